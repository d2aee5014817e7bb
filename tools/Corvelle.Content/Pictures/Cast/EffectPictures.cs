namespace Corvelle.Content.Pictures;

/// <summary>The companions of a character's sheet, which the game tints to give a row a border or a glow.</summary>
internal static class EffectPictures
{
    private const int GlowReach = 3;
    private const double GlowGain = 2;

    /// <summary>A bell curve with a deviation of one pixel.</summary>
    private static readonly double[] Bell =
        [.. Enumerable.Range(-GlowReach, 2 * GlowReach + 1).Select(d => Math.Exp(-d * d / 2.0))];

    public static Bitmap Outline(Bitmap sheet)
    {
        var canvas = new Canvas(sheet);
        var outline = new Bitmap(sheet.Width, sheet.Height);
        new Pen(new Canvas(outline)).Fill(new Shape(canvas.Bounds, canvas.IsBeside), Paints.Solid(Rgba.White));
        return outline;
    }

    public static Bitmap Glow(Bitmap sheet)
    {
        double[] alpha = Array.ConvertAll(sheet.Pixels, pixel => (double)pixel.A);
        double[] blurred = Blur(Blur(alpha, 1), sheet.Width);
        var glow = new Bitmap(sheet.Width, sheet.Height);
        for (int i = 0; i < blurred.Length; i++)
        {
            glow.Pixels[i] = Rgba.White with { A = (byte)Math.Min(255, Math.Round(GlowGain * blurred[i])) };
        }

        return glow;
    }

    /// <summary>Blurs along one axis. Rows may run into each other, because every cell has an empty margin.</summary>
    private static double[] Blur(double[] values, int stride)
    {
        double total = Bell.Sum();
        double[] blurred = new double[values.Length];
        for (int tap = 0; tap < Bell.Length; tap++)
        {
            int offset = (tap - GlowReach) * stride;
            for (int i = Math.Max(0, -offset); i < values.Length - Math.Max(0, offset); i++)
            {
                blurred[i] += values[i + offset] * Bell[tap] / total;
            }
        }

        return blurred;
    }
}
