
namespace Corvelle.Gameplay;

/// <summary>The rule by which the pulses of a classic beat are swung.</summary>
public enum SwingBeatType
{
    Normal,
    SwingSimpleThird,
    SwingSimpleQuarter,
    SwingCustom,
    SwingCustomNew,
    SwingCustomReverse,
    SwingSimpleCustom,
    SwingSimpleCustomReverse,
    SwingDefineSpacing,
}
