
namespace Corvelle.Core;

/// <summary>How far levels may move the game's windows.</summary>
public enum WindowMovement
{
    Full,
    OneScreen,
    Off,
    Simulate,
}
