namespace Corvelle.Engine.Input;

/// <summary>Sticks run from -1 to 1, positive to the right and up; triggers run from 0 to 1.</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
