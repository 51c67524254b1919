using System.Numerics;

namespace Varnholt.Game.Battle.LevelRuntime;

/// <summary>
/// One road of the level: its way points (its children) in walking order. Enemies ask for each way point
/// with a fresh random offset, so a crowd on one road spreads over slightly different lines.
/// </summary>
public sealed class TheRoad : Component
{
    public List<Vector2> LIST_POS = new();
    public int iTotalPos;

    protected override void Start()
    {
        LIST_POS.Clear();
        iTotalPos = Object.ChildCount;
        for (int i = 0; i < iTotalPos; i++)
        {
            var p = Object.GetChild(i).Transform.Position;
            LIST_POS.Add(new Vector2(p.X, p.Y));
        }
        TheLevel.Instance?.LIST_THE_ROAD.Add(this);
    }

    /// <summary>
    /// Way point <paramref name="_index"/> (clamped to the road) moved across the road by a fresh random
    /// amount, at most <see cref="RoadBand.WalkHalfWidth"/> either side, so a crowd spreads over the road
    /// and never off it. Two numbers are drawn, as always (the second no longer moves the point).
    /// </summary>
    public Vector2 GetPos(int _index)
    {
        if (_index >= iTotalPos) _index = iTotalPos - 1;
        if (_index < 0) _index = 0;
        var p = LIST_POS[_index];
        float spread = World.Random.Range(-1f, 1f);
        _ = World.Random.Range(-0.4f, 0.4f);
        return p + RoadBand.Across(LIST_POS, _index) * (spread * RoadBand.WalkHalfWidth);
    }
}
