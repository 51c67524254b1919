namespace Quorvane.Utils;

/// <summary>A span of floats from <see cref="Min"/> to <see cref="Max"/>.</summary>
public readonly record struct RangeFloat(float Min, float Max)
{
    public float Range => Max - Min;

    /// <summary>The point at fraction t of the span; t outside 0..1 sticks to the ends.</summary>
    public float Evaluate(float t) => Min + Math.Clamp(t, 0f, 1f) * (Max - Min);

    public float Clamp(float v) => v < Min ? Min : Max < v ? Max : v;
}
