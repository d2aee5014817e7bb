/*
 * Scenery whose stadium, night and storm switches have empty bodies, so calling them changes
 * nothing.
 */
namespace Corvelle;

public partial class CVAthleteWard : CVEnvironment
{
    public CVEnvironment? stadiumEnvironment;

    public void SetStadium(bool stadium)
    {
    }

    public void SetNightMode(bool night)
    {
    }

    public void SetStorm(bool storm, bool animate, bool preStorm)
    {
    }
}
