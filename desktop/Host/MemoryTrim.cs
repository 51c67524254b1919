using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Varnholt.Desktop.Host;

/// <summary>
/// Hands back what making pictures and sounds left behind. Start-up and a scene change leave tens of
/// megabytes of garbage (painted rasters, decoded pages, synthesis buffers) that a running game would
/// never collect in full, and a plain collection keeps the emptied memory committed: an aggressive one,
/// compacting the large-object heap too, returns it to the system. It is called where a pause is hidden:
/// after the first frame is up, behind the curtain of a scene change, and when the music is made.
/// </summary>
public static partial class MemoryTrim
{
    public static void Collect(string after)
    {
        var clock = Stopwatch.StartNew();
        long before = GC.GetGCMemoryInfo().TotalCommittedBytes;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        long now = GC.GetGCMemoryInfo().TotalCommittedBytes;
        // The C heap too: the picture and sound libraries free big blocks that malloc would otherwise keep.
        if (OperatingSystem.IsLinux()) TrimCHeap();
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Memory: collected after {after} in {clock.ElapsedMilliseconds} ms; heap committed {before / 1048576.0:0} MB, now {now / 1048576.0:0} MB."));
    }

    private static void TrimCHeap()
    {
        try { _ = MallocTrim(0); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
