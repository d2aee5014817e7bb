namespace Corvelle.Engine.Tweening;

/// <summary>Leads a value through a list of offsets from its start, the last of which is none: a shake or a punch.</summary>
internal sealed class OffsetTween : Tween
{
    // Levels choose both the duration and the vibrato.
    private const int MaxOffsets = 10_000;

    private readonly Func<Vector3> get;
    private readonly Action<Vector3> set;
    private readonly Vector3[] offsets;
    private readonly bool snapping;
    private Vector3 start;

    /// <param name="snapping">Whether every value set is rounded to whole units, so that pixel art never lands between pixels.</param>
    public OffsetTween(Func<Vector3> get, Action<Vector3> set, Vector3[] offsets, float duration, bool snapping = false)
        : base(duration)
    {
        (this.get, this.set, this.offsets, this.snapping) = (get, set, offsets, snapping);
        this.Eased(Tweening.Ease.Linear);
    }

    public static Vector3[] ShakeOffsets(float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        Vector3[] offsets = NewOffsets(duration, vibrato);
        float angle = Dice.Range(0f, 360f);
        for (int i = 0; i < offsets.Length - 1; i++)
        {
            angle += 180 + Dice.Range(-randomness, randomness);
            float depth = (i % 2 == 0 ? 1 : -1) * Dice.Range(0.3f, 1f);
            float size = fadeOut ? 1 - (float)i / offsets.Length : 1;
            offsets[i] = MathEx.Direction(angle).WithZ(depth) * strength * size;
        }

        return offsets;
    }

    public static Vector3[] PunchOffsets(float duration, Vector3 punch, int vibrato, float elasticity)
    {
        Vector3[] offsets = NewOffsets(duration, vibrato);
        for (int i = 0; i < offsets.Length - 1; i++)
            offsets[i] = punch * (1 - (float)i / offsets.Length) * (i % 2 == 0 ? 1 : -MathEx.Clamp01(elasticity));
        return offsets;
    }

    private protected override void Begin() => start = get();

    private protected override void Show(int loop, float timeInLoop, bool withCalls)
    {
        float place = MathEx.Clamp01(Progress(loop, timeInLoop)) * offsets.Length;
        int next = Math.Min((int)place, offsets.Length - 1);
        Vector3 previous = next == 0 ? Vector3.Zero : offsets[next - 1];
        Vector3 shown = start + Vector3.Lerp(previous, offsets[next], Tweening.Ease.OutQuad.Evaluate(place - next));
        set(snapping ? Vector3.Round(shown) : shown);
    }

    private static Vector3[] NewOffsets(float duration, int vibrato) => new Vector3[Math.Clamp((int)(vibrato * duration), 2, MaxOffsets)];
}
