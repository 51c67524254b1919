/*
 * Turns a phase and its per-sample step dt into one sample; the caller advances and wraps the
 * phase, as Sig.Tone does. Blep rounds the jumps of saw and pulse, while sine and triangle go out
 * uncorrected.
 */
namespace Varnholt.Synth.Dsp;

/// <summary>Band-limited waveforms of a phase in [0, 1) (polyBLEP edges, so high notes do not alias harshly).</summary>
public static class Osc
{
    public static float Value(Shape shape, float phase, float dt, float width = 0.5f) => shape switch
    {
        Shape.Sine => MathF.Sin(phase * MathF.Tau),
        Shape.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Shape.Saw => 2f * phase - 1f - Blep(phase, dt),
        Shape.Square => PulseWave(phase, dt, 0.5f),
        _ => PulseWave(phase, dt, width),
    };

    private static float PulseWave(float phase, float dt, float width)
    {
        float v = phase < width ? 1f : -1f;
        v += Blep(phase, dt);
        float p2 = phase - width;
        if (p2 < 0f) p2 += 1f;
        v -= Blep(p2, dt);
        return v;
    }

    private static float Blep(float t, float dt)
    {
        // Phase 0 yields -1 below, so a saw reads 0 there, midway through its jump, instead of -1.
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
