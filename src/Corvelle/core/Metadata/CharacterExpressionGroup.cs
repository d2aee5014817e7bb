namespace Corvelle.Core;

/// <summary>The animations by which a patient in the hub shows how their level went; null shows none.</summary>
public sealed record CharacterExpressionGroup(
    string? expressionLocked = GC.BarelyExpression,
    string? expressionNotPassed = GC.BarelyExpression,
    string? expressionPassed = GC.NeutralExpression,
    string? expressionPerfect = GC.HappyExpression)
{
    public string? GetExpression(LevelState levelState, Rank rank) => levelState switch
    {
        _ when rank.perfected => expressionPerfect,
        LevelState.NotPassed => expressionNotPassed,
        LevelState.Passed => expressionPassed,
        _ => expressionLocked,
    };
}
