/*
 * Gives the audio tests two measures of 16-bit samples: Centroid for where the energy lies in
 * frequency, and Rms for level relative to full scale. Centroid cuts a time range into
 * half-overlapping windowed frames, transforms each in place with Fft and pools the bin energies,
 * so louder frames weigh more.
 */
using System.Numerics;

namespace Game.Tests.Audio;

/// <summary>Measurements of a mono 44.1 kHz signal: where its energy sits in frequency, and when.</summary>
internal static class SignalMeasure
{
    public const int Rate = 44100;

    /// <summary>The energy-weighted mean frequency of a stretch (Hz), over Hann-windowed 4096-sample frames.</summary>
    public static double Centroid(ReadOnlySpan<short> mono, double fromSeconds, double toSeconds)
    {
        const int n = 4096;
        int start = (int)(fromSeconds * Rate), end = Math.Min(mono.Length, (int)(toSeconds * Rate));
        double weighted = 0, total = 0;
        // The first frame runs even if the range is shorter than 4096 samples (about 93 ms); it
        // then reads past the requested end, with zeros after the last sample.
        for (int frame = start; frame + n <= end || frame == start; frame += n / 2)
        {
            var bins = new Complex[n];
            for (int i = 0; i < n; i++)
            {
                int k = frame + i;
                double s = k < mono.Length ? mono[k] / 32768.0 : 0;
                bins[i] = s * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (n - 1)));
            }
            Fft(bins);
            // Bins are 44100 / 4096, about 10.8 Hz, apart. Bin 0 (constant offset) and the
            // mirrored upper half are left out.
            for (int b = 1; b < n / 2; b++)
            {
                double e = bins[b].Magnitude * bins[b].Magnitude;
                weighted += e * b * Rate / (double)n;
                total += e;
            }
            if (frame + n > end) break;
        }
        return total == 0 ? 0 : weighted / total;
    }

    public static double Rms(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += (double)s * s;
        return Math.Sqrt(sum / Math.Max(1, samples.Length)) / 32768.0;
    }

    /// <summary>
    /// The length must be a power of two, because the halving and doubling below rely on it.
    /// </summary>
    private static void Fft(Complex[] a)
    {
        int n = a.Length;
        // Puts the input in bit-reversed order; i < j swaps each pair once. For n = 8, 1 swaps
        // with 4 and 3 with 6.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            var w = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                Complex wk = 1;
                for (int k = 0; k < len / 2; k++)
                {
                    var u = a[i + k];
                    var v = a[i + k + len / 2] * wk;
                    a[i + k] = u + v;
                    a[i + k + len / 2] = u - v;
                    wk *= w;
                }
            }
        }
    }
}
