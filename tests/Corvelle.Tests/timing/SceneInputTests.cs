/*
 * Checks which input devices act as game controls in a given scene. Each test brings a scene up
 * and then reads four static flags through Roles, which returns them as one tuple so that a single
 * comparison covers them. The flags belong to the input types, not to the scene, so they have to
 * change as scenes and the pause menu come and go.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Tests.Menus;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Timing;

/// <summary>What a pad's buttons, the mouse and the fingers are depends on the scene that is up.</summary>
public class SceneInputTests
{
    private const string Beats = """{ "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0, "tick": 1 }""";

    /// <summary>The pad's presses hit, its cancel pauses, the mouse presses, the fingers are hidden.</summary>
    private static (bool Hits, bool Pauses, bool Mouse, bool FingersHidden) Roles() => (
        CVInputType_Joystick.gameplay,
        CVInputType_Joystick.gameplayCancel,
        CVInputType_Keyboard.mouseButtonsAvailable,
        CVInputType_Touch.blocked);

    [Theory]
    [InlineData(GC.SceneMainMenu, false, false)]
    [InlineData(GC.SceneCalibration, true, true)]
    [InlineData(GC.SceneCorvelleWeightlifter, true, false)]
    public void OutsideALevelOnlyCalibratingAndLiftingMakeAPadHit(string scene, bool hits, bool pauses)
    {
        TestGame game = TestGame.Start();
        game.GoTo(scene);
        game.Wait(0.1);

        // The last two values are the same for the three scenes: the mouse doesn't press and
        // fingers aren't hidden.
        Assert.Equal((hits, pauses, false, false), Roles());
    }

    [Fact]
    public void OnTheCalibrationsInputPageTheMousePresses()
    {
        TestGame game = TestGame.Start();
        CalibrationTests.OpenInputPage(game);

        Assert.Equal((true, true, true, false), Roles());
    }

    [Fact]
    public void InALevelThePadHitsAndTheMousePressesUntilThePauseMenuIsUp()
    {
        TestGame game = TestGame.Play(Beats);
        Assert.Equal((true, true, true, false), Roles());

        game.Press(Key.Escape);
        // Waits for both the pause and the menu itself before reading, as the roles are reversed
        // once the menu is up.
        game.Until(() => game.Scene.paused && game.Scene.pauseMenu.showing, within: 2);
        Assert.Equal((false, false, false, true), Roles());
    }
}
