namespace Varnholt.Game.Progression;

/// <summary>The check-in gift manager's template with the authored gift table; created once at boot.</summary>
public static class CheckInAuthoring
{
    public const string TemplatePath = nameof(TheCheckInGiftManager);

    /// <summary>Registers the template and creates the one copy of the run.</summary>
    public static void Register(World world)
    {
        world.Templates.Register(TemplatePath, Build);
        world.Templates.Create(TemplatePath);
    }

    private static void Build(SceneObject root)
    {
        var manager = new TheCheckInGiftManager();
        manager.LIST_GIFT.AddRange(GiftCatalog.Load(root.World.Services.ContentRoot));
        root.AddComponent(manager);
    }
}
