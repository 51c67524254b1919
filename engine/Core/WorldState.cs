using System.Runtime.CompilerServices;

namespace Varnholt.Engine.Core;

/// <summary>
/// What the game reads through static names (singleton slots, the event bus, the battle status, the
/// profile, a world's log sinks) kept per world instead of per process, so two battles can run side by
/// side on two threads. Each owner keeps its values in a small class of its own, made on first use
/// (<see cref="Get{T}"/>); the static names forward to the current state of the calling thread.
/// <para>A thread's current state is the one its last world was made with or stepped in. A world made on
/// a thread takes that thread's current state when no other world has it, so code that sets the profile
/// or adds a log sink before the world exists sets them for that world; otherwise the new world starts
/// from a fresh state. No two worlds share one.</para>
/// </summary>
public sealed class WorldState
{
    [ThreadStatic] private static WorldState? _current;
    private static int _slotCount;

    private object?[] _slots = new object?[16];
    private ILogSink[] _sinks = Array.Empty<ILogSink>();

    /// <summary>The calling thread's state; a thread that has none yet gets a fresh one.</summary>
    public static WorldState Current
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => _current ?? FreshCurrent();
    }

    private static WorldState FreshCurrent() => _current = new WorldState();

    /// <summary>
    /// Gives the calling thread a fresh state (every static back to its start), keeping its log sinks. A
    /// world that has the old one keeps it as it is.
    /// </summary>
    public static WorldState Renew()
    {
        var fresh = new WorldState();
        if (_current is { } old) fresh._sinks = old._sinks;
        return _current = fresh;
    }

    /// <summary>The state for a world being made on this thread: the current one when no world has it yet.</summary>
    internal static WorldState ForNewWorld(World world)
    {
        var state = _current is { Owner: null } free ? free : Renew();
        state.Owner = world;
        return state;
    }

    /// <summary>The world this state belongs to, once one is made with it.</summary>
    public World? Owner { get; private set; }

    /// <summary>Makes <paramref name="state"/> the calling thread's current one (a world entering its step).</summary>
    public static void Enter(WorldState state) => _current = state;

    /// <summary>This state's holder of type <typeparamref name="T"/>, made on first use.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Get<T>() where T : class, new()
    {
        int id = Slot<T>.Id;
        var slots = _slots;
        // Only this method fills slot id, always with a T.
        if ((uint)id < (uint)slots.Length && slots[id] is { } held) return Unsafe.As<T>(held);
        return Make<T>(id);
    }

    private T Make<T>(int id) where T : class, new()
    {
        var made = new T();
        this[id] = made;
        return made;
    }

    /// <summary>
    /// A slot of its own for one owner in every state. A generic owner (a singleton slot per component
    /// type) keeps its number in a static and reads <see cref="this[int]"/>, which costs shared generic
    /// code no type lookup on every read.
    /// </summary>
    public static int NewSlot() => Interlocked.Increment(ref _slotCount) - 1;

    /// <summary>What this state holds in <paramref name="slot"/>, or none.</summary>
    public object? this[int slot]
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var slots = _slots;
            return (uint)slot < (uint)slots.Length ? slots[slot] : null;
        }
        set
        {
            if (slot >= _slots.Length) Array.Resize(ref _slots, Math.Max(slot + 1, _slots.Length * 2));
            _slots[slot] = value;
        }
    }

    /// <summary>The holders made so far (tests picture them).</summary>
    public IEnumerable<object> Holders => _slots.Where(s => s is not null)!;

    /// <summary>The log sinks of the worlds on this state (a test's captured lines).</summary>
    internal ILogSink[] Sinks
    {
        get => _sinks;
        set => _sinks = value;
    }

    // One index per holder type, shared by every state.
    private static class Slot<T>
    {
        public static readonly int Id = NewSlot();
    }
}
