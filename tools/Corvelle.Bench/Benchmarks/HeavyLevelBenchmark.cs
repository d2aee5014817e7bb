using System.Diagnostics;
using System.Globalization;
using System.Text;
using Corvelle.Drive;

namespace Corvelle.Bench;

/// <summary>
/// The frame of a crowded level: sixteen rows in four rooms, each room in a place of its own with its filters, and two
/// hundred decorations that move all the time. Also how the frame's cost depends on the level's length, and how long a
/// three-minute song takes from choosing it to its start screen.
/// </summary>
internal sealed class HeavyLevelBenchmark : IBenchmark
{
    private const string Name = "Heavy level";
    private const int Rows = 16;
    private const int Rooms = 4;
    private const int Decorations = 200;
    private const int EventsPerBar = 100;
    private const int HeavyBars = 200;
    private const int ShortBars = 20;
    private const int LongBars = 2000;
    private const int LengthTurns = 3;
    private const int Bpm = 200;
    private const double SongSeconds = 180;

    /// <summary>Seconds of play that are measured, from the start screen on: the count-in and a good part of the song.</summary>
    private const double PlayedSeconds = 60;

    private static readonly CVTheme[] Places = [CVTheme.HospitalWard, CVTheme.CoffeeShop, CVTheme.Stadium, CVTheme.Matrix];
    private static readonly CVThemeFX[] Filters = [CVThemeFX.Bloom, CVThemeFX.VHS, CVThemeFX.Grain, CVThemeFX.Vignette];

    // A picture of one pixel, which is all a decoration needs to be drawn and moved.
    private const string OnePixelPng =
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==";

    public IEnumerable<Figure> Measure()
    {
        string folder = Directory.CreateTempSubdirectory("corvelle-bench").FullName;
        try
        {
            WriteSong(Path.Combine(folder, "song.ogg"));
            File.WriteAllBytes(Path.Combine(folder, "dot.png"), Convert.FromBase64String(OnePixelPng));
            using var game = new Driver(Path.Combine(folder, "data"), new SteppingOptions { SettlesHeap = true });
            game.Launch();
            Rendering.IsDryRun = true;

            double loading = Load(game, WriteLevel(folder, "song-only", bars: 1, eventsPerBar: 0));
            yield return new Figure("Three-minute Ogg level: from choosing it to its start screen", loading, "s", AtMost: 1);

            // Once for the code to be compiled, and then as a player meets it.
            string heavy = WriteLevel(folder, "heavy", HeavyBars, EventsPerBar);
            Play(game, heavy, PlayedSeconds / 4);
            Run run = Play(game, heavy, PlayedSeconds);
            yield return new Figure($"{Name}: median frame", run.Percentile(0.5), "ms", AtMost: 1);
            yield return new Figure($"{Name}: 99.9th percentile frame, count-in included", run.Percentile(0.999), "ms", AtMost: 4);
            yield return new Figure($"{Name}: allocated in a median frame", run.MedianAllocation, "bytes", AtMost: 1024);
            yield return new Figure($"{Name}: full collections during play", run.FullCollections, "", AtMost: 0, Note: run.WhyCollected);
            yield return new Figure($"{Name}: resident memory at most", run.PeakResidentMegabytes, "MB", AtMost: 400);

            string shortLevel = WriteLevel(folder, "short", ShortBars, EventsPerBar);
            string longLevel = WriteLevel(folder, "long", LongBars, EventsPerBar);
            yield return new Figure(
                $"Median frame of {LongBars * EventsPerBar:N0} events against {ShortBars * EventsPerBar:N0}",
                LengthRatio(game, shortLevel, longLevel), "times", AtMost: 1.2);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// How much more a frame of the long level costs than one of the short. The two take turns, so that the machine's other
    /// work, which comes and goes, weighs on both alike.
    /// </summary>
    private static double LengthRatio(Driver game, string shortLevel, string longLevel)
    {
        var shortFrames = new List<double>();
        var longFrames = new List<double>();
        Play(game, shortLevel, PlayedSeconds / 4);
        for (int turn = 0; turn < LengthTurns; turn++)
        {
            shortFrames.AddRange(Play(game, shortLevel, PlayedSeconds / 4).SortedFrames);
            longFrames.AddRange(Play(game, longLevel, PlayedSeconds / 4).SortedFrames);
        }

        return Median(longFrames) / Median(shortFrames);
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    private static double Load(Driver game, string level)
    {
        long start = Stopwatch.GetTimestamp();
        game.OpenLevel(level);
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    private static Run Play(Driver game, string level, double seconds)
    {
        game.OpenLevel(level);
        DebugSettings.instance.Auto = true;
        var frames = new List<double>();
        var allocations = new List<long>();
        using var collections = new FullCollections();
        using var process = Process.GetCurrentProcess();
        long peak = 0;

        game.PassStartScreen();
        for (double end = game.RealTime + seconds; game.RealTime < end;)
        {
            long allocated = System.GC.GetAllocatedBytesForCurrentThread();
            // The game thread's own processor time, so that other work on the machine does not count as the game's.
            double start = Meter.ThreadMilliseconds();
            game.Step();
            frames.Add(Meter.ThreadMilliseconds() - start);
            allocations.Add(System.GC.GetAllocatedBytesForCurrentThread() - allocated);
            if (frames.Count % 60 == 0)
            {
                process.Refresh();
                peak = Math.Max(peak, process.WorkingSet64);
            }
        }

        int fullCollections = collections.Stop();
        frames.Sort();
        allocations.Sort();
        return new Run(frames, allocations[allocations.Count / 2], fullCollections, collections.Why(), peak / 1e6);
    }

    /// <summary>A three-minute song of a chord and a click on every beat, so that it decodes as real music would.</summary>
    private static void WriteSong(string path)
    {
        const int Rate = Mixer.SampleRate;
        const int Block = 4800;
        using var file = File.Create(path);
        var writer = new OggWriter(file, Mixer.Channels, Rate, quality: 0.3f, serial: 1);
        float[] samples = new float[Block * Mixer.Channels];
        for (int first = 0; first < SongSeconds * Rate; first += Block)
        {
            for (int i = 0; i < Block; i++)
            {
                double t = (double)(first + i) / Rate;
                double beat = t * Bpm / 60 % 1;
                float value = (float)(0.2 * (Math.Sin(2 * Math.PI * 220 * t) + Math.Sin(2 * Math.PI * 277 * t))
                    + (beat < 0.02 ? 0.4 * Math.Sin(2 * Math.PI * 1000 * t) : 0));
                samples[i * 2] = samples[i * 2 + 1] = value;
            }

            writer.Write(samples);
        }

        writer.Finish();
    }

    /// <summary>
    /// A level of the given length in bars; each bar gives every row a beat and moves decorations until it holds the given
    /// number of events.
    /// </summary>
    private static string WriteLevel(string folder, string name, int bars, int eventsPerBar)
    {
        var events = new List<string>
        {
            $$"""{ "bar": 1, "beat": 1, "type": "PlaySong", "song": { "filename": "song.ogg" }, "bpm": {{Bpm}} }""",
        };
        if (eventsPerBar > 0)
            events.Add("""{ "bar": 1, "beat": 1, "type": "ShowRooms", "rooms": [0, 1, 2, 3], "heights": [25, 25, 25, 25], "transitionTime": 0 }""");
        for (int room = 0; room < Rooms && eventsPerBar > 0; room++)
        {
            events.Add($$"""{ "bar": 1, "beat": 1, "y": {{room}}, "type": "SetTheme", "preset": "{{Places[room]}}", "rooms": [{{room}}] }""");
            events.Add($$"""{ "bar": 1, "beat": 1, "y": {{room}}, "type": "SetVFXPreset", "preset": "{{Filters[room]}}", "rooms": [{{room}}] }""");
        }

        int moved = 0;
        for (int bar = 2; bar <= bars + 1 && eventsPerBar > 0; bar++)
        {
            for (int row = 0; row < Rows; row++)
                events.Add($$"""{ "bar": {{bar}}, "beat": 1, "type": "AddClassicBeat", "row": {{row}}, "tick": 1 }""");
            for (int i = Rows; i < eventsPerBar; i++, moved++)
            {
                float beat = 1 + 7f * (i - Rows) / (eventsPerBar - Rows);
                string x = (moved * 37 % 100).ToString(CultureInfo.InvariantCulture);
                events.Add($$"""{ "bar": {{bar}}, "beat": {{beat.ToString("0.###", CultureInfo.InvariantCulture)}}, "type": "Move", "target": "d{{moved % Decorations}}", "position": [{{x}}, 50], "duration": 1 }""");
            }
        }

        var rows = Enumerable.Range(0, Rows).Select(row =>
            $$"""{ "row": {{row}}, "rooms": [{{row % Rooms}}], "rowType": "Classic", "player": "P1", "character": "Samurai", "pulseSound": "Kick" }""");
        var decorations = Enumerable.Range(0, eventsPerBar > 0 ? Decorations : 0).Select(i =>
            $$"""{ "row": {{i % Rows}}, "rooms": [{{i % Rooms}}], "id": "d{{i}}", "filename": "dot.png" }""");
        string path = Path.Combine(folder, name, "main.cvlevel");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Copy(Path.Combine(folder, "song.ogg"), Path.Combine(folder, name, "song.ogg"), overwrite: true);
        File.Copy(Path.Combine(folder, "dot.png"), Path.Combine(folder, name, "dot.png"), overwrite: true);
        File.WriteAllText(path, new StringBuilder().Append($$"""
            {
                "settings": {
                    "version": {{CVEditorConstants.CurrentVersion}}, "rankMaxMistakes": [20, 15, 10, 5],
                    "rankDescription": ["Rank F", "Rank D", "Rank C", "Rank B", "Rank A", "Rank S"]
                },
                "rows": [{{string.Join(",\n", rows)}}],
                "decorations": [{{string.Join(",\n", decorations)}}],
                "events": [{{string.Join(",\n", events)}}],
                "conditionals": []
            }
            """).ToString());
        return path;
    }

    private sealed record Run(
        List<double> SortedFrames, long MedianAllocation, int FullCollections, string WhyCollected, double PeakResidentMegabytes)
    {
        public double Percentile(double share) => SortedFrames[(int)Math.Min(SortedFrames.Count - 1, share * SortedFrames.Count)];
    }
}
