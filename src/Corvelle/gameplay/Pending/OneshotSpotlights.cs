namespace Corvelle;

public partial class OneshotSpotlights : CVBase
{
    public void Layout(int windowIndex)
    {
    }
}
