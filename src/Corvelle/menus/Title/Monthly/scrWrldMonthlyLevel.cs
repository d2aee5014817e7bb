using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

/// <summary>
/// The title of the monthly builds: a field of screens around the intro (players, the level lists, the level of the month,
/// credits and quitting) that the container slides between, over the title music, with four options on a switch.
/// </summary>
public sealed partial class scrWrldMonthlyLevel : scnBase
{
    public const int StartOption = 0, CreditsOption = 1, ChangeResolutionOption = 2, QuitOption = 3;
    public const float CanvasWidth = 352, CanvasHeight = 198;

    public const float TitleBPM = 82;
    public const int TitleCrotchetsPerBar = 4;

    /// <summary>The title song lasts this many bars and then starts again.</summary>
    public const int SongBars = 17;

    public const string TitleSong = "sndIntro2";
    public const string DateToken = "[date_is_autoinserted_here]";

    /// <summary>Seconds of the slide between screens, of the fade in as the scene opens, and of the two fades into a level.</summary>
    private const float SlideSeconds = 1, OpeningFadeSeconds = 0.8f, WhiteFadeSeconds = 1, BlackFadeSeconds = 2;

    /// <summary>How deep the container stands in front of the camera.</summary>
    private const float ScenesZ = 300;

    private const float HammerVolume = 0.2f;

    public static readonly Color NotSelectedColor = Color.White.WithAlpha(0.5f);
    public static readonly Color SelectedColor = Color.White;

    public Node mScenes = null!;
    public Node mIntroScene = null!, mPlayersScene = null!, mOnePlayerScene = null!, mTwoPlayerScene = null!;
    public Node mEnterLevelScene = null!, mCreditsScene = null!, mQuitScene = null!;
    public Node mCurrentScene = null!;
    public RectNode mQuitPanel = null!, mCanvas = null!;
    public Node mPressSpaceToStart = null!;
    public StageText mLeftRightTip = null!;
    public string mDefaultInstructions = "";
    public TextSwitch mTextSwitch = null!;

    public readonly List<StageText> mOnePlayerLevels = [], mTwoPlayerLevels = [];
    public int mOnePlayerLevelSelected, mTwoPlayerLevelSelected;
    public StageText mOnePlayerButton = null!, mTwoPlayersButton = null!;
    public int mPlayersModeSelected;

    public bool mIsTransitioning, mIsEnteringLevel, mPlayerHasPressedButton;
    public bool mFirstFrame = true;

    public CreditPages animCredits = null!;
    public Camera worldCamera = null!;
    public Label nextReleaseDate = null!;
    public StageText subtitleIntroText = null!;

    /// <summary>The page of the game's web site that the title points to: each release build is given its own
    /// (-p:MonthlyTitlePage=...), and none has a default.</summary>
    public static string greenlightPage = CVUtils.BuildSetting("MonthlyTitlePage");

    /// <summary>The canvas's size in stage units, by which the quit panel slides.</summary>
    private Vector2 referenceSize;

    protected override void OnStart()
    {
        base.OnStart();
        worldCamera.BackgroundColor = Color.Black;

        conductor.SetBPM(TitleBPM, adjustForSpeed: true);
        conductor.crotchetsPerBar = TitleCrotchetsPerBar;
        conductor.OnPreBar();
        PlaySound("sndScribble");

        mCurrentScene = mIntroScene;
        mDefaultInstructions = mLeftRightTip.Text;
        mTextSwitch.Node.Active = false;
        mLeftRightTip.Node.Active = false;
        LayOutScreens();

        Vfx.IfAlive()?.hudCameraOverlay.IfAlive()?.Node.Active = false;
        nextReleaseDate.Text = nextReleaseDate.Text.Replace(DateToken, GC.NextReleaseDate);
        subtitleIntroText.Text = subtitleIntroText.Text.Replace(DateToken, GC.CurrentReleaseMonth);
    }

    /// <summary>The screens stand a screen apart around the intro: players below, the level lists beside them, and so on.</summary>
    private void LayOutScreens()
    {
        (float w, float h) = (CVUtils.CVFullNativeResolution.X, CVUtils.CVFullNativeResolution.Y);
        mPlayersScene.LocalPosition = new Vector3(0, -h, 0);
        mOnePlayerScene.LocalPosition = new Vector3(-w, -h, 0);
        mTwoPlayerScene.LocalPosition = new Vector3(w, -h, 0);
        mEnterLevelScene.LocalPosition = new Vector3(0, h, 0);
        mCreditsScene.LocalPosition = new Vector3(-w, 0, 0);
        mQuitScene.LocalPosition = new Vector3(w, 0, 0);
        referenceSize = Canvas.Of(mQuitPanel)?.ReferenceSize ?? new Vector2(CanvasWidth, CanvasHeight);
        mQuitPanel.AnchoredPosition = new Vector2(referenceSize.X, 0);
    }

    public override void OnPreBar()
    {
        base.OnPreBar();
        if ((conductor.barNumber - 1) % SongBars == 0)
        {
            conductor.PlaySong(TitleSong);
            Log.Info("playing intro2");
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The options stand on the intro, which stays live while the other screens are in view: only there may the
        // arrows step them, or the player would come back to an option chosen out of sight.
        mTextSwitch.Enabled = mCurrentScene == mIntroScene;
        if (mFirstFrame)
        {
            mFirstFrame = false;
            FadeOverlay(Color.Black, 0, OpeningFadeSeconds);
        }

        if (CVInput.anyPlayerPress && mCurrentScene != mQuitScene)
        {
            PlaySound("sndHammer", HammerVolume);
            if (!mPlayerHasPressedButton)
            {
                RevealOptions();
                return;
            }

            ActOnPress();
        }
        else if (Keyboard.Pressed(Key.Escape) && !mIsEnteringLevel
            && (mCurrentScene == mEnterLevelScene || mCurrentScene == mCreditsScene || mCurrentScene == mQuitScene))
        {
            TransitionInto(mIntroScene);
        }

        if (mCurrentScene == mPlayersScene)
            UpdatePlayersChoice();
        else if (mCurrentScene == mIntroScene)
            UpdateIntroKeys();
        else if (mCurrentScene == mOnePlayerScene || mCurrentScene == mTwoPlayerScene)
            UpdateLevelChoice();
    }

    /// <summary>The first press only wakes the title: the prompt gives way to the options and their tip.</summary>
    private void RevealOptions()
    {
        mPlayerHasPressedButton = true;
        mPressSpaceToStart.Active = false;
        mLeftRightTip.Node.Active = true;
        mTextSwitch.Node.Active = true;
    }

    private void ActOnPress()
    {
        if (mCurrentScene == mIntroScene)
        {
            ChooseOption(mTextSwitch.currentOption);
        }
        else if (mCurrentScene == mEnterLevelScene)
        {
            if (!mIsTransitioning && !mIsEnteringLevel)
            {
                mIsEnteringLevel = true;
                EnterToLevel(GC.MonthlyLevelToGo, true);
            }
        }
        else if (mCurrentScene == mPlayersScene)
        {
            TransitionInto(mPlayersModeSelected == 1 ? mTwoPlayerScene : mOnePlayerScene);
        }
        else if (mCurrentScene == mCreditsScene)
        {
            if (animCredits.staticFrame > 0)
                TransitionInto(mIntroScene);
            else
                animCredits.ShowFrame(animCredits.staticFrame + 1);
        }
    }

    private void ChooseOption(int option)
    {
        switch (option)
        {
            case StartOption:
                TransitionInto(mEnterLevelScene);
                break;
            case CreditsOption:
                animCredits.ShowFrame(0);
                TransitionInto(mCreditsScene);
                break;
            case ChangeResolutionOption:
                int scale = scrVfxControl.CycleWindowResolutions();
                mLeftRightTip.Text = scale + "x scale";
                break;
            case QuitOption:
                TransitionInto(mQuitScene);
                break;
        }
    }

    private void UpdatePlayersChoice()
    {
        if (CVInput.leftPress || CVInput.rightPress)
            mPlayersModeSelected = 1 - mPlayersModeSelected;

        mOnePlayerButton.Color = mPlayersModeSelected == 0 ? SelectedColor : NotSelectedColor;
        mTwoPlayersButton.Color = mPlayersModeSelected == 1 ? SelectedColor : NotSelectedColor;
    }

    private void UpdateIntroKeys()
    {
        if (CVInput.leftPress || CVInput.rightPress)
            mLeftRightTip.Text = mDefaultInstructions;
        if (Keyboard.Pressed(Key.K))
            PlaySound("sndOah");
        if (Keyboard.Pressed(Key.L))
            EnterToLevel(Level.Lean, true);
    }

    private void UpdateLevelChoice()
    {
        bool onePlayer = mCurrentScene == mOnePlayerScene;
        int step = CVInput.leftPress ? -1 : CVInput.rightPress ? 1 : 0;
        if (onePlayer)
            mOnePlayerLevelSelected = MathEx.Repeat(mOnePlayerLevelSelected + step, mOnePlayerLevels.Count);
        else
            mTwoPlayerLevelSelected = MathEx.Repeat(mTwoPlayerLevelSelected + step, mTwoPlayerLevels.Count);

        for (int i = 0; i < mOnePlayerLevels.Count; i++)
            mOnePlayerLevels[i].Color = i == mOnePlayerLevelSelected ? SelectedColor : NotSelectedColor;
        for (int i = 0; i < mTwoPlayerLevels.Count; i++)
            mTwoPlayerLevels[i].Color = i == mTwoPlayerLevelSelected ? SelectedColor : NotSelectedColor;
    }

    /// <summary>Slides the container so that the screen stands in view, and the quit panel with it.</summary>
    public void TransitionInto(Node scene)
    {
        mCurrentScene = scene;
        Vector3 at = scene.LocalPosition;
        mScenes.KillTweens();
        mScenes.TweenLocalPosition(new Vector3(-at.X, -at.Y, ScenesZ), SlideSeconds).Snapped()
            .OnComplete(() => mIsTransitioning = false);
        float kx = at.X == 0 ? 1 : at.X < 0 ? 2 : 0;
        float ky = at.Y == 0 ? 0 : at.Y < 0 ? 1 : -1;
        mQuitPanel.KillTweens();
        var end = new Vector2(kx * referenceSize.X, ky * referenceSize.Y);
        Tween.To(() => mQuitPanel.AnchoredPosition, value => mQuitPanel.AnchoredPosition = value, end, SlideSeconds)
            .WithTarget(mQuitPanel).Snapped();
        mIsTransitioning = true;
    }

    /// <summary>A flash of white over the title, then a slow fade to black, then the level.</summary>
    public void EnterToLevel(Level level, bool playSound)
    {
        mIsTransitioning = true;
        if (playSound)
            PlaySound("sndMenuSelect");
        StartRoutine(FadingIntoLevel(level));
    }

    private IEnumerable<Wait> FadingIntoLevel(Level level)
    {
        mCanvas.Active = false;
        yield return Wait.For(FadeOverlay(Color.White, 0, WhiteFadeSeconds));
        Vfx.matrixModeColor = Color.Black.WithAlpha(0);
        yield return Wait.For(FadeOverlay(Vfx.matrixModeColor, 1, BlackFadeSeconds));
        GoToLevelWithEnum(level);
    }

    public void TransitionFromQuitToIntroScene() => TransitionInto(mIntroScene);

    public void GoToGreenlight()
    {
        Log.Info("going to greenlight!");
        if (greenlightPage.Length > 0)
            CVUtils.OpenURL(greenlightPage);
    }

    /// <summary>Lays the effects' overlay over the screen in a colour and fades its alpha to a value.</summary>
    private Tween FadeOverlay(Color color, float alpha, float seconds)
    {
        scrVfxControl vfx = Vfx;
        vfx.matrixMode = true;
        vfx.matrixModeColor = color;
        return Tween.To(() => vfx.matrixModeColor.A, value => vfx.matrixModeColor = vfx.matrixModeColor.WithAlpha(value), alpha, seconds)
            .WithTarget(vfx);
    }
}
