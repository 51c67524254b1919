using System.Globalization;

namespace Varnholt.Game.Replays;

/// <summary>
/// Watching a recorded battle in the window. The replay's profile values stand in for the player's while
/// it plays (the player's own profile is what any save writes), the world steps at the record's pace
/// through the host's frames, and the player's clicks reach only the replay's bar: play and pause, x1 to
/// x8, and the position bar, whose jumps play the record from its start headless up to the chosen step.
/// Once the record is over the battle runs on as the game plays it (the result popup opens), and leaving
/// the battle scene gives the player's profile back.
/// </summary>
public sealed class ReplayTheater : IFrameDriver
{
    // The current world's theater.
    private sealed class Held
    {
        public ReplayTheater? Theater;
    }

    public static readonly int[] Speeds = [1, 2, 4, 8];
    /// <summary>Steps a frame plays at most, so a slow machine slows the replay instead of stalling.</summary>
    public const int MaxStepsPerFrame = 64;
    /// <summary>Game seconds a left or right arrow key jumps.</summary>
    public const float ArrowJumpSeconds = 10f;

    public static ReplayTheater? Current
    {
        get => WorldState.Current.Get<Held>().Theater;
        private set => WorldState.Current.Get<Held>().Theater = value;
    }

    private readonly World _world;
    private readonly ThePlayerData _own;
    private readonly Action<string> _onLoading;
    private bool _reloading;
    private bool _startPending;
    private int? _pausedAt;
    private double _owed;
    private bool _pointerWasHeld;
    private readonly bool[] _keysWereHeld = new bool[8];

    private ReplayTheater(World world, Replay replay, string? path)
    {
        _world = world;
        Replay = replay;
        Path = path;
        Playback = new ReplayPlayback(replay);
        _own = TheDataManager.THE_PLAYER_DATA;
        _onLoading = OnSceneLoading;
    }

    public Replay Replay { get; }
    public string? Path { get; }
    public ReplayPlayback Playback { get; }
    public bool Paused { get; set; }
    public int Speed { get; set; } = 1;
    /// <summary>True once the record has played out and the battle runs on by itself.</summary>
    public bool Over => Playback.AtEnd;
    public ReplayBar? Bar { get; set; }

    /// <summary>Why this game cannot play the replay, or none when it can.</summary>
    public static string? Refusal(Replay replay, string contentRoot)
    {
        if (replay.RulesVersion != BattleRules.Version)
            return $"it was recorded with battle rules {replay.RulesVersion.ToString(CultureInfo.InvariantCulture)} and this game plays rules {BattleRules.Version.ToString(CultureInfo.InvariantCulture)}";
        if (replay.ContentHash != BattleRules.ContentHash(contentRoot, replay.Level))
            return $"level {replay.Level.ToString(CultureInfo.InvariantCulture)} or the game's catalogs have changed since it was recorded";
        return null;
    }

    /// <summary>Starts watching; false, with one line on screen and in the log, for a replay this game refuses.</summary>
    public static bool Watch(World world, Replay replay, string? path = null, int? pausedAt = null)
    {
        if (Refusal(replay, world.Services.ContentRoot) is { } why)
        {
            Log.Warning($"REPLAY: {path ?? "the replay"} is refused: {why}.");
            ScreenNotice.Show(world, new Term("replay.cannot_be_played", why), 6f);
            return false;
        }
        Current?.End();
        var theater = new ReplayTheater(world, replay, path);
        Current = theater;
        TheDataManager.HeldAside = theater._own;
        world.Scenes.Loading += theater._onLoading;
        world.Driver = theater;
        Log.Info($"REPLAY: watching level {replay.Level} {replay.Mode}, {replay.StepCount} steps, {replay.Commands.Count} commands.");
        // The battle is built at the next frame, outside any step: a button's click runs inside one, and
        // the record's first step must be the first step the new battle sees.
        theater._startPending = true;
        theater._pausedAt = pausedAt;
        return true;
    }

    /// <summary>Builds the battle again from the record's start.</summary>
    private void Restart()
    {
        TheDataManager.THE_PLAYER_DATA = Replay.Profile.ToProfile();
        TheDataManager.Instance?.RefreshProfileCatalogs();
        ReplayPlayback.Current = Playback;
        _reloading = true;
        try { _world.Scenes.LoadNow(Battle.BattleTemplates.SceneName); }
        finally { _reloading = false; }
        _owed = 0;
    }

    private void OnSceneLoading(string scene)
    {
        if (!_reloading) End();
    }

    /// <summary>Stops watching: the player's profile is back and the host steps the world again.</summary>
    public void End()
    {
        if (Current != this) return;
        Current = null;
        _world.Scenes.Loading -= _onLoading;
        if (_world.Driver == this) _world.Driver = null;
        Playback.Stop();
        if (ReplayPlayback.Current == Playback) ReplayPlayback.Current = null;
        TheDataManager.THE_PLAYER_DATA = _own;
        TheDataManager.HeldAside = null;
        TheDataManager.Instance?.RefreshProfileCatalogs();
        Log.Info("REPLAY: watching ended.");
    }

    public void Frame(World world, float realDelta)
    {
        if (_startPending)
        {
            _startPending = false;
            Restart();
            if (_pausedAt is { } at)
            {
                JumpTo(at);
                Paused = true;
            }
        }
        Controls(world);
        if (Current != this) return; // the controls left the replay
        if (Over)
        {
            world.Step(realDelta);
            Bar?.Show(this);
            return;
        }
        // The player's hand is not the battle's: the record alone plays it. The pad is read inside a step,
        // so it is unplugged from the world while the record's steps run.
        world.Input.ReleaseAll();
        var pad = world.Input.PadSource;
        world.Input.PadSource = null;
        try { PlayDue(world, realDelta); }
        finally { world.Input.PadSource = pad; }
        UIGameplay.Instance?.ShowSpeedOf(world.Clock.TimeScale);
        Bar?.Show(this);
    }

    private void PlayDue(World world, float realDelta)
    {
        if (!Paused)
        {
            _owed += realDelta * Speed;
            int played = 0;
            while (played < MaxStepsPerFrame && !Over && _owed > 0)
            {
                float next = NextLength();
                if (next > 0f && _owed < next * 0.5) break;
                if (!Playback.StepOnce(world)) break;
                _owed -= next;
                played++;
            }
            if (played == MaxStepsPerFrame) _owed = 0;
        }
    }

    private float NextLength()
    {
        // The runs are few; the playback's own position in them is private, so look it up by count.
        long at = Playback.Played;
        foreach (var run in Replay.Steps)
        {
            if (at < run.Count) return run.RealDelta;
            at -= run.Count;
        }
        return 0f;
    }

    /// <summary>Plays the record up to the step, from the start when it lies behind, without drawing.</summary>
    public void JumpTo(int step)
    {
        step = Math.Clamp(step, 0, Playback.Total);
        if (step < Playback.Played) Restart();
        var audio = _world.Services.Audio;
        bool wasPaused = audio.Paused;
        audio.Paused = true;
        var pad = _world.Input.PadSource;
        _world.Input.PadSource = null;
        try
        {
            while (Playback.Played < step && Playback.StepOnce(_world)) { }
        }
        finally
        {
            audio.Paused = wasPaused;
            _world.Input.PadSource = pad;
        }
        _owed = 0;
        UIGameplay.Instance?.ShowSpeedOf(_world.Clock.TimeScale);
    }

    /// <summary>Leaves the replay for the campaign map.</summary>
    public void Leave()
    {
        End();
        if (ThePopupManager.Instance is { } popups) popups.SCENE_MANAGER.LoadScene(TheEnumManager.SCENE.LevelSelection, true);
        else _world.Scenes.Load(nameof(TheEnumManager.SCENE.LevelSelection));
    }

    private static readonly Key[] WatchedKeys = [Key.Space, Key.Back, Key.Left, Key.Right, Key.D1, Key.D2, Key.D3, Key.D4];

    private void Controls(World world)
    {
        var input = world.Input;
        for (int i = 0; i < WatchedKeys.Length; i++)
        {
            bool held = input.KeyReported(WatchedKeys[i]);
            bool pressed = held && !_keysWereHeld[i];
            _keysWereHeld[i] = held;
            if (!pressed) continue;
            switch (WatchedKeys[i])
            {
                case Key.Space: Paused = !Paused; break;
                case Key.Back: Leave(); return;
                case Key.Left: JumpTo(Playback.Played - (int)(ArrowJumpSeconds * 60f)); break;
                case Key.Right: JumpTo(Playback.Played + (int)(ArrowJumpSeconds * 60f)); break;
                default: Speed = Speeds[WatchedKeys[i] - Key.D1]; break;
            }
        }
        bool down = input.PointerReported && !_pointerWasHeld;
        _pointerWasHeld = input.PointerReported;
        if (!down || Bar is null) return;
        var at = input.PointerNormalized * new System.Numerics.Vector2(1920f, 1080f);
        switch (Bar.HitTest(at, out float fraction, out int speed))
        {
            case ReplayBar.Hit.PlayPause: Paused = !Paused; break;
            case ReplayBar.Hit.Speed: Speed = speed; break;
            case ReplayBar.Hit.Position: JumpTo((int)(fraction * Playback.Total)); break;
            case ReplayBar.Hit.Leave: Leave(); break;
        }
    }
}
