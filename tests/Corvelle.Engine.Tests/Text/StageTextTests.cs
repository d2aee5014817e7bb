namespace Corvelle.Engine.Tests;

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
        stage.AddText("心T", 0.3f, 0.5f, Anchor.LowerLeft);
        Texture picture = Shoot();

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

        Assert.Equal([0, 2], quads[16..].Select(quad => quad.Letter));
        Assert.Equal([Color.Red, Color.Red.WithAlpha(0)], quads[..2].Select(quad => quad.Color));
        Assert.Equal(quads[16].Area.Min + Vector2.UnitX, quads[0].Area.Min);
    }

    [Fact]
    public void Specimen()
    {
        string all = string.Concat(Enumerable.Range(33, 0x2800).Where(Font.Default.HasGlyph).Select(c => (char)c));
        RectNode c = Root.AddColumn(3, 4);
        c.AddLabel(all).LineSpacing = 1.2f;
        c.AddLabel("The quick brown fox jumps over the lazy dog. Try, You, offer, fifth. WAVE MINIMUM 120 BPM (x1.5) 95%");
        c.AddLabel("The quick brown fox jumps over the lazy dog. 0123456789 Zażółć ñ ç ü ß").Sized(0, PixelFont.Load("Fonts/Caption"));
        c.AddLabel("请在第七拍按下按钮。Bed 7 節奏醫院").Sized(8, PixelFont.Load("Fonts/Pixel", "zh-CN"));
        c.AddLabel("7拍目にボタンを押してください。 일곱 번째 박자에 버튼을 누르세요.").Sized(8, PixelFont.Load("Fonts/Pixel", "ja"));
        c.AddLabel("7拍目にボタンを押してください。请在第七拍按下按钮。").Sized(12, OutlineFont.ForLanguage("ja"));
        c.AddLabel("Outlined Text").Outlined(Color.Blue);
        Shoot("specimen");
    }
}
