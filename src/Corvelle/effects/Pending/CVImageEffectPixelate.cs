/*
 * A material effect that carries one time value, zero until a caller sets it.
 */
namespace Corvelle;

public partial class CVImageEffectPixelate : MaterialEffect
{
    public float time;
}
