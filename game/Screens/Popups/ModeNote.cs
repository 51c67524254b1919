using System.Globalization;
using static TheEnumManager;

namespace Varnholt.Game.Screens.Popups;

/// <summary>
/// What a harder mode changes, in words a player can weigh before choosing it: how much more health the
/// level's enemies carry in all, and what the stars of that mode's colour buy on the upgrade tree.
/// </summary>
public static class ModeNote
{
    /// <summary>
    /// The extra health of a level's enemies in <paramref name="mode"/> over Normal, summed over every wave
    /// for each of the level's kinds (0.12 for 12% more).
    /// </summary>
    public static double ExtraHealth(LevelData level, DIFFICUFT mode)
    {
        var enemies = TheDataManager.Instance?.ENEMY_DATA_MANAGER;
        if (enemies is null || level.iMAX_WAVE_CONFIG <= 0) return 0;
        double normal = 0, harder = 0;
        foreach (var kind in level.LIST_CONFIG_ENEMY_FOR_LEVEL)
        {
            if (enemies.Get(kind) is not { } data) continue;
            // A copy, so working the figure out never touches the catalog's record.
            var probe = new EnemiesData { iConfig_BaseHp = data.iConfig_BaseHp };
            for (int w = 1; w <= level.iMAX_WAVE_CONFIG; w++)
            {
                normal += probe.GetHp(w, level.iMAX_WAVE_CONFIG, DIFFICUFT.Normal, level.Number - 1);
                harder += probe.GetHp(w, level.iMAX_WAVE_CONFIG, mode, level.Number - 1);
            }
        }
        return normal > 0 ? harder / normal - 1 : 0;
    }

    /// <summary>The star colour a mode pays in.</summary>
    public static STAR_TYPE StarOf(DIFFICUFT mode) => mode switch
    {
        DIFFICUFT.Hard => STAR_TYPE.blue,
        DIFFICUFT.Nightmate => STAR_TYPE.yellow,
        _ => STAR_TYPE.white,
    };

    /// <summary>How many upgrades of the tree the stars of a colour buy.</summary>
    public static int UpgradesFor(STAR_TYPE star) =>
        TheDataManager.Instance?.UPGRADE_DATA_MANAGER?.MY_LIST.Count(u => u.eStarType == star) ?? 0;

    /// <summary>The popup's line for a harder mode; none for Normal.</summary>
    public static string? Line(LevelData? level, DIFFICUFT mode) => LineTerm(level, mode)?.ToString();

    /// <summary>The line as a text of the language table, so it follows a language change.</summary>
    public static Term? LineTerm(LevelData? level, DIFFICUFT mode)
    {
        if (mode == DIFFICUFT.Normal) return null;
        var star = StarOf(mode);
        var tougher = level is null ? new Term("ready.tougher_every_wave")
            : new Term("ready.tougher_in_all", Math.Round(ExtraHealth(level, mode) * 100).ToString(CultureInfo.InvariantCulture));
        return new Term("ready.mode_line", Victory.ModeName(mode), tougher, Varnholt.Game.Screens.Upgrade.MainCode_Upgrade.Colour(star), UpgradesFor(star));
    }
}
