/*
 * Checks how pictures from a level's folder become room backgrounds: their fitted size, the layers
 * that hold them, GIF timing, the level's pixel budget and reloading after a file changes. Tests
 * write their picture files into the level folder, play a level whose events name them, then look
 * at the layer, the screen or the texture cache. The GIFs are built byte by byte at the end of the
 * class, so their colours and frame times are known exactly.
 */
using Corvelle.Effects;
using Corvelle.Levels;
using Corvelle.Stages;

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
        // The file is written before the level is played, because the level's event names it.
        Paint("back.png", width, height, (_, _) => Color.White);
        Play($"{{'bar':2,'type':'SetBackgroundColor','backgroundType':'Image','image':['back.png'],'contentMode':'{mode}'}}");

        After(1);

        // The layer's scale is the drawn size in stage units. A 40 by 20 picture under AspectFill
        // takes the stage's height of 198, and 40 * 198 / 20 = 396 for its width.
        Vector3 scale = Rooms[0].GetTextureLayer(CVSortingLayer.Background)!.Node.LocalScale;
        Assert.Equal(new Vector2(x, y), new Vector2(scale.X, scale.Y));
    }

    [Fact]
    public void ARoomHasImageLayersOnlyInFrontAndBehind()
    {
        Play("");
        After(1);
        CVRoom room = Rooms[0];

        // Taken from the enum itself, so a layer added later is covered without changing the test.
        CVSortingLayer[] others = [.. Enum.GetValues<CVSortingLayer>().Except([CVSortingLayer.Foreground, CVSortingLayer.Background])];
        Assert.All(others, layer => Assert.Null(room.GetTextureLayer(layer)));
        // Has to stand before the calls below, which do return layers; asking for the other layers
        // must leave both of these null.
        Assert.Equal((null, null), (room.customForeground, room.customBackground));

        CVTiledBackground front = room.GetTextureLayer(CVSortingLayer.Foreground)!;
        Assert.Same(front, room.GetTextureLayer(CVSortingLayer.Foreground));
        Assert.NotSame(front, room.GetTextureLayer(CVSortingLayer.Background));
    }

    [Fact]
    public void AnAnimatedGifPlaysAtItsOwnPace()
    {
        File.WriteAllBytes(Path.Combine(Folder, "blink.gif"), Gif(4, 4, hundredths: 50, Color.White, Color.Blue));
        Play("{'bar':2,'type':'SetBackgroundColor','backgroundType':'Image','image':['blink.gif']}");

        After(1);
        AssertShows(Color.White, 100, 100);
        // 50 hundredths is half a second a frame, so each wait moves on by one frame, and the
        // second one shows that the animation loops.
        Game.Wait(0.5);
        AssertShows(Color.Blue, 100, 100);
        Game.Wait(0.5);
        AssertShows(Color.White, 100, 100);
    }

    [Theory]
    [InlineData("a still of it first")]
    [InlineData("it moving first")]
    public void EachLevelPaysForItsPicturesFromABudgetOfItsOwn_AndForAGifOnceWhereverItShows(string order)
    {
        File.WriteAllBytes(Path.Combine(Folder, "blink.gif"), Gif(4, 4, hundredths: 50, Color.White, Color.Blue));
        Paint("card.png", 30, 10, (_, _) => Color.Green);
        // What an earlier level spent is not this one's to miss.
        Assert.True(Pictures.Decode(File.ReadAllBytes(Path.Combine(Folder, "card.png")), "", CVEditorUtils.levelPictures).Succeeded);

        // A decoration is made before play, a background of two pictures shows each as a still.
        bool stillFirst = order == "a still of it first";
        Play($$"""
            {'bar':2,'type':'SetBackgroundColor','backgroundType':'Image','image':['blink.gif']}
            {'bar':2,'beat':2,'type':'SetBackgroundColor','backgroundType':'Image','image':['blink.gif']}
            {'bar':2,'beat':2,'type':'SetBackgroundColor','backgroundType':'Image','image':['blink.gif'],'room':1}
            {'bar':2,'beat':3,'type':'SetBackgroundColor','backgroundType':'Image','image':['blink.gif','card.png'],'room':2}
            """, "{'row':0,'id':'card','filename':'card.png'}" + (stillFirst ? "\n{'row':0,'id':'still','filename':'blink.gif'}" : ""));
        // The last event is at beat 3, so by now each picture the level names has been asked for.
        After(4);

        // The GIF costs 4 * 4 * 2 = 32 pixels for its two frames and the card 300, so 332 are
        // spent in either order. A second charge for the still, the other room or the card's
        // second use would leave less.
        Assert.Equal(CVEditorUtils.MaxLevelPixels - (4 * 4 * 2) - (30 * 10), CVEditorUtils.levelPictures.Remaining);
    }

    [Theory]
    [InlineData("card.png")]
    [InlineData("blink.gif")]
    public void APictureWhoseFileChangesIsReadAgain_AndItsOldCopyLeavesTheGraphicsCard(string name)
    {
        string path = Path.Combine(Folder, name);
        // Both cases start from the GIF's bytes; for the PNG case the painted picture then
        // replaces them under the same name.
        File.WriteAllBytes(path, Gif(4, 4, hundredths: 50, Color.White, Color.Blue));
        if (name.EndsWith(".png", StringComparison.Ordinal))
            Paint(name, 30, 10, (_, _) => Color.White);
        Play($"{{'bar':2,'type':'SetBackgroundColor','backgroundType':'Image','image':['{name}']}}");
        After(1);
        AssertShows(Color.White, 100, 100);
        // Lets the GIF reach its second frame: a texture gets onto the card by being drawn, and
        // the check below wants that of both frames.
        Game.Wait(0.5);
        AssertShows(name.EndsWith(".gif", StringComparison.Ordinal) ? Color.Blue : Color.White, 100, 100);
        Texture[] shown = Loaded();
        Assert.All(shown, texture => Assert.True(texture.IsOnCard, $"{texture} was never drawn."));

        // Only the write time moves and the bytes stay the same, so the time alone has to be
        // enough to cause a new read.
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddMinutes(1));
        Texture[] again = Loaded();

        Assert.Empty(again.Intersect(shown));
        // No frame runs after the second load, so loading itself must have released the old
        // textures.
        Assert.All(shown, texture => Assert.False(texture.IsOnCard, $"{texture} was left on the card."));

        Texture[] Loaded() => name.EndsWith(".gif", StringComparison.Ordinal)
            ? [.. CVEditorUtils.LoadLevelAnimation(LevelSource.ExternalPath, name).Select(frame => frame.Texture)]
            : [CVEditorUtils.GetCustomTextureWithName(name)!];
    }

    /// <summary>
    /// A GIF whose frames are each of one colour. Every code takes a byte: the table is cleared before its codes outgrow that.
    /// </summary>
    private static byte[] Gif(int width, int height, int hundredths, params Color[] frames)
    {
        // Codes are CodeBits + 1 = 8 bits wide. After a clear the next free table entry is 130,
        // and each code but the first adds one, so 126 codes fill it up to 254. The clear then
        // comes before entry 255 is used up and codes would need nine bits.
        const int CodeBits = 7, Clear = 1 << CodeBits, End = Clear + 1, Run = Clear - 2;
        var file = new List<byte>("GIF89a"u8.ToArray());
        // GIF stores its 16-bit numbers low byte first.
        void Short(int value) => file.AddRange([(byte)value, (byte)(value >> 8)]);
        Short(width);
        Short(height);
        // 0xF6 announces a global colour table of 128 entries; the zeros are the background index
        // and the pixel aspect ratio.
        file.AddRange([0xF6, 0, 0]);
        // The table must have the full 128 entries announced above, so those beyond the frames'
        // colours are filled with the default pixel. Entry i is the colour of frame i, which lets
        // the frame's index serve as its pixel value.
        for (int i = 0; i < Clear; i++)
        {
            Pixel colour = i < frames.Length ? frames[i] : default;
            file.AddRange([colour.R, colour.G, colour.B]);
        }

        foreach ((Color _, int index) in frames.Select((colour, index) => (colour, index)))
        {
            // A graphic control extension with four bytes of data, the frame's delay among them;
            // it applies to the image that follows.
            file.AddRange([0x21, 0xF9, 4, 0]);
            Short(hundredths);
            // The first two zeros are the transparent index and the end of the extension; 0x2C
            // then opens the image, placed at left 0 and top 0.
            file.AddRange([0, 0, 0x2C, 0, 0, 0, 0]);
            Short(width);
            Short(height);
            // No colour table of the frame's own, then the minimum code size that the decoder
            // needs before the codes.
            file.AddRange([0, CodeBits]);
            // A clear goes before the first pixel and again after each 126. A 4 by 4 frame gives
            // one clear, 16 indexes and the end code, 18 bytes in all.
            List<byte> codes = [.. Enumerable.Range(0, width * height).SelectMany(i => i % Run == 0 ? [Clear, (byte)index] : new[] { (byte)index })];
            codes.Add(End);
            // GIF image data comes in blocks of at most 255 bytes, each led by its length; the
            // zero after them ends the frame's data.
            foreach (byte[] block in codes.Chunk(255))
                file.AddRange([(byte)block.Length, .. block]);
            file.Add(0);
        }

        file.Add(0x3B);
        return [.. file];
    }
}
