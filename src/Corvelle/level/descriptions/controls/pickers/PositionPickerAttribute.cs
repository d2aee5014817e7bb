
namespace Corvelle.Levels;

/// <summary>Two fields for a pair, with a crosshair to pick it on the stage.</summary>
public sealed class PositionPickerAttribute(
    bool crosshair = false,
    bool switchUnits = true,
    string? units = null,
    bool multiline = false) : ControlAttribute(multiline)
{
    public readonly bool crosshair = crosshair;
    public readonly bool switchUnits = switchUnits;
    public readonly string? units = units;
}
