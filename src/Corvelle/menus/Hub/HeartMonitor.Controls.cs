/*
 * Drives the heart monitor once it is built: timers, key presses, the selector and the spoken
 * narration. Each frame OnUpdate first runs the glitches, the scanline and the rolling credits,
 * and only then reads the keys, if the monitor is visible and no level is starting. Up and down go
 * through MoveSelector to ChangeSelectedOption, while left and right go through Sideways, which
 * acts on the selected row. The methods share currentSelected, currentCredit and
 * currentLevelSpeedIndex, and they need the nodes and sprites that Build creates.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

// What the player does with the monitor once it is up: up and down move between the credits, the start plate and the
// speed track; left and right scroll the credits, change the player mode or the speed; the main button starts.
public sealed partial class HeartMonitor
{
    /// <summary>
    /// Units between the option and the selector on each side, so the selector is larger by twice
    /// this in width and in height.
    /// </summary>
    private const float SelectorMargin = 2;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (playGlitch && Clock.Time > currentGlitchTimer)
            RestartGlitches();

        SweepScanline();
        // The timer keeps falling while the credits row is selected, though nothing rolls by
        // itself there. Leaving the row after the pause has run out therefore rolls the credits at
        // the next update.
        creditsTimer -= Clock.Delta;
        if (creditsTimer <= 0 && currentSelected != SelectorPosition.GuestCredits)
            ScrollCredits(forwards: true, manual: false);

        // The effects above run even while the monitor is hidden; the keys below do not.
        if (goingToLevel || !visible)
            return;

        if (currentSelected == SelectorPosition.Start && CVInput.anyPlayerPress && canGoToLevel)
            StartLevel();

        // When left and right are pressed in the same frame, left wins, just as up wins over down
        // below.
        if (CVInput.leftPress || CVInput.rightPress)
            Sideways(forwards: !CVInput.leftPress);

        if (currentSelected == SelectorPosition.GuestCredits && CVInput.anyPlayerPress && currentLinkIsValid)
            CVUtils.OpenURL(links[currentLinkID]!);

        int move = CVInput.upPress ? -1 : CVInput.downPress ? 1 : 0;
        if (move != 0)
            MoveSelector(move);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        // The plates' sprites are the only record of which one is lit. Reading them after the
        // updates lets the contents follow a change made by any method this frame, including the
        // flash in StartLevel. Lit contents sit at (0, 0.5), idle ones one unit right and one
        // down. A new lit start sprite must be added to this test.
        bool startLit = startBackground.Sprite == startBackground1PSelected || startBackground.Sprite == startBackground2PSelected;
        startButtonContent.AnchoredPosition = startLit ? new Vector2(0, 0.5f) : new Vector2(1, -0.5f);
        speedContainer.AnchoredPosition = speedBackground.Sprite == speedSelected ? new Vector2(0, 0.5f) : new Vector2(1, -0.5f);
    }

    /// <summary>A band sweeps down the screen now and then, on even rows only, so that it never shimmers between two.</summary>
    private void SweepScanline()
    {
        // The next start is set to now plus the sweep's length plus a random delay, so with a
        // delay of zero or more a sweep has ended before another begins. The end of each sweep
        // puts the band back at the top, where the next tween starts.
        if (Clock.Time <= scanlinesCurrentAnimTime)
            return;

        Tween.To(() => scanlines.AnchoredY, y => scanlines.AnchoredY = EvenRow(y), scanlinesBottomY, scanlinesAnimDuration)
            .WithTarget(scanlines).OnComplete(() => scanlines.AnchoredY = scanlinesTopY);
        scanlinesCurrentAnimTime = Clock.Time + scanlinesAnimDuration + Dice.Range(scanlinesMinDelay, scanlinesMaxDelay);
    }

    /// <summary>Whole, then even, both toward zero.</summary>
    public static float EvenRow(float y)
    {
        // For example, 7.9 becomes 7 and then 6, and -5.5 becomes -5 and then -4, because both the
        // cast and the remainder go toward zero.
        int whole = (int)y;
        return whole - whole % 2;
    }

    private void StartLevel()
    {
        // Setting this first makes OnUpdate ignore the keys from the next frame on. The plate goes
        // idle and lights again after StartFlashSeconds, which reads as a blink. The chosen speed
        // is stored in scnGame before GoToLevel is called, so it is already in place there. The
        // hub is told only if there is one.
        goingToLevel = true;
        if (levelSelect is not null)
            levelSelect.heartMonitorStartingLevel = true;
        startBackground.Sprite = IdleStartSprite;
        Tween.After(StartFlashSeconds, () => startBackground.Sprite = SelectedStartSprite).Unscaled().WithTarget(startBackground);
        scnGame.levelSpeed = SpeedFactor(CurrentLevelSpeedName);
        GoToLevel();
    }

    private void Sideways(bool forwards)
    {
        // The start row ignores the direction, since either key flips between two modes. If the
        // mode may not be changed, no case matches and the press does nothing.
        switch (currentSelected)
        {
            case SelectorPosition.GuestCredits:
                ScrollCredits(forwards, manual: true);
                break;
            case SelectorPosition.Start when canChangePlayerMode:
                TogglePlayerMode();
                break;
            case SelectorPosition.Speed:
                ChangeLevelSpeed(forwards ? 1 : -1);
                break;
        }
    }

    private void TogglePlayerMode()
    {
        // The mode is flipped first because the narration below describes the new one. Turning two
        // players on plays a pair of sounds, one panned to each player's side; turning it off
        // plays a single one.
        TwoPlayerSelected = !TwoPlayerSelected;
        preferTwoPlayerMode = TwoPlayerSelected;
        if (TwoPlayerSelected)
        {
            PlayMonitorSound("sndTwoPlayersActivateR", GC.PanP1);
            PlayMonitorSound("sndTwoPlayersActivateL", GC.PanP2);
        }
        else
        {
            PlayMonitorSound("sndTwoPlayersDeactivate");
        }

        PlayMonitorSound("sndPagerValue");
        Narration.Say(playerModeNarration, NarrationCategory.Navigation, actions: OpeningHints);
    }

    private void MoveSelector(int move)
    {
        // Rows are reckoned as numbers, which needs credits, start and speed to be consecutive
        // enum values in that order. A hidden row narrows the range: with no credits shown, up
        // from the start plate falls below the lowest and only the border sounds.
        int lowest = isGuestCreditShown ? (int)SelectorPosition.GuestCredits : (int)SelectorPosition.Start;
        int highest = isSpeedOptionShown ? (int)SelectorPosition.Speed : (int)SelectorPosition.Start;
        int next = (int)currentSelected + move;
        if (next < lowest || next > highest)
        {
            PlayMonitorSound("sndPagerCursorBorder");
            return;
        }

        ChangeSelectedOption((SelectorPosition)next, playSound: true);
    }

    /// <summary>Frames another option and says what it holds.</summary>
    public void ChangeSelectedOption(SelectorPosition option, bool playSound)
    {
        // Choosing the current option again does nothing at all: no sound, narration or new frame.
        if (option == currentSelected)
            return;

        currentSelected = option;
        RectNode target = option switch
        {
            SelectorPosition.GuestCredits => guestCredits,
            SelectorPosition.Speed => speed,
            _ => start,
        };
        // The credits are framed inside their own parent, outside the clipped options window. The
        // two plates are framed inside the scrolling container, so that the selector moves with
        // them.
        FrameWithSelector(target, option == SelectorPosition.GuestCredits ? guestCredits.Parent! : scrollableContainer);
        downArrow.Active = option == SelectorPosition.Start && isSpeedOptionShown;
        upArrow.Active = option == SelectorPosition.Start && isGuestCreditShown;

        switch (option)
        {
            // The speed plate is not touched here. MoveSelector goes one row at a time, so it
            // arrives from the start row, whose case has already made that plate idle.
            case SelectorPosition.GuestCredits:
                startBackground.Sprite = IdleStartSprite;
                Narration.Set(CVString.Get("narration.levelGuestCredits"), ElementType.HorizontalList, creditsElements.Count);
                NarrateGuestCredit();
                break;
            case SelectorPosition.Speed:
                startBackground.Sprite = IdleStartSprite;
                leftArrowImage.Sprite = rightArrowImage.Sprite = leftArrow1PSprite;
                speedBackground.Sprite = speedSelected;
                Narration.Say(CVString.Get("narration.levelSpeedSlider").Replace("[speed]", SpeedNarration), NarrationCategory.Navigation,
                    actions: [NarrationActionName.ToChangeValue, NarrationActionName.ForStartButtonUp, NarrationActionName.ToClose]);
                break;
            default:
                startBackground.Sprite = SelectedStartSprite;
                leftArrowImage.Sprite = rightArrowImage.Sprite = leftArrow2PSprite;
                speedBackground.Sprite = speedIdle;
                // With neither the credits nor the speed row shown there are no hints, and nothing
                // is said.
                if (StartHints is { } hints)
                {
                    Narration.Say(CVString.Get("narration.characterSelectedTitle").Replace("[playerMode]", playerModeNarration),
                        NarrationCategory.Navigation, actions: hints);
                }

                break;
        }

        if (playSound)
            PlayMonitorSound("sndPagerCursorMove");

        // The old slide is stopped first, or two tweens would pull the container to different
        // heights after quick presses.
        scrollableContainer.KillTweens();
        float height = option == SelectorPosition.Speed ? scrollContainerMaxHeight : scrollContainerMinHeight;
        Tween.To(() => scrollableContainer.AnchoredY, y => scrollableContainer.AnchoredY = y, height, scrollContainerAnimDuration)
            .Eased(scrollContainerEase).WithTarget(scrollableContainer);
    }

    /// <summary>The selector stands round the option, a little larger than it on every side.</summary>
    private void FrameWithSelector(RectNode target, Node holder)
    {
        // The parent and anchors come before the position, which is measured from them. The offset
        // of left and up by the margin suits targets whose pivot is their upper left corner: a
        // plate of 130 by 10 gets a frame of 134 by 14.
        selector.SetParent(holder);
        (selector.AnchorMin, selector.AnchorMax, selector.Pivot) = (target.AnchorMin, target.AnchorMax, target.Pivot);
        selector.AnchoredPosition = target.AnchoredPosition + new Vector2(-SelectorMargin, SelectorMargin);
        selector.SizeDelta = target.SizeDelta + new Vector2(2 * SelectorMargin, 2 * SelectorMargin);
    }

    private NarrationActionName[]? StartHints => (isSpeedOptionShown, isGuestCreditShown) switch
    {
        (true, true) => [NarrationActionName.ToChangePlayerMode, NarrationActionName.ForLevelSpeedSlider, NarrationActionName.ForGuestCredits,
            NarrationActionName.ToClose],
        (true, false) => [NarrationActionName.ToChangePlayerMode, NarrationActionName.ForLevelSpeedSlider, NarrationActionName.ToClose],
        (false, true) => [NarrationActionName.ToChangePlayerMode, NarrationActionName.ForGuestCredits, NarrationActionName.ToClose],
        _ => null,
    };

    private string SpeedNarration => CVString.Get(string.Format("narration.{0}", CurrentLevelSpeedName));

    /// <summary>Moves the disc one speed along; past either end only the border sounds.</summary>
    public void ChangeLevelSpeed(int direction)
    {
        // The index follows the order in which BuildPhone adds the speeds: Chili 0, Normal 1, Ice
        // 2. From Normal, right gives 2; right again gives 3, which is refused and leaves the
        // speed as it was.
        int next = currentLevelSpeedIndex + direction;
        if (next < 0 || next >= speedSettings.Count)
        {
            PlayMonitorSound("sndPagerCursorBorder");
            return;
        }

        // The old phone screen and animation are switched off while the index still points at
        // them; after the next assignment they could no longer be found this way.
        speedSettings[currentLevelSpeedIndex].phoneScreen.Active = false;
        SpeedAnimationOf(CurrentLevelSpeedName)?.Stop();
        currentLevelSpeedIndex = Math.Clamp(next, 0, speedSettings.Count - 1);
        SlideSpeedDisc();
        speedSettings[currentLevelSpeedIndex].phoneScreen.Active = true;
        switch (CurrentLevelSpeedName)
        {
            case LevelSpeed.Ice:
                speedSettingIce.Play();
                PlayMonitorSound("sndLevelDetailsSpeedIce");
                break;
            case LevelSpeed.Chili:
                speedSettingChilli.Play();
                PlayMonitorSound("sndLevelDetailsSpeedChili");
                break;
        }

        PlayMonitorSound("sndPagerValue");
        Narration.Say(SpeedNarration, NarrationCategory.Navigation,
            actions: [NarrationActionName.ToChangeValue, NarrationActionName.ForStartButtonUp, NarrationActionName.ToClose]);
    }

    /// <summary>
    /// Normal has no animation, which is why the caller must allow for null.
    /// </summary>
    private CLSAnimation? SpeedAnimationOf(LevelSpeed speedName) => speedName switch
    {
        LevelSpeed.Ice => speedSettingIce,
        LevelSpeed.Chili => speedSettingChilli,
        _ => null,
    };

    private void SlideSpeedDisc()
    {
        // The disc slides from wherever it is now, so a quick second press redirects it without a
        // jump.
        float x = speedSettings[currentLevelSpeedIndex].discXPos;
        speedDisc.KillTweens();
        Tween.To(() => speedDisc.AnchoredX, value => speedDisc.AnchoredX = value, x, SpeedDiscSeconds)
            .Eased(Ease.OutExpo).Unscaled().WithTarget(speedDisc);
    }

    /// <summary>
    /// Rolls the credits one line on. The list starts with the title itself and ends with a copy of it, so that rolling
    /// past either end jumps between the two, which look the same.
    /// </summary>
    public void ScrollCredits(bool forwards, bool manual)
    {
        int count = creditsElements.Count;
        if (count == 0)
            return;

        if (forwards)
        {
            if (currentCredit >= count)
                JumpCredits(0);
            currentCredit++;
        }
        else
        {
            if (currentCredit < 1)
                JumpCredits(count);
            currentCredit--;
        }

        creditsContainer.KillTweens();
        // The goal is worked out from the line number and not from the present position, so a
        // slide cut short by another still ends exactly on a line.
        float y = creditsContainerHomeY + CreditLineHeight * currentCredit;
        Tween.To(() => creditsContainer.AnchoredY, value => creditsContainer.AnchoredY = value, y,
            manual ? ManualScrollSeconds : AutoScrollSeconds).WithTarget(creditsContainer);
        // Only a scroll by hand is spoken. Both kinds restart the pause, so a credit reached by
        // hand also stays for the full time.
        if (manual)
            NarrateGuestCredit();
        creditsTimer = CreditsPauseSeconds;
    }

    private void JumpCredits(int line)
    {
        // A slide still running would overwrite the new position, so it is stopped first. The line
        // number changes along with the position, and ScrollCredits then steps on from it.
        creditsContainer.KillTweens();
        creditsContainer.AnchoredY = creditsContainerHomeY + CreditLineHeight * line;
        currentCredit = line;
    }

    /// <summary>The line of the credits shown now: 0 is the title, then the guests, then the title's copy.</summary>
    public int CreditLineShown => (int)MathF.Round((creditsContainer.AnchoredY - creditsContainerHomeY) / CreditLineHeight);

    /// <summary>Says the credit shown; one with a page is offered as a link to open.</summary>
    public void NarrateGuestCredit()
    {
        // An index outside the list gives null, and then nothing is said.
        if (creditStrings.ElementAtOrDefault(currentLinkID) is not { } text)
            return;

        if (currentLinkIsValid)
        {
            Narration.Set(text, ElementType.Link);
            Narration.Say("", NarrationCategory.Navigation, actions:
                [NarrationActionName.ToConfirm, NarrationActionName.ToChangeValue, NarrationActionName.ForStartButtonDown, NarrationActionName.ToClose]);
        }
        else
        {
            Narration.Say(text, NarrationCategory.Navigation,
                actions: [NarrationActionName.ToChangeValue, NarrationActionName.ForStartButtonDown, NarrationActionName.ToClose]);
        }
    }

    /// <summary>
    /// Within the hub the sound goes through the level select's own player; without one the monitor
    /// plays it itself.
    /// </summary>
    private void PlayMonitorSound(string sound, float pan = 0)
    {
        if (levelSelect is not null)
            scnLevelSelect.LevelSelectPlaySound(sound, 1, 1, pan);
        else
            PlaySound(sound, pan: pan);
    }
}
