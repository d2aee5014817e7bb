/*
 * Turns the text of an argument into a delegate that computes its value from a Scope. Parse splits
 * the text into a queue of tokens, which the methods consume by recursive descent: Whole reads
 * Items, Binary goes down one operator level at a time, and Operand returns to Items for brackets
 * and calls. Names and functions are looked up only when the delegate runs, so one parsed result
 * serves many scopes.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using Expression = System.Func<Corvelle.Content.Pictures.Scope, object>;

namespace Corvelle.Content.Pictures;

/// <summary>Compiles one argument of a statement, such as <c>x+rand(2,5)</c> or <c>down(night1,teal1)</c>.</summary>
internal sealed partial class ExpressionParser
{
    /// <summary>Binary operators, from the loosest to the tightest.</summary>
    private static readonly string[][] Levels =
        [["|"], ["&"], ["==", "!=", "<", ">", "<=", ">="], ["+", "-"], ["*", "/", "%", "@"]];

    /// <summary>
    /// Keyed by the text alone, which works because no delegate holds on to a scope. Text that
    /// fails to parse throws before it is stored.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Expression> Cache = new();

    private readonly string _text;
    private readonly Queue<string> _tokens;

    private ExpressionParser(string text)
    {
        _text = text;
        _tokens = new Queue<string>(Token().Matches(text).Select(match => match.Value));
    }

    public static Expression Parse(string text) => Cache.GetOrAdd(text, static text => new ExpressionParser(text).Whole());

    /// <summary>
    /// The order matters: decimals come before words, or 2.5 would fall into three tokens, and
    /// two-character comparisons before single characters. White space outside quotes matches
    /// nothing and is dropped.
    /// </summary>
    [GeneratedRegex("""\d*\.\d+|#?\w+|"[^"]*"|[=!<>]=|\S""")]
    private static partial Regex Token();

    private Expression Whole()
    {
        Expression[] items = Items();
        if (_tokens.Count > 0)
        {
            throw Unreadable();
        }

        // A single item yields its bare value, and items separated by commas yield an object
        // array.
        return items is [Expression single] ? single : scope => Evaluate(items, scope);
    }

    private Expression[] Items()
    {
        List<Expression> items = [Binary(0)];
        while (Take(","))
        {
            items.Add(Binary(0));
        }

        return [.. items];
    }

    /// <summary>
    /// Needs at least one item: in empty brackets the closer is itself read as an operand and
    /// rejected.
    /// </summary>
    private Expression[] ItemsUntil(string closer)
    {
        Expression[] items = Items();
        return Take(closer) ? items : throw Unreadable();
    }

    private Expression Binary(int level)
    {
        if (level == Levels.Length)
        {
            return Operand();
        }

        Expression result = Binary(level + 1);
        while (_tokens.TryPeek(out string? next) && Levels[level].Contains(next))
        {
            (Expression left, string sign, Expression right) = (result, _tokens.Dequeue(), Binary(level + 1));
            // Folding to the left makes 9-4-2 equal 3. The lambda must capture left, not result,
            // which is reassigned here and would make it call itself. Both sides are evaluated,
            // even for & and |.
            result = scope => Functions.Operate(left(scope), sign, right(scope), scope.Palette);
        }

        return result;
    }

    private Expression Operand()
    {
        string token = _tokens.Count > 0 ? _tokens.Dequeue() : throw Unreadable();
        return token[0] switch
        {
            '-' => Unary(number => -number),
            '!' => Unary(number => number == 0 ? 1 : 0),
            '(' => ItemsUntil(")") is [Expression inner] ? inner : throw Unreadable(),
            '[' => ByFrame(ItemsUntil("]")),
            '"' when token.Length > 1 => Constant(token[1..^1]),
            '#' => Constant(Hex(token[1..])),
            char first when char.IsLetter(first) => Take("(") ? Call(token, ItemsUntil(")")) : scope => scope[token],
            _ => double.TryParse(token, CultureInfo.InvariantCulture, out double number) ? Constant(number) : throw Unreadable(),
        };
    }

    private Expression Unary(Func<double, double> operation)
    {
        // Takes a single operand, so the sign binds tighter than any binary operator: -2+5 is 3.
        Expression operand = Operand();
        return scope => operation(Value.Number(operand(scope)));
    }

    private static Expression Constant(object value) => _ => value;

    /// <summary>
    /// Runs only the item chosen for the scope's f; the others are not evaluated.
    /// </summary>
    private static Expression ByFrame(Expression[] items) => scope => Functions.Nth(items, scope["f"])(scope);

    private static Expression Call(string name, Expression[] arguments) =>
        scope => Functions.Call(name, Evaluate(arguments, scope), scope);

    private static object[] Evaluate(Expression[] items, Scope scope) => Array.ConvertAll(items, item => item(scope));

    private Rgba Hex(string digits)
    {
        if (digits.Length is not (6 or 8) || !digits.All(char.IsAsciiHexDigit))
        {
            throw Unreadable();
        }

        // Six digits are padded with f, so 2c3a58 gives 44, 58, 88 and a last channel of 255.
        byte[] channels = Convert.FromHexString(digits.PadRight(8, 'f'));
        return new Rgba(channels[0], channels[1], channels[2], channels[3]);
    }

    /// <summary>
    /// Removes the token only when it matches, so callers can test for an optional one without
    /// losing what is there.
    /// </summary>
    private bool Take(string token) => _tokens.TryPeek(out string? next) && next == token && _tokens.TryDequeue(out _);

    private NotationException Unreadable() => new($"cannot read '{_text}'");
}
