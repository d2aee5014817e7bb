/*
 * Tests how a cast file becomes sprite sheets: a character takes over a look, changes its
 * settings, and is drawn into cells with an outline, a glow and a JSON description. The cases
 * share one rig that draws a single dot, so the place and colour of each checked pixel can be
 * worked out by hand.
 */
using System.Text.Json.Nodes;
using Corvelle.Content.Pictures;

namespace Corvelle.Content.Tests.Pictures;

public sealed class CastBakerTests : IDisposable
{
    private const string Rig = """
        look post
          let ground=5 portrait=0,-5 coat=#ff0000
          anim neutral 3 loop="onBeat" fps=4
            dot 0 [-1,-21,-1] coat

        """;

    private readonly Kitchen _kitchen = new();

    public CastBakerTests() => _kitchen.Write("palette.pal", "");

    public void Dispose() => _kitchen.Dispose();

    [Fact]
    public void ACharacterDressesItsRigAndIsCutToSizeAboutItsPivot()
    {
        _kitchen.Write("a.cast", Rig + "character Pip post\n  let coat=#00ff00");
        Assert.Empty(_kitchen.Bake().Errors);

        JsonNode pip = JsonNode.Parse(File.ReadAllText(_kitchen.Output("Pip.json")))!;
        Assert.Equal("[26,36]", pip["size"]!.ToJsonString());
        Assert.Equal("[1,3]", pip["portraitOffset"]!.ToJsonString());
        // The third frame looks like the first and reuses its cell, so the sheet needs two cells
        // for three frames.
        Assert.Equal("[0,1,0]", pip["clips"]![0]!["frames"]!.ToJsonString());

        (int x, int y) = (26 / 2, 36 / 2 + 5 - 1);
        Assert.Equal(new Rgba(0, 255, 0), Read("Pip")[x, y]);
        // The second cell starts 26 pixels to the right, and its dot is 20 pixels higher, from -1
        // to -21.
        Assert.Equal(new Rgba(0, 255, 0), Read("Pip")[26 + x, y - 20]);

        Bitmap outline = Read("Pip_outline");
        // The outline leaves the dot itself clear and fills its side neighbour but not the
        // diagonal one.
        Assert.Equal([default, Rgba.White, default], [outline[x, y], outline[x + 1, y], outline[x + 1, y + 1]]);
        Bitmap glow = Read("Pip_glow");
        Assert.Equal([81, 49, 49, 0], new int[] { glow[x, y].A, glow[x + 1, y].A, glow[x, y - 1].A, glow[x + 4, y].A });
    }

    [Theory]
    [InlineData("character Pip pole", 5, "no look 'pole'")]
    [InlineData("character Pip\n  let ground=0", 5, "anim neutral")]
    [InlineData("character Pip post\n  anim wave 2 loop=\"often\"", 6, "onBeat")]
    public void AMistakeNamesItsLine(string source, int line, string message)
    {
        _kitchen.Write("a.cast", Rig + source);
        ContentException error = Assert.Single(_kitchen.Bake().Errors);
        Assert.Equal(line, error.Line);
        Assert.Contains(message, error.Message);
    }

    private Bitmap Read(string name) => Png.Decode(File.ReadAllBytes(_kitchen.Output($"{name}.png")));
}
