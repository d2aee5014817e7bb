/*
 * Turns prose into statements, keeping text, glue, tags, jumps and braces in source order.
 * ParseTextLine handles a whole line through ParseTextAndJumps, which lets ParseText read up to an
 * arrow and ParseJumps read from there. Braces go through ParseBraces to ParseInsideBraces, whose
 * branches come back to the same text methods or to ParseBlock. All of them share tagIsOpen, so
 * whoever finishes a piece of content that may hold a tag calls CloseTag on it.
 */
using System.Text;
using Corvelle.Ink.Format;

namespace Corvelle.Ink.Compiler;

// Prose, and what can stand in the middle of it: glue, tags, diverts and braces.
internal sealed partial class Parser
{
    private static readonly (string Symbol, string Word, Ordering Ordering)[] Orderings =
    [
        ("$", "stopping", Ordering.Stopping),
        ("&", "cycle", Ordering.Cycle),
        ("!", "once", Ordering.Once),
        ("~", "shuffle", Ordering.Shuffle),
    ];

    /// <summary>
    /// True while a BeginTag has been written without its EndTag. ParseFile clears it after a
    /// mistake, so that the next line does not start inside a tag.
    /// </summary>
    private bool tagIsOpen;

    private static void TrimEnd(List<Statement> content, string ending)
    {
        if (content is not [.., Verbatim { Item: string text }] || text == "\n")
            return;

        content.RemoveAt(content.Count - 1);
        // Text that was only blanks disappears if the ending is empty, and becomes a single blank
        // if the ending is one.
        if (text.TrimEnd(' ', '\t') + ending is { Length: > 0 } trimmed)
            content.Add(new Verbatim(trimmed));
    }

    /// <summary>
    /// The first statement decides about the line break: "Go -&gt; b" gets one after its jump,
    /// while "-&gt; b" alone gets none.
    /// </summary>
    private void ParseTextLine(List<Statement> into)
    {
        List<Statement> line = ParseTextAndJumps();
        // Trimming looks only at the last statement, so it must happen before CloseTag can add an
        // EndTag behind the text.
        TrimEnd(line, "");
        CloseTag(line);
        into.AddRange(line);

        // Tags on a line of their own belong to the line after.
        if (line is not ([] or [Verbatim { Item: Command.BeginTag } or Jump or LeaveTunnel, ..]))
            into.Add(Newline);
    }

    private List<Statement> ParseOptionText()
    {
        // Arrows also end this text, and are left for ParseOption to read once all the parts of
        // the option are known.
        List<Statement> content = ParseText(stops: "[]");
        CloseTag(content);
        return content;
    }

    private List<Statement> ParseTextAndJumps(string stops = "")
    {
        List<Statement> content = ParseText(stops);
        if (scanner.Sees("->") || scanner.Sees("<-"))
        {
            CloseTag(content);
            TrimEnd(content, " ");
            ParseJumps(content);
            scanner.SkipBlanks();
        }

        return content;
    }

    private List<Statement> ParseText(string stops)
    {
        List<Statement> content = [];
        while (true)
        {
            // Words are read first on each round because Take skips blanks: those before a symbol
            // are part of the text and would be lost.
            if (ParseWords(stops) is { Length: > 0 } words)
                content.Add(new Verbatim(words));

            if (scanner.Take("<>"))
                content.Add(new Verbatim(Command.Glue));
            else if (scanner.Take("#"))
                OpenTag(content);
            else if (scanner.Take("{"))
                content.Add(Nested(ParseBraces));
            else
                return content;
        }
    }

    private string ParseWords(string stops)
    {
        var words = new StringBuilder();
        while (!AtSymbol() && !stops.Contains(scanner.Next))
        {
            // The character after a backslash is added without being tested, so "\#1" gives "#1".
            // A backslash at the end of a line is dropped.
            if (scanner.Next == '\\')
                scanner.Position++;
            if (scanner.Next == '\n')
                break;
            words.Append(scanner.Next);
            scanner.Position++;
        }

        return words.ToString();

        // Within quotes, arrows and number signs are only text.
        bool AtSymbol() => scanner.Next is '{' or '}' or '|' or '\n' || scanner.Sees("<>")
            || (stops != Quote && (scanner.Next == '#' || scanner.Sees("->") || scanner.Sees("<-")));
    }

    private void OpenTag(List<Statement> content)
    {
        CloseTag(content);
        content.Add(new Verbatim(Command.BeginTag));
        tagIsOpen = true;
        scanner.SkipBlanks();
    }

    private void CloseTag(List<Statement> content)
    {
        if (tagIsOpen)
            content.Add(new Verbatim(Command.EndTag));
        tagIsOpen = false;
    }

    private void ParseJumps(List<Statement> into)
    {
        if (scanner.Take("<-"))
        {
            into.Add(new Jump(ParseTarget(), JumpKind.Thread));
            return;
        }

        // "->->" is tried first because "->" is its beginning. A target followed by another arrow
        // is a tunnel: "-> a -> b" is a tunnel to a and a divert to b, and in "-> a ->" the last
        // arrow only marks the tunnel and ends the loop.
        while (!scanner.Take("->->"))
        {
            bool afterTunnel = into is [.., Jump { Kind: JumpKind.Tunnel }];
            if (!scanner.Take("->") || (afterTunnel && !SeesName()))
                return;

            Call target = ParseTarget();
            scanner.SkipBlanks();
            into.Add(new Jump(target, scanner.Sees("->") ? JumpKind.Tunnel : JumpKind.Divert));
        }

        into.Add(new LeaveTunnel(SeesName() ? ParseTarget() : null));

        bool SeesName() => !scanner.AtLineEnd() && Scanner.IsNameCharacter(scanner.Next);
    }

    private Call ParseTarget() => new(ParseName(), scanner.Take("(") ? ParseListUntil(")", ParseExpression) : []);

    // A tag that was open before the braces goes on through them and after them.
    private Statement ParseBraces()
    {
        (bool tagWasOpen, tagIsOpen) = (tagIsOpen, false);
        // ParseBlock stops at a header or at the end of the source, perhaps far below, so an
        // unclosed brace is reported where it was opened.
        Place opening = scanner.Place;
        Statement logic = ParseInsideBraces();
        if (!scanner.Take("}"))
            throw scanner.AtEnd || scanner.Next == '=' ? new SyntaxException(opening, "This '{' is never closed.") : scanner.Expected("'}'");
        tagIsOpen = tagWasOpen;
        return logic;
    }

    /// <summary>
    /// The order of the tests matters, since an ordering mark such as "!" could also begin an
    /// expression. After that, "{x: a|b}" is a condition, "{a|b}" a stopping sequence and "{x}" a
    /// value to print.
    /// </summary>
    private Statement ParseInsideBraces()
    {
        if (ParseOrdering() is var ordering and not Ordering.None)
            return new Alternatives(ordering, SeesLineEnd() ? ParseDashed(ParseBlock) : ParseBarSeparated());
        if (scanner.AtLineEnd())
            return new Branching(null, ParseDashed(ParseBranch));
        if (TryExpressionBefore(":") is { } subject)
            return SeesLineEnd() ? ParseBranches(subject) : ParseInlineBranches(subject);
        return SeesBar() ? new Alternatives(Ordering.Stopping, ParseBarSeparated()) : new Print(ParseExpression());
    }

    // Blanks are left where they are when text follows, because they belong to it.
    private bool SeesLineEnd() => scanner.Attempt(scanner.AtLineEnd);

    private Ordering ParseOrdering()
    {
        Ordering ordering = Ordering.None;
        // Marks add up, so "~!" is both shuffle and once.
        TakeAll(kind => scanner.Take(kind.Symbol));
        if (ordering != Ordering.None)
            return ordering;

        // Words count only with their colon. Without it everything is given back, and "{once}"
        // prints something named once.
        return scanner.Attempt(() => TakeAll(kind => scanner.TakeWord(kind.Word)) && scanner.Take(":")) ? ordering : Ordering.None;

        bool TakeAll(Predicate<(string Symbol, string Word, Ordering Ordering)> take)
        {
            while (Array.Find(Orderings, take).Ordering is var found and not Ordering.None)
                ordering |= found;
            return ordering != Ordering.None;
        }
    }

    /// <summary>Whether a "|" comes before the closing brace, outside any inner braces.</summary>
    private bool SeesBar()
    {
        // In "a {b|c}}" the bar stands at depth 1 and is passed over, and the last brace brings
        // the depth to -1, which ends the search.
        int depth = 0;
        foreach (char c in scanner.Rest)
        {
            depth += c == '{' ? 1 : c == '}' ? -1 : 0;
            if (depth < 0 || c == '\n')
                return false;
            if (depth == 0 && c == '|')
                return true;
        }

        return false;
    }

    private List<List<Statement>> ParseBarSeparated()
    {
        List<List<Statement>> elements = [];
        // There is at least one element, and elements may be empty: "a||b" gives three.
        do
        {
            elements.Add(ParseTextAndJumps());
            CloseTag(elements[^1]);
        }
        while (scanner.Take("|"));
        return elements;
    }

    private List<T> ParseDashed<T>(Func<T> parseItem)
    {
        List<T> items = [];
        for (scanner.SkipBlankLines(); TakeDash();)
        {
            bool twoDashes = false;
            // The attempt is made to fail in every case, so this only looks ahead. TakeDash
            // refuses "->", so a branch may begin with a divert.
            scanner.Attempt(() => (twoDashes = TakeDash()) && false);
            if (twoDashes)
                throw scanner.Error("Inside braces each branch takes one dash: a gather cannot stand here.");
            items.Add(parseItem());
        }

        return items;
    }

    private Branching ParseInlineBranches(Expression test) => ParseBarSeparated() switch
    {
        [var then] => new Branching(null, [(test, then)]),
        [var then, var otherwise] => new Branching(null, [(test, then), (null, otherwise)]),
        _ => throw scanner.Error("A condition on one line has at most two branches."),
    };

    // Branches with values of their own make a switch. Otherwise the subject is the first branch's test.
    private Branching ParseBranches(Expression subject)
    {
        List<Statement> undashed = ParseBlock();
        List<(Expression? Test, List<Statement> Body)> branches = ParseDashed(ParseBranch);
        // ParseBlock puts a line break first, so more than one statement means that there was
        // content before the first dash. That content then belongs to the subject's test.
        if (undashed.Count > 1 || branches.Count == 0)
            return new Branching(null, [(subject, undashed), .. branches]);
        // With "- yes" and "- else: no", the first branch has no test and takes the subject as its
        // own.
        return branches is [(null, var first), _, ..]
            ? new Branching(null, [(subject, first), .. branches[1..]])
            : new Branching(subject, branches);
    }

    /// <summary>
    /// A null test means "else:" or no test at all; in the second case TryExpressionBefore has
    /// rewound, and ParseBlock reads the same text as the body.
    /// </summary>
    private (Expression? Test, List<Statement> Body) ParseBranch() =>
        (scanner.Attempt(() => scanner.TakeWord("else") && scanner.Take(":")) ? null : TryExpressionBefore(":"), ParseBlock());
}
