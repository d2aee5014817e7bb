/*
 * Steps a host whose next frame of sound may be mixed before the frame runs, and checks that the
 * early mix replaces that frame's own and leaves every clock where a plain step would.
 */
namespace Corvelle.Engine.Tests;

public class MixAheadTests
{
    private readonly SteppedHost host = SteppedHost.Start();

    [Fact]
    public void AFrameWhoseSoundWasMixedAheadRunsLikeAnyOther()
    {
        host.Step();
        int mixed = 0;
        host.Sound.Rendered += samples => mixed += samples.Length;
        (double real, double audio, double time) = (host.RealTime, host.AudioTime, Clock.Time);

        host.MixNextFrameAhead();
        int mixedAhead = mixed;
        host.MixNextFrameAhead();
        host.Step();

        Assert.True(mixedAhead > 0);
        // Neither the second request nor the step rendered anything more: the count still equals
        // the first mix, which the step used up.
        Assert.Equal(mixedAhead, mixed);
        Assert.Equal(real + host.FrameSeconds, host.RealTime, 9);
        Assert.Equal(audio + host.FrameSeconds, host.AudioTime, 9);
        Assert.Equal(time + host.FrameSeconds, Clock.Time, 9);

        // The frame after it mixes at its own start again.
        host.Step();
        Assert.Equal(2 * mixedAhead, mixed);
        Assert.Equal(audio + 2 * host.FrameSeconds, host.AudioTime, 9);
    }

    [Fact]
    public void AFrameOfAnotherLengthCannotFollowAMixAhead()
    {
        host.MixNextFrameAhead();
        Assert.Throws<InvalidOperationException>(() => host.StepBy(host.FrameSeconds * 2));
    }
}
