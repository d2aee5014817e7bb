namespace Corvelle.Engine.Graphics;

/// <summary>
/// Turns pixels between a texture's order of rows, bottom first, and the top-first order of picture files and windows.
/// </summary>
internal static class PixelRows
{
    /// <summary>A copy of the texture's pixels, top row first.</summary>
    public static Pixel[] TopRowFirst(Texture texture)
    {
        Pixel[] pixels = texture.Pixels.ToArray();
        Flip(pixels, texture.Width);
        return pixels;
    }

    /// <summary>Turns the rows upside down, in place.</summary>
    public static void Flip(Span<Pixel> pixels, int width)
    {
        var spare = new Pixel[width];
        for (int low = 0, high = pixels.Length - width; low < high; low += width, high -= width)
        {
            pixels.Slice(low, width).CopyTo(spare);
            pixels.Slice(high, width).CopyTo(pixels[low..]);
            spare.CopyTo(pixels[high..]);
        }
    }
}
