using System.Numerics;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.Kit;

/// <summary>What the campaign's screens share: their camera, their canvas, the sky and the round buttons with a caption below.</summary>
public static class ScreenKit
{
    /// <summary>The largest interface size the options offer, for the canvases laid out to their edges.</summary>
    public const float MaxInterfaceScale = 1.5f;

    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>The scene's "Main Camera" (the popups bind to it) and a canvas over it.</summary>
    public static (Camera Camera, SceneObject Canvas) CameraAndCanvas(World world, string name, Color background)
    {
        var cameraObject = world.CreateObject(MainCode_Gameplay.MainCameraName);
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5.4f;
        camera.Background = background;
        var canvasObject = world.CreateObject(name);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.Camera = camera;
        return (camera, canvasObject);
    }

    /// <summary>
    /// A screen built while hidden: the scene's "Main Camera", an inactive root with a canvas over it, and the
    /// stretched "Screen" the parts go on. <see cref="Reveal"/> lets it live once it is whole.
    /// </summary>
    public static (SceneObject Root, SceneObject Screen) HiddenScreen(World world, string rootName, Color background)
    {
        var camera = world.CreateObject(MainCode_Gameplay.MainCameraName).AddComponent<Camera>();
        camera.Background = background;
        var root = world.CreateObject(rootName, active: false);
        root.AddComponent<Canvas>().Camera = camera;
        return (root, Stretched(root, "Screen"));
    }

    /// <summary>Opens what a developer's command asked for on the finished screen, then lets the screen live.</summary>
    public static void Reveal(World world, SceneObject root)
    {
        if (Screens.DeveloperOpen.FromArguments(world) is { } open) root.AddComponent(open);
        root.SetActive(true);
    }

    /// <summary>A sky of soft horizontal bands from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static void Sky(SceneObject canvas, Color top, Color bottom, int bands = 54)
    {
        float h = 1080f / bands;
        for (int i = 0; i < bands; i++)
        {
            float t = i / (float)(bands - 1);
            var band = Image(canvas, "Sky" + i, null, TopLeft, new Vector2(960f, h * i + h / 2f), new Vector2(1920f, h + 1f));
            band.Color = new Color(top.R + (bottom.R - top.R) * t, top.G + (bottom.G - top.G) * t, top.B + (bottom.B - top.B) * t, 1f);
        }
    }

    /// <summary>A round button with its caption under it.</summary>
    /// <remarks><paramref name="captionWidth"/> keeps a caption clear of its neighbours': at most the distance between two buttons of a row.</remarks>
    public static UiButton RoundWithCaption(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 position, string caption, float size = 124f, float captionWidth = 220f)
    {
        var button = Button(parent, name, sprite, anchor, position, new Vector2(size, size));
        Text(button.Object, "Caption", caption, 28f, Center, new Vector2(0f, size / 2f + 18f), new Vector2(captionWidth, 40f), outline: 4f);
        return button;
    }

    /// <summary>Scenery of the battle maps standing on the title screen's hills: trees by default.</summary>
    public static void Trees(SceneObject canvas, params (float X, float Y, float Size, string Kind)[] trees)
    {
        foreach (var (x, y, size, kind) in trees)
        {
            var image = Image(canvas, "Tree", "deco/" + kind + "/0", TopLeft, new Vector2(x, y - size / 2f), new Vector2(size, size));
            image.PreserveAspect = true;
        }
    }

    /// <summary>A counter pill with its icon and a value text; the text is returned.</summary>
    public static UiText Counter(SceneObject parent, string name, string icon, Vector2 anchor, Vector2 position, float width = 240f)
    {
        var back = Image(parent, name, S.Pill, anchor, position, new Vector2(width, 78f));
        Image(back.Object, "Icon", icon, Center, new Vector2(-width / 2f + 6f, -3f), new Vector2(100f, 100f));
        return Text(back.Object, "Value", "0", 50f, Center, new Vector2(24f, -2f), new Vector2(width - 70f, 70f), outline: 4f);
    }
}
