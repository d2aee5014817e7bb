using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Corvelle.Engine.Backends;

namespace Corvelle.Bench;

/// <summary>
/// The program that <see cref="PressesBenchmark"/> runs: the game's desktop host with one window at a frame rate, and a
/// thread that presses the space bar through the X server's test extension at moments that fall anywhere in a frame. Each
/// press handled prints its lateness, in milliseconds after it was sent: as stamped, and as the start of its frame.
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

    private readonly ConcurrentQueue<double> sent = new();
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
        if (!Keyboard.Pressed(Key.Space) || !sent.TryDequeue(out double moment))
            return;

        double stamp = Keyboard.ChangeTime(Key.Space);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture, $"{(stamp - moment) * 1000:0.####} {(frameBegan - moment) * 1000:0.####}"));
        if (++handled == Presses)
        {
            Console.WriteLine(Done);
            App.Quit();
        }
    }

    /// <summary>Gives the window the keyboard, then presses and lets go, each press a while after the last.</summary>
    private void Press()
    {
        Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
        using (var focus = Process.Start("xdotool", ["search", "--sync", "--name", $"^{Title}$", "windowfocus", "--sync"]))
            focus.WaitForExit();

        nint display = XOpenDisplay(0);
        uint space = XKeysymToKeycode(display, SpaceKeysym);
        var random = new Random(Seed);
        for (int press = 0; press < Presses; press++)
        {
            Thread.Sleep(TimeSpan.FromSeconds(2.0 / rate + random.NextDouble() * LongestGapSeconds));
            sent.Enqueue(Clock.RealTime);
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

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(nint display, uint keycode, int isPress, ulong delay);
}
