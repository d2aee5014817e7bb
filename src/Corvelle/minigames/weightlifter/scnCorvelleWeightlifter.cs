/*
 * Runs the weightlifter scene from loading to its per-frame loop. OnCreate and OnStart prepare
 * sounds, levels and saved progress, and hold input shut until the opening transition ends. After
 * that OnUpdate hands each frame's buttons to the handler of the current screen, and a change goes
 * from SetScreen through Flash to ShowScreen and EnterScreen, with canReceiveInput closed until
 * the view is covered. The selected level lives in _levelIndex; its property setter refreshes
 * plates, labels and characters, and its last value stands for the endless mode, which many
 * branches test.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Narrative;
using Corvelle.Platforms;
using Corvelle.Timing;
using CorvelleWeightlifter;
using CWLevel = CorvelleWeightlifter.Level;

namespace Corvelle.Minigames;

/// <summary>
/// The weightlifter minigame: two players lift one barbell together, P1 the right-hand end and P2 the left, through a
/// campaign of levels, an endless mode and a championship. This part holds the scene's state, its screens and how
/// they change, and the input of every frame.
/// </summary>
public sealed partial class scnCorvelleWeightlifter : scnBase
{
    public enum Screen
    {
        Intro = 0,
        LevelSelect = 1,
        Gameplay = 2,
        Ending = 3,
        DeleteData = 4,
        LanguageSelection = 5,
    }

    public enum GameState
    {
        Playing = 0,
        Paused = 1,
        NoLift = 2,
        GoodLift = 3,
    }

    /// <summary>The lifter's pose by how far up the lower end is, in percent of the lift.</summary>
    public enum HeadHeight
    {
        Low = 33,
        Mid = 66,
        High = 67,
    }

    public const float FadeDuration = 0.5f, TextsFadeAnimDuration = 0.3f;
    public const float originalMaxDistance = 255, originalPushStrength = 50, originalGravityMultiplier = 0.8f;
    public const float inconsistentDropRateMultiplier = 12;
    public const int consistencyScoreMin = 0, consistencyScoreMax = 50, speedScoreMin = 0, speedScoreMax = 100;
    public const int MetronomeBeatsPerBar = 4;
    public const float MetronomeBPM = 220;

    public const string Story = "diaCorvelleWeightlifter";

    /// <summary>Leaving the intro waits for the plates' collars to drop before the flash.</summary>
    private const float LeaveIntroDelay = 1.25f;

    private const float ScreenFlashSeconds = 0.5f, FlashVolume = 0.5f;
    private const float SceneFadeSeconds = 1, PixelateStart = 8;

    /// <summary>The level strip moves one tile this far.</summary>
    private const float LevelTileSpacing = 50;

    /// <summary>Dialogue blocks presses until this long after it ends.</summary>
    private const float DialogueCooldownSeconds = 1;

    /// <summary>The scoreboard hangs under the level strip on the level select, and at the top during a lift.</summary>
    private const float ScoreboardSelectY = 46, ScoreboardGameplayY = 86;

    private const string UnknownWeight = "?";

    /// <summary>
    /// The last entry is the endless mode and the others are the campaign: with 8 entries, indices
    /// 0 to 6 are campaign levels and 7 is endless.
    /// </summary>
    public CWLevel[] levels = [];
    public Barbell barbell = new();

    public CWSound? flexHigh, flexHighAlt, flexLow, flexLowAlt, dogHigh, dogHighAlt, dogLow, dogLowAlt;
    public CWSound? wobbleHigh, wobbleLow, dropP1, dropP2, metronomeLSound, metronomeRSound;

    public CVInk? inGameInk, outGameInk;

    public Node? intro, levelSelect, gameplay, ending, deleteCWLDataScreen, languageSelectionScreen;
    public RectNode? endingTemplate;

    public LevelCharacter[] characters = [];
    /// <summary>
    /// Indexed by plate count minus one, so it needs an entry for each count a level can use.
    /// </summary>
    public Vector2[] weightTextPositions = [];

    /// <summary>
    /// ShowScreen sets screen in the middle of the flash, so it still names the old screen when
    /// SetScreen returns. Cancelling on the delete and language screens goes back to
    /// lastScreenCache.
    /// </summary>
    public Screen screen = Screen.Intro, lastScreenCache = Screen.Intro;
    public readonly Dictionary<Screen, Node> screens = [];
    private GameState _gameState = GameState.Playing;
    private int _levelIndex;
    public int lastUnlockedLevelIndex;
    public int lastLevelPlayed;
    /// <summary>
    /// DispatchInput runs only while this is true. SetScreen clears it and ShowScreen sets it
    /// again, so presses are not handled while the flash comes up.
    /// </summary>
    public bool canReceiveInput;
    public bool paused, showingScore, metronome, dogMode;
    public Failure failure = Failure.None;
    public bool unbalancedWarning;
    public bool shouldShowEnding, shouldAdvanceLevel;
    public double nextBar;
    public readonly List<double> metronomeLTimes = [], metronomeRTimes = [];
    public HeadHeight headCurrentHeight;
    public bool showingGameplayTexts;
    public float lastTimeDialogueWasPlayed;
    public int pausedOptionIndex;
    private int _languageIndex;
    public Vector2 lastScreenSize;
    public MixerGroup? mixerGroup;
    public Voice? ambienceLoopAudioSrc;
    public List<string>? announcerPool;
    public Tween? sceneTransitionTween, infiniteModeWeightAnimTween;
    /// <summary>
    /// The ordinary torso as OnCreate found it, for SetDogMode to put back.
    /// </summary>
    public Sprite? torsoSprite;
    public CWSoundController soundController = new CWSoundController_Engine();
    public Ending? endingComp;

    /// <summary>The sound layer's native back end, when the build has one; the engine's mixer plays otherwise.</summary>
    public static ILowLatencyAudioPackage? lowLatencyPackage;

    public scnCorvelleWeightlifter()
    {
        headCurrentHeight = HeadHeight.High;
        // No level yet. Because the LevelIndex setter ignores an unchanged value, starting at -1
        // makes the first assignment count even when it is 0.
        _levelIndex = -1;
        infiniteModeMaxLives = 3;
        lastScreenSize = Vector2.Zero;
        currentInfiniteModeRound = 1;
        _languageIndex = -1;
        lastLevelPlayed = -1;
    }

    public static scnCorvelleWeightlifter? gameInstance => instance as scnCorvelleWeightlifter;

    /// <summary>
    /// During an endless lift this is the drawn round, which may be null; elsewhere it is the entry
    /// at _levelIndex, or null when the index is outside the array, as -1 is before the first
    /// selection.
    /// </summary>
    public CWLevel? CurrentLevel =>
        screen == Screen.Gameplay && isInfiniteMode ? infiniteModeCurrentLevel : levels.ElementAtOrDefault(_levelIndex);

    /// <summary>
    /// Also true when there are no levels, since -1 is then the limit, which is why code that reads
    /// the last entry checks the length first.
    /// </summary>
    public bool isInfiniteMode => _levelIndex >= levels.Length - 1;

    public bool finishedCampaign => lastUnlockedLevelIndex >= levels.Length - 1;

    public bool DialoguePlaying => inGameInk is { isPlaying: true } || outGameInk is { isPlaying: true };

    /// <summary>
    /// True again one second after the recorded dialogue time and once the scene fade is over; no
    /// fade at all counts as over.
    /// </summary>
    public bool Responsive =>
        Clock.Time > lastTimeDialogueWasPlayed + DialogueCooldownSeconds && sceneTransitionTween is not { IsPlaying: true };

    public bool DogMode
    {
        get => dogMode;
        set => SetDogMode(value);
    }

    public GameState gameState
    {
        get => _gameState;
        set => SetGameState(value);
    }

    public int LevelIndex
    {
        get => _levelIndex;
        set => SetLevelIndex(value);
    }

    /// <summary>Plays one of the scene's own sounds now.</summary>
    public Voice? CWPlaySound(string sound, float volume = 1, float pitch = 1) =>
        scrConductor.PlayImmediately(sound, volume, mixerGroup, pitch);

    /// <summary>The only way to another screen: input closes, a flash hides the change, and input opens in its middle.</summary>
    public void SetScreen(Screen next)
    {
        // Taken now because ShowScreen, which needs them, runs after the flash and, from the
        // intro, after a delay too.
        bool fromIntro = screen == Screen.Intro, fromLevelSelect = screen == Screen.LevelSelect;
        // OnStart's request for the intro ends here, since the scene already begins on it; input
        // stays shut until the opening transition completes.
        if (next == Screen.Intro && screen == Screen.Intro)
            return;

        if (fromLevelSelect)
            LeaveLevelSelect();

        Narration.Stop();
        lastScreenCache = screen;
        Metronome = false;
        if (next == Screen.Intro)
        {
            if (screen == Screen.Ending)
                PlayIntroMusic();
            ambienceLoopAudioSrc?.Stop();
            ambienceLoopAudioSrc = null;
        }

        canReceiveInput = false;
        if (fromIntro)
        {
            // A first white burst that fades in 0.3 seconds, well inside the 1.25-second wait. The
            // proper flash follows it and takes half a second to cover the view, so the next
            // screen appears and input opens after about 1.75 seconds.
            fadeImage!.Color = Color.White;
            fadeImage.TweenColor(Color.White.WithAlpha(0), 0.3f).Eased(Ease.Linear);
            CWPlaySound("sndCrowdCheer");
            StartAmbience();
        }

        ChangeCrowdAnimation(neutralAnimData);
        // Built before the flash so that ShowScreen finds the new node in screens.
        if (next == Screen.Ending)
            SpawnEnding();

        void Change() => Flash(() => ShowScreen(next, fromIntro, fromLevelSelect), ScreenFlashSeconds, black: false);
        if (fromIntro)
            Tween.After(LeaveIntroDelay, Change).WithTarget(this);
        else
            Change();
    }

    /// <summary>A white (or black) flash: the middle action runs while the screen is covered.</summary>
    public void Flash(Action? middle, float duration, bool black)
    {
        Image fade = fadeImage!;
        Color colour = black ? Color.Black : Color.White;
        // A flash that is still running would go on writing to the same image.
        fade.KillTweens();
        fade.Color = colour.WithAlpha(0);
        CWPlaySound("sndDesktopFlash", FlashVolume);
        // The whole flash lasts twice the duration: at 0.5, middle runs at half a second and the
        // view is clear at one second.
        fade.TweenColor(colour, duration).Eased(Ease.Linear).OnComplete(() =>
        {
            middle?.Invoke();
            fade.TweenColor(colour.WithAlpha(0), duration).Eased(Ease.Linear);
        });
    }

    /// <summary>The scene comes in through coarse blocks that grow finer while the screen fades up from black.</summary>
    public void DoSceneTransition(bool fadeIn, Action? onComplete)
    {
        if (pixelate is { } filter)
        {
            filter.Enabled = true;
            // On the way in the blocks shrink from 8 to 0 and the filter is then turned off; on
            // the way out they grow from 0 to 8 and the filter stays on.
            filter.time = fadeIn ? PixelateStart : 0;
            Tween.To(() => filter.time, value => filter.time = value, fadeIn ? 0 : PixelateStart, SceneFadeSeconds)
                .WithTarget(filter).OnComplete(() => filter.Enabled = !fadeIn);
        }

        Image fade = sceneFadeImage!;
        fade.Color = Color.Black.WithAlpha(fadeIn ? 1 : 0);
        scrConductor.PlayImmediately("sndTransitionIn", 1, CVUtils.GetMixerGroup(MixerPath.LevelInterface), ignoreListenerPause: true);
        sceneTransitionTween = fade.TweenColor(Color.Black.WithAlpha(fadeIn ? 0 : 1), SceneFadeSeconds).Eased(Ease.InQuad)
            .OnComplete(onComplete);
    }

    /// <summary>Wipes the weightlifter's progress in the current slot: only level 1 open, nothing scored.</summary>
    public void ResetProgress()
    {
        lastUnlockedLevelIndex = 0;
        LevelIndex = 0;
        Persistence.SetCorvelleWeightlifterLastLevelUnlocked(0);
        // Stops before the endless entry, which keeps a best round instead of level scores; that
        // goes back to 1 below.
        for (int i = 0; i < levels.Length - 1; i++)
        {
            Persistence.SetCorvelleWeightlifterSpeed(i, 0);
            Persistence.SetCorvelleWeightlifterConsistency(i, 0);
            Persistence.SetCorvelleWeightlifterScore(i, 0);
        }

        Persistence.SetCorvelleWeightlifterBestInfiniteRound(1);
        Persistence.SaveCurrentSlot();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        inGameInk?.Load(Story);
        inGameInk?.weightlifterInGameDialogue = true;
        outGameInk?.Load(Story);
        SetUpSoundController();
        foreach (CWSound? sound in AllSounds)
        {
            if (sound is null)
                continue;
            // The same test as in SetUpSoundController, so the sounds and their controller use one
            // back end.
            if (lowLatencyPackage is { } package)
                sound.Setup(new CWSoundHandler_LowLatency(package));
            else
                sound.Setup();
        }

        Metronome = false;
        torsoSprite = torso?.Sprite;
        // Scales the stored volume by a tenth: 7 becomes 0.7.
        soundController.Volume = Persistence.GetGlobalVolume() * 0.1f;
        barbell.Setup();
        desktopFrame?.Active = !isMobile;
        phoneOverlay?.Active = isMobile;
        // The last icon is the language option, so its whole holder is hidden on desktops, in step
        // with PauseOptionCount.
        if (pausedIcons.Length > 0)
            pausedIcons[^1].Node.Parent?.Active = isMobile;
        languageSelectionScreen?.Active = false;
        deleteCWLDataScreen?.Active = false;
        if (isMobile)
            SetupResolutionForMobile();
    }

    protected override void OnStart()
    {
        base.OnStart();
        CVInputType_Touch.ResetAllVirtualButtons();
        // Booth play starts from scratch each time. This comes before the saved level is read
        // below, so the read finds the wiped progress.
        if (CVC.booth)
            ResetProgress();
        canReceiveInput = false;
        DoSceneTransition(fadeIn: true, () =>
        {
            PlayIntroMusic();
            Narration.Say(
                CVString.Get("corvelleWeightlifter.title") + Narration.ShortPause + CVString.Get("corvelleWeightlifter.holdToBegin"),
                NarrationCategory.Navigation);
            canReceiveInput = true;
        });

        foreach (CWLevel level in levels)
        {
            level.Load();
        }

        lastUnlockedLevelIndex = Persistence.GetCorvelleWeightlifterLastLevel();
        // Has to precede any ShowScreen, which finds both the old and the new node in this map.
        BuildScreensMap();
        LevelIndex = lastUnlockedLevelIndex;
        // The setter does nothing when the index is already right, as after a booth reset, so the
        // plates are set here in either case.
        ResetBarbellTo(CurrentLevel);
        SetScreen(Screen.Intro);
        ChangeCrowdAnimation(neutralAnimData);
        ShowLifter(false);
        scrConductor.LoadSavedAudioSettings();
        foreach (CWSound? sound in AllSounds)
        {
            // Multiplies in place, so it must run once per sound, and it comes after the audio
            // settings are loaded. A pan of 0.5 with strength 0.8 and invert -1 becomes -0.4.
            sound?.Pan *= scrConductor.GlobalPanningStrength * scrConductor.GlobalPanningInvert;
        }

        mixerGroup = CVUtils.GetMixerGroup(MixerPath.ZudDesktop);
        Narration.SetInstructions(
            CVString.Get("corvelleWeightlifter.holdToBegin") + Narration.ShortPause
            + CVString.Get("narration.corvelleWeightlifter.resetProgress"),
            NarrationActionName.ToExit);
        // Undoes an active swap of the two players' controls for this scene, without asking for
        // the saved setting to change.
        if (CVInput.actuallySwapped)
            CVInput.SwapP1AndP2Controls(changePersistence: false);
        extraLifeText?.Node.Active = false;
        CVRichPresence.Instance?.UpdatePresence();
    }

    /// <summary>
    /// Input is read before the barbell moves, and the body and hands are updated after it, so a
    /// frame shows the result of its own presses. The metronome and the barbell also run while
    /// input is shut.
    /// </summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (isMobile)
            CheckScreenSize();
        UpdateMetronome();
        if (canReceiveInput)
            DispatchInput();
        barbell.Update(showingScore);
        CheckBodyHeight();
        UpdateHands();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        AfterFrame();
    }

    /// <summary>
    /// OnCreate sets up and OnStart pans just the sounds listed here, so a new sound field has to
    /// be added to take part. Entries may be null and both loops skip them.
    /// </summary>
    private IEnumerable<CWSound?> AllSounds =>
    [
        flexHigh, flexHighAlt, flexLow, flexLowAlt, dogHigh, dogHighAlt, dogLow, dogLowAlt,
        wobbleHigh, wobbleLow, dropP1, dropP2, metronomeLSound, metronomeRSound,
    ];

    private void SetUpSoundController()
    {
        soundController = lowLatencyPackage is { } package
            ? new CWSoundController_LowLatency(package)
            : new CWSoundController_Engine();
        soundController.Setup();
    }

    private void PlayIntroMusic() =>
        scrConductor.PlayImmediately("sndChampionshipIntro", 1, CVUtils.GetMixerGroup(MixerPath.MenuMusic));

    private void StartAmbience()
    {
        // Without this test each call would lay another loop over the first; SetPaused and
        // SetScreen both come here.
        if (ambienceLoopAudioSrc is { IsPlaying: true })
            return;
        ambienceLoopAudioSrc = CWPlaySound("sndCrowdAmbienceLoop");
        ambienceLoopAudioSrc?.Loop = true;
    }

    private void BuildScreensMap()
    {
        screens.Clear();
        (Screen, Node?)[] all =
        [
            (Screen.Intro, intro), (Screen.LevelSelect, levelSelect), (Screen.Gameplay, gameplay),
            (Screen.Ending, ending), (Screen.DeleteData, deleteCWLDataScreen), (Screen.LanguageSelection, languageSelectionScreen),
        ];
        foreach ((Screen key, Node? node) in all)
        {
            if (node is not null)
                screens[key] = node;
        }
    }

    /// <summary>
    /// The endless entry's animation may stop in mid colour, so both plates go back to white after
    /// their tweens are killed.
    /// </summary>
    private void LeaveLevelSelect()
    {
        infiniteModeWeightAnimTween?.Kill();
        foreach (Image? plate in new[] { screenP1Barbel10kgWeight, screenP2Barbel10kgWeight })
        {
            plate?.KillTweens();
            plate?.Color = Color.White;
        }
    }

    private void ShowScreen(Screen next, bool fromIntro, bool fromLevelSelect)
    {
        canReceiveInput = true;
        if (screens.TryGetValue(screen, out Node? old))
            old.Active = false;
        // Set before EnterScreen, because in the endless mode CurrentLevel gives a different level
        // on Gameplay than on the other screens.
        screen = next;
        if (screens.TryGetValue(next, out Node? shown))
            shown.Active = true;
        topDisplay?.Active = next == Screen.Gameplay;
        scoreboard?.Active = next is Screen.Gameplay or Screen.LevelSelect;
        if (scoreboard is RectNode board)
            board.AnchoredY = next == Screen.LevelSelect ? ScoreboardSelectY : ScoreboardGameplayY;
        // Gameplay does this itself in EnterGameplay, after killing the tweens that could move the
        // view.
        if (next is not (Screen.Gameplay or Screen.LevelSelect))
            SetViewHeight(0);
        EnterScreen(next, fromIntro, fromLevelSelect);

        // The friends list shows the stored score, which a finished level may just have raised.
        CVRichPresence.Instance?.UpdatePresence();
    }

    private void EnterScreen(Screen entered, bool fromIntro, bool fromLevelSelect)
    {
        if (entered == Screen.Gameplay)
        {
            EnterGameplay(fromIntro, fromLevelSelect);
            return;
        }

        ShowLifter(false);
        switch (entered)
        {
            case Screen.Intro:
                // Both weights go off, so leaving the intro takes a new press from each player
                // even if a button is still held.
                barbell.p1Weight.Toggle(false);
                barbell.p2Weight.Toggle(false);
                break;
            case Screen.LevelSelect:
                EnterLevelSelect();
                break;
            case Screen.Ending:
                endingComp?.ShowScoreboard(CalculateFinalScore());
                shouldShowEnding = false;
                break;
            case Screen.LanguageSelection:
                ShowLanguage();
                break;
        }
    }

    /// <summary>
    /// Prepares a lift on each entry, including a return from the language screen. The endless
    /// round is set up first, before the lifter and the reset; SetPaused(false) also starts the
    /// crowd's loop or brings its volume back after a pause.
    /// </summary>
    private void EnterGameplay(bool fromIntro, bool fromLevelSelect)
    {
        livesDisplay?.Node.Active = isInfiniteMode;
        playersDisplay?.Node.Active = !isInfiniteMode;
        if (isInfiniteMode)
            OnEnterInfiniteModeGameplay(fromLevelSelect, fromIntro);
        ShowLifter(true);
        ResetGameplay(playWhistle: true);
        SetPaused(false);
        gameState = GameState.Playing;
        ShowingScore = false;
        // Killed first, or a running tween would carry the view away from the height set next.
        camera?.KillTweens();
        canvasContainer?.KillTweens();
        SetViewHeight(0);
        shouldAdvanceLevel = false;
    }

    private void ShowLifter(bool show)
    {
        lifter?.Active = show;
        foreach (StageText? label in new[] { gameplayP1Label, gameplayP2Label })
        {
            if (label is null)
                continue;
            label.Node.Active = show;
            label.Node.KillTweens();
            // The labels are clear while showingGameplayTexts is set and opaque otherwise; their
            // tweens are killed first so that a fade cannot overwrite this.
            label.Color = label.Color.WithAlpha(showingGameplayTexts ? 0 : 1);
        }
    }

    /// <summary>
    /// Makes a fresh ending for each visit: the old one is destroyed, and the new one takes the
    /// template's place among its siblings, replaces the map entry and waits hidden for ShowScreen.
    /// Without a RectNode as the template's parent nothing is built.
    /// </summary>
    private void SpawnEnding()
    {
        endingComp?.Node.Destroy();
        if (endingTemplate?.Parent is not RectNode parent)
            return;
        endingComp = Ending.Build(parent, this);
        endingComp.Node.SiblingIndex = endingTemplate.SiblingIndex;
        screens[Screen.Ending] = endingComp.Node;
        endingComp.Node.Active = false;
    }

    /// <summary>Both weights take the level's plates, back at the bottom.</summary>
    private void ResetBarbellTo(CWLevel? level)
    {
        barbell.Reset();
        if (level is null)
            return;
        barbell.p1Weight.CurrentWeight = level.player1Weight;
        barbell.p2Weight.CurrentWeight = level.player2Weight;
    }

    private void SetLevelIndex(int value)
    {
        // The inner Max keeps Clamp from throwing when there are no levels, as its upper limit
        // would be -1.
        value = Math.Clamp(value, 0, Math.Max(0, levels.Length - 1));
        if (value == _levelIndex)
            return;
        // Stored before the refreshes, which read the new index through CurrentLevel and
        // isInfiniteMode.
        _levelIndex = value;
        levelsContainer?.KillTweens();
        // The strip moves left as the index grows: index 3 puts it at -150.
        levelsContainer?.TweenAnchoredX(value * -LevelTileSpacing, 0.2f).Eased(Ease.OutExpo);
        RefreshStatsDisplay(levelSelect: true);
        ResetBarbellTo(CurrentLevel);
        ShowLevelWeights();
        UpdateWeights();
        UpdateChars();
    }

    /// <summary>The labels and numbers of the selected level's plates, on the level select and beside the bar.</summary>
    private void ShowLevelWeights()
    {
        CWLevel? level = CurrentLevel;
        if (level is null)
            return;
        IText p1 = barbell.p1Weight.text!, p2 = barbell.p2Weight.text!;
        if (!isInfiniteMode)
        {
            p1.Text = KgText(level.player1Weight);
            p2.Text = KgText(level.player2Weight);
            PlaceWeightLabels(level);
            screenP1Barbel10kgWeight?.Color = Color.White;
            screenP2Barbel10kgWeight?.Color = Color.White;
        }
        else
        {
            ShowUnknownWeights();
        }

        // The hall's scoreboard names the endless entry and keeps its weights a surprise, as its tile does.
        screenLevelNumberText?.Text = isInfiniteMode
            ? CVString.Get("corvelleWeightlifter.infiniteMode")
            : CVString.Get("corvelleWeightlifter.level").Replace("[levelNumber]", Number(_levelIndex + 1));
        screenP1WeightNumber?.Text = isInfiniteMode ? UnknownWeight : Number(level.player1Weight * 10);
        screenP2WeightNumber?.Text = isInfiniteMode ? UnknownWeight : Number(level.player2Weight * 10);
        CopyWeightLabelsToGameplay(level);
    }

    /// <summary>Each plate label stands over its own end, further out the more plates there are.</summary>
    private void PlaceWeightLabels(CWLevel level)
    {
        // One plate uses entry 0, so a count must be from 1 to the table's length. The table holds
        // one side's positions, and player 1's is mirrored by negating X.
        Vector2 p1At = weightTextPositions[level.player1Weight - 1], p2At = weightTextPositions[level.player2Weight - 1];
        barbell.p1Weight.text!.Node.LocalPosition = new Vector3(-p1At.X, p1At.Y, 0);
        barbell.p2Weight.text!.Node.LocalPosition = new Vector3(p2At.X, p2At.Y, 0);
    }

    /// <summary>The endless entry's plates are drawn when a round starts; until then its labels ask.</summary>
    private void ShowUnknownWeights()
    {
        IText p1 = barbell.p1Weight.text!, p2 = barbell.p2Weight.text!;
        p1.Text = p2.Text = UnknownWeight;
        if (levels.Length > 0)
            PlaceWeightLabels(levels[^1]);
    }

    private void CopyWeightLabelsToGameplay(CWLevel level)
    {
        if (gameplayP1Label is null || gameplayP2Label is null)
            return;
        gameplayP1Label.Text = barbell.p1Weight.text!.Text;
        gameplayP2Label.Text = barbell.p2Weight.text!.Text;
        // Both labels take player 1's height and so stay level; only X follows the plates.
        float height = gameplayP1Label.Node.LocalPosition.Y;
        gameplayP1Label.Node.LocalPosition = new Vector3(-weightTextPositions[level.player1Weight - 1].X, height, 0);
        gameplayP2Label.Node.LocalPosition = new Vector3(weightTextPositions[level.player2Weight - 1].X, height, 0);
    }

    /// <summary>
    /// Gives the weight in the current language, ten to a plate: 2 plates fill in 20.
    /// </summary>
    public static string KgText(int plates) =>
        CVString.Get("corvelleWeightlifter.kgNumber").Replace("[weightNumber]", Number(plates * 10));

    /// <summary>
    /// Invariant, because the text also goes into dialogue knot names, which must not change with
    /// the system's culture.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Moves the selection; refuses past the ends and past the highest level unlocked.</summary>
    public bool ChangeLevel(int direction)
    {
        // A refused step returns false, so that LevelSelectInput stays quiet. With index 2 the
        // highest unlocked, stepping from 2 to 3 is refused; on the last entry the third test
        // refuses a step right whatever is unlocked.
        int target = _levelIndex + direction;
        bool beyondUnlocked = target > lastUnlockedLevelIndex && lastUnlockedLevelIndex < levels.Length;
        if (target < 0 || beyondUnlocked || (direction > 0 && _levelIndex >= levels.Length - 1))
            return false;
        LevelIndex = target;
        lastLevelPlayed = _levelIndex;
        if (!isInfiniteMode)
        {
            screenP1Barbel10kgWeight?.Color = Color.White;
            screenP2Barbel10kgWeight?.Color = Color.White;
        }

        SayCurrentLevel(screen == Screen.LevelSelect);
        // Does nothing on the level select, where PlayLevelDialogue returns at once; it matters
        // when the level changes while Gameplay is up.
        PlayLevelDialogue();
        return true;
    }

    private void EnterLevelSelect()
    {
        barbell.Reset();
        // Puts the endless entry's own plates back in place of those of any round played.
        if (isInfiniteMode && levels.Length > 0)
            ResetBarbellTo(levels[^1]);

        // Back from a lift the hall's scoreboard still shows that lift's round or level; it shows the selection again.
        ShowLevelWeights();
        StartInfiniteWeightAnimation();
        RefreshStatsDisplay(levelSelect: true);
        ShowWeightLabels();
        for (int i = 0; i < levels.Length; i++)
        {
            levels[i].container?.Active = i <= lastUnlockedLevelIndex;
        }

        string total = "";
        if (totalScoreText is not null)
        {
            // The text's panel goes with it, so that an unfinished campaign shows no empty plate over the stage's sign.
            totalScoreText.Node.Parent!.Active = finishedCampaign;
            total = CVString.Get("corvelleWeightlifter.totalScore").Replace("[score]", Number(CalculateFinalScore()));
            totalScoreText.Text = total;
        }

        string select = CVString.Get("corvelleWeightlifter.selectLevel");
        if (finishedCampaign)
            select += Narration.ShortPause + total;
        // Position and count are spoken from one and cover only unlocked levels: index 1 with
        // index 4 the highest unlocked is 2 of 5.
        Narration.Set(select, _levelIndex + 1, lastUnlockedLevelIndex + 1, ElementType.HorizontalMenu);
        SayCurrentLevel(levelSelect: true);
        ShowGameplayScreen(show: false, showingScore: false);
    }

    /// <summary>On the level select the plates' labels stand in full view.</summary>
    private void ShowWeightLabels()
    {
        foreach (IText? label in new[] { barbell.p1Weight.text, barbell.p2Weight.text })
        {
            if (label is null)
                continue;
            label.Node.KillTweens();
            label.Color = label.Color.WithAlpha(1);
        }
    }

    /// <summary>Both plates in place: both outer collars bounce on. Each holds while their player does.</summary>
    private void UpdateWeights()
    {
        // On the intro the collars belong to the players' presses in IntroInput.
        if (screen != Screen.Intro)
        {
            barbell.p1Weight.UpdateOuterCollarPosition();
            barbell.p2Weight.UpdateOuterCollarPosition();
        }

        // A drawn round wins here on any screen, unlike in CurrentLevel, which gives it only
        // during Gameplay. Until a round is drawn the fallback is CurrentLevel. UpdateChars makes
        // the same choice, so portraits and plates come from one level.
        CWLevel? level = isInfiniteMode ? infiniteModeCurrentLevel ?? CurrentLevel : CurrentLevel;
        if (level is null)
            return;
        barbell.p1Weight.CurrentWeight = level.player1Weight;
        barbell.p2Weight.CurrentWeight = level.player2Weight;
    }

    private void UpdateChars()
    {
        CWLevel? level = isInfiniteMode ? infiniteModeCurrentLevel ?? CurrentLevel : CurrentLevel;
        if (level is null)
            return;
        ShowCharacter(level.leftCharacter, leftCharacterIcon, leftCharacterText, leftCharacterName);
        ShowCharacter(level.rightCharacter, rightCharacterIcon, rightCharacterText, rightCharacterName);
    }

    /// <summary>One end's portrait, and its name both beside the lift and under the portrait on the level select.</summary>
    private void ShowCharacter(LevelCharacterName name, Image? icon, params ReadOnlySpan<Label?> labels)
    {
        LevelCharacter? found = Array.Find(characters, each => each.name == name);
        icon?.Sprite = found?.sprite;
        // The text key contains the enum member's name, so renaming a member needs its key renamed
        // as well.
        string text = CVString.Get("corvelleWeightlifter." + name);
        foreach (Label? label in labels)
        {
            if (label is null)
                continue;
            label.Text = text;
            label.Font = CVString.GetAppropiateFontForString(text);
        }
    }

    private void DispatchInput()
    {
        bool phone = isMobile;
        // On a phone the right half of the screen is player 1 and the left half player 2, in line
        // with their ends of the bar.
        bool p1Press = CVInput.p1Press || (phone && CVInput.rightPress);
        bool p1Held = CVInput.p1IsPressed || (phone && CVInput.rightIsPressed);
        bool p1Release = CVInput.p1Release || (phone && CVInput.rightRelease);
        bool p2Press = CVInput.p2Press || (phone && CVInput.leftPress);
        bool p2Held = CVInput.p2IsPressed || (phone && CVInput.leftIsPressed);
        bool p2Release = CVInput.p2Release || (phone && CVInput.leftRelease);
        var input = new PlayerInput(p1Press, p1Held, p1Release, p2Press, p2Held, p2Release);
        switch (screen)
        {
            case Screen.Intro:
                IntroInput(input);
                break;
            case Screen.LevelSelect:
                LevelSelectInput(input);
                break;
            case Screen.Gameplay when !paused:
                GameplayInput(input);
                break;
            case Screen.Gameplay:
                PausedInput(input);
                break;
            case Screen.Ending:
                // Presses count only once the arrow is up. While the result is not yet shown a
                // press brings the reward; after that a press goes back to the intro.
                if (input.AnyPress && endingComp is { downArrowShown: true } shownEnding)
                {
                    if (shownEnding.resultShown)
                    {
                        shownEnding.HideDownArrow();
                        SetScreen(Screen.Intro);
                    }
                    else
                    {
                        shownEnding.ShowReward();
                    }
                }

                break;
            case Screen.DeleteData:
                if (CVInput.selectPress)
                {
                    ResetProgress();
                    GoToCorvelleWeightlifter();
                }
                else if (CVInput.cancelPress)
                {
                    SetScreen(lastScreenCache);
                }

                break;
            case Screen.LanguageSelection:
                LanguageInput(input);
                break;
        }

        // Holding cancel, select and both players' buttons together opens the wipe screen from any
        // other. That screen is excluded, or the held buttons would keep opening it again.
        if (screen != Screen.DeleteData && CVInput.cancelIsPressed && CVInput.selectIsPressed
            && input.p1Held && input.p2Held)
        {
            SetScreen(Screen.DeleteData);
        }
    }

    /// <summary>One frame of both players' buttons, with the phone's halves of the screen taken in.</summary>
    private readonly record struct PlayerInput(
        bool p1Press, bool p1Held, bool p1Release, bool p2Press, bool p2Held, bool p2Release)
    {
        public bool AnyPress => p1Press || p2Press;
    }

    private void IntroInput(PlayerInput input)
    {
        Weight p1 = barbell.p1Weight, p2 = barbell.p2Weight;
        // Checked before this frame's presses, so it answers to weights shown by earlier ones. A
        // finished campaign goes to the level select; otherwise play starts straight at the
        // selected level, which OnStart sets to the last one unlocked.
        if (input.p1Held && input.p2Held && p1.showing && p2.showing)
        {
            p1.AnimateOuterCollar();
            p2.AnimateOuterCollar();
            SetScreen(finishedCampaign ? Screen.LevelSelect : Screen.Gameplay);
            return;
        }

        if (input.p1Press)
        {
            p1.Toggle(true);
            flexHigh?.Play();
        }
        else if (input.p1Release)
        {
            p1.Toggle(false);
            wobbleHigh?.Play();
        }

        if (input.p2Press)
        {
            p2.Toggle(true);
            flexLow?.Play();
        }
        else if (input.p2Release)
        {
            p2.Toggle(false);
            wobbleLow?.Play();
        }

        // This shortcut wipes progress at once, without the confirming screen.
        if (Keyboard.Held(Key.LeftControl) && Keyboard.Held(Key.LeftShift) && Keyboard.Pressed(Key.R))
        {
            ResetProgress();
            GoToCorvelleWeightlifter();
        }
    }

    private string SoundA => dogMode ? "sndDogToyOut" : "sndDesktopBeepD5_6";

    private string SoundB => dogMode ? "sndDogToy" : "sndDesktopBeepD4_6";

    private void LevelSelectInput(PlayerInput input)
    {
        // Cancel and select act on release, so holding both for the wipe screen does not leave or
        // start first.
        if (CVInput.cancelRelease)
        {
            SetScreen(Screen.Intro);
            return;
        }

        // Phones are left out because a touch on either half counts as a player's press there and
        // would start the lift instead of moving the selection.
        if ((input.AnyPress && !isMobile) || CVInput.selectRelease)
        {
            CWPlaySound(SoundA);
            SetScreen(Screen.Gameplay);
        }
        else if ((CVInput.leftPress || CVInput.rightPress) && !CVInput.selectIsPressed)
        {
            if (ChangeLevel(CVInput.leftPress ? -1 : 1))
                CWPlaySound(SoundB);
        }
    }

    /// <summary>
    /// Unlike on the level select, directions are tested before player presses, so an input that
    /// counts as both moves the selection here.
    /// </summary>
    private void PausedInput(PlayerInput input)
    {
        if (CVInput.cancelRelease)
        {
            CWPlaySound(dogMode ? "sndDogToyOut" : "sndDesktopBeepD4_6");
            SetPaused(false);
        }
        else if (CVInput.leftPress || CVInput.rightPress)
        {
            // At the ends nothing moves, so there is neither a sound nor speech.
            if (ChangePausedOption(CVInput.leftPress ? -1 : 1))
            {
                CWPlaySound(SoundB);
                SayCurrentPauseSelection();
            }
        }
        else if (CVInput.selectRelease || (input.AnyPress && !isMobile))
        {
            CWPlaySound(dogMode ? "sndDogToy" : "sndDesktopBeepD5_6");
            SelectPauseOption();
        }
    }
}
