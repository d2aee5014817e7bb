using Corvelle.Core;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

/// <summary>
/// The bedside monitor that slides up beside a patient of the hub: the chart's title with its guest credits scrolling
/// through it, the patients' names and face, the notes (which change once the level is passed), the best rank with its
/// star and papyrus, and below them the start plate, which also chooses one or two players, and the speed track. The
/// main button on the start plate starts the level.
/// </summary>
public sealed partial class HeartMonitor : CVBase
{
    public enum LevelSpeed
    {
        Normal = 0,
        Ice = 1,
        Chili = 2,
    }

    /// <summary>The options from top to bottom: the credits above the start plate, the speed below it.</summary>
    public enum SelectorPosition
    {
        GuestCredits = 0,
        Start = 1,
        Speed = 2,
    }

    public readonly record struct SpeedSetting(LevelSpeed name, float discXPos, RectNode phoneScreen);

    public readonly record struct RankSprite(string rank, Sprite texture);

    public const string CharacterSpritePath = "Portraits/";

    /// <summary>The face shown for the patient of the athlete's therapy, whose trainer stands in front of her.</summary>
    public const string TrainerPortrait = "Miner_trainer";

    /// <summary>A camera position that was never stored: the lowest float.</summary>
    public const float NoCameraPosition = float.MinValue;

    public const float IceSpeed = GC.IceLevelSpeed, NormalSpeed = GC.NormalLevelSpeed, ChiliSpeed = GC.ChiliLevelSpeed;

    private const float ShowTopY = 205, ShowTopMargin = 10;
    private const float LeftPagerShift = 160;
    private const float SlideOutShare = 0.2f;
    private const float CameraReturnSeconds = 0.5f;
    private const float SpeedDiscSeconds = 0.3f;
    private const float CreditLineHeight = 18;
    private const float ManualScrollSeconds = 0.1f, AutoScrollSeconds = 0.5f, CreditsPauseSeconds = 3;
    private const float StartFlashSeconds = 0.1f;
    /// <summary>How far a player-mode arrow is pushed outwards when the mode changes, and how long each way takes.</summary>
    public const float ArrowNudge = 2;
    private const float ArrowNudgeSeconds = 0.09f;
    private const float FarAway = 99999;

    /// <summary>Half the height of the hub's view when no camera is given.</summary>
    private const float DefaultHalfHeight = 99;

    public scnLevelSelect? levelSelect;

    /// <summary>The demo's level select, when it is the monitor's owner instead of the hub.</summary>
    public scnDemoLevels? demoLevels;

    // Where the panel stands: beside the patient, or further out for patients whose camera stays put.
    public float StartXPos = 16, MaxStartXPos = 24;
    public float showYOvershoot = 1.2f;
    public float showY, hideY;

    public List<CLSAnimation> animations = [];

    public RequiredControllerTablet? requiredControllerTablet;
    public bool isCWLevel;
    public Node[] levelDetailTypes = [];

    public RectNode scanlines = null!;
    public float scanlinesTopY = -8, scanlinesBottomY = -160, scanlinesAnimDuration = 1.6f, scanlinesMinDelay = 2, scanlinesMaxDelay = 6;
    // Moments on the game's clock, kept as precisely as it gives them.
    public double scanlinesCurrentAnimTime;

    public Label levelName = null!;
    public RectNode creditsContainer = null!;
    public Label characterName = null!;
    public Label descriptionPixel = null!, descriptionVector = null!;
    public Image characterPortraitStatic = null!;
    public RectNode papyrus = null!, star = null!, rankContainer = null!;
    public Image rankRawImage = null!;

    /// <summary>Seconds of the slide-in; the slide-out takes a fifth of it.</summary>
    public float screenAnimationSpeed = 0.5f;

    public List<RankSprite> normalRankSprites = [], bossRankSprites = [];
    public readonly Dictionary<Rank, Sprite> normalRanks = [], bossRanks = [];

    public RectNode selector = null!, scrollableContainer = null!;
    public float scrollContainerMaxHeight = 14, scrollContainerMinHeight = 0, scrollContainerAnimDuration = 0.2f;
    public Ease scrollContainerEase = Ease.OutQuad;

    public BpmAnimationManager? bpmManager;
    public RectNode downArrow = null!, upArrow = null!;

    public RectNode start = null!;
    public SpriteAnimation onePlayerAnim = null!, twoPlayerAnim = null!;
    public Image startShadow = null!;
    public Color startShadow1PColor = new(0.0784f, 0.3333f, 0.3725f), startShadow2PColor = new(0.2706f, 0.1647f, 0.4902f);
    public Image startBackground = null!, leftArrowImage = null!, rightArrowImage = null!, startImage = null!;
    public RectNode startButtonContent = null!, rightArrow = null!, leftArrow = null!;
    public Sprite startBackground1PIdle = null!, startBackground2PIdle = null!, startBackground1PSelected = null!, startBackground2PSelected = null!;
    public Sprite leftArrow1PSprite = null!, leftArrow2PSprite = null!;

    public RectNode speed = null!, speedContainer = null!;
    public Image speedBackground = null!;
    public Sprite speedSelected = null!, speedIdle = null!;

    /// <summary>Chili first, then Normal, then Ice, as the track reads from left to right.</summary>
    public List<SpeedSetting> speedSettings = [];
    public CLSAnimation speedSettingIce = null!, speedSettingChilli = null!;
    public RectNode speedDisc = null!;

    public RectNode guestCredits = null!;
    public RectNode screenCrackImage = null!;
    public List<SpriteAnimation> glitches = [];
    public float minGlichTimer = 1.5f, maxGlitchTimer = 5;

    public readonly List<string?> creditStrings = [];
    public readonly List<string?> links = [];
    public List<Node> creditsElements = [];
    public int currentCredit;
    public float creditsTimer;

    public bool visible, canGoToLevel, canChangePlayerMode, goingToLevel;
    public string levelToGo = "";
    public float characterCamXPos = NoCameraPosition;
    public SelectorPosition currentSelected;
    public int currentLevelSpeedIndex;
    public bool isSpeedOptionShown, isGuestCreditShown;
    public bool playGlitch;
    public double currentGlitchTimer;
    public Sprite startSpriteIdle = null!, startSpriteSelected = null!;
    public float rightArrowStartXPos, leftArrowStartXPos;
    public int languageIndex;
    public bool preferTwoPlayerMode;
    private bool twoPlayerSelected;

    /// <summary>The panel's own rectangle, which slides.</summary>
    public RectNode panel = null!;

    /// <summary>The hub's camera, whose height sets where the panel rests.</summary>
    public Camera? hubCamera;

    private float creditsContainerHomeY;

    public int currentLinkID => creditsElements.Count == 0 ? 0 : (currentCredit + creditsElements.Count - 1) % creditsElements.Count;

    public bool currentLinkIsValid => currentLinkID < links.Count && links[currentLinkID] is not null;

    public string playerModeNarration => CVString.Get(TwoPlayerSelected ? "narration.twoPlayerMode" : "narration.onePlayerMode");

    public LevelSpeed CurrentLevelSpeedName => speedSettings[currentLevelSpeedIndex].name;

    /// <summary>The speed that the level is started at for a choice on the track.</summary>
    public static float SpeedFactor(LevelSpeed speed) => speed switch
    {
        LevelSpeed.Ice => IceSpeed,
        LevelSpeed.Chili => ChiliSpeed,
        _ => NormalSpeed,
    };

    private float cameraHalfHeight => hubCamera?.OrthographicSize ?? DefaultHalfHeight;

    /// <summary>
    /// Where the hidden panel's top stands: at the foot of the camera's view, or lower where the interface is taller than
    /// the view (a screen whose height is no whole multiple of the stage's), so that no edge of it peeks in.
    /// </summary>
    internal float HiddenY => -MathF.Max(cameraHalfHeight, (panel.Parent as RectNode)?.Size.Y / 2 ?? 0);

    protected override void OnCreate()
    {
        base.OnCreate();
        scanlinesCurrentAnimTime = Clock.Time;
        preferTwoPlayerMode = GC.twoPlayerMode;
        currentSelected = SelectorPosition.Start;
        currentLevelSpeedIndex = 1;
    }

    /// <summary>What the panel needs once its parts exist: the arrows' homes, the rank pictures and the start word.</summary>
    public void Initialize()
    {
        leftArrowStartXPos = leftArrow.AnchoredX;
        rightArrowStartXPos = rightArrow.AnchoredX;
        foreach (RankSprite sprite in normalRankSprites)
            normalRanks[Rank.FromString(sprite.rank)] = sprite.texture;
        foreach (RankSprite sprite in bossRankSprites)
            bossRanks[Rank.FromString(sprite.rank)] = sprite.texture;

        languageIndex = LanguageIndex(CVConstants.data.startLocalizations, Localization.CurrentLanguage);
        ShowStartWord(CVConstants.data.startLocalizations);
    }

    /// <summary>The entry of the language, or the last entry when there is none.</summary>
    public static int LanguageIndex(IReadOnlyList<SpriteLocalization> pictures, LangCode language)
    {
        for (int i = 0; i < pictures.Count; i++)
        {
            if (pictures[i].language == language)
                return i;
        }

        return pictures.Count - 1;
    }

    private void ShowStartWord(IReadOnlyList<SpriteLocalization> pictures)
    {
        startImage.Sprite = startShadow.Sprite = pictures[Math.Min(languageIndex, pictures.Count - 1)].sprite;
        startImage.SetNativeSize();
        startShadow.SetNativeSize();
    }

    public bool TwoPlayerSelected
    {
        get => twoPlayerSelected;
        set
        {
            GC.twoPlayerMode = value;
            if (value == twoPlayerSelected)
                return;

            twoPlayerSelected = value;
            startBackground.Sprite = value ? startBackground2PSelected : startBackground1PSelected;
            startShadow.Color = value ? startShadow2PColor : startShadow1PColor;
            leftArrowImage.Sprite = rightArrowImage.Sprite = value ? leftArrow2PSprite : leftArrow1PSprite;
            ShowStartWord(value ? CVConstants.data.start2PLocalizations : CVConstants.data.startLocalizations);
            twoPlayerAnim.Node.Active = value;
            onePlayerAnim.Node.Active = !value;
            NudgeArrow(CVInput.leftPress ? leftArrow : rightArrow, CVInput.leftPress ? leftArrowStartXPos : rightArrowStartXPos,
                CVInput.leftPress ? -ArrowNudge : ArrowNudge);
        }
    }

    private static void NudgeArrow(RectNode arrow, float home, float push)
    {
        arrow.KillTweens();
        arrow.AnchoredX = home;
        Tween.Sequence().Unscaled().WithTarget(arrow)
            .Append(Tween.To(() => arrow.AnchoredX, x => arrow.AnchoredX = x, home + push, ArrowNudgeSeconds).Eased(Ease.InQuad))
            .Append(Tween.To(() => arrow.AnchoredX, x => arrow.AnchoredX = x, home, ArrowNudgeSeconds).Eased(Ease.OutExpo));
    }

    private Sprite IdleStartSprite => TwoPlayerSelected ? startBackground2PIdle : startBackground1PIdle;

    private Sprite SelectedStartSprite => TwoPlayerSelected ? startBackground2PSelected : startBackground1PSelected;

    /// <summary>Asks the owner to start the level chosen.</summary>
    public void GoToLevel()
    {
        levelSelect?.GoToLevelSequence(levelToGo);
        demoLevels?.GoToLevelTrigger(levelToGo);
    }

    /// <summary>Closes the panel; the action runs once it has slid away, and not at all when it was not up.</summary>
    public void Hide(Action? onComplete)
    {
        if (!visible)
            return;

        if (characterCamXPos != NoCameraPosition && levelSelect?.cameraObject.IfAlive() is { } camera)
        {
            camera.KillTweens();
            float x = characterCamXPos;
            levelSelect.camMoveXTween = Tween.To(() => camera.LocalPosition.X,
                value => camera.LocalPosition = camera.LocalPosition with { X = value }, x, CameraReturnSeconds).WithTarget(camera);
        }

        visible = canGoToLevel = canChangePlayerMode = false;
        panel.KillTweens();
        hideY = HiddenY;
        Tween.To(() => panel.AnchoredY, y => panel.AnchoredY = y, hideY, SlideOutShare * screenAnimationSpeed)
            .Eased(Ease.InQuad).Unscaled().WithTarget(panel)
            .OnComplete(() =>
            {
                StopGlitches();
                foreach (CLSAnimation animation in animations)
                    animation.Stop();
                onComplete?.Invoke();
            });
    }

    private void StopGlitches()
    {
        foreach (SpriteAnimation glitch in glitches)
        {
            glitch.Stop();
            glitch.Node.Active = false;
        }
    }

    private void RestartGlitches()
    {
        foreach (SpriteAnimation glitch in glitches)
        {
            glitch.Stop();
            glitch.Node.Active = true;
            glitch.Play();
        }

        currentGlitchTimer = Clock.Time + Dice.Range(minGlichTimer, maxGlitchTimer);
    }

    // Kept for the pause menu, which asks; this build shows no controller tablet.
    public void ShowRequiredController()
    {
    }

    public void HideRequiredController()
    {
    }

    public void HighlightRequiredController()
    {
    }
}
