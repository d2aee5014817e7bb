/*
 * Checks the picture effects pixel by pixel on tiny textures whose results can be worked out by
 * hand. Dot supplies a single opaque pixel, so what an effect spreads around it is the effect's
 * own shape, while the ice test fills a whole sheet instead.
 */
using static Corvelle.Stages.QuillSpriteCollectionBuilderUtil;

namespace Corvelle.Tests;

public class EffectPictureTests
{
    [Fact]
    public void TheOutlineIsTheRingOfDirectNeighbours()
    {
        Texture outline = OutlineTexture(Dot(3));

        Assert.Equal([0, 255, 0, 255, 0, 255, 0, 255, 0], outline.Pixels.ToArray().Select(pixel => (int)pixel.A));
    }

    [Fact]
    public void GlowsFadeWithDistance()
    {
        Texture round = CVBlur(Dot(13));
        Texture gaussian = GaussianBlur(Dot(13), 1);

        // Column 6 is the dot itself; the others lie 1 and 5 pixels to its right.
        Assert.Equal([255, 214, 0], new[] { 6, 7, 11 }.Select(x => (int)round.GetPixel(x, 6).A));
        Assert.Equal([81, 49, 11, 0], new[] { 6, 7, 8, 10 }.Select(x => (int)gaussian.GetPixel(x, 6).A));
        Assert.Equal(255, GaussianBlur(Texture.White).GetPixel(0, 0).A);
    }

    [Theory]
    [InlineData(32, 32, 15)]
    [InlineData(32, 0, 15)]
    [InlineData(12, 12, 1)]
    [InlineData(200, 200, 1)]
    public void IceCoversTheCharacterAndShattersIntoPiecesThatMakeUpTheBlock(int sheetSide, int cellSide, int frames)
    {
        var sheet = new Texture(sheetSide, sheetSide);
        sheet.EditPixels().Fill(Color.Red);

        Texture ice = FreezeTexture(sheet, (cellSide, cellSide));

        int side = ice.Height;
        Assert.Equal(frames * side, ice.Width);
        // Gives the positions inside one frame that are not clear. Frames lie side by side, so
        // frame f starts at x = f * side.
        int[] Covering(int frame) =>
            [.. Enumerable.Range(0, side * side).Where(i => ice.GetPixel(frame * side + i % side, i / side).A > 0)];
        Assert.True(Covering(0).Length > sheetSide * sheetSide);
        // Sorted together, the pieces must give each position of the whole block exactly once,
        // with no gap and no overlap.
        if (frames > 1)
            Assert.Equal(Covering(0), Enumerable.Range(1, frames - 1).SelectMany(Covering).Order());
    }

    /// <summary>
    /// At most three digits are read, so 12345 gives 123.
    /// </summary>
    [Theory]
    [InlineData("gaussianBlur3outline2", "gaussianBlur", 3)]
    [InlineData("outline12345", "outline", 123)]
    [InlineData("outlinecvBlur", "outline", ValueNotFound)]
    [InlineData("cvBlur4", "outline", ParamNotFound)]
    public void AParametersValueFollowsItsName(string parameters, string name, int expected) =>
        Assert.Equal(expected, GetValueFromParameter(parameters, name));

    [Fact]
    public void HalvingAveragesTheBlocksThatLieInside()
    {
        Texture half = RescaleTexture(Dot(3), 0.5f)!;

        // Only the first 2 x 2 block lies wholly inside 3 x 3. It holds the dot, and 255 / 4
        // rounds to 64.
        Assert.Equal([64, 0, 0, 0], half.Pixels.ToArray().Select(pixel => (int)pixel.A));
    }

    private static Texture Dot(int side)
    {
        var texture = new Texture(side, side);
        texture.SetPixel(side / 2, side / 2, Color.Red);
        return texture;
    }
}
