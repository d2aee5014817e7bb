using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>A scene behind a room that a camera of its own films. It follows the room's camera in colour and in being on.</summary>
public abstract class Backdrop : CVBase
{
    /// <summary>How far a backdrop's camera sees, which is less than the way to the next backdrop.</summary>
    private const float ViewDepth = 200;

    public CVRoom? room;

    public required Camera kaleidoCam { get; init; }

    public void SetBgColor(Color color) => kaleidoCam.BackgroundColor = color;

    /// <summary>A camera that looks into the depth from a height that no other kind of backdrop has.</summary>
    protected static Camera AddCamera(Node node, float y) => node.AddChild("Camera", y: y).Add(new Camera
    {
        IsPerspective = true,
        FarClip = ViewDepth,
        Depth = CameraDepth.RoomBackdrop,
        LayerMask = Camera.MaskOf(CVLayer.Backdrop),
    });

    protected override void OnLateUpdate()
    {
        if (room.IfAlive()?.camera is { } camera)
            (kaleidoCam.BackgroundColor, kaleidoCam.Enabled) = (camera.BackgroundColor, camera.Enabled);
    }
}
