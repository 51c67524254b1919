using BenchmarkDotNet.Attributes;

namespace Varnholt.Bench;

/// <summary>
/// What grouping a layer's sprites by atlas page costs the renderer each frame: one crowded layer of
/// walkers along a winding road at 1280x720, their boxes overlapping as a battle crowd's do, the kinds
/// drawing from four pages in turn (the worst case; with the enemies on one page it is cheaper still).
/// </summary>
[MemoryDiagnoser]
public class DrawBatcherBench
{
    private DrawBatcher.Draw[] _draws = [];
    private int[] _order = [];
    private readonly DrawBatcher _batcher = new();

    [Params(1_000, 10_000)]
    public int Draws { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var rng = new Random(7);
        _draws = new DrawBatcher.Draw[Draws];
        _order = new int[Draws];
        for (int i = 0; i < Draws; i++)
        {
            float t = rng.NextSingle();
            float x = t * 1280f, y = 360f + MathF.Sin(t * 12f) * 250f + (rng.NextSingle() - 0.5f) * 60f;
            _draws[i] = new DrawBatcher.Draw((uint)(1 + i % 4), x - 50f, y - 110f, x + 50f, y + 10f);
        }
        // the layer's own order: depth, lower on the screen in front
        Array.Sort(_draws, (a, b) => a.MaxY.CompareTo(b.MaxY));
        _batcher.SetArea(0, 0, 1280, 720);
    }

    [Benchmark]
    public int Order() => _batcher.Order(_draws, _order);
}
