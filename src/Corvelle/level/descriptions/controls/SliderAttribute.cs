
namespace Corvelle.Levels;

/// <summary>A slider between the property's limits, with a field beside it when it has a unit.</summary>
public sealed class SliderAttribute(
    string? unit = null,
    string? customIcon = null,
    float expandInputBy = 0,
    bool expandToLeft = true,
    bool multiline = false) : ControlAttribute(multiline)
{
    public readonly string? unit = unit;
    public readonly string? customIcon = customIcon;
    public readonly float expandInputBy = expandInputBy;
    public readonly bool expandToLeft = expandToLeft;
}
