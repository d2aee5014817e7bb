
namespace Corvelle.Timing;

/// <summary>What a player can ask for, whatever the device.</summary>
public enum CVInputAction
{
    Main,
    Cancel,
    Left,
    Right,
    Up,
    Down,
    Skip,
    Restart,
    Quit,
    FinerControl,
    FaceLeft,
    FaceUp,
    Select,
    None,
}
