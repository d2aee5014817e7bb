
/*
 * Looks a curve up by exact name among those given at construction; the first match wins, and an
 * unknown name is logged and yields null.
 */
namespace Corvelle.Effects;

/// <summary>Curves by name.</summary>
public sealed class CVAnimationCurves(params CVAnimationCurves.AnimCurve[] curves)
{
    public AnimCurve[] curves { get; } = curves;

    public Curve? Get(string key)
    {
        Curve? found = Array.Find(curves, entry => entry.name == key)?.curve;
        if (found is null)
            Log.Info($"Curve {key} not found!");

        return found;
    }

    public sealed record AnimCurve(string name, Curve curve);
}
