/*
 * Registers a builder for the demo scene, which the scene director runs when the scene is loaded.
 * Build places the camera, the ground, seven walkers and the title in the world, then
 * BuildInterface adds a canvas with a button and a dial. After that the motion comes from the
 * components: DemoWalker moves the blobs and DemoDial sweeps the ring, while a click handler
 * updates the caption.
 */
using System.Numerics;
using Varnholt.Desktop.Rendering;

namespace Varnholt.Desktop.Scenes;

/// <summary>The engine at work: painted sprites moving in depth order, a label, a button and a radial fill.</summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>
    /// Lists the pictures that Build and BuildInterface use; a sprite added there belongs here too
    /// if it is to be prepared with the rest.
    /// </summary>
    private static readonly string[] Pictures = ["demo/ground", "demo/blob/red", "demo/blob/blue", "demo/blob/gold", "demo/button", "demo/ring"];

    public static void Register(World world, ISpriteSource sprites) => world.Scenes.Register(Name, w =>
    {
        // Only this scene shows these pictures: they are painted now, while it is built, not at every start.
        if (sprites is Painting.PainterLibrary library)
            foreach (var name in Pictures) library.Prepare(name);
        Build(w);
    });

    private static void Build(World world)
    {
        var cameraObject = world.CreateObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 5.4f;

        var ground = world.CreateObject("Ground");
        // Higher z is drawn first. The walkers' z stays between about -3.1 and 2.1, so 100 keeps
        // the ground behind them.
        ground.Transform.Position = new Vector3(0, 0, 100);
        ground.AddComponent<SpriteRenderer>().Sprite = "demo/ground";

        string[] looks = ["demo/blob/red", "demo/blob/blue", "demo/blob/gold"];
        for (int i = 0; i < 7; i++)
        {
            var blob = world.CreateObject($"Walker {i}");
            blob.AddComponent<SpriteRenderer>().Sprite = looks[i % looks.Length];
            var walker = blob.AddComponent<DemoWalker>();
            // Phases run from 0 to 5.4 radians, short of a full turn of about 6.28, which spreads
            // the walkers around. The ellipses shrink from 5.5 by 2.6 to 3.1 by 1.4.
            walker.Phase = i * 0.9f;
            walker.Radius = new Vector2(5.5f - i * 0.4f, 2.6f - i * 0.2f);
        }

        var title = world.CreateObject("Title");
        title.Transform.Position = new Vector3(0, 4.3f, 0);
        var label = title.AddComponent<TextLabel>();
        label.Text = "Varnholt engine demo";
        label.Size = 0.6f;
        label.SortingOrder = 10;

        BuildInterface(world);
    }

    private static void BuildInterface(World world)
    {
        var canvasObject = world.CreateObject("Canvas");
        canvasObject.AddComponent<Canvas>().SortingOrder = 10;

        var button = world.CreateObject("Button", canvasObject);
        var rect = button.AddComponent<RectWidget>();
        rect.Anchor(new Vector2(0.5f, 1f));
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.Position = new Vector2(0, -60);
        rect.Size = new Vector2(420, 140);
        button.AddComponent<UiImage>().Sprite = "demo/button";
        var click = button.AddComponent<UiButton>();

        // As a child of the button, the caption is drawn over its image. The button's tint is not
        // passed down, so the text keeps its own colour.
        var caption = world.CreateObject("Caption", button);
        caption.AddComponent<RectWidget>().Stretch();
        var text = caption.AddComponent<UiText>();
        text.Text = "Tap me";
        text.FontSize = 52;
        text.OutlineColor = new Color(0.1f, 0.08f, 0.06f);
        text.OutlineWidth = 3;
        // The handler captures this variable, so the count lives with the button and starts at 0
        // each time the scene is built.
        int taps = 0;
        click.OnClick += () => text.Text = $"Tapped {++taps}";

        var dial = world.CreateObject("Cooldown", canvasObject);
        var dialRect = dial.AddComponent<RectWidget>();
        dialRect.Anchor(new Vector2(1f, 0f));
        dialRect.Pivot = new Vector2(1f, 0f);
        dialRect.Position = new Vector2(-60, 60);
        dialRect.Size = new Vector2(180, 180);
        var image = dial.AddComponent<UiImage>();
        image.Sprite = "demo/ring";
        image.Fill = FillMethod.Radial;
        // DemoDial fetches the image in its Awake, so the image is added first. It then sets
        // FillAmount from the clock, one full sweep every 4 seconds.
        dial.AddComponent<DemoDial>();
    }
}
