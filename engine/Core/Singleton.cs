using System.Runtime.CompilerServices;

namespace Varnholt.Engine.Core;

/// <summary>
/// The one rule for a component of which there is only one: the first created claims the slot, a later
/// duplicate switches its object off (before it can subscribe to anything) and destroys it. The slot reads
/// empty once its holder's object is destroyed. The slot belongs to the current <see cref="WorldState"/>, so
/// each world has its own and no list of singletons has to be kept by hand.
/// </summary>
public static class Singleton<T> where T : Component
{
    // This component type's slot in every world's state; only Claim writes it, always with a T.
    private static readonly int Slot = WorldState.NewSlot();

    /// <summary>The current world's holder, or none when no live one has claimed the slot.</summary>
    public static T? Instance => WorldState.Current[Slot] is { } held && !Unsafe.As<T>(held).Object.IsDestroyed ? Unsafe.As<T>(held) : null;

    /// <summary>Call from Awake. True when <paramref name="self"/> holds the slot; false for a duplicate, already on its way out.</summary>
    public static bool Claim(T self, SingletonLifetime lifetime)
    {
        ArgumentNullException.ThrowIfNull(self);
        if (Instance is { } live && live != self)
        {
            self.Object.SetActive(false);
            self.Object.Destroy();
            return false;
        }
        self.World.State[Slot] = self;
        if (lifetime == SingletonLifetime.KeptAcrossScenes) self.World.Scenes.KeepAcrossScenes(self.Object);
        return true;
    }

    /// <summary>Empties the slot when <paramref name="self"/> holds it (a holder that steps down before its object goes).</summary>
    public static void Release(T self)
    {
        var state = self.World.State;
        if (ReferenceEquals(state[Slot], self)) state[Slot] = null;
    }
}
