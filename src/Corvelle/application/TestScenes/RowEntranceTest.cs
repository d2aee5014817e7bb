/*
 * Plays a row's entrance as one sequence of tweens on a line, its pulse and a heart. Build makes
 * the bench and hands the nodes to the component; OnStart calls Play, which turns the TweenInfo
 * fields into tweens. Those fields are read only while Play builds the sequence, so a changed
 * value shows after the next Play.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Stages;

namespace Corvelle.Application;

/// <summary>
/// Tries out how a row could enter: its line grows from the left while the heart slides in and the pulse's shape eases
/// from one set of values to another, once or over and over.
/// </summary>
public sealed class RowEntranceTest : Component
{
    /// <summary>How long a row's line is, in stage units.</summary>
    public const float LineLength = 282;

    public CVWaveRenderer_Pulse? lineEntrance;
    public Node? heart;
    public float duration = 1.5f;
    public bool loop = true;

    public TweenInfo heartScale = new(0.2f, 1, 0.3f, Ease.OutBack);
    public TweenInfo length = new(0.02f, 0.06f, 0.5f);
    public TweenInfo width = new(0, 1, 0, Ease.OutExpo);
    public TweenInfo height = new(0, 30, 0.4f, Ease.OutElastic);
    /// <summary>
    /// With a random share of 0.2 the start falls between 0.4 and 0.6. It is drawn once for each
    /// Play, so the loops of one sequence share it.
    /// </summary>
    public TweenInfo frequency = new(0.5f, 1, 0.2f, random: 0.2f);
    public TweenInfo offset = new(0.3f, 0, 0.2f, random: 0.2f);
    public TweenInfo triangleLock = new(0, 1, 0.6f);

    private Sequence? sequence;

    public static void Build()
    {
        TestSceneLayout.Build("Row entrance test", out Node stage);
        // Half a line to the left of the stage's origin, so that the full line, from 0 to 282 on
        // the bench, ends up centred.
        Node bench = stage.AddChild("Bench", -LineLength / 2, 0);
        RowEntity row = RowEntity.Create(stage);
        row.Node.Active = false;
        CVWaveRenderer_Pulse line = CVWaveRenderer_Pulse.Create("Line", bench, row);
        line.SetVectorComponent(CVWaveRenderer.WaveValue.WaveTime, 0, 0.5f);
        Node heart = bench.AddChild("Heart").Add(new QuillSprite
        {
            Sprite = AssetStore.Sheet("Sprites/Rows/HeartBlue_slowdamage")[0],
            SortingLayer = nameof(Events.CVSortingLayer.Foreground),
        }).Node;
        // Both references are set before the component joins the stage, so OnStart finds them.
        stage.Add(new RowEntranceTest { lineEntrance = line, heart = heart });
    }

    protected override void OnStart() => Play();

    /// <summary>Also for a scene editor, after a value was changed there.</summary>
    public void Play()
    {
        // Stops the earlier sequence first, or two would drive the same nodes at once.
        sequence?.Kill();
        if (lineEntrance is not { } line || heart is not { } pulseHeart)
            return;

        Node node = line.Node;
        // The line's scale and position and the heart's slide share this time and ease. The
        // position thus stays half the scale, 70.5 at a length of 141, which holds the left end
        // still while the right one moves.
        float span = Duration(width);
        sequence = Tween.Sequence()
            .AppendCall(() =>
            {
                node.Active = true;
                line.visible = true;
            })
            .Join(Tween.To(() => node.LocalScale.X, x =>
            {
                node.ScaleX(x);
                line.ResizeCanvas();
            }, LineLength, span).From(0).Eased(width.ease))
            .Join(Tween.To(() => node.LocalX, x => node.LocalX = x, LineLength / 2, span).From(0).Eased(width.ease))
            .Join(Tween.To(() => pulseHeart.LocalX, x => pulseHeart.LocalX = x, 0, span).From(-LineLength).Eased(width.ease))
            .Join(Tween.To(() => pulseHeart.LocalScale.X, s => pulseHeart.LocalScale = new Vector3(s, s, 1), 1, Duration(heartScale))
                .From(heartScale.from).Eased(heartScale.ease))
            .Join(Pulse(line.SetWaveWidth, length.from, length.to * LineLength, length))
            .Join(Pulse(line.SetWaveHeight, height.from, height.to, height))
            .Join(Pulse(line.SetTriangleFrequency, frequency.RandomFrom(), frequency.to, frequency))
            .Join(Pulse(line.SetTriangleOffset, offset.RandomFrom(), offset.to, offset))
            .Join(Pulse(line.SetTriangleOffsetLock, triangleLock.RandomFrom(), triangleLock.to, triangleLock));
        sequence.Looped(loop ? Tween.Endless : 1);
    }

    /// <summary>
    /// The extra is a share of the base time: with 1.5 seconds, height's 0.4 gives 2.1 and
    /// triangleLock's 0.6 gives 2.4, the longest here.
    /// </summary>
    private float Duration(TweenInfo info) => info.Duration(duration);

    /// <summary>A tween of the first pulse's value in the shape table.</summary>
    private Tween Pulse(Action<float, int> set, float from, float to, TweenInfo info)
    {
        // Holds the current value for the tween to read back, since the shape table is reached
        // here only through a setter.
        float value = from;
        return Tween.To(() => value, v => set(value = v, 0), to, Duration(info)).From(from).Eased(info.ease);
    }

    /// <summary>
    /// An endless sequence would not finish by itself, so it ends with the component.
    /// </summary>
    protected override void OnDestroy() => sequence?.Kill();
}
