namespace Corvelle;

// A tagged event waits for its tag instead of its bar. The events of a tag keep their distances from one another.
public partial class LevelBase
{
    /// <summary>In place of a beat: wherever the music is.</summary>
    private const float Now = -1;

    /// <summary>Before this version a tag spaced its events by their beats alone, whatever their bars.</summary>
    private const int FirstVersionWithLongTags = 53;

    /// <summary>No real level starts this many tagged events in one frame; past it a level is running away with the frame.</summary>
    internal const int MostTagEventsInAFrame = 20_000;

    /// <summary>Positions in a chain of tags closer than this, in beats, are the same position.</summary>
    private const float SamePosition = 1e-4f;

    /// <summary>The run whose event is being run, and where that event stands in its chain; null outside tags.</summary>
    private (TagRun Run, float Position)? runningTagCaller;

    private int tagEventsThisFrame;
    private int frameOfTagEvents = -1;
    private bool warnedOfTooManyTagEvents;
    private readonly HashSet<string> tagLoopsWarned = [];

    /// <summary>Starts the events of exactly this tag, the first of them on that beat of the bar on screen.</summary>
    [Scriptable]
    public void RunEventsWithTag(
        string tag, float beat = Now, bool runPreEvent = false, bool legacy = false, TaggedEventType typeToRun = TaggedEventType.All)
    {
        if (taggedEvents.TryGetValue(tag, out List<LevelEvent_Base>? tagged))
        {
            float now = conductor.TimeToBeatRefreshOnBar(conductor.visualPos - conductor.startOfNextBarRefreshOnlyOnBar);
            float start = beat >= 0 ? beat : now;
            // A beat already passed runs at once, as now does.
            if (StartRun(tag, later: Math.Max(0, start - now)) is { } run)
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
            if (tags.All(key.Contains))
                RunEventsWithTag(key, legacy: legacy || legacyTaggedEvents, typeToRun: typeToRun);
        }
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
    /// A tag that its own events run again, through any number of tags and with no time between, would run without end in
    /// one frame: such a chain is cut where it comes back. A tag that comes back later, as a loop, runs on.
    /// </summary>
    /// <param name="later">How many beats after the event that asks for it the run starts.</param>
    private TagRun? StartRun(string tag, float later)
    {
        (TagRun Run, float Position)? caller = runningTagCaller;
        float position = (caller?.Position ?? 0) + later;
        for (TagRun? earlier = caller?.Run; earlier is not null; earlier = earlier.Caller)
        {
            if (earlier.Tag == tag && Math.Abs(earlier.Start - position) < SamePosition)
            {
                if (tagLoopsWarned.Add(tag))
                    Log.Warning($"The tag \"{tag}\" runs itself again at the same moment; that run is left out.");
                return null;
            }
        }

        return new TagRun(tag, position, caller?.Run);
    }

    /// <summary>Bounds what tags may add to one frame, whatever way they find to run one another.</summary>
    private bool MayScheduleTagEvent()
    {
        if (frameOfTagEvents != Clock.Frame)
            (frameOfTagEvents, tagEventsThisFrame) = (Clock.Frame, 0);
        if (++tagEventsThisFrame <= MostTagEventsInAFrame)
            return true;

        if (!warnedOfTooManyTagEvents)
            Log.Warning($"Tags started more than {MostTagEventsInAFrame} events in one frame; the rest of that frame's are left out.");
        warnedOfTooManyTagEvents = true;
        return false;
    }

    private void ScheduleTagged(LevelEvent_Base[] events, float start, bool legacy, TaggedEventType type, TagRun run)
    {
        bool ignoresBars = legacy || data?.settings.version < FirstVersionWithLongTags;
        foreach (LevelEvent_Base levelEvent in events.Where(levelEvent => levelEvent.tagActive && IsOfType(levelEvent, type)))
        {
            float offset = PositionOf(levelEvent) - PositionOf(events[0]);
            if (conductor.isScrubbingRefreshOnBar)
            {
                // A jump through the level runs all that its bars would have run, in one frame; it is bounded by depth.
                RunFromTag(levelEvent, type, run, offset);
                continue;
            }

            if (!MayScheduleTagEvent())
                return;

            scrExecuteOnCertainBeat.Add(() => RunFromTag(levelEvent, type, run, offset), start + offset, calledCloseToNextBarMaybe: true);
        }

        float PositionOf(LevelEvent_Base levelEvent) =>
            ignoresBars ? levelEvent.beat : LevelEvent_Base.BarAndBeatToAbsoluteBeat(levelEvent.barAndBeat);
    }

    private void RunFromTag(LevelEvent_Base levelEvent, TaggedEventType type, TagRun run, float offset)
    {
        (TagRun, float)? caller = runningTagCaller;
        (runningFromTag, runningTagEventType, runningTagCaller) = (true, type, (run, run.Start + offset));
        try
        {
            levelEvent.Guarded(static due => due.Run(), levelEvent);
        }
        finally
        {
            (runningFromTag, runningTagCaller) = (false, caller);
        }
    }

    private void SetTagsActive(bool active, Func<string, bool> matches)
    {
        foreach (LevelEvent_Base levelEvent in taggedEvents.Where(entry => matches(entry.Key)).SelectMany(entry => entry.Value))
            levelEvent.tagActive = active;
    }

    /// <summary>One run of a tag in a chain of tags that run one another: where it starts, in beats after the chain's first.</summary>
    private sealed record TagRun(string Tag, float Start, TagRun? Caller);
}
