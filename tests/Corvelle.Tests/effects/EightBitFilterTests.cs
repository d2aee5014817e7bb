/*
 * Checks the eight-bit filter on rendered frames, by its light at several brightness values and by
 * the blocks and colours it leaves. A painted gradient is captured before the filter is added, and
 * that plain picture is the reference both for full brightness and for the filter being switched
 * off. Each change is followed by a short wait, so that the next capture shows it.
 */
using Corvelle.Effects;
using Corvelle.Stages;

namespace Corvelle.Tests;

public class EightBitFilterTests : StageTest
{
    // The test screen is three times the stage, so a block of four stage pixels is twelve screen pixels wide.
    private const int Scale = 3, Block = 4 * Scale;

    [Fact]
    public void BlocksOfFewColoursFadeFromBlackToFullLight()
    {
        // Red grows with x and green with y, which spreads many colours over the picture, while
        // blue stays constant so that its level can be checked exactly.
        Paint("ramp.png", (int)Stage.Width, (int)Stage.Height, (x, y) => new Color(x / Stage.Width, y / Stage.Height, 0.37f));
        Play("", "{'row':0,'id':'ramp','filename':'ramp.png'}", options: new SteppingOptions { Width = 1056, Height = 594 });
        After(1);
        Texture plain = Screen.Capture();
        EightBitFilter filter = Rooms[0].camera.Node.GetOrAdd<EightBitFilter>();

        filter.Brightness = EightBitFilter.Black;
        Game.Wait(0.05);
        Texture black = Screen.Capture();
        Assert.True(MeanLight(black) < 0.005f, $"At -1 the picture is not black: {MeanLight(black)}.");

        filter.Brightness = -0.5f;
        Game.Wait(0.05);
        Texture half = Screen.Capture();

        filter.Brightness = EightBitFilter.Clear;
        Game.Wait(0.05);
        Texture clear = Screen.Capture();
        Assert.InRange(MeanLight(half) / MeanLight(clear), 0.45f, 0.55f);
        Assert.InRange(MeanLight(clear) / MeanLight(plain), 0.9f, 1.1f);
        AssertBlocksOfThePalette(clear);

        // A value above the top of the range reads back as Clear.
        filter.Brightness = 3;
        Assert.Equal(EightBitFilter.Clear, filter.Brightness);

        filter.Enabled = false;
        Game.Wait(0.05);
        Assert.True(Difference(plain, Screen.Capture()) < 0.002f, "The filter stays after it is switched off.");
    }

    /// <summary>Every block is one colour, and blue (a constant 0.37 in the picture) has one of the palette's four levels.</summary>
    private static void AssertBlocksOfThePalette(Texture picture)
    {
        var colors = new HashSet<Pixel>();
        // Only whole blocks are visited: a height of 594 holds 49 rows of 12, and the last 6
        // pixels are skipped.
        for (int y = 0; y + Block <= picture.Height; y += Block)
        {
            for (int x = 0; x + Block <= picture.Width; x += Block)
            {
                Pixel corner = picture.GetPixel(x, y);
                // Opposite corners stand for the whole block, and would differ if the grid were
                // shifted.
                Assert.Equal(corner, picture.GetPixel(x + Block - 1, y + Block - 1));
                colors.Add(corner);
            }
        }

        // Four even levels are 0, 85, 170 and 255. Blue is 0.37 * 255, about 94, and the nearest
        // is 85.
        Assert.All(colors, color => Assert.Equal(85, color.B));
        Assert.InRange(colors.Count, 16, 64);
    }

    /// <summary>
    /// Measures the distance from a picture of the same size with every channel at zero, so black
    /// gives about 0.
    /// </summary>
    private static float MeanLight(Texture picture) => Difference(picture, new Texture(picture.Width, picture.Height, new Pixel[picture.Width * picture.Height]));
}
