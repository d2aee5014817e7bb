namespace Corvelle;

public partial class CVInk : CVBase
{
    public bool activeDialoguePresent;
    public bool isPlaying;
}
