/*
 * Shows one place after another in the first room of a small level and checks that its moving
 * parts behave. Each test calls Start before it touches the room, brings up a theme or a level
 * asset, and takes the component that runs the place. It then lets game time pass and reads clips
 * and positions, or measures how far two screenshots differ. Keep and KeepScreenshot store
 * pictures along the way.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Tests;

/// <summary>The places outside the wards, shown as themes with a row in front.</summary>
public class LocationTests : StageTest
{
    private static CVRoom Room => Rooms[0];

    [Fact]
    public void TheDojosDoorsSlideOpenOnceAndItsLanternsLightAndBob()
    {
        Start();
        Show(CVTheme.DojoTechnoClosed);
        CVSamuraiWard dojo = Room.samuraiWard!.Get<CVSamuraiWard>()!;
        Assert.Equal(0, dojo.backgroundDoors.Frame);
        dojo.PlayLanternIdle(false);
        Assert.Empty(Tweens.Of(dojo.lanterns[0].Node));

        // Shown while it is on show, the dojo slides open.
        Room.PreloadTheme(CVTheme.DojoTechno);
        Show(CVTheme.DojoTechnoClosed);

        Room.ShowThemeBackgrounds(CVTheme.DojoTechno, true, true, false, false, true, 0);
        Game.Wait(0.2);
        Assert.Equal("SamuraiWard_BackgroundDoorsEmpty", dojo.backgroundDoors.Clip?.Name);
        Assert.True(dojo.backgroundDoors.IsPlaying);
        Game.Wait(2.5);
        Keep("dojo-open");
        // The doors stop on frame 3 and hold it, which is how an open dojo looks.
        Assert.Equal((3, false), (dojo.backgroundDoors.Frame, dojo.backgroundDoors.IsPlaying));
        Assert.All(dojo.lanterns, lantern => Assert.Equal("SamuraiWard_LanternIdle", lantern.Clip?.Name));
        Assert.Equal(dojo.showLanternsTargetY, dojo.lanternsContainer.LocalY, 2);
        float[] heights = [.. dojo.lanterns.Select(lantern => lantern.Node.LocalY)];
        Assert.True(heights.Distinct().Count() > 1, "The lanterns should bob out of step.");

        // Opening what is open plays nothing.
        IEnumerator<Wait> again = dojo.OpenDoors(opened: true, instant: false, lightLanterns: true).GetEnumerator();
        Assert.False(again.MoveNext());
        Assert.False(dojo.backgroundDoors.IsPlaying);

        dojo.SetOldVersion(true);
        Assert.Equal(("Background", true), (dojo.vase.Node.Get<SpriteRenderer>()!.SortingLayer, dojo.letterBox.Active));
        dojo.SetToEmptyVersion(true);
        Assert.Equal((false, 3), (dojo.landscape.Active, dojo.vase.Frame));
    }

    [Fact]
    public void TheAbandonedWardsLiftAndDoorOpenAndShutAtTheirSpeed()
    {
        Start();
        Show(CVTheme.AbandonedWard);
        CVAbandonedWard ward = Room.abandonedWard!.Get<CVAbandonedWard>()!;
        Assert.Same(Room.abandonedWard, Room.activeBackground);

        ward.SetElevatorOpened(true, speed: 2);
        ward.SetDoorOpened(true, speed: 1);
        // At double speed the lift is already on its last frame after 0.3 s, while the door,
        // started at the same moment at speed 1, is still opening.
        Game.Wait(0.3);
        Assert.Equal(("AbandonedWard_Elevator_Open", 4, false), (ward.elevator.Clip?.Name, ward.elevator.Frame, ward.elevator.IsPlaying));
        Assert.Equal(("AbandonedWard_Door_Open", true), (ward.door.Clip?.Name, ward.door.IsPlaying));

        ward.SetElevatorOpened(false, speed: 1);
        Game.Wait(0.6);
        Assert.Equal(("AbandonedWard_Elevator_Close", 4, false), (ward.elevator.Clip?.Name, ward.elevator.Frame, ward.elevator.IsPlaying));
    }

    [Fact]
    public void WhatStoryLevelsDoToTheirPlacesShowsBehindTheRow()
    {
        Start();
        var sheet = new List<Texture>();
        // Each call adds its picture to the sheet, so the shots whose result is not used still
        // appear in the stored overview.
        Texture Shot(double seconds = 0.3)
        {
            Game.Wait(seconds);
            sheet.Add(Screen.Capture());
            return sheet[^1];
        }

        Show(CVTheme.DojoTechnoClosed);
        Texture shut = Shot();
        Room.SamuraiDoor(open: true, instant: false, updateLanterns: true);
        Room.SamuraiLanterns(show: true, duration: 2, "OutBack");
        // Long enough for the lanterns, which take 2 s to come in.
        Texture open = Shot(3);
        Room.SamuraiTransparentBG(true);
        Texture empty = Shot();

        Show(CVTheme.TavoWardNight);
        Texture dark = Shot();
        Room.TavoLight(3);
        Texture bulb = Shot();
        Show(CVTheme.TavoWardSunrise);
        Shot();

        Show(CVTheme.BoyWard);
        Room.boyWard!.Get<CVBoyWard>()!.GirlRun();
        Shot(0.9);
        Show(CVTheme.GirlWard);
        Room.girlWard!.Get<CVGirlWard>()!.BoyRun();
        Shot(0.9);
        Show(CVTheme.Tutorial);
        Shot();

        Show(CVTheme.AbandonedWard);
        Shot();
        // A duration of 0 jumps straight to the lift. The shut picture is taken after the jump, so
        // that the difference comes from the lift and not from the scrolling. The door further
        // along is handled in the same way.
        Room.ScrollTheme(250, 0, Ease.Linear);
        Texture liftShut = Shot();
        Room.AbandonedElevator(true);
        Texture liftOpen = Shot(1);
        Room.ScrollTheme(706, 0, Ease.Linear);
        Texture doorShut = Shot();
        Room.AbandonedDoor(true);
        Texture doorOpen = Shot(1);
        // Stored before the checks, so the pictures are there to look at when one of them fails.
        TestScope.KeepScreenshot("story-places", Pictures.EncodePng(ThemeTests.Sheet(sheet, columns: 4)));

        (string Change, float Seen, float Least)[] changes =
        [
            ("the dojo's doors and lanterns", Difference(shut, open), 0.02f),
            ("the dojo's valley", Difference(open, empty), 0.015f),
            ("the hoodie boy's bulb", Difference(dark, bulb), 0.001f),
            ("the abandoned ward's lift", Difference(liftShut, liftOpen), 0.007f),
            ("the abandoned ward's door", Difference(doorShut, doorOpen), 0.004f),
        ];
        // Each change has its own least difference, from 0.001 for the bulb to 0.02 for the doors
        // and lanterns. Assert.All goes through the whole list and reports each one that falls
        // short.
        Assert.All(changes, change => Assert.True(change.Seen > change.Least, $"{change.Change} changed the picture by {change.Seen}."));
    }

    [Fact]
    public void TheGuestRoomGlittersBehindTheRow()
    {
        Start();
        // This room is loaded as an asset of the level rather than shown as a theme, and the test
        // switches it on itself.
        CVGlimmerrun room = CVBase.game.currentLevel.LoadLevelAsset<CVGlimmerrun>();
        room.Node.Active = true;
        Game.Wait(0.3);
        Keep("guest-room");
        Texture before = Screen.Capture();
        Game.Wait(0.5);

        Assert.NotEmpty(room.ambientSoundsContainer.Children);
        Assert.True(Difference(before, Screen.Capture()) > 0.0007f, "The sparkles should twinkle.");
    }

    [Fact]
    public void TheAirportsNearCloudsOvertakeTheFarOnes()
    {
        Start();
        Show(CVTheme.Airport);
        CVAirport airport = Room.airport!.Get<CVAirport>()!;
        float[] start = [.. airport.scrollingClouds.Select(strip => strip.LocalX)];
        Game.Wait(10);
        // Start minus present position, so that a move to the left counts as positive.
        float[] moved = [.. airport.scrollingClouds.Select((strip, i) => start[i] - strip.LocalX)];
        Assert.True(moved[^1] > moved[0] && moved[0] > 0, $"The strips moved {string.Join(", ", moved)}.");
        // The last strip is the fastest: 6 units a second, or 60 in the ten seconds.
        Assert.Equal(600 * 10 / 100f, moved[^1], 0.5);
    }

    [Fact]
    public void TheRollerDiscoRunsPastWithinOneRepeatOfItsRink()
    {
        Start();
        Show(CVTheme.RollerDisco);
        CVRollerDisco disco = Room.rollerDisco!.Get<CVRollerDisco>()!;
        Assert.Same(Room.rollerDisco, Room.activeBackground);
        disco.xOffset = 1600;
        Game.Step();
        // The remainder keeps its sign in C#: 489 - 1600 = -1111 becomes -111, so the rink stays
        // within one repeat of 1000.
        Assert.Equal((489 - 1600) % 1000f, disco.bgContainer.LocalX, 2);

        disco.xOffset = 0;
        disco.scrollSpeed = 700;
        Game.Wait(1);
        float x = disco.bgContainer.LocalX;
        Assert.InRange(x, -CVRollerDisco.length, CVRollerDisco.length);
        // One second at 700 takes the rink from 489 to -211. The 25 either way allows for about
        // 0.036 s of scrolling, since the wait ends on a whole frame.
        Assert.InRange(x, 489 - 700 - 25, 489 - 700 + 25);

        Room.DarkenedRollerdisco(true);
        disco.scrollSpeed = 0;
        Game.Wait(0.3);
        Keep("rollerdisco-night");
        Assert.Equal((true, false), (disco.nightContainer.Active, disco.dayContainer.Active));
    }

    [Fact]
    public void TheTutorialsNotesDriftAlongTheDiagonalInTheRoomsColour()
    {
        Start();
        Show(CVTheme.Tutorial);
        CVTutorial tutorial = Room.tutorialBg!.Get<CVTutorial>()!;
        Assert.Equal(Color.FromRgb(0xE2A21C), tutorial.notes.Color);
        var seen = new List<Vector3>();
        for (int step = 0; step < 8; step++)
        {
            Game.Wait(0.3);
            seen.Add(tutorial.notesTr.LocalPosition);
        }

        // Equal x and y keep the notes on the diagonal, and the limit of 40 shows that the drift
        // starts over instead of running away.
        Assert.All(seen, at =>
        {
            Assert.Equal(at.X, at.Y, 3);
            Assert.InRange(at.X, -40, 40);
        });
        // Notes that stood still would pass the checks above, so more than half of the eight
        // positions have to differ.
        Assert.True(seen.Distinct().Count() > 4);
    }

    [Fact]
    public void TheDesertRunsBackwardsWhenReversedAndItsTumbleweedsRollBothWays()
    {
        Start();
        Show(CVTheme.TrainNight);
        CVTrain train = Room.trainComp!;
        Game.Wait(1);
        float[] glows = [.. train.constellations.Select(stars => stars.Color.A)];
        Game.Wait(0.5);
        Assert.NotEqual(glows, [.. train.constellations.Select(stars => stars.Color.A)]);

        train.xReversed = false;
        Assert.True(Drift(train.sand) < 0, "The sand should run left.");
        train.xReversed = true;
        // Set twice on purpose: repeating the value must leave the desert reversed and not turn it
        // round again.
        train.xReversed = true;
        Assert.True(Drift(train.sand) > 0, "Reversed, the sand should run right.");
        // sandXDistance is the lower bound here, so it is negative: the sand loops between it and
        // 0 in either direction.
        Assert.InRange(train.sand.LocalX, train.sandXDistance, 0);

        // A tumbleweed rolls from the right by day and, reversed, from the left.
        var seen = new List<float>();
        // Collects the first two positions on the stage that lie more than 1 unit apart, which is
        // enough to tell the direction. The limit of 600 frames ends the search if no tumbleweed
        // comes by.
        for (int frame = 0; frame < 600 && seen.Count < 2; frame++)
        {
            Game.Step();
            if (train.tumbleweed.LocalX > 0 && train.tumbleweed.LocalX < Stage.Width && (seen.Count == 0 || MathF.Abs(seen[^1] - train.tumbleweed.LocalX) > 1))
                seen.Add(train.tumbleweed.LocalX);
        }

        Keep("train-night-reversed");
        Assert.True(seen.Count == 2 && seen[1] > seen[0], $"A reversed tumbleweed went {string.Join(", ", seen)}.");
        Assert.Equal(train.tumbleweedMaxScale, train.TumbleweedScale(train.tumbleweedMinY), 4);
        // The lowest scale is maxScale itself, and minScale is what is added on the way to the
        // greatest y.
        Assert.Equal(train.tumbleweedMinScale + train.tumbleweedMaxScale, train.TumbleweedScale(train.tumbleweedMaxY), 4);
    }

    [Fact]
    public void TheRoofsCloudsSlideHalfTheirStripAndStartAgain()
    {
        Start();
        Show(CVTheme.Rooftop, variant: 2);
        CVRooftop roof = Room.rooftop!.Get<CVRooftop>()!;
        Assert.Equal(RooftopMode.Regular, CVRooftop.ModeFromTheme(CVTheme.Rooftop));
        Assert.True(roof.autumnParent.Active && !roof.regularParent.Active);
        CVRooftopClouds clouds = roof.currentSky.GetInChildren<CVRooftopClouds>()!;
        clouds.speed = 100;
        float start = clouds.Node.LocalX;
        Game.Wait(1);
        Assert.Equal(start - 100, clouds.Node.LocalX, 0);

        // The strip starts again after half its width. With the second already waited, it has run
        // for half / 100 + 0.5 s, which is half + 50 units; taking off the loop leaves 50, give or
        // take a few frames.
        float half = clouds.Node.Get<QuillSprite>()!.width / 2;
        Game.Wait((half - 100) / 100 + 0.5);
        Assert.InRange(start - clouds.Node.LocalX, 40, 60);
    }

    /// <summary>How far a looping layer moves over a few frames, leaving out its jumps back to the start of a loop.</summary>
    private float Drift(Node layer)
    {
        float moved = 0;
        for (int frame = 0; frame < 10; frame++)
        {
            float before = layer.LocalX;
            Game.Step();
            // A step of 50 or more is taken for the jump at the end of a loop. Counted in, it
            // would outweigh the other frames and turn the sign the callers look at.
            if (MathF.Abs(layer.LocalX - before) < 50)
                moved += layer.LocalX - before;
        }

        return moved;
    }

    /// <summary>
    /// Plays a level with a single row and one beat, then waits for that beat, so that the level is
    /// running before a theme is shown.
    /// </summary>
    private void Start()
    {
        Play("{ 'bar': 1, 'beat': 1, 'type': 'AddClassicBeat', 'row': 0, 'tick': 1 }", rows: TestLevel.Row(0));
        After(1);
    }
}
