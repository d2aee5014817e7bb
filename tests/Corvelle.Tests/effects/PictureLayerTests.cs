namespace Corvelle.Tests;

public class PictureLayerTests : StageTest
{
    /// <summary>A picture counts as wide or tall by its own sides; a square one counts as tall.</summary>
    [Theory]
    [InlineData(40, 20, "AspectFit", 352, 176)]
    [InlineData(40, 20, "AspectFill", 396, 198)]
    [InlineData(20, 40, "AspectFit", 99, 198)]
    [InlineData(20, 40, "AspectFill", 352, 704)]
    [InlineData(30, 30, "AspectFit", 198, 198)]
    [InlineData(30, 30, "AspectFill", 352, 352)]
    [InlineData(30, 30, "Center", 30, 30)]
    [InlineData(30, 30, "ScaleToFill", 352, 198)]
    public void ABackgroundPictureIsFittedByItsContentMode(int width, int height, string mode, float x, float y)
    {
        Paint("back.png", width, height, (_, _) => Color.White);
        Play($"{{'bar':2,'type':'SetBackgroundColor','backgroundType':'Image','image':['back.png'],'contentMode':'{mode}'}}");

        After(1);

        Vector3 scale = Rooms[0].GetTextureLayer(CVSortingLayer.Background).Node.LocalScale;
        Assert.Equal(new Vector2(x, y), new Vector2(scale.X, scale.Y));
    }
}
