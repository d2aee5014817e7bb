using System.Diagnostics;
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

    private static readonly string Demo = Path.Combine(AppContext.BaseDirectory, "Corvelle.Tests.dll");

    [Fact]
    public void WindowsMoveAndResizeHearKeysHideOnPauseAndLeaveNothingBehind()
    {
        var screen = new VirtualScreen();
        string level = new TestLevel(Level).Save();
        Process demo = screen.Start("dotnet", Demo, level);
        string before = ReadLine(demo);
        Assert.StartsWith("main ", before);

        // The start screen waits for a press in the main window; then the dance windows show.
        Assert.Equal("ready", ReadLine(demo));
        string main = screen.Xdotool("search", "--sync", "--onlyvisible", "--name", "^Corvelle$").Split('\n')[0];
        Eventually("2", () =>
        {
            // A busy machine may still be drawing the start screen, which takes its press only once it is up.
            screen.Xdotool("windowactivate", "--sync", main, "key", "space");
            return Named(screen, "^Corvelle$").Length.ToString();
        });
        string first = Named(screen, "^Corvelle$").Single(window => window != main);
        string second = screen.Xdotool("search", "--sync", "--onlyvisible", "--name", "^Second$");

        string place = Geometry(screen, first);
        Eventually("moved", () => Geometry(screen, first) != place ? "moved" : "still");
        string size = Size(screen, second);
        Eventually("resized", () => Size(screen, second) != size ? "resized" : "same");

        demo.StandardInput.WriteLine("listen");
        Assert.Equal("listening", ReadLine(demo));
        screen.Xdotool("windowactivate", "--sync", second, "key", "space");
        Assert.Equal("pressed", ReadLine(demo));

        demo.StandardInput.WriteLine("pause");
        Assert.Equal("paused True, 2 extra, 0 shown", ReadLine(demo));
        demo.StandardInput.WriteLine("resume");
        Assert.Equal("paused False, 2 extra, 2 shown", ReadLine(demo));

        demo.StandardInput.WriteLine("quit");
        Assert.Equal($"left, 0 extra, 0 shown, {before}", ReadLine(demo));
    }

    private static string[] Named(VirtualScreen screen, string title) =>
        screen.Xdotool("search", "--onlyvisible", "--name", title).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private static string Geometry(VirtualScreen screen, string window) =>
        screen.Xdotool("getwindowgeometry", window).Split('\n')[1];

    private static string Size(VirtualScreen screen, string window) =>
        screen.Xdotool("getwindowgeometry", window).Split('\n')[2];
}
