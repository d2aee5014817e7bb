namespace Corvelle.Engine.Text;

/// <summary>
/// Changes the quads of the text or picture on its node each time it is drawn. Effects run in the order they were added.
/// </summary>
public abstract class QuadEffect : Component
{
    /// <summary>Later quads are drawn over earlier ones. A text has one for each letter that leaves ink.</summary>
    public abstract void Apply(List<Quad> quads);

    /// <summary>Whether a node has an effect switched on.</summary>
    internal static bool AnyOn(Node node)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is QuadEffect { Enabled: true })
                return true;
        }

        return false;
    }

    internal static void ApplyAll(Node node, List<Quad> quads)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is QuadEffect { Enabled: true } effect)
                effect.Apply(quads);
        }
    }

    /// <summary>Puts a moved, recoloured copy of the quads behind them for each offset. Copies fade with them.</summary>
    protected static void AddCopiesBehind(List<Quad> quads, ReadOnlySpan<Vector2> offsets, Color color, float leastAlpha = 0)
    {
        int count = quads.Count;
        foreach (Vector2 offset in offsets)
        {
            for (int i = quads.Count - count, end = quads.Count; i < end; i++)
            {
                Quad quad = quads[i];
                quads.Add(quad);
                quads[i] = quad.Moved(offset) with { Color = color.WithAlpha(color.A * Math.Max(quad.Color.A, leastAlpha)) };
            }
        }
    }
}
