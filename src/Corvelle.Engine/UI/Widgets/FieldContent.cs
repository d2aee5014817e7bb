namespace Corvelle.Engine.UI;

/// <summary>What may be typed into a text field.</summary>
public enum FieldContent
{
    Text,
    Integer,
    Decimal,

    /// <summary>Any text, shown as dots and never copied.</summary>
    Password,
}
