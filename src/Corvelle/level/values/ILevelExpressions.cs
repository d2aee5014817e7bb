namespace Corvelle.Levels;

/// <summary>What works out an author's expressions against the level being played: its variables and functions.</summary>
public interface ILevelExpressions
{
    /// <summary>The text with each part in braces replaced by what it comes to.</summary>
    string EvaluateCurlyBracketsInString(string str);
}
