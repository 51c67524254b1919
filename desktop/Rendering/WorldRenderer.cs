using System.Numerics;
using Raylib_cs;
using Varnholt.Desktop.Host;
using Camera = Varnholt.Engine.Rendering.Camera;
using RColor = Raylib_cs.Color;

namespace Varnholt.Desktop.Rendering;

/// <summary>
/// Draws the world through each live camera, straight into the window inside the camera's viewport
/// (a scissor keeps the bands clean). Sprites, labels and lines draw by sorting order, then depth
/// (higher z first), then creation order. Nothing here allocates per frame.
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

    private static readonly ItemComparer Comparer = new();
    private readonly ISpriteSource _sprites;
    private readonly TextDrawer _text;
    private readonly TextureSwitchCounter _counter;
    private Item[] _items = new Item[1024];
    private readonly List<Camera> _cameras = new();

    public WorldRenderer(ISpriteSource sprites, TextDrawer text, TextureSwitchCounter counter)
    {
        _sprites = sprites;
        _text = text;
        _counter = counter;
    }

    public int LastDrawCount { get; private set; }

    public void Draw(World world, PixelRect picture)
    {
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
            for (int i = 0; i < count; i++)
            {
                ref var it = ref _items[i];
                switch (it.Kind)
                {
                    case Kind.Sprite: DrawSprite(reg.Sprites[it.Index], it.Position, view); break;
                    case Kind.Label: DrawLabel(reg.Labels[it.Index], view); break;
                    case Kind.Line: DrawLine(reg.Lines[it.Index], view); break;
                }
            }
            Raylib.EndScissorMode();
        }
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

    private void DrawSprite(SpriteRenderer s, Vector3 pos, in View view)
    {
        var frame = _sprites.Get(s.Sprite!);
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
        _counter.Use(frame.Texture.Id);
        var pivot = new Vector2(flipX ? 1 - frame.Pivot.X : frame.Pivot.X, flipY ? 1 - frame.Pivot.Y : frame.Pivot.Y);
        Raylib.DrawTexturePro(frame.Texture, src, new Rectangle(center.X, center.Y, w, h), new Vector2(pivot.X * w, pivot.Y * h), -t.Rotation, s.Color.ToRaylib());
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
