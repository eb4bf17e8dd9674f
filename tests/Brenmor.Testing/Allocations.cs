namespace Brenmor.Testing;

/// <summary>Counts what a piece of work allocates on the calling thread.</summary>
public static class Allocations
{
    /// <summary>
    /// Bytes this thread allocates in <paramref name="work"/>. A collection (another test's, when tests run in
    /// parallel) retires the thread's allocation buffer and counts its unused rest, so a window with one is measured
    /// again; the work must be safe to repeat.
    /// </summary>
    public static long By(Action work, int attempts = 8)
    {
        var least = long.MaxValue;
        for (var i = 0; i < attempts; i++)
        {
            var collections = GC.CollectionCount(0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (GC.CollectionCount(0) == collections) return bytes;
            least = Math.Min(least, bytes);
        }
        return least;
    }
}
