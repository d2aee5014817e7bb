/*
 * Switches rooms to their themes and checks what gets built, what moves and what a later change
 * leaves behind. The tests play a short level, wait until its opening is over and then show a
 * theme, mostly in the first room through Show. After that they reach the backdrop through the
 * room's own fields, which hold it only once the theme has been preloaded or shown. The baseball
 * tests share PrepareOneBall, and the picture of the themes is put together by Sheet.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Tests;

/// <summary>Rooms switched to their themes, with a row in front.</summary>
public class ThemeTests : StageTest
{
    /// <summary>
    /// PrepareOneBall rewrites parts of this text, so 'AddClassicBeat' and 'bar': 1 must stay
    /// spelled as they are, or its replacements would quietly do nothing.
    /// </summary>
    private const string OneRow = "{ 'bar': 1, 'beat': 1, 'type': 'AddClassicBeat', 'row': 0, 'tick': 1 }";

    private static CVRoom Room => Rooms[0];

    [Fact]
    public void EveryThemeShowsInOneSheet()
    {
        // The Matrix's code falls as loud as the music plays.
        Play(OneRow + "\n{ 'bar': 1, 'type': 'PlaySong', 'song': { 'filename': 'sndDojoTechno' }, 'bpm': 100 }", rows: TestLevel.Row(0));
        After(1);
        var cells = new List<Texture>();
        // The loop goes over the enum itself, so a new theme joins the sheet without a change
        // here. Nothing is asserted: the test fails only if a theme throws, and the sheet is there
        // to be looked at.
        foreach (CVTheme theme in Enum.GetValues<CVTheme>())
        {
            // A change of theme keeps the colour that the last one gave the camera; each is seen as a level opening on it.
            Room.camera.BackgroundColor = Color.Black;
            Show(theme);
            if (theme == CVTheme.Matrix)
                Room.AddThemeFX(CVThemeFX.Matrix, -999, -999, -999, 0, Ease.Linear, Color.Black);

            Game.Wait(0.5);
            cells.Add(Screen.Capture());
        }

        TestScope.KeepScreenshot("themes", Pictures.EncodePng(Sheet(cells, columns: 6)));
    }

    [Fact]
    public void AThemeAndTheVariantThatRedirectsToItAreBuiltOnce()
    {
        Play(OneRow, rows: TestLevel.Row(0));
        After(1);

        Room.PreloadTheme(CVTheme.IntimateSimple);
        Room.PreloadTheme(CVTheme.Sky, variant: 1);
        (int rain, int sky) = (Room.tblIntimateSimple.Count, Room.tblSky.Count);
        // These two ask again for what is already built: variant 1 of Intimate leads to
        // IntimateSimple, and variant 1 of Sky has already led to NightSky. The counts taken
        // before would grow if either were built twice.
        Room.PreloadTheme(CVTheme.Intimate, variant: 1);
        Room.PreloadTheme(CVTheme.NightSky);
        // CubesFalling adds neither an entry to preloadedThemes nor a list of layers, which is why
        // both still count two below.
        Room.PreloadTheme(CVTheme.CubesFalling);

        Assert.Equal([CVTheme.IntimateSimple, CVTheme.NightSky], Room.preloadedThemes);
        Assert.Equal((rain, sky), (Room.tblIntimateSimple.Count, Room.tblSky.Count));
        Assert.Equal(2, Room.themeBackgroundsList.Count);
        Assert.All(Room.themeBackgroundsList.SelectMany(layers => layers), layer => Assert.False(layer.visible));
    }

    [Fact]
    public void BackdropsWithCamerasOfTheirOwnAreBuiltBeforePlayAndStayHidden()
    {
        Play(OneRow, rows: TestLevel.Row(0));
        After(1);

        Room.PreloadTheme(CVTheme.CrossesStraight);
        Room.PreloadTheme(CVTheme.Kaleidoscope);

        CVKaleidoscope?[] built = [Room.mKaleidoscopeCross, Room.kaleidoscope, Room.embers];
        Assert.All(built, backdrop => Assert.False(backdrop!.Node.IsActive));
        Show(CVTheme.Kaleidoscope);
        Show(CVTheme.CrossesStraight);
        // Showing the themes must use the three backdrops built beforehand, not build new ones in
        // the middle of play.
        Assert.Equal(built, [Room.mKaleidoscopeCross, Room.kaleidoscope, Room.embers]);
        Assert.True(Room.mKaleidoscopeCross!.Node.IsActive);
    }

    [Fact]
    public void AWardWithNobodyToWalkWaitsWithoutFailing()
    {
        Play(OneRow, rows: TestLevel.Row(0));
        After(1);
        Show(CVTheme.HospitalWard);
        CVMainWard ward = Room.hospitalWard!.Get<CVMainWard>()!;
        // Walking is switched on first and the walkers are taken away afterwards, so the ward goes
        // on looking for someone to send and finds nobody.
        ward.EnableBackgroundCharacters();
        ward.possibleWalkingChars.Clear();
        ward.walkingSamurai = null;

        // Twenty seconds give the ward time to try for a walker.
        Game.Wait(20);

        Assert.Empty(ward.currentlyMovingChars);
    }

    [Fact]
    public void TheCafesDoorOpensAndShutsWithItsBell()
    {
        Play(OneRow, rows: TestLevel.Row(0));
        After(1);
        Show(CVTheme.CoffeeShop);
        CVCoffeeShop cafe = Room.coffeeShop!.Get<CVCoffeeShop>()!;

        Room.CafeDoor(true);
        Game.Wait(0.5);
        Keep("cafe-door-open");
        // Frame 4 with the open clip still set shows that the door has swung and stays there,
        // while the bell goes on ringing.
        Assert.Equal(("CoffeeShop_Door_open", 4), (cafe.door.Clip?.Name, cafe.door.Frame));
        Assert.True(cafe.doorbell.IsPlaying);

        Room.CafeDoor(false);
        Game.Wait(0.5);
        // Shutting the door also stops the bell and puts it back to its first frame.
        Assert.Equal(("CoffeeShop_Door_close", 4, 0), (cafe.door.Clip?.Name, cafe.door.Frame, cafe.doorbell.Frame));
        Assert.False(cafe.doorbell.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABallIsPitchedBeforeItsBeatAndBattedAwayOnAHit(bool hit)
    {
        (CVAthleteWard park, BeatOneshot beat, Perspective2DSprite ball) = PrepareOneBall();
        Assert.False(ball.Node.Active);

        // A ball is hidden until its pitch, which must be under way 0.2 s before the beat.
        Game.Until(() => CVBase.conductor.HasReachedVisual(beat.chakTimeAbs - 0.2));
        Assert.True(ball.Node.Active);
        Keep(hit ? "baseball-pitched" : "baseball-pitched-miss");
        Vector3 pitched = ball.position;
        Game.Until(() => CVBase.conductor.HasReachedVisual(beat.chakTimeAbs));
        Vector3 atGlove = ball.position;
        // A smaller Z is nearer to the viewer.
        Assert.True(atGlove.Z < pitched.Z, $"The ball at {atGlove} should come nearer than {pitched}.");

        // The result is handed straight to the park, so no key has to be pressed at the right
        // moment.
        park.HitBaseball(hit ? HitType.Hit : HitType.JustMiss, beat);
        Game.Wait(0.2);
        if (!hit)
        {
            Assert.True(ball.position.Z - atGlove.Z < 25, $"A missed ball at {ball.position} stays by the glove.");
            return;
        }

        Keep("baseball-batted");
        Assert.True(ball.position.Y > atGlove.Y + 20, $"A batted ball at {ball.position} should fly up from {atGlove}.");
        Game.Wait(0.5);
        // By 0.7 s after the hit the ball has been destroyed and its beat taken out of the
        // dictionary.
        Assert.False(ball.IsAlive());
        Assert.Empty(park.baseballDict);
    }

    [Fact]
    public void AHitBeforeItsPitchBatsTheBallAwayAndThePitchNeverComes()
    {
        (CVAthleteWard park, BeatOneshot beat, Perspective2DSprite ball) = PrepareOneBall();

        // The hit comes while the pitch is still to be started. It puts the ball's flight into
        // sequenceDict, and the pitch must not replace it when its time comes.
        park.HitBaseball(HitType.Hit, beat);
        Sequence flight = park.sequenceDict[beat];
        Game.Until(() => CVBase.conductor.HasReachedVisual(beat.chakTimeAbs - 0.2));

        Assert.Same(flight, park.sequenceDict[beat]);
        // The flight may have ended by now, so either the ball is gone or it is well up in the
        // air.
        Assert.True(!ball.IsAlive() || ball.position.Y > 20);
    }

    [Fact]
    public void FullNightTintsTheWardAndItsClocksShowTheLocalTime()
    {
        var quarterPastTen = new SteppingOptions { StartDate = new DateTime(2026, 12, 28, 10, 15, 0, DateTimeKind.Local) };
        Play(OneRow, rows: TestLevel.Row(0), options: quarterPastTen);
        After(1);
        Show(CVTheme.HospitalWardNight);
        CVMainWard ward = Room.hospitalWard!.Get<CVMainWard>()!;
        Game.Wait(0.2);
        Keep("ward-night");

        var night = new Color(0.392f, 0.392f, 0.51f, 1);
        Assert.All(ward.QuillSprites.OfType<QuillSprite>(), sprite => Assert.Equal(night, sprite.Color));
        WallClock[] shown = [.. ward.clocks.Where(clock => clock.Node.IsActive)];
        // Assert.All passes on an empty list, so a ward without a visible clock has to be caught
        // here.
        Assert.NotEmpty(shown);
        Assert.All(shown, clock =>
        {
            // A quarter past is a quarter of the way through the minute sprites, whatever their
            // number. The hour hand moves on with the minutes: with 48 sprites, 10.25 * 48 / 12
            // gives sprite 41, not 40.
            Assert.Same(clock.minuteSprites[15 * clock.minuteSprites.Count / 60], clock.minuteRenderer.Sprite);
            Assert.Same(clock.hourSprites[(int)(10.25 * clock.hourSprites.Count / 12)], clock.hourRenderer.Sprite);
        });

        ward.SetNightMode(false);
        Assert.All(ward.QuillSprites.OfType<QuillSprite>(), sprite => Assert.Equal(Color.White, sprite.Color));
    }

    [Fact]
    public void TheSeamlessWardRepeatsEvery510UnitsWhileWhatIsInItTravelsOn()
    {
        Play(OneRow, rows: TestLevel.Row(0));
        After(1);
        Show(CVTheme.HospitalWard);
        CVMainWard ward = Room.hospitalWard!.Get<CVMainWard>()!;
        // The left end of the range in which the seamless ward is shown, measured from the room's
        // own place.
        float origin = Room.index * CVRoom.RoomsXOffset + 995;
        ward.scrollSpeed = 400;
        var travelled = new List<float>();
        for (int shot = 0; shot < 12; shot++)
        {
            Game.Wait(0.5);
            // Shots taken before the ward turns seamless are left out, as the limits below don't
            // hold for them yet.
            if (ward.isSeamless)
            {
                Assert.InRange(ward.Node.LocalX - origin, 0, CVMainWard.seamlessWidth);
                travelled.Add(ward.objectsContainer.Position.X);
            }
        }

        Assert.True(travelled.Count > 4, "The ward should have turned seamless.");
        // The ward itself jumps back by its width, so only the objects' growing position shows
        // that more than two widths have gone by.
        Assert.True(travelled[^1] > travelled[0] + 2 * CVMainWard.seamlessWidth, "What is in the ward should travel on.");

        ward.scrollSpeed = 0;
        Game.Step();
        Keep("ward-seamless");
        float shownAt = ward.Node.LocalX;
        // Adding exactly one width to the offset must bring the ward back to the same place, or
        // the seam would show.
        ward.scrollOffsetX += CVMainWard.seamlessWidth;
        Game.Step();
        Assert.Equal(shownAt, ward.Node.LocalX, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void EachRoomShowsItsOwnStretchOfTheWardAndScrollsWithinItsEnds(int roomIndex)
    {
        Play(OneRow, rows: TestLevel.Row(0));
        After(1);
        CVRoom room = Rooms[roomIndex];
        float roomX = roomIndex * CVRoom.RoomsXOffset;
        // Airport is preloaded as well because the last step switches to it.
        room.PreloadTheme(CVTheme.Airport);
        room.PreloadTheme(CVTheme.HospitalWard);
        room.ShowThemeBackgrounds(CVTheme.HospitalWard);
        Node ward = room.hospitalWard!;
        // Rooms stand 250 units apart along the ward: in room 0 it is shown at 1524 from the
        // room's place, in room 3 at 774.
        float shownAt = roomX + 1024 - 250 * (roomIndex - 2);
        Assert.Equal(shownAt, ward.LocalX);

        room.ScrollTheme(5000);
        // Scrolling is held between -490 and 1172, and the ward moves against it: its place is
        // 1524 less the scrolled position.
        Assert.Equal((1172f, roomX + 1524 - 1172), (room.scrolledPosition, ward.LocalX));
        room.ScrollTheme(-5000);
        Assert.Equal((-490f, roomX + 1524 + 490), (room.scrolledPosition, ward.LocalX));

        // Unscrolled, the ward is measured from the third room's stretch, so only there does it meet where it was shown.
        room.ScrollTheme(0);
        Assert.Equal(roomX + 1524, ward.LocalX);
        // For room 0 the ward is already where it was shown. For room 3 it stands 750 too far
        // right after the scroll to 0, and the reset brings it back.
        room.TryResetScroll();
        Assert.Equal(shownAt, ward.LocalX);

        // A slow scroll sets off from where the ward stands.
        float setOff = roomX + 1524 - shownAt;
        room.ScrollTheme(300, duration: 1);
        Game.Wait(0.5);
        // Room 0 sets off from 0 and rises to 300, while room 3 sets off from 750 and comes down
        // to it. Halfway through, both must be strictly between their two ends.
        Assert.InRange(room.scrolledPosition, Math.Min(setOff, 300) + 1, Math.Max(setOff, 300) - 1);
        Game.Wait(0.7);
        Assert.Equal(roomX + 1524 - 300, ward.LocalX, 2);

        room.ShowThemeBackgrounds(CVTheme.Airport);
        // Changing the theme undoes the scroll, even for the ward that has just been hidden.
        Assert.Equal((0f, shownAt), (room.scrolledPosition, ward.LocalX));
    }

    [Fact]
    public void ATreesCountsAreTweenedInWholeNumbersAndOnlyItsSettingsByTheirExactNames()
    {
        Play(OneRow, rows: TestLevel.Row(0));
        After(1);
        Show(CVTheme.ProceduralTree);
        CVProceduralTree tree = Room.proceduralTree!.Get<CVProceduralTree>()!;

        // The count is a whole number, so 4.5 ends as 4.
        Room.EditTree("branchesPerIteration", 4.5f, 1, "OutSine");
        // An unknown name of an ease doesn't stop the tween: camSpeed still gets to 2.5.
        Room.EditTree("camSpeed", 2.5f, 1, "NoSuchEase");
        // The capital B makes this a different name, so the call changes nothing and
        // branchesPerDivision keeps its 2.
        Room.EditTree("BranchesPerDivision", 7, 1, "Linear");
        Game.Wait(1.5);

        Assert.Equal((4, 2.5f, 2), (tree.branchesPerIteration, tree.camSpeed, tree.branchesPerDivision));
    }

    [Fact]
    public void RainOfNoBallsKeepsTheFallingOnesAndANegativeRainEndsAndRemovesThem()
    {
        Play(OneRow, rows: TestLevel.Row(0));
        After(1);
        Show(CVTheme.Stadium);
        BaseballRainSpawner rain = Room.stadium!.rain;

        Room.StadiumBaseballRain(20);
        Game.Wait(0.5);
        Room.StadiumBaseballRain(0);
        int falling = rain.objList.Count;
        Game.Step();
        Assert.True(falling > 0, "Twenty balls a second should have begun to fall.");
        // The upper bound shows that no ball was added after the rate went to 0, the lower one
        // that those in the air were left to fall.
        Assert.InRange(rain.objList.Count, 1, falling);

        Room.StadiumBaseballRain(20);
        Game.Wait(0.5);
        // A negative rate also clears away the balls already falling, within the half second
        // waited here.
        Room.StadiumBaseballRain(-1);
        Game.Wait(0.5);
        Assert.Empty(rain.objList);
    }

    /// <summary>A ball park with one one-shot beat in bar 3, whose ball has been prepared at the start of that bar.</summary>
    private (CVAthleteWard Park, BeatOneshot Beat, Perspective2DSprite Ball) PrepareOneBall()
    {
        Play(
            OneRow.Replace("AddClassicBeat", "AddOneshotBeat").Replace("'bar': 1", "'bar': 3"),
            rows: TestLevel.Row(0, RowType.Oneshot));
        After(1);
        Show(CVTheme.Stadium);
        CVAthleteWard park = Room.stadium!;
        // Just after the start of bar 3 the level's single beat is in the game's list, but its
        // pitch hasn't begun, so the ball is still hidden.
        After(1.1, bar: 3);
        BeatOneshot beat = Assert.Single(CVBase.game.beats.OfType<BeatOneshot>());
        park.PrepareBaseballs(3);
        return (park, beat, park.baseballDict[beat]);
    }

    /// <summary>Pictures side by side at half their size, row after row.</summary>
    internal static Texture Sheet(List<Texture> cells, int columns)
    {
        (int width, int height) = (cells[0].Width / 2, cells[0].Height / 2);
        // Rounds up, so that a last row that isn't full still gets its place: 13 cells in 6
        // columns need 3 rows.
        int rows = (cells.Count + columns - 1) / columns;
        var pixels = new Pixel[columns * width * rows * height];
        for (int i = 0; i < cells.Count; i++)
        {
            // Rows of pixels count from the bottom, so the first row of cells goes to the top of
            // the sheet. With 3 rows, cell 7 lands one width from the left and one height from the
            // bottom.
            ReadOnlySpan<Pixel> cell = cells[i].Pixels;
            (int left, int top) = (i % columns * width, (rows - 1 - i / columns) * height);
            for (int y = 0; y < height; y++)
            {
                // Takes every second pixel both ways, without averaging. The cells must be at
                // least as large as the first one, whose size sets the grid.
                for (int x = 0; x < width; x++)
                    pixels[(top + y) * columns * width + left + x] = cell[2 * y * cells[i].Width + 2 * x];
            }
        }

        return new Texture(columns * width, rows * height, pixels);
    }
}
