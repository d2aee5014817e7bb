/*
 * Shares one helper instance whose window dance resolution is read from the current screen
 * resolution on each access.
 */
namespace Corvelle;

public partial class PlatformHelper
{
    public static PlatformHelper instance { get; } = new();

    public void ResetWindowStageValues()
    {
    }

    public float scalingFactor = 1;

    public (int x, int y) WindowDanceResolution => (Screen.CurrentResolution.Width, Screen.CurrentResolution.Height);
}
