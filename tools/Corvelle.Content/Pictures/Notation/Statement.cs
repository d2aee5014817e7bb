using System.Text.RegularExpressions;

namespace Corvelle.Content.Pictures;

/// <summary>A line of the picture notation, <c>word argument … name=option …</c>, and the lines indented below it.</summary>
internal sealed partial class Statement
{
    /// <summary>Options that may be written without a value, which is then 1.</summary>
    private static readonly string[] Flags = ["flip", "upend", "shade"];

    private readonly List<Statement> _body = [];
    private (string[] Arguments, (string Name, string Text)[] Options)? _words;

    private Statement(SourceLine line)
    {
        Line = line;
        Word = line.Text.Split(' ', 2)[0];
    }

    /// <summary>The line without its indentation and comment.</summary>
    public SourceLine Line { get; }

    public string Word { get; }

    public IReadOnlyList<Statement> Body => _body;

    // Split on demand, because the rows of a grid are statements that must not be read as words.
    public IReadOnlyList<string> Arguments => (_words ??= Split()).Arguments;

    public IReadOnlyList<(string Name, string Text)> Options => (_words ??= Split()).Options;

    /// <summary>The first argument, for statements that define something.</summary>
    public string Name => Arguments.Count > 0 ? Arguments[0] : throw new NotationException($"'{Word}' needs a name");

    /// <summary>Reads lines into a tree by their indentation.</summary>
    public static IReadOnlyList<Statement> Read(IEnumerable<SourceLine> lines)
    {
        List<Statement> top = [];
        Stack<(int Indent, List<Statement> Siblings)> open = new([(0, top)]);
        foreach (SourceLine line in Joined(lines))
        {
            string text = line.Text;
            int indent = text.Length - text.TrimStart().Length;
            if (text.Length == 0)
            {
                continue;
            }

            if (indent > open.Peek().Indent && open.Peek().Siblings is [.., Statement parent])
            {
                open.Push((indent, parent._body));
            }

            while (indent < open.Peek().Indent)
            {
                open.Pop();
            }

            if (indent != open.Peek().Indent)
            {
                throw line.Error("the indentation matches no line above");
            }

            open.Peek().Siblings.Add(new Statement(line with { Text = text[indent..] }));
        }

        return top;
    }

    /// <summary>Does something on this statement's behalf, blaming its line for any mistake.</summary>
    public void Blame(Action action)
    {
        try
        {
            action();
        }
        catch (NotationException mistake)
        {
            throw Line.Error(mistake.Message);
        }
    }

    /// <summary>Removes comments, and joins a line that ends in a blank and a backslash to the next.</summary>
    private static List<SourceLine> Joined(IEnumerable<SourceLine> lines)
    {
        List<SourceLine> joined = [];
        foreach (SourceLine line in lines)
        {
            string text = Comment().Replace(line.Text, "").TrimEnd();
            if (joined is [.., SourceLine last] && last.Text.EndsWith(" \\", StringComparison.Ordinal))
            {
                joined[^1] = last with { Text = last.Text[..^1] + text.TrimStart() };
            }
            else
            {
                joined.Add(line with { Text = text });
            }
        }

        return joined;
    }

    [GeneratedRegex(@"(^|\s)//.*")]
    private static partial Regex Comment();

    [GeneratedRegex(@"^(\w+|\S)=([^=].*)$")]
    private static partial Regex Option();

    private (string[], (string, string)[]) Split()
    {
        List<string> arguments = [];
        List<(string, string)> options = [];
        foreach (string word in Words(Line.Text[Word.Length..]))
        {
            if (Option().Match(Flags.Contains(word) ? $"{word}=1" : word) is { Success: true } option)
            {
                options.Add((option.Groups[1].Value, option.Groups[2].Value));
            }
            else
            {
                arguments.Add(word);
            }
        }

        return ([.. arguments], [.. options]);
    }

    /// <summary>Splits at the blanks that are outside brackets and quotes.</summary>
    private static IEnumerable<string> Words(string text)
    {
        int start = 0;
        int depth = 0;
        bool quoted = false;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || (text[i] == ' ' && depth == 0 && !quoted))
            {
                if (i > start)
                {
                    yield return text[start..i];
                }

                start = i + 1;
                continue;
            }

            quoted ^= text[i] == '"';
            depth += quoted ? 0 : text[i] switch { '(' or '[' => 1, ')' or ']' => -1, _ => 0 };
        }
    }
}
