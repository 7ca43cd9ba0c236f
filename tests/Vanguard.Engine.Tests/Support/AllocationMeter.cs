using System.Runtime;

namespace Vanguard.Engine.Tests.Support;

/// <summary>Counts the bytes the calling thread allocates while a piece of code runs, exactly.</summary>
/// <remarks>
/// The per-thread counter reads the unused rest of the thread's allocation buffer as allocated (several
/// kilobytes) when a background collection started elsewhere in the process runs during the window, which
/// happens when the test projects run side by side. So the window is held free of collections; one that a
/// collection still broke into is measured again. Code that really allocates reads above zero in every window.
/// </remarks>
internal static class AllocationMeter
{
    private const long CollectionFreeBudget = 64L << 20;
    private const int Attempts = 5;
    // The region is the whole process's: test classes that run side by side take turns.
    private static readonly Lock Gate = new();

    public static long BytesAllocatedBy(Action run)
    {
        lock (Gate) return Measure(run);
    }

    private static long Measure(Action run)
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            if (!GC.TryStartNoGCRegion(CollectionFreeBudget)) continue;
            var before = GC.GetAllocatedBytesForCurrentThread();
            run();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion) continue;
            GC.EndNoGCRegion();
            return allocated;
        }
        throw new InvalidOperationException($"No window free of collections in {Attempts} attempts: the code allocates more than {CollectionFreeBudget} bytes or something collects.");
    }
}
