
namespace Corvelle.Levels;

/// <summary>Marks a property that the level file stores and the inspector edits.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class JsonPropertyAttribute(
    string name = "",
    string unit = "",
    string? customLocalizationKey = null,
    string placeholder = "",
    bool required = false,
    bool enabled = true,
    string? enableIf = null,
    string? saveIf = null) : Attribute
{
    /// <summary>The key in the file; empty for the property's own name.</summary>
    public readonly string name = name;

    public readonly string unit = unit;

    /// <summary>The key of the inspector's label, in place of the one made from the name.</summary>
    public readonly string? customLocalizationKey = customLocalizationKey;

    public readonly string placeholder = placeholder;
    public readonly bool required = required;
    public readonly bool enabled = enabled;

    /// <summary>A method of the event; while it gives false the property is neither shown nor written.</summary>
    public readonly string? enableIfMethod = enableIf;

    /// <summary>A method of the event; while it gives false the property is shown but not written.</summary>
    public readonly string? saveIfMethod = saveIf;
}
