using Corvelle.Effects;
using Corvelle.WindowDance;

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

    /// <summary>Draws the room's picture into every dance window that shows it.</summary>
    public void OnBlittingPass()
    {
        if (room?.renderTexture is not { } picture || game.windowChoreographer is not { } choreographer)
            return;

        (int width, int height) = scrVfxControl.GetResolutionForScale(choreographer.GetWindowScaleForDancing());
        foreach (WindowDancer dancer in choreographer.dancers)
        {
            if (dancer.roomIndex != room.index)
                continue;

            (int viewWidth, int viewHeight) = dancer.window.GetViewSize();
            Vector2 scale =
                (viewWidth, viewHeight) == (0, 0) ? Vector2.One : new((float)viewWidth / width, (float)viewHeight / height);
            dancer.window.material.SetColor(RoomShader.BackgroundColor, Color.Black);
            BlitterCamera.CopyIntoWindow(picture, dancer.window, scale);
            BlitterCamera.DrawInterface(dancer.window);
        }
    }
}
