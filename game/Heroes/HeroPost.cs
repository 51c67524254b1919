using System.Numerics;

namespace Varnholt.Game.Heroes;

/// <summary>
/// Where the hero bot stands the hero: the road point where most of the coming wave passes in reach of
/// the towers, so the walkers it holds stand under their fire. Each road counts by the enemies of the
/// coming wave sent down it (a road no wave is on counts a little), each point by how many towers reach
/// it; of equal points the one further along wins, leaving the towers time before the walkers meet the
/// hero. With no tower yet it is the point a share of the way along the busiest road. Nothing is allocated
/// once the buffers have their size.
/// </summary>
public sealed class HeroPost
{
    /// <summary>Units of road between two points looked at.</summary>
    public const float SampleStep = 0.5f;
    /// <summary>How much a road with no enemy of the coming wave counts against one with a single enemy.</summary>
    public const float QuietRoad = 0.1f;

    private float[] _weights = [];
    private readonly List<Tower> _towers = new();

    public Vector2 Point { get; private set; }
    /// <summary>The road the post is on, and how much of that road lies past it.</summary>
    public TheRoad? Road { get; private set; }
    public float Remaining { get; private set; }
    /// <summary>How many towers reach the post.</summary>
    public int Covered { get; private set; }

    /// <summary>Finds the post again; false when the level has no road to stand on.</summary>
    public bool Find(World world, TheLevel level)
    {
        var roads = level.LIST_THE_ROAD;
        if (roads.Count == 0) return false;
        WeighRoads(level);
        _towers.Clear();
        foreach (var root in world.Roots)
            if (!root.IsDestroyed && root.ActiveInHierarchy) root.GetComponentsInChildren(_towers);

        float best = -1f;
        int busiest = 0;
        for (int r = 0; r < roads.Count; r++)
        {
            if (_weights[r] > _weights[busiest]) busiest = r;
            var line = roads[r].LIST_POS;
            float total = Length(line), along = 0f;
            for (int i = 0; i + 1 < line.Count; i++)
            {
                var a = line[i];
                var b = line[i + 1];
                float d = Vector2.Distance(a, b);
                int steps = Math.Max(1, (int)(d / SampleStep));
                for (int k = 0; k < steps; k++)
                {
                    var p = Vector2.Lerp(a, b, (float)k / steps);
                    float done = along + d * k / steps;
                    if (MathF.Abs(p.X) > Enemy.FieldHalfWidth || MathF.Abs(p.Y) > Enemy.FieldHalfHeight) continue;
                    int covered = Covering(p);
                    // Towers first, then the road's share of the wave, then a little for being further along.
                    float score = covered * _weights[r] + 0.001f * done / MathF.Max(total, 1f);
                    if (covered == 0 || score <= best) continue;
                    best = score;
                    (Point, Road, Remaining, Covered) = (p, roads[r], total - done, covered);
                }
                along += d;
            }
        }
        if (best >= 0f) return true;
        var road = roads[busiest];
        if (road.LIST_POS.Count == 0) return false;
        Point = HeroField.PointAlong(road.LIST_POS, HeroField.StartAlong);
        (Road, Remaining, Covered) = (road, Length(road.LIST_POS) * (1f - HeroField.StartAlong), 0);
        return true;
    }

    /// <summary>Enemies of the coming wave on each road: the wave walking now, or the next one while none walks.</summary>
    private void WeighRoads(TheLevel level)
    {
        var roads = level.LIST_THE_ROAD;
        if (_weights.Length != roads.Count) _weights = new float[roads.Count];
        for (int r = 0; r < _weights.Length; r++) _weights[r] = QuietRoad;
        var wave = level.iTotalNumberEnemyOfWave > 0 ? level.GetWave(level.iCurrentWave) : level.GetWave(level.iCurrentWave + 1);
        if (wave is null) return;
        for (int i = 0; i < wave.LIST_UNIT_WAVE.Count; i++)
        {
            var unit = wave.LIST_UNIT_WAVE[i];
            for (int r = 0; r < roads.Count; r++)
                if (roads[r] == unit.m_TheRoad) _weights[r] += unit.GetTotalZombie();
        }
    }

    private int Covering(Vector2 p)
    {
        int n = 0;
        for (int t = 0; t < _towers.Count; t++)
        {
            var tower = _towers[t];
            if (tower.TOWER_DATA is null || !tower.Object.ActiveInHierarchy) continue;
            var at = tower.Transform.Position;
            if (Vector2.Distance(new Vector2(at.X, at.Y), p) <= tower.fCurrentRange) n++;
        }
        return n;
    }

    /// <summary>How much of a road lies past a point on it, walking from its next way point (an enemy's target) to the end.</summary>
    public static float RemainingFrom(IReadOnlyList<Vector2> line, Vector2 at, int nextIndex)
    {
        if (line.Count == 0) return 0f;
        int i = Math.Clamp(nextIndex, 0, line.Count - 1);
        float d = Vector2.Distance(at, line[i]);
        for (; i + 1 < line.Count; i++) d += Vector2.Distance(line[i], line[i + 1]);
        return d;
    }

    private static float Length(IReadOnlyList<Vector2> line)
    {
        float total = 0f;
        for (int i = 0; i + 1 < line.Count; i++) total += Vector2.Distance(line[i], line[i + 1]);
        return total;
    }
}
