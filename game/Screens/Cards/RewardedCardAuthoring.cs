using System.Numerics;
using Varnholt.Game.Screens.Cards;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.Cards;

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
        var header = InkText(panel, "Header", "card.from_the_encyclopedia", 34f, TopLeft, new Vector2(1090f, 130f), new Vector2(660f, 50f));
        header.Color = Ink.WithAlpha(0.65f);

        var well = Image(panel, "Well", S.Card, TopLeft, new Vector2(420f, 440f), new Vector2(560f, 560f));
        var picture = Image(well.Object, "Picture", null, Center, new Vector2(0f, 0f), new Vector2(420f, 420f));
        picture.PreserveAspect = true;
        var frames = well.Object.AddComponent(new UiFrames { Image = picture, FramesPerSecond = 8f });

        var name = InkText(panel, "Name", "", 62f, TopLeft, new Vector2(1090f, 210f), new Vector2(660f, 90f));
        name.Align = TextAlign.Left;
        var content = InkText(panel, "Content", "", 36f, TopLeft, new Vector2(1090f, 380f), new Vector2(660f, 220f));
        content.Align = TextAlign.Left;
        content.Wrap = true;
        var stats = InkText(panel, "Stats", "", 32f, TopLeft, new Vector2(1090f, 520f), new Vector2(660f, 50f));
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
        // The badge looks like a button, so it is one: it collects the reward and closes the card.
        var earned = Button(done, "Earned", S.Ready, TopLeft, new Vector2(1000f, 640f), new Vector2(400f, 120f));
        // Right of the picture's tick, not over it.
        Text(earned.Object, "Label", "card.collect", 40f, Center, new Vector2(50f, -4f), new Vector2(290f, 80f));

        var footer = InkText(panel, "Footer", "", 34f, Bottom, new Vector2(0f, -128f), new Vector2(1200f, 50f));
        root.AddComponent(new RewardedCard
        {
            txtCountdown = countdown, imaRing = ring, objCounting = counting, objDone = done, buClose = close, buCollect = earned, txtFooter = footer,
            txtName = name, txtContent = content, txtStats = stats, imaPicture = picture, framesPicture = frames,
        });
    }
}
