using System.Globalization;
using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.Stages;
using Corvelle.StoryMode;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

/// <summary>The story hub as the player walks it: keys, patients, doors, the lift, and the way into levels.</summary>
public class HubSceneTests
{
    private static readonly DateTime OrdinaryDay = new(2025, 3, 12, 12, 0, 0, DateTimeKind.Local);

    private TestGame game = null!;

    /// <summary>The hub for a slot of that progress, come back from that level, once its controls are free.</summary>
    private scnLevelSelect Arrive(string progress, Level lastPlayed, DateTime? date = null, bool fastMenu = false)
    {
        game = TestGame.Start(new SteppingOptions { StartDate = date ?? OrdinaryDay });
        Persistence.SetFastMenu(fastMenu);
        Persistence.SetFirstTimePlaying(false);
        HubUnlockTests.Arrange(progress);
        Persistence.SetLastPlayedLevel(lastPlayed);
        Persistence.SetGameResult(GameResult.LevelAlreadyWasPassed);
        game.GoTo(GC.SceneLevelSelect);
        scnLevelSelect hub = scnLevelSelect.instance!;
        game.Until(() => hub.arrived && !hub.controlsAreLocked, within: 5);
        return hub;
    }

    /// <summary>The hub for a slot of that progress, come back from that level with that result, as the knot begins.</summary>
    private scnLevelSelect ArriveToKnot(string progress, Level lastPlayed, GameResult result, string knot)
    {
        game = TestGame.Start(new SteppingOptions { StartDate = OrdinaryDay });
        Persistence.SetFirstTimePlaying(false);
        HubUnlockTests.Arrange(progress);
        Persistence.SetLastPlayedLevel(lastPlayed);
        Persistence.SetGameResult(result);
        game.GoTo(GC.SceneLevelSelect);
        scnLevelSelect hub = scnLevelSelect.instance!;
        game.Until(() => hub.arrived && hub.cvInk!.currentKnot == knot, within: 5);
        return hub;
    }

    private static int IndexOf(scnLevelSelect hub, string id) => hub.selectableEntities.FindIndex(entity => entity.id == id);

    private static void Select(scnLevelSelect hub, string id) =>
        hub.MoveCamera(IndexOf(hub, id), animate: false, force: true, moveCamera: true, changeIndex: true);

    [Fact]
    public void HoldingRightStepsAtThePressAgainAfterTheDelayAndThenAtEveryInterval()
    {
        scnLevelSelect hub = Arrive("Garden=B Classy=B DizudezAzer=B Boss2=B", Level.Garden);
        var steps = new List<double>();
        int index = hub.selectedEntityIndex;
        double pressedAt = game.RealTime;
        game.KeyDown(Key.RightArrow);
        while (game.RealTime - pressedAt < 0.7)
        {
            game.Step();
            if (hub.selectedEntityIndex == index)
                continue;

            index = hub.selectedEntityIndex;
            steps.Add(game.RealTime - pressedAt);
        }

        game.KeyUp(Key.RightArrow);

        // One frame is 1/120 s: the first step comes with the press's frame, the second once 0.45 s are held.
        double frame = 1.0 / 120;
        Assert.InRange(steps[0], 0, frame * 1.5);
        Assert.InRange(steps[1], 0.45, 0.45 + (frame * 1.5));
        double[] gaps = [.. steps.Skip(1).Zip(steps.Skip(2), (a, b) => b - a)];
        Assert.True(gaps.Length >= 4, $"only {steps.Count} steps in 0.7 s");
        Assert.All(gaps, gap => Assert.InRange(gap, 0.05 - frame, 0.05 + frame));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void FiveSecondsOfAHeldArrowBringOnAHeadacheOnceButNeverInTheVoid(bool inTheVoid, int headaches)
    {
        scnLevelSelect hub = Arrive("", Level.DojoTechno);
        if (inTheVoid)
            hub.currentWardIndex = HubWard.Void;

        game.KeyDown(Key.RightArrow);
        game.Wait(5.2);
        Assert.Equal(headaches, game.Logged.Count(entry => entry.Message == "Annoyed Time!"));
        Assert.Equal(headaches == 1, hub.annoyedDialogueIsRunning);
        Assert.Equal(headaches == 1 ? "Headache" : "", hub.annoyedDialogueIsRunning ? hub.cvInk!.currentKnot : "");
        Assert.Equal(headaches == 0, Narration.CheckCategoryEnabled(NarrationCategory.Navigation));
        if (headaches == 0)
            return;

        // The headache's end gives the voice back though the key is still held; it does not come again at once.
        hub.cvInk!.Stop(instant: true);
        game.Wait(0.5);
        Assert.True(Narration.CheckCategoryEnabled(NarrationCategory.Navigation));
        Assert.False(hub.annoyedDialogueIsRunning);
        game.KeyUp(Key.RightArrow);
    }

    /// <summary>
    /// Each of the main ward's ways out stands within the door the ward's pictures draw for it, not over bare wall or
    /// another door, so that its name is over its own door; a way out with no door of its own is a fault too.
    /// </summary>
    [Fact]
    public void EveryMainWardWayOutStandsWithinItsOwnDrawnDoor()
    {
        scnLevelSelect hub = Arrive("", Level.DojoTechno);
        Node ward = hub.mainWard!.Node;
        var strays = new List<string>();
        foreach (SelectableObject exit in hub.selectableEntities.OfType<SelectableObject>()
            .Where(entity => entity.group == HubWard.MainWard && entity.action?.StartsWith("transition:", StringComparison.Ordinal) == true))
        {
            if (!MainWardDoors.TryGetValue(exit.id, out string? door))
            {
                strays.Add($"{exit.id} has no door");
                continue;
            }

            (float left, float width) = CVMainWard.Doors[door];
            float from = ward.ToWorld(new Vector3(left, 0, 0)).X, to = ward.ToWorld(new Vector3(left + width, 0, 0)).X;
            float x = exit.gamePosition.X;
            if (x < from || x > to)
                strays.Add($"{exit.id} at {x}, its door from {from} to {to}");
        }

        Assert.True(strays.Count == 0, string.Join('\n', strays));
    }

    private static readonly Dictionary<string, string> MainWardDoors = new()
    {
        ["GoToSVTWard"] = "SVTWard",
        ["MainElevator"] = "Elevator",
        ["GoToAthleteWard"] = "Roof",
        ["GoToTrain"] = "Train",
        ["GoToGlimmerrunRoom"] = "GamesRoom",
        ["GoToArtRoom"] = "ArtRoom",
        ["GoToBasement"] = "Basement",
    };

    [Fact]
    public void TheTwentiethPressOnALockedPatientIsAnsweredAndMovingAwayCountsAfresh()
    {
        scnLevelSelect hub = Arrive("", Level.DojoTechno);
        Select(hub, "1-2");
        for (int press = 1; press < scnLevelSelect.LockedPressesToComplain; press++)
        {
            game.Press(Key.Space);
            Assert.False(hub.cvInk!.isPlaying, $"press {press}");
        }

        Assert.Equal(19, hub.lockedLevelPresses);
        game.Press(Key.Space);
        Assert.Equal("MashingLockedLevel", hub.cvInk!.currentKnot);
        Assert.True(hub.controlsAreLocked);
        hub.cvInk.Stop(instant: true);
        Assert.False(hub.controlsAreLocked);

        hub.ChangeSelectedEntity(scnLevelSelect.Direction.Previous);
        Assert.Equal(0, hub.lockedLevelPresses);
    }

    [Theory]
    [InlineData(true, 1.25)]
    [InlineData(false, 3.5)]
    public void TheGameSceneIsAskedForOnceTheQuoteHasFadedAndTheWipeHasClosed(bool fastMenu, double seconds)
    {
        scnLevelSelect hub = Arrive("", Level.DojoTechno, fastMenu: fastMenu);
        double start = Clock.UnscaledTime;
        hub.GoToLevelSequence(nameof(Level.DojoTechno));
        game.Until(() => hub.levelRequested is not null || scnLevelSelect.instance is null, within: 6);

        Assert.Equal(seconds, hub.levelRequested!.Value.At - start, 2);
        Assert.Equal(nameof(Level.DojoTechno), Persistence.GetLastPlayedLevel());
        Assert.False(Persistence.GetPlayedPassedLevelCutscene());
    }

    [Theory]
    [InlineData("Blurred=B", "ExitRecordsRoom")]
    [InlineData("Blurred=B Bitterness=B", "ExitRecordsRoom ExitVoid")]
    public void TheLiftOffersTheVoidOnlyOnceBitternessIsPassed(string progress, string destinations)
    {
        scnLevelSelect hub = Arrive("AthleteFinale=B " + progress, Level.AthleteFinale);
        Select(hub, "MainElevator");
        hub.UpdateUI(refreshCharacters: false);

        Assert.Equal(destinations, string.Join(' ', hub.selectedVerticalDestinations.Select(place => place.targetObjectId)));
        Assert.Equal(destinations.Contains(' '), hub.hubArrows!.Node.Active);

        // Up at the last floor wraps round to the first.
        int count = hub.selectedVerticalDestinations.Count;
        hub.ChangeVerticalDestination(scnLevelSelect.Direction.Up);
        Assert.Equal(count == 1 ? 0 : 1, hub.selectedVerticalIndex);
        hub.ChangeVerticalDestination(scnLevelSelect.Direction.Up);
        Assert.Equal(0, hub.selectedVerticalIndex);
    }

    [Theory]
    [InlineData("1-1", true, scnLevelSelect.ChangeShiftHint)]
    [InlineData("2-4", false, "")]
    [InlineData("GoToArtRoom", false, "")]
    [InlineData("MainElevator", true, scnLevelSelect.ChangeDestinationHint)]
    [InlineData("BasementComputer", true, scnLevelSelect.ChangeProgramHint)]
    public void TheUpAndDownArrowsAndTheirHintStandOnlyWhereUpAndDownChooseSomething(string id, bool shown, string hint)
    {
        scnLevelSelect hub = Arrive("AthleteFinale=B Blurred=B Bitterness=B DojoTechno=A", Level.AthleteFinale);
        Select(hub, id);
        hub.UpdateUI(refreshCharacters: false);
        Assert.Equal(shown, hub.hubArrows!.Node.Active);
        KeyInfoPanel hints = hub.keyHints!;
        Assert.Equal(hint, hints.shortcutsShown
            ? string.Join(' ', hints.shortcutKeyHelpers.Where(helper => helper.Node.Active).Select(helper => helper.localizationKey))
            : "");
    }

    /// <summary>
    /// A dialogue's panel runs along the foot of the screen, where the key hints stand: they slide off while it is up,
    /// and their keys do nothing then anyway, and come back as they were once it has gone.
    /// </summary>
    [Fact]
    public void TheKeyHintsStepAsideWhileADialogueIsUp()
    {
        scnLevelSelect hub = Arrive("", Level.DojoTechno);
        Select(hub, "1-2");
        hub.UpdateUI(refreshCharacters: false);
        KeyInfoPanel hints = hub.keyHints!;
        RectNode strip = hints.shortcutsPanel.rect;
        float onScreen = hints.ShortcutsTargetX(forceHide: false), offScreen = hints.ShortcutsTargetX(forceHide: true);
        game.Wait(0.5);
        Assert.NotEqual(offScreen, onScreen);
        Assert.Equal(onScreen, strip.AnchoredX, 0.01);

        for (int press = 0; press < scnLevelSelect.LockedPressesToComplain; press++)
            game.Press(Key.Space);
        Assert.True(hub.cvInk!.isPlaying);
        game.Until(() => hub.cvInk.visible, within: 2);
        game.Wait(0.5);
        Assert.Equal(offScreen, strip.AnchoredX, 0.01);

        double deadline = game.RealTime + 30;
        while ((hub.cvInk.visible || hub.controlsAreLocked) && game.RealTime < deadline)
        {
            game.Press(Key.Space);
            game.Wait(0.2);
        }

        Assert.False(hub.cvInk.visible);
        game.Wait(0.5);
        Assert.Equal(onScreen, strip.AnchoredX, 0.01);
        Assert.Contains(hints.shortcutKeyHelpers, hint => hint.Node.Active && hint.localizationKey == scnLevelSelect.ChangeShiftHint);
    }

    [Fact]
    public void TheArrowStepsOutForHalfOfEverySecondAndAPulseEasesBackThenWaitsForTheRest()
    {
        scnLevelSelect hub = Arrive("AthleteFinale=B Blurred=B", Level.AthleteFinale);
        MovingArrow arrow = hub.hubArrows!.up;
        game.Until(() => arrow.Offset == 0, within: 1);
        game.Until(() => arrow.Offset == 1, within: 1);
        double raisedAt = game.RealTime;
        game.Until(() => arrow.Offset == 0, within: 1);
        Assert.InRange(game.RealTime - raisedAt, 0.49, 0.51);

        // A pulse at the start of a raised half is over by its middle; the arrow then rests until the next second.
        game.Until(() => arrow.Offset == 1, within: 1);
        raisedAt = game.RealTime;
        arrow.Pulse();
        var pulse = new List<float>();
        var afterwards = new List<(double At, float Offset)>();
        while (game.RealTime - raisedAt < 1.2)
        {
            if (game.RealTime - raisedAt < MovingArrow.PulseSeconds)
                pulse.Add(arrow.Offset);
            else
                afterwards.Add((game.RealTime - raisedAt, arrow.Offset));
            game.Step();
        }

        Assert.Equal(MovingArrow.PulseReach, pulse[0]);
        Assert.Equal(pulse.OrderDescending(), pulse);
        Assert.True(pulse[^1] < 0.1f && pulse[^2] > 0, $"the pulse ends at {pulse[^1]}");
        Assert.All(afterwards.Where(sample => sample.At < 0.99), sample => Assert.Equal(0, sample.Offset));
        Assert.All(afterwards.Where(sample => sample.At > 1.01), sample => Assert.Equal(1, sample.Offset));
    }

    [Fact]
    public void BeforeOffhandTheAthleteDoorIsBlockedAndSendsThePlayerToOffhandByNight()
    {
        scnLevelSelect hub = Arrive("VirezarodHard=B Duza=B VedezAdova=NotFinished", Level.DojoVirezarod, fastMenu: true);
        Select(hub, "GoToAthleteWard");
        Assert.Equal(Difficulty.Normal, hub.currentDifficulty);

        game.Press(Key.Space);
        Assert.Equal("Act5_Blockade", hub.cvInk!.currentKnot);
        hub.cvInk.Stop(instant: true);
        game.Until(() => !hub.controlsAreLocked, within: 3);

        var patient = (SelectableCharacter)hub.selectedEntity!;
        Assert.Equal((Level.Offhand, Difficulty.Hard, HubWard.SVTWard), (patient.hardLevel, hub.currentDifficulty, hub.currentWardIndex));
    }

    [Fact]
    public void ATargetThatIsNoEntityWarnsAndFreesTheControls()
    {
        scnLevelSelect hub = Arrive("", Level.DojoTechno);
        var door = (SelectableObject)hub.selectableEntities[IndexOf(hub, "GoToBasement")];
        door.action = scnLevelSelect.TransitionPrefix + "Nowhere";
        Select(hub, "GoToBasement");

        game.Press(Key.Space);

        Assert.True(game.HasLogged("Object not found"));
        Assert.False(hub.controlsAreLocked);
        Assert.Equal("GoToBasement", hub.selectedEntity!.id);
    }

    [Theory]
    [InlineData("2024-11-06", true, "NotFinished")]
    [InlineData("2025-11-03", false, "NotAvailable")]
    public void TheHalloweenPatientStandsInTheWardForItsWeekOnly(string day, bool shown, string rank)
    {
        scnLevelSelect hub = Arrive("DojoVirezarod=B Duza=NotFinished", Level.Duza, DateTime.Parse(day, CultureInfo.InvariantCulture).AddHours(12));
        SelectableEntity patient = hub.GetSelectableEntity("1-BOO")!;

        Assert.Equal((shown, shown), (patient.normalEnabled, patient.gameObject!.IsActive));
        Assert.Equal(rank, Level.Halloween.GetRank().ToString());
    }

    /// <summary>Each partner's plea for backers hangs until its fund closes; the studio's sign replaces its plea that day.</summary>
    [Theory]
    [InlineData("2021-05-07", true, true, false)]
    [InlineData("2021-05-08", false, true, false)]
    [InlineData("2023-01-03", false, true, false)]
    [InlineData("2023-01-04", false, false, true)]
    public void ThePartnersNoticesInTheBasementFollowTheCalendar(string day, bool ironclefBadge, bool tinkertapBadge, bool tinkertapLogo)
    {
        scnLevelSelect hub = Arrive("DojoVirezarod=B Duza=NotFinished", Level.Duza, DateTime.Parse(day, CultureInfo.InvariantCulture).AddHours(12));
        HubProps props = hub.props!;

        Assert.Equal((ironclefBadge, tinkertapBadge, tinkertapLogo),
            (props.ironclefBadge.Node.IsActive, props.tinkertapBadge.Node.IsActive, props.tinkertapLogo.Node.IsActive));
    }

    /// <summary>
    /// Mrs Halvek's patient on the train opens her level with its own class, where it once turned the player away with
    /// "not built yet".
    /// </summary>
    [Fact]
    public void TheTrainsFirstPatientOpensHerHeldBeatsLevel()
    {
        scnLevelSelect hub = Arrive("DojoTechno=B Intimate=B DojoVirezarod=B Duza=NotFinished", Level.Duza, fastMenu: true);
        Persistence.SetLevelRank(Level.Heldbeats, Rank.NotFinished, force: true, setResult: false);
        hub.GoToLevelSequence(nameof(Level.Heldbeats));

        game.Until(() => scnGame.instance is { levelFinishedLoading: true }, within: 10);

        Assert.Equal(nameof(Level.Heldbeats), game.Scene.levelIdentifier);
        Assert.IsType<Level_Heldbeats>(game.Scene.currentLevel);
        Assert.True(game.Scene.currentLevel.loadingSuccessful);
        Assert.DoesNotContain(game.Messages(LogLevel.Warning), message => message.Contains("not built yet", StringComparison.Ordinal));
    }

    [Fact]
    public void AfterTheReckoningTheAirportPlaysAndHandsTheStoryBack()
    {
        // After Veduz's reckoning the hub sends the player to the airport's cutscene, which returns to the hub.
        game = TestGame.Start(new SteppingOptions { StartDate = OrdinaryDay });
        Persistence.SetFastMenu(true);
        Persistence.SetFirstTimePlaying(false);
        HubUnlockTests.Arrange("VeduzsReckoning=B");
        Persistence.SetLastPlayedLevel(Level.VeduzsReckoning);
        Persistence.SetGameResult(GameResult.LevelAlreadyWasPassed);
        game.GoTo(GC.SceneLevelSelect);

        game.Until(() => game.SceneName == GC.SceneGame, within: 4);
        // Back in the hub, the act-7 introduction that follows the airport is due.
        game.Until(() => game.SceneName == GC.SceneLevelSelect && scnLevelSelect.instance is { arrived: true }, within: 300);

        Assert.True(Persistence.GetPlayedPassedLevelCutscene());
    }

    /// <summary>
    /// The view slides aside for the monitor and, on cancel, back to where it stood, even when it last came there at
    /// once after gliding elsewhere.
    /// </summary>
    [Fact]
    public void ClosingTheMonitorBringsTheViewBackToThePatient()
    {
        scnLevelSelect hub = Arrive("", Level.DojoTechno);
        game.Press(Key.RightArrow);
        game.Wait(1.2);
        Select(hub, "1-1");
        float view = hub.cameraObject.LocalX;

        game.Press(Key.Space);
        game.Wait(2);
        Assert.True(hub.heartMonitorVisible);
        Assert.NotEqual(view, hub.cameraObject.LocalX, 1);

        game.Press(Key.Escape);
        game.Until(() => !hub.controlsAreLocked, within: 2);
        game.Wait(0.6);
        Assert.Equal(view, hub.cameraObject.LocalX, 1);
    }

    /// <summary>
    /// Back from the athlete ward's last level, act 6 opens at the lift: the view goes there with the selection, the
    /// hub's words keep out of the knot's way, and once it ends left and right walk the main ward.
    /// </summary>
    [Fact]
    public void TheActSixOpeningLeavesThePlayerAtTheLiftInTheMainWard()
    {
        scnLevelSelect hub = ArriveToKnot("AthleteFinale=B PreAct6", Level.AthleteFinale, GameResult.LevelAlreadyWasPassed, "Act6_Start");

        SelectableEntity lift = hub.selectedEntity!;
        float viewLeft = hub.cameraObject.LocalX;
        Assert.Equal(("MainElevator", HubWard.MainWard), (lift.id, hub.currentWardIndex));
        Assert.InRange(lift.gamePosition.X, viewLeft, viewLeft + Stage.Width);
        Assert.False(hub.descriptionVisible);

        CalibrationTests.TalkUntil(game, () => !hub.controlsAreLocked);
        Assert.True(hub.descriptionVisible);
        game.Press(Key.RightArrow);
        game.Wait(0.1);
        Assert.Equal(HubWard.MainWard, hub.selectedEntity!.group);
    }

    /// <summary>
    /// Razizu's scene ends by sending Veduz to the vending machine; once the view is back the hub answers the main button
    /// again, on the chair she has left.
    /// </summary>
    [Fact]
    public void AfterRazizusSceneTheHubAnswersTheMainButtonAgain()
    {
        scnLevelSelect hub = ArriveToKnot("DojoVirezarod=B Boss2=B DizudezAzer=B Razizu=B", Level.Razizu, GameResult.LevelJustPassed,
            "Level_Razizu_Passed");

        CalibrationTests.TalkUntil(game, () => !hub.controlsAreLocked);
        game.Wait(0.5);
        Assert.Equal("VeduzChair", hub.selectedEntity!.id);
        Assert.False(hub.dialogueIsRunning);

        game.Press(Key.Space);
        game.Step();
        Assert.Equal("VeduzChair_Normal", hub.cvInk!.currentKnot);
    }

    /// <summary>
    /// The art room's canvas shows the fetched piece of fan art, fitted to the board, with a word on it that names its
    /// artist and its feeling; without one the board stays empty and silent. Either way cancel closes it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCanvasShowsTheFanArtWithItsCommentAndCancelClosesIt(bool hasArt)
    {
        scnLevelSelect hub = Arrive("Montage=B Montage2=B", Level.DojoTechno);
        (Texture? art, string? artist, string[] tags) = (FanArtLoader.art, FanArtLoader.artist, FanArtLoader.tags);
        try
        {
            (FanArtLoader.art, FanArtLoader.artist, FanArtLoader.tags) = (hasArt ? new Texture(8, 4) : null, "Ann", ["calm"]);
            Select(hub, "ArtCanvas");
            hub.UpdateUI(refreshCharacters: false);
            game.Press(Key.Space);
            game.Wait(1.5);

            Assert.True(hub.showingArtCanvas);
            Assert.Equal(hasArt, hub.artCanvasPicture!.Node.IsActive);
            if (hasArt)
            {
                Assert.Equal(new Vector2(224, 112), hub.artCanvasPicture.Box.Size);
                game.Until(() => game.Shows("by Ann. I'd call it calm."), within: 6);
            }
            else
            {
                game.Wait(3);
                Assert.False(hub.cvInk!.isPlaying);
            }

            game.Press(Key.Escape);
            game.Until(() => !hub.controlsAreLocked, within: 2);
            Assert.False(hub.artCanvas!.IsActive || hub.cvInk!.isPlaying);
        }
        finally
        {
            (FanArtLoader.art, FanArtLoader.artist, FanArtLoader.tags) = (art, artist, tags);
        }
    }

    /// <summary>Back from the computer the hub stands before it; a thing has no night shift to open, and nothing is amiss.</summary>
    [Fact]
    public void ComingBackFromTheComputerStandsBeforeItAndLooksForNoNightShift()
    {
        Arrive("", Level.DojoTechno);
        game.GoTo(GC.SceneSleevePaint);
        game.GoTo(GC.SceneLevelSelect);
        game.Until(() => scnLevelSelect.instance is { arrived: true }, within: 5);

        Assert.Equal("BasementComputer", scnLevelSelect.instance!.selectedEntity!.id);
        Assert.False(game.HasLogged("character is null"));
    }

    [Fact]
    public void TheBasementComputerOpensTheSleevePainter()
    {
        scnLevelSelect hub = Arrive("", Level.DojoTechno);
        hub.currentWardIndex = HubWard.Basement;
        Select(hub, "BasementComputer");
        hub.UpdateUI(refreshCharacters: false);

        game.Press(Key.Space);
        game.Until(() => game.SceneName == GC.SceneSleevePaint, within: 3);
        Assert.False(game.HasLogged("There is no scene named"));
    }
}

public class HubFirstVisitTests
{
    /// <summary>A press this late misses its cue.</summary>
    private const double LatePress = 0.3;

    /// <summary>The cues the B run lets go by: eight of the level's 44, each one mistake, within the B band of 6 to 10.</summary>
    private static readonly HashSet<int> SkippedCues = [5, 10, 15, 20, 25, 30, 35, 40];

    /// <summary>
    /// From an empty data folder through the set-up, calibration, the introduction and the samurai's level to the hub,
    /// where the passed level's knot plays, the camera goes to the patient it opened and that patient is introduced.
    /// </summary>
    [Theory]
    [InlineData(12, "A")]
    public void AFreshSlotComesThroughTheFirstNightIntoTheHub(int missEvery, string grade)
    {
        TestGame game = ToTheSamuraisLevel();
        int cue = 0;
        Rank rank = Story.DojoTechnoTests.PlayByKeys(game, _ => ++cue % missEvery == 0 ? LatePress : 0);
        Assert.Equal(grade, rank.ToNormal().ToString());

        (scnLevelSelect hub, List<string> knots, _) = ToTheFreeHub(game);
        Assert.Equal(["Level_DojoTechno_Passed", "Level_Intimate_New"], knots);
        Assert.Equal("1-2", hub.selectedEntity!.id);
        Assert.Equal(Rank.NotFinished, Persistence.GetLevelRank(Level.Intimate));
        Assert.Equal(grade == "A", game.HasLogged("unlocked night shift: RaroveduZizedez"));
    }

    /// <summary>
    /// Eight cues let go by make eight mistakes and a B: the level is passed, so the hub's first visit plays the same
    /// story and opens the next patient, the samurai counts the misses, but the night shift stays shut.
    /// </summary>
    [Fact]
    public void EightMissedCuesGiveABAndAFirstVisitWithoutTheNightShift()
    {
        TestGame game = ToTheSamuraisLevel();
        Rank rank = Story.DojoTechnoTests.PlayByKeys(game, skip: (_, number) => SkippedCues.Contains(number));
        Assert.Equal(8, Persistence.GetMistakeCount());
        Assert.Equal("B", rank.ToNormal().ToString());

        (scnLevelSelect hub, List<string> knots, HashSet<string> lines) = ToTheFreeHub(game);
        Assert.Equal(["Level_DojoTechno_Passed", "Level_Intimate_New"], knots);
        Assert.Contains(lines, line => line.Contains("missed 8 beats", StringComparison.Ordinal));
        Assert.Equal("1-2", hub.selectedEntity!.id);
        Assert.Equal(Rank.B, Persistence.GetLevelRank(Level.DojoTechno).ToNormal());
        Assert.Equal(Rank.NotFinished, Persistence.GetLevelRank(Level.Intimate));
        Assert.Equal(Rank.NotAvailable, Persistence.GetLevelRank(Level.RaroveduZizedez));
        Assert.False(game.HasLogged("unlocked night shift: RaroveduZizedez"));
    }

    private static TestGame ToTheSamuraisLevel()
    {
        TestGame game = TestGame.Start();
        Story.FirstNightTests.ToTheIntroduction(game);
        Story.IntroTests.PlayThrough(game);
        game.Until(() => scnGame.instance is { currentLevel: Level_DojoTechno, levelFinishedLoading: true }, within: 10);
        game.PassStartScreen();
        return game;
    }

    /// <summary>Presses through the hub's arrival until the controls come free; gives the knots and lines on the way.</summary>
    private static (scnLevelSelect Hub, List<string> Knots, HashSet<string> Lines) ToTheFreeHub(TestGame game)
    {
        var knots = new List<string>();
        var lines = new HashSet<string>();
        double deadline = game.RealTime + 120;
        while (game.RealTime < deadline && scnLevelSelect.instance is not { arrived: true, controlsAreLocked: false })
        {
            if (scnLevelSelect.instance?.cvInk is { } ink)
            {
                if (ink.currentKnot is { Length: > 0 } knot && !knots.Contains(knot))
                    knots.Add(knot);
                lines.Add(ink.dialogueText);
            }

            game.Press(Key.Space);
            game.Wait(0.2);
        }

        scnLevelSelect hub = scnLevelSelect.instance!;
        Assert.False(hub.controlsAreLocked);
        return (hub, knots, lines);
    }
}
