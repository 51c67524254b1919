using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Varnholt.Engine.Core;

/// <summary>
/// Asks the processor to start fetching an object's first bytes ahead of their use. With tens of
/// thousands of units each update lands on a different memory page, and the walk then waits on memory
/// for every one of them in turn; a fetch asked for a few units ahead overlaps those waits. Only a hint:
/// an object the collector moved in between is merely not fetched in time.
/// </summary>
internal static class CachePrefetch
{
    /// <summary>Fetches the first <paramref name="lines"/> 64-byte lines of <paramref name="o"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Object(object? o, int lines)
    {
        if (o is null || !Sse.IsSupported) return;
        byte* at = (byte*)Unsafe.As<object, nint>(ref o);
        for (int i = 0; i < lines; i++) Sse.Prefetch0(at + i * 64);
    }
}
