namespace Corvelle.Inspector;

/// <summary>A number field that also takes an expression of the level's script, written in braces.</summary>
public class ExpInputField : CVInputField
{
    public ExpInputField()
    {
        Content = FieldContent.Decimal;
        Validator = ValidateCharacter;
    }

    /// <summary>The character to put in, or the null character to refuse it.</summary>
    public char ValidateCharacter(string text, int charIndex, char addedChar)
    {
        if (charIndex == 0)
            return text.StartsWith('{') ? '\0' : addedChar == '{' ? addedChar : ValidateForContent(text, charIndex, addedChar);

        if (charIndex == text.Length)
        {
            if (text.EndsWith('}'))
                return '\0';
            if (addedChar == '}')
                return addedChar;
        }

        return text.StartsWith('{') ? addedChar : ValidateForContent(text, charIndex, addedChar);
    }

    public override bool IsInvalid(string text) => !text.StartsWith('{') && base.IsInvalid(text);

    public override void Validate(string text)
    {
        if (text.StartsWith('{'))
        {
            (selected, lastValue) = (false, text);
            return;
        }

        base.Validate(text);
    }
}
