using System.Globalization;
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Bench;

/// <summary>
/// How checking an event's conditionals grows with the number of conditionals its level holds: a small hostile file can hold
/// a hundred thousand, and an event thousands of references to an id that none of them has. Each reference is looked up, so
/// a search through them all for each would cost their product; found by an index, the check stays the same.
/// </summary>
internal sealed class ConditionalsBenchmark : IBenchmark
{
    private const int References = 5_000;
    private const int Few = 50;
    private const int Growth = 100;

    /// <summary>How much longer a hundred times the conditionals may take: a lookup in a larger table misses the caches more.</summary>
    private const double GrowthAllowance = 2;

    public IEnumerable<Figure> Measure()
    {
        DirectoryInfo data = Directory.CreateTempSubdirectory("corvelle-");
        CVPluginsUtils.DataPath = data.FullName;
        using var host = SteppedHost.Start();
        CVStartup.Setup();

        Measured few = TimeToCheck(Few), many = TimeToCheck(Few * Growth);
        data.Delete(recursive: true);
        return
        [
            new Figure($"Event of {References:#,0} references among {Few} conditionals: check", few.Value, "ms", Note: few.Note),
            new Figure(
                $"Event of {References:#,0} references among {Few * Growth:#,0} conditionals: check", many.Value, "ms", Note: many.Note),
            new Figure(
                $"{Few * Growth:#,0} conditionals / {Few}: check", many.Value / few.Value, "times", AtMost: GrowthAllowance,
                Note: $"the same references, none of which any conditional has; {Measured.Notes([few, many])}"),
        ];
    }

    private static Measured TimeToCheck(int conditionals)
    {
        string missing = (conditionals + 1).ToString(CultureInfo.InvariantCulture);
        string level = $$"""
            {
                "settings": {
                    "version": {{CVEditorConstants.CurrentVersion}}, "rankMaxMistakes": [20, 15, 10, 5],
                    "rankDescription": ["Rank F", "Rank D", "Rank C", "Rank B", "Rank A", "Rank S"]
                },
                "rows": [{ "row": 0, "rowType": "Classic", "player": "P1", "character": "Samurai", "pulseSound": "Kick" }],
                "decorations": [],
                "events": [{ "bar": 2, "beat": 1, "type": "CallCustomMethod", "methodName": "i0++", "if": "{{string.Join("&", Enumerable.Repeat(missing, References))}}d0" }],
                "conditionals": [{{string.Join(",", Enumerable.Range(1, conditionals).Select(id =>
                    $$"""{ "type": "PlayerMode", "tag": "", "name": "one", "id": {{id}}, "twoPlayerMode": false }"""))}}]
            }
            """;
        CVLevelData.current = CVLevelData.FromText(level, onlyActiveEvents: true);
        LevelEvent_Base levelEvent = CVLevelData.current.levelEvents[^1];
        return Meter.Time(() =>
        {
            if (!levelEvent.CheckConditionals())
                throw new InvalidDataException("A reference to no conditional must count for nothing.");
        }, runs: 41);
    }
}
