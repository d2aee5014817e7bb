
namespace Corvelle.Levels;

/// <summary>A colour swatch that opens the colour picker.</summary>
public sealed class ColorAttribute(bool alignToLeft = true, bool multiline = false) : ControlAttribute(multiline)
{
    public readonly bool alignToLeft = alignToLeft;
}
