using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

/// <summary>The first screen: the logo fades in and out in silence, which cannot be skipped, then the start-up notice follows.</summary>
public sealed class scnSplash : CVBase
{
    private const float FadeSeconds = 2;

    /// <summary>How long the shown logo waits, at most, for the game to be ready.</summary>
    private const float ReadyTimeout = 15;

    public CanvasGroup? logo;
    public bool started;

    /// <summary>How long the routine waits before the logo shows; none at all once the scene is made.</summary>
    public float waitForInit = 0.5f;

    public static void Build()
    {
        // The first picture the player waits for. Nothing is said on it, so its scene has no dialogue runner: the runner's
        // panel and fonts are made with the logo's scene, after that picture.
        scrGameManager.Create(withDialogue: false);
        RectNode screen = Canvas.Overlay("Splash").Box;
        screen.AddImage(Color.Black);
        RectNode mark = screen.AddRect("Logo");
        scnSplash splash = screen.Add<scnSplash>();
        splash.logo = mark.Add<CanvasGroup>();
        Logo drawn = Logo.Build(mark);
        drawn.playSounds = false;
        ((RectNode)drawn.Node).Place(Anchor.MiddleCenter, 0, 0, Logo.Width, Logo.Height);
        splash.logo.Alpha = 0;
        splash.started = true;
        splash.waitForInit = 0;
    }

    public static void GoToLogo() => scnBase.GoToScene(GC.SceneLogo);

    protected override void OnStart() => StartRoutine(PlayLoading());

    private IEnumerable<Wait> PlayLoading()
    {
        yield return waitForInit > 0 ? Wait.Seconds(waitForInit) : Wait.NextFrame;
        yield return Wait.For(FadeLogo(1));
        double shown = Clock.UnscaledTime;
        yield return Wait.Until(() => started || Clock.UnscaledTime - shown > ReadyTimeout);
        yield return Wait.For(FadeLogo(0));
        GoToLogo();
    }

    private Tween FadeLogo(float alpha) => Tween.To(() => logo!.Alpha, value => logo!.Alpha = value, alpha, FadeSeconds);
}
