using Silk.NET.OpenGL;

namespace Corvelle.Engine.Backends;

/// <summary>The graphics card's copy of the shape table: a texture of full floats, a texel for each value.</summary>
internal sealed unsafe class GlShapeTable(GL gl)
{
    private readonly uint handle = gl.GenTexture();

    // The rows that the card's texture has room for; none until it is first bound.
    private int rows;

    public uint Handle => handle;

    /// <summary>Whether the card's copy lacks room or rows that the table holds, so that <see cref="CatchUp"/> has work to do.</summary>
    public bool IsStale => rows != ShapeTable.Rows || ShapeTable.DeviceCopy != this || ShapeTable.HasChanges;

    /// <summary>Sends the card the rows that have changed. The table must be bound to the active unit.</summary>
    public void CatchUp()
    {
        if (rows != ShapeTable.Rows)
            MakeRoom();
        if (ShapeTable.DeviceCopy != this)
        {
            ShapeTable.DeviceCopy = this;
            ShapeTable.MarkAllChanged();
        }

        (int first, int end) = ShapeTable.TakeChanges();
        if (end <= first)
            return;

        ReadOnlySpan<Vector4> changed = ShapeTable.Values[(first * ShapeTable.Columns)..(end * ShapeTable.Columns)];
        gl.TexSubImage2D(
            TextureTarget.Texture2D, 0, 0, first, ShapeTable.Columns, (uint)(end - first), PixelFormat.Rgba, PixelType.Float,
            changed);
    }

    private void MakeRoom()
    {
        rows = ShapeTable.Rows;
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba32f, ShapeTable.Columns, (uint)rows, 0, PixelFormat.Rgba,
            PixelType.Float, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Nearest);
        ShapeTable.MarkAllChanged();
    }
}
