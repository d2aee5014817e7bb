/*
 * Reads the timed lines of a chart: where something happens, if need be to which row or
 * decoration, and what. ReadEvents builds the events with their delays, has the vocabulary check
 * them, and only then adds them to the chart once for each place that Positions gives. It works
 * from _chart and _scope as earlier lines left them, so rows, decorations and the song must be
 * declared above the lines that use them.
 */
using System.Text.Json.Nodes;
using Corvelle.Content.Audio;

namespace Corvelle.Content.Charts;

internal sealed partial class ChartReader
{
    private const int LastBar = 9999;
    private const int Pulses = 7;
    private const double LongestCrotchets = 1000;

    /// <summary>The rank screen takes three steps: its heading, the rank, and the words that go with it.</summary>
    private static readonly double[] FinishSteps = [0, 2, 6];

    /// <summary>Short names for common events, and the key that each fills from the word after it.</summary>
    private static readonly Dictionary<string, (string Type, string Key, string? RowType)> Shorthands = new()
    {
        ["classic"] = ("AddClassicBeat", "tick", "Classic"),
        ["oneshot"] = ("AddOneshotBeat", "tick", "Oneshot"),
        ["xs"] = ("SetRowXs", "pattern", "Classic"),
        ["show"] = ("HideRow", "show", null),
        ["face"] = ("PlayExpression", "expression", null),
        ["say"] = ("SayReadyGetSetGo", "phraseToSay", null),
        ["sign"] = ("ShowStatusSign", "text", null),
        ["sound"] = ("PlaySound", "sound", null),
        ["theme"] = ("SetTheme", "preset", null),
        ["effect"] = ("SetVFXPreset", "preset", null),
    };

    /// <summary>Reads "BARS:BEATS [row or decoration] what …".</summary>
    private int ReadEvents(Statement statement)
    {
        // Names are looked up before event words, so a row called "show" would hide the shorthand
        // "show" in this place.
        string subject = statement.Word(1, "the event");
        JsonObject? row = _chart.Rows.GetValueOrDefault(subject);
        JsonObject properties = row is not null ? new() { ["row"] = RowNumber(row) }
            : _chart.Decorations.ContainsKey(subject) ? new() { ["target"] = subject }
            : [];
        int next = properties.Count == 0 ? 2 : 3;
        string what = statement.Word(next - 1, "the event");
        List<(double Delay, string Type, JsonObject Properties)> events;
        if (what == "free")
        {
            RequireRow(statement, row, "Classic");
            events = FreeTimeBeat(statement, properties);
            next = statement.Words.Count;
        }
        else if (what == "finish")
        {
            // The three events share one properties object, which works because Chart.Add copies
            // each value into a new entry.
            events = [.. FinishSteps.Select(delay => (delay, "FinishLevel", properties))];
        }
        else if (Shorthands.TryGetValue(what, out var shorthand))
        {
            RequireRow(statement, row, shorthand.RowType);
            properties.Set(statement, shorthand.Key, statement.Word(next++, $"the {shorthand.Key}"));
            events = [(0, shorthand.Type, properties.WithOptions(statement))];
        }
        else
        {
            events = char.IsUpper(what[0])
                ? [(0, what, properties.WithOptions(statement))]
                : throw statement.Error($"'{what}' is not a row, a decoration or an event");
        }

        events.ForEach(e => _vocabulary.Check(statement, e.Type, e.Properties));
        foreach (Position position in Positions(statement))
        {
            // Delays are in crotchets and may cross a bar line: with 8 to the bar, a finish at 4:8
            // puts its steps at 4:8, 5:2 and 5:6.
            events.ForEach(e => _chart.Add(_chart.After(position, e.Delay), e.Type, e.Properties));
        }

        return next;
    }

    /// <summary>
    /// A null rowType asks for nothing. Otherwise a missing row fails like one of the wrong type,
    /// since its type reads as null.
    /// </summary>
    private static void RequireRow(Statement statement, JsonObject? row, string? rowType)
    {
        if (rowType is not null && row?["rowType"]?.ToString() != rowType)
        {
            throw statement.Error($"this needs a row whose rowType is {rowType}");
        }
    }

    /// <summary>The words are the crotchets at which the pulses fall. The last is the hit, and takes the options.</summary>
    private static List<(double, string, JsonObject)> FreeTimeBeat(Statement statement, JsonObject row)
    {
        double[] delays = [.. statement.Words.Skip(3).Select(word => statement.Number(word, 0, LongestCrotchets))];
        if (delays.Length is 0 or > Pulses || delays.Zip(delays.Skip(1)).Any(pair => pair.First >= pair.Second))
        {
            throw statement.Error($"a free beat takes 1 to {Pulses} times, in rising order");
        }

        JsonObject[] pulses = [.. delays.Select(_ => row.DeepClone().AsObject())];
        // Three times give 7 - 3 = 4, and the two increments after it bring the hit to 6. Seven
        // times start at 0; a single one starts at 6 and is itself the hit.
        pulses[0]["pulse"] = Pulses - delays.Length;
        Array.ForEach(pulses[1..], pulse => pulse["action"] = "Increment");
        pulses[^1].WithOptions(statement);
        return [.. delays.Select((delay, i) => (delay, i == 0 ? "AddFreeTimeBeat" : "PulseFreeTimeBeat", pulses[i]))];
    }

    /// <summary>Reads "3", "1-4:1,5" or "2,6:4.5". Within an "in" block, bars count from the section's start.</summary>
    private IEnumerable<Position> Positions(Statement statement)
    {
        string[] parts = statement.Words[0].Split(':', 2);
        int[] firstBars = _scope is null ? [1] : [.. _scope.Select(passage => passage.FirstBar)];
        int lastBar = _scope?[0].Section.Bars ?? LastBar;
        // Bar 2 of a section whose passages start at bars 9 and 25 gives bars 10 and 26.
        foreach (int bar in firstBars.SelectMany(first => Bars(statement, parts[0], lastBar).Select(bar => first + bar - 1)))
        {
            foreach (string beat in parts.Length > 1 ? parts[1].Split(',') : ["1"])
            {
                // After carries a beat beyond the bar's end into the next bar, so a changed
                // position means that the bar has no such beat: beat 10 of an 8-crotchet bar would
                // become beat 2 of the next.
                var position = new Position(bar, statement.Number(beat, 1, LongestCrotchets));
                yield return _chart.After(position, 0) == position
                    ? position
                    : throw statement.Error($"bar {bar} has no beat {beat}: it has {_chart.CrotchetsIn(bar)} crotchets");
            }
        }
    }

    /// <summary>
    /// A single bar is a range whose two ends are the same word: "3" gives 3, and "1-4,7" gives 1,
    /// 2, 3, 4 and 7. The first bar serves as the lower bound for the last, so that a range cannot
    /// run backwards.
    /// </summary>
    private static IEnumerable<int> Bars(Statement statement, string text, int lastBar) =>
        from ends in text.Split(',').Select(range => range.Split('-', 2))
        let first = statement.Integer(ends[0], 1, lastBar)
        from bar in Enumerable.Range(first, statement.Integer(ends[^1], first, lastBar) - first + 1)
        select bar;
}
