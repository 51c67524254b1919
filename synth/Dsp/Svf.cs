namespace Varnholt.Synth.Dsp;

/// <summary>
/// State-variable filter (topology-preserving transform): stable under fast cutoff sweeps, which
/// whooshes and filter envelopes need. One instance gives low, band and high pass at once.
/// </summary>
public struct Svf
{
    private float _ic1, _ic2, _a1, _a2, _a3, _k;

    public void Set(float cutoff, float q, float sampleRate = Sig.Rate)
    {
        float fc = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        float g = MathF.Tan(MathF.PI * fc / sampleRate);
        _k = 1f / MathF.Max(q, 0.05f);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>Filters one sample; returns low pass, band and high through the out values.</summary>
    public void Tick(float x, out float low, out float band, out float high)
    {
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        low = v2;
        band = v1;
        high = x - _k * v1 - v2;
    }

    public float Low(float x) { Tick(x, out var l, out _, out _); return l; }
    public float Band(float x) { Tick(x, out _, out var b, out _); return b; }
    public float High(float x) { Tick(x, out _, out _, out var h); return h; }
}
