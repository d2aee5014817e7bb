/*
 * Runs the demo in the test assembly as a process of its own on a virtual screen, drives it with
 * xdotool, and judges it by the screen's pixels, the pointer and the lines it prints. Tests that
 * send keys wait for "ready" and focus a window first, because a key goes to the window in focus.
 * Replies are read in order, so a line left unread would be taken for the answer to the next key.
 * What the window system does in its own time is polled with Eventually.
 */
using System.Diagnostics;
using static Corvelle.Testing.VirtualScreen;

namespace Corvelle.Engine.Tests;

public class RealWindowTests
{
    /// <summary>
    /// The colours of the four quarters of a window's picture, top row first; "../.." is the bare
    /// screen.
    /// </summary>
    private const string Picture = "CM/YW";

    private static readonly string Demo = Path.Combine(AppContext.BaseDirectory, "Corvelle.Engine.Tests.dll");

    [Fact]
    public void TwoWindowsShowOneTextureAndHearKeys()
    {
        var screen = new VirtualScreen();
        Process demo = screen.Start("dotnet", Demo);
        Assert.Equal("ready", ReadLine(demo));
        // The first window is 200 by 100 and stands in the middle of a screen of 800 by 600: (800
        // - 200) / 2 = 300 and (600 - 100) / 2 = 250.
        Eventually(Picture, () => screen.Quarters(new PixelRect(300, 250, 200, 100)));
        Eventually(Picture, () => screen.Quarters(new PixelRect(20, 40, 80, 80)));

        Focus(screen, WindowDemo.Title);
        screen.Xdotool("key", "m");
        Assert.Equal("moved", ReadLine(demo));
        Eventually(Picture, () => screen.Quarters(new PixelRect(500, 300, 120, 60)));
        // The place it left must be bare too, or the window was copied rather than moved.
        Eventually("../..", () => screen.Quarters(new PixelRect(20, 40, 80, 80)));

        Focus(screen, "Moved");
        Assert.Equal("screen 200x100 Windowed, 1 more", AskForState(screen, demo));
        screen.Xdotool("key", "alt+F4");
        Eventually("../..", () => screen.Quarters(new PixelRect(500, 300, 120, 60)));

        Focus(screen, WindowDemo.Title);
        Assert.Equal("screen 200x100 Windowed, 0 more", AskForState(screen, demo));
        screen.Xdotool("key", "alt+F4");
        // The demo turns down the first request to quit and heeds the second, so both answers of a
        // game are tried.
        Assert.Equal("refused to quit", ReadLine(demo));
        screen.Xdotool("key", "alt+F4");
        Assert.Equal(0, ExitStatus(demo));
        Assert.DoesNotContain("Exception", demo.StandardError.ReadToEnd());
    }

    [Fact]
    public void FullScreenFitsThePictureAndThePointerAndAWindowFollowsItsSize()
    {
        var screen = new VirtualScreen();
        Process demo = screen.Start("dotnet", Demo);
        Assert.Equal("ready", ReadLine(demo));
        string window = Focus(screen, WindowDemo.Title);

        screen.Xdotool("key", "f");
        // A picture of 200 by 100 grows four times to fill the width, 800 by 400, which leaves
        // bars of 100 above and below.
        Eventually(Picture, () => screen.Quarters(new PixelRect(0, 100, Width, 400)));
        Assert.Equal("../..", screen.Quarters(new PixelRect(0, 500, Width, 100)));
        screen.Xdotool("mousemove", "600", "400", "mousedown", "1");
        // The pointer maps back through the same fit: 600 / 4 = 150 across, and (400 - 100) / 4 =
        // 75 down, which is 25 up from the bottom.
        Assert.Equal("click 150,25", ReadLine(demo));
        screen.Xdotool("mouseup", "1");
        Assert.Equal("screen 200x100 FullScreenWindow, 1 more", AskForState(screen, demo));

        screen.Xdotool("key", "f");
        // Each try presses the key again and reads a fresh answer, since the new size reaches the
        // demo some time after the request.
        Eventually("screen 200x100 Windowed, 1 more", () => AskForState(screen, demo));
        screen.Xdotool("windowsize", window, "320", "180");
        Eventually("screen 320x180 Windowed, 1 more", () => AskForState(screen, demo));
    }

    [Fact]
    public void APointerHiddenWhileItIsElsewhereIsHiddenInEachWindowItComesTo()
    {
        var screen = new VirtualScreen();
        screen.Xdotool("mousemove", "780", "580");
        Process demo = screen.Start("dotnet", Demo);
        Assert.Equal("ready", ReadLine(demo));
        Focus(screen, WindowDemo.Title);
        screen.Xdotool("key", "h");
        Assert.Equal("hidden", ReadLine(demo));
        // The pointer rests in the bottom right corner, outside the demo's windows, so hiding it
        // must not yet show.
        Assert.Equal("shown", screen.Pointer());

        screen.Xdotool("mousemove", "400", "300");
        Eventually("hidden", screen.Pointer);
        screen.Xdotool("mousemove", "60", "80");
        Eventually("hidden", screen.Pointer);
        screen.Xdotool("mousemove", "640", "100");
        Eventually("hidden", screen.Pointer);
        screen.Xdotool("mousemove", "780", "580");
        Eventually("shown", screen.Pointer);
    }

    [Fact]
    public void APointerHiddenBeforeTheWindowOpensIsHiddenInIt()
    {
        var screen = new VirtualScreen();
        screen.Xdotool("mousemove", "400", "300");
        Process demo = screen.Start("dotnet", Demo, WindowDemo.HidePointer);
        Assert.Equal("ready", ReadLine(demo));
        Eventually("hidden", screen.Pointer);
    }

    /// <summary>
    /// The system's library stamps an event when the game reads it, so a game that read its input only as each frame began
    /// would stamp every press at the frame's start. Presses sent at moments that fall anywhere in a long frame must keep
    /// stamps spread over the frame before: most of them well before the frame that handles them.
    /// </summary>
    [Fact]
    public void PressesAreStampedWhenTheyCameNotWhenTheFrameBegan()
    {
        const int Presses = 6;
        const double WellBeforeMilliseconds = 5;
        var screen = new VirtualScreen();
        Process demo = screen.Start("dotnet", Demo, WindowDemo.SlowFrames);
        Assert.Equal("ready", ReadLine(demo));
        Focus(screen, WindowDemo.Title);

        var early = new List<double>();
        // A fixed seed gives the same pauses in each run. They last from one to three slow frames.
        var random = new Random(59);
        for (int press = 0; press < Presses; press++)
        {
            Thread.Sleep(random.Next(1000 / WindowDemo.SlowFrameRate, 3000 / WindowDemo.SlowFrameRate));
            screen.Xdotool("key", "space");
            string line = ReadLine(demo);
            early.Add(double.Parse(line.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture));
        }

        // More than half of six means at least four presses. Stamps made as a frame began would
        // all lie near zero.
        Assert.True(
            early.Count(before => before > WellBeforeMilliseconds) > Presses / 2,
            $"stamped before their frames by {string.Join(", ", early)} ms");
    }

    [Theory]
    [InlineData("DISPLAY", ":4321", "No display was found")]
    [InlineData("SDL_VIDEO_DRIVER", "dummy", "OpenGL 3.3 is not available")]
    public void WithoutADisplayOrOpenGlOneLineSaysSo(string variable, string value, string complaint)
    {
        Process demo = Start(new() { [variable] = value }, "dotnet", Demo);
        Assert.Equal(1, ExitStatus(demo));
        // Dropping empty entries takes away the final line break, so a stack trace or a second
        // message would fail here.
        string line = Assert.Single(demo.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"{WindowDemo.Title} cannot start: {complaint}", line);
    }

    /// <summary>
    /// Waits until a visible window has exactly this title, then until it is active, so that the
    /// next key reaches it. Returns the window's id for later xdotool calls.
    /// </summary>
    private static string Focus(VirtualScreen screen, string title)
    {
        string window = screen.Xdotool("search", "--sync", "--onlyvisible", "--name", $"^{title}$");
        screen.Xdotool("windowactivate", "--sync", window);
        return window;
    }

    private static string AskForState(VirtualScreen screen, Process demo)
    {
        screen.Xdotool("key", "s");
        return ReadLine(demo);
    }
}
