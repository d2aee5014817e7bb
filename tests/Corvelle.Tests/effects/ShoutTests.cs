/*
 * Checks that a shout changes the room camera's background colour only for a moment.
 */
using Corvelle.Effects;

namespace Corvelle.Tests;

public class ShoutTests : StageTest
{
    [Fact]
    public void AShoutGivesBackTheColourItFound_EvenWhenAnotherInterruptsIt()
    {
        Play("");
        After(1);
        scrVfxControl.instance!.backgroundDimming = 0.5f;
        Camera camera = Rooms[0].camera;

        scrVfxControl.instance!.ShoutEffect();
        Assert.NotEqual(RoomColors[0], camera.BackgroundColor);
        Game.Wait(0.05);
        // Comes while the first shout may still be colouring the camera, so the colour to restore
        // must not be read from it now.
        scrVfxControl.instance!.ShoutEffect();
        Game.Wait(0.3);

        Assert.Equal(RoomColors[0], camera.BackgroundColor);
    }
}
