using System.Numerics;

namespace Varnholt.Game.Heroes;

/// <summary>
/// The hero's way along the roads: a tap is taken to the nearest point of a road's line, and the hero walks
/// the line there, corner by corner, so it never cuts through scenery. A tap on another road is reached
/// where the two roads meet; roads that never come within a road's width of each other cannot be crossed.
/// The way is kept in a fixed buffer, so walking it allocates nothing.
/// </summary>
public sealed class HeroWalk
{
    /// <summary>How far from a road's line a tap still counts as a tap on the road.</summary>
    public const float TapReach = RoadBand.PaintedHalfWidth + 0.15f;
    /// <summary>Two roads closer than this are one walk apart.</summary>
    public const float Junction = RoadBand.PaintedHalfWidth;
    public const int Capacity = 512;

    private readonly Vector2[] _way = new Vector2[Capacity];
    private int _count;
    private int _next;

    public bool Moving => _next < _count;

    /// <summary>Where the hero is heading in the end, while it walks.</summary>
    public Vector2 Destination => _count > 0 ? _way[_count - 1] : default;

    public void Stop() => _count = _next = 0;

    /// <summary>The point of a road's line nearest to <paramref name="p"/>: the road, the segment it lies on and how far along.</summary>
    public readonly record struct RoadPoint(int Road, int Segment, Vector2 Point, float Distance);

    public static RoadPoint Nearest(IReadOnlyList<IReadOnlyList<Vector2>> roads, Vector2 p)
    {
        var best = new RoadPoint(-1, 0, p, float.MaxValue);
        for (int r = 0; r < roads.Count; r++)
        {
            var line = roads[r];
            if (line.Count == 1 && Vector2.Distance(p, line[0]) < best.Distance) best = new RoadPoint(r, 0, line[0], Vector2.Distance(p, line[0]));
            for (int i = 0; i + 1 < line.Count; i++)
            {
                var q = OnSegment(p, line[i], line[i + 1]);
                float d = Vector2.Distance(p, q);
                if (d < best.Distance) best = new RoadPoint(r, i, q, d);
            }
        }
        return best;
    }

    /// <summary>
    /// Plans the walk from <paramref name="from"/> to the road point nearest to <paramref name="to"/>. False,
    /// and the hero keeps what it was doing, when the tap is off every road or on a road it cannot reach.
    /// </summary>
    public bool Plan(IReadOnlyList<IReadOnlyList<Vector2>> roads, Vector2 from, Vector2 to)
    {
        var target = Nearest(roads, to);
        if (target.Road < 0 || target.Distance > TapReach) return false;
        var start = Nearest(roads, from);
        if (start.Road < 0) return false;
        _count = _next = 0;
        if (start.Road == target.Road) Along(roads[start.Road], start, target);
        else
        {
            if (!Meeting(roads, start.Road, target.Road, out var here, out var there)) return false;
            Along(roads[start.Road], start, here);
            Along(roads[target.Road], there, target);
        }
        return true;
    }

    /// <summary>Moves a walker at <paramref name="at"/> up to <paramref name="step"/> along the way; gives where it stands.</summary>
    public Vector2 Advance(Vector2 at, float step)
    {
        while (_next < _count && step > 0f)
        {
            var goal = _way[_next];
            float d = Vector2.Distance(at, goal);
            if (d <= step)
            {
                at = goal;
                step -= d;
                _next++;
            }
            else
            {
                at += (goal - at) / d * step;
                step = 0f;
            }
        }
        if (_next >= _count) _count = _next = 0;
        return at;
    }

    private void Along(IReadOnlyList<Vector2> line, RoadPoint from, RoadPoint to)
    {
        Add(from.Point);
        if (from.Segment < to.Segment)
            for (int i = from.Segment + 1; i <= to.Segment; i++) Add(line[i]);
        else if (from.Segment > to.Segment)
            for (int i = from.Segment; i > to.Segment; i--) Add(line[i]);
        Add(to.Point);
    }

    private void Add(Vector2 p)
    {
        if (_count > 0 && Vector2.DistanceSquared(_way[_count - 1], p) < 1e-10f) return;
        if (_count < Capacity) _way[_count++] = p;
    }

    /// <summary>Where road <paramref name="a"/> comes nearest road <paramref name="b"/>, if they meet.</summary>
    private static bool Meeting(IReadOnlyList<IReadOnlyList<Vector2>> roads, int a, int b, out RoadPoint onA, out RoadPoint onB)
    {
        onA = onB = default;
        float best = float.MaxValue;
        var lineA = roads[a];
        var lineB = roads[b];
        // The nearest approach of two polylines lies at a corner of one of them.
        for (int pass = 0; pass < 2; pass++)
        {
            var corners = pass == 0 ? lineA : lineB;
            for (int i = 0; i < corners.Count; i++)
            {
                var other = NearestOn(pass == 0 ? lineB : lineA, pass == 0 ? b : a, corners[i]);
                if (other.Distance >= best) continue;
                best = other.Distance;
                var self = new RoadPoint(pass == 0 ? a : b, Math.Min(i, Math.Max(0, corners.Count - 2)), corners[i], 0f);
                (onA, onB) = pass == 0 ? (self, other) : (other, self);
            }
        }
        return best <= Junction;
    }

    private static RoadPoint NearestOn(IReadOnlyList<Vector2> line, int road, Vector2 p)
    {
        var best = new RoadPoint(road, 0, line[0], Vector2.Distance(p, line[0]));
        for (int i = 0; i + 1 < line.Count; i++)
        {
            var q = OnSegment(p, line[i], line[i + 1]);
            float d = Vector2.Distance(p, q);
            if (d < best.Distance) best = new RoadPoint(road, i, q, d);
        }
        return best;
    }

    private static Vector2 OnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float l2 = ab.LengthSquared();
        float t = l2 < 1e-9f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / l2, 0, 1);
        return a + ab * t;
    }
}
