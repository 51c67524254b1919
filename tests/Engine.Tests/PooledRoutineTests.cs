namespace Engine.Tests;

/// <summary>A pooled routine body must go home exactly once however its run ends, and be reused after.</summary>
public sealed class PooledRoutineTests
{
    private readonly World _world = Worlds.New();
    private static readonly List<string> Log = new();

    private sealed class Host : Component { }

    private sealed class Ticks : PooledRoutine
    {
        private int _left;
        public string Tag = "";

        public Ticks Begin(string tag, int ticks)
        {
            (Tag, _left) = (tag, ticks);
            Current = Wait.ForSeconds(0.1f);
            return this;
        }

        public override bool MoveNext()
        {
            if (_left-- <= 0) return false;
            Log.Add(Tag);
            return true;
        }

        protected override void Clear() => Log.Add(Tag + ":home");
    }

    [Fact]
    public void A_body_goes_home_when_it_ends_or_its_owner_stops_and_the_next_run_reuses_it()
    {
        Log.Clear();
        var pool = new RoutinePool<Ticks>();
        var host = _world.CreateObject("host").AddComponent<Host>();
        var first = pool.Take().Begin("a", 2);
        host.RunRoutine(first);
        _world.Run(30);
        Assert.Equal(["a", "a", "a:home"], Log);

        var second = pool.Take();
        Assert.Same(first, second);
        host.RunRoutine(second.Begin("b", 5));
        var third = pool.Take(); // the first is out again: a new one is made
        Assert.NotSame(second, third);
        host.RunRoutine(third.Begin("c", 0)); // ends at once, before any wait
        host.Object.SetActive(false); // stops "b" after its first tick
        _world.Run(30);
        Assert.Equal(["a", "a", "a:home", "b", "c:home", "b:home"], Log);
        second.Dispose(); // a second disposal changes nothing
        Assert.Equal(6, Log.Count);
    }
}
