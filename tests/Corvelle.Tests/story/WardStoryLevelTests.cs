/*
 * Plays story levels through the TestGame harness and then checks the sprites, sounds, fields and
 * warnings that the level's own class is responsible for. Tests of a story level open it by name;
 * the others write a small level as text, whose "customClass" setting picks the class to run.
 * Script commands such as "until bar 2" or "at 1 6.8" move the song on, and between them a test
 * calls the level's methods directly or presses keys. Each test starts a game of its own, but the
 * achievement event is static, so tests that listen to it unsubscribe in a finally block.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Platforms;
using Corvelle.Stages;
using Corvelle.StoryMode;
using Corvelle.Timing;
using static Corvelle.Tests.Story.StoryLevelPlay;
using PictureSet = Corvelle.StoryMode.Level_DazeZodAvodu.StoryMode;

namespace Corvelle.Tests.Story;

/// <summary>
/// Rusko's ball-game dream and his physiotherapy, the picture book, Jorn's blurred week and the afternoon Veduz leaves:
/// what each class adds to its level file.
/// </summary>
public class WardStoryLevelTests
{
    /// <summary>The held stretches of the physiotherapy, one a bar in three sets of four.</summary>
    private const int Stretches = 12;

    /// <summary>
    /// IsType wants exactly T, so a level that fell back to a base class fails here and not in some
    /// later assertion.
    /// </summary>
    private static T Level<T>(TestGame game) => Assert.IsType<T>(game.Scene.currentLevel);

    /// <summary>
    /// Auto play has to be on before bar 3, where the counted pitches begin. The run stops at bar
    /// 10, so the scores hold all of bars 3 to 9 and nothing later.
    /// </summary>
    [Fact]
    public void TheStadiumCountsRuskosHitsForHomeAndTheRivalsForTheGuests()
    {
        TestGame game = Open("VedezAdova");
        game.Run("auto on");
        game.Run("until bar 10");

        // Bars 3 to 9 bring him 14 pitches and the rival 6.
        CVAthleteWard stadium = Level<Level_VedezAdova>(game).stadium!;
        Assert.Equal(14, stadium.currentHomeScore);
        Assert.Equal(6, stadium.currentGuestScore);
    }

    [Fact]
    public void APictureIsFoundByItsNameAndNothingShowsForANameWithoutADecoration()
    {
        TestGame game = Open("DazeZodAvodu");
        game.Run("until bar 2");
        var level = Level<Level_DazeZodAvodu>(game);
        CustomSprite firstPage = level.sprites["wren1"];
        // Pages are picked by the start of their file name, but the level's sprites are keyed by
        // sprite id, so each entry of the level data is looked up through its spriteId.
        CustomSprite[] pages = [.. level.spriteData.Where(page => page.filename.StartsWith("Nest", StringComparison.Ordinal))
            .Select(page => level.sprites[page.spriteId])];
        // The count guards the checks below: with no pages at all, comparing and searching them
        // would pass without testing anything.
        Assert.Equal(11, pages.Length);
        // The states are copied into an array here. A lazy query would read them again after the
        // call and compare the pages with themselves.
        bool[] shown = [.. pages.Select(page => page.Node.Active)];

        level.ShowStory("Nowhere", PictureSet.Left, 1);
        Assert.Equal(shown, pages.Select(page => page.Node.Active));

        // The set and the number together choose the sprite and its size: Left with 1 shows
        // "wren1" at half scale, and Large with 2 brings "big2" to a quarter.
        level.ShowStory("Nest", PictureSet.Left, 1);
        Assert.True(firstPage.Node.Active);
        Assert.Equal(0.5f, firstPage.Node.LocalScale.X);
        level.ShowStory("Nest", PictureSet.Large, 2);
        Assert.Equal(0.25f, level.sprites["big2"].Node.LocalScale.X);
        level.ClearStory("Nest");
        // Clearing a story hides its pages only; the book stays in view.
        Assert.DoesNotContain(pages, page => page.Node.Active);
        Assert.True(level.sprites["book"].Node.Active);
    }

    /// <summary>Before a story is chosen, clearing the current one leaves every picture as it is, the book too.</summary>
    [Fact]
    public void ClearingTheCurrentStoryBeforeOneIsChosenHidesNothing()
    {
        TestGame game = Open("DazeZodAvodu");
        game.Run("until bar 2");
        var level = Level<Level_DazeZodAvodu>(game);
        CustomSprite[] pictures = [.. level.sprites.Values];
        bool[] shown = [.. pictures.Select(picture => picture.Node.Active)];
        // At least one picture has to be visible, or a clear that hid everything would go
        // unnoticed.
        Assert.Contains(true, shown);

        // Set by hand, so the test doesn't depend on what the level's own events have chosen by
        // bar 2.
        level.currentStory = null;
        level.ClearCurrentStory();

        Assert.Equal(shown, pictures.Select(picture => picture.Node.Active));
    }

    [Fact]
    public void SwappingFromTheLargePagesGoesToTheLeftAndAWobbleOf100BendsTheRoomsByAHundredth()
    {
        TestGame game = Open("DazeZodAvodu");
        game.Run("until bar 2");
        var level = Level<Level_DazeZodAvodu>(game);

        // Starts on the third of the large pages. Swapping with reset gives Left and brings the
        // index from 3 back to 1; the next swap, without reset, turns Left into Right.
        level.SetCenterStory("Nest", 3);
        level.SwapCurrentStory(reset: true);
        Assert.Equal((PictureSet.Left, 1), (level.currentMode, level.currentIndex));
        level.SwapCurrentStory(reset: false);
        Assert.Equal(PictureSet.Right, level.currentMode);

        // A wobble of 100 reaches the shader as 0.01, in rooms 1 to 3 alone. Room 0 must stay at
        // 0, which also shows that it doesn't share its material with the others.
        level.SetWobble(100);
        Assert.All([1, 2, 3], room => Assert.Equal(0.01f, game.Scene.rooms[room].quadMaterial!.GetFloat(RoomShader.Wobble)));
        Assert.Equal(0f, game.Scene.rooms[0].quadMaterial!.GetFloat(RoomShader.Wobble));
    }

    [Fact]
    public void ByAutoPlayThePhysiotherapyIsPerfectAndTheThreeConversationsEarnTheAchievement()
    {
        List<Achievement> unlocked = [];
        Action<Achievement> heard = unlocked.Add;
        // Subscribed before the level opens, so an achievement granted at any moment of the play
        // is caught.
        Persistence.achievementUnlocked += heard;
        try
        {
            TestGame game = Open("AthleteTherapy");
            game.Run("auto on");
            Assert.True(UntilRank(game).perfected);
            Assert.Equal(3, Level<Level_AthleteTherapy>(game).eavesdroppingProgress);
        }
        finally
        {
            // Without this the handler would stay on the static event and go on hearing the
            // achievements of later tests.
            Persistence.achievementUnlocked -= heard;
        }

        // Comparing the whole list shows that the achievement came once and that no other came
        // with it.
        Assert.Equal([Achievement.Eavesdropping], unlocked);
    }

    [Fact]
    public void HoldingEveryStretchByTheKeyboardPassesWithoutAMistake()
    {
        TestGame game = Open("AthleteTherapy");
        int held = 0;
        // The bound allows one stretch more than expected, so a thirteenth would be held and make
        // the count below fail instead of being overlooked.
        while (game.ShownRank is null && held < Stretches + 1)
        {
            Beat? next = null;
            // The search runs again at each poll and takes the first held beat whose press is
            // still ahead. The stretch just held has its press in the past, so it isn't picked
            // twice, even while it is still in the scene.
            game.Until(() => (next = game.Scene.beats.FirstOrDefault(beat => beat.isHeldClap && beat.inputTime > game.AudioTime)) is not null
                || game.ShownRank is not null, within: 60);
            // No stretch was found, so the wait ended because the rank is on screen.
            if (next is null)
                break;
            Hold(game, next);
            held++;
        }

        Assert.Equal(Stretches, held);
        Assert.True(UntilRank(game).perfected);
        Assert.Equal(0, game.Scene.currentLevel.numMistakes);
    }

    /// <summary>
    /// Presses and releases the space bar at the beat's two times. Both are read before the press,
    /// so the release aims at the time the beat had then, whatever the hit changes. Input is
    /// drained after each key event, before the clock moves on.
    /// </summary>
    private static void Hold(TestGame game, Beat beat)
    {
        (double press, double release) = (beat.inputTime, beat.releaseTime);
        Assert.True(game.Approach(() => press));
        game.KeyDown(Key.Space);
        game.DrainInput();
        Assert.True(game.Approach(() => release));
        game.KeyUp(Key.Space);
        game.DrainInput();
    }

    /// <summary>The first stretch, pressed and held in time; the game stands just after the press.</summary>
    private static (TestGame, Level_AthleteTherapy, Beat) PressTheFirstStretch()
    {
        TestGame game = Open("AthleteTherapy");
        Beat? first = null;
        // Nothing has been played yet, so the first held beat to appear is the first stretch and
        // its time needs no check.
        game.Until(() => (first = game.Scene.beats.FirstOrDefault(beat => beat.isHeldClap)) is not null, within: 30);
        Assert.True(game.Approach(() => first!.inputTime));
        game.KeyDown(Key.Space);
        game.DrainInput();
        var level = Level<Level_AthleteTherapy>(game);
        // The press alone already gives the level its burst sound, and hitTime holds the moment of
        // release, not of the press. The tests that start from here rely on both.
        Assert.NotNull(level.hitSound);
        Assert.Equal(first!.releaseTime, level.hitTime);
        return (game, level, first);
    }

    /// <summary>
    /// The rows tell the results apart: only JustMiss takes the burst back, while a BigMiss, like a
    /// Hit, leaves it to sound.
    /// </summary>
    [Theory]
    [InlineData(HitType.BigMiss, true)]
    [InlineData(HitType.Hit, true)]
    [InlineData(HitType.JustMiss, false)]
    public void AHeldStretchBurstsAtItsReleaseUnlessANearMissComesFirst(HitType before, bool bursts)
    {
        (TestGame game, Level_AthleteTherapy level, Beat stretch) = PressTheFirstStretch();
        // The result is handed to the level directly while the stretch is still held, so no key
        // has to be timed to produce it.
        level.OnHit(before, stretch);
        Assert.True(game.Approach(() => stretch.releaseTime + 0.05));

        // After a near miss the level still keeps the sound in hitSound; it just isn't playing. A
        // null there would throw instead of giving false.
        Assert.Equal(bursts, level.hitSound!.IsPlaying);
    }

    /// <summary>
    /// The counterpart of the test above: a near miss can call the burst off only until the
    /// release. Here it comes 0.02 after it, when the burst has begun, and the extra step gives the
    /// game a frame in which it could have stopped it.
    /// </summary>
    [Fact]
    public void ANearMissAfterTheReleaseLeavesTheBurstPlaying()
    {
        (TestGame game, Level_AthleteTherapy level, Beat stretch) = PressTheFirstStretch();
        Assert.True(game.Approach(() => stretch.releaseTime + 0.02));
        level.OnHit(HitType.JustMiss, stretch);
        game.Step();

        Assert.True(level.hitSound!.IsPlaying);
    }

    /// <summary>
    /// Each row breaks one condition and keeps the other: the story's own level with four
    /// conversations, then a player's level with the right three.
    /// </summary>
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 3)]
    public void OnlyTheStorysOwnLevelAtExactlyThreeConversationsUnlocksEavesdropping(bool builtIn, int conversations)
    {
        List<Achievement> unlocked = [];
        Action<Achievement> heard = unlocked.Add;
        Persistence.achievementUnlocked += heard;
        try
        {
            // One counting call on each beat from 1 up, so three conversations fall on beats 1, 2
            // and 3, ahead of the attempt to grant on beat 6.
            string counts = string.Join('\n', Enumerable.Range(1, conversations).Select(beat =>
                $$"""{ "bar": 1, "beat": {{beat}}, "type": "CallCustomMethod", "methodName": "IncrementEavesdroppingProgress()" }"""));
            // The blank line that opens the raw string is the line break between the last counting
            // call and the granting one.
            TestGame game = builtIn ? Open("AthleteTherapy") : TestGame.Play(new TestLevel(counts + """

                { "bar": 1, "beat": 6, "type": "CallCustomMethod", "methodName": "TryGrantEavesdroppingAchievement()" }
                """) { Rows = TestLevel.Row(0), Settings = """ "customClass": "AthleteTherapy" """ });
            var level = Level<Level_AthleteTherapy>(game);
            if (builtIn)
            {
                for (int i = 0; i < conversations; i++)
                    level.IncrementEavesdroppingProgress();
                level.TryGrantEavesdroppingAchievement();
            }
            else
            {
                game.Run("until bar 2");
            }

            // Shows that the calls did arrive, so the empty list below means a refusal and not a
            // level that never counted.
            Assert.Equal(conversations, level.eavesdroppingProgress);
        }
        finally
        {
            Persistence.achievementUnlocked -= heard;
        }

        Assert.Empty(unlocked);
    }

    /// <summary>
    /// The timer runs its tag once, that many beats after it was started; one started later replaces it. The tagged call
    /// counts a conversation, which shows when it ran.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void TheTimerRunsItsTagOnceAfterItsBeatsAndANewerTimerReplacesIt(bool replaced, int runs)
    {
        // The tagged call stands on beat 1 but must not run by itself there; the count of 0 at
        // beat 6.8 shows that too.
        TestGame game = TestGame.Play(new TestLevel("""
            { "bar": 1, "beat": 1, "type": "CallCustomMethod", "tag": "later", "methodName": "IncrementEavesdroppingProgress()" }
            { "bar": 3, "beat": 1, "type": "AddClassicBeat", "row": 0, "tick": 0.5 }
            """) { Settings = """ "customClass": "AthleteTherapy" """ });
        var level = Level<Level_AthleteTherapy>(game);

        game.Run("at 1 3");
        // Started on beat 3 for four beats, the timer is due on beat 7, so the looks at 6.8 and
        // 7.2 stand just on either side of it.
        level.StartTimer(4, "later");
        game.Run("at 1 4");
        if (replaced)
            level.StartTimer(20, "elsewhere");
        game.Run("at 1 6.8");
        Assert.Equal(0, level.eavesdroppingProgress);
        game.Run("at 1 7.2");
        Assert.Equal(runs, level.eavesdroppingProgress);
        // A later look, to show that the tag isn't run again.
        game.Run("at 2 6");
        Assert.Equal(runs, level.eavesdroppingProgress);
        // A timer that has run clears its tag. The newer one, started on beat 4 for twenty beats,
        // is still waiting and so keeps "elsewhere".
        Assert.Equal(replaced ? "elsewhere" : null, level.tagToRunAfterTimer);
    }

    [Fact]
    public void TheRummageIsHeardAfterItsDelayAndAFadeBeforeThenDoesNothing()
    {
        // In the first set the level itself neither rummages nor fades.
        TestGame game = Open("AthleteTherapy");
        game.Run("until bar 3");
        var level = Level<Level_AthleteTherapy>(game);
        // Any rummage already there is stopped and forgotten, so the checks below can only see the
        // one scheduled here.
        level.rummageSound?.Stop();
        level.rummageSound = null;
        level.ScheduleRummageSound();
        // The sound is scheduled but doesn't exist yet, so the fade finds nothing. It must neither
        // throw nor cancel the schedule, which the second half of the test proves.
        level.FadeRummageSound();
        Assert.Null(level.rummageSound);

        game.Run("wait 2.4");
        Assert.True(level.rummageSound is { IsPlaying: true });
    }

    [Fact]
    public void JornsNeighbourTakesTheSameRedWithOrWithoutTheHash()
    {
        TestGame game = Open("Blurred");
        game.Run("until bar 2");
        var level = Level<Level_Blurred>(game);
        RowEntity neighbour = game.Scene.rows[1].ent!;

        level.TintCharacter(1, "#FF0000", 0);
        game.Step();
        Color withHash = neighbour.character.shaderData.overlayColor;
        // Green comes between the two reds, so the final red must have been set by the text
        // without the hash and can't be left over from the first call.
        level.TintCharacter(1, "00FF00", 0);
        game.Step();
        level.TintCharacter(1, "FF0000", 0);
        game.Step();

        Assert.Equal(Color.FromRgb(0xFF0000), withHash);
        Assert.Equal(withHash, neighbour.character.shaderData.overlayColor);
        Assert.Equal(Color.Black.WithAlpha(0.5f), neighbour.character.shaderData.borderColor);

        // A text that is no colour leaves the tint as it was, with a warning.
        level.TintCharacter(1, "#GG0000", 0);
        game.Step();
        Assert.Equal(withHash, neighbour.character.shaderData.overlayColor);
        Assert.Single(game.Messages(LogLevel.Warning), warning => warning.Contains("\"#GG0000\" is no colour", StringComparison.Ordinal));
    }

    /// <summary>Once its tinting is turned off, a row's character keeps its colour when every row is tinted.</summary>
    [Fact]
    public void ACharacterWhoseTintingIsOffKeepsItsColourWhenTheRowsAreTinted()
    {
        // The order matters: tinting is turned off on beat 1, and row -1 then tints every row on
        // beat 3 with no duration, so the colours have settled by beat 5.
        TestGame game = TestGame.Play(new TestLevel("""
            { "bar": 1, "beat": 1, "type": "CallCustomMethod", "methodName": "DisableCharacterTinting(0)" }
            { "bar": 1, "beat": 3, "type": "TintRows", "row": -1, "tint": true, "tintColor": "FF0000", "tintOpacity": 100, "duration": 0 }
            { "bar": 2, "beat": 1, "type": "AddClassicBeat", "row": 0, "tick": 0.5 }
            """) { Rows = TestLevel.Row(0) + TestLevel.Row(1), Settings = """ "customClass": "Blurred" """ });
        RowEntity kept = game.Scene.rows[0].ent!, tinted = game.Scene.rows[1].ent!;
        Color before = kept.character.shaderData.overlayColor;
        game.Run("at 1 5");

        Assert.NotEqual(before, tinted.shaderData.overlayColor);
        // A character normally takes its shader data from its row, which is how a row's tint
        // reaches it. With tinting off it is its own source and is no longer in the row's list of
        // things to tint.
        Assert.Same(tinted, tinted.character.shaderDataSource);
        Assert.Same(kept.character, kept.character.shaderDataSource);
        Assert.Equal(before, kept.character.shaderData.overlayColor);
        Assert.DoesNotContain(kept.character, kept.tintableEntities);
    }

    /// <summary>A level file can set the plain fields of these classes, as it calls their methods.</summary>
    [Theory]
    [InlineData("DazeZodAvodu", "currentIndex = 3", "currentIndex", 3)]
    [InlineData("AthleteTherapy", "eavesdroppingProgress++", "eavesdroppingProgress", 1)]
    [InlineData("Cutscene_Airport", "hoursPassed = 6.5", "hoursPassed", 6.5)]
    public void ALevelFileSetsTheClassesFields(string customClass, string line, string field, double expected)
    {
        // The "methodName" holds a statement in place of a call. The rows cover a whole number, an
        // increment and a fraction.
        TestGame game = TestGame.Play(new TestLevel($$"""
            { "bar": 1, "beat": 2, "type": "CallCustomMethod", "methodName": "{{line}}" }
            { "bar": 2, "beat": 1, "type": "AddClassicBeat", "row": 0, "tick": 0.5 }
            """) { Settings = $$""" "customClass": "{{customClass}}" """ });
        LevelBase level = game.Scene.currentLevel;
        game.Run("at 1 4");

        // Converting to double lets int and float fields share one comparison.
        Assert.Equal(expected, Convert.ToDouble(level.GetType().GetField(field)!.GetValue(level)), 0.001);
        Assert.DoesNotContain(game.Messages(LogLevel.Warning), warning => warning.Contains(field, StringComparison.Ordinal));
    }

    /// <summary>A player's level may borrow the stadium's class without the stadium: it is warned about once and left out.</summary>
    [Fact]
    public void ALevelWithoutTheStadiumWarnsOnceAndPlaysOn()
    {
        // Four calls in a row reach for the stadium or its athletes, so a warning given per call
        // would show up more than once.
        var file = new TestLevel("""
            { "bar": 1, "beat": 2, "type": "CallCustomMethod", "methodName": "SetRain(2.0)" }
            { "bar": 1, "beat": 3, "type": "CallCustomMethod", "methodName": "DoLightning(true)" }
            { "bar": 1, "beat": 4, "type": "CallCustomMethod", "methodName": "SetTeamStare()" }
            { "bar": 1, "beat": 5, "type": "CallCustomMethod", "methodName": "ShowDoruv(true)" }
            { "bar": 2, "beat": 1, "type": "AddClassicBeat", "row": 0, "tick": 0.5 }
            """) { Rows = TestLevel.Row(0), Settings = """ "customClass": "VedezAdova" """ };
        TestGame game = TestGame.Play(file);
        Assert.IsType<Level_VedezAdova>(game.Scene.currentLevel);
        game.Run("auto on");
        game.Run("until bar 3");

        Assert.Equal(0, game.Scene.currentLevel.numMistakes);
        List<string> warnings = game.Messages(LogLevel.Warning);
        // Single fails on two matches as well as on none, so it checks "once" in both directions.
        Assert.Single(warnings, warning => warning.Contains("no stadium in room 1", StringComparison.Ordinal));
        Assert.Single(warnings, warning => warning.Contains("no athlete ward in room 3", StringComparison.Ordinal));
        Assert.Empty(game.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheAirportsClocksStandAtTwentyToOneUntilTheDaySpeedsUpAndABackwardDayRunsThroughMidnight()
    {
        TestGame game = TestGame.Start(Unseen);
        game.Run("cutscene cutscene_airport");
        game.Run("until bar 2");
        var level = Level<Level_Cutscene_Airport>(game);
        WallClock[] clocks = [.. level.ward!.clocks, .. level.ward2!.clocks];
        // Assert.All passes on an empty list, so the clocks have to be there first.
        Assert.NotEmpty(clocks);
        game.Run("wait 3");
        // 45597.6 seconds are 12.666 hours, or 12:39:57.6, and the clocks still show it after the
        // wait.
        Assert.All(clocks, clock => Assert.Equal(45597.6, clock.shownSeconds, 0.05));
        Assert.All(NightViews(level), view => Assert.Equal(0, view.Alpha));

        // Four hours back each second for 3.5 seconds makes 14 hours: 12.67 - 14 = -1.33, which
        // wraps through midnight to about 22.67, inside the range checked.
        level.DoTimescale(-4, 0, "Linear");
        game.Run("wait 3.5");
        Assert.InRange(level.hoursPassed, 20, 24);
        // The day now moves 14400 seconds in each second, so 20 seconds of tolerance is under 2 ms
        // of it: the clocks must follow hoursPassed within the same frame.
        Assert.All(clocks, clock => Assert.Equal(level.hoursPassed * 3600, clock.shownSeconds, 20.0));
        float night = level.ward!.nightTimeCurve.Evaluate(level.hoursPassed);
        // Makes sure it is dark enough for the alpha check to mean something; the curve may leave
        // 0 to 1, hence the clamp there.
        Assert.True(night > 0.5f, $"at {level.hoursPassed} h the night share is {night}");
        Assert.All(NightViews(level), view => Assert.Equal(Math.Clamp(night, 0, 1), view.Alpha, 0.001f));
    }

    /// <summary>The view of the town by night in the windows of both wards, which shows as the night share.</summary>
    private static QuillSprite[] NightViews(Level_Cutscene_Airport level) =>
        [.. new[] { level.ward!, level.ward2! }.Select(ward =>
            ward.Node.Subtree().Single(node => node.Name == "Outside_Night").Get<QuillSprite>()!)];

    /// <summary>The day runs on every frame of the cutscene, so it must make no garbage.</summary>
    [Fact]
    public void TheAirportsDayMakesNoGarbageFromFrameToFrame()
    {
        TestGame game = TestGame.Start(Unseen);
        game.Run("cutscene cutscene_airport");
        game.Run("until bar 2");
        var level = Level<Level_Cutscene_Airport>(game);
        // A running day, so that the measured updates have hours to move.
        level.timescale = 0.5f;
        // One update before the count takes whatever is allocated only on the first call.
        level.Update();

        // The counter belongs to this thread, so work on other threads can't disturb the result.
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 100; frame++)
            level.Update();

        Assert.Equal(0, System.GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
