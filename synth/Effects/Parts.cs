using Varnholt.Synth.Dsp;
using static Varnholt.Synth.Effects.Notes;

namespace Varnholt.Synth.Effects;

/// <summary>Building blocks several effects share: knocks, booms, whooshes, horns, voices.</summary>
internal static class Parts
{
    /// <summary>A wooden knock: a short pitched body and a bright tap.</summary>
    public static float[] Knock(float hz, float seconds, uint seed) => Sig.Mix(
        (Sig.Tone(seconds, Shape.Sine, Sig.Glide(hz * 1.6f, hz, 0.01f)).Perc(0.001f, seconds * 0.8f), 1f, 0f),
        (Sig.WhiteNoise(0.03f, seed).Bandpass(hz * 3f, 1.5f).Perc(0.0005f, 0.025f), 0.9f, 0f));

    /// <summary>A low boom: a falling sub sine under a lowpassed noise burst whose cutoff closes.</summary>
    public static float[] Boom(float seconds, float subFrom, float subTo, float openHz, uint seed) => Sig.Mix(
        (Sig.Tone(seconds * 0.7f, Shape.Sine, Sig.Glide(subFrom, subTo, seconds * 0.5f)).Perc(0.002f, seconds * 0.7f), 1f, 0f),
        (Sig.WhiteNoise(seconds, seed).Lowpass(Sig.Glide(openHz, 120f, seconds * 0.8f), 0.9f).Perc(0.001f, seconds), 1.4f, 0f),
        (Sig.WhiteNoise(0.05f, seed + 7).Highpass(1500f).Perc(0.0005f, 0.04f), 0.5f, 0f)).Drive(1.8f);

    /// <summary>Air rushing past: bandpassed noise whose centre follows <paramref name="centre"/>.</summary>
    public static float[] Whoosh(float seconds, Func<float, float> centre, float q, uint seed) =>
        // Two band passes in a row: a focused rush of air rather than hiss.
        Sig.WhiteNoise(seconds, seed).Bandpass(centre, q).Bandpass(centre, q).Env(t => MathF.Sin(MathF.PI * MathF.Min(1f, t / seconds)));

    /// <summary>A horn or brass note: detuned saws through a filter that opens on the attack.</summary>
    public static float[] Horn(float midi, float seconds, float bright, float vibrato = 0.004f, float slideTo = 0f)
    {
        float f = Hz(midi);
        Func<float, float> pitch = t =>
        {
            float v = 1f + vibrato * MathF.Sin(MathF.Tau * 5.2f * t) * MathF.Min(1f, t * 4f);
            float slide = slideTo == 0f || t < seconds * 0.5f ? 1f : MathF.Pow(2f, slideTo / 12f * (t - seconds * 0.5f) / (seconds * 0.5f));
            return f * v * slide;
        };
        var a = Sig.Tone(seconds, Shape.Saw, pitch);
        var b = Sig.Tone(seconds, Shape.Saw, t => pitch(t) * 1.006f);
        var c = Sig.Tone(seconds, Shape.Square, t => pitch(t) * 0.5f);
        return Sig.Mix((a, 0.5f, 0f), (b, 0.5f, 0f), (c, 0.25f, 0f))
            .Lowpass(t => f * (1.5f + bright * 4f * MathF.Min(1f, t / 0.07f)) * (1f - 0.25f * MathF.Min(1f, t / 0.4f)), 1.2f)
            .Ahr(0.025f, MathF.Min(0.12f, seconds * 0.3f));
    }

    /// <summary>A voice: a buzzing source through three vowel formants, pitch following <paramref name="pitch"/>.</summary>
    public static float[] Voice(float seconds, Func<float, float> pitch, (float F1, float F2, float F3) vowel, uint seed, float breath = 0.15f)
    {
        var n = new Noise(seed);
        var source = Sig.Tone(seconds, Shape.Saw, t => pitch(t) * (1f + 0.01f * MathF.Sin(MathF.Tau * 6.3f * t)));
        for (int i = 0; i < source.Length; i++) source[i] += breath * n.Next();
        var f1 = ((float[])source.Clone()).Bandpass(vowel.F1, 6f);
        var f2 = ((float[])source.Clone()).Bandpass(vowel.F2, 8f);
        var f3 = source.Bandpass(vowel.F3, 10f);
        return Sig.Mix((f1, 1f, 0f), (f2, 0.6f, 0f), (f3, 0.3f, 0f));
    }

    public static readonly (float, float, float) VowelAh = (750f, 1200f, 2600f);
    public static readonly (float, float, float) VowelUh = (600f, 1000f, 2400f);
    public static readonly (float, float, float) VowelOo = (350f, 800f, 2300f);
    public static readonly (float, float, float) VowelEh = (550f, 1800f, 2500f);

    /// <summary>A struck bell note with a gentle FM shimmer on top of its partials.</summary>
    public static float[] Bell(float midi, float seconds, float t60) => Sig.Mix(
        (Sig.Partials(seconds, Hz(midi), BellRatios, BellGains, t60), 0.8f, 0f),
        (Sig.Fm(seconds, _ => Hz(midi), 3.5f, t => 2.5f * MathF.Exp(-t * 8f)).Perc(0.001f, t60 * 0.6f), 0.35f, 0f));

    /// <summary>A coin: two quick bright partial sets, the second higher and ringing.</summary>
    public static float[] Coin(float midi, float seconds, float t60) =>
        Sig.Partials(seconds, Hz(midi), CoinRatios, CoinGains, t60).Perc(0.0005f, t60);

    /// <summary>Metal struck on metal: bar modes plus a bright scrape.</summary>
    public static float[] Clang(float hz, float t60, uint seed) => Sig.Mix(
        (Sig.Partials(t60, hz, BarRatios, BarGains, t60), 0.8f, 0f),
        (Sig.Partials(t60, hz * 1.41f, BarRatios, BarGains, t60 * 0.6f), 0.4f, 0f),
        (Sig.WhiteNoise(0.06f, seed).Highpass(3000f).Perc(0.0005f, 0.05f), 0.6f, 0f));

    /// <summary>Little bubbles: short rising sine chirps at random times and pitches.</summary>
    public static float[] Bubbles(float seconds, int count, float low, float high, uint seed)
    {
        var n = new Noise(seed);
        var parts = new (float[], float, float)[count];
        for (int i = 0; i < count; i++)
        {
            float f = n.Range(low, high);
            float len = n.Range(0.02f, 0.06f);
            parts[i] = (Sig.Tone(len, Shape.Sine, Sig.Glide(f, f * 1.8f, len)).Perc(0.002f, len), n.Range(0.4f, 1f), n.Range(0f, seconds - len));
        }
        return Sig.Mix(parts);
    }

    /// <summary>A drum: a pitched membrane falling in pitch, with a noise slap.</summary>
    public static float[] Drum(float hz, float seconds, uint seed, float slap = 0.5f) => Sig.Mix(
        (Sig.Tone(seconds, Shape.Sine, Sig.Glide(hz * 1.8f, hz, 0.04f)).Perc(0.001f, seconds), 1f, 0f),
        (Sig.WhiteNoise(0.08f, seed).Bandpass(hz * 6f, 0.8f).Perc(0.0005f, 0.07f), slap, 0f));
}
