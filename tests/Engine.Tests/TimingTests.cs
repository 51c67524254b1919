/*
 * Checks delayed calls, routines, the scaled clock and the seeded random source. Tests hang timers
 * and routines on a bare component, advance the world by a number of steps and compare the log,
 * whose order matters as much as its content. Timers and routines differ when their owner is
 * deactivated: timers run on, routines end for good.
 */
namespace Engine.Tests;

[Collection(nameof(TimingTests))]
public sealed class TimingTests
{
    private readonly World _world = Worlds.New();
    private readonly List<string> _log = new();

    private sealed class Host : Component { }

    private Host NewHost(string name = "host") => _world.CreateObject(name).AddComponent<Host>();

    [Fact]
    public void Timers_run_on_while_inactive_and_end_with_destruction()
    {
        var host = NewHost();
        host.Invoke(0.5f, () => _log.Add("once"));
        host.InvokeRepeating(0.25f, 0.25f, () => _log.Add("tick"));
        host.Object.SetActive(false);
        // The first tick falls due at 0.25 s. At 0.5 s both calls are due, and "once" goes first
        // because it was made first.
        _world.Run(31); // just over half a second; calls due together run in the order they were made
        Assert.Equal(["tick", "once", "tick"], _log);

        host.Object.Destroy();
        _world.Run(60);
        Assert.Equal(3, _log.Count);
        Assert.Equal(0, _world.Timers.Count);
    }

    [Fact]
    public void Cancelling_one_timer_leaves_the_others()
    {
        var host = NewHost();
        // Kept in a variable because IsInvoking and CancelInvoke are given the same delegate that
        // was scheduled.
        Action a = () => _log.Add("a");
        host.Invoke(0.1f, a);
        host.Invoke(0.1f, () => _log.Add("b"));
        Assert.True(host.IsInvoking(a));
        host.CancelInvoke(a);
        _world.Run(10);
        Assert.Equal(["b"], _log);
    }

    [Fact]
    public void Routines_stop_when_their_owner_is_deactivated()
    {
        var host = NewHost();
        IEnumerator<Wait> Count()
        {
            // The loop has no end of its own, so only the deactivation can stop this routine.
            for (int i = 0; ; i++)
            {
                _log.Add($"step{i}");
                yield return Wait.NextFrame;
            }
        }
        var routine = host.StartRoutine(Count());
        Assert.Equal(["step0"], _log); // runs to its first wait at once
        _world.Run(2);
        host.Object.SetActive(false);
        _world.Run(3);
        host.Object.SetActive(true);
        // Activating the owner again does not resume the routine: the log stays at step2.
        _world.Run(3);
        Assert.Equal(["step0", "step1", "step2"], _log);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Time_scale_zero_stops_game_waits_and_timers_but_not_real_time_waits()
    {
        var host = NewHost();
        IEnumerator<Wait> Game() { yield return Wait.ForSeconds(0.5f); _log.Add("game"); }
        IEnumerator<Wait> Real() { yield return Wait.ForRealSeconds(0.5f); _log.Add("real"); }
        host.StartRoutine(Game());
        host.StartRoutine(Real());
        host.Invoke(0.5f, () => _log.Add("timer"));
        _world.Clock.TimeScale = 0;
        // Sixty steps are about one real second, enough for the real wait of 0.5 s, while game
        // time stays at 0.
        _world.Run(60);
        Assert.Equal(["real"], _log);
        Assert.Equal(0, _world.Clock.Time);

        _world.Clock.TimeScale = 2; // double speed: half a game second in a quarter of real time
        // Sixteen steps are about 0.27 real seconds, or 0.53 game seconds at double speed, just
        // past the 0.5 both waits need. The timer fires ahead of the routine although it was made
        // later.
        _world.Run(16);
        Assert.Equal(["real", "timer", "game"], _log);
    }

    [Fact]
    public void Wait_until_resumes_when_the_condition_holds()
    {
        var host = NewHost();
        bool open = false;
        IEnumerator<Wait> Gate() { yield return Wait.Until(() => open); _log.Add("through"); }
        host.StartRoutine(Gate());
        _world.Run(5);
        Assert.Empty(_log);
        open = true;
        _world.Step(Worlds.Dt);
        Assert.Equal(["through"], _log);
    }

    /// <summary>
    /// Reversed bounds behave like an empty range: (5, 2) gives 5. In (0, 1) the only value below
    /// the upper bound is 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3)]     // an empty whole-number range gives its lower bound
    [InlineData(0, 1, 0)]
    [InlineData(5, 2, 5)]
    public void Whole_number_ranges_exclude_the_upper_bound(int min, int max, int only)
    {
        var r = new GameRandom(9);
        for (int i = 0; i < 200; i++) Assert.Equal(only, r.Range(min, max));
    }

    [Fact]
    public void Random_draws_cover_their_bounds_and_replay_from_the_seed()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            // Both generators must make the same calls in the same order, since each draw moves
            // the sequence on. The range (-2, 3) yields -2 to 2, and 5000 draws are ample to meet
            // all five values.
            int k = a.Range(-2, 3);
            Assert.Equal(k, b.Range(-2, 3));
            seen.Add(k);
            float f = a.Range(-1.5f, 1.5f);
            Assert.Equal(f, b.Range(-1.5f, 1.5f));
            Assert.InRange(f, -1.5f, 1.5f);
        }
        Assert.Equal([-2, -1, 0, 1, 2], seen.Order());
        Assert.NotEqual(new GameRandom(1).NextUInt(), new GameRandom(2).NextUInt());
    }
}
