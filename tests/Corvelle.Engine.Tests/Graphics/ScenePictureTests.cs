namespace Corvelle.Engine.Tests;

/// <summary>A scene loaded beside another and given a picture of its own draws there, and only there.</summary>
public class ScenePictureTests : DrawingTest
{
    private readonly RenderTexture picture = new(4, 2);
    private RectNode button = null!;

    private Scene LoadPictured()
    {
        SceneLoader.Register("beside", () =>
        {
            NewCamera();
            Place("G", 1);
            Canvas overlay = Canvas.Overlay("Overlay");
            overlay.ReferenceSize = new Vector2(4, 2);
            button = overlay.Box.AddImage(Color.Blue).Box.Place(Anchor.LowerLeft, 0, 0, 1, 1);
        });
        SceneRequest load = SceneLoader.LoadBeside("beside", keepActive: true);
        Host.Step();
        Scene scene = load.Scene!;
        scene.Picture = picture;
        return scene;
    }

    [Fact]
    public void ItsCamerasAndOverlaysDrawIntoThePictureAndNeitherSceneSeesTheOthersRenderers()
    {
        Place("R", 0, 1);
        LoadPictured();

        Assert.Equal("R.../....", Shot());
        Assert.Equal("..../BG..", Describe(picture.CopyOpaque()));
    }

    [Fact]
    public void ItsOverlaysHearThePointerOnlyWhereThePictureIsShownAndInItsPixels()
    {
        Scene scene = LoadPictured();
        Host.Step();
        Assert.Empty(UIPointer.AllAt(new Vector2(0.5f, 0.5f)));

        // Shown at half size over the screen's right half: its lower-left pixel is the screen's (2, 0) to (2.5, 0.5).
        scene.ScreenArea = new Rect(2, 0, 2, 1);
        Host.Step();
        Assert.Empty(UIPointer.AllAt(new Vector2(0.5f, 0.5f)));
        Assert.Contains(button, UIPointer.AllAt(new Vector2(2.25f, 0.25f)));
        Assert.DoesNotContain(button, UIPointer.AllAt(new Vector2(2.75f, 0.25f)));
    }
}
