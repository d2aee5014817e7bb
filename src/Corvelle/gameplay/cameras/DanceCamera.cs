using Corvelle.Stages;
using Corvelle.WindowDance;

namespace Corvelle.Gameplay;

/// <summary>A camera that can also draw, by hand, into the windows of a window dance.</summary>
public abstract class DanceCamera : CVCamera
{
    public override void UpdateCameraSize(int windowIndex = OwnTarget)
    {
        base.UpdateCameraSize(windowIndex);
        if (windowIndex != OwnTarget)
            Stretch(ScaleOfWindow(windowIndex));
    }

    public void RenderManually(Window window)
    {
        camera.Target = window.renderTexture;
        UpdateCameraSize(window.index);
        LayOutFor(window);
        Canvas.Settle();
        camera.Render();
    }

    /// <summary>How much a dancing window is stretched; not at all outside a window dance.</summary>
    public static Vector2 ScaleOfWindow(int windowIndex) =>
        scnGame.instance is { windowDancing: true, windowChoreographer: { } choreographer }
            ? choreographer.dancers[windowIndex].windowScale
            : Vector2.One;

    /// <summary>Arranges what the camera sees for the window that is about to be drawn.</summary>
    protected abstract void LayOutFor(Window window);
}
