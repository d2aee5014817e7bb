using Corvelle.Stages;
using Corvelle.WindowDance;

namespace Corvelle.Gameplay;

/// <summary>Finishes the picture of all rooms: it takes the filters of the on-top layer and draws the flashing border.</summary>
public sealed class TopCamera : CVCamera
{
    /// <summary>During a window dance the view is this many stages wide and high, so that windows can grow.</summary>
    public const float DanceViewScale = 2;

    public readonly Material material = new("Shaders/ScreenBorder");

    private MaterialEffect? border;

    public override void UpdateCameraSize(int windowIndex = OwnTarget)
    {
        base.UpdateCameraSize(windowIndex);
        Stretch(new Vector2(scnGame.instance is { windowDancing: true } ? DanceViewScale : 1));
    }

    /// <summary>Draws the whole picture into every dance window that shows it.</summary>
    public void OnBlittingPass()
    {
        if (camera.Target is not { } picture)
            return;

        foreach (WindowDancer dancer in game.windowChoreographer?.dancers ?? [])
        {
            if (dancer.roomIndex != CVRoom.OnTop)
                continue;

            BlitterCamera.CopyIntoWindow(picture, dancer.window, dancer.windowScale / DanceViewScale);
            game.windowCamera?.RenderManually(dancer.window);
            BlitterCamera.DrawInterface(dancer.window);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        border = Node.Add(new MaterialEffect { Material = material, Enabled = false });
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Color color = scnGame.instance is { windowChoreographer: null } scene ? scene.flashBorderColor : Color.Clear;
        material.SetColor(RoomShader.BorderColor, color);
        border?.Enabled = color.A > 0;
    }
}
