using Varnholt.Engine;

namespace Varnholt.Game;

/// <summary>Registers how every static of the game returns to its start state (one reset point for tests).</summary>
public static class GameStatics
{
    public static void RegisterResets()
    {
        // Each static owner adds its reset here, e.g. StaticReset.Register("TheEventManager", TheEventManager.ResetAll);
        StaticReset.Register("TheDataManager", TheDataManager.ResetStatics);
        StaticReset.Register("TheEncryptionManager", TheEncryptionManager.ResetKey);
    }

    /// <summary>Returns every static of the game to its start state.</summary>
    public static void ResetAll()
    {
        RegisterResets();
        StaticReset.ResetAll();
    }
}
