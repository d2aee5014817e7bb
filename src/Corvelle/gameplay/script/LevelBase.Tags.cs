using System.Runtime.CompilerServices;
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Gameplay;

// A tagged event waits for its tag instead of its bar. The events of a tag keep their distances from one another.
public partial class LevelBase
{
    /// <summary>In place of a beat: wherever the music is.</summary>
    private const float Now = -1;

    /// <summary>Before this version a tag spaced its events by their beats alone, whatever their bars.</summary>
    private const int FirstVersionWithLongTags = 53;

    /// <summary>
    /// No real level starts this many tagged events in one frame (the levels we ship start none); a thousand take a few
    /// milliseconds. Past it a level is running away with the frame, and the rest of that frame's are left out.
    /// </summary>
    internal const int MostTagEventsInAFrame = 1_000;

    /// <summary>
    /// How many tagged events may wait for their beats at once, a few megabytes; past it tags start no more until some have
    /// run, so that what a level leaves for later beats cannot pile up frame after frame.
    /// </summary>
    internal const int MostPendingTagEvents = 10_000;

    /// <summary>
    /// A chain of tags that comes back to one of its own tags sooner than this, in beats, is a tag running itself at the same
    /// moment, however little its events are apart: no loop of a real level is this short, and a shorter one grows without end.
    /// </summary>
    internal const float ShortestTagLoop = 1f / 32;

    // Made once: past the bounds they are asked for at every refusal, thousands of times a frame.
    private static readonly string TooManyInAFrame =
        $"Tags started more than {MostTagEventsInAFrame} events in one frame; the rest of that frame's are left out.";

    private static readonly string TooManyWaiting =
        $"Tags left more than {MostPendingTagEvents} events waiting for their beats; no more start until some have run.";

    /// <summary>The run whose event is being run, and where that event stands in its chain; null outside tags.</summary>
    private (TagRun Run, float Position)? runningTagCaller;

    private int tagEventsThisFrame;
    private int frameOfTagEvents = -1;
    private bool warnedOfTooManyTagEvents;
    private readonly HashSet<string> tagLoopsWarned = [];

    /// <summary>The tagged events that wait for their beats, as scheduled; those that have run are cleared out now and then.</summary>
    private readonly List<scrExecuteOnCertainBeat> pendingTagEvents = [];
    private int frameOfPendingCount = -1;

    /// <summary>
    /// The tagged events that wait for their conditionals, each frame until their time is up. They count with those that
    /// wait for their beats, and each turn they take counts with what tags start in that frame.
    /// </summary>
    private readonly List<TimedAction> tagTimedActions = [];

    /// <summary>
    /// The references of each tagged event that waits for its conditionals, each once, made at its first wait of the run:
    /// tags may run one event a thousand times a frame, and a short file can give it thousands of references. The run plays
    /// a copy of the level that nothing edits, so they stay as they were read.
    /// </summary>
    private readonly ConditionalWeakTable<LevelEvent_Base, List<ConditionalID>> waitingReferences = [];

    /// <summary>Starts the events of exactly this tag, the first of them on that beat of the bar on screen.</summary>
    [Scriptable]
    public void RunEventsWithTag(
        string tag, float beat = Now, bool runPreEvent = false, bool legacy = false, TaggedEventType typeToRun = TaggedEventType.All)
    {
        // While too many wait, a run would leave none of its events waiting: it is not begun, so that tags asked for again and
        // again, each frame, cost no more than their asking.
        if (taggedEvents.TryGetValue(tag, out List<LevelEvent_Base>? tagged)
            && (conductor.isScrubbingRefreshOnBar || MayLeaveTagEventWaiting()))
        {
            float now = conductor.TimeToBeatRefreshOnBar(conductor.visualPos - conductor.startOfNextBarRefreshOnlyOnBar);
            float start = beat >= 0 ? beat : now;
            if (StartRun(tag, start, now) is { } run)
                ScheduleTagged([.. tagged.OrderBy(levelEvent => levelEvent.bar1000timesbeat)], start, legacy, typeToRun, run);
        }

        (runningFromTag, runningTagEventType) = (false, TaggedEventType.All);
    }

    [Scriptable]
    public void RunTag(string tag) => RunTagWithType(tag, TaggedEventType.All);

    public void RunTagWithType(string tag, TaggedEventType typeToRun) =>
        RunEventsWithTag(tag, legacy: legacyTaggedEvents, typeToRun: typeToRun);

    [Scriptable]
    public void RunEventWithTag(string tag) => RunEventsWithTag(tag);

    /// <summary>Runs every tag that contains all of these texts.</summary>
    public void RunTagContaining(bool legacy, params string[] tags) => RunTagContainingGeneric(taggedEvents, legacy, tags);

    public void RunTagContaining(bool legacy, TaggedEventType typeToRun, params string[] tags) =>
        RunTagContainingGeneric(taggedEvents, legacy, typeToRun, tags);

    public void RunTagContainingGeneric(Dictionary<string, List<LevelEvent_Base>> dict, bool legacy, params string[] tags) =>
        RunTagContainingGeneric(dict, legacy, TaggedEventType.All, tags);

    public void RunTagContainingGeneric(
        Dictionary<string, List<LevelEvent_Base>> dict, bool legacy, TaggedEventType typeToRun, params string[] tags)
    {
        foreach (string key in dict.Keys)
        {
            if (ContainsAll(key, tags))
                RunEventsWithTag(key, legacy: legacy || legacyTaggedEvents, typeToRun: typeToRun);
        }
    }

    private static bool ContainsAll(string key, string[] texts)
    {
        foreach (string text in texts)
        {
            if (!key.Contains(text))
                return false;
        }

        return true;
    }

    // Levels rely on the difference: enabling strips the brackets from the name given, disabling from the tags.
    [Scriptable]
    public void EnableTag(string tag) => SetTagsActive(true, key => key == tag || key == tag.ExcludeSquareBracketed());

    [Scriptable]
    public void DisableTag(string tag) => SetTagsActive(false, key => key == tag || key.ExcludeSquareBracketed() == tag);

    [Scriptable]
    public void EnableTagsContaining(string tag) => SetTagsActive(true, key => key.Contains(tag));

    [Scriptable]
    public void DisableTagsContaining(string tag) => SetTagsActive(false, key => key.Contains(tag));

    [Scriptable]
    public void EnableTagContaining(string tag) => EnableTagsContaining(tag);

    [Scriptable]
    public void DisableTagContaining(string tag) => DisableTagsContaining(tag);

    /// <summary>A tag action takes part in both passes, so that it can hand each on.</summary>
    private static bool IsOfType(LevelEvent_Base levelEvent, TaggedEventType type) =>
        type == TaggedEventType.All || levelEvent is LevelEvent_TagAction
        || levelEvent is LevelEvent_PlaySound == (type == TaggedEventType.OnlySound);

    /// <summary>
    /// A tag that its own events run again, through any number of tags and with (next to) no time between, would run without
    /// end: such a chain is cut where it comes back. A tag that comes back later, as a loop, runs on.
    /// </summary>
    /// <param name="start">The beat of the bar on screen on which the run is asked to start.</param>
    /// <param name="now">The beat of the bar on screen that the music is at.</param>
    private TagRun? StartRun(string tag, float start, float now)
    {
        (TagRun Run, float Position)? caller = runningTagCaller;
        float asked = caller?.Position ?? 0;
        float position = asked + Math.Max(0, start - now);
        for (TagRun? earlier = caller?.Run; earlier is not null; earlier = earlier.Caller)
        {
            if (earlier.Tag == tag && Math.Abs(position - earlier.Start) < ShortestTagLoop)
            {
                if (tagLoopsWarned.Add(tag))
                    Log.Warning($"The tag \"{tag}\" runs itself again at the same moment; that run is left out.");
                return null;
            }
        }

        return new TagRun(tag, position, asked - now, caller?.Run);
    }

    /// <summary>
    /// Bounds what tagged events may run in one frame, whatever way tags find to run one another. A jump through the level
    /// runs its tags in the frame of the jump, and counts with that frame. Events left for later beats count when they run.
    /// </summary>
    internal bool MayRunTagEventThisFrame()
    {
        if (frameOfTagEvents != Clock.Frame)
            (frameOfTagEvents, tagEventsThisFrame) = (Clock.Frame, 0);
        if (++tagEventsThisFrame <= MostTagEventsInAFrame)
            return true;
        return WarnOfTooManyTagEvents(TooManyInAFrame);
    }

    /// <summary>Bounds what tags leave waiting for later beats, so that it cannot pile up frame after frame.</summary>
    private bool MayLeaveTagEventWaiting()
    {
        if (PendingTagEvents() < MostPendingTagEvents)
            return true;
        return WarnOfTooManyTagEvents(TooManyWaiting);
    }

    /// <summary>
    /// How many tagged events wait for their beats or their conditionals. Those that have run or whose time is up leave the
    /// count once a frame at most.
    /// </summary>
    private int PendingTagEvents()
    {
        if (pendingTagEvents.Count + tagTimedActions.Count >= MostPendingTagEvents && frameOfPendingCount != Clock.Frame)
        {
            frameOfPendingCount = Clock.Frame;
            pendingTagEvents.RemoveAll(static pending => pending.removed);
            tagTimedActions.RemoveAll(static timed => timed.hasExpired);
        }

        return pendingTagEvents.Count + tagTimedActions.Count;
    }

    /// <summary>The event's references for its waits, each once, shared by all of them.</summary>
    internal List<ConditionalID> WaitingReferencesOf(LevelEvent_Base levelEvent) =>
        waitingReferences.GetValue(levelEvent, static levelEvent => [.. levelEvent.GetAllConditionals().Distinct()]);

    /// <summary>Hands the game scene a tagged event that waits for its conditionals, unless tags leave too many waiting.</summary>
    internal void LeaveWaitingFromTag(TimedAction timed)
    {
        if (!MayLeaveTagEventWaiting())
            return;
        game.timedActions.Add(timed);
        tagTimedActions.Add(timed);
    }

    private bool WarnOfTooManyTagEvents(string warning)
    {
        if (!warnedOfTooManyTagEvents)
            Log.Warning(warning);
        warnedOfTooManyTagEvents = true;
        return false;
    }

    private void ScheduleTagged(LevelEvent_Base[] events, float start, bool legacy, TaggedEventType type, TagRun run)
    {
        bool ignoresBars = legacy || data?.settings.version < FirstVersionWithLongTags;
        foreach (LevelEvent_Base levelEvent in events.Where(levelEvent => levelEvent.tagActive && IsOfType(levelEvent, type)))
        {
            float offset = PositionOf(levelEvent) - PositionOf(events[0]);
            // Where the event stands in its chain: when it runs, which is at once for a beat already passed.
            float position = Math.Max(run.Start, run.Origin + start + offset);
            bool scrubbing = conductor.isScrubbingRefreshOnBar;
            if (!scrubbing && !MayLeaveTagEventWaiting())
                return;

            if (scrubbing)
            {
                // A jump through the level runs all that its bars would have run, in one frame.
                RunFromTag(levelEvent, type, run, position);
                continue;
            }

            if (scrExecuteOnCertainBeat.Add(() => RunFromTag(levelEvent, type, run, position), start + offset, calledCloseToNextBarMaybe: true)
                is { } pending)
                pendingTagEvents.Add(pending);
        }

        float PositionOf(LevelEvent_Base levelEvent) =>
            ignoresBars ? levelEvent.beat : LevelEvent_Base.BarAndBeatToAbsoluteBeat(levelEvent.barAndBeat);
    }

    private void RunFromTag(LevelEvent_Base levelEvent, TaggedEventType type, TagRun run, float position)
    {
        if (!MayRunTagEventThisFrame())
            return;

        (TagRun, float)? caller = runningTagCaller;
        (runningFromTag, runningTagEventType, runningTagCaller) = (true, type, (run, position));
        try
        {
            levelEvent.Guarded(static due => due.Run(), levelEvent);
        }
        finally
        {
            (runningFromTag, runningTagCaller) = (false, caller);
        }
    }

    /// <summary>
    /// What a tagged event leaves to run later, frame after frame while its conditionals pass, still belongs to the chain
    /// of tags that ran it: a chain that comes back to its own tag from there is cut as any other.
    /// </summary>
    internal Action InTagChain(Action action)
    {
        if (runningTagCaller is not { } caller)
            return action;

        return () =>
        {
            (TagRun, float)? outer = runningTagCaller;
            runningTagCaller = caller;
            try
            {
                action();
            }
            finally
            {
                runningTagCaller = outer;
            }
        };
    }

    private void SetTagsActive(bool active, Func<string, bool> matches)
    {
        foreach (LevelEvent_Base levelEvent in taggedEvents.Where(entry => matches(entry.Key)).SelectMany(entry => entry.Value))
            levelEvent.tagActive = active;
    }

    /// <summary>
    /// One run of a tag in a chain of tags that run one another: where it starts, in beats after the moment the chain began,
    /// and where the start of the bar on screen was, on the same scale, when it was asked for.
    /// </summary>
    private sealed record TagRun(string Tag, float Start, float Origin, TagRun? Caller);
}
