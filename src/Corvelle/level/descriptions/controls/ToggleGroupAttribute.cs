
/*
 * Holds the settings for a row of buttons, while multiline and labelHeight go on to
 * ControlAttribute, where a height of 0 means no label.
 */
namespace Corvelle.Levels;

/// <summary>A row of buttons, of which one is on.</summary>
public sealed class ToggleGroupAttribute(
    bool icons = false,
    string? customIcon = null,
    string? customLocalizationKey = null,
    string[]? options = null,
    bool multiline = false,
    int labelHeight = ControlAttribute.LineHeight) : ControlAttribute(multiline, labelHeight)
{
    public readonly bool icons = icons;
    public readonly string? customIcon = customIcon;
    public readonly string? customLocalizationKey = customLocalizationKey;
    /// <summary>
    /// Null when the property names no options.
    /// </summary>
    public readonly string[]? options = options;
}
