using System.Buffers.Binary;

namespace Varnholt.Desktop.Painting.Icon;

/// <summary>
/// The icon containers the desktops read, built from PNG pictures of the painted icon: a Windows <c>.ico</c>
/// (PNG entries, which Windows reads since Vista) and a macOS <c>.icns</c>.
/// </summary>
public static class IconFiles
{
    /// <summary>ICONDIR, one ICONDIRENTRY per picture, then the PNG files themselves.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        const int header = 6, entry = 16;
        using var output = new MemoryStream();
        var head = new byte[header + entry * pictures.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(2), 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(4), (ushort)pictures.Count);
        int offset = head.Length;
        for (int i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            if (size is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(pictures), size, "an .ico holds pictures of 1 to 256 pixels");
            var e = head.AsSpan(header + i * entry, entry);
            e[0] = (byte)(size % 256); // 0 stands for 256
            e[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(e[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(e[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(e[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(e[12..], (uint)offset);
            offset += png.Length;
        }
        output.Write(head);
        foreach (var (_, png) in pictures) output.Write(png);
        return output.ToArray();
    }

    /// <summary>The PNG kinds of an .icns by their size in pixels.</summary>
    private static readonly Dictionary<int, string> IcnsTypes = new()
    {
        [16] = "icp4", [32] = "icp5", [64] = "icp6", [128] = "ic07", [256] = "ic08", [512] = "ic09",
    };

    /// <summary>'icns' and the file's length, then per picture its four-letter kind, its length and the PNG
    /// (lengths big-endian, each counting its own eight-byte header). Sizes macOS has no kind for are left out.</summary>
    public static byte[] Icns(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        using var output = new MemoryStream();
        var kept = pictures.Where(p => IcnsTypes.ContainsKey(p.Size)).ToList();
        int length = 8 + kept.Sum(p => 8 + p.Png.Length);
        WriteChunkHead(output, "icns", length);
        foreach (var (size, png) in kept)
        {
            WriteChunkHead(output, IcnsTypes[size], 8 + png.Length);
            output.Write(png);
        }
        return output.ToArray();
    }

    private static void WriteChunkHead(Stream output, string kind, int length)
    {
        Span<byte> head = stackalloc byte[8];
        for (int i = 0; i < 4; i++) head[i] = (byte)kind[i];
        BinaryPrimitives.WriteInt32BigEndian(head[4..], length);
        output.Write(head);
    }
}
