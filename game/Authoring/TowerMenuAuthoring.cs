using Varnholt.Game.Screens.Kit;
using System.Numerics;
using Varnholt.Game.Battle;
using Varnholt.Game.Framework.Controls;
using static TheEnumManager;

namespace Varnholt.Game.Authoring;

/// <summary>
/// The battle's tower menu: a canvas over the battle camera with the buy board (a ring of the level's
/// tower kinds around the tapped spot), the upgrade-or-sell board beside a tapped tower, the tower's
/// information card at the bottom of the screen, and the two map-wide touch shapes that close the boards.
/// Layout numbers are canvas units (1920 x 1080, y down; about 100 to a world unit).
/// </summary>
public static class TowerMenuAuthoring
{
    public const int CanvasSortingOrder = 20;
    public const float RingRadius = 150f;
    public const float BuyButtonSize = 112f;
    public const string HintTextKey = "towermenu.not_enough_coins";

    /// <summary>Builds the menu for the battle's level; the kinds on the buy board are the level's own list.</summary>
    public static TheButtonTower Build(World world, Camera camera, SceneObject? level)
    {
        var kinds = level?.GetComponent<LevelSource>()?.Data?.Towers ?? LevelDefaults.Towers;

        var blocker = MapShape(world, "AreaNotAllowPlayerInput", 500);
        var background = MapShape(world, "BackgroundColliderForUI", -900);

        var root = world.CreateObject("TowerMenu");
        root.AddComponent(new Canvas { Camera = camera, SortingOrder = CanvasSortingOrder, MaxScale = ScreenKit.MaxInterfaceScale });

        var buyBoard = Rect(root, "BoardBuyTower", new Vector2(2 * RingRadius + BuyButtonSize + 40f, 2 * RingRadius + BuyButtonSize + 60f));
        var ring = Rect(buyBoard, "Ring", new Vector2(2 * RingRadius + 70f, 2 * RingRadius + 70f), anchor: new Vector2(0.5f));
        ring.AddComponent(new UiImage { Sprite = TowerSprites.Ring });
        var buttons = new List<TheButtonTower.ClassBuyTowerUI>();
        for (int i = 0; i < kinds.Count; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.Tau / Math.Max(kinds.Count, 1);
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * RingRadius;
            buttons.Add(new TheButtonTower.ClassBuyTowerUI { eTowerKind = kinds[i], buButtonBuyTower = BuyButton(buyBoard, kinds[i], at, i < ActionTable.BuyCount ? ActionTable.Buy(i) : null, out var opens), txtOpens = opens });
        }

        // Wide enough for the ability buttons out beside upgrade and sell, so the board slides them on screen too.
        var upgradeBoard = Rect(root, "BoardUpgradeTower", new Vector2(2f * AbilityButtonX + 110f, 300f));
        var upgrade = PriceButton(upgradeBoard, "Upgrade", TowerSprites.UpgradeButton, new Vector2(-128f, -TheButtonTower.UpgradeButtonsAbove));
        var sell = PriceButton(upgradeBoard, "Sell", TowerSprites.SellButton, new Vector2(128f, -TheButtonTower.UpgradeButtonsAbove));
        var rally = RallyButton(upgradeBoard);
        var abilities = new List<UiButton>();
        for (int slot = 0; slot < Towers.Abilities.AbilityCatalog.Slots; slot++) abilities.Add(AbilityButton(upgradeBoard, slot));
        KeyBadge(upgrade.Object, GameAction.Upgrade);
        KeyBadge(sell.Object, GameAction.Sell);

        var info = InfoBoard(root);
        var hint = Hint(root);

        buyBoard.SetActive(false);
        upgradeBoard.SetActive(false);
        info.Object.SetActive(false);
        return root.AddComponent(new TheButtonTower
        {
            LIST_BUY_TOWER_UI = buttons,
            AREA_NOT_ALLOW_PLAYER_INPUT = blocker,
            objBackgroundColliderForUI = background,
            objBoardBuyTower = buyBoard,
            objBoardUpradeTower = upgradeBoard,
            buUpgradeTower = upgrade,
            buSellTower = sell,
            buRally = rally,
            LIST_ABILITY_BUTTON = abilities,
            m_boardInfoTower = info,
            m_camera = camera,
            m_hint = hint,
        });
    }

    /// <summary>A touch shape over the whole map that reads as the background: a tap on it closes the boards.</summary>
    private static SceneObject MapShape(World world, string name, int sortingOrder)
    {
        var o = world.CreateObject(name);
        var shape = o.AddComponent<BoxCollider>();
        // World units: at about 100 canvas units each this is 4000 x 2400, roughly twice the
        // screen in both directions.
        shape.Size = new Vector2(40f, 24f);
        shape.SortingOrder = sortingOrder;
        o.AddComponent(new TheItems { m_items = ITEMS.Background });
        return o;
    }

    /// <summary>
    /// Base of the menu's pieces. Without an anchor a piece hangs from its parent's top left
    /// corner, and without a position it sits exactly on its anchor.
    /// </summary>
    private static SceneObject Rect(SceneObject parent, string name, Vector2 size, Vector2? anchor = null, Vector2? position = null)
    {
        var o = parent.World.CreateObject(name, parent);
        var rect = o.AddComponent<RectWidget>();
        rect.Anchor(anchor ?? Vector2.Zero);
        rect.Size = size;
        rect.Position = position ?? Vector2.Zero;
        return o;
    }

    private static UiButton BuyButton(SceneObject board, TOWER kind, Vector2 at, GameAction? key, out UiText opens)
    {
        var o = Rect(board, "Buy_" + kind, new Vector2(BuyButtonSize), new Vector2(0.5f), at);
        o.AddComponent(new UiImage { Sprite = TowerSprites.Icon(kind), RaycastTarget = true });
        var button = o.AddComponent<UiButton>();
        // First child: the price on its tag; second child: the lock over a kind not yet unlocked.
        PriceTag(o, new Vector2(96f, 40f), 2f);
        var lockImage = Rect(o, "Lock", new Vector2(64f, 64f), new Vector2(0.5f));
        lockImage.AddComponent(new UiImage { Sprite = TowerSprites.Lock, Color = Color.Clear });
        // The badge sits on the button's outer side, so neighbours round the ring never share a corner.
        KeyBadge(o, key, MathF.Abs(at.X) < 1f ? 0 : Math.Sign(at.X));
        // Under a locked kind, the level at which it opens.
        var line = Rect(o, "Opens", new Vector2(110f, 36f), new Vector2(0.5f, 1f), new Vector2(0f, 4f));
        opens = line.AddComponent(new UiText { FontSize = 26f, Color = new Color(1f, 0.97f, 0.88f), OutlineColor = new Color(0.17f, 0.11f, 0.1f), OutlineWidth = 3f });
        return button;
    }

    /// <summary>The barracks' flag button, between upgrade and sell; the board shows it only over a barracks.</summary>
    private static UiButton RallyButton(SceneObject board)
    {
        var o = Rect(board, "Rally", new Vector2(96f), new Vector2(0.5f), new Vector2(0f, -TheButtonTower.UpgradeButtonsAbove));
        o.AddComponent(new UiImage { Sprite = Towers.Barracks.BarracksSprites.FlagButton, RaycastTarget = true });
        return o.AddComponent<UiButton>();
    }

    /// <summary>A top-level ability's button, out beside upgrade (slot 0) or sell (slot 1): its price tag and its rank under it.</summary>
    private static UiButton AbilityButton(SceneObject board, int slot)
    {
        var o = Rect(board, "Ability_" + slot, new Vector2(100f), new Vector2(0.5f), new Vector2(slot == 0 ? -AbilityButtonX : AbilityButtonX, -TheButtonTower.UpgradeButtonsAbove));
        o.AddComponent(new UiImage { RaycastTarget = true });
        var button = o.AddComponent<UiButton>();
        PriceTag(o, new Vector2(96f, 40f), 2f);
        var rank = Rect(o, "Rank", new Vector2(100f, 30f), new Vector2(0.5f, 0f), new Vector2(0f, -4f));
        rank.AddComponent(new UiText { FontSize = 26f, Color = new Color(1f, 0.97f, 0.88f), OutlineColor = new Color(0.17f, 0.11f, 0.1f), OutlineWidth = 3f });
        return button;
    }

    public const float AbilityButtonX = 250f;

    private static UiButton PriceButton(SceneObject board, string name, string sprite, Vector2 at)
    {
        var o = Rect(board, name, new Vector2(118f), new Vector2(0.5f), at);
        o.AddComponent(new UiImage { Sprite = sprite, RaycastTarget = true });
        var button = o.AddComponent<UiButton>();
        // The price is the first child here as well; Build adds the key badge only after this
        // method returns.
        PriceTag(o, new Vector2(100f, 40f), 4f);
        return button;
    }

    /// <summary>
    /// The key that presses the button, on a small dark disc at its top corner on the given side (-1 left,
    /// 1 right, 0 the top middle).
    /// </summary>
    private static void KeyBadge(SceneObject button, GameAction? action, int side = -1)
    {
        if (action is not { } bound) return;
        var badge = Rect(button, "Key", new Vector2(40f), new Vector2((side + 1) / 2f, 0f), new Vector2(-8f * side, side == 0 ? -14f : 8f));
        badge.AddComponent(new UiImage { Sprite = TowerSprites.Panel, Color = new Color(0.2f, 0.16f, 0.14f, 0.92f) });
        var text = Rect(badge, "Text", new Vector2(40f), new Vector2(0.5f));
        text.AddComponent(new UiText { Text = BindingText.KeyName(ActionTable.Row(bound).DefaultKey), FontSize = 28f, Color = new Color(1f, 0.97f, 0.88f), OutlineColor = new Color(0.17f, 0.11f, 0.1f), OutlineWidth = 2f });
        text.AddComponent(new BindingBadge { Action = bound, Badge = badge });
    }

    /// <summary>The coin tag under a button; its text sits right of the tag's coin.</summary>
    private static void PriceTag(SceneObject button, Vector2 size, float drop)
    {
        var tag = Rect(button, "Price", size, new Vector2(0.5f, 1f), new Vector2(0f, drop));
        tag.AddComponent(new UiImage { Sprite = TowerSprites.PriceTag });
        // Keeps the text clear of the coin by narrowing it by 0.7 of the tag's height and shifting
        // it right by half of that. A 96 x 40 tag gives a text 68 wide moved by 14, which ends at
        // the tag's right edge and leaves 28 units on the left.
        var text = Rect(tag, "Text", size - new Vector2(size.Y * 0.7f, 0f), new Vector2(0.5f), new Vector2(size.Y * 0.35f, 0f));
        text.AddComponent(new UiText { FontSize = 28f, Color = TheButtonTower.PriceColor, OutlineColor = new Color(0.17f, 0.11f, 0.1f), OutlineWidth = 3f });
    }

    /// <summary>How far right of the middle the tower card's centre sits.</summary>
    public const float InfoBoardX = 380f;

    private static BoardInfoTower InfoBoard(SceneObject root)
    {
        // Right of the middle: the skill board takes the bottom left up to about the middle of the screen.
        var board = Rect(root, "BoardInfoTower", new Vector2(700f, 136f), new Vector2(0.5f, 1f), new Vector2(InfoBoardX, -82f));
        board.AddComponent(new UiImage { Sprite = TowerSprites.Panel, RaycastTarget = true });
        var icon = Rect(board, "Icon", new Vector2(108f), new Vector2(0f, 0.5f), new Vector2(70f, 0f));
        var iconImage = icon.AddComponent(new UiImage { PreserveAspect = true });
        var name = Rect(board, "Name", new Vector2(300f, 44f), new Vector2(0f, 0f), new Vector2(290f, 34f));
        var nameText = name.AddComponent(new UiText { FontSize = 36f, Align = TextAlign.Left, Color = new Color(1f, 0.95f, 0.8f), OutlineColor = new Color(0.17f, 0.11f, 0.1f), OutlineWidth = 3f });
        var star = Rect(board, "Level", new Vector2(150f, 38f), new Vector2(1f, 0f), new Vector2(-96f, 34f));
        var starImage = star.AddComponent(new UiImage { PreserveAspect = true });
        UiText Stat(string n, string sprite, float x)
        {
            var iconObject = Rect(board, n + "Icon", new Vector2(40f), new Vector2(0f, 1f), new Vector2(x, -36f));
            iconObject.AddComponent(new UiImage { Sprite = sprite, PreserveAspect = true });
            var text = Rect(board, n, new Vector2(120f, 40f), new Vector2(0f, 1f), new Vector2(x + 88f, -36f));
            return text.AddComponent(new UiText { FontSize = 30f, Align = TextAlign.Left, OutlineColor = new Color(0.17f, 0.11f, 0.1f), OutlineWidth = 2.5f });
        }
        var damage = Stat("Damage", TowerSprites.DamageIcon, 160f);
        var reload = Stat("Reload", TowerSprites.ReloadIcon, 330f);
        var range = Stat("Range", TowerSprites.RangeIcon, 500f);
        var stars = new List<string>();
        for (int i = 0; i < TowerSprites.Levels; i++) stars.Add(TowerSprites.LevelMark(i));
        return board.AddComponent(new BoardInfoTower
        {
            iImageIconTower = iconImage,
            txtTowerName = nameText,
            imaStarLevel = starImage,
            txtDamage = damage,
            txtSpeedAttack = reload,
            txtRange = range,
            LIST_STAR = stars,
        });
    }

    private static UiText Hint(SceneObject root)
    {
        var o = Rect(root, "Hint", new Vector2(420f, 56f));
        o.AddComponent(new UiGroup { BlocksInput = false });
        var text = o.AddComponent(new UiText { FontSize = 40f, Color = new Color(1f, 0.45f, 0.35f), OutlineColor = new Color(0.17f, 0.11f, 0.1f), OutlineWidth = 4f });
        text.Show(HintTextKey);
        o.SetActive(false);
        return text;
    }
}
