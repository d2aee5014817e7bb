using System.Globalization;
using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Minigames;

/// <summary>
/// The block stacker on Zud's computer. A block slides across the top of the tower once a beat of the game's own
/// music; a press drops it, and whatever hangs over the block below is cut away, so the tower narrows with every
/// early or late press until a press misses it altogether. The score is the number of blocks placed, and the slot
/// keeps the best. The music and its two clocks start once, when the game first runs, and never restart.
/// </summary>
public sealed partial class CorvelleStackerManager : CVBase
{
    /// <summary>The best shown until somebody beats it: Zud's own.</summary>
    public const int zudsHighscore = 5;

    public const string MusicSound = "sndCorvelleStacker";
    public const string JackpotJingle = "sndDesktopJingleJackpot";
    public const string PositiveJingle = "sndDesktopJinglePositive";
    public const string NegativeJingle = "sndDesktopJingleNegative";

    public float bpm = 75;

    // Tuning.
    public float songOffset;
    public float timingLeniency = 2;
    public int minPrecisionValue = -80, maxPrecisionValue = 80;
    /// <summary>An even count, so that the cut-off piece ends its blinking gone.</summary>
    public int wrongBlockShowToggleNumber = 6;
    public float wrongBlockShowDurationTime = 0.07f;
    public int minScoreToMoveBlocksContainer = 8;
    public float timeToMoveBlocksContainer = 0.3f;
    public int scoreToMoveBackground = 4;
    public float secondBackgroundDistanceToMove = 3, backgroundDistanceModifier = 0.1f;
    public float distanceToMoveTitleImage = 3;
    public float screensToStars = 2;
    public int numberOfStars = 40;
    public string music = MusicSound;

    // Scene objects.
    public RectNode? mainBlockContainer, mainBlock, mainBlockLeft, mainBlockRight, blockMask, wrongBlock;
    public List<RectNode> blocks = [];
    public RectNode? blocksContainer, backgroundFirst, backgroundSecond, blackBackground;
    public RectNode? starsContainerFirst, starsContainerSecond, starsRespawn;
    public Sprite? whiteStar, greyStar;
    public RectNode? titleImage, startScreen, gameoverContainer, zudIcon, offsetContainer, rightWall;
    public Label? scoreText, hiScoreText, inputPrecisionText;
    public scnZudDesktop? zudDesktop;

    // State.
    public int score;
    public int highestScore;
    public int inputPrecision;
    public int currentBeat, currentBeat_v;
    public float currentSongTime, currentSongTime_v;
    public double dspTimeAtStart;
    public int lastBlockXPos, lastBlockWidth;
    public int mainBlockXPos;
    public int positionsNumber;
    public float unitLength;
    public bool started, canReceiveInput, hasMadeFirstTap, hasLost, forceRestart;
    public float starHeight;
    public Voice? musicVoice;

    private Routine? slidingRoutine, towerScroll;
    private Tween? titleBounce;
    private Saved saved;

    public float crotchetTime => 60 / bpm;
    public float nextBeatTime => crotchetTime * currentBeat;
    public float nextBeatTime_v => crotchetTime * currentBeat_v;
    public float currentBeatFraction => 1 - ((nextBeatTime - currentSongTime) / crotchetTime);
    public float currentBeatFraction_v => 1 - ((nextBeatTime_v - currentSongTime_v) / crotchetTime);
    public int GlobalMainBlockXPos => (int)(mainBlock!.AnchoredX + mainBlockContainer!.AnchoredX);
    public static float calibration_i => CVCalibration.calibration_i;
    public static float calibration_v => CVCalibration.calibration_v;

    /// <summary>The kept best, or Zud's when the kept one does not beat it.</summary>
    public static int ShownBest(int savedBest) => savedBest < zudsHighscore + 1 ? zudsHighscore : savedBest;

    protected override void OnCreate() => scrConductor.LoadSavedAudioSettings();

    protected override void OnStart()
    {
        highestScore = ShownBest(Persistence.GetCorvelleStackerScore());
        offsetContainer?.Active = false;
        MakeStarField();
        SaveDefaults();
        TurnRing();
        slidingRoutine = StartRoutine(Slide());
        StartClock();
        // One utterance, the description after a short pause: a second navigation line would cut the first off.
        Narration.Say(CVString.Get("corvelleStacker.title"), NarrationCategory.Navigation, Narration.NoItem,
            description: CVString.Get("corvelleStacker.description"));
    }

    private void StartClock()
    {
        dspTimeAtStart = Clock.Audio + (crotchetTime / 2);
        currentSongTime = -(crotchetTime / 2) - songOffset;
        currentSongTime_v = currentSongTime;
        string clip = SoundToPlay.BuiltIn(music).ClipName;
        musicVoice = AudioManager.Play(clip, dspTimeAtStart, group: CVUtils.GetMixerGroup(MixerPath.ZudDesktop));
        musicVoice.Loop = true;
    }

    protected override void OnUpdate()
    {
        if (!started)
            StartGame();
        AdvanceClocks();
        if (!canReceiveInput)
            return;
        if (!hasMadeFirstTap && CVInput.downPress)
        {
            PlaySound(scnZudDesktop.MoveSound, 1, 1);
            inputPrecisionText?.Node.Active = !(inputPrecisionText?.Node.Active ?? true);
            offsetContainer?.Active = inputPrecisionText?.Node.Active ?? false;
        }

        if (CVInput.cancelPress)
            return;
        if (PressedThisFrame())
            OnPress();
    }

    /// <summary>A left Shift held leaves the keys to the desktop; a click on the window still counts.</summary>
    private bool PressedThisFrame()
    {
        if (CVInput.anyPlayerPress && !Keyboard.Held(Key.LeftShift))
            return true;
        return zudDesktop?.TestMouseDown() ?? false;
    }

    private void OnPress()
    {
        if (!hasMadeFirstTap)
        {
            hasMadeFirstTap = true;
            startScreen?.Active = false;
            scoreText?.Node.Active = true;
            SetScoreText();
        }

        if (hasLost)
        {
            Restart();
            return;
        }

        StartRoutine(AddBlock());
    }

    private void AdvanceClocks()
    {
        double t = Clock.Audio - dspTimeAtStart - songOffset;
        currentSongTime = (float)(t - calibration_i);
        currentSongTime_v = (float)(t - calibration_v);
        // The clocks run on while the window is shut, so a reopened game may be many beats behind: it catches up at
        // once, or the block would stand off its beat until a frame had passed for every beat missed.
        while (currentSongTime >= crotchetTime * currentBeat)
            currentBeat++;
        bool visualBeat = false;
        while (currentSongTime_v >= crotchetTime * currentBeat_v)
        {
            currentBeat_v++;
            visualBeat = true;
        }

        if (visualBeat && !hasMadeFirstTap)
            BounceTitle();
    }

    public void StartGame()
    {
        started = true;
        canReceiveInput = true;
    }

    public void RestartExternal()
    {
        if (started)
            StartRoutine(ForcedRestart());
    }

    private IEnumerable<Wait> ForcedRestart()
    {
        canReceiveInput = false;
        forceRestart = true;
        Routine ending = StartRoutine(AddBlock());
        yield return Wait.Until(() => !ending.IsRunning);
        forceRestart = false;
        Restart();
        canReceiveInput = true;
    }

    public static void PlaySound(string sound, float volume, float pitch) =>
        scrConductor.PlayImmediately(sound, volume, CVUtils.GetMixerGroup(MixerPath.ZudDesktop), pitch);

    private void BounceTitle()
    {
        if (titleImage is null)
            return;
        titleBounce?.Complete();
        titleBounce?.Kill();
        RectNode title = titleImage;
        title.AnchoredY = saved.TitleY - distanceToMoveTitleImage;
        titleBounce = Tween.After(crotchetTime / 6, () => title.AnchoredY = saved.TitleY).WithTarget(title);
    }

    private IEnumerable<Wait> Slide()
    {
        yield return Wait.NextFrame;
        mainBlockXPos = 0;
        positionsNumber = Math.Abs(minPrecisionValue) + Math.Abs(maxPrecisionValue);
        unitLength = blockMask!.Width / positionsNumber;
        while (true)
        {
            SetMainBlockPos(currentBeatFraction_v);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>At the start of a beat the block stands over the top of the tower; it slides right as the beat passes,
    /// wrapping round the strip.</summary>
    public void SetMainBlockPos(float fraction)
    {
        mainBlockXPos = (int)Math.Round((lastBlockXPos - mainBlockContainer!.AnchoredX + (positionsNumber * fraction)) / unitLength);
        mainBlock!.AnchoredX = mainBlockXPos;
    }

    /// <summary>Whether a piece's left or right edge lies over the top block.</summary>
    public bool VerticalIntersectsWithLastBlock(float x, float width)
    {
        int left = (int)Math.Round(x), pieceWidth = (int)Math.Round(width);
        int topLeft = (int)Math.Round((float)lastBlockXPos), topWidth = lastBlockWidth;
        return (topLeft <= left && left < topLeft + topWidth)
            || (topLeft < left + pieceWidth && left + pieceWidth <= topLeft + topWidth);
    }

    private void SetScoreText() => scoreText?.Text = score.ToString(CultureInfo.InvariantCulture);

    private struct Saved
    {
        public Vector2 Blocks, Main, MainContainer, FirstBlock, TitlePosition, First, Second, StarsFirst, StarsSecond;
        public Vector2 MainSize, MainContainerSize, LeftSize, RightSize, FirstBlockSize;
        public float TitleY, SecondBackgroundDistance;
    }
}
