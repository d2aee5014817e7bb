/*
 * Carries the player through choosing a way of pressing, setting the picture offset and measuring
 * the press offset. An Open method resets its page, and Update methods then poll input; the first
 * two pages move on in callbacks that run when an ink dialogue ends. Flags such as
 * preferenceSelected and visualKnotHasFinished keep presses from counting before the talk is over
 * or after a choice is made. Actions raise shouldNarrate, and a later check clears it and speaks
 * the new state. The input page alternates between a test that gathers presses and results that
 * lead to the exit or another test.
 */
using Corvelle.Core;
using Corvelle.Timing;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.Menus;

/// <summary>What each page does with the player's presses.</summary>
public sealed partial class scnCalibration
{
    private const float VisualStep = 0.01f;
    private const float BracketBlinkSeconds = 1 / 15f;
    private const float PreferenceKnotDelaySeconds = 0.2f;
    private const float BorderFlashSeconds = 0.1f;
    private const float JackpotFollowUpSeconds = 0.25f;

    /// <summary>
    /// NaN equals nothing, itself included, so the first ShowVisualOffset call draws even when it
    /// is not forced.
    /// </summary>
    private float shownVisualOffset = float.NaN;

    /// <summary>One unit of the pointer's scale, in milliseconds, and how far the pointer goes either way.</summary>
    private const float PointerMillisecondsPerUnit = 3.33333f;

    private static readonly NarrationActionName[] VisualActions =
    [
        NarrationActionName.ToMakeBlinksEarlier, NarrationActionName.ToMakeBlinksLater, NarrationActionName.ToConfirm,
        NarrationActionName.ToExit,
    ];

    /// <summary>Where the pointer of the scale stands for a picture offset: one unit for every 3.3 ms, to either end.</summary>
    public static float PointerX(float visualOffset) =>
        Math.Clamp(MathF.Round(visualOffset * 1000 / PointerMillisecondsPerUnit, MidpointRounding.ToEven), -PointerRange, PointerRange);

    /// <summary>Dode's reaction to a result: over the moon for the steadiest hands, pleased for steady ones, sad for the rest.</summary>
    public Sprite[] ResultAnimation(bool isConsistent, Rank earned) =>
        !isConsistent ? sadDode : earned == Rank.S ? superDode : happyDode;

    /// <summary>The text of the results: the rank and the offset that was kept, or why nothing was kept and what comes next.</summary>
    public string ResultsDescription()
    {
        // OpenInputPage has already counted the current run, so the first results are shown with
        // tries at 1.
        bool firstTry = tries <= 1;
        // Checked first, because a miscounted run also has consistent set to false and would
        // otherwise be reported as unsteady.
        if (miscounted)
        {
            return $"{Localized("calibration.input.miscount")}\n{Localized("calibration.input.tryAgain")}";
        }

        if (!consistent)
        {
            return $"{Localized("calibration.input.inconsistent")}\n"
                + $"{Localized(firstTry ? "calibration.input.hint" : "calibration.input.defaults")}\n"
                + Localized(firstTry ? "calibration.input.tryAgain" : "calibration.input.continue");
        }

        return $"{Localized("calibration.input.results")} "
            + $"{Localized("calibration.input.rank").Replace("[rank]", rank.ToString(), StringComparison.Ordinal)}\n"
            + $"{Localized("calibration.input.current").Replace("[offset]", Milliseconds(average), StringComparison.Ordinal)}\n"
            + Localized("calibration.input.continue");
    }

    /// <summary>
    /// Clears what an earlier visit left behind: the choice, the highlight and the yellow button.
    /// Both brackets stay hidden until UpdatePreferencePage runs with nobody talking.
    /// </summary>
    private void OpenPreferencePage()
    {
        StopBeeps();
        preferenceSelected = false;
        bracketsTap!.Node.Active = bracketsSlam!.Node.Active = false;
        buttonTap!.Color = buttonSlam!.Color = CVConstants.data.desktop_green;
        BlockSpace(PreferenceBlockSeconds);
        Narration.Set(string.Join("", Localized("narration.calibrationAssistant"), Localized("narration.longPause"),
            Localized("calibration.preference.description"), Localized("narration.longPause"),
            Localized("calibration.preference.confirm")));
        Narration.SetInstructions(Localized("calibration.preference.description"), NarrationActionName.ToConfirm,
            NarrationActionName.ToExit);
    }

    /// <summary>
    /// Leaves early once a way is chosen; otherwise it would set the brackets on each call and
    /// spoil the blinking that ChoosePreference's timers do.
    /// </summary>
    private void UpdatePreferencePage(bool talking)
    {
        if (talking || preferenceSelected)
        {
            return;
        }

        // The two ways stand side by side, so the arrows across move between them as well as those up and down.
        if (CVInput.upPress || CVInput.downPress || CVInput.leftPress || CVInput.rightPress)
        {
            tapSelected = !tapSelected;
            PlayDesktopSound(SwitchSound);
            shouldNarrate = true;
        }

        // Set before the press is looked at: ChoosePreference hides the chosen brackets to start
        // the blink, and this would light them again if it came later.
        bracketsTap!.Node.Active = tapSelected;
        bracketsSlam!.Node.Active = !tapSelected;
        if (SpacePressed())
        {
            ChoosePreference();
        }

        if (shouldNarrate)
        {
            shouldNarrate = false;
            Narration.Say(Localized("calibration.preference." + (tapSelected ? "tap" : "slam")), NarrationCategory.Navigation);
        }
    }

    /// <summary>A click on a way of pressing highlights it and confirms it.</summary>
    private void ClickChoice(bool tap)
    {
        if (page != CalibrationPage.PreferenceSelection || preferenceSelected || DialoguePlays)
        {
            return;
        }

        tapSelected = tap;
        Next();
    }

    private void ChoosePreference()
    {
        preferenceSelected = true;
        PlayDesktopSound(ChooseSound);
        (Image chosen, Image brackets) = tapSelected ? (buttonTap!, bracketsTap!) : (buttonSlam!, bracketsSlam!);
        chosen.Color = CVConstants.data.desktop_yellow;
        // One blink: off now, on after about 67 ms, off for good after about 133 ms. The dialogue
        // starts at 200 ms, when the blink is over.
        brackets.Node.Active = false;
        Timer.Add(() => brackets.Node.Active = true, BracketBlinkSeconds);
        Timer.Add(() => brackets.Node.Active = false, 2 * BracketBlinkSeconds);
        // The first knot depends on the choice, while TapSelectedEnd follows either one; the page
        // changes when that second dialogue ends.
        Timer.Add(() => RunInkDialogue(tapSelected ? "TapSelected" : "SlamSelected", () =>
            RunInkDialogue("TapSelectedEnd", () => ChangeToPage(CalibrationPage.Visual))), PreferenceKnotDelaySeconds);
    }

    private void OpenVisualPage()
    {
        RewindBeeps();
        visualDescription!.Node.Active = false;
        // Stays false until the dialogue's callback, so a press during the delay or the talk
        // cannot confirm an offset.
        visualKnotHasFinished = false;
        Timer.Add(() => RunInkDialogue("Visual", () =>
        {
            BlockSpace(VisualBlockSeconds);
            visualDescription.Node.Active = true;
            visualKnotHasFinished = shouldNarrate = true;
            Narration.Say(Localized("narration.visualOffset")
                .Replace("[visualTitle]", Localized("calibration.visual.title"), StringComparison.Ordinal)
                .Replace("[visualDescription]", Localized("calibration.visual.description"), StringComparison.Ordinal),
                NarrationCategory.Notification);
        }), KnotDelaySeconds);
    }

    private void UpdateVisualPage(bool talking)
    {
        if (!talking && CVInput.leftPress)
        {
            NudgeVisualOffset(-1);
        }
        else if (!talking && CVInput.rightPress)
        {
            NudgeVisualOffset(1);
        }

        SetHeldColour(visualLeftButton!, CVInput.leftIsPressed);
        SetHeldColour(visualRightButton!, CVInput.rightIsPressed);
        inkGreenBeeps = ink?.currentKnot == "Visual";
        inkPinkBeeps = ink?.currentKnot == "Input";
        ShowVisualOffset(always: false);
        if (SpacePressed() && !talking && visualKnotHasFinished)
        {
            // Cleared at once so that a second press cannot start VisualEnd again. The offset is
            // saved before that talk, not in its callback.
            visualKnotHasFinished = false;
            CVCalibration.Save();
            RunInkDialogue("VisualEnd", () => ChangeToPage(CalibrationPage.Input));
        }

        if (shouldNarrate)
        {
            shouldNarrate = false;
            Narration.Say(OffsetSpeech(CVCalibration.calibration_v), NarrationCategory.Navigation, actions: VisualActions);
        }
    }

    /// <summary>Moves the flashes 10 ms earlier (-1) or later (+1).</summary>
    private void NudgeVisualOffset(int direction)
    {
        // The arrows on the page call this directly on a click, so the page and the dialogue are
        // checked here as well as in UpdateVisualPage.
        if (page != CalibrationPage.Visual || DialoguePlays)
        {
            return;
        }

        // PointerX limits the pointer's place and not this value, so beyond about 300 ms the
        // pointer rests at the scale's end.
        CVCalibration.calibration_v += direction * VisualStep;
        shouldNarrate = true;
    }

    private static void SetHeldColour(Image button, bool held) =>
        button.Color = held ? CVConstants.data.desktop_yellow : CVConstants.data.desktop_green;

    /// <summary>Puts the pointer and the figure where the picture offset is, when it has moved or the language changed.</summary>
    private void ShowVisualOffset(bool always = true)
    {
        if (!always && shownVisualOffset == CVCalibration.calibration_v)
        {
            return;
        }

        shownVisualOffset = CVCalibration.calibration_v;
        pointer!.Box.AnchoredX = PointerX(CVCalibration.calibration_v);
        currentVisualOffset!.Text = Localized("calibration.visual.current")
            .Replace("[offset]", Milliseconds(CVCalibration.calibration_v), StringComparison.Ordinal);
    }

    public static string OffsetSpeech(float seconds) =>
        Localized("narration.offsetMilliseconds").Replace("[offset]", Milliseconds(seconds), StringComparison.Ordinal);

    private void OpenInputPage()
    {
        foreach (Label number in beatNumbers)
        {
            number.Color = CVConstants.data.desktop_green;
        }

        RewindBeeps();
        VisualBeepsOff();
        measure.Clear();
        consistent = false;
        inputTest!.Active = true;
        inputResults!.Active = false;
        lastInputOffset!.Text = "";
        inputDescription!.Node.Active = true;
        // Remembered before the flag is cleared, because it decides twice below: a miscounted run
        // neither replays the introduction nor uses up a try. The first opening takes tries from 0
        // to 1, a recount leaves it at 1, and a repeat after an unsteady run makes it 2.
        bool recounting = miscounted;
        miscounted = false;
        if (tries == 0 && !recounting)
        {
            inputKnotHasFinished = false;
            Timer.Add(() => RunInkDialogue("Input", () =>
            {
                BlockSpace(InputBlockSeconds);
                inputKnotHasFinished = true;
                Narration.Say(Localized("narration.inputOffset")
                    .Replace("[inputTitle]", Localized("calibration.input.title"), StringComparison.Ordinal)
                    .Replace("[inputDescription]", Localized("calibration.input.description"), StringComparison.Ordinal),
                    NarrationCategory.Notification);
                Narration.SetInstructions(Localized("calibration.input.description"), NarrationActionName.ToExit);
            }), KnotDelaySeconds);
        }
        else
        {
            inputKnotHasFinished = true;
        }

        if (!recounting)
        {
            tries++;
        }
    }

    private void UpdateInputTest(bool talking)
    {
        // Presses come before the count, so the last one needed finishes the run in the same
        // update.
        if (SpacePressed() && !talking && inputKnotHasFinished)
        {
            TakePress();
        }

        if (hitOffset.Count >= InputTapsNeeded)
        {
            FinishMeasuring();
        }

        ShowCompletion(hitOffset.Count);
        if (Clock.Time - lastInputTapTime > BorderFlashSeconds)
        {
            border7th!.Color = CVConstants.data.desktop_green;
        }

        averageInputOffset!.Node.Active = false;
        if (shouldNarrate)
        {
            shouldNarrate = false;
            // The press that completes the run speaks the results, which FinishMeasuring has just
            // written; earlier ones speak their own offset.
            string speech = hitOffset.Count >= InputTapsNeeded ? inputResultsDescription!.Text : OffsetSpeech(inputOffset);
            Narration.Say(speech, NarrationCategory.Notification);
        }
    }

    /// <summary>
    /// Uses the press's own time less initialTime when there is one. NaN stands for no time; then
    /// inputOffset keeps the value it already had, and that is what gets recorded.
    /// </summary>
    private void TakePress()
    {
        shouldNarrate = true;
        border7th!.Color = CVConstants.data.desktop_violet;
        lastInputTapTime = Clock.Time;

        // A press is measured at its own moment, which may lie a little before this frame.
        if (CVInput.anyPlayerPress && CVInput.anyPlayerPressPos is var pressed && !double.IsNaN(pressed))
            inputOffset = OffsetFromSeventhBeat(pressed - initialTime);
        lastInputOffset!.Text = inputOffset.ToMilliseconds();
        // Added before the average is read, so the average includes this press and is ready for
        // FinishMeasuring.
        measure.Add(inputOffset);
        average = measure.average;
        averageInputOffset!.Text = average.ToMilliseconds();
    }

    /// <summary>A filled square for each press made, an empty one for each still to come.</summary>
    public void ShowCompletion(int presses)
    {
        // With 3 presses, squares 0 to 2 lose their sprite and the rest keep the border; more
        // presses than squares simply fill them all.
        for (int i = 0; i < completionSquares.Count; i++)
        {
            Sprite? wanted = i < presses ? null : squareBorderSprite;
            if (completionSquares[i].Sprite != wanted)
            {
                completionSquares[i].Sprite = wanted;
            }
        }
    }

    private void FinishMeasuring()
    {
        BlockSpace(InputBlockSeconds);
        StopBeeps();
        inputResults!.Active = true;
        inputTest!.Active = false;
        // Sorts the run into three outcomes that exclude one another: steady presses that
        // Miscounted picks out are miscounted, other steady ones are consistent, and unsteady ones
        // are neither.
        miscounted = measure.consistent && measure.Miscounted(beatDuration);
        consistent = measure.consistent && !miscounted;
        if (consistent)
        {
            // rank keeps its old value when the run is not consistent; ResultAnimation and
            // ResultsDescription do not look at it then.
            rank = measure.rank;
            PlayRankJingle(rank);
            // Both stored offsets take the average of this run; an unsteady or miscounted run does
            // not get here and leaves the calibration as it was.
            CVCalibration.calibration_i = CVCalibration.calibration_i_P2_internal = average;
            CVCalibration.Save();
        }
        else
        {
            PlayDesktopSound(NegativeJingle);
        }

        inputResultsDescription!.Text = ResultsDescription();
        inputDodeAnimation!.currentAnimationData.sprites = ResultAnimation(consistent, rank);
        inputDodeAnimation.Play();
    }

    /// <summary>A jackpot for the steadiest hands, a cheer for steady ones, a shrug for the rest.</summary>
    private static void PlayRankJingle(Rank earned)
    {
        // S sounds the jackpot and, a quarter of a second later, the cheer as well; A gets the
        // cheer alone, and other ranks the neutral jingle.
        if (earned == Rank.S)
        {
            PlayDesktopSound(JackpotJingle);
            Timer.Add(() => PlayDesktopSound(PositiveJingle), JackpotFollowUpSeconds);
        }
        else
        {
            PlayDesktopSound(earned == Rank.A ? PositiveJingle : NeutralJingle);
        }
    }

    /// <summary>Says what the results mean; then goes on, or lets an inconsistent player try once more.</summary>
    private void UpdateInputResults(bool talking)
    {
        if (!SpacePressed() || talking)
        {
            return;
        }

        // miscounted stays set here, so OpenInputPage can see that this is a recount and not
        // charge a try.
        if (miscounted)
        {
            BlockSpace(InputBlockSeconds);
            ChangeToPage(CalibrationPage.Input);
            return;
        }

        if (consistent)
        {
            RunInkDialogue(rank == Rank.S ? "ConsistentS" : "Consistent", ExitScreen);
            return;
        }

        RunInkDialogue(tries <= 1 ? "Inconsistent1" : "Inconsistent3", () =>
        {
            // Looked at when the dialogue ends. At MaxTries the screen closes with no new offset
            // stored; otherwise the page opens again, which raises tries by one.
            if (tries == MaxTries)
            {
                ExitScreen();
                return;
            }

            BlockSpace(InputBlockSeconds);
            ChangeToPage(CalibrationPage.Input);
        });
    }
}
