using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvelle.Content.Audio;

/// <summary>A line of a patch, score or chart, split into words and key=value options.</summary>
internal sealed partial class Statement
{
    private readonly OrderedDictionary<string, string> _options = [];
    private readonly List<string> _words = [];

    public Statement(SourceLine line)
    {
        Line = line;
        foreach (string word in Split(line, char.IsWhiteSpace))
        {
            if (Option().Match(word) is not { Success: true } option)
            {
                _words.Add(word);
            }
            else if (!_options.TryAdd(option.Groups[1].Value, option.Groups[2].Value))
            {
                throw Error($"'{option.Groups[1].Value}' is given twice");
            }
        }
    }

    public SourceLine Line { get; }

    public IReadOnlyList<string> Words => _words;

    /// <summary>The lines that say something, without their comments.</summary>
    public static IEnumerable<SourceLine> Meaningful(IEnumerable<SourceLine> lines) =>
        lines.Select(line => line with { Text = Comment().Replace(line.Text, "$1").TrimEnd() }).Where(line => line.Text != "");

    /// <summary>Splits a line's text at the separators that stand outside quotes and brackets.</summary>
    public static List<string> Split(SourceLine line, Func<char, bool> isSeparator)
    {
        string text = line.Text;
        List<string> pieces = [];
        (int start, int depth, bool quoted) = (0, 0, false);
        for (int i = 0; i < text.Length; i++)
        {
            char letter = text[i];
            quoted ^= letter == '"';
            i += quoted && letter == '\\' ? 1 : 0;
            depth += quoted ? 0 : letter is '[' or '{' ? 1 : letter is ']' or '}' ? -1 : 0;
            if (!quoted && depth == 0 && isSeparator(letter))
            {
                pieces.Add(text[start..i]);
                start = i + 1;
            }
        }

        return quoted || depth != 0
            ? throw line.Error("a quote or bracket is left open")
            : [.. pieces.Append(text[start..]).Select(piece => piece.Trim()).Where(piece => piece != "")];
    }

    public ContentException Error(string message) => Line.Error(message);

    /// <summary>The word at an index; <paramref name="what"/> names it in the error when it is missing.</summary>
    public string Word(int index, string what) => index < _words.Count ? _words[index] : throw Error($"{what} is missing");

    /// <summary>Reads a number such as 2, .25, 1/3 or 4k.</summary>
    public double Number(string text, double min = double.MinValue, double max = double.MaxValue)
    {
        double value = text.Split('/') switch
        {
            [string above, string below] => Number(above) / Number(below),
            _ when text.EndsWith('k') => Number(text[..^1]) * 1000,
            _ => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double plain) ? plain : double.NaN,
        };
        return !double.IsFinite(value) ? throw Error($"'{text}' is not a number")
            : value < min ? throw Error($"{text} is too small: the least is {min}")
            : value > max ? throw Error($"{text} is too large: the most is {max}")
            : value;
    }

    public int Integer(string text, int min, int max) =>
        Number(text, min, max) is double value && double.IsInteger(value) ? (int)value : throw Error($"{text} is not whole");

    /// <summary>Removes an option and gives its text, or null when it is not there.</summary>
    public string? Take(string key) => _options.Remove(key, out string? value) ? value : null;

    public double? TakeNumber(string key, double min, double max) => Take(key) is { } text ? Number(text, min, max) : null;

    /// <summary>Removes an option of exactly so many numbers with commas between them.</summary>
    public double[]? TakeNumbers(string key, int count) => Take(key)?.Split(',') switch
    {
        null => null,
        { } texts when texts.Length == count => [.. texts.Select(text => Number(text, min: 0))],
        _ => throw Error($"'{key}' takes {count} numbers with commas between them"),
    };

    /// <summary>Removes and gives all the options that are left, in the order written.</summary>
    public KeyValuePair<string, string>[] TakeRest()
    {
        KeyValuePair<string, string>[] rest = [.. _options];
        _options.Clear();
        return rest;
    }

    /// <summary>Fails when an option was not taken, or when there are more words than were read.</summary>
    public void End(int wordsRead)
    {
        if (_options.Keys.Concat(_words.Skip(wordsRead)).FirstOrDefault() is { } extra)
        {
            throw Error($"'{extra}' means nothing here");
        }
    }

    [GeneratedRegex(@"^(\w+)=(.*)$")]
    private static partial Regex Option();

    [GeneratedRegex("""("(?:\\.|[^"\\])*")|//.*""")]
    private static partial Regex Comment();
}
