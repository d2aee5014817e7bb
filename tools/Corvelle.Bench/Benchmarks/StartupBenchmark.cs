using System.Diagnostics;

namespace Corvelle.Bench;

/// <summary>
/// How long a player waits from starting the game to its first picture, on a fresh data folder, against a bare window made
/// with the same libraries: what the game adds of its own.
/// </summary>
internal sealed class StartupBenchmark : IBenchmark
{
    private const int Starts = 5;
    private const string Game = "Corvelle";
    private const string BareWindow = "Corvelle.BareWindow";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public IEnumerable<Figure> Measure()
    {
        var game = new List<double>();
        var bare = new List<double>();
        // The two take turns, so that the machine's other work weighs on both alike.
        for (int start = 0; start < Starts; start++)
        {
            game.Add(FirstFrameSeconds(Game));
            bare.Add(FirstFrameSeconds(BareWindow));
        }

        game.Sort();
        bare.Sort();
        yield return new Figure("From starting the program to its first frame (median)", game[Starts / 2], "s", AtMost: 1.5);
        yield return new Figure("From starting the program to its first frame (slowest)", game[^1], "s");
        yield return new Figure("A bare SDL and OpenGL window: to its first frame (median)", bare[Starts / 2], "s");
        yield return new Figure("From starting to the first frame / a bare window's", game[Starts / 2] / bare[Starts / 2], "times");
    }

    /// <summary>Starts a program off screen and waits for its line about the first frame.</summary>
    private static double FirstFrameSeconds(string program)
    {
        string data = Directory.CreateTempSubdirectory("corvelle-bench").FullName;
        var info = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, program)) { RedirectStandardError = true };
        info.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        info.Environment["XDG_DATA_HOME"] = data;
        long start = Stopwatch.GetTimestamp();
        using var process = Process.Start(info)!;
        try
        {
            while (process.StandardError.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult() is { } line)
            {
                if (line.Contains("first frame", StringComparison.Ordinal))
                    return Stopwatch.GetElapsedTime(start).TotalSeconds;
            }

            throw new InvalidOperationException($"{program} ended before it showed a frame.");
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
            Directory.Delete(data, recursive: true);
        }
    }
}
