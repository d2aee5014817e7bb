namespace Corvelle.Engine.Graphics;

/// <summary>How a sprite fills its renderer's size.</summary>
public enum SpriteDrawMode
{
    Stretched,
    Sliced,
    Tiled,
}
