namespace Corvelle.Engine.Input;

/// <summary>The family of a pad, which tells what is printed on its buttons.</summary>
public enum PadKind
{
    Generic,
    Xbox,
    DualShock,
    DualSense,
    Nintendo,
}
