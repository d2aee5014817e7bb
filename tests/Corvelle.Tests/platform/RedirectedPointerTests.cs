using Corvelle.WindowDance;

namespace Corvelle.Tests;

public class RedirectedPointerTests
{
    /// <summary>
    /// An interface drawn into a texture, shown by an image on the screen: the pointer reaches it through the image, at
    /// the place of the picture it points at, and the image's right edge is already outside.
    /// </summary>
    [Fact]
    public void ThePointerReachesAnInterfaceThroughThePictureThatShowsIt()
    {
        TestGame game = TestGame.StartIn(() => { });
        var picture = new RenderTexture(200, 100);
        Camera camera = new Node("Picture camera").Add(new Camera { Target = picture });
        Canvas inside = Canvas.OnCamera("Inside", camera);
        List<string> clicked = [];
        inside.Box.AddButton("Left", () => clicked.Add("left")).Place(Anchor.MiddleLeft, 0, 0, 50, 40);
        inside.Box.AddButton("Right", () => clicked.Add("right")).Place(Anchor.MiddleRight, 0, 0, 50, 40);

        RectNode shown = Canvas.Overlay("Screen").Box.AddRect("Shown").Place(Anchor.LowerLeft, 0, 0, 200, 100);
        shown.Add(new TextureImage { Texture = picture });
        shown.Add(new RedirectedGraphicRaycaster { targetRaycaster = inside });
        game.Step();

        Rect area = RedirectedGraphicRaycaster.RectTransformToScreenSpace(shown, null);
        ClickAt(game, area.X + area.Width * 0.1f, area.Center.Y);
        ClickAt(game, area.Right - 1, area.Center.Y);
        ClickAt(game, area.Right, area.Center.Y);
        Assert.Equal(["left", "right"], clicked);
    }

    /// <summary>Clicks the window's pixel that holds a point of the window, counted from the bottom left.</summary>
    private static void ClickAt(TestGame game, float x, float y)
    {
        game.Click(MathF.Floor(x), Screen.Height - MathF.Floor(y) - 1);
        game.DrainInput();
        game.Step();
    }
}
