using Quorvane;
using Quorvane.Ads.Sdk;

namespace Game.Tests.Between;

/// <summary>
/// A scripted advertising service for the rewarded flows: the in-house service with a stage the test
/// drives. A video plays until the test says it was watched to the end (and closed), closed early, or
/// could not be shown at all.
/// </summary>
internal sealed class ScriptedStage : IHouseAdStage
{
    private Action? _completed;
    private Action? _closed;

    public int Plays { get; private set; }
    public bool Refuse { get; set; }
    public bool Playing => _closed is not null;

    public bool Play(Action completed, Action closed)
    {
        if (Refuse) return false;
        Plays++;
        _completed = completed;
        _closed = closed;
        return true;
    }

    /// <summary>The video ran to its end and the player closed it.</summary>
    public void WatchToTheEnd()
    {
        _completed?.Invoke();
        CloseEarly();
    }

    /// <summary>The player closed it before the end: no reward.</summary>
    public void CloseEarly()
    {
        var closed = _closed;
        _completed = null;
        _closed = null;
        closed?.Invoke();
    }

    /// <summary>Binds the in-house service with this stage to a world, before its advertising starts.</summary>
    public static ScriptedStage BindTo(World world)
    {
        var stage = new ScriptedStage();
        QuorvaneRuntime.Bind(world, ads: new HouseAdsSdk(world.Services.Lifecycle, world.Services.Screen, stage));
        return stage;
    }
}
