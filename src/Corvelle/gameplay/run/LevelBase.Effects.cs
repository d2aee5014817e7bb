using Corvelle.Core;
using Corvelle.Effects;

namespace Corvelle.Gameplay;

// The switches that the effects read of the level being played.
public partial class LevelBase : IEffectsLevel
{
    /// <summary>The last story level, which dresses the ward and the lyrics its own way.</summary>
    public virtual bool isRazizu => false;

    LevelType IEffectsLevel.levelType => levelType;

    bool IEffectsLevel.oldBassDrop => oldBassDrop;

    bool IEffectsLevel.gentleBassDrop => gentleBassDrop;

    bool IEffectsLevel.flashTextEnabled => flashTextEnabled;

    bool IEffectsLevel.useFlashFontForFloatingText => useFlashFontForFloatingText;

    int IEffectsLevel.floatingTextsCreatedCount
    {
        get => floatingTextsCreatedCount;
        set => floatingTextsCreatedCount = value;
    }

    bool IEffectsLevel.manualLyricAlpha => manualLyricAlpha;

    bool IEffectsLevel.ReflectionFollowsJumps(int rowID) => rowReflectionsJumping || rowReflectionJumpOverrides.Contains(rowID);
}
