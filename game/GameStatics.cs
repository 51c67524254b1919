namespace Varnholt.Game;

/// <summary>
/// The game's reset point for tests: every owner of statics registers its own reset when its statics are
/// first touched (singletons through <see cref="Singleton{T}"/>), so there is no list here to keep up to date.
/// </summary>
public static class GameStatics
{
    /// <summary>Returns every static of the game to its start state.</summary>
    public static void ResetAll() => StaticReset.ResetAll();
}
