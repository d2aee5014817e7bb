using System.Diagnostics;
using System.Diagnostics.Tracing;

namespace Corvelle.Bench;

/// <summary>
/// Counts the full collections from its making to <see cref="Stop"/>, and hears from the runtime why each of them began:
/// the count alone does not say what to mend.
/// </summary>
internal sealed class FullCollections : EventListener
{
    private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords CollectorKeyword = (EventKeywords)0x1;
    private const string CollectionStarted = "GCStart_V2";
    private const int Oldest = 2;

    /// <summary>How long the runtime may take to tell of a collection that has been counted.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>The runtime's reasons for starting a collection, by their numbers.</summary>
    private static readonly string[] Reasons =
    [
        "small object allocation", "induced", "low memory", "empty", "large object allocation", "out of small object space",
        "out of large object space", "induced, not forced", "stress", "low memory, blocking", "induced, compacting",
        "low memory on the host", "provisional mode", "low memory on the host, blocking", "tuning for small objects",
        "tuning for large objects", "stepping", "induced, aggressive",
    ];

    private static readonly string[] Kinds = ["blocking", "background", "foreground"];

    private readonly List<string> heard = [];
    private readonly int countAtStart = System.GC.CollectionCount(Oldest);
    private long stoppedTicks = long.MaxValue;
    private int count;

    /// <summary>Ends the count, and waits until the runtime has told why each counted collection began.</summary>
    public int Stop()
    {
        Volatile.Write(ref stoppedTicks, DateTime.UtcNow.Ticks);
        count = System.GC.CollectionCount(Oldest) - countAtStart;
        long start = Stopwatch.GetTimestamp();
        while (Heard.Length < count && Stopwatch.GetElapsedTime(start) < Patience)
            Thread.Sleep(10);
        return count;
    }

    /// <summary>Why the counted collections began, such as "background, small object allocation"; empty without any.</summary>
    public string Why() => string.Join("; ", Heard.Take(count).Distinct());

    private string[] Heard
    {
        get
        {
            lock (heard)
                return [.. heard];
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == RuntimeEvents)
            EnableEvents(eventSource, EventLevel.Informational, CollectorKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventName != CollectionStarted || Field(eventData, "Depth") != Oldest
            || eventData.TimeStamp.ToUniversalTime().Ticks > Volatile.Read(ref stoppedTicks))
        {
            return;
        }

        int kind = Field(eventData, "Type"), reason = Field(eventData, "Reason");
        string why = $"{Named(Kinds, kind, "kind")}, {Named(Reasons, reason, "reason")}";
        lock (heard)
            heard.Add(why);
    }

    private static string Named(string[] names, int number, string what) =>
        number < names.Length ? names[number] : $"{what} {number}";

    private static int Field(EventWrittenEventArgs eventData, string name) =>
        Convert.ToInt32(eventData.Payload![eventData.PayloadNames!.IndexOf(name)], System.Globalization.CultureInfo.InvariantCulture);
}
