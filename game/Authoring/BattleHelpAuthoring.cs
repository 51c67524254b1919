using Varnholt.Game.Screens.Kit;
using System.Numerics;
using Varnholt.Game.Framework.Interface;
using Varnholt.Game.Towers.Menu;
using Varnholt.Game.Towers;
using static Varnholt.Game.Screens.Kit.UiKit;

namespace Varnholt.Game.Authoring;

/// <summary>
/// What helps a desktop player read the battle: the tooltip card and the range preview it draws, the key
/// card (F1), and the battle's keys. One canvas above the HUD and below the popups.
/// </summary>
public static class BattleHelpAuthoring
{
    public const int CanvasSortingOrder = 150;
    public const int TooltipLines = 6;

    public static void Create(World world, Camera camera)
    {
        var root = world.CreateObject("BattleHelp");
        var canvas = root.AddComponent(new Canvas { Camera = camera, SortingOrder = CanvasSortingOrder, MaxScale = ScreenKit.MaxInterfaceScale });

        var range = world.CreateObject("RangePreview", active: false);
        var ring = range.AddComponent<SpriteRenderer>();
        ring.Sprite = TowerSprites.Range;
        ring.SortingOrder = TowerAuthoring.RangeSortingOrder;
        ring.Color = new Color(1f, 1f, 1f, 0.85f);

        root.AddComponent(new BattleTooltips { m_panel = Tooltip(root), m_range = ring, m_canvas = canvas });
        root.AddComponent<BattleKeys>();
        root.AddComponent(new BattleFeedback { LIST_EDGE = RedEdge(root) });
        KeyCardPanel(root);
        root.AddComponent(new FirstBattleHints { m_callHint = Hint(world, "CallHint", FirstBattleHints.CallTextKey), m_buildHint = Hint(world, "BuildHint", FirstBattleHints.BuildTextKey) });
    }

    /// <summary>A first-battle hint on the map: a short line with an arrow under it pointing down at the place.</summary>
    private static SceneObject Hint(World world, string name, string key)
    {
        var o = world.CreateObject(name, active: false);
        var arrow = world.CreateObject("Arrow", o);
        var holder = world.CreateObject("ArrowSprite", arrow);
        holder.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        holder.AddComponent(new SpriteRenderer { Sprite = BattleAuthoring.ArrowSprite, SortingOrder = 130 });
        var label = world.CreateObject("Text", o);
        label.Transform.LocalPosition = new Vector3(0f, FirstBattleHints.TextAbove, 0f);
        label.AddComponent(new TextLabel { Size = 0.42f, Color = TooltipLine.Title, OutlineColor = new Color(0.17f, 0.11f, 0.1f, 0.95f), OutlineWidth = 0.05f, SortingOrder = 131 }).Show(key);
        return o;
    }

    /// <summary>Four strips to each edge of the screen, outermost first, that glow red when hearts are lost.</summary>
    private static List<UiImage> RedEdge(SceneObject root)
    {
        const float Strip = 14f;
        var edge = Stretched(root, "RedEdge");
        var strips = new List<UiImage>();
        var red = new Color(0.9f, 0.08f, 0.05f, 0f);
        // Each side: its anchor (also the pivot), whether it runs across the screen, and which way is inward.
        (Vector2 Anchor, bool Across, float Inward)[] sides =
            [(new(0.5f, 0f), true, 1f), (new(0.5f, 1f), true, -1f), (new(0f, 0.5f), false, 1f), (new(1f, 0.5f), false, -1f)];
        foreach (var (anchor, across, inward) in sides)
            for (int i = 0; i < 4; i++)
            {
                var o = root.World.CreateObject("Strip", edge);
                var r = o.AddComponent<RectWidget>();
                r.Anchor(anchor);
                r.Pivot = anchor;
                float inset = i * Strip * inward;
                r.Position = across ? new Vector2(0f, inset) : new Vector2(inset, 0f);
                r.Size = across ? new Vector2(1920f, Strip) : new Vector2(Strip, 1080f);
                strips.Add(o.AddComponent(new UiImage { Color = red }));
            }
        return strips;
    }

    private static TooltipPanel Tooltip(SceneObject root)
    {
        var o = root.World.CreateObject("Tooltip", root, active: false);
        var rect = o.AddComponent<RectWidget>();
        rect.Anchor(Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        o.AddComponent(new UiGroup { BlocksInput = false });
        o.AddComponent(new UiImage { Sprite = TowerSprites.Panel, Color = Color.White });
        // The panel picture is glassy: a second coat under the text keeps the map's hints from showing through.
        var backing = root.World.CreateObject("Backing", o);
        backing.AddComponent<RectWidget>().Stretch();
        backing.AddComponent(new UiImage { Sprite = TowerSprites.Panel, Color = Color.White });
        var lines = new List<UiText>();
        var icons = new List<UiImage>();
        for (int i = 0; i < TooltipLines; i++)
        {
            var picture = root.World.CreateObject("Icon" + i, o, active: false);
            var pr = picture.AddComponent<RectWidget>();
            pr.Anchor(Vector2.Zero);
            pr.Pivot = new Vector2(0f, 0.5f);
            icons.Add(picture.AddComponent(new UiImage { PreserveAspect = true }));
            var line = root.World.CreateObject("Line" + i, o);
            var r = line.AddComponent<RectWidget>();
            r.Anchor(Vector2.Zero);
            r.Pivot = new Vector2(0f, 0.5f);
            lines.Add(line.AddComponent(new UiText { FontSize = 30f, Align = TextAlign.Left, OutlineColor = Ink, OutlineWidth = 3f }));
        }
        return o.AddComponent(new TooltipPanel { m_rect = rect, LIST_LINE = lines, LIST_ICON = icons, fLineHeight = 40f, fPadding = 24f, fSideExtra = 18f, fTopLimit = UIGameplay.TopBarHeight });
    }

    private static void KeyCardPanel(SceneObject root)
    {
        var holder = Stretched(root, "KeyCard");
        var card = Node(holder, "Card", Center, new Vector2(0f, 40f), new Vector2(1180f, 140f + KeyCard.Rows.Length * 60f), active: false);
        card.AddComponent(new UiGroup { BlocksInput = false });
        card.AddComponent(new UiImage { Sprite = TowerSprites.Panel });
        float top = -(KeyCard.Rows.Length * 60f) / 2f - 10f;
        Text(card, "Title", "battle.keys", 52f, Center, new Vector2(0f, top - 20f), new Vector2(600f, 64f)).Color = TooltipLine.Title;
        for (int i = 0; i < KeyCard.Rows.Length; i++)
        {
            float y = top + 50f + i * 60f;
            var keys = Text(card, "Keys" + i, "", 34f, Center, new Vector2(-330f, y), new Vector2(420f, 56f), TextAlign.Right, 3f);
            keys.Text = KeyCard.Rows[i].Keys;
            keys.Color = TooltipLine.Title;
            Text(card, "Does" + i, KeyCard.Rows[i].Does, 34f, Center, new Vector2(230f, y), new Vector2(660f, 56f), TextAlign.Left, 3f);
        }
        holder.AddComponent(new KeyCard { m_card = card });
    }
}
