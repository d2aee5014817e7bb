namespace Corvelle.Engine.UI;

/// <summary>Content that knows how much room it wants. Widths are settled first, so a height may depend on the width.</summary>
public interface IHasPreferredSize
{
    float PreferredSize(Axis axis);
}
