/*
 * Exercises the full-screen overlay that the effects controller keeps over a camera or room:
 * fades, flashes and strobes. Each test plays an empty level, takes the overlay, calls the effect
 * directly and reads the overlay's colour once game time has moved on.
 */
using Corvelle.Effects;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Tests;

public class OverlayTests : StageTest
{
    private static scrVfxControl Vfx => scrVfxControl.instance!;

    [Fact]
    public void AFadeOutDarkensTheScreenAndAFadeInBringsItBack()
    {
        Play("");
        After(1);
        scrQuad overlay = Vfx.GetRoomOverlay(scrVfxControl.TopCameraIndex);

        Vfx.FadeOut(1);
        // A tenth of a second more than the fade lasts, so the colour read next is the final one.
        Game.Wait(1.1);
        Assert.Equal(Color.Black, overlay.sprite.Color);

        Vfx.FadeIn(1);
        Game.Wait(1.1);
        Assert.Equal(Color.Black.WithAlpha(0), overlay.sprite.Color);
    }

    [Fact]
    public void AFlashAtFullIntensityStartsJustShortOfWhite()
    {
        Play("");
        After(1);
        scrQuad overlay = Vfx.GetRoomOverlay(0);

        Vfx.Flash(0, 0.5f, 1);
        // No time has passed since the call, so the flash has to set its starting colour itself,
        // not on a later frame.
        Assert.Equal(new Color(0.95f, 0.95f, 0.95f, 0.95f), overlay.sprite.Color);
        Game.Wait(0.6);
        Assert.Equal(0, overlay.sprite.Color.A);
    }

    [Fact]
    public void AStrobeCountsFromTheStartOfTheBarItWasCalledIn_AndAMomentAlreadyPastShowsNothing()
    {
        Play("");
        After(3);
        scrQuad overlay = Vfx.GetRoomOverlay(0);

        // Called with the bar half gone: its first crotchet is behind us, the ninth is the next bar's first beat.
        Vfx.Strobe(0, startTimeInCrotchets: 0, PeriodInCrotchets: 1, repeats: 1);
        Vfx.Strobe(0, startTimeInCrotchets: 8, PeriodInCrotchets: 1, repeats: 4, lightPercent: 25);
        Game.Step(2);
        Assert.Equal(0, overlay.sprite.Color.A);

        (double Beat, bool Dark)[] moments =
            [(1.1, false), (1.5, true), (2.1, false), (2.5, true), (3.1, false), (4.5, true), (5.1, false), (5.5, false)];
        foreach ((double beat, bool dark) in moments)
        {
            // With 25 percent light, each one-beat period is clear for its first quarter and dark
            // after it: clear at 1.1, dark at 1.5. Four repeats from beat 1 end at beat 5, so 5.5
            // stays clear.
            Game.At(3, beat, CVCalibration.calibration_v);
            Assert.True(overlay.sprite.Color.A == (dark ? 1 : 0), $"At beat {beat} of the next bar the overlay is {overlay.sprite.Color}.");
        }
    }
}
