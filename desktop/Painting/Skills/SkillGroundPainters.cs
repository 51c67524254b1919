/*
 * Paints what skills place on the map and registers it with the catalog: the animated pond and
 * mine, the falling shell, one mark for each kind of cast and the aim ring. Shapes are drawn
 * around the origin with y down, later calls covering earlier ones. Freeze, fire and the aim ring
 * are true circles of radius 1, while the pond and the other cast marks are flattened to about
 * half their height, as if lying on the ground. EllipseRing draws the rims of the cast marks; the
 * aim ring borrows Ring from SkillBoardPainters.
 */
using System.Numerics;
using Varnholt.Game.Skills;
using static TheEnumManager;
using static Varnholt.Desktop.Painting.Ink;

namespace Varnholt.Desktop.Painting.Skills;

/// <summary>What the skills put on the map: the pond, the mine, the falling shell, the marks a cast leaves and the aim ring.</summary>
internal static class SkillGroundPainters
{
    public static void Register(PainterCatalog c)
    {
        // The copy k is needed because a for loop has a single variable that its lambdas share:
        // capturing f would give each painter the value left after the loop, not its own frame.
        for (int f = 0; f < SkillSprites.PondFrames; f++) { int k = f; c.Add(SkillSprites.Pond(f), ink => Pond(ink, k)); }
        // Frame 0 is the lit one; any other frame shows the dark lamp.
        for (int f = 0; f < SkillSprites.MineFrames; f++) { int k = f; c.Add(SkillSprites.Mine(f), ink => Mine(ink, lit: k == 0)); }
        c.Add(SkillSprites.FireShell, FireShell);
        c.Add(SkillSprites.Cast(POWER_UP.freeze), FreezeCast, coarse: true);
        c.Add(SkillSprites.Cast(POWER_UP.fire_of_lord), FireCast, coarse: true);
        c.Add(SkillSprites.Cast(POWER_UP.guardian), GuardianCast, coarse: true);
        c.Add(SkillSprites.Cast(POWER_UP.mine_on_road), MineCast, coarse: true);
        c.Add(SkillSprites.Cast(POWER_UP.poison), PoisonCast, coarse: true);
        // The 2.1 canvas leaves 0.05 around the unit radius, room for the outer half of the 0.06
        // wide dark ring.
        c.AddFixed(SkillSprites.AimRing, 2.1f, 2.1f, 0.5f, 0.5f, AimRing);
    }

    /// <summary>A puddle of bubbling green poison, as wide as its touch (0.85).</summary>
    private static void Pond(Ink ink, int f)
    {
        var rim = Tone.Hex("#2f5a1c");
        ink.FillEllipse(P(0.02f, 0.03f), 0.98f, 0.5f, 0f, Tone.Hex("#1a2a10").WithAlpha(0.35f));
        // The rim's wobble depends on the point's index and not on f, so the outline holds still
        // between frames and only the bubbles change. The radius is worked out on a circle and y
        // halved afterwards: point 0 has wobble 1.04 and lies at x = 0.92 * 1.04, about 0.96.
        var edge = new List<Vector2>();
        for (int i = 0; i < 28; i++)
        {
            float a = i * 360f / 28f;
            float wobble = 1f + 0.07f * MathF.Sin(i * 2.3f) + 0.04f * MathF.Cos(i * 4.1f);
            var p = Geometry.Polar(Vector2.Zero, 0.92f * wobble, a);
            edge.Add(new Vector2(p.X, p.Y * 0.5f));
        }
        // Tone and width must be set before Part, which draws the outline. They stay set, so the
        // bubbles below get the same green rim.
        ink.OutlineTone = rim;
        ink.OutlineWidth = 0.04f;
        ink.Part(Poly(edge.ToArray()), Tone.Hex("#5fc23a"), shade: 0.35f);
        ink.Flat(Ellipse(-0.05f, -0.02f, 0.66f, 0.3f), Tone.Hex("#86e24a"));
        ink.Flat(Ellipse(-0.2f, -0.1f, 0.3f, 0.1f), Tone.Hex("#c8ff8a").WithAlpha(0.7f));
        // bubbles: they rise and pop between the two frames
        var bubbles = f == 0
            ? new[] { (0.35f, 0.05f, 0.09f), (-0.45f, 0.1f, 0.06f), (0.05f, 0.2f, 0.05f), (0.6f, -0.12f, 0.04f) }
            : new[] { (0.28f, -0.02f, 0.06f), (-0.38f, 0.04f, 0.09f), (0.12f, 0.18f, 0.07f), (-0.1f, -0.2f, 0.04f) };
        foreach (var (x, y, r) in bubbles)
        {
            ink.Part(Circle(x, y, r), Tone.Hex("#b4f56a"), shade: 0.3f);
            // The highlight sits up and to the left by 0.35 of the bubble's radius, so it stays
            // inside at any size.
            ink.FillCircle(P(x - r * 0.35f, y - r * 0.35f), r * 0.3f, Tone.White.WithAlpha(0.8f));
        }
        if (f == 1) ink.Flat(new PolygonShape(Geometry.Star(P(0.45f, -0.15f), 6, 0.1f, 0.04f)), Tone.Hex("#e8ffc8").WithAlpha(0.8f));
    }

    /// <summary>A spiked mine pressed into the road, its red light blinking.</summary>
    private static void Mine(Ink ink, bool lit)
    {
        // Scales everything drawn after it: the base, 0.32 in half-width, comes out at about 0.46.
        ink.Scale(1.45f);
        ink.Shadow(P(0.02f, 0.06f), 0.34f, 0.1f, 0.45f);
        ink.OutlineWidth = 0.03f;
        ink.Part(Ellipse(0f, 0.04f, 0.32f, 0.14f), Tone.Hex("#4a505a"), shade: 0.5f);
        // Spikes go between the base and the upper plate, so the plate hides their feet at y
        // -0.05. Tips alternate between -0.16 and -0.19.
        for (int i = 0; i < 5; i++)
        {
            float x = -0.2f + i * 0.1f;
            ink.Part(Poly(x - 0.035f, -0.05f, x, -0.16f - (i % 2) * 0.03f, x + 0.035f, -0.05f), Palette.Steel, shade: 0.5f);
        }
        ink.Part(Ellipse(0f, -0.03f, 0.26f, 0.11f), Tone.Hex("#7a838f"), shade: 0.6f);
        ink.Flat(Ellipse(0f, 0.0f, 0.2f, 0.035f), Tone.Hex("#e0b020"));
        ink.Flat(Ellipse(0f, -0.05f, 0.14f, 0.05f), Tone.Hex("#454b55"));
        var light = lit ? Tone.Hex("#ff3a2a") : Tone.Hex("#7a1e18");
        // The glow comes before the lamp so that it spreads over the plate without washing out the
        // lamp itself.
        if (lit) ink.Glow(P(0f, -0.08f), 0.22f, 0.16f, Tone.Hex("#ff6a4a"), 0.8f);
        ink.Part(Circle(0f, -0.08f, 0.06f), light, shade: 0.3f);
        if (lit) ink.FillCircle(P(-0.012f, -0.095f), 0.015f, Tone.White);
    }

    /// <summary>The fire shell falling head first (down), its flames streaming up behind it.</summary>
    private static void FireShell(Ink ink)
    {
        // Flames are drawn first and the ball last, so the ball covers their flat lower ends at y
        // 0.05. The outer flame reaches up to -0.95, the inner one only to -0.7, which leaves an
        // orange border around the yellow.
        ink.Glow(P(0f, -0.25f), 0.3f, 0.6f, Tone.Hex("#ff8a2a"), 0.5f);
        ink.Flat(Poly(-0.17f, 0.05f, -0.06f, -0.55f, 0f, -0.95f, 0.06f, -0.55f, 0.17f, 0.05f), Tone.Hex("#ff7a1a").WithAlpha(0.85f));
        ink.Flat(Poly(-0.11f, 0.05f, -0.03f, -0.4f, 0f, -0.7f, 0.03f, -0.4f, 0.11f, 0.05f), Tone.Hex("#ffd04a"));
        foreach (var (x, y, r) in new[] { (-0.12f, -0.62f, 0.04f), (0.1f, -0.78f, 0.03f), (0.02f, -1.0f, 0.025f) })
            ink.FillCircle(P(x, y), r, Tone.Hex("#ffb02e"));
        ink.OutlineWidth = 0.03f;
        ink.Part(Circle(0f, 0.1f, 0.17f), Tone.Hex("#d8381a"), shade: 0.6f);
        ink.Flat(Circle(-0.03f, 0.06f, 0.1f), Tone.Hex("#ff9a2a"));
        ink.FillCircle(P(-0.05f, 0.03f), 0.045f, Tone.Hex("#fff3a0"));
    }

    /// <summary>Frost spreading over the freeze's reach (painted at radius 1; the cast scales it).</summary>
    private static void FreezeCast(Ink ink)
    {
        // round, as its reach is: a cast touches every enemy within the radius whichever way it lies
        ink.FillRadial(Vector2.Zero, 1f, 1f, Tone.Hex("#e8fbff").WithAlpha(0.05f), Tone.Hex("#bfefff").WithAlpha(0.26f), Tone.Hex("#7fd0f0").WithAlpha(0.5f), 0.8f);
        EllipseRing(ink, 1f, 1f, 0.025f, Tone.Hex("#e8fbff").WithAlpha(0.9f));
        // A fixed seed gives the same frost at every painting. The draws are taken in order, so
        // one more call to rnd inside the loop would move the flakes that follow.
        var rnd = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            float a = i * 360f / 14f + rnd.Next(-8, 8);
            // The distance stays between 0.72 and 0.94, so a flake of radius 0.06 does not cross
            // the rim at 1.
            var p = Geometry.Polar(Vector2.Zero, 0.72f + (float)rnd.NextDouble() * 0.22f, a);
            ink.Flat(new PolygonShape(Geometry.Star(p, 6, 0.06f, 0.02f, a)), Tone.White.WithAlpha(0.9f));
        }
        for (int i = 0; i < 6; i++)
        {
            // Radii cycle through 0.3, 0.45 and 0.6 while the angle steps by 60 degrees, so flakes
            // of equal radius lie opposite each other.
            var p = Geometry.Polar(Vector2.Zero, 0.3f + (i % 3) * 0.15f, i * 60 + 20);
            ink.Flat(new PolygonShape(Geometry.Star(p, 4, 0.04f, 0.01f, 0)), Tone.White.WithAlpha(0.8f));
        }
    }

    /// <summary>
    /// Round like the freeze mark, with a second ring at 0.55 and a cross in the middle to mark the
    /// aim point.
    /// </summary>
    private static void FireCast(Ink ink)
    {
        ink.FillRadial(Vector2.Zero, 1f, 1f, Tone.Hex("#ffb02e").WithAlpha(0.05f), Tone.Hex("#ff7a1a").WithAlpha(0.16f), Tone.Hex("#c8301a").WithAlpha(0.42f), 0.8f);
        EllipseRing(ink, 1f, 1f, 0.03f, Tone.Hex("#ffd04a").WithAlpha(0.85f));
        EllipseRing(ink, 0.55f, 0.55f, 0.025f, Tone.Hex("#ff9a2a").WithAlpha(0.7f));
        ink.Line(P(-0.2f, 0f), P(0.2f, 0f), 0.04f, Tone.Hex("#ffd04a").WithAlpha(0.8f));
        ink.Line(P(0f, -0.12f), P(0f, 0.12f), 0.04f, Tone.Hex("#ffd04a").WithAlpha(0.8f));
    }

    private static void GuardianCast(Ink ink)
    {
        ink.FillRadial(Vector2.Zero, 1f, 0.5f, Tone.Hex("#fff3b0").WithAlpha(0.45f), Tone.Hex("#ffd23a").WithAlpha(0.22f), Tone.Hex("#ffd23a").WithAlpha(0f), 0.6f);
        EllipseRing(ink, 0.9f, 0.45f, 0.04f, Tone.Hex("#ffe27a").WithAlpha(0.9f));
        for (int i = 0; i < 8; i++)
        {
            // Both ends are found on a circle and then halved in y, so the rays lean with the
            // flattened ring: at 45 degrees the inner end is about (0.35, 0.18). They stop at
            // 0.82, short of the ring at 0.9.
            var a = Geometry.Polar(Vector2.Zero, 0.5f, i * 45f);
            var b = Geometry.Polar(Vector2.Zero, 0.82f, i * 45f);
            ink.Line(new Vector2(a.X, a.Y * 0.5f), new Vector2(b.X, b.Y * 0.5f), 0.03f, Tone.Hex("#fff7c8").WithAlpha(0.7f));
        }
    }

    private static void MineCast(Ink ink)
    {
        // Only the centres of the dust puffs are flattened; the puffs stay round. The brown patch
        // goes on last and laps over their inner edges.
        for (int i = 0; i < 7; i++)
        {
            var p = Geometry.Polar(Vector2.Zero, 0.55f, i * 360f / 7f);
            ink.FillCircle(new Vector2(p.X, p.Y * 0.5f), 0.22f, Tone.Hex("#b8a088").WithAlpha(0.55f));
        }
        ink.FillEllipse(Vector2.Zero, 0.5f, 0.25f, 0f, Tone.Hex("#6a5440").WithAlpha(0.5f));
    }

    private static void PoisonCast(Ink ink)
    {
        for (int i = 0; i < 9; i++)
        {
            // Distance alternates between 0.75 and 0.9, and the size cycles through 0.07, 0.1 and
            // 0.13, so neighbouring drops differ.
            var p = Geometry.Polar(Vector2.Zero, 0.75f + (i % 2) * 0.15f, i * 40f);
            ink.FillCircle(new Vector2(p.X, p.Y * 0.55f), 0.07f + (i % 3) * 0.03f, Tone.Hex("#8fe04a").WithAlpha(0.8f));
        }
        EllipseRing(ink, 0.95f, 0.52f, 0.03f, Tone.Hex("#c8ff8a").WithAlpha(0.7f));
    }

    /// <summary>The area of an armed skill: a white ring of radius 1 with a faint fill and tick marks, tinted and scaled by the game.</summary>
    private static void AimRing(Ink ink)
    {
        ink.FillCircle(Vector2.Zero, 1f, Tone.White.WithAlpha(0.14f));
        // The dark ring goes under the white one and is a little larger, so a dark edge remains
        // outside the white and sets it off from pale ground.
        SkillBoardPainters.Ring(ink, Vector2.Zero, 1f, 0.06f, Tone.Hex("#1a1420").WithAlpha(0.5f));
        SkillBoardPainters.Ring(ink, Vector2.Zero, 0.985f, 0.035f, Tone.White.WithAlpha(0.95f));
        for (int i = 0; i < 12; i++)
            ink.Line(Geometry.Polar(Vector2.Zero, 0.86f, i * 30f), Geometry.Polar(Vector2.Zero, 0.97f, i * 30f), 0.03f, Tone.White.WithAlpha(0.8f));
        ink.Line(P(-0.08f, 0f), P(0.08f, 0f), 0.025f, Tone.White.WithAlpha(0.9f));
        ink.Line(P(0f, -0.08f), P(0f, 0.08f), 0.025f, Tone.White.WithAlpha(0.9f));
    }

    /// <summary>
    /// Strokes an ellipse by scaling the points of a unit circle. The stroke itself is not scaled,
    /// so its width is the same along the flat and the steep sides. The 73rd point, at 72 * 5 = 360
    /// degrees, falls on the first and closes the ring.
    /// </summary>
    private static void EllipseRing(Ink ink, float rx, float ry, float width, Tone tone)
    {
        var pts = new Vector2[73];
        for (int i = 0; i <= 72; i++)
        {
            var p = Geometry.Polar(Vector2.Zero, 1f, i * 5f);
            pts[i] = new Vector2(p.X * rx, p.Y * ry);
        }
        ink.Stroke(pts, width, tone);
    }
}
