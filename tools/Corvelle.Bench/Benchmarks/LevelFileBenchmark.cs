using System.Text;
using System.Text.Json;
using Corvelle.Core;
using Corvelle.Engine;
using Corvelle.Events;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Bench;

/// <summary>Reading and writing a long level, against the standard library's parser, and how both grow with its length.</summary>
internal sealed class LevelFileBenchmark : IBenchmark
{
    private const int Events = 20_000;
    private const int Growth = 10;

    /// <summary>How much more than in proportion the longer level may take; it outgrows the processor's caches.</summary>
    private const double GrowthAllowance = 1.5;

    public IEnumerable<Figure> Measure()
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("corvelle-");
        CVPluginsUtils.DataPath = data.FullName;
        using var host = SteppedHost.Start(new SteppingOptions { SettlesHeap = true });
        CVStartup.Setup();

        // The peers read strict JSON, and the level reader is given the very same bytes.
        byte[] bytes = Encoding.UTF8.GetBytes(Json.Serialize(Json.Deserialize(Level(Events))));
        (double parse, long parseCompiled) =
            SettledMeter.Milliseconds(() => JsonDocument.Parse(bytes).Dispose(), runs: 41, beforeEach: SettleAsTheGame);
        (double typed, long typedCompiled) = SettledMeter.Milliseconds(() => ReadTyped(bytes), runs: 41, beforeEach: SettleAsTheGame);
        (double read, long readCompiled) = SettledMeter.Milliseconds(() => Read(bytes), runs: 41, beforeEach: SettleAsTheGame);
        CVLevelData level = CVLevelData.current!;
        (double write, long writeCompiled) = SettledMeter.Milliseconds(() => level.Encode(), runs: 41);
        double typedBytes = Meter.AllocatedBytes(() => ReadTyped(bytes), runs: 5, beforeEach: SettleAsTheGame);
        double readBytes = Meter.AllocatedBytes(() => Read(bytes), runs: 5, beforeEach: SettleAsTheGame);
        CheckTypedReadAsMuch(bytes, CVLevelData.current!);
        byte[] longBytes = Encoding.UTF8.GetBytes(Json.Serialize(Json.Deserialize(Level(Events * Growth))));
        (double longRead, long longReadCompiled) =
            SettledMeter.Milliseconds(() => Read(longBytes), runs: 5, beforeEach: SettleAsTheGame);
        CVLevelData? longLevel = CVLevelData.current;
        (double longWrite, long longWriteCompiled) = SettledMeter.Milliseconds(() => longLevel!.Encode(), runs: 5);
        // Let go before the reads below, whose collections would otherwise go through it too.
        longLevel = null;
        (double readSettled, long readSettledCompiled) =
            SettledMeter.Milliseconds(() => ReadAndSettle(bytes), runs: 41, beforeEach: SettleAsTheGame);
        (double longReadSettled, long longReadSettledCompiled) =
            SettledMeter.Milliseconds(() => ReadAndSettle(longBytes), runs: 5, beforeEach: SettleAsTheGame);
        string collections = CollectionsIn(() => Read(bytes)), longCollections = CollectionsIn(() => Read(longBytes));
        data.Delete(recursive: true);

        return
        [
            new Figure("Level of 20,000 events: JsonDocument.Parse", parse, "ms", Note: Compiled(parseCompiled)),
            new Figure(
                "Level of 20,000 events: source-generated JsonSerializer into typed events", typed, "ms",
                Note: "a record for each event type, chosen by its type name, with every field the level writes; "
                    + Compiled(typedCompiled)),
            new Figure("Level of 20,000 events: read", read, "ms",
                Note: $"{Compiled(readCompiled)}; collections in a read, by generation: {collections}"),
            new Figure("Level of 20,000 events: write", write, "ms", Note: Compiled(writeCompiled)),
            new Figure("Level of 20,000 events: read / JsonDocument.Parse", read / parse, "times", AtMost: 4),
            new Figure("Level of 20,000 events: read / typed JsonSerializer", read / typed, "times", AtMost: 1),
            new Figure(
                "Level of 20,000 and 200,000 events: methods compiled while reads and writes were timed",
                parseCompiled + typedCompiled + readCompiled + writeCompiled + longReadCompiled + longWriteCompiled
                    + readSettledCompiled + longReadSettledCompiled, "methods",
                AtMost: 0, Note: "each figure is the first set of runs that, with a pause after it, compiled nothing, within a "
                    + "minute; the longer level's sets are of 5 runs, its methods those of the shorter, settled before; every "
                    + "read, ours and the peers', on a heap settled as the game settles it before it reads a level"),
            new Figure("Level of 20,000 events: allocated by a read", readBytes / 1e6, "MB",
                Note: "the text's decoding from UTF-8 included, on a settled heap, as in the read above"),
            new Figure("Level of 20,000 events: allocated by the typed JsonSerializer", typedBytes / 1e6, "MB"),
            new Figure("Level of 20,000 events: write / read", write / read, "times", AtMost: 1),
            new Figure("Level of 200,000 events: read, per event", longRead / read / Growth, "times", AtMost: GrowthAllowance,
                Note: $"{Compiled(longReadCompiled)}; collections in a read, by generation: {longCollections}"),
            new Figure(
                "Level of 200,000 events: read with the full collection after loading, per event",
                longReadSettled / readSettled / Growth, "times", AtMost: GrowthAllowance,
                Note: $"{longReadSettled:F1} ms against {readSettled:F1} ms for 20,000 events; the collection the game makes once "
                    + "a level has loaded, which also clears up what the read left; "
                    + Compiled(readSettledCompiled + longReadSettledCompiled)),
            new Figure("Level of 200,000 events: write, per event", longWrite / write / Growth, "times", AtMost: GrowthAllowance,
                Note: Compiled(longWriteCompiled)),
        ];
    }

    /// <summary>
    /// What the game does before it reads a level (<see cref="Heap.Clear"/>), with no level of the runs before still held: each
    /// timed read, ours and the peers', then starts on a heap as a player's read finds it, with nothing left by the read before.
    /// </summary>
    private static void SettleAsTheGame()
    {
        CVLevelData.current = null;
        Heap.Clear();
    }

    private static string Compiled(long methods) => $"{methods} methods compiled while timed";

    /// <summary>A read and then the collection that ends loading, with which the game pays for whatever the read left to collect.</summary>
    private static void ReadAndSettle(byte[] bytes)
    {
        Read(bytes);
        Heap.Settle();
    }

    /// <summary>The collections of each generation during one piece of work on a heap settled as the game settles it.</summary>
    private static string CollectionsIn(Action work)
    {
        SettleAsTheGame();
        int[] before = [.. Enumerable.Range(0, 3).Select(System.GC.CollectionCount)];
        work();
        string counts = string.Join(", ", Enumerable.Range(0, 3).Select(generation => System.GC.CollectionCount(generation) - before[generation]));
        return $"{counts} (a hold of collections begins with one of each that goes through nothing)";
    }

    private static void ReadTyped(byte[] bytes)
    {
        TypedLevelFile file = JsonSerializer.Deserialize(bytes, TypedLevelFileContext.Default.TypedLevelFile)!;
        if (file.Events.Count == 0)
            throw new InvalidDataException("The typed reader found no events.");
    }

    /// <summary>
    /// The typed peer must read as many events and fields as our reader, or the ratio flatters us. Every field of its records
    /// is required, so an event whose record holds as many fields as the file gives it had none stepped over.
    /// </summary>
    private static void CheckTypedReadAsMuch(byte[] bytes, CVLevelData ours)
    {
        List<TypedEvent> typed = JsonSerializer.Deserialize(bytes, TypedLevelFileContext.Default.TypedLevelFile)!.Events;
        using JsonDocument given = JsonDocument.Parse(bytes);
        int index = 0;
        foreach (JsonElement made in given.RootElement.GetProperty("events").EnumerateArray())
        {
            if (index >= typed.Count || made.EnumerateObject().Count() != typed[index].FieldsRead())
                throw new InvalidDataException($"The typed reader stepped over fields of event {index}, {made.GetProperty("type")}.");
            index++;
        }

        using JsonDocument written = JsonDocument.Parse(ours.Encode());
        // Ours keeps rows and decorations among its events too; what it writes back holds the events alone.
        JsonElement oursEvents = written.RootElement.GetProperty("events");
        int oursFields = oursEvents.EnumerateArray().Sum(made => made.EnumerateObject().Count());
        int typedFields = typed.Sum(made => made.FieldsRead());
        if (typed.Count != oursEvents.GetArrayLength() || typedFields != oursFields)
            throw new InvalidDataException(
                $"The typed reader read {typed.Count} events and {typedFields} fields, ours {oursEvents.GetArrayLength()} and {oursFields}.");

        Console.Error.WriteLine($"Both readers read {typed.Count} events and {typedFields} of their fields.");
    }

    // As the game reads a level file once it has its bytes.
    private static void Read(byte[] bytes) => CVLevelData.FromBytes(bytes, onlyActiveEvents: false);

    /// <summary>Every event type in turn, and a decoration for each hundred events.</summary>
    private static string Level(int events)
    {
        LevelEventInfo[] types = [.. GC.levelEventsInfo.Values.Where(info => info.attribute.usesType).OrderBy(info => info.name)];
        var level = new CVLevelData { rows = [new LevelEvent_MakeRow()], colorPalette = CVEditorConstants.defaultColorPalette };
        level.sprites.AddRange(Enumerable.Range(0, events / 100).Select(_ => new LevelEvent_MakeSprite()));
        for (int i = 0; i < events; i++)
        {
            LevelEvent_Base made = types[i % types.Length].CreateEvent();
            made.barAndBeat = new BarAndBeat(1 + i / 32, 1 + i % 32 / 4f);
            made.target = Dice.Pick(level.sprites).spriteId;
            level.levelEvents.Add(made);
        }

        return level.Encode();
    }
}
