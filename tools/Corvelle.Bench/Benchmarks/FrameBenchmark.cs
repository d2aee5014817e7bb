/*
 * Steps a host holding thousands of nodes, each moved by its own component, and yields first a
 * step's time, then what it allocates.
 */
namespace Corvelle.Bench;

/// <summary>What the frame loop itself costs.</summary>
internal sealed class FrameBenchmark : IBenchmark
{
    private const int Components = 5000;

    public IEnumerable<Figure> Measure()
    {
        // In an iterator, the host starts at the first MoveNext and is disposed when enumeration
        // ends or is abandoned.
        using var host = SteppedHost.Start();
        for (int i = 0; i < Components; i++)
            new Node("Drifter").Add<Drifter>();

        Measured time = Meter.Time(() => host.Step());
        yield return new Figure("Frame with 5,000 moving nodes: time", time.Value, "ms", Note: time.Note);
        // Runs only once the caller asks for the second figure, on the same host and nodes.
        Measured garbage = Meter.Allocation(() => host.Step());
        yield return new Figure(
            "Frame with 5,000 moving nodes: garbage", garbage.Value, "bytes", AtMost: 0, Note: garbage.Note);
    }

    private sealed class Drifter : Component
    {
        protected internal override void OnUpdate() => Node.LocalX += Clock.Delta;
    }
}
