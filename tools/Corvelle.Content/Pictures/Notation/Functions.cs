/*
 * Works out operators and named functions for expressions, on values passed as plain objects.
 * Operate looks at the left operand first, because "+" on a ramp or colour moves along tones, and
 * hands plain arithmetic to Calculate. Call picks a function by its name together with the number
 * or kind of its arguments. Value's converters check each operand, so a wrong kind ends in a
 * NotationException, which Statement.Blame ties to a line. Nothing is kept here: dice and palette
 * come in from the caller.
 */
using static Corvelle.Content.Pictures.Value;

namespace Corvelle.Content.Pictures;

/// <summary>The operators and functions of expressions.</summary>
internal static class Functions
{
    private const double Percent = 100;

    /// <summary>The item at an index that wraps round.</summary>
    public static T Nth<T>(IReadOnlyList<T> items, object index) => items[(int)Modulo(Math.Floor(Number(index)), items.Count)];

    /// <summary>
    /// The arms are tried in order, so the colour arm for "@" must stand before the one that
    /// refuses any other left side. Texts, colours and parts are compared with Equals; numbers fall
    /// through to Calculate.
    /// </summary>
    public static object Operate(object left, string sign, object right, Palette palette) => (left, sign) switch
    {
        (Ramp ramp, "+" or "-") => ramp.Shifted(sign == "+" ? Whole(right) : -Whole(right)),
        (Rgba color, "+" or "-") => palette.Step(color, sign == "+" ? Whole(right) : -Whole(right)),
        (Rgba color, "@") => color.Faded(Number(right) / Percent),
        (_, "@") => throw Expected("a colour", left),
        (not double, "==" or "!=") => Truth(left.Equals(right) == (sign == "==")),
        _ => Calculate(Number(left), sign, Number(right)),
    };

    /// <summary>
    /// Arguments arrive already evaluated, so "if" chooses between two finished values. "nth" asks
    /// for at least one item after the index, which keeps the period in Nth above zero. Sine and
    /// cosine count in turns and are rounded so that sin(0.5) is 0 and not a tiny remainder.
    /// </summary>
    public static object Call(string name, object[] arguments, Scope scope) => (name, arguments) switch
    {
        ("rand", [var low, var high]) => (double)scope.Dice.Between(Whole(low), Whole(high)),
        ("pick", _) => arguments[scope.Dice.Between(0, arguments.Length - 1)],
        ("nth", [var index, _, ..]) => Nth(arguments[1..], index),
        ("if", [var condition, var yes, var no]) => IsTrue(condition) ? yes : no,
        ("sin", [var turns]) => Math.Round(Math.Sin(Number(turns) * Math.Tau), 9),
        ("cos", [var turns]) => Math.Round(Math.Cos(Number(turns) * Math.Tau), 9),
        ("abs", [var number]) => Math.Abs(Number(number)),
        ("floor", [var number]) => Math.Floor(Number(number)),
        ("min", _) => arguments.Min(Number),
        ("max", _) => arguments.Max(Number),
        ("down", _) => Paints.Gradient(Stops(arguments), spot => spot.V),
        ("across", _) => Paints.Gradient(Stops(arguments), spot => spot.U),
        ("radial", _) => Paints.Gradient(Stops(arguments), spot => spot.Radius),
        ("mix", [var a, var b]) => Paints.Dither(Paint(a), Paint(b), 0.5),
        ("mix", [var a, var b, var share]) => Paints.Dither(Paint(a), Paint(b), Number(share) / Percent),
        ("noise", [var a, var b, var share]) => Paints.Speckle(Paint(a), Paint(b), Number(share) / Percent),
        ("tile", [Grid grid]) => Paints.Tile(grid.Render(scope, 0)),
        ("lighter", [var steps]) => Paints.Step(scope.Palette, Whole(steps)),
        ("darker", [var steps]) => Paints.Step(scope.Palette, -Whole(steps)),
        _ => throw new NotationException($"there is no function '{name}' that takes these {arguments.Length} argument(s)"),
    };

    private static Paint[] Stops(object[] arguments) => Array.ConvertAll(arguments, Value.Paint);

    /// <summary>
    /// Dividing by zero does not throw; it gives an infinity or NaN, which Number refuses when the
    /// result is next used. The last arm means "or" and takes every sign not listed, so a new
    /// operator needs an arm above it.
    /// </summary>
    private static double Calculate(double left, string sign, double right) => sign switch
    {
        "+" => left + right,
        "-" => left - right,
        "*" => left * right,
        "/" => left / right,
        "%" => Modulo(left, right),
        "==" => Truth(left == right),
        "!=" => Truth(left != right),
        "<" => Truth(left < right),
        ">" => Truth(left > right),
        "<=" => Truth(left <= right),
        ">=" => Truth(left >= right),
        "&" => Truth(left != 0 && right != 0),
        _ => Truth(left != 0 || right != 0),
    };

    private static double Truth(bool condition) => condition ? 1 : 0;

    /// <summary>
    /// Rounds the quotient down, so a positive period gives a result from 0 up: -1 with period 4 is
    /// -1 + 4 = 3, where C#'s own % gives -1. Nth relies on this for negative indexes.
    /// </summary>
    private static double Modulo(double number, double period) => number - Math.Floor(number / period) * period;
}
