using Varnholt.Synth.Dsp;
using static Varnholt.Synth.Effects.Notes;
using static Varnholt.Synth.Effects.Parts;

namespace Varnholt.Synth.Effects;

/// <summary>Skills, towers and the soldiers' fighting.</summary>
internal static class CombatEffects
{
    public static float[] Freeze()
    {
        // Ice forming: a glassy high cluster, crackling crystals and a cold falling breath.
        var cluster = Sig.Mix(
            (Sig.Fm(1.3f, _ => 2637f, 1.41f, t => 1.5f * MathF.Exp(-t * 2f)).Perc(0.01f, 1.2f), 0.5f, 0f),
            (Sig.Fm(1.3f, _ => 3520f, 2.01f, t => 1.2f * MathF.Exp(-t * 3f)).Perc(0.01f, 1.0f), 0.4f, 0.05f),
            (Sig.Partials(1.2f, 1976f, BellRatios, BellGains, 1.0f), 0.4f, 0f));
        var crystals = Sig.Crackle(1.1f, 220f, 141, t => MathF.Exp(-t * 2f)).Highpass(5000f);
        var breath = Whoosh(0.9f, Sig.Glide(6000f, 1500f, 0.9f), 1.5f, 142);
        return Sig.Mix((cluster, 1f, 0f), (crystals, 0.6f, 0f), (breath, 0.5f, 0f)).Room(0.3f, 0.6f, 0.5f);
    }

    public static float[] LordFire()
    {
        // Fire from the sky: a rising roar that ends in a boom.
        var rise = Whoosh(0.75f, Sig.Glide(300f, 2500f, 0.75f), 1.3f, 151);
        var roar = Sig.WhiteNoise(1.2f, 152).Lowpass(700f, 1.2f).Tremolo(9f, 0.4f).Perc(0.2f, 1.2f);
        var crackle = Sig.Crackle(1.2f, 150f, 153).Bandpass(2500f, 0.8f).Perc(0.2f, 1.2f);
        var boom = Boom(0.9f, 80f, 30f, 3000f, 154);
        return Sig.Mix((rise, 0.7f, 0f), (roar, 0.7f, 0f), (crackle, 0.3f, 0f), (boom, 1f, 0.7f)).Room(0.3f, 0.6f, 0.5f);
    }

    public static float[] Soldier()
    {
        // Reinforcements: a snare roll under a bright bugle call.
        var parts = new List<(float[], float, float)>();
        for (int i = 0; i < 8; i++)
            parts.Add((Sig.WhiteNoise(0.08f, (uint)(160 + i)).Bandpass(2500f, 0.7f).Perc(0.001f, 0.07f), 0.35f + 0.04f * i, i * 0.045f));
        parts.Add((Drum(180f, 0.15f, 170, 1f), 0.6f, 0.36f));
        parts.Add((Horn(67, 0.15f, 1f), 0.7f, 0.38f));
        parts.Add((Horn(72, 0.45f, 1f, 0.005f), 0.7f, 0.52f));
        return Sig.Mix(parts.ToArray()).Room(0.25f, 0.5f, 0.4f);
    }

    public static float[] Poison()
    {
        // A cauldron coming to the boil: many bubbles and a low hiss, no burst.
        var bubbles = Bubbles(1.0f, 28, 180f, 650f, 181).Env(t => MathF.Min(1f, t * 5f) * MathF.Min(1f, (1.0f - t) * 4f));
        var hiss = Sig.WhiteNoise(1.0f, 182).Highpass(4000f).Ahr(0.2f, 0.3f);
        var body = Sig.WhiteNoise(1.0f, 183).Lowpass(300f).Tremolo(7f, 0.6f).Ahr(0.2f, 0.3f);
        return Sig.Mix((bubbles, 1f, 0f), (hiss, 0.08f, 0f), (body, 0.6f, 0f));
    }

    public static float[] TouchTowerPos() => Knock(620f, 0.07f, 191);

    public static float[] TowerBuild()
    {
        // Three hammer blows and the thud of the frame settling.
        var n = new Noise(201);
        var parts = new List<(float[], float, float)>();
        for (int i = 0; i < 3; i++)
            parts.Add((Knock(n.Range(330f, 380f), 0.12f, (uint)(202 + i)), 1f - i * 0.1f, i * 0.17f));
        parts.Add((Drum(70f, 0.35f, 206, 0.3f), 0.9f, 0.55f));
        parts.Add((Sig.WhiteNoise(0.4f, 207).Lowpass(900f).Perc(0.02f, 0.4f), 0.3f, 0.55f));
        return Sig.Mix(parts.ToArray()).Room(0.15f, 0.3f, 0.3f);
    }

    public static float[] TowerSell()
    {
        // Coins spilling out of a purse.
        var n = new Noise(211);
        var parts = new (float[], float, float)[9];
        for (int i = 0; i < parts.Length; i++)
            parts[i] = (Parts.Coin(n.Range(86f, 96f), 0.35f, n.Range(0.15f, 0.3f)), n.Range(0.4f, 0.9f), i * 0.05f + n.Range(0f, 0.03f));
        return Sig.Mix(parts).Room(0.12f, 0.2f, 0.3f);
    }

    public static float[] TowerUpgrade()
    {
        var chime = Sig.Mix((Bell(79, 0.6f, 0.6f), 0.6f, 0f), (Bell(83, 0.6f, 0.6f), 0.6f, 0.09f), (Bell(86, 0.8f, 0.8f), 0.7f, 0.18f));
        var clank = Clang(520f, 0.35f, 221);
        return Sig.Mix((clank, 0.6f, 0f), (Knock(360f, 0.1f, 222), 0.7f, 0.12f), (chime, 1f, 0.2f)).Room(0.2f, 0.3f, 0.4f);
    }

    public static float[] Archer()
    {
        // The bowstring's twang and the arrow whooshing away.
        var twang = Sig.Partials(0.2f, 165f, [1f, 2f, 3f, 4f, 5f, 7f], [1f, 0.6f, 0.45f, 0.3f, 0.2f, 0.1f], 0.16f)
            .Env(t => 1f + 0.5f * MathF.Exp(-t * 40f)).Perc(0.0008f, 0.16f);
        var whoosh = Whoosh(0.28f, Sig.Glide(2600f, 900f, 0.28f), 1.8f, 232);
        return Sig.Mix((twang, 0.8f, 0f), (whoosh, 1f, 0.01f));
    }

    public static float[] Cannonner()
    {
        // A throwing arm: wood creaks, the arm thunks against its stop, a heavy stone hums away.
        var creak = Sig.Tone(0.08f, Shape.Saw, t => 90f + 40f * MathF.Sin(MathF.Tau * 25f * t)).Bandpass(700f, 2f).Ahr(0.01f, 0.02f);
        var thunk = Sig.Mix((Knock(160f, 0.18f, 241), 1f, 0f), (Sig.Tone(0.2f, Shape.Sine, Sig.Glide(140f, 55f, 0.12f)).Perc(0.001f, 0.2f), 0.9f, 0f));
        var away = Whoosh(0.3f, Sig.Glide(900f, 300f, 0.3f), 1.5f, 242);
        return Sig.Mix((creak, 0.5f, 0f), (thunk, 1f, 0.06f), (away, 0.5f, 0.09f));
    }

    public static float[] Gunmen()
    {
        // A musket shot: a sharp crack, a powder blast and a short echo.
        var crack = Sig.WhiteNoise(0.015f, 251).Highpass(1200f).Perc(0.0002f, 0.012f);
        var blast = Sig.WhiteNoise(0.2f, 252).Lowpass(Sig.Glide(5000f, 400f, 0.15f)).Perc(0.0005f, 0.18f);
        var body = Sig.Tone(0.15f, Shape.Sine, Sig.Glide(180f, 70f, 0.08f)).Perc(0.0005f, 0.14f);
        return Sig.Mix((crack, 1f, 0f), (blast, 1f, 0f), (body, 0.8f, 0f)).Drive(2f).Room(0.3f, 0.55f, 0.4f);
    }

    public static float[] Thunder()
    {
        // Lightning: a dry split-second crack, an electric fizz, then rumbling.
        var crack = Sig.Mix(
            (Sig.WhiteNoise(0.04f, 261).Perc(0.0002f, 0.04f), 1f, 0f),
            (Sig.Crackle(0.15f, 1500f, 262, t => MathF.Exp(-t * 20f)), 1f, 0f));
        var n = new Noise(263);
        var fizz = Sig.Tone(0.25f, Shape.Saw, _ => 600f + 900f * MathF.Abs(n.Next())).Highpass(1500f).Perc(0.001f, 0.22f);
        var rumble = Sig.WhiteNoise(1.0f, 264).Lowpass(220f, 1f).Tremolo(6f, 0.5f).Perc(0.04f, 0.95f);
        return Sig.Mix((crack, 1f, 0f), (fizz, 0.4f, 0f), (rumble, 2.2f, 0.03f)).Drive(1.4f);
    }

    public static float[] Magic()
    {
        // A magic bolt: a bright FM swoop upwards with a sparkling trail.
        var bolt = Sig.Fm(0.4f, Sig.Glide(450f, 1500f, 0.25f), 1.5f, t => 3f * MathF.Exp(-t * 6f)).Perc(0.005f, 0.38f);
        var sparkle = Sig.Crackle(0.35f, 300f, 271).Highpass(6000f).Perc(0.01f, 0.33f);
        return Sig.Mix((bolt, 1f, 0f), (sparkle, 0.4f, 0.02f)).Room(0.2f, 0.3f, 0.3f);
    }

    public static float[] Rocket()
    {
        // Ignition pop, then a hissing burn rising as the rocket leaves.
        var pop = Sig.Mix((Sig.Tone(0.08f, Shape.Sine, Sig.Glide(200f, 80f, 0.06f)).Perc(0.0005f, 0.08f), 1f, 0f),
            (Sig.WhiteNoise(0.03f, 281).Perc(0.0005f, 0.03f), 0.6f, 0f));
        var burn = Sig.WhiteNoise(0.55f, 282).Bandpass(Sig.Glide(500f, 3500f, 0.5f), 0.9f).Tremolo(31f, 0.3f).Ahr(0.03f, 0.25f);
        return Sig.Mix((pop, 0.8f, 0f), (burn, 1f, 0.02f));
    }

    /// <summary>Three variants of swords meeting, so repeated hits do not sound machine-made.</summary>
    public static float[] SoldierHit(int variant)
    {
        float[] pitch = [880f, 1040f, 760f];
        float[] ring = [0.28f, 0.22f, 0.34f];
        var clang = Clang(pitch[variant], ring[variant], (uint)(291 + variant));
        var swish = Whoosh(0.12f, Sig.Glide(3000f, 1200f, 0.12f), 2f, (uint)(295 + variant));
        return Sig.Mix((swish, variant == 2 ? 0.6f : 0.3f, 0f), (clang, 1f, 0.08f));
    }

    public static float[] PoisonFlask()
    {
        // A flask thrown: the liquid sloshes and the glass tinks.
        var slosh = Sig.WhiteNoise(0.3f, 301).Bandpass(t => 700f + 300f * MathF.Sin(MathF.Tau * 9f * t), 2f).Ahr(0.03f, 0.15f);
        var tink = Sig.Partials(0.2f, 3150f, BarRatios, BarGains, 0.15f);
        var away = Whoosh(0.25f, Sig.Glide(1800f, 700f, 0.25f), 1.5f, 302);
        return Sig.Mix((tink, 0.6f, 0f), (slosh, 0.8f, 0.02f), (away, 0.6f, 0.05f));
    }

    public static float[] BattleCry()
    {
        // A small squad shouting together: three voices, rising then falling.
        var parts = new (float[], float, float)[3];
        float[] base_ = [140f, 158f, 123f];
        for (int i = 0; i < 3; i++)
        {
            float f = base_[i];
            parts[i] = (Voice(0.7f, t => f * (1f + 0.35f * MathF.Sin(MathF.PI * MathF.Min(1f, t / 0.7f))), VowelAh, (uint)(311 + i), 0.08f)
                .Ahr(0.04f, 0.2f), 1f, i * 0.03f);
        }
        return Sig.Mix(parts).Room(0.3f, 0.5f, 0.4f);
    }
}
