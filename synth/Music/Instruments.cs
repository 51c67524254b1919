/*
 * Turns an instrument, a MIDI note and a length in steps into a mono buffer, and gives the pan and
 * reverb send the mixer applies to it. MusicRenderer makes one instance per score, calls Prepare
 * to fill the cache in parallel, then Get for each note as it mixes. Both go through Render, which
 * works in seconds and picks a recipe: plucked, struck and drum sounds have a fixed length, while
 * sustained ones follow the held time. Most of the sustained recipes shape their loudness with
 * Release.
 */
using Varnholt.Synth.Dsp;
using Varnholt.Synth.Effects;

namespace Varnholt.Synth.Music;

/// <summary>
/// Renders single notes of each instrument to mono buffers. A song asks for the same few hundred
/// notes again and again, so each (instrument, pitch, length) is rendered once and reused.
/// </summary>
internal sealed class Instruments
{
    /// <summary>
    /// The key holds the step count even for instruments that ignore it, so a harp note of 2 steps
    /// and one of 4 are stored as two equal buffers.
    /// </summary>
    private readonly Dictionary<(Inst, int, int), float[]> _cache = new();
    /// <summary>
    /// Fixed for the instance's life: keys count steps, not seconds, so a cached buffer fits one
    /// tempo only.
    /// </summary>
    private readonly int _samplesPerStep;

    public Instruments(int samplesPerStep) => _samplesPerStep = samplesPerStep;

    public int Rendered => _cache.Count;

    /// <summary>Stereo placement and reverb send of each instrument.</summary>
    public static (float Pan, float Send) Placement(Inst inst) => inst switch
    {
        Inst.Harp => (-0.35f, 0.45f),
        Inst.Lute => (0.3f, 0.3f),
        Inst.Strings => (0f, 0.5f),
        Inst.Choir => (0f, 0.6f),
        Inst.Flute => (0.15f, 0.4f),
        Inst.Shawm => (-0.1f, 0.35f),
        Inst.Brass => (0.2f, 0.4f),
        Inst.Bass => (0f, 0.08f),
        Inst.Bell => (0.4f, 0.5f),
        Inst.Hat or Inst.Shaker => (0.35f, 0.15f),
        Inst.Tom => (-0.25f, 0.25f),
        Inst.Crash => (-0.3f, 0.3f),
        _ => (0f, 0.2f),
    };

    /// <summary>Renders every distinct note of a score at once, spread over the cores.</summary>
    public void Prepare(IEnumerable<Note> notes)
    {
        // Distinct keeps two workers from rendering the same note, and ToArray fixes the list
        // before the cache changes.
        var keys = notes.Select(n => (n.Inst, n.Midi, n.Steps)).Distinct().Where(k => !_cache.ContainsKey(k)).ToArray();
        var buffers = new float[keys.Length][];
        // Each worker writes only its own slot; the plain dictionary is filled afterwards on the
        // calling thread. At 120 bpm a step lasts 0.125 s, so 4 steps give 0.5 s.
        Parallel.For(0, keys.Length, i => buffers[i] = Render(keys[i].Inst, keys[i].Midi, keys[i].Steps * _samplesPerStep / (float)Sig.Rate));
        for (int i = 0; i < keys.Length; i++) _cache[keys[i]] = buffers[i];
    }

    /// <summary>
    /// Hands out the cached array itself, so callers must only read it. A miss writes to the
    /// dictionary, so calls must not overlap.
    /// </summary>
    public float[] Get(Inst inst, int midi, int steps)
    {
        var key = (inst, midi, steps);
        if (!_cache.TryGetValue(key, out var buffer))
        {
            buffer = Render(inst, midi, steps * _samplesPerStep / (float)Sig.Rate);
            _cache[key] = buffer;
        }
        return buffer;
    }

    private static float[] Render(Inst inst, int midi, float held)
    {
        float f = Notes.Hz(midi);
        // Depends only on instrument and pitch, so a note gets the same noise on every run. For
        // MIDI 0 to 127 the pitch part stays below 1000 and instruments never share a seed;
        // reordering Inst changes the sounds.
        uint seed = (uint)((int)inst * 1000 + midi * 7 + 13);
        return inst switch
        {
            Inst.Harp => Plucked(f, 1.6f, 0.9f, 9, seed),
            Inst.Lute => Plucked(f, 0.9f, 1.6f, 12, seed),
            Inst.Strings => Strings(f, held),
            Inst.Choir => Choir(f, held, seed),
            Inst.Flute => Flute(f, held, seed),
            Inst.Shawm => Shawm(f, held),
            Inst.Brass => Parts.Horn(midi, held + 0.12f, 0.7f, 0.003f),
            Inst.Bass => Bass(f, held),
            Inst.Bell => Parts.Bell(midi, 2.0f, 1.8f),
            Inst.Kick => Sig.Mix(
                (Sig.Tone(0.35f, Shape.Sine, Sig.Glide(120f, 45f, 0.09f)).Perc(0.001f, 0.35f), 1f, 0f),
                (Sig.WhiteNoise(0.01f, seed).Lowpass(3000f).Perc(0.0003f, 0.008f), 0.3f, 0f)),
            Inst.Snare => Sig.Mix(
                (Sig.WhiteNoise(0.22f, seed).Bandpass(2800f, 0.7f).Perc(0.001f, 0.2f), 0.9f, 0f),
                (Sig.Tone(0.12f, Shape.Triangle, Sig.Glide(240f, 180f, 0.05f)).Perc(0.001f, 0.1f), 0.6f, 0f)),
            Inst.Hat => Sig.WhiteNoise(0.05f, seed).Highpass(8000f).Perc(0.0005f, 0.045f),
            Inst.Shaker => Sig.WhiteNoise(0.09f, seed).Highpass(6000f).Perc(0.025f, 0.06f),
            Inst.Taiko => Parts.Drum(62f, 0.9f, seed, 0.35f),
            Inst.Tom => Parts.Drum(f, 0.45f, seed, 0.4f),
            Inst.Crash => Sig.WhiteNoise(2.0f, seed).Highpass(4500f).Perc(0.003f, 1.9f),
            Inst.FrameDrum => Parts.Drum(95f, 0.35f, seed, 0.7f).Lowpass(2500f),
            Inst.Timpani => Sig.Mix(
                (Sig.Partials(1.4f, f, [1f, 1.5f, 1.98f], [1f, 0.4f, 0.2f], 1.3f), 1f, 0f),
                (Sig.WhiteNoise(0.05f, seed).Lowpass(1200f).Perc(0.001f, 0.05f), 0.4f, 0f)),
            _ => new float[1],
        };
    }

    /// <summary>A plucked string from decaying harmonics: exactly in tune at every pitch.</summary>
    private static float[] Plucked(float f, float ring, float damping, int harmonics, uint seed)
    {
        var ratios = new float[harmonics];
        var gains = new float[harmonics];
        var n = new Noise(seed);
        for (int h = 0; h < harmonics; h++)
        {
            ratios[h] = h + 1;
            // Damping sets how dark the tone starts, not how long it rings: before the random
            // factor, the third harmonic has gain 0.37 at 0.9 but 0.17 at 1.6.
            gains[h] = MathF.Pow(h + 1, -damping) * n.Range(0.7f, 1f);
        }
        var body = Sig.Partials(ring, f, ratios, gains, ring);
        var pick = Sig.WhiteNoise(0.012f, seed).Bandpass(f * 4f, 1f).Perc(0.0005f, 0.01f);
        return Sig.Mix((body, 1f, 0f), (pick, 0.25f, 0f)).Perc(0.002f, ring * 1.2f).Ahr(0f, 0.05f);
    }

    private static float[] Strings(float f, float held)
    {
        // The extra time equals the release passed to Release below, so the fade reaches zero as
        // the buffer ends. Change both together, here and in the other held instruments.
        float len = held + 0.45f;
        var a = Sig.Tone(len, Shape.Saw, t => f * (1f + 0.003f * MathF.Sin(MathF.Tau * 4.8f * t)));
        var b = Sig.Tone(len, Shape.Saw, f * 1.005f);
        var c = Sig.Tone(len, Shape.Saw, f * 0.995f);
        // The attack is capped at 40% of the held time so short notes still reach full level: 0.2
        // s for a 0.5 s note.
        return Sig.Mix((a, 0.4f, 0f), (b, 0.35f, 0f), (c, 0.35f, 0f))
            .Lowpass(MathF.Min(2600f, f * 6f), 0.8f)
            .Env(t => Release(t, held, MathF.Min(0.25f, held * 0.4f), 0.45f));
    }

    private static float[] Choir(float f, float held, uint seed)
    {
        float len = held + 0.5f;
        // The two layers differ in vowel, tuning and noise seed, so they sound like separate
        // singers.
        var ah = Parts.Voice(len, t => f * (1f + 0.004f * MathF.Sin(MathF.Tau * 5.1f * t)), Parts.VowelOo, seed, 0.1f);
        var ah2 = Parts.Voice(len, _ => f * 1.004f, Parts.VowelAh, seed + 1, 0.1f);
        return Sig.Mix((ah, 0.7f, 0f), (ah2, 0.5f, 0f)).Env(t => Release(t, held, MathF.Min(0.35f, held * 0.5f), 0.5f));
    }

    private static float[] Flute(float f, float held, uint seed)
    {
        float len = held + 0.12f;
        // Vibrato waits 0.15 s, then deepens to its full 0.6% at 0.4 s, so short notes stay
        // straight.
        Func<float, float> pitch = t => f * (1f + 0.006f * MathF.Sin(MathF.Tau * 5.3f * t) * MathF.Min(1f, MathF.Max(0f, t - 0.15f) * 4f));
        var tone = Sig.Mix(
            (Sig.Tone(len, Shape.Sine, pitch), 1f, 0f),
            (Sig.Tone(len, Shape.Sine, t => pitch(t) * 2f), 0.18f, 0f),
            (Sig.Tone(len, Shape.Sine, t => pitch(t) * 3f), 0.06f, 0f));
        var breath = Sig.WhiteNoise(len, seed).Bandpass(f * 2f, 2f);
        return Sig.Mix((tone, 1f, 0f), (breath, 0.12f, 0f)).Env(t => Release(t, held, 0.05f, 0.12f));
    }

    private static float[] Shawm(float f, float held)
    {
        float len = held + 0.1f;
        var reed = Sig.Tone(len, Shape.Pulse, t => f * (1f + 0.005f * MathF.Sin(MathF.Tau * 5.8f * t) * MathF.Min(1f, t * 3f)), 0.3f);
        // The copy lets both filters start from the raw reed.
        var body = ((float[])reed.Clone()).Bandpass(1300f, 2f);
        return Sig.Mix((reed.Lowpass(2800f), 0.5f, 0f), (body, 0.6f, 0f)).Env(t => Release(t, held, 0.03f, 0.1f));
    }

    private static float[] Bass(float f, float held)
    {
        float len = held + 0.1f;
        var saw = Sig.Tone(len, Shape.Saw, f);
        var sub = Sig.Tone(len, Shape.Sine, f);
        // The cutoff falls from 8.5 towards 2.5 times the pitch for a plucked edge, while the
        // unfiltered sine keeps the fundamental steady.
        return Sig.Mix((saw.Lowpass(t => f * (2.5f + 6f * MathF.Exp(-t * 12f)), 1.1f), 0.7f, 0f), (sub, 0.6f, 0f))
            .Env(t => Release(t, held, 0.005f, 0.1f) * (0.75f + 0.25f * MathF.Exp(-t * 4f)));
    }

    /// <summary>Rises over <paramref name="attack"/>, holds until <paramref name="held"/>, then fades over <paramref name="release"/>.</summary>
    private static float Release(float t, float held, float attack, float release)
    {
        // The check avoids 0/0 at the first sample, which would give NaN.
        float g = attack > 0 ? MathF.Min(1f, t / attack) : 1f;
        // Multiplying avoids a jump if the note ends during its attack. With held 0.5 and release
        // 0.1, the factor is 0.5 at 0.55 s and 0 from 0.6 s.
        if (t > held) g *= MathF.Max(0f, 1f - (t - held) / release);
        return g;
    }
}
