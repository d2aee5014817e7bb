/*
 * Checks the arithmetic that places dancing windows: merging monitors into one area, choosing a
 * window scale, remembering the dance area, and turning dance positions into desktop positions and
 * back. The monitor cases are written as text that Rect parses, and CountingHelper shows how often
 * the area is really asked for.
 */
using Corvelle.Platforms;
using Corvelle.WindowDance;

namespace Corvelle.Tests;

public class PlatformHelperTests
{
    /// <summary>
    /// In the first case the monitors share only the heights 200 to 1080, so together they cover
    /// 3840 by 880, which is more than the 1920 by 1080 of either alone. With onlyHorizontal,
    /// monitors stacked on each other are not joined.
    /// </summary>
    [Theory]
    [InlineData("0,0,1920,1080 1920,200,3840,1280", false, "0,200,3840,1080")]
    [InlineData("0,0,1920,1080 0,1080,1920,2160", false, "0,0,1920,2160")]
    [InlineData("0,0,1920,1080 0,1080,1920,2160", true, "0,0,1920,1080")]
    [InlineData("0,0,1920,1080 1920,0,3840,1080 3840,0,5760,1080", false, "0,0,5760,1080")]
    [InlineData("100,50,1380,770", true, "100,50,1380,770")]
    [InlineData("0,0,1280,720 5000,0,6280,720", false, "0,0,1280,720")] // apart and equal: the first wins
    [InlineData("0,0,1280,720 5000,0,7560,1440", false, "5000,0,7560,1440")]
    public void MonitorsMergeIntoTheLargestRectangleTheyCover(string monitors, bool onlyHorizontal, string expected)
    {
        List<PlatformHelper.Monitor> list = [.. monitors.Split(' ').Select(text => new PlatformHelper.Monitor(Rect(text), 1))];

        Assert.Equal(Rect(expected), PlatformHelper.GetMonitorsRect(list, onlyHorizontal));
    }

    [Theory]
    [InlineData(1920, 1080, false, 2)]
    [InlineData(1280, 720, true, 1)]
    [InlineData(1280, 720, false, 2)]
    [InlineData(3840, 2160, false, 5)]
    public void WindowsDanceAtTheLargestScaleThatFitsTwice(int width, int height, bool simulated, int scale)
    {
        TestGame.Start();
        WindowChoreographer choreographer = simulated ? new VirtualWindowChoreographer() : new FixedChoreographer((width, height));
        // The virtual choreographer is given no size, so the area reaches it through the screen's
        // resolution, set after it is made.
        if (simulated)
            Screen.SetResolution(width, height);

        Assert.Equal(scale, choreographer.GetWindowScaleForDancing());
    }

    [Fact]
    public void TheDanceAreaIsAskedForOnceUnlessItWasNothing()
    {
        var helper = new CountingHelper { answer = (0, 0) };
        _ = helper.WindowDanceResolution;
        helper.answer = (800, 600);
        // The earlier (0, 0) was not kept, so the helper is asked again. This answer is kept,
        // which hides the later (1, 1) and leaves the count at two.
        Assert.Equal((800, 600), helper.WindowDanceResolution);
        helper.answer = (1, 1);
        Assert.Equal((800, 600), helper.WindowDanceResolution);
        Assert.Equal(2, helper.asked);

        // Resetting forgets the kept area, so the next read asks once more.
        helper.ResetWindowStageValues();
        Assert.Equal((1, 1), helper.WindowDanceResolution);
    }

    [Fact]
    public void DancePositionsBecomeTopLeftPositionsOfTheDesktopAndBack()
    {
        TestGame.Start();
        var helper = new PlatformHelperLinux();
        (int x, int y) system = helper.TranslateWindowPos((100, 50), (400, 300));

        // Dance positions count from the bottom: the window's top edge lies at 50 + 300 = 350,
        // which is 730 below the top of a desktop 1080 high.
        Assert.Equal((100, 1080 - 350), system);
        Assert.Equal((100, 50), helper.UntranslateWindowPos(system, (400, 300)));
    }

    private static PlatformHelper.Rectangle Rect(string text)
    {
        // The four numbers are left, top, right and bottom edges, not a width and a height.
        int[] n = [.. text.Split(',').Select(int.Parse)];
        return new PlatformHelper.Rectangle(n[0], n[1], n[2], n[3]);
    }

    private sealed class CountingHelper : PlatformHelper
    {
        public (int x, int y) answer;
        /// <summary>
        /// Counts calls of the method below, not reads of the property that remembers its answer.
        /// </summary>
        public int asked;

        public override (int x, int y) GetWindowDanceResolution()
        {
            asked++;
            return answer;
        }

        public override List<Monitor> GetMonitors() => [];
    }
}
