
namespace Corvelle.Core;

/// <summary>How the last level ended, for the hub to comment on.</summary>
public enum GameResult
{
    LevelAlreadyWasPassed,
    LevelJustPassed,
    LevelHasntBeenPassed,
    PlayerQuitLevel,
}
