using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Stages;
using Corvelle.WindowDance;

namespace Corvelle.Gameplay;

/// <summary>A room camera's part in a window dance, which only the game scene holds.</summary>
public static class RoomCameraBlitting
{
    /// <summary>Draws the room's picture into every dance window that shows it.</summary>
    public static void OnBlittingPass(this RoomCamera camera)
    {
        if (camera.room?.renderTexture is not { } picture || CVBase.game.windowChoreographer is not { } choreographer)
            return;

        CVRoom room = camera.room;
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
