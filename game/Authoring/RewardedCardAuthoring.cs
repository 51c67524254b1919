using System.Numerics;
using Varnholt.Engine;
using Varnholt.Game.Framework.Interface;
using Varnholt.Game.Screens.Popups;
using Varnholt.Game.Screens.Cards;
using static Varnholt.Game.Authoring.UiKit;
using S = Varnholt.Game.Authoring.InterfaceSprites;

namespace Varnholt.Game.Authoring;

/// <summary>The rewarded card: a dark screen, one framed entry of the encyclopedia, the countdown ring and, at the end, the close button.</summary>
public static class RewardedCardAuthoring
{
    /// <summary>Above the popups, below the scene-change curtain.</summary>
    public const int CardSortingOrder = 250;

    public static void Register(World world) => world.Templates.Register(RewardedCardStage.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        root.AddComponent<Canvas>().SortingOrder = CardSortingOrder;
        var screen = Stretched(root, "Screen");
        Veil(screen, 0.94f);
        var panel = Image(screen, "Panel", S.PanelLarge, Center, new Vector2(0f, 10f), new Vector2(1500f, 844f)).Object;
        var header = InkText(panel, "Header", "FROM THE ENCYCLOPEDIA", 34f, TopLeft, new Vector2(1010f, 120f), new Vector2(760f, 50f));
        header.Color = Ink.WithAlpha(0.65f);

        var well = Image(panel, "Well", S.Card, TopLeft, new Vector2(420f, 440f), new Vector2(560f, 560f));
        var picture = Image(well.Object, "Picture", null, Center, new Vector2(0f, 0f), new Vector2(420f, 420f));
        picture.PreserveAspect = true;
        var frames = well.Object.AddComponent(new UiFrames { Image = picture, FramesPerSecond = 8f });

        var name = InkText(panel, "Name", "", 66f, TopLeft, new Vector2(1050f, 200f), new Vector2(820f, 90f));
        name.Align = TextAlign.Left;
        var content = InkText(panel, "Content", "", 38f, TopLeft, new Vector2(1050f, 370f), new Vector2(820f, 220f));
        content.Align = TextAlign.Left;
        content.Wrap = true;
        var stats = InkText(panel, "Stats", "", 32f, TopLeft, new Vector2(1050f, 530f), new Vector2(820f, 50f));
        stats.Align = TextAlign.Left;
        stats.Color = new Color(0.35f, 0.2f, 0.12f, 1f);

        var counting = Node(panel, "Counting", TopRight, new Vector2(-110f, 110f), new Vector2(130f, 130f));
        var ringBack = Image(counting, "RingBack", S.UpgradeOff, Center, Vector2.Zero, new Vector2(130f, 130f));
        _ = ringBack;
        var ring = Image(counting, "Ring", S.UpgradeOn, Center, Vector2.Zero, new Vector2(130f, 130f));
        ring.Fill = FillMethod.Radial;
        var countdown = Text(counting, "Countdown", "5", 60f, Center, new Vector2(0f, -4f), new Vector2(110f, 90f), outline: 5f);

        var done = Stretched(panel, "Done", active: false);
        var close = Button(done, "Close", S.RoundClose, TopRight, new Vector2(-110f, 110f), new Vector2(110f, 110f));
        var earned = Image(done, "Earned", S.Ready, Bottom, new Vector2(0f, -150f), new Vector2(360f, 126f));
        Text(earned.Object, "Label", "REWARD EARNED", 40f, Center, new Vector2(22f, -4f), new Vector2(300f, 80f));

        var footer = InkText(panel, "Footer", "", 34f, Bottom, new Vector2(0f, -60f), new Vector2(1200f, 50f));
        root.AddComponent(new RewardedCard
        {
            txtCountdown = countdown, imaRing = ring, objCounting = counting, objDone = done, buClose = close, txtFooter = footer,
            txtName = name, txtContent = content, txtStats = stats, imaPicture = picture, framesPicture = frames,
        });
    }
}
