using System.Numerics;

namespace Varnholt.Game.Screens.Kit;

/// <summary>
/// Small builders for interface trees, so each screen's layout reads as a list of placed pieces. Positions
/// are canvas units (1920 x 1080, y down) from the anchor point of the parent; pivots default to the centre.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);

    /// <summary>The dark brown of outlines and text on parchment.</summary>
    public static readonly Color Ink = new(0.17f, 0.11f, 0.10f, 1f);
    public static readonly Color Cream = new(1f, 0.97f, 0.88f, 1f);

    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool active = true)
    {
        var o = parent.World.CreateObject(name, parent, active);
        var r = o.AddComponent<RectWidget>();
        r.AnchorMin = r.AnchorMax = anchor;
        r.Pivot = Center;
        r.Position = position;
        r.Size = size;
        return o;
    }

    public static SceneObject Stretched(SceneObject parent, string name, bool active = true)
    {
        var o = parent.World.CreateObject(name, parent, active);
        o.AddComponent<RectWidget>().Stretch();
        return o;
    }

    public static UiImage Image(SceneObject parent, string name, string? sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Node(parent, name, anchor, position, size).AddComponent<UiImage>();
        image.Sprite = sprite;
        return image;
    }

    /// <summary>White text with a dark outline: readable on any ground. The text is a key of the language
    /// table, and the label follows language changes; a label its owner fills starts empty or with a number.</summary>
    public static UiText Text(SceneObject parent, string name, string key, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        TextAlign align = TextAlign.Center, float outline = 4f)
    {
        var t = Node(parent, name, anchor, position, size).AddComponent<UiText>();
        // A first value without letters ("0", "+50", "...") reads the same in every language and stands as it is.
        if (key.Any(char.IsLetter)) t.Show(key);
        else t.Text = key;
        t.FontSize = fontSize;
        t.Align = align;
        t.Color = Cream;
        t.OutlineColor = Ink;
        t.OutlineWidth = outline;
        return t;
    }

    /// <summary>Dark text without an outline, for writing on parchment.</summary>
    public static UiText InkText(SceneObject parent, string name, string key, float fontSize, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var t = Text(parent, name, key, fontSize, anchor, position, size, outline: 0f);
        t.Color = Ink;
        return t;
    }

    public static UiButton Button(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = Node(parent, name, anchor, position, size);
        var image = o.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.RaycastTarget = true;
        return o.AddComponent<UiButton>();
    }

    /// <summary>A button's caption as its child "Label", nudged up onto the button's face (above its lip).</summary>
    public static UiText Label(UiButton button, string key, float fontSize, float offsetX = 0f, float width = 0f)
    {
        var size = button.Object.GetComponent<RectWidget>()!.Size;
        return Text(button.Object, "Label", key, fontSize, Center, new Vector2(offsetX, -6f), new Vector2(width > 0 ? width : size.X, size.Y), outline: 4f);
    }

    /// <summary>A picture on a button as its child "Icon".</summary>
    public static UiImage Icon(UiButton button, string sprite, Vector2 position, float size) =>
        Image(button.Object, "Icon", sprite, Center, position, new Vector2(size, size));

    /// <summary>A full-screen dark veil that also keeps taps away from whatever lies below the popup.</summary>
    public static UiImage Veil(SceneObject parent, float alpha = 0.62f)
    {
        var o = Stretched(parent, "Veil");
        var image = o.AddComponent<UiImage>();
        image.Color = new Color(0.05f, 0.04f, 0.08f, alpha);
        image.RaycastTarget = true;
        return image;
    }
}
