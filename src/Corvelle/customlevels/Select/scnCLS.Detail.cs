/*
 * Fills the detail panel for the level the player has stopped on, plays its preview and handles
 * selecting, unwrapping and letting go. SendLevelDataToLevelDetail is the centre: it waits, reads
 * the current level, loads missing files through DesktopLevelLoader, then shows data or errors and
 * allows selection. It starts PlayLevelPreviewAudioClip as a routine of its own. These routines
 * are kept in detailRefresh, pendingFileLoad and previewPlay, so that a step of the carousel can
 * stop them. SelectLevel and DeselectLevel hold input back while MoveLevelsSyringe moves the arc.
 */
using Corvelle.Core;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.CustomLevels;

// Handing the current level to the detail panel once the player has stopped on it, its preview song, and selecting it.
public partial class scnCLS
{
    /// <summary>
    /// On selection the other syringes move 60 to the left of their arc position, while the current
    /// one moves 26 to the right before its push.
    /// </summary>
    private const float SelectedOthersOffset = 60;
    private const float SelectedCurrentOffset = 26;
    private const float SelectionStagger = 0.05f;
    private const float PushDistance = 15;

    /// <summary>Refreshes the panel after a wait, stopping the refresh before it.</summary>
    public void RestartDetailRefresh(float timeToUpdate)
    {
        detailRefresh?.Stop();
        detailRefresh = StartRoutine(SendLevelDataToLevelDetail(false, timeToUpdate));
    }

    /// <summary>Shows the current level in the panel: its data and preview song, its errors, or the box of a new level.</summary>
    public IEnumerable<Wait> SendLevelDataToLevelDetail(bool loadingLevelsData, float timeToUpdate)
    {
        // Zero or a negative time skips both the noise and the wait. The level is read only after
        // the wait, so it is the one current at that moment.
        if (timeToUpdate > 0)
        {
            ShowDetailStaticNoise = true;
            yield return Wait.RealSeconds(timeToUpdate);
        }

        CustomLevel? syringe = CurrentLevel;
        CustomLevelData? level = CurrentLevelData;
        syringe?.ToggleSyringeUsb(true, false);
        detail.ChangeChickenAnimation(LevelDetail.ChickenAnimName.Idle);
        previewSongPlayer.Stop(0);
        previewPlay?.Stop();
        if (syringe is null || level is null)
        {
            ShowDetailStaticNoise = false;
            yield break;
        }

        // A boxed level gets no files, errors or preview, but it can be selected, since the main
        // press is what unwraps it.
        if (syringe.Boxed)
        {
            detail.ShowNeverSelected(level);
            ShowDetailStaticNoise = false;
            canSelectLevel = true;
            detail.ToggleRankTicket(Rank.NotAvailable);
            yield break;
        }

        if (!level.isLegacyLevel)
        {
            // Remembered from before the loading, which can itself create the pending data; the
            // later tests need to know whether the entry was there at the start.
            bool hasPending = CurrentLevelPendingData is not null;
            if (!hasPending)
            {
                currentLevelErrors = FindCurrentLevelErrors();
            }

            // Two cases load files: nothing is held and the settings have no errors, which loads
            // everything, or an entry without a clip is held, which loads only the song.
            if (!hasPending && currentLevelErrors.Count == 0 || CurrentLevelPendingData is { clip: null })
            {
                pendingFileLoad?.Stop();
                IEnumerable<Wait> loading = DesktopLevelLoader.LoadPendingLevelFiles(level, onlyPreviewSong: hasPending);
                pendingFileLoad = StartRoutine(loading);
                yield return Wait.For(pendingFileLoad);
            }

            if (CurrentLevelPendingData is null || (!hasPending && currentLevelErrors.Count > 0))
            {
                detail.ShowErrorLoadingData(level, currentLevelErrors);
                // A level with errors can still be selected.
                canSelectLevel = true;
                ShowDetailStaticNoise = false;
                yield break;
            }

            // Runs beside this routine, so the panel is filled without waiting for the preview to
            // start.
            previewPlay = StartRoutine(PlayLevelPreviewAudioClip(level.settings.previewSongStartTime, level.settings.previewSongDuration));
        }

        detail.ShowLevelData(level, level.isLegacyLevel ? null : CurrentLevelPendingData);
        // While the library is loading, the noise stays on after the data has been shown.
        if (!loadingLevelsData)
        {
            ShowDetailStaticNoise = false;
        }

        canSelectLevel = true;
    }

    /// <summary>Plays the current level's preview once its song has been read, and puts the beat clock on its tempo.</summary>
    public IEnumerable<Wait> PlayLevelPreviewAudioClip(float startTime, float duration)
    {
        // An entry without a clip means the song is still to come. The loop also ends when the
        // entry is gone, and the test below then leaves without playing.
        while (CurrentLevelPendingData is { clip: null })
        {
            yield return Wait.NextFrame;
        }

        if (CurrentLevelPendingData is not { clip: { } clip } || CurrentLevel is not { } syringe)
        {
            yield break;
        }

        previewSongPlayer.Stop(0);
        previewSongPlayer.Play(clip, startTime, duration, isCLS: true);
        // The pitch changes the tempo of the song, so the beat clock takes the same factor: 120
        // beats per minute at speed 1.5 become 180.
        previewSongPlayer.audioSource.Pitch = detail.GetCurrentLevelSpeed;
        bpmManager.SetBpm(syringe.bpm * detail.GetCurrentLevelSpeed, syringe.offset * 1000);
    }

    /// <summary>The setting errors of the current level that the panel can show, once each.</summary>
    public List<LevelErrorName> FindCurrentLevelErrors() => CurrentLevelData is { } level
        ? [.. LevelValidation.GetSharedErrors(LevelErrorContainer.Default.GetErrorsToCheck(),
            LevelValidation.GetLevelSettingsErrors(level.path, level.settings)).Distinct()]
        : [];

    /// <summary>The main press: an opened level is selected; a boxed one is unwrapped and stays unselected.</summary>
    public IEnumerable<Wait> SelectLevel()
    {
        CanReceiveInput = false;
        if (CurrentLevel is not { Level: { } level } syringe)
        {
            CanReceiveInput = true;
            yield break;
        }

        if (!syringe.Boxed)
        {
            SelectedLevel = true;
            ShowKeyHints(LibraryDetailShortcuts);
            MoveLevelsSyringe(true, true);
            detail.SelectLevel(level);
            // Input returns and the description starts to move only after the selection movement
            // has had its time.
            yield return Wait.RealSeconds(ToggleLevelSelectionDuration);
            CanReceiveInput = true;
            detail.MoveDescription();
            yield break;
        }

        // The stored rank records that the level has been opened, and the syringe's own rank is
        // set with it so that the two agree.
        Persistence.SetCustomLevelRank(level.Hash, Rank.NotFinished, GC.NormalLevelSpeed);
        syringe.CurrentRank = Rank.NotFinished;
        syringe.PlayUnwrapAnimation();
        // The labels of the opened syringe take over from those on the box, so they are put in
        // place and start to roll if they are too wide.
        CustomLevel.SetTextAnchoredPosition(syringe.artistText, syringe.artistRect);
        CheckTextScrolling(syringe.artistRect, syringe.artistText, level.settings.artist, SyringeTextMaxWidth);
        CustomLevel.SetTextAnchoredPosition(syringe.songText, syringe.songRect);
        CheckTextScrolling(syringe.songRect, syringe.songText, level.settings.song, SyringeTextMaxWidth);
        Narration.Set(CVString.Get("customLevelSelect.unwrapping"), ElementType.VerticalList, levelsData.Count);
        NarrateCurrentLevel();
    }

    /// <summary>Lets the selected level go; after a deletion its syringe has already left the arc.</summary>
    public IEnumerable<Wait> DeselectLevel(bool deletedLevel)
    {
        CanReceiveInput = false;
        SelectedLevel = false;
        ShowKeyHints(LibraryDefaultShortcuts);
        MoveLevelsSyringe(false, !deletedLevel);
        detail.DeselectLevel();
        // After a deletion CloseDeletedLevelGap does the narration, once the next level is
        // current.
        if (!deletedLevel)
        {
            Narration.Set(CVString.Get("customLevelSelect.ward.library"), ElementType.VerticalList, levelsData.Count);
            NarrateCurrentLevel();
        }

        yield return Wait.RealSeconds(ToggleLevelSelectionDuration);
        CanReceiveInput = true;
    }

    /// <summary>On selection the others step aside, the nearest first, and the current one pushes into the panel.</summary>
    public void MoveLevelsSyringe(bool selectingLevel, bool moveCurrentSyringe)
    {
        CustomLevel? current = CurrentLevel;
        foreach (CustomLevel syringe in visibleLevels)
        {
            syringe.StopMove();
            // The target comes from the slot and not from where the syringe happens to be, so an
            // interrupted movement leaves no drift.
            Vector2 arc = syringe.GetPosition();
            if (syringe != current)
            {
                // Each slot of distance delays the start by 0.05 seconds: slot 2 with the current
                // syringe in slot 5 waits 0.15. Without a current syringe the distance is counted
                // from the middle slot.
                int distance = Math.Abs(syringe.currentPositionIndex - (current?.currentPositionIndex ?? MaxHalfLength));
                syringe.rect.KillTweens();
                // The killed tween may have left the syringe between two slots, and the new one
                // moves it only sideways, so the height is set directly.
                syringe.rect.AnchoredY = arc.Y;
                TweenX(syringe.rect, arc.X - (selectingLevel ? SelectedOthersOffset : 0), ToggleLevelSelectionDuration)
                    .Eased(Ease.OutBack).Delayed(SelectionStagger * distance);
                continue;
            }

            if (!moveCurrentSyringe)
            {
                continue;
            }

            float target = arc.X;
            if (selectingLevel)
            {
                // Cleared on selection and set when the push begins. A level let go before that
                // skips the nudge back, because the panel has not been pushed yet.
                finishedSyringeDetailFirstPartAnim = false;
                target += SelectedCurrentOffset;
            }
            else if (finishedSyringeDetailFirstPartAnim)
            {
                syringe.ToggleLiquidPressing(false, false);
                detail.Nudge(goingRight: false);
            }

            syringe.rect.KillTweens();
            TweenX(syringe.rect, target, 0.3f).Eased(selectingLevel ? Ease.InBack : Ease.OutBack, 6).OnComplete(() =>
            {
                if (selectingLevel)
                {
                    SyringeDetailMovement(syringe.rect, target, 0.3f, goingRight: true);
                    detail.Nudge(goingRight: true);
                    syringe.ToggleLiquidPressing(true, false);
                }
            });
        }
    }

    /// <summary>A push of a box to one side and back, as if struck.</summary>
    public void SyringeDetailMovement(RectNode rect, float startXPos, float duration, bool goingRight)
    {
        rect.KillTweens();
        // The push out takes 30 percent of the time and the return 70: with 0.3 seconds that is
        // 0.09 and 0.21. The flag is set as the first part starts, not when it ends.
        Tween.Sequence().Unscaled().WithTarget(rect)
            .Append(TweenX(rect, startXPos + (goingRight ? PushDistance : -PushDistance), 0.3f * duration).Eased(Ease.OutQuad)
                .OnStart(() => finishedSyringeDetailFirstPartAnim = true))
            .Append(TweenX(rect, startXPos, 0.7f * duration).Eased(Ease.OutBack));
    }

    /// <summary>Says the current level: a new one by its box, an opened one with its difficulty, rank and modes.</summary>
    public void NarrateCurrentLevel()
    {
        if (CurrentLevelData is not { } level)
        {
            return;
        }

        CVLevelSettings settings = level.settings;
        // Colour tags are markup for the labels and would otherwise end up in the spoken text.
        string song = settings.song.RemoveRichTextColorTags(), artist = settings.artist.RemoveRichTextColorTags();
        string text;
        NarrationActionName[] actions = [NarrationActionName.ToSelect, NarrationActionName.ToNavigateVertical,
            NarrationActionName.ToSearchCustomLevels, NarrationActionName.ToGoBack];
        if (CustomLevel.IsBoxed(level))
        {
            text = CVString.Get("customLevelSelect.unopenedLevel").Replace("[song]", song).Replace("[artist]", artist)
                .Replace("[pressToOpen]", CVString.Get(LevelDetail.NeverSelectedTextKey));
            actions = [NarrationActionName.ToUnwrap, NarrationActionName.ToNavigateVertical, NarrationActionName.ToGoBack];
        }
        else if (level.isLegacyLevel || CurrentLevelPendingData is not null || FindCurrentLevelErrors().Count == 0)
        {
            // Reached by legacy levels, levels with pending data and levels without setting
            // errors; the errors are searched for only when the first two do not apply. The rank
            // is the one for the speed now set in the panel.
            Rank rank = level.RankAt(detail.GetCurrentLevelSpeed);
            string rankText = rank == Rank.NotFinished || !rank.isNormalRank
                ? CVString.Get("customLevelSelect.unplayed")
                : CVString.Get("customLevelSelect.bestRank").Replace("[rank]", CVString.Get("narration.rank." + rank));
            text = CVString.Get("customLevelSelect.unwrappedLevel").Replace("[song]", song).Replace("[artist]", artist)
                .Replace("[difficulty]", CVString.Get("enum.LevelDifficulty." + settings.difficulty)).Replace("[rank]", rankText)
                .Replace("[author]", settings.author.RemoveRichTextColorTags())
                .Replace("[playerModes]", CVString.Get("enum.LevelPlayMode." + settings.canBePlayedOn));
        }
        else
        {
            text = CVString.Get("customLevelSelect.errorLevel").Replace("[song]", song).Replace("[artist]", artist)
                .Replace("[error]", CVString.Get("customLevelSelect.errorLoadingLevel") + " " + CVString.Get("customLevelSelect.checkDetails"));
        }

        // The index starts at 0 and the spoken position at 1.
        Narration.Say(text, NarrationCategory.Navigation, currentLevelIndex + 1, levelsData.Count, ElementType.None, actions: actions);
    }
}
