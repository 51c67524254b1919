using Varnholt.Synth.Dsp;
using static Varnholt.Synth.Effects.Parts;

namespace Varnholt.Synth.Effects;

/// <summary>Interface sounds: clicks, coins, stars, the victory and defeat stings.</summary>
internal static class UiEffects
{
    public static float[] ClickNext() => Sig.Mix(
        (Sig.Tone(0.06f, Shape.Sine, Sig.Glide(1100f, 1750f, 0.03f)).Perc(0.001f, 0.05f), 1f, 0f),
        (Sig.WhiteNoise(0.01f, 11).Highpass(4000f).Perc(0.0003f, 0.008f), 0.5f, 0f));

    public static float[] ClickBack() => Sig.Mix(
        (Sig.Tone(0.07f, Shape.Sine, Sig.Glide(950f, 560f, 0.04f)).Perc(0.001f, 0.06f), 1f, 0f),
        (Sig.WhiteNoise(0.01f, 12).Highpass(3000f).Perc(0.0003f, 0.008f), 0.5f, 0f));

    public static float[] CanNot()
    {
        // Two low, slightly sour buzzes: a refusal that never sounds like a reward.
        float[] Buzz(float hz) => Sig.Mix(
            (Sig.Tone(0.13f, Shape.Square, hz), 0.6f, 0f),
            (Sig.Tone(0.13f, Shape.Square, hz * 1.06f), 0.6f, 0f)).Lowpass(1400f).Ahr(0.005f, 0.03f);
        return Sig.Mix((Buzz(196f), 1f, 0f), (Buzz(147f), 1f, 0.17f));
    }

    public static float[] Coin() => Sig.Mix(
        (Parts.Coin(83, 0.12f, 0.1f), 0.7f, 0f),
        (Parts.Coin(88, 0.6f, 0.5f), 1f, 0.07f)).Room(0.15f, 0.2f, 0.3f);

    public static float[] BuySomething()
    {
        // Drawer rattle, then a bright chord of coins: a little cash register.
        var drawer = Sig.Crackle(0.12f, 500f, 21).Bandpass(3500f, 1.2f).Perc(0.001f, 0.12f);
        var thump = Knock(220f, 0.08f, 22);
        var ring = Sig.Mix(
            (Parts.Coin(88, 0.8f, 0.7f), 1f, 0f),
            (Parts.Coin(92, 0.8f, 0.6f), 0.7f, 0.02f),
            (Parts.Coin(95, 0.8f, 0.5f), 0.5f, 0.04f));
        return Sig.Mix((drawer, 0.8f, 0f), (thump, 0.6f, 0.1f), (ring, 1f, 0.12f)).Room(0.15f, 0.25f, 0.3f);
    }

    public static float[] Winning()
    {
        // A rising fanfare: three quick brass notes up to a held major chord, with a cymbal swell and bells.
        var notes = Sig.Mix(
            (Horn(60, 0.16f, 0.9f), 0.8f, 0f),
            (Horn(64, 0.16f, 0.9f), 0.8f, 0.15f),
            (Horn(67, 0.16f, 0.9f), 0.8f, 0.3f));
        var chord = Sig.Mix(
            (Horn(72, 1.3f, 1f), 0.8f, 0f),
            (Horn(67, 1.3f, 0.8f), 0.6f, 0f),
            (Horn(64, 1.3f, 0.7f), 0.5f, 0f),
            (Horn(48, 1.3f, 0.5f), 0.5f, 0f));
        var cymbal = Sig.WhiteNoise(1.6f, 31).Highpass(5000f).Perc(0.01f, 1.5f);
        var bells = Sig.Mix((Bell(84, 1.2f, 1.1f), 0.3f, 0f), (Bell(88, 1.2f, 1f), 0.25f, 0.1f), (Bell(91, 1.2f, 1f), 0.25f, 0.2f));
        var drum = Drum(70f, 0.5f, 32, 0.6f);
        return Sig.Mix((notes, 1f, 0f), (chord, 1f, 0.45f), (cymbal, 0.25f, 0.45f), (bells, 1f, 0.5f), (drum, 0.8f, 0.45f))
            .Room(0.3f, 0.6f, 0.8f);
    }

    public static float[] Defeat()
    {
        // Falling trombone steps, the last one sagging and wobbling: the battle is lost.
        var a = Horn(67, 0.4f, 0.4f, 0.003f);
        var b = Horn(66, 0.4f, 0.4f, 0.003f);
        var c = Horn(65, 0.4f, 0.4f, 0.003f);
        var d = Horn(64, 1.3f, 0.35f, 0.02f, slideTo: -3f);
        var low = Horn(40, 1.3f, 0.2f, 0.01f, slideTo: -3f);
        var drum = Drum(55f, 0.9f, 41, 0.3f);
        return Sig.Mix((a, 1f, 0f), (b, 1f, 0.42f), (c, 1f, 0.84f), (d, 1f, 1.26f), (low, 0.5f, 1.26f), (drum, 0.7f, 1.26f))
            .Lowpass(2500f).Room(0.25f, 0.5f, 0.6f);
    }

    public static float[] UpgradeOn()
    {
        // A quick arpeggio up with a shimmer: something switched on and got better.
        var parts = new (float[], float, float)[4];
        int[] up = [72, 76, 79, 84];
        for (int i = 0; i < up.Length; i++) parts[i] = (Bell(up[i], 0.5f, 0.45f), 0.7f, i * 0.06f);
        var sweep = Sig.Tone(0.3f, Shape.Sine, Sig.Glide(400f, 1600f, 0.3f)).Ahr(0.02f, 0.1f);
        return Sig.Mix((Sig.Mix(parts), 1f, 0f), (sweep, 0.25f, 0f)).Room(0.2f, 0.3f, 0.3f);
    }

    public static float[] UpgradeReset()
    {
        var down = Sig.Tone(0.4f, Shape.Sine, Sig.Glide(900f, 220f, 0.35f)).Ahr(0.005f, 0.15f);
        var air = Whoosh(0.4f, Sig.Glide(3000f, 500f, 0.4f), 2f, 51);
        return Sig.Mix((down, 0.8f, 0f), (air, 0.5f, 0f), (Knock(300f, 0.08f, 52), 0.5f, 0.3f));
    }

    /// <summary>A star lands: a whoosh in, then a bell; each further star rings higher and fuller.</summary>
    public static float[] Star(int n)
    {
        int[] roots = [76, 79, 84];
        int root = roots[n - 1];
        var swoosh = Whoosh(0.18f, Sig.Glide(1200f, 6000f, 0.18f), 2.5f, (uint)(60 + n));
        var ring = Bell(root, 0.9f + 0.2f * n, 0.8f + 0.2f * n);
        var sparkle = Sig.Crackle(0.4f, 60f, (uint)(63 + n)).Highpass(6000f).Perc(0.01f, 0.4f);
        var parts = new List<(float[], float, float)> { (swoosh, 0.4f, 0f), (ring, 1f, 0.15f), (sparkle, 0.5f, 0.15f) };
        if (n >= 2) parts.Add((Bell(root + 7, 0.9f, 0.8f), 0.5f, 0.17f));
        if (n >= 3) parts.Add((Bell(root + 12, 1.1f, 1f), 0.45f, 0.19f));
        return Sig.Mix(parts.ToArray()).Room(0.2f, 0.4f, 0.4f);
    }
}
