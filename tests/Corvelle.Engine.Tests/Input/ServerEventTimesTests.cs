using Corvelle.Engine.Backends;

namespace Corvelle.Engine.Tests.Input;

/// <summary>
/// The server's millisecond times of input events against when the reading thread got them: a thread among ordinary work
/// on a busy machine reads some events many milliseconds after they came.
/// </summary>
public class ServerEventTimesTests
{
    private const double Tolerance = 0.001;

    private const double Exact = 1e-9;

    /// <summary>How far before its reading an event may be stamped with nothing yet learnt of the server's clock.</summary>
    private const double NothingToLearnFrom = 0.00025;

    /// <summary>Where the server's clock stood at the host's time 0, in seconds.</summary>
    private const double ServerAtZero = 3_600;

    private readonly ServerEventTimes times = new();

    [Theory]
    [InlineData(0)]
    [InlineData(30e-6)] // the server's clock runs 30 parts in a million fast
    [InlineData(-30e-6)] // or as much slow
    public void EventsReadLateAreStampedWhenTheyCame(double serverFaster)
    {
        var random = new Random(7);
        double came = 10;
        var readsOff = new List<double>();
        var stampsOff = new List<double>();
        for (int index = 0; index < 2_000; index++)
        {
            came += 0.05 + random.NextDouble() * 2;
            // Most reads follow within a tenth of a millisecond; one in four waits up to 20 ms behind other work.
            double wait = random.Next(4) == 0 ? random.NextDouble() * 0.02 : 0.00005 + random.NextDouble() * 0.0001;
            double read = came + wait;
            double stamp = times.Stamp(ServerTime(came, serverFaster), read);

            Assert.True(stamp <= read, $"event {index} stamped {stamp - read:0.######} s after it was read");
            if (index >= 20)
            {
                readsOff.Add(wait);
                stampsOff.Add(Math.Abs(stamp - came));
            }
        }

        Assert.True(Percentile(readsOff, 0.99) > 0.01, "the reads should often be late");
        Assert.InRange(Percentile(stampsOff, 0.99), 0, Tolerance);
        Assert.InRange(stampsOff.Max(), 0, 2 * Tolerance);
    }

    [Fact]
    public void TheFirstEventAndOnesWithoutATimeStayByTheirReadings()
    {
        Assert.InRange(times.Stamp(ServerTime(10), 10.004), 10.004 - NothingToLearnFrom, 10.004);
        times.Stamp(ServerTime(10.5), 10.50005);
        Assert.Equal(11.02, times.Stamp(0, 11.02), Exact);
    }

    [Fact]
    public void TheServerClockGoingRoundItsThirtyTwoBitsChangesNothing()
    {
        // 49.7 days of milliseconds: the count goes round a moment after this event.
        uint beforeRound = uint.MaxValue - 40;
        times.Stamp(beforeRound, 100.00005);
        double stamp = times.Stamp(unchecked(beforeRound + 100), 100.108);
        Assert.InRange(stamp, 100.1, 100.1 + Tolerance);
    }

    [Fact]
    public void AServerStartedAnewIsLearntAgainWithoutStampingEventsEarly()
    {
        times.Stamp(ServerTime(20), 20.00005);
        times.Stamp(ServerTime(21), 21.00005);

        // A new server counts from near nothing; its first event keeps its reading, and the next ones its times.
        Assert.InRange(times.Stamp(500, 22.003), 22.003 - NothingToLearnFrom, 22.003);
        Assert.InRange(times.Stamp(1_500, 23.008), 23.003 - Tolerance, 23.003 + Tolerance);
    }

    private static double Percentile(List<double> values, double share) =>
        values.Order().ElementAt((int)(share * (values.Count - 1)));

    private static uint ServerTime(double hostSeconds, double serverFaster = 0) =>
        (uint)Math.Floor((ServerAtZero + hostSeconds * (1 + serverFaster)) * 1000);
}
