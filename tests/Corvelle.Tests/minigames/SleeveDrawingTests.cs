/*
 * Checks the pixel drawing behind a painted sleeve and how it reaches disk. The drawing tests
 * build a SleeveDrawing in memory, call BeginStroke before Stroke where undo matters, and count
 * painted pixels, so the expected numbers follow from the brush footprints. The ArmSkin tests save
 * or load PNG files at the path for a player and an index, with an oversized picture and a blocked
 * path as failing cases. The last test starts a game to see when a skin is first loaded. Log
 * handlers and the blocking directory are removed through TestScope.OnExit.
 */
using Corvelle.Core;
using Corvelle.Minigames;

namespace Corvelle.Tests;

public class SleeveDrawingTests
{
    private static readonly Pixel Ink = new(200, 30, 40);

    /// <summary>
    /// Footprints are offsets from the pointer's pixel. Their widths are even, so they reach one
    /// pixel further to the negative side: width 6 runs from -3 to 2.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 4)]
    [InlineData(1, 6, 24)]
    [InlineData(2, 10, 76)]
    public void EachBrushCoversItsFootprint_Once(int size, int width, int pixels)
    {
        (int Dx, int Dy)[] footprint = SleeveDrawing.Footprints[size];

        Assert.Equal(pixels, footprint.Distinct().Count());
        Assert.Equal((-width / 2, width / 2 - 1), (footprint.Min(p => p.Dx), footprint.Max(p => p.Dx)));
    }

    [Fact]
    public void AFastStrokeLeavesNoGaps_AndAStillPressStampsOnce()
    {
        var drawing = new SleeveDrawing();
        drawing.BeginStroke();
        Assert.True(drawing.Stroke(10, 10, 30, 17, Ink));

        // The default brush covers offsets -1 and 0, so a stroke from x 10 to 30 must reach
        // columns 9 to 30.
        for (int x = 9; x <= 30; x++)
            Assert.True(Enumerable.Range(0, SleeveDrawing.Height).Any(y => drawing.Texture.GetPixel(x, y) == Ink), $"Column {x} is empty.");

        var still = new SleeveDrawing { BrushSize = 2 };
        still.Stroke(50, 20, 50, 20, Ink);
        Assert.Equal(76, still.PaintedPixels());
    }

    [Fact]
    public void FootprintsOffThePictureAreClipped()
    {
        var drawing = new SleeveDrawing { BrushSize = 2 };

        Assert.True(drawing.Stroke(0, 0, 0, 0, Ink));
        // At the corner just offsets 0 to 4 on both axes stay inside, a quarter of the footprint:
        // 76 / 4 = 19, summed here row by row.
        Assert.Equal(5 + 5 + 4 + 3 + 2, drawing.PaintedPixels());
        Assert.False(drawing.Stroke(-20, -20, -20, -20, Ink));
    }

    [Fact]
    public void UndoStartsClearAndSwaps_AfterStrokesClearingAndReadyMadeDrawings()
    {
        var drawing = new SleeveDrawing { BrushSize = 1 };
        drawing.BeginStroke();
        drawing.Stroke(40, 20, 40, 20, Ink);

        // Undo swaps the picture with the one kept by BeginStroke, so a second Undo acts as a
        // redo: 24 pixels, then 0, then 24 again.
        drawing.Undo();
        Assert.Equal(0, drawing.PaintedPixels());
        drawing.Undo();
        Assert.Equal(24, drawing.PaintedPixels());

        drawing.ClearAll();
        Assert.Equal(0, drawing.PaintedPixels());
        drawing.Undo();
        Assert.Equal(24, drawing.PaintedPixels());

        Pixel[] readyMade = new Pixel[SleeveDrawing.Width * SleeveDrawing.Height];
        readyMade.AsSpan(0, 100).Fill(Ink);
        // SetTo keeps the 24-pixel picture for undo, as ClearAll does, without a BeginStroke.
        drawing.SetTo(readyMade);
        Assert.Equal(100, drawing.PaintedPixels());
        drawing.Undo();
        Assert.Equal(24, drawing.PaintedPixels());
    }

    [Fact]
    public void ClearingAClearPictureKeepsTheUndo()
    {
        var drawing = new SleeveDrawing();
        drawing.BeginStroke();
        drawing.Stroke(5, 5, 5, 5, Ink);
        drawing.Undo();

        // The picture is already clear and undo holds the four-pixel press. Keeping the clear
        // picture here would overwrite that press and lose it.
        drawing.ClearAll();
        drawing.Undo();

        Assert.Equal(4, drawing.PaintedPixels());
    }

    [Theory]
    [InlineData(428, 30, 6, 4)]
    [InlineData(300, 50, 0, 0)]
    [InlineData(524, 40, 0, 0)]
    public void AStoredPictureIsPlacedInThePresentSize(int width, int height, int atX, int atY)
    {
        var stored = new Texture(width, height);
        stored.SetPixel(0, 0, Ink);
        // The second mark goes on the highest row that still fits, because a 50-row picture is cut
        // at SleeveDrawing.Height.
        stored.SetPixel(width - 1, Math.Min(height, SleeveDrawing.Height) - 1, Ink);
        var drawing = new SleeveDrawing();

        drawing.Load(stored);

        Assert.Equal(Ink, drawing.Texture.GetPixel(atX, atY));
        Assert.Equal(width <= SleeveDrawing.Width ? 2 : 1, drawing.PaintedPixels());
    }

    [Fact]
    public void APlayerTwoStrokeFromLeftToRightPaintsFromHighToLowX()
    {
        var corner = new Vector2(300, 40);
        var unitsPerPixel = new Vector2(0.5f, 0.5f);

        (int startX, _) = SleeveDrawing.PixelAt(new Vector2(100, 50), corner, unitsPerPixel, mirrored: true);
        (int endX, _) = SleeveDrawing.PixelAt(new Vector2(200, 50), corner, unitsPerPixel, mirrored: true);
        (int p1StartX, int p1Y) = SleeveDrawing.PixelAt(new Vector2(310, 50), corner, unitsPerPixel, mirrored: false);

        // Mirrored columns count back from the corner: (300 - 100) / 0.5 = 400 and (300 - 200) /
        // 0.5 = 200. Unmirrored, (310 - 300) / 0.5 = 20.
        Assert.Equal((400, 200), (startX, endX));
        Assert.Equal((20, 20), (p1StartX, p1Y));
    }

    [Fact]
    public void TheClosestColourIgnoresAlpha_AndATieTakesTheLowerIndex()
    {
        Color[] palette = [new(1, 1, 1), new(0, 0, 0, 0), new(0.5f, 0, 0), new(0.75f, 0, 0)];

        // Red 0.25 lies 0.25 from both entry 1 and entry 2, so the lower index wins although entry
        // 1 is fully transparent.
        Assert.Equal(1, SleeveDrawing.GetClosestColor(new Color(0.25f, 0, 0), palette));
        Assert.Equal(3, SleeveDrawing.GetClosestColor(new Color(0.7f, 0, 0), palette));
        // An empty palette gives index 0, so a caller must not index with the result unchecked.
        Assert.Equal(0, SleeveDrawing.GetClosestColor(Color.Red, []));
    }

    [Fact]
    public void OneClickWithTheLargestBrushSavesTheSleeveAndItsColours()
    {
        var drawing = new SleeveDrawing { BrushSize = 2 };
        drawing.BeginStroke();
        drawing.Stroke(100, 20, 100, 20, Ink);
        var skin = new ArmSkin(0, CVPlayer.P1);

        Assert.True(skin.Save(drawing.Texture.Copy(), Color.Red, Color.Blue, Color.Green, 0.6f));

        string path = ArmSkin.GetDrawingPath(CVPlayer.P1, 0);
        Assert.EndsWith("scribbleP1_0.png", path);
        Texture saved = Pictures.Decode(File.ReadAllBytes(path)).Texture!;
        Assert.Equal((524, 40), (saved.Width, saved.Height));
        int painted = 0;
        for (int y = 0; y < saved.Height; y++)
        {
            // The last column is left out because Save stores the colours there, which would add
            // to the 76.
            for (int x = 0; x < saved.Width - 1; x++)
                painted += saved.GetPixel(x, y).A > 0 ? 1 : 0;
        }

        Assert.Equal(76, painted);
        // Rows 39 down to 36 hold the three colours and then the lightness, kept as the alpha of a
        // white pixel.
        Pixel[] column = [.. Enumerable.Range(0, 4).Select(row => saved.GetPixel(523, 39 - row))];
        Assert.Equal([Color.Red, Color.Blue, Color.Green, Color.White.WithAlpha(0.6f)], column);
    }

    [Fact]
    public void ASleevePictureOfMorePixelsThanASleeveShowsIsLeftUnread_WithTheDefaultColoursKept()
    {
        var skin = new ArmSkin(2, CVPlayer.P1);
        // Twice the width and height gives four times the pixels, which Load must refuse with a
        // warning.
        File.WriteAllBytes(ArmSkin.GetDrawingPath(CVPlayer.P1, 2), OneBitPng.Black(2 * ArmSkin.textureWidth, 2 * ArmSkin.textureHeight));
        var warnings = new List<string>();
        Action<LogEntry> record = entry => warnings.AddRange(entry.Level == LogLevel.Warning ? [entry.Message] : []);
        Log.Written += record;
        // Log.Written is shared by the whole process, so a handler left on it would go on
        // recording in later tests.
        TestScope.OnExit(() => Log.Written -= record);
        (Texture? drawingBefore, Color sleeveBefore) = (skin.drawing, skin.sleeveColor);

        skin.Load();

        Assert.Same(drawingBefore, skin.drawing);
        Assert.Equal(sleeveBefore, skin.sleeveColor);
        Assert.Single(warnings, warning => warning.Contains("has more pixels than a sleeve"));
    }

    [Fact]
    public void ASleeveThatCannotBeWrittenIsLoggedAndKeepsTheSkin()
    {
        var skin = new ArmSkin(2, CVPlayer.P2);
        string path = ArmSkin.GetDrawingPath(CVPlayer.P2, 2);
        File.Delete(path);
        // A directory at the file's path makes the write fail. The file has to go first, since
        // both cannot have the same name.
        Directory.CreateDirectory(path);
        TestScope.OnExit(() => Directory.Delete(path));
        var errors = new List<string>();
        Action<LogEntry> record = entry => errors.AddRange(entry.Level == LogLevel.Error ? [entry.Message] : []);
        Log.Written += record;
        TestScope.OnExit(() => Log.Written -= record);
        Color sleeveBefore = skin.sleeveColor;

        Assert.False(skin.Save(new SleeveDrawing().Texture, Color.Magenta, Color.Blue, Color.Green, 0.5f));

        Assert.Contains(errors, message => message.Contains("scribbleP2_2.png"));
        Assert.Equal(sleeveBefore, skin.sleeveColor);
    }

    [Fact]
    public void StartingReadsNoSleeve_TheFirstAskReadsOrWritesItOnce()
    {
        TestGame game = TestGame.Start();
        string[] Sleeves() => Directory.GetFiles(game.DataFolder, "scribble*.png");
        Assert.Empty(Sleeves());

        ArmSkin skin = Persistence.skins[1, (int)CVPlayer.P2];

        Assert.True(skin.loaded);
        Assert.Same(skin, Persistence.skins[1, (int)CVPlayer.P2]);
        // Just the requested sleeve gets a file. The skins index takes the number first, while
        // GetDrawingPath takes the player first.
        Assert.Equal([ArmSkin.GetDrawingPath(CVPlayer.P2, 1)], Sleeves());
    }
}
