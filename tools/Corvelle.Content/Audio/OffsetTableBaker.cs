/*
 * Builds one JSON table out of the clips that are already baked and the lines of an .offsets file.
 * Bake lists the clips, MeasureAll makes an entry for each, and Override then changes entries in
 * place from the file's lines. A clip with a score beside its source counts as a song and takes
 * its loop from that score; the rest are decoded and measured. Entries are keyed by bare clip
 * name, so that name has to be unique over both folders and both extensions.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Corvelle.Content.Audio;

/// <summary>Writes the table from which the game learns the folder, the measured lead-in and the loop of every clip.</summary>
public sealed class OffsetTableBaker : Baker
{
    private const int OffsetDigits = 4;

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, NewLine = "\n" };
    private static readonly string[] Folders = ["Music/", "Sfx/"];
    private static readonly string[] Extensions = [".wav", ".ogg"];
    private static readonly string[] GlobalVolumes =
        ["GlobalSongVolumeDebug", "GlobalBeatsoundVolumeDebug", "GlobalNonBeatSoundVolumeDebug"];

    /// <summary>
    /// Bake lists and reads finished clips through context.Baked, so they have to be written before
    /// this baker runs.
    /// </summary>
    public override int Stage => 1;

    public override bool Accepts(string path) => Path.GetExtension(path) == ".offsets";

    public override void Bake(BakeContext context)
    {
        string[] clips = [.. Folders.SelectMany(folder => Extensions.SelectMany(kind => context.Baked.List(folder, kind)))];
        Dictionary<string, JsonObject> entries = [];
        foreach (JsonObject entry in MeasureAll(context, clips))
        {
            string name = (string)entry["name"]!;
            if (!entries.TryAdd(name, entry))
            {
                string folders = $"{entries[name]["folder"]} and {entry["folder"]}";
                throw new ContentException(context.Path, 1, $"'{name}' is in both {folders}");
            }
        }

        var table = new JsonObject(GlobalVolumes.Select(key => KeyValuePair.Create(key, (JsonNode?)1)));
        foreach (Statement statement in Statement.Meaningful(context.ReadLines()).Select(line => new Statement(line)))
        {
            Override(statement, entries);
        }

        // Ordinal order makes the output independent of the order of listing and of the machine's
        // culture.
        table["misc"] = new JsonArray([.. entries.Keys.Order(StringComparer.Ordinal).Select(name => entries[name])]);
        context.Write(context.Name + ".json", table.ToJsonString(Indented));
    }

    private static IEnumerable<JsonObject> MeasureAll(BakeContext context, string[] clips)
    {
        // The lookup is filled at once, but songs are read one by one as the caller enumerates.
        // Only the measuring runs in parallel, and AsOrdered keeps its results in clip order, so a
        // name clash is reported the same way each time.
        var hasScore = clips.ToLookup(clip => context.Sources.Exists(Path.ChangeExtension(clip, Score.Extension)));
        return hasScore[true].Select(song => DescribeSong(context, song))
            .Concat(hasScore[false].AsParallel().AsOrdered().Select(clip => Entry(clip, Measure(context, clip))));
    }

    private static double Measure(BakeContext context, string clip)
    {
        byte[] file = context.Baked.ReadBytes(clip);
        (float[] samples, int rate) = Path.GetExtension(clip) == ".ogg"
            ? OggFile.Decode(file)
            : (WavFile.Decode(file), Signal.Rate);
        // Four digits keep a tenth of a millisecond: 0.01234 becomes 0.0123.
        return Math.Round(Meter.Attack(samples, rate), OffsetDigits);
    }

    /// <summary>A song starts on its first beat, however softly, so there is nothing to measure.</summary>
    private static JsonObject DescribeSong(BakeContext context, string clip)
    {
        Score score = Score.Read(context, Path.ChangeExtension(clip, Score.Extension));
        // Without a loop destination the beat count is written as 0, whatever the length of the
        // score.
        return Entry(clip, 0, score.LoopDestination is null ? 0 : score.Crotchets, score.LoopDestination ?? "");
    }

    /// <summary>
    /// Makes a new object per clip, as a JSON node can have only one parent. The path needs a
    /// slash: "Sfx/hit.wav" gives the name "hit" and the folder "Sfx".
    /// </summary>
    private static JsonObject Entry(string clip, double offset, int loopCrotchets = 0, string loopDestination = "") => new()
    {
        ["name"] = Path.GetFileNameWithoutExtension(clip),
        ["offset"] = offset,
        ["volume"] = 1,
        ["numberOfBeatsFromSongStart"] = loopCrotchets,
        ["prebarBeats"] = 0,
        ["loopDestination"] = loopDestination,
        ["folder"] = clip[..clip.LastIndexOf('/')],
    };

    private static void Override(Statement statement, Dictionary<string, JsonObject> entries)
    {
        // Quotes let a name contain spaces, since Statement splits only outside them and leaves
        // them on the word.
        string name = statement.Word(0, "the clip's name").Trim('"');
        JsonObject entry = entries.GetValueOrDefault(name) ?? throw statement.Error($"no clip '{name}' was baked");
        foreach (string key in (string[])["offset", "volume", "prebarBeats"])
        {
            // An option that is absent keeps the measured or default value; a negative one is an
            // error.
            if (statement.TakeNumber(key, 0, double.MaxValue) is double value)
            {
                entry[key] = value;
            }
        }

        // Rejects other options, such as folder=, and any second word.
        statement.End(1);
    }
}
