/*
 * An arm component that carries the player it belongs to.
 */
namespace Corvelle;

public partial class CVArm : CVBase
{
    public CVPlayer player;

    public void SetDefibMode(DefibMode defibMode)
    {
    }

    public void SetSkin(ArmSkin? armSkin)
    {
    }
}
