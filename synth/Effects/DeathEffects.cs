/*
 * Builds a death sound for each kind of creature as a new array of samples, computed on every
 * call. Each method shapes a few short layers (voices, tones, noise, crackles, knocks) and hands
 * them to Sig.Mix as clip, gain and start time in seconds, so the start times tell the story of
 * the death. The class keeps no state: any Noise generator is created inside the method that draws
 * from it, so the methods can be called in any order. EffectCatalog holds them as delegates and
 * pairs each with a peak.
 */
using Varnholt.Synth.Dsp;
using static Varnholt.Synth.Effects.Parts;

namespace Varnholt.Synth.Effects;

/// <summary>How each kind of creature dies.</summary>
internal static class DeathEffects
{
    public static float[] Humanoid() => Sig.Mix(
        (Voice(0.38f, Sig.Glide(135f, 85f, 0.35f), VowelUh, 401, 0.2f).Ahr(0.015f, 0.18f), 1f, 0f),
        (Knock(140f, 0.15f, 402), 0.4f, 0.25f));

    /// <summary>
    /// The two pitch branches must meet at 0.06 s or the yelp would jump: 700 + 4000 * 0.06 = 940
    /// Hz, where the fall starts. It reaches 940 * 0.55, about 517 Hz, at 0.5 s.
    /// </summary>
    public static float[] Wolf()
    {
        // A yelp sliding down into a whine.
        var yelp = Voice(0.5f, t => (t < 0.06f ? 700f + 4000f * t : 940f * MathF.Pow(0.55f, (t - 0.06f) / 0.44f)) * (1f + 0.02f * MathF.Sin(MathF.Tau * 11f * t)),
            VowelEh, 411, 0.1f);
        var tone = Sig.Tone(0.5f, Shape.Sine, t => 950f * MathF.Pow(0.55f, t / 0.5f)).Ahr(0.01f, 0.2f);
        return Sig.Mix((yelp, 1f, 0f), (tone, 0.3f, 0f)).Ahr(0.005f, 0.2f);
    }

    public static float[] Spider() => Sig.Mix(
        (Sig.WhiteNoise(0.18f, 421).Bandpass(Sig.Glide(900f, 300f, 0.15f), 1.5f).Perc(0.002f, 0.18f), 1f, 0f),
        (Sig.Crackle(0.25f, 400f, 422, t => MathF.Exp(-t * 12f)).Bandpass(3000f, 1f), 0.6f, 0f),
        (Sig.WhiteNoise(0.35f, 423).Highpass(5500f).Ahr(0.02f, 0.25f), 0.25f, 0.05f));

    public static float[] Bug()
    {
        // A chitin crunch, and the wings' buzz cut short.
        var crunch = Sig.Crackle(0.18f, 900f, 431, t => MathF.Exp(-t * 15f)).Bandpass(2200f, 1.2f);
        var buzz = Sig.Tone(0.35f, Shape.Saw, t => 210f * (1f - 0.4f * t)).Tremolo(45f, 0.8f).Lowpass(1800f).Perc(0.005f, 0.3f);
        return Sig.Mix((crunch, 1f, 0f), (buzz, 0.5f, 0.02f));
    }

    /// <summary>
    /// The band centre climbs from 350 Hz to about 845 Hz over the 0.55 s, swinging 150 Hz either
    /// way 11 times a second.
    /// </summary>
    public static float[] Snail() => Sig.Mix(
        (Sig.WhiteNoise(0.55f, 441).Bandpass(t => 350f + 900f * t + 150f * MathF.Sin(MathF.Tau * 11f * t), 4f).Ahr(0.03f, 0.25f), 1f, 0f),
        (Bubbles(0.4f, 6, 150f, 350f, 442), 0.5f, 0.1f));

    /// <summary>
    /// The pitch falls from 115 Hz to 69 Hz over 0.85 s, and the body lands at 0.55 s, while the
    /// voice still sounds.
    /// </summary>
    public static float[] Bull() => Sig.Mix(
        (Voice(0.85f, t => 115f * MathF.Pow(0.6f, t / 0.85f), VowelOo, 451, 0.2f).Drive(1.6f).Ahr(0.05f, 0.35f), 1f, 0f),
        (Drum(60f, 0.4f, 452, 0.3f), 0.6f, 0.55f));

    public static float[] Bat() => Sig.Mix(
        (Sig.Tone(0.09f, Shape.Sine, Sig.Glide(3200f, 2000f, 0.09f)).Ahr(0.005f, 0.04f), 1f, 0f),
        (Sig.Tone(0.12f, Shape.Sine, Sig.Glide(2800f, 1500f, 0.12f)).Ahr(0.005f, 0.06f), 0.8f, 0.1f),
        (Sig.WhiteNoise(0.2f, 461).Bandpass(900f, 1f).Tremolo(28f, 0.9f).Ahr(0.01f, 0.1f), 0.4f, 0f));

    public static float[] Wood()
    {
        // Timber giving way: a creak, a crack, then pieces clattering down.
        var creak = Sig.Tone(0.22f, Shape.Saw, t => 120f + 50f * MathF.Sin(MathF.Tau * 17f * t)).Bandpass(900f, 3f).Ahr(0.03f, 0.05f);
        var crack = Sig.WhiteNoise(0.06f, 471).Bandpass(1800f, 1f).Perc(0.0005f, 0.05f);
        var n = new Noise(472);
        var parts = new List<(float[], float, float)> { (creak, 0.5f, 0f), (crack, 1f, 0.2f) };
        // Pieces fall from 0.28 s, after the crack at 0.2 s, with gains stepping from 0.8 down to
        // 0.32. The jitter (0.03 s at most) is below the 0.08 s spacing, so they stay in order.
        for (int i = 0; i < 5; i++) parts.Add((Knock(n.Range(250f, 500f), 0.08f, (uint)(473 + i)), 0.8f - 0.12f * i, 0.28f + i * 0.08f + n.Range(0f, 0.03f)));
        return Sig.Mix(parts.ToArray());
    }

    public static float[] Airship()
    {
        // The gas bag hisses empty, then the hull hits the ground.
        var hiss = Sig.WhiteNoise(0.8f, 481).Bandpass(Sig.Glide(4000f, 800f, 0.8f), 0.8f).Ahr(0.03f, 0.4f);
        var flap = Sig.WhiteNoise(0.8f, 482).Lowpass(400f).Tremolo(12f, 0.8f).Ahr(0.05f, 0.4f);
        var crash = Sig.Mix((Boom(0.6f, 70f, 35f, 1500f, 483), 1f, 0f), (Sig.Crackle(0.5f, 80f, 484, t => MathF.Exp(-t * 5f)).Lowpass(2000f), 0.5f, 0.02f));
        return Sig.Mix((hiss, 0.6f, 0f), (flap, 0.4f, 0f), (crash, 1f, 0.55f));
    }

    public static float[] Bone()
    {
        // A skeleton falling apart: a rattle of dry little knocks.
        var n = new Noise(491);
        var parts = new (float[], float, float)[14];
        // The i * i term stretches the gaps, from about 0.029 s between the first two knocks to
        // 0.058 s between the last two, before jitter. Pitch, gain and jitter come from one
        // generator in that order, so reordering the draws changes the whole rattle.
        for (int i = 0; i < parts.Length; i++)
            parts[i] = (Knock(n.Range(900f, 1700f), 0.04f, (uint)(492 + i)), n.Range(0.4f, 1f), i * 0.028f + n.Range(0f, 0.02f) + i * i * 0.0012f);
        return Sig.Mix(parts).Highpass(300f);
    }

    /// <summary>
    /// Min holds the sine at its zero crossing after 0.6 s; without it the swell would turn into a
    /// dip. Pitch goes from 82 Hz to about 87 Hz at 0.3 s, then down to 57 Hz.
    /// </summary>
    public static float[] Boss()
    {
        // A great roar dying away over a blast.
        var roar = Voice(1.3f, t => 82f * (1f + 0.15f * MathF.Sin(MathF.PI * MathF.Min(1f, t / 0.6f))) * MathF.Pow(0.7f, t / 1.3f),
            VowelAh, 501, 0.35f).Drive(2.2f).Ahr(0.08f, 0.6f);
        var growl = Sig.WhiteNoise(1.3f, 502).Lowpass(500f).Tremolo(22f, 0.7f).Ahr(0.1f, 0.6f);
        return Sig.Mix((roar, 1f, 0f), (growl, 0.4f, 0f), (Boom(1.0f, 70f, 28f, 2000f, 503), 0.9f, 0.4f)).Room(0.3f, 0.7f, 0.6f);
    }

    public static float[] SoldierDeath() => Sig.Mix(
        (Voice(0.4f, Sig.Glide(160f, 100f, 0.38f), VowelEh, 511, 0.25f).Ahr(0.01f, 0.2f), 0.9f, 0f),
        (Clang(600f, 0.25f, 512), 0.5f, 0.15f));
}
