/*
 * Decides whether the text in customExpression holds for the event at hand. Test fills in the
 * curly brackets, then offers the text to TestFunction, TestPhrase, TestWord and Compare in turn,
 * where null from one of the first three means not recognised and passes it on. Compare comes last
 * because it takes whatever text is left, as a comparison or a single value. Game and level state
 * is read at each test, and no result is kept between tests.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Gameplay;
using GC = Corvelle.Core.GC;

namespace Corvelle.Levels;

// How the expression is tested while the level plays.
public sealed partial class Conditional_Custom
{
    private const string PressCountAbove = "buttonPressCount>";

    /// <summary>The operators in the order in which they are looked for, which is that of <see cref="Operation"/>.</summary>
    private static readonly string[] Operators = ["==", ">", "<", "!="];

    /// <summary>
    /// The value doubles as an index into Operators: Compare casts the index it finds to this type,
    /// so both lists must change together.
    /// </summary>
    private enum Operation
    {
        Equals,
        More,
        Less,
        Not,
    }

    private static LevelBase level => game.currentLevel;

    protected override bool Test(LevelEvent_Base levelEvent, bool negated)
    {
        string expression = level.EvaluateCurlyBracketsInString(customExpression.Trim());
        // Only TestPhrase gets the text without blanks, so "platform == Mac" matches there too.
        bool? result = TestFunction(expression)
            ?? TestPhrase(expression.Replace(" ", ""), levelEvent)
            ?? TestWord(expression)
            ?? Compare(ArgumentsOf("var", expression) ?? expression);
        // Null fails with or without negation, while a plain false passes when negated.
        return result is { } holds && holds != negated;
    }

    /// <summary>What stands between the parentheses when the expression calls this function.</summary>
    private static string? ArgumentsOf(string function, string expression) =>
        expression.StartsWith(function, StringComparison.Ordinal) ? expression[(function.Length + 1)..^1] : null;

    private static bool? TestFunction(string expression)
    {
        if (ArgumentsOf("atLeastNPerfects", expression)?.Split(',') is { } counts)
        {
            // "atLeastNPerfects(4,3)" asks for 3 Perfect hits among the last 4; with fewer hits so
            // far, TakeLast gives those there are.
            int lastHits = CVEditorUtils.DecodeInt(counts[0]);
            return game.allHitOffsets.TakeLast(lastHits).Count(hit => hit.offsetType == OffsetType.Perfect)
                >= CVEditorUtils.DecodeInt(counts[1]);
        }
        if (ArgumentsOf("atLeastRank", expression) is { } wanted)
        {
            Rank rank = level.GetRankFromMistakes();
            // "S+" has to match exactly, while any other rank is a minimum, compared by
            // ComparativeInt.
            return wanted == "S+" ? rank == Rank.Splus : rank.ComparativeInt() >= Rank.FromString(wanted).ComparativeInt();
        }
        if (ArgumentsOf("passedLevel", expression) is { } levelName)
        {
            // A name that is no Level gives false, not null, so its negated reference passes.
            return Enum.TryParse(levelName, out Level storyLevel) && CVUtils.Passed(storyLevel);
        }
        return null;
    }

    /// <summary>
    /// With "buttonPressCount&gt;5" a count of 6 passes and 5 does not; if no whole number follows,
    /// the text falls through to the later steps.
    /// </summary>
    private static bool? TestPhrase(string withoutBlanks, LevelEvent_Base levelEvent) => withoutBlanks switch
    {
        _ when withoutBlanks.StartsWith(PressCountAbove, StringComparison.Ordinal)
            && int.TryParse(withoutBlanks.AsSpan(PressCountAbove.Length), CultureInfo.InvariantCulture, out int presses) =>
            level.buttonPressCount > presses,
        "neverRun" => levelEvent.timesRun == 0,
        "voiceLanguage==English" => CVString.voiceLanguage == Language.English,
        "voiceLanguage==Chinese" => CVString.voiceLanguage == Language.Chinese,
        "platform==Windows" => OperatingSystem.IsWindows(),
        "platform==Mac" => OperatingSystem.IsMacOS(),
        "true" or "windowDanceCanVerticalWrap==true" => true,
        "false" or "windowDanceCanVerticalWrap==false" => false,
        _ => null,
    };

    private static bool? TestWord(string word) => word switch
    {
        "2pMode" => GC.twoPlayerMode,
        "1pMode" => !GC.twoPlayerMode,
        "narration" => Narration.IsEnabled,
        "booth" => CVC.booth,
        "veduzLeaves" => !Persistence.GetVeduzEnding(),
        _ => null,
    };

    /// <summary>Null when the sides are no numbers, which fails the reference whether or not it is negated.</summary>
    private static bool? Compare(string comparison)
    {
        // Searches in the order of Operators, not by place in the text: "a!=3" holds none of the
        // first three and gives index 3, Not.
        int found = Array.FindIndex(Operators, comparison.Contains);
        if (found < 0)
        {
            return CVEditorUtils.DecodeBool(level.EvalStringWithVariables(comparison));
        }
        var operation = (Operation)found;
        string[] sides = comparison.Split(Operators[found], 2);
        if (sides[1] is "true" or "false")
        {
            // For "flag!=true" with flag false, same is false and the operation is Not, so the
            // answer is true.
            bool same = CVEditorUtils.DecodeBool(level.GetVariable(sides[0])) == (sides[1] is "true");
            return same != (operation == Operation.Not);
        }
        // The order of the arms matters: bools must be answered or refused before the general arm,
        // which would hand them to CompareNumbers.
        return (level.EvalStringWithVariables(sides[0]), level.EvalStringWithVariables(sides[1])) switch
        {
            (bool left, bool right) when operation is Operation.Equals or Operation.Not =>
                (left == right) == (operation == Operation.Equals),
            (bool, bool) => Refuse("operation not compatible with bool"),
            (bool, _) or (_, bool) => Refuse("attempted bool to non-bool comparison"),
            ({ } left, { } right) => CompareNumbers(left, operation, right),
            _ => throw new FormatException($"A side of \"{comparison}\" has no value."),
        };
    }

    private static bool? CompareNumbers(object leftValue, Operation operation, object rightValue)
    {
        if (ToNumber(leftValue) is not { } left || ToNumber(rightValue) is not { } right)
        {
            Log.Error("parsing error - couldnt convert to double");
            return null;
        }
        return operation switch
        {
            Operation.Equals => left == right,
            Operation.More => left > right,
            Operation.Less => left < right,
            _ => left != right,
        };
    }

    // By way of its text, so that the float 0.1 equals the 0.1 that an author typed.
    private static double? ToNumber(object value) =>
        double.TryParse(Convert.ToString(value, CultureInfo.InvariantCulture), CultureInfo.InvariantCulture, out double number)
            ? number
            : null;

    /// <summary>
    /// Gives false rather than null, so a refused comparison still passes when negated.
    /// </summary>
    private static bool Refuse(string reason)
    {
        Log.Error(reason);
        return false;
    }
}
