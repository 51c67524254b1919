using System.Numerics;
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

    public static float[] Render(Score score)
    {
        int sps = score.SamplesPerStep;
        if (sps * score.Bpm * 4 != Sig.Rate * 60) throw new ArgumentException($"{score.Name}: tempo {score.Bpm} does not give whole samples per step.");
        int frames = score.Steps * sps;
        var left = new float[frames];
        var right = new float[frames];
        var send = new float[frames];
        var band = new Instruments(sps);
        var jitter = score.Rng;

        foreach (var note in score.Notes)
        {
            var buffer = band.Get(note.Inst, note.Midi, note.Steps);
            var (pan, reverb) = Instruments.Placement(note.Inst);
            // Constant-power pan; a few milliseconds of timing play so the band breathes.
            float angle = (pan + 1f) * MathF.PI / 4f;
            float gl = MathF.Cos(angle) * note.Gain, gr = MathF.Sin(angle) * note.Gain;
            int start = note.Step * sps + (int)(jitter.Next() * 0.004f * Sig.Rate);
            AddCircular(left, buffer, start, gl);
            AddCircular(right, buffer, start, gr);
            AddCircular(send, buffer, start, note.Gain * reverb);
        }

        ApplyReverb(left, right, send);
        return Master(left, right);
    }

    private static void AddCircular(float[] dst, float[] src, int start, float gain)
    {
        int n = dst.Length;
        int pos = ((start % n) + n) % n;
        int i = 0;
        while (i < src.Length)
        {
            int run = Math.Min(src.Length - i, n - pos);
            AddScaled(dst.AsSpan(pos, run), src.AsSpan(i, run), gain);
            i += run;
            pos = 0;
        }
    }

    private static void AddScaled(Span<float> dst, ReadOnlySpan<float> src, float gain)
    {
        int k = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var g = new Vector<float>(gain);
            int w = Vector<float>.Count;
            for (; k <= dst.Length - w; k += w)
                (new Vector<float>(dst[k..]) + new Vector<float>(src[k..]) * g).CopyTo(dst[k..]);
        }
        for (; k < dst.Length; k++) dst[k] += src[k] * gain;
    }

    /// <summary>
    /// Stereo reverb over the send bus, warmed up on the loop's last seconds first, so the tail that
    /// rings into the start of the loop is the one the end of the loop leaves behind.
    /// </summary>
    private static void ApplyReverb(float[] left, float[] right, float[] send)
    {
        var rl = new Reverb(0.75f, 0.3f);
        var rr = new Reverb(0.75f, 0.3f, spread: 23);
        int n = send.Length;
        int warm = Math.Min(n, 8 * Sig.Rate);
        for (int i = n - warm; i < n; i++)
        {
            rl.Tick(send[i]);
            rr.Tick(send[i]);
        }
        const float wet = 0.35f;
        for (int i = 0; i < n; i++)
        {
            float s = send[i];
            left[i] += wet * rl.Tick(s);
            right[i] += wet * rr.Tick(s);
        }
    }

    /// <summary>Removes any DC, gently rounds the loudest peaks and sets the level; returns interleaved stereo.</summary>
    private static float[] Master(float[] left, float[] right)
    {
        int n = left.Length;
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
        var output = new float[2 * n];
        for (int i = 0; i < n; i++)
        {
            output[2 * i] = Soft(left[i], knee);
            output[2 * i + 1] = Soft(right[i], knee);
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(output[2 * i]), MathF.Abs(output[2 * i + 1])));
        }
        float g = TargetPeak / peak;
        for (int i = 0; i < output.Length; i++) output[i] *= g;
        return output;
    }

    private static float Soft(float x, float knee)
    {
        float a = MathF.Abs(x);
        if (a <= knee) return x;
        float over = a - knee;
        return MathF.Sign(x) * (knee + knee * MathF.Tanh(over / knee));
    }
}
