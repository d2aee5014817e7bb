using Corvelle.Core;
using Corvelle.Menus;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

/// <summary>
/// The fair's screens run for hours unattended: once a screen has settled, its frames make no garbage, whether nobody
/// touches it or the staff stand by a chosen patient.
/// </summary>
public class KioskFrameGarbageTests
{
    /// <summary>Frames counted on each screen, once it has settled.</summary>
    private const int CountedFrames = 60;

    /// <summary>Long enough for any slide, fade and walk to end.</summary>
    private const double Settle = 2;

    [Fact]
    public void EachScreenOfTheKioskTheDemoAndTheMonthlyTitleMakesNoGarbageOnceSettled()
    {
        CVPluginsUtils.InstallFolder = TestScope.TempFolder();
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneExpoLevelSelect);
        game.Wait(Settle);
        AssertNoGarbage(game, "the kiosk's intro, its walkers waiting on the rows below");

        // Play, one player: the trainer walks to the first patient and stands by them.
        game.Press(Key.Space);
        game.Wait(Settle);
        AssertNoGarbage(game, "the choice of players");
        game.Press(Key.Space);
        game.Wait(Settle);
        Assert.Same(scnExpoMenu.instance!.onePlayerScene, scnExpoMenu.instance.currentScene);
        game.Press(Key.RightArrow);
        game.Wait(Settle);
        AssertNoGarbage(game, "the one-player row, the carer standing by the second patient");

        game.Press(Key.Escape);
        game.Wait(Settle);
        game.Press(Key.RightArrow);
        game.Press(Key.Space);
        game.Wait(Settle);
        Assert.Same(scnExpoMenu.instance!.twoPlayerScene, scnExpoMenu.instance.currentScene);
        AssertNoGarbage(game, "the two-player row");

        game.GoTo(GC.SceneDemoLevels);
        game.Wait(Settle);
        AssertNoGarbage(game, "the demo's row");
        game.Press(Key.Space);
        game.Wait(Settle);
        Assert.True(scnDemoLevels.instance!.heartMonitor.visible);
        AssertNoGarbage(game, "the demo's heart monitor");

        game.GoTo(GC.SceneMonthlyLevel);
        game.Wait(Settle);
        game.Press(Key.Space);
        game.Wait(Settle);
        AssertNoGarbage(game, "the monthly title's options");

        // The quit screen, whose survey's stars follow their sliders every frame.
        game.Press(Key.LeftArrow);
        game.Wait(0.2);
        game.Press(Key.Space);
        game.Wait(Settle);
        Assert.Same(SceneLoader.Find<scrWrldMonthlyLevel>()!.mQuitScene, SceneLoader.Find<scrWrldMonthlyLevel>()!.mCurrentScene);
        AssertNoGarbage(game, "the monthly title's quit screen and its survey");
    }

    private static void AssertNoGarbage(TestGame game, string screen)
    {
        long garbage = Garbage.Of(() => game.Step(CountedFrames));
        Assert.True(garbage == 0, $"{CountedFrames} frames of {screen} made {garbage} bytes of garbage.");
    }
}
