using Varnholt.Game;

namespace Game.Tests.Framework;

public sealed class EventBusTests : IDisposable
{
    private readonly List<string> _calls = new();

    public EventBusTests() => GameStatics.ResetAll();
    public void Dispose() => GameStatics.ResetAll();

    [Fact]
    public void Raising_with_no_subscribers_does_nothing()
    {
        TheEventManager.PostEvent_OnEnemyIsBorn(null!);
        TheEventManager.PostEvent_RocketHit(default, 5);
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        TheEventManager.EventGameStart(0);
    }

    [Fact]
    public void A_handler_added_twice_runs_twice_and_removing_takes_one_away()
    {
        TheEventManager.GameEvent a = () => _calls.Add("a");
        TheEventManager.GameEvent b = () => _calls.Add("b");
        TheEventManager.OnUpdateBoardInfo += a;
        TheEventManager.OnUpdateBoardInfo += b;
        TheEventManager.OnUpdateBoardInfo += a;
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        Assert.Equal(["a", "b", "a"], _calls);

        _calls.Clear();
        TheEventManager.OnUpdateBoardInfo -= a; // the most recent registration goes
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        Assert.Equal(["a", "b"], _calls);

        _calls.Clear();
        TheEventManager.OnUpdateBoardInfo -= () => { }; // not registered: nothing changes
        TheEventManager.PostGameEvent_OnUpdateBoardInfo();
        Assert.Equal(["a", "b"], _calls);
    }

    [Fact]
    public void A_handler_that_unsubscribes_itself_still_runs_in_that_raise_but_not_the_next()
    {
        TheEventManager.EVENT_OF_GAMESTATUS? self = null;
        TheEventManager.EVENT_OF_GAMESTATUS first = _ =>
        {
            _calls.Add("first");
            TheEventManager.OnGameStart -= self; // a later handler leaves during the raise
        };
        self = s =>
        {
            _calls.Add($"self{s}");
            TheEventManager.OnGameStart -= self;
        };
        TheEventManager.OnGameStart += first;
        TheEventManager.OnGameStart += self;
        TheEventManager.EventGameStart(7);
        Assert.Equal(["first", "self7"], _calls);

        _calls.Clear();
        TheEventManager.EventGameStart(8);
        Assert.Equal(["first"], _calls);
    }
}
