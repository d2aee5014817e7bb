namespace Corvelle.Tests.Minigames;

public class SleevePaintSceneTests
{
    private const int LastColumn = SleeveDrawing.Width - 1;

    private static CVConstants gc => CVConstants.data;

    /// <summary>Opens the painter on a player's hand, as a player does from the splash, and waits until it takes input.</summary>
    private static scnSleevePaint OpenEditor(TestGame game, CVPlayer player)
    {
        game.GoTo(GC.SceneSleevePaint);
        game.Wait(1.2);
        scnSleevePaint scene = scnSleevePaint.instance!;
        if (player == CVPlayer.P2)
            game.Tap(Key.RightArrow);
        game.Wait(0.1);
        game.Tap(Key.Space);
        game.Until(() => scene.fileLoaded && !scene.eightBitFilter!.Enabled);
        return scene;
    }

    /// <summary>The window pixel, from the top left as the host counts, that shows a point of a rectangle.</summary>
    private static Vector2 HostPoint(RectNode box, Vector2 local)
    {
        Vector2 screen = box.ToScreen(local);
        return new Vector2(MathF.Floor(screen.X), Screen.Height - MathF.Floor(screen.Y) - 1);
    }

    private static Vector2 MiddleOf(RectNode box) => HostPoint(box, box.Rect.Center);

    private static int PaintedOutsideTheColours(Texture picture)
    {
        int count = 0;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < LastColumn; x++)
                count += picture.GetPixel(x, y).A > 0 ? 1 : 0;
        }

        return count;
    }

    [Fact]
    public void OneClickOfTheLargestBrushIsSavedWithTheColours_AndTheLevelsHandWearsIt()
    {
        TestGame game = TestGame.Start();
        Persistence.currentSlotIndex = 0;
        scnSleevePaint scene = OpenEditor(game, CVPlayer.P1);
        scene.SetBrushSize(2);
        Vector2 at = MiddleOf(scene.drawingArea!);
        game.MoveMouse(at.X, at.Y);
        game.Step();
        game.SetMouseButton(MouseButton.Left, true);
        game.Step();
        game.SetMouseButton(MouseButton.Left, false);
        game.Step();
        Assert.Equal(76, PaintedOutsideTheColours(scene.drawing.Texture));

        scene.ChooseColor(0);
        scene.SetToolPreset(scnSleevePaint.ToolPreset.Hand);
        scene.ChooseColor(4);
        scene.palmLightness = 0.5f;
        scene.Done();
        game.Until(() => game.IsUp(GC.SceneLevelSelect));

        string path = ArmSkin.GetDrawingPath(CVPlayer.P1, 0);
        Assert.EndsWith("scribbleP1_0.png", path);
        Texture saved = Pictures.Decode(File.ReadAllBytes(path)).Texture!;
        Assert.Equal((524, 40), (saved.Width, saved.Height));
        Assert.Equal(76, PaintedOutsideTheColours(saved));
        Assert.Equal(
            ((Pixel)gc.sleeveColors[scene.sleeveColor], (Pixel)gc.skinColors[4], (Pixel)gc.nailColors[scene.nailsColor], new Pixel(255, 255, 255, 128)),
            (saved.GetPixel(LastColumn, 39), saved.GetPixel(LastColumn, 38), saved.GetPixel(LastColumn, 37), saved.GetPixel(LastColumn, 36)));

        game.OpenLevel(new TestLevel("""{ "type": "ShowHands", "bar": 1, "beat": 1, "row": 0, "rooms": [0] }""" + "\n").Save());
        game.PassStartScreen();
        game.Wait(0.5);
        CVArm arm = game.Scene.handController0.rightArm;
        Texture worn = arm.drawing.sprite.Material.GetTexture("_Drawing")!;
        Assert.Equal(76, PaintedOutsideTheColours(worn));
    }

    [Fact]
    public void PlayerTwosStrokeFromLeftToRightPaintsFromHighToLowColumns()
    {
        TestGame game = TestGame.Start();
        scnSleevePaint scene = OpenEditor(game, CVPlayer.P2);
        RectNode area = scene.drawingArea!;
        Vector2 left = HostPoint(area, new Vector2(area.Rect.X + 40, area.Rect.Center.Y));
        Vector2 right = HostPoint(area, new Vector2(area.Rect.Right - 40, area.Rect.Center.Y));
        Vector2 leftScreen = area.ToScreen(new Vector2(area.Rect.X + 40, area.Rect.Center.Y));
        Vector2 rightScreen = area.ToScreen(new Vector2(area.Rect.Right - 40, area.Rect.Center.Y));

        game.Drag(left, right);
        game.Step();

        (int startX, int y) = scene.PixelUnder(leftScreen);
        (int endX, _) = scene.PixelUnder(rightScreen);
        Assert.True(startX > endX, $"The stroke ran from column {startX} to {endX}.");
        for (int x = endX; x <= startX; x++)
            Assert.True(scene.drawing.Texture.GetPixel(x, y).A > 0, $"Column {x} was skipped.");
    }

    [Fact]
    public void ASecondChoiceWhileOpeningIsIgnored_AndUndoStartsClearThenRedoes()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneSleevePaint);
        game.Wait(1.2);
        scnSleevePaint scene = scnSleevePaint.instance!;
        scene.Show(CVPlayer.P1);
        scene.Show(CVPlayer.P2);
        game.Until(() => scene.fileLoaded && !scene.inputBlocked);
        Assert.Equal(CVPlayer.P1, scene.currentPlayer);
        Assert.Single(game.Messages(LogLevel.Info), message => message.StartsWith("showshow", StringComparison.Ordinal));

        // The stored sleeve holds only its colours, in the last column; undo first shows a clear one, and then brings it back.
        int stored = scene.drawing.PaintedPixels();
        game.Tap(Key.Z);
        game.Step(2);
        Assert.Equal(0, scene.drawing.PaintedPixels());
        game.Tap(Key.Z);
        game.Step(2);
        Assert.Equal(stored, scene.drawing.PaintedPixels());

        scene.SetToTexture(gc.transDrawing);
        Assert.True(scene.drawing.PaintedPixels() > 20_000);
        game.Tap(Key.Z);
        game.Step(2);
        Assert.Equal(stored, scene.drawing.PaintedPixels());
    }

    [Fact]
    public void ASaveThatCannotBeWrittenIsReportedAndThePainterStaysOpen()
    {
        TestGame game = TestGame.Start();
        Persistence.currentSlotIndex = 0;
        string path = ArmSkin.GetDrawingPath(CVPlayer.P1, 0);
        scnSleevePaint scene = OpenEditor(game, CVPlayer.P1);
        File.Delete(path);
        Directory.CreateDirectory(path);
        try
        {
            scene.Done();
            game.Wait(2);

            Assert.True(scene.saveFailed);
            Assert.True(game.IsUp(GC.SceneSleevePaint));
            Assert.False(scene.inputBlocked);
            Assert.Contains(game.Messages(LogLevel.Error), message => message.Contains("cannot be written", StringComparison.Ordinal));
            Assert.True(scene.saveError!.IsVisible);
        }
        finally
        {
            Directory.Delete(path);
        }
    }

    [Fact]
    public void TheArrowKeysAndTheMainButtonAloneWorkThePainter()
    {
        TestGame game = TestGame.Start();
        scnSleevePaint scene = OpenEditor(game, CVPlayer.P1);
        SleevePaintCrosshair pointer = scene.crosshair!;

        // Down and left onto the eraser, whose button the pointer lights, then a press chooses it.
        RectNode eraser = (RectNode)scene.toolButtons[1].Node;
        Vector2 target = eraser.ToScreen(eraser.Rect.Center);
        game.KeyDown(Key.DownArrow);
        game.Until(() => pointer.screenPosition.Y <= target.Y);
        game.KeyUp(Key.DownArrow);
        game.KeyDown(Key.LeftArrow);
        game.Until(() => pointer.screenPosition.X <= target.X);
        game.KeyUp(Key.LeftArrow);
        game.Step(2);
        Assert.True(scene.toolButtons[1].Node.Get<PointerButton>() == pointer.currentButton, $"{pointer.screenPosition} {target} {string.Join(",", UIPointer.AllAt(pointer.screenPosition).Select(b => b.Name))}");
        game.Tap(Key.Space);
        game.Step(2);
        Assert.Equal(scnSleevePaint.ToolPreset.Eraser, scene.tool);
    }
}
