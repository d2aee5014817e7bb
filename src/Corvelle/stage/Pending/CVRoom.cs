namespace Corvelle;

public partial class CVRoom
{
    public void PreloadFX()
    {
    }
}
