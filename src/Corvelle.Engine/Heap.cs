namespace Corvelle.Engine;

/// <summary>The managed heap, for a game that must not stop to clear it up in play.</summary>
public static class Heap
{
    /// <summary>
    /// Clears up every generation at once, for a moment when the player waits anyway, as behind a loading screen. What was
    /// just loaded then settles among the long-lived objects, and the garbage of what came before goes with it; otherwise
    /// the collector moves the lot in the first minutes of play, and may decide then that the whole heap needs collecting.
    /// The memory that loading needed for a moment, such as a song's samples before they were made 16-bit, goes back to the
    /// system, so that it does not stay resident through play.
    /// </summary>
    public static void Settle()
    {
        if (App.Host.SettlesHeap)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
