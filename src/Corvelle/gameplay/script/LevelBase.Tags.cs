namespace Corvelle;

// A tagged event waits for its tag instead of its bar. The events of a tag keep their distances from one another.
public partial class LevelBase
{
    /// <summary>In place of a beat: wherever the music is.</summary>
    private const float Now = -1;

    /// <summary>Before this version a tag spaced its events by their beats alone, whatever their bars.</summary>
    private const int FirstVersionWithLongTags = 53;

    /// <summary>Starts the events of exactly this tag, the first of them on that beat of the bar on screen.</summary>
    [Scriptable]
    public void RunEventsWithTag(
        string tag, float beat = Now, bool runPreEvent = false, bool legacy = false, TaggedEventType typeToRun = TaggedEventType.All)
    {
        if (taggedEvents.TryGetValue(tag, out List<LevelEvent_Base>? tagged))
        {
            float start = beat >= 0 ? beat : conductor.TimeToBeatRefreshOnBar(conductor.visualPos - conductor.startOfNextBarRefreshOnlyOnBar);
            ScheduleTagged([.. tagged.OrderBy(levelEvent => levelEvent.bar1000timesbeat)], start, legacy, typeToRun);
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

    private void ScheduleTagged(LevelEvent_Base[] events, float start, bool legacy, TaggedEventType type)
    {
        bool ignoresBars = legacy || data?.settings.version < FirstVersionWithLongTags;
        foreach (LevelEvent_Base levelEvent in events.Where(levelEvent => levelEvent.tagActive && IsOfType(levelEvent, type)))
        {
            if (conductor.isScrubbingRefreshOnBar)
            {
                RunFromTag(levelEvent, type);
                continue;
            }

            float beat = start + PositionOf(levelEvent) - PositionOf(events[0]);
            scrExecuteOnCertainBeat.Add(() => RunFromTag(levelEvent, type), beat, calledCloseToNextBarMaybe: true);
        }

        float PositionOf(LevelEvent_Base levelEvent) =>
            ignoresBars ? levelEvent.beat : LevelEvent_Base.BarAndBeatToAbsoluteBeat(levelEvent.barAndBeat);
    }

    private void RunFromTag(LevelEvent_Base levelEvent, TaggedEventType type)
    {
        (runningFromTag, runningTagEventType) = (true, type);
        try
        {
            levelEvent.Guarded(static due => due.Run(), levelEvent);
        }
        finally
        {
            runningFromTag = false;
        }
    }

    private void SetTagsActive(bool active, Func<string, bool> matches)
    {
        foreach (LevelEvent_Base levelEvent in taggedEvents.Where(entry => matches(entry.Key)).SelectMany(entry => entry.Value))
            levelEvent.tagActive = active;
    }
}
