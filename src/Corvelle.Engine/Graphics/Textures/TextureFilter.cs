namespace Corvelle.Engine.Graphics;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum TextureFilter
{
    Point,
    Bilinear,
}
