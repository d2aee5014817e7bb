using System.Diagnostics;
using Corvelle.Engine.Backends;

namespace Corvelle.Bench;

/// <summary>Reads the audio clock while SDL's disk driver, which paces itself by sleeping, plays the mixer in real time.</summary>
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
        List<(double Real, double Audio)> readings = Read(output);
        File.Delete(recording);
        if (output.DeviceBufferFrames == 0)
            throw new InvalidOperationException("The disk driver did not open.");

        int stepsBack = readings.Zip(readings.Skip(1)).Count(pair => pair.Second.Audio < pair.First.Audio);
        double[] errors = [.. DistancesFromLine(readings.FindAll(reading => reading.Real > SettlingSeconds)).Order()];
        double behind = (double)Mixer.Main.ClockFrames / Mixer.SampleRate - output.Time;
        yield return new Figure($"{Name}: buffer", output.DeviceBufferFrames, "frames", AtMost: 512);
        yield return new Figure($"{Name}: steps back", stepsBack, "", AtMost: 0);
        yield return new Figure($"{Name}: off a line (99 %)", errors[errors.Length * 99 / 100] * 1000, "ms", AtMost: 1);
        yield return new Figure($"{Name}: behind the mixer", behind * 1000, "ms");
    }

    private static List<(double Real, double Audio)> Read(SdlAudioOutput output)
    {
        const double Interrupted = 0.0001;
        List<(double, double)> readings = [];
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < SettlingSeconds + MeasuredSeconds; Thread.Sleep(1))
        {
            output.Update();
            (double before, double audio) = (watch.Elapsed.TotalSeconds, output.Time);
            if (watch.Elapsed.TotalSeconds - before < Interrupted)
                readings.Add((before, audio));
        }

        return readings;
    }

    private static IEnumerable<double> DistancesFromLine(List<(double X, double Y)> points)
    {
        (double x, double y) = (points.Average(point => point.X), points.Average(point => point.Y));
        double slope = points.Sum(point => (point.X - x) * (point.Y - y)) / points.Sum(point => (point.X - x) * (point.X - x));
        return points.Select(point => Math.Abs(point.Y - y - slope * (point.X - x)));
    }
}
