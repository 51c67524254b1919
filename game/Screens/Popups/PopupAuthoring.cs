using Varnholt.Game.Screens.Kit;
using System.Numerics;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.Popups;

/// <summary>
/// The popup manager's template, created once at boot and kept for the whole run: the overlay canvas
/// with every popup (inactive until shown), the test-mode banner, and the scene-change curtain on a
/// canvas of its own above everything. Also points the battle's popup hooks at the manager.
/// </summary>
public static class PopupAuthoring
{
    public const string TemplatePath = "ThePopupManager";
    public const string StarFallPath = "Ui/StarFall";
    public const int CurtainSortingOrder = 300;

    /// <summary>
    /// The table of popups, one row per <see cref="ThePopupManager.POP_UP"/> member with the layout that builds it. Row
    /// order is lookup order: the settings popup first, as it is asked for most; the message popup last, as it
    /// answers the others and must open in front of them.
    /// </summary>
    public static readonly IReadOnlyList<(ThePopupManager.POP_UP Id, Func<SceneObject, PopUp> Build)> Popups =
    [
        (ThePopupManager.POP_UP.Setting, SettingPopupLayout.Build),
        (ThePopupManager.POP_UP.Gameover, GameoverPopupLayout.Build),
        (ThePopupManager.POP_UP.Victory, VictoryPopupLayout.Build),
        (ThePopupManager.POP_UP.Ready, ReadyPopupLayout.Build),
        (ThePopupManager.POP_UP.CheckIn, CheckInPopupLayout.Build),
        (ThePopupManager.POP_UP.Tutorial, TutorialPopupLayout.Build),
        (ThePopupManager.POP_UP.Rate, MessagePopupLayouts.BuildRate),
        (ThePopupManager.POP_UP.Quit, MessagePopupLayouts.BuildQuit),
        (ThePopupManager.POP_UP.AboutUs, MessagePopupLayouts.BuildAboutUs),
        (ThePopupManager.POP_UP.Shop, ShopPopupLayout.Build),
        (ThePopupManager.POP_UP.RewardedVideo, RewardedVideoPopupLayout.Build),
        (ThePopupManager.POP_UP.Controls, ControlsPopupLayout.Build),
        (ThePopupManager.POP_UP.Options, OptionsPopupLayout.Build),
        (ThePopupManager.POP_UP.Note, NotePopupLayout.Build),
    ];

    public static void Register(World world)
    {
        world.Templates.Register(TemplatePath, Build);
        world.Templates.Register(StarFallPath, BuildStarFall);
        world.Templates.Create(TemplatePath);
    }

    private static void Build(SceneObject root)
    {
        var world = root.World;
        var canvasObject = world.CreateObject("PopupCanvas", root);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = ThePopupManager.PopupSortingOrder;
        // Scaled as far as the front popup's panel still fits.
        canvas.MaxScale = ScreenKit.MaxInterfaceScale;
        canvasObject.AddComponent(new PopupFit { m_canvas = canvas });
        canvasObject.AddComponent<Varnholt.Game.Framework.Interface.OneVeil>();

        var banner = Text(canvasObject, "TestMode", "popup.test_mode", 30f, new Vector2(0f, 1f), new Vector2(150f, -30f), new Vector2(260f, 50f));
        banner.Color = new Color(1f, 0.45f, 0.4f, 0.9f);

        var manager = new ThePopupManager { m_CanvasOfPopup = canvas, TEXT_TEST_MODE = banner.Object };
        foreach (var (id, build) in Popups)
        {
            var popup = build(canvasObject);
            if (popup.ePOPUP != id) throw new InvalidOperationException($"The layout of the {id} popup made a {popup.ePOPUP} popup.");
            manager.LIST_POPUP.Add(popup);
        }
        root.AddComponent(manager);
        root.AddComponent<Varnholt.Game.Framework.Controls.Bindings>();
        root.AddComponent<Varnholt.Game.Framework.Controls.PadNavigation>();
        root.AddComponent<Varnholt.Game.Framework.Options.PlayerOptions>();

        var curtainObject = world.CreateObject("Curtain", root);
        curtainObject.AddComponent<Canvas>().SortingOrder = CurtainSortingOrder;
        var cover = Stretched(curtainObject, "Cover");
        var coverImage = cover.AddComponent<UiImage>();
        coverImage.Color = new Color(0.07f, 0.05f, 0.09f, 1f);
        coverImage.RaycastTarget = true;
        var group = cover.AddComponent<UiGroup>();
        curtainObject.AddComponent(new Loading { m_animator = group });
    }

    /// <summary>
    /// The frame every popup shares: a full-screen root (inactive) with the veil, the framed panel, and
    /// the ribbon carrying the title. Returns the popup component and the panel to lay the rest on.
    /// </summary>
    public static (T Popup, SceneObject Panel, UiText Title) Shell<T>(SceneObject canvas, ThePopupManager.POP_UP id, string panelSprite,
        Vector2 panelSize, string ribbonSprite, string title) where T : PopUp, new()
    {
        var root = Stretched(canvas, id.ToString(), active: false);
        var group = root.AddComponent<UiGroup>();
        Veil(root);
        var panel = Image(root, OneVeil.PanelName, panelSprite, Center, new Vector2(0f, 40f), panelSize);
        panel.RaycastTarget = true;
        var ribbon = Image(panel.Object, OneVeil.RibbonName, ribbonSprite, Top, new Vector2(0f, -6f), new Vector2(820f, 170f));
        var titleText = Text(ribbon.Object, "Title", title, 84f, Center, new Vector2(0f, -16f), new Vector2(700f, 120f), outline: 6f);
        var popup = root.AddComponent(new T { ePopUp = id });
        root.AddComponent(new PopupIntro { Panel = panel.Object.GetComponent<RectWidget>(), Group = group });
        return (popup, panel.Object, titleText);
    }

    /// <summary>A centred row of buttons at a height of the panel.</summary>
    public static (SceneObject Row, UiRow Layout) Row(SceneObject panel, float y, float spacing = 36f)
    {
        var row = Node(panel, "Buttons", Top, new Vector2(0f, y), new Vector2(900f, 130f));
        var layout = row.AddComponent(new UiRow { Spacing = spacing });
        return (row, layout);
    }

    /// <summary>A button with its caption, for a popup's <see cref="Row"/> (the row places it).</summary>
    public static UiButton RowButton(SceneObject row, string name, string sprite, Vector2 size, string caption, float fontSize)
    {
        var button = Button(row, name, sprite, Center, Vector2.Zero, size);
        Label(button, caption, fontSize);
        return button;
    }

    private static void BuildStarFall(SceneObject root)
    {
        root.AddComponent<RectWidget>().Stretch();
        root.AddComponent(new StarFall { SpritePrefix = S.Confetti, SpriteKinds = S.ConfettiKinds });
    }
}
