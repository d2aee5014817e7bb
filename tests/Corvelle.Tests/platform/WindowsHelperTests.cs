/*
 * Checks window placement, monitor choice, texts and focus on Windows through FakeApi, an
 * in-memory IWindowsApi, so that no real window is touched. Each test starts TestGame first. Those
 * that need the helper build a PlatformHelperWindows over a fake whose fields describe the system,
 * then compare what the helper returns or the calls the fake wrote down. Some change a field
 * between two questions to one helper, and so rely on it asking the system again. The main window
 * tests also go through the static PlatformHelper.instance and Screen.Mode.
 */
using System.Text;
using Corvelle.Platforms;
using Corvelle.WindowDance;
using Rect = Corvelle.Platforms.PlatformHelper.Rectangle;

namespace Corvelle.Tests;

public class WindowsHelperTests
{
    private const nint Handle = 7;

    [Fact]
    public void DancePositionsBecomeTopLeftPositionsOfTheLargestDisplayModeAndBack()
    {
        TestGame.Start();
        var api = new FakeApi();
        var helper = new PlatformHelperWindows(api);
        (int x, int y) system = helper.TranslateWindowPos((100, 50), (400, 300));
        // Dance heights run from the bottom up to the window's lower edge, system heights from the
        // top down to its upper edge: 1080 - 50 - 300 = 730. The fake lists no monitors here, so
        // the 1080 does not come from that list.
        Assert.Equal((100, 730), system);

        // The way back starts from the lower edge, 730 + 300 = 1030, and 1080 - 1030 gives the 50
        // again.
        api.windowRect = new Rect(system.x, system.y, system.x + 400, system.y + 300);
        Assert.Equal((100, 50), helper.GetWindowPosition(Handle));
        Assert.Equal((400, 300), helper.GetWindowSize(Handle));
    }

    /// <summary>
    /// Every window here is 400 by 300, and the comparison is strict at the edges: in 1920 by 1080
    /// a right edge at 1919 is inside, one at 1920 is not.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 401, 301, true)]
    [InlineData(0, 1, 400, 301, false)] // touching the left edge
    [InlineData(1519, 779, 1919, 1079, true)]
    [InlineData(1520, 780, 1920, 1080, false)] // touching the right and bottom edges
    public void AWindowIsInsideTheDanceRectangleOnlyClearOfItsEdges(int left, int top, int right, int bottom, bool inside)
    {
        TestGame.Start();
        var helper = new PlatformHelperWindows(new FakeApi { windowRect = new Rect(left, top, right, bottom) });
        // The value is dropped: the property is read for what its getter does, and that has to
        // happen before the question below.
        _ = helper.WindowDanceResolution;

        Assert.Equal(inside, helper.IsInWindowDanceRect(Handle));
    }

    [Fact]
    public void MultiMonitorSupportIsWorkedOutOnceAndDecidesHowManyMonitorsAreListed()
    {
        TestGame.Start();
        var api = new FakeApi
        {
            monitors = [new Rect(0, 0, 1920, 1080), new Rect(1920, 0, 3840, 1080)],
            windowRect = new Rect(2000, 100, 2400, 400),
        };
        var older = new PlatformHelperWindows(api, "Microsoft Windows 7");
        // The window starts at x 2000, on the second monitor, but with a single monitor listed the
        // only index is 0.
        Assert.Equal(0, older.GetCurrentMonitor(Handle));
        Assert.Single(older.monitorRects);

        // Only the version string differs from the helper above, so the decision must be kept per
        // helper and not shared between them.
        var newer = new PlatformHelperWindows(api, "Microsoft Windows 10.0.19045");
        Assert.Equal(1, newer.GetCurrentMonitor(Handle));
        Assert.Equal(2, newer.monitorRects.Count);

        // Outside every monitor, the first one stands in.
        api.windowRect = new Rect(9000, 9000, 9100, 9100);
        Assert.Equal(0, newer.GetCurrentMonitor(Handle));
    }

    [Fact]
    public void TitlesAndControlTextsComeBackOrNothing()
    {
        TestGame.Start();
        var api = new FakeApi { text = "Notepad" };
        var helper = new PlatformHelperWindows(api);
        Assert.Equal("Notepad", helper.GetWindowTitle(Handle));
        Assert.Equal("Notepad", helper.GetControlText(Handle));

        api.text = "";
        // The same empty text gives two answers: no title is null, while an empty control is an
        // empty string.
        Assert.Null(helper.GetWindowTitle(Handle));
        Assert.Equal("", helper.GetControlText(Handle));
    }

    /// <summary>
    /// Equal threads need no attaching. With different ones the detach must come last, so that
    /// input is still joined during the raise and the show. A foreground thread of 0 leaves nothing
    /// to attach to, and no call is made.
    /// </summary>
    [Theory]
    [InlineData(5u, 5u, "raise show")]
    [InlineData(5u, 9u, "attach raise show detach")]
    [InlineData(0u, 9u, "")]
    public void FocusingBorrowsTheForegroundThreadsInputOnlyWhenItIsAnothers(uint foreground, uint current, string calls)
    {
        TestGame.Start();
        var api = new FakeApi { foregroundThread = foreground, currentThread = current };
        new PlatformHelperWindows(api).FocusWindow(Handle);

        Assert.Equal(calls, string.Join(' ', api.calls));
    }

    [Fact]
    public void AHiddenMainWindowWaitsFarOffUntilItIsShownAndPlacedAgain()
    {
        TestGame.Start();
        var helper = new PlatformHelperWindows(new FakeApi());
        PlatformHelper.instance = helper;
        EnginePlayerWindow main = helper.playerWindow!;

        main.Show(false);
        Assert.Equal(EnginePlayerWindowWindows.HiddenPosition, main.NativeWindow.GetPosition());
        // A frame set while the window is hidden must not bring it back into view, hence the same
        // position as before.
        main.SetFrame((10, 10), (300, 200));
        Assert.Equal(EnginePlayerWindowWindows.HiddenPosition, main.NativeWindow.GetPosition());

        main.Show(true);
        main.SetFrame((10, 10), (300, 200));
        Assert.Equal((10, 10), main.GetPosition());
        Assert.Equal((300, 200), main.GetViewSize());
    }

    [Fact]
    public void TheMainWindowIsFitToDanceOnlyOutOfFullScreen()
    {
        TestGame.Start();
        var main = new EnginePlayerWindow(-1, null);
        Assert.True(main.Validate());

        // The window object is the same as above, so Validate has to look at the mode on each
        // call.
        Screen.Mode = ScreenMode.FullScreenWindow;
        Assert.False(main.Validate());
    }

    /// <summary>
    /// Handles are ignored: every window shares one rectangle, one text and one thread. Only
    /// attaching, raising and showing are written to the list of calls.
    /// </summary>
    private sealed class FakeApi : IWindowsApi
    {
        public Rect windowRect;
        public List<Rect> monitors = [];
        public string text = "";
        public uint foregroundThread = 1, currentThread = 1;
        public readonly List<string> calls = [];

        public nint GetForegroundWindow() => 3;

        public bool GetWindowRect(nint handle, out Rect rect)
        {
            rect = windowRect;
            return true;
        }

        public void EnumDisplayMonitors(Func<Rect, bool> eachMonitor)
        {
            foreach (Rect monitor in monitors)
            {
                // A callback that returns false ends the listing, which is how a helper can stop
                // after one monitor.
                if (!eachMonitor(monitor))
                    return;
            }
        }

        public bool IsIconic(nint handle) => false;

        public int SendMessage(nint handle, uint message, int wParam, int lParam) => text.Length;

        public int SendMessage(nint handle, uint message, int capacity, StringBuilder buffer)
        {
            // The capacity counts the closing null, as in Windows: 8 holds all of "Notepad", 4
            // only "Not".
            buffer.Append(text.AsSpan(0, Math.Min(text.Length, capacity - 1)));
            return buffer.Length;
        }

        public int GetWindowText(nint handle, StringBuilder buffer, int capacity)
        {
            buffer.Append(text);
            return text.Length;
        }

        public uint GetWindowThreadProcessId(nint handle) => foregroundThread;

        public uint GetCurrentThreadId() => currentThread;

        public bool AttachThreadInput(uint attach, uint attachTo, bool doAttach)
        {
            calls.Add(doAttach ? "attach" : "detach");
            return true;
        }

        public bool BringWindowToTop(nint handle)
        {
            calls.Add("raise");
            return true;
        }

        public bool ShowWindow(nint handle, int command)
        {
            // 5 is SW_SHOW; any other command is logged as "other" and fails the focus test's
            // comparison.
            calls.Add(command == 5 ? "show" : "other");
            return true;
        }
    }
}
