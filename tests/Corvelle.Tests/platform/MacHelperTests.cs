/*
 * Checks the Mac platform helper and its player window against FakePlugin, whose fields set the
 * screen and the scaling factor, and checks what the console's helper refuses. Each test starts a
 * TestGame before making a helper. The test of the size limit also moves the game's time on by
 * StepBy, so its result depends on the exact steps between the calls.
 */
using Corvelle.Platforms;
using Corvelle.WindowDance;

namespace Corvelle.Tests;

public class MacHelperTests
{
    [Fact]
    public void TheConsoleOffersNoDanceAreaAndRefusesToListMonitors()
    {
        TestGame.Start();
        var console = new PlatformHelperSwitch();

        Assert.Equal((0, 0), console.WindowDanceResolution);
        Assert.Throws<NotSupportedException>(() => console.Monitors);
        Assert.Null(console.playerWindow);
    }

    [Fact]
    public void TheMainScreenIsTurnedFromYUpToYDownAndListedTheSameEachTime()
    {
        TestGame.Start();
        // The plugin's rectangle has its top at 1440 and its bottom at 0, counted upwards; the
        // helper must give 0 and 1440, counted downwards.
        var helper = new PlatformHelperMac(new FakePlugin { screen = new(0, 1440, 2560, 0) });

        Assert.Equal(new PlatformHelper.Rectangle(0, 0, 2560, 1440), helper.GetMonitors().Single().bounds);
        // A second call must start again from the plugin's values: turning its own result once
        // more, or adding to the earlier list, would fail here.
        Assert.Equal(new PlatformHelper.Rectangle(0, 0, 2560, 1440), helper.GetMonitors().Single().bounds);
        Assert.Equal((2560, 1440), helper.WindowDanceResolution);
    }

    [Fact]
    public void WithoutAnAnswerTheLastScalingFactorStands()
    {
        TestGame.Start();
        var plugin = new FakePlugin { scale = 2 };
        var window = (EnginePlayerWindowMac)new PlatformHelperMac(plugin).playerWindow!;

        Assert.Equal(2, window.ScreenScalingFactor);
        // A negative factor counts as no answer, so the window keeps reporting 2.
        plugin.scale = -1;
        Assert.Equal(2, window.ScreenScalingFactor);
    }

    [Fact]
    public void ChangesOfSizeComeAtMostOnceInTwentyFiveMillisecondsAndACallTooSoonIsDroppedWhole()
    {
        TestGame game = TestGame.Start();
        var helper = new PlatformHelperMac(new FakePlugin { screen = new(0, 600, 800, 0) });
        PlatformHelper.instance = helper;
        var window = (EnginePlayerWindowMac)helper.playerWindow!;
        game.StepBy(1);

        window.SetFrame((10, 10), (300, 200));
        Assert.Equal((300, 200), window.GetViewSize());
        (int x, int y) placed = window.GetPosition();

        game.StepBy(0.010);
        // Only 10 ms after the accepted change, so neither the size nor the position may be taken.
        window.SetFrame((50, 50), (320, 180));
        Assert.Equal((300, 200), window.GetViewSize());
        Assert.Equal(placed, window.GetPosition());

        // A move alone still waits while a change of size does.
        game.StepBy(0.010);
        window.SetPosition((60, 60));
        Assert.Equal(placed, window.GetPosition());

        game.StepBy(0.010);
        // This is 30 ms after the accepted change but only 20 ms after the dropped one, so it
        // passes only if a dropped call does not restart the wait.
        window.SetFrame((70, 70), (320, 180));
        Assert.Equal((320, 180), window.GetViewSize());
        Assert.Equal((70, 70), window.GetPosition());

        // With no change of size waiting, a move goes through at once.
        window.SetPosition((90, 90));
        // No time has passed since the last change of size, so the limit does not hold back moves
        // as such.
        Assert.Equal((90, 90), window.GetPosition());
        Assert.Equal((320, 180), window.GetViewSize());
    }

    private sealed class FakePlugin : IMacPlugin
    {
        /// <summary>
        /// Left, top, right and bottom with y counted upwards, so the top is the larger number.
        /// </summary>
        public PlatformHelper.Rectangle screen = new(0, 1080, 1920, 0);
        public int scale = 1;

        public void Setup()
        {
        }

        public PlatformHelper.Rectangle GetScreenRect(int index) => screen;

        public int GetScreenScalingFactor() => scale;

        public nint FetchURLString(out int count)
        {
            // A zero count goes with the null pointer, so there is no text to read.
            count = 0;
            return 0;
        }

        public void DisposeURLString()
        {
        }

        public int GetScreenCount() => 1;

        /// <summary>
        /// The frame is discarded, so the sizes and places that the tests read back do not come
        /// from the plugin.
        /// </summary>
        public void SetWindowFrame(int x, int y, int width, int height)
        {
        }

        public void SetupURLHandler()
        {
        }

        public bool URLEventWasTriggered() => false;

        public nint QuickTest(out int count)
        {
            count = 0;
            return 0;
        }
    }
}
