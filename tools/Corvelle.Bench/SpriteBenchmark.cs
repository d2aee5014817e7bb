/*
 * Builds one scene of moving sprites and measures it twice: first as a dry run for time and
 * garbage, then with drawing switched on for time and draw calls. The stages share the host and
 * the static rendering switches, so their order matters.
 */
namespace Corvelle.Bench;

/// <summary>A frame of sprites from one sheet that are turned and all move, in an order that has to be sorted.</summary>
internal sealed class SpriteBenchmark : IBenchmark
{
    private const int Sprites = 5000;
    private const string Name = "5,000 moving sprites";

    /// <summary>
    /// Runs lazily: each measurement happens as the caller asks for its figure, and the host is
    /// disposed when the enumeration ends.
    /// </summary>
    public IEnumerable<Figure> Measure()
    {
        using var host = SteppedHost.Start();
        new Node("Camera").Add<Camera>();
        var sheet = new SpriteSheet(new Texture(64, 64), 8, 8);
        // The fixed seed gives the same scene on each run, so figures can be compared.
        var random = new Random(1);
        for (int i = 0; i < Sprites; i++)
        {
            var position = new Vector3(random.Next(-170, 170), random.Next(-90, 90), random.Next(10));
            var node = new Node("Sprite") { LocalPosition = position };
            node.Add(new SpriteRenderer { Sprite = sheet[i % sheet.Count], SortingOrder = random.Next(20) });
            node.LocalAngle = random.Next(360);
            node.Add<Bouncer>();
        }

        Rendering.DrawsEveryFrame = Rendering.IsDryRun = true;
        Measured own = Meter.Time(() => host.Step());
        yield return new Figure($"{Name}: our own time", own.Value, "ms", AtMost: 2, Note: own.Note);
        Measured garbage = Meter.Allocation(() => host.Step());
        yield return new Figure($"{Name}: garbage", garbage.Value, "bytes", AtMost: 0, Note: garbage.Note);

        Rendering.IsDryRun = false;
        Measured withDriver = Meter.Time(() => host.Step(), runs: 50);
        yield return new Figure($"{Name}: with the graphics driver", withDriver.Value, "ms", Note: withDriver.Note);
        yield return new Figure(
            $"{Name}: draw calls", Rendering.DrawCalls, "calls", AtMost: 3, Note: "those of the last frame just above");
    }

    private sealed class Bouncer : Component
    {
        /// <summary>
        /// Ten frames up and ten down, 5 units each way, so sprites keep moving without drifting
        /// off.
        /// </summary>
        protected internal override void OnUpdate() => Node.LocalY += Clock.Frame % 20 < 10 ? 0.5f : -0.5f;
    }
}
