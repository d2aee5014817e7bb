
namespace Corvelle.Core;

/// <summary>An outline without corners, which may be wider than it is tall.</summary>
public class FourSidedOutline : SidedOutline
{
    public Vector2 effectDistance
    {
        get;
        set => field = Vector2.Clamp(value, new Vector2(-kMaxEffectDistance), new Vector2(kMaxEffectDistance));
    } = new(1, -1);

    public override void Apply(List<Quad> quads)
    {
        (float x, float y) = (effectDistance.X, effectDistance.Y);
        AddOutline(quads, [new(x, 0), new(0, y), new(-x, 0), new(0, -y)]);
    }
}
