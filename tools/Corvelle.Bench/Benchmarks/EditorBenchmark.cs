using System.Diagnostics;
using System.Runtime;
using Corvelle.Core;
using Corvelle.Drive;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Bench;

/// <summary>
/// The editor with a long level open beside the same work on a level of one beat: opening it, an edit and its undo, the
/// memory a step of the history keeps, the timeline's frame, a zoom and a tab switch; then levels of many identical events
/// and the game's largest level. Times are the processor time of the game's own thread; memory is the process's resident
/// memory, and the managed heap after a full collection where a difference of a few kilobytes is asked for. Beside each
/// figure stands the count of methods the runtime compiled, on any thread, while its group of figures was measured.
/// </summary>
internal sealed class EditorBenchmark : IBenchmark
{
    private const int LongLevelEvents = 20_000;
    private const int Rows = 4;
    private const int Decorations = 6;
    private const int Edits = 100;

    /// <summary>Undos and redos timed: their median settles well before the hundred edits are all undone.</summary>
    private const int TimedUndos = 20;
    private const int TimedFrames = 120;
    private const double FrameAt60 = 1000.0 / 60;
    private const double MegabyteLimit = 600;
    private const int PreviewFrames = 1_200;
    private const string LongName = "Level of 20,010 events";
    private const string OneBeatName = "Level of one beat";

    public IEnumerable<Figure> Measure()
    {
        string folder = Directory.CreateTempSubdirectory("corvelle-bench").FullName;
        var figures = new List<Figure>();
        using (var game = new Driver(Path.Combine(folder, "data"), new SteppingOptions { SettlesHeap = true }))
        {
            game.Launch();

            Rendering.IsDryRun = true;
            Persistence.SetAcceptedAgreement(true);
            string longLevel = WriteLevel(folder, "long", LongLevel);
            string oneBeat = WriteLevel(folder, "one", OneBeatLevel);
            // The editor's pictures and fonts stay loaded once it has been open, so the memory to come back to is the menu's
            // after a first visit.
            OpenEditor(game);
            game.GoTo(GC.SceneMainMenu);
            game.Wait(1);
            double startResident = SettledResidentMegabytes(game);
            MemoryPeak.Makeup startMakeup = MemoryPeak.ReadMakeup();

            string largest = LargestGameLevel();
            OpenEditor(game);
            figures.AddRange(Measured(() =>
            {
                using var peak = new MemoryPeak();
                Open(game, largest);
                return [new Figure($"The game's largest level ({Path.GetFileNameWithoutExtension(largest)}) in the editor: resident memory, most",
                    peak.ResidentMegabytes, "MB", AtMost: MegabyteLimit)];
            }));

            OpenEditor(game);
            figures.AddRange(Measured(() =>
            {
                double reading = GameReading(longLevel);
                return [new Figure($"{LongName}: the game's own reading", reading, "ms")];
            }));
            figures.AddRange(Measured(() =>
            {
                (double open, double openMegabytes) = Open(game, longLevel);
                double reading = figures[^1].Value;
                return
                [
                    new Figure($"{LongName}: opening in the editor", open, "ms"),
                    new Figure($"{LongName}: opening / the game's reading", open / reading, "times", AtMost: 3),
                    new Figure($"{LongName}: resident memory with it open", openMegabytes, "MB", AtMost: MegabyteLimit),
                ];
            }));
            figures.AddRange(Measured(() => FrameFigures(game, LongName)));
            figures.AddRange(Measured(() => EditFigures(game, LongName)));
            figures.AddRange(Measured(() => [PlayFromRest(game, LongName)]));
            // The game's reading is the median of runs after its first, so its code is compiled; the same for the editor.
            figures.AddRange(Measured(() =>
            {
                double reading = figures.Single(figure => figure.Name == $"{LongName}: the game's own reading").Value;
                (double again, _) = Open(game, longLevel);
                return [new Figure($"{LongName}: opening it again / the game's reading", again / reading, "times", AtMost: 3, Note: $"{again:0.0} ms")];
            }));

            (_, _) = Open(game, oneBeat);
            figures.AddRange(Measured(() => FrameFigures(game, OneBeatName)));
            figures.AddRange(Measured(() => EditFigures(game, OneBeatName)));
            figures.Add(TimelineShare(figures, Tab.Rows));
            figures.Add(TimelineShare(figures, Tab.Sprites));

            // The menu once the editor has shown both levels: the code that the editor's work needs is compiled by now, and
            // what a visit keeps after it closes is what the next visit adds to this. The next visit opens a copy of the long
            // level from a folder of its own, so that nothing kept by path from the earlier visits stands in for it.
            game.GoTo(GC.SceneMainMenu);
            game.Wait(1);
            double warmResident = SettledResidentMegabytes(game);
            MemoryPeak.Makeup warmMakeup = MemoryPeak.ReadMakeup();
            string copy = WriteLevel(folder, "long copy", () => File.ReadAllText(longLevel));
            figures.AddRange(Measured(() =>
            {
                OpenEditor(game);
                (_, _) = Open(game, copy);
                for (int i = 0; i < Edits; i++)
                    Edit(game);
                scnBase.GoToScene(GC.SceneMainMenu);
                game.Wait(1);
                double closedResident = SettledResidentMegabytes(game);
                MemoryPeak.Makeup closedMakeup = MemoryPeak.ReadMakeup();
                return
                [
                    new Figure("Editor closed after 100 edits of the long level: resident memory / the menu's before this visit",
                        closedResident / warmResident, "times", AtMost: 1.1,
                        Note: $"the menu's before: after earlier visits showed this level's original and the level of one beat; " +
                        $"{warmResident:0} MB before, {closedResident:0} MB after; {Growth(warmMakeup, closedMakeup)}. " +
                        $"Against the menu's after one visit to the empty editor, before any level: {closedResident / startResident:0.000} times " +
                        $"({startResident:0} MB; {Growth(startMakeup, closedMakeup)})"),
                ];
            }));

            foreach ((string kind, Func<int, string> level) in BlockMemoryLevels)
                figures.AddRange(Measured(() => BlockMemoryFigures(game, folder, kind, level)));

            foreach (int count in (int[])[50_000, 200_000])
            {
                string identical = WriteLevel(folder, $"identical{count}", () => IdenticalLevel(count));
                OpenEditor(game);
                SettledResidentMegabytes(game);
                figures.AddRange(Measured(() =>
                {
                    using var peak = new MemoryPeak();
                    Open(game, identical);
                    return [new Figure($"Level of {count:#,0} identical events in the editor: resident memory, most", peak.ResidentMegabytes,
                        "MB", AtMost: MegabyteLimit)];
                }));
                scnBase.GoToScene(GC.SceneMainMenu);
                game.Wait(1);
            }

        }

        Directory.Delete(folder, recursive: true);
        return figures;
    }

    /// <summary>Blocks in a level whose memory is measured block by block; far more than a view holds.</summary>
    private const int MemoryBlocks = 20_000;

    /// <summary>The levels whose blocks' memory is measured: one kind of event over and over, and three kinds in turn.</summary>
    private static readonly (string Kind, Func<int, string> Level)[] BlockMemoryLevels =
    [
        ("identical classic beats", IdenticalLevel),
        ("a theme, a move and a floating text in turn", MixedLevel),
    ];

    /// <summary>
    /// What the editor keeps for each block of a long level beyond its event, against the event as the game's reader holds
    /// it. Both are settled managed heap: the editor with the long level open less the editor with a level of the same
    /// kinds of a few events (opened first, so that its tables and code are made), less the events themselves, which the
    /// second of two readings kept side by side adds, read in the menu as the game reads a level to play it. Nearly every
    /// block is far out of view.
    /// </summary>
    private static IEnumerable<Figure> BlockMemoryFigures(Driver game, string folder, string kind, Func<int, string> level)
    {
        string small = WriteLevel(folder, $"few {kind}", () => level(3));
        string large = WriteLevel(folder, $"many {kind}", () => level(MemoryBlocks));
        OpenEditor(game);
        Open(game, small);
        long few = SteadyHeap();
        Open(game, large);
        long many = SteadyHeap();
        int withObjects = Editor.eventControls.Count(block => block.hasObject);
        // The game reads a level with the editor closed.
        scnBase.GoToScene(GC.SceneMainMenu);
        game.Wait(1);
        double eventBytes = EventBytes(large);
        double editorBytes = (many - few) / (double)MemoryBlocks - eventBytes;
        string name = $"Level of {MemoryBlocks:#,0} events, {kind}";
        return
        [
            new Figure($"{name}: an event as the game's reader holds it", eventBytes, "bytes"),
            new Figure($"{name}: all the editor keeps for a block beyond its event", editorBytes, "bytes", AtMost: eventBytes,
                Note: $"{withObjects} blocks with objects, those in view; the goal is the event's own size"),
        ];
    }

    /// <summary>The managed heap after full collections, once two readings in a row agree within a few kilobytes.</summary>
    private static long SteadyHeap()
    {
        long last = SettledHeap();
        for (int tries = 0; tries < 5; tries++)
        {
            long now = SettledHeap();
            if (Math.Abs(now - last) < 16 * 1024)
                return now;
            last = now;
        }

        return last;
    }

    /// <summary>
    /// The bytes of each event of a level as the game reads it, from two readings of one text kept side by side: the text,
    /// and whatever lives as long as it, is the same for both.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static double EventBytes(string path)
    {
        string text = CVLevelData.ReadFileText(path);
        CVLevelData first = CVLevelData.FromText(text, onlyActiveEvents: false);
        long one = SteadyHeap();
        CVLevelData second = CVLevelData.FromText(text, onlyActiveEvents: false);
        long two = SteadyHeap();
        System.GC.KeepAlive(first);
        System.GC.KeepAlive(second);
        return (two - one) / (double)second.levelEvents.Count;
    }

    private static scnEditor Editor => scnEditor.instance ?? throw new InvalidOperationException("The editor is not open.");

    private static void OpenEditor(Driver game)
    {
        game.GoTo(GC.SceneLevelEditor);
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
    }

    /// <summary>Measures a group of figures and notes beside each how many methods were compiled, on any thread, meanwhile.</summary>
    private static List<Figure> Measured(Func<IEnumerable<Figure>> measure)
    {
        long before = JitInfo.GetCompiledMethodCount(currentThread: false);
        List<Figure> measured = [.. measure()];
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: false) - before;
        string count = $"{compiled:#,0} methods compiled while its group was measured";
        return [.. measured.Select(figure => figure with { Note = figure.Note.Length == 0 ? count : $"{count}; {figure.Note}" })];
    }

    private static double SettledResidentMegabytes(Driver game)
    {
        game.Step();
        Heap.Settle();
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return process.WorkingSet64 / 1e6;
    }

    /// <summary>
    /// Where resident memory grew: the code compiled meanwhile, which the runtime keeps in shared memory and never gives back,
    /// the pages of assemblies and libraries read, and the process's own memory, of which the managed heap is a part.
    /// </summary>
    private static string Growth(MemoryPeak.Makeup before, MemoryPeak.Makeup after) =>
        $"grown by {(after.Shared - before.Shared) / 1e6:0.0} MB of compiled code, {(after.Files - before.Files) / 1e6:0.0} MB of files, " +
        $"{(after.Own - before.Own) / 1e6:0.0} MB of its own (the managed heap {(after.ManagedCommitted - before.ManagedCommitted) / 1e6:0.0} MB)";

    /// <summary>What the game does to read a level from its file, as it does before playing it.</summary>
    private static double GameReading(string path)
    {
        var times = new List<double>();
        for (int run = 0; run < 5; run++)
        {
            double start = Meter.ThreadMilliseconds();
            CVLevelData.FromFile(path, onlyActiveEvents: true);
            times.Add(Meter.ThreadMilliseconds() - start);
        }

        return Median(times);
    }

    /// <summary>
    /// Opening the file and the frames until the timeline has drawn it, with the frame in which the history takes its
    /// records of a long level, which waits for the preview to load it; and the resident memory then.
    /// </summary>
    private static (double Milliseconds, double Megabytes) Open(Driver game, string path)
    {
        double start = Meter.ThreadMilliseconds();
        Editor.OpenFileWithPath(path);
        do
            game.Step();
        while (Editor.openingBlocksPending || (Editor.timelineScript is { } timeline && (timeline.shouldUpdateUI || timeline.isUpdatingUI)));
        double milliseconds = Meter.ThreadMilliseconds() - start;

        // The frames between are the preview's loading, which is not counted here, as it is not for a short level.
        while (Editor.openingPending)
        {
            double frameStart = Meter.ThreadMilliseconds();
            game.Step();
            if (!Editor.openingPending)
                milliseconds += Meter.ThreadMilliseconds() - frameStart;
        }

        game.Wait(0.5);

        // The preview's game reads the level over the frames after: the frames measured next are the timeline's alone.
        for (int frame = 0; frame < PreviewFrames && scnEditor.gameInstance is { levelFinishedLoading: false }; frame++)
            game.Step();
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return (milliseconds, process.WorkingSet64 / 1e6);
    }

    private static IEnumerable<Figure> FrameFigures(Driver game, string name)
    {
        Timeline timeline = Editor.timelineScript!;
        foreach (Tab tab in (Tab[])[Tab.Rows, Tab.Sprites])
        {
            double switchFrame = TimedStep(game, () => Editor.ShowTabSection(tab, animateTab: true, playSound: false));
            int framesToSettle = FramesToSettle(game, timeline);
            game.Wait(0.5);
            yield return new Figure($"{name}: switch to the {tab} tab, its frame", switchFrame, "ms", AtMost: FrameAt60);
            yield return new Figure($"{name}: switch to the {tab} tab, frames more until drawn", framesToSettle, "frames", AtMost: 0);
            int settlingRounds = StandStillUntilSettled(game);
            long compiledBefore = JitInfo.GetCompiledMethodCount(currentThread: false);
            (double frame, double allocated, double most, string types) = MedianFrame(game);
            long compiledMeanwhile = JitInfo.GetCompiledMethodCount(currentThread: false) - compiledBefore;
            yield return new Figure($"{name}: a frame on the {tab} tab", frame, "ms",
                Note: $"{compiledMeanwhile} methods compiled during its frames, after {settlingRounds} rounds of standing still");
            yield return new Figure($"{name}: a frame on the {tab} tab, allocated on the game thread, median", allocated, "bytes",
                Note: $"most in a frame {most:#,0} bytes" + (types.Length == 0 ? "" : $"; sampled: {types}"));
        }

        Editor.ShowTabSection(Tab.Rows, animateTab: false, playSound: false);
        game.Wait(0.5);
        double zoomOut = 0, zoomIn = 0;
        string outCollections = Collections(() => zoomOut = TimedStep(game, timeline.ZoomOut));
        int zoomSettle = FramesToSettle(game, timeline);
        int late = BlocksInViewNotShown(timeline);
        string inCollections = Collections(() => zoomIn = TimedStep(game, timeline.ZoomIn));
        zoomSettle += FramesToSettle(game, timeline);
        late += BlocksInViewNotShown(timeline);
        yield return new Figure($"{name}: zoom out, its frame", zoomOut, "ms", AtMost: FrameAt60, Note: outCollections);
        yield return new Figure($"{name}: zoom in, its frame", zoomIn, "ms", AtMost: FrameAt60, Note: inCollections);
        yield return new Figure($"{name}: zoom out and in, frames more until drawn", zoomSettle, "frames", AtMost: 0);
        yield return new Figure($"{name}: zoom out and in, blocks in view not shown in the frame", late, "blocks", AtMost: 0);
    }

    /// <summary>The collections of each generation and the methods compiled during a piece of work, which its time includes.</summary>
    private static string Collections(Action work)
    {
        int[] before = [.. Enumerable.Range(0, 3).Select(System.GC.CollectionCount)];
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        work();
        compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        return $"{compiled} methods compiled on the game thread in it; collections in it, by generation: " +
            string.Join(", ", Enumerable.Range(0, 3).Select(g => System.GC.CollectionCount(g) - before[g]));
    }

    private static Figure TimelineShare(List<Figure> figures, Tab tab)
    {
        Figure Frame(string name) => figures.Single(figure => figure.Name == $"{name}: a frame on the {tab} tab");
        (Figure longer, Figure shorter) = (Frame(LongName), Frame(OneBeatName));
        return new Figure($"{LongName}: the timeline's cost of a frame on the {tab} tab, beside the level of one beat",
            longer.Value - shorter.Value, "ms", AtMost: 0.5,
            Note: $"the long level's frames: {longer.Note}; the level of one beat's: {shorter.Note}");
    }

    private static IEnumerable<Figure> EditFigures(Driver game, string name)
    {
        Editor.ShowTabSection(Tab.Rows, animateTab: false, playSound: false);
        game.Wait(0.5);
        // The first edit after the preview loaded also copies the level's events, once, for the preview that rests until
        // it plays the level as it loaded it: timed and weighed apart from the history's steps.
        long heapFirst = SettledHeap();
        double first = TimedStep(game, () => Edit(game));
        long heapBefore = SettledHeap();
        var edits = new List<double>();
        for (int i = 0; i < Edits; i++)
            edits.Add(TimedStep(game, () => Edit(game)));
        long heapAfter = SettledHeap();
        var undos = new List<double>();
        for (int i = 0; i < TimedUndos; i++)
            undos.Add(TimedStep(game, Editor.Undo));
        var redos = new List<double>();
        for (int i = 0; i < TimedUndos; i++)
            redos.Add(TimedStep(game, Editor.Redo));

        yield return new Figure($"{name}: the first edit after the preview loaded, with its frame", first, "ms",
            Note: $"the resting preview's copy of the level it loaded, made then, keeps {(heapBefore - heapFirst) / 1e6:0.00} MB of the heap");
        yield return new Figure($"{name}: an edit with its frame, median", Median(edits), "ms", AtMost: 16);
        yield return new Figure($"{name}: an edit with its frame, slowest", edits.Max(), "ms");
        yield return new Figure($"{name}: an undo with its frame, median", Median(undos), "ms", AtMost: 16);
        yield return new Figure($"{name}: a redo with its frame, median", Median(redos), "ms", AtMost: 16);
        yield return new Figure($"{name}: what a step of the history keeps", (heapAfter - heapBefore) / (double)Edits / 1024, "KB",
            AtMost: 256);
    }

    /// <summary>
    /// A play of the resting preview, from the click until it plays: the preview copies (or takes the copy it kept at the
    /// first edit) and prepares the level's events then. It is rewound afterwards, and rests again.
    /// </summary>
    private static Figure PlayFromRest(Driver game, string name)
    {
        bool resting = scnEditor.gameInstance?.currentLevel is { eventsLetGo: true };
        int frames = 0;
        double start = Meter.ThreadMilliseconds();
        Editor.PlayPauseButtonClick();
        for (; !Editor.isPlaying && frames < PreviewFrames; frames++)
            game.Step();
        double milliseconds = Meter.ThreadMilliseconds() - start;
        Editor.RewindButtonClick();
        game.Step();
        for (int frame = 0; frame < PreviewFrames && scnEditor.gameInstance is not { levelFinishedLoading: true }; frame++)
            game.Step();
        return new Figure($"{name}: play from the resting preview, until it plays", milliseconds, "ms",
            Note: $"{frames} frames; " + (resting ? "the preview held none of the level's events before" : "the preview was not resting"));
    }

    /// <summary>A block moved on by one bar, as a drag of it does, in one undo step.</summary>
    private static void Edit(Driver game)
    {
        LevelEventControl_Base block = Editor.eventControls.First(control => control.levelEvent is LevelEvent_AddClassicBeat);
        using (new SaveStateScope(clearRedo: true))
        {
            block.levelEvent.bar = block.levelEvent.bar % 4 + 1;
            block.UpdateUI();
        }

        Editor.RequestUnsavedIndicatorCheck();
    }

    private static long SettledHeap()
    {
        System.GC.Collect(System.GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return System.GC.GetTotalMemory(forceFullCollection: true);
    }

    private static double TimedStep(Driver game, Action work)
    {
        double start = Meter.ThreadMilliseconds();
        work();
        game.Step();
        return Meter.ThreadMilliseconds() - start;
    }

    /// <summary>
    /// Lets the editor stand still as a level maker's screen does between clicks, in rounds of frames each followed by a
    /// pause on the wall clock, until a round compiles nothing: the runtime counts calls to the code a build compiled ahead
    /// of time, and so remakes it as its hot code, only once it has compiled nothing for a while, and the stepped host
    /// otherwise runs frames faster than that while the level's opening is still being compiled. Returns the rounds it took.
    /// </summary>
    private static int StandStillUntilSettled(Driver game)
    {
        long begun = Stopwatch.GetTimestamp();
        for (int round = 1; ; round++)
        {
            long compiled = JitInfo.GetCompiledMethodCount(currentThread: false);
            for (int frame = 0; frame < SettlingFrames; frame++)
                game.Step();
            Thread.Sleep(RecompilationPause);
            if (JitInfo.GetCompiledMethodCount(currentThread: false) == compiled || Stopwatch.GetElapsedTime(begun) > MostSettling)
                return round;
        }
    }

    /// <summary>More frames than the calls after which the runtime remakes a method, and a pause longer than its wait.</summary>
    private const int SettlingFrames = 40;
    private static readonly TimeSpan RecompilationPause = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan MostSettling = TimeSpan.FromSeconds(30);

    private static int FramesToSettle(Driver game, Timeline timeline)
    {
        int frames = 0;
        // Blocks out of view may stay marked until they come into view: only those in view count.
        while ((timeline.shouldUpdateUI || timeline.isUpdatingUI || Editor.eventControls.Any(block => block.shouldUpdateUI && timeline.InView(block)))
            && frames < 600)
        {
            game.Step();
            frames++;
        }

        return frames;
    }

    /// <summary>Blocks of the shown tab and page that lie in the view but are not on show.</summary>
    private static int BlocksInViewNotShown(Timeline timeline) =>
        Editor.eventControls.Count(block => timeline.InView(block) && !Timeline.Shows(block));

    /// <summary>
    /// The median time of a frame with nothing asked of the editor, what a frame allocated (median and most), and the types
    /// the runtime's samples of it named most.
    /// </summary>
    private static (double Milliseconds, double Bytes, double Most, string Types) MedianFrame(Driver game)
    {
        var times = new List<double>(TimedFrames);
        var allocated = new List<double>(TimedFrames);
        using var samples = new AllocationSamples();
        for (int i = 0; i < TimedFrames; i++)
        {
            long before = System.GC.GetAllocatedBytesForCurrentThread();
            times.Add(TimedStep(game, static () => { }));
            allocated.Add(System.GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return (Median(times), Median(allocated), allocated.Max(), samples.Most());
    }

    private static double Median(List<double> values)
    {
        List<double> sorted = [.. values.Order()];
        return sorted[sorted.Count / 2];
    }

    /// <summary>
    /// Writes a level's file. The text is made here, so that no slot of the caller's frame keeps it alive (the text of
    /// 200,000 events is 60 MB) while the editor's memory is measured.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static string WriteLevel(string folder, string name, Func<string> text)
    {
        string level = Directory.CreateDirectory(Path.Combine(folder, name)).FullName;
        string path = Path.Combine(level, "main.cvlevel");
        File.WriteAllText(path, text());
        return path;
    }

    private static string LargestGameLevel() =>
        Directory.EnumerateFiles(ContentFolder(), "*.cvlevel", SearchOption.AllDirectories).MaxBy(path => new FileInfo(path).Length)
        ?? throw new FileNotFoundException("The game has no level files.");

    private static string ContentFolder()
    {
        for (string? at = AppContext.BaseDirectory; at is not null; at = Path.GetDirectoryName(at))
        {
            string content = Path.Combine(at, "artifacts", "content");
            if (Directory.Exists(content))
                return content;
        }

        throw new DirectoryNotFoundException("The baked content was not found.");
    }

    /// <summary>
    /// Four rows, six decorations and 20,000 events of every type in turn, 32 to a bar, on the rows and decorations in turn;
    /// 20,010 entries in all.
    /// </summary>
    private static string LongLevel()
    {
        LevelEventInfo[] types = [.. GC.levelEventsInfo.Values.Where(info => info.attribute.usesType).OrderBy(info => info.name)];
        var level = new CVLevelData { colorPalette = CVEditorConstants.defaultColorPalette };
        level.rows.AddRange(Enumerable.Range(0, Rows).Select(_ => new LevelEvent_MakeRow()));
        level.sprites.AddRange(Enumerable.Range(0, Decorations).Select(_ => new LevelEvent_MakeSprite()));
        for (int i = 0; i < LongLevelEvents; i++)
        {
            LevelEvent_Base made = types[i % types.Length].CreateEvent();
            made.barAndBeat = new BarAndBeat(1 + i / 32, 1 + i % 32 / 4f);
            made.row = i % Rows;
            made.target = level.sprites[i % Decorations].spriteId;
            level.levelEvents.Add(made);
        }

        return level.Encode();
    }

    private static string OneBeatLevel()
    {
        var level = new CVLevelData { colorPalette = CVEditorConstants.defaultColorPalette };
        level.rows.Add(new LevelEvent_MakeRow());
        level.levelEvents.Add(new LevelEvent_AddClassicBeat { bar = 1, beat = 1, row = 0 });
        return level.Encode();
    }

    /// <summary>A theme, a move of a decoration and a floating text in turn, one to a crotchet.</summary>
    private static string MixedLevel(int count)
    {
        var level = new CVLevelData { colorPalette = CVEditorConstants.defaultColorPalette };
        level.rows.Add(new LevelEvent_MakeRow());
        level.sprites.Add(new LevelEvent_MakeSprite());
        for (int i = 0; i < count; i++)
        {
            LevelEvent_Base made = (i % 3) switch
            {
                0 => new LevelEvent_SetTheme(),
                1 => new LevelEvent_Move(),
                _ => new LevelEvent_FloatingText(),
            };
            made.barAndBeat = new BarAndBeat(1 + i / 8, 1 + i % 8);
            made.target = level.sprites[0].spriteId;
            level.levelEvents.Add(made);
        }

        return level.Encode();
    }

    /// <summary>One row and the same beat over and over, one to a crotchet, as a small package can hold many of.</summary>
    private static string IdenticalLevel(int count)
    {
        var level = new CVLevelData { colorPalette = CVEditorConstants.defaultColorPalette };
        level.rows.Add(new LevelEvent_MakeRow());
        for (int i = 0; i < count; i++)
            level.levelEvents.Add(new LevelEvent_AddClassicBeat { bar = 1 + i / 8, beat = 1 + i % 8, row = 0 });
        return level.Encode();
    }
}
