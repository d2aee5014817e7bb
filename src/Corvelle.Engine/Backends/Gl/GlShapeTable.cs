using Silk.NET.OpenGL;

namespace Corvelle.Engine.Backends;

/// <summary>The graphics card's copy of the shape table: a texture of full floats, a texel for each value.</summary>
internal sealed unsafe class GlShapeTable(GL gl)
{
    private readonly uint handle = gl.GenTexture();

    // The rows that the card's texture has room for; none until it is first bound.
    private int rows;

    /// <summary>Binds the table to a unit and sends the card the rows that have changed.</summary>
    public void Bind(int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, handle);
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
