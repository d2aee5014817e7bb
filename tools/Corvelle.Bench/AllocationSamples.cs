using System.Diagnostics.Tracing;

namespace Corvelle.Bench;

/// <summary>
/// Hears the runtime's samples of what is allocated (one for about every hundred kilobytes), so that a figure of allocation
/// can say which types make it up. Only those on the thread that made it count: the benchmark's own work on other threads
/// does not.
/// </summary>
internal sealed partial class AllocationSamples : EventListener
{
    private readonly long thread = Meter.SystemThreadId();

    private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords CollectorKeyword = (EventKeywords)0x1;
    private const string AllocationTick = "GCAllocationTick_V4";
    private const int Named = 6;

    private readonly Dictionary<string, int> byType = [];
    private volatile bool listening = true;

    /// <summary>The types sampled most, with how many samples each had, such as "String 12, Byte[] 3".</summary>
    public string Most()
    {
        listening = false;
        lock (byType)
            return string.Join(", ", byType.OrderByDescending(pair => pair.Value).Take(Named).Select(pair => $"{pair.Key} {pair.Value}"));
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
        lock (byType)
            byType[type] = byType.GetValueOrDefault(type) + 1;
    }
}
