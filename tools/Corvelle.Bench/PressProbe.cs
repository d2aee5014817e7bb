using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Corvelle.Engine.Backends;

namespace Corvelle.Bench;

/// <summary>
/// The program that <see cref="PressesBenchmark"/> runs: the game's desktop host with one window at a frame rate, and a
/// thread that presses the space bar through the X server's test extension at moments that fall anywhere in a frame. Once all
/// are handled it prints each press's lateness, in milliseconds after it was sent: as stamped, and as the start of its frame.
/// </summary>
internal sealed class PressProbe(int rate) : Component
{
    public const string Switch = "--presses";
    public const string Done = "done";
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

    public static int Run(int rate) => DesktopHost.Run(Title, [], () => new Node(Title).Add(new PressProbe(rate)));

    protected override void OnCreate()
    {
        Screen.VSync = false;
        Screen.TargetFrameRate = rate;
        new Thread(Press) { IsBackground = true, Name = "Presses" }.Start();
    }

    protected internal override void OnUpdate()
    {
        double frameBegan = Clock.RealTime;
        if (!Keyboard.Pressed(Key.Space) || handled >= Volatile.Read(ref sentCount))
            return;

        stamps[handled] = Keyboard.ChangeTime(Key.Space);
        frameStarts[handled] = frameBegan;
        if (++handled == Presses)
        {
            PrintLateness();
            App.Quit();
        }
    }

    private void PrintLateness()
    {
        for (int press = 0; press < Presses; press++)
        {
            double moment = sent[press];
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{(stamps[press] - moment) * 1000:0.####} {(frameStarts[press] - moment) * 1000:0.####}"));
        }

        Console.WriteLine(Done);
    }

    /// <summary>Gives the window the keyboard, then presses and lets go, each press a while after the last.</summary>
    private void Press()
    {
        Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
        using (var focus = Process.Start("xdotool", ["search", "--sync", "--name", $"^{Title}$", "windowfocus", "--sync"]))
            focus.WaitForExit();

        // A press's moment is read just before it is sent; a sender put aside between the two on a busy machine would
        // count its own wait against the game, so it stands above ordinary work, as the game's input thread does.
        int priority = SenderPriority;
        sched_setscheduler(CallingThread, RoundRobinPolicy, ref priority);

        nint display = XOpenDisplay(0);
        uint space = XKeysymToKeycode(display, SpaceKeysym);
        var random = new Random(Seed);
        for (int press = 0; press < Presses; press++)
        {
            Thread.Sleep(TimeSpan.FromSeconds(2.0 / rate + random.NextDouble() * LongestGapSeconds));
            sent[press] = Clock.RealTime;
            Volatile.Write(ref sentCount, press + 1);
            XTestFakeKeyEvent(display, space, isPress: 1, delay: 0);
            XFlush(display);
            Thread.Sleep(TimeSpan.FromSeconds(HeldSeconds + 1.0 / rate));
            XTestFakeKeyEvent(display, space, isPress: 0, delay: 0);
            XFlush(display);
        }
    }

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
