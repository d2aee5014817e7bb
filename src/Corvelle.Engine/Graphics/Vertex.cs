namespace Corvelle.Engine.Graphics;

/// <summary>One corner of a triangle. The colour is straight, not premultiplied.</summary>
public struct Vertex(Vector3 position, Vector2 uv, Color color, Vector2 uv2 = default)
{
    public Vector3 Position = position;
    public Vector2 Uv = uv;
    public Vector2 Uv2 = uv2;
    public Color Color = color;

    public Vertex(Vector2 position, Vector2 uv, Color color, Vector2 uv2 = default)
        : this(new Vector3(position, 0), uv, color, uv2)
    {
    }
}
