/*
 * Scenery with a night switch that changes nothing, whichever value it gets.
 */
namespace Corvelle;

public partial class CVGarden : CVEnvironment
{
    public void SetNightMode(bool nightMode)
    {
    }
}
