/*
 * Handles what surrounds a lift rather than the lift itself: pausing, choosing a language, playing
 * a level's dialogue, fitting the view to a phone and swapping the lifter's look. The scene's
 * input handlers call in here; the pause menu keeps its place in pausedOptionIndex and acts on it
 * through SelectPauseOption, which can lead to the language screen. The layout runs apart from
 * input, on creation and whenever the frame check sees a new screen size, and ends by passing its
 * result to the stage camera.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Narrative;
using Corvelle.Timing;
using CorvelleWeightlifter;

namespace Corvelle.Minigames;

// The pause menu of a lift, the language choice that phones reach from it, the level dialogue on the two runners,
// the layout that fits a phone's screen, and the dog mode.
public sealed partial class scnCorvelleWeightlifter
{
    /// <summary>
    /// These values index PauseOptionKeys and pausedIcons, so the orders must agree. Language has
    /// to stay last, because desktops drop it simply by counting three options instead of four.
    /// </summary>
    public const int PauseContinue = 0, PauseMetronome = 1, PauseQuit = 2, PauseLanguage = 3;

    public const float ReferenceAspect = 16f / 9, MainCameraSize = 32, OtherCameraSize = 99;

    private const float AmbienceWhilePaused = 0.3f;
    private const float NarrowBackgroundWidth = 266, NarrowOverlayWidth = 37, CentreBorderWidth = 278, MaxSideOverlay = 70;
    private const float CablesAspect = 1.77f, SliderAspect = 1.96f, MonitorAspect = 2.06f;
    private const float ScreenSizeTolerance = 1e-10f;

    private static readonly string[] PauseOptionKeys =
    [
        "corvelleWeightlifter.continue", "", "corvelleWeightlifter.quit", "corvelleWeightlifter.language",
    ];

    /// <summary>The orthographic sizes the phone layout gives the main camera and the others; read by tests and the layout.</summary>
    public float mainCameraSize = MainCameraSize, backgroundCameraSize = OtherCameraSize;

    public Language[] availableLanguages => CVString.AvailableLanguages;

    public Language language => CVString.language;

    private int PauseOptionCount => isMobile ? 4 : 3;

    public int languageIndex
    {
        get
        {
            // -1 marks an index not yet looked up. A current language missing from the list also
            // gives -1 from IndexOf, which Max turns into the first entry.
            if (_languageIndex == -1)
                _languageIndex = Math.Max(0, Array.IndexOf(availableLanguages, language));
            return _languageIndex;
        }
        set
        {
            int count = availableLanguages.Length;
            // Steps past either end wrap round: with five languages, 5 becomes 0 and -1 becomes 4.
            _languageIndex = value < 0 ? count - 1 : value >= count ? 0 : value;
        }
    }

    public void SetPaused(bool value)
    {
        paused = value;
        Narration.StopSpeaking();
        ShowGameplayScreen(value, showingScore: false);
        gameState = value ? GameState.Paused : GameState.Playing;
        if (!value)
        {
            // A loop that still plays only gets its volume back; otherwise a new one starts, which
            // is also how entering a lift makes sure of its ambience.
            if (ambienceLoopAudioSrc is { IsPlaying: true } ambience)
                ambience.Volume = 1;
            else
                StartAmbience();
            return;
        }

        ambienceLoopAudioSrc?.Volume = AmbienceWhilePaused;
        Narration.Set(CVString.Get("corvelleWeightlifter.paused"), 1, 3, ElementType.HorizontalMenu);
        SayCurrentPauseSelection();
    }

    /// <summary>
    /// Moves the pause selection without wrapping and returns whether the step was possible, which
    /// PausedInput uses to decide on sound and speech. On a desktop, stepping right from index 2
    /// wants 3, is clamped to 2 and returns false.
    /// </summary>
    public bool ChangePausedOption(int direction)
    {
        if (pausedIcons.Length == 0)
            return false;
        pausedIcons[pausedOptionIndex].Color = pausedIconUnselectedColor;
        int wanted = pausedOptionIndex + direction;
        pausedOptionIndex = Math.Clamp(wanted, 0, PauseOptionCount - 1);
        if (pausedSelector is not null && pausedIcons[pausedOptionIndex].Node.Parent is RectNode holder)
            pausedSelector.AnchoredPosition = holder.AnchoredPosition;
        pausedIcons[pausedOptionIndex].Color = pausedIconSelectedColor;
        for (int i = 0; i < pauseOptionTexts.Length; i++)
        {
            pauseOptionTexts[i].Node.Active = i == pausedOptionIndex;
        }

        return pausedOptionIndex == wanted;
    }

    /// <summary>
    /// The position is spoken from one, so index 0 is option 1 of 3 on a desktop or of 4 on a
    /// phone. The metronome's text names its current state, which is why SelectPauseOption speaks
    /// again after toggling it.
    /// </summary>
    public void SayCurrentPauseSelection()
    {
        string key = pausedOptionIndex == PauseMetronome
            ? metronome ? "corvelleWeightlifter.metronomeOn" : "corvelleWeightlifter.metronomeOff"
            : PauseOptionKeys[pausedOptionIndex];
        Narration.Say(
            CVString.Get(key), NarrationCategory.Navigation, pausedOptionIndex + 1, PauseOptionCount,
            pausedOptionIndex == PauseMetronome ? ElementType.None : ElementType.Button,
            actions: [NarrationActionName.ToSelect, NarrationActionName.ToNavigateHorizontal, NarrationActionName.ToGoBack]);
    }

    public void SelectPauseOption()
    {
        switch (pausedOptionIndex)
        {
            case PauseContinue:
                SetPaused(false);
                gameState = GameState.Playing;
                break;
            case PauseMetronome:
                ToggleMetronome(playSound: true);
                SayCurrentPauseSelection();
                break;
            case PauseQuit:
                ShowGameplayScreen(show: false, showingScore: false);
                SetScreen(Screen.LevelSelect);
                break;
            case PauseLanguage:
                // SetScreen caches Gameplay as the screen to go back to, so cancelling there
                // enters the lift anew through EnterGameplay, which resets and unpauses it.
                SetScreen(Screen.LanguageSelection);
                break;
        }
    }

    private void LanguageInput(PlayerInput input)
    {
        if (input.p1Press)
            ChangeLanguage(-1);
        else if (input.p2Press)
            ChangeLanguage(1);
        else if (CVInput.selectPress)
            ConfirmLanguageSelection();
        if (CVInput.cancelRelease)
            SetScreen(lastScreenCache);
    }

    /// <summary>
    /// Only moves and shows the selection; the game's language stays as it is until
    /// ConfirmLanguageSelection.
    /// </summary>
    public void ChangeLanguage(int direction)
    {
        languageIndex += direction;
        CWPlaySound(dogMode ? "sndDogToy" : "sndDesktopBeepD4_6");
        ShowLanguage();
    }

    private void ShowLanguage()
    {
        if (languageSelectableText is not { } text || availableLanguages.Length == 0)
            return;
        text.Text = "< " + CVString.GetNativeLanguageName(availableLanguages[languageIndex]) + " >";
        // Chosen from the finished text, because a native name may need another script than the
        // current language.
        text.Font = CVString.GetAppropiateFontForString(text.Text);
    }

    public void ConfirmLanguageSelection()
    {
        CWPlaySound(dogMode ? "sndDogToyOut" : "sndDesktopBeepD5_6");
        CVString.ChangeLanguage(availableLanguages[languageIndex], setLanguageForVoice: true);
        GoToCorvelleWeightlifter();
    }

    /// <summary>The newest level's dialogue, once: its in-game lines first, then on desktops the lines around the lift.</summary>
    public void PlayLevelDialogue()
    {
        // Levels below the newest unlocked one stay silent, and so does a call from ChangeLevel
        // while the level select is up.
        if (_levelIndex < lastUnlockedLevelIndex || screen != Screen.Gameplay || inGameInk is null)
            return;
        // Knots count from zero: the first level runs level0 and then, on desktops, level0_0 if it
        // exists. The whistle follows the last one that runs; if the first knot is missing, this
        // method plays none.
        string knot = "level" + Number(_levelIndex);
        if (inGameInk.story?.HasPath(knot) != true)
            return;
        inGameInk.SetPanelSide(CVInk.PanelSide.Top);
        inGameInk.Run(knot, () =>
        {
            string after = knot + "_0";
            if (!isMobile && outGameInk?.story?.HasPath(after) == true)
                outGameInk.Run(after, PlayWhistleSound);
            else
                PlayWhistleSound();
        });
    }

    private void CheckScreenSize()
    {
        // Spelled in full because this class's own Screen enum hides the engine's Screen.
        Vector2 size = Corvelle.Engine.Graphics.Screen.Size;
        // OnCreate's own layout call does not record a size, so the first check after it lays the
        // scene out again.
        if (Vector2.DistanceSquared(size, lastScreenSize) < ScreenSizeTolerance)
            return;
        lastScreenSize = size;
        SetupResolutionForMobile();
    }

    /// <summary>Fits the scene to a phone: narrow screens see more above and below, wide ones more at the sides.</summary>
    public void SetupResolutionForMobile() => SetupResolutionForMobile(Corvelle.Engine.Graphics.Screen.Size);

    public void SetupResolutionForMobile(Vector2 screenSize)
    {
        float aspect = screenSize.X / screenSize.Y;
        string size = string.Format(CultureInfo.InvariantCulture, "{0}x{1}", screenSize.X, screenSize.Y);
        if (aspect < ReferenceAspect)
        {
            // Dividing by the aspect keeps the visible width constant. At 4:3 the main size
            // becomes 32 * 1.778 / 1.333, about 42.7, and the other 132.
            mainCameraSize = MainCameraSize * ReferenceAspect / aspect;
            backgroundCameraSize = OtherCameraSize * ReferenceAspect / aspect;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Resolution scale adjusted for narrow screen, resolution {0}, aspect {1}", size, aspect));
            SetWidth(foregroundCanvas, StageWidth);
            SetWidth(backgroundCanvas, NarrowBackgroundWidth);
            SetWidth(foregroundLeftOverlay, NarrowOverlayWidth);
            SetWidth(foregroundRightOverlay, NarrowOverlayWidth);
            SetBorders(CentreBorderWidth);
        }
        else
        {
            mainCameraSize = MainCameraSize;
            backgroundCameraSize = OtherCameraSize;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Resolution scale adjusted for wide screens, resolution {0}, aspect {1}", size, aspect));
            float width = aspect / ReferenceAspect * StageWidth;
            SetWidth(foregroundCanvas, width);
            SetWidth(backgroundCanvas, aspect / ReferenceAspect * NarrowBackgroundWidth);
            // Extra width goes to the side overlays first. A width of 378 gives sides of 50 and a
            // centre of 278; at 450 the sides stop at 70 and the centre grows to 310. Below 278
            // there are no sides and the centre takes it all.
            float side = Math.Clamp((width - CentreBorderWidth) / 2, 0, MaxSideOverlay);
            SetWidth(foregroundLeftOverlay, side);
            SetWidth(foregroundRightOverlay, side);
            SetBorders(width - (2 * side));
        }

        ApplyCameraSizes();
        // Each decoration is switched off as well as on, so a resize corrects earlier choices. An
        // exact 16:9 screen, about 1.778, already shows the cables.
        mobileDecorationCablesLR?.Active = aspect > CablesAspect;
        mobileDecorationSliderLeft?.Active = aspect > SliderAspect;
        mobileDecorationKnobLeft?.Active = aspect > SliderAspect;
        mobileDecorationCorvelleBoyLogo?.Active = aspect > SliderAspect;
        mobileDecorationHeartMonitor?.Active = aspect > MonitorAspect;
    }

    private void SetBorders(float width)
    {
        SetWidth(foregroundCenterBorders, width);
        SetWidth(foregroundTopBorder, width);
        SetWidth(foregroundBottomBorder, width);
    }

    private static void SetWidth(RectNode? box, float width)
    {
        box?.Size = box.Size with { X = width };
    }

    /// <summary>The stage camera shows the view's height in proportion to the lifter's camera size.</summary>
    private void ApplyCameraSizes()
    {
        // An orthographic size is half the visible height, so the base size of 32 shows exactly
        // StageHeight.
        if (camera?.Get<Camera>() is { } view)
            view.OrthographicSize = StageHeight / 2 * mainCameraSize / MainCameraSize;
    }

    private void SetDogMode(bool value)
    {
        // Requests on other screens are dropped without a sound or a change.
        if (screen != Screen.LevelSelect)
            return;
        dogMode = value;
        torso?.Sprite = value ? dogSprite : torsoSprite;
        CWPlaySound(value ? "sndDogHowl" : "sndDogCry");
    }

    /// <summary>The credit of the timing engine opens its page, when one is set; otherwise it only says so.</summary>
    public void OpenTimingEnginePage()
    {
        string page = Persistence.GetTimingEnginePage();
        if (page.Length == 0)
            Log.Info("The timing engine's page is not set");
        else
            CVUtils.OpenURL(page);
    }
}
