
namespace Corvelle.Gameplay;

/// <summary>
/// A bar after which a level's game-over dialogue changes, and how many variants each knot has: entry k - 1 for the k-th death,
/// the last for every death after. -1 sends a death to the first knot, -2 to the last.
/// </summary>
public sealed record GameOverBarInfo(int bar, int[] deathVariantInfo);
