using Varnholt.Desktop.Host;

namespace Varnholt.Desktop.Scenes;

/// <summary>Scenes that belong to the desktop host (tools and showcases), registered beside the game's own.</summary>
public static class DesktopScenes
{
    public static void Register(World world, GameWindow window)
    {
        DemoScene.Register(world, window.Sprites);
        Painting.Gallery.GalleryScene.Register(world, window.Sprites);
        Painting.Gallery.CrowdScene.Register(world);
        Painting.Gallery.RawSpritesScene.Register(world);
    }
}
