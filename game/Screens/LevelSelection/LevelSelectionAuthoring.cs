using System.Numerics;
using Varnholt.Game.Screens;
using static TheEnumManager;
using static Varnholt.Game.Screens.Kit.ScreenKit;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;
using Varnholt.Game.Authoring;

namespace Varnholt.Game.Screens.LevelSelection;

/// <summary>
/// The campaign map "LevelSelection": the three lands side by side in a view that scrolls sideways, a level
/// button on each place of the road, the you-are-here board, and over it the back button, the star and gem
/// counters and the ways to the other screens.
/// </summary>
public static class LevelSelectionAuthoring
{
    public const string SceneName = nameof(SCENE.LevelSelection);
    public static readonly Vector2 LevelButtonSize = new(150f, 170f);

    /// <summary>Canvas height of the band of counters and round buttons along the map's top.</summary>
    public const float MapTopBand = 140f;

    public static void Register(World world) => world.Scenes.Register(SceneName, Build);

    public static void Build(World world)
    {
        var (_, canvas) = CameraAndCanvas(world, "MapCanvas", new Color(0.3f, 0.5f, 0.25f));
        var map = new MainCode_LevelSelection();

        var viewObject = Stretched(canvas, "Map");
        var view = viewObject.AddComponent(new UiScrollView { Horizontal = true, Vertical = false });
        var content = Node(viewObject, "Content", TopLeft, Vector2.Zero, new Vector2(LevelMapLayout.Width, LevelMapLayout.Height));
        var contentRect = content.GetComponent<RectWidget>()!;
        contentRect.Pivot = Vector2.Zero;
        view.Content = contentRect;
        map.m_ScrollRectLevel = view;
        for (int land = 0; land < LevelMapLayout.Lands; land++)
            Image(content, "Land" + land, LevelMapLayout.LandPicture(land), TopLeft,
                new Vector2(LevelMapLayout.LandWidth * (land + 0.5f), LevelMapLayout.Height / 2f), new Vector2(LevelMapLayout.LandWidth + 1f, LevelMapLayout.Height));

        var group = Stretched(content, "GroupButtonLevel");
        map.GroupButtonLevel = group;
        for (int i = 0; i < LevelMapLayout.Levels.Count; i++) LevelButton(group, i);

        var board = Image(content, "YouAreHere", S.SignHere, TopLeft, Vector2.Zero, new Vector2(150f, 190f));
        board.GetComponent<RectWidget>()!.Pivot = new Vector2(0.5f, 1f);
        var number = Node(board.Object, "Number", Center, new Vector2(0f, -48f), new Vector2(120f, 70f));
        var numberText = number.AddComponent<UiText>();
        numberText.Text = "1";
        numberText.FontSize = 56f;
        numberText.Color = Ink;
        board.Object.SetActive(false);
        map.objBoardYouAreHere = board.Object;
        map.sprBoardAbove = S.SignHere;
        map.sprBoardBelow = S.SignHereBelow;
        map.fBoardTopLimit = MapTopBand;

        for (int stars = 0; stars <= 3; stars++)
        {
            map.LIST_SPRITE_OF_BUTTON_LEVEL_NORMAL.Add(S.LevelLook(0, stars));
            map.LIST_SPRITE_OF_BUTTON_LEVEL_HARD.Add(S.LevelLook(1, stars));
            map.LIST_SPRITE_OF_BUTTON_LEVEL_NIGHTMATE.Add(S.LevelLook(2, stars));
        }
        // The battle start popup shows the level's own battlefield, roads and all; a level without a
        // file shows the land it lies in, as the map paints it.
        for (int i = 0; i < LevelMapLayout.Levels.Count; i++)
            map.LIST_SPRITE_ICON_MAP.Add(world.Templates.Exists(LevelAuthoring.PathOf(i + 1)) ? LevelAuthoring.TerrainPicture(i + 1) : LevelMapLayout.LandPicture((int)LevelMapLayout.LandOfLevel(i)));

        // The bars over the map: a darker band at the top so the counters read on any land.
        for (int i = 0; i < 6; i++)
            Image(canvas, "TopShade" + i, null, TopLeft, new Vector2(960f, 12f + i * 24f), new Vector2(1920f, 24f)).Color = new Color(0.05f, 0.04f, 0.08f, 0.3f * (1f - i / 6f));
        map.buBack = Button(canvas, "Back", S.RoundBack, TopLeft, new Vector2(86f, 76f), new Vector2(124f, 124f));
        map.txtTotalStar = Counter(canvas, "TotalStar", S.IconStar, TopLeft, new Vector2(330f, 70f));
        var gems = Counter(canvas, "Gems", S.IconGem, TopLeft, new Vector2(620f, 70f));
        gems.Object.Parent!.AddComponent(new TheBoardInfo { eBoardInfo = BOARD_INFO.GemBoard, txtValue = gems });
        map.buSetting = Button(canvas, "Setting", S.RoundSettings, TopRight, new Vector2(-86f, 76f), new Vector2(124f, 124f));

        (string Name, string Sprite, string Caption)[] ways =
        [
            ("Heroes", Heroes.HeroSprites.PortraitFrame, "map.heroes"), ("Achievements", S.RoundRate, "map.achievements"), ("Records", S.RoundReplay, "map.records"), ("Upgrade", S.RoundUpgrade, "map.upgrades"), ("Book", S.RoundBook, "map.encyclopedia"), ("Shop", S.RoundShop, "map.shop"), ("FreeGems", S.RoundFreeGems, "map.free_gems"),
        ];
        var buttons = new UiButton[ways.Length];
        for (int i = 0; i < ways.Length; i++)
            buttons[i] = RoundWithCaption(canvas, ways[i].Name, ways[i].Sprite, BottomRight, new Vector2(-110f - (ways.Length - 1 - i) * 170f, -130f), ways[i].Caption, captionWidth: 168f);
        // The hero room's button shows the knight in the portrait frame the battle's HUD uses.
        Image(buttons[0].Object, "Face", Heroes.HeroSprites.Idle(Heroes.HeroId.knight, 0), Center, new Vector2(0f, 2f), new Vector2(84f, 84f)).PreserveAspect = true;
        buttons[0].OnClick += () => world.Scenes.Load(Screens.HeroRoom.HeroRoomScreen.SceneName);
        buttons[1].OnClick += () => world.Scenes.Load(Achievements.AchievementsScreen.SceneName);
        buttons[2].OnClick += () => world.Scenes.Load(Screens.Records.RecordsScreen.SceneName);
        map.buUpgrade = buttons[3];
        map.buBook = buttons[4];
        map.buShop = buttons[5];
        map.buRewardedVideo = buttons[6];

        canvas.AddComponent(map);
        if (DeveloperOpen.FromArguments(world) is { } open) canvas.AddComponent(open);
    }

    private static void LevelButton(SceneObject group, int index)
    {
        var o = Node(group, (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), TopLeft, LevelMapLayout.Levels[index], LevelButtonSize);
        var button = o.AddComponent<UiButton>();
        var level = new ButtonLevel { buThis = button };
        var tint = new ChildTint { Button = button };
        foreach (var (name, field) in new (string, Action<UiImage>)[]
                 {
                     ("Normal", i => level.imaRenderNomarl = i), ("Hard", i => level.imaRenderHard = i), ("Nightmate", i => level.imaRenderNightmate = i),
                 })
        {
            var image = Image(o, name, S.LevelLook(0, 0), Center, Vector2.Zero, LevelButtonSize);
            field(image);
            tint.Images.Add(image);
        }
        level.txtText = Text(o, "Number", "", 54f, Center, new Vector2(0f, -36f), new Vector2(120f, 70f), outline: 5f);
        o.AddComponent(level);
        o.AddComponent(tint);
    }
}
