using Corvelle.Core;
using Corvelle.Effects;

namespace Corvelle.Tests;

/// <summary>Window sizes on the stepped host's display of 1920 by 1080, which offers four whole scales and then its own size.</summary>
public class WindowSizeTests
{
    [Theory]
    [InlineData(0, 2, 704, 396)]
    [InlineData(4, 5, 1760, 990)]
    [InlineData(5, 6, 1920, 1080)]
    [InlineData(6, 2, 704, 396)]
    public void CyclingStepsThroughTheScalesAndWrapsPastTheLargest(int stored, int next, int width, int height)
    {
        TestGame.Start();
        Persistence.SetResolutionScale(stored);

        Assert.Equal(next, scrVfxControl.CycleWindowResolutions());

        Assert.Equal((next, width, height), (Persistence.GetResolutionScale(), Screen.Width, Screen.Height));
    }
}
