namespace Varnholt.Game.Replays;

/// <summary>The 64-bit FNV-1a hash, fed bytes or whole numbers; the same on every machine and run.</summary>
public struct Fnv64
{
    private ulong _h;

    public Fnv64() => _h = 14695981039346656037UL;

    public readonly ulong Value => _h;

    public void Add(ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
        {
            _h ^= b;
            _h *= 1099511628211UL;
        }
    }

    public void Add(long v)
    {
        for (int i = 0; i < 8; i++)
        {
            _h ^= (byte)(v >> (8 * i));
            _h *= 1099511628211UL;
        }
    }

    public void Add(float f) => Add(BitConverter.SingleToInt32Bits(f));
}
