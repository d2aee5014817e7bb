using System.Diagnostics.Tracing;

namespace Corvelle.Bench;

/// <summary>
/// Hears the runtime name each method it compiles, on any thread, from its making to <see cref="Names"/>: a count of
/// methods compiled says that something was not ready, and only their names say what. The runtime hands its events over
/// later, on a thread of its own, so a method is placed in the span measured by the time its event carries.
/// </summary>
internal sealed partial class CompiledMethods : EventListener
{
    private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords JitKeyword = (EventKeywords)0x10;
    private const string MethodLoaded = "MethodLoadVerbose_V2";
    private const int Named = 8;

    /// <summary>How long the runtime may take to hand over the events of methods already counted.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    private readonly List<(DateTime At, string Method)> heard = [];
    private DateTime begun = DateTime.MaxValue, ended = DateTime.MaxValue;

    /// <summary>Marks the start of the span whose methods count.</summary>
    public void Begin() => begun = DateTime.UtcNow;

    /// <summary>Marks its end.</summary>
    public void End() => ended = DateTime.UtcNow;

    /// <summary>
    /// The methods compiled within the span, as many as were counted there, such as "Figure.ToString, List`1.Sort"; at most a
    /// few are named, and "none" where none was.
    /// </summary>
    public string Names(long counted)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (InSpan().Count < counted && System.Diagnostics.Stopwatch.GetElapsedTime(start) < Patience)
            Thread.Sleep(10);

        List<string> found = InSpan();
        Dispose();
        if (found.Count == 0)
            return "none";

        string named = string.Join(", ", found.Take(Named));
        return found.Count > Named ? $"{named} and {found.Count - Named} more" : named;
    }

    private List<string> InSpan()
    {
        lock (heard)
            return [.. heard.Where(method => method.At >= begun && method.At <= ended).Select(method => method.Method)];
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == RuntimeEvents)
            EnableEvents(eventSource, EventLevel.Verbose, JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventName != MethodLoaded || eventData.PayloadNames is not { } names)
            return;

        string type = eventData.Payload![names.IndexOf("MethodNamespace")] as string ?? "?";
        string method = eventData.Payload[names.IndexOf("MethodName")] as string ?? "?";
        lock (heard)
            heard.Add((eventData.TimeStamp.ToUniversalTime(), $"{Namespaces().Replace(type, "")}.{method}"));
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"\b[\w`]+\.")]
    private static partial System.Text.RegularExpressions.Regex Namespaces();
}
