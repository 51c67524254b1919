namespace Varnholt.Engine.Core;

/// <summary>
/// The one reset point for statics that live for the run (singletons, the event bus, the battle status).
/// Each owner registers how to return to its start state; tests and a fresh world call <see cref="ResetAll"/>.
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
    }
}
