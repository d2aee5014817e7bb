
/*
 * Holds the settings of a field to type in, fixed where a property is marked, for the code that
 * reads the attribute.
 */
namespace Corvelle.Levels;

/// <summary>A field to type a number or a text in.</summary>
public sealed class InputFieldAttribute(
    string unit = "",
    FieldLines lineType = FieldLines.Single,
    int characterLimit = 40,
    int inputFieldHeight = ControlAttribute.LineHeight,
    bool autocomplete = false,
    bool multiline = false) : ControlAttribute(multiline)
{
    public readonly string unit = unit;
    public readonly FieldLines lineType = lineType;
    /// <summary>
    /// Above 0, it also bounds what StringPropertyInfo reads from a file: by default, 40
    /// characters.
    /// </summary>
    public readonly int characterLimit = characterLimit;
    public readonly int inputFieldHeight = inputFieldHeight;
    public readonly bool autocomplete = autocomplete;
}
