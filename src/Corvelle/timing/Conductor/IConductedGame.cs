
namespace Corvelle.Timing;

/// <summary>The game being played, as the conductor paces it: the game scene, while one is open.</summary>
public interface IConductedGame
{
    /// <summary>Moves the beats on, each frame before the actions that wait on the clock.</summary>
    void UpdateBeats();

    /// <summary>The beats' late step, each frame before the actions' own.</summary>
    void LateUpdateBeats();

    /// <summary>Stops the beats that are under way, or only those of one bar.</summary>
    void StopBeats(bool killHalfwayPlayingSounds, int bar);
}
