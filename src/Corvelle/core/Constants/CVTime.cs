
namespace Corvelle.Core;

/// <summary>The speed of the game, and frame times that respect its pauses.</summary>
public static class CVTime
{
    public static float speed = 1;
    public static int currentFrame;

    /// <summary>Stops even what ignores the time scale.</summary>
    public static bool fakePauseEverything;

    public static float unscaledDeltaTime => fakePauseEverything ? 0 : Clock.UnscaledDelta;

    /// <summary>Ignores the time scale, but stands still while the audio is paused.</summary>
    public static float deltaTimeIndependentPauseAffected => scnBase.audioPaused ? 0 : unscaledDeltaTime;
}
