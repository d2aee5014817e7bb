/*
 * Bakes small picture sources and checks either the pixels that come out or the mistake that is
 * reported. Each test writes its files into a Kitchen, whose constructor-written palette gives the
 * tones their red values, then calls Bake and reads the results through Output. Show turns a baked
 * PNG back into text, so a drawing can be compared with a row of digits. The last test uses the
 * repository's own guide and palette instead and compares raw bytes.
 */
using System.Text.RegularExpressions;
using Corvelle.Content.Pictures;

namespace Corvelle.Content.Tests.Pictures;

public sealed class NotationTests : IDisposable
{
    /// <summary>In these tests a pixel is shown by its red channel: the ramp "a" reads 1 to 3, "b" 4 to 6.</summary>
    private const string Palette = """
        ramp a #010000 #020000 #030000
        ramp b #040000 #050000 #060000
        key x=a1 y=a2
        """;

    /// <summary>
    /// xUnit builds a new instance for each row of a theory, so no row sees files that another
    /// wrote.
    /// </summary>
    private readonly Kitchen _kitchen = new();

    public NotationTests() => _kitchen.Write("palette.pal", Palette);

    public void Dispose() => _kitchen.Dispose();

    /// <summary>
    /// Expected rows run from top to bottom, with a dot for a clear pixel. In the mix row a0 is 1
    /// and b0 is 4, so the fill alternates 4141 and 1414; lighter(1) then raises the upper half by
    /// one tone, to 5252 and 2525. In the let row c is a moved up one tone: c0 reads 2, while c2
    /// would pass the end of the ramp and stays at its last tone, 3.
    /// </summary>
    [Theory]
    [InlineData("rect 1 0 2 2 a0", ".11. .11. .... ....")]
    [InlineData("rect 0 0 W H a0 \\;    round=1 rim=1 // a comment", ".11. 1..1 1..1 .11.")]
    [InlineData("disc 2 2 2 a0;dot 1 1 clear", ".11. 1.11 1111 .11.")]
    [InlineData("poly 0 0 4 0 4 2 2 2 2 4 0 4 a0", "1111 1111 11.. 11..")]
    [InlineData("line 0 0 3 3 3 1 a0", "1... .1.1 ..11 ...1")]
    [InlineData("fill down(a0,b0);rect 0 1 4 2 clear", "1111 .... .... 4444")]
    [InlineData("fill mix(a0,b0);rect 0 0 4 2 lighter(1)", "5252 2525 4141 1414")]
    [InlineData("grid g;  xy;  x;g 0 0;g 4 2 flip a=b", "23.. 2... ..65 ...5")]
    [InlineData("grid g w h;  x y;g 1 1 frame=1;g 4 4", "3... .... .... ...2")]
    [InlineData("part p n=1;  rect 0 0 n 1 a0;p;p 0 2 n=1+2*1", "1... .... 111. ....")]
    [InlineData("repeat 3 1 1;  if i==0;    dot 0 0 a0;  else i==1;    dot 0 0 a1;  else;    dot 0 0 a2", "1... .2.. ..3. ....")]
    [InlineData("mirror 2;  clip 0 0 1 2;    fill a0;inside;  rect 0 1 4 3 b0", "1..1 4..4 .... ....")]
    [InlineData("layer 1 1 shade outline=b0;  rect 0 0 2 2 a1", ".44. 4334 4114 .44.")]
    [InlineData("rect 0 0 4 2 b1;layer edge=darker(1);  dot 1 1 a0", "5455 4145 .... ....")]
    [InlineData("layer 2 2 turn=90;  rect 0 -1 2 1 a0", ".... .... ..1. ..1.")]
    [InlineData("let c=a+1;rect 0 0 4 2 c2;rect 0 2 4 2 c0", "3333 3333 2222 2222")]
    public void CommandsDraw(string commands, string expected)
    {
        // Each semicolon becomes a line break plus the two spaces that put a command inside the
        // picture. Further spaces after a semicolon therefore nest deeper: "repeat 3 1 1;  if
        // i==0" puts the if inside the repeat.
        _kitchen.Write("p.pic", "picture p 4 4\n  " + commands.Replace(";", "\n  "));
        Assert.Empty(_kitchen.Bake().Errors);
        Assert.Equal(expected, Show("p"));
    }

    [Theory]
    [InlineData("picture p 4 4;  rect 0 0 4 a0", 2, "rect x y width height paint")]
    [InlineData("picture p 4 4;;  fill c0", 3, "'c0' is not defined")]
    [InlineData("picture p 4 4;  fill a", 2, "ramp")]
    [InlineData("picture p 4 4;  fill a3", 2, "'a' has the tones 0 to 2")]
    [InlineData("picture p 4 4;  dot 1/0 (2 a0", 2, "write it as")]
    [InlineData("picture p 4 4;    fill a0;  fill a0", 3, "indentation")]
    [InlineData("sprite s;  xx;  x?", 3, "'?' has no key")]
    [InlineData("sprite s;  x x;  x", 3, "frame")]
    [InlineData("part q n=1;  q;picture p 4 4;  q", 2, "too deeply")]
    [InlineData("part q n=1;picture p 4 4;  q m=2", 3, "n=")]
    [InlineData("picture p 4 4;picture p 4 4", 2, "already")]
    [InlineData("picture p 99999 99999", 1, "no sheet")]
    [InlineData("use nothing", 1, "nothing.parts")]
    public void AMistakeNamesItsLine(string source, int line, string message)
    {
        // Unlike in CommandsDraw, nothing is indented here: a row holds the whole source with its
        // own spaces, which lets it test headers and wrong indentation.
        _kitchen.Write("p.pic", source.Replace(';', '\n'));
        // Single also demands that one mistake does not set off further errors.
        ContentException error = Assert.Single(_kitchen.Bake().Errors);
        Assert.Equal(("p.pic", line), (error.Path, error.Line));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void FramesMakeASheetWithItsDescription()
    {
        _kitchen.Write("Hud/shared.parts", "let lamps=b");
        _kitchen.Write("Hud/all.pic", """
            use shared
            for n 7
              picture lamp{n} 1 2 frames=3 fps=8 pivot=0.5,0 names="off",0,"on",1,2
                dot 0 f%2 [lamps0,lamps2]
            """);
        Assert.Empty(_kitchen.Bake().Errors);
        // The three frames, each 1 by 2, lie side by side. Frame 0 draws lamps0 (4) at the top,
        // frame 1 lamps2 (6) at the bottom, and frame 2 is back at the top with the first paint of
        // the list, 4.
        Assert.Equal("4.4 .6.", Show("Hud/lamp7"));
        // The comparison is of text, so the order of the properties and the lack of spaces are
        // fixed as well.
        Assert.Equal(
            """{"frameSize":[1,2],"frames":3,"pivot":[0.5,0],"fps":8,"names":{"off":[0],"on":[1,2]}}""",
            File.ReadAllText(_kitchen.Output("Hud/lamp7.sheet.json")));
    }

    [Fact]
    public void TheGuidesPicturesBakeToTheSameBytesEveryTime()
    {
        string guide = File.ReadAllText(Path.Combine(Kitchen.Repository, "docs/content.md"));
        _kitchen.Write("palette.pal", File.ReadAllText(Path.Combine(Kitchen.Repository, "content/palette.pal")));
        // Splitting at the fences leaves the fenced blocks at the odd indexes; those with a line
        // that starts a picture are joined into one source. Their pictures thus share one file,
        // and a name used twice in the guide would fail the bake.
        _kitchen.Write("guide.pic", string.Concat(
            guide.Split("```").Where((text, index) => index % 2 == 1 && Regex.IsMatch(text, @"\n *picture "))));
        Assert.Empty(_kitchen.Bake().Errors);
        byte[] first = File.ReadAllBytes(_kitchen.Output("Roof.png"));

        // Without the deletion, a second bake that wrote nothing would leave the first file to be
        // compared with itself.
        File.Delete(_kitchen.Output("Roof.png"));
        _kitchen.Bake();
        Assert.Equal(first, File.ReadAllBytes(_kitchen.Output("Roof.png")));
    }

    /// <summary>
    /// One character stands for one pixel only while red values stay below 10, as they do in the
    /// test palette.
    /// </summary>
    private string Show(string name)
    {
        Bitmap picture = Png.Decode(File.ReadAllBytes(_kitchen.Output($"{name}.png")));
        IEnumerable<string> letters = picture.Pixels.Select(pixel => pixel.IsClear ? "." : $"{pixel.R}");
        return string.Join(' ', letters.Chunk(picture.Width).Select(row => string.Concat(row)));
    }
}
