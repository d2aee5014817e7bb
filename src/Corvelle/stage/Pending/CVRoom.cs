namespace Corvelle;

public partial class CVRoom
{
    public void PreloadEmbers()
    {
    }

    public void DisableThemeGeneralEffects(bool paintRows)
    {
    }

    public void PreloadFX()
    {
    }
}
