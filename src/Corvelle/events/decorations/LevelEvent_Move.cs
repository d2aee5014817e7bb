using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.Events;

/// <summary>Moves, scales and turns a decoration.</summary>
[LevelEventInfo(usesTargetId: true)]
public sealed class LevelEvent_Move : LevelEvent_Base, IDurationHaver
{
    /// <summary>The size of the default decoration's old frame against that of its present one.</summary>
    private static readonly Vector2 OldBeansFrameRatio = new(16f / 19, 31f / 37);

    /// <summary>The decoration that the target named when the event was read.</summary>
    public LevelEvent_MakeSprite? makeSprite;

    /// <summary>In percent of the stage.</summary>
    [JsonProperty("position"), ExpPositionPicker(crosshair: true)]
    public FloatExpression2? spritePosition { get; set; } = new(50, 50);

    [JsonProperty, Off]
    public FloatExpression2? scale { get; set; } = new(1, 1);

    [JsonProperty, Off, InputField("°")]
    public FloatExpression? angle { get; set; } = new(0);

    /// <summary>In percent of the decoration's frame.</summary>
    [JsonProperty, Off]
    public Float2? pivot { get; set; } = new(50, 50);

    [JsonProperty, InputField("beats")]
    public float duration { get; set; } = 1;

    [JsonProperty]
    public Ease ease { get; set; } = Ease.Linear;

    public override void Decode(Dictionary<string, object?> dict)
    {
        base.Decode(dict);
        if (fileVersion <= 64 && pivot is { } old && makeSprite is { character: Character.Beans })
        {
            var centre = new Vector2(50);
            Vector2 moved = (old.ToVector2() - centre) * OldBeansFrameRatio + centre;
            pivot = new Float2(old.xUsed ? moved.X : null, old.yUsed ? moved.Y : null);
        }
    }

    public override string GetTooltipText() => TooltipLines(
        Labelled("editor.Move.spritePosition", spritePosition),
        Labelled("editor.Move.scale", scale),
        Labelled("editor.Move.angle", angle),
        Labelled("editor.Move.pivot", pivot));

    public override void Run() => RunOwnWorkOnBeat(static move => ((LevelEvent_Move)move).MoveOnBeat());

    private void MoveOnBeat()
    {
        if (AreDefined(ease) && FindDecoration("Move R") is { } decoration)
            Move(decoration, TransitionOver(duration, ease, decoration));
    }

    protected override void OnTargetFound(LevelEvent_MakeSprite decoration) => makeSprite = decoration;

    // A decoration's accessors of an axis pair are made the first time it is moved along them, so a pair that the event
    // leaves alone is not asked for.
    private void Move(CustomSprite decoration, EventTransition transition)
    {
        if (Converted(spritePosition?.UnboxToFloat2(level), static percent => percent / Percent * Stage.Size) is var place
            && IsGiven(place))
        {
            transition.Move(ref decoration.positionTweenX, ref decoration.positionTweenY, decoration.position, place);
        }

        if (scale?.UnboxToFloat2(level) is { } size && IsGiven(size))
            transition.Move(ref decoration.scaleTweenX, ref decoration.scaleTweenY, decoration.scale, size);
        if (angle?.Unbox(level) is { } degrees)
            decoration.Rotate(degrees, transition.Seconds, ease);

        if (Converted(pivot, static percent => percent / Percent) is var turningPoint && IsGiven(turningPoint))
            transition.Move(ref decoration.pivotTweenX, ref decoration.pivotTweenY, decoration.pivot, turningPoint);
    }

    private static bool IsGiven(Float2 pair) => pair.xUsed || pair.yUsed;
}
