using System.Globalization;

namespace Corvelle.Levels;

/// <summary>A number, or a text whose parts in curly braces the running level works out when the event acts.</summary>
public readonly record struct FloatExpression(string? exp, float num, bool isExpression)
{
    /// <summary>Stands for "no value given".</summary>
    public static readonly FloatExpression EmptyInput = new("");

    public FloatExpression(float number) : this("", number, isExpression: false)
    {
    }

    public FloatExpression(string? expression) : this(expression, 0, isExpression: true)
    {
    }

    public bool isLiteral => !isExpression;

    /// <summary>Whether a value was given.</summary>
    public static implicit operator bool(FloatExpression value) => value.isLiteral || !string.IsNullOrEmpty(value.exp);

    public static FloatExpression operator *(FloatExpression value, float factor) => value with { num = value.num * factor };

    public static FloatExpression operator /(FloatExpression value, float divisor) => value with { num = value.num / divisor };

    public static FloatExpression FromString(string? input) =>
        ParseNumber(input) is { } number ? new FloatExpression(number) : new FloatExpression(input ?? "");

    public static FloatExpression FromJsonObject(object? value) =>
        value is null or string ? FromString((string?)value) : new FloatExpression(CVEditorUtils.DecodeFloat(value));

    public string ToJsonValue() => isLiteral ? CVEditorUtils.FloatToText(num) : this ? CVEditorUtils.Quote(exp) : "null";

    public FloatExpression Clamp(float min, float max) =>
        isExpression ? this : this with { num = CVEditorUtils.Limit(num, min, max) };

    /// <summary>The value for the level being played; null when none was given or it does not come out as a number.</summary>
    public float? Unbox(ILevelExpressions? level)
    {
        if (isLiteral)
        {
            return num;
        }
        if (string.IsNullOrEmpty(exp) || level is null)
        {
            return null;
        }
        string result;
        try
        {
            result = level.EvaluateCurlyBracketsInString(exp);
        }
        catch (Exception error)
        {
            // An author's expression can fail in any way at all; the event then leaves that quantity alone.
            FailureLog.Warn(exp, error, result: null);
            return null;
        }

        if (ParseNumber(result) is { } number)
        {
            return number;
        }

        FailureLog.Warn(exp, error: null, result);
        return null;
    }

    public override string ToString() => isExpression ? exp ?? "" : CVEditorUtils.FloatToText(num);

    public string ToStringDebug() => $"exp={exp}, num={CVEditorUtils.FloatToText(num)}, isString={isExpression}";

    private static float? ParseNumber(string? text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float number) ? CVEditorUtils.Finite(number) : null;

    /// <summary>
    /// Names each expression text that fails once, as events may work it out every frame; after a few hundred texts, one
    /// line says that further ones go unnamed.
    /// </summary>
    private static class FailureLog
    {
        private const int MostTextsNamed = 500;

        private static readonly HashSet<string> named = [];
        private static readonly Lock guard = new();

        /// <summary>Warns of the expression unless it was named before; only the first time builds a message.</summary>
        public static void Warn(string expression, Exception? error, string? result)
        {
            lock (guard)
            {
                if (named.Count > MostTextsNamed || named.Contains(expression))
                {
                    return;
                }

                named.Add(expression);
                string reason = error?.Message ?? $"it comes to \"{result}\"";
                Log.Warning(named.Count > MostTextsNamed
                    ? $"More than {MostTextsNamed} expressions have failed; further ones are not named."
                    : $"The expression \"{expression}\" gives no number, so what it sets is left as it was: {reason}");
            }
        }
    }
}
