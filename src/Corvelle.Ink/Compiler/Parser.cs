using Corvelle.Ink.Format;

namespace Corvelle.Ink.Compiler;

/// <summary>Reads one source file into a <see cref="Script"/>. This part knows lines: headers, weave and logic.</summary>
internal sealed partial class Parser(string source, string fileName, Script script, Func<string, string?>? include)
{
    private const int MaxNesting = 48;
    // The language lets an author leave a note to self on a line of its own ("TODO: ..."); it is read and dropped.
    private const string AuthorsNote = "TODO";

    private static readonly Verbatim Newline = new("\n");

    private readonly Scanner scanner = new(source, fileName);
    private Flow flow = script.Top;
    private int nesting;

    public void ParseFile()
    {
        for (scanner.SkipBlankLines(); !scanner.AtEnd; scanner.SkipBlankLines())
        {
            try
            {
                if (scanner.Sees("="))
                    ParseHeader();
                else if (scanner.Sees("}"))
                    TakeLoneClosingBrace();
                else
                    ParseLine(flow.Body);
                if (!scanner.AtLineEnd())
                    throw scanner.Expected("the end of the line");
            }
            catch (SyntaxException mistake)
            {
                script.Report(mistake.Place, mistake.Message);
                (nesting, tagIsOpen) = (0, false);
                scanner.TakeLine();
            }
        }
    }

    /// <summary>
    /// A function is often closed with a brace of its own, by authors who write it as code: the language lets that brace
    /// be, and the function still ends at the next header. Anywhere else a lone brace is a mistake.
    /// </summary>
    private void TakeLoneClosingBrace()
    {
        if (!flow.IsFunction)
            throw scanner.Error("This '}' closes no '{'.");
        scanner.Take("}");
    }

    /// <summary>Guards the recursion: source comes from strangers, and a stack overflow cannot be caught.</summary>
    private T Nested<T>(Func<T> parse)
    {
        if (++nesting > MaxNesting)
            throw scanner.Error("This is nested too deeply.");

        T result = parse();
        nesting--;
        return result;
    }

    private void ParseHeader()
    {
        bool isKnot = scanner.TakeWhile(c => c == '=').Length > 1;
        bool isFunction = scanner.TakeWord("function");
        string name = scanner.ExpectName();
        // A stitch belongs to the knot above it, or to the top of the file before the first knot.
        Flow parent = isKnot ? script.Top : flow.IsStitch ? flow.Parent! : flow;
        flow = new Flow(name, parent) { IsFunction = isFunction, IsStitch = !isKnot, Parameters = ParseParameters() };
        if (!parent.Children.TryAdd(name, flow))
            throw scanner.Error($"There is already something called '{name}' here.");
        scanner.TakeWhile(c => c is '=' or ' ' or '\t');
    }

    private List<(string Name, bool IsReference)> ParseParameters() => !scanner.Take("(") ? [] : ParseListUntil(")", () =>
    {
        bool isReference = scanner.TakeWord("ref");
        scanner.Take("->");
        return (scanner.ExpectName(), isReference);
    });

    private List<T> ParseListUntil<T>(string closing, Func<T> parseItem)
    {
        if (scanner.Take(closing))
            return [];

        List<T> items = ParseCommaSeparated(parseItem);
        scanner.Expect(closing);
        return items;
    }

    private List<T> ParseCommaSeparated<T>(Func<T> parseItem)
    {
        List<T> items = [parseItem()];
        while (scanner.Take(","))
            items.Add(parseItem());
        return items;
    }

    private bool TakeDash() => scanner.Attempt(() => scanner.Take("-") && scanner.Next != '>');

    private void ParseLine(List<Statement> into)
    {
        if (CountBullets(TakeDash) is var depth and > 0)
        {
            into.Add(new Gather(depth, ParseLabel()));
            if (scanner.AtLineEnd())
                return;
        }

        if (scanner.Next is '*' or '+')
            into.Add(ParseOption());
        else if (scanner.Take("~"))
            ParseLogic(into);
        else if (scanner.TakeWord(AuthorsNote))
            scanner.TakeLine();
        else if (!ParseDeclaration())
            ParseTextLine(into);
    }

    /// <summary>The lines of a branch or an alternative, up to the dash of the next or the closing brace.</summary>
    private List<Statement> ParseBlock()
    {
        List<Statement> block = [Newline];
        for (scanner.SkipBlankLines(); !AtBlockEnd(); scanner.SkipBlankLines())
        {
            ParseLine(block);
            if (!scanner.AtLineEnd() && scanner.Next != '}')
                throw scanner.Expected("the end of the line");
        }

        return block;

        bool AtBlockEnd() => scanner.AtEnd || scanner.Next is '}' or '=' || (scanner.Next == '-' && !scanner.Sees("->"));
    }

    private int CountBullets(Func<bool> takeBullet)
    {
        int count = 0;
        while (takeBullet())
            count++;
        return count <= MaxNesting ? count : throw scanner.Error("This is nested too deeply.");
    }

    private Container ParseLabel()
    {
        var container = new Container(null, Counting.Visits | Counting.Turns | Counting.AtStartOnly);
        string? label = null;
        if (scanner.Attempt(() => scanner.Take("(") && (label = scanner.TakeName()) is not null && scanner.Take(")")))
        {
            container.Name = label;
            if (!flow.Labels.TryAdd(label!, container))
                throw scanner.Error($"There is already a label '{label}' here.");
        }

        return container;
    }

    private Option ParseOption()
    {
        string bullet = scanner.Next.ToString();
        int depth = CountBullets(() => scanner.Take(bullet));
        Container container = ParseLabel();
        if (container.Name is not null && scanner.AtLineEnd())
            scanner.SkipBlankLines();

        Expression? condition = ParseOptionConditions();
        scanner.SkipBlanks();
        // Conditions that end their line leave the option's text to the next one.
        if (condition is not null && scanner.AtLineEnd())
            scanner.SkipBlankLines();
        List<Statement> start = ParseOptionText();
        (List<Statement> choiceOnly, List<Statement> rest) = ([], []);
        if (scanner.Take("["))
        {
            choiceOnly = ParseOptionText();
            scanner.Expect("]");
            rest = ParseOptionText();
        }

        bool isFallback = start.Count + choiceOnly.Count + rest.Count == 0;
        if (!scanner.Attempt(() => scanner.Take("->") && scanner.AtLineEnd()))
            ParseJumps(rest);
        rest.Add(Newline);
        return new Option(depth, container, bullet == "+", condition, start, choiceOnly, rest, isFallback);
    }

    private Expression? ParseOptionConditions()
    {
        Expression? all = null;
        Expression? next = null;
        while (scanner.Attempt(TakeCondition))
            all = all is null ? next : new Operation("&&", all, next!);
        return all;

        bool TakeCondition()
        {
            // Further conditions may stand on lines of their own.
            if (all is not null)
                scanner.SkipBlankLines();
            return scanner.Take("{") && (next = TryExpressionBefore("}")) is not null;
        }
    }

    private void ParseLogic(List<Statement> into)
    {
        int callsBefore = callsParsed;
        into.Add(ParseLogicStatement());

        // A function may print, and then its output is a line of its own.
        if (callsParsed > callsBefore)
            into.Add(Newline);
    }

    private Statement ParseLogicStatement()
    {
        Place place = scanner.Place;
        if (scanner.TakeWord("return"))
            return new Return(place, scanner.AtLineEnd() ? null : ParseExpression());

        if (scanner.TakeWord("temp"))
        {
            string temporary = scanner.ExpectName();
            flow.Temporaries.Add(temporary);
            return new Assign(place, temporary, scanner.Take("=") ? ParseExpression() : new Literal(0), DeclaresTemporary: true);
        }

        int start = scanner.Position;
        if (scanner.TakeName() is { } name && ParseNewValue(new Name(place, name)) is { } value)
            return new Assign(place, name, value, DeclaresTemporary: false);

        scanner.Position = start;
        return ParseExpression() is Call call ? new Evaluate(call) : throw scanner.Error("A '~' line must assign, call or return.");
    }

    private Expression? ParseNewValue(Name variable)
    {
        foreach (string sign in (string[])["+", "-"])
        {
            if (scanner.Take(sign + sign))
                return new Operation(sign, variable, new Literal(1));
            if (scanner.Take(sign + "="))
                return new Operation(sign, variable, ParseExpression());
        }

        return scanner.Take("=") ? ParseExpression() : null;
    }
}
