namespace Corvelle.Engine.Backends;

/// <summary>Presses and releases read apart from the system's event library, oldest first.</summary>
internal interface IRawChangeSource
{
    bool TryTake(out RawChange change);

    /// <summary>
    /// Reads, on the caller's thread, what has come that the reading thread has not read yet: on a busy machine that thread
    /// can wake milliseconds after the library has handed the frame the same change.
    /// </summary>
    void CatchUp()
    {
    }
}
