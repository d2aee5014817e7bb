using Corvelle.Core;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Menus;

/// <summary>The scene of the warning on pressing: the tutorial's music, a lesson on tapping, then the hub.</summary>
public sealed class scrWrldWarning : scnBase
{
    private const float PictureWidth = 80, PictureHeight = 56, PictureY = 30;

    public static void Build()
    {
        scrGameManager.Create();
        RectNode screen = Canvas.Overlay("Warning").Box;
        screen.AddImage(Theme.Sunken);
        screen.Add<scrWrldWarning>();
        WarningScene warning = screen.Add<WarningScene>();
        Image picture = screen.AddImage(AssetStore.Sheet(WarningScene.PictureSheet).Frames[0]).Named("Hands");
        picture.Place(Anchor.MiddleCenter, 0, PictureY, PictureWidth, PictureHeight);
        warning.image = picture.Node.Add(new QuillAnimator { Sheet = AssetStore.Sheet(WarningScene.PictureSheet) });
        Label heard = screen.AddMenuText("", MenuStyle.SmallSize).Place(Anchor.MiddleCenter, 0, PictureY - PictureHeight / 2 - MenuStyle.Unit * 2, 160, 12);
        heard.Color = Theme.Accent;
        heard.Text = CVString.Get(WarningScene.HeardKey);
        warning.statusText = heard.Node;
        warning.fader = screen.AddImage(Color.Black).Box.Add<CanvasGroup>();
    }
}

/// <summary>
/// Teaches a light touch before the first shift: a slammed key is crossed out, a tapped one ticked, while the heart
/// monitor explains. A line flashes up for two seconds after any key, to show that the game heard it. Escape skips it.
/// </summary>
public sealed class WarningScene : CVBase
{
    public const string Story = "diaWarning", Song = "sndTutorial";
    public const string PictureSheet = "Sprites/Menus/warningHands";
    public const string HeardKey = "warning.heard";
    public const float VisibleDuration = 2;
    public const float SongBPM = 88;

    private const float FadeSeconds = 0.5f;
    private const float FirstWait = 0.5f, AfterMusic = 2, SlamLesson = 9, TapLesson = 11, AfterFade = 2;

    public Node? statusText;
    public QuillAnimator? image;

    /// <summary>Covers the screen in black; the sequence fades it away and back.</summary>
    public CanvasGroup? fader;

    /// <summary>Seconds since the scene was loaded, at the last key the player pressed.</summary>
    public float lastTimeAnyKeyDown = -5;

    public bool mFirstFrame = true;

    private double loadedAt;

    /// <summary>Seconds of game time since the scene was loaded.</summary>
    public float secondsSinceLoad => (float)(Clock.Time - loadedAt);

    protected override void OnCreate() => loadedAt = Clock.Time;

    protected override void OnStart() => Clock.Scale = 1;

    protected override void OnUpdate()
    {
        if (Keyboard.Pressed(Key.Escape))
        {
            scnBase.GoToLevelSelect();
            return;
        }

        if (CVInput.anyKeyDown)
        {
            lastTimeAnyKeyDown = secondsSinceLoad;
        }

        statusText?.Active = secondsSinceLoad - lastTimeAnyKeyDown < VisibleDuration;
        if (mFirstFrame)
        {
            mFirstFrame = false;
            StartRoutine(PlaySequence());
        }
    }

    public IEnumerable<Wait> PlaySequence()
    {
        yield return Wait.Seconds(FirstWait);
        conductor.SetBPM(SongBPM, adjustForSpeed: true);
        conductor.PlaySong(Song);
        Fade(0);
        yield return Wait.Seconds(AfterMusic);

        Lesson("Slam");
        yield return Wait.Seconds(SlamLesson);
        Lesson("Tap");
        yield return Wait.Seconds(TapLesson);

        Fade(1);
        yield return Wait.Seconds(AfterFade);
        scnBase.GoToLevelSelect();
        yield return Wait.NextFrame;
    }

    private void Lesson(string knot)
    {
        ink?.Run(Story, knot);
        image?.Play(knot, loop: true);
    }

    private void Fade(float alpha)
    {
        if (fader is { } group)
        {
            group.KillTweens();
            Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, FadeSeconds).WithTarget(group);
        }
    }
}
