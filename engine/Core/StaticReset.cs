namespace Varnholt.Engine.Core;

/// <summary>
/// The one reset point: the calling thread gets a fresh <see cref="WorldState"/> (singleton slots, the event
/// bus, the battle status and the rest start again). A process-wide static that cannot live in a world
/// registers how to return to its start state.
/// </summary>
public static class StaticReset
{
    private static readonly List<(string Name, Action Reset)> Resets = new();

    public static void Register(string name, Action reset)
    {
        lock (Resets)
        {
            if (Resets.Exists(r => r.Name == name)) return;
            Resets.Add((name, reset));
        }
    }

    public static void ResetAll()
    {
        (string Name, Action Reset)[] all;
        lock (Resets) all = Resets.ToArray();
        foreach (var (_, reset) in all) reset();
        WorldState.Renew();
    }
}
