/*
 * Measures what a frame costs while a thousand tweens run. Measure fills a stepped host with 250
 * nodes, starts four tweens for each, then yields three figures in turn: the count of tweens, the
 * time of a frame and its garbage. All three use the same host, so each later figure steps the
 * same tweens further on.
 */
namespace Corvelle.Bench;

/// <summary>A steady frame in which many tweens of every common kind are running: nodes moving, turning, fading and shaking.</summary>
internal sealed class TweenBenchmark : IBenchmark
{
    private const int Count = 1000;
    private const string Name = "1,000 running tweens";

    public IEnumerable<Figure> Measure()
    {
        using var host = SteppedHost.Start();
        // Each pass starts four top-level tweens, so 1000 / 4 = 250 passes reach Count.
        for (int i = 0; i < Count / 4; i++)
        {
            var node = new Node("Tweened");
            var fade = 1f;
            node.TweenLocalPosition(new Vector3(i % 300, i % 150, 0), 1 + i % 7).Looped(kind: LoopKind.Yoyo);
            node.TweenAngle(360, 2 + i % 5).Eased(Ease.InOutSine).Looped();
            Tween.Between(1, 0, 3, value => fade = value).Eased(Ease.OutBack).Looped(kind: LoopKind.Yoyo).WithTarget(node);
            Tween.Sequence().Append(node.TweenScale(2, 0.5f)).AppendInterval(0.25f).Append(node.TweenScale(1, 0.5f)).Looped();
        }

        // Counting starts once the tweens are built, so compilation during set-up stays out of the
        // note.
        CompileCount compiled = CompileCount.Start();
        host.Step();
        yield return new Figure(
            $"{Name}: playing", Tweens.Count, "tweens", AtLeast: Count, Note: CompileCount.Note(compiled.Since, "in the frame counted"));
        Measured time = Meter.Time(() => host.Step());
        yield return new Figure($"{Name}: time a frame", time.Value, "ms", Note: time.Note);
        Measured garbage = Meter.Allocation(() => host.Step());
        yield return new Figure($"{Name}: garbage a frame", garbage.Value, "bytes", AtMost: 0, Note: garbage.Note);
    }
}
