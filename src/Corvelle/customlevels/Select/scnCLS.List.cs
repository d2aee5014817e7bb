/*
 * Runs the library's list from the first fill to the way back to the ward. LoadLevelsData takes
 * the levels from the state saved before play or from a folder scan, orders them, hands them to
 * ShowSyringes and ends in ToggleLevels(true), or in a small branch of its own when there are
 * none. A search holds no levels, only positions in levelsData, so that list must keep its order
 * while a search is shown. showingSearchContent says that a search is open, and searching that its
 * query is still being typed. LibraryInput sends each key press to the code for the present state.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.CustomLevels;

// The list of the library: loading and ordering it, the store of the last previews, the search, the input while it is
// open, and opening and closing it.
public partial class scnCLS
{
    public const int MaxPendingLevels = 9;

    /// <summary>
    /// A fixed culture keeps the order of titles the same whatever language the machine is set to.
    /// </summary>
    private static readonly CompareInfo TitleComparison = CultureInfo.GetCultureInfo("en-US").CompareInfo;

    private RectNode searchBar = null!, searchBox = null!, searchBackgroundButton = null!, searchBackgroundBox = null!, searchDetailContainer = null!;
    private Image searchExteriorBorder = null!;
    internal SpriteAnimation searchingIconAnim = null!;
    private TextField searchField = null!;
    internal Image searchCloseButton = null!;
    private Label levelsFoundText = null!;
    private Image searchBorder = null!;
    /// <summary>
    /// The keys of lastLevelsPendingData, oldest first. The dictionary itself gives no order to
    /// drop by, so whoever adds or removes an entry there must do the same here.
    /// </summary>
    private readonly List<string> pendingOrder = [];
    /// <summary>
    /// Set when SearchInput refuses a Return; OnLateUpdate then gives the field its focus back and
    /// clears the flag.
    /// </summary>
    private bool refocusSearch;

    /// <summary>
    /// True while the query is typed, false while its result is browsed or no search is open.
    /// Setting the value it already has still sets the focus and the detail row again; only the
    /// tweens wait for a real change.
    /// </summary>
    public bool Searching
    {
        get => searching;
        set
        {
            bool changed = searching != value;
            searching = value;
            if (value)
            {
                // Typing blocks the selection of a level, and leaving the search does not lift
                // that here, so the code that brings the list to rest has to.
                canSelectLevel = false;
            }
            else
            {
                levelsFoundText.Text = "";
            }

            searchDetailContainer.Active = value;
            // showedAnyLevel turns true when a slide of ToggleLevels ends. A search restored by
            // LoadLevelsData before that moment therefore does not take the keyboard.
            Focus.Current = value && showedAnyLevel ? searchField : null;
            if (changed)
            {
                TweenSearchBarLook(value);
            }
        }
    }

    private void BuildSearchBar(RectNode parent)
    {
        // Height 17 is the parked place of the bar, the same value ToggleSearchBar sends it back
        // to.
        searchBar = parent.AddRect("Search bar").Place(Anchor.UpperLeft, 6, 17, 150, 14);
        searchExteriorBorder = searchBar.AddImage(Theme.Plate, CLSColors.SearchExteriorBorderDefault).Named("Exterior border");
        searchExteriorBorder.Box.Fill(new Insets(-1));
        searchBorder = searchBar.AddImage(Theme.Plate, CLSColors.SearchBorderUnselected);
        searchBorder.Box.Fill();
        // The clip is 10 high (14 less 2 at each edge) and so is this box. Resting 14 below the
        // centre, it lies wholly outside the clip and stays unseen until TweenSearchBarLook raises
        // it to 0.
        searchBackgroundBox = searchBar.AddClip(new Insets(2)).AddImage(CLSColors.SearchBackground).Named("Background box").Box;
        searchBackgroundBox.Place(Anchor.MiddleCenter, 0, SearchBackgroundHiddenY, 146, 10);
        searchBox = searchBar.AddRect("Field").Fill(new Insets(2, 2, 12, 2));
        searchField = searchBox.AddTextField(CVString.Get("customLevelSelect.searchPlaceholder"));
        searchField.Node.Name = "Search field";
        searchField.Changed += _ => OnSearchTextChanged();
        searchCloseButton = searchBar.AddImage(AssetStore.Sprite(PagerStyle.Sheet + "/searchClose")).OnClick(LeaveSearchByPointer);
        searchCloseButton.Node.Name = "Close search";
        searchCloseButton.Place(Anchor.MiddleRight, -2, 0);

        // Under the bar while the query is typed: the glass at work and how many levels were found.
        searchDetailContainer = searchBar.AddRect("Search detail").Place(Anchor.UpperLeft, 1, -16, 150, 9);
        Image icon = searchDetailContainer.AddImage(AssetStore.Sprite(PagerStyle.Sheet + "/searchingIcon")).Named("Searching icon");
        icon.Place(Anchor.MiddleLeft, 0, 0);
        icon.CatchesPointer = false;
        searchingIconAnim = icon.Node.Add<SpriteAnimation>();
        searchingIconAnim.currentAnimationData = new SpriteAnimation.SpriteAnimationData
        {
            name = "searching",
            sprites = [.. AssetStore.Sheet(PagerStyle.Sheet + "/searchingIcon").Frames],
        };
        searchingIconAnim.singleSpriteDuration = SearchingIconFrameSeconds;
        levelsFoundText = searchDetailContainer.AddLabel("", Anchor.MiddleLeft, CLSColors.Dim).Sized(6, PixelFont.Load("Fonts/Caption"));
        levelsFoundText.Box.Place(Anchor.MiddleLeft, 14, 0, 136, 8);
        searchDetailContainer.Active = false;

        // A click anywhere around the bar while the query is typed also leaves the search.
        Image background = parent.AddImage(Color.Black.WithAlpha(0)).OnClick(() =>
        {
            // With a level selected, a click beside the bar does nothing; the close button, which
            // calls the same method without this test, lets the level go and leaves.
            if (!selectedLevel)
            {
                LeaveSearchByPointer();
            }
        });
        searchBackgroundButton = background.Box;
        searchBackgroundButton.Name = "Search background";
        // ToggleLevelsSearchMode switches this on for the one-column view only; left on, it would
        // catch clicks while the result is browsed.
        searchBackgroundButton.Active = false;
        // First among its siblings, it lies behind them, so the bar's own field and button get
        // their clicks before it does.
        searchBackgroundButton.SiblingIndex = 0;
    }

    /// <summary>The label that shows what is typed in the search field.</summary>
    internal Label SearchFieldText => searchField.Caption!;

    private const float WardMenuHiddenX = -129;
    private const float WardMenuLeaveSeconds = 0.3f;
    private const float SearchBackgroundHiddenY = -14;
    private const float SearchLookSeconds = 0.3f;
    private const float SearchPulseSeconds = 0.15f;
    private const float SearchingIconFrameSeconds = 0.125f;

    /// <summary>
    /// Typing lights the bar: its background rises into it, its border turns white and the border round it pulses
    /// without end; browsing or leaving puts it back to rest.
    /// </summary>
    private void TweenSearchBarLook(bool searching)
    {
        // The pulse of the outer border never ends by itself, so the old tweens must go before new
        // ones start, or two of them would write the same colour.
        searchBorder.KillTweens();
        searchBackgroundBox.KillTweens();
        searchExteriorBorder.KillTweens();
        Tween.To(() => searchBackgroundBox.AnchoredY, value => searchBackgroundBox.AnchoredY = value, searching ? 0 : SearchBackgroundHiddenY, SearchLookSeconds)
            .Eased(Ease.OutQuint).Unscaled().WithTarget(searchBackgroundBox);
        Tween.To(() => searchBorder.Color, color => searchBorder.Color = color, searching ? Color.White : CLSColors.SearchBorderUnselected, SearchLookSeconds)
            .Eased(Ease.InCirc).Unscaled().WithTarget(searchBorder);
        if (!searching)
        {
            TweenExteriorBorder(CLSColors.SearchExteriorBorderDefault, SearchLookSeconds);
            return;
        }

        // The pulse starts only once the border has reached the dark colour, because a yoyo swings
        // between its starting colour and its goal: here dark to bright and back, 0.15 seconds
        // each way.
        TweenExteriorBorder(CLSColors.SearchExteriorBorderDark, SearchPulseSeconds).OnComplete(() =>
            TweenExteriorBorder(CLSColors.SearchExteriorBorderBright, SearchPulseSeconds).Looped(Tween.Endless, LoopKind.Yoyo));
    }

    /// <summary>
    /// Naming the border as target is what lets KillTweens in TweenSearchBarLook find and end this
    /// tween.
    /// </summary>
    private ValueTween TweenExteriorBorder(Color color, float seconds) =>
        Tween.To(() => searchExteriorBorder.Color, value => searchExteriorBorder.Color = value, color, seconds)
            .Eased(Ease.InCirc).Unscaled().WithTarget(searchExteriorBorder);

    /// <summary>The bar's own buttons are the only pointer input of the screen; they leave a shown search.</summary>
    private void LeaveSearchByPointer()
    {
        // CanReceiveInput is off during slides, so a click then cannot start a second change of
        // view in the middle of the first.
        if (CanReceiveInput && showingSearchContent)
        {
            // A result level chosen on the tablet is let go first, as S does, so the tablet does not stay in its chosen look.
            if (selectedLevel)
            {
                LetGoOfSelectedLevel();
            }

            ToggleSearchMode(false, false);
        }
    }

    /// <summary>Loads the list (the saved one when coming back from play), orders it and opens the library.</summary>
    /// <param name="timeToLoadLevels">Seconds of real time to wait, with the loading words up, before the folder is read.</param>
    public IEnumerable<Wait> LoadLevelsData(float timeToLoadLevels)
    {
        // Input stays off through the whole load. The callback of the last slide turns it on
        // again, in ToggleLevels or, for an empty list, at the end of this routine.
        CanReceiveInput = false;
        showingWard = false;
        ShowWardDetail(false);
        detail.ShowLoading(true);
        Narration.Say(CVString.Get("customLevelSelect.loading"), NarrationCategory.Navigation);
        wardLEDSign.Hide();
        wardMenu.KillTweens();
        yield return Wait.For(TweenX(wardMenu, WardMenuHiddenX, WardMenuLeaveSeconds).Eased(Ease.InExpo));

        if (timeToLoadLevels > 0)
        {
            detail.ShowNoLevels(false);
            yield return Wait.RealSeconds(timeToLoadLevels);
        }

        if (CachedData.hasSavedData)
        {
            levelsData = CachedData.levelsData;
        }
        else
        {
            // The ward's own listing ends first; what it read is in the cache then, and is listed from there.
            if (scanningLibrary)
                yield return Wait.For(firstScan!);
            yield return Wait.For(ScanningLibrary());
            // Pruned before it is saved, so that the unused entries are not written out again.
            DesktopLevelLoader.RemoveUnusedLevelsCacheFromDict();
            DesktopLevelLoader.SaveCacheLevelsDict();
        }

        // A saved list is ordered again too, since a level opened in the meantime no longer
        // belongs among the never-opened ones. OrderLevels returns a new list, so the lookup of
        // the index must come after this line.
        levelsData = OrderLevels(levelsData);
        PlaySession.cameFromCustomLevelSelect = false;
        hasLoadedAnyLevel = levelsData.Count > 0;
        int index = -1;
        if (CachedData.levelFileData is { } pending)
        {
            lastLevelsPendingData[CachedData.currentLevelPath] = pending;
            pendingOrder.Add(CachedData.currentLevelPath);
            // Stays -1 when no preview was saved or the level has left the list; ShowSyringes then
            // gets no particular level to go to.
            index = levelsData.IndexOf(CachedData.currentLevelData);
        }

        string query = CachedData.searchInput;
        CustomLevelData savedLevel = CachedData.currentLevelData;
        if (query.Length == 0)
        {
            ShowSyringes(levelsData, index, true);
        }
        else
        {
            searchedOnce = false;
            // Entering the search empties the field, so the query is written afterwards. Search
            // then accepts even a query that ends in a blank, and the last call ends the typing
            // while showingSearchContent stays true: the player comes back to the browsed result,
            // not to the typing.
            ToggleSearchMode(true, true);
            // Written without the typing sound, but in the face its script wants, as typing would give it.
            searchField.SetSilently(query);
            CVString.UpdateUIText(searchField.Caption!, query, applyOutlines: false);
            Search(true, savedLevel);
            ToggleLevelsSearchMode(false, true);
        }

        // Must stay below the last read of the saved state; moved up, the query and the level to
        // return to would be lost.
        CachedData.ClearData();
        detail.ShowNoLevels(!hasLoadedAnyLevel);
        if (hasLoadedAnyLevel)
        {
            // The song of the level about to show sets the beat; until then the selector and the mascot keep still.
            detail.StopSelectorPulse();
            Focus.Current = null;
            detail.chickenAnimation.Stop();
            bpmManager.SetBpm(CurrentLevel?.bpm ?? BpmAnimationManager.DefaultBpm, 0);
            // The steps are passed on one by one, so the panel has its level before the library
            // slides in.
            foreach (Wait step in SendLevelDataToLevelDetail(true, -1))
            {
                yield return step;
            }

            yield return Wait.RealSeconds(0.1);
            CurrentLevel?.PlayPlungerIdle(true);
            ToggleLevels(true);
            yield break;
        }

        // Without levels there is nothing to slide in, so ToggleLevels is not called. This branch
        // moves the ward menu and the panel itself and gives input back in its own callback.
        ShowKeyHints(LibraryEmptyShortcuts);
        showingWard = false;
        library.Active = true;
        TweenX(wardMenu, -150, WardSelectionAnimDuration).Eased(Ease.OutExpo).OnComplete(() => wardMenu.Active = false);
        detail.ShowWard(false);
        detail.SlideTo(new Vector2(0, LevelDetail.IdleWardPos.Y), () =>
        {
            detail.ShowLoading(false);
            CanReceiveInput = true;
            detail.canReceiveInputs = true;
            detail.AnimateDetailIdle(true);
        });
        detail.NarrateIntro();
    }

    /// <summary>Never-opened levels first, then the rest, each part by song title; equal titles keep their order.</summary>
    public static List<CustomLevelData> OrderLevels(List<CustomLevelData> levels)
    {
        // Colour tags are taken out before comparing, so a coloured title sorts by its visible
        // letters and not by the tag in front of them.
        IEnumerable<CustomLevelData> Sorted(IEnumerable<CustomLevelData> part) =>
            part.OrderBy(level => level.settings.song.RemoveRichTextColorTags(), Comparer<string>.Create(TitleComparison.Compare));
        var fresh = levels.Where(CustomLevel.IsBoxed).ToList();
        // A never-opened "Zebra" thus comes before an opened "Apple", and that one before an
        // opened "Banana".
        return [.. Sorted(fresh), .. Sorted(levels.Where(level => !CustomLevel.IsBoxed(level)))];
    }

    /// <summary>Keeps the preview of a level still in the list in use; past nine levels the oldest is dropped.</summary>
    public void AddLevelFileDataToCache(Texture? image, string levelPath)
    {
        // A preview can arrive after the list has changed. It is dropped when its level is not in
        // the list now in use, which during a search is the result.
        if (CurrentLevelsData.FirstOrDefault(level => level.path == levelPath) is not { } level)
        {
            return;
        }

        lastLevelsPendingData[levelPath] = new LevelPendingData { previewImage = image, hash = level.Hash };
        // Taking the key out before adding it makes a level shown again the newest and keeps its
        // key from standing in the order twice.
        pendingOrder.Remove(levelPath);
        pendingOrder.Add(levelPath);
        // With nine entries held, a new level makes ten and the first key goes; storing one of the
        // nine again replaces its entry and drops nothing. The second test ends the loop should
        // the dictionary hold entries that the order does not know.
        while (lastLevelsPendingData.Count > MaxPendingLevels && pendingOrder.Count > 0)
        {
            lastLevelsPendingData.Remove(pendingOrder[0]);
            pendingOrder.RemoveAt(0);
        }
    }

    // ---- Search ----

    public void ToggleSearchMode(bool on, bool skipAnimations)
    {
        // Enters or leaves the search as a whole, while ToggleLevelsSearchMode only changes
        // between typing and browsing inside it.
        showingSearchContent = on;
        Searching = on;
        // A refresh still waiting would show a level chosen by its place in the list that is being
        // left.
        detailRefresh?.Stop();
        ToggleSearchBar(on, skipAnimations);
        if (on)
        {
            ShowDetailStaticNoise = false;
            // The search begins with each level as a hit, positions 0 to count - 1, which is also
            // what an empty query finds.
            searchLevelsDataIndex = [.. Enumerable.Range(0, levelsData.Count)];
            ShowKeyHints(SearchShortcuts);
            // Must be read before CurrentLevelIndex is set to 0 below, as it is the place to
            // return to when the search is left without a result.
            beforeSearchLevelIndex = currentLevelIndex;
            previewPlay?.Stop();
            CurrentLevelIndex = 0;
            // A caller that skips the animations sets the columns itself, as LoadLevelsData does.
            if (!skipAnimations)
            {
                ToggleLevelsSearchMode(true, false);
            }

            return;
        }

        levelsFoundText.Text = "";
        SelectedLevel = false;
        ShowKeyHints(LibraryDefaultShortcuts);
        int index = beforeSearchLevelIndex;
        // An empty result has no valid position, so the bounds are tested before the index is
        // used.
        bool insideResult = currentLevelIndex >= 0 && currentLevelIndex < searchLevelsDataIndex.Count;
        if ((searchedOnce || CachedData.selectedSearchedLevel) && insideResult)
        {
            // Turns a place in the result into a place in the whole library. With hits at [4, 17,
            // 30] and the second one current, index 1 gives 17, so the player stays on the level
            // found. If no result was confirmed, the level from before the search returns.
            index = searchLevelsDataIndex[currentLevelIndex];
            CachedData.selectedSearchedLevel = false;
        }

        searchedOnce = false;
        // ShowSyringes can change which syringe is current, so the old one is put away before it
        // and the new one is set up after it.
        CurrentLevel?.ToggleSyringeUsb(false, true);
        ShowSyringes(levelsData, index, false);
        if (CurrentLevel is { } current)
        {
            current.FadeOverlay(true, true);
            current.ToggleSyringeUsb(true, false);
            current.ToggleLiquidPressing(false, false);
            current.PlayPlungerIdle(true);
        }

        RestartDetailRefresh(TimeToUpdateDetail);
        if (!skipAnimations)
        {
            ToggleLevelsSearchMode(false, false);
        }
    }

    /// <summary>
    /// Moves the bar between -4, in view, and its parked 17. The field is emptied on the way in, so
    /// a new search does not begin with the last query.
    /// </summary>
    private void ToggleSearchBar(bool showing, bool skip)
    {
        searchBar.KillTweens();
        if (showing && searchField.Text.Length > 0)
        {
            searchField.Text = "";
        }

        float y = showing ? -4 : 17;
        if (skip)
        {
            searchBar.AnchoredY = y;
        }
        else
        {
            Tween.To(() => searchBar.AnchoredY, value => searchBar.AnchoredY = value, y, 0.7f).Eased(Ease.OutExpo).Unscaled().WithTarget(searchBar);
        }
    }

    /// <summary>One column while the query is typed; back on the arc to browse the result.</summary>
    public void ToggleLevelsSearchMode(bool oneColumnMode, bool skip)
    {
        if (oneColumnMode)
        {
            detail.ToggleRankTicket(Rank.NotAvailable);
        }

        ToggleCurrentSyringeScrolling(!oneColumnMode);
        if (!skip)
        {
            CLSPlaySound(oneColumnMode ? "sndLibrarySearchOpen" : "sndLibrarySearchClose");
        }

        // ToggleSearchMode has already set the same value when it is the caller; the setter tweens
        // only on a change, so the pulse does not start over.
        Searching = oneColumnMode;

        // Typing takes only Return and Escape; browsing the result on the arc takes the library's keys.
        ShowKeyHints(oneColumnMode ? SearchShortcuts : LibraryDefaultShortcuts);
        foreach (CustomLevel syringe in visibleLevels)
        {
            Vector2 arc = syringe.GetPosition();
            // Only the X differs between the two views; the height stays that of the arc, which
            // keeps the syringes in order and evenly matched.
            Vector2 target = oneColumnMode ? new Vector2(SearchModeLevelXPos, arc.Y) : arc;
            // Until the library has slid in once, the syringes are left where they are, and
            // SlideSyringes brings them to the arc.
            if (showedAnyLevel)
            {
                syringe.rect.KillTweens();
                if (skip)
                {
                    syringe.rect.AnchoredPosition = target;
                }
                else
                {
                    TweenPosition(syringe.rect, target, 0.2f).Eased(Ease.OutBack);
                }
            }

            bool current = syringe.currentDataIndex == currentLevelIndex;
            // In the one column each syringe gets the overlay state that on the arc belongs to the
            // current one alone.
            syringe.FadeOverlay(oneColumnMode || current, !skip);
            if (!oneColumnMode && current && showingSearchContent)
            {
                syringe.ToggleLiquidPressing(false, false);
                syringe.PlayPlungerIdle(true);
            }
            else
            {
                syringe.ToggleSyringeUsb(false, skip);
                syringe.PlayPlungerIdle(false);
            }
        }

        if (oneColumnMode)
        {
            searchingIconAnim.Play();
        }
        else
        {
            searchingIconAnim.Stop();
        }

        searchBackgroundButton.Active = oneColumnMode;
        if (oneColumnMode)
        {
            Narration.Say(CVString.Get("customLevelSelect.searchMode"), NarrationCategory.Navigation, Narration.NoItem, elementType: ElementType.Inputfield);
            NarrateSearchInstructions();
        }
        else
        {
            NarrateCurrentLevel();
        }
    }

    private static void NarrateSearchInstructions() =>
        Narration.Say(CVString.Get("customLevelSelect.searchInstructions"), NarrationCategory.Instruction,
            actions: [NarrationActionName.ToViewSearchResults, NarrationActionName.ToGoBack]);

    private void OnSearchTextChanged()
    {
        CVString.UpdateUIText(searchField.Caption!, searchField.Text, applyOutlines: false);
        // The cancel press ends the search in SearchInput, so a change of text that comes with it
        // must not filter a list about to be replaced.
        if (!CVInput.cancelPress)
        {
            Search(false, null);
        }

        PlayTypingSound(MixerPath.CustomLevelSelect);
    }

    /// <summary>Filters the library by the field's text; a trailing blank waits for the next character.</summary>
    public void Search(bool skippingBlankSpacesFilter, CustomLevelData? customLevelToSelect)
    {
        string query = searchField.Text.ToLower(CultureInfo.CurrentCulture);
        // The flag lifts both tests. Typing "moon " keeps the result of "moon", and "moon r"
        // filters anew. An empty query passes and finds the whole library.
        if (!skippingBlankSpacesFilter && (query.EndsWith(' ') || !showingSearchContent))
        {
            return;
        }

        // Comes first because the count below and CurrentLevelsData both read the positions it
        // stores.
        SetSearchData(query);
        levelsFoundText.Text = CVString.Get("customLevelSelect.searchLevelsFound").Replace("[levels]", searchLevelsDataIndex.Count.ToString(CultureInfo.InvariantCulture));
        levelsFoundText.Font = CustomLevel.CaptionFontFor(levelsFoundText.Text);
        Narration.Say(query + " " + levelsFoundText.Text, NarrationCategory.Navigation);
        NarrateSearchInstructions();
        List<CustomLevelData> result = CurrentLevelsData;
        // Looked up in the result, not in levelsData, because ShowSyringes counts places in the
        // list it is given. A level the query does not match gives -1.
        int index = customLevelToSelect is null ? -1 : result.IndexOf(customLevelToSelect);
        ShowSyringes(result, index, false);
        ShowWhetherTheSearchFoundAny(result.Count > 0);
    }

    /// <summary>With nothing found the panel shows no level; once the query finds levels again, it shows the current one.</summary>
    private void ShowWhetherTheSearchFoundAny(bool found)
    {
        if (found)
        {
            // Only the step from nothing found to something found needs a refresh from here.
            if (detail.NoSearchResultShown)
                RestartDetailRefresh(TimeToUpdateDetail);
            return;
        }

        // A refresh or preview still under way could bring a level or its song back over the empty
        // panel, so they are stopped first.
        detailRefresh?.Stop();
        previewPlay?.Stop();
        previewSongPlayer.Stop(0);
        ShowDetailStaticNoise = false;
        detail.ShowNoSearchResult();
    }

    /// <summary>
    /// Expects text already in lower case, because Matches compares it exactly with lowered fields.
    /// Hits keep the library's order: matches at places 1 and 3 of five give [1, 3].
    /// </summary>
    public void SetSearchData(string textToSearch)
    {
        lastSearchInput = textToSearch;
        searchLevelsDataIndex = [.. levelsData.Select((level, index) => (level, index))
            .Where(pair => Matches(pair.level, textToSearch)).Select(pair => pair.index)];
    }

    /// <summary>
    /// The whole query must stand within one field, so an artist and a title typed together do not
    /// match across the two. Missing tags count as empty text, which only an empty query matches.
    /// </summary>
    private static bool Matches(CustomLevelData level, string query) =>
        Lowered(level.settings.song).Contains(query, StringComparison.Ordinal)
        || Lowered(level.settings.artist).Contains(query, StringComparison.Ordinal)
        || Lowered(level.settings.author).Contains(query, StringComparison.Ordinal)
        || (level.settings.tags ?? "").ToLower(CultureInfo.CurrentCulture).Contains(query, StringComparison.Ordinal);

    /// <summary>
    /// LibraryInput calls this only while a search is shown. Cancel leaves the search, or goes to
    /// the tablet if a level is selected; Return goes from typing to browsing, and S goes back.
    /// </summary>
    private void SearchInput()
    {
        if (CVInput.cancelPress)
        {
            if (selectedLevel)
            {
                detail.CheckCancelOptions();
            }
            else
            {
                ToggleSearchMode(false, false);
            }
        }
        else if (searching && Keyboard.Pressed(Key.Return))
        {
            // An empty query is refused although it finds each level, so Return needs both some
            // text and a hit.
            if (searchLevelsDataIndex.Count == 0 || searchField.Text.Length == 0)
            {
                detail.ShakeContainer();
                CLSPlaySound("sndError");
                refocusSearch = true;
                return;
            }

            ShowDetailStaticNoise = true;
            ToggleLevelsSearchMode(false, false);
            RestartDetailRefresh(TimeToUpdateDetail);
            // Makes ToggleSearchMode, when the search is left, stay on the level found instead of
            // the one from before.
            searchedOnce = true;
        }
        else if (!searching && Keyboard.Pressed(Key.S))
        {
            // The level is let go first, because that puts up the library's key hints, which the
            // call below then replaces with those of the search.
            if (selectedLevel)
            {
                LetGoOfSelectedLevel();
            }

            // This does not pass through ToggleSearchBar, so the field keeps its text and the
            // query can be continued.
            ToggleLevelsSearchMode(true, false);
        }
    }

    /// <summary>
    /// S on a level selected from a search result lets it go at once, without the routine of a deselection: no sound, no
    /// wait and no syringe motion, as the syringes go to the one column anyway; the panel looks as a deselection leaves it.
    /// </summary>
    private void LetGoOfSelectedLevel()
    {
        SelectedLevel = false;
        ShowKeyHints(LibraryDefaultShortcuts);
        detail.LetGo();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (refocusSearch)
        {
            // Cleared before use, so one refused Return moves the focus once and the player can
            // leave the field afterwards.
            refocusSearch = false;
            Focus.Current = searchField;
        }
    }

    /// <summary>
    /// The tests run in order of priority and at most one acts per call: an open search first, then
    /// a selected level, then movement, and cancel last of all.
    /// </summary>
    private void LibraryInput()
    {
        // Counts the result while a search is shown, so the limits below fit the list on screen.
        int count = CurrentLevelsData.Count;
        // S on a result types the query again, also with a level selected, whose tablet would take the letter as a press.
        if (showingSearchContent && (CVInput.cancelPress || searching || Keyboard.Pressed(Key.S)))
        {
            // During typing everything ends here, so R or Home in the field does not also move the
            // list.
            SearchInput();
            return;
        }

        if (selectedLevel)
        {
            if (CVInput.cancelPress)
            {
                detail.CheckCancelOptions();
            }
            else
            {
                detail.HandleInput();
            }

            return;
        }

        // A fresh press counts only if the opposite key is not held; a held key counts only during
        // fast scrolling.
        bool down = (CVInput.downPress && !CVInput.upIsPressed) || (CVInput.downIsPressed && scrollingFaster);
        bool up = (CVInput.upPress && !CVInput.downIsPressed) || (CVInput.upIsPressed && scrollingFaster);
        if (count > 1 && !isChangingLevel && (down || up))
        {
            // With both keys held during fast scrolling both flags are true, and down wins.
            ChangeLevel(down ? -1 : 1);
        }
        else if (canSelectLevel && count > ChangeLevelPageQuantity && (CVInput.leftPress || CVInput.rightPress))
        {
            ChangeManyLevels(CVInput.leftPress ? ChangeManyLevelsOption.PreviousPage : ChangeManyLevelsOption.NextPage);
        }
        else if (canSelectLevel && count > 1 && Keyboard.Pressed(Key.Home) && currentLevelIndex != 0)
        {
            ChangeManyLevels(ChangeManyLevelsOption.First);
        }
        else if (canSelectLevel && count > 1 && Keyboard.Pressed(Key.End) && currentLevelIndex != count - 1)
        {
            ChangeManyLevels(ChangeManyLevelsOption.Last);
        }
        else if (canSelectLevel && Keyboard.Pressed(Key.S) && !showingSearchContent)
        {
            ToggleSearchMode(true, false);
        }
        else if (canSelectLevel && count > 1 && Keyboard.Pressed(Key.R))
        {
            RandomLevel();
        }
        else if (CVInput.anyPlayerPress && canSelectLevel && !isChangingLevel)
        {
            // Tested after the named keys, as a letter such as S or R can also count as a player's
            // press. A deselection still running is stopped so that it cannot undo the new
            // selection.
            deselectRoutine?.Stop();
            selectRoutine = StartRoutine(SelectLevel());
        }
        else if (CVInput.cancelPress)
        {
            ToggleLevels(false);
        }
    }

    // ---- Opening and closing the library ----

    /// <summary>Opens (true) or closes the library.</summary>
    public void ToggleLevels(bool showLevels)
    {
        // Both directions take the same path: input goes off, the slides start, and the callback
        // of detail.SlideTo sets the state that belongs to the new place.
        hidingLevels = !showLevels;
        if (!showLevels)
        {
            detailRefresh?.Stop();
            previewPlay?.Stop();
        }

        ToggleCurrentSyringeScrolling(showLevels);
        if (showLevels)
        {
            detail.ShowLoading(true);
            CLSPlaySound("sndLibraryOpen");
            library.Active = true;
        }
        else
        {
            HideScrollbarAtOnce();
            ShowDetailStaticNoise = true;
            CLSPlaySound("sndLibraryExit");
            previewSongPlayer.Stop(0.2f);
            wardLEDSign.Show("customLevelSelect.ward");
            wardMenu.Active = true;
            // Waits the 0.4 seconds the current syringe needs to slide out, and not at all when
            // there is none.
            TweenX(wardMenu, 16, WardSelectionAnimDuration).Eased(Ease.OutExpo).Delayed(CurrentLevel is null ? 0 : 0.4f);
            CurrentLevel?.ToggleSyringeUsb(false, false);

            // The mascot's beat is the previewed song's; back in the ward it no longer follows it.
            detail.chickenBpmAnimation.OnStopAction = null;
            // The stop action was taken off just before, so this stop does not set it going.
            detail.chickenBpmAnimation.Stop();
            detail.chickenAnimation.Play();
        }

        CanReceiveInput = false;
        PlayPauseWardBackgroundMusic(!showLevels);
        SlideSyringes(showLevels);
        if (showLevels)
        {
            // showingWard is read when the tween ends, not now, so the menu stays active if the
            // ward is showing by then.
            TweenX(wardMenu, -150, WardSelectionAnimDuration).Eased(Ease.OutExpo).OnComplete(() => wardMenu.Active = showingWard);
        }

        detail.SlideTo(showLevels ? LevelDetail.IdleLevelsPos : LevelDetail.IdleWardPos, () =>
        {
            detail.canReceiveInputs = showLevels;
            CanReceiveInput = true;
            if (showLevels)
            {
                detail.ShowLoading(false);
            }
            else
            {
                detail.ToggleRankTicket(Rank.NotAvailable);
                ShowDetailStaticNoise = false;
                CurrentLevel?.PlayPlungerIdle(false);
                // Switched off only here, after the slide, since the syringes must stay visible
                // while they move out.
                library.Active = false;
            }

            previewPlay?.Stop();
            // From now on the search field may take the focus and ToggleLevelsSearchMode may move
            // the syringes.
            showedAnyLevel = true;
            showingWard = !showLevels;
            detail.ShowWard(!showLevels);
            ShowKeyHints(showLevels ? LibraryDefaultShortcuts : WardShortcuts);
        });

        if (showLevels)
        {
            Narration.Set(CVString.Get("customLevelSelect.ward.library"), ElementType.VerticalList, levelsData.Count);
            NarrateCurrentLevel();
        }
        else
        {
            hasLoadedAnyLevel = false;
            Narration.Set(CVString.Get("customLevelSelect.ward"), ElementType.VerticalMenu, wardOptions.Count);
            NarrateWardName(fullContext: false);
        }
    }

    /// <summary>Slides each syringe in or out, the nearer to the current one the later and slower.</summary>
    private void SlideSyringes(bool showLevels)
    {
        float baseDuration = showLevels ? 0.8f : 0.4f;
        int count = levelsData.Count;
        foreach (CustomLevel syringe in visibleLevels)
        {
            int distance = Math.Abs(currentLevelIndex - syringe.currentDataIndex);
            // Takes the shorter way round the ends of the list. With 12 levels, the current at 1
            // and a syringe at 10, the distance 9 becomes 3. Below nine levels the plain distance
            // holds.
            if (count >= 9 && distance >= count - distance)
            {
                distance = count - distance;
            }

            // Each step away takes a fifth off: opening gives 0.8, 0.64, 0.48, 0.32 and 0.16
            // seconds for distances 0 to 4. At five nothing is left, and beyond that the value is
            // negative, so such syringes are placed at once.
            float duration = baseDuration - 0.2f * baseDuration * distance;
            Vector2 target = syringe.GetPosition() - new Vector2(showLevels ? 0 : HiddenXPosOffset, 0);
            syringe.rect.KillTweens();
            if (duration <= 0)
            {
                syringe.rect.AnchoredPosition = target;
            }
            else if (showLevels && syringe == CurrentLevel)
            {
                RectNode rect = syringe.rect;
                // The height is set at once and only X is tweened, so the syringe moves in along a
                // straight line.
                rect.AnchoredY = target.Y;
                // The current syringe goes to 5.5 first and then settles on its place. At 0.8
                // seconds that is a wait of 0.1, then 0.48 and 0.32, so it ends last, at 0.9.
                Tween.Sequence().Unscaled().WithTarget(rect)
                    .Append(TweenX(rect, 5.5f, 0.6f * duration).Eased(Ease.OutQuad).Delayed(0.1f))
                    .Append(TweenX(rect, target.X, 0.4f * duration).Eased(Ease.InOutQuad));
            }
            else
            {
                syringe.rect.AnchoredY = target.Y;
                TweenX(syringe.rect, target.X, duration).Eased(Ease.OutBack, 0.95f);
            }
        }
    }
}
