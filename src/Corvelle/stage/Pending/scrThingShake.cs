/*
 * Takes shakes by count with one amount, or by duration with an amount per axis.
 */
namespace Corvelle;

public partial class scrThingShake : CVBase
{
    public void activateThingJitter(int jitterCount, float jitterAmount)
    {
    }

    public void activateThingJitter(float duration, float amountX, float amountY)
    {
    }

    public void StopShake()
    {
    }
}
