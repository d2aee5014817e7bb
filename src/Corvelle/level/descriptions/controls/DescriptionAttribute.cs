
namespace Corvelle.Levels;

/// <summary>A fixed text in the inspector. The property that carries it is never stored.</summary>
public sealed class DescriptionAttribute(
    string key,
    int height = 28,
    int padding = 16,
    Anchor alignment = Anchor.MiddleCenter) : ControlAttribute(multiline: true, labelHeight: 0)
{
    public readonly string key = key;
    public readonly int height = height;
    public readonly int padding = padding;
    public readonly Anchor alignment = alignment;
}
