using Corvelle.Core;
using Corvelle.Gameplay;

namespace Corvelle.Levels;

// What the events that show a text share.
public partial class LevelEvent_Base
{
    /// <summary>The player wants the texts of custom levels read out, whatever their authors chose.</summary>
    protected static bool NarrationIsForced =>
        Persistence.GetForceNarrateCustomLevels() && scnGame.levelToLoadSource == LevelSource.ExternalPath;

    /// <summary>The events of one kind on the editor's timeline; none outside the editor.</summary>
    protected static IEnumerable<T> TimelineEvents<T>() => PlaySession.editor?.timelineEvents.OfType<T>() ?? [];
}
