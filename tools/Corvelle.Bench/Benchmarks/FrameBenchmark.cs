namespace Corvelle.Bench;

/// <summary>What the frame loop itself costs.</summary>
internal sealed class FrameBenchmark : IBenchmark
{
    private const int Components = 5000;

    public IEnumerable<Figure> Measure()
    {
        using var host = SteppedHost.Start();
        for (int i = 0; i < Components; i++)
            new Node("Drifter").Add<Drifter>();

        yield return new Figure("Frame with 5,000 moving nodes: time", Meter.Milliseconds(() => host.Step()), "ms");
        yield return new Figure(
            "Frame with 5,000 moving nodes: garbage", Meter.AllocatedBytes(() => host.Step()), "bytes", AtMost: 0);
    }

    private sealed class Drifter : Component
    {
        protected internal override void OnUpdate() => Node.LocalX += Clock.Delta;
    }
}
