namespace Corvelle.Core;

/// <summary>The state of the run, kept in one place for speed-run timers that watch the game's memory.</summary>
public static class SpeedrunValues
{
    public static bool inGame;
    public static bool isLoading;
    public static string currentLevel = "";
    public static GameState currentGameState;
    public static Rank rank;
    public static int score;
}
