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

    /// <summary>Takes the blocks of the events that match off the timeline.</summary>
    void DeleteTimelineEvents(Predicate<LevelEvent_Base> match);
}
