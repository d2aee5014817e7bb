namespace Corvelle.Engine.Graphics;

/// <summary>The widths of a nine-slice sprite's edges, in pixels.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top);
