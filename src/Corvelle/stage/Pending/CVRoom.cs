namespace Corvelle;

public partial class CVRoom : CVBase
{
    public bool roomMovedByLevelEvent;

    public void FinishScrubbing()
    {
    }
}
