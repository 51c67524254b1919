using BenchmarkDotNet.Attributes;

namespace Varnholt.Bench;

/// <summary>
/// One frame step over a crowd of pooled objects: <see cref="Live"/> of them update every frame, <see cref="Idle"/>
/// more wait switched off among them (a pool's spares), and <see cref="Churn"/> live ones leave while as many
/// spares come back each frame, as units dying and coming back do. It shows what the idle spares cost the
/// update pass and what their coming and going costs it.
/// </summary>
[MemoryDiagnoser]
public class UpdatePassBench
{
    [Params(10000)]
    public int Live { get; set; }

    [Params(0, 10000)]
    public int Idle { get; set; }

    [Params(0, 3)]
    public int Churn { get; set; }

    private World _world = null!;

    private sealed class Walker : Component
    {
        public float X;
        protected override void Update() => X += World.Clock.DeltaTime;
    }

    /// <summary>Switches some live objects off and as many spares on, first thing in each frame's updates.</summary>
    private sealed class Churner : Component
    {
        public int PerFrame;
        public readonly List<SceneObject> On = new(), Off = new();
        private readonly Random _random = new(1);

        protected override void Update()
        {
            for (int i = 0; i < PerFrame && On.Count > 0 && Off.Count > 0; i++)
            {
                Swap(On, Off).SetActive(false);
                Swap(Off, On).SetActive(true);
            }
        }

        private SceneObject Swap(List<SceneObject> from, List<SceneObject> to)
        {
            int at = _random.Next(from.Count);
            var o = from[at];
            from[at] = from[^1];
            from.RemoveAt(from.Count - 1);
            to.Add(o);
            return o;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new PlatformServices(), 1);
        var churner = _world.CreateObject("churner").AddComponent<Churner>();
        churner.PerFrame = Churn;
        var pool = _world.CreateObject("pool");
        int total = Live + Idle;
        for (int i = 0; i < total; i++)
        {
            var o = _world.CreateObject($"unit{i}", pool);
            o.AddComponent<Walker>();
            // Spares spread evenly among the live ones, as a pool that grew and shrank leaves them.
            bool spare = Idle > 0 && (long)i * Idle / total != (long)(i + 1) * Idle / total;
            (spare ? churner.Off : churner.On).Add(o);
        }
        _world.Step(1f / 60f); // every start
        foreach (var o in churner.Off) o.SetActive(false);
        for (int i = 0; i < 60; i++) _world.Step(1f / 60f);
    }

    [Benchmark]
    public void Step() => _world.Step(1f / 60f);
}
