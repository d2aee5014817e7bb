using Corvelle.Core;

namespace Corvelle.Timing;

/// <summary>
/// The song clock of a scene. Each bar is prepared one latency before it sounds (the pre-bar), so that its sounds can be
/// scheduled to the sample, and starts on screen later. In between there are two bars: the one being prepared, and the one
/// on screen, whose members end in "OnBar".
/// </summary>
public partial class scrConductor : CVBase
{
    public const int AudioSamples = Mixer.HistoryFrames;

    private const int DefaultCrotchetsPerBar = 8;
    private const float LengthOfNoBar = 99999;

    /// <summary>Moments less than this many seconds apart are the same moment, reached by different sums.</summary>
    private const double RoundingAllowance = 1e-4;

    // More than any screen could show, and so the most that a level can make the conductor schedule.
    private const int MostBeatPassesInABar = 1024;
    private const int MostBeatPassesInASecond = 120;

    private static scrConductor? stored;

    /// <summary>The deferred actions, which add themselves.</summary>
    public readonly List<CVExecuteOn> executes = [];

    public readonly float[] mSamples = new float[AudioSamples];

    /// <summary>Whether the bar clock runs.</summary>
    public bool songStarted;

    /// <summary>The bar being prepared, counted from 1.</summary>
    public int barNumber;

    /// <summary>Unless 0, the bar that the next pre-bar jumps to.</summary>
    public int barNumberToGo;

    /// <summary>Counts every pre-bar; it never jumps or repeats.</summary>
    public int barNumberMonotonic;

    /// <summary>The audio time at which the bar being prepared starts.</summary>
    public double startOfNextBar;

    public double startOfLastPrebar = double.PositiveInfinity;
    public bool betweenPrebarAndBar;

    /// <summary>A debug switch: pre-bars neither advance the bar nor reach the scene.</summary>
    public bool stayOnBar;

    /// <summary>The bar on screen.</summary>
    public int barNumberUpdateOnBar;

    public double startOfNextBarRefreshOnlyOnBar;

    /// <summary>The audio time at which the last visual beat showed, the visual offset included.</summary>
    public double startOfLastBeatVisual;

    public int lastOnBeatFrame;

    /// <summary>Beats since the song started, from 1, counted one latency ahead like the pre-bars.</summary>
    public float actualPreBeatNumber;

    public double startOfLastPreActualBeat = double.PositiveInfinity;

    /// <summary>The root mean square of the latest output, whatever the listener's volume.</summary>
    public float mainVolume;

    private double audioPosCache;
    private int audioPosCachedFrame = -1;

    /// <summary>The scene's conductor, or null when it has none.</summary>
    public static scrConductor? instance => stored = stored.IfAlive() ?? SceneLoader.Find<scrConductor>();

    public static float latency { get => CVCalibration.latency; set => CVCalibration.latency = value; }

    public static float calibration_v { get => CVCalibration.calibration_v; set => CVCalibration.calibration_v = value; }

    public static float calibration_i { get => CVCalibration.calibration_i; set => CVCalibration.calibration_i = value; }

    public static float calibration_i_P2_internal
    {
        get => CVCalibration.calibration_i_P2_internal;
        set => CVCalibration.calibration_i_P2_internal = value;
    }

    /// <summary>The audio clock, read once a frame so that all of a frame's code agrees on it.</summary>
    public double audioPos
    {
        get
        {
            if (audioPosCachedFrame != Clock.Frame)
                (audioPosCache, audioPosCachedFrame) = (Clock.Audio, Clock.Frame);
            return audioPosCache;
        }
    }

    /// <summary>The audio time that the screen is showing.</summary>
    public double visualPos => Clock.Audio - calibration_v;

    public double inputPos_p1 => Clock.Audio - calibration_i;

    /// <summary>Whether a beat showed in this frame.</summary>
    public bool onBeat => lastOnBeatFrame == Clock.Frame;

    public float songFileTimeVisual => (float)(visualPos - startOfSong - songHeaderLengthDSpeedAdjusted - songHeaderLengthPrebar);

    /// <summary>Room for a spectrum; the conductor itself leaves it empty.</summary>
    public float[] spectrum { get; } = new float[AudioSamples];

    public string info =>
        $"audioPos: {audioPos}, solpab: {startOfLastPreActualBeat}, solp: {startOfLastPrebar}, "
        + $"crotchet: {crotchet}, barLength: {barLength}";

    protected override int UpdateOrder => FrameOrder.Conductor;

    public bool HasReachedVisual(double time) => visualPos > time;

    public bool HasReachedVisualFromSongStart(double time) => visualPos - startOfSong > time;

    /// <summary>Prepares the next bar, as far as the play style allows.</summary>
    public void OnPreBar()
    {
        barNumberMonotonic++;
        RememberBeatSounds();
        // Leaving the first bar puts the pre-bars back on the grid of the bar being prepared. Anchored to the frame that
        // noticed the pre-bar instead, one slow frame would make every later bar and beat show late for the whole song.
        if (barNumber == 1)
            startOfLastPrebar = startOfNextBar - latency;
        justPlayedSongInThisBar = false;
        CarryOverLastTempo();

        if (playStyle == PlayStyle.LoopBetween && barNumber == loopBetweenEnd)
            barNumberToGo = loopBetweenStart;
        if (shouldPlayStyleAdvanceBar())
            OnPreBarIfAdvancing();
        if (shouldPlayStylePlayPrebar())
        {
            TellScene(static scene => scene.OnPreBar());
            betweenPrebarAndBar = true;
        }
    }

    public void OnPreBarIfAdvancing()
    {
        barNumber = barNumberToGo != 0 ? barNumberToGo : barNumber + 1;
        barNumberToGo = 0;
    }

    /// <summary>Makes the prepared bar the one on screen.</summary>
    public void OnNewBar()
    {
        barNumberUpdateOnBar = barNumber;
        crotchetsPerBarOnBar = crotchetsPerBar;
        RefreshBPMChangesOnBar();
        hasCalculatedBPMChangeTimesOnBar = true;
        barLengthRefreshOnBar = barLength;
        TellScene(static scene => scene.OnNewBar());
    }

    /// <summary>Schedules the beat passes of a bar whose beats are of different lengths.</summary>
    public void PrepareOnBeatEvents()
    {
        float mostPasses = Math.Clamp(barLength * MostBeatPassesInASecond, 1, MostBeatPassesInABar);
        float step = Math.Max(BeatsPerVisualBeat, crotchetsPerBar / mostPasses);
        for (float beat = 0; beat < crotchetsPerBar; beat += step)
            scrExecuteOnCertainBeat.Add(OnBeatCond, beat);
    }

    /// <summary>The beat pass: tells the stage objects, the deferred actions and the scene that a beat shows.</summary>
    public void OnBeatCond()
    {
        lastOnBeatFrame = Clock.Frame;
        countEntityBeats();
        ListWalk.Remaining(executes, static action => action.OnBeat());
        TellScene(static scene => scene.OnBeat());
    }

    /// <summary>Finds the game being played, if any; the game scene fills it in.</summary>
    public static Func<IConductedGame?> conductedGame { get; set; } = () => null;

    /// <summary>
    /// Tells the objects on the stage that count beats that one shows, before the deferred actions and the scene hear of it;
    /// the stage's objects fill it in.
    /// </summary>
    public static Action countEntityBeats { get; set; } = static () => { };

    protected override void OnCreate()
    {
        stored = stored.IfAlive() ?? this;
        CVCalibration.Setup();
        crotchetsPerBar = crotchetsPerBarOnBar = DefaultCrotchetsPerBar;
        barLength = LengthOfNoBar;
        smallMistakeTimerP1 = bigMistakeTimerP1 = smallMistakeTimerP2 = bigMistakeTimerP2 = 0;
        LoadSavedAudioSettings();
        if (editorMode && Node.Get<SoundListener>() is { } listener)
            listener.Enabled = false;
    }

    protected override void OnUpdate()
    {
        conductedGame()?.UpdateBeats();

        // By index, so that an action which another one adds is polled in the same frame.
        for (int i = 0; i < executes.Count; i++)
            Log.Guard(static action => action.Update(), executes[i]);

        if (!songStarted)
            return;

        CountActualBeats();
        if (startOfLastPrebar < audioPos - barLength)
            RunDuePreBar();
        if (betweenPrebarAndBar && visualPos > startOfLastPrebar + latency)
            StartBarOnScreen();
        RunDueVisualBeat();
        MeasureOutput();
        CountDownMistakeTimers();
    }

    protected override void OnLateUpdate()
    {
        conductedGame()?.LateUpdateBeats();
        if (CVExecuteOn.AnyLateUpdates(executes))
            ListWalk.Remaining(executes, static action => action.LateUpdate());
        CVExecuteOn.RemoveFinished(executes);
        RefreshDebugView();
    }

    protected override void OnDestroy()
    {
        scrExecuteOnCertainBeat.tweensStillLeftToScrub.Clear();
        // Kept, the conductor that is left would hold its level's actions, and so the whole level, until the next one's
        // conductor is made.
        if (stored == this)
            stored = null;
    }

    // A hook that throws must not leave the clock between two states.
    private static void TellScene(Action<scnBase> hook)
    {
        if (scnBase.instance.IfAlive() is { } scene)
            Log.Guard(hook, scene);
    }

    private void CountActualBeats()
    {
        double beats = Math.Floor((audioPos + RoundingAllowance - startOfLastPreActualBeat) / crotchet);
        if (beats >= 1)
        {
            startOfLastPreActualBeat += beats * crotchet;
            actualPreBeatNumber += (float)beats;
        }
    }

    private void RunDuePreBar()
    {
        ApplyCachedPlayStyle();
        startOfLastPrebar += barLength;
        startOfNextBar += barLength;
        OnPreBar();
        if (HasSongReachedItsLoop())
            ReplaySong();
    }

    private void StartBarOnScreen()
    {
        OnNewBar();
        betweenPrebarAndBar = false;
        startOfNextBarRefreshOnlyOnBar = startOfNextBar;
        isScrubbingRefreshOnBar = isScrubbing;
        startOfLastBeatVisual = startOfLastPrebar + latency + calibration_v;
        crotchetRefreshOnlyOnBar = crotchet;
        if (bpmChangesInBar.Count > 0)
            PrepareOnBeatEvents();
        else
            OnBeatCond();
    }

    private void RunDueVisualBeat()
    {
        double due = startOfLastBeatVisual + visualCrotchet;

        // A bar brings its own first beat, even when it shows a frame after that beat was due.
        bool belongsToNextBar = betweenPrebarAndBar && due + RoundingAllowance > startOfNextBar + calibration_v;
        if (bpmChangesInBar.Count == 0 && audioPos > due && !belongsToNextBar)
        {
            startOfLastBeatVisual = due;
            OnBeatCond();
        }
    }

    private void MeasureOutput()
    {
        Mixer.Main.GetOutput(mSamples);
        float sumOfSquares = 0;
        foreach (float sample in mSamples)
            sumOfSquares += sample * sample;
        mainVolume = Mixer.Main.Volume == 0 ? 0 : MathF.Sqrt(sumOfSquares / AudioSamples) / Mixer.Main.Volume;
    }
}
