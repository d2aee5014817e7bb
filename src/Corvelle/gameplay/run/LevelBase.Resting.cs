using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Gameplay;

// The editor's preview rests, showing the level's stage, until it is played. While it rests it holds only the rows and
// decorations that stand on that stage: the events of the timeline are the editor's, and are copied and prepared for
// play once a play starts, from the version of the level that the preview loaded.
public partial class LevelBase
{
    /// <summary>
    /// Whether the level holds only its rows and decorations until it plays, the rest of its events let go of; they are
    /// taken back from the editor by <see cref="TakeBackTimelineEvents"/>.
    /// </summary>
    public bool eventsLetGo { get; private set; }

    /// <summary>A row or a decoration: a record that stands on the stage from the level's loading on.</summary>
    private static bool IsStageRecord(LevelEvent_Base levelEvent) => levelEvent is LevelEvent_MakeRow or LevelEvent_MakeSprite;

    /// <summary>
    /// A level file loaded beside the editor, to be shown until the editor plays it, when the editor can give the same
    /// version of it again then. A level that the editor gave without the timeline's events always rests: only a play can
    /// take them.
    /// </summary>
    private bool RestsUntilItPlays() => data is not null && GetType() == typeof(LevelBase)
        && (data.holdsOnlyWhatRestReads || PlaySession.editor is { playAsSoonItReloads: false, loadedLevelCanBeTakenAgain: true });

    /// <summary>
    /// Keeps only the rows and decorations. What the stage needs of the other events while it rests (the tempo and the
    /// lengths of the bars) is noted before.
    /// </summary>
    private void LetGoOfTimelineEvents()
    {
        levelEvents = levelEvents.FindAll(IsStageRecord);
        data!.levelEvents = levelEvents;
        data.holdsOnlyWhatRestReads = true;
        FindTaggedEvents();
        eventsLetGo = true;
    }

    private void FindTaggedEvents()
    {
        taggedEvents.Clear();
        foreach (var tagged in levelEvents.Where(other => !other.tag.IsNullOrEmpty()).GroupBy(other => other.tag!))
            taggedEvents[tagged.Key] = [.. tagged];
    }

    /// <summary>
    /// Before a play of a level that rested: copies of the timeline's events, of the version the level was loaded from,
    /// prepared and sorted into their bars as a loading does, beside the rows and decorations already on the stage. A
    /// failure clears <see cref="loadingSuccessful"/> and tells the editor.
    /// </summary>
    public IEnumerable<Wait> TakeBackTimelineEvents()
    {
        if (!eventsLetGo || data is null)
            yield break;

        // A long level is made over frames first, while the preview still rests: an edit meanwhile is kept out of it.
        if (PlaySession.editor?.MakeLoadedLevelAgain() is { } making)
            yield return Wait.For(making);
        eventsLetGo = false;
        CVLevelData document = data;
        CVLevelData? taken = PlaySession.editor?.TakeLoadedLevelAgain();
        // Reading the copy made it the current document; the events' conditions are the loaded level's.
        CVLevelData.current = document;
        if (taken is null)
        {
            FailLoading("The level to play could not be made again from the editor's events.");
            StayAtRest(document);
            PlaySession.editor?.ShowLevelDataMissing();
            yield break;
        }

        List<LevelEvent_Base> timeline = taken.levelEvents.FindAll(levelEvent =>
            !IsStageRecord(levelEvent) && levelEvent.CheckConditionals(checkConstantOnly: true));
        levelEvents = InSortOrder(levelEvents, timeline);
        document.levelEvents = levelEvents;
        document.holdsOnlyWhatRestReads = false;
        FindTaggedEvents();
        dynamicallyAddedEvents.Clear();
        // Taking a long level may have filled this frame; its events are sorted and prepared from the next.
        yield return Wait.NextFrame;
        yield return Wait.For(PrepareEvents(noteTempo: false, stageMade: true));
        if (loadingSuccessful)
            yield break;

        StayAtRest(document);
        PlaySession.editor?.ShowLevelDataMissing();
    }

    /// <summary>
    /// After a play that could not take its events back: the stage alone again, so that the next play tries again rather
    /// than starting on the rows with nothing to play.
    /// </summary>
    private void StayAtRest(CVLevelData document)
    {
        CVLevelData.current = document;
        LetGoOfTimelineEvents();
        loadingSuccessful = true;
    }

    /// <summary>
    /// The rows and decorations and the timeline's events in one list in sort order, the stage's first among equals: the
    /// order a reading gives them, which reads the stage's records before the events and keeps the order of equals.
    /// </summary>
    private static List<LevelEvent_Base> InSortOrder(List<LevelEvent_Base> stage, List<LevelEvent_Base> timeline)
    {
        List<LevelEvent_Base> merged = new(stage.Count + timeline.Count);
        int s = 0, t = 0;
        while (s < stage.Count || t < timeline.Count)
        {
            bool stageNext = t == timeline.Count || (s < stage.Count && stage[s].sortOrder <= timeline[t].sortOrder);
            merged.Add(stageNext ? stage[s++] : timeline[t++]);
        }

        return merged;
    }
}
