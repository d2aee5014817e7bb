namespace Corvelle.Testing;

/// <summary>Counts what repeatable work allocates.</summary>
public static class Garbage
{
    private const int Attempts = 10;

    /// <summary>The bytes that the cleanest of several runs allocates on this thread.</summary>
    /// <remarks>
    /// One run is not enough: whenever another test's assemblies are unloaded the runtime empties its caches, and the thread
    /// that happens to fill them again is charged for it.
    /// </remarks>
    public static long Of(Action work)
    {
        long least = long.MaxValue;
        for (int attempt = 0; attempt < Attempts && least > 0; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
