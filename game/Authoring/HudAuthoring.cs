using Varnholt.Game.Screens.Kit;
using System.Numerics;
using static TheEnumManager;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Authoring;

/// <summary>
/// The battle HUD: hearts, coins and the wave on the top left, gems, double speed and pause on the top
/// right, and the last-wave banner under the wave counter. The buy buttons appear only when the game has
/// a shop to open.
/// </summary>
public static class HudAuthoring
{
    public const int HudSortingOrder = 100;

    /// <summary>Builds the HUD over the battle camera. A command may ask for a popup to be open ("popup" = "Setting").</summary>
    public static UIGameplay Create(World world, Camera camera)
    {
        var root = world.CreateObject("UIGameplay", active: false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = HudSortingOrder;
        canvas.MaxScale = ScreenKit.MaxInterfaceScale; // the top bar takes a second row when it must (HudFit)
        canvas.Camera = camera;
        bool hasShop = ThePopupManager.Instance?.Get(ThePopupManager.POP_UP.Shop) is not null;
        var hud = new UIGameplay();

        var hearts = Counter(root, "Hearts", TopLeft, 190f, S.Pill, 240f, S.IconHeart, BOARD_INFO.HeartBoard);
        hud.txtHeart = hearts.txtValue;
        var coins = Counter(root, "Coins", TopLeft, 480f, S.Pill, 240f, S.IconCoin, BOARD_INFO.CoinBoard);
        hud.txtCoin = coins.txtValue;
        if (hasShop) hud.buAddCoin = Button(coins.Object, "AddCoin", S.RoundPlus, Center, new Vector2(104f, 0f), new Vector2(56f, 56f));
        var wave = Counter(root, "Wave", TopLeft, 850f, S.PillWide, 400f, S.IconSkull, BOARD_INFO.WaveBoard, fontSize: 44f);
        hud.txtWave = wave.txtValue;

        var lastWave = Image(root, "LastWave", S.BannerLastWave, TopLeft, new Vector2(870f, 150f), new Vector2(420f, 92f));
        lastWave.Object.AddComponent(new UiPop { From = 1.9f, Seconds = 0.45f });
        var lastWaveText = Text(lastWave.Object, "Text", "battle.last_wave", 46f, Center, new Vector2(0f, -6f), new Vector2(380f, 80f), outline: 5f);
        lastWaveText.Color = new Color(1f, 0.93f, 0.6f, 1f);
        hud.objLastWave = lastWave.Object;

        hud.buSetting = Button(root, "Pause", S.RoundPause, TopRight, new Vector2(-86f, 76f), new Vector2(124f, 124f));
        hud.buFaster = Button(root, "Faster", S.RoundSpeed, TopRight, new Vector2(-228f, 76f), new Vector2(124f, 124f));
        hud.txtSpeed = Text(hud.buFaster.Object, "Speed", "", 34f, Center, new Vector2(0f, 62f), new Vector2(90f, 40f), outline: 4f);
        hud.txtSpeed.Show("battle.speed", "1");
        var gems = Counter(root, "Gems", TopRight, -452f, S.Pill, 240f, S.IconGem, BOARD_INFO.GemBoard);
        if (hasShop) Button(gems.Object, "AddGem", S.RoundPlus, Center, new Vector2(104f, 0f), new Vector2(56f, 56f));

        root.AddComponent(new HudFit
        {
            m_wave = wave.Object.GetComponent<RectWidget>(),
            m_lastWave = lastWave.Object.GetComponent<RectWidget>(),
            vWaveRow1 = new Vector2(850f, 70f), vWaveRow2 = new Vector2(330f, 168f),
            vLastWaveRow1 = new Vector2(870f, 150f), vLastWaveRow2 = new Vector2(330f, 262f),
        });
        SkillBoardAuthoring.Build(world, root, hud);
        root.AddComponent(hud);
        ScreenKit.Reveal(world, root);
        return hud;
    }

    /// <summary>A counter: the dark pill, its icon standing over the left end, and the value beside it.</summary>
    private static TheBoardInfo Counter(SceneObject root, string name, Vector2 anchor, float x, string pill, float width, string icon,
        BOARD_INFO kind, float fontSize = 52f)
    {
        var back = Image(root, name, pill, anchor, new Vector2(x, 70f), new Vector2(width, 78f));
        back.RaycastTarget = true; // the bar is solid: nothing under it is pressed through it
        Image(back.Object, "Icon", icon, Center, new Vector2(-width / 2f + 6f, -3f), new Vector2(108f, 108f));
        var value = Text(back.Object, "Value", "0", fontSize, Center, new Vector2(24f, -2f), new Vector2(width - 70f, 70f), outline: 4f);
        return back.Object.AddComponent(new TheBoardInfo { eBoardInfo = kind, txtValue = value });
    }
}
