using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Varnholt.Game.Battle;

/// <summary>
/// The battle scene built on a headless world and stepped at 1/60 s as fast as it goes, with a bot that
/// taps each wave call mark as soon as it shows (and builds nothing). The same seed plays the same battle.
/// </summary>
public sealed class BattleSim : IDisposable
{
    private readonly HashSet<Enemy> _alive = new();
    private readonly SortedDictionary<string, int> _bornByKind = new(StringComparer.Ordinal);
    private readonly TheEventManager.EnemyEvent _born;
    private readonly TheEventManager.EnemyEvent _destroyed;
    private readonly TheEventManager.EnemyEvent _arrived;
    private bool _pointerHeld;

    public BattleSim(BattleSimOptions options)
    {
        Options = options;
        GameStatics.ResetAll();
        World = new World(new PlatformServices
        {
            ContentRoot = options.ContentRoot,
            Headless = true,
            DataFolder = options.RecordFolder is { } folder ? new DiskDataFolder(folder) : new MemoryDataFolder(),
        }, options.Seed);
        GameBoot.Install(World);
        TheDataManager.THE_PLAYER_DATA.iCurrentLevel = Math.Max(options.Level, 1) - 1;
        TheDataManager.THE_PLAYER_DATA.GAME_DIFFICUFT = options.Mode;
        if (options.Campaign is { } campaign && TheDataManager.Instance is { } data) campaign.ApplyTo(TheDataManager.THE_PLAYER_DATA, data);
        _born = e =>
        {
            if (!_alive.Add(e)) return;
            EnemiesBorn++;
            var kind = e.eEnemyID.ToString();
            _bornByKind[kind] = _bornByKind.GetValueOrDefault(kind) + 1;
        };
        _destroyed = e => { if (_alive.Remove(e)) Destroyed++; };
        _arrived = e => { if (_alive.Remove(e)) Arrived++; };
        TheEventManager.OnEnemyIsBorn += _born;
        TheEventManager.OnEnemyIsDetroyOnRoad += _destroyed;
        TheEventManager.OnEnemyCompletedRoad += _arrived;
        if (options.Bot != "none") World.Scenes.Arguments["bot"] = options.Bot;
        if (!options.Skills) World.Scenes.Arguments["skills"] = "off";
        if (!options.Barracks) World.Scenes.Arguments["barracks"] = "off";
        if (options.OnlySkill is { } only) World.Scenes.Arguments["cast"] = only;
        if (options.Hero is { } hero) World.Scenes.Arguments["hero"] = hero;
        if (options.HeroExperience > 0) World.Scenes.Arguments[Heroes.HeroField.ExperienceArgument] = options.HeroExperience.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (options.RecordFolder is not null) World.Scenes.Arguments["record"] = "1";
        World.Scenes.LoadNow(BattleTemplates.SceneName);
        if (options.Hearts is { } hearts && TheLevel.Instance is { } level) level.iOriginalHeart = hearts;
        LevelNumber = ParseLevelNumber(MainCode_Gameplay.Instance?.LevelObject?.Name) ?? options.Level;
    }

    /// <summary>False when no level could be built at all (an empty content folder, a refused level 1): nothing is played.</summary>
    public bool Playable => TheLevel.Instance is not null && MainCode_Gameplay.Instance?.LevelObject is not null;

    public BattleSimOptions Options { get; }
    public World World { get; }
    /// <summary>The level actually played (level 1 when the asked one was missing or refused).</summary>
    public int LevelNumber { get; }
    public int EnemiesBorn { get; private set; }
    public int Destroyed { get; private set; }
    public int Arrived { get; private set; }
    public long Steps { get; private set; }

    public bool IsOver => TheGameStatusManager.CURRENT_STATUS is TheGameStatusManager.GAME_STATUS.Victory or TheGameStatusManager.GAME_STATUS.Gameover;

    /// <summary>One frame: the bot closes the tutorial if it opened, looks for a shown mark and taps it, then the world steps.</summary>
    public void Step()
    {
        // The bot reads the battle through the game's static names: this battle's, even beside another one.
        World.Enter();
        BotTutorial.CloseIfOpen();
        if (_pointerHeld)
        {
            World.Input.SetPointer(World.Input.PointerNormalized, false); // the tap's release
            _pointerHeld = false;
        }
        else if (Options.Bot == "none" && ShownMark() is { } mark && MainCode_Gameplay.Instance?.m_CameraMain is { } camera)
        {
            var p = mark.Transform.Position;
            World.Input.SetPointer(camera.WorldToViewport(new Vector2(p.X, p.Y)), true);
            _pointerHeld = true;
        }
        World.Step(BattleSimOptions.StepSeconds);
        Steps++;
    }

    private static TheStartingWaveMark? ShownMark()
    {
        var marks = TheLevel.Instance?.LIST_STARTING_MARK;
        if (marks is null) return null;
        for (int i = 0; i < marks.Count; i++) if (marks[i].Object.ActiveSelf) return marks[i];
        return null;
    }

    public BattleSimResult Run()
    {
        var watch = Stopwatch.StartNew();
        // The step cap ends a battle whose game time stands still, so a run can never hang.
        long maxSteps = (long)(Options.MaxGameSeconds / BattleSimOptions.StepSeconds) * 4;
        while (!IsOver && World.Clock.Time < Options.MaxGameSeconds && TheLevel.Instance is not null && Steps < maxSteps) Step();
        Replays.BattleRecorder.Instance?.FinishIfOver();
        watch.Stop();
        return Result(watch.ElapsedMilliseconds);
    }

    public BattleSimResult Result(long wallMs)
    {
        World.Enter();
        var level = TheLevel.Instance;
        string result = TheGameStatusManager.CURRENT_STATUS switch
        {
            TheGameStatusManager.GAME_STATUS.Victory => "Victory",
            TheGameStatusManager.GAME_STATUS.Gameover => "Gameover",
            _ => "Timeout",
        };
        return new BattleSimResult(LevelNumber, Options.Mode.ToString(), Options.Seed, result,
            level?.iCurrentHeart ?? 0, level?.iOriginalCoin ?? 0, (level?.iCurrentWave ?? -1) + 1,
            EnemiesBorn, Destroyed, Arrived, World.Clock.Time, wallMs)
        {
            Skills = TheSkillManager.Instance?.Tally.Snapshot(),
            Bot = BotTally.Of(MainCode_Gameplay.Instance?.Object),
            Hero = Heroes.HeroField.Instance?.HERO is { } hero ? new Heroes.HeroSummary(hero.eHero.ToString(), hero.iLevel, hero.Kills, hero.Deaths, hero.AbilityUses,
                Heroes.HeroField.Instance.Progress?.Of(hero.eHero).Experience ?? 0) : null,
            BornByKind = new SortedDictionary<string, int>(_bornByKind, StringComparer.Ordinal),
            ChargesLeft = Varnholt.Game.Kinds.SkillKinds.Ids.Select(TheDataManager.THE_PLAYER_DATA.GetNumberOfSkill).ToList(),
            GemsLeft = TheDataManager.THE_PLAYER_DATA.GEM,
        };
    }

    private static int? ParseLevelNumber(string? name) =>
        name is not null && name.StartsWith("LEVEL_", StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(6), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;

    public void Dispose()
    {
        TheEventManager.OnEnemyIsBorn -= _born;
        TheEventManager.OnEnemyIsDetroyOnRoad -= _destroyed;
        TheEventManager.OnEnemyCompletedRoad -= _arrived;
        World.DestroyAll();
    }
}
