namespace Corvelle;

/// <summary>
/// The start-up notice on a monitor: it waits for any key or click, then fades out to the title menu, or to the
/// custom level select when the program was started by a link.
/// </summary>
public sealed class scnLogo : scnBase
{
    public const float fadeDuration = 0.5f;

    public const string TitleKey = "logo.title";
    public const string DescriptionKey = "logo.description";
    public const string ContinueKey = "logo.continue";

    public CanvasGroup? canvasFader;
    public CanvasGroup? notice;
    public Label? titleText, descriptionText, continueText;
    public bool lockInput;
    public bool showingFirstTimeSetup;

    public static void Build()
    {
        scrGameManager.Create();
        RectNode screen = Canvas.Overlay("Logo").Box;
        screen.AddImage(Theme.Sunken);
        scnLogo scene = screen.Add<scnLogo>();

        MenuPage page = MenuPage.Build(screen, headingLines: 2.5f, footerSize: MenuStyle.BodySize);
        scene.notice = page.Panel.Box.Add<CanvasGroup>();
        (scene.titleText, scene.descriptionText, scene.continueText) = (page.Heading, page.Body, page.Footer);

        scene.canvasFader = screen.AddImage(Color.Black).Box.Add<CanvasGroup>();
        scene.canvasFader.Alpha = 0;
        scene.Localize();
    }

    public override void Localize()
    {
        titleText?.Text = CVString.Get(TitleKey);
        descriptionText?.Text = CVString.Get(DescriptionKey);
        continueText?.Text = CVString.Get(ContinueKey);
    }

    /// <summary>Leaves for the title menu, or for the level importer with the link the program was started by.</summary>
    public static void Exit()
    {
        string link = UrlProtocolHandler.GetArgument();
        if (link == "")
        {
            GoToMainMenu();
            return;
        }

        scnCLS.urlProtocolArg = link;
        GoToCustomLevelSelect();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!Persistence.GetDefaultResolution())
        {
            scrVfxControl.SetDefaultFullscreenResolution(debugSettings.RunningOnSteamDeck || SteamIntegration.IsSteamInBigPictureMode);
            Persistence.SetDefaultResolution(true);
        }

        if (!Persistence.GetShowStartupWarnings() && Persistence.GetDidCalibration() && !Persistence.GetForceFirstTimeSetup())
        {
            Exit();
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!GC.gameHasFocus || showingFirstTimeSetup || lockInput)
        {
            return;
        }

        if (CVInput.anyKeyDown || Mouse.Pressed(MouseButton.Left))
        {
            lockInput = true;
            PlaySound(MenuStyle.ButtonSound);
            Tween.To(() => canvasFader!.Alpha, value => canvasFader!.Alpha = value, 1, fadeDuration).OnComplete(Exit);
        }
    }
}
