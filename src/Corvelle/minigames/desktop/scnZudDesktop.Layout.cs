using Corvelle.Core;

namespace Corvelle.Minigames;

/// <summary>The computer's screens, built in code: the lock screen, the desktop with its icons and task bars, and the
/// windows of the programs.</summary>
public sealed partial class scnZudDesktop
{
    public const string Art = "Sprites/ZudDesktop/";
    public const int BarCount = 8;

    private const float IconSize = 32, IconGap = 44, IconsX = -132, IconsY = 58;
    private const float ScreenWidth = 352, TaskBarHeight = 12;
    private const float WindowWidth = 280, WindowHeight = 176, TitleBarHeight = 12;
    private const float LoginPanelWidth = 236, LoginPanelHeight = 70, LoginPanelY = -44;
    private const float AvatarSize = 40, AvatarY = 36;
    internal const float ScoreTextY = 56, BestTextY = 42, RestartHintY = -52;

    private static readonly string[] IconNames = ["iconStacker", "iconVuruzev", "iconStore"];

    private Label? loginHint;

    public static void Build()
    {
        scrGameManager.Create();
        RectNode screen = Canvas.Overlay("ZudDesktop").Box;
        scnZudDesktop scene = screen.Add<scnZudDesktop>();
        scene.BuildDesktop(screen);
        scene.vuruzevScreen = scene.BuildWindow(screen, "Vuruzev", "VURUZEV");
        scene.stackerScreen = scene.BuildWindow(screen, "Stacker", "STACKER");
        scene.BuildLockScreen(screen);
        scene.BuildVuruzev(screen);
        scene.stackerManager = CorvelleStackerManager.Build(scene.stackerScreen);

        // The stacker starts its music and clocks the first time it shows, once its window has opened.
        scene.stackerManager.Node.Active = false;
        scene.mainFader = screen.AddImage(Color.Black).Named("Fader").Fill();
        scene.mainFader.Node.Active = false;
    }

    private static Sprite Picture(string name) => AssetStore.Sprite(Art + name);

    private void BuildDesktop(RectNode screen)
    {
        desktopScreen = screen.AddImage(Picture("wallpaper")).Named("Desktop").Fill().Box;
        currentProgramSelected = desktopScreen.AddImage(Picture("selection")).Named("Selection")
            .Place(Anchor.MiddleCenter, IconsX, IconsY, IconSize + 8, IconSize + 14).Box;
        programButtons = new Button[IconNames.Length];
        Action[] actions = [OpenStacker, OpenVuruzev, OpenEmberwaltz];
        for (int i = 0; i < IconNames.Length; i++)
        {
            Image icon = desktopScreen.AddImage(Picture(IconNames[i])).Named(IconNames[i])
                .Place(Anchor.MiddleCenter, IconsX + (i * IconGap), IconsY, IconSize + 8, IconSize + 14);
            icon.OnClick(actions[i]);
            programButtons[i] = icon.Box.Get<Button>()!;
        }

        desktopBar = AddTaskBar(screen, "DesktopBar", Picture("taskBar"));
        programBar = AddTaskBar(screen, "ProgramBar", Picture("taskBarProgram"));
        vuruzevBar = ((RectNode)programBar).AddImage(Picture("taskVuruzev")).Named("VuruzevEntry")
            .Place(Anchor.MiddleLeft, 40, 0, 56, 10).Node;
        stackerBar = ((RectNode)programBar).AddImage(Picture("taskStacker")).Named("StackerEntry")
            .Place(Anchor.MiddleLeft, 40, 0, 56, 10).Node;
        desktopBar.SetParent(desktopScreen);
        programBar.SetParent(desktopScreen);
        programBar.Active = false;
    }

    private static Node AddTaskBar(RectNode screen, string name, Sprite picture) =>
        screen.AddImage(picture).Named(name).Place(Anchor.LowerCenter, 0, 0, ScreenWidth, TaskBarHeight).Node;

    private RectNode BuildWindow(RectNode screen, string name, string title)
    {
        Image frame = screen.AddImage(AssetStore.Sprite("Sprites/Desktop/windowFrame")).Named(name)
            .Place(Anchor.MiddleCenter, 0, 6, WindowWidth, WindowHeight);
        AddWindowCaption(frame.Box, title);
        frame.Box.SetParent(desktopScreen);
        return frame.Box;
    }

    /// <summary>A screen of the computer's wallpaper alone, for a game of the computer's played without the desktop.</summary>
    internal static RectNode WallpaperScreen(string name)
    {
        scrGameManager.Create();
        RectNode screen = Canvas.Overlay(name).Box;
        screen.AddImage(Picture("wallpaper")).Fill();
        return screen;
    }

    /// <summary>The program's name on the title bar of its window.</summary>
    internal static void AddWindowCaption(RectNode frame, string title)
    {
        Label caption = frame.AddLabel(title, Anchor.MiddleLeft, Color.White)
            .Place(Anchor.UpperLeft, 4, -1, frame.Width - 20, TitleBarHeight - 2);
        caption.Wrap = false;
    }

    private void BuildLockScreen(RectNode screen)
    {
        lockScreen = screen.AddRect("LockScreen").Fill();
        RectNode form = lockScreen.AddImage(Picture("lockScreen")).Named("LoginForm").Fill().Box;
        loginCanvas = form.Add<CanvasGroup>();
        avatarLayer = form.AddImage(Picture("avatar")).Named("Avatar")
            .Place(Anchor.MiddleCenter, 0, AvatarY, AvatarSize, AvatarSize).Box;
        Label user = avatarLayer.AddMenuText(CVString.Get("vuruzev.user"), MenuStyle.BodySize)
            .Place(Anchor.LowerCenter, 0, -14, 160, 12);
        user.Color = Color.White;
        loginHint = form.AddMenuText(CVString.Get("vuruzev.pressToLogin"), MenuStyle.SmallSize)
            .Place(Anchor.MiddleCenter, 0, LoginPanelY - (LoginPanelHeight / 2) - 10, 300, 10);
        loginHint.Color = Theme.FaintText;
        welcomeLayer = lockScreen.AddRect("Welcome").Place(Anchor.MiddleCenter, 0, LoginPanelY, 300, 40);
        Label welcome = welcomeLayer.AddMenuText(CVString.Get("vuruzev.welcome"), MenuStyle.BodySize)
            .Place(Anchor.MiddleCenter, 0, 8, 300, 14);
        welcome.Color = Color.White;
        loadingIcon = welcomeLayer.AddImage(Picture("spinner")).Named("Spinner").Place(Anchor.MiddleCenter, 0, -10, 12, 12).Box;
    }

    /// <summary>The game's panel starts on the lock screen, hidden until the first press grows it under the user's
    /// picture; the desktop's window takes it in when Vuruzev opens as a program. The game itself lives on the screen,
    /// which is always up, so that its bars are set up when the scene starts even on a visit that opens on the
    /// desktop, where the lock screen never shows.</summary>
    private void BuildVuruzev(RectNode screen)
    {
        vuruzevBGImage = lockScreen!.AddImage(Picture("vuruzevPanel")).Named("VuruzevPanel")
            .Place(Anchor.MiddleCenter, 0, LoginPanelY, LoginPanelWidth, LoginPanelHeight);
        vuruzevBG = vuruzevBGImage.Box;
        vuruzevBG.Active = false;

        // The welcome comes up over the panel as the row folds away.
        welcomeLayer!.SiblingIndex = lockScreen!.Children.Count - 1;
        vuruzevManager = screen.Add<VuruzevManager>();
        vuruzevManager.bars = BuildBars(vuruzevBG, vuruzevManager, BarCount);
        vuruzevManager.scoreText = AddGameText(vuruzevBG, ScoreTextY, MenuStyle.BodySize);
        vuruzevManager.bestText = AddGameText(vuruzevBG, BestTextY, MenuStyle.SmallSize);
        vuruzevManager.restartHint = AddGameText(vuruzevBG, RestartHintY, MenuStyle.SmallSize);
        vuruzevManager.restartHint.Text = CVString.Get("vuruzev.holdToRestart");
    }

    public static Bar[] BuildBars(RectNode panel, VuruzevManager manager, int count)
    {
        var bars = new Bar[count];
        for (int i = 0; i < count; i++)
        {
            RectNode box = panel.AddImage(Sprite.White).Named("Bar" + i).Place(Anchor.MiddleCenter, 0, 0, 1, 1).Box;
            bars[i] = box.Add(new Bar { index = i, manager = manager });
        }

        return bars;
    }

    internal static Label AddGameText(RectNode panel, float y, float size)
    {
        Label label = panel.AddMenuText("", size).Place(Anchor.MiddleCenter, 0, y, 240, 14);
        label.Color = Color.White;
        label.Node.Active = false;
        return label;
    }
}
