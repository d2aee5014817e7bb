/*
 * Offers two switches with empty bodies, so calling either changes nothing.
 */
namespace Corvelle;

public partial class CVTrain : CVEnvironment
{
    public Node? rowContainer;

    public void SetNightMode(bool night)
    {
    }

    public void ToggleTrain(bool activeTrain)
    {
    }
}
