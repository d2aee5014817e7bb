/*
 * Gives the regular mode for every theme; setting a mode changes nothing.
 */
namespace Corvelle;

public partial class CVRooftop : CVEnvironment
{
    public static RooftopMode ModeFromTheme(CVTheme theme) => RooftopMode.Regular;

    public void SetMode(RooftopMode newMode)
    {
    }
}
