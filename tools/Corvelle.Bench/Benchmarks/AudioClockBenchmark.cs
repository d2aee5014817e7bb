using System.Diagnostics;
using Corvelle.Engine.Backends;

namespace Corvelle.Bench;

/// <summary>Reads the audio clock while SDL's disk driver, which paces itself by sleeping, plays the mixer.</summary>
internal sealed class AudioClockBenchmark : IBenchmark
{
    // By the time a level starts, the clock has run through the start-up and the menus; the figures are taken after that.
    private const double SettlingSeconds = 30;
    private const int MeasuredSeconds = 5;
    private const string Name = "Audio clock on the disk driver";

    public IEnumerable<Figure> Measure()
    {
        // The samples go nowhere: the figure is about the clock, and a real file would let the disk's stalls into it.
        SDL.SDL3.SDL_SetHint("SDL_AUDIO_DRIVER", "disk");
        SDL.SDL3.SDL_SetHint("SDL_AUDIO_DISK_OUTPUT_FILE", OperatingSystem.IsWindows() ? "NUL" : "/dev/null");
        SDL.SDL3.SDL_SetHint("SDL_LOGGING", "*=quiet");
        foreach (Figure figure in MeasureOnce(Name))
            yield return figure;

        using (new BusyCores())
        {
            foreach (Figure figure in MeasureOnce($"{Name}, every core busy"))
                yield return figure;
        }
    }

    private static IEnumerable<Figure> MeasureOnce(string name)
    {
        using var output = new SdlAudioOutput(Mixer.Main);
        List<Reading> readings = Read(output);
        if (output.DeviceBufferFrames == 0)
            throw new InvalidOperationException("The disk driver did not open.");

        int stepsBack = readings.Zip(readings.Skip(1)).Count(pair => pair.Second.Audio < pair.First.Audio);
        readings.RemoveAll(reading => reading.Real < SettlingSeconds);
        yield return new Figure($"{name}: buffer", output.DeviceBufferFrames, "frames", AtMost: 512);
        yield return new Figure($"{name}: steps back", stepsBack, "", AtMost: 0);
        yield return new Figure($"{name}: off a line (99 %)", OffALine(readings, reading => reading.Audio), "ms", AtMost: 1);
        yield return new Figure($"{name}: off a line each second (99 %)", OffLinesOfASecond(readings), "ms", AtMost: 1);

        // A driver that paces itself by sleeping strays from the line by itself; the clock keeps to a line through that wander.
        List<Reading> requests = [.. readings.DistinctBy(reading => reading.Mixed).Skip(1)];
        yield return new Figure($"{name}: the driver itself (99 %)", OffALine(requests, reading => reading.Mixed), "ms");
        yield return new Figure($"{name}: behind the mixer, first second", BehindTheMixer(readings.Take(readings.Count / MeasuredSeconds)), "ms");
        yield return new Figure($"{name}: behind the mixer, last second", BehindTheMixer(readings.TakeLast(readings.Count / MeasuredSeconds)), "ms");
    }

    /// <summary>How far, on average, the clock is behind the samples that the mixer has made.</summary>
    private static double BehindTheMixer(IEnumerable<Reading> readings) => 1000 * readings.Average(reading => reading.Mixed - reading.Audio);

    private static List<Reading> Read(SdlAudioOutput output)
    {
        const double Interrupted = 0.0001;
        List<Reading> readings = [];
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < SettlingSeconds + MeasuredSeconds; Thread.Sleep(1))
        {
            output.Update();
            (double before, double audio) = (watch.Elapsed.TotalSeconds, output.Time);
            if (watch.Elapsed.TotalSeconds - before < Interrupted)
                readings.Add(new Reading(before, audio, (double)Mixer.Main.ClockFrames / Mixer.SampleRate));
        }

        return readings;
    }

    /// <summary>The 99th percentile of the distance from the best straight line, in milliseconds.</summary>
    private static double OffALine(List<Reading> readings, Func<Reading, double> clock)
    {
        (double x, double y, double slope) = Line(readings, clock);
        return 1000 * readings.Select(reading => Math.Abs(clock(reading) - y - slope * (reading.Real - x)))
            .Order().ElementAt(readings.Count * 99 / 100);
    }

    /// <summary>The 99th percentile of the distances from a line fitted to each second of readings, in milliseconds.</summary>
    private static double OffLinesOfASecond(List<Reading> readings)
    {
        List<double> distances = [];
        foreach (var second in readings.GroupBy(reading => Math.Floor(reading.Real)))
        {
            List<Reading> within = [.. second];
            (double x, double y, double slope) = Line(within, reading => reading.Audio);
            distances.AddRange(within.Select(reading => 1000 * Math.Abs(reading.Audio - y - slope * (reading.Real - x))));
        }

        return distances.Order().ElementAt(distances.Count * 99 / 100);
    }

    /// <summary>The least-squares line through the readings, as a point on it and its slope.</summary>
    private static (double X, double Y, double Slope) Line(List<Reading> readings, Func<Reading, double> clock)
    {
        (double x, double y) = (readings.Average(reading => reading.Real), readings.Average(clock));
        double slope = readings.Sum(reading => (reading.Real - x) * (clock(reading) - y))
            / readings.Sum(reading => (reading.Real - x) * (reading.Real - x));
        return (x, y, slope);
    }

    private readonly record struct Reading(double Real, double Audio, double Mixed);

    /// <summary>Keeps every core busy at the ordinary priority, as other programs would, until disposed.</summary>
    private sealed class BusyCores : IDisposable
    {
        private readonly Thread[] spinners;
        private volatile bool stopped;

        public BusyCores()
        {
            spinners = [.. Enumerable.Range(0, Environment.ProcessorCount).Select(_ => new Thread(Spin) { IsBackground = true })];
            foreach (Thread spinner in spinners)
                spinner.Start();
        }

        public void Dispose()
        {
            stopped = true;
            foreach (Thread spinner in spinners)
                spinner.Join();
        }

        private void Spin()
        {
            while (!stopped)
                Thread.SpinWait(1000);
        }
    }
}
