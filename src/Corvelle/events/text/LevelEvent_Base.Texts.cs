using Corvelle.Core;

namespace Corvelle.Levels;

// What the events that show a text share.
public partial class LevelEvent_Base
{
    /// <summary>The events of one kind on the editor's timeline; none outside the editor.</summary>
    protected static IEnumerable<T> TimelineEvents<T>() => PlaySession.editor?.timelineEvents.OfType<T>() ?? [];
}
