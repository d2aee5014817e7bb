namespace Corvelle.Engine.Backends;

/// <summary>
/// Hands presses and releases from the thread that reads them to the frame without a lock or an allocation: one thread at a time adds, one takes.
/// When the frame falls so far behind that the queue fills, the newest are lost; they then keep the stamps the
/// system's library gives them.
/// </summary>
internal sealed class RawChangeQueue : IRawChangeSource
{
    private readonly RawChange[] slots;
    private long added;
    private long taken;

    public RawChangeQueue(int capacity) => slots = new RawChange[capacity];

    /// <summary>Reads on the frame's thread what the reading thread has not read yet; it adds under the reader's own lock.</summary>
    public Action? CatchUpWith { get; init; }

    public void CatchUp() => CatchUpWith?.Invoke();

    /// <summary>Called by the reading thread only.</summary>
    public bool TryAdd(in RawChange change)
    {
        long next = added;
        if (next - Volatile.Read(ref taken) >= slots.Length)
            return false;

        slots[next % slots.Length] = change;
        Volatile.Write(ref added, next + 1);
        return true;
    }

    /// <summary>Called by the frame only.</summary>
    public bool TryTake(out RawChange change)
    {
        long next = taken;
        if (next == Volatile.Read(ref added))
        {
            change = default;
            return false;
        }

        change = slots[next % slots.Length];
        Volatile.Write(ref taken, next + 1);
        return true;
    }
}
