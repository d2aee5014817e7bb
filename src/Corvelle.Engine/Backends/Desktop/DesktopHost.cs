using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Corvelle.Engine.Backends;

/// <summary>Runs the program in real time, with a window, a sound device and the system's input.</summary>
public sealed unsafe class DesktopHost : IHost
{
    private const double Nanosecond = 1e-9;

    /// <summary>
    /// Drivers ignore vsync for a hidden window, or altogether. Frames are then held to this multiple of the refresh rate.
    /// </summary>
    private const double VSyncSlack = 1.25;

    /// <summary>
    /// The longest a frame's wait goes without reading the system's input. The system's library stamps an event when it is
    /// read rather than when it arrived, so a press must not lie unread for most of a frame: this keeps its stamp within a
    /// millisecond of its arrival however slow the frames.
    /// </summary>
    private const double InputReadingSeconds = 0.0005;

    /// <summary>The focus is nowhere for a moment while it passes between two of our windows.</summary>
    private const double FocusGraceSeconds = 0.1;

    private readonly SdlDesktop desktop;
    private readonly SdlInput input;
    private readonly SdlAudioOutput sound;
    private readonly PressStamps? pressStamps;
    private readonly ulong startTicks;
    private readonly ProcessStart processStart;
    private double nextFrameTime;
    private bool hasShownAFrame;
    private double? firstFrameBegan;
    private double? lastFocusTime;

    private DesktopHost(
        SdlDesktop desktop, SdlInput input, SdlAudioOutput sound, ulong startTicks, IRawChangeSource[] presses,
        ProcessStart processStart)
    {
        (this.desktop, this.input, this.sound, this.startTicks, this.processStart) =
            (desktop, input, sound, startTicks, processStart);
        pressStamps = presses.Length == 0 ? null : new PressStamps(presses);
    }

    public double RealTime => (SDL_GetTicksNS() - startTicks) * Nanosecond;

    public double AudioTime => sound.Time;

    public double AudioTimeAt(double realTime) => sound.TimeAt(realTime + startTicks * Nanosecond);

    public DateTime Now
    {
        get
        {
            SDL_Time sinceEpoch;
            SDL_GetCurrentTime(&sinceEpoch);
            return DateTime.UnixEpoch.AddTicks((long)sinceEpoch / TimeSpan.NanosecondsPerTick).ToLocalTime();
        }
    }

    public int Seed { get; } = Guid.NewGuid().GetHashCode();

    /// <summary>
    /// Opens the window, starts the engine, calls <paramref name="start"/> and runs frames until the program quits. Without a
    /// display or OpenGL 3.3 it says so on standard error.
    /// </summary>
    /// <param name="alongsideTheWindow">
    /// The program's own preparations that need no window: another thread does them while this one opens it, which is mostly
    /// waiting for the graphics driver to load. They are done before anything here can log, and what they throw is thrown
    /// from here once the window is open.
    /// </param>
    /// <returns>The program's exit status.</returns>
    public static int Run(string title, IReadOnlyList<string> arguments, Action start, Action? alongsideTheWindow = null)
    {
        var processStart = ProcessStart.ReadElsewhere();
        SideWork? preparing = alongsideTheWindow is null ? null : SideWork.Start("Alongside the window", alongsideTheWindow);
        SdlDesktop desktop;
        try
        {
            Screen.Desktop = desktop = new SdlDesktop(title);
            FileDialogs.Backend = new SdlFileDialogs(desktop);
        }
        catch (GraphicsUnavailableException failure)
        {
            preparing?.Join();
            Console.Error.WriteLine($"{title} cannot start: {failure.Message}");
            return 1;
        }

        try
        {
            preparing?.Join();
            using var input = new SdlInput(desktop.Main.Handle);
            using var sound = new SdlAudioOutput(Mixer.Main);
            ulong startTicks = SDL_GetTicksNS();
            using X11RawInput? rawInput = SDL_GetCurrentVideoDriver() == "x11" ? X11RawInput.TryOpen(startTicks) : null;
            using KernelPadInput? padInput = OperatingSystem.IsLinux() ? new KernelPadInput(startTicks) : null;
            if (padInput is not null)
                input.ReadPadsFromKernel(padInput);
            var presses = new List<IRawChangeSource>(capacity: 2);
            if (rawInput is not null)
                presses.Add(rawInput.Changes);
            if (padInput is not null)
                presses.Add(padInput.Changes);
            App.Start(new DesktopHost(desktop, input, sound, startTicks, [.. presses], processStart), arguments);
            start();
            App.Run();
            return 0;
        }
        finally
        {
            Screen.Close();
        }
    }

    void IHost.BeginFrame()
    {
        firstFrameBegan ??= RealTime;
        pressStamps?.Gather(RealTime, desktop.HasFocus);
        SDL_Event sdlEvent;
        while (SDL_PollEvent(&sdlEvent))
            Handle(sdlEvent);

        ReportFocus();
        sound.Update();
    }

    void IHost.EndFrame()
    {
        SDL_PumpEvents();
        desktop.Present();
        if (!hasShownAFrame)
            NoteFirstFrame();
        WaitForNextFrame();
    }

    // How long the player looks at nothing after starting the game.
    private void NoteFirstFrame()
    {
        hasShownAFrame = true;
        TimeSpan sinceStart = Now - processStart.Time;
        // Compiling is most of a start's time; what this thread waited for it, and how much was compiled, tell what to look at.
        // The frame itself makes the first scene, draws it and shows it, which no start-up step does.
        Log.Info($"The first frame was shown {sinceStart.TotalSeconds:0.000} s after the program started "
            + $"(the frame itself, from its start to its showing: {(RealTime - firstFrameBegan) * 1000:0.0} ms, "
            + $"{desktop.WaitedForGraphicsWarmUp * 1000:0.0} ms of it waiting for the graphics prepared on another thread); "
            + $"{System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalSeconds:0.000} s of it compiling "
            + $"({System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true)} methods here, "
            + $"{System.Runtime.JitInfo.GetCompiledMethodCount()} in all).");
    }

    private void Handle(in SDL_Event sdlEvent)
    {
        switch (sdlEvent.Type)
        {
            case SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EVENT_DID_ENTER_BACKGROUND or SDL_EVENT_DID_ENTER_FOREGROUND:
                App.SetSuspended(sdlEvent.Type == SDL_EVENT_DID_ENTER_BACKGROUND);
                break;
            default:
                desktop.Handle(sdlEvent);
                input.Handle(sdlEvent, Stamp(sdlEvent));
                break;
        }
    }

    /// <summary>
    /// When an event happened, in the host's real time: for a press or release, when it reached the system, where that is
    /// known.
    /// </summary>
    private double Stamp(in SDL_Event sdlEvent)
    {
        double polled = SecondsAt(sdlEvent.common.timestamp);
        if (pressStamps is null)
            return polled;

        return sdlEvent.Type switch
        {
            SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when !sdlEvent.key.repeat =>
                pressStamps.Stamp(RawDevice.Key, sdlEvent.key.raw, sdlEvent.key.down, polled),
            SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP =>
                pressStamps.Stamp(RawDevice.Button, sdlEvent.button.button, sdlEvent.button.down, polled),
            SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP => pressStamps.Stamp(
                RawDevice.PadButton, RawChange.PadCode((uint)sdlEvent.gbutton.which, sdlEvent.gbutton.button),
                sdlEvent.gbutton.down, polled),
            SDL_EVENT_JOYSTICK_BUTTON_DOWN or SDL_EVENT_JOYSTICK_BUTTON_UP => pressStamps.Stamp(
                RawDevice.PadRawButton, RawChange.PadCode((uint)sdlEvent.jbutton.which, sdlEvent.jbutton.button),
                sdlEvent.jbutton.down, polled),
            _ => polled,
        };
    }

    /// <summary>An event's timestamp, which counts from SDL's start, as the host's real time.</summary>
    private double SecondsAt(ulong ticks) => ((long)ticks - (long)startTicks) * Nanosecond;

    private void ReportFocus()
    {
        if (desktop.HasFocus)
            lastFocusTime = RealTime;
        if (lastFocusTime is { } last && (RealTime - last < FocusGraceSeconds) != App.HasFocus)
            App.SetFocus(!App.HasFocus);
    }

    private void WaitForNextFrame()
    {
        double rate = Screen.VSync && desktop.RefreshRate is > 0 and float refresh
            ? refresh * VSyncSlack
            : Screen.TargetFrameRate;
        if (rate <= 0)
            return;

        // Frames keep to a grid, so that oversleeping does not add up; a late frame moves the grid, so that none has to hurry.
        double now = RealTime;
        nextFrameTime = Math.Max(nextFrameTime + 1 / rate, now);
        WaitReadingInput(nextFrameTime);
    }

    /// <summary>
    /// Waits until a moment of <see cref="RealTime"/>, reading the system's input every so often, so that the events are
    /// stamped as they come; they are handled at the next frame's start, in order, as before.
    /// </summary>
    private void WaitReadingInput(double moment)
    {
        for (double now = RealTime; now < moment; now = RealTime)
        {
            SDL_PumpEvents();
            double slice = Math.Min(InputReadingSeconds, moment - RealTime);
            if (slice > 0)
                SDL_DelayPrecise((ulong)(slice / Nanosecond));
        }
    }
}
