using Corvelle.Core;

namespace Corvelle.Minigames;

/// <summary>
/// The sleeve being painted: a picture of <see cref="ArmSkin.textureWidth"/> x <see cref="ArmSkin.textureHeight"/>
/// with (0, 0) at the lower left, the brush footprints, strokes between frames and a one-step undo that swaps back and forth.
/// </summary>
public sealed class SleeveDrawing
{
    public const int Width = ArmSkin.textureWidth, Height = ArmSkin.textureHeight;

    /// <summary>The older, smaller sleeve picture, placed at this corner of the present one.</summary>
    public const int OldWidth = 428, OldHeight = 30, OldX = 6, OldY = 4;

    /// <summary>The column heights of each brush size, left to right; a column of height h covers -h/2 to h/2 - 1.</summary>
    private static readonly int[][] ColumnHeights =
    [
        [2, 2],
        [2, 4, 6, 6, 4, 2],
        [4, 6, 8, 10, 10, 10, 10, 8, 6, 4],
    ];

    /// <summary>Each brush size's pixel offsets around the pointer's pixel.</summary>
    public static readonly (int Dx, int Dy)[][] Footprints = [.. ColumnHeights.Select(MakeFootprint)];

    private static readonly Pixel[] clearPixels = new Pixel[Width * Height];

    private Pixel[] undo = new Pixel[Width * Height];
    private Pixel[] tempUndo = new Pixel[Width * Height];

    public Texture Texture { get; } = new(Width, Height) { Filter = Engine.Graphics.TextureFilter.Point };

    public int BrushSize { get; set; }

    /// <summary>
    /// The picture's pixel under a point of the canvas, given the sheet's lower-left corner and the canvas units to a pixel.
    /// Player 2's sleeve is mirrored, so its columns run the other way.
    /// </summary>
    public static (int X, int Y) PixelAt(Vector2 point, Vector2 corner, Vector2 unitsPerPixel, bool mirrored) => (
        (int)MathF.Floor((mirrored ? -1 : 1) * (point.X - corner.X) / unitsPerPixel.X),
        (int)MathF.Floor((point.Y - corner.Y) / unitsPerPixel.Y));

    public static bool IsOnDrawing(int x, int y) => x is >= 0 and < Width && y is >= 0 and < Height;

    public int PaintedPixels()
    {
        int count = 0;
        foreach (Pixel pixel in Texture.Pixels)
        {
            if (pixel.A > 0)
                count++;
        }

        return count;
    }

    /// <summary>Takes a stored picture: the present size as it is, the old size shifted into place, any other from the corner.</summary>
    public void Load(Texture? stored)
    {
        Span<Pixel> pixels = Texture.EditPixels();
        clearPixels.CopyTo(pixels);
        clearPixels.CopyTo(undo.AsSpan());
        if (stored is null)
            return;

        if (stored.Width != Width || stored.Height != Height)
            Log.Info(string.Format("t.w {0}/{1}, h {2}/{3}", stored.Width, Width, stored.Height, Height));

        (int atX, int atY) = stored is { Width: OldWidth, Height: OldHeight } ? (OldX, OldY) : (0, 0);
        ReadOnlySpan<Pixel> source = stored.Pixels;
        for (int y = 0; y < Math.Min(stored.Height, Height) && y + atY < Height; y++)
        {
            for (int x = 0; x < Math.Min(stored.Width, Width) && x + atX < Width; x++)
                pixels[(y + atY) * Width + x + atX] = source[y * stored.Width + x];
        }
    }

    /// <summary>Keeps the picture as it was before a stroke, for the undo that the stroke's first pixel sets.</summary>
    public void BeginStroke() => Texture.Pixels.CopyTo(tempUndo);

    /// <summary>
    /// Stamps the footprint at every point from the last frame's pixel to this one's, so a fast stroke leaves no gaps.
    /// Pixels off the picture are skipped. Tells whether any pixel was written; if so, undo goes back to before the stroke.
    /// </summary>
    public bool Stroke(int lastX, int lastY, int x, int y, Pixel color)
    {
        int steps = Math.Max(Math.Abs(x - lastX), Math.Abs(y - lastY));
        bool wrote = false;
        for (int i = 0; i <= steps; i++)
        {
            if (steps == 0)
            {
                wrote |= Stamp(x, y, color);
                break;
            }

            float t = Math.Clamp((float)i / steps, 0, 1);
            wrote |= Stamp(
                (int)MathF.Round(lastX + t * (x - lastX), MidpointRounding.ToEven),
                (int)MathF.Round(lastY + t * (y - lastY), MidpointRounding.ToEven),
                color);
        }

        if (wrote)
            tempUndo.CopyTo(undo, 0);

        return wrote;
    }

    /// <summary>Draws the footprint at a pixel, clipped to the picture.</summary>
    public bool Stamp(int x, int y, Pixel color) => Stamp(Texture.EditPixels(), x, y, color, BrushSize);

    public static bool Stamp(Span<Pixel> pixels, int x, int y, Pixel color, int brushSize)
    {
        bool wrote = false;
        foreach ((int dx, int dy) in Footprints[brushSize])
        {
            if (!IsOnDrawing(x + dx, y + dy))
                continue;

            pixels[(y + dy) * Width + x + dx] = color;
            wrote = true;
        }

        return wrote;
    }

    /// <summary>Swaps the picture with the undo copy, so undoing twice redoes.</summary>
    public void Undo()
    {
        Span<Pixel> pixels = Texture.EditPixels();
        pixels.CopyTo(tempUndo);
        undo.CopyTo(pixels);
        (undo, tempUndo) = (tempUndo, undo);
    }

    /// <summary>Clears the picture, keeping it for undo; a clear picture is left as it is.</summary>
    public void ClearAll()
    {
        if (PaintedPixels() == 0)
        {
            Log.Info("all pixels are clear");
            return;
        }

        Log.Info("clearing");
        Span<Pixel> pixels = Texture.EditPixels();
        pixels.CopyTo(tempUndo);
        pixels.CopyTo(undo);
        clearPixels.CopyTo(pixels);
    }

    /// <summary>Replaces the picture by a ready-made one of the same size, keeping the old one for undo.</summary>
    public void SetTo(ReadOnlySpan<Pixel> picture)
    {
        Span<Pixel> pixels = Texture.EditPixels();
        pixels.CopyTo(undo);
        picture[..pixels.Length].CopyTo(pixels);
    }

    /// <summary>The palette entry nearest a colour by red, green and blue; the lowest index on a tie, 0 for an empty list.</summary>
    public static int GetClosestColor(Color color, IReadOnlyList<Color> list)
    {
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < list.Count; i++)
        {
            float distance = Square(color.R - list[i].R) + Square(color.G - list[i].G) + Square(color.B - list[i].B);
            if (distance < bestDistance)
                (best, bestDistance) = (i, distance);
        }

        return best;

        static float Square(float value) => value * value;
    }

    private static (int, int)[] MakeFootprint(int[] heights) =>
    [
        .. heights.SelectMany((height, column) =>
            Enumerable.Range(-height / 2, height).Select(dy => (column - heights.Length / 2, dy))),
    ];
}
