namespace Varnholt.Synth.Dsp;

/// <summary>
/// The little language the effects are written in: mono float buffers at 44.1 kHz, generators that
/// make them, and operations that shape them in place (each returns its buffer so calls chain).
/// Time-varying parameters are functions of the time in seconds.
/// </summary>
public static class Sig
{
    public const int Rate = 44100;
    private const float Dt = 1f / Rate;

    public static int Samples(float seconds) => Math.Max(1, (int)MathF.Round(seconds * Rate));

    // Generators ----------------------------------------------------------------------------------

    /// <summary>An oscillator whose frequency follows <paramref name="freq"/>(t).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static float[] Tone(float seconds, Shape shape, Func<float, float> freq, float width = 0.5f, float phase = 0f)
    {
        var x = new float[Samples(seconds)];
        for (int i = 0; i < x.Length; i++)
        {
            float f = freq(i * Dt);
            float dt = f * Dt;
            x[i] = Osc.Value(shape, phase, dt, width);
            phase += dt;
            phase -= MathF.Floor(phase);
        }
        return x;
    }

    public static float[] Tone(float seconds, Shape shape, float hz, float width = 0.5f) =>
        Tone(seconds, shape, _ => hz, width);

    /// <summary>An exponential glide from <paramref name="from"/> to <paramref name="to"/> Hz over <paramref name="glide"/> seconds.</summary>
    public static Func<float, float> Glide(float from, float to, float glide) =>
        t => t >= glide ? to : from * MathF.Pow(to / from, t / glide);

    /// <summary>Frequency modulation: a sine carrier whose phase is pushed by a sine modulator at ratio × carrier.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static float[] Fm(float seconds, Func<float, float> carrier, float ratio, Func<float, float> index)
    {
        var x = new float[Samples(seconds)];
        float pc = 0f, pm = 0f;
        for (int i = 0; i < x.Length; i++)
        {
            float t = i * Dt;
            float f = carrier(t);
            x[i] = MathF.Sin(MathF.Tau * pc + index(t) * MathF.Sin(MathF.Tau * pm));
            pc += f * Dt; pc -= MathF.Floor(pc);
            pm += f * ratio * Dt; pm -= MathF.Floor(pm);
        }
        return x;
    }

    public static float[] WhiteNoise(float seconds, uint seed)
    {
        var x = new float[Samples(seconds)];
        var n = new Noise(seed);
        for (int i = 0; i < x.Length; i++) x[i] = n.Next();
        return x;
    }

    /// <summary>Sparse random impulses (gravel, crackle, rattles): about <paramref name="perSecond"/> of them.</summary>
    public static float[] Crackle(float seconds, float perSecond, uint seed, Func<float, float>? density = null)
    {
        var x = new float[Samples(seconds)];
        var n = new Noise(seed);
        float p = perSecond * Dt;
        for (int i = 0; i < x.Length; i++)
        {
            float d = density?.Invoke(i * Dt) ?? 1f;
            if (n.Unit() < p * d) x[i] = n.Next() < 0 ? -n.Range(0.3f, 1f) : n.Range(0.3f, 1f);
        }
        return x;
    }

    /// <summary>A struck metal or glass body: inharmonic sine partials, higher ones dying sooner.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static float[] Partials(float seconds, float hz, float[] ratios, float[] gains, float t60)
    {
        var x = new float[Samples(seconds)];
        for (int k = 0; k < ratios.Length; k++)
        {
            float f = hz * ratios[k];
            if (f > Rate * 0.45f) continue;
            float w = MathF.Tau * f * Dt;
            float decay = MathF.Exp(-6.9078f * Dt / (t60 / MathF.Sqrt(ratios[k])));
            // A rotating phasor: one multiply-add per sample instead of a sine.
            float c = MathF.Cos(w), s = MathF.Sin(w), re = 0f, im = gains[k], amp = 1f;
            for (int i = 0; i < x.Length; i++)
            {
                x[i] += im * amp;
                float nre = re * c - im * s;
                im = re * s + im * c;
                re = nre;
                amp *= decay;
            }
        }
        return x;
    }

    // Shaping (in place) ----------------------------------------------------------------------------

    /// <summary>Linear attack, then an exponential fall reaching -60 dB <paramref name="t60"/> seconds later.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static float[] Perc(this float[] x, float attack, float t60, float delay = 0f)
    {
        float k = -6.9078f / MathF.Max(t60, 0.001f);
        for (int i = 0; i < x.Length; i++)
        {
            float t = i * Dt - delay;
            float g = t < 0 ? 0f : t < attack ? t / attack : MathF.Exp(k * (t - attack));
            x[i] *= g;
        }
        return x;
    }

    /// <summary>Attack, hold at full level, release to silence at the end of the buffer.</summary>
    public static float[] Ahr(this float[] x, float attack, float release)
    {
        float total = x.Length * Dt;
        for (int i = 0; i < x.Length; i++)
        {
            float t = i * Dt;
            float g = MathF.Min(1f, attack > 0 ? t / attack : 1f);
            float r = total - t;
            if (r < release) g *= MathF.Max(0f, r / release);
            x[i] *= g;
        }
        return x;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static float[] Env(this float[] x, Func<float, float> gain)
    {
        for (int i = 0; i < x.Length; i++) x[i] *= gain(i * Dt);
        return x;
    }

    public static float[] Gain(this float[] x, float g)
    {
        for (int i = 0; i < x.Length; i++) x[i] *= g;
        return x;
    }

    public static float[] Lowpass(this float[] x, Func<float, float> cutoff, float q = 0.707f) => Filter(x, cutoff, q, 0);
    public static float[] Bandpass(this float[] x, Func<float, float> cutoff, float q = 1f) => Filter(x, cutoff, q, 1);
    public static float[] Highpass(this float[] x, Func<float, float> cutoff, float q = 0.707f) => Filter(x, cutoff, q, 2);
    public static float[] Lowpass(this float[] x, float cutoff, float q = 0.707f) => Filter(x, _ => cutoff, q, 0);
    public static float[] Bandpass(this float[] x, float cutoff, float q = 1f) => Filter(x, _ => cutoff, q, 1);
    public static float[] Highpass(this float[] x, float cutoff, float q = 0.707f) => Filter(x, _ => cutoff, q, 2);

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static float[] Filter(float[] x, Func<float, float> cutoff, float q, int mode)
    {
        var f = new Svf();
        for (int i = 0; i < x.Length; i++)
        {
            // Coefficients every 16 samples: sweeps stay smooth and the tangent stays cheap.
            if ((i & 15) == 0) f.Set(cutoff(i * Dt), q);
            f.Tick(x[i], out var low, out var band, out var high);
            x[i] = mode == 0 ? low : mode == 1 ? band : high;
        }
        return x;
    }

    /// <summary>Soft saturation: warmth and weight on booms and horns.</summary>
    public static float[] Drive(this float[] x, float drive)
    {
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < x.Length; i++) x[i] = MathF.Tanh(x[i] * drive) * norm;
        return x;
    }

    /// <summary>Multiplies by a sine of <paramref name="hz"/> around 1 (tremolo, wing flutter, bubbling).</summary>
    public static float[] Tremolo(this float[] x, float hz, float depth)
    {
        for (int i = 0; i < x.Length; i++) x[i] *= 1f - depth * 0.5f * (1f + MathF.Sin(MathF.Tau * hz * i * Dt));
        return x;
    }

    /// <summary>Adds a short room: a few hundred milliseconds of tail make dry effects sit in the scene.</summary>
    public static float[] Room(this float[] x, float wet, float size = 0.3f, float tail = 0.4f)
    {
        var y = new float[x.Length + Samples(tail)];
        var r = new Reverb(size, 0.35f);
        for (int i = 0; i < y.Length; i++)
        {
            float dry = i < x.Length ? x[i] : 0f;
            y[i] = dry + wet * r.Tick(dry);
        }
        return y;
    }

    // Combining ---------------------------------------------------------------------------------------

    /// <summary>Sums parts, each placed at its start time (seconds) with its gain.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static float[] Mix(params (float[] Part, float Gain, float At)[] parts)
    {
        int length = 0;
        foreach (var (p, _, at) in parts) length = Math.Max(length, Samples(at) + p.Length);
        var y = new float[length];
        foreach (var (p, g, at) in parts)
        {
            int o = at <= 0 ? 0 : Samples(at);
            for (int i = 0; i < p.Length; i++) y[o + i] += p[i] * g;
        }
        return y;
    }

    /// <summary>
    /// Makes a buffer a finished clip: no DC, silent tail trimmed, a 2 ms fade at both ends (no click on
    /// start or stop), peak set to <paramref name="peak"/> of full scale.
    /// </summary>
    public static float[] Finish(this float[] x, float peak)
    {
        // DC blocker.
        float prevX = 0f, prevY = 0f;
        for (int i = 0; i < x.Length; i++)
        {
            float y = x[i] - prevX + 0.9985f * prevY;
            prevX = x[i];
            prevY = y;
            x[i] = y;
        }
        float max = 0f;
        foreach (var v in x) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0f) return x;
        int end = x.Length;
        float floor = max * 0.0005f; // -66 dB below the peak
        while (end > 1 && MathF.Abs(x[end - 1]) < floor) end--;
        var y2 = new float[Math.Min(x.Length, end + Samples(0.01f))];
        Array.Copy(x, y2, y2.Length);
        int fadeIn = Math.Min(Samples(0.002f), y2.Length / 4);
        int fadeOut = Math.Min(Samples(0.004f), y2.Length / 4);
        for (int i = 0; i < fadeIn; i++) y2[i] *= (float)i / fadeIn;
        for (int i = 0; i < fadeOut; i++) y2[y2.Length - 1 - i] *= (float)i / fadeOut;
        float g = peak / max;
        for (int i = 0; i < y2.Length; i++) y2[i] *= g;
        return y2;
    }
}
