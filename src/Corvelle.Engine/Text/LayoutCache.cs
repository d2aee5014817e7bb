/*
 * Compares each request with the last one and rebuilds only on a difference. Get returns the same
 * TextLayout every time, so a caller that holds it does not keep an earlier layout.
 */
namespace Corvelle.Engine.Text;

/// <summary>Keeps a text's layout and its measures until something they depend on changes.</summary>
internal sealed class LayoutCache
{
    private readonly TextLayout layout = new();
    private (string Text, TextStyle Style, Rect Box) built;
    private (string Text, TextStyle Style, float Width, Vector2 Size) unwrapped;
    private (string Text, TextStyle Style, float Width, Vector2 Size) wrapped;

    public TextLayout Get(string text, in TextStyle style, Rect box)
    {
        if (built != (text, style, box))
        {
            built = (text, style, box);
            layout.Build(text, style, box);
        }

        return layout;
    }

    public Vector2 Measure(string text, in TextStyle style, float width)
    {
        // Each kind has its own slot, so alternating requests do not evict each other; the ref
        // makes the assignment reach the field.
        ref var known = ref float.IsFinite(width) ? ref wrapped : ref unwrapped;
        if ((known.Text, known.Style, known.Width) != (text, style, width))
            known = (text, style, width, TextLayout.Measure(text, style, width));
        return known.Size;
    }
}
