/*
 * Checks text at the level of pixels and quads. One test draws on a small screen and reads the
 * picture back, the other builds a label's quads directly without drawing.
 */
using Corvelle.Engine.Tests.UI;

namespace Corvelle.Engine.Tests.Text;

public class StageTextTests : InterfaceTest
{
    public StageTextTests()
    {
        Screen.SetResolution(352, 198);
        new Node("Camera").Add<Camera>();
    }

    [Fact]
    public void PixelTextIsExactWhereverItStandsAndMayFallBack()
    {
        var stage = new Node("Stage");
        // Placed off whole units on purpose; the letter must still come out sharp.
        stage.AddText("心T", 0.3f, 0.5f, Anchor.LowerLeft);
        Texture picture = Shoot();

        // Rows are read from the top down, and a "?" would betray a blended pixel.
        string[] rows = [.. Enumerable.Range(0, 7).Select(y => string.Concat(Enumerable.Range(0, 5).Select(x => Dot(x, y))))];
        Assert.Equal(["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."], rows);
        Assert.Contains(Enumerable.Range(0, 100), i => picture.GetPixel(176 + i % 10, 101 + i / 10).R == 255);

        char Dot(int x, int y) => picture.GetPixel(186 + x, 108 - y).R switch { 255 => '#', 0 => '.', _ => '?' };
    }

    [Fact]
    public void EffectsSeeAQuadForEachInkedLetterAndHiddenLettersGetNoOutline()
    {
        Label label = Root.AddLabel("a <color=#0000>b</color>").Outlined(Color.Red);
        List<Quad> quads = [];
        label.BuildQuads(quads, PixelGrid.Unit);

        // Sixteen outline quads come before the two letters; the space, letter 1, has none.
        Assert.Equal([0, 2], quads[16..].Select(quad => quad.Letter));
        Assert.Equal([Color.Red, Color.Red.WithAlpha(0)], quads[..2].Select(quad => quad.Color));
        Assert.Equal(quads[16].Area.Min + Vector2.UnitX, quads[0].Area.Min);
    }
}
