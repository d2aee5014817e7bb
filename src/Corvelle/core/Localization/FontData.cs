
namespace Corvelle.Core;

/// <summary>A font with the factors that make it sit well among the others. It is loaded when first used.</summary>
public sealed class FontData(Func<Font> load, float size = 1, float lineHeight = 1)
{
    public Font font => field ??= load();

    public float size { get; } = size;

    public float lineHeight { get; } = lineHeight;
}
