using System.Globalization;
using System.Text.Json.Nodes;

namespace Corvelle.Content.Tests.Charts;

/// <summary>
/// The seven-beat runs of a baked level, row by row, in crotchets from the start of the level. A player reads a run by
/// its pulses crossing the row, so a row must not start a run while its last one is still on its way to the hit.
/// </summary>
internal static class Runs
{
    private const int DefaultCrotchetsPerBar = 8;
    private const int FullLength = 7;

    /// <summary>One run: where it starts, where its last pulse lets go, and the conditions it is played under.</summary>
    public sealed record Run(int Row, double Start, double End, string[] Conditions, string Place);

    /// <summary>"bar:beat" of each run that starts on its row while an earlier run of the row still plays.</summary>
    public static List<string> Overlapping(JsonNode level)
    {
        List<string> found = [];
        foreach (IGrouping<int, Run> row in Of(level).GroupBy(run => run.Row))
        {
            Run[] runs = [.. row.OrderBy(run => run.Start)];
            for (int i = 0; i < runs.Length; i++)
            {
                // A run may start on the beat that the one before it is hit on.
                foreach (Run earlier in runs[..i].Where(earlier => earlier.End > runs[i].Start && CanPlayTogether(earlier, runs[i])))
                {
                    found.Add($"row {row.Key}: {runs[i].Place} starts while {earlier.Place} still plays");
                }
            }
        }

        return found;
    }

    /// <summary>The classic beats that play where they stand: neither switched off nor waiting for a tag to start them.</summary>
    public static IEnumerable<Run> Of(JsonNode level)
    {
        JsonObject[] events = [.. level["events"]!.AsArray().Select(entry => entry!.AsObject())];
        double[] barStarts = BarStarts(events);
        return from entry in events
               where (string?)entry["type"] == "AddClassicBeat"
               where (bool?)entry["active"] ?? true
               where entry["tag"] is null || ((bool?)entry["runTag"] ?? false)
               let bar = (int)entry["bar"]!
               let beat = (double?)entry["beat"] ?? 1
               let start = barStarts[bar] + beat - 1
               select new Run((int)entry["row"]!, start, start + Length(entry), Conditions(entry), Place(bar, beat));
    }

    private static string Place(int bar, double beat) => string.Create(CultureInfo.InvariantCulture, $"{bar}:{beat}");

    /// <summary>Crotchets from the first pulse until the last is let go.</summary>
    private static double Length(JsonObject beat)
    {
        double tick = (double?)beat["tick"] ?? 1;
        double swing = (double?)beat["swing"] ?? 0;
        double hold = (double?)beat["hold"] ?? 0;
        int pulses = Math.Clamp((int?)beat["length"] ?? FullLength, 1, FullLength);
        double last = tick * (pulses - 1);

        // Swing moves a pulse to a swing's length before the place of the pulse after it, which can be later than its own.
        if (swing > 0 && hold == 0)
            last = Math.Max(last, (tick * pulses) - swing);

        return last + hold;
    }

    /// <summary>Where each bar starts; a change of bar length holds from its bar on.</summary>
    private static double[] BarStarts(JsonObject[] events)
    {
        Dictionary<int, int> lengths = events
            .Where(entry => (string?)entry["type"] == "SetCrotchetsPerBar")
            .ToDictionary(entry => (int)entry["bar"]!, entry => (int)entry["crotchetsPerBar"]!);
        int lastBar = events.Max(entry => (int)entry["bar"]!) + 1;
        double[] starts = new double[lastBar + 1];
        int length = DefaultCrotchetsPerBar;
        for (int bar = 2; bar <= lastBar; bar++)
        {
            length = lengths.GetValueOrDefault(bar - 1, length);
            starts[bar] = starts[bar - 1] + length;
        }

        return starts;
    }

    /// <summary>The conditions of "p&amp;~2d0", as "p" and "~2".</summary>
    private static string[] Conditions(JsonObject entry)
    {
        if ((string?)entry["if"] is not { Length: > 0 } text)
            return [];

        int wait = text.LastIndexOf('d');
        return text[..(wait < 0 ? text.Length : wait)].Split('&');
    }

    /// <summary>Two runs can both play unless one asks for a condition that the other asks against.</summary>
    private static bool CanPlayTogether(Run a, Run b) =>
        !a.Conditions.Any(condition => b.Conditions.Contains(condition.StartsWith('~') ? condition[1..] : "~" + condition));
}
