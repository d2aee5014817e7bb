
namespace Corvelle.Core;

/// <summary>How far the player has come with a level.</summary>
public enum LevelState
{
    NotPassed,
    Passed,
    NotAvailable,
}
