namespace Varnholt.Synth.Effects;

internal static class Notes
{
    /// <summary>Frequency of a MIDI note (A4 = 69 = 440 Hz).</summary>
    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    // Metal and glass bodies: ratios of the modes of a free bar and of a small bell.
    public static readonly float[] BarRatios = [1f, 2.756f, 5.404f, 8.933f];
    public static readonly float[] BarGains = [1f, 0.55f, 0.3f, 0.15f];
    public static readonly float[] BellRatios = [1f, 2.0f, 2.76f, 4.07f, 5.43f];
    public static readonly float[] BellGains = [1f, 0.45f, 0.5f, 0.25f, 0.15f];
    public static readonly float[] CoinRatios = [1f, 1.51f, 2.37f, 3.9f];
    public static readonly float[] CoinGains = [1f, 0.6f, 0.35f, 0.2f];
}
