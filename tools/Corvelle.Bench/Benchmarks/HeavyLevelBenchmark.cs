using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Text;
using Corvelle.Core;
using Corvelle.Drive;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Bench;

/// <summary>
/// The frame of a crowded level: sixteen rows in four rooms, with plain, held and oneshot beats, each room in a place of its
/// own with its filters, and two hundred decorations that move all the time. Also how the frame's cost depends on the level's length, and how long a
/// three-minute song takes from choosing it to its start screen.
/// </summary>
internal sealed class HeavyLevelBenchmark : IBenchmark
{
    private const string Name = "Heavy level";
    internal const int Rows = 16;
    private const int Rooms = 4;
    private const int Decorations = 200;
    private const int FewRows = 4;
    internal const int MovesPerBar = 84;
    private const int EventsPerBar = Rows + MovesPerBar;
    internal const int HeavyBars = 200;
    private const int ShortBars = 20;
    private const int LongBars = 2000;

    /// <summary>
    /// Turns of the levels of few and many rows, each a fresh load: where a load leaves the level's objects in memory moves a
    /// play's median by a few percent, which the difference of two medians would otherwise carry whole.
    /// </summary>
    private const int RowTurns = 4;
    private const int Loads = 10;
    private const int Bpm = 200;
    private const double SongSeconds = 180;

    /// <summary>Seconds of play that are measured, from the start screen on: the count-in and a good part of the song.</summary>
    private const double PlayedSeconds = 60;

    /// <summary>Seconds of play in each span that is compared, and the bars that it needs at this tempo.</summary>
    private const double SpanSeconds = 15;
    private const int SpanBars = 9;

    /// <summary>Room made for a play's frames ahead of it, against the frames that its seconds should take.</summary>
    private const double RoomForFrames = 1.25;

    /// <summary>
    /// The warm-up's rounds, until so many in a row compile nothing on any thread from their loadings to their ends, but at
    /// most so many; and the seconds of each round's plays in real time. A round meets what only a long play calls, such as
    /// a voice made once the spare ones are all sounding, and calls it a few times: one quiet round may fall just before its
    /// thirtieth call.
    /// </summary>
    private const int QuietWarmUps = 2;
    private const int MostWarmUps = 10;
    private const double WarmUpSeconds = 5;

    /// <summary>
    /// Short plays of the level before the rounds, each this long: what runs once a play, its loading, its start screen, its
    /// first bar and the first hits of the next, is then called as often as what runs every frame, and is remade before the
    /// measured plays meet it. A bar lasts 2.4 s, and its rows are hit 1.8 s into the next.
    /// </summary>
    private const int ShortWarmUps = 60;
    private const double ShortWarmUpSeconds = 5;

    /// <summary>
    /// Short plays after those, until so many in a row, each from its loading to its end, compiled nothing on any thread; at
    /// most so many more. What a play calls less than once, such as a voice made when the spare ones run out, is called its
    /// thirtieth time, and remade, only after many plays.
    /// </summary>
    private const int QuietShortPlays = 20;
    private const int MostShortWarmUps = 240;

    /// <summary>
    /// Then fast plays as long as the measured minute, until so many in a row compiled nothing, but at most so many: what
    /// runs a few times a minute, such as the song's decoding eight seconds ahead, is remade only after some minutes of play,
    /// first with counts for the optimiser and then with its findings, each after thirty calls.
    /// </summary>
    private const int QuietMinutes = 10;
    private const int MostMinutes = 40;

    /// <summary>Plays of the heavy level right after itself, as a player replaying it meets them, each this long.</summary>
    private const int Replays = 3;
    private const double ReplaySeconds = 10;

    /// <summary>Seconds after a scrub before the frames are measured.</summary>
    private const double SettleSeconds = 1;

    private static readonly (string Name, double Share)[] Spans = [("start", 0), ("middle", 0.5), ("end", 1)];

    private static readonly CVTheme[] Places = [CVTheme.HospitalWard, CVTheme.CoffeeShop, CVTheme.Stadium, CVTheme.Matrix];
    private static readonly CVThemeFX[] Filters = [CVThemeFX.Bloom, CVThemeFX.VHS, CVThemeFX.Grain, CVThemeFX.Vignette];

    // A picture of one pixel, which is all a decoration needs to be drawn and moved.
    internal const string OnePixelPng =
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==";

    public IEnumerable<Figure> Measure()
    {
        string folder = Directory.CreateTempSubdirectory("corvelle-bench").FullName;
        try
        {
            WriteSong(Path.Combine(folder, "song.ogg"));
            File.WriteAllBytes(Path.Combine(folder, "dot.png"), Convert.FromBase64String(OnePixelPng));
            // The log is not kept: a player's game writes it to a file, and the warm-up's hundreds of loads would otherwise
            // leave tens of thousands of its lines in this process's memory.
            using var game = new Driver(Path.Combine(folder, "data"), new SteppingOptions { SettlesHeap = true, KeepsLog = false });
            game.Launch();

            // Every frame is drawn as a window would show it, with all of our own work (culling, sorting, batching, effects,
            // overlays and our layer over OpenGL, whose calls reach entry points that return at once), and only the graphics
            // driver's share left out.
            Rendering.DrawsEveryFrame = Rendering.IsDryRun = true;

            double loading, loadingPeak;
            string loadingMakeup;
            long loadingCompiled;
            using (var loadingMemory = new MemoryPeak())
            {
                string songOnly = WriteLevel(folder, "song-only", bars: 1, Rows, moves: 0);
                CompileCount compiled = CompileCount.Start();
                loading = Load(game, songOnly);
                loadingCompiled = compiled.Since;
                loadingPeak = loadingMemory.ResidentMegabytes;
                loadingMakeup = loadingMemory.MakeupAtHighestLook;
            }

            // The first level the process loads, as a player's first choice is: its compiling is part of what it costs.
            string loadingNote = CompileCount.Note(loadingCompiled, "while it loaded, the first level of the process");
            yield return new Figure(
                "Three-minute Ogg level: from choosing it to its start screen", loading, "s", AtMost: 1, Note: loadingNote);
            yield return new Figure(
                "Three-minute Ogg level: resident memory at most, loading it", loadingPeak, "MB", AtMost: 200,
                Note: $"the process's peak while the song is decoded; at the highest look {loadingMakeup}; {loadingNote}");

            // Played until its code is settled, and then as a player meets it, between two plays of a level with only its
            // song and one empty row: the floor that the machine's load at the time puts under any frame.
            string heavy = WriteLevel(folder, "heavy", HeavyBars, Rows, MovesPerBar);
            string empty = WriteLevel(folder, "empty", HeavyBars, rows: 1, moves: 0);
            (int shortPlays, int minutes, int warmUps, int lastCompiled, string lastNames) = WarmUp(game, heavy, empty);
            string warmUpEnd = lastCompiled == 0
                ? $"{warmUps} warm-up rounds"
                : $"{warmUps} warm-up rounds, stopped at the cap without {QuietWarmUps} quiet rounds in a row";
            if (RowsToProfile() is int profiled)
            {
                string level = profiled == Rows ? heavy : WriteLevel(folder, "profiled", HeavyBars, profiled, MovesPerBar);
                yield return new Figure(
                    $"{Name}, {profiled} rows, for a profiler: median frame", Play(game, level, PlayedSeconds).Percentile(0.5), "ms");
                yield break;
            }

            Play(game, empty, SpanSeconds / 3);
            var floor = Play(game, empty, SpanSeconds).SortedFrames;
            Run run = Play(game, heavy, PlayedSeconds);
            floor.AddRange(Play(game, empty, SpanSeconds).SortedFrames);
            floor.Sort();
            yield return new Figure(
                $"{Name}: methods compiled on any thread during the measured minute", run.Compiled, "", AtMost: 0,
                Note: $"after {shortPlays} short plays of {ShortWarmUpSeconds:0} s (the last {QuietShortPlays} of which compiled nothing, or at most {MostShortWarmUps}), {minutes} fast minutes (until {QuietMinutes} in a row compiled nothing, or at most {MostMinutes}), and {warmUpEnd} (a fast minute, then {WarmUpSeconds:0} s of the empty level and of this one in real time, until {QuietWarmUps} in a row, from their loadings on, compiled nothing, or at most {MostWarmUps}), the last of which compiled {lastCompiled} ({lastNames}); compiled during it: {run.CompiledNames}");
            Figure Counted(Figure figure) => figure.Noting(CompileCount.Note(run.Compiled, "during the measured minute"));
            const string Frame = Name + ": game thread's time a frame, drawing on, GL driver and mixing left out";
            yield return Counted(new Figure(
                $"{Frame}: median", run.Percentile(0.5), "ms", AtMost: 0.2, Note: AgainstFloor(run.Percentile(0.5), At(floor, 0.5))));
            yield return Counted(new Figure(
                $"{Frame}: 99.9th pct., count-in too", run.Percentile(0.999), "ms", AtMost: 1,
                Note: AgainstFloor(run.Percentile(0.999), At(floor, 0.999))));
            foreach (Figure slow in run.Slowest.Figures(Name))
                yield return Counted(slow);
            yield return Counted(new Figure(
                $"{Name}: mixing the sound, a frame's share, median", run.MedianMix, "ms",
                Note: "on the device's thread on a desktop; the stepped host mixes on the game's"));
            const string Drawing = Name + ": of which the renderer (culling, sorting, batching, effects, overlays, GL layer)";
            yield return Counted(new Figure($"{Drawing}: median", run.DrawingPercentile(0.5), "ms", Note: $"{run.DrawingShare(0.5):P0} of the median frame"));
            yield return Counted(new Figure($"{Drawing}: 99.9th pct.", run.DrawingPercentile(0.999), "ms"));
            yield return Counted(new Figure($"{Name}: draw calls in a frame, most", run.MostDrawCalls, "calls", AtMost: 40));
            yield return Counted(new Figure($"{Name}: draw calls in a frame, median", run.MedianDrawCalls, "calls"));
            yield return Counted(new Figure($"{Name}: allocated per frame, mean", run.MeanAllocation, "bytes", AtMost: 256,
                Note: $"plain, held and oneshot beats and moves; sampled in the frames: {run.WhatAllocated}"));
            yield return Counted(new Figure($"{Name}: allocated per frame, 99th percentile", run.AllocationPercentile(0.99), "bytes"));
            yield return Counted(new Figure(
                $"{Name}: allocated in the largest frame", run.LargestAllocation, "bytes", AtMost: 16 * 1024,
                Note: $"{run.LargestAllocationSeconds:0.0} s into play; {run.FramesOver(16 * 1024)} frames over 16 KB; voices made in play {run.VoicesMade}"));
            yield return Counted(new Figure(
                $"{Name}: allocated by the song's decoding, a second of play", run.DecodedBytesPerSecond / 1024, "KB",
                Note: "left out of the frames above: a desktop decodes on a thread of its own, whose garbage the collector still takes"));
            yield return Counted(new Figure($"{Name}: full collections during play", run.FullCollections, "", AtMost: 0, Note: run.WhyCollected));
            yield return Counted(new Figure(
                $"{Name}: resident memory at most, loading and play", run.PeakResidentMegabytes, "MB", AtMost: 200,
                Note: $"of which managed objects, kept or not yet collected, {run.PeakHeapMegabytes:0} MB at most; at the highest look {run.PeakMakeup}"));

            foreach (Figure replayed in Replayed(game, heavy))
                yield return replayed;

            CompileCount overLoads = CompileCount.Start();
            (double first, double last, double replayPeak) = ResidentOverLoads(game, heavy);
            string loadsNote = CompileCount.Note(overLoads.Since, $"over the {Loads} loads");
            yield return new Figure(
                $"{Name}: resident memory at most, loading and play, right after itself", replayPeak, "MB", AtMost: 200,
                Note: $"the most of the 2nd to the {Loads}th of {Loads} loads in a row, as a player replaying it meets it; {loadsNote}");
            yield return new Figure(
                $"{Name}: resident memory after the 1st of {Loads} loads in a row", first, "MB", AtMost: 200, Note: loadsNote);
            yield return new Figure(
                $"{Name}: resident memory after the {Loads}th load / after the 1st", last / first, "times", AtMost: 1.05, Note: loadsNote);

            string fewRows = WriteLevel(folder, "few-rows", HeavyBars, FewRows, MovesPerBar);
            (int fewRowsWarmUps, long fewRowsLast) = PlayUntilQuiet(game, fewRows, SpanSeconds, fewest: 1, quiet: 1, MostSpanWarmUps);
            (double perRow, long perRowCompiled) = CostPerRow(game, fewRows, heavy);
            yield return new Figure(
                $"{Name}: our own time per row in a frame ({Rows} rows against {FewRows})", perRow, "µs", AtMost: 5,
                Note: $"the medians of all the frames of {RowTurns} turns of each, {SpanSeconds:0} s a play, against each other; "
                    + $"{CompileCount.Note(perRowCompiled, "in those plays")}, after {SpanWarmUpsNote(fewRowsWarmUps, fewRowsLast)} of the level of {FewRows} rows");

            // A song of a moment for both, so that neither plays a song in any span.
            WriteSong(Path.Combine(folder, "blip.ogg"), seconds: 1);
            string shortLevel = WriteLevel(folder, "short", ShortBars, Rows, MovesPerBar, song: "blip.ogg");
            string longLevel = WriteLevel(folder, "long", LongBars, Rows, MovesPerBar, song: "blip.ogg");
            foreach ((string span, double share) in Spans)
            {
                // A play from a bar on scrubs there first, which nothing before has called often.
                (int spanWarmUps, long spanLast) = PlayUntilQuiet(
                    game, shortLevel, SpanSeconds, fewest: 1, quiet: 1, MostSpanWarmUps, BarAt(ShortBars, share));
                (double ratio, long ratioCompiled) = LengthRatio(game, shortLevel, longLevel, share);
                yield return new Figure(
                    $"Median frame of {LongBars * EventsPerBar:N0} events against {ShortBars * EventsPerBar:N0}, {span}",
                    ratio, "times", AtMost: 1.2,
                    Note: $"the short level played before and after the long; no song in either; {CompileCount.Note(ratioCompiled, "in those plays")}, "
                        + $"after {SpanWarmUpsNote(spanWarmUps, spanLast)} of the short level from the same bar");
            }
        }
        finally
        {
            // The benchmarks after this one in the same run draw as they would without it.
            Rendering.DrawsEveryFrame = Rendering.IsDryRun = false;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Plays what is measured after it in rounds until rounds in a row compile nothing on any thread: the level fast for as long
    /// as the measured minute, so that all the code that the minute meets is called often, then the empty level and the
    /// level again in real time, as a player's play runs. The runtime remakes hot code faster after a quiet spell by the
    /// clock on the wall, on a thread of its own, so frames that run many times faster than real time would meet much of a
    /// minute before it has caught up. Gives the rounds and what the last of them compiled.
    /// </summary>
    private static (int ShortPlays, int Minutes, int Rounds, int LastCompiled, string LastNames) WarmUp(Driver game, string level, string empty)
    {
        (int shortPlays, _) = PlayUntilQuiet(game, level, ShortWarmUpSeconds, ShortWarmUps, QuietShortPlays, MostShortWarmUps);
        (int minutes, _) = PlayUntilQuiet(game, level, PlayedSeconds, fewest: 1, QuietMinutes, MostMinutes);

        int compiled = 0, rounds = 0;
        string names = "none";
        for (int quiet = 0; quiet < QuietWarmUps && rounds < MostWarmUps; rounds++)
        {
            var methods = new CompiledMethods();
            methods.Begin();
            long before = JitInfo.GetCompiledMethodCount(currentThread: false);
            Play(game, level, PlayedSeconds);
            Play(game, empty, WarmUpSeconds, inRealTime: true);
            Play(game, level, WarmUpSeconds, inRealTime: true);
            compiled = (int)(JitInfo.GetCompiledMethodCount(currentThread: false) - before);
            methods.End();
            names = methods.Names(compiled);
            quiet = compiled == 0 ? quiet + 1 : 0;
        }

        return (shortPlays, minutes, rounds, compiled, names);
    }

    /// <summary>
    /// Plays the level fast, at least <paramref name="fewest"/> times and then until <paramref name="quiet"/> plays in a row,
    /// each from its loading to its end, compiled nothing on any thread, but at most <paramref name="most"/> times. Gives the
    /// plays and what the last of them compiled.
    /// </summary>
    private static (int Plays, long LastCompiled) PlayUntilQuiet(
        Driver game, string level, double seconds, int fewest, int quiet, int most, int fromBar = 1)
    {
        int plays = 0;
        long compiled = 0;
        for (int quietPlays = 0; plays < fewest || (quietPlays < quiet && plays < most); plays++)
        {
            CompileCount count = CompileCount.Start();
            Play(game, level, seconds, fromBar, awaitsCompiler: false);
            compiled = count.Since;
            quietPlays = compiled == 0 ? quietPlays + 1 : 0;
        }

        return (plays, compiled);
    }

    /// <summary>The most warm-up plays before the spans that are compared, each as long as a span.</summary>
    private const int MostSpanWarmUps = 16;

    private static string SpanWarmUpsNote(int plays, long lastCompiled) => lastCompiled == 0
        ? $"{plays} warm-up plays until one compiled nothing"
        : $"{plays} warm-up plays, stopped at the cap with the last still compiling {lastCompiled}";

    /// <summary>The level played several times right after itself, each play measured as the first one is.</summary>
    private static IEnumerable<Figure> Replayed(Driver game, string level)
    {
        Run[] runs = [.. Enumerable.Range(0, Replays).Select(_ => Play(game, level, ReplaySeconds))];
        List<double> frames = [.. runs.SelectMany(run => run.SortedFrames).Order()];
        string each = string.Join("; ", runs.Select(run => $"{run.LargestAllocation:N0} B at {run.LargestAllocationSeconds:0.00} s"));
        string prefix = $"{Name}, played again right after itself ({Replays} times, {ReplaySeconds:0} s each)";
        string counted = CompileCount.Note(runs.Sum(run => (long)run.Compiled), "in those plays");
        yield return new Figure($"{prefix}: median frame", At(frames, 0.5), "ms", AtMost: 0.2, Note: counted);
        yield return new Figure($"{prefix}: 99.9th pct. frame", At(frames, 0.999), "ms", AtMost: 1, Note: counted);
        yield return new Figure(
            $"{prefix}: allocated in the largest frame", runs.Max(run => run.LargestAllocation), "bytes", AtMost: 16 * 1024,
            Note: $"each play's largest: {each}; {runs.Sum(run => run.FramesOver(16 * 1024))} frames over 16 KB; voices made in play {runs.Sum(run => run.VoicesMade)}; sampled in the last play's frames: {(runs[^1].WhatAllocated is "" ? "nothing" : runs[^1].WhatAllocated)}; {counted}");
        yield return new Figure(
            $"{prefix}: methods compiled on any thread", runs.Sum(run => run.Compiled), "", AtMost: 0,
            Note: string.Join("; ", runs.Select(run => $"{run.Compiled} ({run.CompiledNames})")));
    }

    private static string AgainstFloor(double value, double floor) =>
        $"{value / floor:0.##} times an empty level's {floor:0.###} ms, played in turns with it";

    /// <summary>
    /// The rows of a level to play for a minute and nothing else, so that a sampling profiler attached to this process sees
    /// frames of play and little of the loading: named by <see cref="ProfileSwitch"/>, unset for the whole table.
    /// </summary>
    private static int? RowsToProfile() =>
        int.TryParse(Environment.GetEnvironmentVariable(ProfileSwitch), out int rows) ? Math.Clamp(rows, 1, Rows) : null;

    private const string ProfileSwitch = "CORVELLE_BENCH_PROFILE_ROWS";

    /// <summary>
    /// How much more a frame of the long level costs than one of the short, at the same share of each level's length. The
    /// short level is played before and after the long, so that the machine's other work, which comes and goes, weighs on
    /// both alike; a scrub deep into the long level is slow, so it is played once.
    /// </summary>
    private static (double Ratio, long Compiled) LengthRatio(Driver game, string shortLevel, string longLevel, double share)
    {
        Run[] runs =
        [
            Play(game, shortLevel, SpanSeconds, BarAt(ShortBars, share)),
            Play(game, longLevel, SpanSeconds, BarAt(LongBars, share)),
            Play(game, shortLevel, SpanSeconds, BarAt(ShortBars, share)),
        ];
        List<double> shortFrames = [.. runs[0].SortedFrames, .. runs[2].SortedFrames];
        return (Median(runs[1].SortedFrames) / Median(shortFrames), runs.Sum(run => (long)run.Compiled));
    }

    /// <summary>The first bar of a span that starts at a share of a level's bars and leaves time to play it.</summary>
    private static int BarAt(int bars, double share) => 2 + (int)Math.Round(share * (bars - SpanBars));

    /// <summary>What one more row adds to a frame, in microseconds, from two levels that differ only in their rows.</summary>
    private static (double Microseconds, long Compiled) CostPerRow(Driver game, string fewRows, string manyRows)
    {
        var few = new List<double>();
        var many = new List<double>();
        long compiled = 0;
        for (int turn = 0; turn < RowTurns; turn++)
        {
            Run fewRun = Play(game, fewRows, SpanSeconds), manyRun = Play(game, manyRows, SpanSeconds);
            few.AddRange(fewRun.SortedFrames);
            many.AddRange(manyRun.SortedFrames);
            compiled += fewRun.Compiled + manyRun.Compiled;
        }

        const double MicrosecondsPerMillisecond = 1000;
        return ((Median(many) - Median(few)) / (Rows - FewRows) * MicrosecondsPerMillisecond, compiled);
    }

    /// <summary>
    /// The resident memory after the first and after the last of several loads of one level, each played a little, and the
    /// most that the loads after the first reached, each loading the level over the same level just played.
    /// </summary>
    private static (double First, double Last, double ReplayPeak) ResidentOverLoads(Driver game, string level)
    {
        using var process = Process.GetCurrentProcess();
        double first = 0, last = 0, replayPeak = 0;
        for (int load = 0; load < Loads; load++)
        {
            Run run = Play(game, level, seconds: 1);
            replayPeak = load == 0 ? replayPeak : Math.Max(replayPeak, run.PeakResidentMegabytes);
            process.Refresh();
            last = process.WorkingSet64 / 1e6;
            first = load == 0 ? last : first;
        }

        return (first, last, replayPeak);
    }

    private static T At<T>(List<T> sorted, double share) => sorted[(int)Math.Min(sorted.Count - 1, share * sorted.Count)];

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

    /// <summary>
    /// Plays a level from its start screen, or from a bar onwards, and measures every frame of it; in real time, each frame
    /// waits for its moment on the wall clock, as a window's would. Unless told not to, it stands at the start screen until the
    /// compiler is quiet (<see cref="AwaitStartScreenPress"/>).
    /// </summary>
    /// <remarks>
    /// Compiled once, fully, before its first call: its loop would otherwise have the runtime remake it several times over
    /// the plays, while they are measured, and count the harness's own code among the game's.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Run Play(
        Driver game, string level, double seconds, int fromBar = 1, bool inRealTime = false, bool awaitsCompiler = true)
    {
        // Loading is counted in the memory, as a player's machine feels it.
        using var memory = new MemoryPeak();
        game.OpenLevel(level);
        DebugSettings.instance.Auto = true;
        if (awaitsCompiler)
            AwaitStartScreenPress();
        game.PassStartScreen();
        if (fromBar > 1)
        {
            scrConductor.instance!.ScrubToBarNumInOneCall(fromBar);
            // The frames that catch up with the scrub are not what a player meets there.
            game.Wait(SettleSeconds);
        }

        var frames = new List<double>();
        var mixes = new List<double>();
        var allocations = new List<long>();
        long decoded = 0;
        (long most, double mostAt) = (-1, 0.0);
        double begun = game.RealTime;
        var drawCalls = new List<int>();
        var drawing = new List<double>();
        Rendering.DrawTimer = Meter.WallMilliseconds;
        var slowFrames = new SlowFrames((int)(seconds * game.Options.FramesPerSecond * RoomForFrames));
        long wallStart = Stopwatch.GetTimestamp();
        using var collections = new FullCollections();
        using var samples = new AllocationSamples((int)(seconds * game.Options.FramesPerSecond * RoomForFrames));
        var compiledMethods = new CompiledMethods();
        compiledMethods.Begin();
        long compiledBefore = JitInfo.GetCompiledMethodCount(currentThread: false);
        int voicesBefore = AudioManager.Instance.VoicesMade;
        for (double end = game.RealTime + seconds; game.RealTime < end;)
        {
            slowFrames.BeforeFrame();
            // A desktop mixes the sound on the device's thread and decodes the song on a thread of its own, so the frame's
            // mix, and what its decoding allocates, are done before the frame is timed.
            game.MixNextFrameAhead();
            decoded += game.LastMixAllocatedBytes;
            long allocated = System.GC.GetAllocatedBytesForCurrentThread();
            // The game thread's own processor time, so that other work on the machine does not count as the game's.
            // Only the frame's own allocations are named, not the mixing's and decoding's just before it.
            samples.Begin();
            double start = Meter.ThreadMilliseconds();
            game.Step();
            double spent = Meter.ThreadMilliseconds() - start;
            samples.End();
            // Read before the figures are stored, so that the lists growing are not charged to the game.
            allocated = System.GC.GetAllocatedBytesForCurrentThread() - allocated;
            double mix = game.LastMixMilliseconds;
            mixes.Add(mix);
            frames.Add(spent);
            allocations.Add(allocated);
            if (allocations[^1] > most)
                (most, mostAt) = (allocations[^1], game.RealTime - begun);
            drawCalls.Add(Rendering.DrawCalls);
            drawing.Add(Rendering.LastDrawMilliseconds);
            slowFrames.AfterFrame(frames[^1], mix, game.LastMixCollections, game.RealTime - begun);
            while (inRealTime && Stopwatch.GetElapsedTime(wallStart).TotalSeconds < game.RealTime - begun)
                Thread.Sleep(1);
        }

        int compiled = (int)(JitInfo.GetCompiledMethodCount(currentThread: false) - compiledBefore);
        compiledMethods.End();
        int voicesMade = AudioManager.Instance.VoicesMade - voicesBefore;
        Rendering.DrawTimer = null;
        SlowFrames.Stop();

        int fullCollections = collections.Stop();
        frames.Sort();
        mixes.Sort();
        allocations.Sort();
        drawCalls.Sort();
        drawing.Sort();
        double decodedPerSecond = decoded / (game.RealTime - begun);
        return new Run(frames, mixes, allocations, drawCalls, drawing, fullCollections, collections.Why(), samples.Most(), mostAt, memory.ResidentMegabytes, memory.ManagedMegabytes, memory.MakeupAtHighestLook, decodedPerSecond, slowFrames, compiled, compiledMethods.Names(compiled), voicesMade);
    }

    /// <summary>
    /// Stands at the start screen on the wall clock as a player does before pressing: until the runtime has compiled nothing
    /// for a moment, or at most for a few seconds. The runtime remakes code that a load has called often on a thread of its
    /// own once its calls are counted, a little after the load; the stepped host skips the screen's time on the wall, so that
    /// this would otherwise fall into the first frames of play, which never call that code.
    /// </summary>
    private static void AwaitStartScreenPress()
    {
        long start = Stopwatch.GetTimestamp(), quietSince = start;
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: false);
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < MostStartScreenSeconds
            && Stopwatch.GetElapsedTime(quietSince).TotalSeconds < QuietCompilerSeconds)
        {
            Thread.Sleep(StartScreenLookMilliseconds);
            long now = JitInfo.GetCompiledMethodCount(currentThread: false);
            if (now != compiled)
                (compiled, quietSince) = (now, Stopwatch.GetTimestamp());
        }
    }

    /// <summary>
    /// How long the compiler must stay quiet at the start screen: some times the runtime's wait before it counts calls, which
    /// starts again whenever it compiles anything; the most that a start screen stands; and how often it looks.
    /// </summary>
    private const double QuietCompilerSeconds = 0.5;
    private const double MostStartScreenSeconds = 5;
    private const int StartScreenLookMilliseconds = 20;

    /// <summary>A three-minute song of a chord and a click on every beat, so that it decodes as real music would.</summary>
    internal static void WriteSong(string path, double seconds = SongSeconds)
    {
        const int Rate = Mixer.SampleRate;
        const int Block = 4800;
        using var file = File.Create(path);
        var writer = new OggWriter(file, Mixer.Channels, Rate, quality: 0.3f, serial: 1);
        float[] samples = new float[Block * Mixer.Channels];
        for (int first = 0; first < seconds * Rate; first += Block)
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
    /// A level of the given length in bars; each bar gives every row a beat and moves decorations the given number of times.
    /// </summary>
    internal static string WriteLevel(string folder, string name, int bars, int rows, int moves, string song = "song.ogg")
    {
        var events = new List<string>
        {
            $$"""{ "bar": 1, "beat": 1, "type": "PlaySong", "song": { "filename": "{{song}}" }, "bpm": {{Bpm}} }""",
        };
        bool busy = moves > 0;
        if (busy)
            events.Add("""{ "bar": 1, "beat": 1, "type": "ShowRooms", "rooms": [0, 1, 2, 3], "heights": [25, 25, 25, 25], "transitionTime": 0 }""");
        for (int room = 0; room < Rooms && busy; room++)
        {
            events.Add($$"""{ "bar": 1, "beat": 1, "y": {{room}}, "type": "SetTheme", "preset": "{{Places[room]}}", "rooms": [{{room}}] }""");
            events.Add($$"""{ "bar": 1, "beat": 1, "y": {{room}}, "type": "SetVFXPreset", "preset": "{{Filters[room]}}", "rooms": [{{room}}] }""");
        }

        int moved = 0;
        for (int bar = 2; bar <= bars + 1 && busy; bar++)
        {
            for (int row = 0; row < rows; row++)
                events.Add(BeatOf(row, bar));
            for (int i = 0; i < moves; i++, moved++)
            {
                float beat = 1 + 7f * i / moves;
                string x = (moved * 37 % 100).ToString(CultureInfo.InvariantCulture);
                events.Add($$"""{ "bar": {{bar}}, "beat": {{beat.ToString("0.###", CultureInfo.InvariantCulture)}}, "type": "Move", "target": "d{{moved % Decorations}}", "position": [{{x}}, 50], "duration": 1 }""");
            }
        }

        var rowRecords = Enumerable.Range(0, rows).Select(row =>
            $$"""{ "row": {{row}}, "rooms": [{{row % Rooms}}], "rowType": "{{(IsOneshotRow(row) ? "Oneshot" : "Classic")}}", "player": "P1", "character": "Samurai", "pulseSound": "Kick" }""");
        var decorations = Enumerable.Range(0, busy ? Decorations : 0).Select(i =>
            $$"""{ "row": {{i % rows}}, "rooms": [{{i % Rooms}}], "id": "d{{i}}", "filename": "dot.png" }""");
        string path = Path.Combine(folder, name, "main.cvlevel");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Copy(Path.Combine(folder, song), Path.Combine(folder, name, song), overwrite: true);
        File.Copy(Path.Combine(folder, "dot.png"), Path.Combine(folder, name, "dot.png"), overwrite: true);
        File.WriteAllText(path, new StringBuilder().Append($$"""
            {
                "settings": {
                    "version": {{CVEditorConstants.CurrentVersion}}, "rankMaxMistakes": [20, 15, 10, 5],
                    "rankDescription": ["Rank F", "Rank D", "Rank C", "Rank B", "Rank A", "Rank S"]
                },
                "rows": [{{string.Join(",\n", rowRecords)}}],
                "decorations": [{{string.Join(",\n", decorations)}}],
                "events": [{{string.Join(",\n", events)}}],
                "conditionals": []
            }
            """).ToString());
        return path;
    }

    // Every kind of beat that a player meets: most rows get a plain run of seven, every fourth a held one, and every eighth
    // is a row of oneshots.
    private static bool IsOneshotRow(int row) => row % 8 == 7;

    private static bool IsHoldRow(int row) => row % 4 == 1;

    private static string BeatOf(int row, int bar) =>
        IsOneshotRow(row)
            ? $$"""{ "bar": {{bar}}, "beat": 1, "type": "AddOneshotBeat", "row": {{row}}, "tick": 1, "interval": 2, "loops": 1 }"""
            : $$"""{ "bar": {{bar}}, "beat": 1, "type": "AddClassicBeat", "row": {{row}}, "tick": 1{{(IsHoldRow(row) ? ", \"hold\": 0.5" : "")}} }""";

    private sealed record Run(
        List<double> SortedFrames, List<double> SortedMixes, List<long> SortedAllocations, List<int> SortedDrawCalls,
        List<double> SortedDrawing, int FullCollections,
        string WhyCollected, string WhatAllocated, double LargestAllocationSeconds, double PeakResidentMegabytes,
        double PeakHeapMegabytes, string PeakMakeup, double DecodedBytesPerSecond, SlowFrames Slowest, int Compiled,
        string CompiledNames, int VoicesMade)
    {
        public double Percentile(double share) => At(SortedFrames, share);

        public double MedianMix => At(SortedMixes, 0.5);

        public double MeanAllocation => SortedAllocations.Average();

        public double AllocationPercentile(double share) => At(SortedAllocations, share);

        public long LargestAllocation => SortedAllocations[^1];

        public int FramesOver(long bytes) => SortedAllocations.Count(allocated => allocated > bytes);

        public int MostDrawCalls => SortedDrawCalls[^1];

        public int MedianDrawCalls => At(SortedDrawCalls, 0.5);

        /// <summary>The renderer's own time in a frame, at a share of the frames sorted by it.</summary>
        public double DrawingPercentile(double share) => At(SortedDrawing, share);

        /// <summary>The renderer's time against the whole frame's, each at the same share of its own sorted frames.</summary>
        public double DrawingShare(double share) => DrawingPercentile(share) / Percentile(share);
    }
}
