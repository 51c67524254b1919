using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Varnholt.Synth;

/// <summary>Writes and reads plain 16-bit PCM WAV files.</summary>
public static class Wav
{
    public const int HeaderSize = 44;

    public static byte[] Encode(ReadOnlySpan<short> pcm, int channels, int sampleRate)
    {
        var bytes = Encode(pcm.Length, channels, sampleRate);
        var h = bytes.AsSpan();
        if (BitConverter.IsLittleEndian)
            MemoryMarshal.AsBytes(pcm).CopyTo(h[HeaderSize..]);
        else
            for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(h[(HeaderSize + 2 * i)..], pcm[i]);
        return bytes;
    }

    /// <summary>A WAV file of <paramref name="samples"/> zero samples, for a writer to fill in place (little-endian machines).</summary>
    public static byte[] Encode(int samples, int channels, int sampleRate)
    {
        int dataBytes = samples * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var h = bytes.AsSpan();
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataBytes);
        return bytes;
    }

    /// <summary>Reads back what <see cref="Encode"/> wrote (tests and tools).</summary>
    public static (short[] Pcm, int Channels, int SampleRate) Decode(ReadOnlySpan<byte> wav)
    {
        if (wav.Length < HeaderSize || !wav[..4].SequenceEqual("RIFF"u8) || !wav[8..12].SequenceEqual("WAVE"u8))
            throw new FormatException("Not a RIFF WAVE file.");
        int channels = BinaryPrimitives.ReadInt16LittleEndian(wav[22..]);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(wav[24..]);
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(wav[40..]);
        var pcm = new short[dataBytes / 2];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(wav[(HeaderSize + 2 * i)..]);
        return (pcm, channels, rate);
    }
}
