using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Stages;

/// <summary>A level's decoration: a picture or a character that events move, tint, turn and tile.</summary>
public sealed partial class CustomSprite : CVBase
{
    private const int BeatsOfStillExpression = 2;

    /// <summary>Any length will do for a tween made ahead: each move sets its own.</summary>
    private const float MadeAheadSeconds = 1;

    // The running tween of each property, which the next event for that property replaces.
    public Tween? positionTweenX, positionTweenY, scaleTweenX, scaleTweenY, pivotTweenX, pivotTweenY;
    public Tween? borderTween, tintTween, opacityTween;
    public Tween? offsetTweenX, offsetTweenY, tilingTweenX, tilingTweenY;

    public scrVolumeTracker? borderGlowTracker;
    public float angle;
    public int beatsOnThisExpression;

    private Routine? rotation;
    private AxisAccessors? positionAxes, scaleAxes, pivotAxes;
    private Action<float>? turnTo;

    public required CustomAnimation customAnimation { get; init; }

    public MeshRenderer renderer => customAnimation.renderer;

    /// <summary>The decoration's place, size and pivot, axis by axis, for the events that move them.</summary>
    public AxisAccessors position => positionAxes ??= new(() => Node.LocalXY, value => Node.LocalXY = value);

    /// <inheritdoc cref="position"/>
    public AxisAccessors scale => scaleAxes ??= new(() => Node.LocalScale.XY(), value => Node.ScaleXY(value.X, value.Y));

    /// <inheritdoc cref="position"/>
    public AxisAccessors pivot => pivotAxes ??= new(() => new Vector2(customAnimation.pivotX, customAnimation.pivotY), SetPivot);

    public static CustomSprite Create(string name, Node? parent) =>
        Node.Build(name, parent, node => node.Add(new CustomSprite { customAnimation = CustomAnimation.AddTo(node) }));

    /// <summary>
    /// Makes the decoration's kept tweens of its place now, finished where it stands, so that the first move of a level
    /// that moves it makes nothing: moves play them again.
    /// </summary>
    public void MakeMovesAhead()
    {
        AxisAccessors axes = position;
        positionTweenX ??= Finished(axes.GetX, axes.SetX);
        positionTweenY ??= Finished(axes.GetY, axes.SetY);

        ValueTween Finished(Func<float> get, Action<float> set)
        {
            ValueTween tween = Tween.To(get, set, get(), MadeAheadSeconds).WithTarget(this).Kept();
            tween.Complete();
            return tween;
        }
    }

    public void PlayExpression(string? expression, float speedMultiplier = 1)
    {
        if (string.IsNullOrEmpty(expression))
            return;

        if (!customAnimation.data.clips.TryGetValue(expression, out CustomAnimationClip? clip))
        {
            Log.Error($"animation for custom character {expression} was not found");
            return;
        }

        customAnimation.PlayFromClip(clip, speedMultiplier);
        beatsOnThisExpression = 0;
    }

    /// <summary>The scene runs the turn, so that it goes on while the decoration is hidden.</summary>
    /// <remarks>
    /// A move that leaves the angle as it is, as most do, stops the running turn and needs no routine: only the turn
    /// writes the angle, so holding it there for the duration would change nothing.
    /// </remarks>
    public void Rotate(float finalAngle, float duration, Ease ease) => rotation = Turning.Restart(
        rotation, (Component?)scnBase.instance ?? this, angle, finalAngle, finalAngle == angle ? 0 : duration, ease,
        turnTo ??= turned => Node.LocalAngle = angle = turned);

    private void SetPivot(Vector2 value)
    {
        (customAnimation.pivotX, customAnimation.pivotY) = (value.X, value.Y);
        customAnimation.UpdateMesh();
    }

    protected override void OnLateUpdate()
    {
        if (customAnimation.currentClip is not { } clip || scrConductor.instance is not { onBeat: true })
            return;

        int beats = beatsOnThisExpression++;
        if (customAnimation.isLoopOnBeat)
            customAnimation.AttemptLoopOnBeat();
        else if (beats == BeatsOfStillExpression && clip.fps == 0)
            PlayExpression(GC.NeutralExpression);
    }
}
