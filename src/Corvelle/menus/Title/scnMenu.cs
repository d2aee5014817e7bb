namespace Corvelle;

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
        Settings,
    }

    public enum OpenSlotOption
    {
        SelectSlot,
        EraseSlot,
        CopySlot,
    }

    /// <summary>Every option of the main menu, by name, in order; each name is also the end of its text's key.</summary>
    public static readonly string[] OptionNames = ["storyMode", "levelEditor", "customLevels", "credits", "settings", "calibration", "quit"];

    /// <summary>The options that lead to another scene.</summary>
    private static readonly Dictionary<string, string> OptionScenes = new()
    {
        ["levelEditor"] = GC.SceneLevelEditor,
        ["customLevels"] = GC.SceneCustomLevelSelect,
    };

    public MenuSection section = MenuSection.TitleScreen;
    public int currentSlotIndex;
    public bool transitioningToAnotherScene;

    private readonly Dictionary<MenuSection, CanvasGroup> sections = [];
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
        scene.slotMenu = SlotMenu.Build(scene.AddSection(screen, MenuSection.SlotMenu), scene.StartStory);
        scene.credits = TitleCredits.Build(scene.AddSection(screen, MenuSection.Credits));
        scene.keyHints = KeyInfoPanel.Build(
            screen,
            ("keyHints.move", [(CVInputAction.Up, Key.UpArrow), (CVInputAction.Down, Key.DownArrow)]),
            ("keyHints.move", [(CVInputAction.Left, Key.LeftArrow), (CVInputAction.Right, Key.RightArrow)]),
            ("keyHints.choose", [(CVInputAction.Main, Key.Space)]),
            ("keyHints.nextPage", [(CVInputAction.Main, Key.Return)]),
            ("keyHints.back", [(CVInputAction.Cancel, Key.Escape)]));
        scene.wipe = BarTransition.Build(screen.AddRect("Wipe"), BarCount, Color.Black);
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

    public override void Localize()
    {
        pressAnyButton?.Text = CVString.Get("mainMenu.pressAnyButton");
        for (int i = 0; i < OptionNames.Length; i++)
        {
            options?.SetText(i, CVString.Get("mainMenu." + OptionNames[i]));
        }

        slotMenu?.Localize();
        credits?.Localize();
        ShowHints();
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
        options?.listening = section == MenuSection.MainMenu && !changingSection;
        slotMenu?.listening = section == MenuSection.SlotMenu && !changingSection;
    }

    /// <summary>Takes the chosen slot into play and goes where its story continues.</summary>
    public void StartStory(int slot)
    {
        if (transitioningToAnotherScene)
        {
            return;
        }

        transitioningToAnotherScene = true;
        currentSlotIndex = Persistence.currentSlotIndex = slot;
        PlaySound(MenuStyle.ConfirmSound);
        bool firstGame = Persistence.GetFirstTimePlaying();
        if (!Persistence.GetDidCalibration())
        {
            scnCalibration.nextSceneName = firstGame ? "" : GC.SceneLevelSelect;
            GoToCalibration();
        }
        else if (firstGame)
        {
            GoToLevelWithEnum(Level.Intro);
        }
        else
        {
            GoToLevelSelect();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        UncoverIfCovered();
        conductor.SetBPM(songBPM);
        conductor.PlaySong(songName, CVUtils.GetMixerGroup(MixerPath.MenuMusic));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        ScrollWard(Clock.UnscaledDelta);
        SayTitleOnce();
        if (transitioningToAnotherScene || changingSection)
        {
            return;
        }

        switch (section)
        {
            case MenuSection.TitleScreen when CVInput.anyKeyDown && !Keyboard.Pressed(Key.Escape):
                PlaySound(MenuStyle.ButtonSound);
                Show(MenuSection.MainMenu);
                break;
            case MenuSection.MainMenu when CVInput.cancelPress:
                Show(MenuSection.TitleScreen);
                break;
            case MenuSection.SlotMenu when CVInput.cancelPress && slotMenu!.Back():
                Show(MenuSection.MainMenu);
                break;
            case MenuSection.Credits when CVInput.cancelPress || credits!.RunThrough():
                Show(MenuSection.MainMenu);
                break;
        }
    }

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
        ColorCycler blink = pressAnyButton.Node.Add<ColorCycler>();
        (blink.text, blink.colors, blink.colorDuration) = (pressAnyButton, [Theme.Accent, Theme.Accent, Theme.Focus], 0.4f);
        RectNode arrow = box.AddMenuText("v", MenuStyle.BodySize).Place(Anchor.MiddleCenter, 0, -62, 20, MenuStyle.Unit * 3).Box;
        arrow.Add<DownArrow>();
        Label version = box.AddMenuText("", MenuStyle.SmallSize, Anchor.LowerRight)
            .Place(Anchor.LowerRight, -MenuStyle.Unit, MenuStyle.Unit, 200, MenuStyle.SmallSize * 2);
        version.Color = MenuStyle.Faint;
        version.OnClick(version.Node.Add<CVVersionText>().NextPage);
    }

    private void BuildMainMenu(RectNode box)
    {
        // Seven choices between the logo and the key hints: the rows stand closer than in other lists.
        RectNode panel = optionsPanel = box.AddPanel(Theme.Panel).Place(Anchor.MiddleCenter, 0, OptionsPanelY, 160, 82).Box;
        options = MenuList.Create(panel.AddRect("Options").Fill(new Insets(OptionsInset)), "Options", spacing: 1);
        options.FocusChanged += index => SayOption(index, onEntry: false);
        foreach (string option in OptionNames)
        {
            options.Add("", ActionOf(option));
        }
    }

    private Action ActionOf(string option) => option switch
    {
        "storyMode" => () => ChooseMode(MenuSection.SlotMenu),
        "credits" => () => ChooseMode(MenuSection.Credits),
        "settings" => OpenSettings,
        "calibration" => OpenCalibration,
        "quit" => App.Quit,
        _ => () => TransitionTo(OptionScenes[option]),
    };

    private void ChooseMode(MenuSection next)
    {
        PlaySound(MenuStyle.ButtonSound);
        if (next == MenuSection.Credits)
        {
            credits?.Rewind();
        }

        Show(next);
    }

    private void TransitionTo(string scene)
    {
        PlaySound(MenuStyle.ConfirmSound);
        transitioningToAnotherScene = true;
        GoToScene(scene);
    }

    /// <summary>Calibration taken from the title comes back to the title.</summary>
    private void OpenCalibration()
    {
        scnCalibration.nextSceneName = GC.SceneMainMenu;
        TransitionTo(GC.SceneCalibration);
    }

    private void OpenSettings()
    {
        PlaySound(MenuStyle.ButtonSound);
        pauseMenu?.Show();
    }

    /// <summary>The main menu goes deaf while the settings are open, and listens again when they close; the logo draws itself again, quietly.</summary>
    private void OnToggleSettings(bool show)
    {
        Show(show ? MenuSection.Settings : MenuSection.MainMenu);
        ReplayLogo();
    }

    /// <summary>The logo draws itself again, quietly, as the settings open or close over it.</summary>
    private void ReplayLogo()
    {
        Logo? shown = section == MenuSection.TitleScreen ? titleLogo : menuLogo;
        shown?.playSounds = false;
        shown?.Rewind();
    }

    /// <summary>The keys that the shown section answers to; the credits scroll by themselves.</summary>
    private void ShowHints()
    {
        if (section == MenuSection.Credits)
        {
            keyHints?.UpdateShortcutsRowWithStrings(["keyHints.back"]);
            return;
        }

        keyHints?.UpdateShortcutsRow(section switch
        {
            MenuSection.TitleScreen or MenuSection.Settings => [],
            MenuSection.SlotMenu => SlotMenu.slotMenuKeys,
            _ => [Key.UpArrow, Key.Space, Key.Escape],
        });
    }
}
