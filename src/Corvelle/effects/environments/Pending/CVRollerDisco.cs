/*
 * Holds two scroll values that its own empty methods neither read nor change.
 */
namespace Corvelle;

public partial class CVRollerDisco : CVBase
{
    public float scrollSpeed, xOffset;

    public void SetNightMode(bool night)
    {
    }

    public void UpdatePosition()
    {
    }
}
