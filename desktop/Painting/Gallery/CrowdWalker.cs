/*
 * Start measures Path once; Update then advances Distance, wraps it at that length and searches
 * the segments for the spot to stand on. Path must be set before Start runs, since the length is
 * not measured again. A path with under two points or no length leaves the object where it is.
 */
using System.Numerics;

namespace Varnholt.Desktop.Painting.Gallery;

/// <summary>Walks a crowd member along a road and round again, facing its way, depth following height.</summary>
public sealed class CrowdWalker : Component
{
    public Vector2[] Path { get; set; } = [];
    public float Distance { get; set; }
    public float Speed { get; set; } = 1f;
    public Vector2 Offset { get; set; }

    private SpriteRenderer? _sprite;
    private float _length;

    protected override void Start()
    {
        _sprite = GetComponent<SpriteRenderer>();
        for (int i = 0; i + 1 < Path.Length; i++) _length += Vector2.Distance(Path[i], Path[i + 1]);
    }

    protected override void Update()
    {
        if (Path.Length < 2 || _length <= 0) return;
        Distance = (Distance + Speed * World.Clock.DeltaTime) % _length;
        float d = Distance;
        for (int i = 0; i + 1 < Path.Length; i++)
        {
            float seg = Vector2.Distance(Path[i], Path[i + 1]);
            // The last segment takes whatever distance is left, so rounding in the summed lengths
            // cannot leave the walker unplaced.
            if (d <= seg || i + 2 == Path.Length)
            {
                var p = Vector2.Lerp(Path[i], Path[i + 1], seg > 0 ? Math.Clamp(d / seg, 0, 1) : 0) + Offset;
                Transform.Position = new Vector3(p, p.Y);
                if (_sprite is not null) _sprite.FlipX = Path[i + 1].X < Path[i].X;
                return;
            }
            d -= seg;
        }
    }
}
