/*
 * Each case makes one change to a camera, its parent node, the window or a canvas, then checks how
 * a canvas on that camera fits. The test settles the canvas, records its fit, applies the change,
 * and settles again. It then builds a second canvas in the changed setting as the yardstick. The
 * first canvas must have left its old fit and must match the second.
 */
using Corvelle.Testing;

namespace Corvelle.Engine.Tests.UI;

/// <summary>A canvas keeps its fit while its screen or camera stays as it was, and fits again as soon as either changes.</summary>
public class CanvasFitTests
{
    /// <summary>
    /// The keys are the theory's data, so a failing case is named by its change. The field of view
    /// case also turns perspective on, because an orthographic view doesn't depend on that angle.
    /// </summary>
    private static readonly Dictionary<string, Action<Camera, Canvas>> Change = new()
    {
        ["camera moved"] = (camera, _) => camera.Node.LocalPosition += new Vector3(3, -2, 0),
        ["camera's parent moved"] = (camera, _) => camera.Node.Parent!.LocalPosition = new Vector3(0, 5, 0),
        ["camera turned"] = (camera, _) => camera.Node.LocalAngle = 10,
        ["camera's parent turned"] = (camera, _) => camera.Node.Parent!.LocalAngle = -20,
        ["zoomed"] = (camera, _) => camera.OrthographicSize = 40,
        ["perspective"] = (camera, _) => camera.IsPerspective = true,
        ["field of view"] = (camera, _) => (camera.IsPerspective, camera.FieldOfView) = (true, 30),
        ["viewport"] = (camera, _) => camera.Viewport = new Rect(0, 0, 0.5f, 1),
        ["fixed aspect"] = (camera, _) => camera.FixedAspect = 2,
        ["window's size"] = (_, _) => Screen.SetResolution(300, 100),
        ["distance"] = (_, canvas) => canvas.Distance = 20,
        ["reference size"] = (_, canvas) => canvas.ReferenceSize = new Vector2(100, 100),
        ["fixed scale"] = (_, canvas) => canvas.FixedScale = 3,
        ["scaling"] = (_, canvas) => canvas.Scaling = CanvasScaling.Whole,
    };

    public static TheoryData<string> Changes => [.. Change.Keys];

    [Theory]
    [MemberData(nameof(Changes))]
    public void ACanvasOnACameraFitsAgainWhenEitherChanges(string change)
    {
        TestScope.Own(SteppedHost.Start());
        Screen.SetResolution(500, 300);
        // The camera needs a parent because two of the changes move or turn the parent alone.
        var rig = new Node("Rig");
        Camera camera = new Node("Camera", rig) { LocalPosition = new Vector3(100, 60, -10) }.Add(new Camera { OrthographicSize = 60 });
        Canvas kept = Canvas.OnCamera("Kept", camera);
        Canvas.Settle();
        var before = Fit(kept);

        Change[change](camera, kept);
        Canvas.Settle();
        // The fresh canvas gets the camera's changes by itself, but changes to the canvas must be
        // copied over from the kept one.
        Canvas fresh = Canvas.OnCamera("Fresh", camera);
        (fresh.Distance, fresh.ReferenceSize, fresh.FixedScale, fresh.Scaling) =
            (kept.Distance, kept.ReferenceSize, kept.FixedScale, kept.Scaling);
        Canvas.Settle();

        // Without this check, a change that affected neither canvas would pass the comparison
        // below.
        Assert.NotEqual(before, Fit(kept));
        Assert.Equal(Fit(fresh), Fit(kept));
    }

    /// <summary>
    /// Scale, size and world matrix together cover how large the canvas is and where it stands, so
    /// a stale value in one of them fails the test.
    /// </summary>
    private static (float, Vector2, Matrix4x4) Fit(Canvas canvas) => (canvas.Scale, canvas.Box.Size, canvas.Node.WorldMatrix);
}
