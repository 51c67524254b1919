using System.Numerics;
using Raylib_cs;
using Varnholt.Desktop.Host;
using RColor = Raylib_cs.Color;

namespace Varnholt.Desktop.Rendering;

/// <summary>
/// Draws canvases in sorting order over their camera's viewport: images (tint, horizontal and radial fill),
/// texts and button feedback, with group opacity and scroll-view clipping.
/// </summary>
public sealed class UiRenderer
{
    private readonly ISpriteSource _sprites;
    private readonly TextDrawer _text;
    private readonly Stack<PixelRect> _clips = new();
    private readonly TextureSwitchCounter _counter;

    private readonly PictureFingerprint? _fingerprint;

    public UiRenderer(ISpriteSource sprites, TextDrawer text, TextureSwitchCounter counter, PictureFingerprint? fingerprint = null)
    {
        _sprites = sprites;
        _text = text;
        _counter = counter;
        _fingerprint = fingerprint;
    }

    private float _textScale = 1f;
    private RenderRegistry? _registry;

    public void Draw(World world, PixelRect picture)
    {
        _textScale = world.Ui.TextScale;
        _registry = world.Rendering;
        var canvases = world.Ui.CanvasesInOrder();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var area = picture.Sub(canvas.Viewport);
            var scale = new Vector2(area.Width / canvas.ReferenceSize.X, area.Height / canvas.ReferenceSize.Y);
            _clips.Clear();
            _clips.Push(area);
            Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)MathF.Ceiling(area.Width), (int)MathF.Ceiling(area.Height));
            DrawTree(canvas.Object, area, scale, 1f);
            Raylib.EndScissorMode();
        }
    }

    private void DrawTree(SceneObject o, PixelRect area, Vector2 scale, float alpha)
    {
        if (!o.ActiveInHierarchy) return;
        var group = o.GetComponent<UiGroup>();
        if (group is { IsActiveAndEnabled: true }) alpha *= Math.Clamp(group.Alpha, 0f, 1f);
        if (alpha <= 0.002f) return;
        var rect = o.GetComponent<RectWidget>();
        PixelRect px = default;
        if (rect is not null)
        {
            var r = rect.WorldRect;
            px = new PixelRect(area.X + r.X * scale.X, area.Y + r.Y * scale.Y, r.Width * scale.X, r.Height * scale.Y);
            var button = o.GetComponent<UiButton>();
            var tint = button is { IsActiveAndEnabled: true } ? button.CurrentTint : Varnholt.Engine.Rendering.Color.White;
            var image = o.GetComponent<UiImage>();
            if (image is { IsActiveAndEnabled: true }) DrawImage(image, px, tint, alpha);
            var text = o.GetComponent<UiText>();
            if (text is { IsActiveAndEnabled: true }) DrawText(text, px, scale, tint, alpha);
        }
        var scroll = o.GetComponent<UiScrollView>();
        bool clipped = scroll is { IsActiveAndEnabled: true } && rect is not null;
        if (clipped) PushClip(px);
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) DrawTree(children[i].Owner, area, scale, alpha);
        if (clipped) PopClip();
    }

    private void PushClip(PixelRect r)
    {
        var top = _clips.Peek();
        float x0 = MathF.Max(top.X, r.X), y0 = MathF.Max(top.Y, r.Y);
        float x1 = MathF.Min(top.X + top.Width, r.X + r.Width), y1 = MathF.Min(top.Y + top.Height, r.Y + r.Height);
        var c = new PixelRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        _clips.Push(c);
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode((int)c.X, (int)c.Y, (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
    }

    private void PopClip()
    {
        _clips.Pop();
        var c = _clips.Peek();
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode((int)c.X, (int)c.Y, (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
    }

    private void DrawImage(UiImage image, PixelRect px, Varnholt.Engine.Rendering.Color tint, float alpha)
    {
        var c = image.Color * tint;
        var color = c.WithAlpha(c.A * alpha).ToRaylib();
        if (color.A == 0) return;
        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (image.Fill != FillMethod.None && fill <= 0f) return;
        _fingerprint?.Add((uint)(image.Sprite?.GetHashCode() ?? 0), new Rectangle(px.X, px.Y, px.Width, px.Height), fill, color);
        if (image.Sprite is null)
        {
            var dest = image.Fill == FillMethod.Horizontal ? px with { Width = px.Width * fill } : px;
            _counter.Use(Rlgl.GetTextureIdDefault());
            if (image.Fill == FillMethod.Radial && fill < 1f) DrawRadial(null, default, px, fill, color);
            else Raylib.DrawRectangleRec(new Rectangle(dest.X, dest.Y, dest.Width, dest.Height), color);
            return;
        }
        var frame = _sprites.Get(_registry?.Resolve(image.Sprite) ?? image.Sprite);
        _counter.Use(frame.Texture.Id);
        if (image.PreserveAspect && frame.WorldSize.X > 0 && frame.WorldSize.Y > 0)
        {
            float aspect = frame.WorldSize.X / frame.WorldSize.Y;
            float w = px.Width, h = px.Height;
            if (w / h > aspect) w = h * aspect; else h = w / aspect;
            px = new PixelRect(px.X + (px.Width - w) / 2, px.Y + (px.Height - h) / 2, w, h);
        }
        var src = frame.Source;
        if (image.Fill == FillMethod.Horizontal && fill < 1f)
        {
            src.Width *= fill;
            px = px with { Width = px.Width * fill };
        }
        else if (image.Fill == FillMethod.Radial && fill < 1f)
        {
            DrawRadial(frame, src, px, fill, color);
            return;
        }
        if (frame.FlippedY) src.Height = -src.Height;
        Raylib.DrawTexturePro(frame.Texture, src, new Rectangle(px.X, px.Y, px.Width, px.Height), Vector2.Zero, 0f, color);
    }

    /// <summary>Draws the part of the picture swept clockwise from the top, as a fan of textured triangles.</summary>
    private static void DrawRadial(SpriteFrame? frame, Rectangle src, PixelRect px, float fill, RColor color)
    {
        const int Segments = 48;
        int steps = Math.Max(1, (int)MathF.Ceiling(Segments * fill));
        var center = new Vector2(px.X + px.Width / 2, px.Y + px.Height / 2);
        float texW = frame?.Texture.Width ?? 1, texH = frame?.Texture.Height ?? 1;
        Vector2 Uv(Vector2 p)
        {
            float u = (p.X - px.X) / px.Width, v = (p.Y - px.Y) / px.Height;
            if (frame is { FlippedY: true }) v = 1 - v;
            return new Vector2((src.X + u * src.Width) / texW, (src.Y + v * src.Height) / texH);
        }
        Vector2 Edge(float angle)
        {
            // A ray from the centre, clockwise from straight up, meets the rectangle's border.
            var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            float tx = MathF.Abs(dir.X) < 1e-6f ? float.MaxValue : (px.Width / 2) / MathF.Abs(dir.X);
            float ty = MathF.Abs(dir.Y) < 1e-6f ? float.MaxValue : (px.Height / 2) / MathF.Abs(dir.Y);
            return center + dir * MathF.Min(tx, ty);
        }
        // Begin first: a change of draw mode resets the batch's texture to the default one.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(frame?.Texture.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        float total = fill * MathF.Tau;
        for (int i = 0; i < steps; i++)
        {
            float a0 = total * i / steps, a1 = total * (i + 1) / steps;
            var p0 = Edge(a0);
            var p1 = Edge(a1);
            // Counter-clockwise on screen: centre, then the later point, then the earlier one.
            foreach (var p in (ReadOnlySpan<Vector2>)[center, p1, p0])
            {
                var uv = frame is null ? Vector2.Zero : Uv(p);
                Rlgl.TexCoord2f(uv.X, uv.Y);
                Rlgl.Vertex2f(p.X, p.Y);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Flush: the next textured quad would otherwise set its texture while this batch entry still holds
        // it, then open a new quads entry on the default (white) texture and draw as a blank rectangle.
        Rlgl.DrawRenderBatchActive();
    }

    private void DrawText(UiText t, PixelRect px, Vector2 scale, Varnholt.Engine.Rendering.Color tint, float alpha)
    {
        var c = t.Color * tint;
        var color = c.WithAlpha(c.A * alpha).ToRaylib();
        var outline = t.OutlineColor.WithAlpha(t.OutlineColor.A * alpha).ToRaylib();
        var fitted = Fitted(t, px, scale);
        float anchorX = t.Align switch { TextAlign.Left => px.X, TextAlign.Right => px.X + px.Width, _ => px.X + px.Width / 2 };
        _text.DrawAligned(fitted.Text, anchorX, px.Y + px.Height / 2, fitted.Size * scale.Y, t.Align, color, outline, t.OutlineWidth * scale.Y);
    }

    /// <summary>
    /// The label fitted to its box in canvas units, the way the text checks fit it; worked out again only
    /// when the text, its size or its box changes. Larger text (the interface size option) starts from the
    /// grown size and shrinks from there like any other.
    /// </summary>
    private FittedText Fitted(UiText t, PixelRect px, Vector2 scale)
    {
        var text = t.Text;
        float size = t.FontSize * MathF.Max(1f, _textScale);
        float width = px.Width / scale.Y, height = px.Height / scale.Y;
        var fit = _fits.GetOrCreateValue(t);
        if (ReferenceEquals(fit.Source, text) && fit.Size == size && fit.Width == width && fit.Height == height && fit.Wrap == t.Wrap) return fit.Result;
        var metrics = _text.Metrics;
        var result = metrics is null
            ? new FittedText(text, size, 1, 0f, true)
            : TextFit.Fit(metrics, text, size, width, height, t.Wrap, TextFit.Floor(t.FontSize));
        (fit.Source, fit.Size, fit.Width, fit.Height, fit.Wrap, fit.Result) = (text, size, width, height, t.Wrap, result);
        return result;
    }

    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<UiText, FitMemo> _fits = new();

    private sealed class FitMemo
    {
        public string? Source;
        public float Size, Width, Height;
        public bool Wrap;
        public FittedText Result;
    }
}
