namespace Corvelle.Bench;

/// <summary>A steady frame in which many tweens of every common kind are running: nodes moving, turning, fading and shaking.</summary>
internal sealed class TweenBenchmark : IBenchmark
{
    private const int Count = 1000;
    private const string Name = "1,000 running tweens";

    public IEnumerable<Figure> Measure()
    {
        using var host = SteppedHost.Start();
        for (int i = 0; i < Count / 4; i++)
        {
            var node = new Node("Tweened");
            var fade = 1f;
            node.TweenLocalPosition(new Vector3(i % 300, i % 150, 0), 1 + i % 7).Looped(kind: LoopKind.Yoyo);
            node.TweenAngle(360, 2 + i % 5).Eased(Ease.InOutSine).Looped();
            Tween.Between(1, 0, 3, value => fade = value).Eased(Ease.OutBack).Looped(kind: LoopKind.Yoyo).WithTarget(node);
            Tween.Sequence().Append(node.TweenScale(2, 0.5f)).AppendInterval(0.25f).Append(node.TweenScale(1, 0.5f)).Looped();
        }

        host.Step();
        yield return new Figure($"{Name}: playing", Tweens.Count, "tweens", AtLeast: Count);
        yield return new Figure($"{Name}: time a frame", Meter.Milliseconds(() => host.Step()), "ms");
        yield return new Figure($"{Name}: garbage a frame", Meter.AllocatedBytes(() => host.Step()), "bytes", AtMost: 0);
    }
}
