namespace Varnholt.Game.Framework;

/// <summary>
/// The run-long managers (data root, sound, music, popups, check-in, statistics) are single: the first one
/// created claims the slot and is kept across scene changes; a later duplicate switches itself off before it
/// can subscribe to anything, and removes its object.
/// </summary>
public static class KeptSingleton
{
    /// <summary>Call from Awake. True when <paramref name="self"/> holds the slot; false for a duplicate, already on its way out.</summary>
    public static bool Claim<T>(ref T? slot, T self) where T : Component
    {
        if (slot is { } live && live != self && !live.Object.IsDestroyed)
        {
            self.Object.SetActive(false);
            self.Object.Destroy();
            return false;
        }
        slot = self;
        self.World.Scenes.KeepAcrossScenes(self.Object);
        return true;
    }
}
