
namespace Corvelle.Core;

/// <summary>An outline round a text or a picture, made of moved copies of it.</summary>
public abstract class SidedOutline : QuadEffect
{
    public const float kMaxEffectDistance = 600;

    public Color effectColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>Keeps the faintest trace round what is transparent. The outline fades with the graphic either way.</summary>
    public bool useGraphicAlpha { get; set; } = true;

    protected void AddOutline(List<Quad> quads, ReadOnlySpan<Vector2> offsets) =>
        AddCopiesBehind(quads, offsets, effectColor, leastAlpha: useGraphicAlpha ? 1 / 255f : 0);
}
