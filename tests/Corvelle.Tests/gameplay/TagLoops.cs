using System.Text;

namespace Corvelle.Tests;

/// <summary>
/// The events of levels whose tags a stranger made to run away: each starts in the second bar and, unbounded, would take
/// the frame or the memory. The hostile tables install and play them; the memory test plays them in a process of its own.
/// </summary>
internal static class TagLoops
{
    public static readonly string[] Names =
        ["runs itself", "a hair apart", "doubles every beat", "leaves events for later", "a doubling chain"];

    /// <summary>The level's events, one JSON object to a line, as <see cref="TestLevel"/> takes them.</summary>
    public static string Events(string name) => name switch
    {
        // The one event that first hung the game: a tag action in its own tag, which also runs at its own bar.
        "runs itself" => RunsTag("loop", "loop", beat: 1, runsAtItsBar: true),
        "a hair apart" => Counts("loop") + RunsTag("loop", "loop", beat: 1.001, runsAtItsBar: true) + RunsTag("loop", "loop", beat: 1.001),
        "doubles every beat" => Starts("grow") + Counts("grow") + RunsTag("grow", "grow", beat: 2) + RunsTag("grow", "grow", beat: 2),
        // Each run doubles a twenty-fifth of a beat on and leaves three events for a hundred bars later, which pile up.
        "leaves events for later" => Starts("grow") + Counts("grow") + RunsTag("grow", "grow", beat: 1.04)
            + RunsTag("grow", "grow", beat: 1.04) + string.Concat(Enumerable.Repeat(Counts("grow", bar: 102), 3)),
        "a doubling chain" => Chain(tags: 18),
        _ => throw new ArgumentException($"No tag loop is called \"{name}\".", nameof(name)),
    };

    private static string Starts(string tag) =>
        $$"""{ "bar": 2, "beat": 1, "type": "CallCustomMethod", "methodName": "RunTag(str:{{tag}})" }""" + "\n";

    private static string Counts(string tag, int bar = 2) =>
        $$"""{ "bar": {{bar}}, "beat": 1, "type": "CallCustomMethod", "tag": "{{tag}}", "methodName": "i0++" }""" + "\n";

    private static string RunsTag(string tag, string runs, double beat, bool runsAtItsBar = false, int bar = 2) =>
        $$"""{ "bar": {{bar}}, "beat": {{beat}}, "type": "TagAction", "Action": "Run", "Tag": "{{runs}}", "tag": "{{tag}}", "runTag": {{(runsAtItsBar ? "true" : "false")}} }"""
        + "\n";

    /// <summary>Tags each of which runs the next twice; the last counts.</summary>
    private static string Chain(int tags)
    {
        var events = new StringBuilder(RunsTag("", "t1", beat: 1));
        for (int tag = 1; tag <= tags; tag++)
            events.Append(RunsTag($"t{tag}", $"t{tag + 1}", beat: 1, bar: 3)).Append(RunsTag($"t{tag}", $"t{tag + 1}", beat: 1, bar: 3));
        return events.Append(Counts($"t{tags + 1}", bar: 3)).ToString();
    }
}
