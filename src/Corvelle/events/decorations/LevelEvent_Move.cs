using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Moves, scales and turns a decoration.</summary>
[LevelEventInfo(usesTargetId: true)]
public sealed partial class LevelEvent_Move : LevelEvent_Base, IDurationHaver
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

    protected override void OnDecoded()
    {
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

    protected override void OnTargetFound(LevelEvent_MakeSprite decoration) => makeSprite = decoration;
}
