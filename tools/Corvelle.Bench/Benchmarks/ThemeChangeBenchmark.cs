using System.Diagnostics;
using Corvelle.Core;
using Corvelle.Drive;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.Bench;

/// <summary>
/// A level that moves its room to another place every bar while its row plays on. Frames are timed by the processor time of
/// the game's own thread, so that other work on a busy machine does not count.
/// </summary>
internal sealed class ThemeChangeBenchmark : IBenchmark
{
    private const string Name = "Theme changed each bar in mid-song";

    /// <summary>The heaviest backdrops and every furnished place, one after another.</summary>
    private static readonly CVTheme[] Themes =
    [
        CVTheme.HospitalWard, CVTheme.CoffeeShop, CVTheme.Stadium, CVTheme.Matrix, CVTheme.BackAlley, CVTheme.VirezarodNight,
        CVTheme.Space, CVTheme.FloatingHeart, CVTheme.Kaleidoscope, CVTheme.ProceduralTree, CVTheme.CrossesStraight,
        CVTheme.Skyline, CVTheme.HospitalWardNight, CVTheme.NeonMuseum, CVTheme.AthleteWard, CVTheme.CoffeeShopNight,
        CVTheme.TrainDay, CVTheme.DesertNight, CVTheme.RollerDisco, CVTheme.Airport, CVTheme.Rooftop, CVTheme.Garden,
        CVTheme.DojoTechno, CVTheme.Basement, CVTheme.RecordsRoom, CVTheme.AbandonedWard, CVTheme.TavoWardNight,
        CVTheme.BoyWard, CVTheme.GirlWard, CVTheme.Tutorial, CVTheme.VeduzOffice, CVTheme.Vaporwave,
    ];

    private const int FirstChangeBar = 2;

    /// <summary>The most plays between the first and the one measured.</summary>
    private const int MostWarmUps = 8;

    public IEnumerable<Figure> Measure()
    {
        string folder = Directory.CreateTempSubdirectory("corvelle-bench").FullName;
        using var game = new Driver(Path.Combine(folder, "data"), new SteppingOptions { SettlesHeap = true });
        game.Launch();
        Rendering.IsDryRun = true;
        string level = WriteLevel(folder);

        // The first play is the first time this process shows each place: loading compiles their code before play. The one
        // measured after it is what a player meets from then on.
        (List<double> firstChanges, List<double> firstOthers, double firstLoading, Compiled firstCompiled) = Play(game, level);

        // The first play leaves code that the runtime recompiles for speed over the next ones; a player meets it settled.
        int warmUps = 0;
        Compiled warmUp;
        do
        {
            (_, _, _, warmUp) = Play(game, level);
            warmUps++;
        }
        while (warmUp.Loading + warmUp.Playing > 0 && warmUps < MostWarmUps);

        (List<double> changeFrames, List<double> otherFrames, double loading, Compiled compiled) = Play(game, level);
        Directory.Delete(folder, recursive: true);
        otherFrames.Sort();
        string firstPlaying = CompileCount.Note(firstCompiled.Playing, "during the first play");
        string settled = warmUp.Loading + warmUp.Playing == 0
            ? $"after {warmUps} plays until one compiled nothing"
            : $"after {warmUps} plays, stopped at the cap with the last still compiling {warmUp.Loading + warmUp.Playing}";
        string playing = CompileCount.Note(compiled.Playing, $"during the play measured, {settled}");
        yield return new Figure(
            $"{Name}: slowest change, first time in the process", firstChanges.DefaultIfEmpty(double.NaN).Max(), "ms", AtMost: 8,
            Note: firstPlaying);
        // A level that never changes theme has one such slow frame too, some seconds into its first play: no goal here.
        yield return new Figure(
            $"{Name}: slowest frame between changes, first time in the process", firstOthers.DefaultIfEmpty(double.NaN).Max(), "ms",
            Note: firstPlaying);
        yield return new Figure(
            $"{Name}: slowest frame of a change", changeFrames.DefaultIfEmpty(double.NaN).Max(), "ms", AtMost: 8, Note: playing);
        yield return new Figure($"{Name}: changes seen", changeFrames.Count, "frames", AtLeast: Themes.Length, Note: playing);
        yield return new Figure($"{Name}: median other frame", otherFrames[otherFrames.Count / 2], "ms", Note: playing);
        yield return new Figure(
            $"{Name}: loading, first time in the process", firstLoading, "ms",
            Note: CompileCount.Note(firstCompiled.Loading, "while it loaded"));
        yield return new Figure(
            $"{Name}: loading again", loading, "ms", Note: CompileCount.Note(compiled.Loading, $"while it loaded, {settled}"));
    }

    /// <summary>The methods compiled on any thread while a play loaded, and while it played.</summary>
    private readonly record struct Compiled(long Loading, long Playing);

    private static (List<double> Changes, List<double> Others, double Loading, Compiled Compiled) Play(Driver game, string level)
    {
        CompileCount loadingCompiled = CompileCount.Start();
        long loadingStart = Stopwatch.GetTimestamp();
        game.OpenLevel(level);
        game.PassStartScreen();
        double loading = Stopwatch.GetElapsedTime(loadingStart).TotalMilliseconds;
        long compiledLoading = loadingCompiled.Since;
        CompileCount playingCompiled = CompileCount.Start();

        var changeFrames = new List<double>();
        var otherFrames = new List<double>();
        CVRoom room = CVBase.game.rooms[0];
        int lastBar = FirstChangeBar + Themes.Length;
        while (CVBase.conductor.barNumber <= lastBar)
        {
            CVTheme before = room.currentTheme;
            double start = Meter.ThreadMilliseconds();
            game.Step();
            double milliseconds = Meter.ThreadMilliseconds() - start;
            if (room.currentTheme != before)
                changeFrames.Add(milliseconds);
            else if (changeFrames.Count > 0)
                otherFrames.Add(milliseconds);
        }

        return (changeFrames, otherFrames, loading, new Compiled(compiledLoading, playingCompiled.Since));
    }

    private static string WriteLevel(string folder)
    {
        IEnumerable<string> beats = Enumerable.Range(1, FirstChangeBar + Themes.Length).Select(bar =>
            $$"""{ "bar": {{bar}}, "beat": 1, "type": "AddClassicBeat", "row": 0, "tick": 1 }""");
        IEnumerable<string> changes = Themes.Select((theme, i) =>
            $$"""{ "bar": {{FirstChangeBar + i}}, "beat": 3, "type": "SetTheme", "preset": "{{theme}}", "rooms": [0] }""");
        string path = Path.Combine(folder, "main.cvlevel");
        File.WriteAllText(path, $$"""
            {
                "settings": {
                    "version": {{CVEditorConstants.CurrentVersion}}, "rankMaxMistakes": [20, 15, 10, 5],
                    "rankDescription": ["Rank F", "Rank D", "Rank C", "Rank B", "Rank A", "Rank S"]
                },
                "rows": [{ "row": 0, "rowType": "Classic", "player": "P1", "character": "Samurai", "pulseSound": "Kick" }],
                "decorations": [],
                "events": [{{string.Join(",\n", beats.Concat(changes))}}],
                "conditionals": []
            }
            """);
        return path;
    }
}
