/*
 * Builds the tabs of a page, switches between them and moves whole pages in and out.
 * BuildCategories turns the page's plain items into the first tab and each mode-changing item into
 * a further one, with icons in a selector row that the tabs share. Rows, values and titles are
 * read through currentCategoryIndex, so code that fills a tab or selects in it must point the
 * index there first. Arrow input and icon clicks both end in ChangeCategory, which swaps two
 * columns sideways. Show and Hide move the page itself with the same Slide tween and need a page
 * that Initialize has filled.
 */
using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

// Tabs: a row of icons at the top of the page, switched with left and right, each tab a column of its own that slides in.
public sealed partial class PauseMenuMode
{
    /// <summary>Each tab's own pitch for its sound, in semitones, away from the editor and in it.</summary>
    private static readonly Dictionary<PauseModeName, (float Game, float Editor)> CategorySemitones = new()
    {
        [PauseModeName.AccessibilitySettings] = (1, 1),
        [PauseModeName.AudioSettings] = (-2, -2),
        [PauseModeName.AdvancedSettings] = (6, 6),
        [PauseModeName.DefaultCategory] = (-6, -9),
        [PauseModeName.GameGeneralSettings] = (0, -6),
    };

    /// <summary>The selector row at the top of a page with tabs, which the page declares itself.</summary>
    public static PauseMenuContentData CategorySelectorItem() => new() { name = PauseContentName.CategorySelector };

    /// <summary>
    /// Initialize calls this once modeWidth is known, since the columns and the selector row take
    /// their width from it. A page with five plain items and two mode changers gives three tabs:
    /// the first with six entries, counting the selector item, and one for each changer's target.
    /// </summary>
    private void BuildCategories(PauseMenuModeData modeData, PauseMenuData data, List<PauseMenuContentData> contents)
    {
        PauseMenuContentData selectorItem = CategorySelectorItem();
        var first = new Category
        {
            modeName = PauseModeName.DefaultCategory,
            localizationKey = modeData.defaultCategoryLocalizationKey,
            contentsDataList = [selectorItem, .. contents.Where(content => content.valueType != PauseContentValueType.ModeChanger)],
        };
        categories = [first];
        foreach (PauseMenuContentData changer in contents.Where(content => content.valueType == PauseContentValueType.ModeChanger))
        {
            PauseModeName target = changer.targetMode;
            categories.Add(new Category
            {
                modeName = target,
                localizationKey = data.GetModeByName(target)?.localizedText ?? "",
                contentsDataList = [selectorItem, .. data.GetModeContents(target) ?? []],
            });
        }

        categorySelectorContainer = contentContainer.AddRect("CategorySelector").Place(Anchor.UpperLeft, 0, 0, modeWidth, ContentHeight);
        categorySelectorContainer.AddImage(Color.Clear).Named("HitArea");
        categorySelector = PauseModeCategorySelector.Create(categorySelectorContainer);
        categorySelector.Initialize(modeWidth, ContentHeight, this);
        RectNode all = contentContainer.AddRect("Categories Container").Place(Anchor.UpperLeft, 0, -ContentHeight, modeWidth, ContentHeight);
        for (int i = 0; i < categories.Count; i++)
        {
            Category category = categories[i];
            RemoveSteamDeckOptions(category.contentsDataList);
            category.contentsDict[PauseContentName.CategorySelector] = categorySelectorContainer;
            // The first tab goes by DefaultCategory, so its icon is looked up under the page's own
            // mode instead.
            PauseModeName iconMode = i == 0 ? modeName : category.modeName;
            (category.icon, category.iconShadow) = categorySelector.AddIcon(data.GetModeByName(iconMode)?.categoryIcon, iconMode);
            PauseModeName tab = category.modeName;
            category.icon.OnClick(() =>
            {
                changeIndexWithSound = false;
                ChangeCategory(tab);
            });
            // Each column starts one page width to the right, out of sight; after the loop only
            // the first is brought to 0.
            category.container = all.AddRect(category.modeName + " Container")
                .Place(Anchor.UpperLeft, modeWidth, 0, modeWidth, ContentHeight * category.contentsDataList.Count);
            // SetupCategory and AddRow file their rows under CurrentCategory, so the index has to
            // follow the loop and is put back to 0 afterwards.
            currentCategoryIndex = i;
            SetupCategory(category.container, category.contentsDataList);
        }

        currentCategoryIndex = 0;
        first.container!.AnchoredX = 0;
        titleKey = first.localizationKey;
        SetCategoriesIcon(false);
    }

    /// <summary>Left and right: the selected row's value, or on the selector row the tab, round the ends.</summary>
    public void ChangeContentValue(int direction, bool finerChange)
    {
        // The selector row has no entry in contentArrowsDict and so falls through to the tab
        // switch. A plain button falls through as well, and nothing happens for it.
        if (CurrentContentArrows is { } arrows)
        {
            arrows.ChangeContentValue(direction, finerChange);
            return;
        }

        if (OnSelectorRow(CurrentContentIndex))
        {
            // Adding the count before the second remainder keeps a step to the left in range: with
            // 4 tabs, from tab 0 and direction -1, -1 % 4 is -1, plus 4 is 3, the last tab.
            int next = ((currentCategoryIndex + direction) % categories.Count + categories.Count) % categories.Count;
            ChangeCategory(categories[next].modeName);
        }
    }

    public void ChangeCategory(PauseModeName categoryName)
    {
        int next = categories.FindIndex(category => category.modeName == categoryName);
        // A name without a tab gives -1, and the current tab has nowhere to slide.
        if (next < 0 || next == currentCategoryIndex)
        {
            return;
        }

        // PlayCursorSound skips one sound and raises the flag again, so only this jump to the
        // selector row is silent. The jump comes before the tab index changes because the setter
        // looks rows up in the tab being left.
        changeIndexWithSound = false;
        CurrentContentIndex = 0;
        // From tab 1 to tab 3 side is 1: the old column leaves towards -modeWidth and the new one
        // starts at +modeWidth. Going back, both signs turn.
        int side = next > currentCategoryIndex ? 1 : -1;
        Slide(CurrentCategory.container!, -side * modeWidth);
        SetCategoriesIcon(false);
        currentCategoryIndex = next;
        PlayCategorySFX(categoryName);
        // The rebuild works on CurrentCategory, so it must wait until the index points at the
        // audio tab, and it must come before LayoutRows stacks the new rows.
        if (categoryName == PauseModeName.AudioSettings)
        {
            RebuildAudioCategory();
        }

        RectNode container = CurrentCategory.container!;
        container.KillTweens();
        container.AnchoredX = side * modeWidth;
        Slide(container, 0);
        SetCategoriesIcon(true);
        LayoutRows();
        titleKey = CurrentCategory.localizationKey;
        titleText.Text = CVString.Get(titleKey);
        textsKeysDict[titleText] = titleKey;
        CheckCJKText(titleText);
        categorySelector?.UpdateSelector();
        // Refreshes hiddenContent, which the narration below takes off the number of rows.
        CheckButtonsVisibility();
        MoveSelectedContentRect(atOnce: true);
        SayCurrentContent(CurrentContentData, CurrentContentIndex + 1, contentsDataList.Count - hiddenContent);
    }

    /// <summary>The audio tab is built afresh each time, as its rows depend on the other audio settings.</summary>
    private void RebuildAudioCategory()
    {
        Category audio = CurrentCategory;
        // Destroying children changes the collection, so the loop walks a copy of it.
        foreach (Node child in audio.container!.Children.ToArray())
        {
            // Show writes a text into every label in textsKeysDict, so the labels of destroyed
            // rows have to leave it.
            foreach (Label label in child.GetAllInChildren<Label>(includeInactive: true))
            {
                textsKeysDict.Remove(label);
            }

            // Row counts and LayoutRows look at active children only, so an inactive row takes up
            // no place even while it still hangs in the container.
            child.Active = false;
            child.Destroy();
        }

        audio.contentsDataList = [CategorySelectorItem(), .. parentPauseMenu.pauseMenuData.GetModeContents(PauseModeName.AudioSettings) ?? []];
        RemoveSteamDeckOptions(audio.contentsDataList);
        audio.container.Height = ContentHeight * audio.contentsDataList.Count;
        // The fresh dictionary drops the old rows. The selector row lives outside this container
        // and is entered again, or RowAt(0) would find nothing.
        audio.contentsDict = new() { [PauseContentName.CategorySelector] = categorySelectorContainer! };
        audio.contentArrowsDict = [];
        SetupCategory(audio.container, audio.contentsDataList);
    }

    /// <summary>Lights every tab's icon while the selector row is selected, and otherwise all but the current one.</summary>
    public void SetCategoriesIcon(bool selected)
    {
        for (int i = 0; i < categories.Count; i++)
        {
            // With the selector row unselected, the other icons get three quarters of the ink
            // colour and a heavier shadow. The current icon is passed over here, keeping the
            // shadow it last had, and gets the full ink below.
            if (!selected && i == currentCategoryIndex)
            {
                continue;
            }

            categories[i].icon?.Color = new Color(selected ? 1 : 0.75f, selected ? 1 : 0.75f, selected ? 1 : 0.75f) * PagerStyle.Ink;
            categories[i].iconShadow?.Color = Color.Black.WithAlpha(selected ? 0.2f : 0.5f);
        }

        if (!selected && categories.Count > currentCategoryIndex)
        {
            categories[currentCategoryIndex].icon?.Color = PagerStyle.Ink;
        }
    }

    public void PlayCategorySFX(PauseModeName category)
    {
        // In the level editor scene the second number counts, so the default tab sounds 9
        // semitones down instead of 6. A mode without an entry plays at pitch 1.
        float pitch = CategorySemitones.TryGetValue(category, out var semitones)
            ? CVUtils.PitchSemitonesToPercent(currentSceneName == GC.SceneLevelEditor ? semitones.Editor : semitones.Game)
            : 1;
        PlayPagerSound("sndPagerCategory", pitch);
    }

    /// <summary>Brings the page in: from the right going forward, from the left going back, or at once.</summary>
    public void Show(bool moveWithinOneFrame, bool isReversed)
    {
        foreach ((Label label, string key) in textsKeysDict)
        {
            label.Text = CVString.Get(label == titleText ? CurrentCategory.localizationKey : key);
            label.LineSpacing = label.Layout.Lines.Length < 3 ? 1 : 0.8f;
            CheckCJKText(label);
        }

        foreach (PauseModeContentArrows arrows in contentArrowsDict.Values)
        {
            // A locked row got its value once in AddRow, so here it only has its glitches hidden.
            if (arrows.canChangeContentValue)
            {
                arrows.UpdateValue();
            }
            else
            {
                arrows.HideGlitches();
            }
        }

        if (firstTimeBeingShown && Node.IsActive)
        {
            moveSelectorInstantly = true;
            MoveSelectedContentRect(atOnce: true);
            firstTimeBeingShown = false;
        }

        rectTransform.KillTweens();
        if (moveWithinOneFrame)
        {
            rectTransform.AnchoredPosition = Vector2.Zero;
        }
        else
        {
            rectTransform.AnchoredPosition = new Vector2(isReversed ? -modeWidth : modeWidth, 0);
            Slide(rectTransform, 0);
        }

        LayoutRows();
        bool firstPage = modeName == parentPauseMenu.firstModeName;
        parentPauseMenu.ShowAnimated(usesLevelDetail, useDelay: !(usesLevelDetail && firstPage), checkRequiredControllers: false);
        // The narration reads its description from the pane, so the pane is filled first. That
        // happens only if the parent's currentMode is already this page.
        PrepareDataToUpdateLevelDetail();
        CheckButtonsVisibility();
        SayCurrentContent(CurrentContentData, CurrentContentIndex + 1, contentsDataList.Count - hiddenContent);
    }

    /// <summary>Slides the page out; a page left by going back reopens at its top.</summary>
    public void Hide(bool isReversed)
    {
        rectTransform.KillTweens();
        Tween slide = Slide(rectTransform, isReversed ? modeWidth : -modeWidth);
        if (isReversed)
        {
            // The reset waits until the page is out of sight, so nobody sees the list jump. The
            // two flags make band and scroll position move at once and without a sound, and the
            // index setter puts both back.
            slide.OnComplete(() =>
            {
                moveSelectorInstantly = true;
                changeIndexWithSound = false;
                CurrentContentIndex = 0;
            });
        }
    }

    private static Tween Slide(RectNode box, float x)
    {
        // Two tweens on one box would fight over its x, so the older one is stopped first.
        // WithTarget ties the new tween to the box for the next such call.
        box.KillTweens();
        return Tween.To(() => box.AnchoredX, value => box.AnchoredX = value, x, ChangeModeAnimationDuration)
            .Eased(ChangeModeAnimationEase).Unscaled().WithTarget(box);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Before Initialize there are no categories, and the row checks would have no tab to read.
        if (categories.Count > 0)
        {
            CheckButtonsVisibility();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        changeIndexWithSound = true;
    }
}
