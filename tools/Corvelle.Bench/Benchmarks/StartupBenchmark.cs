using System.Diagnostics;

namespace Corvelle.Bench;

/// <summary>How long a player waits from starting the game to its first picture, on a fresh data folder.</summary>
internal sealed class StartupBenchmark : IBenchmark
{
    private const int Starts = 5;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public IEnumerable<Figure> Measure()
    {
        var times = new List<double>();
        for (int start = 0; start < Starts; start++)
            times.Add(FirstFrameSeconds());
        times.Sort();
        yield return new Figure("From starting the program to its first frame (median)", times[Starts / 2], "s", AtMost: 1.5);
        yield return new Figure("From starting the program to its first frame (slowest)", times[^1], "s");
    }

    /// <summary>Starts the game off screen and waits for its log line about the first frame.</summary>
    private static double FirstFrameSeconds()
    {
        string data = Directory.CreateTempSubdirectory("corvelle-bench").FullName;
        var info = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Corvelle")) { RedirectStandardError = true };
        info.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        info.Environment["XDG_DATA_HOME"] = data;
        long start = Stopwatch.GetTimestamp();
        using var game = Process.Start(info)!;
        try
        {
            while (game.StandardError.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult() is { } line)
            {
                if (line.Contains("first frame", StringComparison.Ordinal))
                    return Stopwatch.GetElapsedTime(start).TotalSeconds;
            }

            throw new InvalidOperationException("The game ended before it showed a frame.");
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
            Directory.Delete(data, recursive: true);
        }
    }
}
