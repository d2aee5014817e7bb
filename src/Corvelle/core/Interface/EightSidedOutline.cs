
/*
 * Draws eight moved copies behind a graphic, four along the axes and four diagonal ones that land
 * about 1.41 times as far out.
 */
namespace Corvelle.Core;

/// <summary>An outline with its corners filled.</summary>
public class EightSidedOutline : SidedOutline
{
    public float effectDistance { get; set => field = Math.Clamp(value, -kMaxEffectDistance, kMaxEffectDistance); } = 1;

    public override void Apply(List<Quad> quads)
    {
        float d = effectDistance;
        AddOutline(quads, [new(d, 0), new(0, d), new(-d, 0), new(0, -d), new(d, d), new(d, -d), new(-d, d), new(-d, -d)]);
    }
}
