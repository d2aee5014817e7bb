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

    /// <summary>
    /// Clears up every generation at once as <see cref="Settle"/> does, but keeps the memory that it frees for what is made
    /// next: for the moment before a level is read, when the garbage of the scene before goes and the new level's objects
    /// then land in pages that are already the game's, rather than in fresh ones that the system must first hand over.
    /// The settling after loading gives back what loading did not keep.
    /// </summary>
    public static void Clear()
    {
        if (App.Host.SettlesHeap)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }
}
