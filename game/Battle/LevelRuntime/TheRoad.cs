using System.Numerics;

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

    /// <summary>Way point <paramref name="_index"/> (clamped to the road) moved up to ±1 vertically and ±0.4 horizontally.</summary>
    public Vector2 GetPos(int _index)
    {
        if (_index >= iTotalPos) _index = iTotalPos - 1;
        if (_index < 0) _index = 0;
        var p = LIST_POS[_index];
        float dy = World.Random.Range(-1f, 1f);
        float dx = World.Random.Range(-0.4f, 0.4f);
        return new Vector2(p.X + dx, p.Y + dy);
    }
}
