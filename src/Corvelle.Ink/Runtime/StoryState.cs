using System.Collections.Immutable;
using Corvelle.Ink.Format;

namespace Corvelle.Ink.Runtime;

/// <summary>All that changes as a story runs. It is cheap to copy, because every line end is looked past and returned to.</summary>
internal sealed record StoryState
{
    public List<StoryThread> Threads { get; private init; } = [];

    public List<object> Values { get; private init; } = [];

    public List<Choice> Choices { get; private init; } = [];

    public Output Output { get; set; } = new();

    public ImmutableDictionary<string, object> Globals { get; set; } = ImmutableDictionary<string, object>.Empty;

    public ImmutableDictionary<Container, (int Count, int Turn)> Visits { get; set; } =
        ImmutableDictionary<Container, (int, int)>.Empty;

    /// <summary>Goes up with every choice; -1 before the first.</summary>
    public int Turn { get; set; } = -1;

    public int Seed { get; set; }

    public int PreviousRandom { get; set; }

    /// <summary>The flow stopped at a DONE or an END, not for lack of content.</summary>
    public bool StoppedOnPurpose { get; set; }

    public StoryThread Thread => Threads[^1];

    public Frame Frame => Thread.Frames[^1];

    public StoryState Copy() => this with
    {
        Threads = [.. Threads.Select(thread => thread.Copy())],
        Values = [.. Values],
        Choices = [.. Choices],
        Output = Output.Copy(),
    };

    /// <summary>Drops every call and choice, leaving nothing to run.</summary>
    public void End()
    {
        Resume(new StoryThread([new Frame(CallKind.Tunnel)]));
        StoppedOnPurpose = true;
    }

    public void Resume(StoryThread thread)
    {
        Threads.Clear();
        Threads.Add(thread);
        Choices.Clear();
    }

    public void Push(object value) => Values.Add(value);

    public object Pop()
    {
        if (Values.Count == 0)
            throw new InkException("A value is missing: was something called with too few arguments?");

        object value = Values[^1];
        Values.RemoveAt(Values.Count - 1);
        return value;
    }

    public T Pop<T>(string purpose) => Pop() is T value ? value : throw new InkException($"{purpose} got the wrong kind of value.");

    public int VisitCount(Container container) => Visits.GetValueOrDefault(container).Count;

    public void CountVisit(Container container, bool atStart)
    {
        if (container.Counting != Counting.None && (atStart || !container.Counting.HasFlag(Counting.AtStartOnly)))
            Visits = Visits.SetItem(container, (VisitCount(container) + 1, Turn));
    }

    /// <summary>A variable's value, looking through <c>ref</c> parameters; null when there is no such variable.</summary>
    public object? Read(string name) => Held(Locate(name));

    /// <summary>Where a name's value is really kept.</summary>
    public VariableReference Locate(string name)
    {
        var place = new VariableReference(name, Frame.Temporaries.ContainsKey(name) ? Thread.Frames.Count : 0);
        return Held(place) as VariableReference ?? place;
    }

    public void Assign(Assignment assignment, object value)
    {
        VariableReference place = assignment.IsDeclaration
            ? new VariableReference(assignment.Name, assignment.IsGlobal ? 0 : Thread.Frames.Count)
            : Locate(assignment.Name);

        // A parameter handed itself by reference, as when a divert without a call passes a knot's own temporary on:
        // the variable already is the parameter, and must not be made to point at itself.
        if (assignment.IsDeclaration && value is VariableReference target && target == place)
            return;

        // An emptied list variable still knows which LIST it is of.
        if (value is InkList { IsEmpty: true } && Held(place) is InkList old)
            value = new InkList([], old.Origins);

        if (FrameOf(place) is { } frame)
            frame.Temporaries = frame.Temporaries.SetItem(place.Name, value);
        else
            Globals = Globals.SetItem(place.Name, value);
    }

    private Frame? FrameOf(VariableReference place) => Thread.Frames.ElementAtOrDefault(place.Frame - 1);

    private object? Held(VariableReference place) => (FrameOf(place)?.Temporaries ?? Globals).GetValueOrDefault(place.Name);
}
