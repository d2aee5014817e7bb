using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Timing;

namespace Corvelle.Menus;

// Moving the selection, scrolling, the cursor sound, the rows that the running level or the set-up hides, the pane's
// description and what the screen reader says.
public sealed partial class PauseMenuMode
{
    private const float TopCursorSemitones = 4;
    private const float CursorSemitoneSpan = 10;

    /// <summary>
    /// The selected row. A step of one moves round the ends and over hidden rows; a longer jump goes straight there.
    /// </summary>
    public int CurrentContentIndex
    {
        get => _currentContentIndex;
        set => SelectIndex(value);
    }

    /// <summary>The scroll position: 1 shows the top of the list and 0 its bottom.</summary>
    public float ScrollbarValue
    {
        get => scrollbarValue;
        set
        {
            scrollbarValue = Math.Clamp(value, 0, 1);
            float overflow = Math.Max(0, (CurrentActiveContentsLength * ContentHeight) - ViewHeight);
            scrollRectContainer.AnchoredY = (1 - scrollbarValue) * overflow;
            float trackHeight = verticalScrollbar.Height;
            float handleHeight = scrollbarHandle.Height;
            scrollbarHandle.AnchoredY = -(1 - scrollbarValue) * (trackHeight - handleHeight);
        }
    }

    /// <summary>The rows one can see and reach: those of the current tab and the selector row, or of the page.</summary>
    public int CurrentActiveContentsLength => hasCategories
        ? (CurrentCategory.container?.Children.Count(child => child.Active) ?? 0) + 1
        : contentContainer.Children.Count(child => child.Active);

    /// <summary>The row object of an index of the current tab; the selector row on a page with tabs is index 0.</summary>
    public RectNode? RowAt(int index) =>
        index >= 0 && index < contentsDataList.Count ? contentsDict.GetValueOrDefault(contentsDataList[index].name) : null;

    /// <summary>The pitch of the cursor sound on a row, from +4 semitones at the top to -6 at the bottom.</summary>
    public static float CursorSemitones(int index, int count) =>
        count <= 1 ? TopCursorSemitones : TopCursorSemitones - (CursorSemitoneSpan * index / (count - 1));

    /// <summary>Where the list scrolls to for a row: it keeps three rows above and below the selection in sight.</summary>
    public static float ScrollTarget(int index, int length) => index >= length - MinContentIndexToScroll ? 0
        : index < MinContentIndexToScroll + 1 ? 1
        : 1 - ((index - MinContentIndexToScroll) / (float)(length - (2 * MinContentIndexToScroll)));

    public bool RowIsVisible(int index) => RowAt(index) is { Active: true };

    private void SelectIndex(int value)
    {
        lastIndex = _currentContentIndex;
        if (RowIsArrows(lastIndex) is { canChangeContentValue: true } leaving && usesLevelDetail
            && contentsDataList[lastIndex].needsConfirmation)
        {
            leaving.Initialize(this, contentsDataList[lastIndex]);
        }

        if (OnSelectorRow(lastIndex))
        {
            SetCategoriesIcon(false);
        }

        _currentContentIndex = StepOverHidden(lastIndex, value);
        if (OnSelectorRow(_currentContentIndex))
        {
            SetCategoriesIcon(true);
        }

        if (RowIsArrows(_currentContentIndex) is { canChangeContentValue: false } locked)
        {
            if (!locked.showedGlitchOnce)
            {
                locked.showedGlitchOnce = true;
                locked.ShowDisabledIcon();
            }

            locked.PlayGlitchAnimation();
        }

        PlayCursorSound();
        ScrollTo(_currentContentIndex);
        MoveSelectedContentRect(moveSelectorInstantly);
        PrepareDataToUpdateLevelDetail();
        if (lastIndex != _currentContentIndex && IsCurrentPage)
        {
            CheckButtonsVisibility();
            SayCurrentContent(CurrentContentData, _currentContentIndex + 1, contentsDataList.Count - hiddenContent);
        }
    }

    private int StepOverHidden(int from, int value)
    {
        int count = contentsDataList.Count;
        int step = from - value;
        if (count == 0)
        {
            return 0;
        }

        if (step is not (1 or -1))
        {
            return Math.Clamp(value, 0, count - 1);
        }

        int index = value;
        for (int tries = 0; tries < count; tries++)
        {
            index = index >= count ? 0 : index < 0 ? count - 1 : index;
            if (RowIsVisible(index))
            {
                return index;
            }

            index -= step;
        }

        return from;
    }

    private bool IsCurrentPage => parentPauseMenu.currentMode == this;

    private bool OnSelectorRow(int index) => hasCategories && index == 0;

    private PauseModeContentArrows? RowIsArrows(int index) =>
        index >= 0 && index < contentsDataList.Count ? contentArrowsDict.GetValueOrDefault(contentsDataList[index].name) : null;

    private void PlayCursorSound()
    {
        if (!changeIndexWithSound)
        {
            changeIndexWithSound = true;
            return;
        }

        float semitones = CursorSemitones(_currentContentIndex, contentsDataList.Count);
        if (OnSelectorRow(_currentContentIndex))
        {
            PlayCategorySFX(CurrentCategory.modeName);
            semitones = TopCursorSemitones;
        }

        PlayPagerSound("sndPagerCursorMove", CVUtils.PitchSemitonesToPercent(semitones));
    }

    public static void PlayPagerSound(string sound, float pitch = 1) =>
        scrConductor.PlayImmediatelyIgnoringTimeScale(sound, 1, CVUtils.GetMixerGroup(MixerPath.PauseMenu), pitch);

    private void ScrollTo(int index)
    {
        float target = ScrollTarget(index, CurrentActiveContentsLength);
        scrollbarTween?.Kill();
        if (moveSelectorInstantly)
        {
            ScrollbarValue = target;
            return;
        }

        scrollbarTween = Tween.To(() => ScrollbarValue, value => ScrollbarValue = value, target, SelectedContentAnimDuration)
            .Eased(Ease.OutExpo).Unscaled().WithTarget(scrollRectContainer);
    }

    /// <summary>Glides the band to the selected row, or puts it there at once.</summary>
    public void MoveSelectedContentRect(bool atOnce)
    {
        if (RowAt(_currentContentIndex) is not { } row)
        {
            return;
        }

        float y = RowTop(row);
        if (atOnce)
        {
            selectedContent.KillTweens();
            selectedContent.AnchoredPosition = new Vector2(0, y);
            moveSelectorInstantly = false;
            return;
        }

        selectedContent.KillTweens();
        Tween.To(() => selectedContent.AnchoredY, value => selectedContent.AnchoredY = value, y, SelectedContentAnimDuration)
            .Eased(Ease.OutExpo).Unscaled().WithTarget(selectedContent);
    }

    /// <summary>Where a row stands in the scrolled column, as a y from its top.</summary>
    private float RowTop(RectNode row) => row == categorySelectorContainer || !hasCategories ? row.AnchoredY : row.AnchoredY - ContentHeight;

    /// <summary>Stacks the visible rows of every tab from the top and sizes the scrolled column to them.</summary>
    public void LayoutRows()
    {
        foreach (Category category in categories)
        {
            RectNode container = category.container ?? contentContainer;
            float y = 0;
            foreach (Node child in container.Children)
            {
                if (child is RectNode row && child.Active)
                {
                    row.AnchoredY = y;
                    y -= ContentHeight;
                }
            }
        }

        scrollRectContainer.Height = Math.Max(ViewHeight, CurrentActiveContentsLength * ContentHeight);
        UpdateSeparators();
        CheckScrollingFunctionality();
    }

    /// <summary>Shows the scroll bar only on lists longer than the screen, with a handle as long as the part in sight.</summary>
    public void CheckScrollingFunctionality()
    {
        int length = CurrentActiveContentsLength;
        bool scrolls = length > VisibleRows;
        verticalScrollbar.Active = scrolls;
        verticalScrollbar.SiblingIndex = int.MaxValue;
        if (scrolls)
        {
            scrollbarHandle.Span(new Vector2(0, 1), new Vector2(1, 1));
            scrollbarHandle.SetOffsets(new Vector2(0, -verticalScrollbar.Height * ViewHeight / (length * ContentHeight)), Vector2.Zero);
        }

        ScrollbarValue = scrolls ? ScrollbarValue : 1;
    }

    public void UpdateSeparators()
    {
        int shown = CurrentActiveContentsLength;
        for (int i = 0; i < separators.Count; i++)
        {
            separators[i].Active = i < shown;
            separators[i].AnchoredY = -((i + 1) * ContentHeight) + SeparatorHeight;
        }
    }

    /// <summary>Shows or hides rows of the current tab.</summary>
    public void ToggleContents(bool enable, params PauseContentName[] names)
    {
        foreach (PauseContentName name in names)
        {
            if (contentsDict.TryGetValue(name, out RectNode? row))
            {
                row.Active = enable;
            }
        }

        LayoutRows();
    }

    /// <summary>Hides the rows that the running level does not allow, or that this run of the set-up does not need.</summary>
    public void CheckButtonsVisibility()
    {
        hiddenContent = 0;
        if (modeName is PauseModeName.Game or PauseModeName.DogMode && scnGame.instance is { currentLevel: { } level } game)
        {
            SetRowVisible(skip, game.levelIsSkippable);
            SetRowVisible(restart, game.levelIsRestartable);
            SetRowVisible(quit, game.levelIsQuittable);
            SetRowVisible(restartFromCheckpoint, level.checkpointBarsDesc is [.., int earliest] && conductor.barNumber > earliest);
        }
        else if (modeName == PauseModeName.FirstTimeSetup)
        {
            if (PauseMenuContentData.usesConsoleWindowMovement)
            {
                SetRowVisible(streamerMode, false);
                SetRowVisible(windowMovement, false);
            }
            else
            {
                bool forced = Persistence.GetForceFirstTimeSetup();
                SetRowVisible(streamerMode, !forced);
                SetRowVisible(windowMovement, forced);
            }
        }

        LayoutRows();
    }

    private void SetRowVisible(RectNode? row, bool visible)
    {
        if (row is null)
        {
            return;
        }

        row.Active = visible;
        if (!visible)
        {
            hiddenContent++;
        }
    }

    /// <summary>Describes the selected row in the pane beside the pager.</summary>
    public void PrepareDataToUpdateLevelDetail()
    {
        if (!usesLevelDetail || !IsCurrentPage || contentsDataList.Count == 0)
        {
            return;
        }

        PauseMenuContentData content = CurrentContentData;
        string key = content.name switch
        {
            PauseContentName.Back => parentPauseMenu.firstModeName == PauseModeName.MainMenuSettings ? "backMainMenu" : "backPauseMenu",
            PauseContentName.WindowMovement when PauseMenuContentData.usesConsoleWindowMovement => "WindowMovementConsole",
            _ => content.name.ToString(),
        };
        PauseModeContentArrows? arrows = CurrentContentArrows;
        string value = parentPauseMenu.GetSettingDetailValue(content, arrows);
        parentPauseMenu.UpdateLevelDetail(CVString.Get("pauseMenu.levelDetail." + key), value, content.needsConfirmation);
    }

    /// <summary>Tells the screen reader which row is selected, what it holds and how to work it.</summary>
    public void SayCurrentContent(PauseMenuContentData content, int itemIndex, int itemsLength)
    {
        if (skipNarration)
        {
            skipNarration = false;
            return;
        }

        if (content.name == PauseContentName.CategorySelector)
        {
            Narration.Say(titleText.Text, NarrationCategory.Navigation, currentCategoryIndex + 1, categories.Count, ElementType.Tab,
                actions: [NarrationActionName.ToChangeHorizontal, NarrationActionName.ToNavigateVertical, NarrationActionName.ToGoBack]);
            return;
        }

        if (hasCategories)
        {
            itemIndex--;
            itemsLength--;
        }

        string speech = CVString.Get("pauseMenu." + content.name);
        string value = "";
        ElementType element;
        NarrationActionName[] hints;
        switch (content.valueType)
        {
            case PauseContentValueType.None or PauseContentValueType.ModeChanger:
                element = ElementType.Button;
                hints = [NarrationActionName.ToSelect, NarrationActionName.ToGoBack, NarrationActionName.ToNavigateVertical];
                break;
            case PauseContentValueType.String or PauseContentValueType.Int or PauseContentValueType.Bool
                or PauseContentValueType.LanguageLocalization or PauseContentValueType.Resolution or PauseContentValueType.Defibrillator
                or PauseContentValueType.WindowMovement or PauseContentValueType.AccessibilityScope
                or PauseContentValueType.NarrationReportPosition or PauseContentValueType.DiscordPresence:
                element = ElementType.Selection;
                value = parentPauseMenu.usingOptionDetail
                    ? CVUtils.RemoveRichTextColorTags(parentPauseMenu.detailValue.Text)
                    : contentArrowsDict.GetValueOrDefault(content.name)?.valueText.Text ?? "";
                hints = content.needsConfirmation
                    ? [NarrationActionName.ToConfirm, NarrationActionName.ToChangeHorizontal, NarrationActionName.ToNavigateVertical, NarrationActionName.ToGoBack]
                    : [NarrationActionName.ToChangeHorizontal, NarrationActionName.ToNavigateVertical, NarrationActionName.ToGoBack];
                break;
            default:
                Log.Error(string.Format("New value type {0} was not added", content.valueType));
                element = ElementType.None;
                hints = [];
                break;
        }

        string description = "";
        if (usesLevelDetail)
        {
            description = CVUtils.RemoveRichTextColorTags(parentPauseMenu.detailDescription.Text);
            if (parentPauseMenu.usingOptionDetail && value != "")
            {
                description = description.Replace(value, "");
            }
        }

        if (content.needsConfirmation)
        {
            description += " " + CVString.Get("pauseMenu.levelDetail.pressToConfirm");
        }

        Narration.Say(speech, NarrationCategory.Navigation, itemIndex, itemsLength, element, value, description, actions: hints);
    }

    /// <summary>Selects the first row of that item in the current tab and acts on it; false when there is no such visible row.</summary>
    public bool SelectFirstContentWithName(PauseContentName name)
    {
        int index = contentsDataList.FindIndex(content => content.name == name);
        if (index < 0 || RowAt(index) is not { Active: true })
        {
            return false;
        }

        if (name == PauseContentName.Back)
        {
            skipNarration = true;
        }

        CurrentContentIndex = index;
        StartRoutine(SelectContent(-1));
        return true;
    }
}
