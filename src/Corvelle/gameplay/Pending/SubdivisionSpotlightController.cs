namespace Corvelle;

public partial class SubdivisionSpotlightController : CVBase
{
    public void Kill()
    {
    }
}
