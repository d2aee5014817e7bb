using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Corvelle.Core;
using Corvelle.Engine.Backends;
using Corvelle.Gameplay;
using Corvelle.Timing;
using Corvelle.WindowDance;

namespace Corvelle.Tests;

/// <summary>
/// The game on a real desktop, keeping its saves in the folder that the first argument names, sent straight into the
/// level of window events that the second names, in full screen when the third says "full". It reads commands from
/// standard input ("windows" for the system's numbers of the main window and of the dance windows, "pause", "resume",
/// "listen" for the next press of the space bar, "fail", "quit", and "stray" for a request that names a window the
/// server no longer has) and answers each with a line on standard output. Once the game scene is left, by any way, it
/// says what is left of the windows. Given the reader's or the player's command first, it reads or plays a level file
/// instead (see <see cref="LevelReader"/> and <see cref="LevelPlayer"/>).
/// </summary>
internal sealed class DanceDemo : Component
{
    private static readonly ConcurrentQueue<string> Commands = new();

    private bool reportedDancing, listening, played;

    public static int Main(string[] arguments)
    {
        if (arguments is [LevelReader.Command, string dataFolder, string level, string way])
            return LevelReader.Run(dataFolder, level, way);
        if (arguments is [LevelPlayer.Command, string playersFolder, string played])
            return LevelPlayer.Run(playersFolder, played);

        // The test ends the program by killing it, so the folder is the test's to remove.
        CVPluginsUtils.DataPath = arguments[0];
        Log.Written += entry =>
        {
            if (entry.Level >= LogLevel.Error)
                Console.Error.WriteLine(entry.Exception?.ToString() ?? entry.Message);
        };
        Task.Run(() =>
        {
            while (Console.ReadLine() is { } line)
                Commands.Enqueue(line);
        });
        return DesktopHost.Run(CVConstants.data.titleName, [], () =>
        {
            CVStartup.Launch();
            DebugSettings.instance.WindowMovement = WindowMovement.Full;
            var demo = new Node("Dance demo");
            demo.KeepBetweenScenes();
            demo.Add(new DanceDemo { level = arguments[1], fullScreen = arguments.ElementAtOrDefault(2) == "full" });
        });
    }

    private string level = "";
    private bool fullScreen;

    /// <summary>The window manager answers a change of full screen in its own time.</summary>
    protected override void OnStart() => StartRoutine(GoToTheLevel());

    private IEnumerable<Wait> GoToTheLevel()
    {
        Screen.Mode = fullScreen ? ScreenMode.FullScreenWindow : ScreenMode.Windowed;
        yield return Wait.Until(() => Screen.IsFullScreen == fullScreen);
        yield return Wait.RealSeconds(RealWindowChoreographer.WindowedSwitchTime * 3);
        Say($"main {Describe(Screen.Window)}");
        scnBase.GoToLevelWithExternalPath(level);
    }

    protected override void OnUpdate()
    {
        // Ready when the start screen waits for a press, with the windows prepared.
        if (scnGame.instance is { windowChoreographer.preparedFirstTime: true, handControllerOnTop.slidingIn: false }
            && !reportedDancing)
        {
            reportedDancing = true;
            Say(scnGame.instance.windowChoreographer is RealWindowChoreographer ? "ready" : "ready, simulated");
        }

        if (listening && CVInput.CheckForStateInKey(Key.Space, CVButtonState.WentDown))
        {
            listening = false;
            Say("pressed");
        }

        played |= scnGame.instance is not null;
        if (played && scnGame.instance is null)
        {
            played = false;
            Routines.Start(ReportWhenSettled());
        }

        if (Commands.TryDequeue(out string? command))
            Obey(command);
    }

    private static string Describe(OsWindow window) =>
        $"{window.Bounds.Width}x{window.Bounds.Height} {(window.FullScreen ? "full" : "windowed")}";

    private static void Say(string line) => Console.WriteLine(line);

    private static string ExtraWindows() =>
        $"{Screen.ExtraWindows.Count} extra, {Screen.ExtraWindows.Count(window => window.Visible)} shown";

    private static string DanceWindows() => string.Join(' ',
        scnGame.instance?.windowChoreographer?.dancers.Select(dancer => dancer.window is CustomWindow { window.WindowPtr: { } native }
            ? native.SystemId
            : 0) ?? []);

    private void Obey(string command)
    {
        switch (command)
        {
            case "windows":
                Say($"main {Screen.Window.SystemId}, dancing {DanceWindows()}");
                break;
            case "pause":
                scnGame.instance?.TogglePauseGame();
                Say($"paused {scnGame.instance?.paused}, {ExtraWindows()}");
                break;
            case "resume":
                scnGame.instance?.TogglePauseGame();
                Say($"paused {scnGame.instance?.paused}, {ExtraWindows()}");
                break;
            case "listen":
                listening = true;
                Say("listening");
                break;
            case "fail":
                scnGame.instance?.FailLevel(scnGame.instance.rows[0].ent!);
                Say($"failed, {ExtraWindows()}");
                break;
            case "quit":
                scnGame.instance?.Quit();
                break;
            case "stray":
                NameAWindowThatIsGone();
                Say("survived");
                break;
        }
    }

    /// <summary>
    /// Asks the server where a window is just after destroying it, as a request naming a frame that the window manager
    /// has just unmade does. The server answers with an error, which the client library hands to the process's handler.
    /// </summary>
    private static void NameAWindowThatIsGone()
    {
        nint display = XOpenDisplay(null);
        nuint root = XDefaultRootWindow(display);
        nuint window = XCreateSimpleWindow(display, root, 0, 0, 1, 1, 0, 0, 0);
        XDestroyWindow(display, window);
        XTranslateCoordinates(display, window, root, 0, 0, out _, out _, out _);
        XSync(display, 0);
        XCloseDisplay(display);
    }

    private const string Xlib = "libX11.so.6";

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(string? name);

    [DllImport(Xlib)]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport(Xlib)]
    private static extern nuint XCreateSimpleWindow(nint display, nuint parent, int x, int y, uint width, uint height,
        uint borderWidth, nuint border, nuint background);

    [DllImport(Xlib)]
    private static extern int XDestroyWindow(nint display, nuint window);

    [DllImport(Xlib)]
    private static extern int XTranslateCoordinates(nint display, nuint source, nuint destination, int x, int y,
        out int destinationX, out int destinationY, out nuint child);

    [DllImport(Xlib)]
    private static extern int XSync(nint display, int discard);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint display);

    private IEnumerable<Wait> ReportWhenSettled()
    {
        // The main window is given back its place after the system has had its time.
        yield return Wait.RealSeconds(RealWindowChoreographer.WindowedSwitchTime * 3);
        Say($"left, {ExtraWindows()}, main {Describe(Screen.Window)}");
    }
}
