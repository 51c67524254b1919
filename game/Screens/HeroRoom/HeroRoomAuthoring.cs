using System.Numerics;
using Varnholt.Game.Heroes;
using Varnholt.Game.Screens.Kit;
using static Varnholt.Game.Screens.Kit.UiKit;
using S = Varnholt.Game.Screens.Kit.InterfaceSprites;

namespace Varnholt.Game.Screens.HeroRoom;

/// <summary>
/// The "Heroes" scene, from the map: one board per hero side by side, each with its painted portrait,
/// level and experience bar, its numbers at that level, both abilities, its passive and how it joins,
/// and under it the button that chooses it (or, while it is closed, the one that buys it in the shop).
/// </summary>
public static class HeroRoomAuthoring
{
    private const float CardWidth = 580f, CardHeight = 800f, CardTop = 150f, CardStep = 610f, TextWidth = 470f;

    public static void Register(World world) => world.Scenes.Register(HeroRoomScreen.SceneName, Build);

    public static void Build(World world)
    {
        var (root, screen) = ScreenKit.HiddenScreen(world, "HeroRoomScreen", new Color(0.16f, 0.14f, 0.2f));
        ScreenKit.Sky(screen, new Color(0.2f, 0.17f, 0.26f), new Color(0.1f, 0.09f, 0.13f));
        var tip = HoverTipAuthoring.Add(screen);
        var controller = new HeroRoomScreen { Catalog = HeroCatalog.Load(world.Services.ContentRoot) };
        controller.buBack = Button(screen, "Back", S.RoundBack, TopLeft, new Vector2(90f, 86f), new Vector2(124f, 124f));
        tip.Add(controller.buBack, "hero_room.back_to_the_map_esc");
        var title = Text(screen, "Title", "hero_room.heroes", 66f, TopLeft, new Vector2(420f, 84f), new Vector2(460f, 100f), outline: 6f);
        title.Align = TextAlign.Left;
        var gems = ScreenKit.Counter(screen, "Gems", S.IconGem, TopRight, new Vector2(-180f, 84f));
        gems.Object.Parent!.AddComponent(new TheBoardInfo { eBoardInfo = TheEnumManager.BOARD_INFO.GemBoard, txtValue = gems });

        var all = Kinds.HeroKinds.All;
        for (int i = 0; i < all.Count; i++)
        {
            float x = 960f + (i - (all.Count - 1) / 2f) * CardStep;
            var card = Card(screen, all[i].Id, x);
            tip.Add(card.buChoose, "hero_room.take_this_hero_into_battle");
            tip.Add(card.buBuy, "hero_room.open_this_hero_in_the_shop");
            controller.Cards.Add(card);
        }
        root.AddComponent(controller);
        ScreenKit.Reveal(world, root);
    }

    private static HeroCard Card(SceneObject screen, HeroId id, float x)
    {
        var board = Image(screen, "Card_" + id, S.Board, TopLeft, new Vector2(x, CardTop + CardHeight / 2f), new Vector2(CardWidth, CardHeight)).Object;
        var card = new HeroCard { eHero = id };
        card.txtName = InkText(board, "Name", "", 46f, Top, new Vector2(0f, 66f), new Vector2(TextWidth, 56f));
        card.imaFace = Image(board, "Face", HeroSprites.Idle(id, 0), Top, new Vector2(0f, 188f), new Vector2(180f, 180f));
        card.imaFace.PreserveAspect = true;
        card.txtLevel = InkText(board, "Level", "", 36f, Top, new Vector2(-180f, 296f), new Vector2(120f, 44f));
        Image(board, "XpBack", null, Top, new Vector2(50f, 296f), new Vector2(340f, 24f)).Color = new Color(0.3f, 0.24f, 0.2f, 0.5f);
        card.imaXp = Image(board, "XpFill", null, Top, new Vector2(50f, 296f), new Vector2(336f, 18f));
        card.imaXp.Color = new Color(0.95f, 0.72f, 0.2f, 1f);
        card.imaXp.Fill = FillMethod.Horizontal;
        card.txtXp = InkText(board, "Xp", "", 22f, Top, new Vector2(50f, 326f), new Vector2(380f, 30f));
        card.txtRole = Wrapped(board, "Role", 24f, 350f, 60f);
        card.txtStats = Wrapped(board, "Stats", 24f, 418f, 64f);
        card.txtAbility1 = Wrapped(board, "Ability1", 22f, 494f, 84f);
        card.txtAbility2 = Wrapped(board, "Ability2", 22f, 584f, 84f);
        card.txtPassive = Wrapped(board, "Passive", 22f, 676f, 56f);
        card.txtJoin = Text(screen, "Join_" + id, "", 26f, TopLeft, new Vector2(x, CardTop + CardHeight + 26f), new Vector2(CardWidth, 36f), outline: 3f);

        var at = new Vector2(x, CardTop + CardHeight + 90f);
        card.buChoose = Button(screen, "Choose_" + id, S.SmallGreen, TopLeft, at, new Vector2(240f, 84f));
        card.txtChoose = Label(card.buChoose, "hero_room.choose", 38f);
        card.objChosen = Image(screen, "Chosen_" + id, S.Ready, TopLeft, at, new Vector2(240f, 84f)).Object;
        Text(card.objChosen, "Label", "hero_room.chosen", 32f, Center, new Vector2(32f, -4f), new Vector2(164f, 70f));
        card.buBuy = Button(screen, "Buy_" + id, S.SmallOrange, TopLeft, at, new Vector2(240f, 84f));
        Image(card.buBuy.Object, "Gem", S.IconGem, Center, new Vector2(-72f, -6f), new Vector2(62f, 62f));
        Label(card.buBuy, "", 38f, offsetX: 24f, width: 160f);
        return card;
    }

    private static UiText Wrapped(SceneObject board, string name, float size, float y, float height)
    {
        var t = InkText(board, name, "", size, Top, new Vector2(0f, y + height / 2f), new Vector2(TextWidth, height));
        t.Wrap = true;
        return t;
    }
}
