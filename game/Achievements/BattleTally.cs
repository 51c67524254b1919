using static TheEnumManager;

namespace Varnholt.Game.Achievements;

/// <summary>
/// What one battle has done so far, counted from the game's events and the battle's commands. It starts
/// with the battle and is dropped with it; nothing of it is saved.
/// </summary>
public sealed class BattleTally
{
    /// <summary>The level played, counted from 1.</summary>
    public int Level;
    public DIFFICUFT Mode;
    public int Kills, Bosses, Leaked;
    public readonly Dictionary<ENEMY, int> KillsByKind = new();
    /// <summary>Guardians the enemies cut down (not those whose watch simply ended).</summary>
    public int GuardiansFallen;
    public int Built, Upgrades, Sold, SkillsCast, EarlyCalls, WavesStarted;
    public readonly HashSet<TOWER> BuiltKinds = new();
    public readonly HashSet<POWER_UP> SkillKinds = new();
    /// <summary>The highest level a tower reached in this battle.</summary>
    public TOWER_LEVEL TopLevel;
    /// <summary>The highest level of a tower sold in this battle, or none.</summary>
    public TOWER_LEVEL? TopSold;

    public bool Won, Lost;
    public int Stars, HeartsLeft, HeartsAtStart, CoinsLeft;
    /// <summary>True when the won level is the campaign's last.</summary>
    public bool LastLevel;

    public bool Flawless => Won && HeartsLeft >= HeartsAtStart;

    // Asked after every kill: a plain walk over the counts, so a long battle makes no garbage here.
    public int KillsOf(Func<ENEMY, bool> which)
    {
        int sum = 0;
        foreach (var (kind, kills) in KillsByKind)
            if (which(kind)) sum += kills;
        return sum;
    }

    public static bool IsBoss(ENEMY e) => Boss.Contains(e);
    public static bool IsSpider(ENEMY e) => Spider.Contains(e);
    public static bool IsWolf(ENEMY e) => Wolf.Contains(e);

    // The families by the kinds' names, sorted once.
    private static readonly HashSet<ENEMY> Boss = Named("boss_"), Spider = Named("enemy_spide_"), Wolf = Named("enemy_wofl_");

    private static HashSet<ENEMY> Named(string prefix) =>
        Enum.GetValues<ENEMY>().Where(e => e.ToString().StartsWith(prefix, StringComparison.Ordinal)).ToHashSet();
}
