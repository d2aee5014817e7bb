using System.Runtime.CompilerServices;
using Corvelle.Engine.Backends;

namespace Corvelle.Stepping;

/// <summary>A host without a screen or a sound card, whose time moves only when it is told to run a frame.</summary>
public partial class SteppedHost : IHost, IDisposable
{
    /// <summary>How long <see cref="Until"/> goes on by default, in seconds of game time.</summary>
    public const double Patience = 600;

    private const double RoundingSeconds = 1e-6;
    private const int RecentFrameCount = 16;

    private readonly List<LogEntry> log = [];
    private double nextFrameSeconds;

    // The real and audio times at which recent frames began, newest last, to place a moment between them.
    private readonly (double Real, double Audio)[] recentFrames = new (double, double)[RecentFrameCount];
    private int recentFrameCount;
    private double? plannedFrameSeconds;

    // The sound of the next frame has been mixed already, by MixNextFrameAhead.
    private bool mixedAhead;

    // In real time: the system's sound output, the moment of real time 0 on its clock, and the frames' grid.
    private readonly SdlAudioOutput? liveSound;
    private readonly double liveStart;
    private double frameDue;
    private double steppedTime;

    public SteppedHost(SteppingOptions? options = null)
    {
        Options = options ?? new SteppingOptions();
        Log.Written += Remember;
        Screen.SetResolution(Options.Width, Options.Height);
        Rendering.IsDryRun |= Options.DrawsNoPictures;
        if (Options.PlaysInRealTime)
        {
            liveSound = new SdlAudioOutput(Mixer.Main);
            liveStart = SdlAudioOutput.Now;
        }
    }

    public SteppingOptions Options { get; }

    public double RealTime => liveSound is null ? steppedTime : SdlAudioOutput.Now - liveStart;

    public double AudioTime => liveSound?.Time ?? Sound.Time;

    /// <summary>The system's sound output when the host plays in real time; null otherwise.</summary>
    public SdlAudioOutput? LiveSound => liveSound;

    /// <summary>
    /// The game thread's processor time, in milliseconds, that mixing the sound took at the start of the last frame. A
    /// desktop mixes on the sound device's own thread, so this is not part of its frame; 0 when playing in real time.
    /// </summary>
    public double LastMixMilliseconds { get; private set; }

    /// <summary>
    /// What mixing the sound at the start of the last frame allocated on the game thread: the blocks of a streamed song that
    /// it decoded first, which a desktop decodes on a thread of its own. The mix itself allocates nothing.
    /// </summary>
    public long LastMixAllocatedBytes { get; private set; }

    /// <summary>The collections that began while the sound was mixed at the start of the last frame, which its decoding sets off.</summary>
    public int LastMixCollections { get; private set; }

    /// <summary>Plays the mixer as the frames go by; listen to it to record.</summary>
    public OfflineOutput Sound { get; } = new(Mixer.Main);

    public DateTime Now => Options.StartDate.AddSeconds(RealTime);

    public int Seed => Options.Seed;

    public bool SettlesHeap => Options.SettlesHeap;

    public double FrameSeconds => 1 / Options.FramesPerSecond;

    /// <summary>Everything that has been logged so far.</summary>
    public IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (log)
                return [.. log];
        }
    }

    /// <summary>Starts the engine, with no scene, on a new stepped host.</summary>
    public static SteppedHost Start(SteppingOptions? options = null)
    {
        var host = new SteppedHost(options);
        App.Start(host, host.Options.Arguments);
        return host;
    }

    /// <summary>Runs frames of the usual length.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            StepBy(plannedFrameSeconds ?? FrameSeconds);
    }

    /// <summary>Runs one frame that comes that long after the last: a stall, or the remainder to an exact moment.</summary>
    public void StepBy(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        if (!App.IsRunning)
            return;

        if (mixedAhead && seconds != nextFrameSeconds)
            throw new InvalidOperationException("The sound was mixed ahead for a frame of another length.");

        nextFrameSeconds = seconds;
        plannedFrameSeconds = null;
        App.RunFrame();
    }

    /// <summary>
    /// Mixes the sound of the next frame of the usual length now rather than at that frame's start, so that whoever times
    /// the frame that <see cref="Step"/> then runs leaves the mixing, and the readings that time it, outside: a desktop
    /// mixes on the sound device's own thread. Nothing else changes for the game. Does nothing when playing in real time.
    /// </summary>
    public void MixNextFrameAhead()
    {
        if (!App.IsRunning || liveSound is not null || mixedAhead)
            return;

        nextFrameSeconds = plannedFrameSeconds ?? FrameSeconds;
        RememberFrame();
        AdvanceSteppedTime();
        mixedAhead = true;
    }

    /// <summary>Runs that much game time, to the nearest frame but at least one.</summary>
    public void Wait(double seconds)
    {
        double frames = seconds > 0 ? Math.Max(1, Math.Round(seconds * Options.FramesPerSecond)) : 0;
        for (; frames > 0 && App.IsRunning; frames--)
            Step();
    }

    /// <summary>Runs frames until the condition holds; none if it holds already.</summary>
    /// <exception cref="TimeoutException">It did not hold within that much game time, or the game quit first.</exception>
    public void Until(
        Func<bool> condition, double within = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        double deadline = RealTime + within;
        while (!condition())
        {
            if (!App.IsRunning)
                throw new TimeoutException($"The game quit while waiting for {what}.");
            if (RealTime >= deadline)
                throw new TimeoutException($"Waited {within} s in vain for {what}.");

            Step();
        }
    }

    /// <summary>Runs up to an audio time, so that the next frame, and any input queued for it, falls exactly on it.</summary>
    /// <param name="audioTime">Asked before every frame, since the game may move it. Null while it is not known yet.</param>
    /// <returns>False when the time has already passed.</returns>
    public bool Approach(Func<double?> audioTime, [CallerArgumentExpression(nameof(audioTime))] string what = "")
    {
        // Input that is waiting was meant for the coming frame, not for the one planned here.
        if (!InputQueue.IsDrained)
            Step();

        // The last frame is stretched a little rather than followed by a sliver.
        double reach = FrameSeconds * 1.5;
        Until(() => audioTime() - AudioTime < reach, what: what);
        double remainder = audioTime()!.Value - AudioTime;
        plannedFrameSeconds = remainder > -RoundingSeconds ? Math.Max(0, remainder) : null;
        return plannedFrameSeconds is not null;
    }

    /// <summary>Saves the window's picture as a PNG file.</summary>
    /// <exception cref="InvalidOperationException">The host draws no pictures.</exception>
    public void Shot(string path)
    {
        if (Options.DrawsNoPictures)
            throw new InvalidOperationException("This host draws no pictures, so it has none to save.");

        using Texture picture = Screen.Capture();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Pictures.EncodePng(picture));
    }

    /// <summary>Keeps what the mixer plays from now on.</summary>
    public Recording Record()
    {
        var recording = new Recording(Mixer.Main.ClockFrames / (double)Mixer.SampleRate);
        Sound.Rendered += recording.Append;
        return recording;
    }

    /// <summary>Whether a message that contains the text has been logged.</summary>
    public bool HasLogged(string text)
    {
        lock (log)
            return log.Exists(entry => entry.Message.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>Whether a visible text contains this one.</summary>
    public bool Shows(string text) => VisibleTexts.All().Exists(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>Asks the game to quit as a player would, and runs the frame in which it does.</summary>
    public void Quit()
    {
        App.Quit();
        Step();
    }

    public void Dispose()
    {
        Log.Written -= Remember;
        liveSound?.Dispose();
        Screen.Close();
    }

    // The work is done at once, and a failure reaches the caller as a failed task, as it would from another thread.
    Task<T> IHost.InBackground<T>(Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        try
        {
            return Task.FromResult(work());
        }
        catch (OperationCanceledException)
        {
            return Task.FromCanceled<T>(new CancellationToken(canceled: true));
        }
        catch (Exception error)
        {
            return Task.FromException<T>(error);
        }
    }

    // Between two frames the audio clock runs with real time, unless the mixer was paused; a moment older than the frames
    // remembered counts as the oldest of them.
    double IHost.AudioTimeAt(double realTime)
    {
        if (liveSound is not null)
            return liveSound.TimeAt(realTime + liveStart);

        (double real, double audio) = (RealTime, AudioTime);
        for (int i = recentFrameCount - 1; i >= 0 && realTime < real; i--)
        {
            (double earlierReal, double earlierAudio) = recentFrames[i];
            audio -= Math.Min(real - Math.Max(realTime, earlierReal), audio - earlierAudio);
            real = earlierReal;
        }

        return audio;
    }

    void IHost.BeginFrame()
    {
        if (mixedAhead)
        {
            mixedAhead = false;
            return;
        }

        RememberFrame();
        if (liveSound is null)
        {
            AdvanceSteppedTime();
        }
        else
        {
            WaitForFrame(nextFrameSeconds);
            liveSound.Update();
        }
    }

    // Moves time on by the coming frame and mixes its sound, measuring what the mixing cost the game thread.
    private void AdvanceSteppedTime()
    {
        steppedTime += nextFrameSeconds;
        double mixStart = ProcessorTime.ThreadMilliseconds();
        long allocatedBefore = System.GC.GetAllocatedBytesForCurrentThread();
        int collectionsBefore = System.GC.CollectionCount(0);
        Sound.Advance(nextFrameSeconds);
        LastMixCollections = System.GC.CollectionCount(0) - collectionsBefore;
        LastMixMilliseconds = ProcessorTime.ThreadMilliseconds() - mixStart;
        LastMixAllocatedBytes = System.GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
    }

    // Frames keep to a grid, as a desktop's do; a late frame moves the grid rather than hurrying the next.
    private void WaitForFrame(double seconds)
    {
        const double SleepsUntil = 0.002;
        frameDue = Math.Max(frameDue + seconds, RealTime);
        while (RealTime < frameDue - SleepsUntil)
            Thread.Sleep(1);
        while (RealTime < frameDue)
            Thread.SpinWait(100);
    }

    void IHost.EndFrame()
    {
    }

    private void RememberFrame()
    {
        if (recentFrameCount == RecentFrameCount)
            Array.Copy(recentFrames, 1, recentFrames, 0, --recentFrameCount);
        recentFrames[recentFrameCount++] = (RealTime, AudioTime);
    }

    private void Remember(LogEntry entry)
    {
        if (!Options.KeepsLog)
            return;

        lock (log)
            log.Add(entry);
    }
}
