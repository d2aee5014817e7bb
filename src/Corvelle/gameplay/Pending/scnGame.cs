/*
 * Gives the hit margin, which is 0.08 for every player.
 */
namespace Corvelle;

public sealed partial class scnGame
{
    public static float GetHitMargin(CVPlayer player) => 0.08f;
}
