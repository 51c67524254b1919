namespace Varnholt.Game.Battle.LevelFiles;

public static class LevelDefaults
{
    public const int Heart = 10;
    public const int BasePriceForTowerPos = 25;

    /// <summary>The seven shooting towers, in the buy board's usual order.</summary>
    public static readonly IReadOnlyList<TheEnumManager.TOWER> Towers =
    [
        TheEnumManager.TOWER.tower_archer,
        TheEnumManager.TOWER.tower_magic,
        TheEnumManager.TOWER.tower_cannonner,
        TheEnumManager.TOWER.tower_gunmen,
        TheEnumManager.TOWER.tower_rocket_laucher,
        TheEnumManager.TOWER.tower_poison,
        TheEnumManager.TOWER.tower_thunder,
    ];
}
