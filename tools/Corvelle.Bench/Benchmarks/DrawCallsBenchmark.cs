/*
 * Plays a generated level in a stepped game and breaks its draw calls down by label. Measure
 * installs Tally as the rendering's listener for the counted stretch; Tally turns a call into
 * labels, and Count adds each label to two sets of tallies, one for the whole stretch and one for
 * the current frame. Afterwards Shares turns the whole set into means per frame, and the sets kept
 * for a median frame and the busiest into plain counts. The frame's set must be renewed before
 * each step, or frames would run together.
 */
using Corvelle.Core;
using Corvelle.Drive;

namespace Corvelle.Bench;

/// <summary>
/// Where the heavy level's draw calls go: how many a frame, and of those, how many by why each could not be shared with the
/// next, by shader, texture, sorting layer, camera and the renderers on either side of the break.
/// </summary>
internal sealed class DrawCallsBenchmark : IBenchmark
{
    private const string Name = "Heavy level draw calls";

    /// <summary>Seconds of play that are counted, after the count-in.</summary>
    private const double PlayedSeconds = 20;

    /// <summary>How many of the largest shares of each kind are listed.</summary>
    private const int Listed = 8;

    /// <summary>
    /// Keyed by kind (such as "shader"), then by label, to the number of calls over all counted
    /// frames.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, int>> tallies = [];

    // The same tallies for each frame, so that a median frame and the busiest can be told apart.
    private readonly List<(int Calls, Dictionary<string, Dictionary<string, int>> Tallies)> frames = [];
    /// <summary>
    /// Replaced rather than cleared for each frame, because the frames list keeps a reference to
    /// the one before.
    /// </summary>
    private Dictionary<string, Dictionary<string, int>> frameTallies = [];

    public IEnumerable<Figure> Measure()
    {
        string folder = Directory.CreateTempSubdirectory("corvelle-bench").FullName;
        try
        {
            HeavyLevelBenchmark.WriteSong(Path.Combine(folder, "song.ogg"));
            File.WriteAllBytes(Path.Combine(folder, "dot.png"), Convert.FromBase64String(HeavyLevelBenchmark.OnePixelPng));
            // Disposed at the end of the try block, so before the finally deletes the folder that
            // holds its data.
            using var game = new Driver(Path.Combine(folder, "data"), new SteppingOptions());
            game.Launch();
            Rendering.DrawsEveryFrame = Rendering.IsDryRun = true;
            string heavy = HeavyLevelBenchmark.WriteLevel(
                folder, "heavy", HeavyLevelBenchmark.HeavyBars, HeavyLevelBenchmark.Rows, HeavyLevelBenchmark.MovesPerBar);
            game.OpenLevel(heavy);
            DebugSettings.instance.Auto = true;
            game.PassStartScreen();

            // Starting from -1 lets even a frame of no calls become the busiest; of equal frames
            // the earliest stays, which is also the one that First finds below.
            var calls = new List<int>();
            (int most, double mostAt, double begun) = (-1, 0.0, game.RealTime);
            Rendering.DrawCallListener = Tally;
            CompileCount compiled = CompileCount.Start();
            for (double end = game.RealTime + PlayedSeconds; game.RealTime < end;)
            {
                frameTallies = [];
                game.Step();
                calls.Add(Rendering.DrawCalls);
                frames.Add((Rendering.DrawCalls, frameTallies));
                if (Rendering.DrawCalls > most)
                    (most, mostAt) = (Rendering.DrawCalls, game.RealTime - begun);
            }

            string counted = CompileCount.Note(compiled.Since, $"during the {PlayedSeconds:0} s counted, which compiling does not change");
            Rendering.DrawCallListener = null;
            calls.Sort();
            // With an even count this is the upper of the middle two, not their mean: 30, 32, 36,
            // 40 gives 36. It must be a count that some frame had, as First looks for that frame
            // below and throws if there is none.
            int median = calls[calls.Count / 2];
            yield return new Figure($"{Name}: median frame", median, "calls", AtMost: 40, Note: counted);
            yield return new Figure(
                $"{Name}: most in a frame", calls[^1], "calls", AtMost: 40, Note: $"{mostAt:0.00} s into play; {counted}");
            foreach (Figure share in Shares(tallies, "mean frame", calls.Count))
                yield return share;
            foreach (Figure share in Shares(frames.First(frame => frame.Calls == median).Tallies, "a median frame", 1))
                yield return share;
            foreach (Figure share in Shares(frames.First(frame => frame.Calls == most).Tallies, "the busiest frame", 1))
                yield return share;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Divides as double, so 30 calls over 120 frames give 0.25 and not 0. Kinds with more labels
    /// than are listed add up to less than the frame's total.
    /// </summary>
    private static IEnumerable<Figure> Shares(Dictionary<string, Dictionary<string, int>> tallies, string per, int frames)
    {
        foreach ((string kind, Dictionary<string, int> counts) in tallies)
        {
            foreach ((string what, int count) in counts.OrderByDescending(pair => pair.Value).Take(Listed))
                yield return new Figure($"  {per}, by {kind}: {what}", (double)count / frames, "calls");
        }
    }

    /// <summary>
    /// Adds one to each of five kinds for every call, so each of those sums to the same total;
    /// "break" counts only three of the reasons and may sum to less.
    /// </summary>
    private void Tally(in DrawCallRecord call)
    {
        string reason = call.Reason.ToString();
        if (call.Reason == FlushReason.Material && call.NextMaterial is { } next)
            reason += $" ({call.Material.DifferenceFrom(next) ?? "same"})";

        Count("reason", reason);
        Count("shader", call.Material.Shader.Name);
        // Render textures and unnamed ones are told apart by size alone, so those of one size
        // share a label.
        Count("texture", call.Texture is RenderTexture ? $"a render texture {call.Texture.Width}x{call.Texture.Height}"
            : call.Texture.Name is "" ? $"unnamed {call.Texture.Width}x{call.Texture.Height}" : call.Texture.Name);
        Count("layer", call.Drawn?.SortingLayer ?? "(no renderer: effects and copies)");
        Count("camera", call.Camera?.Node.Name ?? "(none: overlays, effects and copies)");
        if (call.Reason is FlushReason.Texture or FlushReason.Material or FlushReason.Transform)
            Count("break", $"{Describe(call.Drawn)} | {Describe(call.Next)} [{call.Reason}]");
    }

    private static string Describe(Renderer? renderer) =>
        renderer is null ? "-" : $"{renderer.GetType().Name} {renderer.Node.Name} ({renderer.Material.Shader.Name})";

    private void Count(string kind, string what)
    {
        foreach (Dictionary<string, Dictionary<string, int>> tally in (ReadOnlySpan<Dictionary<string, Dictionary<string, int>>>)[tallies, frameTallies])
        {
            if (!tally.TryGetValue(kind, out Dictionary<string, int>? counts))
                tally[kind] = counts = [];
            counts[what] = counts.GetValueOrDefault(what) + 1;
        }
    }
}
