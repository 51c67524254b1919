namespace Varnholt.Game.Battle.LevelFiles;

public static class LevelDefaults
{
    public const int Heart = 10;
    public const int BasePriceForTowerPos = 25;

    /// <summary>A level that names no towers offers every kind built on spots that needs no naming, in the buy board's usual order.</summary>
    public static IReadOnlyList<TheEnumManager.TOWER> Towers => TowerKinds.OfferedByDefault;
}
