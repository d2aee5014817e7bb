/*
 * Runs a lift from frame to frame. GameplayInput turns presses into barbell lifts and, once the
 * bar is complete, sets ShowingScore, which hands over to the scoring code. A failure goes to
 * SetLevelFailed and, after a delay and a flash, back through ResetGameplay or on to the end of an
 * endless run. State changes go through SetGameState, which switches labels, crowd and indicators
 * together. The metronome follows the sound controller's clock and shares nextBar and two lists of
 * click times with the code that clears it. canReceiveInput is closed during transitions and
 * opened again by timers or callbacks.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Timing;
using CorvelleWeightlifter;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.Minigames;

// The lift from one frame to the next: the metronome on the audio clock, presses, the game states with their labels
// and lamps, a failed lift and its retry, the view that rises onto a panel, and the lifter's pose.
public sealed partial class scnCorvelleWeightlifter
{
    /// <summary>Clicks are handed to the sound layer this far ahead of their moment.</summary>
    public const double MetronomeLead = 0.5;

    /// <summary>A lamp stays lit this long after its click.</summary>
    public const double LampLitSeconds = 0.07;

    public const float MetronomeVolume = 0.8f, PausedMetronomeVolume = 0.25f;

    /// <summary>How high the view rises onto the result or pause panel, in the lifter's units, and how many pixels one is.</summary>
    public const float ViewRaise = 15.838f, PixelsPerViewUnit = 99f / 32;

    private const float LampOnX = 130, LampOffX = 200, LampMoveSeconds = 0.25f;
    private const float PlayersDisplayWide = 152, PlayersDisplayNarrow = 54, IndicatorSeconds = 0.3f;
    private const float FailRetryDelay = 1, WhistleDelay = 0.5f, TintSeconds = 0.2f;
    private const float RestTolerance = 0.5f;

    /// <summary>The metronome's bar: four crotchets of the level's own tempo.</summary>
    public double MetronomeBarSeconds => 60.0 / (CurrentLevel?.bpm ?? MetronomeBPM) * MetronomeBeatsPerBar;

    /// <summary>
    /// The setter runs in full even when the value is unchanged. Switching on puts nextBar at the
    /// present clock, so UpdateMetronome schedules a first bar as soon as the clock has passed it;
    /// switching off withdraws the clicks already handed to the sound layer.
    /// </summary>
    public bool Metronome
    {
        get => metronome;
        set
        {
            metronome = value;
            if (pauseOptionTexts.Length > 1)
            {
                Label option = pauseOptionTexts[1];
                option.Text = CVString.Get(value ? "corvelleWeightlifter.metronomeOn" : "corvelleWeightlifter.metronomeOff");
                option.Font = CVString.GetAppropiateFontForString(option.Text);
            }

            if (value)
                nextBar = soundController.Clock;
            else
                ClearMetronomeSounds();
            MoveLamp(metronomeLightL, value ? -LampOnX : -LampOffX);
            MoveLamp(metronomeLightR, value ? LampOnX : LampOffX);
        }
    }

    /// <summary>
    /// Slides the lamp on the gameplay screen and places it at once on any other. An earlier slide
    /// is stopped first, or it would go on pulling the lamp to its old target.
    /// </summary>
    private void MoveLamp(SpriteRenderer? lamp, float x)
    {
        if (lamp is null)
            return;
        lamp.Node.KillTweens();
        if (screen == Screen.Gameplay)
            lamp.Node.TweenLocalX(x, LampMoveSeconds).Eased(Ease.OutQuad);
        else
            lamp.Node.LocalX = x;
    }

    /// <summary>
    /// Sounds and times are dropped together, since a time left in a list would light a lamp for a
    /// click that no longer sounds. The lamps are put out here because UpdateMetronome returns
    /// early once the metronome is off, and would leave a lit one as it was.
    /// </summary>
    public void ClearMetronomeSounds()
    {
        metronomeLSound?.Unschedule();
        metronomeRSound?.Unschedule();
        metronomeLTimes.Clear();
        metronomeRTimes.Clear();
        metronomeLightL?.Sprite = metronomeLightOff;
        metronomeLightR?.Sprite = metronomeLightOff;
    }

    public void ToggleMetronome(bool playSound)
    {
        Metronome = !metronome;
        if (isMobile && lightLeft is { } lamp)
        {
            lamp.Sprite = metronome ? lightLeftOn : lightLeftOff;
            lamp.Node.KillTweens();
            if (metronome)
            {
                lamp.Color = Color.White;
                Tween.To(() => lamp.Color, colour => lamp.Color = colour, new Color(0.9f, 0.9f, 0.9f, 1), 0.25f)
                    .WithTarget(lamp.Node).Looped(Tween.Endless, LoopKind.Yoyo).Eased(Ease.OutBack);
            }
        }

        if (playSound)
            CWPlaySound(metronome ? "sndLightsEnter" : "sndLightsExit");
    }

    /// <summary>
    /// Once the clock passes the next bar, each player's plate count of clicks is spread evenly over the following bar,
    /// half a second ahead, so that the two players hear their own pulse of the polyrhythm.
    /// </summary>
    private void UpdateMetronome()
    {
        if (!metronome || screen != Screen.Gameplay || gameState is not (GameState.Playing or GameState.Paused))
            return;
        double now = soundController.Clock;
        if (now > nextBar && CurrentLevel is { } level)
        {
            double bar = MetronomeBarSeconds;
            ScheduleClicks(metronomeRSound, metronomeRTimes, level.player1Weight, now, bar);
            ScheduleClicks(metronomeLSound, metronomeLTimes, level.player2Weight, now, bar);
            // Counted from the planned start of the bar, not from now, so the wait until a frame
            // notices the bar does not add up from bar to bar. A nextBar of 0 means no plan yet
            // and takes the present time.
            nextBar = (nextBar == 0 ? now : nextBar) + bar;
        }

        metronomeLightL?.Sprite = IsLit(metronomeLTimes, now) ? metronomeLightOn : metronomeLightOff;
        metronomeLightR?.Sprite = IsLit(metronomeRTimes, now) ? metronomeLightOn : metronomeLightOff;
    }

    /// <summary>
    /// Divides the bar into as many equal parts as there are plates. With 4 plates, a bar of 2
    /// seconds and now at 10, the clicks fall at 10.5, 11, 11.5 and 12. The same moments go into
    /// the list that IsLit reads, so lamp and sound agree; without a sound nothing is recorded and
    /// the lamp stays dark.
    /// </summary>
    private void ScheduleClicks(CWSound? sound, List<double> times, int plates, double now, double bar)
    {
        if (sound is null)
            return;
        sound.Volume = paused ? PausedMetronomeVolume : MetronomeVolume;
        for (int i = 0; i < plates; i++)
        {
            double at = now + (bar * i / plates) + MetronomeLead;
            sound.Schedule(at);
            times.Add(at);
        }
    }

    /// <summary>
    /// A click at 10.5 lights the lamp between 10.5 and 10.57. Times still ahead or already past
    /// fail the test, so the list needs no clearing between bars.
    /// </summary>
    private static bool IsLit(List<double> times, double now)
    {
        foreach (double time in times)
        {
            if (time < now && now < time + LampLitSeconds)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Does nothing when the state is unchanged. The three failure labels are chosen by the failure
    /// field, so that must be set before the state becomes NoLift and cleared only afterwards. The
    /// indicator fades read showingScore, which must also be settled before the call.
    /// </summary>
    private void SetGameState(GameState value)
    {
        if (value == _gameState)
            return;
        GameState old = _gameState;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} = {1}", old, value));
        _gameState = value;
        if (isInfiniteMode)
            ShowLivesIndicators(value == GameState.Playing);
        else
            ShowPlayerIndicators(value == GameState.Playing);

        pausedStatus?.Active = value == GameState.Paused;
        pausedOptions?.Active = value is GameState.Playing or GameState.Paused;
        noLiftStatus?.Active = value == GameState.NoLift && failure == Failure.None;
        tooInconsistentStatus?.Active = value == GameState.NoLift && failure == Failure.Consistency;
        tooSlowStatus?.Active = value == GameState.NoLift && failure == Failure.Speed;
        goodLiftStatus?.Active = value == GameState.GoodLift;
        statsContainer?.Active = value == GameState.GoodLift;
        rankContainer?.Active = value == GameState.GoodLift;
        foreach (Node? status in new[] { pausedStatus, noLiftStatus, goodLiftStatus })
        {
            if (status is not null)
                Layout.Rebuild(status);
        }

        switch (value)
        {
            case GameState.GoodLift:
                ChangeCrowdAnimation(winAnimData);
                if (goodLiftText is not null)
                    goodLiftText.Text = CVString.Get("corvelleWeightlifter.goodLift");
                if (goodLiftImage is { } image)
                {
                    image.KillTweens();
                    image.Color = Color.White;
                    image.TweenColor(goodLiftColor, 0.3f).Looped(3, LoopKind.Restart);
                }

                break;
            case GameState.NoLift:
                ChangeCrowdAnimation(loseAnimData);
                break;
            case GameState.Playing:
                // UpdateMetronome stands still during a failed lift, so nextBar has fallen behind.
                // Left there, it would gain one bar a frame until it caught up, piling several
                // bars of clicks on top of each other.
                if (old == GameState.NoLift)
                    nextBar = soundController.Clock;
                ChangeCrowdAnimation(neutralAnimData);
                break;
        }

        pauseLed?.Color = value switch
        {
            GameState.NoLift => pauseLedColorLost,
            GameState.GoodLift => pauseLedColorWon,
            _ => pauseLedColorPlaying,
        };
    }

    public void ChangeCrowdAnimation(Sprite[] animation) => crowd?.Play(animation);

    public void ShowLivesIndicators(bool maximised)
    {
        if (livesText is not null)
            livesText.Node.Active = maximised;
        FadeGroup(livesIndicators);
    }

    public void ShowPlayerIndicators(bool maximised)
    {
        if (playersIndicators is { } display)
        {
            display.Box.KillTweens();
            display.Box.TweenSizeDeltaX(maximised ? PlayersDisplayWide : PlayersDisplayNarrow, IndicatorSeconds).Eased(Ease.OutExpo);
        }

        leftCharacterText?.Enabled = maximised;
        rightCharacterText?.Enabled = maximised;
        leftPlayerTag?.Enabled = !maximised;
        rightPlayerTag?.Enabled = !maximised;
        FadeGroup(playersIndicators);
    }

    /// <summary>
    /// The target comes from the showingScore field and not from the callers' maximised flag: 0
    /// while the result panel is up, otherwise 1. A display without a CanvasGroup is left alone.
    /// </summary>
    private void FadeGroup(Component? display)
    {
        if (display?.Node.Get<CanvasGroup>() is not { } group)
            return;
        Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, showingScore ? 0 : 1, IndicatorSeconds)
            .WithTarget(group).Eased(Ease.OutExpo);
    }

    /// <summary>Raises the view onto the result or pause panel, or lowers it back to the lift; input waits meanwhile.</summary>
    public void ShowGameplayScreen(bool show, bool showingScore)
    {
        // Input stays shut for three quarters of the duration, counted from the call and not from
        // the end of the delay: 1.5 seconds for the result panel, 0.375 for the quicker move. The
        // showingScore parameter hides the field of that name here and picks the timing.
        canReceiveInput = false;
        camera?.KillTweens();
        canvasContainer?.KillTweens();
        float duration = showingScore ? 2 : 0.5f, delay = showingScore ? 0.45f : 0.1f;
        float height = show ? ViewRaise : 0;
        camera?.TweenLocalY(height * PixelsPerViewUnit, duration).Delayed(delay).Eased(Ease.OutExpo);
        // The canvas moves against the camera by the same distance, 15.838 units at 99/32 pixels
        // each, which is about 49 pixels.
        canvasContainer?.TweenAnchoredPosition(new Vector2(canvasContainer.AnchoredX, -height * PixelsPerViewUnit), duration)
            .Delayed(delay).Eased(Ease.OutExpo);
        Timer.Add(() => canReceiveInput = true, 0.75f * duration);
    }

    /// <summary>How high the view stands now, in the lifter's units.</summary>
    public float ViewHeight => (camera?.LocalPosition.Y ?? 0) / PixelsPerViewUnit;

    private void SetViewHeight(float height)
    {
        camera?.LocalY = height * PixelsPerViewUnit;
        canvasContainer?.AnchoredY = -height * PixelsPerViewUnit;
    }

    private void GameplayInput(PlayerInput input)
    {
        // A failure is dealt with before any input is read, so a press in the same frame can
        // neither lift the bar nor complete it.
        if (failure != Failure.None)
        {
            SetLevelFailed();
            return;
        }

        if (showingScore)
        {
            ResultPanelInput(input);
            return;
        }

        if (CVInput.cancelRelease)
        {
            // The first cancel cuts a running dialogue short; pausing takes a cancel with no
            // dialogue playing.
            if (DialoguePlaying)
            {
                inGameInk?.Stop(instant: true);
                outGameInk?.Stop(instant: true);
                return;
            }

            if (Responsive)
            {
                CWPlaySound(dogMode ? "sndDogToyIn" : "sndDesktopBeepD4_6");
                SetPaused(true);
                return;
            }
        }

        if (!Responsive)
            return;

        if (IsMetronomeToggle(input))
        {
            ToggleMetronome(playSound: true);
            return;
        }

        // Both presses may count in one frame, so completion is checked after the pair. Holding
        // Select blocks lifting, because its release switches the metronome.
        if (input.p1Press && !CVInput.selectIsPressed)
            barbell.Lift(p1: true, CurrentLevel?.player1Weight ?? 1);
        if (input.p2Press && !CVInput.selectIsPressed)
            barbell.Lift(p1: false, CurrentLevel?.player2Weight ?? 1);
        if (barbell.completed)
            ShowingScore = true;
    }

    /// <summary>
    /// The left face button or a release of Select switches the metronome. On the keyboard the left face button's key
    /// is also one of a player's keys, and a press of it there is that player's lift.
    /// </summary>
    private static bool IsMetronomeToggle(PlayerInput input) =>
        CVInput.selectRelease
        || (CVInput.faceLeftPress && !(input.AnyPress && Keyboard.Pressed(CVInputType_Keyboard.FaceLeftKey)));

    /// <summary>The bar toppled: the crowd groans, and after a second a flash brings the same level back.</summary>
    public void SetLevelFailed()
    {
        // Clicks are scheduled up to a bar and a half second ahead, and would otherwise sound on
        // over the failed lift.
        ClearMetronomeSounds();
        CWPlaySound(dogMode ? "sndDogCry" : "sndCrowdAww");
        canReceiveInput = false;
        gameState = GameState.NoLift;
        if (isInfiniteMode)
        {
            // The life goes before the delay and the flash, so AfterFailureFlash decides on the
            // reduced count.
            infiniteModeCurrentLives--;
            UpdateInfiniteModeLivesUI();
        }

        Tween.After(FailRetryDelay, () => Flash(AfterFailureFlash, ScreenFlashSeconds, black: false)).WithTarget(this);
    }

    /// <summary>
    /// Ends the failed lift. In the campaign, or with a life left, the lift starts again; an
    /// endless retry stays in the same round, since nothing on that path advances it.
    /// </summary>
    private void AfterFailureFlash()
    {
        failure = Failure.None;
        canReceiveInput = true;
        if (!isInfiniteMode || infiniteModeCurrentLives > 0)
        {
            ResetGameplay(playWhistle: true);
            return;
        }

        // Must come before ShowingScore is set, because that setter advances the round: a run that
        // ends in round 7 would be stored as 8.
        StoreBestInfiniteRound();
        ShowingScore = true;
    }

    public void ResetGameplay(bool playWhistle)
    {
        gameState = GameState.Playing;
        ResetBarbellTo(CurrentLevel);
        StartAmbience();
        // Coming to a different level brings its spoken weights and dialogue and starts with the
        // metronome off. A repeat keeps the metronome as it was and gets at most the whistle.
        // lastLevelPlayed is updated after this test, so the next call sees a repeat.
        if (_levelIndex != lastLevelPlayed)
        {
            if (_levelIndex == 0)
                Narration.Say(CVString.Get("CorvelleWeightlifter.desc1"), NarrationCategory.Description);
            SayCurrentLevel(levelSelect: false);
            PlayLevelDialogue();
            Metronome = false;
        }
        else if (playWhistle)
        {
            PlayWhistleSound();
        }

        lastLevelPlayed = _levelIndex;
        announcerCaption?.Active = false;
    }

    public void PlayWhistleSound() => Tween.After(WhistleDelay, () => CWPlaySound("sndSportsWhistle")).WithTarget(this);

    /// <summary>The lifter squats while the bar is low and stands as it rises.</summary>
    public void CheckBodyHeight()
    {
        if (showingScore || barbell.yDistance == 0)
            return;
        float lower = Math.Min(barbell.p1Y, barbell.p2Y);
        // The lower end decides, so the lifter stays down while one end is left behind. With minY
        // 10, yDistance 40 and ends at 20 and 45, the result is 25 per cent. The numeric values of
        // HeadHeight serve as inclusive upper bounds for the poses, and the guard above keeps a
        // yDistance of 0 out of the division.
        float percent = (lower - barbell.minY) / barbell.yDistance * 100;
        HeadHeight pose = percent <= (int)HeadHeight.Low ? HeadHeight.Low : percent <= (int)HeadHeight.Mid ? HeadHeight.Mid : HeadHeight.High;
        if (pose == headCurrentHeight)
            return;
        headCurrentHeight = pose;
        if (torso is null)
            return;
        float y = pose switch { HeadHeight.Low => torsoLowY, HeadHeight.Mid => torsoMidY, _ => torsoHighY };
        torso.Node.KillTweens();
        torso.Node.TweenLocalY(y, torsoDuration).Eased(Ease.Linear);
        // Standing up moves the torso alone; the feet keep the place the last Low or Mid pose sent
        // them to.
        if (pose == HeadHeight.High || leftFoot is null || rightFoot is null)
            return;
        leftFoot.KillTweens();
        rightFoot.KillTweens();
        leftFoot.TweenLocalX(pose == HeadHeight.Mid ? leftFootCloseX : leftFootOpenX, footDuration).Eased(Ease.Linear);
        rightFoot.TweenLocalX(pose == HeadHeight.Mid ? rightFootCloseX : rightFootOpenX, footDuration).Eased(Ease.Linear);
    }

    /// <summary>
    /// The kilogram labels show while both ends rest on the floor, and fade as soon as either is lifted; the hall's
    /// boards take the weights over while the bar is off the floor, so the weight is always in view, and only once.
    /// </summary>
    public void CheckGameplayTextsFade()
    {
        float rest = barbell.minY + RestTolerance;
        bool resting = barbell.p1Y <= rest && barbell.p2Y <= rest;
        // showingGameplayTexts holds the last state, so fades start when the bar lands or leaves
        // the floor and not in every frame. It is changed before FadeHallBoards runs, because that
        // method reads it.
        if (!showingGameplayTexts && resting)
        {
            showingGameplayTexts = true;
            barbell.p1Weight.UpdateText();
            barbell.p2Weight.UpdateText();
            FadeHallBoards();
            return;
        }

        if (showingGameplayTexts && !resting)
        {
            showingGameplayTexts = false;
            FadeLabel(barbell.p1Weight.text, 0);
            FadeLabel(barbell.p2Weight.text, 0);
            FadeHallBoards();
        }
    }

    /// <summary>The hall's boards show the weights exactly while the plates' own labels are away.</summary>
    private void FadeHallBoards()
    {
        float alpha = showingGameplayTexts ? 0 : 1;
        FadeLabel(gameplayP1Label, alpha);
        FadeLabel(gameplayP2Label, alpha);
    }

    /// <summary>
    /// Fades from whatever alpha the label has now, after stopping the earlier fade, so a bar that
    /// lands and leaves again quickly turns the fade round without a jump.
    /// </summary>
    private static void FadeLabel(IText? label, float alpha)
    {
        if (label is null)
            return;
        label.Node.KillTweens();
        Tween.To(() => label.Color.A, value => label.Color = label.Color.WithAlpha(value), alpha, TextsFadeAnimDuration)
            .WithTarget(label.Node);
    }

    private void AfterFrame()
    {
        // The goal's line, backing and text give way while the in-game dialogue plays. A missing
        // inGameInk counts as not playing.
        bool showGoal = screen == Screen.Gameplay && inGameInk is not { isPlaying: true };
        maxLimitLine?.Alpha = showGoal ? 1 : 0;
        goalBacking?.Alpha = showGoal ? 1 : 0;
        goalText?.Color = goalText.Color.WithAlpha(showGoal ? 1 : 0);
        Color tint = unbalancedWarning ? bucklingTintColor : Color.White;
        foreach (SpriteRenderer sprite in spritesAffectedByBuckling)
        {
            if (sprite.Color == tint)
                continue;
            SpriteRenderer each = sprite;
            Tweens.Kill(each);
            Tween.To(() => each.Color, colour => each.Color = colour, tint, TintSeconds).WithTarget(each);
        }

        // Rewritten while dialogue runs, so afterwards it holds the time at which dialogue was
        // last seen playing.
        if (DialoguePlaying)
            lastTimeDialogueWasPlayed = (float)Clock.Time;
    }
}
