namespace Corvelle.Engine.Backends;

/// <summary>
/// Turns the X server's own time of an input event, whole milliseconds on the server's clock, into the host's real time.
/// The reading thread knows when it read each event, but a thread without the right to real time may wake milliseconds
/// after the event came whenever the machine is busy; the server stamps the event as it takes it in, which no wait of ours
/// moves. Nothing tells how the server's clock stands against ours, so the events teach it: each is read at its server time
/// plus a wait, and the one of the last few seconds read soonest shows the two clocks' difference best.
/// </summary>
/// <remarks>Used by the reading thread alone; it allocates nothing after it is made.</remarks>
internal sealed class ServerEventTimes
{
    private const double Millisecond = 0.001;

    /// <summary>
    /// How far back the events that teach the difference go: two clocks that are not one run apart by some parts in a
    /// million, a few hundredths of a millisecond over this span, while a player's presses and releases give many events.
    /// </summary>
    private const double WindowSeconds = 8;

    /// <summary>Events kept for the window; a burst of more than this in the window shortens it.</summary>
    private const int Capacity = 64;

    /// <summary>
    /// How much too late the learnt difference may stand: the window's soonest event fell some way into its millisecond, and
    /// was read a little after it came.
    /// </summary>
    private const double DifferenceSlack = Millisecond / 4;

    /// <summary>
    /// An event read this long after its server time, as the difference maps it, says that the clocks have moved against
    /// each other (a server started anew, say), and the difference is learnt again.
    /// </summary>
    private const double LongestWait = PressStamps.LongestLagSeconds;

    private readonly double[] reads = new double[Capacity];
    private readonly double[] differences = new double[Capacity];
    private int next, count;
    private uint lastServerTime;
    private long serverMilliseconds;

    /// <summary>
    /// When an event came that the server stamped at <paramref name="serverTime"/> and the thread read at
    /// <paramref name="read"/>, both as given; never later than its reading.
    /// </summary>
    public double Stamp(uint serverTime, double read)
    {
        // The server's "current time", which stands for no moment.
        if (serverTime == 0)
            return read;

        // The server's count is 32 bits wide and goes round every 49 days.
        serverMilliseconds = count > 0 ? serverMilliseconds + unchecked((int)(serverTime - lastServerTime)) : serverTime;
        lastServerTime = serverTime;
        double server = serverMilliseconds * Millisecond;
        double seen = read - server;
        Keep(read, seen);
        double difference = Difference(read);
        if (seen - difference > LongestWait)
        {
            (next, count) = (0, 0);
            Keep(read, seen);
            difference = seen;
        }

        // The server counts whole milliseconds, so the event came within the millisecond that its time begins, and before
        // it was read; the difference, from the window's soonest read, may stand a little late itself. The middle of that span.
        double earliest = server + difference;
        return Math.Min(read, (earliest - DifferenceSlack + Math.Min(read, earliest + Millisecond)) / 2);
    }

    private void Keep(double read, double seen)
    {
        reads[next] = read;
        differences[next] = seen;
        next = (next + 1) % Capacity;
        count = Math.Min(count + 1, Capacity);
    }

    /// <summary>The least difference among the events of the window before <paramref name="now"/>.</summary>
    private double Difference(double now)
    {
        double least = double.PositiveInfinity;
        for (int index = 0; index < count; index++)
        {
            if (reads[index] >= now - WindowSeconds)
                least = Math.Min(least, differences[index]);
        }

        return least;
    }
}
