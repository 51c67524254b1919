using System.Numerics;

namespace Varnholt.Game.Towers.Projectiles;

/// <summary>
/// One lightning line of the thunder tower, from a fixed start at the tower's top to the struck enemy;
/// each showing flashes for 0.13 s. The line is drawn as a jagged bolt between its two points, with a
/// wider glow under it; the jags are cosmetic and never touch the battle's random draws.
/// </summary>
public sealed class TheElectric : Component
{
    public const float FlashTime = 0.13f;
    public const int Jags = 7;

    public LineRenderer? m_lineRenderer;
    public SceneObject? objLineRender;
    public Vector2[] LIST_POS = new Vector2[2];
    /// <summary>The glow under the bolt (same points, wider and fainter); optional.</summary>
    public LineRenderer? m_glowRenderer;

    private readonly Action _turnOffLine;

    public TheElectric() => _turnOffLine = TurnOffLine;

    protected override void Awake()
    {
        var own = (objLineRender ?? Object).Transform.Position;
        LIST_POS = [new Vector2(own.X, own.Y), new Vector2(own.X, own.Y)];
    }

    public void ShowElectric(Vector2 _pos)
    {
        objLineRender?.SetActive(true);
        LIST_POS[1] = _pos;
        if (m_lineRenderer is not null) Bolt(m_lineRenderer.Points, LIST_POS[0], _pos);
        if (m_glowRenderer is not null)
        {
            m_glowRenderer.Points.Clear();
            if (m_lineRenderer is not null) m_glowRenderer.Points.AddRange(m_lineRenderer.Points);
        }
        Invoke(FlashTime, _turnOffLine);
    }

    public void TurnOffLine() => objLineRender?.SetActive(false);

    private void Bolt(List<Vector2> points, Vector2 from, Vector2 to)
    {
        points.Clear();
        points.Add(from);
        var d = to - from;
        float len = d.Length();
        var side = len > 1e-5f ? new Vector2(-d.Y, d.X) / len : Vector2.Zero;
        var random = World.CosmeticRandom;
        for (int i = 1; i < Jags; i++)
        {
            float t = (float)i / Jags;
            float swing = MathF.Min(0.25f, len * 0.08f) * random.Range(-1f, 1f);
            points.Add(from + d * t + side * swing);
        }
        points.Add(to);
    }
}
