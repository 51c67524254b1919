namespace Varnholt.Game.Replays;

/// <summary>
/// Records the battle it sits in: at each step's beginning the step's real length and time scale (runs
/// of equal steps kept as one), and every command the battle's code notes through <see cref="ReplayHooks"/>.
/// When the battle is won or lost it hashes the end state and keeps the replay in the data folder.
/// </summary>
public sealed class BattleRecorder : Component
{
    public static BattleRecorder? Instance => Singleton<BattleRecorder>.Instance;

    public ReplayProfile Profile = new();
    public (uint, uint, uint, uint) RandomState;
    public int HeartsOverride;
    public string ContentRoot = "";

    private readonly List<StepRun> _runs = new();
    private readonly List<ReplayCommand> _commands = new();
    private int _step = -1;
    private bool _done;
    private Action? _onStep;

    /// <summary>Steps of the battle played so far: a replay opened at this step shows the same moment.</summary>
    public int StepsTaken => _step + 1;

    /// <summary>The replay written when the battle ended, or none yet.</summary>
    public Replay? Finished { get; private set; }
    public string? SavedAs { get; private set; }

    protected override void Awake()
    {
        if (!Singleton<BattleRecorder>.Claim(this, SingletonLifetime.Scene)) return;
        _onStep = OnStepBegun;
        World.StepBegun += _onStep;
    }

    protected override void OnDestroy()
    {
        if (_onStep is not null) World.StepBegun -= _onStep;
        Singleton<BattleRecorder>.Release(this);
    }

    private void OnStepBegun()
    {
        if (_done || FinishIfOver()) return;
        _step++;
        float dt = World.Clock.RealDeltaTime, scale = World.Clock.TimeScale;
        if (_runs.Count > 0 && _runs[^1] is var last && last.RealDelta.Equals(dt) && last.TimeScale.Equals(scale))
            _runs[^1] = last with { Count = last.Count + 1 };
        else _runs.Add(new StepRun(1, dt, scale));
    }

    public void Add(ReplayCommandKind kind, int a, int b, float x, float y)
    {
        if (_done || _step < 0) return;
        _commands.Add(new ReplayCommand(_step, ReplayHooks.Phase, kind, a, b, x, y));
    }

    public static float GameSecondsOf(IEnumerable<StepRun> runs)
    {
        double t = 0;
        foreach (var run in runs) t += (double)run.Count * run.RealDelta * run.TimeScale;
        return (float)t;
    }

    /// <summary>
    /// Once the battle is won or lost, keeps its replay (once) and says true. The window's battle is finished
    /// at the next step's beginning, a headless one when its loop stops: both between the same two steps.
    /// </summary>
    public bool FinishIfOver()
    {
        if (_done) return true;
        if (TheGameStatusManager.CURRENT_STATUS is not (TheGameStatusManager.GAME_STATUS.Victory or TheGameStatusManager.GAME_STATUS.Gameover)) return false;
        Finish();
        return true;
    }

    private void Finish()
    {
        _done = true;
        var level = TheLevel.Instance;
        bool won = TheGameStatusManager.CURRENT_STATUS == TheGameStatusManager.GAME_STATUS.Victory;
        int played = MainCode_Gameplay.Instance?.PlayedLevelNumber ?? 0;
        if (played <= 0) return;
        Finished = new Replay
        {
            RulesVersion = BattleRules.Version,
            ContentHash = BattleRules.ContentHash(ContentRoot, played),
            Level = played,
            Profile = Profile with { LevelIndex = played - 1 },
            RandomState = RandomState,
            HeartsOverride = HeartsOverride,
            SurpriseWaves = level?.SurpriseWavesDrawn ?? false,
            Hero = Heroes.HeroField.Instance is { HERO: not null } field ? new ReplayHero(field.eHero, field.StartExperience, field.StartLevel) : null,
            Steps = _runs.ToArray(),
            Commands = _commands.ToArray(),
            Won = won,
            HeartsLeft = level?.iCurrentHeart ?? 0,
            Stars = won && level is not null ? Victory.StarsFor(level.iCurrentHeart, level.iOriginalHeart) : 0,
            GameSeconds = GameSecondsOf(_runs),
            EndedAt = new DateTimeOffset(World.Services.LocalClock.Now).ToUnixTimeSeconds(),
            EndChecksum = BattleChecksum.Of(World),
        };
        SavedAs = ReplayStore.Save(World.Services.DataFolder, Finished);
    }
}
