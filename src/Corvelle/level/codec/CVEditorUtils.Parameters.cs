
namespace Corvelle.Levels;

public static partial class CVEditorUtils
{
    /// <summary>
    /// Splits "(a, b, c)" at its commas into trimmed texts. Every parenthesis at the two ends goes, so a part can neither
    /// begin nor end with one; a comma always splits, even between quotes.
    /// </summary>
    /// <returns>False, with no parts, for a text that is not a list in parentheses or holds nothing.</returns>
    public static bool GetParameters(string text, out string[] parameters)
    {
        string list = text.Trim();
        parameters = [];
        if (list.Length <= 2 || list[0] != '(' || list[^1] != ')')
            return false;

        parameters = Array.ConvertAll(list.Trim('(', ')').Split(','), static part => part.Trim());
        return true;
    }

    /// <summary>The text without that beginning, and whether it had it.</summary>
    public static bool RemoveTextIfStartsWith(ref string text, string start)
    {
        if (!text.StartsWith(start, StringComparison.Ordinal))
            return false;

        text = text[start.Length..];
        return true;
    }
}
