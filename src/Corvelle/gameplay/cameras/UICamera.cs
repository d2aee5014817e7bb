using Corvelle.Core;
using Corvelle.WindowDance;

namespace Corvelle.Gameplay;

/// <summary>The camera of the interface's canvases.</summary>
public sealed class UICamera : DanceCamera
{
    /// <summary>The canvases that take the shape of the dance window in which they are drawn.</summary>
    public Canvas[] canvasScalers = [];

    protected override void LayOutFor(Window window)
    {
        if (!window.shouldRenderUI || game.windowChoreographer is null)
            return;

        foreach (Canvas canvas in canvasScalers)
            canvas.ReferenceSize = CVUtils.CVFullNativeResolution * ScaleOfWindow(window.index);
    }
}
