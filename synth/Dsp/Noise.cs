namespace Varnholt.Synth.Dsp;

/// <summary>
/// Our own seeded noise (xorshift32), so every build and every machine synthesises the same sounds.
/// </summary>
public struct Noise
{
    private uint _state;

    public Noise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>White noise in [-1, 1).</summary>
    public float Next()
    {
        Step();
        return (int)_state * (1f / 2147483648f);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Unit()
    {
        Step();
        return (_state >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + (max - min) * Unit();

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : min + (int)(Unit() * (maxExclusive - min));

    private void Step()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
    }
}
