using System.Diagnostics.Tracing;

namespace Corvelle.Bench;

/// <summary>
/// Hears the runtime's samples of what is allocated (one for about every hundred kilobytes), so that a figure of allocation
/// can say which types make it up. Only those on the thread that made it count: the benchmark's own work on other threads
/// does not. Where the thread does other work between the spans measured, <see cref="Begin"/> and <see cref="End"/> mark the
/// spans, and only the samples taken inside them are named: the runtime hands its samples over later, on a thread of its
/// own, so they are placed by the time they carry.
/// </summary>
internal sealed partial class AllocationSamples : EventListener
{
    private readonly long thread = Meter.SystemThreadId();

    private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords CollectorKeyword = (EventKeywords)0x1;
    private const string AllocationTick = "GCAllocationTick_V4";
    private const int Named = 6;

    private readonly List<(DateTime At, string Type)> samples = [];
    private readonly List<(DateTime Begun, DateTime Ended)> spans;
    private DateTime begun;
    private volatile bool listening = true;

    /// <param name="expectedSpans">Room for the spans, made now so that marking them allocates nothing; 0 for none.</param>
    public AllocationSamples(int expectedSpans = 0) => spans = new(expectedSpans);

    /// <summary>Marks the start of a span whose samples count.</summary>
    public void Begin() => begun = DateTime.UtcNow;

    /// <summary>Marks the end of the span begun last.</summary>
    public void End() => spans.Add((begun, DateTime.UtcNow));

    /// <summary>
    /// The types sampled most, with how many samples each had, such as "String 12, Byte[] 3": inside the spans marked, or
    /// all of them when none were.
    /// </summary>
    public string Most()
    {
        listening = false;
        lock (samples)
        {
            var counted = spans.Count == 0 ? samples : samples.FindAll(sample => IsInSpan(sample.At.ToUniversalTime()));
            return string.Join(", ", counted.GroupBy(sample => sample.Type).OrderByDescending(group => group.Count())
                .Take(Named).Select(group => $"{group.Key} {group.Count()}"));
        }
    }

    private bool IsInSpan(DateTime at)
    {
        int index = spans.BinarySearch((at, at), Comparer<(DateTime Begun, DateTime Ended)>.Create((a, b) => a.Begun.CompareTo(b.Begun)));
        int last = index >= 0 ? index : ~index - 1;
        return last >= 0 && at <= spans[last].Ended;
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"\b[\w`]+\.")]
    private static partial System.Text.RegularExpressions.Regex Namespaces();

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == RuntimeEvents)
            EnableEvents(eventSource, EventLevel.Verbose, CollectorKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (!listening || eventData.EventName != AllocationTick || eventData.OSThreadId != thread)
            return;

        string type = eventData.Payload![eventData.PayloadNames!.IndexOf("TypeName")] as string ?? "?";
        type = Namespaces().Replace(type, "");
        lock (samples)
            samples.Add((eventData.TimeStamp, type));
    }
}
