using Corvelle.Core;

namespace Corvelle.Levels;

// Whether the setting holds while the level plays.
public sealed partial class Conditional_Accessibility
{
    protected override bool Test(LevelEvent_Base levelEvent, bool negated) => negated ^ effectType switch
    {
        ConditionalEffectType.Flashy => !game.reducedFlash,
        ConditionalEffectType.Narration => Narration.IsEnabled,
        _ => false,
    };
}
