
namespace Corvelle.Levels;

/// <summary>A position picker that also takes expressions.</summary>
public sealed class ExpPositionPickerAttribute(
    bool crosshair = false,
    bool percent = true,
    bool multiline = false) : ControlAttribute(multiline)
{
    public readonly bool crosshair = crosshair;
    public readonly bool percent = percent;
}
