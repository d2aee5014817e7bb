using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using Corvelle.Engine.Backends;

namespace Corvelle.Bench;

/// <summary>
/// The program that <see cref="PressesBenchmark"/> runs: the game's desktop host with one window at a frame rate, and a
/// thread that presses the space bar through the X server's test extension at moments that fall anywhere in a frame. Once all
/// are handled it prints each press's lateness, in milliseconds after it was sent: as stamped, and as the start of its frame;
/// then the methods compiled on any thread from the first press sent to the last handled, the warm-up's rounds and what the
/// last of them compiled.
/// </summary>
/// <param name="ordinaryInput">
/// Puts the game's input thread back among ordinary work once it has started, as a player's session without the right to
/// real time leaves it; the server and the sender stay where they are.
/// </param>
internal sealed class PressProbe(int rate, bool ordinaryInput) : Component
{
    public const string Switch = "--presses";
    public const string OrdinarySwitch = "ordinary";
    public const string Done = "done";

    /// <summary>The name the host gives its thread that reads the server's raw presses.</summary>
    private const string InputThread = "Raw presses";
    private const int OrdinaryPolicy = 0;
    private const string Title = "Presses";
    private const int Presses = 40;
    private const int Seed = 59;
    private const double HeldSeconds = 0.012;
    private const double LongestGapSeconds = 0.09;
    private const double SettleSeconds = 1;
    private const ulong SpaceKeysym = 0x20;
    private const int CallingThread = 0;
    private const int RoundRobinPolicy = 2;
    private const int SenderPriority = 10;

    // Filled as the presses go and come, and printed only at the end: neither the sender nor the frame allocates meanwhile,
    // so no collection stops the game's input thread, or the sender between reading the clock and sending, while measured.
    private readonly double[] sent = new double[Presses];
    private readonly double[] stamps = new double[Presses];
    private readonly double[] frameStarts = new double[Presses];
    private int sentCount;
    private int handled;
    private long compiledBefore;
    private int warmUps;
    private long lastWarmUpCompiled;

    private const int WarmUpPresses = 10;
    private const int MostWarmUps = 10;

    /// <summary>Longer than the runtime waits after calls to new code before it recompiles the hot ones, 100 ms.</summary>
    private static readonly TimeSpan RecompilationPause = TimeSpan.FromMilliseconds(250);

    public static int Run(int rate, bool ordinaryInput) =>
        DesktopHost.Run(Title, [], () => new Node(Title).Add(new PressProbe(rate, ordinaryInput)));

    protected override void OnCreate()
    {
        Screen.VSync = false;
        Screen.TargetFrameRate = rate;
        new Thread(Press) { IsBackground = true, Name = "Presses" }.Start();
    }

    protected internal override void OnUpdate()
    {
        double frameBegan = Clock.RealTime;
        if (!Keyboard.Pressed(Key.Space))
            return;

        // The warm-up's presses are read as the recorded ones are, so that their reading is compiled before it is measured.
        double stamp = Keyboard.ChangeTime(Key.Space);
        if (handled >= Volatile.Read(ref sentCount))
            return;

        stamps[handled] = stamp;
        frameStarts[handled] = frameBegan;
        if (++handled == Presses)
        {
            long compiled = JitInfo.GetCompiledMethodCount(currentThread: false) - compiledBefore;
            PrintLateness(compiled);
            App.Quit();
        }
    }

    private void PrintLateness(long compiled)
    {
        for (int press = 0; press < Presses; press++)
        {
            double moment = sent[press];
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{(stamps[press] - moment) * 1000:0.####} {(frameStarts[press] - moment) * 1000:0.####}"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Done} {compiled} {warmUps} {lastWarmUpCompiled}"));
    }

    /// <summary>Gives the window the keyboard, then presses and lets go, each press a while after the last.</summary>
    private void Press()
    {
        Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
        using (var focus = Process.Start("xdotool", ["search", "--sync", "--name", $"^{Title}$", "windowfocus", "--sync"]))
            focus.WaitForExit();
        if (ordinaryInput && LowerInputThread() == 0)
            throw new InvalidOperationException($"No thread named \"{InputThread}\" to put among ordinary work.");

        // A press's moment is read just before it is sent; a sender put aside between the two on a busy machine would
        // count its own wait against the game, so it stands above ordinary work, as the game's input thread does.
        int priority = SenderPriority;
        sched_setscheduler(CallingThread, RoundRobinPolicy, ref priority);

        nint display = XOpenDisplay(0);
        uint space = XKeysymToKeycode(display, SpaceKeysym);
        WarmUp(display, space);

        var random = new Random(Seed);
        compiledBefore = JitInfo.GetCompiledMethodCount(currentThread: false);
        for (int press = 0; press < Presses; press++)
        {
            Thread.Sleep(TimeSpan.FromSeconds(2.0 / rate + random.NextDouble() * LongestGapSeconds));
            sent[press] = Clock.RealTime;
            Volatile.Write(ref sentCount, press + 1);
            PressAndRelease(display, space);
        }
    }

    /// <summary>
    /// Presses that the frame does not record, in rounds, until a round and a pause after it compile nothing on any thread,
    /// or at most so many rounds: the path from the server to the frame is then as a player meets it after a while of play.
    /// </summary>
    private void WarmUp(nint display, uint space)
    {
        var random = new Random(Seed + 1);
        long compiled;
        do
        {
            long before = JitInfo.GetCompiledMethodCount(currentThread: false);
            for (int press = 0; press < WarmUpPresses; press++)
            {
                Thread.Sleep(TimeSpan.FromSeconds(2.0 / rate + random.NextDouble() * LongestGapSeconds));
                PressAndRelease(display, space);
            }

            // Also the frames' time to take the last release, before the first recorded press can come.
            Thread.Sleep(RecompilationPause);
            compiled = JitInfo.GetCompiledMethodCount(currentThread: false) - before;
            warmUps++;
        }
        while (compiled > 0 && warmUps < MostWarmUps);

        lastWarmUpCompiled = compiled;
    }

    private void PressAndRelease(nint display, uint space)
    {
        XTestFakeKeyEvent(display, space, isPress: 1, delay: 0);
        XFlush(display);
        Thread.Sleep(TimeSpan.FromSeconds(HeldSeconds + 1.0 / rate));
        XTestFakeKeyEvent(display, space, isPress: 0, delay: 0);
        XFlush(display);
    }

    /// <summary>Gives the host's input thread the ordinary policy at the ordinary niceness; the threads so lowered.</summary>
    private static int LowerInputThread()
    {
        int lowered = 0;
        foreach (string task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            if (!int.TryParse(Path.GetFileName(task), out int thread)
                || File.ReadAllText(Path.Combine(task, "comm")).TrimEnd('\n') != InputThread)
            {
                continue;
            }

            int priority = 0;
            if (sched_setscheduler(thread, OrdinaryPolicy, ref priority) == 0 && setpriority(ProcessWhich, thread, 0) == 0)
                lowered++;
        }

        return lowered;
    }

    // Linux takes a thread's id where a process's is asked for, and sets that thread's niceness alone.
    private const int ProcessWhich = 0;

    [DllImport("libc")]
    private static extern int setpriority(int which, int who, int niceness);

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6", EntryPoint = "XKeysymToKeycode")]
    private static extern byte XKeysymToKeycodeNative(nint display, ulong keysym);

    private static uint XKeysymToKeycode(nint display, ulong keysym) => XKeysymToKeycodeNative(display, keysym);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libc")]
    private static extern int sched_setscheduler(int thread, int policy, ref int priority);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(nint display, uint keycode, int isPress, ulong delay);
}
