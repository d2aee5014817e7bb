using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Effects;
using Corvelle.Platforms;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

/// <summary>
/// The start-up notice on a monitor: it waits for any key or click, then fades out to the title menu, or to the
/// custom level select when the program was started by a link. A player who never calibrated, or who asked for it
/// again, first goes through the first-time set-up on the pager.
/// </summary>
public sealed class scnLogo : scnBase
{
    public const float fadeDuration = 0.5f;

    public const string TitleKey = "logo.title";
    public const string DescriptionKey = "logo.description";
    public const string ContinueKey = "logo.continue";
    public const string VersionKey = "narration.titleAndVersion";

    private const float SetupBackgroundAlpha = 0.5f;
    private const float SetupBackgroundSeconds = 0.15f;
    private const float NoticeReturnSeconds = 1;

    /// <summary>The sign beside the notice, and its size in units.</summary>
    public const string WarningIconSprite = "Sprites/Menus/warningIcon";
    private const float IconWidth = 32, IconHeight = 28;

    /// <summary>How much of the sign stands above the notice's top edge, as a share of its height.</summary>
    private const float IconAbovePanel = 0.5f;

    /// <summary>How thick an outline is against the size of an outlined face.</summary>
    private const float OutlineDistancePerSize = 1 / 12f;

    public CanvasGroup? canvasFader;
    public CanvasGroup? notice;
    public Label? titleText, descriptionText, continueText;
    public Image? warningIcon;
    public bool lockInput;
    public bool showingFirstTimeSetup;
    public CVPauseMenu? firstTimeSetupMenu;
    public Image? firstTimeSetupMenuBackground;

    public static void Build()
    {
        scrGameManager.Create();
        RectNode screen = Canvas.Overlay("Logo").Box;
        screen.AddImage(Theme.Sunken);
        scnLogo scene = screen.Add<scnLogo>();

        MenuPage page = MenuPage.Build(screen, headingLines: 2.5f, footerSize: MenuStyle.BodySize);
        scene.notice = page.Panel.Box.Add<CanvasGroup>();
        (scene.titleText, scene.descriptionText, scene.continueText) = (page.Heading, page.Body, page.Footer);
        scene.warningIcon = page.Panel.Box.AddImage(AssetStore.Sprite(WarningIconSprite)).Named("WarningIcon");
        scene.warningIcon.Place(Anchor.UpperCenter, 0, IconHeight * IconAbovePanel, IconWidth, IconHeight);

        scene.firstTimeSetupMenuBackground = screen.AddImage(Color.Black.WithAlpha(0)).Named("SetupBackground");
        scene.firstTimeSetupMenuBackground.CatchesPointer = false;
        scene.firstTimeSetupMenu = CVPauseMenu.Create(firstMode: PauseModeName.FirstTimeSetup, order: 1);
        scene.canvasFader = screen.AddImage(Color.Black).Box.Add<CanvasGroup>();
        scene.canvasFader.Alpha = 0;
        scene.Localize();
    }

    public override void Localize()
    {
        titleText?.Text = CVString.Get(TitleKey);
        descriptionText?.Text = CVString.Get(DescriptionKey);
        continueText?.Text = CVString.Get(ContinueKey);
        foreach (Label? text in (ReadOnlySpan<Label?>)[titleText, descriptionText, continueText])
        {
            if (text is not null)
            {
                UpdateFont(text);
            }
        }
    }

    /// <summary>
    /// The pixel face for the Latin languages unless the player asked for fewer pixel letters; otherwise the language's
    /// own face, at plain line spacing, with its outline kept in proportion.
    /// </summary>
    public static void UpdateFont(Label text)
    {
        if (!CVString.isCJK && !Persistence.GetReducePixelFontUsage())
        {
            text.Font = gc.latinFontPack.pixelFont.font;
            text.BestFit = null;
            return;
        }

        text.Font = CVString.currentLanguageFont;
        text.LineSpacing = 1;
        text.Node.Get<EightSidedOutline>()?.effectDistance = text.FontSize * OutlineDistancePerSize;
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

    /// <summary>Called by the set-up menu as it opens and closes: the notice makes way for it and comes back after.</summary>
    public void OnToggleSettings(bool show)
    {
        showingFirstTimeSetup = show;
        Image background = firstTimeSetupMenuBackground!;
        background.KillTweens();
        if (show)
        {
            FadeTo(background, SetupBackgroundAlpha, SetupBackgroundSeconds);
            FadeMonitorContent(0, 0);
            return;
        }

        PlayInitialNarration();
        Persistence.SetForceFirstTimeSetup(false);
        FadeTo(background, 0, SetupBackgroundSeconds);
        FadeMonitorContent(1, NoticeReturnSeconds);
    }

    /// <summary>Fades the notice's texts to an alpha.</summary>
    public void FadeMonitorContent(float target, float duration)
    {
        CanvasGroup group = notice!;
        group.KillTweens();
        if (duration <= 0)
        {
            group.Alpha = target;
            return;
        }

        Tween.To(() => group.Alpha, value => group.Alpha = value, target, duration).Unscaled().WithTarget(group);
    }

    /// <summary>The game's name and the application's version, as the screen reader says them.</summary>
    public static string VersionNarration => CVString.Get(VersionKey).Replace("[versionNumber]", Releases.applicationVersion);

    /// <summary>Reads the notice out: the game and its version, the title, the description, and how to go on.</summary>
    public void PlayInitialNarration()
    {
        Narration.Set(VersionNarration);
        Narration.Set(titleText!.Text);
        Narration.Set(descriptionText!.Text);
        Narration.Say(continueText!.Text, NarrationCategory.Notification);
        Narration.SetInstructions(continueText.Text);
    }

    protected override void OnStart()
    {
        base.OnStart();
        bool setup = !Persistence.GetDidCalibration() || Persistence.GetForceFirstTimeSetup();
        if (setup)
        {
            Narration.ForceNarrationOn();
            firstTimeSetupMenu!.Initialize();
            firstTimeSetupMenu.toggleVisibility += OnToggleSettings;
            firstTimeSetupMenu.Show();
        }
        else
        {
            PlayInitialNarration();
        }

        if (!Persistence.GetDefaultResolution())
        {
            scrVfxControl.SetDefaultFullscreenResolution(debugSettings.RunningOnSteamDeck || SteamIntegration.IsSteamInBigPictureMode);
            Persistence.SetDefaultResolution(true);
        }

        if (!setup && !Persistence.GetShowStartupWarnings())
        {
            Exit();
        }
    }

    private static void FadeTo(Image image, float alpha, float seconds) =>
        Tween.To(() => image.Color.A, value => image.Color = image.Color.WithAlpha(value), alpha, seconds).Unscaled().WithTarget(image);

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
            PlaySound(MenuStyle.ButtonSound, group: CVUtils.GetMixerGroup(MixerPath.MainMenu));
            Tween.To(() => canvasFader!.Alpha, value => canvasFader!.Alpha = value, 1, fadeDuration).OnComplete(Exit);
        }
    }
}
