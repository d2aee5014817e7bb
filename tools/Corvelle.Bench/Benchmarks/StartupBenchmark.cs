using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvelle.Bench;

/// <summary>
/// How long a player waits from starting the game to its first picture, on a fresh data folder, against a bare window made
/// with the same libraries: what the game adds of its own. A player's later starts are timed too, in the data folder that the
/// first one left, where the game keeps what it learnt about its own start.
/// </summary>
internal sealed partial class StartupBenchmark : IBenchmark
{
    private const int Starts = 5;
    private const string Game = "Corvelle";
    private const string BareWindow = "Corvelle.BareWindow";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private const string FirstStepLine = "Startup: SetDebugMode";
    private const string StepsDoneLine = "CVStartup done!";

    /// <summary>A first start runs on this long after its first frame, as a player's does, before the later start follows it.</summary>
    private static readonly TimeSpan SplashLooked = TimeSpan.FromSeconds(1);

    /// <summary>The published game, which <c>./bench</c> names; without it only the build that <c>./run</c> starts is timed.</summary>
    private static readonly string? PublishedGame = Environment.GetEnvironmentVariable("CORVELLE_PUBLISHED_GAME");

    public IEnumerable<Figure> Measure()
    {
        var builds = new List<(string Name, string Program)> { ("./run's build", InBenchFolder(Game)) };
        if (PublishedGame is { } published && File.Exists(published))
            builds.Add(("the published build", published));

        var first = builds.ToDictionary(build => build.Name, _ => new List<Start>());
        var later = builds.ToDictionary(build => build.Name, _ => new List<Start>());
        var bare = new List<Start>();
        // They take turns, so that the machine's other work weighs on all alike.
        for (int start = 0; start < Starts; start++)
        {
            foreach ((string name, string program) in builds)
            {
                string data = Directory.CreateTempSubdirectory("corvelle-bench").FullName;
                try
                {
                    first[name].Add(FirstFrameSeconds(program, data, SplashLooked));
                    later[name].Add(FirstFrameSeconds(program, data));
                }
                finally
                {
                    Directory.Delete(data, recursive: true);
                }
            }

            bare.Add(FirstFrameSeconds(InBenchFolder(BareWindow)));
        }

        double bareMedian = Median(bare);
        yield return new Figure("A bare SDL and OpenGL window: to its first frame (median)", bareMedian, "s", Note: Compiled(bare));
        foreach ((string name, _) in builds)
        {
            yield return new Figure(
                $"{name}, from starting to its first frame (median)", Median(first[name]), "s", Note: Compiled(first[name]));
            yield return new Figure(
                $"{name}, from starting to its first frame (slowest)", first[name].Max(start => start.Seconds), "s",
                Note: Compiled(first[name]));
            yield return new Figure(
                $"{name}, first start / a bare window's", Median(first[name]) / bareMedian, "times", AtMost: 2,
                Note: Compiled(first[name]));
            yield return new Figure(
                $"{name}, a later start (the first one's data folder) / a bare window's", Median(later[name]) / bareMedian,
                "times", AtMost: 2, Note: Compiled(later[name]));
            foreach ((string which, List<Start> starts) in new[] { ("a first", first[name]), ("a later", later[name]) })
            {
                yield return new Figure(
                    $"{name}, of {which} start: the start-up's own steps, from its first line to its last (median)",
                    MedianSteps(starts) * 1000, "ms", Note: Compiled(starts));
                yield return new Figure(
                    $"{name}, of {which} start: its first frame, from the frame's start (the splash made in it) to its "
                    + "showing (median)",
                    MedianFrame(starts), "ms", Note: string.Join("; ", new[] { WaitedForGraphics(starts), Compiled(starts) }.Where(part => part != "")));
            }
        }
    }

    private static string InBenchFolder(string program) => Path.Combine(AppContext.BaseDirectory, program);

    private static double Median(List<Start> starts) => starts.Select(start => start.Seconds).Order().ElementAt(starts.Count / 2);

    private static double MedianSteps(List<Start> starts) =>
        starts.Select(start => start.StepsSeconds ?? double.NaN).Order().ElementAt(starts.Count / 2);

    private static double MedianFrame(List<Start> starts) =>
        starts.Select(start => start.FrameMilliseconds ?? double.NaN).Order().ElementAt(starts.Count / 2);

    /// <summary>How long the first frames waited for the graphics prepared on another thread, as the game's line says.</summary>
    private static string WaitedForGraphics(List<Start> starts)
    {
        List<double> waits =
            [.. starts.Where(start => start.WaitedMilliseconds is not null).Select(start => start.WaitedMilliseconds!.Value).Order()];
        return waits.Count == 0 ? "" : $"{waits[waits.Count / 2]:0.0} ms of it waiting for the graphics warm-up (median)";
    }

    /// <summary>What the runtime compiled before the first frame, as the game's line about it says; the goal is none.</summary>
    private static string Compiled(List<Start> starts)
    {
        List<int> counts = [.. starts.Where(start => start.Compiled is not null).Select(start => start.Compiled!.Value).Order()];
        return counts.Count == 0 ? "" : $"{counts[counts.Count / 2]} methods compiled before it on all threads (median; goal none)";
    }

    /// <summary>Starts a program off screen on a fresh data folder and waits for its line about the first frame.</summary>
    private static Start FirstFrameSeconds(string program)
    {
        string data = Directory.CreateTempSubdirectory("corvelle-bench").FullName;
        try
        {
            return FirstFrameSeconds(program, data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Starts a program off screen on this data folder and waits for its line about the first frame.</summary>
    private static Start FirstFrameSeconds(string program, string data, TimeSpan runningOn = default)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardError = true };
        info.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        info.Environment["XDG_DATA_HOME"] = data;
        long start = Stopwatch.GetTimestamp();
        long? stepsBegan = null, stepsEnded = null;
        using var process = Process.Start(info)!;
        try
        {
            while (process.StandardError.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult() is { } line)
            {
                // The game logs each of its start-up's steps as it begins it, and a last line when all are done.
                if (line.Contains(FirstStepLine, StringComparison.Ordinal))
                    stepsBegan ??= Stopwatch.GetTimestamp();
                else if (line.Contains(StepsDoneLine, StringComparison.Ordinal))
                    stepsEnded ??= Stopwatch.GetTimestamp();

                if (line.Contains("first frame", StringComparison.Ordinal))
                {
                    double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
                    Thread.Sleep(runningOn);
                    Match compiled = CompiledInAll().Match(line);
                    Match frame = FrameItself().Match(line);
                    Match waited = WaitedForWarmUp().Match(line);
                    double? steps = stepsBegan is { } began && stepsEnded is { } ended
                        ? Stopwatch.GetElapsedTime(began, ended).TotalSeconds
                        : null;
                    return new Start(
                        seconds, compiled.Success ? int.Parse(compiled.Groups[1].Value) : null, steps,
                        frame.Success ? double.Parse(frame.Groups[1].Value, CultureInfo.InvariantCulture) : null,
                        waited.Success ? double.Parse(waited.Groups[1].Value, CultureInfo.InvariantCulture) : null);
                }
            }

            throw new InvalidOperationException($"{Path.GetFileName(program)} ended before it showed a frame.");
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }

    /// <summary>The game's first-frame line ends with the methods the runtime compiled by then, on every thread.</summary>
    [GeneratedRegex(@"(\d+) in all\)")]
    private static partial Regex CompiledInAll();

    /// <summary>The game's first-frame line also says how long that frame took, from its start to its showing.</summary>
    [GeneratedRegex(@"from its start to its showing: ([\d.]+) ms")]
    private static partial Regex FrameItself();

    [GeneratedRegex(@"([\d.]+) ms of it waiting for the graphics")]
    private static partial Regex WaitedForWarmUp();

    /// <summary>
    /// One start: the seconds to its first frame, the methods compiled by then where the program says, the seconds from the
    /// start-up's first step to its last where the program logs them, and the first frame's own milliseconds, with those it
    /// waited for the graphics prepared on another thread, where it says.
    /// </summary>
    private sealed record Start(
        double Seconds, int? Compiled, double? StepsSeconds = null, double? FrameMilliseconds = null,
        double? WaitedMilliseconds = null);
}
