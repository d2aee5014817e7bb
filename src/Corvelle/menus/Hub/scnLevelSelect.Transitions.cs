/*
 * Carries the player between places in the hub and fires whatever story is due on the way.
 * StartTransition turns the chosen door into a MoveContext, and DoTransition times the change,
 * calling ArriveAfterMove when the old place is hidden and FinishMove when the new one is shown.
 * Story cases either leave for a cutscene scene or run an ink knot in the hub, and the control
 * lock is held until the move or its dialogue ends. Progress flags are saved before a cutscene or
 * night introduction starts. Arrival also schedules a roll for easter eggs, which match themselves
 * against previousWard.
 */
using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Menus;

// Moving from ward to ward through doors, the lift and the train, with the story that waits on the way.
public partial class scnLevelSelect
{
    /// <summary>The finish of a move comes this many move lengths after its start.</summary>
    public const float FinishAfterDurations = 1.85f;

    private const float EasterEggDelay = 0.5f, DelayedSpotlightSeconds = 1, BlockadeFinishDelay = 0.5f;

    /// <summary>Once a run of the game the records room warns of what waits in the SVT ward.</summary>
    public static bool bitternessWarningPlayed;

    /// <summary>The length of the block transition between two places, in seconds.</summary>
    public float transitionDuration = 0.5f;

    /// <summary>The tiles that close over one place and open on the next.</summary>
    public BarTransition? transitionAnimation;

    /// <summary>Seconds of the last move's animation; zero when it was instant.</summary>
    public bool lastTransitionAnimated;

    public readonly List<EasterEggAnimation> easterEggArray = [];

    /// <summary>What one move carries: where it goes and which piece of story fires on the way.</summary>
    private sealed class MoveContext
    {
        public required string source;
        public required string transitionTo;
        public SelectableEntity? entityToSelect;
        /// <summary>
        /// Index into selectableEntities; -1 means the destination was not found, and
        /// entityToSelect is then null.
        /// </summary>
        public int indexToSelect = -1;
        public bool postAct2, postAct3, postAct4, preAct6, preBitterness, rooftop, zeveveDuetIntroduction, bitternessWarning;

        /// <summary>
        /// Says whether story replaces the plain arrival. The two records room dialogues are left
        /// out, so they neither fade the music nor excuse a missing destination.
        /// </summary>
        public bool AnyCutscene => postAct2 || postAct3 || postAct4 || preAct6 || preBitterness || rooftop;

        /// <summary>
        /// Leaves out postAct4, so with fast menus a move carrying only that case is still instant.
        /// </summary>
        public bool ForcesAnimation => postAct2 || postAct3 || preAct6 || preBitterness || rooftop;
    }

    /// <summary>
    /// A plain move is not locked here, only released: at once if the destination is missing,
    /// otherwise in FinishMove.
    /// </summary>
    private void StartTransition(SelectableObject source)
    {
        // The prefix is cut off by length without being compared, so an action that reaches the
        // slice must be at least that long or the range throws.
        string target = source.action == "vendingMachineVeduz" ? source.id : (source.action ?? "")[TransitionPrefix.Length..];
        // The lift goes to the floor picked in its list; an index outside the list keeps the
        // target from the action.
        if (source.id == "MainElevator")
            target = selectedVerticalDestinations.ElementAtOrDefault(selectedVerticalIndex)?.targetObjectId ?? target;
        if (source.id == "ExitVoid")
        {
            MusicFadeOut(transitionDuration);
            Log.Info("the void fades out all music");
        }

        // The cases are settled before the move, while the played flags still have their old
        // values. ExitSVTWard can raise postAct2 and rooftop together, and ArriveAfterMove decides
        // between them. postAct3 tests no played flag, so it is due whenever Razizu is passed.
        var move = new MoveContext
        {
            source = source.id,
            transitionTo = target,
            postAct2 = source.id == "ExitSVTWard" && !Persistence.GetPlayedPostAct2Cutscene() && Level.Boss2.Passed(),
            postAct3 = source.id == "VendingMachineVeduz" && Level.Razizu.Passed(),
            postAct4 = source.id == "ExitTrain" && !Persistence.GetPlayedPostAct4Cutscene() && Level.Acquainted.Passed(),
            preAct6 = source.id == "ExitAthleteWard" && !Persistence.GetPlayedPreAct6Cutscene() && Level.AthleteFinale.Passed(),
            preBitterness = source.id == "ExitRecordsRoom" && !Persistence.GetPlayedPreBitternessCutscene() && Level.Blurred.Passed(),
            rooftop = source.id == "ExitSVTWard" && !Persistence.GetPlayedRooftopCutscene() && Level.Bitterness.Passed(),
        };

        // Returns before previousWard and the lift selection change, because the blockade runs a
        // transition of its own to another place.
        if (source.id == "GoToAthleteWard" && !Level.Offhand.Passed())
        {
            RunAct5Blockade(source);
            return;
        }

        // Despite its name this now holds the id of the place being entered, which RollEasterEggs
        // compares with each egg's wardName.
        previousWard = target;
        move.indexToSelect = selectableEntities.FindIndex(entity => entity.id == target);
        // ElementAtOrDefault gives null for the -1 of a failed search, so no separate range check
        // is needed.
        move.entityToSelect = selectableEntities.ElementAtOrDefault(move.indexToSelect);
        selectedVerticalIndex = source.id == "ExitRooftop" ? 1 : 0;
        // A missing destination is tolerated when a cutscene is due, because the story then picks
        // where the player goes.
        if (move.entityToSelect is null && !move.AnyCutscene)
        {
            // Left locked as it always was would strand the player; the hub frees itself after the warning.
            Log.Warning("Object not found");
            controlsAreLocked = false;
            return;
        }

        if (source.id == "GoToTrain")
            LevelSelectPlaySound("sndTrainWhistle");
        else if (source.id is "MainElevator" or "ExitRecordsRoom")
            LevelSelectPlaySound("sndElevatorDing");

        // These two depend on the place entered, not the door used, and both can be due on one
        // move; FinishMove then plays them one after the other.
        move.zeveveDuetIntroduction = target == "ExitRecordsRoom" && !Persistence.GetPlayedZeveveDuetIntroduction();
        move.bitternessWarning = target == "ExitRecordsRoom" && !bitternessWarningPlayed && !Level.Bitterness.Locked() && !Level.Bitterness.Passed();

        // In an instant move both callbacks have already run when this returns; in an animated one
        // they are only scheduled, so the lines below run before arrival.
        DoTransition(source, move.entityToSelect, () => ArriveAfterMove(move), () => FinishMove(move), move.ForcesAnimation);
        if (move.AnyCutscene)
            MusicFadeOut(transitionDuration);
        if (!Persistence.GetFastMenu())
        {
            // Modes 0 and 2 are the guest's walk out of view while the tiles close, so fast menus
            // skip them; ArriveAfterMove plays the matching 1 and 3.
            if (target == "ExitGlimmerrunRoom")
                MoveKiv(0, transitionDuration);
            else if (target == "GoToGlimmerrunRoom")
                MoveKiv(2, transitionDuration);
        }
    }

    private bool TransitionAnimationOn => !Persistence.GetFastMenu() && !debugSettings.SkipMenuTransitions;

    /// <summary>The tiles close over the old place and open on the new one, or, in fast menus, the move is at once.</summary>
    public void DoTransition(SelectableEntity? from, SelectableEntity? to, Action? onArrive, Action? onFinish, bool forceMenuTransition)
    {
        // A forced move is animated even with fast menus or the debug skip on.
        lastTransitionAnimated = TransitionAnimationOn || forceMenuTransition;
        if (!lastTransitionAnimated)
        {
            LevelSelectPlaySound("sndTransitionShort");
            // Arrival and finish run back to back in this call, so a delay started in arrival is
            // still pending when the finish runs.
            onArrive?.Invoke();
            onFinish?.Invoke();
            UpdateMusic(to, changedArea: true);
            return;
        }

        float duration = transitionDuration;
        transitionAnimation?.Show();
        // Stops a camera scroll still under way, so it cannot compete with the placement made on
        // arrival.
        camMoveXTween?.Kill();
        LevelSelectPlaySound("sndTransitionOut");
        StopAllAmbiences(duration);
        // The place is swapped one duration in, behind the tiles, and only then are they hidden.
        // Music is updated before onArrive here, but after both callbacks in the instant path.
        Tween.After(duration, () =>
        {
            LevelSelectPlaySound("sndTransitionIn");
            StartAllAmbiences(0.2f);
            UpdateMusic(to, changedArea: true);
            onArrive?.Invoke();
            transitionAnimation?.Hide();
        }).Unscaled().WithTarget(this);
        // Counted from the start, not from arrival: with the default 0.5 s the swap comes at 0.5 s
        // and the finish at 0.925 s.
        Tween.After(duration * FinishAfterDurations, () => onFinish?.Invoke()).Unscaled().WithTarget(this);
    }

    private static readonly string[] DaytimeDoors = ["GoToArtRoom", "GoToGlimmerrunRoom", "GoToBasement"];

    private void ArriveAfterMove(MoveContext move)
    {
        if (move.entityToSelect is not null)
        {
            changingWard = true;
            // The camera jumps instead of scrolling, as the change of place is hidden by the tiles
            // or meant to be instant.
            MoveCamera(move.indexToSelect, animate: false, force: true, moveCamera: true, changeIndex: true);
            UpdateUI(refreshCharacters: false);
        }

        // The athlete ward's door forces the lower difficulty only until VedezAdova is passed; the
        // listed doors and the two destinations do so on every move.
        bool toDay = DaytimeDoors.Contains(move.source) || (move.source == "GoToAthleteWard" && !Level.VedezAdova.Passed())
            || move.transitionTo is "ExitVoid" or "ExitRecordsRoom";
        if (toDay && currentDifficulty == Difficulty.Hard)
            ChangeDifficulty(Direction.Down, force: true);

        if (move.postAct2)
        {
            LeaveForCutscene("act3_cutsceneA", Level.Garden, () => Persistence.SetPlayedPostAct2Cutscene(true));
            // Returning here lets this cutscene win over a rooftop scene due on the same move. The
            // rooftop's flag stays unset, so it comes due again at the next exit.
            return;
        }

        if (move.postAct3)
        {
            LeaveForCutscene("act4_cutsceneA", Level.Heldbeats, () => Persistence.SetPlayedPostAct3Cutscene(true));
            return;
        }

        if (move.postAct4)
        {
            IntroduceNightPatient(Level.DojoVirezarod, Level.VirezarodHard, "Level_VirezarodHard_New", startAfter: 0,
                () => Persistence.SetPlayedPostAct4Cutscene(true));
        }

        if (move.preBitterness)
        {
            // The knot waits as long as the spotlight does, one second, so speech and light start
            // together; the postAct4 case above starts talking at once.
            IntroduceNightPatient(Level.Bitterness, Level.Bitterness, "Level_Bitterness_New", startAfter: DelayedSpotlightSeconds,
                () => Persistence.SetPlayedPreBitternessCutscene(true));
        }

        if (move.preAct6)
        {
            // Set ahead of LeaveForCutscene, so the rank is in place when that method saves the
            // slot.
            Persistence.SetLevelRank(Level.ZeveveDuet, Rank.NotFinished, force: false, setResult: true);
            LeaveForCutscene("DoruvPerformance/DoruvPerformance", Level.AthleteFinale, () => Persistence.SetPlayedPreAct6Cutscene(true));
        }

        if (move.rooftop)
        {
            LeaveForCutscene(Persistence.GetVeduzEnding() ? "cutscene_rooftop_veduz" : "cutscene_rooftop", Level.Bitterness, () =>
            {
                Persistence.SetPlayedRooftopCutscene(true);
                Persistence.SetPlayedPassedLevelCutscene(false);
            });
        }

        if (move.transitionTo == "ExitGlimmerrunRoom")
            MoveKiv(1, transitionDuration);
        else if (move.transitionTo == "GoToGlimmerrunRoom")
            MoveKiv(3, transitionDuration);
        else if (move.transitionTo == "ExitSVTWard" && halloweenMode)
            TriggerSVTWindowMan();

        // With the default duration an animated move rolls 1 s after its start, just past the
        // finish at 0.925 s.
        Tween.After(EasterEggDelay, RollEasterEggs).Unscaled().WithTarget(this);
    }

    /// <summary>
    /// The order matters: the last level and the flags are set before the save, and the save comes
    /// before leaving, or the cutscene would be due again after a reload.
    /// </summary>
    private static void LeaveForCutscene(string cutscene, Level lastPlayed, Action setFlags)
    {
        Persistence.SetLastPlayedLevel(lastPlayed);
        setFlags();
        Persistence.SaveCurrentSlot();
        GoToCutscene(cutscene);
    }

    /// <summary>The story shows the night side of a patient: the camera goes there, the light narrows on them, the knot plays.</summary>
    private void IntroduceNightPatient(Level patientLevel, Level lastPlayed, string knot, float startAfter, Action setFlag)
    {
        // FinishMove leaves this lock alone for both callers' cases; the knot's end callback goes
        // through FreeAfterDialogue instead.
        controlsAreLocked = dialogueIsRunning = true;
        Persistence.SetLastPlayedLevel(lastPlayed);
        int index = GetCharacterIndexFromLevel(patientLevel);
        MoveCamera(index, animate: true, force: false, moveCamera: true, changeIndex: true);
        Tween.After(DelayedSpotlightSeconds, () => FocusOn(selectableEntities.ElementAtOrDefault(index), playSwitchSound: true))
            .Unscaled().WithTarget(this);
        if (currentDifficulty == Difficulty.Normal)
            ChangeDifficulty(Direction.Up, force: false);
        // Saved before the knot runs, so closing the game in mid-dialogue does not bring the
        // introduction back.
        setFlag();
        Persistence.SaveCurrentSlot();
        void Run() => cvInk?.Run(DialogueFile, knot, () =>
        {
            FreeAfterDialogue();
            Vfx.IfAlive()?.SpotlightOpenAllTheWay(1, playSwitchSound: true, StoryGroup);
        });
        if (startAfter > 0)
            Tween.After(startAfter, Run).WithTarget(this);
        else
            Run();
    }

    private static MixerGroup? StoryGroup => CVUtils.GetMixerGroup("StoryLevelSelect");

    private void FocusOn(SelectableEntity? entity, bool playSwitchSound)
    {
        // Prefers the x of the character's animation node, then the entity's own position, and
        // falls back to 0 when there is no entity.
        float x = (entity as SelectableCharacter)?.animation?.Node.X ?? entity?.gamePosition.X ?? 0;
        Vfx.IfAlive()?.SpotlightFocusFromCenter(x, 0.5f, playSwitchSound, StoryGroup);
    }

    private void FinishMove(MoveContext move)
    {
        // The four cases listed have dialogue that outlasts the move, so each releases the player
        // from its own callback.
        if (!move.postAct4 && !move.zeveveDuetIntroduction && !move.preBitterness && !move.bitternessWarning)
            controlsAreLocked = false;

        if (move.zeveveDuetIntroduction)
        {
            SetUIVisible(false);
            cvInk?.Run(DialogueFile, "Act6_ZeveveDuet_Appears", () =>
            {
                MoveCamera(GetCharacterIndexFromLevel(Level.ZeveveDuet), animate: true, force: false, moveCamera: true, changeIndex: true);
                UpdateUI(refreshCharacters: false);
                SetUIVisible(true);
                Persistence.SetPlayedZeveveDuetIntroduction(true);
                // With a warning also due the lock passes straight on to it, and the player gets
                // no control between the two dialogues.
                if (!move.bitternessWarning)
                    controlsAreLocked = false;
                else
                    RunBitternessWarning();
            });
            return;
        }

        // With both due, the warning waits for the introduction's end rather than cutting it off.
        if (move.bitternessWarning)
            RunBitternessWarning();
    }

    private void RunBitternessWarning() => cvInk?.Run(DialogueFile, "BitternessRecordsRoomWarning", () =>
    {
        // Marked only once the dialogue has ended; being static and not written to the slot, it
        // lasts until the game closes.
        bitternessWarningPlayed = true;
        controlsAreLocked = false;
    });

    /// <summary>Until Offhand is passed the athlete ward's door is blocked, and the player is sent to Offhand by night.</summary>
    private void RunAct5Blockade(SelectableObject door)
    {
        int offhand = GetCharacterIndexFromLevel(Level.Offhand);
        // Passed on only as the place whose music to play; the camera itself goes to Offhand.
        SelectableEntity? exit = GetSelectableEntity("ExitSVTWard");
        controlsAreLocked = dialogueIsRunning = true;
        cvInk?.Run(DialogueFile, "Act5_Blockade", () =>
        {
            // The dialogue is over but the controls stay locked through the whole transition that
            // follows.
            dialogueIsRunning = false;
            DoTransition(door, exit, () =>
            {
                if (currentDifficulty == Difficulty.Normal)
                    ChangeDifficulty(Direction.Up, force: true);
                MoveCamera(offhand, animate: false, force: true, moveCamera: true, changeIndex: true);
                UpdateUI(refreshCharacters: true);
                FocusOn(selectableEntities.ElementAtOrDefault(offhand), playSwitchSound: false);
            }, () => Tween.After(BlockadeFinishDelay, () =>
            {
                // Released half a second after the finish, about 1.425 s into an animated move of
                // default length, when the spotlight on Offhand also opens.
                controlsAreLocked = false;
                Vfx.IfAlive()?.SpotlightOpenAllTheWay(1, playSwitchSound: true, StoryGroup);
            }).WithTarget(this), forceMenuTransition: false);
        });
    }

    // ---- Easter eggs ----

    /// <summary>A picture that may come to life in a place after the player arrives there.</summary>
    public sealed class EasterEggAnimation
    {
        public required string entityId;
        public required QuillAnimator animator;
        public required string clipName;
        public required string wardName;
        public float showUpChance;
        /// <summary>
        /// Counts visits to the ward, not seconds: this many arrivals are passed over after each
        /// roll.
        /// </summary>
        public int minTimesBetweenShowUps;
        public int currentBetweenShowUps;
        public float minTimeToPlayAnimation, maxTimeToPlayAnimation;
    }

    public void RollEasterEggs()
    {
        for (int i = 0; i < easterEggArray.Count; i++)
        {
            EasterEggAnimation egg = easterEggArray[i];
            if (egg.wardName != previousWard)
                continue;

            if (egg.currentBetweenShowUps > 0)
            {
                egg.currentBetweenShowUps--;
                continue;
            }

            // Reset before the chance is tried, so a failed roll also costs the wait. With a
            // minimum of 2, one visit rolls, the next two count down to 0, and the fourth rolls
            // again.
            egg.currentBetweenShowUps = egg.minTimesBetweenShowUps;
            if (Dice.Value <= egg.showUpChance)
                StartRoutine(ShowEasterEggCo(i));
        }
    }

    public IEnumerable<Wait> ShowEasterEggCo(int easterEggPos)
    {
        EasterEggAnimation egg = easterEggArray[easterEggPos];
        yield return Wait.RealSeconds(Dice.Range(egg.minTimeToPlayAnimation, egg.maxTimeToPlayAnimation));
        // Looked up after the wait, so the entity only has to exist when the animation is about to
        // play.
        if (GetSelectableEntity(egg.entityId) is not { } entity)
        {
            Log.Info("Easter egg entity " + egg.entityId + " was not found");
            yield break;
        }

        egg.animator.Play(egg.clipName);
        entity.SetEnabled(true);
        // Also ends if another clip takes over the animator, so the entity is not left showing for
        // a clip that is no longer its own.
        while (egg.animator.IsPlaying && egg.animator.Clip?.Name == egg.clipName)
            yield return Wait.EndOfFrame;
        entity.SetEnabled(false);
    }
}
