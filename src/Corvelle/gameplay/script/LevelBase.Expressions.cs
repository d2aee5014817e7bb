using System.Data;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Gameplay;

public partial class LevelBase : ILevelExpressions
{
    public const string randPrefix = "Rand(";

    /// <summary>The evaluator recurses once for each operator, so a longer expression could exhaust the stack.</summary>
    private const int LongestExpression = 2000;

    private static readonly DataTable dt = new() { Locale = CultureInfo.InvariantCulture };

    // Without backtracking, a search takes a time in proportion to the text, whatever braces a level puts in it. So the
    // patterns have no time limit: a limit in real time would only make sound expressions fail where the machine is busy,
    // as the first search in a run, which builds the matcher, can take a second there.
    [GeneratedRegex(@"\{([^]]+?)\}", RegexOptions.NonBacktracking, Timeout.Infinite)]
    private static partial Regex BracedExpression { get; }

    [GeneratedRegex("!*[a-zA-Z][a-zA-Z0-9]+", RegexOptions.NonBacktracking, Timeout.Infinite)]
    private static partial Regex VariableName { get; }

    /// <summary>Computes an expression that holds nothing but literals and operators.</summary>
    /// <exception cref="ScriptException">It is malformed.</exception>
    public static object EvalString(string str)
    {
        if (str.Length > LongestExpression)
            throw new ScriptException($"An expression can be at most {LongestExpression} characters long.");

        object value;
        try
        {
            value = dt.Compute(str, "");
        }
        catch (Exception error)
        {
            throw new ScriptException($"Cannot evaluate \"{str}\": {error.Message}", error);
        }

        return value switch
        {
            DBNull => throw new ScriptException($"\"{str}\" has no value."),

            // A decimal would keep its zeros: 1.5 * 2 is to read 3, not 3.0.
            decimal exact => (double)exact,
            _ => value,
        };
    }

    /// <summary>The value of a variable, a statistic or an input state; null for any other name. "!" negates a bool.</summary>
    public object? GetVariable(string str)
    {
        string name = str.TrimStart('!');
        object? value = name switch
        {
            "true" => true,
            "false" => false,
            _ => ScriptTable.Of(typeof(LevelBase)).FindVariable(name)?.Get(this),
        };
        return value is bool truth ? truth.NegateIf(int.IsOddInteger(str.Length - name.Length)) : value;
    }

    /// <summary>The text with each expression in braces replaced by its value.</summary>
    /// <exception cref="ScriptException">One of them cannot be evaluated.</exception>
    public string EvaluateCurlyBracketsInString(string str)
    {
        StringBuilder? text = null;
        int copied = 0;
        foreach (ValueMatch match in BracedExpression.EnumerateMatches(str))
        {
            string value = ScriptValues.ToText(EvalStringWithVariables(str.Substring(match.Index + 1, match.Length - 2)));
            text ??= new StringBuilder(str.Length);
            text.Append(str, copied, match.Index - copied).Append(value);
            copied = match.Index + match.Length;
        }

        return text is null ? str : text.Append(str, copied, str.Length - copied).ToString();
    }

    /// <summary>For texts in which braces may just be braces: what cannot be evaluated is logged and left as it stands.</summary>
    public string TryEvaluateCurlyBrackets(string text)
    {
        try
        {
            return EvaluateCurlyBracketsInString(text);
        }
        catch (ScriptException error)
        {
            Log.Info("Using curly brackets but is not a variable: " + error.Message);
            return text;
        }
    }

    /// <summary>Computes one expression. Wrapped in "Rand(...)", it gives a whole number from 1 to its value.</summary>
    /// <exception cref="ScriptException">It is malformed, or names something that is no variable.</exception>
    public object EvalStringWithVariables(string str)
    {
        object value = EvalString(ReplaceVarsWithValues(str, [], out bool hasRandWrapper));
        if (!hasRandWrapper)
            return value;

        return value is int or long or double && (double)ScriptValues.Convert(value, typeof(double)) is var sides
            && double.IsInteger(sides) && Math.Abs(sides) < int.MaxValue
            ? Dice.Range(1, Math.Max((int)sides, 1) + 1)
            : throw new ScriptException($"Rand needs a whole number, not {ScriptValues.ToText(value)}.");
    }

    /// <summary>Puts each variable's value in place of its name. The cache sees to it that a name is read only once.</summary>
    public string ReplaceVarsWithValues(string str, Dictionary<string, string> variableCache, out bool hasRandWrapper)
    {
        string? wrapped = RemoveRand(str);
        hasRandWrapper = wrapped is not null;
        return VariableName.Replace(wrapped ?? str, match => match.Value switch
        {
            "And" or "Or" or "Not" or "IIf" => match.Value,
            var name => variableCache.GetValueOrDefault(name) ?? (variableCache[name] = LiteralOf(name)),
        });
    }

    /// <summary>Calls a script method without arguments, as dialogue does. Any other name does nothing.</summary>
    public void RunStoryMethod(string name)
    {
        try
        {
            ScriptTable.Of(GetType()).FindMethod(name)?.Call(this);
        }
        catch (ScriptException error)
        {
            Log.Warning($"The level method {name} failed: {error.Message}");
        }
    }

    /// <summary>What stands inside "Rand(", whose closing parenthesis may be missing; null for any other expression.</summary>
    private static string? RemoveRand(string str)
    {
        if (!str.StartsWith(randPrefix, StringComparison.Ordinal))
            return null;

        ReadOnlySpan<char> inside = str.AsSpan(randPrefix.Length).TrimEnd();
        for (int unmatched = inside.Count(')') - inside.Count('('); unmatched > 0 && inside is [.., ')']; unmatched--)
            inside = inside[..^1].TrimEnd();
        return inside.ToString();
    }

    private string LiteralOf(string name) => GetVariable(name) switch
    {
        null => throw new ScriptException($"There is no variable named {name}."),

        // A level can assign texts, and must not be able to name the evaluator's other functions through one.
        (string or Enum) and var text => $"'{ScriptValues.ToText(text).Replace("'", "''")}'",
        var value => ScriptValues.ToText(value),
    };
}
