namespace Corvelle.Engine.Tests;

/// <summary>What the virtual screen shows.</summary>
internal static class VirtualScreenPictures
{
    /// <summary>
    /// The colours on the screen at the middles of an area's four quarters, as <see cref="DrawingTest"/> writes them.
    /// </summary>
    public static string Quarters(this VirtualScreen screen, PixelRect area)
    {
        // The server keeps its screen in this file: a header, then rows of blue, green, red and a spare byte.
        byte[] dump = File.ReadAllBytes(Path.Combine(screen.Folder, "Xvfb_screen0"));
        Pixel At(int column, int row)
        {
            int x = area.X + area.Width * column / 4;
            int y = area.Y + area.Height * row / 4;
            int start = dump.Length - 4 * (VirtualScreen.Width * (VirtualScreen.Height - y) - x);
            return new Pixel(dump[start + 2], dump[start + 1], dump[start]);
        }

        return DrawingTest.Describe(new Texture(2, 2, [At(1, 3), At(3, 3), At(1, 1), At(3, 1)]));
    }
}
