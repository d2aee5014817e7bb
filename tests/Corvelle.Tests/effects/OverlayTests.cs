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
        Assert.Equal(new Color(0.95f, 0.95f, 0.95f, 0.95f), overlay.sprite.Color);
        Game.Wait(0.6);
        Assert.Equal(0, overlay.sprite.Color.A);
    }
}
