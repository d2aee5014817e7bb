namespace Corvelle.Engine.Graphics;

public sealed partial class DrawBatch
{
    /// <summary>More tiles than this along one side are stretched: a huge size must not stall the frame.</summary>
    private const int MaxTilesPerSide = 512;

    /// <summary>Stretches a sprite over an area.</summary>
    public void Sprite(Sprite sprite, Rect area, Color color, Material? material = null)
    {
        Use(material, sprite.Texture);
        Quad(area, sprite.Uv, color);
    }

    /// <summary>
    /// Stretches a sprite's middle over an area while its border keeps <paramref name="borderScale"/> units a pixel.
    /// </summary>
    public void Sliced(Sprite sprite, Rect area, Color color, Material? material = null, float borderScale = 1)
    {
        Use(material, sprite.Texture);
        (Rect uv, SpriteBorder border) = (sprite.Uv, sprite.Border);
        Vector4 x = Cuts(area.X, area.Width, border.Left * borderScale, border.Right * borderScale);
        Vector4 y = Cuts(area.Y, area.Height, border.Bottom * borderScale, border.Top * borderScale);
        Vector4 u = Cuts(uv.X, uv.Width, border.Left / sprite.Texture.Width, border.Right / sprite.Texture.Width);
        Vector4 v = Cuts(uv.Y, uv.Height, border.Bottom / sprite.Texture.Height, border.Top / sprite.Texture.Height);
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                Rect cell = Cell(x, y, column, row);
                if (cell.Width != 0 && cell.Height != 0)
                {
                    Quad(cell, Cell(u, v, column, row), color);
                }
            }
        }
    }

    /// <summary>Repeats a sprite over an area from its bottom left, at <paramref name="tileScale"/> units a pixel.</summary>
    public void Tiled(Sprite sprite, Rect area, Color color, Material? material = null, float tileScale = 1)
    {
        Use(material, sprite.Texture);
        float columns = TileCount(area.Width, sprite.Width, tileScale);
        float rows = TileCount(area.Height, sprite.Height, tileScale);
        var tile = new Vector2(area.Width / columns, area.Height / rows);
        Rect uv = sprite.Uv;
        for (int row = 0; row < rows; row++)
        {
            float tall = MathF.Min(1, rows - row);
            for (int column = 0; column < columns; column++)
            {
                float wide = MathF.Min(1, columns - column);
                var cell = new Rect(area.X + column * tile.X, area.Y + row * tile.Y, tile.X * wide, tile.Y * tall);
                Quad(cell, new Rect(uv.X, uv.Y, uv.Width * wide, uv.Height * tall), color);
            }
        }
    }

    // Repeating a single pixel is the same as stretching it.
    private static float TileCount(float length, float pixels, float scale) =>
        pixels <= 1 ? 1 : MathF.Min(MathF.Abs(length / (pixels * scale)), MaxTilesPerSide);

    /// <summary>The four edges of three slices. Borders that do not fit shrink alike.</summary>
    private static Vector4 Cuts(float start, float length, float first, float last)
    {
        float fit = first + last > MathF.Abs(length) ? length / (first + last) : MathF.CopySign(1, length);
        return new Vector4(start, start + first * fit, start + length - last * fit, start + length);
    }

    private static Rect Cell(Vector4 x, Vector4 y, int column, int row) =>
        new(x[column], y[row], x[column + 1] - x[column], y[row + 1] - y[row]);
}
