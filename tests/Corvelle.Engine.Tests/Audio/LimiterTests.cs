/*
 * Renders voices through a mixer with a limiter and checks the samples: loud sums stay under the
 * ceiling, quiet ones pass untouched, and the gain recovers gradually after a peak. The mixer
 * field is new for each test case, and voices are scheduled on it before samples are taken.
 */
using static Corvelle.Engine.Tests.Signals;

namespace Corvelle.Engine.Tests;

public class LimiterTests
{
    private const double Frame = 1.0 / Mixer.SampleRate;

    private readonly Mixer mixer = new() { Limiter = new Limiter() };

    [Theory]
    [InlineData(1.2f)]
    [InlineData(8f)]
    [InlineData(100f)]
    public void NoSumOfLoudVoicesGetsPastTheCeiling(float volume)
    {
        var random = new Random(7);
        for (int i = 0; i < 40; i++)
            new Voice(Sine(60 + (i * 97)), mixer) { Volume = volume, Pan = (float)random.NextDouble() - 0.5f }.PlayAt(i * 0.011);
        // A constant -1 starts at full level, adding a sudden negative step to the sines.
        new Voice(Constant(4800, -1), mixer) { Volume = volume }.PlayAt(0.3);

        float[] stereo = new float[Mixer.SampleRate * Mixer.Channels];
        mixer.Render(stereo);
        // This proves that the input was loud; otherwise the ceiling check could pass with nothing
        // to limit.
        Assert.True(mixer.Limiter!.LoudestInput > volume, $"the input peaked at {mixer.Limiter.LoudestInput}");
        Assert.All(stereo, sample => Assert.InRange(sample, -Limiter.DefaultCeiling, Limiter.DefaultCeiling));
        Assert.True(Rms(stereo[Mixer.SampleRate..]) > 0.2, "the limiter does more than silence the mix");
    }

    [Fact]
    public void AQuietMixPassesUnchangedAndOnTheSampleItWasScheduledFor()
    {
        var plain = new Mixer();
        foreach (Mixer each in (Mixer[])[plain, mixer])
        {
            new Voice(Sine(440), each) { Volume = 0.5f }.PlayAt(1000 * Frame);
            new Voice(Ramp(50), each) { Volume = 0.005f }.PlayAt(5000 * Frame);
        }

        float[] limited = mixer.Take(10_000);
        Assert.Equal(plain.Take(10_000), limited);
        // The sine starts at sample 1000 with the value 0, so the first sound is at 1001. Any
        // delay added by the limiter would move it.
        Assert.Equal(1001, Array.FindIndex(limited, sample => sample != 0));
    }

    [Fact]
    public void TheGainIsDownBeforeAPeakArrivesAndComesBackSlowlyAfterIt()
    {
        new Voice(Sine(200), mixer) { Volume = 0.5f, Loop = true }.Play();
        new Voice(Constant(48, 3), mixer).PlayAt(0.5);
        float[] samples = mixer.Take(72_000);
        int peak = (int)(0.5 * Mixer.SampleRate);
        double Level(int from, int to) => samples[from..to].Max(Math.Abs);

        Assert.InRange(samples[peak..(peak + 48)].Max(Math.Abs), 0.9, Limiter.DefaultCeiling);
        Assert.True(Level(peak - 40, peak) < 0.5 * 0.99, "the gain falls before the peak");
        // The gain must not fall too early: up to 1200 samples before the peak the sine still has
        // its full 0.5.
        Assert.InRange(Level(peak - 2400, peak - 1200), 0.49, 0.5);
        // Between 2400 and 4800 samples after the peak the gain is still partly down; by 36,000 it
        // has returned.
        Assert.InRange(Level(peak + 2400, peak + 4800), 0.2, 0.49);
        Assert.InRange(Level(peak + 36_000, peak + 38_000), 0.49, 0.5);
    }

    [Fact]
    public void LimitingAllocatesNothing()
    {
        float[] buffer = new float[200_000];
        new Voice(Sine(300), mixer) { Loop = true, Volume = 5 }.Play();
        // The first render keeps one-time allocations out of the measured one. The looping voice
        // at volume 5 keeps the limiter at work in both.
        mixer.Render(buffer);
        Assert.Equal(0, Garbage.Of(() => mixer.Render(buffer)));
    }
}
