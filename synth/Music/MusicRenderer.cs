using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.InteropServices;
using Varnholt.Synth.Dsp;

namespace Varnholt.Synth.Music;

/// <summary>
/// Turns a score into a stereo loop. The buffer is treated as a circle: notes and the reverb tail that
/// run past the end continue at the start, so the last sample leads into the first as if the music
/// had played on. Each distinct note is rendered once (see <see cref="Instruments"/>) and then only
/// added in, which keeps minutes of music to a fraction of a second of work.
/// </summary>
internal static class MusicRenderer
{
    private const float TargetPeak = 0.5f;

    // The three working buses of a render (left, right, reverb send) are a few hundred megabytes of
    // floats for a long loop; loops render one after another, so they hand the buses on.
    private static readonly ConcurrentBag<float[][]> Buses = new();

    /// <summary>The loop as a stereo 16-bit WAV file, its samples written straight into the file's bytes.</summary>
    public static byte[] Render(Score score)
    {
        int sps = score.SamplesPerStep;
        if (sps * score.Bpm * 4 != Sig.Rate * 60) throw new ArgumentException($"{score.Name}: tempo {score.Bpm} does not give whole samples per step.");
        int frames = score.Steps * sps;
        var buses = RentBuses(frames);
        var (left, right, send) = (buses[0], buses[1], buses[2]);
        var band = new Instruments(sps);
        band.Prepare(score.Notes);
        var jitter = score.Rng;

        // In time order, so the additions sweep through the buffers instead of jumping about.
        var notes = score.Notes.OrderBy(n => n.Step).ToArray();
        foreach (var note in notes)
        {
            var buffer = band.Get(note.Inst, note.Midi, note.Steps);
            var (pan, reverb) = Instruments.Placement(note.Inst);
            // Constant-power pan; a few milliseconds of timing play so the band breathes.
            float angle = (pan + 1f) * MathF.PI / 4f;
            float gl = MathF.Cos(angle) * note.Gain, gr = MathF.Sin(angle) * note.Gain;
            int start = note.Step * sps + (int)(jitter.Next() * 0.004f * Sig.Rate);
            AddCircular(frames, left, right, send, buffer, start, gl, gr, note.Gain * reverb);
        }

        ApplyReverb(frames, left, right, send);
        var wav = Wav.Encode(frames * 2, 2, Sig.Rate);
        Master(frames, left, right, MemoryMarshal.Cast<byte, short>(wav.AsSpan(Wav.HeaderSize)));
        Buses.Add(buses);
        return wav;
    }

    /// <summary>Lets the buses go once no more loops are to be rendered.</summary>
    public static void ReleaseBuses() => Buses.Clear();

    private static float[][] RentBuses(int frames)
    {
        if (Buses.TryTake(out var buses) && buses[0].Length >= frames)
        {
            foreach (var bus in buses) Array.Clear(bus, 0, frames);
            return buses;
        }
        return [new float[frames], new float[frames], new float[frames]];
    }

    private static void AddCircular(int n, float[] left, float[] right, float[] send, float[] src, int start, float gl, float gr, float gs)
    {
        int pos = ((start % n) + n) % n;
        int i = 0;
        while (i < src.Length)
        {
            int run = Math.Min(src.Length - i, n - pos);
            AddScaled(left.AsSpan(pos, run), right.AsSpan(pos, run), send.AsSpan(pos, run), src.AsSpan(i, run), gl, gr, gs);
            i += run;
            pos = 0;
        }
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static void AddScaled(Span<float> l, Span<float> r, Span<float> s, ReadOnlySpan<float> src, float gl, float gr, float gs)
    {
        int k = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var vl = new Vector<float>(gl);
            var vr = new Vector<float>(gr);
            var vs = new Vector<float>(gs);
            int w = Vector<float>.Count;
            for (; k <= src.Length - w; k += w)
            {
                var x = new Vector<float>(src[k..]);
                (new Vector<float>(l[k..]) + x * vl).CopyTo(l[k..]);
                (new Vector<float>(r[k..]) + x * vr).CopyTo(r[k..]);
                (new Vector<float>(s[k..]) + x * vs).CopyTo(s[k..]);
            }
        }
        for (; k < src.Length; k++)
        {
            l[k] += src[k] * gl;
            r[k] += src[k] * gr;
            s[k] += src[k] * gs;
        }
    }

    /// <summary>
    /// Stereo reverb over the send bus, warmed up on the loop's last seconds first, so the tail that
    /// rings into the start of the loop is the one the end of the loop leaves behind.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static void ApplyReverb(int n, float[] left, float[] right, float[] send)
    {
        Parallel.Invoke(
            () => Reverberate(n, left, send, new Reverb(0.75f, 0.3f)),
            () => Reverberate(n, right, send, new Reverb(0.75f, 0.3f, spread: 23)));
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static void Reverberate(int n, float[] channel, float[] send, Reverb reverb)
    {
        const float wet = 0.35f;
        int warm = Math.Min(n, 8 * Sig.Rate);
        for (int i = n - warm; i < n; i++) reverb.Tick(send[i]);
        for (int i = 0; i < n; i++) channel[i] += wet * reverb.Tick(send[i]);
    }

    /// <summary>Removes any DC, gently rounds the loudest peaks and sets the level; writes interleaved 16-bit stereo.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static void Master(int n, float[] left, float[] right, Span<short> pcm)
    {
        double mean = 0;
        for (int i = 0; i < n; i++) mean += left[i] + right[i];
        float dc = (float)(mean / (2.0 * n));
        float peak = 1e-9f;
        double sum = 0;
        for (int i = 0; i < n; i++)
        {
            left[i] -= dc;
            right[i] -= dc;
            sum += left[i] * left[i] + right[i] * right[i];
        }
        float rms = (float)Math.Sqrt(sum / (2.0 * n));
        // Peaks above four times the average level are rounded off, then the whole is set to its level.
        float knee = rms * 4f;
        for (int i = 0; i < n; i++)
        {
            left[i] = Soft(left[i], knee);
            right[i] = Soft(right[i], knee);
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        }
        float g = TargetPeak * 32767f / peak;
        for (int i = 0; i < n; i++)
        {
            pcm[2 * i] = (short)MathF.Round(left[i] * g);
            pcm[2 * i + 1] = (short)MathF.Round(right[i] * g);
        }
    }

    private static float Soft(float x, float knee)
    {
        float a = MathF.Abs(x);
        if (a <= knee) return x;
        float over = a - knee;
        return MathF.Sign(x) * (knee + knee * MathF.Tanh(over / knee));
    }
}
