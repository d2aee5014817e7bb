/*
 * Picks what the hub shows on arrival and carries out the start of a level. CheckForCutscene takes
 * the first story scene that is due, or else hands a passed level to its sequence; the transition
 * coroutines play the ink knots, write the unlocks and give the hub back. GoToLevelSequence goes
 * the other way: it locks the hub, fades it, and lets CloseOnLevel cover the screen and ask for
 * the game scene. The two directions share the saved game result and the flag for a played
 * cutscene. controlsAreLocked and dialogueIsRunning hold the player off meanwhile, so a path that
 * stays in the hub must release them.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

// What the hub decides as the player arrives: which piece of story plays first, which janitor is about, where Veduz is,
// whether the athlete ward is still a dream; and the start of a level, which leaves the hub.
public partial class scnLevelSelect
{
    private const float FastMenuShare = 0.25f;
    private const float QuoteFadeSeconds = 1;
    /// <summary>
    /// Added in full after the wipe, in the fast menu too, where the fade and the wipe shrink to a
    /// quarter.
    /// </summary>
    private const float SceneChangeExtraSeconds = 0.5f;
    /// <summary>
    /// The rise is added to the camera's local height, while the zoom is the orthographic size it
    /// ends at.
    /// </summary>
    private const float MontageRise = 10, MontageZoom = 5;
    /// <summary>
    /// Bounds on the level number for the main ward: below 8 the first janitor, 8 to 17 the second,
    /// above 17 the third.
    /// </summary>
    private const int JanitorWardOneMiddleFrom = 8, JanitorWardOneLastAfter = 17;

    /// <summary>
    /// The first scene that is due ends the method, so moving a check changes which one wins. The
    /// level just played counts only when none of them is due.
    /// </summary>
    public void CheckForCutscene()
    {
        var patient = selectedEntity as SelectableCharacter;
        Level played = justPlayedLevel;
        bool act5 = Act5IntroDue(patient);
        // Act 5 wins in both branches. The act 6 introduction needs the pre-act-6 cutscene behind
        // it and waits while act 5 is due.
        if (Persistence.GetPlayedPreAct6Cutscene())
        {
            if (act5)
            {
                PlayAct5Intro(instant: true);
                return;
            }

            if (!Persistence.GetPlayedAct6Intro())
            {
                PlayAct6Intro();
                return;
            }
        }
        else if (act5)
        {
            PlayAct5Intro(instant: true);
            return;
        }

        // Raising the flag closes this gate and meets act 7's condition, so the next arrival can
        // go on to act 7 if no level is started in between. The result is reset so that the last
        // pass no longer counts as fresh.
        if (airportCutsceneDue)
        {
            Persistence.SetPlayedPassedLevelCutscene(true);
            Persistence.SetGameResult(GameResult.LevelAlreadyWasPassed);
            GoToCutscene("cutscene_airport");
            return;
        }

        if (act7IntroDue)
        {
            PlayAct7Intro();
            return;
        }

        if (finaleIntroDue)
        {
            Persistence.SetPlayedPassedLevelCutscene(true);
            PlayFinaleIntro();
            return;
        }

        // Locked while the outcome is weighed; each exit below that starts no sequence has to
        // unlock again.
        controlsAreLocked = true;
        if (patient is null || played == Level.None)
        {
            controlsAreLocked = false;
            return;
        }

        if (!played.Passed())
        {
            dialogueIsRunning = false;
            controlsAreLocked = false;
            Persistence.SetGameResult(GameResult.LevelAlreadyWasPassed);
            return;
        }

        // The sequence starts on a fresh pass, or on an older one whose unlocks were not yet
        // written, as when PlaceToPlaceTransitionCo left for a cutscene first. The hard level is
        // not counted, just as PlaceToPlaceTransitionPart2Co does not unlock it; counted here, it
        // would bring the sequence back for as long as it stayed locked.
        if (Persistence.GetGameResult() == GameResult.LevelJustPassed)
        {
            Log.Info("Should go through sequence because level was just passed");
        }
        else if (patient.unlocks.Find(level => level != patient.hardLevel && level.Locked()) is var locked && locked != Level.None)
        {
            Log.Info($"Should go through sequence because {locked} is locked");
        }
        else
        {
            controlsAreLocked = false;
            Persistence.SetGameResult(GameResult.LevelAlreadyWasPassed);
            return;
        }

        // Holds back an instant MoveVeduzToVendingMachine until his scene has played; the call
        // that is not instant lowers the flag.
        if (played == Level.Razizu)
            dontMoveVeduzYet = true;
        Log.Info("shouldGoThroughSequence == true");
        StartRoutine(LevelJustPassedSequenceCo(patient));
        // The fresh pass is used up here, so a later arrival without a new win does not count as
        // one.
        Persistence.SetGameResult(GameResult.LevelAlreadyWasPassed);
    }

    /// <summary>The story variables every hub knot may read: how the last level went.</summary>
    public static Dictionary<string, object> GetStoryVariables() => new()
    {
        ["feedback"] = MistakesManager.mistakeOffsetType.ToString(),
        ["mistakeCount"] = (int)MathF.Round(Persistence.GetMistakeCount(), MidpointRounding.ToEven),
    };

    // ---- Janitors ----

    private static bool IsJanitor(SelectableEntity entity) => entity.id.StartsWith("TalkToJanitor", StringComparison.Ordinal);

    /// <summary>
    /// Works by hiding the janitors who do not belong. It shows nobody, so those who stay must
    /// already be visible.
    /// </summary>
    public void PlaceJanitor()
    {
        Level played = justPlayedLevel;
        List<SelectableEntity> janitors = selectableEntities.FindAll(IsJanitor);
        if ((played == Level.VedezAdova && !played.Passed()) || played == Level.Intro)
        {
            Log.Info(played == Level.Intro ? "is intro" : "is vedez adova but hasn't beaten it yet.");
            janitors.ForEach(HideJanitor);
            return;
        }

        // The ward comes from the patient who holds the played level. Without such a patient the
        // janitors are left as they stand.
        if (selectableEntities.Find(entity => entity is SelectableCharacter patient && patient.Holds(played)) is not { } holder)
        {
            Log.Warning("No janitors available for level " + played);
            return;
        }

        int ward = holder.group;
        // Level number 7 gives 1, 12 gives 2 and 18 gives 3. A patient in the basement is treated
        // as one in the main ward with janitor 1.
        int wanted = (int)played < JanitorWardOneMiddleFrom ? 1 : (int)played > JanitorWardOneLastAfter ? 3 : 2;
        if (ward == HubWard.Basement)
            (ward, wanted) = (HubWard.MainWard, 1);

        foreach (SelectableEntity janitor in janitors)
        {
            if (doingRobots && JanitorFigure(janitor) is { } sprite)
                sprite.Setup(Character.CorvelleJanitorReal);

            // Only the last character is read: an id ending in 2 gives '2' - '0' = 2, and one
            // ending in a letter gives a number that matches nobody below.
            int number = janitor.id[^1] - '0';
            // In the patient's own ward everyone stays, except that the main ward keeps just the
            // wanted number. Janitors of other groups go, unless the ward is the train, which also
            // keeps number 4.
            bool stays = janitor.group == ward ? ward != HubWard.MainWard || number == wanted : ward == HubWard.Train && number == 4;
            if (!stays)
                HideJanitor(janitor);
        }
    }

    /// <summary>
    /// The entity and its node are switched off together, so the janitor is neither selectable nor
    /// seen. An entity without a scene object is just disabled.
    /// </summary>
    public static void HideJanitor(SelectableEntity janitor)
    {
        janitor.SetEnabled(false);
        janitor.gameObject?.Active = false;
    }

    public string GetCurrentJanitorDialogue()
    {
        Level level = LevelSelector.LevelFromString(Persistence.GetLastPlayedLevel());
        // A level not yet passed asks for Janitor_None, save that Montage2 borrows the knot of
        // Montage. If the story lacks the knot, or there is no story, the answer is
        // Janitor_Default.
        if (level != Level.None && !level.Passed())
            level = level == Level.Montage2 ? Level.Montage : Level.None;
        string knot = "Janitor_" + level;
        return cvInk?.story?.HasPath(knot) == true ? knot : "Janitor_Default";
    }

    // ---- Veduz and the athlete ward ----

    public void MoveVeduzToVendingMachine(bool instant)
    {
        // Veduz stands at the machine only after Razizu is passed and before the post-act-3
        // cutscene has played. An instant call is also turned away while dontMoveVeduzYet is up.
        if (!Level.Razizu.Passed() || (instant && dontMoveVeduzYet) || Persistence.GetPlayedPostAct3Cutscene())
        {
            props?.ShowVeduzAtVendingMachine(false);
            return;
        }

        if (!instant)
        {
            // Lowered before the delayed call below, which is instant: with the flag still up, the
            // check above would turn it away and Veduz would not move.
            dontMoveVeduzYet = false;
            StartFadeOut(1);
            // The delay equals the fade-out, so the swap happens while the screen is dark.
            Tween.After(1, () =>
            {
                MoveVeduzToVendingMachine(instant: true);
                SetUIVisible(true);
                StartFadeIn();
                // Razizu's scene hands the story over to this move, which ends it: the hub is free again, actions too.
                controlsAreLocked = dialogueIsRunning = false;
            }).WithTarget(this);
            return;
        }

        GetSelectableEntity("VendingMachineVeduz")?.SetEnabled(true);
        GetSelectableEntity("3-X")?.SetEnabled(false);
        GetSelectableEntity("VeduzChair")?.SetEnabled(true);
        // 3-X has just been disabled, so a selection resting on it moves to the chair, and the
        // text and arrows follow.
        if (selectedEntity?.id == "3-X")
        {
            selectedEntityIndex = selectableEntities.FindIndex(entity => entity.id == "VeduzChair");
            ShowRanksText(selectedEntityIndex);
            SetDifficultyArrowsVisible(true);
        }

        props?.ShowVeduzAtVendingMachine(true);
        mainWard?.sleepingVeduz.Active = false;
    }

    /// <summary>
    /// Has to run before CheckForCutscene resets the game result. Afterwards a fresh pass of
    /// VedezAdova looks like an old one, and this would return without putting the ward in its
    /// bubble.
    /// </summary>
    public void PrepareAthleteWardTransition()
    {
        if (Level.VedezAdova.Passed() && !(justPlayedLevel == Level.VedezAdova && Persistence.GetGameResult() == GameResult.LevelJustPassed))
            return;

        // Once past the check above, a passed VedezAdova means the arrival straight after the win,
        // so playing tells that visit from those before it.
        props?.HideAthleteWardInBubble(playing: Level.VedezAdova.Passed());
        athleteWard?.StopAmbiences(1);
        // The physio patient's front stays behind the dream until the ward opens.
        athleteWard?.physioFg.SortingLayer = nameof(CVSortingLayer.Background);
    }

    /// <summary>The dream bubble over the athlete ward opens on a circle that grows from the door.</summary>
    public Sequence? DoAthleteWardTransition()
    {
        if (props is null)
            return null;

        // The opening starts at the selected entity; an index outside the list falls back to the
        // origin.
        Vector2 door = selectableEntities.Count > selectedEntityIndex && selectedEntityIndex >= 0
            ? selectableEntities[selectedEntityIndex].gamePosition
            : Vector2.Zero;
        Sequence opening = props.OpenAthleteWardBubble(
            door,
            () =>
            {
                StopAllAmbiences(1);
                PlaySound("sndTransitionNightmare");
                Narration.Say(CVString.Get("VedezAdova.desc10"), NarrationCategory.Description);
            },
            () =>
            {
                // Undoes the layer change made in PrepareAthleteWardTransition.
                athleteWard?.physioFg.SortingLayer = nameof(CVSortingLayer.Foreground);
                StartAllAmbiences(2);
            });
        return opening;
    }

    private Sequence? windowFigure;

    public void TriggerSVTWindowMan()
    {
        // Ends the figure still under way, so that two do not overlap.
        windowFigure?.Kill();
        if (props is null)
            return;

        bool looks = Dice.Range(0, 5) == 4;
        windowFigure = props.ShowWindowFigure(looks, Dice.Range(5f, 10f));
    }

    // ---- Starting a level ----

    /// <summary>The level start: the quote fades, the wipe closes, and the game scene is asked for.</summary>
    public void GoToLevelSequence(string levelToGo)
    {
        Log.Info("levelToGo: " + levelToGo);
        controlsAreLocked = true;
        bool fast = Persistence.GetFastMenu();
        // With the fast menu the one-second fade takes 0.25 seconds, and the wipe shrinks by the
        // same share.
        float wipe = cutoffAnimDuration * (fast ? FastMenuShare : 1);
        float fade = QuoteFadeSeconds * (fast ? FastMenuShare : 1);
        // Lets the airport and finale gates come due again after this level, and shuts act 7's,
        // which needs the flag up.
        Persistence.SetPlayedPassedLevelCutscene(false);
        // A name that is no Level still starts: level becomes None, which skips the wipe, while
        // levelToGo itself is saved and passed on.
        Level level = Enum.TryParse(levelToGo, out Level parsed) ? parsed : Level.None;
        bool boss = GC.levelMetadata.TryGetValue(level, out LevelMetadata? metadata) && metadata.type == LevelType.Boss;
        Voice? startSound = scrConductor.PlayImmediately(boss ? "sndMenuSelectBoss" : "sndMenuSelect", 1, StoryGroup);
        Narration.Say(CVString.Get("common.startLevelButton"), NarrationCategory.Navigation);

        HidePatientQuote(fade);
        MusicFadeOut(fade);
        StopAllAmbiences(fade);
        if (!Persistence.GetReducedFlash())
            Vfx.IfAlive()?.Flash(scrVfxControl.TopCameraIndex, 0.5f, 1);
        if (level == Level.Montage)
        {
            voidWard?.SetDoorOpened(true, 1);
            HideHeartMonitor(null);
            Vfx.IfAlive()?.SpotlightOpenAllTheWay(1, playSwitchSound: true, StoryGroup);
        }

        if (selectedEntity is SelectableCharacter { animation: { } sprite } && sprite.character.ToString().StartsWith("Book", StringComparison.Ordinal))
            sprite.PlayExpression("open");

        // The screen closes only after the quote and the music have had their fade. Unscaled time
        // keeps the start going even if game time is slowed or stopped.
        Tween.After(fade, () => CloseOnLevel(level, levelToGo, wipe, boss, startSound)).Unscaled().WithTarget(this);
    }

    /// <summary>When the scene was asked for, for the tests: the level's name and the unscaled time.</summary>
    public (string Level, float At)? levelRequested;

    private void CloseOnLevel(Level level, string levelToGo, float wipe, bool boss, Voice? startSound)
    {
        if (startSound is { } voice)
            Tween.To(() => voice.Volume, value => voice.Volume = value, 0, wipe).WithTarget(voice);
        // Montage rises and zooms into black in place of the wipe. None gets neither, but still
        // goes on to the scene request.
        if (level == Level.Montage)
        {
            cameraObject.TweenLocalY(cameraObject.LocalY + MontageRise, wipe).Eased(Ease.InSine).WithTarget(cameraObject);
            if (wrldCamera is { } camera)
                Tween.To(() => camera.OrthographicSize, value => camera.OrthographicSize = value, MontageZoom, wipe).Eased(Ease.InSine).Unscaled().WithTarget(camera);
            if (Vfx.IfAlive() is not null)
                ScreenOverlay.TweenColorFromTo(Color.Black.WithAlpha(0), Color.Black, wipe, Ease.InQuad).Unscaled();
        }
        else if (level != Level.None)
        {
            levelWipe?.Close(wipe, boss);
        }

        // In loadDogMode the saved name stays as it was, so GetCurrentJanitorDialogue still goes
        // by the level before.
        if (!scnGame.loadDogMode)
            Persistence.SetLastPlayedLevel(levelToGo);

        // A wipe of 1 second puts the request 1.5 seconds after the closing began.
        Tween.After(wipe + SceneChangeExtraSeconds, () =>
        {
            levelRequested = (levelToGo, (float)Clock.UnscaledTime);
            // CorvelleWeightlifter has its own way in. For the others the tutorial is tried only
            // at speed 1, and not for Prismhold with two players.
            if (level == Level.CorvelleWeightlifter)
                GoToCorvelleWeightlifter();
            else
                GoToLevel(levelToGo, loadGameScene: true, attemptToLoadTutorial: scnGame.levelSpeed == 1 && !(GC.twoPlayerMode && level == Level.Prismhold));
        }).Unscaled().WithTarget(this);
    }

    public void GoToCredits() => GoToMainMenu();

    // ---- The transitions after a level ----

    public IEnumerable<Wait> IntroTransitionCo()
    {
        SetUIVisible(false);
        var patient = selectedEntity as SelectableCharacter;
        // Without a patient or a sprite the light falls at x = 0.
        float x = patient?.animation?.Node.X ?? 0;
        Vfx.IfAlive()?.SpotlightFocusIn(x, animated: false, brightMode: false, playSound: false, alpha: 0.5f);
        dialogueIsRunning = true;
        if (cvInk is { } ink)
        {
            foreach (Wait step in ink.RunAndWait(DialogueFile, "OpeningCredsIntro", dictionary: GetStoryVariables()))
                yield return step;
        }

        // The rank is written before UpdateCharacters, so that a refresh which reads the ranks
        // finds DojoTechno open.
        Persistence.SetLevelRank(Level.DojoTechno, Rank.NotFinished, force: false, setResult: true);
        Vfx.IfAlive()?.SpotlightFocusFromCenter(x, 0.5f, playSwitchSound: true);
        UpdateCharacters(isLevelUnlock: true, refreshCharacters: false);
        Vfx.IfAlive()?.SpotlightOpenAllTheWay(1, playSwitchSound: true, StoryGroup);
        SetUIVisible(true);
        dialogueIsRunning = controlsAreLocked = false;
        UpdateUI(refreshCharacters: false);
    }

    /// <summary>
    /// Can run twice for one level. The first run plays the knot and, if there is a cutscene,
    /// leaves for it; the run after it finds the flag up, skips the knot and goes on to the
    /// unlocks. Without a cutscene the knot and the unlocks follow in one run.
    /// </summary>
    public IEnumerable<Wait> PlaceToPlaceTransitionCo(Level justPassedLevel)
    {
        string cutscene = justPassedLevel + "_passed";
        string knot = "Level_" + justPassedLevel + "_Passed";
        Vfx.IfAlive()?.SpotlightInstantOff(darkenScene: true);
        SetUIVisible(false);
        FocusOn(selectedEntity, playSwitchSound: false);
        dialogueIsRunning = true;
        bool cutsceneExists = AssetStore.TryText(PathForCutscene(cutscene)) is not null;
        bool cutscenePlayed = Persistence.GetPlayedPassedLevelCutscene();
        if (!cutscenePlayed)
        {
            foreach (Wait step in RunKnot(knot))
                yield return step;
        }

        if (!cutsceneExists || cutscenePlayed)
        {
            yield return Wait.Seconds(0.5f);
            foreach (Wait step in PlaceToPlaceTransitionPart2Co(justPassedLevel))
                yield return step;
            yield break;
        }

        controlsAreLocked = true;
        StartFadeOut(2.5f)?.OnComplete(() =>
        {
            Persistence.SetPlayedPassedLevelCutscene(true);
            GoToCutscene(cutscene);
        });
    }

    public IEnumerable<Wait> PlaceToPlaceTransitionPart2Co(Level justPassedLevel)
    {
        if (selectedEntity is SelectableCharacter { unlocks.Count: > 0 } patient)
        {
            Level first = patient.unlocks[0];
            int newcomer = GetCharacterIndexFromLevel(first);
            // Lowered now that the cutscene is behind, so that it no longer counts as played for
            // the gates that share the flag.
            Persistence.SetPlayedPassedLevelCutscene(false);
            bool skipFocus = false;
            foreach (Level unlock in patient.unlocks)
            {
                // The hard level and levels already open are passed over, so their ranks are not
                // touched.
                if (unlock == patient.hardLevel || !unlock.Locked())
                    continue;
                Persistence.SetLevelRank(unlock, Rank.NotFinished, force: false, setResult: true);
                skipFocus |= unlock == Level.VirezarodHard;
            }

            // If two levels were locked, both have their rank by now, but only the first in the
            // list is shown and introduced. Unlocking VirezarodHard leaves out the camera move and
            // the introduction.
            if (!skipFocus)
            {
                Vfx.IfAlive()?.SpotlightInstantOff(darkenScene: true, playSwitchSound: true);
                MoveCamera(newcomer, animate: true, force: false, moveCamera: true, changeIndex: true);
                UpdateCharacters(isLevelUnlock: true, refreshCharacters: false);
                yield return Wait.Seconds(1);
                // An index outside the list gives null here instead of an exception.
                FocusOn(selectableEntities.ElementAtOrDefault(newcomer), playSwitchSound: true);
                UpdateCharacters(isLevelUnlock: true, refreshCharacters: false);
                yield return Wait.Seconds(1);
                foreach (Wait step in RunKnot("Level_" + first + "_New"))
                    yield return step;
            }
            else
            {
                UpdateCharacters(isLevelUnlock: true, refreshCharacters: false);
            }
        }

        Vfx.IfAlive()?.SpotlightOpenAllTheWay(1, playSwitchSound: true, StoryGroup);
        SetUIVisible(true);
        UpdateUI(refreshCharacters: false);
        yield return Wait.Seconds(0.5f);
        // Released last, so the player cannot act before the light and the UI are back.
        controlsAreLocked = dialogueIsRunning = false;
    }

    public IEnumerable<Wait> SinglePlaceTransitionCo(Level levelPassed, bool isThereAnyDialogue, bool spotlightFocus)
    {
        // With no dialogue there is nothing to stage, so the lock is lifted and the UI was never
        // hidden.
        if (!isThereAnyDialogue)
        {
            controlsAreLocked = false;
            yield break;
        }

        Vfx.IfAlive()?.SpotlightInstantOff(darkenScene: true);
        if (spotlightFocus)
            FocusOn(selectedEntity, playSwitchSound: false);
        SetUIVisible(false);
        foreach (Wait step in RunKnot("Level_" + levelPassed + "_Passed"))
            yield return step;

        if (Vfx.IfAlive() is { } vfx)
        {
            (vfx.matrixMode, vfx.matrixModeColor) = (true, Color.Black.WithAlpha(0));
            if (spotlightFocus)
                vfx.SpotlightOpenAllTheWay(1, playSwitchSound: true, StoryGroup);
        }

        // After the second montage the hub goes dark into its cutscene; the player is never handed the controls.
        if (levelPassed is Level.VirezarodHard or Level.Razizu or Level.Montage or Level.Montage2)
        {
            // For these levels the lock and the hidden UI outlast the coroutine. After Razizu it
            // is MoveVeduzToVendingMachine that shows the UI and lifts the lock.
            controlsAreLocked = true;
            yield break;
        }

        yield return Wait.Seconds(0.5f);
        SetUIVisible(true);
        controlsAreLocked = false;
        UpdateUI(refreshCharacters: false);
    }

    /// <summary>
    /// Without a story this is an empty sequence, so the callers' loops end at once and the
    /// transitions still reach their last steps.
    /// </summary>
    private IEnumerable<Wait> RunKnot(string knot) =>
        cvInk?.RunAndWait(DialogueFile, knot, dictionary: GetStoryVariables()) ?? [];
}
