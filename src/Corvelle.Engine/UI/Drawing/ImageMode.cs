namespace Corvelle.Engine.UI;

/// <summary>How a sprite covers a rectangle of another size.</summary>
public enum ImageMode
{
    /// <summary>Stretched; a sprite with a border keeps the border's size.</summary>
    Stretch,

    /// <summary>As large as fits without changing its shape.</summary>
    KeepAspect,

    Tile,
}
