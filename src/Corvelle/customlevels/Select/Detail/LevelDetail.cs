using System.Globalization;
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.CustomLevels;

/// <summary>
/// The tablet beside the syringes: the current level's picture, credits, description and rank; once the level is selected,
/// its rows: start it in one- or two-player mode, choose its speed, edit, delete or find it; for a level that cannot be
/// played, its errors; with no level installed, the levels folder, a reload and the importer.
/// </summary>
public sealed partial class LevelDetail : CVBase
{
    public enum LevelSpeed
    {
        Ice = 0,
        Normal = 1,
        Chili = 2,
    }

    public enum DetailOptionName
    {
        ArtistLink = -2,
        ExpandDescription = -1,
        LevelSpeed = 0,
        StartLevel = 1,
        EditLevel = 2,
        CheckErrors = 3,
        DeleteLevel = 4,
        ShowInFolder = 5,
        OpenLevelsFolder = 6,
        Reload = 7,
        ImportLevels = 8,
        ShowInWorkshop = 9,
        Unsubscribe = 10,
    }

    public enum ScreenName
    {
        NoLevelsFound = 1,
        PlayableLevel = 2,
        NonPlayableLevel = 3,
        Description = 4,
    }

    public enum ChickenAnimName
    {
        Idle = 0,
        Ok = 1,
        LevelSelectedIdle = 2,
        Sleepy = 3,
        Sleep = 4,
        Wakeup = 5,
    }

    public static readonly Vector2 IdleLevelsPos = new(99, -9.5f);
    public static readonly Vector2 IdleWardPos = new(75, -14.5f);
    public const float RankTicketHideYPos = -9;
    public const float RankTicketAnimDuration = 0.25f;
    public const float FadeTransitionDuration = 0.5f;

    /// <summary>What the box of a level never opened says; its narration says the same.</summary>
    public const string NeverSelectedTextKey = "customLevelSelect.neverSelected";

    private const string CheckDetailsKey = "customLevelSelect.checkDetails";

    private const float PanelWidth = 150, PanelHeight = 176;
    private const float SlideDuration = 0.48f;

    private static readonly DetailOptionName[] PlayableRows =
    [
        DetailOptionName.ExpandDescription, DetailOptionName.StartLevel, DetailOptionName.LevelSpeed, DetailOptionName.EditLevel,
        DetailOptionName.DeleteLevel, DetailOptionName.ShowInFolder,
    ];

    private static readonly DetailOptionName[] NonPlayableRows =
        [DetailOptionName.CheckErrors, DetailOptionName.EditLevel, DetailOptionName.DeleteLevel, DetailOptionName.ShowInFolder];

    private static readonly DetailOptionName[] NoLevelsRows =
        [DetailOptionName.OpenLevelsFolder, DetailOptionName.Reload, DetailOptionName.ImportLevels];

    public ScreenName currentOptionScreenName = ScreenName.NoLevelsFound;
    private int currentOptionIndex;
    public int currentLevelSpeedIndex = (int)LevelSpeed.Normal;
    public bool singlePlayerChosen = true;
    public bool canChangePlayMode;
    public bool canReceiveInputs = true;
    public bool showingErrorsContainer;
    public float currentChickenSleepTime;
    public bool isShaking;
    private bool confirmingDelete;
    private bool departing;
    private Tween? animateTicketUsingLevelSpeedTween;
    private Rank? shownRank;

    /// <summary>The rank that the ticket was last asked to show; null while it is asked to hide.</summary>
    public Rank? ShownRank => shownRank;

    /// <summary>The rank ticket's height on the tablet: out at 8, tucked behind it at <see cref="RankTicketHideYPos"/>.</summary>
    public float RankTicketY => rankTicket.AnchoredY;

    /// <summary>How far the description has rolled up in its box.</summary>
    public float DescriptionRolled => descriptionText.Box.AnchoredY;

    private scnCLS scene = null!;
    private CustomLevelData? level;
    private RectNode rect = null!, tablet = null!, content = null!, upper = null!, rowsClip = null!, rows = null!, rankTicket = null!, noise = null!, errorsContainer = null!;
    private TextureImage previewImage = null!;

    /// <summary>Stands in for the picture that a level of the old format does not bring.</summary>
    private Texture legacyLevelPreviewImage = null!;
    private RectNode descriptionClip = null!;
    private Label title = null!, descriptionText = null!, info = null!, rankLetter = null!, footnote = null!;
    private Label loading = null!, errorsText = null!, neverSelected = null!, seizureWarningText = null!;
    private CanvasGroup authorContainer = null!, seizureWarningContainer = null!;

    private const float ReloadWaitSeconds = 1;

    private const float FootnoteY = -150, FootnoteHeight = 16, NoLevelsHintY = -82, NoLevelsHintHeight = 30;
    private const float TitleHeight = 10;

    /// <summary>
    /// The description's box on the tablet, three lines of the caption face high. It begins a dot below the difficulty
    /// line's box, so that a line rolling out of it is cut off apart from that line, not flush against it.
    /// </summary>
    private const float DescriptionBoxY = -102, DescriptionBoxHeight = 21;

    /// <summary>What the error screen lists as keeping the level from being played.</summary>
    public string ErrorsText => errorsText.Text;

    public bool ErrorsShown => errorsContainer.Active && levelErrorPresentation.rect.Active;

    /// <summary>Covers the panel while the library loads or slides in.</summary>
    public RectNode loadingDetailContainer = null!;
    private Image rankTicketImage = null!, selector = null!;
    private BpmMovementAnimation tabletBob = null!;
    private BpmColorAnimation selectorPulse = null!;
    private readonly List<Label> rowLabels = [];

    public float Speed => GetCurrentLevelSpeed;

    public LevelSpeed CurrentLevelSpeedName => SpeedSettings[currentLevelSpeedIndex].name;

    /// <summary>The speed factor of the chosen speed: 0.75, 1 or 1.5.</summary>
    public float GetCurrentLevelSpeed => CurrentLevelSpeedName switch
    {
        LevelSpeed.Ice => GC.IceLevelSpeed,
        LevelSpeed.Chili => GC.ChiliLevelSpeed,
        _ => GC.NormalLevelSpeed,
    };

    public Texture? PreviewImage => previewImage.Texture;

    public bool PreviewImageShown => previewImage.Node.IsActive;

    public bool Selected => scene.selectedLevel;

    public CustomLevelData? CurrentLevelData => level;

    public IReadOnlyList<DetailOptionName> CurrentOptions => currentOptionScreenName switch
    {
        ScreenName.PlayableLevel => PlayableRows,
        ScreenName.NonPlayableLevel => NonPlayableRows,
        ScreenName.Description => [.. Enumerable.Repeat(DetailOptionName.ExpandDescription, descriptionPageCount),
            .. Enumerable.Repeat(DetailOptionName.ArtistLink, artistLinks.Length)],
        _ => NoLevelsRows,
    };

    public DetailOptionName CurrentOption => CurrentOptions.Count == 0 ? DetailOptionName.ExpandDescription
        : CurrentOptions[Math.Clamp(currentOptionIndex, 0, CurrentOptions.Count - 1)];

    public int CurrentOptionIndex
    {
        get => currentOptionIndex;
        set
        {
            if (CurrentOption == DetailOptionName.DeleteLevel)
            {
                ResetDeleteOptions();
            }

            currentOptionIndex = Math.Clamp(value, 0, Math.Max(0, CurrentOptions.Count - 1));
            ShowRows();
        }
    }

    public static LevelDetail Create(RectNode screen, scnCLS scene)
    {
        RectNode panel = screen.AddRect("Level detail").Place(Anchor.MiddleCenter, IdleWardPos.X, IdleWardPos.Y, PanelWidth, PanelHeight);
        LevelDetail detail = panel.Add<LevelDetail>();
        detail.scene = scene;
        detail.Build(panel);
        return detail;
    }

    private void Build(RectNode panel)
    {
        rect = panel;
        Font caption = PixelFont.Load("Fonts/Caption");
        tablet = panel.AddRect("Tablet");
        detailBackground = tablet.AddImage(Theme.Plate, CLSColors.TabletShadow).Box;
        detailBackground.Name = "Shadow";
        detailBackground.Fill();
        detailBackground.AnchoredPosition = DetailBackgroundOffset;
        tablet.AddImage(Theme.RaisedPlate, CLSColors.Tablet).Box.Fill();
        tabletBob = tablet.Add<BpmMovementAnimation>();
        tabletBob.movements =
        [
            new MovementAnimation { position = new Vector2(0, 1), durationPercentage = 0.2f, ease = Ease.OutQuad, snapping = true },
            new MovementAnimation { position = Vector2.Zero, durationPercentage = 0.8f, ease = Ease.InOutSine, snapping = true },
        ];
        BuildRankTicket();
        content = tablet.AddImage(Theme.Plate, CLSColors.Panel).Box.Place(Anchor.MiddleCenter, 0, 0, PanelWidth - 8, PanelHeight - 8);
        RectNode upperClip = content.AddClip();
        upper = upperClip.AddRect("Upper");
        // The picture covers its frame, keeping its proportions; what overhangs is cut off.
        previewFrame = upper.AddClip().Place(Anchor.UpperCenter, 0, -4, PreviewWidth, PreviewHeight);
        previewImage = previewFrame.AddTexture(null);
        legacyLevelPreviewImage = AssetStore.Texture(PagerStyle.Sheet + "/legacyLevelPreview");
        previewImage.Box.Place(Anchor.MiddleCenter, 0, 0, PreviewWidth, PreviewHeight);
        BuildScanlines();
        previewBlackCoverImage = previewFrame.AddImage(Color.Black.WithAlpha(0));
        previewBlackCoverImage.CatchesPointer = false;

        title = Text(upper, 5, -68, 132, TitleHeight, CLSColors.Ink, null);
        BuildCredits(caption);
        BuildSeizureWarning(caption);
        info = Text(upper, 5, -93, 132, 8, CLSColors.Dim, caption);
        descriptionClip = upper.AddClip().Place(Anchor.UpperLeft, 5, DescriptionBoxY, 132, DescriptionBoxHeight);
        descriptionText = Text(descriptionClip, 0, 0, 132, 200, CLSColors.Ink, caption);
        descriptionText.Wrap = true;
        neverSelected = Text(upper, 5, -96, 132, 48, CLSColors.Ink, null);
        neverSelected.Wrap = true;
        footnote = Text(content, 5, FootnoteY, 132, FootnoteHeight, CLSColors.Dim, caption);
        footnote.Wrap = true;

        rowsClip = content.AddClip().Place(Anchor.LowerLeft, 3, 3, 136, RowsHeight);
        rows = rowsClip.AddRect("Rows").Place(Anchor.UpperLeft, 0, 0, 136, 140);
        selector = rows.AddImage(Theme.Ring, CLSColors.Chosen);
        selectorPulse = selector.Node.Add<BpmColorAnimation>();
        selectorPulse.colors =
        [
            new ColorAnimation { color = CLSColors.SelectorBright, durationPercentage = 0.15f, ease = Ease.OutQuad },
            new ColorAnimation { color = CLSColors.Chosen, durationPercentage = 0.85f, ease = Ease.InOutSine },
        ];
        selectorPulse.defaultColor = new ColorAnimation { color = CLSColors.Chosen, durationPercentage = 0.5f };
        for (int i = 0; i < PlayableRows.Length; i++)
        {
            Label row = Text(rows, RowX, -i * RowHeight - 2, 130, RowHeight - 1, CLSColors.Ink, null);
            rowLabels.Add(row);
        }

        BuildStartButton(rowLabels[Array.IndexOf(PlayableRows, DetailOptionName.StartLevel)]);
        BuildSpeedTrack(rowLabels[Array.IndexOf(PlayableRows, DetailOptionName.LevelSpeed)]);

        BuildDescriptionScreen(content, caption);

        BuildErrorsContainer(content, caption);

        noise = content.AddImage(CLSColors.Noise).Box;
        noise.Name = "Static noise";
        noise.Active = false;
        // The words stand on a plate of their own, so that the texts of the level behind them do not show through.
        loadingDetailContainer = content.AddImage(Theme.Plate, CLSColors.Panel).Box.Fill();
        loadingDetailContainer.Name = "Loading";
        loading = Text(loadingDetailContainer, 0, -80, 142, 12, CLSColors.Ink, null);
        loading.Alignment = Anchor.MiddleCenter;
        loading.Text = CVString.Get("customLevelSelect.loading");
        loadingDetailContainer.Active = false;
        BuildChicken(panel);
        ShowScreen(ScreenName.NoLevelsFound);
    }

    private const float RowHeight = 11;
    private const float RowsHeight = 41;
    private const float PreviewWidth = 110, PreviewHeight = 62;

    /// <summary>How far the level's picture and credits move up to make room for its rows once it is selected.</summary>
    private const float OpenContentShift = 40;

    /// <summary>Makes room for the rows (a positive height) or gives the picture back its place (0).</summary>
    public void ChangeContentHeight(float targetYPos)
    {
        float shift = targetYPos > 0 ? OpenContentShift : 0;
        upper.KillTweens();
        rowsClip.KillTweens();
        Tween.To(() => upper.AnchoredY, value => upper.AnchoredY = value, shift, 0.6f).Eased(Ease.OutExpo).Unscaled().WithTarget(upper);
        Tween.To(() => rowsClip.Height, value => rowsClip.Height = value, RowsHeight + shift, 0.6f).Eased(Ease.OutExpo).Unscaled().WithTarget(rowsClip);
    }

    private static Label Text(RectNode parent, float x, float y, float width, float height, Color color, Font? font)
    {
        Label label = parent.AddLabel("", Anchor.UpperLeft, color);
        if (font is not null)
        {
            label.Sized(6, font);
        }

        label.RichText = false;
        label.Box.Place(Anchor.UpperLeft, x, y, width, height);
        return label;
    }

    // ---- Placement and motion ----

    public void PlaceAt(Vector2 position, bool animate)
    {
        rect.KillTweens();
        if (!animate)
        {
            rect.AnchoredPosition = position;
        }
    }

    public void SlideTo(Vector2 position, Action arrived)
    {
        StopFloat();
        Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, position, SlideDuration)
            .Eased(Ease.OutBack).Unscaled().WithTarget(rect).OnComplete(arrived);
    }

    public void SlideOut() =>
        Tween.To(() => rect.AnchoredX, value => rect.AnchoredX = value, 352, scnCLS.FadeTransitionDuration).Eased(Ease.OutCubic).Unscaled().WithTarget(rect);

    /// <summary>A push to one side and back, as the syringe strikes the tablet.</summary>
    public void Nudge(bool goingRight) => scene.SyringeDetailMovement(rect, IdleLevelsPos.X, 0.3f, goingRight);

    public void ShowWard(bool ward)
    {
        Node.Active = !ward;
        scene.ShowWardDetail(ward);
        AnimateDetailIdle(true);
    }

    public void ShowLoading(bool show)
    {
        Node.Active = true;
        loadingDetailContainer.Active = show;
    }

    /// <summary>The snow shown while the player scrolls and nothing is loaded.</summary>
    public void ShowStaticNoise(bool show) => noise.Active = show;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (noise.Active)
        {
            noise.Get<Image>()!.Alpha = 0.75f + 0.25f * Dice.Value;
        }

        UpdateScanlines();
        UpdateIdleTimer();
    }

    // ---- Screens ----

    private void ShowScreen(ScreenName name)
    {
        currentOptionScreenName = name;
        NoSearchResultShown = false;

        // The empty library's hint stands under its title, clear of its rows; a level's note stands where its rows come.
        bool empty = name == ScreenName.NoLevelsFound;
        footnote.Box.AnchoredY = empty ? NoLevelsHintY : FootnoteY;
        footnote.Box.Height = empty ? NoLevelsHintHeight : FootnoteHeight;
        bool playable = name is ScreenName.PlayableLevel or ScreenName.Description;
        previewImage.Node.Active = playable;
        title.Node.Active = creditsBlock.Active = info.Node.Active = name != ScreenName.NoLevelsFound;
        descriptionText.Node.Active = playable;
        neverSelected.Node.Active = false;
        HideErrorsContainerAtOnce();
        descriptionScreen.Active = name == ScreenName.Description;
        ShowAuthorAtOnce();
        ShowRows();
    }

    /// <summary>Shows the empty library's words and rows (true), or takes them away while the folder is read again.</summary>
    public void ShowNoLevels(bool empty)
    {
        if (!empty)
        {
            HideNoLevels();
            return;
        }

        level = null;
        ShowScreen(ScreenName.NoLevelsFound);
        previewImage.Texture = null;
        title.Node.Active = true;
        ShowTitle(CVString.Get("customLevelSelect.noLevels"));
        footnote.Text = CVString.Get("customLevelSelect.noLevelsHint");
        PlaceHintUnderTitle();
        ToggleRankTicket(Rank.NotAvailable);
        CurrentOptionIndex = 0;
        selectorPulse.Play();
    }

    /// <summary>
    /// A search that finds nothing takes the last level off the panel and says so, with what a search looks through.
    /// </summary>
    public void ShowNoSearchResult()
    {
        level = null;
        ShowScreen(ScreenName.PlayableLevel);
        previewImage.Texture = null;
        previewImage.Node.Active = descriptionText.Node.Active = creditsBlock.Active = false;
        ShowTitle(CVString.Get("customLevelSelect.searchNoResults"));
        info.Text = "";
        footnote.Text = CVString.Get("customLevelSelect.searchNoResultsHint");
        footnote.Font = CustomLevel.CaptionFontFor(footnote.Text);
        PlaceHintUnderTitle();
        ToggleRankTicket(Rank.NotAvailable);
        NoSearchResultShown = true;
    }

    /// <summary>A hint stands under the panel's title, lower by what a title too long for one line takes.</summary>
    private void PlaceHintUnderTitle()
    {
        footnote.Box.AnchoredY = NoLevelsHintY - Math.Max(0, title.PreferredHeight - TitleHeight);
        footnote.Box.Height = NoLevelsHintHeight;
    }

    /// <summary>Whether the panel says that the search found nothing, and shows no level.</summary>
    public bool NoSearchResultShown { get; private set; }

    /// <summary>Whether the empty library's words and rows are up.</summary>
    public bool NoLevelsShown => currentOptionScreenName == ScreenName.NoLevelsFound && title.Node.Active && rows.Active;

    /// <summary>Whether the rows of the screen shown are up: those of a selected level, or of the empty library.</summary>
    public bool RowsShown => rows.Active;

    private void HideNoLevels()
    {
        if (currentOptionScreenName != ScreenName.NoLevelsFound)
        {
            return;
        }

        title.Node.Active = false;
        footnote.Text = "";
        rows.Active = false;
    }

    /// <summary>The selector's frame stops pulsing on the beat and settles in its own colour.</summary>
    public void StopSelectorPulse() => selectorPulse.Stop();

    /// <summary>Whether the selector's frame pulses on the beat.</summary>
    public bool SelectorPulsing => selectorPulse.Listening;

    /// <summary>A level never opened shows only its box's words until its first press.</summary>
    public void ShowNeverSelected(CustomLevelData shown)
    {
        level = shown;
        ShowScreen(ScreenName.PlayableLevel);
        previewImage.Node.Active = descriptionText.Node.Active = false;
        ShowTitle(shown.settings.song.RemoveNewLines());
        ShowCredits(shown.settings);
        info.Text = "";
        neverSelected.Node.Active = true;
        neverSelected.Text = CVString.Get(NeverSelectedTextKey);
        footnote.Text = "";
    }

    /// <summary>A song's name may be in any script, whatever the interface's language; it gets the face made for it.</summary>
    private void ShowTitle(string text)
    {
        title.Text = text;
        title.Font = CVString.GetAppropiateFontForString(text);
    }

    public void HideNonPlayable()
    {
        if (currentOptionScreenName == ScreenName.NonPlayableLevel)
        {
            levelErrorPresentation.rect.Active = false;
        }
    }

    /// <summary>Shows a level that can be played: its picture, credits, description, modes and rank.</summary>
    public void ShowLevelData(CustomLevelData shown, LevelPendingData? levelFileData)
    {
        level = shown;
        ShowScreen(ScreenName.PlayableLevel);
        CVLevelSettings settings = shown.settings;
        previewImage.Texture = shown.isLegacyLevel ? legacyLevelPreviewImage : levelFileData?.previewImage;
        previewImage.Node.Active = previewImage.Texture is not null;
        if (previewImage.Texture is { } texture)
        {
            (float width, float height) = LevelValidation.GetImageFixedSize(texture.Width, texture.Height, ((int)PreviewWidth, (int)PreviewHeight));
            previewImage.Box.Size = new Vector2(width, height);
        }

        ShowTitle(settings.song.RemoveNewLines());
        ShowCredits(settings);
        info.Text = (shown.isLegacyLevel ? "" : CVString.Get("enum.LevelDifficulty." + settings.difficulty).ToUpper(CultureInfo.CurrentCulture) + "   ")
            + CVString.Get("enum.LevelPlayMode." + settings.canBePlayedOn);
        ShowDescriptionLine(DescriptionLine(settings));
        descriptionText.Box.AnchoredY = 0;
        footnote.Text = "";
        GC.twoPlayerMode = settings.canBePlayedOn == LevelPlayMode.TwoPlayerOnly;
        canChangePlayMode = shown.isLegacyLevel || settings.canBePlayedOn == LevelPlayMode.BothModes;
        ToggleRankTicket(shown.RankAt(GetCurrentLevelSpeed));
    }

    /// <summary>A level with setting errors, or whose picture could not be read, shows what is wrong and cannot start.</summary>
    public void ShowErrorLoadingData(CustomLevelData shown, List<LevelErrorName> errors)
    {
        level = shown;
        ShowScreen(ScreenName.NonPlayableLevel);
        ShowTitle(shown.settings.song.RemoveNewLines());
        ShowCredits(shown.settings);
        info.Text = CVString.Get("customLevelSelect.levelHasErrors");
        footnote.Text = CVString.Get(CheckDetailsKey);
        // A scroll past an unplayable level hid its list; this level's list shows again.
        levelErrorPresentation.rect.Active = true;
        // Every problem at once: the required settings, then the preview picture, which the list of settings leaves out.
        string listed = LevelErrorPresentation.ErrorsText(levelErrorPresentation.errorContainer, errors, shown.settings,
            Path.GetFileName(shown.mainCVLevelFilePath))
            + LevelErrorPresentation.PreviewErrors(shown.path, shown.settings, unreadable: false);
        if (listed.Length == 0)
        {
            // Its settings passed, so what stopped it is the preview picture.
            listed = LevelErrorPresentation.PreviewErrors(shown.path, shown.settings);
        }

        levelErrorPresentation.ShowText(listed);
        descriptionText.Node.Active = true;
        ShowDescriptionLine(LevelErrorPresentation.FirstError(listed));
        ToggleRankTicket(Rank.NotAvailable);
    }

    /// <summary>The rank at the chosen speed on a ticket in that speed's colours; no rank hides it.</summary>
    public void ToggleRankTicket(Rank rank)
    {
        rankTicket.KillTweens();
        bool shown = rank.isNormalRank;
        shownRank = shown ? rank : null;
        if (shown)
        {
            SpeedSetting speed = SpeedSettings[currentLevelSpeedIndex];
            rankTicketImage.Color = speed.ticketColor;
            rankLetter.Color = speed.ticketLetterColor;
            rankLetter.Text = rank.ToString();
        }

        ShowRankLetter(rank);

        Tween.To(() => rankTicket.AnchoredY, value => rankTicket.AnchoredY = value, shown ? 8 : RankTicketHideYPos, RankTicketAnimDuration)
            .Eased(Ease.OutBack).Unscaled().WithTarget(rankTicket).OnComplete(() => rankTicket.Active = shown);
        if (shown)
        {
            rankTicket.Active = true;
        }
    }

    // ---- Selection ----

    public void SelectLevel(CustomLevelData selected)
    {
        level = selected;
        scene.CLSPlaySound("sndLibrarySyringeInsert");
        AnimateDetailIdle(false);
        ChangeChickenAnimation(ChickenAnimName.LevelSelectedIdle);
        ResetDeleteOptions();
        if (currentOptionScreenName == ScreenName.PlayableLevel)
        {
            CVLevelSettings settings = selected.settings;
            singlePlayerChosen = settings.canBePlayedOn != LevelPlayMode.TwoPlayerOnly;
            GC.twoPlayerMode = !singlePlayerChosen;
            ChangeStartButtonAppearance(singlePlayerChosen);
            canExpandDescription = settings.description.Length > 0 || !string.IsNullOrEmpty(settings.artistLinks);
            if (canExpandDescription)
            {
                GenerateExpandedDescription();
            }
        }

        currentOptionIndex = currentOptionScreenName == ScreenName.NonPlayableLevel ? 0 : 1;
        CrossfadeAuthorAndSeizureWarning(selected.settings.seizureWarning);
        footnote.Text = "";
        selectorPulse.Play();
        ChangeContentHeight(67);
        ShowRows();
        NarrateIntro();
    }

    public void DeselectLevel()
    {
        scene.CLSPlaySound("sndLibrarySyringeRemove");
        LetGo();
    }

    /// <summary>The panel as a deselection leaves it, without its sound: rows gone, credits back, the mascot idle.</summary>
    public void LetGo()
    {
        StopDescriptionScroll();
        if (isDescriptionExpanded)
        {
            ExpandDescription(false);
        }

        ResetDeleteOptions();
        HideErrorsContainerAtOnce();
        StopSpeedAnimations();
        CrossfadeAuthorAndSeizureWarning(false);
        selectorPulse.Stop();
        ChangeContentHeight(0);
        ChangeChickenAnimation(ChickenAnimName.Idle);
        AnimateDetailIdle(true);
        currentOptionIndex = 0;
        ShowRows();
        footnote.Text = level is not null && currentOptionScreenName == ScreenName.NonPlayableLevel ? CVString.Get(CheckDetailsKey) : "";
    }

    /// <summary>Cancel while a level is selected: closes the delete question or the description first, then lets the level go.</summary>
    public void CheckCancelOptions()
    {
        if (CurrentOption == DetailOptionName.DeleteLevel && confirmingDelete)
        {
            ResetDeleteOptions();
            scene.PlayHammerSound(MixerPath.Interface);
            ShowRows();
            NarrateIntro();
        }
        else if (currentOptionScreenName == ScreenName.Description)
        {
            ExpandDescription(false);
            scene.PlayHammerSound(MixerPath.Interface);
            NarrateSetting(DetailOptionName.ExpandDescription);
        }
        else if (showingErrorsContainer)
        {
            CloseErrorsContainer();
        }
        else
        {
            scene.selectRoutine?.Stop();
            scene.deselectRoutine = scene.StartRoutine(scene.DeselectLevel(false));
        }
    }

    // ---- Narration ----

    public void NarrateIntro()
    {
        if (currentOptionScreenName is ScreenName.NonPlayableLevel or ScreenName.NoLevelsFound)
        {
            Narration.Set(CVString.Get(currentOptionScreenName == ScreenName.NoLevelsFound ? "customLevelSelect.noLevelsFound" : "customLevelSelect.levelDetails"),
                ElementType.VerticalMenu, CurrentOptions.Count);
        }
        else
        {
            Narration.Set(CVString.Get("customLevelSelect.levelDetails"), Narration.NoItem, CurrentOptions.Count, ElementType.VerticalMenu,
                description: level?.settings.seizureWarning == true ? CVString.Get("customLevelSelect.seizureWarning") : "");
        }

        NarrateSetting(CurrentOption);
    }

    private void NarrateSetting(DetailOptionName setting)
    {
        NarrationActionName[] usual = [NarrationActionName.ToSelect, NarrationActionName.ToNavigateVertical, NarrationActionName.ToGoBack];
        (string text, ElementType element, string description, NarrationActionName[] actions) = setting switch
        {
            DetailOptionName.LevelSpeed => (CVString.Get("narration.levelSpeedSlider").Replace("[speed]", CVString.Get("narration." + CurrentLevelSpeedName)),
                ElementType.Slider, "", [NarrationActionName.ToChangeValue, NarrationActionName.ToNavigateVertical, NarrationActionName.ToGoBack]),
            DetailOptionName.StartLevel => (CVString.Get("narration.characterSelectedTitle").Replace("[playerMode]",
                CVString.Get(singlePlayerChosen ? "narration.onePlayerMode" : "narration.twoPlayerMode")), ElementType.None, "",
                canChangePlayMode
                    ? [NarrationActionName.ToStart, NarrationActionName.ToChangePlayerMode, NarrationActionName.ToNavigateVertical, NarrationActionName.ToGoBack]
                    : [NarrationActionName.ToStart, NarrationActionName.ToNavigateVertical, NarrationActionName.ToGoBack]),
            DetailOptionName.EditLevel => (CVString.Get("customLevelSelect.editLevel"), ElementType.Button, CVString.Get("narration.unavailable"), usual),
            DetailOptionName.ArtistLink => (LinkLabel(currentOptionIndex - descriptionPageCount), ElementType.Link, "", usual),
            DetailOptionName.ExpandDescription when currentOptionScreenName == ScreenName.Description =>
                (descriptionPagesForNarration.ElementAtOrDefault(currentOptionIndex)?.RemoveRichTextColorTags() ?? "", ElementType.None, "",
                    [NarrationActionName.ToClose, NarrationActionName.ToNavigateVertical]),
            _ => (RowText(setting), ElementType.Button, "", usual),
        };
        Narration.Say(text, NarrationCategory.Navigation, currentOptionIndex + 1, CurrentOptions.Count, element, description: description, actions: actions);
    }
}
