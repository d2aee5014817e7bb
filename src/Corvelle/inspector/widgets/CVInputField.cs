using System.Globalization;

namespace Corvelle.Inspector;

/// <summary>
/// A text field that keeps its last valid text: a finished edit that does not read as its kind of number goes back to it.
/// A number is shown as it reads, so "05" becomes 5; a whole number stays whole, however long.
/// </summary>
public class CVInputField : TextField
{
    public bool isNullableField;
    public string lastValue = "";
    public bool selected;

    public CVInputField()
    {
        // Before any listener of the field, so that they all see the checked text.
        EditEnded += Validate;
        FocusChanged += focused => { if (focused && !selected) (lastValue, selected) = (Text, true); };
    }

    /// <summary>Whether a text is refused outright, whatever kind of number the field takes.</summary>
    public virtual bool IsInvalid(string text) => false;

    /// <summary>Sets the text as the program does, which is also the text to go back to.</summary>
    public void SetValue(string text)
    {
        SetSilently(text);
        lastValue = text;
    }

    public virtual void Validate(string text)
    {
        selected = false;
        if (IsInvalid(text))
        {
            SetSilently(lastValue);
        }
        else if (Content is not (FieldContent.Integer or FieldContent.Decimal))
        {
            lastValue = text;
        }
        else if (isNullableField && string.IsNullOrEmpty(text))
        {
            lastValue = text;
        }
        else if (ReadNumber(text) is { } number)
        {
            SetSilently(number);
            lastValue = number;
        }
        else
        {
            SetSilently(lastValue);
        }
    }

    private string? ReadNumber(string text)
    {
        if (Content == FieldContent.Integer)
            return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int whole)
                ? whole.ToString(CultureInfo.InvariantCulture)
                : null;

        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value.ToString(CultureInfo.InvariantCulture)
            : null;
    }
}
