using Varnholt.Desktop.Host;

namespace Varnholt.Desktop.Scenes;

/// <summary>Scenes that belong to the desktop host (tools and showcases), registered beside the game's own.</summary>
public static class DesktopScenes
{
    /// <summary>Every scene a window command can open, the game's and these, known before any window opens.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        .. Varnholt.Game.GameBoot.SceneNames,
        DemoScene.Name, Painting.Gallery.GalleryScene.Name, Painting.Gallery.CrowdScene.Name, Painting.Gallery.RawSpritesScene.Name,
    ];

    /// <summary>None when <paramref name="name"/> is a scene, otherwise why not, for the option's check.</summary>
    public static string? Check(string name) =>
        Names.Contains(name, StringComparer.Ordinal) ? null : $"is not a scene; scenes: {string.Join(", ", Names.Order(StringComparer.Ordinal))}";

    public static void Register(World world, GameWindow window)
    {
        DemoScene.Register(world);
        Painting.Gallery.GalleryScene.Register(world, window.Sprites);
        Painting.Gallery.CrowdScene.Register(world);
        Painting.Gallery.RawSpritesScene.Register(world);
    }
}
