using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Application;

/// <summary>What every developers' test scene stands on: a dark stage, its camera, a title, the frame number and a canvas.</summary>
public static class TestSceneLayout
{
    private const float TitleHeight = 12;

    /// <summary>The canvas of a new test scene, titled; the stage's camera looks at the middle of the drawing area.</summary>
    public static RectNode Build(string title, out Node stage)
    {
        scrGameManager.Create();

        // The effects' cover over the stage, which a level fades away as it starts, would hide everything here.
        CVBase.Vfx.IfAlive()?.hudCameraOverlay.IfAlive()?.Node.Active = false;
        stage = new Node("Stage", CVBase.gm.parentContainer) { LocalPosition = new Vector3(CVUtils.CVFullNativeResolution / 2, 0) };
        var eye = new Node("Camera", CVBase.gm.parentContainer) { LocalPosition = CVUtils.CameraCenterWithZ(CVCamera.RestZ) };
        eye.Add(new Camera { BackgroundColor = Theme.Sunken, ClearMode = ClearMode.Color });
        new Node("Listener", eye).Add<SoundListener>();

        RectNode screen = Canvas.Overlay(title).Box;
        screen.AddMenuText(title, MenuStyle.BodySize, Anchor.MiddleLeft)
            .Place(Anchor.UpperLeft, MenuStyle.Unit, -MenuStyle.Unit, 240, TitleHeight);
        Label frames = screen.AddMenuText("", MenuStyle.SmallSize, Anchor.MiddleRight)
            .Place(Anchor.UpperRight, -MenuStyle.Unit, -MenuStyle.Unit, 80, TitleHeight);
        frames.Color = Theme.FaintText;
        frames.Node.Add<ShowFrameCount>();
        return screen;
    }

    /// <summary>A row of buttons along the bottom of the screen.</summary>
    public static void Buttons(RectNode screen, params (string Text, Action Clicked)[] buttons)
    {
        const float Width = 80, Height = 16, Gap = 4;
        float x = -(buttons.Length * (Width + Gap) - Gap) / 2 + Width / 2;
        foreach ((string text, Action clicked) in buttons)
        {
            screen.AddRect(text).Place(Anchor.LowerCenter, x, MenuStyle.Unit * 2, Width, Height).AddButton(text, clicked);
            x += Width + Gap;
        }
    }
}
