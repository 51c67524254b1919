using BenchmarkDotNet.Attributes;

namespace Varnholt.Bench;

/// <summary>
/// What reading a static name costs now that it forwards to the current world: a singleton slot read
/// through the thread's current state, against the same holder found through an async-local current
/// state, and against a plain static field as the game had before. A thousand reads per call.
/// </summary>
[MemoryDiagnoser]
public class WorldStateBench
{
    private const int Reads = 1000;

    private sealed class Held
    {
        public object? Instance = new();
    }

    private sealed class Probe : Component
    {
        protected override void Awake() => Singleton<Probe>.Claim(this, SingletonLifetime.Scene);
    }

    private static readonly AsyncLocal<WorldState> Local = new();
    private static Held _plain = new();

    [GlobalSetup]
    public void Setup()
    {
        var world = new World();
        world.Enter();
        world.CreateObject("probe").AddComponent<Probe>();
        Local.Value = world.State;
        _plain = world.State.Get<Held>();
    }

    [Benchmark(Baseline = true)]
    public int PlainStatic()
    {
        int n = 0;
        for (int i = 0; i < Reads; i++) if (_plain.Instance is not null) n++;
        return n;
    }

    [Benchmark]
    public int ThreadCurrentState()
    {
        int n = 0;
        for (int i = 0; i < Reads; i++) if (WorldState.Current.Get<Held>().Instance is not null) n++;
        return n;
    }

    [Benchmark]
    public int AsyncLocalState()
    {
        int n = 0;
        for (int i = 0; i < Reads; i++) if (Local.Value!.Get<Held>().Instance is not null) n++;
        return n;
    }

    [Benchmark]
    public int SingletonSlot()
    {
        int n = 0;
        for (int i = 0; i < Reads; i++) if (Singleton<Probe>.Instance is not null) n++;
        return n;
    }
}
