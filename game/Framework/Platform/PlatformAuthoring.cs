namespace Varnholt.Game.Framework.Platform;

/// <summary>The platform settings' template: the platform records from content/data/platforms.json and the build's mode.</summary>
public static class PlatformAuthoring
{
    public const string TemplatePath = nameof(ThePlatformManager);
    public const string FileName = "platforms.json";

    /// <summary>Registers the template and creates the one copy of the run.</summary>
    public static void Register(World world)
    {
        world.Templates.Register(TemplatePath, Build);
        world.Templates.Create(TemplatePath);
    }

    private static void Build(SceneObject root)
    {
        var manager = new ThePlatformManager { CHOOSING_MODE = ThePlatformManager.MODE.Release };
        manager.INFO_MANAGER.MY_LIST.AddRange(CatalogFile.Read<InfoGame>(Path.Combine(root.World.Services.ContentRoot, "data", FileName), key: i => i.ePlatform));
        root.AddComponent(manager);
    }
}
