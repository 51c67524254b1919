using Varnholt.Synth.Dsp;
using static Varnholt.Synth.Effects.Parts;

namespace Varnholt.Synth.Effects;

/// <summary>Battle calls, impacts and explosions.</summary>
internal static class BattleEffects
{
    public static float[] NewWave() => Sig.Mix((Horn(50, 0.8f, 0.5f), 1f, 0f)).Room(0.3f, 0.6f, 0.5f);

    public static float[] Start()
    {
        // A war horn calling a fifth up, over two big drum hits.
        var horn = Sig.Mix((Horn(50, 0.5f, 0.6f), 1f, 0f), (Horn(57, 0.9f, 0.8f, 0.006f), 1f, 0.45f), (Horn(38, 1.35f, 0.3f), 0.4f, 0f));
        var drums = Sig.Mix((Drum(60f, 0.6f, 71, 0.7f), 1f, 0f), (Drum(60f, 0.8f, 72, 0.7f), 1f, 0.45f));
        return Sig.Mix((horn, 0.8f, 0f), (drums, 1f, 0f)).Room(0.35f, 0.7f, 0.7f);
    }

    public static float[] LastWave()
    {
        // Drums rolling faster and louder into a long low horn: here they come.
        var parts = new List<(float[], float, float)>();
        float t = 0f, gap = 0.16f;
        for (int i = 0; i < 9; i++)
        {
            parts.Add((Drum(95f + i * 3f, 0.25f, (uint)(80 + i), 0.8f), 0.4f + i * 0.07f, t));
            t += gap;
            gap *= 0.85f;
        }
        parts.Add((Horn(45, 0.9f, 0.6f, 0.005f), 0.9f, t));
        parts.Add((Drum(55f, 0.8f, 90, 0.7f), 1f, t));
        return Sig.Mix(parts.ToArray()).Room(0.3f, 0.6f, 0.6f);
    }

    public static float[] Heart()
    {
        // A hurt heartbeat: two dull thumps and a falling glassy tone: a life lost.
        var beat = Sig.Mix((Drum(55f, 0.18f, 95, 0.2f), 1f, 0f), (Drum(50f, 0.22f, 96, 0.2f), 0.8f, 0.16f)).Lowpass(400f);
        var fall = Sig.Tone(0.35f, Shape.Sine, Sig.Glide(660f, 420f, 0.3f)).Perc(0.005f, 0.35f);
        return Sig.Mix((beat, 1f, 0f), (fall, 0.35f, 0.05f));
    }

    public static float[] StoneCrack() => Sig.Mix(
        (Sig.Tone(0.3f, Shape.Sine, Sig.Glide(120f, 45f, 0.2f)).Perc(0.001f, 0.28f), 1f, 0f),
        (Sig.WhiteNoise(0.06f, 101).Bandpass(1600f, 1.2f).Perc(0.0005f, 0.05f), 0.9f, 0f),
        (Sig.Crackle(0.3f, 180f, 102, t => MathF.Exp(-t * 10f)).Lowpass(3000f), 0.7f, 0.01f),
        (Sig.WhiteNoise(0.25f, 103).Lowpass(500f).Perc(0.002f, 0.25f), 0.6f, 0f)).Drive(1.5f);

    public static float[] Explosion() =>
        Sig.Mix((Boom(1.0f, 90f, 32f, 3500f, 111), 1f, 0f),
                (Sig.Crackle(0.7f, 120f, 112, t => MathF.Exp(-t * 5f)).Bandpass(2000f, 0.7f), 0.35f, 0.03f))
           .Room(0.25f, 0.5f, 0.5f);

    public static float[] MineOnRoad()
    {
        // A bigger, dirtier blast than a rocket: lower boom, then earth and pebbles raining down.
        var boom = Boom(1.3f, 70f, 25f, 2500f, 121);
        var debris = Sig.Crackle(1.1f, 90f, 122, t => MathF.Exp(-t * 2.5f)).Lowpass(2500f);
        var dirt = Sig.WhiteNoise(1.1f, 123).Lowpass(700f).Perc(0.05f, 1.0f);
        return Sig.Mix((boom, 1.1f, 0f), (debris, 0.5f, 0.1f), (dirt, 0.35f, 0.05f)).Room(0.3f, 0.6f, 0.6f);
    }

    public static float[] PoisonBurst()
    {
        // Glass bursting into a wet splash that keeps bubbling.
        var glass = Sig.Partials(0.2f, 2900f, Notes.BarRatios, Notes.BarGains, 0.15f);
        var splash = Sig.WhiteNoise(0.35f, 131).Bandpass(Sig.Glide(2500f, 600f, 0.3f), 1.2f).Perc(0.002f, 0.35f);
        var bubbles = Bubbles(0.6f, 14, 300f, 900f, 132);
        return Sig.Mix((glass, 0.5f, 0f), (splash, 1f, 0.01f), (bubbles, 0.7f, 0.1f));
    }
}
