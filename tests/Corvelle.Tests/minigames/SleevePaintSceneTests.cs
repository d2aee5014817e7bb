/*
 * Drives the sleeve painter inside a running test game, mostly through the mouse and keys a player
 * would use. OpenEditor goes through the splash by way of OpenSplash and returns once the file is
 * loaded and the opening filter is off, so a test can paint at once. Tests then feed input, step
 * the game so that the scene sees it, and read the scene's state, its drawing or the saved PNG.
 * Pointer positions pass through HostPoint, because the host counts rows from the top and the
 * scene from the bottom. Tests that change palettes, the debug flag or the language put them back
 * in a finally block.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Minigames;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Minigames;

public class SleevePaintSceneTests
{
    /// <summary>
    /// The column where a saved sleeve keeps its colours, which is therefore no part of the painted
    /// picture.
    /// </summary>
    private const int LastColumn = SleeveDrawing.Width - 1;

    /// <summary>
    /// Palettes reached through this are shared by the whole process, so a test that writes to one
    /// must restore it.
    /// </summary>
    private static CVConstants gc => CVConstants.data;

    /// <summary>Opens the painter on a player's hand, as a player does from the splash, and waits until it takes input.</summary>
    private static scnSleevePaint OpenEditor(TestGame game, CVPlayer player)
    {
        scnSleevePaint scene = OpenSplash(game);
        if (player == CVPlayer.P2)
            game.Tap(Key.RightArrow);
        // The splash needs a moment to take in the arrow key's choice before Space confirms it.
        game.Wait(0.1);
        game.Tap(Key.Space);
        // Opening runs over several frames. Input sent before the file is loaded and the filter is
        // off could miss the editor.
        game.Until(() => scene.fileLoaded && !scene.eightBitFilter!.Enabled);
        return scene;
    }

    /// <summary>Opens the painter and waits until its splash takes input.</summary>
    private static scnSleevePaint OpenSplash(TestGame game)
    {
        game.GoTo(GC.SceneSleevePaint);
        game.Wait(1.2);
        return scnSleevePaint.instance!;
    }

    /// <summary>Every column of a row between two, both included, has paint.</summary>
    private static void AssertNoColumnSkipped(scnSleevePaint scene, int fromX, int toX, int y)
    {
        // Min and Max let the ends come in either order, as player two's strokes run from high to
        // low columns.
        for (int x = Math.Min(fromX, toX); x <= Math.Max(fromX, toX); x++)
            Assert.True(scene.drawing.Texture.GetPixel(x, y).A > 0, $"Column {x} was skipped.");
    }

    /// <summary>The window pixel, from the top left as the host counts, that shows a point of a rectangle.</summary>
    private static Vector2 HostPoint(RectNode box, Vector2 local)
    {
        // Flooring picks the whole pixel, and the subtraction turns the row over: in a window 594
        // high, y 100.4 becomes 594 - 100 - 1 = 493.
        Vector2 screen = box.ToScreen(local);
        return new Vector2(MathF.Floor(screen.X), Screen.Height - MathF.Floor(screen.Y) - 1);
    }

    private static Vector2 MiddleOf(RectNode box) => HostPoint(box, box.Rect.Center);

    /// <summary>
    /// Counts pixels with any alpha but leaves out the colour column, so the result is the same
    /// before and after saving. The picture must be at least LastColumn wide, or GetPixel is asked
    /// for columns it lacks.
    /// </summary>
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
        // The slot is set before the painter opens, since it decides which file is used: slot 0
        // gives scribbleP1_0.png.
        Persistence.currentSlotIndex = 0;
        scnSleevePaint scene = OpenEditor(game, CVPlayer.P1);
        scene.SetBrushSize(2);
        Vector2 at = MiddleOf(scene.drawingArea!);
        game.MoveMouse(at.X, at.Y);
        // Moving, pressing and releasing each get their own step. Without the first, the press
        // would paint a line from the pointer's earlier place instead of a single stamp.
        game.Step();
        game.SetMouseButton(MouseButton.Left, true);
        game.Step();
        game.SetMouseButton(MouseButton.Left, false);
        game.Step();
        Assert.Equal(76, PaintedOutsideTheColours(scene.drawing.Texture));

        // ChooseColor acts on the tool in use, so the first call sets another colour and the call
        // after SetToolPreset sets the hand's.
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
        // The lightness 0.5 is stored as alpha: 0.5 * 255 = 127.5, which rounds to 128. Sleeve and
        // nail colours are read from the scene's own choices, while the skin must be entry 4.
        Assert.Equal(
            ((Pixel)gc.sleeveColors[scene.sleeveColor], (Pixel)gc.skinColors[4], (Pixel)gc.nailColors[scene.nailsColor], new Pixel(255, 255, 255, 128)),
            (saved.GetPixel(LastColumn, 39), saved.GetPixel(LastColumn, 38), saved.GetPixel(LastColumn, 37), saved.GetPixel(LastColumn, 36)));

        // The saved sleeve is followed into a level whose first event shows the hands, to prove
        // that the arm wears the new drawing.
        game.OpenLevel(new TestLevel("""{ "type": "ShowHands", "bar": 1, "beat": 1, "row": 0, "rooms": [0] }""" + "\n").Save());
        game.PassStartScreen();
        game.Wait(0.5);
        CVArm arm = game.Scene.handController0.rightArm;
        // The paint reaches the arm as a texture of its material, separate from the sprite's own
        // picture.
        Texture worn = arm.drawing.sprite.Material.GetTexture("_Drawing")!;
        Assert.Equal(76, PaintedOutsideTheColours(worn));
    }

    [Fact]
    public void PlayerTwosStrokeFromLeftToRightPaintsFromHighToLowColumns()
    {
        TestGame game = TestGame.Start();
        scnSleevePaint scene = OpenEditor(game, CVPlayer.P2);
        RectNode area = scene.drawingArea!;
        // The drag needs host points counted from the top, while PixelUnder takes screen points
        // counted from the bottom, so both forms of the same two places are made.
        Vector2 left = HostPoint(area, new Vector2(area.Rect.X + 40, area.Rect.Center.Y));
        Vector2 right = HostPoint(area, new Vector2(area.Rect.Right - 40, area.Rect.Center.Y));
        Vector2 leftScreen = area.ToScreen(new Vector2(area.Rect.X + 40, area.Rect.Center.Y));
        Vector2 rightScreen = area.ToScreen(new Vector2(area.Rect.Right - 40, area.Rect.Center.Y));

        game.Drag(left, right);
        game.Step();

        (int startX, int y) = scene.PixelUnder(leftScreen);
        (int endX, _) = scene.PixelUnder(rightScreen);
        // Checking the direction first shows that the columns are mirrored; the gap check alone
        // would accept either order.
        Assert.True(startX > endX, $"The stroke ran from column {startX} to {endX}.");
        AssertNoColumnSkipped(scene, startX, endX, y);
    }

    /// <summary>
    /// The expected number is the sign of the hand's middle minus the sleeve's: -1 puts the hand to
    /// the left of the sleeve, 1 to its right.
    /// </summary>
    [Theory]
    [InlineData(CVPlayer.P1, -1)]
    [InlineData(CVPlayer.P2, 1)]
    public void TheEditorsHandPictureReachesInFromThePlayersSide_AsTheZoomedArmDoes(CVPlayer player, int handSide)
    {
        TestGame game = TestGame.Start();
        scnSleevePaint scene = OpenEditor(game, player);
        SleevePreview picture = scene.editorPreview!;
        float CentreX(Image image) => image.Box.ToScreen(image.Box.Rect.Center).X;
        float CentreOf(RectNode box) => box.ToScreen(box.Rect.Center).X;

        // The small picture and the zoomed arm are laid out separately, so each is held to the
        // same side.
        Assert.Equal(handSide, MathF.Sign(CentreX(picture.hand!) - CentreX(picture.sleeve!)));
        Assert.Equal(handSide, MathF.Sign(CentreX(scene.hand!) - CentreOf(scene.sleeve!)));
        // The hand shows in its window: its middle lies inside the window's clip on either side.
        RectNode clip = (RectNode)picture.Node.Parent!;
        Assert.InRange(CentreX(picture.hand!), clip.ToScreen(clip.Rect.Min).X, clip.ToScreen(clip.Rect.Max).X);
    }

    [Fact]
    public void ASecondChoiceWhileOpeningIsIgnored_AndUndoStartsClearThenRedoes()
    {
        TestGame game = TestGame.Start();
        scnSleevePaint scene = OpenSplash(game);
        scene.Show(CVPlayer.P1);
        // This call arrives while the first is still opening the editor. It must change neither
        // the player nor start a second opening, hence the single log message below.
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

        // A ready-made picture becomes one undo step. It covers nearly the whole sleeve: a 524 by
        // 40 picture has 20,960 pixels.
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
        // The path is blocked after the editor has opened, because opening uses the same file and
        // this test is about the save alone.
        File.Delete(path);
        Directory.CreateDirectory(path);
        try
        {
            scene.Done();
            // Leaving takes time, so the wait gives a wrong exit the chance to happen before the
            // scene is checked.
            game.Wait(2);

            Assert.True(scene.saveFailed);
            Assert.True(game.IsUp(GC.SceneSleevePaint));
            // Input must come back after the failure, or the player could neither try again nor
            // leave.
            Assert.False(scene.inputBlocked);
            Assert.Contains(game.Messages(LogLevel.Error), message => message.Contains("cannot be written", StringComparison.Ordinal));
            Assert.True(scene.saveError!.IsVisible);
        }
        finally
        {
            // The directory must go even when an assertion fails, or it would block later writes
            // to this sleeve.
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
        // Screen y grows upwards, so holding Down lowers it until it reaches the button's middle.
        // The key is held for as many frames as that takes, whatever the pointer's speed.
        game.Until(() => pointer.screenPosition.Y <= target.Y);
        game.KeyUp(Key.DownArrow);
        game.KeyDown(Key.LeftArrow);
        game.Until(() => pointer.screenPosition.X <= target.X);
        game.KeyUp(Key.LeftArrow);
        game.Step(2);
        // On failure the message lists the pointer's place, its target and what lies under it,
        // which tells a missed button from a covered one.
        Assert.True(scene.toolButtons[1].Node.Get<PointerButton>() == pointer.currentButton, $"{pointer.screenPosition} {target} {string.Join(",", UIPointer.AllAt(pointer.screenPosition).Select(b => b.Name))}");
        game.Tap(Key.Space);
        game.Step(2);
        Assert.Equal(scnSleevePaint.ToolPreset.Eraser, scene.tool);
    }

    [Fact]
    public void InDebugModeTheColourFieldsPutTheirHexIntoThePalettes_AndTheReadoutFollowsTheStroke()
    {
        TestGame game = TestGame.Start();
        scnSleevePaint scene = OpenEditor(game, CVPlayer.P1);
        game.Step();
        Assert.False(scene.debugPanel!.IsActive);

        // The chosen indices and their colours are noted first, because the typed values overwrite
        // these shared palette entries.
        int brush = scene.brushColor, cloth = scene.sleeveColor;
        (Color brushBefore, Color clothBefore) = (gc.brushColors[brush], gc.sleeveColors[cloth]);
        DebugSettings.instance.Debug = true;
        try
        {
            // The painter's own pointer gives a field the focus; what is typed there takes the palette's place.
            Vector2 field = MiddleOf(scene.brushDebugField!.Face!.Box);
            game.MoveMouse(field.X, field.Y);
            game.Step();
            game.SetMouseButton(MouseButton.Left, true);
            game.Step();
            game.SetMouseButton(MouseButton.Left, false);
            Assert.True(scene.brushDebugField.HasFocus);
            scene.brushDebugField.Text = "ff8000";
            game.Step();
            // The typed text is read in pairs: ff is 255, 80 is 128 and 00 is 0. The palette and
            // the swatch showing it must both follow.
            Assert.Equal(Color.FromBytes(255, 128, 0), gc.brushColors[brush]);
            Assert.Equal(Color.FromBytes(255, 128, 0), scene.colorButtons[brush].Color);
            Assert.Contains(game.Messages(LogLevel.Info), message => message.StartsWith("update color palette to color: ", StringComparison.Ordinal));

            scene.sleeveDebugField!.TakeFocus();
            // Four digits are too few for a colour, so this entry turns black instead of keeping
            // its old value.
            scene.sleeveDebugField.Text = "12ab";
            game.Step();
            Assert.Equal(Color.Black, gc.sleeveColors[cloth]);
            Assert.Equal(Color.Black, scene.sleeveImage!.Color);
            Assert.Contains(game.Messages(LogLevel.Info), message => message.StartsWith("update sleeve palette to color: ", StringComparison.Ordinal));

            // A press away from the fields takes the focus back, and a stroke is read out line by line.
            Vector2 at = MiddleOf(scene.drawingArea!);
            game.MoveMouse(at.X, at.Y);
            game.Step();
            game.SetMouseButton(MouseButton.Left, true);
            // The button stays down while the readout is checked, so that it describes a stroke in
            // progress. The finally block releases it.
            game.Step();
            Assert.Null(Focus.Current);
            (int x, int y) = scene.PixelUnder(scene.crosshair!.screenPosition);
            string[] lines = scene.debugText!.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(["mousePosition", "sheet", "last", "current", "sleeve.anchoredPosition", "drawingAreaOffsetX"], lines.Select(line => line.Split(' ')[0]));
            // The fourth line must name the same pixel that PixelUnder finds for the crosshair, so
            // readout and painting agree.
            Assert.Equal($"current {x}, {y}", lines[3]);
        }
        finally
        {
            game.SetMouseButton(MouseButton.Left, false);
            DebugSettings.instance.Debug = false;
            (gc.brushColors[brush], gc.sleeveColors[cloth]) = (brushBefore, clothBefore);
        }
    }

    /// <summary>
    /// Six digits give an opaque colour and eight add the alpha, where 40 is 64. A lone seventh
    /// digit is dropped, so 0a0b0c7 stays opaque, while too few digits or a letter outside hex give
    /// black.
    /// </summary>
    [Theory]
    [InlineData("ff8000", 255, 128, 0, 255)]
    [InlineData("FF800040", 255, 128, 0, 64)]
    [InlineData("0a0b0c7", 10, 11, 12, 255)]
    [InlineData("ff80", 0, 0, 0, 255)]
    [InlineData("", 0, 0, 0, 255)]
    [InlineData("ff80zz", 0, 0, 0, 255)]
    public void AColourFieldReadsPairsOfHexDigits_AndATextThatIsNoColourIsOpaqueBlack(string text, byte r, byte g, byte b, byte a) =>
        Assert.Equal(Color.FromBytes(r, g, b, a), scnSleevePaint.ColorFromHex(text));

    [Fact]
    public void TheSleeveColourGoesOnTheCloth_AndThePaintOverItStaysUntinted()
    {
        TestGame game = TestGame.Start();
        scnSleevePaint scene = OpenEditor(game, CVPlayer.P1);
        scene.SetToolPreset(scnSleevePaint.ToolPreset.Sleeve);
        scene.ChooseColor(3);
        Color chosen = gc.sleeveColors[3];

        // Showing the drawing again, as the hand's picture does while it is painted, keeps the colour.
        scene.editorPreview!.SetTexture(scene.drawing.Texture);
        // The zoomed sleeve, the overview sheet and the hand's picture each draw the cloth, so a
        // colour set on just one of them would show here.
        foreach (Image cloth in new[] { scene.sleeveImage!, scene.previewSheet!, scene.editorPreview.sleeve! })
        {
            Assert.Equal(chosen, cloth.Color);
            // A tint other than white would colour the paint along with the cloth.
            Assert.Equal(Color.White, cloth.Material!.GetColor("_TintColor"));
        }
    }

    /// <summary>
    /// The two players' views are mirrored, so the same move to the left on screen has the opposite
    /// sign for each.
    /// </summary>
    [Theory]
    [InlineData(CVPlayer.P1, -1)]
    [InlineData(CVPlayer.P2, 1)]
    public void TheLeftPanButtonShowsWhatLiesToTheLeft_AndTheOverviewAgreesWithTheZoom(CVPlayer player, int direction)
    {
        TestGame game = TestGame.Start();
        scnSleevePaint scene = OpenEditor(game, player);
        // Starts both cases from a set place, so the distances below do not depend on where
        // opening leaves the view.
        scene.SetViewAreaX(120);
        game.Step();
        RectNode window = scene.viewArea!, arm = scene.arm!;
        (float windowX, float armX) = (window.ToScreen(window.Rect.Center).X, arm.ToScreen(arm.Rect.Center).X);

        Vector2 button = MiddleOf((RectNode)scene.panLeftButton!.Node);
        game.MoveMouse(button.X, button.Y);
        game.Step();
        game.SetMouseButton(MouseButton.Left, true);
        game.Step();
        Assert.Equal(direction, scene.horizontalDirection);
        game.Wait(0.5);
        game.SetMouseButton(MouseButton.Left, false);
        game.Step();
        Assert.Equal(0, scene.horizontalDirection);
        // Window and sleeve move in opposite ways: as the window goes left over the overview, the
        // enlarged sleeve slides right beneath the zoom.
        Assert.True(window.ToScreen(window.Rect.Center).X < windowX - 20, "The view window did not go left.");
        Assert.True(arm.ToScreen(arm.Rect.Center).X > armX + 60, "The zoomed sleeve did not slide right.");

        // The column at the zoom's left edge is the one under the view window's left edge on the overview.
        RectNode area = scene.drawingArea!, sheet = (RectNode)scene.previewSheet!.Node;
        Vector2 zoomLeft = area.ToScreen(new Vector2(area.Rect.X + 1, area.Rect.Center.Y));
        // A mirrored box can have its Rect.Min on the right of the screen, so the smaller x is
        // taken. The half pixel keeps the point inside the window.
        float left = Math.Min(window.ToScreen(window.Rect.Min).X, window.ToScreen(window.Rect.Max).X) + 0.5f;
        Vector2 windowLeft = new(left, window.ToScreen(window.Rect.Center).Y);
        // Turns a place on the sheet into a column by proportion: a quarter of the way across the
        // sheet is a quarter of SleeveDrawing.Width.
        float overviewColumn = (sheet.FromScreen(windowLeft).X - sheet.Rect.X) * SleeveDrawing.Width / sheet.Width;
        // Three columns either way allow for rounding and for the small insets used in both
        // points.
        Assert.InRange(scene.PixelUnder(zoomLeft).X, overviewColumn - 3, overviewColumn + 3);
    }

    [Fact]
    public void APressMadeOnTheMovePaintsTheWholeWayFromLastFramesPoint()
    {
        TestGame game = TestGame.Start();
        scnSleevePaint scene = OpenEditor(game, CVPlayer.P1);
        RectNode area = scene.drawingArea!;
        Vector2 from = new(area.Rect.X + 60, area.Rect.Center.Y), to = new(area.Rect.X + 120, area.Rect.Center.Y);
        Vector2 start = HostPoint(area, from), end = HostPoint(area, to);
        game.MoveMouse(start.X, start.Y);
        // These steps let the painter record the starting point with the button still up.
        game.Step(2);

        game.MoveMouse(end.X, end.Y);
        // Move and press fall in the same frame. Stamping just the new point would lose the way
        // the pointer travelled during it.
        game.SetMouseButton(MouseButton.Left, true);
        game.Step();
        game.SetMouseButton(MouseButton.Left, false);
        game.Step();

        (int startX, int y) = scene.PixelUnder(area.ToScreen(from));
        (int endX, _) = scene.PixelUnder(area.ToScreen(to));
        // Makes sure the stroke is long enough for the gap check to mean something, as a single
        // stamp could fill a short one.
        Assert.True(endX - startX > 30);
        AssertNoColumnSkipped(scene, startX, endX, y);
    }

    [Fact]
    public void ACancelWhileTheEditorOpensLeavesWithoutOpeningIt()
    {
        TestGame game = TestGame.Start();
        scnSleevePaint scene = OpenSplash(game);
        scene.Show(CVPlayer.P1);
        // Long enough for the opening to be under way but not finished, so Escape lands in the
        // middle of it.
        game.Wait(0.3);
        game.Tap(Key.Escape);
        game.Until(() => game.IsUp(GC.SceneLevelSelect));

        // The scene object can still be read after the game has left it. An opening that ran on
        // after the cancel would have set this flag.
        Assert.False(scene.fileLoaded);
        Assert.DoesNotContain(game.Messages(LogLevel.Info), message => message.StartsWith("widthRatio", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSwatchUnderThePointerWearsARing_AndOnlyThatOne()
    {
        TestGame game = TestGame.Start();
        scnSleevePaint scene = OpenEditor(game, CVPlayer.P1);
        // Looks up the ring by its node name and throws if there is none, so renaming that child
        // breaks this test.
        Node Ring(int swatch) => scene.colorButtons[swatch].Node.Children.First(child => child.Name == "Hover");
        void PointAt(Image target)
        {
            Vector2 at = MiddleOf((RectNode)target.Node);
            game.MoveMouse(at.X, at.Y);
            game.Step(2);
        }

        PointAt(scene.colorButtons[2]);
        Assert.True(Ring(2).Active);
        PointAt(scene.colorButtons[3]);
        Assert.Equal((false, true), (Ring(2).Active, Ring(3).Active));

        // Leaving for a control that is no swatch must also clear the ring, without another swatch
        // taking it over.
        PointAt(scene.toolButtons[1]);
        Assert.False(Ring(3).Active);
    }

    [Theory]
    [InlineData(Language.English, -27)]
    [InlineData(Language.Japanese, -29)]
    public void ThePanelLabelsClearTheirButtons_AndInJapaneseTheButtonsDrop(Language language, float buttonsY)
    {
        try
        {
            TestGame game = TestGame.Start();
            // The language is set before the painter opens, so its panels are laid out for that
            // language from the start.
            CVString.ChangeLanguage(language);
            scnSleevePaint scene = OpenEditor(game, CVPlayer.P1);

            // With the hand tool the colour buttons rise to make room for the slider.
            scene.SetToolPreset(scnSleevePaint.ToolPreset.Hand);
            Assert.Equal(4, scene.panelLabels.Count);
            foreach (Label label in scene.panelLabels)
            {
                RectNode row = label.Box.Parent!.Children.OfType<RectNode>().First(child => child.Name is "Buttons" or "ColorButtons");
                // Screen y grows upwards, so the label's lower edge must be at or above the top of
                // its row. The 0.01 absorbs float rounding.
                Assert.True(label.Box.ToScreen(label.Box.Rect.Min).Y >= row.ToScreen(row.Rect.Max).Y - 0.01f, $"\"{label.Text}\" overlaps its buttons.");
            }

            Assert.All(scene.buttonContainers, row => Assert.Equal(buttonsY, row.AnchoredY));
        }
        finally
        {
            // The language outlives the test game, so later tests would otherwise run in Japanese.
            CVString.ChangeLanguage(Language.English);
        }
    }

    [Fact]
    public void DraggingThePalmSliderSetsTheLightnessWhereThePointerIs()
    {
        TestGame game = TestGame.Start();
        scnSleevePaint scene = OpenEditor(game, CVPlayer.P1);
        scene.SetToolPreset(scnSleevePaint.ToolPreset.Hand);
        game.Step();
        RectNode track = scene.sliderArea!;
        // Gives the host point at a share of the track's width: 0.25 on a track 100 wide is 25
        // from its left edge.
        Vector2 Along(float fraction) => HostPoint(track, new Vector2(track.Rect.X + (fraction * track.Rect.Width), track.Rect.Center.Y));

        Vector2 start = Along(0.25f), end = Along(0.75f);
        game.MoveMouse(start.X, start.Y);
        game.Step();
        game.SetMouseButton(MouseButton.Left, true);
        game.Step();
        // The press alone already sets the value. The range allows for HostPoint rounding to whole
        // pixels, which shifts the fraction slightly.
        Assert.InRange(scene.palmLightness, 0.2f, 0.3f);
        game.MoveMouse(end.X, end.Y);
        game.Step();
        game.SetMouseButton(MouseButton.Left, false);
        game.Step();
        Assert.InRange(scene.palmLightness, 0.7f, 0.8f);
        // The palm's colour is worked out from the chosen skin colour and the lightness, so it
        // must follow the drag too.
        Assert.Equal(gc.skinColors[scene.skinColor].WithLightnessBoost(scene.palmLightness), scene.palm!.Color);
    }
}
