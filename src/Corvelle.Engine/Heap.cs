using System.Runtime;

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
    /// Starts a collection of every generation that runs beside the game rather than stopping it, for the moment after an
    /// edit let go of a great many long-lived objects at once: the room they took is then free for what is made next, as
    /// the undo of that edit makes as many again, rather than taken anew from the system while they wait to be collected.
    /// </summary>
    public static void CollectBeside()
    {
        if (App.HasHost && App.Host.SettlesHeap)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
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

    /// <summary>
    /// Holds off collections while work makes about this many bytes of objects that it nearly all keeps, such as a long level's
    /// events as they are read behind a loading screen: a collection then would free little and only move what was kept,
    /// and the collector, finding each young generation full of survivors, collects again and again, up to the whole heap.
    /// The settling after loading collects the lot once. The hold ends when it is disposed, or at once when the work makes
    /// more than it said or anything asks for a collection; either way the collector then goes on as before. Nothing is held
    /// where the heap is not the game's alone to settle (<see cref="IHost.SettlesHeap"/>), nor while a hold is already on.
    /// </summary>
    /// <param name="smallObjectBytes">What the work makes in objects under the runtime's large-object size.</param>
    /// <param name="largeObjectBytes">What it makes in large arrays, such as a buffer as long as a file.</param>
    public static HeldCollections HoldCollections(long smallObjectBytes, long largeObjectBytes)
    {
        if (!App.HasHost || !App.Host.SettlesHeap || GCSettings.LatencyMode == GCLatencyMode.NoGCRegion
            || smallObjectBytes <= 0 || largeObjectBytes < 0)
            return default;

        try
        {
            // The collection that begins a hold only makes room for it and does not go through the heap, which the game
            // clears up before loading anyway. The runtime takes no hold without room for some large object.
            long large = Math.Max(largeObjectBytes, 1);
            return new HeldCollections(GC.TryStartNoGCRegion(smallObjectBytes + large, large, disallowFullBlockingGC: true));
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentOutOfRangeException)
        {
            // Another thread began a hold in the meantime, or this one asks for more than the runtime holds at once: the
            // work goes on with collections as usual.
            return default;
        }
    }
}
