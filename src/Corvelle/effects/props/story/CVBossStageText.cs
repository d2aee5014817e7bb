using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Effects;

/// <summary>
/// The title that boss levels open with: its two lines slide in from either side, meet in the middle with a flash and fly
/// out again. In its glitch form they never make it out: the game seems to hang, audio and all, until a key is pressed,
/// then throws an error and pretends to load before carrying on.
/// </summary>
public sealed class CVBossStageText : CVBase
{
    /// <summary>How far each line starts off centre.</summary>
    public const float distance = 200;

    private const float EnterSeconds = 1.3f, WaitSeconds = 1, ExitSeconds = 1.3f, ExitX = 800;
    private const float FlashSeconds = 0.5f, LineGap = 12, LineSize = 24;

    /// <summary>The title sits above the middle of the view, clear of a row there.</summary>
    private const float TitleY = 42;
    private const float GlitchEnterCrotchets = 2, GlitchHoldCrotchets = 5, GlitchLeadCrotchets = 3;
    private const float GlitchShortfall = 0.5f, GlitchSettle = 0.6f, GlitchStop = 0.6f;
    private const float OverlayAlpha = 0.5f, OverlayFadeSeconds = 1.5f, KioskLoadingSeconds = 1, LoadingSeconds = 3;
    private const string ErrorSound = "sndVirezarodError";

    public StageText upperText = null!, lowerText = null!;
    public bool glitchMode, noFlash;
    public CVActivityIndicator? indicator;

    private int glitchPhase;
    private float centerPositionBossText, centerPositionStageText;

    /// <summary>Furnishes a node that is not yet active with the two lines, over every room in the middle of the view.</summary>
    public static CVBossStageText Assemble(Node node)
    {
        CVBossStageText title = node.Add(new CVBossStageText
        {
            upperText = Line(node, "Upper", TitleY + LineGap, "bossStage.upperLine", Swatches.Red3),
            lowerText = Line(node, "Lower", TitleY - LineGap, "bossStage.lowerLine", Swatches.Gold3),
        });
        node.SetLayerDeep(CVLayer.GameHUD);
        return title;
    }

    public void Play(float enterSpeed, float waitSpeed, float exitSpeed)
    {
        Node.Active = true;
        if (glitchMode)
        {
            StartRoutine(GlitchPartOne());
            return;
        }

        Narrate("status.bossStage", NarrationCategory.Notification);
        StartRoutine(Title(EnterSeconds / enterSpeed, WaitSeconds / waitSpeed, ExitSeconds / exitSpeed));
    }

    public void SetColor(Color col) => upperText.Color = lowerText.Color = col;

    // The game scene, unless it has been destroyed.
    private static IEffectsGame? standingGame => scrVfxControl.playedGame() is SceneObject { IsDestroyed: false } and IEffectsGame scene
        ? scene
        : null;

    protected override void OnCreate()
    {
        if (Vfx.IfAlive() is { } vfx && Node.Parent != vfx.topObjects)
        {
            Node.SetParent(vfx.topObjects);
            Node.LocalPosition = Vector3.Zero;
        }

        indicator ??= standingGame?.activityIndicator;
        (centerPositionBossText, centerPositionStageText) = (upperText.Node.LocalX, lowerText.Node.LocalX);
        upperText.Node.LocalX -= distance;
        lowerText.Node.LocalX += distance;
    }

    protected override void OnUpdate()
    {
        if (glitchMode && glitchPhase == 1 && (CVInput.anyKeyDown || scnBase.isBooth))
        {
            glitchPhase = 2;
            StartRoutine(GlitchPartTwo());
        }
    }

    private IEnumerable<Wait> Title(float enter, float hold, float exit)
    {
        MoveLines(centerPositionBossText, centerPositionStageText, enter);
        yield return Wait.Seconds(enter);

        if (!noFlash && !(standingGame?.reducedFlash ?? false))
            Vfx.Flash(scrVfxControl.TopCameraIndex, FlashSeconds, 1);
        yield return Wait.Seconds(hold);

        MoveLines(ExitX, -ExitX, exit);
        yield return Wait.Seconds(exit);

        Node.Active = false;
        yield return Wait.NextFrame;
    }

    private IEnumerable<Wait> GlitchPartOne()
    {
        float u = conductor.unscaledCrotchet;
        yield return Wait.Seconds(GlitchLeadCrotchets * u);

        Narrate("status.bossStage", NarrationCategory.Notification);
        float upperEnd = StopShort(upperText, centerPositionBossText), lowerEnd = StopShort(lowerText, centerPositionStageText);
        MoveLines(centerPositionBossText, centerPositionStageText, GlitchEnterCrotchets * u, Ease.InQuad);
        yield return Wait.Seconds(GlitchHoldCrotchets * u - GlitchShortfall);

        MoveLines(upperEnd, lowerEnd, 0);
        yield return Wait.Seconds(GlitchSettle);

        conductor.Pause(true);
        scrVfxControl.playedGame()?.BlockPause();
        glitchPhase = 1;
    }

    private IEnumerable<Wait> GlitchPartTwo()
    {
        Log.Info("boo!");
        scrConductor.PlayImmediately(ErrorSound, 1, CVUtils.GetMixerGroup(MixerPath.LevelCutscene), ignoreListenerPause: true);
        Image overlay = scrVfxControl.playedGame()!.frontOfAllOverlay;
        (overlay.Color, overlay.Node.Active) = (Color.White.WithAlpha(0), true);
        Tween.To(() => overlay.Color, value => overlay.Color = value, Color.White.WithAlpha(OverlayAlpha), OverlayFadeSeconds)
            .WithTarget(overlay);
        yield return Wait.Seconds(0.5);

        Narrate("status.loading", NarrationCategory.Notification);
        yield return Wait.Seconds(1);

        indicator?.Show(true);
        yield return Wait.Seconds(scnBase.isBooth ? KioskLoadingSeconds : LoadingSeconds);

        indicator?.Play();
        Narrate("VirezarodHard.desc1", NarrationCategory.Description);
        yield return Wait.Seconds(0.5);

        conductor.Pause(false);
        yield return Wait.NextFrame;
    }

    /// <summary>Where a line halts in the glitch: 60 % of its way back to the centre still to go.</summary>
    private static float StopShort(StageText line, float centre) => centre + (line.Node.LocalX - centre) * GlitchStop;

    private void MoveLines(float upperX, float lowerX, float duration, Ease ease = Ease.Linear)
    {
        foreach ((StageText line, float x) in (ReadOnlySpan<(StageText, float)>)[(upperText, upperX), (lowerText, lowerX)])
        {
            line.Node.KillTweens();
            if (duration <= 0)
                line.Node.LocalX = x;
            else
                line.Node.TweenLocalX(x, duration).Eased(ease);
        }
    }

    private static void Narrate(string key, NarrationCategory category) => Narration.Say(CVString.Get(key), category);

    private static StageText Line(Node parent, string name, float y, string key, Color color)
    {
        string text = CVString.Get(key);
        return parent.AddChild(name, 0, y).Add(new StageText
        {
            Text = text,
            Font = CVString.GetAppropiateFlashFontForString(text),
            SortingLayer = nameof(CVSortingLayer.Foreground),
            Color = color,
        }).Sized(LineSize).Outlined(Swatches.Night0, 2);
    }
}
