/*
 * Moves the player through the level list by single steps, pages or a random pick, keeping
 * currentLevelIndex and the slot and data index of each visible syringe in line. ShowSyringes lays
 * the arc out afresh from FirstSlot, while ChangeLevel shifts it by one through NextSlot, so both
 * must agree on the slots a list of a given length uses. ChangeLevel also silences the detail
 * panel and blocks selection; ScrollBookkeeping, run every frame, notices when the keys are
 * released and starts the refresh that fills the panel again. The scroll bar follows
 * CurrentLevelIndex, so BuildScrollbar has to run before that property is set.
 */
using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.CustomLevels;

// The carousel: eleven syringes on an arc show a list of any length with the current level in the middle slot. A step
// moves every syringe one slot and refills the one that leaves the arc; short lists jump at their ends instead.
public partial class scnCLS
{
    /// <summary>
    /// Integer division makes this 11 / 2 = 5, the middle of slots 0 to 10, with five slots on
    /// either side.
    /// </summary>
    private const int MaxHalfLength = MaxVisibleLevels / 2;
    private const float RepeatedStepDuration = 0.04f;
    private const float FastScrollingHold = 0.5f;
    private const float SmallestHandle = 0.04f;
    /// <summary>Seconds a label too wide for its place rests before it starts to roll.</summary>
    public const float LabelScrollDelay = 1;
    private const float LabelScrollSecondsPerCharacter = 0.1f;
    private const float ClosingScrollbarFade = 0.2f;

    public bool isChangingLevel, scrollingFaster, fadedLevels, pressingChangeLevelKey, lastChangeLevelKeyWasDown;
    /// <summary>
    /// Counts the steps since the direction keys were last released; zero means that no scroll is
    /// under way, and the first step of a scroll is treated differently from the rest.
    /// </summary>
    public int levelsScrolled;
    public float fastScrollingTime;

    private Scrollbar levelsScrollbar = null!;
    private CanvasGroup scrollbarFade = null!;
    /// <summary>
    /// Kept so that a fade still waiting out its delay can be killed when the bar is shown again.
    /// </summary>
    private Tween? scrollbarFadeTween;

    public int CurrentLevelIndex
    {
        get => currentLevelIndex;
        set
        {
            // The rolling labels are stopped before the index changes and started after it,
            // because ToggleCurrentSyringeScrolling works on whatever CurrentLevel is at the time
            // of the call.
            ToggleCurrentSyringeScrolling(false);
            currentLevelIndex = value;
            if (!searching)
            {
                ToggleCurrentSyringeScrolling(true);
            }

            int count = CurrentLevelsData.Count;
            // The first level gives 0 and the last 1; index 3 of seven levels gives 3 / 6 = 0.5. A
            // list of one or none gives 1, which avoids dividing by zero.
            levelsScrollbar.SetSilently(count > 1 ? (float)value / (count - 1) : 1);
        }
    }

    private void BuildScrollbar(RectNode parent)
    {
        RectNode bar = parent.AddRect("Levels scroll bar").Place(Anchor.MiddleLeft, 168, -4, 4, 150);
        scrollbarFade = bar.Add<CanvasGroup>();
        scrollbarFade.Alpha = 0;
        bar.AddImage(Theme.Plate, CLSColors.Floor).Box.Fill();
        levelsScrollbar = bar.AddScrollbar();
        levelsScrollbar.Interactable = false;
    }

    /// <summary>Lays a list out with a level current; an index outside the list makes the first one current.</summary>
    public void ShowSyringes(List<CustomLevelData> list, int customDataIndex, bool loadingLevelsData)
    {
        int n = list.Count;
        CurrentLevelIndex = customDataIndex >= 0 && customDataIndex < n ? customDataIndex : 0;
        int current = currentLevelIndex;
        // The setter above may just have started the labels rolling. They are stopped while the
        // syringes get new texts and places, and started again once the layout is done.
        ToggleCurrentSyringeScrolling(false);
        // An empty list ends here, before the wrapping of indices and the 1f / n below, which need
        // at least one level.
        if (n == 0)
        {
            foreach (CustomLevel hidden in showableLevels)
            {
                hidden.rect.Active = false;
            }

            return;
        }

        int count = Math.Min(n, MaxVisibleLevels);
        visibleLevels = [];
        (int slot, int dataIndex) = FirstSlot(n, current, customDataIndex);
        for (int i = 0; i < MaxVisibleLevels; i++)
        {
            CustomLevel syringe = showableLevels[i];
            // Data indices wrap at the end of the list and slots at the end of the arc. With 20
            // levels and level 2 current, the layout starts at slot 0 with level 17, goes on with
            // 18, 19, 0 and 1, and so puts level 2 in slot 5.
            int index = dataIndex >= n ? 0 : dataIndex;
            if (i < count)
            {
                syringe.rect.Active = true;
                visibleLevels.Add(syringe);
                syringe.currentPositionIndex = slot;
                syringe.currentDataIndex = index;
                syringe.UpdateInfo(list[index]);
                PlaceSyringe(syringe, loadingLevelsData);
            }
            else
            {
                syringe.rect.Active = false;
            }

            slot = slot + 1 == MaxVisibleLevels ? 0 : slot + 1;
            dataIndex = index + 1;
        }

        ToggleCurrentSyringeScrolling(true);
        // The handle covers one level's share of the bar, but from 25 levels on it stays at 0.04
        // so that it can still be seen.
        levelsScrollbar.HandleSize = Math.Max(1f / n, SmallestHandle);
    }

    /// <summary>The slot and level of the first syringe: short lists follow on from the middle, longer ones centre it.</summary>
    public static (int slot, int dataIndex) FirstSlot(int n, int current, int requested)
    {
        int count = Math.Min(n, MaxVisibleLevels);
        if (count <= FewLevelsLimit)
        {
            // The first level stands as many slots before the middle as the current index says:
            // with three levels and level 1 current it takes slot 4, so level 1 lands in slot 5.
            return (requested == -1 ? MaxHalfLength : MaxHalfLength - current, 0);
        }

        // Half of the shown count goes before the middle: eleven or ten syringes start at slot 0,
        // nine at slot 1, which matches TurningRange. A start before the list wraps to its end, as
        // 2 - 5 = -3 becomes 17 for 20 levels.
        int half = count / 2;
        int first = current - half;
        return (MaxHalfLength - half, first < 0 ? first + n : first);
    }

    private void PlaceSyringe(CustomLevel syringe, bool loadingLevelsData)
    {
        Vector2 target = syringe.GetPosition();
        // Tweens left from an earlier step would go on pulling the syringe away from its new
        // place.
        syringe.rect.KillTweens();
        if (loadingLevelsData)
        {
            // During loading the syringe is only parked to the left of its slot, and no tween is
            // started here.
            syringe.rect.AnchoredPosition = target - new Vector2(HiddenXPosOffset, 0);
            return;
        }

        TweenPosition(syringe.rect, target, TimeToMoveLevel).Eased(Ease.OutBack, 0.95f);
        if (searching && showedAnyLevel)
        {
            TweenPosition(syringe.rect, new Vector2(SearchModeLevelXPos, target.Y), TimeToMoveLevel).Eased(Ease.OutExpo);
        }
    }

    /// <summary>Lays the list out and marks the current syringe as the one the player is on.</summary>
    public void ShowSyringesWithIndex(List<CustomLevelData> list, int customDataIndex)
    {
        ShowSyringes(list, customDataIndex, false);
        foreach (CustomLevel syringe in visibleLevels)
        {
            bool current = syringe.currentDataIndex == currentLevelIndex;
            syringe.PlayPlungerIdle(current);
            syringe.ToggleSyringeUsb(current, false);
            syringe.FadeOverlay(current, true);
        }
    }

    /// <summary>One step: +1 makes the previous level current and moves the syringes down, -1 the next, moving them up.</summary>
    public void ChangeLevel(int direction)
    {
        // Steps that arrive while one is running are dropped; the timer at the end of this method
        // opens the gate again.
        if (isChangingLevel)
        {
            return;
        }

        isChangingLevel = true;
        // A song still being read belongs to the level being left. The preview routine, which may
        // be waiting for that clip, is stopped before the request is aborted.
        if (DesktopLevelLoader.uwrAudio is { IsDone: false } song)
        {
            previewPlay?.Stop();
            song.Abort();
        }

        // Selection stays blocked until SendLevelDataToLevelDetail has dealt with the new level.
        canSelectLevel = false;
        previewSongPlayer.Stop(0);
        detail.HideNonPlayable();
        ShowDetailStaticNoise = true;
        previewPlay?.Stop();
        CurrentLevel?.ToggleSyringeUsb(false, false);
        // Only the first step of a scroll has a refresh or a file load to cancel, since
        // ScrollBookkeeping starts the next one after the keys are released.
        if (levelsScrolled == 0)
        {
            detailRefresh?.Stop();
            pendingFileLoad?.Stop();
            ToggleScrollbar(true, false);
        }

        List<CustomLevelData> list = CurrentLevelsData;
        int n = list.Count;
        // The index runs against the direction: from level 0 a step of +1 gives -1, which wraps to
        // the last level.
        int next = currentLevelIndex - direction;
        CurrentLevelIndex = next >= n ? 0 : next < 0 ? n - 1 : next;
        levelsScrolled++;
        float duration = levelsScrolled == 1 ? TimeToMoveLevel : RepeatedStepDuration;
        // Tested after the index has changed: moving on and standing at 0 means that the step came
        // from the end of the list, and the reverse for moving back.
        bool wrapped = (direction == -1 && currentLevelIndex == 0) || (direction == 1 && currentLevelIndex == n - 1);
        foreach (CustomLevel syringe in visibleLevels)
        {
            (int slot, int moveDirection, bool jump) = NextSlot(syringe, direction, n, wrapped, list);
            // The slot is set before Move is called, and NextSlot may already have given the
            // syringe another level, so the overlay test below compares the new data index.
            syringe.currentPositionIndex = slot;
            if (!scrollingFaster)
            {
                syringe.FadeOverlay(syringe.currentDataIndex == currentLevelIndex, true);
            }
            else if (!fadedLevels)
            {
                // In fast scrolling the syringes all get the overlay state of the current one,
                // once. fadedLevels is set after the loop, so later fast steps skip this until
                // ScrollBookkeeping restores the overlays.
                syringe.FadeOverlay(true, true);
            }

            syringe.Move(moveDirection, jump ? -1 : duration);
        }

        lastChangeLevelKeyWasDown = direction == -1;
        pressingChangeLevelKey = true;
        fadedLevels = scrollingFaster;
        bool boxed = CurrentLevel?.Boxed == true;
        CLSPlaySound(boxed ? "sndLibrarySelectWrapper" : "sndLibrarySelectSyringe", pitch: CVUtils.PitchSemitonesToPercent(direction));
        NarrateCurrentLevel();
        // The gate opens after the same time the syringes take to move, in unscaled time, so a
        // changed time scale does not stretch it.
        Tween.After(duration, () => isChangingLevel = false).Unscaled().WithTarget(this);
    }

    /// <summary>Where a syringe goes in one step, and whether it jumps there; one that leaves the arc may show another level.</summary>
    private (int slot, int direction, bool jump) NextSlot(CustomLevel syringe, int direction, int n, bool wrapped, List<CustomLevelData> list)
    {
        // currentLevelIndex already names the new level here, so the refills below count from the
        // level that is moving into the middle.
        int p = syringe.currentPositionIndex;
        int c = p + direction;
        (int a, int b) = TurningRange(n);
        if (n >= MaxVisibleLevels)
        {
            if (c < a)
            {
                // A syringe leaving at the top returns in slot 10, five past the middle, and shows
                // the level five after the current one, wrapping past the end of the list.
                Refill(syringe, (currentLevelIndex + MaxHalfLength) % n, list);
                return (b, direction, true);
            }

            if (c > b)
            {
                int back = MaxHalfLength % 2 == 1 ? MaxHalfLength : MaxHalfLength - 1;
                // The remainder of a negative number is negative in C#, so n is added and the
                // remainder taken again: with 20 levels and level 2 current, -3 becomes 17.
                Refill(syringe, ((currentLevelIndex - back) % n + n) % n, list);
                return (a, direction, true);
            }

            return (c, direction, false);
        }

        if (n > FewLevelsLimit)
        {
            // With nine or ten levels each one has its own syringe, so a syringe that leaves the
            // range jumps to the other end and keeps its level.
            return c < a ? (b, direction, true) : c > b ? (a, direction, true) : (c, direction, false);
        }

        if (wrapped)
        {
            // A short list that wraps slides back by its whole length, against the usual
            // direction. Three levels in slots 3, 4 and 5 with the last current go to 5, 6 and 7
            // on a step of -1, which brings the first into the middle. Slots beyond the arc come
            // in again at its other end, as jumps.
            int moved = p - direction * (n - 1);
            return (direction == -1 && moved >= MaxVisibleLevels) || (direction == 1 && moved < 0)
                ? (moved + MaxVisibleLevels * direction, -direction, true)
                : (moved, -direction, false);
        }

        return direction == -1 && c < 0 ? (c + MaxVisibleLevels, direction, true)
            : direction == 1 && c > MaxVisibleLevels - 1 ? (MaxVisibleLevels - c, direction, true)
            : (c, direction, false);
    }

    /// <summary>The slots within which a list turns: all eleven, but 1 to 9 for nine levels and 0 to 9 for ten.</summary>
    public static (int first, int last) TurningRange(int n)
    {
        if (n is 9 or 10)
        {
            // One slot is left free at the bottom in both cases; nine levels leave slot 0 free as
            // well. FirstSlot has to start its layout inside the same range.
            int spare = (int)Math.Ceiling((MaxVisibleLevels - n) / 2.0);
            return (MaxVisibleLevels - n - spare, MaxVisibleLevels - 1 - spare);
        }

        return (0, MaxVisibleLevels - 1);
    }

    private static void Refill(CustomLevel syringe, int dataIndex, List<CustomLevelData> list)
    {
        syringe.currentDataIndex = dataIndex;
        syringe.UpdateInfo(list[dataIndex]);
    }

    /// <summary>Page steps of six, and the first and last level; at the far end a single wrapping step is taken instead.</summary>
    public void ChangeManyLevels(ChangeManyLevelsOption option)
    {
        detailRefresh?.Stop();
        previewPlay?.Stop();
        previewSongPlayer.Stop(0);
        int last = CurrentLevelsData.Count - 1;
        int? target = PageTarget(option, currentLevelIndex, last);
        if (target is null)
        {
            // The first level is one step of -1 from the last, and the last one step of +1 from
            // the first, so the ordinary step shows the wrap.
            ChangeLevel(option == ChangeManyLevelsOption.First ? -1 : 1);
            return;
        }

        ShowSyringesWithIndex(CurrentLevelsData, target.Value);
        RestartDetailRefresh(0);
        // The bar appears at once, then the second call starts its delayed fade. The order
        // matters, since showing kills a running fade.
        ToggleScrollbar(true, true);
        ToggleScrollbar(false, false);
        NarrateCurrentLevel();
    }

    /// <summary>Where a jump lands; null when it is a single wrapping step instead.</summary>
    public static int? PageTarget(ChangeManyLevelsOption option, int current, int last)
    {
        switch (option)
        {
            case ChangeManyLevelsOption.First:
                return current == last ? null : 0;
            case ChangeManyLevelsOption.Last:
                return current == 0 ? null : last;
            default:
                int target = current + (option == ChangeManyLevelsOption.NextPage ? ChangeLevelPageQuantity : -ChangeLevelPageQuantity);
                // Past an end, last is taken off or added once: with last 19, a page on from 17
                // gives 23 and lands on 4. In a very short list the result can still lie outside,
                // and ShowSyringes then takes the first level.
                return target > last ? target - last : target < 0 ? target + last : target;
        }
    }

    private void RandomLevel()
    {
        ShowSyringesWithIndex(CurrentLevelsData, Dice.Range(0, CurrentLevelsData.Count));
        detailRefresh = StartRoutine(SendLevelDataToLevelDetail(false, 0));
        NarrateCurrentLevel();
    }

    /// <summary>The release of the direction keys after a scroll, and the hold that makes it fast. Runs every frame.</summary>
    private void ScrollBookkeeping()
    {
        bool held = CVInput.upIsPressed || CVInput.downIsPressed;
        if (!selectedLevel && levelsData.Count > 1 && levelsScrolled > 0 && !held)
        {
            // Setting the count to zero makes this block run once for each scroll.
            levelsScrolled = 0;
            ToggleScrollbar(false, false);
            if (!searching && !hidingLevels)
            {
                // The wait gives the player time to step again; the first step of a new scroll
                // cancels the refresh, so passing levels are not loaded.
                RestartDetailRefresh(TimeToUpdateDetail);
                foreach (CustomLevel syringe in visibleLevels)
                {
                    bool current = syringe.currentDataIndex == currentLevelIndex;
                    syringe.PlayPlungerIdle(current);
                    if (fadedLevels)
                    {
                        syringe.FadeOverlay(current, true);
                    }
                }
            }

            fadedLevels = false;
        }

        if (pressingChangeLevelKey)
        {
            // Only frames between steps add to the hold time, because isChangingLevel is set while
            // the syringes move.
            if (held && !isChangingLevel && !scrollingFaster)
            {
                fastScrollingTime += CVTime.unscaledDeltaTime;
                if (fastScrollingTime >= FastScrollingHold)
                {
                    scrollingFaster = true;
                    fastScrollingTime = 0;
                }
            }
            else if (!held)
            {
                scrollingFaster = false;
            }
        }
    }

    /// <summary>Closing the library fades the scroll bar out at once, without the wait that follows a scroll.</summary>
    private void HideScrollbarAtOnce()
    {
        scrollbarFadeTween?.Kill();
        scrollbarFade.KillTweens();
        scrollbarFadeTween = Tween.To(() => scrollbarFade.Alpha, value => scrollbarFade.Alpha = value, 0, ClosingScrollbarFade)
            .Eased(Ease.InExpo).Unscaled().WithTarget(scrollbarFade);
    }

    public void ToggleScrollbar(bool show, bool instant)
    {
        if (show)
        {
            scrollbarFadeTween?.Kill();
            scrollbarFade.KillTweens();
        }

        float alpha = show ? 1 : 0;
        if (instant)
        {
            scrollbarFade.Alpha = alpha;
            return;
        }

        // Hiding waits one second before it fades, so a new scroll within that time finds the bar
        // still there.
        scrollbarFadeTween = Tween.To(() => scrollbarFade.Alpha, value => scrollbarFade.Alpha = value, alpha, 0.3f)
            .Eased(show ? Ease.OutExpo : Ease.InExpo).Delayed(show ? 0 : 1).Unscaled().WithTarget(scrollbarFade);
    }

    /// <summary>Starts or stops the scrolling of the current syringe's labels that are too wide for it.</summary>
    public void ToggleCurrentSyringeScrolling(bool scroll)
    {
        if (CurrentLevel is not { Level: { } level } syringe)
        {
            return;
        }

        bool boxed = syringe.Boxed;
        if (scroll)
        {
            // The label goes back to its place first, because CheckTextScrolling takes the present
            // position as the start of its loop.
            CustomLevel.SetTextAnchoredPosition(syringe.artistText, syringe.artistRect);
            CheckTextScrolling(boxed ? syringe.boxArtistRect : syringe.artistRect, boxed ? syringe.boxArtistText : syringe.artistText,
                level.settings.artist, SyringeTextMaxWidth);
            CustomLevel.SetTextAnchoredPosition(syringe.songText, syringe.songRect);
            CheckTextScrolling(boxed ? syringe.boxSongRect : syringe.songRect, boxed ? syringe.boxSongText : syringe.songText,
                level.settings.song, SyringeTextMaxWidth);
        }
        else
        {
            CheckStopTextScrolling(boxed ? syringe.boxArtistRect : syringe.artistRect, boxed ? syringe.boxArtistText : syringe.artistText,
                SyringeTextMaxWidth, TimeToMoveLevel, 0);
            CheckStopTextScrolling(boxed ? syringe.boxSongRect : syringe.songRect, boxed ? syringe.boxSongText : syringe.songText,
                SyringeTextMaxWidth, TimeToMoveLevel, 0);
        }
    }

    /// <summary>A label too wide for its place reads its text, ten blanks and its text again, and moves along without end.</summary>
    public static void CheckTextScrolling(RectNode textRect, Label text, string textData, float maxWidth)
    {
        if (text.PreferredWidth <= maxWidth)
        {
            return;
        }

        textData = textData.RemoveNewLines();
        text.Text = textData + ArtistSongHorizontalSeparator;
        // Measured with the blanks but before the second copy is added. Moving left by exactly
        // this width puts the second copy where the first began, so the restart of the loop does
        // not show.
        float width = text.PreferredWidth;
        text.Text += textData;
        textRect.KillTweens();
        float from = textRect.AnchoredX;
        // The time grows with the whole doubled text: 20 characters give 20 + 10 + 20 = 50, which
        // is 5 seconds a round.
        Tween.To(() => textRect.AnchoredX, value => textRect.AnchoredX = value, from - width, text.Text.Length * LabelScrollSecondsPerCharacter)
            .Eased(Ease.Linear).Delayed(LabelScrollDelay).Looped().Unscaled().WithTarget(textRect);
    }

    /// <summary>Brings a scrolling label back to its place.</summary>
    public static void CheckStopTextScrolling(RectNode textRect, Label text, float maxWidth, float duration, float defaultPos)
    {
        // A label that has rolled still holds its doubled text, so it counts as too wide here; one
        // that fits was never moved and is left alone.
        if (text.PreferredWidth <= maxWidth)
        {
            return;
        }

        textRect.KillTweens();
        Tween.To(() => textRect.AnchoredX, value => textRect.AnchoredX = value, defaultPos, duration).Eased(Ease.InExpo).Unscaled().WithTarget(textRect);
    }
}
