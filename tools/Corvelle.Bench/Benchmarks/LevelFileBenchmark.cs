using System.Text;
using System.Text.Json;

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
        using var host = SteppedHost.Start();
        CVStartup.Setup();

        // The peers read strict JSON, and the level reader is given the very same bytes.
        byte[] bytes = Encoding.UTF8.GetBytes(Json.Serialize(Json.Deserialize(Level(Events))));
        double parse = Meter.Milliseconds(() => JsonDocument.Parse(bytes).Dispose(), runs: 41);
        if (JsonSerializer.Deserialize(bytes, TypedLevelFileContext.Default.TypedLevelFile)!.Events.Count != Events)
            throw new InvalidDataException("The typed reader lost events.");
        double typed = Meter.Milliseconds(() => ReadTyped(bytes), runs: 41);
        (double read, double write) = ReadAndWrite(bytes, runs: 41);
        byte[] longBytes = Encoding.UTF8.GetBytes(Json.Serialize(Json.Deserialize(Level(Events * Growth))));
        (double longRead, double longWrite) = ReadAndWrite(longBytes, runs: 5);
        data.Delete(recursive: true);

        return
        [
            new Figure("Level of 20,000 events: JsonDocument.Parse", parse, "ms"),
            new Figure(
                "Level of 20,000 events: source-generated JsonSerializer into typed events", typed, "ms",
                Note: "the fields that every event has; each event's own fields are stepped over"),
            new Figure("Level of 20,000 events: read", read, "ms"),
            new Figure("Level of 20,000 events: write", write, "ms"),
            new Figure("Level of 20,000 events: read / JsonDocument.Parse", read / parse, "times", AtMost: 10),
            new Figure(
                "Level of 20,000 events: read / typed JsonSerializer", read / typed, "times",
                Note: "our reader reads every event's own fields too, which the typed peer does not"),
            new Figure("Level of 20,000 events: write / read", write / read, "times", AtMost: 1),
            new Figure("Level of 200,000 events: read, per event", longRead / read / Growth, "times", AtMost: GrowthAllowance),
            new Figure("Level of 200,000 events: write, per event", longWrite / write / Growth, "times", AtMost: GrowthAllowance),
        ];
    }

    private static void ReadTyped(byte[] bytes)
    {
        TypedLevelFile file = JsonSerializer.Deserialize(bytes, TypedLevelFileContext.Default.TypedLevelFile)!;
        if (file.Events.Count == 0)
            throw new InvalidDataException("The typed reader found no events.");
    }

    private static (double Read, double Write) ReadAndWrite(byte[] bytes, int runs)
    {
        double read = Meter.Milliseconds(() => CVLevelData.FromText(Encoding.UTF8.GetString(bytes), onlyActiveEvents: false), runs);
        CVLevelData level = CVLevelData.current!;
        return (read, Meter.Milliseconds(() => level.Encode(), runs));
    }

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
