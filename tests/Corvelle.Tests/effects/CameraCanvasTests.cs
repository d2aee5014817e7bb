using Corvelle.Core;

namespace Corvelle.Tests;

/// <summary>A canvas drawn through a camera of a scene's own, in a scene of the running game.</summary>
public class CameraCanvasTests
{
    /// <summary>
    /// The effects controller keeps a black cover on the interface layer for the interface camera to fade in; a camera that
    /// sees every layer sees it too, over its canvas. A camera that sees no layer still draws the canvas made for it.
    /// </summary>
    [Theory]
    [InlineData(Camera.AllLayers, false)]
    [InlineData(0, true)]
    public void ACanvasOnItsOwnCameraIsSeenOnlyWhenTheCameraLeavesTheGameLayersOut(int layers, bool red)
    {
        TestGame game = TestGame.StartIn(() => scrGameManager.Create());
        Camera camera = new Node("Own camera").Add(new Camera { LayerMask = layers });
        Canvas.OnCamera("Own", camera).Box.AddImage(Color.Red).Fill();
        game.Step();

        Texture picture = Screen.Capture();
        Pixel middle = picture.GetPixel(picture.Width / 2, picture.Height / 2);
        Assert.Equal(red ? new Pixel(255, 0, 0, 255) : new Pixel(0, 0, 0, 255), middle);
    }
}
