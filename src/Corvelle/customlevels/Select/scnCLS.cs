using System.Globalization;
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Platforms;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.CustomLevels;

/// <summary>
/// The custom level select: a ward menu, the library of installed levels as syringes on an arc with the detail panel
/// beside them, and the importer.
/// </summary>
public partial class scnCLS : scnBase
{
    public const int MaxVisibleLevels = 11;
    public const float TimeToMoveLevel = 0.1f;
    public const float SearchModeLevelXPos = -31;
    public const int FewLevelsLimit = 8;
    public const float ToggleLevelSelectionDuration = 0.6f;
    public const float FadeTransitionDuration = 0.6f;
    public const float DetailFallAnimDelay = 0.3f;
    public const float WardSelectionAnimDuration = 0.5f;
    public const float HiddenXPosOffset = 200;
    public const float SyringeTextMaxWidth = 109;
    public const float LevelDetailAuthorMaxWidth = 83;
    public const int ChangeLevelPageQuantity = 6;
    public const float TimeToUpdateDetail = 0.2f;
    public const string ArtistSongHorizontalSeparator = "          ";

    /// <summary>The carousel is laid out in units of half a screen unit.</summary>
    private const float CarouselScale = 0.5f;

    public static new scnCLS? instance => scnBase.instance as scnCLS;

    protected override bool allowsSamuraiMode => false;

    // The sound library streams the songs that this scene previews.
    static scnCLS() => AudioManager.inCustomLevelSelect = static () => instance is not null;

    public static readonly Key[] WardShortcuts = [Key.Tab, Key.Escape, Key.I, Key.Space];
    public static readonly Key[] LibraryDefaultShortcuts = [Key.Tab, Key.Escape, Key.S, Key.Space];
    public static readonly Key[] LibraryEmptyShortcuts = [Key.Tab, Key.Escape, Key.Space];
    public static readonly Key[] LibraryDetailShortcuts = [Key.Tab, Key.Escape, Key.Space];
    public static readonly Key[] SearchShortcuts = [Key.Tab, Key.Escape, Key.Return];

    /// <summary>
    /// The hints of every key that the lists above and the importer offer, in the order they stand in the strip. Tab has
    /// no job on this screen, so it has no hint. The letters are also player buttons, so they leave the main glyph alone.
    /// </summary>
    private static readonly (string Key, (CVInputAction Action, Key Key)[] Glyphs)[] KeyHints =
    [
        ("keyHints.choose", [(CVInputAction.Main, Key.Space)]),
        ("keyHints.search", [(CVInputAction.None, Key.S)]),
        ("keyHints.import", [(CVInputAction.None, Key.I)]),
        ("keyHints.results", [(CVInputAction.None, Key.Return)]),
        ("pauseMenu.Fullscreen", [(CVInputAction.None, Key.F)]),
        ("keyHints.back", [(CVInputAction.Cancel, Key.Escape)]),
    ];

    private static readonly Key[] LettersWithOtherJobs = [Key.S, Key.I, Key.F];

    /// <summary>The hints stand at the bottom left, below the syringes and the importer and clear of the tablet.</summary>
    private static readonly KeyInfoPanel.Placement KeyHintsPlacement = new(KeyInfoPanel.Side.Left, 0, MenuStyle.Unit / 2);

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

    public enum ChangeManyLevelsOption
    {
        First = 0,
        Last = 1,
        NextPage = 2,
        PreviousPage = 3,
    }

    public readonly List<WardOptionName> wardOptions = [WardOptionName.Library, WardOptionName.OpenSteamWorkshop, WardOptionName.ImportLevels, WardOptionName.Exit];

    public bool showingWard = true;
    public bool hasLoadedAnyLevel;
    public bool showingSearchContent;
    public bool searching;
    public bool selectedLevel;
    public bool canSelectLevel;
    public bool hidingLevels;
    public bool searchedOnce;
    public bool finishedSyringeDetailFirstPartAnim;
    private bool canReceiveInput;
    private bool showDetailStaticNoise;

    public List<int> searchLevelsDataIndex = [];
    public readonly List<CustomLevel> showableLevels = [];
    public List<CustomLevel> visibleLevels = [];
    public readonly Dictionary<string, LevelPendingData> lastLevelsPendingData = [];
    public List<LevelErrorName> currentLevelErrors = [];
    public string lastSearchInput = "";
    public int beforeSearchLevelIndex;

    private int currentLevelIndex;
    private int currentWardOptionIndex = -1;

    internal LevelDetail detail = null!;
    internal LevelImporter levelImporter = null!;
    internal CVDialog dialog = null!;
    public KeyInfoPanel infoPanel = null!;
    public PreviewSongPlayer previewSongPlayer = null!;
    public BpmAnimationManager bpmManager = null!;

    private RectNode screen = null!, wardDetail = null!, wardMenu = null!, library = null!, carousel = null!, raycastBlocker = null!;
    private Image fadeImage = null!;
    private Label wardDetailTitle = null!, wardDetailDescription = null!;
    private RectNode wardDescriptionBox = null!, arrowsContainer = null!;
    private StaticNoise wardNoise = null!;
    internal LEDSign wardLEDSign = null!;
    private readonly List<RectNode> wardSigns = [];
    private readonly List<Label> wardLabels = [];
    private readonly List<Image> wardFlashes = [];
    private readonly List<MovingArrow> wardArrows = [];

    /// <summary>The ward menu has had its first option set; from then on a change of option shows static between signs.</summary>
    public bool SetFirstCurrentWardOptionIndex;

    public Routine? detailRefresh, pendingFileLoad, previewPlay, selectRoutine, deselectRoutine;

    /// <summary>The keys whose hints the screen itself last asked for; the importer puts its own in their place while it is up.</summary>
    public Key[] ShortcutsRow { get; private set; } = WardShortcuts;

    public static void Build() => new Node("CustomLevelSelect").Add<scnCLS>();

    /// <summary>The list in use: the search result while one is shown, else the whole library.</summary>
    /// <remarks>It is read every frame, so the result is one list kept up to date, not a new one on each read.</remarks>
    public List<CustomLevelData> CurrentLevelsData => showingSearchContent ? SearchResult() : levelsData;

    private readonly List<CustomLevelData> searchResult = [];

    private List<CustomLevelData> SearchResult()
    {
        if (!SearchResultIsCurrent())
        {
            searchResult.Clear();
            foreach (int index in searchLevelsDataIndex)
            {
                if (index < levelsData.Count)
                {
                    searchResult.Add(levelsData[index]);
                }
            }
        }

        return searchResult;
    }

    /// <summary>Whether the kept result still names the levels at the result's positions; either list may have changed.</summary>
    private bool SearchResultIsCurrent()
    {
        int kept = 0;
        foreach (int index in searchLevelsDataIndex)
        {
            if (index >= levelsData.Count)
            {
                continue;
            }

            if (kept >= searchResult.Count || !ReferenceEquals(searchResult[kept], levelsData[index]))
            {
                return false;
            }

            kept++;
        }

        return kept == searchResult.Count;
    }

    /// <summary>The syringe of the current level, or null while none shows it.</summary>
    public CustomLevel? CurrentLevel => visibleLevels.FirstOrDefault(syringe => syringe.currentDataIndex == currentLevelIndex && syringe.Level is not null);

    public CustomLevelData? CurrentLevelData =>
        currentLevelIndex >= 0 && currentLevelIndex < CurrentLevelsData.Count ? CurrentLevelsData[currentLevelIndex] : null;

    public LevelPendingData? CurrentLevelPendingData =>
        CurrentLevelData is { } level ? lastLevelsPendingData.GetValueOrDefault(level.path) : null;

    /// <summary>
    /// Input on also lets the pointer through to the screen again, and gives the search field back the keys that a
    /// moment without input took from it while the query is typed.
    /// </summary>
    public bool CanReceiveInput
    {
        get => canReceiveInput;
        set
        {
            canReceiveInput = value;
            raycastBlocker.Active = !value;
            if (value && searching && showingSearchContent && showedAnyLevel)
            {
                Focus.Current = searchField;
            }
        }
    }

    public bool SelectedLevel
    {
        get => selectedLevel;
        set
        {
            selectedLevel = value;
            if (!value)
            {
                detail.currentChickenSleepTime = 0;
            }
        }
    }

    public bool ShowingWard => showingWard;

    public bool ShowingLibrary => !showingWard;

    public int CurrentWardOptionIndex => currentWardOptionIndex;

    public bool ShowDetailStaticNoise
    {
        get => showDetailStaticNoise;
        set
        {
            if (showDetailStaticNoise != value)
            {
                showDetailStaticNoise = value;
                detail.ShowStaticNoise(value);
                wardNoise.Node.Active = value;
                PlayStaticNoiseSound(value);
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        muteWhenGameUnfocused = true;
        CVRichPresence.Instance?.UpdatePresence();
        currentLevelSelect = GC.SceneCustomLevelSelect;
        DesktopLevelLoader.InitializeCacheLevelsDict();
        BuildScreen();
        searchLevelsDataIndex = [];
        lastLevelsPendingData.Clear();
        if (!SteamIntegration.initialized)
        {
            wardOptions.Remove(WardOptionName.OpenSteamWorkshop);
        }

        if (isSteamDeck)
        {
            wardOptions.Remove(WardOptionName.ImportLevels);
        }

        BuildWardSigns();
        GC.twoPlayerMode = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        levelsData = [];
        showingWard = true;
        SetCurrentWardOption(0);
        ShowKeyHints(WardShortcuts);
        bool comingBack = CachedData.hasSavedData;
        SetFirstCurrentWardOptionIndex = true;
        wardLEDSign.Show("customLevelSelect.ward");
        detail.RestoreSpeed(comingBack);
        CanReceiveInput = false;
        Tween.To(() => fadeImage.Alpha, value => fadeImage.Alpha = value, 0, FadeTransitionDuration).Delayed(DetailFallAnimDelay)
            .Eased(Ease.InQuint).Unscaled().WithTarget(fadeImage).OnComplete(() =>
            {
                if (!comingBack)
                {
                    CanReceiveInput = true;
                }
            });
        if (comingBack)
        {
            StartRoutine(LoadLevelsData(-1));
        }
        else
        {
            // Listed while the ward shows, unless a package is about to be imported beside the levels listed.
            if (urlProtocolArg.Length > 0)
                ScanLibrary();
            else
                firstScan = StartRoutine(ScanningLibrary());
            if (urlProtocolArg.Length > 0)
            {
                detail.ShowWard(true);
                levelImporter.Show(urlProtocolArg);
                NarrateWardName(fullContext: true);
            }
            else
            {
                PlayPauseWardBackgroundMusic(true);
                detail.PlaceAt(LevelDetail.IdleWardPos, animate: false);
                detail.canReceiveInputs = false;
                detail.ShowWard(true);
                NarrateWardName(fullContext: true);
            }
        }

        if (errorLoadingLevel)
        {
            errorLoadingLevel = false;
            dialog.Tell(CVString.Get("customLevelSelect.errorLoadingLevel"));
        }
    }

    protected override void OnDestroy()
    {
        levelImporter?.Detach();
        StopScreenSounds();
        base.OnDestroy();
    }

    private void BuildScreen()
    {
        screen = Canvas.Overlay("Custom level select").Box;
        screen.AddImage(CLSColors.Ward);
        screen.AddImage(CLSColors.Floor).Box.Place(Anchor.LowerCenter, 0, 0, 352, 40);
        for (int i = 0; i < 6; i++)
        {
            screen.AddImage(CLSColors.WardLine).Box.Place(Anchor.MiddleLeft, 0, 80 - i * 32, 352, 1);
        }

        wardMenu = screen.AddRect("Ward menu").Place(Anchor.MiddleLeft, 16, 0, 130, 120);
        wardDetail = screen.AddPanel(CLSColors.Panel).Box.Place(Anchor.MiddleRight, -10, -4, 150, WardDetailHeight);
        wardDetail.Name = "Ward detail";
        wardDetailTitle = wardDetail.AddLabel("", Anchor.UpperLeft, CLSColors.Ink);
        wardDetailTitle.Box.Place(Anchor.UpperLeft, 6, -6, 138, 12);
        BuildWardPicture();
        wardDescriptionBox = wardDetail.AddRect("Description box").Span(Vector2.Zero, Vector2.One, new Insets(6, -WardDescriptionTop, 6, 4));
        wardDetailDescription = wardDescriptionBox.AddLabel("", Anchor.UpperLeft, CLSColors.Ink).Sized(6, PixelFont.Load("Fonts/Caption"));
        wardDetailDescription.Wrap = true;
        wardDetailDescription.Box.Fill();
        wardNoise = StaticNoise.Create(wardDetail);
        wardNoise.image.Box.Fill(new Insets(2));

        library = screen.AddRect("Library");
        carousel = library.AddRect("Syringes").Place(Anchor.MiddleLeft, 72, -4, 400, 400);
        carousel.LocalScale = new Vector3(CarouselScale, CarouselScale, 1);
        for (int i = 0; i < MaxVisibleLevels; i++)
        {
            CustomLevel syringe = CustomLevel.Create(carousel, i, this);
            showableLevels.Add(syringe);
            syringe.rect.Active = false;
        }

        BuildScrollbar(library);
        BuildSearchBar(library);
        library.Active = false;

        GameObjectPreview();
        detail = LevelDetail.Create(screen, this);

        // The ward's sign hangs over the library, but the importer rises in front of it, title and all.
        wardLEDSign = LEDSign.Create(screen);
        wardLEDSign.message.Color = CLSColors.Sign;
        levelImporter = LevelImporter.Create(screen, this);
        BuildKeyHints();
        dialog = CVDialog.Create(screen);
        raycastBlocker = screen.AddImage(Color.Black.WithAlpha(0)).Box;
        raycastBlocker.Name = "Blocker";
        fadeImage = screen.AddImage(Color.Black);
        fadeImage.Node.Name = "Fade";
        fadeImage.CatchesPointer = false;
    }

    /// <summary>The key hints stand in front of the importer's shade, whose own keys they show while it is up.</summary>
    private void BuildKeyHints()
    {
        infoPanel = KeyInfoPanel.Build(screen, KeyHintsPlacement, KeyHints);
        foreach (KeyHelperButton glyph in infoPanel.shortcutKeyHelpers.SelectMany(hint => hint.buttons).Where(glyph => glyph.inputAction == CVInputAction.Main))
        {
            glyph.ignoreKeys = LettersWithOtherJobs;
        }
    }

    /// <summary>Shows the hints of these keys, as the screen's own row.</summary>
    public void ShowKeyHints(Key[] row)
    {
        ShortcutsRow = row;
        infoPanel.UpdateShortcutsRow(row);
    }

    /// <summary>The preview player and the beat clock of the screen share one object.</summary>
    private void GameObjectPreview()
    {
        var node = new Node("Preview song", Node);
        previewSongPlayer = node.Add<PreviewSongPlayer>();
        bpmManager = node.Add<BpmAnimationManager>();
    }

    /// <summary>Plays an interface sound of the screen at once, also while the game holds everything paused.</summary>
    public Voice? CLSPlaySound(string sound, float volume = 1, string groupPath = MixerPath.CustomLevelSelect, float pitch = 1, float pan = 0) =>
        scrConductor.PlayImmediately(sound, volume, CVUtils.GetMixerGroup(groupPath), pitch, pan, ignoreListenerPause: true);

    // ---- Per-frame input ----

    protected override void OnUpdate()
    {
        base.OnUpdate();
        ScrollBookkeeping();
        if (Focus.Current == searchField && (!CanReceiveInput || !showingSearchContent || !searching))
        {
            Focus.Current = null;
        }

        if (!CanReceiveInput || detail.showingErrorsContainer || levelImporter.Showing || dialog.Showing)
        {
            if (dialog.Showing)
            {
                CloseDialogOnAnyPress();
            }
            else if (levelImporter.Showing)
            {
                levelImporter.HandleInput();
            }
            else if (CanReceiveInput && detail.showingErrorsContainer)
            {
                // The list of a level's errors closes itself on a press; without this it could never be closed.
                detail.HandleInput();
            }

            return;
        }

        if (showingWard)
        {
            WardInput();
        }
        else if (hasLoadedAnyLevel)
        {
            LibraryInput();
        }
        else if (CVInput.cancelPress)
        {
            ToggleLevels(false);
        }
        else
        {
            detail.HandleInput();
        }
    }

    public void ShowWardDetail(bool show) => wardDetail.Active = show;

    /// <summary>Fades the whole screen to black, then calls on.</summary>
    public void FadeToBlack(float duration, Action then)
    {
        fadeImage.KillTweens();
        Tween.To(() => fadeImage.Alpha, value => fadeImage.Alpha = value, 1, duration).Eased(Ease.OutQuint).Unscaled().WithTarget(fadeImage).OnComplete(then);
    }

    private static ValueTween TweenX(RectNode node, float x, float duration) =>
        Tween.To(() => node.AnchoredX, value => node.AnchoredX = value, x, duration).Unscaled().WithTarget(node);

    private static ValueTween TweenPosition(RectNode node, Vector2 position, float duration) =>
        Tween.To(() => node.AnchoredPosition, value => node.AnchoredPosition = value, position, duration).Unscaled().WithTarget(node);

    /// <summary>The listing of the folder that the ward begins with, a long level's file read over frames.</summary>
    private Routine? firstScan;

    /// <summary>Whether the listing that the ward began with is still going on.</summary>
    public bool scanningLibrary => firstScan is { IsRunning: true };

    /// <summary><see cref="ScanLibrary"/> over frames: a long level's file is read a part a frame.</summary>
    private IEnumerable<Wait> ScanningLibrary()
    {
        levelsData = [];
        using IEnumerator<Wait> listing =
            DesktopLevelLoader.LoadLevelsPreviewFromPathOverFrames(LevelValidation.CustomLevelsPath).GetEnumerator();
        while (TryStep(listing))
            yield return listing.Current;

        static bool TryStep(IEnumerator<Wait> listing)
        {
            try
            {
                return listing.MoveNext();
            }
            catch (Exception error)
            {
                LogScanError(error);
                return false;
            }
        }
    }

    /// <summary>Lists the custom-levels folder afresh.</summary>
    private void ScanLibrary()
    {
        levelsData = [];
        try
        {
            DesktopLevelLoader.LoadLevelsPreviewFromPath(LevelValidation.CustomLevelsPath);
        }
        catch (Exception error)
        {
            LogScanError(error);
        }
    }

    private static void LogScanError(Exception error) =>
        Log.Error("Error in DesktopLevelLoader.LoadLevelsPreviewFromPath. See exception below.\n" + error);

    /// <summary>A level that the importer installed joins the list; it is placed among the others on the next load.</summary>
    public void OnLevelInstalled()
    {
        if (showingSearchContent)
        {
            SetSearchData(lastSearchInput);
        }

        if (ShowingLibrary && hasLoadedAnyLevel)
        {
            ShowSyringesWithIndex(CurrentLevelsData, currentLevelIndex);
            RestartDetailRefresh(0);
        }
    }

    private static string Lowered(string? text) => (text ?? "").RemoveRichTextColorTags().ToLower(CultureInfo.CurrentCulture);

    /// <summary>The main button of either player, on any device, closes the message, and so does cancel.</summary>
    private void CloseDialogOnAnyPress()
    {
        if (!dialog.ShownThisFrame && (CVInput.anyPlayerPress || CVInput.cancelPress))
        {
            dialog.Hide();
        }
    }
}
