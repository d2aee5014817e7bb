using Corvelle.Effects;
using Corvelle.Gameplay;

namespace Corvelle.Stages;

// While the windows dance, the lamps of the screen-wide lights follow the dancing window; otherwise they keep to the screen.
public partial class OneshotSpotlights
{
    /// <summary>Puts the lamps just beyond the edges of the main screen or of a dancing window.</summary>
    public void Layout(int windowIndex)
    {
        float scale = windowIndex == MainScreen ? 1 : DanceCamera.ScaleOfWindow(windowIndex).Y;
        float distance = scale * scrVfxControl.CVHeight / 2 + Overhang;
        for (int i = 0; i < transforms.Length; i++)
            transforms[i].LocalY = i < PairSize ? -distance : distance;
    }

    protected override void OnLateUpdate()
    {
        if (isRoomSpotlight || scnGame.instance is not { windowDancing: true })
            Layout(MainScreen);
    }
}
