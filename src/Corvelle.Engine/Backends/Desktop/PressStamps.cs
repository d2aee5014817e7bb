namespace Corvelle.Engine.Backends;

/// <summary>
/// Gives a press or release from the system's event library the moment it arrived. That library stamps an event when the
/// game reads it, which on some systems can only happen on the frame's own thread, so a press that lands while a frame is
/// drawn would wait for the drawing to end. A thread of its own sees the same press as it arrives; the frame matches the
/// two, the same key or button going the same way in the same order, and keeps the earlier stamp. Releases are matched too,
/// so that the time between a release and the next press is measured on one clock.
/// </summary>
/// <remarks>
/// The reading thread hears the input meant for every program, so it counts only while one of the game's windows has the
/// focus, and only when it came a little before the library's event: a press that the library never delivers (taken by the
/// window manager, say) must not lend its moment to a later one. A pad's buttons are the exception to the focus: the
/// library reads them whatever window has it.
/// </remarks>
/// <param name="sources">The threads' changes: the keys and mouse, and the pads, each read apart.</param>
internal sealed class PressStamps(params IRawChangeSource[] sources)
{
    /// <summary>
    /// How much earlier than the library's stamp a press may have arrived: the longest the frame's thread goes without
    /// reading, one frame's updating and drawing. A frame slower than this keeps the library's stamp.
    /// </summary>
    public const double LongestLagSeconds = 0.1;

    /// <summary>
    /// How much later than the library's stamp a pad's change may seem to have come and still be the same change. The
    /// library may stamp a pad's events with the kernel's time as well, by its own reckoning of the kernel's clock against
    /// the host's, which can fall a little before ours; a copy that went unmatched for that would lend its moment to the
    /// next press of the button. A button pressed twice within this is bouncing.
    /// </summary>
    public const double PadClocksApartSeconds = 0.002;

    /// <summary>Changes come a few to a frame; a frame that is more behind than this loses the oldest.</summary>
    private const int Capacity = 64;

    private readonly RawChange[] pending = new RawChange[Capacity];
    private int count;

    // What the library delivered before the thread had read it, each with the library's stamp: the thread's copy, when it
    // comes, is of that change, and must not lend its moment to the next change of the same key.
    private readonly RawChange[] delivered = new RawChange[Capacity];
    private int deliveredCount;

    /// <summary>
    /// Takes what the threads have read. Without the focus a key or click was meant for another program, and is forgotten.
    /// </summary>
    /// <param name="now">The host's real time now.</param>
    public void Gather(double now, bool hasFocus)
    {
        foreach (IRawChangeSource source in sources)
        {
            while (source.TryTake(out RawChange change))
            {
                if (hasFocus || change.HeardWithoutFocus)
                    Keep(change);
            }
        }

        if (!hasFocus)
        {
            KeepHeardWithoutFocus(pending, ref count);
            KeepHeardWithoutFocus(delivered, ref deliveredCount);
        }

        ForgetOlderThan(now - LongestLagSeconds);
    }

    /// <summary>The moment a change that the library stamped at <paramref name="polled"/> arrived.</summary>
    public double Stamp(RawDevice device, int code, bool down, double polled)
    {
        if (Match(device, code, down, polled) is { } arrived)
            return arrived;

        // The thread may have read this change after the frame last gathered.
        Gather(polled, hasFocus: true);
        if (Match(device, code, down, polled) is { } late)
            return late;

        // Or it has not read it yet, on a busy machine: what has come is read here and now.
        foreach (IRawChangeSource source in sources)
            source.CatchUp();
        Gather(polled, hasFocus: true);
        if (Match(device, code, down, polled) is { } caughtUp)
            return caughtUp;

        // Or the change never came to the thread's connection, or not yet.
        if (deliveredCount == Capacity)
            RemoveAt(delivered, ref deliveredCount, 0);
        delivered[deliveredCount++] = new RawChange(device, code, down, polled);
        return polled;
    }

    private double? Match(RawDevice device, int code, bool down, double polled)
    {
        for (int index = 0; index < count; index++)
        {
            RawChange change = pending[index];
            if (change.Device != device || change.Code != code || change.Down != down
                || change.Time > polled + AfterLibrary(device) || change.Time < polled - LongestLagSeconds)
            {
                continue;
            }

            ForgetUpTo(index);
            return Math.Min(change.Time, polled);
        }

        return null;
    }

    /// <summary>
    /// Drops a matched change and every earlier one of the same key or button: the library delivers in order, so those
    /// will never come.
    /// </summary>
    private void ForgetUpTo(int matched)
    {
        RawChange change = pending[matched];
        int kept = 0;
        for (int index = 0; index < count; index++)
        {
            bool sameKey = pending[index].Device == change.Device && pending[index].Code == change.Code;
            if (index > matched || !sameKey)
                pending[kept++] = pending[index];
        }

        count = kept;
    }

    private void Keep(in RawChange change)
    {
        if (WasDelivered(change))
            return;

        if (count == Capacity)
            RemoveAt(pending, ref count, 0);
        pending[count++] = change;
    }

    /// <summary>Whether the library already delivered this change, and forgets that it did.</summary>
    private bool WasDelivered(in RawChange change)
    {
        for (int index = 0; index < deliveredCount; index++)
        {
            RawChange early = delivered[index];
            if (early.Device == change.Device && early.Code == change.Code && early.Down == change.Down
                && change.Time <= early.Time + AfterLibrary(change.Device) && change.Time >= early.Time - LongestLagSeconds)
            {
                RemoveAt(delivered, ref deliveredCount, index);
                return true;
            }
        }

        return false;
    }

    private void ForgetOlderThan(double moment)
    {
        Keep(pending, ref count, moment);
        // A copy read now of a change delivered before this would be older than the moment, and is forgotten anyway.
        Keep(delivered, ref deliveredCount, moment);
    }

    private static void Keep(RawChange[] changes, ref int changeCount, double from)
    {
        int kept = 0;
        for (int index = 0; index < changeCount; index++)
        {
            if (changes[index].Time >= from)
                changes[kept++] = changes[index];
        }

        changeCount = kept;
    }

    /// <summary>The keys' and mouse's copies are read before the library can read them, never after.</summary>
    private static double AfterLibrary(RawDevice device) =>
        device is RawDevice.PadButton or RawDevice.PadRawButton ? PadClocksApartSeconds : 0;

    private static void KeepHeardWithoutFocus(RawChange[] changes, ref int changeCount)
    {
        int kept = 0;
        for (int index = 0; index < changeCount; index++)
        {
            if (changes[index].HeardWithoutFocus)
                changes[kept++] = changes[index];
        }

        changeCount = kept;
    }

    private static void RemoveAt(RawChange[] changes, ref int changeCount, int index)
    {
        Array.Copy(changes, index + 1, changes, index, changeCount - index - 1);
        changeCount--;
    }
}
