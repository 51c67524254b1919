namespace Varnholt.Engine.Core;

/// <summary>
/// The seeded random source. Every draw that can change what the game does goes through one of these,
/// so a battle replays exactly from its seed. The generator is our own (xoshiro128**), so results do
/// not depend on the runtime's implementation.
/// </summary>
public sealed class GameRandom
{
    private uint _s0, _s1, _s2, _s3;

    public GameRandom(int seed) => Reseed(seed);

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        ulong x = unchecked((ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL);
        _s0 = (uint)SplitMix(ref x);
        _s1 = (uint)SplitMix(ref x);
        _s2 = (uint)SplitMix(ref x);
        _s3 = (uint)SplitMix(ref x);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    /// <summary>The generator's whole state, to continue the same draws elsewhere (a battle played again).</summary>
    public (uint, uint, uint, uint) State
    {
        get => (_s0, _s1, _s2, _s3);
        set
        {
            (_s0, _s1, _s2, _s3) = value;
            if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
        }
    }

    /// <summary>A uniform real between <paramref name="min"/> and <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        float t = (NextUInt() >> 8) / 16777215f; // 24 bits mapped onto [0, 1] inclusive
        return min + (max - min) * t;
    }

    /// <summary>A uniform whole number from <paramref name="min"/> included to <paramref name="maxExclusive"/> excluded; <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        ulong span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)(((ulong)NextUInt() * span) >> 32));
    }

    /// <summary>A uniform real in [0, 1).</summary>
    public float Value() => (NextUInt() >> 8) / 16777216f;

    public uint NextUInt()
    {
        uint result = RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
