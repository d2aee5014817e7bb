
namespace Corvelle.Timing;

/// <summary>What a button is doing in this frame.</summary>
public enum CVButtonState
{
    WentDown,
    WentUp,
    IsDown,
    IsUp,
}
