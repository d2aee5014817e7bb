using Corvelle.Levels;

namespace Corvelle.Core;

public partial interface IPlayEditor
{
    /// <summary>The events of the blocks on the editor's timeline, in order.</summary>
    IEnumerable<LevelEvent_Base> timelineEvents { get; }

    /// <summary>
    /// The place on the editor's timeline, at the timeline's snapping, that is not before <paramref name="earliest"/>:
    /// <paramref name="at"/> where it is not, else the earliest. Without a timeline, <paramref name="at"/>.
    /// </summary>
    BarAndBeat NotBeforeOnTimeline(BarAndBeat at, BarAndBeat earliest);

    /// <summary>
    /// The level for a game scene that starts beside the editor, made of copies of the editor's events, when the editor has
    /// one waiting; the level is then not written out and read again. For a preview that rests until it plays, only the
    /// events its stage is made from are copied (<see cref="CVLevelData.holdsOnlyWhatRestReads"/>), and the rest come from
    /// <see cref="TakeLoadedLevelAgain"/> when it plays. Null when play is to take the level's text.
    /// </summary>
    CVLevelData? TakeLevelDocument();

    /// <summary>
    /// The level of <see cref="TakeLevelDocument"/> as a reading to be taken a part a frame, when its rows, decorations and
    /// conditionals are more than one frame reads well; with whether it holds only what a resting preview reads. Null when
    /// the level is to be taken otherwise.
    /// </summary>
    (LevelReading reading, bool holdsOnlyWhatRestReads)? TakeLevelReading();

    /// <summary>
    /// Whether the level that a game scene beside the editor took last, by <see cref="TakeLevelDocument"/> or
    /// <see cref="IPlayEditor.TakeLevelText"/>, can be had again from <see cref="TakeLoadedLevelAgain"/>: false when the
    /// editor's level changed between writing that text and its taking.
    /// </summary>
    bool loadedLevelCanBeTakenAgain { get; }

    /// <summary>
    /// The level that the game scene beside the editor took last, made again of copies of the editor's events: as it was
    /// kept before the first edit since, or as it is now when nothing has been edited. Null when it cannot be made.
    /// </summary>
    CVLevelData? TakeLoadedLevelAgain();

    /// <summary>
    /// Before <see cref="TakeLoadedLevelAgain"/>: makes what it gives a part a frame, where that is too much for one frame;
    /// it ends at once where there is little to make, and the level is then made as it is taken.
    /// </summary>
    IEnumerable<Wait> MakeLoadedLevelAgain();

    /// <summary>Takes the blocks of the events that match off the timeline.</summary>
    void DeleteTimelineEvents(Predicate<LevelEvent_Base> match);
}
