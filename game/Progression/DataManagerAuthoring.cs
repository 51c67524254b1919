namespace Varnholt.Game.Progression;

/// <summary>
/// The data root's template: the manager with its authored catalog references. Catalog owners add their
/// reference in <see cref="Build"/>; the builder runs before the manager wakes, so start-up sees them.
/// </summary>
public static class DataManagerAuthoring
{
    public const string TemplatePath = "TheDataManager";

    public static void Register(World world) => world.Templates.Register(TemplatePath, Build);

    /// <summary>Creates the data root, which loads or creates the profile at once (a duplicate removes itself).</summary>
    public static TheDataManager? Create(World world) =>
        world.Templates.Create(TemplatePath)?.GetComponent<TheDataManager>();

    private static void Build(SceneObject root)
    {
        // Catalog owners keep the manager here and set their reference on it, for example
        // manager.UPGRADE_DATA_MANAGER = <the loaded upgrade catalog>; start-up then initialises it.
        var contentRoot = root.World.Services.ContentRoot;
        root.AddComponent(new TheDataManager
        {
            ENEMY_DATA_MANAGER = DATA_CONFIG.EnemyDataManager.Load(contentRoot),
            UPGRADE_DATA_MANAGER = DATA_CONFIG.UpgradeDataManager.Load(contentRoot),
            TOWER_DATA_MANAGER = DATA_CONFIG.TowerDataManager.Load(contentRoot),
            ABILITY_CATALOG = Varnholt.Game.Towers.Abilities.AbilityCatalog.Load(contentRoot),
            TIP_MANAGER = DATA_CONFIG.TipManager.Load(contentRoot),
            SELLING_GEMPACK_MANAGER = DATA_CONFIG.SellingGempack.Load(contentRoot),
            SELLING_COINPACK_MANAGER = DATA_CONFIG.SellingCoinpack.Load(contentRoot),
            SELLING_TOWER_MANAGER = DATA_CONFIG.SellingTower.Load(contentRoot),
            SELLING_SKILL_MANAGER = DATA_CONFIG.SellingSkill.Load(contentRoot),
        });
    }
}
