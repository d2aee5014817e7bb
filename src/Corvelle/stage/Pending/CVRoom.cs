/*
 * Accepts theme effects and preload calls without changing any state.
 */
namespace Corvelle;

public partial class CVRoom
{
    public void AddThemeFX(CVThemeFX fx)
    {
    }

    public void PreloadFX()
    {
    }
}
