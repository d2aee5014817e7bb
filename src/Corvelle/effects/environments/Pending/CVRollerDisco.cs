namespace Corvelle;

public partial class CVRollerDisco : CVBase
{
    public float scrollSpeed;

    public void UpdatePosition()
    {
    }
}
