namespace Corvelle.Engine.Graphics;

/// <summary>
/// A part of a picture drawn point by point over an area, where a renderer draws only at the picture's pixels that are not
/// transparent: two renderers of the same silhouette draw at the same pixels of the screen.
/// </summary>
/// <param name="Picture">The picture.</param>
/// <param name="Uv">Its part, in texture coordinates.</param>
/// <param name="Area">Where it is drawn, in the node's space, or in the view once listed.</param>
/// <param name="Opaque">Whether each of those pixels is drawn wholly opaque over what lies beneath.</param>
public readonly record struct Silhouette(Texture Picture, Rect Uv, Rect Area, bool Opaque);
