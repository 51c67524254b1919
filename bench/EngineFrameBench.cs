/*
 * Measures the engine's bare step cost, without any game content: setup fills a world with small
 * components and runs it for two simulated seconds, then the benchmark keeps stepping that same
 * world.
 */
using BenchmarkDotNet.Attributes;

namespace Varnholt.Bench;

/// <summary>One frame step with 2,000 active objects, each updating and owning a repeating timer.</summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private const int Objects = 2000;
    private World _world = null!;

    private sealed class Busy : Component
    {
        private Action? _tick;
        public int Ticks;
        public float Angle;

        protected override void Awake()
        {
            _tick = () => Ticks++;
            // Random first delays spread the ticks over the half-second period: about 2000 / 30,
            // or 67, per step instead of 2000 at once.
            InvokeRepeating(World.Random.Range(0f, 0.5f), 0.5f, _tick);
        }

        protected override void Update() => Angle += World.Clock.DeltaTime;
    }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new PlatformServices(), 1);
        for (int i = 0; i < Objects; i++) _world.CreateObject($"o{i}").AddComponent<Busy>();
        for (int i = 0; i < 120; i++) _world.Step(1f / 60f); // past every start and first tick
    }

    [Benchmark(OperationsPerInvoke = 1)]
    public void Step() => _world.Step(1f / 60f);
}
