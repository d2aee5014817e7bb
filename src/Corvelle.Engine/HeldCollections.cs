using System.Runtime;

namespace Corvelle.Engine;

/// <summary>Collections held off by <see cref="Heap.HoldCollections"/> until this is disposed; a default one holds nothing.</summary>
public readonly struct HeldCollections : IDisposable
{
    internal HeldCollections(bool began) => Began = began;

    /// <summary>Whether collections were held off when this was taken; a collection may have ended the hold since.</summary>
    internal bool Began { get; }

    public void Dispose()
    {
        if (!Began || GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;

        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // A collection ended the hold after it was looked at: the work made more than it said, or something asked for
            // one. The collector already goes on as usual.
        }
    }
}
