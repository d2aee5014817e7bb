/*
 * A material effect that carries one number, zero until a caller sets it.
 */
namespace Corvelle;

public partial class CVHueShift : MaterialEffect
{
    public float Hue;
}
