
namespace Corvelle.Timing;

/// <summary>The families of controllers that have their own key hints.</summary>
public enum ControllerType
{
    Keyboard,
    SonyDualshock,
    Nintendo,
    Xbox,
    None,
    SonyDualsense,
    Steam,
}
