using System.Globalization;
using System.Numerics;
using static Varnholt.Game.Screens.Kit.ScreenKit;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.EndGame;

/// <summary>The ending "EndGame": the castle at dusk under falling stars, the campaign's stars counted, back to the menu, rate us, more games.</summary>
public static class EndGameAuthoring
{
    public const string SceneName = nameof(TheEnumManager.SCENE.EndGame);

    public static void Register(World world) => world.Scenes.Register(SceneName, Build);

    public static void Build(World world)
    {
        var (_, canvas) = CameraAndCanvas(world, "EndGameCanvas", new Color(0.2f, 0.16f, 0.35f));
        Sky(canvas, new Color(0.16f, 0.14f, 0.36f), new Color(0.98f, 0.62f, 0.42f));
        Image(canvas, "Castle", S.TitleCastle, TopLeft, new Vector2(960f, 700f), new Vector2(620f, 588f));
        Image(canvas, "Hills", S.TitleHills, TopLeft, new Vector2(960f, 900f), new Vector2(2120f, 571f)).Color = new Color(0.72f, 0.7f, 0.85f, 1f);

        var ribbon = Image(canvas, "Title", S.RibbonGold, TopLeft, new Vector2(960f, 140f), new Vector2(1100f, 228f));
        Text(ribbon.Object, "Text", "ending.the_realm_is_safe", 84f, Center, new Vector2(0f, -22f), new Vector2(1000f, 140f), outline: 7f);
        var profile = TheDataManager.THE_PLAYER_DATA;
        var inv = CultureInfo.InvariantCulture;
        var line = Text(canvas, "Line", "ending.every_battle_of_varnholt_is", 44f, TopLeft, new Vector2(960f, 290f), new Vector2(1500f, 60f), outline: 5f);
        line.Color = new Color(1f, 0.93f, 0.6f, 1f);
        var stars = Image(canvas, "Stars", S.Pill, TopLeft, new Vector2(960f, 372f), new Vector2(520f, 78f));
        Image(stars.Object, "Icon", S.IconStar, Center, new Vector2(-254f, -3f), new Vector2(100f, 100f));
        Text(stars.Object, "Value", "", 42f, Center, new Vector2(30f, -2f), new Vector2(440f, 70f)).Show("ending.stars_earned", profile.GetTotalStar(TheEnumManager.DIFFICUFT.Normal));

        var end = new MainCode_EndGame();
        end.buMenu = Button(canvas, "Menu", S.ButtonGreen, TopLeft, new Vector2(960f, 930f), new Vector2(420f, 150f));
        Label(end.buMenu, "ending.menu", 78f);
        end.buRateUs = RoundWithCaption(canvas, "RateUs", S.RoundRate, TopLeft, new Vector2(640f, 920f), "ending.rate_us");
        end.buMoreGame = RoundWithCaption(canvas, "MoreGame", S.RoundMore, TopLeft, new Vector2(1280f, 920f), "ending.more_games");
        canvas.AddComponent(end);
        world.Templates.Create(PopupAuthoring.StarFallPath, canvas);
        if (DeveloperOpen.FromArguments(world) is { } open) canvas.AddComponent(open);
    }
}
