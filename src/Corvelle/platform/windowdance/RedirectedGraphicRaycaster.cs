using Corvelle.Core;

namespace Corvelle.WindowDance;

/// <summary>
/// Lets the pointer reach an interface through a picture of it: a point on the image that shows the picture is taken
/// to the same place of the interface's own camera view. The interface then hears the pointer only through the image.
/// </summary>
public sealed class RedirectedGraphicRaycaster : CVBase
{
    /// <summary>The image that shows the picture; the rectangle this component stands on unless another is given.</summary>
    public RectNode? sourceRect;

    /// <summary>The interface drawn into the picture.</summary>
    public Canvas? targetRaycaster;

    /// <summary>The interface is reached only through this image, not where its camera would show it.</summary>
    public bool overrideTarget = true;

    public Camera? sourceCam, targetCam;

    protected override void OnCreate()
    {
        sourceRect ??= Node as RectNode;
        sourceCam = sourceRect is null ? null : Canvas.Of(sourceRect)?.Root.Camera;
        targetCam = targetRaycaster?.Root.Camera;

        // The image lets the pointer through to the interface, which lies under it for the pointer.
        sourceRect?.Get<Graphic>()?.CatchesPointer = false;
    }

    protected override void OnEnable()
    {
        if (overrideTarget)
            Redirect();
    }

    protected override void OnLateUpdate() => Redirect();

    protected override void OnDisable() => targetRaycaster?.Root.ScreenArea = null;

    /// <summary>
    /// The window's pixels that a rectangle covers through a camera, from its lower-left corner to its upper-right one;
    /// without a camera the rectangle is on an overlay, whose units are the window's pixels.
    /// </summary>
    public static Rect RectTransformToScreenSpace(RectNode rectangle, Camera? camera)
    {
        Rect local = rectangle.Rect;
        Vector3 lowerLeft = rectangle.ToWorld(local.Min.WithZ(0)), upperRight = rectangle.ToWorld(local.Max.WithZ(0));
        Vector2 from = camera?.WorldToScreen(lowerLeft) ?? lowerLeft.XY(), to = camera?.WorldToScreen(upperRight) ?? upperRight.XY();
        return new Rect(from, to - from);
    }

    private void Redirect()
    {
        if (sourceRect is not null && targetRaycaster is not null)
            targetRaycaster.Root.ScreenArea = RectTransformToScreenSpace(sourceRect, sourceCam);
    }
}
