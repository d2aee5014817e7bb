using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Corvelle.Engine.Particles;

/// <summary>
/// Writes the corners of many small quads, such as particles, into the room a batch gave them, every field as its own quads
/// would have it. A corner goes in four blocks of 16 bytes, in the order of <see cref="Vertex"/>'s fields: where it stands and
/// the first texture coordinate; the second, the (zero) second coordinates and the red; the rest of the colour and the first
/// of the shape data; the rest of the shape data and the texture's slot. Field by field it would be four times the stores.
/// </summary>
internal readonly struct QuadCorners
{
    private readonly float shapeX;
    private readonly Vector128<float> last;

    static QuadCorners()
    {
        if (Unsafe.SizeOf<Vertex>() != 64 || Offset(nameof(Vertex.Uv)) != 12 || Offset(nameof(Vertex.Uv2)) != 20
            || Offset(nameof(Vertex.Color)) != 28 || Offset(nameof(Vertex.ShapeData)) != 44 || Offset(nameof(Vertex.TextureSlot)) != 60)
            throw new InvalidOperationException("A vertex is no longer laid out as the corners of particles are written.");
    }

    private static int Offset(string field) => (int)Marshal.OffsetOf<Vertex>(field);

    public QuadCorners(Vector4 shapeData, float textureSlot) =>
        (shapeX, last) = (shapeData.X, Vector128.Create(shapeData.Y, shapeData.Z, shapeData.W, textureSlot));

    /// <summary>
    /// Writes one quad from a corner along two sides, going round it as <see cref="DrawBatch.Quads"/> takes them, showing the
    /// texture between two of its corners.
    /// </summary>
    public void Write(Span<Vertex> quad, Vector3 corner, Vector3 across, Vector3 up, Vector2 uvLow, Vector2 uvHigh, Color color)
    {
        Vector128<float> bottom = Vector128.Create(uvLow.Y, 0, 0, color.R);
        Vector128<float> top = Vector128.Create(uvHigh.Y, 0, 0, color.R);
        Vector128<float> colour = Vector128.Create(color.G, color.B, color.A, shapeX);
        Put(ref quad[0], corner, uvLow.X, bottom, colour);
        Put(ref quad[1], corner + across, uvHigh.X, bottom, colour);
        Put(ref quad[2], corner + across + up, uvHigh.X, top, colour);
        Put(ref quad[3], corner + up, uvLow.X, top, colour);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Put(ref Vertex vertex, Vector3 position, float u, Vector128<float> second, Vector128<float> third)
    {
        ref Vector128<float> blocks = ref Unsafe.As<Vertex, Vector128<float>>(ref vertex);
        blocks = position.AsVector128Unsafe().WithElement(3, u);
        Unsafe.Add(ref blocks, 1) = second;
        Unsafe.Add(ref blocks, 2) = third;
        Unsafe.Add(ref blocks, 3) = last;
    }
}
