namespace Varnholt.Game;

/// <summary>
/// The game's reset point: the calling thread starts again from a fresh world state (singleton slots, the
/// event bus, the battle status, the profile and the rest), so there is no list here to keep up to date.
/// A world made before the reset keeps the state it has.
/// </summary>
public static class GameStatics
{
    /// <summary>Returns every static name of the game, on this thread, to its start state.</summary>
    public static void ResetAll() => StaticReset.ResetAll();
}
