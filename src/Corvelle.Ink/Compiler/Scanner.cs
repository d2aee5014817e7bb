using System.Text.RegularExpressions;

namespace Corvelle.Ink.Compiler;

/// <summary>A position in source text, from which comments have been removed.</summary>
internal sealed partial class Scanner
{
    private readonly string text;
    private readonly string file;
    private readonly List<int> lineStarts = [0];

    public Scanner(string source, string fileName)
    {
        // A block comment leaves its line breaks behind, so that line numbers stay true.
        text = Comment().Replace(source.TrimStart('\uFEFF').ReplaceLineEndings("\n"), c => new string('\n', c.ValueSpan.Count('\n')));
        file = fileName;
        lineStarts.AddRange(Enumerable.Range(1, text.Length).Where(i => text[i - 1] == '\n'));
    }

    public int Position { get; set; }

    public bool AtEnd => Position >= text.Length;

    /// <summary>The next character. The source counts as ending in a line break.</summary>
    public char Next => AtEnd ? '\n' : text[Position];

    public ReadOnlySpan<char> Rest => text.AsSpan(Math.Min(Position, text.Length));

    public Place Place => new(file, lineStarts.BinarySearch(Position) is var line && line >= 0 ? line + 1 : ~line);

    public static bool IsNameCharacter(char c) => char.IsLetterOrDigit(c) || c == '_';

    public SyntaxException Error(string message) => new(Place, message);

    public SyntaxException Expected(string what) => Error($"Expected {what} but saw {(Next == '\n' ? "the end of the line" : $"'{Line()}'")}.");

    public bool Sees(string symbol) => Rest.StartsWith(symbol, StringComparison.Ordinal);

    /// <summary>Takes the symbol if it comes next, not counting blanks.</summary>
    public bool Take(string symbol) => Attempt(() =>
    {
        SkipBlanks();
        bool found = Sees(symbol);
        Position += symbol.Length;
        return found;
    });

    /// <summary>Takes a word unless it is only the beginning of a longer one.</summary>
    public bool TakeWord(string word) => Attempt(() => Take(word) && !IsNameCharacter(Next));

    public void Expect(string symbol)
    {
        if (!Take(symbol))
            throw Expected($"'{symbol}'");
    }

    public string TakeWhile(Func<char, bool> accepts)
    {
        int start = Position;
        while (!AtEnd && accepts(Next))
            Position++;
        return text[start..Position];
    }

    /// <summary>A name may begin with a digit, but cannot be only digits.</summary>
    public string? TakeName()
    {
        string name = "";
        return Attempt(() =>
        {
            SkipBlanks();
            name = TakeWhile(IsNameCharacter);
            return !name.All(char.IsAsciiDigit);
        }) ? name : null;
    }

    public string ExpectName() => TakeName() ?? throw Expected("a name");

    public string TakeLine() => TakeWhile(c => c != '\n');

    public void SkipBlanks() => TakeWhile(c => c is ' ' or '\t');

    public void SkipBlankLines() => TakeWhile(c => c is ' ' or '\t' or '\n');

    public bool AtLineEnd()
    {
        SkipBlanks();
        return Next == '\n';
    }

    /// <summary>Goes back to where it was unless the attempt succeeds.</summary>
    public bool Attempt(Func<bool> attempt)
    {
        int start = Position;
        bool succeeded = attempt();
        if (!succeeded)
            Position = start;
        return succeeded;
    }

    [GeneratedRegex(@"//[^\n]*|/\*.*?(\*/|\z)", RegexOptions.Singleline)]
    private static partial Regex Comment();

    private string Line() => (Rest.IndexOf('\n') is var end and >= 0 ? Rest[..end] : Rest).Trim().ToString();
}
