using System.Runtime.InteropServices;

namespace Varnholt.Synth;

/// <summary>
/// One synthesised clip: 16-bit PCM at 44.1 kHz, interleaved when stereo. Loops are stereo and join
/// their start seamlessly; effects are mono. The clip is kept as a WAV file in memory, so handing it
/// to a player (which needs exactly that) copies nothing, even for minutes of music.
/// </summary>
public sealed class Clip
{
    private readonly byte[] _wav;

    public Clip(string name, ReadOnlySpan<short> pcm, int channels, bool loop)
    {
        Name = name;
        Channels = channels;
        Loop = loop;
        _wav = Wav.Encode(pcm, channels, Dsp.Sig.Rate);
    }

    /// <summary>A clip over a WAV file made by <see cref="Wav"/> (16-bit PCM), kept as it is.</summary>
    public Clip(string name, byte[] wav, bool loop)
    {
        if (wav.Length < Wav.HeaderSize || !wav.AsSpan(0, 4).SequenceEqual("RIFF"u8)) throw new FormatException($"{name}: not a WAV file.");
        Name = name;
        Channels = System.Buffers.Binary.BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22));
        Loop = loop;
        _wav = wav;
    }

    public string Name { get; }
    public int Channels { get; }
    public bool Loop { get; }
    public int SampleRate => Dsp.Sig.Rate;
    public ReadOnlySpan<short> Pcm => MemoryMarshal.Cast<byte, short>(_wav.AsSpan(Wav.HeaderSize));
    public int Frames => (_wav.Length - Wav.HeaderSize) / 2 / Channels;
    public double Seconds => (double)Frames / SampleRate;

    /// <summary>The clip as a RIFF WAV file (PCM, 16 bit), without a copy.</summary>
    public ReadOnlyMemory<byte> WavFile => _wav;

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
}
