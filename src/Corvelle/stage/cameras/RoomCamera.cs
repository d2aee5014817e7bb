/*
 * Sizes a room's view as any camera's, then stretches it by customScale while the camera has a
 * target.
 */
namespace Corvelle.Stages;

/// <summary>The camera of one room.</summary>
public sealed class RoomCamera : CVCamera
{
    public CVRoom? room;

    public override void UpdateCameraSize(int windowIndex = OwnTarget)
    {
        base.UpdateCameraSize(windowIndex);
        if (camera.Target is not null)
            Stretch(customScale);
    }
}
