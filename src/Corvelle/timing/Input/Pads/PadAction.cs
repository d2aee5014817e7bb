
namespace Corvelle.Timing;

/// <summary>What the controls of a pad are bound to.</summary>
public enum PadAction
{
    MenuCancel = 52,
    MenuConfirm = 53,
    Hit = 54,
    FinerControl = 55,
    Up = 56,
    Down = 57,
    Left = 58,
    Right = 59,
    Pause = 60,
    FaceLeft = 61,
    FaceUp = 62,
}
