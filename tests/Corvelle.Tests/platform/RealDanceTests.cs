using System.Diagnostics;
using System.Text.RegularExpressions;
using static Corvelle.Testing.VirtualScreen;

namespace Corvelle.Tests;

/// <summary>The dance with windows of the system, on an X server with a window manager.</summary>
public class RealDanceTests
{
    private const string Level = """
        { "bar": 1, "beat": 1, "type": "HideWindow", "tab": "Windows", "y": 1, "show": true }
        { "bar": 1, "beat": 1, "type": "RenameWindow", "tab": "Windows", "y": 1, "text": "Second" }
        { "bar": 1, "beat": 2, "type": "NewWindowDance", "tab": "Windows", "y": 0, "preset": "Ellipse", "amplitudeVector": [20, 20], "speed": 10, "easingDuration": 0 }
        { "bar": 1, "beat": 2, "type": "WindowResize", "tab": "Windows", "y": 1, "scale": [0.5, 0.5], "duration": 4 }
        """;

    /// <summary>The same dance, ended by the level after a bar: the rank screen comes up.</summary>
    private const string ShortLevel = Level + """

        { "bar": 2, "beat": 1, "type": "FinishLevel" }
        """;

    private static readonly string Demo = Path.Combine(AppContext.BaseDirectory, "Corvelle.Tests.dll");

    [Fact]
    public void WindowsMoveAndResizeHearKeysHideOnPauseAndLeaveNothingBehind()
    {
        var screen = new VirtualScreen();
        (Process demo, string before, DanceWindows windows) = StartDancing(screen, Level, fullScreen: false);
        Eventually("Second", () => screen.IsShown(windows.second) ? screen.Xdotool("getwindowname", windows.second) : "hidden");

        string place = Geometry(screen, windows.first);
        Eventually("moved", () => Geometry(screen, windows.first) != place ? "moved" : "still");
        string size = Size(screen, windows.second);
        Eventually("resized", () => Size(screen, windows.second) != size ? "resized" : "same");

        demo.StandardInput.WriteLine("listen");
        Assert.Equal("listening", ReadLine(demo));
        screen.Xdotool("windowactivate", "--sync", windows.second, "key", "space");
        Assert.Equal("pressed", ReadLine(demo));

        demo.StandardInput.WriteLine("pause");
        Assert.Equal("paused True, 2 extra, 0 shown", ReadLine(demo));
        Eventually("hidden", () => screen.IsShown(windows.first) || screen.IsShown(windows.second) ? "shown" : "hidden");
        demo.StandardInput.WriteLine("resume");
        Assert.Equal("paused False, 2 extra, 2 shown", ReadLine(demo));

        demo.StandardInput.WriteLine("quit");
        Assert.Equal($"left, 0 extra, 0 shown, {before}", ReadLine(demo));
    }

    /// <summary>Started in full screen, the game must leave it to dance and find it again afterwards.</summary>
    [Fact]
    public void AFailureStopsTheDanceAndQuittingPutsTheFullScreenBack()
    {
        var screen = new VirtualScreen();
        (Process demo, string before, _) = StartDancing(screen, Level, fullScreen: true);
        Assert.EndsWith(" full", before);

        demo.StandardInput.WriteLine("fail");
        Assert.Equal("failed, 2 extra, 0 shown", ReadLine(demo));
        demo.StandardInput.WriteLine("quit");
        Assert.Equal($"left, 0 extra, 0 shown, {before}", ReadLine(demo));
    }

    [Fact]
    public void AfterTheRankScreenNothingIsLeftOfTheDance()
    {
        var screen = new VirtualScreen();
        (Process demo, string before, DanceWindows windows) = StartDancing(screen, ShortLevel, fullScreen: false);

        // The rank screen goes on by presses, and then the game leaves the level by itself.
        string left = ReadLineWhile(demo, () => screen.Xdotool("windowactivate", "--sync", windows.main, "key", "space"));
        Assert.Equal($"left, 0 extra, 0 shown, {before}", left);
    }

    /// <summary>
    /// A window manager unmakes the frames of windows in its own time, so a request of ours can name one that is gone
    /// (the dance windows make this likely). The server's complaint is passed over, not the end of the game.
    /// </summary>
    [Fact]
    public void ARequestNamingAWindowThatIsGoneDoesNotEndTheGame()
    {
        var screen = new VirtualScreen();
        Process demo = StartDemo(screen, Level);
        Assert.StartsWith("main ", ReadLine(demo));
        Assert.Equal("ready", ReadLine(demo));
        demo.StandardInput.WriteLine("stray");
        Assert.Equal("survived", ReadLine(demo));
    }

    [Fact]
    public void WithoutAWindowManagerTheDanceIsSimulated()
    {
        var screen = new VirtualScreen(windowManager: false);
        Process demo = StartDemo(screen, Level);
        Assert.StartsWith("main ", ReadLine(demo));
        Assert.Equal("ready, simulated", ReadLine(demo));
    }

    /// <summary>The system's numbers of the main window and of the first two dance windows, as xdotool takes them.</summary>
    private readonly record struct DanceWindows(string main, string first, string second);

    /// <summary>
    /// Starts the game in the level, presses the start and waits for the first dance window. Gives the main window's
    /// size and state as they were, and the windows. The windows are named by their numbers, which the game gives:
    /// searching them by title would meet a window between being shown and being renamed, and would walk a tree of
    /// windows that the window manager makes and unmakes as ours come and go.
    /// </summary>
    private static (Process demo, string before, DanceWindows windows) StartDancing(VirtualScreen screen, string level, bool fullScreen)
    {
        Process demo = StartDemo(screen, level, fullScreen ? "full" : "windowed");
        string before = ReadLine(demo);
        Assert.StartsWith("main ", before);

        // The start screen waits for a press in the main window; then the dance windows show.
        Assert.Equal("ready", ReadLine(demo));
        demo.StandardInput.WriteLine("windows");
        Match numbers = Regex.Match(ReadLine(demo), @"^main ([1-9]\d*), dancing ([1-9]\d*) ([1-9]\d*)$");
        Assert.True(numbers.Success);
        var windows = new DanceWindows(numbers.Groups[1].Value, numbers.Groups[2].Value, numbers.Groups[3].Value);
        Assert.False(screen.IsShown(windows.first));
        Eventually("shown", () =>
        {
            // A busy machine may still be drawing the start screen, which takes its press only once it is up.
            screen.Xdotool("windowactivate", "--sync", windows.main, "key", "space");
            return screen.IsShown(windows.first) ? "shown" : "hidden";
        });
        return (demo, before, windows);
    }

    private static Process StartDemo(VirtualScreen screen, string level, string mode = "windowed") =>
        screen.Start("dotnet", Demo, TestScope.TempFolder(), new TestLevel(level).Save(), mode);

    private static string Geometry(VirtualScreen screen, string window) =>
        screen.Xdotool("getwindowgeometry", window).Split('\n')[1];

    private static string Size(VirtualScreen screen, string window) =>
        screen.Xdotool("getwindowgeometry", window).Split('\n')[2];
}
