/*
 * Evaluates operators on the boxed values of a running story: Story.Evaluate pops the operands and
 * calls the Apply for one or for two of them. Apply chooses by the operands' kinds: lists go to
 * ListOperators, texts to OnTexts, and numbers and truths become doubles in Number, then turn back
 * into ints in Like unless a decimal took part. IsTrue and Print also serve conditions and output
 * elsewhere in Story. No state is kept between calls.
 */
using System.Globalization;
using Corvelle.Ink.Format;

namespace Corvelle.Ink.Runtime;

/// <summary>Arithmetic, comparison and logic. Mixed operands become the wider kind: truth, integer, decimal, text.</summary>
internal static class Operators
{
    // Doubling a text in a loop would otherwise eat all memory long before the step limit is reached.
    private const int MaxTextLength = 1 << 20;

    private static readonly HashSet<string> UnarySymbols =
        ["_", "!", "FLOOR", "CEILING", "INT", "FLOAT", "LIST_MIN", "LIST_MAX", "LIST_ALL", "LIST_COUNT", "LIST_VALUE", "LIST_INVERT"];

    private static readonly HashSet<string> BinaryFunctions = ["MIN", "MAX", "POW"];

    /// <summary>
    /// Decides how many values Story.Evaluate pops: a symbol found here takes one, and any other
    /// takes two.
    /// </summary>
    public static bool IsUnary(string symbol) => UnarySymbols.Contains(symbol);

    /// <summary>Whether the operator is written like a function, as in <c>MIN(a, b)</c>.</summary>
    public static bool IsFunction(string name) => BinaryFunctions.Contains(name) || (name.Length > 1 && IsUnary(name));

    /// <summary>
    /// A text is true when it is not empty, so even "0" and "false" are true. Void and divert
    /// targets raise an error in Number instead of counting as false.
    /// </summary>
    public static bool IsTrue(object value) => value switch
    {
        string text => text.Length > 0,
        InkList list => !list.IsEmpty,
        _ => Number(value, "A condition") != 0,
    };

    public static string Print(object value) => value switch
    {
        bool truth => truth ? "true" : "false",
        // The language's numbers are single precision: 2.0 / 3 prints as 0.6666667, not with all of a double's digits.
        double number => ((float)number).ToString(CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    public static object Apply(string symbol, object value, CompiledStory story)
    {
        if (value is InkList list)
            return ListOperators.Apply(symbol, list, story);

        double x = Number(value, symbol);
        // FLOOR and CEILING keep the operand's kind, so FLOOR of 2.7 is the decimal 2, while INT
        // gives an integer. INT rounds down, not toward zero: -1.5 becomes -2.
        return symbol switch
        {
            "!" => x == 0,
            "_" => Like(value is double, -x),
            "FLOOR" => Like(value is double, Math.Floor(x)),
            "CEILING" => Like(value is double, Math.Ceiling(x)),
            "INT" => (int)Math.Floor(x),
            "FLOAT" => x,
            _ => throw Misuse(symbol),
        };
    }

    /// <summary>
    /// The order of the arms settles the mixed cases. Void is refused first, or OnTexts would print
    /// it. Next, &amp;&amp; and || reduce lists to their truth before the list arm can take them. A
    /// list beside a text is handled as text.
    /// </summary>
    public static object Apply(string symbol, object a, object b, CompiledStory story) => (a, b) switch
    {
        (Command.Void, _) or (_, Command.Void) => throw Misuse(symbol),
        (InkList, _) or (_, InkList) when symbol is "&&" or "||" => Arithmetic(symbol, IsTrue(a), IsTrue(b)),
        (InkList x, InkList y) => ListOperators.Apply(symbol, x, y),
        (InkList x, int steps) when symbol is "+" or "-" => ListOperators.Shift(x, symbol == "+" ? steps : -steps, story),
        (DivertTarget x, DivertTarget y) when symbol is "==" or "!=" => x.Target.Container == y.Target.Container == (symbol == "=="),
        (string, _) or (_, string) => OnTexts(symbol, Print(a), Print(b)),
        _ => Arithmetic(symbol, a, b),
    };

    public static InkException Misuse(string what) => new($"{what} cannot be used with such a value.");

    private static double Number(object value, string purpose) => value switch
    {
        int whole => whole,
        double number => number,
        bool truth => truth ? 1 : 0,
        Command.Void => throw new InkException($"{purpose} got no value: does a function lack its return?"),
        _ => throw Misuse(purpose),
    };

    /// <summary>
    /// The cast to int cuts toward zero: 7 / 2 arrives as 3.5 and gives 3, and -7 / 2 gives -3. The
    /// cast to object stops the conditional from widening the int back to double, which would turn
    /// integer results into decimals.
    /// </summary>
    private static object Like(bool isDecimal, double value) => isDecimal ? value : (object)(int)value;

    /// <summary>
    /// Both sides arrive already printed, so 1 == "1" is true and 1 + "a" is "1a".
    /// </summary>
    private static object OnTexts(string symbol, string a, string b) => symbol switch
    {
        "+" => a.Length + b.Length <= MaxTextLength ? a + b : throw new InkException("A text grew too long."),
        "==" => a == b,
        "!=" => a != b,
        "?" => a.Contains(b, StringComparison.Ordinal),
        "!?" => !a.Contains(b, StringComparison.Ordinal),
        _ => throw Misuse(symbol),
    };

    private static object Arithmetic(string symbol, object a, object b)
    {
        (double x, double y) = (Number(a, symbol), Number(b, symbol));
        // Truths count as integers here, so true + true is 2.
        bool isDecimal = a is double || b is double;
        // Division by zero is an error for integers only; 1.0 / 0 gives infinity. POW with a
        // negative exponent stays decimal even for integers, because 2 to the power of -1 is 0.5
        // and would be cut to 0.
        return symbol switch
        {
            "/" or "%" when y == 0 && !isDecimal => throw new InkException("Division by zero."),
            "+" => Like(isDecimal, x + y),
            "-" => Like(isDecimal, x - y),
            "*" => Like(isDecimal, x * y),
            "/" => Like(isDecimal, x / y),
            "%" => Like(isDecimal, x % y),
            "MIN" => Like(isDecimal, Math.Min(x, y)),
            "MAX" => Like(isDecimal, Math.Max(x, y)),
            "POW" => Like(isDecimal || y < 0, Math.Pow(x, y)),
            "==" => x == y,
            "!=" => x != y,
            "<" => x < y,
            ">" => x > y,
            "<=" => x <= y,
            ">=" => x >= y,
            "&&" => x != 0 && y != 0,
            "||" => x != 0 || y != 0,
            _ => throw Misuse(symbol),
        };
    }
}
