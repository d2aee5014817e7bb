using Corvelle.WindowDance;

namespace Corvelle.Stages;

// What peek mode does while the windows dance: the camera follows the dance window.
public sealed partial class CVRoom
{
    public void PeekWindowModeUpdate()
    {
        if (!peekWindowMode || game.windowChoreographer is not { } choreographer
            || choreographer.dancers.ElementAtOrDefault(windowPeekIndex) is not { } dancer)
        {
            return;
        }

        (int centreX, int centreY) = dancer.window.GetCenter();
        var centre = new Vector2(centreX, centreY);
        (Vector2 Window, Vector2 Camera) start = peekStart ??= (centre, camera.Node.XY);
        float pixelsPerUnit = choreographer.GetWindowScaleForDancing()
            * (choreographer is RealWindowChoreographer ? platformHelper.scalingFactor : 1);
        if (pixelsPerUnit > 0)
            camera.Node.XY = start.Camera + customPeekScale * (centre - start.Window) / pixelsPerUnit;
    }

    /// <summary>Fixes, for the rest of the scene, the window position at which the camera is where it is now.</summary>
    public void ManualCalibratePeek((int x, int y) targetWindowPos)
    {
        if (game.windowChoreographer is not null)
            (peekStart, peekStartIsManual) = ((new Vector2(targetWindowPos.x, targetWindowPos.y), camera.Node.XY), true);
    }
}
