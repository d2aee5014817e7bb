using System.Runtime.CompilerServices;

namespace Corvelle.Stepping;

/// <summary>A host without a screen or a sound card, whose time moves only when it is told to run a frame.</summary>
public partial class SteppedHost : IHost, IDisposable
{
    /// <summary>How long <see cref="Until"/> goes on by default, in seconds of game time.</summary>
    public const double Patience = 600;

    private const double RoundingSeconds = 1e-6;

    private readonly List<LogEntry> log = [];
    private double nextFrameSeconds;
    private double? plannedFrameSeconds;

    public SteppedHost(SteppingOptions? options = null)
    {
        Options = options ?? new SteppingOptions();
        Log.Written += Remember;
        Screen.SetResolution(Options.Width, Options.Height);
    }

    public SteppingOptions Options { get; }

    public double RealTime { get; private set; }

    public double AudioTime => Sound.Time;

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

        nextFrameSeconds = seconds;
        plannedFrameSeconds = null;
        App.RunFrame();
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
    public void Shot(string path)
    {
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

    void IHost.BeginFrame()
    {
        RealTime += nextFrameSeconds;
        Sound.Advance(nextFrameSeconds);
    }

    void IHost.EndFrame()
    {
    }

    private void Remember(LogEntry entry)
    {
        lock (log)
            log.Add(entry);
    }
}
