using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

/// <summary>A level with a large picture opens in the editor without a frame that decodes all of it.</summary>
public class EditorLargePictureTests
{
    // A band holds 2^18 pixels: 128 rows of a picture 2048 wide.
    private const int Side = 2048;
    private const int BandsOfThePicture = 16;

    // Opened in the editor, the picture is decoded once, looked through and sent to the card on the way, a few bands in
    // each frame of the preview's loading; the opening ends with it on the card.
    [Fact]
    public void ALargePictureIsDecodedOnceAFewBandsAFrameAsTheLevelOpens()
    {
        using TestGame game = EditorScene.StartOnDesktop();
        var level = new TestLevel("""{ "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 }""")
        {
            Decorations = """{"row":0,"id":"large","filename":"large.png"}""",
        };
        var pixels = new Pixel[Side * Side];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = i % Side < Side / 2 ? new Pixel(255, 255, 255) : new Pixel(0, 128, 0);
        File.WriteAllBytes(Path.Combine(level.Folder, "large.png"), Pictures.EncodePng(new Texture(Side, Side, pixels)));
        string path = level.Save();
        scnEditor editor = EditorScene.OpenAtLeastScale(game);

        editor.OpenFileWithPath(path);
        List<int> decodedByFrame = [];
        Texture? picture = null;
        game.Until(
            () =>
            {
                picture ??= CVEditorUtils.textureCache.Values.SingleOrDefault(cached => cached.texture.Name == "large.png").texture;
                decodedByFrame.Add(picture?.BandsDecoded ?? 0);
                return scnEditor.gameInstance is { levelFinishedLoading: true } && editor.scnGameLoad is null && !editor.openingPending;
            },
            20);

        int[] perFrame = [.. decodedByFrame.Zip(decodedByFrame.Skip(1), (before, after) => after - before)];
        Assert.True(picture is { IsOnCard: true }, "The picture should be on the card once the level has opened.");
        Assert.Equal(BandsOfThePicture, picture.BandsDecoded);
        Assert.All(perFrame, bands => Assert.InRange(bands, 0, Rendering.BandsSentPerStep + 1));
        Assert.True(perFrame.Count(bands => bands > 0) > 1, "The picture should be sent over several frames.");
    }
}
