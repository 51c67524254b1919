/*
 * Runs one sample per Tick through the delay lines and returns only the wet signal, so the caller
 * adds the dry one, as Sig.Room does. The lines carry the tail between calls, so each separate
 * signal needs its own instance.
 */
namespace Varnholt.Synth.Dsp;

/// <summary>
/// A small Schroeder-style reverb: four damped combs in parallel, then two allpasses. Cheap enough to
/// run over minutes of music; two instances with different delay sets give a stereo spread.
/// </summary>
public sealed class Reverb
{
    private readonly float[][] _comb;
    private readonly int[] _combPos;
    private readonly float[] _combLow;
    private readonly float[][] _all;
    private readonly int[] _allPos;
    private readonly float _feedback;
    private readonly float _damp;

    public Reverb(float size, float damp, int spread = 0)
    {
        int[] combLengths = [1116, 1188, 1277, 1356];
        int[] allLengths = [556, 441];
        float scale = 0.5f + size * 0.9f;
        // Size 0.3 without spread gives scale 0.77, so the first comb holds 859 samples, about
        // 19.5 ms.
        _comb = combLengths.Select(l => new float[(int)((l + spread) * scale)]).ToArray();
        _combPos = new int[_comb.Length];
        _combLow = new float[_comb.Length];
        _all = allLengths.Select(l => new float[l + spread / 2]).ToArray();
        _allPos = new int[_all.Length];
        // Must stay below 1 or the tail grows instead of dying: size 0.3 gives 0.778, size 1 gives
        // 0.96.
        _feedback = 0.70f + size * 0.26f;
        _damp = damp;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public float Tick(float x)
    {
        float input = x * 0.25f;
        float sum = 0f;
        for (int i = 0; i < _comb.Length; i++)
        {
            var line = _comb[i];
            int p = _combPos[i];
            float y = line[p];
            // Lowpass inside the loop: damp 0 leaves the echo unchanged, while values nearer 1
            // dull each repeat more.
            _combLow[i] = y + (_combLow[i] - y) * _damp;
            line[p] = input + _combLow[i] * _feedback;
            _combPos[i] = p + 1 == line.Length ? 0 : p + 1;
            sum += y;
        }
        for (int i = 0; i < _all.Length; i++)
        {
            var line = _all[i];
            int p = _allPos[i];
            float b = line[p];
            line[p] = sum + b * 0.5f;
            _allPos[i] = p + 1 == line.Length ? 0 : p + 1;
            sum = b - sum * 0.5f;
        }
        return sum;
    }
}
