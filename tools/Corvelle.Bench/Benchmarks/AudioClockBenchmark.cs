using System.Diagnostics;
using Corvelle.Engine.Backends;

namespace Corvelle.Bench;

/// <summary>Reads the audio clock while SDL's disk driver, which paces itself by sleeping, plays the mixer.</summary>
internal sealed class AudioClockBenchmark : IBenchmark
{
    private const double SettlingSeconds = 3;
    private const double MeasuredSeconds = 5;
    private const string Name = "Audio clock on the disk driver";

    public IEnumerable<Figure> Measure()
    {
        string recording = Path.GetTempFileName();
        SDL.SDL3.SDL_SetHint("SDL_AUDIO_DRIVER", "disk");
        SDL.SDL3.SDL_SetHint("SDL_AUDIO_DISK_OUTPUT_FILE", recording);
        SDL.SDL3.SDL_SetHint("SDL_LOGGING", "*=quiet");
        using var output = new SdlAudioOutput(Mixer.Main);
        List<Reading> readings = Read(output);
        File.Delete(recording);
        if (output.DeviceBufferFrames == 0)
            throw new InvalidOperationException("The disk driver did not open.");

        int stepsBack = readings.Zip(readings.Skip(1)).Count(pair => pair.Second.Audio < pair.First.Audio);
        readings.RemoveAll(reading => reading.Real < SettlingSeconds);
        double behind = (double)Mixer.Main.ClockFrames / Mixer.SampleRate - output.Time;
        yield return new Figure($"{Name}: buffer", output.DeviceBufferFrames, "frames", AtMost: 512);
        yield return new Figure($"{Name}: steps back", stepsBack, "", AtMost: 0);
        yield return new Figure($"{Name}: off a line (99 %)", OffALine(readings, reading => reading.Audio), "ms", AtMost: 1);

        // On a busy machine the driver itself strays from the line, and a clock that must not drift has to follow it.
        List<Reading> requests = [.. readings.DistinctBy(reading => reading.Mixed).Skip(1)];
        yield return new Figure($"{Name}: the driver itself (99 %)", OffALine(requests, reading => reading.Mixed), "ms");
        yield return new Figure($"{Name}: behind the mixer", behind * 1000, "ms");
    }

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
        List<(double X, double Y)> points = readings.ConvertAll(reading => (reading.Real, clock(reading)));
        (double x, double y) = (points.Average(point => point.X), points.Average(point => point.Y));
        double slope = points.Sum(point => (point.X - x) * (point.Y - y)) / points.Sum(point => (point.X - x) * (point.X - x));
        return 1000 * points.Select(point => Math.Abs(point.Y - y - slope * (point.X - x)))
            .Order().ElementAt(points.Count * 99 / 100);
    }

    private readonly record struct Reading(double Real, double Audio, double Mixed);
}
