using Varnholt.Synth.Dsp;

namespace Varnholt.Synth.Music;

/// <summary>
/// Writes a score bar by bar: drum patterns as text, chords as scale degrees, arpeggios, bass lines
/// and melodies made from short motifs that return with small variations, so minutes of music come
/// from a few ideas without sounding like a two-bar loop.
/// </summary>
internal sealed class Composer
{
    public const int StepsPerBar = 16;
    private readonly List<Note> _notes = new();
    private Noise _rng;
    private int _melodyDegree;

    public Composer(int bpm, int root, int[] scale, bool harmonicDominant, uint seed)
    {
        Bpm = bpm;
        Root = root;
        Scale = scale;
        HarmonicDominant = harmonicDominant;
        _rng = new Noise(seed);
        _melodyDegree = 4;
    }

    public int Bpm { get; }
    /// <summary>The tonic of the melody's octave (MIDI).</summary>
    public int Root { get; }
    public int[] Scale { get; }
    /// <summary>In a minor key, the fifth degree's chord takes the raised leading tone (a real cadence).</summary>
    public bool HarmonicDominant { get; }
    public int Bars { get; set; }
    public IReadOnlyList<Note> Notes => _notes;

    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];

    public Score ToScore(string name) => new(name, Bpm, Bars * StepsPerBar, _notes.ToArray(), _rng);

    public int Pitch(int degree, int chord)
    {
        int oct = FloorDiv(degree, 7);
        int idx = degree - oct * 7;
        int semis = Scale[idx];
        if (HarmonicDominant && Mod(chord, 7) == 4 && idx == 6) semis += 1;
        return Root + 12 * oct + semis;
    }

    public void Add(int bar, int step, Inst inst, int midi, int steps, float gain) =>
        _notes.Add(new Note(bar * StepsPerBar + step, inst, midi, Math.Max(1, steps), gain));

    /// <summary>A drum line: one character per sixteenth, 'X' accent, 'x' hit, 'o' ghost, anything else rests.</summary>
    public void Drum(int bar, Inst inst, string hits, float gain, int midi = 60)
    {
        for (int i = 0; i < hits.Length; i++)
        {
            float g = hits[i] switch { 'X' => 1.25f, 'x' => 1f, 'o' => 0.5f, _ => 0f };
            if (g > 0) Add(bar, i, inst, midi, 1, gain * g * Humanize());
        }
    }

    /// <summary>The chord's three tones held over <paramref name="bars"/> bars.</summary>
    public void Pad(int bar, int bars, int chord, Inst inst, float gain, int octave = -1)
    {
        for (int i = 0; i < 3; i++)
            Add(bar, 0, inst, Pitch(chord + 2 * i + 7 * octave, chord), bars * StepsPerBar, gain);
    }

    /// <summary>
    /// Broken chords: each character of <paramref name="order"/> is a chord tone (0 root, 1 third, 2 fifth,
    /// 3 the octave, 4 the octave's third) or '.' for a rest, one per <paramref name="every"/> sixteenths.
    /// </summary>
    public void Arp(int bar, int chord, Inst inst, string order, int every, float gain, int octave = 0, int length = 0)
    {
        for (int i = 0; i < order.Length; i++)
        {
            char c = order[i];
            if (c < '0' || c > '9') continue;
            int tone = c - '0';
            int degree = chord + 2 * (tone % 3) + 7 * (tone / 3) + 7 * octave;
            Add(bar, i * every, inst, Pitch(degree, chord), length > 0 ? length : every, gain * Humanize());
        }
    }

    /// <summary>A bass line: 'r' root, 'f' fifth, 'o' octave, 't' third, '-' holds the previous note longer.</summary>
    public void Bass(int bar, int chord, string line, float gain, int octave = -2)
    {
        for (int i = 0; i < line.Length; i++)
        {
            int offset = line[i] switch { 'r' => 0, 'f' => 4, 'o' => 7, 't' => 2, _ => -1 };
            if (offset < 0) continue;
            int len = 1;
            while (i + len < line.Length && line[i + len] == '-') len++;
            Add(bar, i, Inst.Bass, Pitch(chord + offset + 7 * octave, chord), len, gain * Humanize());
        }
    }

    // Melody ----------------------------------------------------------------------------------------

    /// <summary>A two-bar idea: a rhythm (start and length in sixteenths) and the steps between its notes.</summary>
    public sealed record Motif((int Start, int Length)[] Rhythm, int[] Steps);

    public Motif NewMotif((int, int)[] rhythm)
    {
        var steps = new int[rhythm.Length];
        int direction = _rng.Unit() < 0.5f ? 1 : -1;
        for (int i = 1; i < steps.Length; i++)
        {
            float r = _rng.Unit();
            int size = r < 0.55f ? 1 : r < 0.85f ? 2 : r < 0.95f ? 0 : 3;
            if (_rng.Unit() < 0.3f) direction = -direction;
            steps[i] = size * direction;
        }
        return new Motif(rhythm, steps);
    }

    /// <summary>The same idea with one or two intervals changed: recognisable, not identical.</summary>
    public Motif Vary(Motif m)
    {
        var steps = (int[])m.Steps.Clone();
        int changes = 1 + (_rng.Unit() < 0.5f ? 1 : 0);
        for (int c = 0; c < changes && steps.Length > 2; c++)
        {
            int i = _rng.Range(1, steps.Length);
            steps[i] = Math.Clamp(steps[i] + (_rng.Unit() < 0.5f ? -1 : 1), -3, 3);
        }
        return m with { Steps = steps };
    }

    /// <summary>
    /// Plays a motif over two bars whose chords are given; strong beats and the last note land on chord
    /// tones, and the line stays between <paramref name="low"/> and <paramref name="high"/> (degrees).
    /// </summary>
    public void Phrase(int bar, Motif m, int chord1, int chord2, Inst inst, float gain, int low = 0, int high = 11, bool cadence = false)
    {
        int degree = NearestChordTone(_melodyDegree, chord1);
        for (int i = 0; i < m.Rhythm.Length; i++)
        {
            var (start, length) = m.Rhythm[i];
            int chord = start < StepsPerBar ? chord1 : chord2;
            if (i > 0) degree += m.Steps[i];
            if (degree > high) degree = high - (degree - high);
            if (degree < low) degree = low + (low - degree);
            bool last = i == m.Rhythm.Length - 1;
            if (start % 8 == 0 || last) degree = NearestChordTone(degree, chord);
            if (last && cadence) degree = NearestRoot(degree, chord);
            float accent = start % 8 == 0 ? 1.1f : 0.9f;
            Add(bar, start, inst, Pitch(degree, chord), length, gain * accent * Humanize());
        }
        _melodyDegree = degree;
    }

    /// <summary>
    /// Eight bars of melody over the chords (one per bar) in the shape A A' B A'': the idea, its echo,
    /// a contrast, and the idea again ending on the chord's root.
    /// </summary>
    public void Melody8(int bar, int[] chords, Inst inst, float gain, Motif a, Motif b, int low = 0, int high = 11)
    {
        Phrase(bar, a, chords[0], chords[1], inst, gain, low, high);
        Phrase(bar + 2, Vary(a), chords[2], chords[3], inst, gain, low, high);
        Phrase(bar + 4, b, chords[4], chords[5], inst, gain, low, high);
        Phrase(bar + 6, Vary(a), chords[6], chords[7], inst, gain, low, high, cadence: true);
    }

    public float Random() => _rng.Unit();

    private float Humanize() => 0.9f + 0.2f * _rng.Unit();

    private static bool IsChordTone(int degree, int chord)
    {
        int d = Mod(degree - chord, 7);
        return d is 0 or 2 or 4;
    }

    private int NearestChordTone(int degree, int chord)
    {
        for (int k = 0; k <= 3; k++)
        {
            bool upFirst = _rng.Unit() < 0.5f;
            int a = upFirst ? degree + k : degree - k, b = upFirst ? degree - k : degree + k;
            if (IsChordTone(a, chord)) return a;
            if (IsChordTone(b, chord)) return b;
        }
        return degree;
    }

    private static int NearestRoot(int degree, int chord)
    {
        for (int k = 0; k <= 3; k++)
        {
            if (Mod(degree - k - chord, 7) == 0) return degree - k;
            if (Mod(degree + k - chord, 7) == 0) return degree + k;
        }
        return degree;
    }

    private static int Mod(int a, int m) => ((a % m) + m) % m;
    private static int FloorDiv(int a, int m) => (int)MathF.Floor(a / (float)m);
}
