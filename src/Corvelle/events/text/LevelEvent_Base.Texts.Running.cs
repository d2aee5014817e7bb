using Corvelle.Core;
using Corvelle.Gameplay;

namespace Corvelle.Levels;

public partial class LevelEvent_Base
{
    /// <summary>The player wants the texts of custom levels read out, whatever their authors chose.</summary>
    protected static bool NarrationIsForced =>
        Persistence.GetForceNarrateCustomLevels() && scnGame.levelToLoadSource == LevelSource.ExternalPath;
}
