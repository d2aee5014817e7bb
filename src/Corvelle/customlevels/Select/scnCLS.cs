using System.Globalization;

namespace Corvelle;

/// <summary>
/// The custom level select: a ward menu, the library of installed levels as syringes with the detail panel beside them,
/// and the importer.
/// </summary>
public partial class scnCLS : scnBase
{
    public const int MaxVisibleLevels = 11;
    public const int ChangeLevelPageQuantity = 6;

    public static new scnCLS? instance => scnBase.instance as scnCLS;

    public static bool errorLoadingLevel;

    /// <summary>Set when the program was started with a level link; the importer opens with it.</summary>
    public static string urlProtocolArg = "";

    public static bool showedAnyLevel;

    /// <summary>The whole library in display order.</summary>
    public static List<CustomLevelData> levelsData = [];

    public enum WardOptionName
    {
        Library = 0,
        OpenSteamWorkshop = 1,
        ImportLevels = 2,
        Exit = 3,
    }

    private static readonly WardOptionName[] WardOptions = [WardOptionName.Library, WardOptionName.ImportLevels, WardOptionName.Exit];

    private static readonly CompareInfo TitleComparison = CultureInfo.GetCultureInfo("en-US").CompareInfo;

    public bool showingWard = true;
    public bool showingSearchContent;
    public bool searching;
    public bool selectedLevel;
    public string lastSearchInput = "";
    public List<int> searchLevelsDataIndex = [];
    public readonly List<CustomLevel> showableLevels = [];

    private int currentLevelIndex;
    private int currentWardOptionIndex;

    internal LevelDetail detail = null!;
    internal LevelImporter levelImporter = null!;
    internal CLSDialog dialog = null!;
    private RectNode wardMenu = null!;
    private readonly List<Label> wardLabels = [];
    private RectNode library = null!;
    private TextField searchField = null!;
    private Label searchInfo = null!;
    private Label emptyLibrary = null!;

    public static void Build() => new Node("CustomLevelSelect").Add<scnCLS>();

    /// <summary>The list in use: the search result while one is shown, else the whole library.</summary>
    public List<CustomLevelData> CurrentLevelsData =>
        showingSearchContent ? [.. searchLevelsDataIndex.Select(index => levelsData[index])] : levelsData;

    public CustomLevelData? CurrentLevel =>
        currentLevelIndex >= 0 && currentLevelIndex < CurrentLevelsData.Count ? CurrentLevelsData[currentLevelIndex] : null;

    public int CurrentLevelIndex
    {
        get => currentLevelIndex;
        set
        {
            currentLevelIndex = CurrentLevelsData.Count == 0 ? 0 : Math.Clamp(value, 0, CurrentLevelsData.Count - 1);
            ShowSyringes();
            detail.Show(CurrentLevel);
        }
    }

    public bool CanReceiveInput { get; set; } = true;

    public bool ShowingLibrary => !showingWard;

    protected override void OnCreate()
    {
        base.OnCreate();
        muteWhenGameUnfocused = true;
        currentLevelSelect = GC.SceneCustomLevelSelect;
        DesktopLevelLoader.InitializeCacheLevelsDict();
        GC.twoPlayerMode = false;
        BuildScreen();
    }

    protected override void OnStart()
    {
        base.OnStart();
        bool comingBack = CachedData.hasSavedData;
        detail.RestoreSpeed(comingBack);
        if (comingBack)
        {
            LoadLevelsData();
            ToggleLevels(true);
        }
        else
        {
            ScanLibrary();
            ShowWard();
            if (urlProtocolArg.Length > 0)
            {
                levelImporter.Show(urlProtocolArg);
            }
        }

        if (errorLoadingLevel)
        {
            errorLoadingLevel = false;
            dialog.Show(CVString.Get("customLevelSelect.errorLoadingLevel"));
        }
    }

    protected override void OnDestroy()
    {
        levelImporter?.Detach();
        base.OnDestroy();
    }

    private void BuildScreen()
    {
        RectNode screen = Canvas.Overlay("Custom level select").Box;
        screen.AddImage(CLSColors.Ward);
        screen.AddImage(CLSColors.Floor).Box.Place(Anchor.LowerCenter, 0, 0, 352, 40);
        screen.AddLabel("", Anchor.UpperCenter, CLSColors.Sign).Box.Place(Anchor.UpperCenter, 0, -3, 200, 12)
            .Add(new CVStringToUIText { key = "customLevelSelect.ward" });

        wardMenu = screen.AddRect("Ward menu").Place(Anchor.MiddleLeft, 30, 0, 120, 80);
        RectNode signs = wardMenu.AddColumn(spacing: 6);
        foreach (WardOptionName option in WardOptions)
        {
            Image sign = signs.AddImage(Theme.RaisedPlate, CLSColors.SignPlate).Prefer(height: 20);
            wardLabels.Add(sign.Box.AddLabel(CVString.Get(WardKey(option)), Anchor.MiddleCenter, CLSColors.Ink));
            sign.OnClick(() => ChooseWardOption(option));
        }

        library = screen.AddRect("Library").Place(Anchor.UpperLeft, 6, -18, 170, 160);
        RectNode search = library.AddRect("Search").Place(Anchor.UpperLeft, 0, 0, 170, 12);
        searchField = search.AddTextField(CVString.Get("customLevelSelect.searchPlaceholder"));
        searchField.Changed += _ => Search();
        searchInfo = library.AddLabel("", Anchor.MiddleLeft, CLSColors.Dim).Sized(6, PixelFont.Load("Fonts/Caption"));
        searchInfo.Box.Place(Anchor.UpperLeft, 2, -13, 170, 8);
        RectNode column = library.AddRect("Syringes").Place(Anchor.UpperLeft, 0, -22, 170, 140);
        for (int i = 0; i < MaxVisibleLevels; i++)
        {
            int slot = i;
            CustomLevel syringe = CustomLevel.Create(column, i);
            syringe.Box.OnClick(() => ClickSyringe(slot));
            showableLevels.Add(syringe);
        }

        emptyLibrary = library.AddLabel(CVString.Get("customLevelSelect.noLevels"), Anchor.MiddleCenter, CLSColors.Dim);
        emptyLibrary.Wrap = true;

        detail = LevelDetail.Create(screen, this);
        levelImporter = LevelImporter.Create(screen, this);
        dialog = CLSDialog.Create(screen);
        library.Active = false;
    }

    private static string WardKey(WardOptionName option) => option switch
    {
        WardOptionName.Library => "customLevelSelect.ward.library",
        WardOptionName.ImportLevels => "customLevelSelect.ward.import",
        WardOptionName.OpenSteamWorkshop => "customLevelSelect.ward.workshop",
        _ => "customLevelSelect.ward.exit",
    };

    // ---- The ward menu ----

    private void ShowWard()
    {
        showingWard = true;
        wardMenu.Active = true;
        library.Active = false;
        detail.Hide();
        SetWardOption(currentWardOptionIndex);
        NarrateWardName(fullContext: true);
    }

    private void SetWardOption(int index)
    {
        currentWardOptionIndex = (index + WardOptions.Length) % WardOptions.Length;
        for (int i = 0; i < wardLabels.Count; i++)
        {
            wardLabels[i].Color = i == currentWardOptionIndex ? CLSColors.Chosen : CLSColors.Ink;
            wardLabels[i].Text = (i == currentWardOptionIndex ? "> " : "") + CVString.Get(WardKey(WardOptions[i]));
        }
    }

    public void NarrateWardName(bool fullContext)
    {
        string name = CVString.Get(WardKey(WardOptions[currentWardOptionIndex]));
        Narration.Say(fullContext ? CVString.Get("customLevelSelect.ward") + ", " + name : name, NarrationCategory.Navigation);
    }

    private void ChooseWardOption(WardOptionName option)
    {
        switch (option)
        {
            case WardOptionName.Library: ToggleLevels(true); break;
            case WardOptionName.ImportLevels: levelImporter.Show(""); break;
            default: GoToMainMenu(); break;
        }
    }

    // ---- The library ----

    /// <summary>Opens (true) or closes the library.</summary>
    public void ToggleLevels(bool showLevels)
    {
        showingWard = !showLevels;
        wardMenu.Active = !showLevels;
        library.Active = showLevels;
        if (!showLevels)
        {
            ShowWard();
            return;
        }

        showedAnyLevel = true;
        emptyLibrary.Node.Active = levelsData.Count == 0;
        CurrentLevelIndex = currentLevelIndex;
    }

    private void ScanLibrary()
    {
        levelsData = [];
        try
        {
            DesktopLevelLoader.LoadLevelsPreviewFromPath(LevelValidation.CustomLevelsPath);
        }
        catch (Exception error)
        {
            Log.Error("Error in DesktopLevelLoader.LoadLevelsPreviewFromPath. See exception below.\n" + error);
        }

        DesktopLevelLoader.RemoveUnusedLevelsCacheFromDict();
        DesktopLevelLoader.SaveCacheLevelsDict();
        levelsData = OrderLevels(levelsData);
    }

    /// <summary>Never-opened levels first, then the rest, each part by song title; equal titles keep their order.</summary>
    public static List<CustomLevelData> OrderLevels(List<CustomLevelData> levels)
    {
        IEnumerable<CustomLevelData> Sorted(IEnumerable<CustomLevelData> part) =>
            part.OrderBy(level => level.settings.song.RemoveRichTextColorTags(), Comparer<string>.Create(TitleComparison.Compare));
        var fresh = levels.Where(IsNeverOpened).ToList();
        return [.. Sorted(fresh), .. Sorted(levels.Where(level => !IsNeverOpened(level)))];
    }

    public static bool IsNeverOpened(CustomLevelData level) =>
        !level.isLegacyLevel && level.RankAt(GC.NormalLevelSpeed) is var rank && (rank == Rank.NeverSelected || rank == Rank.NotAvailable);

    /// <summary>Restores the list, search and current level that were left for play.</summary>
    private void LoadLevelsData()
    {
        levelsData = CachedData.levelsData;
        string query = CachedData.searchInput;
        CustomLevelData current = CachedData.currentLevelData;
        if (CachedData.levelFileData is { } pending)
        {
            detail.RememberPreview(CachedData.currentLevelPath, pending);
        }

        CachedData.ClearData();
        if (query.Length > 0)
        {
            showingSearchContent = true;
            searchField.SetSilently(query);
            SetSearchData(query);
        }

        int index = CurrentLevelsData.IndexOf(current);
        currentLevelIndex = Math.Max(0, index);
    }

    public void SetSearchData(string textToSearch)
    {
        lastSearchInput = textToSearch;
        string query = textToSearch;
        searchLevelsDataIndex = [.. levelsData.Select((level, index) => (level, index))
            .Where(pair => Matches(pair.level, query)).Select(pair => pair.index)];
    }

    private static bool Matches(CustomLevelData level, string query) =>
        Lowered(level.settings.song).Contains(query, StringComparison.Ordinal)
        || Lowered(level.settings.artist).Contains(query, StringComparison.Ordinal)
        || Lowered(level.settings.author).Contains(query, StringComparison.Ordinal)
        || (level.settings.tags ?? "").ToLower(CultureInfo.CurrentCulture).Contains(query, StringComparison.Ordinal);

    private static string Lowered(string? text) => (text ?? "").RemoveRichTextColorTags().ToLower(CultureInfo.CurrentCulture);

    private void Search()
    {
        if (!showingSearchContent)
        {
            return;
        }

        string query = searchField.Text.ToLower(CultureInfo.CurrentCulture);
        SetSearchData(query);
        searchInfo.Text = CVString.Get("customLevelSelect.searchLevelsFound").Replace("[levels]", searchLevelsDataIndex.Count.ToString(CultureInfo.InvariantCulture));
        currentLevelIndex = 0;
        CurrentLevelIndex = 0;
    }

    private void ToggleSearchMode(bool on)
    {
        CustomLevelData? current = CurrentLevel;
        showingSearchContent = on;
        searching = on;
        if (on)
        {
            searchField.Text = "";
            Search();
            Focus.Current = searchField;
        }
        else
        {
            Focus.Current = null;
            searchInfo.Text = "";
            lastSearchInput = "";
            currentLevelIndex = current is null ? 0 : Math.Max(0, levelsData.IndexOf(current));
            CurrentLevelIndex = currentLevelIndex;
        }
    }

    /// <summary>Lays the syringes out around the current level.</summary>
    public void ShowSyringes()
    {
        List<CustomLevelData> levels = CurrentLevelsData;
        int first = Math.Clamp(currentLevelIndex - MaxVisibleLevels / 2, 0, Math.Max(0, levels.Count - MaxVisibleLevels));
        for (int slot = 0; slot < showableLevels.Count; slot++)
        {
            int index = first + slot;
            CustomLevel syringe = showableLevels[slot];
            syringe.Box.Active = index < levels.Count;
            if (index < levels.Count)
            {
                syringe.UpdateInfo(levels[index], index, current: index == currentLevelIndex, lifted: index == currentLevelIndex && selectedLevel);
            }
        }

        emptyLibrary.Node.Active = levels.Count == 0;
    }

    private void ClickSyringe(int slot)
    {
        if (showableLevels[slot].Index is int index && index != currentLevelIndex)
        {
            CurrentLevelIndex = index;
        }
        else
        {
            SelectLevel();
        }
    }

    /// <summary>The main press on the current level: a boxed level unwraps first, an unwrapped one is selected.</summary>
    public void SelectLevel()
    {
        if (CurrentLevel is not { } level)
        {
            return;
        }

        if (CustomLevel.IsBoxed(level))
        {
            Persistence.SetCustomLevelRank(level.Hash, Rank.NotFinished, GC.NormalLevelSpeed);
            ShowSyringes();
            detail.Show(level);
            Narration.Say(level.settings.song, NarrationCategory.Navigation);
            return;
        }

        selectedLevel = true;
        ShowSyringes();
        detail.Select();
    }

    public void DeselectLevel()
    {
        selectedLevel = false;
        ShowSyringes();
        detail.Deselect();
    }

    /// <summary>Removes a level from the list and from the search result, keeping the result's other levels.</summary>
    public void RemoveLevel(CustomLevelData level)
    {
        levelsData.Remove(level);
        if (showingSearchContent)
        {
            SetSearchData(lastSearchInput);
        }

        selectedLevel = false;
        CurrentLevelIndex = Math.Min(currentLevelIndex, Math.Max(0, CurrentLevelsData.Count - 1));
    }

    /// <summary>A level that the importer installed joins the list.</summary>
    public void OnLevelInstalled()
    {
        levelsData = OrderLevels(levelsData);
        if (showingSearchContent)
        {
            SetSearchData(lastSearchInput);
        }

        if (ShowingLibrary)
        {
            CurrentLevelIndex = currentLevelIndex;
        }
    }

    // ---- Input ----

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!CanReceiveInput || dialog.Showing)
        {
            dialog.HandleInput();
            return;
        }

        if (levelImporter.Showing)
        {
            levelImporter.HandleInput();
        }
        else if (showingWard)
        {
            WardInput();
        }
        else if (selectedLevel)
        {
            detail.HandleInput();
        }
        else if (searching)
        {
            SearchInput();
        }
        else
        {
            LibraryInput();
        }
    }

    private static bool Confirm => Keyboard.Pressed(Key.Return) || Keyboard.Pressed(Key.Space);

    private static bool Cancel => Keyboard.Pressed(Key.Escape);

    private void WardInput()
    {
        if (Keyboard.Pressed(Key.UpArrow) || Keyboard.Pressed(Key.DownArrow))
        {
            SetWardOption(currentWardOptionIndex + (Keyboard.Pressed(Key.UpArrow) ? -1 : 1));
            NarrateWardName(fullContext: false);
        }
        else if (Keyboard.Pressed(Key.I))
        {
            levelImporter.Show("");
        }
        else if (Confirm)
        {
            ChooseWardOption(WardOptions[currentWardOptionIndex]);
        }
        else if (Cancel)
        {
            GoToMainMenu();
        }
    }

    private void LibraryInput()
    {
        int step = Keyboard.Pressed(Key.UpArrow) ? -1 : Keyboard.Pressed(Key.DownArrow) ? 1
            : Keyboard.Pressed(Key.PageUp) ? -ChangeLevelPageQuantity : Keyboard.Pressed(Key.PageDown) ? ChangeLevelPageQuantity : 0;
        if (step != 0 && CurrentLevelsData.Count > 0)
        {
            CurrentLevelIndex = currentLevelIndex + step;
            Narration.Say(CurrentLevel?.settings.levelName ?? "", NarrationCategory.Navigation);
        }
        else if (Keyboard.Pressed(Key.S))
        {
            ToggleSearchMode(true);
        }
        else if (Confirm)
        {
            SelectLevel();
        }
        else if (Cancel)
        {
            if (showingSearchContent)
            {
                ToggleSearchMode(false);
            }
            else
            {
                ToggleLevels(false);
            }
        }
    }

    private void SearchInput()
    {
        if (Cancel)
        {
            ToggleSearchMode(false);
        }
        else if (Keyboard.Pressed(Key.Return))
        {
            if (searchLevelsDataIndex.Count == 0 || searchField.Text.Length == 0)
            {
                detail.Shake();
                Timer.Add(() => Focus.Current = searchField, 0);
                return;
            }

            searching = false;
            Focus.Current = null;
            CurrentLevelIndex = 0;
        }
    }
}
