/*
 * Moves each chosen room's view on the beat in one of two ways: by moving the camera's own node,
 * or by tweening position, angle and scale on the material that shows its picture. Run validates
 * the values first and then picks the way room by room. Both ways leave alone a part whose value
 * is null.
 */
using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Events;

public sealed partial class LevelEvent_MoveCamera
{
    public override void Run() => RunOnBeat(() =>
    {
        Validate();
        // An undefined ease leaves an empty list, so no room moves.
        foreach (int index in AreDefined(ease) ? RoomsWithCameras() : [])
        {
            CVCamera camera = CVBase.Vfx.GetCamera(index);
            // The on-top layer moves its own camera even when a window is set.
            if (index == CVRoom.OnTop || (window == NoWindow && realMovement))
                MoveItself(camera);
            else if (PictureMaterial(index) is { } material)
                MovePicture(camera, material);
        }
    });

    private Material? PictureMaterial(int index)
    {
        if (window == NoWindow)
            return game.rooms[index].quadMaterial;

        // An index outside the dancers, negative ones below NoWindow included, gives null here, as
        // does a missing choreographer; the caller then passes over the room.
        Material? material = game.windowChoreographer?.dancers.ElementAtOrDefault(window)?.window.material;
        if (material is null)
            SkipFor($"window {window}");

        return material;
    }

    private void MoveItself(CVCamera camera)
    {
        Node node = camera.Node;
        if (legacyOnTopMovement && cameraPosition is not null)
            node.KillTweens();

        EventTransition transition = TransitionOver(duration, ease, node);
        transition.Move(
            ref camera.quad_MoveXTween, ref camera.quad_MoveYTween, () => node.LocalXY, value => node.LocalXY = value,
            Converted(cameraPosition, percent => percent / Percent * Stage.Size));
        if (angle is { } degrees)
            camera.Rotate(degrees, transition.Seconds, ease);

        if (zoom is { } zoomPercent)
            camera.Zoom(zoomPercent / Percent, transition.Seconds, ease);
    }

    private void MovePicture(CVCamera camera, Material material)
    {
        EventTransition transition = TransitionOver(duration, ease, camera);
        // The shader position is measured from the middle: 50 percent becomes 0 and 100 becomes
        // 0.5. An unused axis gets no new tween.
        if (cameraPosition is { xUsed: true, x: var across })
            transition.Move(ref camera.quad_MoveXTween, material, RoomShader.PosX, across / Percent - 0.5f);

        if (cameraPosition is { yUsed: true, y: var up })
            transition.Move(ref camera.quad_MoveYTween, material, RoomShader.PosY, up / Percent - 0.5f);

        if (angle is { } degrees)
            transition.Move(ref camera.quad_AngleTween, material, RoomShader.Angle, degrees * MathEx.DegreesToRadians);

        if (zoom is { } zoomPercent)
            transition.Move(ref camera.quad_ZoomTween, material, RoomShader.Scale, zoomPercent / Percent);
    }
}
