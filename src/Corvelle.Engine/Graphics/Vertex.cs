namespace Corvelle.Engine.Graphics;

/// <summary>One corner of a triangle. The colour is straight, not premultiplied.</summary>
public struct Vertex(Vector3 position, Vector2 uv, Color color, Vector2 uv2 = default)
{
    public Vector3 Position = position;
    public Vector2 Uv = uv;
    public Vector2 Uv2 = uv2;
    public Color Color = color;

    /// <summary>
    /// Four numbers that a shader reads as <c>shapeData</c>, the same over a whole shape: values that would otherwise be a
    /// material's, and so break a batch, such as which frame of a sheet a tiled sprite repeats.
    /// </summary>
    public Vector4 ShapeData;

    /// <summary>
    /// Which of the draw call's main textures the shape shows, for a shader that reads them by slot; set by the batch.
    /// </summary>
    public float TextureSlot;

    public Vertex(Vector2 position, Vector2 uv, Color color, Vector2 uv2 = default)
        : this(new Vector3(position, 0), uv, color, uv2)
    {
    }
}
