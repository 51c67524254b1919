using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Varnholt.Desktop.Audio;

/// <summary>
/// Runs on the audio thread over the finished mix, before it reaches the device: a peak limiter with
/// instant attack and a soft release, so any pile-up of effects is turned down instead of clipping.
/// Raylib mixes in floats, so the sum above full scale is still intact when it gets here.
/// </summary>
internal static unsafe class MixLimiter
{
    public const float Ceiling = 0.89f; // -1 dBFS
    private static float _gain = 1f;
    private static float _release = 0.9998f;
    private static float _lowestGain = 1f;

    /// <summary>The deepest gain reduction since the last call (1 = none); for the log.</summary>
    public static float TakeLowestGain()
    {
        float g = _lowestGain;
        _lowestGain = 1f;
        return g;
    }

    public static void SetSampleRate(int rate) => _release = MathF.Exp(-1f / (0.15f * Math.Max(rate, 8000)));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    public static void Process(void* buffer, uint frames)
    {
        // Raylib's device is stereo 32-bit float.
        var samples = new Span<float>(buffer, (int)frames * 2);
        float gain = _gain, release = _release, lowest = _lowestGain;
        for (int i = 0; i < samples.Length; i += 2)
        {
            float peak = MathF.Max(MathF.Abs(samples[i]), MathF.Abs(samples[i + 1]));
            gain = 1f - (1f - gain) * release;
            if (peak * gain > Ceiling) gain = Ceiling / peak;
            samples[i] *= gain;
            samples[i + 1] *= gain;
            if (gain < lowest) lowest = gain;
        }
        _gain = gain;
        _lowestGain = lowest;
    }
}
