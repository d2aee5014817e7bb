/*
 * Drives a running game key by key and checks what its playing scene makes of it: starting,
 * pausing, restarting, failing, jumps in time, players' rows, hearts and effects on the screen. A
 * test gets a TestGame from Start, Play or PlayBuiltIn, brings it to a moment with At, Wait, Step
 * or Until, acts by a key or a direct call on game.Scene, and then reads the scene or shared state
 * such as Clock, Persistence and the conductor. PlayBuiltIn serves the tests that depend on stored
 * tries and ranks, which a level from a file does not keep. Tests that leave a level first
 * register an empty scene, Shelf, to land in.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Menus;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Gameplay;

public class GameSceneTests
{
    /// <summary>
    /// At 100 beats a minute a crotchet lasts 0.6 seconds, short enough for the waits below to pass
    /// beats.
    /// </summary>
    private const string Song =
        """{ "bar": 1, "beat": 1, "type": "PlaySong", "song": { "filename": "sndTutorial" }, "bpm": 100 }""";

    private static scrConductor Conductor => CVBase.conductor;

    /// <summary>
    /// Presses of Space and left Shift one after the other must not start a game for two; only a
    /// press that falls while the other key is down does. The right arrow before them must have
    /// settled which player the left arm belongs to.
    /// </summary>
    [Fact]
    public void TwoPlayersStartOnlyTogetherAndMaySwapSidesFirst()
    {
        var game = TestGame.Start();
        game.OpenLevel(new TestLevel().Save(), twoPlayers: true);
        game.Wait(1);
        Assert.True(game.Shows("Both press together"));

        game.Press(Key.RightArrow);
        game.Press(Key.Space);
        game.Press(Key.LeftShift);
        Assert.Equal((false, CVPlayer.P1), (game.Scene.startTheGameCalled, game.Scene.handControllerOnTop.leftArm.player));

        // Space stays down for 0.2 seconds before Shift joins it, so the two need to overlap but
        // not to begin in the same frame.
        game.KeyDown(Key.Space);
        game.Wait(0.2);
        game.Press(Key.LeftShift);
        Assert.True(game.Scene.startTheGameCalled);
    }

    /// <summary>The pointer keeps out of the way of the rows while a level plays, and comes back for the pause menu.</summary>
    [Fact]
    public void ThePointerIsHiddenOverPlayAndShownWhilePaused()
    {
        var game = TestGame.Play(Song);
        game.MoveMouse(300, 200);
        game.At(1, 3);
        Assert.False(Mouse.CursorVisible);

        game.Press(Key.Escape);
        game.Wait(0.5);
        Assert.True(Mouse.CursorVisible);
        game.Scene.TogglePauseGame();
        game.Wait(0.5);
        Assert.False(Mouse.CursorVisible);
    }

    /// <summary>
    /// The song's clock and the count of presses must both stand still in a pause. The level runs
    /// at 1.5 so that a resume which went back to a plain speed of 1 would show.
    /// </summary>
    [Fact]
    public void PausingHoldsTheSongAndThePressesUntilPlayResumes()
    {
        var game = TestGame.Play(Song, speed: 1.5f);
        game.At(1, 3);

        game.Press(Key.Escape);
        // Read before the wait: a second later the audio clock must equal this exactly, while the
        // scale of game time is 0.
        double pausedAt = Clock.Audio;
        game.Wait(1);
        Assert.Equal((true, 0f, pausedAt), (game.Scene.paused, Clock.Scale, Clock.Audio));

        game.Scene.TogglePauseGame();
        game.Wait(0.5);
        Assert.Equal((1.5f, 0), (Clock.Scale, game.Scene.currentLevel.buttonPressCount));
        // The audio clock moves on by the 0.5 seconds waited and not by 0.75, since the scale of
        // 1.5 does not multiply it. A clock that had run on through the pause would be a whole
        // second further.
        Assert.Equal(pausedAt + 0.5, Clock.Audio, 0.02);

        game.Press(Key.Space);
        Assert.Equal(1, game.Scene.currentLevel.buttonPressCount);
    }

    /// <summary>
    /// The run is broken off at bar 4, so with checkpoints at 5, 3 and 2 it resumes from 3, the
    /// latest one already reached. Without a checkpoint nothing is skipped: the bar to scrub to is
    /// 0 and the conductor stands at bar 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void ARestartCountsATryAndMayResumeFromACheckpoint(bool fromCheckpoint, int resumedAt)
    {
        TestGame game = PlayBuiltIn();
        Persistence.SetLastPlayedLevel("Ward");
        game.At(4, 2);
        scnGame first = game.Scene;
        first.TogglePauseGame();

        first.Restart(fromCheckpoint);
        // The old scene also counts as loaded, so the wait has to ask for a different instance or
        // it would end at once on the one being left.
        game.Until(() => scnGame.instance is { levelFinishedLoading: true } again && again != first);
        // Set on the new scene's level, as the restart builds another one, and before the start
        // screen is passed, when the bar to resume from is needed. The list runs from the last bar
        // to the first.
        game.Scene.currentLevel.checkpointBarsDesc = [5, 3, 2];
        game.PassStartScreen();
        game.Wait(1);

        // The conductor's bar never shows as 0 here: a start from the beginning gives the pair 0
        // and 1, a start from the checkpoint 3 and 3.
        Assert.Equal((resumedAt, Math.Max(resumedAt, 1)), (game.Scene.barToScrubTo, Conductor.barNumberUpdateOnBar));
        // The restart came out of a pause, so the audio must also have been let go again.
        Assert.Equal((1, false), (Persistence.GetTriesToClearLevel("Ward"), scnBase.audioPaused));
    }

    /// <summary>
    /// A pause sets the clock's scale to 0 and this level's speed is 1.5. Both must be back at 1
    /// after quitting, or the next scene would stand still or run too fast.
    /// </summary>
    [Fact]
    public void QuittingFromThePauseLeavesTheClocksRunning()
    {
        var game = TestGame.Play(Song, speed: 1.5f);
        // The assignment yields the name it stores, so one line both names the scene to return to
        // and registers an empty one under that name. It has to come before Quit, which goes
        // there.
        SceneLoader.Register(scnBase.currentLevelSelect = "Shelf", () => { });
        game.Scene.TogglePauseGame();

        game.Scene.Quit();
        game.Until(() => game.IsUp("Shelf"));

        Assert.Equal((true, 1f, 1f), (scnLevelSelect.playerQuitLevel, Clock.Scale, CVTime.speed));
    }

    /// <summary>
    /// Two failures in a row must count as a single death. A built-in level then stores one try and
    /// the rank NotFinished, while a level from a file has no rank to give and its tries stay at 0.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AGameOverStopsTheLevelOnceAndIsStoredOnlyForABuiltInOne(bool builtIn)
    {
        TestGame game = builtIn ? PlayBuiltIn() : TestGame.Play(Song);
        SceneLoader.Register(scnBase.currentLevelSelect = "Shelf", () => { });
        game.At(2, 3);
        scnGame scene = game.Scene;

        // The second call comes in the same frame, before the first game over has played out, as
        // when two hearts break together.
        scene.FailLevel(scene.rows[0].ent!);
        scene.FailLevel(scene.rows[0].ent!);
        game.Until(() => game.Shows(CVString.Get("status.levelFailed")));

        Assert.False(Conductor.IsSongPlaying());
        // Deaths are kept by the level's class and then by bar; the level was failed in bar 2, so
        // the count there is 1 and not 2.
        Assert.Equal(1, CVStartup.levelDeathsAtBars[typeof(LevelBase)][2]);
        Assert.Equal(builtIn ? Rank.NotFinished : Rank.NotAvailable, Persistence.GetLevelRank(scene.levelIdentifier));
        Assert.Equal(builtIn ? 1 : 0, Persistence.GetTriesToClearLevel(scene.levelIdentifier));
        game.Until(() => game.IsUp("Shelf"));
    }

    /// <summary>
    /// Skipping needs an earlier try and one hold that is long enough. Two holds of 0.4 seconds
    /// leave the song in bar 1, while a single hold of a second takes it to bar 6, the end of the
    /// cutscene that begins at 0.
    /// </summary>
    [Fact]
    public void ACutsceneIsSkippedByAnUnbrokenHoldButNotAtTheFirstTry()
    {
        TestGame game = PlayBuiltIn();
        scnGame scene = game.Scene;
        // The pairs are the first and last bars of cutscenes, the later cutscene first. Bar 1 lies
        // in the second pair, so the skip must pass over the first.
        scene.currentLevel.cutsceneBarsDesc = [(9, 12), (0, 6)];
        // The setter does not simply store what it is given: with no try behind it,
        // CutsceneSkippable reads back as Cutscene.
        scene.gameState = GameState.CutsceneSkippable;
        Assert.Equal(GameState.Cutscene, scene.gameState);

        scene.IncrementLevelTries();
        scene.gameState = GameState.CutsceneSkippable;
        Hold(0.4);
        Hold(0.4);
        Assert.Equal((GameState.CutsceneSkippable, 1), (scene.gameState, Conductor.barNumber));

        Hold(1);
        // Once skipped, the cutscene can't be skipped a second time, so the state falls back to
        // Cutscene.
        Assert.Equal((GameState.Cutscene, 6), (scene.gameState, Conductor.barNumber));

        // Holds Space and lets it go. The two steps afterwards give the scene frames in which the
        // key is up, without which two calls could pass for one long hold.
        void Hold(double seconds)
        {
            game.KeyDown(Key.Space);
            game.Wait(seconds);
            game.KeyUp(Key.Space);
            game.Step(2);
        }
    }

    /// <summary>
    /// Checks that conditionals decide on which frames an action runs, that "~" turns one round,
    /// and that an action may add to the list while the list is being run.
    /// </summary>
    [Fact]
    public void ATimedActionRunsEachFrameThatItsConditionalsPassAndMayAddAnother()
    {
        var game = TestGame.Play("");
        List<string> runs = [];
        Add(() => runs.Add("never"), "p");
        Add(() => Add(() => runs.Add("added"), "~p"), "o");

        game.Step(4);
        // Four frames give three runs, not the six (0+1+2+3) that would come if the outer action
        // added another lasting one on each frame. The "never" action is absent since its
        // conditional is the opposite of the one that passes.
        Assert.Equal(["added", "added", "added"], runs);

        // An action lasts one second from when it was added, so 1.1 seconds outlive those added
        // during the four steps. An outer action that had gone on adding until its own end would
        // still leave some here.
        game.Wait(1.1);
        Assert.Empty(game.Scene.timedActions);

        // The end is worked out when Add is called, so an action added from within another gets a
        // full second of its own.
        void Add(Action action, string conditional) => game.Scene.timedActions.Add(
            new TimedAction(action, [new ConditionalID(conditional)], (float)Clock.Time + 1, new LevelEvent_Flash()));
    }

    /// <summary>
    /// With a level document the end moves from 2 to 1.5 seconds ahead and the action runs once;
    /// with none it stays at 2 and does not run.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5f)]
    [InlineData(false, 2f)]
    public void AJumpBringsTheTimedActionsOfALevelFileAlongButNotThoseOfAScriptedOne(bool hasDocument, float endsIn)
    {
        var game = TestGame.Play("");
        if (!hasDocument)
            game.Scene.currentLevel.data = null;
        int runs = 0;
        var timed = new TimedAction(() => runs++, [], (float)Clock.Time + 2, new LevelEvent_Flash());
        game.Scene.timedActions.Add(timed);

        // No frame is stepped between making the action and the check. The single run therefore
        // comes from this call itself, and the clock has not moved, which lets the remaining time
        // be compared exactly.
        game.Scene.MoveBackTimedActions(0.5);

        Assert.Equal((endsIn, hasDocument ? 1 : 0), (timed.timeOfEnd - (float)Clock.Time, runs));
    }

    /// <summary>
    /// Each stray names a row, pulse or room that does not exist. It comes first in the file, so if
    /// it threw, the beat and the finish after it in bar 2 would be lost.
    /// </summary>
    [Theory]
    [InlineData("""{ "bar": 2, "beat": 1, "type": "AddClassicBeat", "row": 99, "tick": 1 }""")]
    [InlineData("""{ "bar": 2, "beat": 1, "type": "AddFreeTimeBeat", "row": 0, "pulse": 99 }""")]
    [InlineData("""{ "bar": 2, "beat": 1, "type": "MoveRow", "row": 99 }""")]
    [InlineData("""{ "bar": 2, "beat": 1, "type": "MoveCamera", "rooms": [9], "zoom": 200 }""")]
    public void AnEventForWhatIsNotThereCostsNoOtherItsTurn(string stray)
    {
        // The blank line that opens the literal puts a line break between the stray event and the
        // next one.
        var game = TestGame.Play(stray + """

            { "bar": 2, "beat": 2, "type": "AddClassicBeat", "row": 0, "tick": 1 }
            { "bar": 2, "beat": 1, "type": "FinishLevel" }
            """);

        game.At(2, 3);

        Assert.Contains(game.Scene.beats, beat => beat.rowID == 0);
        Assert.Equal(1, game.Scene.rankscreen.trueGameover);
    }

    /// <summary>
    /// A change shows first in the player a row is going to, then in its flashing, and only after
    /// the delay in its current player. A delay of 2 crotchets from beat 2 lands on beat 4, so the
    /// checks stand at 3.5 and 4.5.
    /// </summary>
    [Fact]
    public void RowsChangeHandsAfterAWarningAndOnlyInTheModeThatIsMeant()
    {
        var game = TestGame.Play(new TestLevel { Rows = TestLevel.Row(0) + TestLevel.Row(1) });
        Row[] rows = game.Scene.rows;
        game.At(1, 2);

        // This change is meant for two players while one is playing. It must neither start a flash
        // nor alter the multiplayer setting, which the last line finds still at P1.
        game.Scene.ChangeRowPlayers(singleplayer: false, [CVPlayer.P2, CVPlayer.P2], delayInCrotchets: 2, indexOffset: 0);
        game.Scene.ChangeRowPlayers(
            true, [CVPlayer.P1, CVPlayer.CPU], 2f, 0, adjustFlashingToBeat: true, arrCpuMarkers: [Character.None, Character.Zud]);
        Assert.Equal((CVPlayer.CPU, CVPlayer.P1), (rows[1].GetPlayerWeAreGoingToChangeInto(), rows[1].GetCurrentPlayer()));

        game.At(1, 3.5);
        // Row 0 goes from P1 to P1, so it has nothing to warn of and does not flash.
        Assert.Equal((false, true, CVPlayer.P1), (rows[0].isFlashing, rows[1].isFlashing, rows[1].GetCurrentPlayer()));

        game.At(1, 4.5);
        Assert.Equal(
            (false, CVPlayer.CPU, Character.Zud), (rows[1].isFlashing, rows[1].GetCurrentPlayer(), rows[1].cpuCharacter));
        Assert.Equal(CVPlayer.P1, rows[0].multiplayer);
    }

    /// <summary>
    /// The first record of a row wins: row 0 stays Boy although its last record has the default
    /// character. Of the 302 records, 299 further Boys and that last row 0 are skipped, which makes
    /// the 300 that the warning counts.
    /// </summary>
    [Fact]
    public void RowsListedAgainUnderANumberAlreadyReadAreSkipped_WithOneWarning()
    {
        // Each record of a row is a patient on the stage; a short file can list the same one thousands of times.
        const int copies = 300;
        var game = TestGame.Play(new TestLevel
        {
            Rows = string.Concat(Enumerable.Repeat(TestLevel.Row(0, character: "Boy"), copies)) + TestLevel.Row(1) + TestLevel.Row(0),
        });

        List<LevelEvent_MakeRow> records = game.Scene.currentLevel.data!.rows;
        Assert.Equal([(0, Character.Boy), (1, Character.Samurai)], records.Select(record => (record.row, record.character)));
        // Inactive children are counted too, since a surplus patient that is only hidden would
        // still have been made.
        int made = game.Scene.rooms.Sum(room => room.rowContainer.GetAllInChildren<RowEntity>(includeInactive: true).Count);
        Assert.Equal(2, made);
        Assert.Single(game.Messages(LogLevel.Warning), warning => warning.Contains($"{copies} more records of rows"));
    }

    /// <summary>
    /// Rows past the last the stage holds are told of in one warning with their count, however many a file lists, and not
    /// again when their records come to run.
    /// </summary>
    [Theory]
    [InlineData(1, "Row 16 in room 0 cannot be made.")]
    [InlineData(300, "300 rows cannot be made: row 16 in room 0, row 17 in room 0, row 18 in room 0 and 297 more.")]
    public void RowsPastTheLastAreToldOfInOneWarning(int count, string warning)
    {
        // The numbers begin at GC.MaxRowCount, which the expected texts show to be 16, the first
        // row past the end. With 300 such rows the warning names three and sums up the other 297.
        var game = TestGame.Play(new TestLevel
        {
            Rows = TestLevel.Row(0) + string.Concat(Enumerable.Range(GC.MaxRowCount, count).Select(row => TestLevel.Row(row))),
        });

        // Goes on into bar 2 so that the rows' records have had their turn to run and could have
        // warned again.
        game.At(2, 1);

        Assert.NotNull(game.Scene.rows[0].ent);
        Assert.Equal([warning], game.Messages(LogLevel.Warning).Where(message => message.Contains("row", StringComparison.OrdinalIgnoreCase)));
    }

    /// <summary>
    /// The list holds two players more than there can be rows, and the level has only two rows. The
    /// first call goes through the delay and the second acts with its entries shifted by one;
    /// neither may throw or touch row 2, which has a place in the array but no record in the level.
    /// </summary>
    [Fact]
    public void AChangeOfPlayersSkipsRowsTheLevelDoesNotHave()
    {
        var game = TestGame.Play(new TestLevel { Rows = TestLevel.Row(0) + TestLevel.Row(1) });
        Row[] rows = game.Scene.rows;
        game.At(1, 2);
        CVPlayer[] tooMany = [.. Enumerable.Repeat(CVPlayer.CPU, GC.MaxRowCount + 2)];

        game.Scene.ChangeRowPlayers(singleplayer: true, tooMany, delayInCrotchets: 1, indexOffset: 0);
        game.Scene.PostChangeRowPlayers(singleplayer: true, tooMany, arrCpuMarkers: null, indexOffset: 1);
        game.At(1, 4);

        Assert.Equal((CVPlayer.CPU, CVPlayer.CPU), (rows[0].singleplayer, rows[1].singleplayer));
        Assert.Equal(CVPlayer.P1, rows[2].GetPlayerWeAreGoingToChangeInto());
    }

    /// <summary>
    /// Each case gives the crotchets, counted from the start of the next bar, on which the clicks
    /// must fall. With a get on 2 they are 0, 2, 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 0, new double[] { 0, 2, 3, 4 })]
    [InlineData(false, 3, 3, new double[] { 0, 3, 4, 6 })]
    [InlineData(true, 5, 0, new double[] { 3, 5, 7, 8 })]
    public void TheCountInClicksAroundItsGet(bool pauseOnSeven, float get, float interval, double[] crotchets)
    {
        var game = TestGame.Play("");
        game.Scene.currentLevel.pauseOnBeatSeven = pauseOnSeven;
        game.Scene.currentLevel.shouldQuibSayOneshot = false;

        game.Scene.OneshotWarn(get, tick: 1, interval, sayReady: true);

        IEnumerable<double> clicks = Conductor.audioStartTimesFromPlayBeat.Values;
        // A crotchet lasts 0.6 seconds here, so a click 1.8 seconds after the bar's start counts
        // as 3. The rounding takes up the error of the division, and the sorting makes the order
        // of the dictionary's values irrelevant.
        Assert.Equal(crotchets, clicks.Select(start => Math.Round((start - Conductor.startOfNextBar) / 0.6, 1)).Order());
    }

    /// <summary>
    /// A beat with a tick of 1 is hit six crotchets after it starts, and a bar has eight. The three
    /// are thus due at bar 3 beat 3, bar 7 beat 7 and bar 8 beat 5; a jump to bar 8 keeps only the
    /// last.
    /// </summary>
    [Fact]
    public void AJumpKeepsOnlyTheBeatsThatReachItsEnd()
    {
        var game = TestGame.Play("""
            { "bar": 2, "beat": 5, "type": "AddClassicBeat", "row": 0, "tick": 1 }
            { "bar": 7, "beat": 1, "type": "AddClassicBeat", "row": 0, "tick": 1 }
            { "bar": 7, "beat": 7, "type": "AddClassicBeat", "row": 0, "tick": 1 }
            """);
        game.At(1, 2);

        game.Scene.StartRoutine(Conductor.ScrubToBarNum(8));
        // Shifted by the input calibration, so that the press just after it is judged as exactly
        // on the beat.
        game.At(8, 5, CVCalibration.calibration_i);
        Assert.Single(game.Scene.beats);
        game.Press(Key.Space);
        game.At(9, 1);

        // A single Perfect also shows that the two beats jumped over were not judged as misses.
        Assert.Equal([OffsetType.Perfect], game.Scene.allHitOffsets.Select(hit => hit.offsetType));
    }

    /// <summary>
    /// Speeds multiply: a visual speed of 1 leaves the level's 1.5, and a slowdown of 0.5 gives
    /// 0.75 without changing visualSpeed. Pausing and resuming drops the slowdown, as the scale is
    /// then taken from the speed alone.
    /// </summary>
    [Fact]
    public void ASlowdownActsOnTheLevelsSpeed_AndAResumeGoesBackToThatSpeedAlone()
    {
        scnGame scene = TestGame.Play(Song, speed: 1.5f).Scene;

        scene.SetVisualSpeed(1);
        Assert.Equal(1.5f, Clock.Scale);
        scene.SetSlowdown(0.5f);
        Assert.Equal((0.75f, 1.5f), (Clock.Scale, scene.visualSpeed));

        scene.TogglePauseGame();
        scene.TogglePauseGame();
        Assert.Equal(1.5f, Clock.Scale);
    }

    /// <summary>
    /// A minimum of 2 means two more misses before the heart cracks. The first heart has one left
    /// and is raised to two; the second has more and stays; the third is cracked already and gets
    /// nothing.
    /// </summary>
    [Fact]
    public void HealingTopsUpOnlyTheHeartsThatHoldAndAreBelowTheMinimum()
    {
        var game = TestGame.Play(new TestLevel { Rows = TestLevel.Row(0) + TestLevel.Row(1) + TestLevel.Row(2) });
        float crack = game.Scene.currentLevel.missesToCrackHeart;
        RowEntity[] patients = [.. game.Scene.rows[..3].Select(row => row.ent!)];
        (patients[0].rowMisses, patients[1].rowMisses, patients[2].rowMisses) = (crack - 1, 1, crack);

        game.Scene.HealRowsToMinimum(2);

        Assert.Equal([crack - 2, 1, crack], patients.Select(patient => patient.rowMisses));
    }

    /// <summary>
    /// With two players the row is alive again with half of the misses that crack a heart; with one
    /// player, both its death and its misses stay as they were.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADeadRowComesBackAtHalfHealthOnlyWithTwoPlayers(bool twoPlayers)
    {
        var game = TestGame.Play(new TestLevel { Rows = TestLevel.Row(0) + TestLevel.Row(1) }, twoPlayers: twoPlayers);
        float crack = game.Scene.currentLevel.missesToCrackHeart;
        Row fallen = game.Scene.rows[1];
        (fallen.dead, fallen.ent!.rowMisses) = (true, crack);

        game.Scene.ReviveDeadRows();

        Assert.Equal(twoPlayers ? (false, crack / 2) : (true, crack), (fallen.dead, fallen.ent.rowMisses));
    }

    /// <summary>
    /// Row 1 is made the shadow of row 0, so a mistake on either weighs one half, and one on row 2
    /// weighs a whole. The running total goes 0.5, 1, 2.
    /// </summary>
    [Fact]
    public void ARowAndItsShadowShareAMistake()
    {
        var game = TestGame.Play(new TestLevel { Rows = TestLevel.Row(0) + TestLevel.Row(1) + TestLevel.Row(2) });
        (game.Scene.rows[1].isShadow, game.Scene.rows[1].shadowOrHostID) = (true, 0);

        // The spread runs the query once and in order, so each total is read straight after its
        // own row's mistake.
        float[] totals = [.. game.Scene.rows[..3].Select(row =>
        {
            game.Scene.OnMistakeOrHeal(0, 1, row);
            return game.Scene.mistakesManager.mistakes;
        })];

        Assert.Equal([0.5f, 1, 2], totals);
    }

    [Fact]
    public void ThePhonesNotificationsComeAndGo()
    {
        var game = TestGame.Play("");
        // Ending the notifications before SetupDistractions has been called must do no harm.
        game.Scene.KillDistraction_OnePopup();
        game.Scene.KillDistraction_ManyPopups();
        game.Scene.SetupDistractions(Platform.Android);
        var banner = (RectNode)SceneLoader.Find("Distraction Android")!;

        game.Scene.ShowDistraction_OnePopup();
        game.Wait(1);
        Assert.Equal(0, banner.AnchoredY);

        game.Scene.ShowDistraction_ManyPopups();
        game.Wait(6);
        // By now the single banner has slid out by more than its own height, while the many popups
        // are on show.
        Assert.True(banner.AnchoredY > banner.Height && game.Shows("Call me back!"));

        game.Scene.KillDistraction_ManyPopups();
        game.Wait(1);
        Assert.False(game.Shows("Call me back!"));
    }

    /// <summary>
    /// The window is taller than the picture, so there are bars above and below. The flash must
    /// start at the picture's edge and leave the bar black.
    /// </summary>
    [Fact]
    public void OnATallScreenTheBorderFlashesAroundThePictureInsideItsBars()
    {
        var game = TestGame.Play(new TestLevel(), options: new SteppingOptions { Width = 704, Height = 600 });
        game.Wait(1);

        game.Scene.FlashBorderFeedback(correct: false);
        game.Step();

        Texture picture = Screen.Capture();
        // The edge lies between rows 100 and 103, which fits a 16:9 picture: 704 wide is 396 high,
        // and (600 - 396) / 2 leaves 102 rows for each bar.
        Assert.Equal(new Pixel(0, 0, 0), picture.GetPixel(352, 100));
        Assert.InRange(picture.GetPixel(352, 103).R, 0x60, 0x7F);
    }

    /// <summary>
    /// Installs the song as a built-in level and opens it by name through the game's own command,
    /// so that the run counts towards stored tries and ranks.
    /// </summary>
    private static TestGame PlayBuiltIn()
    {
        var game = TestGame.Start();
        new TestLevel(Song).Install("Ward");
        game.Run("level Ward");
        return game;
    }
}
