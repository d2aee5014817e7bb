namespace Corvelle.Engine.Tests;

public class LiveOutputTests
{
    private const double BufferSeconds = 0.01;

    private readonly Mixer mixer = new();
    private readonly float[] buffer = new float[480 * Mixer.Channels];
    private readonly LiveOutput output;
    private double now = 50;

    public LiveOutputTests() => output = new LiveOutput(mixer, () => now);

    [Fact]
    public void TheClockFollowsASlowAndUnevenDeviceSmoothly()
    {
        const double Slowness = 1.01;
        var random = new Random(1);
        List<double> errors = [];
        double last = 0;
        for (int request = 0; request < 6000; request++)
        {
            double due = request * BufferSeconds * Slowness;
            now = 50 + due + random.NextDouble() * 0.006;
            output.Fill(buffer);
            now = 50 + due + 0.008;
            Assert.True(output.Time >= last);
            last = output.Time;
            errors.Add(last - (due + 0.005) / Slowness);
        }

        Assert.InRange(errors.Skip(300).Max(Math.Abs), 0, 0.001);
    }

    [Fact]
    public void AStallThatIsMadeUpInOneBurstLeavesTheClockOnItsLine()
    {
        const int Stalled = 20;
        double last = 0;
        for (int request = 0; request < 1000; request++)
        {
            bool stalls = request % 200 is > 100 and <= 100 + Stalled;
            now = 50 + (request * BufferSeconds);
            for (int burst = request % 200 == 100 + Stalled + 1 ? Stalled + 1 : stalls ? 0 : 1; burst > 0; burst--)
                output.Fill(buffer);

            Assert.True(output.Time >= last);
            Assert.InRange(output.Time - last, 0, 1.5 * BufferSeconds);
            last = output.Time;
            if (request > 50)
                Assert.Equal(now - 50, last, 0.005);
        }
    }

    [Theory]
    [InlineData(0.002, 1)]
    [InlineData(0.02, 0.1)]
    [InlineData(0.3, 0.1)]
    public void WhenTheDeviceRunsDryAndPlaysOnLateTheClockFollowsIt(double shift, double withinSeconds)
    {
        // A shift within the requests' jitter is followed smoothly. One beyond it is the device playing later for good,
        // and is taken up once the requests have kept to it for a moment: until then the clock is off by all of it, so
        // following it slowly would leave the clock that far off the sound for a second or more. It never steps back: it
        // stands still instead, for no longer than the shift.
        const int Settling = 300, ShiftsAt = 1000;
        const double MeanJitter = 0.001, SmoothStep = 0.00025;
        var random = new Random(2);
        double last = 0, lastNow = 0, stoodStill = 0;
        for (int request = 0; request < ShiftsAt + 1000; request++)
        {
            double late = request >= ShiftsAt ? shift : 0;
            now = 50 + (request * BufferSeconds) + late + (random.NextDouble() * 2 * MeanJitter);
            output.Fill(buffer);
            now += BufferSeconds / 2;
            double heard = output.Time;

            if (request > Settling)
            {
                double step = heard - last - (now - lastNow);
                Assert.True(heard >= last, "the clock stepped back");
                if (Math.Abs(step) > SmoothStep)
                {
                    Assert.True(request >= ShiftsAt && shift > SmoothStep * 10, $"a step off by {step * 1000:F2} ms");
                    stoodStill += now - lastNow - (heard - last);
                }

                if (request < ShiftsAt || (request - ShiftsAt) * BufferSeconds >= withinSeconds)
                    Assert.Equal(now - 50 - late - MeanJitter, heard, 0.001);
            }

            (last, lastNow) = (heard, now);
        }

        Assert.InRange(stoodStill, 0, shift + 0.002);
    }

    [Theory]
    [InlineData(0.015)]
    [InlineData(0.07)]
    public void AfterTheStreamRanDryAgainAndAgainTheClockKeepsToTheDeviceOnceItPlaysOn(double lostEachTime)
    {
        // A machine too busy to feed the device can leave it dry every few requests from the start, each time making it
        // play later for good; then it plays on steadily. The clock neither runs on at the pace of the drying nor waits
        // long before it takes up a shift it cannot follow smoothly.
        const int DryEvery = 10, DryUntil = 100, Settled = DryUntil + 50, Caught = DryUntil + 500;
        double late = 0;
        for (int request = 0; request < Caught + 100; request++)
        {
            if (request < DryUntil && request % DryEvery == DryEvery - 1)
                late += lostEachTime;

            now = 50 + (request * BufferSeconds) + late;
            output.Fill(buffer);
            now += BufferSeconds / 2;
            if (request >= Settled)
                Assert.Equal(now - 50 - late, output.Time, request >= Caught ? 0.001 : 0.015);
        }
    }

    [Theory]
    [InlineData(0.0035, 0.0)]
    [InlineData(0.0, 0.0001)]
    public void AnUnbufferedDeviceThatPacesItselfBySleepingIsFollowedClosely(double lateOnce, double slowerBy)
    {
        // A driver that takes its samples as it asks, and sleeps a buffer's length between requests, wakes a little late
        // each time and never makes it up: it runs slow, by an amount that wanders with the machine's load. Here it wakes
        // once 3.5 ms late and keeps to it, or runs a hundredth slower for half a second, as the disk driver did on a busy
        // machine. The clock, read just before each request, stays within half a millisecond of where the device is,
        // but for the fifth of a second that it takes to come up to a late wake-up.
        const double Period = 0.01007, Overshoot = 0.0001;
        const int Settling = 300, ChangesAt = 1000, SwingRequests = 50, CatchUp = 20;
        output.IsUnbuffered = true;
        var random = new Random(3);
        double largest = 0;
        for (int request = 0; request < 2000; request++)
        {
            bool swings = request is >= ChangesAt and < ChangesAt + SwingRequests;
            now += Period + (random.NextDouble() * Overshoot) + (swings ? slowerBy : 0) + (request == ChangesAt ? lateOnce : 0);
            double error = output.Time - (request * BufferSeconds);
            output.Fill(buffer);
            bool catchesUp = lateOnce > 0 && request is >= ChangesAt and < ChangesAt + CatchUp;
            if (request >= Settling && !catchesUp)
                largest = Math.Max(largest, Math.Abs(error));
        }

        Assert.InRange(largest, 0, 0.0005);
    }

    [Fact]
    public void TheClockAndTheVoicesGoOnWhileTheDeviceIsAway()
    {
        var voice = new Voice(Signals.Constant(Mixer.SampleRate * 2), mixer);
        voice.Play();
        foreach (bool hasDevice in (bool[])[false, true, false, true])
        {
            for (int request = 0; request < 100; request++, now += BufferSeconds)
            {
                if (hasDevice)
                    output.Fill(buffer);
                output.KeepUp();
                Assert.Equal(now - 50, output.Time, 0.025);
            }
        }

        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void WithALatencyTheClockTellsWhatIsHeardAndWaitsRatherThanSteppingBack()
    {
        const double Latency = 0.0075;
        double last = 0;
        for (int request = 0; request < 400; request++, now += BufferSeconds)
        {
            output.Latency = request < 200 ? 0 : Latency;
            output.Fill(buffer);
            double heard = output.Time;
            Assert.True(heard >= last, "the clock stepped back");
            last = heard;
            if (request is > 100 and < 200 or > 210)
            {
                Assert.Equal(now - 50 - output.Latency, heard, 0.001);
                Assert.Equal(heard - BufferSeconds, output.TimeAt(now - BufferSeconds), 0.001);
            }
        }
    }

    [Fact]
    public void TheClockStandsStillInAPauseAndThenAgreesWithTheSamples()
    {
        Play(100);
        double before = output.Time;
        mixer.Paused = true;
        Play(70);
        Assert.Equal(before, output.Time);

        mixer.Paused = false;
        Play(30);
        Assert.Equal(1.3, output.Time, 1e-6);

        void Play(int buffers)
        {
            for (; buffers > 0; buffers--, now += BufferSeconds)
                output.Fill(buffer);
        }
    }
}
