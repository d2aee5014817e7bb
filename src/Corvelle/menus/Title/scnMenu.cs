using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Platforms;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

/// <summary>
/// The title menu: the logo over the ward, then the list of modes, the three save slots and the credits. Choosing a
/// slot starts the story: calibration first on a machine that never calibrated, the introduction in a new slot,
/// the hub otherwise.
/// </summary>
public sealed partial class scnMenu : scnBase
{
    public const float songBPM = 82;
    public const string songName = "sndIntro2";

    public enum MenuSection
    {
        TitleScreen,
        MainMenu,
        SlotMenu,
        Credits,
    }

    public enum OpenSlotOption
    {
        SelectSlot,
        EraseSlot,
        CopySlot,
    }

    /// <summary>
    /// Every option the main menu can offer, by name, in order, with the test that leaves it out of a build; each name
    /// is also the end of its text's key.
    /// </summary>
    private static readonly (string Name, Func<bool> Hidden)[] AllOptions =
    [
        ("storyMode", static () => false),
        ("expoMode", static () => !HasKioskMenu),
        ("levelEditor", static () => isConsole || isMicrosoft),
        ("customLevels", static () => isXbox || isMicrosoft || isSwitch),
        ("music", static () => isConsole || isMicrosoft),
        ("corvelleWeightlifter", static () => !HasKioskMenu),
        ("credits", static () => false),
        ("settings", static () => false),
        ("calibration", static () => false),
        ("quit", static () => isXbox || isSwitch),
    ];

    /// <summary>The kiosk's own options come only with a build that has the kiosk's menu.</summary>
    private static bool HasKioskMenu => SceneLoader.IsRegistered(GC.SceneExpoLevelSelect);

    /// <summary>The options that this build shows, in order.</summary>
    public static string[] OptionNames => [.. AllOptions.Where(static option => !option.Hidden()).Select(static option => option.Name)];

    /// <summary>The key of an option's text.</summary>
    public static string OptionTextKey(string option) =>
        option == "corvelleWeightlifter" ? "levelSelect.CorvelleWeightlifter" : "mainMenu." + option;

    /// <summary>The scene name that stands for the introduction level, which opens as a level and not as a scene.</summary>
    public const string IntroScene = nameof(Level.Intro);

    /// <summary>The keys whose hints the title screen shows (none), and those of the main menu.</summary>
    public static readonly Key[] titleScreenKeys = [], mainMenuKeys = [Key.Space, Key.Escape];

    public MenuSection section = MenuSection.TitleScreen;
    public int currentSlotIndex;
    public bool transitioningToAnotherScene;

    /// <summary>The options of this build, in order, as the list shows them.</summary>
    private string[] shownOptions = [];

    private static readonly Key[] TideLullabyCheatCode = [Key.T, Key.I, Key.D, Key.E];

    private readonly Dictionary<MenuSection, CanvasGroup> sections = [];
    private readonly CVCheatCode.CheatCode tideLullabyCheat = new(TideLullabyCheatCode);
    private MenuList? options;
    private SlotMenu? slotMenu;
    private TitleCredits? credits;
    private Label? pressAnyButton;
    private KeyInfoPanel? keyHints;
    private Logo? titleLogo, menuLogo;
    private BarTransition? wipe;

    /// <summary>Where the camera looks along the ward: the doors at its right end, where every shift begins.</summary>
    private static readonly Vector3 WardView = new(-362, WardCameraY, -200);

    /// <summary>The ward is dimmed behind the menus so that their texts stand out.</summary>
    private static readonly Color WardDimming = new(0.03f, 0.04f, 0.09f, 0.45f);

    /// <summary>The settings, on the pager over the title menu.</summary>
    public CVPauseMenu? pauseMenu;

    public static new scnMenu? instance => scnBase.instance as scnMenu;

    public static void Build()
    {
        scrGameManager.Create();
        (Node? ward, Node wardEye) = ShowWard();
        RectNode screen = Canvas.Overlay("Menu").Box;
        screen.AddImage(WardDimming);
        scnMenu scene = screen.Add<scnMenu>();
        (scene.mainWard, scene.wardEye) = (ward, wardEye);
        scene.BuildLogo(screen);
        scene.BuildTitle(scene.AddSection(screen, MenuSection.TitleScreen));
        scene.BuildMainMenu(scene.AddSection(screen, MenuSection.MainMenu));
        RectNode slotSection = scene.AddSection(screen, MenuSection.SlotMenu);
        scene.slotMenu = SlotMenu.Build(slotSection, scene.StartStory);
        scene.BuildTitleNotes(slotSection);
        scene.credits = TitleCredits.Build(scene.AddSection(screen, MenuSection.Credits));
        scene.keyHints = KeyInfoPanel.Build(
            screen,
            ("keyHints.choose", [(CVInputAction.Main, Key.Space)]),
            ("keyHints.back", [(CVInputAction.Cancel, Key.Escape)]));
        scene.wipe = BarTransition.Build(screen.AddRect("Wipe"), BarCount, Color.Black);
        scene.BuildOverlay(screen);
        scene.pauseMenu = CVPauseMenu.Create(firstMode: PauseModeName.MainMenuSettings, order: 1);
        scene.pauseMenu.Initialize();
        scene.pauseMenu.toggleVisibility += scene.OnToggleSettings;
        scene.Localize();
        scene.Show(MenuSection.TitleScreen);
    }

    private const int BarCount = 9;

    /// <summary>Space between the options panel's edge and its list, in stage units.</summary>
    private const float OptionsInset = 3;

    /// <summary>The main ward at night, seen from its doors, behind every section of the menu.</summary>
    private static (Node? Ward, Node Eye) ShowWard()
    {
        Node? ward = Templates.Create(LevelBase.LevelAssetPath + nameof(CVMainWard) + "/" + nameof(CVMainWard), gm.parentContainer);
        ward?.Get<CVMainWard>()?.SetNightMode(true);
        ward?.LocalX = minWardX;
        var eye = new Node("WardCamera", gm.parentContainer) { LocalPosition = WardView };
        eye.Add(new Camera { BackgroundColor = Color.Black, ClearMode = ClearMode.Color });
        ShowBasementBelow(eye);
        return (ward, eye);
    }

    protected override string? kioskSwitchScene => GC.SceneExpoLevelSelect;

    /// <summary>Every text takes the new language's words and its font; the texts were built with the old one's.</summary>
    public override void Localize()
    {
        Font font = CVString.currentLanguageFont;
        pressAnyButton?.Font = font;
        pressAnyButton?.Text = CVString.Get("mainMenu.pressAnyButton");
        for (int i = 0; i < shownOptions.Length && options is not null; i++)
        {
            options.LabelAt(i).Font = font;
            options.SetText(i, CVString.Get(OptionTextKey(shownOptions[i])));
        }

        slotMenu?.Localize();
        credits?.Localize();
        RebuildHints();
        FitOptionsPanel();
        PlaceMainArrows(animated: false);
        PlaceTitleNotes();
    }

    /// <summary>
    /// Shows one section; the others are hidden and deaf. The settings have no section of their own: the pager and its
    /// pane stand alone over the ward, and the list would show through the gap between them.
    /// </summary>
    public void Show(MenuSection shown)
    {
        MenuSection previous = section;
        section = shown;
        if (!SlideSections(previous, shown))
        {
            foreach ((MenuSection name, CanvasGroup group) in sections)
            {
                group.Node.Active = name == shown;
            }
        }

        NarrateSection(shown);

        Listen();
        if (shown == MenuSection.SlotMenu)
        {
            slotMenu?.Enter();
        }

        ShowHints();
    }

    /// <summary>The shown section's list hears the keys, unless a slide is still running.</summary>
    private void Listen()
    {
        bool free = !changingSection && !showingPauseMenu && !transitioningToAnotherScene;
        options?.listening = free && section == MenuSection.MainMenu;
        slotMenu?.listening = free && section == MenuSection.SlotMenu;
    }

    /// <summary>Takes the chosen slot into play and goes where its story continues.</summary>
    public void StartStory(int slot)
    {
        if (transitioningToAnotherScene)
        {
            return;
        }

        currentSlotIndex = Persistence.currentSlotIndex = slot;
        SpeedrunValues.inGame = true;
        currentLevelSelect = GC.SceneLevelSelect;
        bool firstGame = Persistence.GetFirstTimePlaying();
        if (Persistence.GetDidCalibration())
        {
            TransitionToScene(firstGame ? IntroScene : GC.SceneLevelSelect);
            return;
        }

        scnCalibration.nextSceneName = firstGame ? "" : GC.SceneLevelSelect;
        TransitionToScene(GC.SceneCalibration);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (Vfx.IfAlive()?.hudCameraOverlay.IfAlive() is { } hudOverlay)
        {
            hudOverlay.Node.Active = false;
        }

        UncoverIfCovered();
        PlayMenuSong();
        CVRichPresence.Instance?.UpdatePresence();
        keyHints?.UpdateShortcutsRow(titleScreenKeys);
        mainWard?.Get<CVMainWard>()?.EnableBackgroundCharacters();
    }

    protected override void OnUpdate()
    {
        UpdateRatioDistances();
        base.OnUpdate();
        if (tideLullabyCheat.CheckCheatCode())
        {
            GoToLevelWithEnum(Level.TideLullaby);
        }

        SayTitleOnce();
        EndBeatPulse();
        ScrollWard(Clock.UnscaledDelta);
        if (transitioningToAnotherScene || changingSection || showingPauseMenu)
        {
            return;
        }

        switch (section)
        {
            case MenuSection.TitleScreen when CVInput.anyKeyDown:
                PlayButtonSound(MixerPath.MainMenu, CVUtils.PitchSemitonesToPercent(TitlePressSemitones));
                Show(MenuSection.MainMenu);
                break;
            case MenuSection.MainMenu when CVInput.cancelPress:
                PlaceMainArrows(animated: false);
                Show(MenuSection.TitleScreen);
                PlayHammerSound(MixerPath.MainMenu, CVUtils.PitchSemitonesToPercent(BackToTitleSemitones));
                break;
            case MenuSection.SlotMenu when CVInput.cancelPress && slotMenu!.Back():
                Show(MenuSection.MainMenu);
                break;
            case MenuSection.Credits when CVInput.cancelPress || credits!.RunThrough():
                Show(MenuSection.MainMenu);
                PlayHammerSound();
                break;
        }
    }

    /// <summary>The pitch of the press that leaves the title screen, and of the step back to it, in semitones.</summary>
    private const float TitlePressSemitones = -3, BackToTitleSemitones = -4;

    /// <summary>After a wipe that covered the screen, the title begins covered and the bars draw back.</summary>
    private void UncoverIfCovered()
    {
        if (!BarTransition.screenCovered)
        {
            wipe?.DoTransition(0, 0, null);
            return;
        }

        wipe?.DoTransition(BarTransition.ScreenWidth, BarTransition.ScreenWidth, null);
        wipe?.Hide();
    }

    private RectNode AddSection(RectNode screen, MenuSection name)
    {
        RectNode box = screen.AddRect(name.ToString());
        sections[name] = box.Add<CanvasGroup>();
        return box;
    }

    /// <summary>One logo for the title screen and the main menu, which moves up as the list slides in.</summary>
    private void BuildLogo(RectNode screen)
    {
        titleLogo = menuLogo = Logo.Build(screen);
        logoBox = (RectNode)titleLogo.Node;
        logoBox.Place(Anchor.MiddleCenter, 0, logoPositionsY[0], Logo.Width, Logo.Height);
    }

    private void BuildTitle(RectNode box)
    {
        pressAnyButton = box.AddMenuText("").Place(Anchor.MiddleCenter, 0, -50, 320, MenuStyle.Unit * 4);
        pressAnyButton.Outlined(Color.Black);
        pressAnyButton.Color = Theme.Accent;
        RectNode arrow = box.AddMenuText("v", MenuStyle.BodySize).Place(Anchor.MiddleCenter, 0, -62, 20, MenuStyle.Unit * 3).Box;
        arrow.Add<DownArrow>();
        Label version = box.AddMenuText("", MenuStyle.SmallSize, Anchor.LowerRight)
            .Place(Anchor.LowerRight, -MenuStyle.Unit, MenuStyle.Unit, 200, MenuStyle.SmallSize * 2);
        version.Color = MenuStyle.Faint;
        version.OnClick(version.Node.Add<CVVersionText>().NextPage);
    }

    private void BuildMainMenu(RectNode box)
    {
        shownOptions = OptionNames;
        float rows = shownOptions.Length;
        float height = (rows * OptionRowHeight) + ((rows - 1) * OptionSpacing) + (2 * OptionsInset);
        optionsPanelY = Math.Min(OptionsPanelY, OptionsPanelHighestTop - (height / 2));
        RectNode panel = optionsPanel = box.AddPanel(Theme.Panel).Place(Anchor.MiddleCenter, 0, optionsPanelY, OptionsPanelWidth, height).Box;
        options = MenuList.Create(panel.AddRect("Options").Fill(new Insets(OptionsInset)), "Options", spacing: OptionSpacing);
        options.FocusChanged += index => SayOption(index, onEntry: false);
        options.FocusChanged += _ => PlaceMainArrows(animated: true);
        options.moveSound = PlayOptionCursorSound;
        foreach (string option in shownOptions)
        {
            options.Add("", ActionOf(option)).Node.Name = option;
        }

        BuildMainArrows(panel);
    }

    /// <summary>The options stand closer than in other lists, so that all of them fit between the logo and the key hints.</summary>
    private const float OptionSpacing = 0, OptionRowHeight = MenuList.RowHeight, OptionsPanelWidth = 160;

    /// <summary>The narrowest the options panel gets, and the room it keeps from the key hints beside its lowest rows.</summary>
    private const float OptionsPanelNarrowest = 96, HintsClearance = MenuStyle.Unit;

    /// <summary>How far left of the middle the options panel stands: only as far as keeps it clear of the key hints.</summary>
    private float optionsPanelX;

    /// <summary>
    /// The options panel is as wide as its longest option with the arrows either side. A list long enough to reach down
    /// beside the key hints stands left of the middle by as much as its right edge would cover them, in whatever language.
    /// </summary>
    private void FitOptionsPanel()
    {
        if (optionsPanel is null || options is null)
            return;

        float widest = 0;
        for (int i = 0; i < options.count; i++)
            widest = Math.Max(widest, options.LabelAt(i).PreferredWidth);
        float arrow = mainRightArrow?.PreferredWidth ?? ArrowWidth;
        float width = Math.Clamp(widest + (2 * (ArrowOffset + arrow + OptionsInset)), OptionsPanelNarrowest, OptionsPanelWidth);
        optionsPanel.Width = width;

        optionsPanelX = 0;
        if (keyHints is { } hints)
        {
            float hintsTop = (-canvasHeight / 2) + hints.rect.Height;
            float panelBottom = optionsPanelY - (optionsPanel.Height / 2);
            float hintsLeft = (ratioDistance / 2) - hints.shortcutsPanel.GeUnfoldWidth();
            if (panelBottom < hintsTop + HintsClearance)
                optionsPanelX = Math.Min(0, hintsLeft - HintsClearance - (width / 2));
        }

        if (section == MenuSection.MainMenu && !changingSection)
            PlaceAt(optionsPanel, new Vector2(optionsPanelX, optionsPanelY));
    }

    /// <summary>The cursor sound of a move in the options: high at the top, low at the bottom.</summary>
    private void PlayOptionCursorSound(int index) =>
        PlayCursorSound(MixerPath.MainMenu, CVUtils.PitchSemitonesToPercent(CursorSemitones(index, shownOptions.Length)));

    /// <summary>A list's cursor pitch, in semitones: +4 on the first item down to -6 on the last.</summary>
    public static float CursorSemitones(int index, int count) => count < 2 ? 4 : 4 - (10f * index / (count - 1));

    private Action ActionOf(string option) => option switch
    {
        "storyMode" => () => ChooseMode(MenuSection.SlotMenu),
        "expoMode" => () => StartKiosk(GC.SceneExpoLevelSelect, KioskSlot),
        "levelEditor" => () => ConfirmAndGo(GC.SceneLevelEditor),
        "customLevels" => () => ConfirmAndGo(GC.SceneCustomLevelSelect),
        "music" => OpenSoundtrack,
        "corvelleWeightlifter" => () => StartKiosk(GC.SceneCorvelleWeightlifter, WeightlifterSlot),
        "credits" => () => ChooseMode(MenuSection.Credits),
        "settings" => OpenSettings,
        "calibration" => OpenCalibration,
        "quit" => Quit,
        _ => throw new ArgumentException("There is no main menu option named " + option, nameof(option)),
    };

    /// <summary>The kiosk plays in the first slot, the weightlifter in the third.</summary>
    private const int KioskSlot = 0, WeightlifterSlot = 2;

    private void ChooseMode(MenuSection next)
    {
        PlayButtonSound(MixerPath.MainMenu);
        if (next == MenuSection.Credits)
        {
            credits?.Rewind();
        }

        Show(next);
    }

    private void StartKiosk(string scene, int slot)
    {
        currentSlotIndex = Persistence.currentSlotIndex = slot;
        CVC.booth |= scene == GC.SceneExpoLevelSelect;
        TransitionToScene(scene);
    }

    /// <summary>The option sounds its confirmation, and the fade sounds it once more.</summary>
    private void ConfirmAndGo(string scene)
    {
        PlayConfirmSound();
        TransitionToScene(scene);
    }

    /// <summary>Calibration taken from the title comes back to the title.</summary>
    private void OpenCalibration()
    {
        scnCalibration.nextSceneName = GC.SceneMainMenu;
        ConfirmAndGo(GC.SceneCalibration);
    }

    /// <summary>The soundtrack's page, in the player's browser; the link is a text of each language.</summary>
    private void OpenSoundtrack()
    {
        PlayButtonSound(MixerPath.MainMenu);
        CVUtils.OpenURL(CVString.Get("mainMenu.musicLink"));
    }

    private void OpenSettings()
    {
        PlayButtonSound(MixerPath.MainMenu);
        pauseMenu?.Show();
    }

    private void Quit()
    {
        PlayHammerSound(MixerPath.MainMenu);
        App.Quit();
    }

    /// <summary>The confirmation of a choice that leaves the title, at once and at full volume.</summary>
    private static void PlayConfirmSound() => PlaySound(MenuStyle.ConfirmSound, 1, CVUtils.GetMixerGroup(MixerPath.MainMenu));

    /// <summary>
    /// The title screen shows no hints, and the main menu its two. The slots and the credits, which are reached only
    /// from the main menu, keep its hints, and so do the settings, which bring their own.
    /// </summary>
    private void ShowHints()
    {
        if (section is MenuSection.TitleScreen or MenuSection.MainMenu)
        {
            keyHints?.UpdateShortcutsRow(section == MenuSection.TitleScreen ? titleScreenKeys : mainMenuKeys);
        }
    }

    /// <summary>After a change of language every hint is laid out anew, so that none keeps the width of its old text.</summary>
    private void RebuildHints()
    {
        if (keyHints is null)
        {
            return;
        }

        foreach (KeyHelper hint in keyHints.shortcutKeyHelpers)
        {
            hint.Node.Active = false;
            hint.enabledOnce = false;
        }

        keyHints.UpdateShortcutsRow(mainMenuKeys);
    }
}
