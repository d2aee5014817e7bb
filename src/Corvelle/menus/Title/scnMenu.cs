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

    /// <summary>The options of the main menu, by name; each name is also the end of its text's key.</summary>
    public static readonly string[] OptionNames = ["storyMode", "levelEditor", "customLevels", "credits", "settings", "quit"];

    public MenuSection section = MenuSection.TitleScreen;
    public int currentSlotIndex;
    public bool transitioningToAnotherScene;

    private readonly Dictionary<MenuSection, CanvasGroup> sections = [];
    private MenuList? options;
    private SlotMenu? slotMenu;
    private CreditsScroller? credits;
    private Label? pressAnyButton, hints;

    /// <summary>The settings, on the pager over the title menu.</summary>
    public CVPauseMenu? pauseMenu;

    public static new scnMenu? instance => scnBase.instance as scnMenu;

    public static void Build()
    {
        scrGameManager.Create();
        RectNode screen = Canvas.Overlay("Menu").Box;
        screen.AddImage(Theme.Sunken);
        scnMenu scene = screen.Add<scnMenu>();
        scene.BuildTitle(scene.AddSection(screen, MenuSection.TitleScreen));
        scene.BuildMainMenu(scene.AddSection(screen, MenuSection.MainMenu));
        scene.slotMenu = SlotMenu.Build(scene.AddSection(screen, MenuSection.SlotMenu), scene.StartStory);
        scene.credits = CreditsScroller.Build(scene.AddSection(screen, MenuSection.Credits));
        scene.hints = screen.AddMenuText("", MenuStyle.SmallSize).Place(Anchor.LowerCenter, 0, MenuStyle.Unit, 340, MenuStyle.Unit * 3);
        scene.hints.Color = MenuStyle.Faint;
        scene.pauseMenu = CVPauseMenu.Create(firstMode: PauseModeName.MainMenuSettings, order: 1);
        scene.pauseMenu.Initialize();
        scene.pauseMenu.toggleVisibility += scene.OnToggleSettings;
        scene.Localize();
        scene.Show(MenuSection.TitleScreen);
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

    /// <summary>Shows one section; the others are hidden and deaf.</summary>
    public void Show(MenuSection shown)
    {
        section = shown;
        foreach ((MenuSection name, CanvasGroup group) in sections)
        {
            group.Node.Active = name == shown || (name == MenuSection.MainMenu && shown == MenuSection.Settings);
        }

        options?.listening = shown == MenuSection.MainMenu;
        slotMenu?.listening = shown == MenuSection.SlotMenu;
        if (shown == MenuSection.SlotMenu)
        {
            slotMenu?.Refresh();
        }

        ShowHints();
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
        conductor.SetBPM(songBPM);
        conductor.PlaySong(songName, CVUtils.GetMixerGroup(MixerPath.MenuMusic));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (transitioningToAnotherScene)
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
            case MenuSection.Credits when CVInput.cancelPress || (CVInput.p1Press && !credits!.NextPage()):
                Show(MenuSection.MainMenu);
                break;
        }
    }

    private RectNode AddSection(RectNode screen, MenuSection name)
    {
        RectNode box = screen.AddRect(name.ToString());
        sections[name] = box.Add<CanvasGroup>();
        return box;
    }

    private void BuildTitle(RectNode box)
    {
        TitleLogo.Build(box).Place(Anchor.MiddleCenter, 0, 24, TitleLogo.Width, TitleLogo.Height);
        pressAnyButton = box.AddMenuText("").Place(Anchor.MiddleCenter, 0, -40, 320, MenuStyle.Unit * 4);
        pressAnyButton.Color = Theme.Accent;
    }

    private void BuildMainMenu(RectNode box)
    {
        TitleLogo.Build(box).Place(Anchor.UpperCenter, 0, -MenuStyle.Unit * 2, TitleLogo.Width, TitleLogo.Height);
        RectNode panel = box.AddPanel(Theme.Panel).Place(Anchor.MiddleCenter, 0, -28, 160, 80).Box;
        options = MenuList.Create(panel.AddRect("Options").Fill(new Insets(MenuStyle.Unit)), "Options");
        options.Add("", () => ChooseMode(MenuSection.SlotMenu));
        options.Add("", () => TransitionTo(GC.SceneLevelEditor));
        options.Add("", () => TransitionTo(GC.SceneCustomLevelSelect));
        options.Add("", () => ChooseMode(MenuSection.Credits));
        options.Add("", OpenSettings);
        options.Add("", App.Quit);
    }

    private void ChooseMode(MenuSection next)
    {
        PlaySound(MenuStyle.ButtonSound);
        if (next == MenuSection.Credits)
        {
            credits?.ShowPage(0);
        }

        Show(next);
    }

    private void TransitionTo(string scene)
    {
        PlaySound(MenuStyle.ConfirmSound);
        transitioningToAnotherScene = true;
        GoToScene(scene);
    }

    private void OpenSettings() => pauseMenu?.Show();

    /// <summary>The main menu goes deaf while the settings are open, and listens again when they close.</summary>
    private void OnToggleSettings(bool show) => Show(show ? MenuSection.Settings : MenuSection.MainMenu);

    private void ShowHints() => hints?.Text = section switch
    {
        MenuSection.TitleScreen or MenuSection.SlotMenu or MenuSection.Settings => "",
        MenuSection.Credits => CVString.Get("mainMenu.hints.credits"),
        _ => CVString.Get("mainMenu.hints.choose"),
    };
}
