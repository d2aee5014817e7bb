using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Corvelle.Content.Audio;

namespace Corvelle.Content.Charts;

/// <summary>A level being put together, and its text as a level file.</summary>
internal sealed class Chart
{
    private const int FormatVersion = 66;
    private const int DefaultCrotchetsPerBar = 8;
    private const int EditorLanes = 4;

    private static readonly JsonSerializerOptions Plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly List<(Position Position, JsonObject Entry)> _events = [];
    private readonly Dictionary<Position, int> _lanesTaken = [];

    public JsonObject Settings { get; } = new()
    {
        ["version"] = FormatVersion,
        ["songNameHue"] = 0,
        ["rankMaxMistakes"] = new JsonArray(20, 15, 10, 5),
        ["rankDescription"] = new JsonArray("", "", "", "", "", ""),
    };

    public OrderedDictionary<string, JsonObject> Rows { get; } = [];

    public OrderedDictionary<string, JsonObject> Decorations { get; } = [];

    public List<JsonObject> Conditionals { get; } = [];

    public JsonNode? Palette { get; set; }

    /// <summary>The passages of the song; none when the level has no song.</summary>
    public IReadOnlyList<Passage> Passages { get; private set; } = [];

    /// <summary>Starts the song at bar 1, and follows each of its changes of tempo and of bar length.</summary>
    public void PlaySong(Score score, JsonObject song)
    {
        Passages = score.Passages;
        Add(new Position(1, 1), "PlaySong", new() { ["song"] = song, ["bpm"] = ChartValue.Number(Passages[0].Section.Tempo) });
        FollowChanges(Passages[0].Section.Tempo, DefaultCrotchetsPerBar);
    }

    /// <summary>
    /// Follows a song that the level's own code starts at bar 1, with its first tempo and bar length: only the changes
    /// after them become events.
    /// </summary>
    public void FollowSong(Score score)
    {
        Passages = score.Passages;
        FollowChanges(Passages[0].Section.Tempo, Passages[0].Section.CrotchetsPerBar);
    }

    private void FollowChanges(double tempo, int crotchets)
    {
        foreach ((Section section, int bar, _) in Passages)
        {
            if (section.Tempo != tempo)
            {
                Add(new Position(bar, 1), "SetBeatsPerMinute", new() { ["beatsPerMinute"] = ChartValue.Number(section.Tempo) });
            }

            if (section.CrotchetsPerBar != crotchets)
            {
                Add(new Position(bar, 1), "SetCrotchetsPerBar", new() { ["crotchetsPerBar"] = section.CrotchetsPerBar });
            }

            (tempo, crotchets) = (section.Tempo, section.CrotchetsPerBar);
        }
    }

    public int CrotchetsIn(int bar) =>
        Passages.LastOrDefault(passage => passage.FirstBar <= bar)?.Section.CrotchetsPerBar ?? DefaultCrotchetsPerBar;

    /// <summary>The place so many crotchets later, carried over the bar lines.</summary>
    public Position After(Position start, double crotchets)
    {
        (int bar, double beat) = (start.Bar, start.Beat + crotchets);
        while (beat > CrotchetsIn(bar) + 1 - Pattern.Tolerance)
        {
            beat -= CrotchetsIn(bar++);
        }

        return new Position(bar, beat);
    }

    public void Add(Position position, string type, JsonObject properties)
    {
        // Events at one place get lanes of their own, so that they do not hide each other in the editor.
        int lane = properties.ContainsKey("row") ? 0 : (_lanesTaken[position] = _lanesTaken.GetValueOrDefault(position, -1) + 1);
        var entry = new JsonObject
        {
            ["bar"] = position.Bar,
            ["beat"] = ChartValue.Number(position.Beat),
            ["y"] = lane % EditorLanes,
            ["type"] = type,
        };
        foreach ((string key, JsonNode? value) in properties)
        {
            entry[key] = value?.DeepClone();
        }

        _events.Add((position, entry));
    }

    public string ToLevelFile()
    {
        IEnumerable<string> members =
        [
            $"\t\"settings\": {Settings.ToJsonString(Plain)}",
            List("rows", Rows.Values),
            List("decorations", Decorations.Values),
            List("events", _events.OrderBy(e => e.Position.Bar).ThenBy(e => e.Position.Beat).Select(e => e.Entry)),
            List("conditionals", Conditionals),
            .. Palette is null ? [] : new[] { $"\t\"colorPalette\": {Palette.ToJsonString(Plain)}" },
        ];
        return $"{{\n{string.Join(",\n", members)}\n}}\n";
    }

    private static string List(string key, IEnumerable<JsonObject> entries) =>
        $"\t\"{key}\": [{string.Join(',', entries.Select(entry => $"\n\t\t{entry.ToJsonString(Plain)}"))}\n\t]";
}
