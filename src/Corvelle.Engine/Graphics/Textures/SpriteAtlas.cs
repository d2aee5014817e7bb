namespace Corvelle.Engine.Graphics;

/// <summary>
/// Lays several pictures side by side in one texture, so that sprites cut from any of them can share a draw call.
/// </summary>
public static class SpriteAtlas
{
    /// <summary>The widest and tallest an atlas grows; pictures that do not fit are left out.</summary>
    public const int MaxSide = 4096;

    /// <summary>Transparent pixels between two pictures, so that a look at a neighbouring pixel finds nothing of the next.</summary>
    public const int Padding = 4;

    private const double RoomForGaps = 1.2;

    /// <summary>
    /// Packs the pictures, tallest first, in rows. Gives the atlas and each picture's place in it, from its bottom left; a place
    /// of size zero for a picture that did not fit. Each place starts at a multiple of <paramref name="step"/>, for shaders that
    /// work out where they are in a picture from the pixel they are at.
    /// </summary>
    public static (Texture Atlas, PixelRect[] Places) Pack(IReadOnlyList<Texture> pictures, string name, (int X, int Y) step = default)
    {
        (int width, int height, PixelRect[] places) = Lay(pictures, step);
        return (new Texture(width, height, Compose(pictures, places, width, height)) { Name = name }, places);
    }

    /// <summary>
    /// Like <see cref="Pack"/>, for pictures whose pixels can be fetched again: the atlas is composed only when its pixels are
    /// first read or drawn, and can let go of them as a picture read from a file does. Each picture lets go of its own pixels
    /// once they are copied, so that they are not kept twice.
    /// </summary>
    internal static (Texture Atlas, PixelRect[] Places) PackFetchable(IReadOnlyList<Texture> pictures, string name, (int X, int Y) step)
    {
        (int width, int height, PixelRect[] places) = Lay(pictures, step);
        return (new Texture(width, height, () => ComposeAndForget(pictures, places, width, height)) { Name = name }, places);
    }

    private static Pixel[] ComposeAndForget(IReadOnlyList<Texture> pictures, PixelRect[] places, int width, int height)
    {
        Pixel[] pixels = Compose(pictures, places, width, height);
        foreach (Texture picture in pictures)
            picture.ForgetFetchablePixels();
        return pixels;
    }

    // Places the pictures by their sizes alone, so that pictures not yet decoded can be laid out.
    private static (int Width, int Height, PixelRect[] Places) Lay(IReadOnlyList<Texture> pictures, (int X, int Y) step)
    {
        (int stepX, int stepY) = (Math.Max(1, step.X), Math.Max(1, step.Y));
        int[] order = [.. Enumerable.Range(0, pictures.Count).OrderByDescending(i => pictures[i].Height).ThenBy(i => i)];
        long area = pictures.Sum(picture => (long)(picture.Width + Padding + stepX) * (picture.Height + Padding + stepY));
        int widest = pictures.Count == 0 ? 1 : pictures.Max(picture => picture.Width + Padding);
        // A little wider than square, as rows of unequal heights leave gaps.
        int width = (int)Math.Min(MaxSide, Math.Max(widest, Math.Ceiling(Math.Sqrt(area) * RoomForGaps)));

        var places = new PixelRect[pictures.Count];
        (int x, int y, int rowHeight) = (0, 0, 0);
        foreach (int i in order)
        {
            Texture picture = pictures[i];
            if (x + picture.Width > width)
                (x, y, rowHeight) = (0, Next(y + rowHeight + Padding, stepY), 0);
            if (picture.Width > width || y + picture.Height > MaxSide)
                continue;

            places[i] = new PixelRect(x, y, picture.Width, picture.Height);
            (x, rowHeight) = (Next(x + picture.Width + Padding, stepX), Math.Max(rowHeight, picture.Height));
        }

        return (width, Math.Max(1, y + rowHeight), places);

        static int Next(int place, int step) => (place + step - 1) / step * step;
    }

    private static Pixel[] Compose(IReadOnlyList<Texture> pictures, PixelRect[] places, int width, int height)
    {
        var pixels = new Pixel[width * height];
        for (int i = 0; i < pictures.Count; i++)
        {
            PixelRect place = places[i];
            if (place.IsEmpty)
                continue;

            ReadOnlySpan<Pixel> source = pictures[i].Pixels;
            for (int row = 0; row < place.Height; row++)
                source.Slice(row * place.Width, place.Width).CopyTo(pixels.AsSpan((place.Y + row) * width + place.X));
        }

        return pixels;
    }
}
