using System.Numerics;
using static Varnholt.Game.Screens.Kit.ScreenKit;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.Menu;

/// <summary>The title screen "Menu": a castle on green hills under the title ribbon, the play button, settings, more games and quit.</summary>
public static class MenuAuthoring
{
    public const string SceneName = nameof(TheEnumManager.SCENE.Menu);

    public static void Register(World world) => world.Scenes.Register(SceneName, Build);

    public static void Build(World world)
    {
        var (_, canvas) = CameraAndCanvas(world, "MenuCanvas", new Color(0.43f, 0.76f, 0.94f));
        Sky(canvas, new Color(0.36f, 0.66f, 0.93f), new Color(0.8f, 0.93f, 0.98f));
        Image(canvas, "Sun", S.StarGlow, TopLeft, new Vector2(1560f, 250f), new Vector2(420f, 420f)).Color = new Color(1f, 0.95f, 0.7f, 0.8f);
        Image(canvas, "Castle", S.TitleCastle, TopLeft, new Vector2(960f, 640f), new Vector2(760f, 720f));
        // Wider than the screen: the picture's own edges are soft and would show a seam at the right.
        Image(canvas, "Hills", S.TitleHills, TopLeft, new Vector2(960f, 880f), new Vector2(2120f, 571f));
        Trees(canvas, (140f, 860f, 190f, "tree"), (330f, 830f, 150f, "tree"), (1560f, 850f, 180f, "tree"), (1760f, 880f, 210f, "tree"), (1400f, 820f, 120f, "bush"));

        var ribbon = Image(canvas, "Title", S.RibbonGold, TopLeft, new Vector2(960f, 150f), new Vector2(1100f, 228f));
        Text(ribbon.Object, "Name", "menu.varnholt", 124f, Center, new Vector2(0f, -22f), new Vector2(1000f, 160f), outline: 8f);
        var tagline = Text(canvas, "Tagline", "menu.defend_the_realm", 40f, TopLeft, new Vector2(960f, 282f), new Vector2(900f, 60f), outline: 5f);
        tagline.Color = new Color(1f, 0.93f, 0.6f, 1f);

        var menu = new MainCode_Menu
        {
            txtPlayerName = Text(canvas, "PlayerName", "", 36f, TopLeft, new Vector2(960f, 340f), new Vector2(600f, 50f)),
        };
        menu.buStart = Button(canvas, "Start", S.ButtonGreen, TopLeft, new Vector2(960f, 905f), new Vector2(440f, 160f));
        Label(menu.buStart, "menu.play", 84f);
        menu.buSetting = RoundWithCaption(canvas, "Setting", S.RoundSettings, BottomLeft, new Vector2(110f, -130f), "menu.settings", captionWidth: 186f);
        menu.buMoreGame = RoundWithCaption(canvas, "MoreGame", S.RoundMore, BottomLeft, new Vector2(300f, -130f), "menu.more_games", captionWidth: 186f);
        menu.buQuit = RoundWithCaption(canvas, "Quit", S.RoundQuit, BottomRight, new Vector2(-110f, -130f), "menu.quit");
        menu.buArchivement = Button(canvas, "Achievements", S.RoundRate, TopRight, new Vector2(-86f, 86f), new Vector2(124f, 124f));
        menu.buLeaderboard = Button(canvas, "Leaderboard", S.RoundMore, TopRight, new Vector2(-228f, 86f), new Vector2(124f, 124f));
        var version = Text(canvas, "Version", "", 26f, BottomLeft, new Vector2(960f, -24f), new Vector2(200f, 36f), outline: 3f);
        version.Show("menu.version", world.Services.AppVersion);
        version.Color = new Color(1f, 1f, 1f, 0.8f);
        canvas.AddComponent(menu);
        if (DeveloperOpen.FromArguments(world) is { } open) canvas.AddComponent(open);
    }
}
