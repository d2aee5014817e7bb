
namespace Corvelle.Levels;

/// <summary>The six beats of a row's pattern. Each mouse button that is on cycles its own pair of marks.</summary>
public sealed class BeatModifiersAttribute(
    bool leftClick = true,
    bool middleClick = false,
    bool rightClick = false,
    bool syncoBeat = false) : ControlAttribute(multiline: true)
{
    public readonly bool leftClick = leftClick;
    public readonly bool middleClick = middleClick;
    public readonly bool rightClick = rightClick;
    public readonly bool syncoBeat = syncoBeat;
}
