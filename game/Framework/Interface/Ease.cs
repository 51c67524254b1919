namespace Varnholt.Game.Framework.Interface;

/// <summary>Easing curves for interface motion, each from 0 at 0 to 1 at 1.</summary>
public static class Ease
{
    public static float OutQuad(float t) => 1f - (1f - t) * (1f - t);

    /// <summary>Overshoots a little past 1 before settling, for things that land.</summary>
    public static float OutBack(float t)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        float u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
