/*
 * Parses topic files into tokens with their texts and lays the texts out as table columns.
 * ParseAll starts an entry at each unindented line and adds the cells of indented lines to the
 * latest entry. Whether a language is missing is checked only in ToColumns, once all cells are in.
 */
using System.Text.RegularExpressions;

namespace Corvelle.Content.Texts;

/// <summary>
/// One token of a topic file with its texts: the token on a line, then indented cells such as "en Yes | de Ja".
/// </summary>
internal sealed partial class TextEntry(SourceLine line)
{
    private const string English = "en";
    private const string AllOthers = "all";

    /// <summary>
    /// In the order of the table's columns. Arabic has the last column but is not offered, so it repeats English.
    /// </summary>
    private static readonly string[] Languages = [English, "zh", "tw", "es", "ko", "pt", "pl", "ja", "fr", "de"];

    private readonly Dictionary<string, string> _texts = [];

    public SourceLine Line => line;

    public string Token { get; } = line.Text.Trim();

    public static List<TextEntry> ParseAll(IEnumerable<SourceLine> lines)
    {
        List<TextEntry> entries = [];
        foreach (SourceLine line in lines.Where(line => !IsBlankOrComment(line.Text.TrimStart())))
        {
            // Blank lines are filtered out above, so there is a first character to look at.
            if (char.IsWhiteSpace(line.Text[0]))
            {
                (entries.LastOrDefault() ?? throw line.Error("texts need a token above them")).AddCells(line);
            }
            else
            {
                entries.Add(new TextEntry(line));
            }
        }

        return entries;
    }

    /// <summary>
    /// Gives eleven columns, the ten languages in order and then English again.
    /// </summary>
    public string[] ToColumns()
    {
        string[] missing = [.. Languages.Where(language => TextIn(language) is null)];
        if (missing.Length > 0)
        {
            throw line.Error($"'{Token}' has no text for {string.Join(", ", missing)}");
        }

        return [.. Languages.Append(English).Select(language => TextIn(language)!)];
    }

    private static bool IsBlankOrComment(string text) => text.Length == 0 || text.StartsWith("//", StringComparison.Ordinal);

    /// <summary>
    /// Other backslash pairs stay as they are. Cells are trimmed before this runs, so \s can put a
    /// space at the end of a text.
    /// </summary>
    private static string Unescape(string text) => Escape().Replace(text, escape => escape.Value[1] switch
    {
        'n' => "\n",
        's' => " ",
        var character => character.ToString(),
    });

    [GeneratedRegex(@"\\[ns|\\]")]
    private static partial Regex Escape();

    /// <summary>
    /// Takes a backslash together with the character after it, so "en a\|b | de c" splits only at
    /// the second bar.
    /// </summary>
    [GeneratedRegex(@"(?:\\.|[^|])+")]
    private static partial Regex Cell();

    /// <summary>
    /// The language's own text goes before "all". An empty text counts as a text, since only null
    /// falls through.
    /// </summary>
    private string? TextIn(string language) => _texts.GetValueOrDefault(language) ?? _texts.GetValueOrDefault(AllOthers);

    private void AddCells(SourceLine cells)
    {
        foreach (Match cell in Cell().Matches(cells.Text.Trim()))
        {
            // Splits at the first space only: "en Yes please" gives "en" and "Yes please".
            string[] words = cell.Value.Trim(' ', '\t').Split(' ', 2);
            string language = words[0];
            if (language != AllOthers && !Languages.Contains(language))
            {
                throw cells.Error($"'{language}' is none of {string.Join(", ", Languages)} or {AllOthers}; write a bar as \\|");
            }

            if (!_texts.TryAdd(language, words.Length > 1 ? Unescape(words[1].TrimStart(' ')) : ""))
            {
                throw cells.Error($"'{Token}' has two texts for {language}");
            }
        }
    }
}
