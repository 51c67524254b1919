using System.Numerics;
using Raylib_cs;
using Varnholt.Desktop.Host;
using Camera = Varnholt.Engine.Rendering.Camera;
using RColor = Raylib_cs.Color;

namespace Varnholt.Desktop.Rendering;

/// <summary>
/// Draws the world through each live camera, straight into the window inside the camera's viewport
/// (a scissor keeps the bands clean). Sprites, labels and lines draw by sorting order, then depth
/// (higher z first), then creation order; within a sorting order, sprites that cannot touch a common
/// pixel are grouped by atlas page (<see cref="DrawBatcher"/>), so the picture is the same with fewer
/// texture changes. Nothing here allocates per frame.
/// </summary>
public sealed class WorldRenderer
{
    private enum Kind : byte { Sprite, Label, Line }

    private struct Item
    {
        public int Order;
        public float Depth;
        public int Creation;
        public Kind Kind;
        public int Index;
        /// <summary>The sprite's world position, worked out once while collecting.</summary>
        public Vector3 Position;
    }

    private sealed class ItemComparer : IComparer<Item>
    {
        public int Compare(Item a, Item b)
        {
            if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
            if (a.Depth != b.Depth) return b.Depth.CompareTo(a.Depth);
            return a.Creation.CompareTo(b.Creation);
        }
    }

    /// <summary>A sprite worked out for one camera: what <see cref="Raylib.DrawTexturePro"/> is given.</summary>
    private struct SpriteDraw
    {
        public Texture2D Texture;
        public Rectangle Source, Dest;
        public Vector2 Origin;
        public float Rotation;
        public RColor Color;
        public bool Visible;
    }

    private static readonly ItemComparer Comparer = new();
    private readonly DrawBatcher _batcher = new();
    private SpriteDraw[] _spriteDraws = new SpriteDraw[1024];
    private DrawBatcher.Draw[] _draws = new DrawBatcher.Draw[1024];
    private int[] _drawItems = new int[1024];
    private int[] _order = new int[1024];
    private readonly ISpriteSource _sprites;
    private readonly TextDrawer _text;
    private readonly TextureSwitchCounter _counter;
    private Item[] _items = new Item[1024];
    private readonly List<Camera> _cameras = new();

    private readonly PictureFingerprint? _fingerprint;

    public WorldRenderer(ISpriteSource sprites, TextDrawer text, TextureSwitchCounter counter, PictureFingerprint? fingerprint = null)
    {
        _sprites = sprites;
        _text = text;
        _counter = counter;
        _fingerprint = fingerprint;
    }

    public int LastDrawCount { get; private set; }

    private RenderRegistry? _registry;

    public void Draw(World world, PixelRect picture)
    {
        _registry = world.Rendering;
        var reg = world.Rendering;
        _cameras.Clear();
        for (int i = 0; i < reg.Cameras.Count; i++) _cameras.Add(reg.Cameras[i]);
        _cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        int count = Collect(reg);
        LastDrawCount = count;
        foreach (var cam in _cameras)
        {
            var vp = picture.Sub(cam.Viewport);
            if (vp.Width < 1 || vp.Height < 1) continue;
            Raylib.BeginScissorMode((int)vp.X, (int)vp.Y, (int)MathF.Ceiling(vp.Width), (int)MathF.Ceiling(vp.Height));
            _counter.Use(Rlgl.GetTextureIdDefault());
            Raylib.DrawRectangle((int)vp.X, (int)vp.Y, (int)MathF.Ceiling(vp.Width), (int)MathF.Ceiling(vp.Height), cam.Background.ToRaylib());
            var view = new View(cam, vp);
            Prepare(reg, count, view);
            _batcher.SetArea(vp.X, vp.Y, vp.Width, vp.Height);
            for (int start = 0; start < count;)
            {
                int end = start + 1;
                while (end < count && _items[end].Order == _items[start].Order) end++;
                DrawLayer(reg, start, end, view);
                start = end;
            }
            Raylib.EndScissorMode();
        }
    }

    /// <summary>Works out every sprite's quad for this camera.</summary>
    private void Prepare(RenderRegistry reg, int count, in View view)
    {
        if (_spriteDraws.Length < count)
        {
            _spriteDraws = new SpriteDraw[_items.Length];
            _draws = new DrawBatcher.Draw[_items.Length];
            _drawItems = new int[_items.Length];
            _order = new int[_items.Length];
        }
        for (int i = 0; i < count; i++)
        {
            ref var it = ref _items[i];
            if (it.Kind == Kind.Sprite) PrepareSprite(reg.Sprites[it.Index], it.Position, view, ref _spriteDraws[i]);
        }
    }

    /// <summary>Draws items [start, end), one sorting order, grouped by texture where the picture allows.</summary>
    private void DrawLayer(RenderRegistry reg, int start, int end, in View view)
    {
        int n = 0;
        for (int i = start; i < end; i++)
        {
            ref var it = ref _items[i];
            if (it.Kind == Kind.Sprite)
            {
                if (!_spriteDraws[i].Visible) continue;
                _draws[n] = BoxOf(_spriteDraws[i]);
            }
            // Labels and lines keep their place against everything in their layer.
            else _draws[n] = DrawBatcher.Draw.BarrierDraw;
            _drawItems[n++] = i;
        }
        var order = _order.AsSpan(0, n);
        if (n > 1) _batcher.Order(_draws.AsSpan(0, n), order);
        else if (n == 1) order[0] = 0;
        for (int k = 0; k < n; k++)
        {
            int i = _drawItems[order[k]];
            ref var it = ref _items[i];
            switch (it.Kind)
            {
                case Kind.Sprite:
                    ref var d = ref _spriteDraws[i];
                    _counter.Use(d.Texture.Id);
                    _fingerprint?.Add(d.Texture.Id, d.Dest, d.Rotation, d.Color);
                    Raylib.DrawTexturePro(d.Texture, d.Source, d.Dest, d.Origin, d.Rotation, d.Color);
                    break;
                case Kind.Label: DrawLabel(reg.Labels[it.Index], view); break;
                case Kind.Line: DrawLine(reg.Lines[it.Index], view); break;
            }
        }
    }

    /// <summary>
    /// The pixels a quad can touch: its corners turned as the quad is (the same sums raylib does), with a
    /// pixel's margin for the edge pixels filtering reaches.
    /// </summary>
    private static DrawBatcher.Draw BoxOf(in SpriteDraw d)
    {
        float x = d.Dest.X, y = d.Dest.Y, dx = -d.Origin.X, dy = -d.Origin.Y, w = d.Dest.Width, h = d.Dest.Height;
        float minX, minY, maxX, maxY;
        if (d.Rotation == 0f)
        {
            minX = x + dx;
            minY = y + dy;
            maxX = minX + w;
            maxY = minY + h;
        }
        else
        {
            float sin = MathF.Sin(d.Rotation * (MathF.PI / 180f)), cos = MathF.Cos(d.Rotation * (MathF.PI / 180f));
            minX = minY = float.PositiveInfinity;
            maxX = maxY = float.NegativeInfinity;
            for (int c = 0; c < 4; c++)
            {
                float cx = dx + (c is 1 or 2 ? w : 0f), cy = dy + (c >= 2 ? h : 0f);
                float px = x + cx * cos - cy * sin, py = y + cx * sin + cy * cos;
                minX = MathF.Min(minX, px);
                maxX = MathF.Max(maxX, px);
                minY = MathF.Min(minY, py);
                maxY = MathF.Max(maxY, py);
            }
        }
        return new DrawBatcher.Draw(d.Texture.Id, minX - 1f, minY - 1f, maxX + 1f, maxY + 1f);
    }

    private int Collect(RenderRegistry reg)
    {
        int n = reg.Sprites.Count + reg.Labels.Count + reg.Lines.Count;
        if (_items.Length < n) _items = new Item[Math.Max(n, _items.Length * 2)];
        int k = 0;
        for (int i = 0; i < reg.Sprites.Count; i++)
        {
            var s = reg.Sprites[i];
            if (s.Sprite is null || s.Color.A <= 0) continue;
            var p = s.Transform.Position;
            _items[k++] = new Item { Order = s.SortingOrder, Depth = p.Z, Creation = s.Object.Id, Kind = Kind.Sprite, Index = i, Position = p };
        }
        for (int i = 0; i < reg.Labels.Count; i++)
        {
            var l = reg.Labels[i];
            if (l.Text.Length == 0) continue;
            _items[k++] = new Item { Order = l.SortingOrder, Depth = l.Transform.Position.Z, Creation = l.Object.Id, Kind = Kind.Label, Index = i };
        }
        for (int i = 0; i < reg.Lines.Count; i++)
        {
            var l = reg.Lines[i];
            _items[k++] = new Item { Order = l.SortingOrder, Depth = l.Transform.Position.Z, Creation = l.Object.Id, Kind = Kind.Line, Index = i };
        }
        Array.Sort(_items, 0, k, Comparer);
        return k;
    }

    /// <summary>World-to-pixel mapping of one camera.</summary>
    private readonly struct View
    {
        public readonly float Ppu, Cx, Cy, CamX, CamY;

        public View(Camera cam, PixelRect vp)
        {
            Ppu = vp.Height / (2f * cam.OrthographicSize);
            Cx = vp.X + vp.Width / 2f;
            Cy = vp.Y + vp.Height / 2f;
            var p = cam.Transform.Position;
            CamX = p.X;
            CamY = p.Y;
        }

        public Vector2 ToPixels(float x, float y) => new(Cx + (x - CamX) * Ppu, Cy - (y - CamY) * Ppu);
    }

    private void PrepareSprite(SpriteRenderer s, Vector3 pos, in View view, ref SpriteDraw d)
    {
        d.Visible = false;
        var frame = _sprites.Get(_registry?.Resolve(s.Sprite!) ?? s.Sprite!);
        var t = s.Transform;
        var scale = t.LossyScale;
        float w = frame.WorldSize.X * scale.X * s.Scale * view.Ppu;
        float h = frame.WorldSize.Y * scale.Y * s.Scale * view.Ppu;
        bool flipX = s.FlipX ^ (w < 0), flipY = s.FlipY ^ (h < 0);
        w = MathF.Abs(w);
        h = MathF.Abs(h);
        if (w < 0.1f || h < 0.1f) return;
        var src = frame.Source;
        if (frame.FlippedY) src.Height = -src.Height;
        if (flipX) src.Width = -src.Width;
        if (flipY) src.Height = -src.Height;
        var center = view.ToPixels(pos.X, pos.Y);
        var pivot = new Vector2(flipX ? 1 - frame.Pivot.X : frame.Pivot.X, flipY ? 1 - frame.Pivot.Y : frame.Pivot.Y);
        d.Texture = frame.Texture;
        d.Source = src;
        d.Dest = new Rectangle(center.X, center.Y, w, h);
        d.Origin = new Vector2(pivot.X * w, pivot.Y * h);
        d.Rotation = -t.Rotation;
        d.Color = s.Color.ToRaylib();
        d.Visible = true;
    }

    private void DrawLabel(TextLabel l, in View view)
    {
        var pos = l.Transform.Position;
        var p = view.ToPixels(pos.X, pos.Y);
        float size = l.Size * l.Transform.LossyScale.Y * view.Ppu;
        _text.DrawAligned(l.Text, p.X, p.Y, size, l.Align, l.Color.ToRaylib(), l.OutlineColor.ToRaylib(), l.OutlineWidth * view.Ppu);
    }

    private void DrawLine(LineRenderer l, in View view)
    {
        int n = l.Points.Count;
        if (n < 2) return;
        _counter.Use(Rlgl.GetTextureIdDefault());
        var origin = l.Local ? l.Transform.Position : Vector3.Zero;
        float width = MathF.Max(1f, l.Width * view.Ppu);
        RColor color = l.Color.ToRaylib();
        var first = view.ToPixels(l.Points[0].X + origin.X, l.Points[0].Y + origin.Y);
        var last = view.ToPixels(l.Points[n - 1].X + origin.X, l.Points[n - 1].Y + origin.Y);
        _fingerprint?.Add((uint)n, new Rectangle(first.X, first.Y, last.X, last.Y), width, color);
        var prev = first;
        for (int i = 1; i < n; i++)
        {
            var next = view.ToPixels(l.Points[i].X + origin.X, l.Points[i].Y + origin.Y);
            Raylib.DrawLineEx(prev, next, width, color);
            if (width > 3f) Raylib.DrawCircleV(next, width / 2f, color);
            prev = next;
        }
        if (l.Loop) Raylib.DrawLineEx(prev, first, width, color);
    }
}
