/*
 * Turns operators, literals, names, calls and bracketed lists into expression trees.
 * ParseExpression starts ParseBinary, which gets its operands from ParseUnary and ParseOperand;
 * brackets and call arguments lead back to ParseExpression, with Nested limiting the depth.
 * Mistakes are thrown as SyntaxException, except in TryExpressionBefore, which rewinds and returns
 * null so that its caller can read the same text another way.
 */
using System.Globalization;

namespace Corvelle.Ink.Compiler;

internal sealed partial class Parser
{
    private const string Quote = "\"";
    /// <summary>
    /// ParseBinary reads a run of operators in a loop, which Nested does not count, although each
    /// one makes the tree a level deeper on its left.
    /// </summary>
    private const int MaxOperators = 500;

    // Longer spellings come before their prefixes. In ink every arithmetic operator has a strength of its own.
    private static readonly (string Spelling, string Symbol, int Strength)[] BinaryOperators =
    [
        ("&&", "&&", 1), ("||", "||", 1), ("and", "&&", 1), ("or", "||", 1),
        ("==", "==", 2), (">=", ">=", 2), ("<=", "<=", 2), ("<", "<", 2), (">", ">", 2), ("!=", "!=", 2),
        ("?", "?", 3), ("has", "?", 3), ("!?", "!?", 3), ("hasnt", "!?", 3), ("^", "^", 3),
        ("+", "+", 4), ("-", "-", 5), ("*", "*", 6), ("/", "/", 7), ("%", "%", 8), ("mod", "%", 8),
    ];

    // Trying twice at every level of nested braces would take exponential time.
    private readonly HashSet<(int Position, string Closing)> failedAttempts = [];
    /// <summary>
    /// ParseLogic compares this before and after a statement to learn whether the statement
    /// contained a call.
    /// </summary>
    private int callsParsed;

    /// <summary>An expression followed by a symbol, which is taken too. Otherwise null: what is here is prose.</summary>
    private Expression? TryExpressionBefore(string closing)
    {
        (int start, int depth) = (scanner.Position, nesting);
        if (failedAttempts.Contains((start, closing)))
            return null;

        try
        {
            if (ParseExpression() is var expression && scanner.Take(closing))
                return expression;
        }
        catch (SyntaxException)
        {
            // Nested lowers its count only when the parse returns, so after an exception the count
            // must be put back, or failed attempts would add up to the nesting limit.
            nesting = depth;
        }

        failedAttempts.Add((start, closing));
        scanner.Position = start;
        return null;
    }

    private Expression ParseExpression() => Nested(() => ParseBinary(0));

    /// <summary>
    /// The right operand takes only operators stronger than the one before it; the loop picks up
    /// the rest. "8 - 3 + 2" is (8 - 3) + 2, because "+" (4) is weaker than "-" (5), while "8 + 3 -
    /// 2" is 8 + (3 - 2).
    /// </summary>
    private Expression ParseBinary(int strongerThan)
    {
        Expression left = ParseUnary();
        // The search itself takes the operator from the source. When none fits, Find returns a
        // default tuple, whose null Symbol ends the loop.
        for (int count = 0; Array.Find(BinaryOperators, TakeOperator) is { Symbol: not null } found; count++)
        {
            left = count < MaxOperators
                ? new Operation(found.Symbol, left, ParseBinary(found.Strength))
                : throw scanner.Error("This expression is too long.");
        }

        return left;

        bool TakeOperator((string Spelling, string Symbol, int Strength) candidate) =>
            candidate.Strength > strongerThan
            && (char.IsLetter(candidate.Spelling[0]) ? scanner.TakeWord(candidate.Spelling) : scanner.Take(candidate.Spelling));
    }

    private Expression ParseUnary()
    {
        // The arrow is tried before the minus sign, which is its first character.
        if (scanner.Take("->"))
            return new TargetOf(ParseName());
        if (scanner.Take("!") || scanner.TakeWord("not"))
            return new Operation("!", Nested(ParseUnary));
        if (!scanner.Take("-"))
            return ParseOperand();

        // A negated whole number stays a literal, which ParseListDeclaration needs to accept "-3"
        // as a member's value.
        return Nested(ParseUnary) switch
        {
            Literal { Value: int whole } => new Literal(-whole),
            var operand => new Operation("_", operand),
        };
    }

    private Expression ParseOperand()
    {
        // Empty brackets pass the test for names only, so "()" is an empty list; "(3)" is just 3,
        // and "(a, 3)" is an error.
        if (scanner.Take("("))
            return ParseBrackets();
        if (scanner.TakeWord("true"))
            return new Literal(true);
        if (scanner.TakeWord("false"))
            return new Literal(false);
        if (scanner.Take(Quote))
        {
            var quoted = new Quoted(ParseText(stops: Quote));
            scanner.Expect(Quote);
            return quoted;
        }

        if (TryNumber() is { } number)
            return number;

        Name name = ParseName();
        if (!scanner.Take("("))
            return name;
        callsParsed++;
        return new Call(name, ParseListUntil(")", ParseExpression));
    }

    // "(a)" is a list of one if a turns out to be a list item, and just a otherwise.
    private Expression ParseBrackets() => ParseListUntil(")", ParseExpression) switch
    {
        var items when items.TrueForAll(item => item is Name) => new ListOf([.. items.Cast<Name>()]),
        [var single] => single,
        _ => throw scanner.Error("A list can hold only list items."),
    };

    private Literal? TryNumber()
    {
        scanner.SkipBlanks();
        string digits = "";
        // Digits that run on into a name character are given back, so "2nd" is read as a name.
        if (!char.IsAsciiDigit(scanner.Next)
            || !scanner.Attempt(() => (digits = scanner.TakeWhile(c => char.IsAsciiDigit(c) || c == '.')) != "" && !Scanner.IsNameCharacter(scanner.Next)))
            return null;

        // A whole number too large for int is an error, not a double: only digits with a point get
        // that far.
        if (int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int whole))
            return new Literal(whole);
        return digits.Contains('.') && double.TryParse(digits, CultureInfo.InvariantCulture, out double number) && double.IsFinite(number)
            ? new Literal(number)
            : throw scanner.Error($"'{digits}' is not a number that ink can hold.");
    }

    private Name ParseName()
    {
        string path = scanner.ExpectName();
        while (scanner.Take("."))
            path += "." + scanner.ExpectName();
        return new Name(scanner.Place, path);
    }
}
