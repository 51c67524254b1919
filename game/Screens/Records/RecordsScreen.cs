using Varnholt.Game.Replays;

namespace Varnholt.Game.Screens.Records;

/// <summary>
/// The records screen's controller: back to the map by its button or Escape, and a kept replay watched
/// from its row. What the screen shows is read once, when the screen is built.
/// </summary>
public sealed class RecordsScreen : MapSideScreen
{
    public const string SceneName = "Records";

    public void Watch(ReplayStore.Entry entry)
    {
        var replay = ReplayStore.Load(entry.Path);
        if (replay is not null) ReplayTheater.Watch(World, replay, entry.Path);
    }
}
