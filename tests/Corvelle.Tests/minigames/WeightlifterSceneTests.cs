/*
 * Plays the weightlifter scene with simulated keys and game time, and checks lifting, toppling,
 * the metronome, pausing, endless rounds, the wiping of progress and the layout. A test starts a
 * TestGame, then brings the scene up through StartLifting when a level must be under way,
 * OpenScene when the scene alone will do, or StartEndlessRun for an endless round. It then presses
 * keys or sets the scene's fields directly, lets time pass, and reads the scene, the log or the
 * saved progress. Saved progress and the last score and speed are reached through static members,
 * so they have to be read after the step that sets them and before another one does.
 */
using Corvelle.Core;
using Corvelle.Minigames;
using Corvelle.Tests.CustomLevels;
using Corvelle.Timing;
using CorvelleWeightlifter;
using CWLevel = CorvelleWeightlifter.Level;
using GC = Corvelle.Core.GC;
using Screen = Corvelle.Minigames.scnCorvelleWeightlifter.Screen;

namespace Corvelle.Tests.Minigames;

/// <summary>The weightlifter played as two players would: holding to start, pressing to lift, toppling and pausing.</summary>
public class WeightlifterSceneTests
{
    private const Key P1 = Key.Space, P2 = Key.LeftShift;

    /// <summary>The width of the frame round the screen, in the stage's units.</summary>
    private const float FrameRim = 3;

    /// <summary>Opens the scene and holds both buttons on the intro until the lift begins; the level's talk is cut short.</summary>
    internal static scnCorvelleWeightlifter StartLifting(TestGame game, Action<scnCorvelleWeightlifter>? before = null)
    {
        game.GoTo(GC.SceneCorvelleWeightlifter);
        scnCorvelleWeightlifter scene = scnCorvelleWeightlifter.gameInstance!;
        // The caller's changes go in after the scene exists but before any time passes, so a
        // level's weights can be altered ahead of the lift that uses them.
        before?.Invoke(scene);
        game.Wait(1.2);
        game.KeyDown(P1);
        game.KeyDown(P2);
        // Both keys stay down until the gameplay screen is up, because the hold is what starts the
        // lift; letting go earlier would leave the intro standing.
        game.Until(() => scene.screen == Screen.Gameplay, 5);
        game.KeyUp(P1);
        game.KeyUp(P2);
        // Escape cuts the talk short while it plays, but pauses the game once lifting is under
        // way, so the loop checks for dialogue before each try. Ten tries half a second apart give
        // it about five seconds.
        for (int tries = 0; tries < 10 && scene.DialoguePlaying; tries++)
        {
            game.Wait(0.5);
            game.Press(Key.Escape);
        }

        // The end of the talk alone is not enough: a press made before the scene accepts input
        // would be lost, and the callers' press counts would be off.
        game.Until(() => scene.Responsive && scene.canReceiveInput && !scene.DialoguePlaying, 5);
        return scene;
    }

    /// <summary>A new endless run, its first round drawn, as the level select's last entry starts one.</summary>
    private static scnCorvelleWeightlifter StartEndlessRun(TestGame game)
    {
        scnCorvelleWeightlifter scene = OpenScene(game);
        // The endless entry is the last of the levels. The index and the screen are set by hand
        // before the entering method runs, which stands in for the walk through the level select.
        scene.LevelIndex = scene.levels.Length - 1;
        scene.screen = Screen.Gameplay;
        scene.OnEnterInfiniteModeGameplay(fromLevelSelect: true, fromIntro: false);
        return scene;
    }

    /// <summary>The scene, up and past its first frame.</summary>
    private static scnCorvelleWeightlifter OpenScene(TestGame game)
    {
        game.GoTo(GC.SceneCorvelleWeightlifter);
        game.Wait(0.1);
        return scnCorvelleWeightlifter.gameInstance!;
    }

    /// <summary>Both players press together, steadily, until the bar is up or the presses run out.</summary>
    internal static void LiftTogether(TestGame game, scnCorvelleWeightlifter scene, int presses = 30, double interval = 0.3)
    {
        // The count only bounds the attempt: 30 presses 0.3 seconds apart come to about nine
        // seconds. Running out raises no failure here, so a caller that needs the lift must check
        // showingScore itself.
        for (int i = 0; i < presses && !scene.showingScore; i++)
        {
            game.Press(P1, P2);
            game.Wait(interval);
        }
    }

    [Fact]
    public void BothHeldOnTheIntroStartsLevel1WithItsPlatesInKilograms()
    {
        TestGame game = TestGame.Start();
        scnCorvelleWeightlifter scene = StartLifting(game);
        Assert.Equal(0, scene.LevelIndex);
        Assert.Equal(scnCorvelleWeightlifter.GameState.Playing, scene.gameState);
        Assert.Equal("10 kg", scene.gameplayP1Label!.Text);
        Assert.Equal("10 kg", scene.gameplayP2Label!.Text);
        Assert.True(game.Shows("10 kg"));
    }

    /// <summary>At rest the plates carry their own labels; once the bar leaves the floor the hall's boards take over.</summary>
    [Fact]
    public void TheWeightShowsOnThePlatesAtRestAndOnTheHallBoardsInTheAirNeverBoth()
    {
        TestGame game = TestGame.Start();
        scnCorvelleWeightlifter scene = StartLifting(game);
        game.Wait(0.5);
        // Each pair holds the opacity of the plate's own label and then of the hall board's, so
        // (1, 0) means only the plate can be read and (0, 1) only the board.
        Assert.Equal((1f, 0f), (scene.barbell.p1Weight.text!.Color.A, scene.gameplayP1Label!.Color.A));

        game.Press(P1, P2);
        game.Wait(0.5);
        Assert.Equal((0f, 1f), (scene.barbell.p1Weight.text.Color.A, scene.gameplayP1Label.Color.A));
        Assert.Equal(0f, scene.barbell.p2Weight.text!.Color.A);
        Assert.Equal(1f, scene.gameplayP2Label!.Color.A);
    }

    /// <summary>On the keyboard A is one of P2's keys as well as the left face button: there it lifts.</summary>
    [Fact]
    public void P2sAKeyLiftsAndLeavesTheMetronomeAlone()
    {
        TestGame game = TestGame.Start();
        scnCorvelleWeightlifter scene = StartLifting(game);
        game.Press(Key.A);
        game.Wait(0.05);
        Assert.False(scene.metronome);
        // P2's end has left its lowest point while P1's has not moved, which shows the key reached
        // one player only.
        Assert.True(scene.barbell.p2Y > scene.barbell.minY);
        Assert.Equal(scene.barbell.minY, scene.barbell.p1Y);
    }

    /// <summary>
    /// A full lift from the intro to the saved result. The score is compared with the stored one
    /// and also held to a range, since its exact value depends on the timing of the presses.
    /// </summary>
    [Fact]
    public void TwoPlayersLiftTheFirstLevelToItsResultPanelAndUnlockTheNext()
    {
        TestGame game = TestGame.Start();
        scnCorvelleWeightlifter scene = StartLifting(game);
        LiftTogether(game, scene);
        Assert.True(scene.showingScore);
        game.Wait(2.5);
        Assert.Equal(scnCorvelleWeightlifter.GameState.GoodLift, scene.gameState);
        Assert.True(scene.resultPanel!.IsActive);
        AssertWhollyOnScreen((RectNode)scene.resultPanel, "the result panel");
        Assert.True(game.Shows("Good lift!"));
        // Levels count from 0, so finishing level 0 stores 1 as the last one unlocked.
        Assert.Equal(1, Persistence.GetCorvelleWeightlifterLastLevel());
        Assert.Equal(CWLevel.lastScore, Persistence.GetCorvelleWeightlifterScore(0));
        Assert.InRange(CWLevel.lastScore, 120, 200);
        // The bar's fill is the speed divided by 100: a speed of 80 would fill it to 0.8.
        Assert.Equal(CWLevel.lastSpeed / 100f, scene.speedBar!.FillAmount, 0.001f);
    }

    /// <summary>The names beside the lift are written as the dialogue writes its speakers, in every language.</summary>
    [Fact]
    public void TheNamePlatesWriteThePeopleAsTheDialogueDoes()
    {
        TestGame.Start();
        // Mismatches are gathered rather than asserted one at a time, so a single run names each
        // language and plate that disagrees.
        List<string> faults = [];
        foreach (Language language in CVString.AvailableLanguages)
        {
            CVString.ChangeLanguage(language);
            foreach ((LevelCharacterName plate, Character speaker) in (ReadOnlySpan<(LevelCharacterName, Character)>)
                [(LevelCharacterName.mirel, Character.BrewinBarista), (LevelCharacterName.zud, Character.Zud)])
            {
                string shown = CVString.Get("corvelleWeightlifter." + plate), said = CVString.Get($"enum.Character.{speaker}.short");
                // The plate may hold more than the speaker's short name, so containing it is
                // enough here; the Japanese check at the end asks for an exact match.
                if (!shown.Contains(said, StringComparison.Ordinal))
                    faults.Add($"{language}: the plate \"{shown}\" does not write \"{said}\"");
            }
        }

        Assert.Empty(faults);
        CVString.ChangeLanguage(Language.Japanese);
        Assert.Equal(CVString.Get("enum.Character.Zud.short"), CVString.Get("corvelleWeightlifter.zud"));
    }

    /// <summary>
    /// At the top of a good lift the lifter stands in one piece: on the screen, every row from his chest down to his
    /// shoes holds some of him, so the torso rests on the legs rather than floating over them.
    /// </summary>
    [Fact]
    public void AtTheTopOfTheLiftTheTorsoRestsOnTheLegs()
    {
        TestGame game = TestGame.Start();
        scnCorvelleWeightlifter scene = StartLifting(game);
        // Quick presses, 0.05 seconds apart, raise the bar only until the head reaches its high
        // position. Stopping there keeps the score from showing, which would change the picture
        // that is about to be taken.
        for (int i = 0; i < 30 && scene.headCurrentHeight != scnCorvelleWeightlifter.HeadHeight.High; i++)
        {
            game.Press(P1, P2);
            game.Wait(0.05);
        }

        // The torso takes torsoDuration to reach its new place; the extra 0.05 seconds makes sure
        // it has arrived before the capture.
        game.Wait(scene.torsoDuration + 0.05);
        Assert.Equal(scnCorvelleWeightlifter.HeadHeight.High, scene.headCurrentHeight);
        Assert.False(scene.showingScore);
        Node torso = scene.torso!.Node, left = scene.leftFoot!, right = scene.rightFoot!;
        // The first picture is copied so that it stays as it was whatever the second capture does.
        Texture shown = Engine.Graphics.Screen.Capture().Copy();
        TestScope.KeepScreenshot("weightlifter-top-of-the-lift", Pictures.EncodePng(shown));
        foreach (Node part in (ReadOnlySpan<Node>)[torso, left, right])
            part.Active = false;
        // One frame has to be drawn with the lifter hidden before the second capture, or both
        // pictures would show him. A single step also leaves the rest of the scene little time to
        // move.
        game.Step();
        Texture bare = Engine.Graphics.Screen.Capture();
        foreach (Node part in (ReadOnlySpan<Node>)[torso, left, right])
            part.Active = true;

        Camera camera = scene.camera!.Get<Camera>()!;
        // The viewport runs from 0 to 1 on both axes, so multiplying by the picture's size gives
        // pixels: 0.5 across a picture 704 wide is column 352.
        Vector2 Pixel(Vector3 world) => camera.WorldToViewport(world) * new Vector2(shown.Width, shown.Height);
        Vector2 chest = Pixel(torso.Position), leftShoe = Pixel(left.Position), rightShoe = Pixel(right.Position);
        (int from, int to) = ((int)leftShoe.X - 8, (int)rightShoe.X + 8);
        List<int> bareRows = [];
        // A picture keeps its rows bottom first, as the camera counts them.
        for (int row = (int)leftShoe.Y; row <= (int)chest.Y; row++)
        {
            // A row is bare when hiding the lifter changed no pixel in it between the shoes, with
            // eight columns of margin on either side. The two pictures are compared rather than
            // matched against his colours, so the background does not matter.
            if (!Enumerable.Range(from, to - from).Any(column => shown.GetPixel(column, row) != bare.GetPixel(column, row)))
                bareRows.Add(row);
        }

        // This and the next check guard the row search itself: with the chest level with or under
        // the shoes hardly any rows would be looked at, and an empty list of bare rows would prove
        // nothing.
        Assert.True(chest.Y - leftShoe.Y > 20, $"the chest at {chest} stands over the shoes at {leftShoe}");
        // The count of differing pixels is the total less the equal ones. It has to pass 500, so
        // that a lifter who was never drawn is reported as such.
        Assert.True(shown.Pixels.Length - shown.Pixels.ToArray().Zip(bare.Pixels.ToArray()).Count(p => p.First == p.Second) > 500, "hiding the lifter changed nothing");
        Assert.True(bareRows.Count == 0, $"rows {string.Join(",", bareRows)} from the bottom show none of the lifter between columns {from} and {to}");
    }

    /// <summary>The announcer speaks while the view stands raised onto the panel; its caption must be on screen then.</summary>
    [Fact]
    public void APerfectLiftsAnnouncerCaptionStandsOnTheRaisedScreen()
    {
        TestGame game = TestGame.Start();
        scnCorvelleWeightlifter scene = StartLifting(game);
        LiftTogether(game, scene);
        // Steady joint presses 0.3 seconds apart earn the top rank here, and the announcer's
        // caption is then waited for.
        Assert.Equal("S", scene.statsRankText!.Text);
        game.Until(() => scene.announcerCaption!.IsActive, 4);
        game.Wait(0.5);
        Rect screen = ((RectNode)scene.canvasContainer!.Parent!).WorldRect, caption = ((RectNode)scene.announcerCaption!).WorldRect;
        // Cutting the caption to the screen leaves it unchanged only when it lies wholly inside;
        // if any edge stuck out, the intersection would be smaller.
        Assert.Equal(caption, screen.Intersect(caption));
        Assert.True(game.Shows(scene.announcerCaptionText!.Text));
    }

    /// <summary>
    /// The first lone press raises P1's end and brings the warning and a change of the torso's
    /// colour; the second, 0.3 seconds later, topples the bar. The failure shown is the too slow
    /// one, not the plain no lift, and after a further 2.2 seconds the same level is playing again
    /// with the bar down.
    /// </summary>
    [Fact]
    public void OneEndLiftedAloneTopplesTheBarAndTheLevelStartsAgain()
    {
        TestGame game = TestGame.Start();
        scnCorvelleWeightlifter scene = StartLifting(game);
        Color before = scene.torso!.Color;
        game.Press(P1);
        game.Wait(0.1);
        Assert.True(scene.unbalancedWarning);
        game.Wait(0.2);
        Assert.NotEqual(before, scene.torso.Color);
        game.Press(P1);
        game.Wait(0.1);
        Assert.True(game.HasLogged("Playing = NoLift"));
        Assert.True(scene.tooSlowStatus!.IsActive);
        Assert.False(scene.noLiftStatus!.IsActive);

        game.Wait(2.2);
        Assert.Equal(scnCorvelleWeightlifter.GameState.Playing, scene.gameState);
        Assert.Equal(Failure.None, scene.failure);
        Assert.Equal(scene.barbell.minY, scene.barbell.p1Y);
        Assert.Equal(0, scene.LevelIndex);
    }

    /// <summary>
    /// The level is given 3 plates for P1 and 2 for P2, so one bar is split into three clicks on
    /// one side and two on the other. A bar of 1.0909 seconds puts P1's clicks 0.3636 apart and
    /// P2's 0.5455 apart, both sides starting together.
    /// </summary>
    [Fact]
    public void TheMetronomeClicksEachPlayersPlatesOverOneBarHalfASecondAhead()
    {
        TestGame game = TestGame.Start();
        scnCorvelleWeightlifter scene = StartLifting(game, scene =>
        {
            scene.levels[0].player1Weight = 3;
            scene.levels[0].player2Weight = 2;
        });
        Assert.NotNull(scene.metronomeRSound!.audioClip);
        scene.Metronome = true;
        game.Wait(0.05);
        // Times are taken relative to the first click, because the absolute ones depend on how
        // long the intro and the talk took.
        double first = scene.metronomeRTimes[0];
        Assert.Equal([0, 0.3636, 0.7273], scene.metronomeRTimes.Select(time => Math.Round(time - first, 4)));
        Assert.Equal([0, 0.5455], scene.metronomeLTimes.Select(time => Math.Round(time - first, 4)));
        Assert.Equal(1.0909, scene.MetronomeBarSeconds, 4);
        // The first click is set half a second ahead and 0.05 seconds have passed since, so about
        // 0.45 should be left.
        Assert.InRange(first - game.AudioTime, 0.4, 0.5);

        // Each click waits on the mixer for its own sample, P1's on the right and P2's on the left.
        var right = (CWSoundHandler_Engine)scene.metronomeRSound.handler!;
        var left = (CWSoundHandler_Engine)scene.metronomeLSound!.handler!;
        // The voices' start times have to equal the planned ones exactly, which shows the clicks
        // are handed to the mixer in advance and not played when a frame happens to come round.
        Assert.Equal(scene.metronomeRTimes, right.activeAudioSources.Select(voice => voice.StartTime));
        Assert.Equal(scene.metronomeLTimes, left.activeAudioSources.Select(voice => voice.StartTime));
        Assert.True(right.activeAudioSources[0].Pan > 0 && left.activeAudioSources[0].Pan < 0);
        Assert.Equal(MixerPath.Master, right.activeAudioSources[0].Group!.Name);
    }

    [Fact]
    public void WhilePausedTheMetronomeGoesOnQuietlyAndTheDesktopOffersThreeOptions()
    {
        TestGame game = TestGame.Start();
        scnCorvelleWeightlifter scene = StartLifting(game);
        scene.Metronome = true;
        game.Press(Key.Escape);
        game.Wait(0.8);
        Assert.True(scene.paused);
        Assert.Equal(scnCorvelleWeightlifter.GameState.Paused, scene.gameState);
        // The pause has already taken hold by now; the further wait gives the volume time to reach
        // its paused level.
        game.Wait(1.2);
        Assert.Equal(scnCorvelleWeightlifter.PausedMetronomeVolume, scene.metronomeRSound!.Volume);
        Assert.NotEmpty(scene.metronomeRTimes);

        // The method returns true when the choice moved and false when it could not. Two moves
        // succeed and the third is refused, so there are three options and the last one is to
        // quit.
        Assert.True(scene.ChangePausedOption(1));
        Assert.True(scene.ChangePausedOption(1));
        Assert.False(scene.ChangePausedOption(1));
        Assert.Equal(scnCorvelleWeightlifter.PauseQuit, scene.pausedOptionIndex);
    }

    [Theory]
    [InlineData(704, 396)]
    [InlineData(1920, 1080)]
    public void TheFrameFillsTheWindowAndThePausePanelShowsWholeOnlyWhilePaused(int width, int height)
    {
        TestGame game = TestGame.Start();
        // The window is sized before the scene opens, so the layout is built for that size from
        // the start.
        Corvelle.Engine.Graphics.Screen.SetResolution(width, height);
        scnCorvelleWeightlifter scene = StartLifting(game);
        var window = new Rect(0, 0, width, height);
        var pausePanel = (RectNode)scene.pausedOptions!;

        Assert.Equal(window, ((RectNode)scene.desktopFrame!).WorldRect);
        // An overlap with no height means the panel lies wholly above or below the window while
        // lifting.
        Assert.True(pausePanel.WorldRect.Intersect(window).Height <= 0, $"the pause panel shows at {pausePanel.WorldRect} while lifting");
        game.Press(Key.Escape);
        game.Wait(1.5);
        Assert.True(scene.paused);
        AssertWhollyOnScreen(pausePanel, "the pause panel");
    }

    /// <summary>A panel inside the window, clear of the frame's rim.</summary>
    private static void AssertWhollyOnScreen(RectNode panel, string what)
    {
        Vector2 window = Corvelle.Engine.Graphics.Screen.Size;
        // The rim is given in stage units and grows with the window's height: in a window twice as
        // high as the stage, 3 units become 6 pixels.
        float rim = FrameRim * window.Y / scnCorvelleWeightlifter.StageHeight;
        Rect shown = panel.WorldRect;
        Assert.True(
            shown.X >= rim && shown.Y >= rim && shown.Right <= window.X - rim && shown.Top <= window.Y - rim,
            $"{what} is cut at {shown} in a window of {window}");
    }

    /// <summary>Some progress in the slot, and the intro up and taking input.</summary>
    private static void OpenWithProgress(TestGame game)
    {
        // Leaves the last level at 5 and a score of 150 on level 2, two values that a wipe has to
        // clear and that going back has to keep. It waits 1.2 seconds, as StartLifting does,
        // before any key is pressed.
        game.GoTo(GC.SceneCorvelleWeightlifter);
        Persistence.SetCorvelleWeightlifterLastLevelUnlocked(5);
        Persistence.SetCorvelleWeightlifterScore(2, 150);
        game.Wait(1.2);
    }

    [Fact]
    public void LeftControlShiftAndROnTheIntroWipeTheProgressAndANewSlotReadsNothing()
    {
        TestGame game = TestGame.Start();
        // A slot nothing has been written to reads 0 as its best endless round, while after a wipe
        // it reads 1, as the last line checks.
        Assert.Equal(0, Persistence.GetBestInfiniteRound());
        OpenWithProgress(game);
        // Both modifiers go down first and stay down, so that R arrives while the whole chord is
        // held.
        game.KeyDown(Key.LeftControl);
        game.KeyDown(Key.LeftShift);
        game.Press(Key.R);
        game.KeyUp(Key.LeftShift);
        game.KeyUp(Key.LeftControl);
        // The wipe reloads the scene, so the instance is looked up afresh on each check; the
        // pattern simply fails to match while there is none.
        game.Until(() => scnCorvelleWeightlifter.gameInstance is { screen: Screen.Intro, lastUnlockedLevelIndex: 0 }, 4);
        Assert.Equal(0, Persistence.GetCorvelleWeightlifterLastLevel());
        Assert.Equal(0, Persistence.GetCorvelleWeightlifterScore(2));
        Assert.Equal(1, Persistence.GetBestInfiniteRound());
    }

    /// <summary>Some progress, then Back, the on-screen Select and both players held until the wipe asks first.</summary>
    private static VirtualButton HoldOpenDeleteData(TestGame game)
    {
        // Back, Select and both players' buttons have to be down together until the screen that
        // asks appears. They are then released and 1.5 seconds pass, so the held inputs do not
        // answer the question. Select is returned for a caller that goes on to confirm with it.
        OpenWithProgress(game);
        VirtualButton select = CVInputType_Touch.virtualButtonSelect;
        game.KeyDown(Key.Escape);
        select.Press();
        game.KeyDown(P1);
        game.KeyDown(P2);
        game.Until(() => scnCorvelleWeightlifter.gameInstance?.screen == Screen.DeleteData, 4);
        game.KeyUp(P1);
        game.KeyUp(P2);
        game.KeyUp(Key.Escape);
        select.Release();
        game.Wait(1.5);
        return select;
    }

    /// <summary>The hold needs the phone's on-screen Select; going back from its screen keeps everything.</summary>
    [Fact]
    public void TheDeleteDataHoldAsksFirstAndBackKeepsTheProgress()
    {
        TestGame game = TestGame.Start();
        HoldOpenDeleteData(game);
        game.Press(Key.Escape);
        game.Until(() => scnCorvelleWeightlifter.gameInstance?.screen == Screen.Intro, 4);
        Assert.Equal(5, Persistence.GetCorvelleWeightlifterLastLevel());
        Assert.Equal(150, Persistence.GetCorvelleWeightlifterScore(2));
    }

    /// <summary>The desktop's words name the keys that wipe there; phones hold their on-screen Select.</summary>
    [Theory]
    [InlineData(Platform.Linux, "left Control and left Shift and press R")]
    [InlineData(Platform.Windows, "left Control and left Shift and press R")]
    [InlineData(Platform.Android, "hold Back, Select and both players' buttons")]
    public void TheWipeIsDescribedWithThePlatformsOwnKeys(Platform platform, string words)
    {
        TestGame.Start();
        // The platform is set before the text is looked up, because the lookup is what picks the
        // wording.
        CVBase.platform = platform;
        Assert.Contains(words, CVString.Get("narration.corvelleWeightlifter.resetProgress"), StringComparison.Ordinal);
    }

    [Fact]
    public void TheDeleteDataHoldAndSelectWipeTheProgressAndReloadTheScene()
    {
        TestGame game = TestGame.Start();
        VirtualButton select = HoldOpenDeleteData(game);
        // Confirms the wipe with a press made inside the frame by a component; Select is released
        // afterwards, and the reload is awaited as a new intro with nothing unlocked.
        new Node("Finger").Add(new EarlyPress(select));
        game.Wait(0.1);
        select.Release();
        game.Until(() => scnCorvelleWeightlifter.gameInstance is { screen: Screen.Intro, lastUnlockedLevelIndex: 0 }, 4);
        Assert.Equal(0, Persistence.GetCorvelleWeightlifterLastLevel());
        Assert.Equal(0, Persistence.GetCorvelleWeightlifterScore(2));
        Assert.Equal(1, Persistence.GetBestInfiniteRound());
    }

    /// <summary>The endless entry keeps its weights a secret on the level select, and a round puts its labels over its plates.</summary>
    [Fact]
    public void TheEndlessEntryAsksOnTheHallBoardAndARoundLabelsItsOwnPlates()
    {
        TestGame game = TestGame.Start();
        scnCorvelleWeightlifter scene = OpenScene(game);
        // Unlocks as far as the endless entry on the scene alone, without touching the saved
        // progress.
        scene.lastUnlockedLevelIndex = scene.levels.Length - 1;
        scene.screen = Screen.LevelSelect;
        scene.LevelIndex = scene.levels.Length - 1;
        Assert.Equal(("Endless", "?", "?"), (scene.screenLevelNumberText!.Text, scene.screenP1WeightNumber!.Text, scene.screenP2WeightNumber!.Text));
        Assert.Equal("?", scene.barbell.p1Weight.text!.Text);
        // The label's place is noted before the round moves it; it is compared at the end with the
        // height listed for two plates.
        Vector3 campaignSpot = scene.barbell.p1Weight.text.Node.LocalPosition;

        scene.screen = Screen.Gameplay;
        scene.OnEnterInfiniteModeGameplay(fromLevelSelect: true, fromIntro: false);
        CWLevel round = scene.infiniteModeCurrentLevel!;
        // Weights count from 1 and the positions from 0, so three plates use entry 2. P1's label
        // takes the mirrored x, because the positions are listed for P2's side.
        Vector2 p1At = scene.weightTextPositions[round.player1Weight - 1], p2At = scene.weightTextPositions[round.player2Weight - 1];
        Assert.Equal(new Vector3(-p1At.X, p1At.Y, 0), scene.barbell.p1Weight.text.Node.LocalPosition);
        Assert.Equal(new Vector3(p2At.X, p2At.Y, 0), scene.barbell.p2Weight.text!.Node.LocalPosition);
        Assert.Equal(scene.weightTextPositions[1].Y, campaignSpot.Y);

        // Back on the level select, the scoreboard no longer shows the round.
        scene.SetScreen(Screen.LevelSelect);
        // The change of screen takes time, so the boards are read only once the level select is
        // current again.
        game.Until(() => scene.screen == Screen.LevelSelect, 2);
        Assert.Equal(("Endless", "?"), (scene.screenLevelNumberText.Text, scene.screenP1WeightNumber.Text));
    }

    [Fact]
    public void EndlessRoundsKeepTheMetronomeOnTheRecordAndAFifthRoundGivesALifeBack()
    {
        TestGame game = TestGame.Start();
        scnCorvelleWeightlifter scene = StartEndlessRun(game);
        Assert.Equal(3, scene.infiniteModeCurrentLives);
        Assert.All(scene.infiniteModeHeartsContainer!.Children, heart => Assert.Equal(scene.heartFullSprite, heart.Get<Image>()!.Sprite));

        // Round 17 raises the effective tempo from 220 to 225, but the bar must keep to the
        // record: four beats at 220 last 60 / 220 * 4, about 1.0909 seconds.
        scene.currentInfiniteModeRound = 17;
        scene.infiniteModeCurrentLevel = new CWLevel(1, 1, LevelCharacterName.zud, LevelCharacterName.zud, 220);
        scene.infiniteModeEffectiveBpm = scnCorvelleWeightlifter.EffectiveBpm(220, 17);
        Assert.Equal(225, scene.infiniteModeEffectiveBpm);
        Assert.Equal(60.0 / 220 * 4, scene.MetronomeBarSeconds, 6);

        // Going from round 4 to 5 with two lives gives one back, making three. The round is then
        // set to 9 and moved on to 10, where the lives must still stand at three.
        scene.currentInfiniteModeRound = 4;
        scene.infiniteModeCurrentLives = 2;
        scene.AdvanceInfiniteRound();
        Assert.Equal((5, 3, true), (scene.currentInfiniteModeRound, scene.infiniteModeCurrentLives, scene.hasEarnedExtraLife));
        scene.AdvanceInfiniteRound();
        scene.currentInfiniteModeRound = 9;
        scene.AdvanceInfiniteRound();
        Assert.Equal(3, scene.infiniteModeCurrentLives);

        // Past the saved best, the round reads yellow with a star, and the game over keeps it.
        Assert.True(scene.hasObtainedBestRound);
        scene.OnEnterInfiniteModeGameplay(fromLevelSelect: false, fromIntro: false);
        Assert.Equal("<color=#FFFF00>Round 10*</color>", scene.screenLevelNumberText!.Text);
        // The best round is written to the slot only by this call, so the saved value is read
        // after it.
        scene.StoreBestInfiniteRound();
        Assert.Equal(10, Persistence.GetBestInfiniteRound());
    }

    [Fact]
    public void TheEasyTierPlaysEachEvenPairOnceAndNeverTheSameRecordTwiceRunning()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneCorvelleWeightlifter);
        scnCorvelleWeightlifter scene = scnCorvelleWeightlifter.gameInstance!;
        // Builds the levels that the draws come from; the round number is set before each draw
        // because it decides which of them may come up.
        scene.InitializeInfiniteModeLevels();
        var drawn = new List<CWLevel>();
        for (int round = 1; round <= 5; round++)
        {
            scene.currentInfiniteModeRound = round;
            drawn.Add(scene.GetRandomInfiniteModeLevel());
        }

        // Zipping the list with itself shifted by one pairs each draw with the next, so five draws
        // give four pairs. They are compared as objects, since two different levels may hold equal
        // weights.
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
        Assert.True(drawn.Count(level => level is { player1Weight: 1, player2Weight: 1 }) <= 1);
        Assert.True(drawn.Count(level => level is { player1Weight: 2, player2Weight: 2 }) <= 1);
        Assert.All(drawn, level => Assert.InRange(level.player1Weight + level.player2Weight, 2, 4));
    }

    [Fact]
    public void TheFailedEndlessPanelSaysNoLiftAndFailsTheRank()
    {
        TestGame game = TestGame.Start();
        scnCorvelleWeightlifter scene = StartEndlessRun(game);
        // With no lives left, the score panel has to come up as a failure. Setting the
        // ShowingScore property is what brings the panel up, so the lives are set and the recorder
        // is listening before it.
        scene.infiniteModeCurrentLives = 0;
        using var narration = new NarrationRecorder();
        scene.ShowingScore = true;
        Assert.False(narration.Said("Good lift!"));
        Assert.True(narration.Said("No lift"));
        Assert.Equal("F", scene.statsRankText!.Text);
        Assert.Same(scene.loseAnimData, scene.crowd!.current);
        Assert.Equal(0, CWLevel.lastSpeed);
        Assert.True(game.HasLogged("cheat code used: 0, 0"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(12, true)]
    public void TheLevelSelectShowsTheTotalsPlateOnlyOnceTheCampaignIsDone(int unlocked, bool shown)
    {
        TestGame game = TestGame.Start();
        // The progress is saved from the main menu, before the weightlifter opens, so that the
        // scene finds it when it starts.
        game.GoTo(GC.SceneMainMenu);
        Persistence.SetCorvelleWeightlifterLastLevelUnlocked(unlocked);
        scnCorvelleWeightlifter scene = OpenScene(game);
        scene.SetScreen(Screen.LevelSelect);
        game.Until(() => scene.screen == Screen.LevelSelect, 5);
        game.Wait(0.5);
        Assert.Equal(shown, scene.totalScoreText!.Node.IsActive);
        // The plate behind the total is the text's parent, and it has to come and go with the text
        // so that no empty plate is left on the screen.
        Assert.Equal(shown, scene.totalScoreText.Node.Parent!.IsActive);
    }

    [Fact]
    public void TheDogSequenceOnTheLevelSelectSwapsTheTorsoAndTheLiftSounds()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneMainMenu);
        Persistence.SetCorvelleWeightlifterLastLevelUnlocked(12);
        game.GoTo(GC.SceneCorvelleWeightlifter);
        scnCorvelleWeightlifter scene = scnCorvelleWeightlifter.gameInstance!;
        game.Wait(1.2);
        game.KeyDown(P1);
        game.KeyDown(P2);
        // With twelve levels unlocked, holding both buttons on the intro leads to the level select
        // and not straight into a lift.
        game.Until(() => scene.screen == Screen.LevelSelect, 5);
        game.KeyUp(P1);
        game.KeyUp(P2);
        game.Wait(1.5);
        // Sixteen arrow presses, the pattern LRLLRLRR played twice, each given 0.1 seconds to be
        // read as a press of its own.
        foreach (Key key in "LRLLRLRRLRLLRLRR".Select(step => step == 'L' ? Key.LeftArrow : Key.RightArrow))
        {
            game.Press(key);
            game.Wait(0.1);
        }

        Assert.True(scene.dogMode);
        Assert.Equal(scene.dogSprite, scene.torso!.Sprite);
    }

    [Fact]
    public void DogModeSwapsTheTorsoOnlyOnTheLevelSelect()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneCorvelleWeightlifter);
        scnCorvelleWeightlifter scene = scnCorvelleWeightlifter.gameInstance!;
        game.Wait(0.1);
        // Outside the level select the setter changes nothing, so the field behind it stays false;
        // the same assignment takes effect once the screen is right.
        scene.DogMode = true;
        Assert.False(scene.dogMode);
        scene.screen = Screen.LevelSelect;
        scene.DogMode = true;
        Assert.Equal(scene.dogSprite, scene.torso!.Sprite);
        scene.DogMode = false;
        Assert.Equal(scene.torsoSprite, scene.torso.Sprite);
    }

    /// <summary>Presses an on-screen button at the start of the next frame, before anything has read the input.</summary>
    private sealed class EarlyPress(VirtualButton button) : Component
    {
        /// <summary>
        /// The lowest possible order puts this component ahead of those with a higher one in the
        /// same frame.
        /// </summary>
        protected override int UpdateOrder => int.MinValue;

        protected override void OnUpdate()
        {
            button.Press();
            // Switches itself off after one press; otherwise it would press again on the next
            // frame and undo the test's release.
            Enabled = false;
        }
    }

    /// <summary>
    /// The expected numbers hang together. The canvas is 198 times the aspect wide, but never
    /// narrower than at 16:9, which gives 396 at 2.0 and 352 at 4:3. Each side overlay is half of
    /// what the borders leave: (396 - 278) / 2 is 59. The camera size is 32 from 16:9 upwards and
    /// grows on narrower screens: 32 * (16 / 9) / (4 / 3) is 42.67.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 396f, 59f, 278f, 32f, true, true, false)]
    [InlineData(4 / 3f, 352f, 37f, 278f, 42.67f, false, false, false)]
    [InlineData(2.2f, 435.6f, 70f, 295.6f, 32f, true, true, true)]
    public void APhoneScreenGetsItsCanvasesAndDecorationsFromItsAspect(
        float aspect, float width, float side, float borders, float cameraSize, bool cables, bool slider, bool monitor)
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneCorvelleWeightlifter);
        scnCorvelleWeightlifter scene = scnCorvelleWeightlifter.gameInstance!;
        // The height is fixed at 900 and the width follows from the aspect, so 2.0 stands for a
        // screen of 1800 by 900.
        scene.SetupResolutionForMobile(new Vector2(aspect * 900, 900));
        Assert.Equal(width, scene.foregroundCanvas!.Size.X, 0.1f);
        Assert.Equal(side, scene.foregroundLeftOverlay!.Size.X, 0.1f);
        Assert.Equal(borders, scene.foregroundTopBorder!.Size.X, 0.1f);
        Assert.Equal(cameraSize, scene.mainCameraSize, 0.01f);
        Assert.Equal((cables, slider, slider, monitor), (scene.mobileDecorationCablesLR!.Active,
            scene.mobileDecorationSliderLeft!.Active, scene.mobileDecorationCorvelleBoyLogo!.Active, scene.mobileDecorationHeartMonitor!.Active));
        // Only the 4:3 case is narrower than 16:9, so it is the one that checks the enlarged
        // background camera.
        if (aspect < 16 / 9f)
            Assert.Equal(132, scene.backgroundCameraSize, 0.01f);
    }
}
