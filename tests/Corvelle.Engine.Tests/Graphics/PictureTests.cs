/*
 * Checks small pictures on their way through the encoder, the decoder and the asset store. The
 * decoding tests feed Pictures with sound, cut, oversized and bit-flipped files, built by the
 * helpers at the end or taken from the embedded Gif. The budget tests count the pixels that
 * decoding takes from a PixelBudget and from the one around it. The store tests write a temporary
 * folder, mount it, and then load by names relative to it, so the mount comes before any load.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Corvelle.Engine.Tests;

public class PictureTests
{
    // Two frames of a quarter second; the second is a patch of one pixel.
    private static readonly byte[] Gif = Convert.FromBase64String(
        "R0lGODlhAgACAPEAAP8AAAD/AAAA/wAAACH5BAQZAAAAIf8LTkVUU0NBUEUyLjADAQAAACwAAAAAAgACAAACA0QABQAh+QQEGQAA"
        + "ACwAAAEAAQABAAACAlQBADs=");

    /// <summary>
    /// Noise has random alpha as well, and the comparison is of plain pixels, so colour under an
    /// alpha of zero has to survive too.
    /// </summary>
    [Fact]
    public void APngKeepsEveryPixelEvenFaintOnes()
    {
        Texture noise = Noise();
        Assert.Equal(noise.Pixels, Pictures.Decode(Pictures.EncodePng(noise)).Texture!.Pixels);
    }

    [Fact]
    public void AnAnimationIsComposedUprightFrameByFrame()
    {
        PictureResult animation = Pictures.DecodeAnimation(Gif);
        // The second frame stores one pixel, yet its texture is whole: the other three are carried
        // over from the first.
        Assert.Equal(
            [("RG/RR", 0.25f), ("RG/BR", 0.25f)],
            animation.Frames.Select(f => (DrawingTest.Describe(f.Texture), f.Duration)));
        Assert.Single(Pictures.Decode(Gif).Frames);
    }

    [Fact]
    public void BadFilesGiveAnError()
    {
        byte[] png = Pictures.EncodePng(Noise());
        byte[] jpeg = Jpeg();
        // A JPEG under a .png name still decodes, so the bytes decide the format and not the name.
        Assert.Equal(64, Pictures.Decode(jpeg, "mislabelled.png").Texture?.Width);
        (byte[] File, PictureError Error)[] cases =
        [
            ([], PictureError.Empty),
            ("OggS is no picture"u8.ToArray(), PictureError.UnknownFormat),
            (png[..12], PictureError.Damaged),
            (png[..(png.Length / 2)], PictureError.Damaged),
            (jpeg[..(jpeg.Length / 2)], PictureError.Damaged),
            (Gif[..^5], PictureError.Damaged),
            (GifOfSize(65535, 1), PictureError.TooLarge),
            (GifOfSize(16000, 16000), PictureError.TooLarge),
            (GifOfSize(10000, 10000), PictureError.TooLarge),
        ];
        // The sequences are compared in order. A picture of 65535 by 1 has few pixels and is still
        // too large, so the length of a side counts as well as the area.
        Assert.Equal(cases.Select(bad => bad.Error), cases.Select(bad => Pictures.DecodeAnimation(bad.File).Error));
    }

    [Fact]
    public void PicturesThatShareABudgetFailOnceItIsSpent_AndAFailedOneTakesNothing()
    {
        byte[] png = Pictures.EncodePng(Noise());
        long one = (long)Noise().Width * Noise().Height;
        // One picture is 64 * 64 = 4096 pixels and the budget 10240, so two fit and the third
        // finds 2048 left.
        var budget = new PixelBudget(2 * one + one / 2);

        PictureError[] errors = [.. Enumerable.Range(0, 3).Select(_ => Pictures.Decode(png, "", budget).Error)];
        // A picture too large in itself is reported as such even when the budget is also short,
        // and takes nothing from it.
        PictureError tooLarge = Pictures.DecodeAnimation(GifOfSize(16000, 16000), "", budget).Error;

        Assert.Equal([PictureError.None, PictureError.None, PictureError.OverBudget], errors);
        Assert.Equal((PictureError.TooLarge, one / 2), (tooLarge, budget.Remaining));
        Assert.Equal(PictureError.None, Pictures.Decode(png).Error);

        // A picture that even a whole budget cannot hold is too large for its group, not just late.
        Assert.Equal(PictureError.TooLarge, Pictures.Decode(png, "", new PixelBudget(one - 1)).Error);
    }

    /// <summary>A group inside another caps each picture by its own size, and what it takes or gives back the whole shares.</summary>
    [Fact]
    public void ABudgetInsideAnotherCapsItsPicturesAndTheWholePaysForThem()
    {
        byte[] png = Pictures.EncodePng(Noise());
        long one = (long)Noise().Width * Noise().Height;
        // The whole holds 6144 pixels, room for one picture of 4096 but not for two.
        var whole = new PixelBudget(one + one / 2);

        // The inner budget is one pixel short of the picture, so the picture is refused and the
        // whole must end up uncharged.
        Assert.Equal(PictureError.TooLarge, Pictures.Decode(png, "", new PixelBudget(one - 1, whole)).Error);
        Assert.Equal(whole.Capacity, whole.Remaining);

        var part = new PixelBudget(one, whole);
        Assert.Equal(PictureError.None, Pictures.Decode(png, "", part).Error);
        Assert.Equal((0L, one / 2), (part.Remaining, whole.Remaining));

        // The whole has too little left: the part keeps what it had.
        var another = new PixelBudget(one, whole);
        Assert.Equal(PictureError.OverBudget, Pictures.Decode(png, "", another).Error);
        Assert.Equal((one, one / 2), (another.Remaining, whole.Remaining));

        part.Return(one);
        Assert.Equal(whole.Capacity, whole.Remaining);
    }

    [Fact]
    public void NoCorruptionThrows()
    {
        var random = new Random(1);
        foreach (byte[] sound in new[] { Pictures.EncodePng(Noise()), Jpeg(), Gif })
        {
            for (int i = 0; i < 100; i++)
            {
                byte[] file = [.. sound];
                // One bit is flipped within the first 700 bytes, or within the whole file if it is
                // shorter. The copy keeps damage from piling up from one round to the next.
                file[random.Next(Math.Min(file.Length, 700))] ^= (byte)(1 << random.Next(8));
                PictureResult result = Pictures.DecodeAnimation(file);
                // A damaged file may still decode, so no outcome is prescribed: an exception fails
                // the test, and the error has to agree with Succeeded.
                Assert.Equal(result.Error == PictureError.None, result.Succeeded);
            }
        }
    }

    [Fact]
    public void BuiltInSheetsAndShadersLoadByName()
    {
        string content = TestScope.TempFolder();
        string folder = Directory.CreateDirectory(Path.Combine(content, "Trial")).FullName;
        // The sheet is four by two, so frames of two by one are RR, GG and BB, counted from the
        // top left; the blank fourth lies beyond the three declared.
        File.WriteAllBytes(Path.Combine(folder, "walk.png"), Pictures.EncodePng(DrawingTest.Paint("RRGG/BB__")));
        File.WriteAllText(
            Path.Combine(folder, "walk.sheet.json"),
            """{"frameSize":[2,1],"frames":3,"pivot":[1,0],"border":[1,0,0,0],"fps":6,"names":{"idle":[2,0]}}""");
        File.WriteAllText(
            Path.Combine(folder, "Glow.glsl"), "#include \"Common.glsl\"\nvoid main() { fragColor = vec4(_Power); }");
        // Common includes itself under its full name, so loading has to end although the includes
        // form a loop.
        File.WriteAllText(Path.Combine(folder, "Common.glsl"), "#include \"Trial/Common\"\nuniform float _Power = 2.5;");
        AssetStore.Mount(content);

        SpriteSheet sheet = AssetStore.Sheet("Trial/walk");
        // Regions count y from the bottom: frame 2 is in the lower row at y 0, frame 0 in the
        // upper at y 1.
        Assert.Equal([new Rect(0, 0, 2, 1), new Rect(0, 1, 2, 1)], sheet.Clips["idle"].Frames.Select(frame => frame.Region));
        Assert.Equal((3, 6f, new Vector2(1, 0), 1f), (sheet.Count, sheet.Fps, sheet[1].Pivot, sheet[1].Border.Left));
        Assert.Same(sheet.Texture, AssetStore.Texture("trial\\walk"));
        Assert.Null(AssetStore.TrySprite("Trial/run"));
        Assert.Equal(2.5f, new Material("Trial/Glow").GetFloat("_Power"));
    }

    [Fact]
    public void APackedFolderCutsItsSheetsFromOneAtlasOnTheStepsAsked_WhileWholeTexturesStayTheirOwn()
    {
        string content = TestScope.TempFolder();
        string folder = Directory.CreateDirectory(Path.Combine(content, "Packed", "Inner")).Parent!.FullName;
        File.WriteAllBytes(Path.Combine(folder, "walk.png"), Pictures.EncodePng(DrawingTest.Paint("RRGG/BB__")));
        File.WriteAllText(Path.Combine(folder, "walk.sheet.json"), """{"frameSize":[2,1],"frames":3,"names":{"idle":[2,0]}}""");
        File.WriteAllBytes(Path.Combine(folder, "dot.png"), Pictures.EncodePng(DrawingTest.Paint("Y")));
        File.WriteAllBytes(Path.Combine(folder, "Inner", "deep.png"), Pictures.EncodePng(DrawingTest.Paint("C")));
        AssetStore.Mount(content);

        AssetStore.PackSheets("Packed", (48, 16));
        SpriteSheet walk = AssetStore.Sheet("Packed/walk");
        Sprite dot = AssetStore.Sprite("Packed/dot");
        Assert.Same(walk.Texture, dot.Texture);
        Assert.NotSame(walk.Texture, AssetStore.Sprite("Packed/Inner/deep").Texture);
        Assert.NotSame(walk.Texture, AssetStore.Texture("Packed/walk"));
        // The sheet's bottom left frame stands at its corner.
        Assert.All([walk[2].Region, dot.Region], region => Assert.Equal((0f, 0f), (region.X % 48, region.Y % 16)));
        Assert.Equal(
            ["RR", "GG", "BB", "BB", "RR"],
            [.. walk.Frames.Concat(walk.Clips["idle"].Frames).Select(frame => Describe(walk.Texture, frame.Region))]);
        Assert.Equal(("Packed/walk/1", "Packed/walk"), (walk[1].Name, walk.All.Name));
    }

    [Fact]
    public void DecodedPicturesLetGoOfTheirPixelsAndDecodeThemAgain_WhilePicturesWrittenToKeepWhatWasWritten()
    {
        string content = TestScope.TempFolder();
        string folder = Directory.CreateDirectory(Path.Combine(content, "Forget")).FullName;
        foreach (string name in (string[])["read", "written", "unread"])
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), Pictures.EncodePng(DrawingTest.Paint("RG")));
        AssetStore.Mount(content);

        Texture read = AssetStore.Texture("Forget/read"), written = AssetStore.Texture("Forget/written");
        Assert.Equal("RG", Describe(read, new Rect(0, 0, 2, 1)));
        // A write sets the texture apart from its file: decoding again would lose the blue pixel,
        // so this one must keep its pixels.
        written.SetPixel(0, 0, new Pixel(0, 0, 255));

        AssetStore.ForgetDecodedPictures();
        Assert.Equal((false, true), (read.HoldsPixels, written.HoldsPixels));
        Assert.Equal(("RG", "BG"), (Describe(read, new Rect(0, 0, 2, 1)), Describe(written, new Rect(0, 0, 2, 1))));
        Assert.Same(read, AssetStore.Texture("Forget/read"));
    }

    [Fact]
    public void APackedAtlasIsComposedWhenFirstRead_AndLetsGoOfItsPixelsAndComposesThemAgainAsItWas()
    {
        string content = TestScope.TempFolder();
        string folder = Directory.CreateDirectory(Path.Combine(content, "Place")).FullName;
        File.WriteAllBytes(Path.Combine(folder, "wall.png"), Pictures.EncodePng(DrawingTest.Paint("RG")));
        File.WriteAllBytes(Path.Combine(folder, "lamp.png"), Pictures.EncodePng(DrawingTest.Paint("B")));
        AssetStore.Mount(content);

        AssetStore.PackSheets("Place");
        Sprite wall = AssetStore.Sprite("Place/wall"), lamp = AssetStore.Sprite("Place/lamp");
        Texture atlas = wall.Texture;
        // Loading sprites settles their regions without composing the atlas; reading pixels,
        // inside Describe, does that.
        Assert.False(atlas.HoldsPixels);
        string packed = Describe(atlas, wall.Region) + Describe(atlas, lamp.Region);
        Assert.Equal(("RGB", true), (packed, atlas.HoldsPixels));

        // As when every scene is replaced: a stage the next scene does not show keeps none of its pixels.
        AssetStore.ForgetDecodedPictures();
        Assert.False(atlas.HoldsPixels);
        // The sprites from before are used again, so the atlas has to come back with both pictures
        // in their old places.
        Assert.Equal(packed, Describe(atlas, wall.Region) + Describe(atlas, lamp.Region));
        Assert.Same(atlas, AssetStore.Sprite("Place/lamp").Texture);
    }

    /// <summary>
    /// Reads one row, the region's lowest, from left to right. Alpha is not looked at, and any
    /// other colour gives a question mark.
    /// </summary>
    private static string Describe(Texture texture, Rect region) => string.Concat(
        Enumerable.Range(0, (int)region.Width).Select(x => texture.GetPixel((int)region.X + x, (int)region.Y) switch
        {
            { R: 255, G: 0, B: 0 } => 'R',
            { R: 0, G: 255, B: 0 } => 'G',
            { R: 0, G: 0, B: 255 } => 'B',
            _ => '?',
        }));

    private static Texture Noise()
    {
        var texture = new Texture(64, 64);
        // Bytes are written straight over the pixels, alpha included, and the fixed seed gives
        // equal pixels on each call, which lets tests call Noise again for its size or content.
        new Random(1).NextBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(texture.EditPixels()));
        return texture;
    }

    private static byte[] Jpeg()
    {
        using var bitmap = SKBitmap.Decode(Pictures.EncodePng(Noise()));
        using SKData jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        return jpeg.ToArray();
    }

    private static byte[] GifOfSize(ushort width, ushort height)
    {
        // The copy keeps the shared Gif intact. The size follows the six bytes of the signature,
        // and the frames stay tiny, so the refusal has to rest on the size declared.
        byte[] file = [.. Gif];
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(6), width);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(8), height);
        return file;
    }
}
