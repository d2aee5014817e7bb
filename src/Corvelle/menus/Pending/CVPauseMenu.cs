namespace Corvelle;

public partial class CVPauseMenu : CVBase
{
    public bool showing;
}
