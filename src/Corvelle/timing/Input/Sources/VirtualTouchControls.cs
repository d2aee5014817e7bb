
/*
 * Passes presses and releases of the on-screen controls to the static buttons of
 * CVInputType_Touch, keeping no state of its own. Each call only stamps the current frame on a
 * button; the touch sources work out its state when they are asked.
 */
namespace Corvelle.Timing;

/// <summary>The handlers that on-screen buttons call when they are pressed and let go.</summary>
public sealed class VirtualTouchControls : Component
{
    /// <summary>
    /// The press counts as new only for reads in this same frame; later frames see the button as
    /// held.
    /// </summary>
    public void Left_WentDown() => CVInputType_Touch.virtualButtonLeft.Press();
    /// <summary>
    /// After a reset, a press in frame 10 and a release in frame 14 read as held from 10 to 13 and
    /// as let go in 14 alone.
    /// </summary>
    public void Left_WentUp() => CVInputType_Touch.virtualButtonLeft.Release();

    public void Up_WentDown() => CVInputType_Touch.virtualButtonUp.Press();
    public void Up_WentUp() => CVInputType_Touch.virtualButtonUp.Release();

    public void Right_WentDown() => CVInputType_Touch.virtualButtonRight.Press();
    public void Right_WentUp() => CVInputType_Touch.virtualButtonRight.Release();

    public void Down_WentDown() => CVInputType_Touch.virtualButtonDown.Press();
    public void Down_WentUp() => CVInputType_Touch.virtualButtonDown.Release();

    public void Cancel_WentDown() => CVInputType_Touch.virtualButtonCancel.Press();
    public void Cancel_WentUp() => CVInputType_Touch.virtualButtonCancel.Release();

    public void FaceLeft_WentDown() => CVInputType_Touch.virtualButtonFaceLeft.Press();
    public void FaceLeft_WentUp() => CVInputType_Touch.virtualButtonFaceLeft.Release();

    public void FaceUp_WentDown() => CVInputType_Touch.virtualButtonFaceUp.Press();
    public void FaceUp_WentUp() => CVInputType_Touch.virtualButtonFaceUp.Release();

    public void Select_WentDown() => CVInputType_Touch.virtualButtonSelect.Press();
    public void Select_WentUp() => CVInputType_Touch.virtualButtonSelect.Release();
}
