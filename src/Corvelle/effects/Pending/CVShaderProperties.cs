/*
 * Carries shader values in plain fields; glow power and opacity start at 1, the other values here
 * at their zero defaults.
 */
namespace Corvelle;

public partial class CVShaderProperties
{
    public int frameChanged;
    public Color overlayColor, additiveColor, borderColor;
    public float glowPower = 1;
    public float opacity = 1;
    public int outline, greyscale;

    public void SetPropertiesInRenderer(Renderer renderer)
    {
    }
}
