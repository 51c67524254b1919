namespace Varnholt.Synth;

/// <summary>
/// One synthesised clip: 16-bit PCM at 44.1 kHz, interleaved when stereo. Loops are stereo and join
/// their start seamlessly; effects are mono.
/// </summary>
public sealed class Clip
{
    public Clip(string name, short[] pcm, int channels, bool loop)
    {
        Name = name;
        Pcm = pcm;
        Channels = channels;
        Loop = loop;
    }

    public string Name { get; }
    public short[] Pcm { get; }
    public int Channels { get; }
    public bool Loop { get; }
    public int SampleRate => Dsp.Sig.Rate;
    public int Frames => Pcm.Length / Channels;
    public double Seconds => (double)Frames / SampleRate;

    public static Clip FromFloats(string name, ReadOnlySpan<float> samples, int channels, bool loop)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32767f, 32767f);
        return new Clip(name, pcm, channels, loop);
    }

    /// <summary>Largest absolute sample as a fraction of full scale.</summary>
    public float Peak()
    {
        int max = 0;
        foreach (var s in Pcm) max = Math.Max(max, Math.Abs((int)s));
        return max / 32768f;
    }

    /// <summary>Root mean square level as a fraction of full scale.</summary>
    public float Rms()
    {
        double sum = 0;
        foreach (var s in Pcm) sum += (double)s * s;
        return (float)(Math.Sqrt(sum / Math.Max(1, Pcm.Length)) / 32768.0);
    }

    /// <summary>The clip as a RIFF WAV file (PCM, 16 bit).</summary>
    public byte[] ToWav() => Wav.Encode(Pcm, Channels, SampleRate);
}
