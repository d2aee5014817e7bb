/*
 * Builds the delegates that a Pen runs for each pixel; several wrap other paints and choose
 * between them. Dithering and speckling go by canvas position, so their patterns run on unbroken
 * across neighbouring shapes.
 */
namespace Corvelle.Content.Pictures;

/// <summary>The ways to fill a shape.</summary>
internal static class Paints
{
    /// <summary>The share of the way between two stops of a gradient that is dithered; the rest is flat.</summary>
    private const double DitheredShare = 0.6;

    public static readonly Paint None = spot => spot.Below;
    public static readonly Paint Clear = _ => default;

    private static readonly int[] Bayer = [0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5];

    public static Paint Solid(Rgba color) => spot => color.Over(spot.Below);

    public static Paint Dither(Paint first, Paint second, double share) =>
        spot => (share > Threshold(spot) ? second : first)(spot);

    public static Paint Speckle(Paint first, Paint second, double share) =>
        spot => (Dice.Noise(spot.CanvasX, spot.CanvasY) < share ? second : first)(spot);

    public static Paint Gradient(Paint[] stops, Func<Spot, double> progress) => spot =>
    {
        double position = Math.Clamp(progress(spot), 0, 1) * (stops.Length - 1);
        int stop = (int)position;
        // Stretches the middle 0.6 of the step over 0 to 1: a position of 0.6 gives 0.67, while
        // 0.2 or less stays on this stop. At full progress the share is negative, so the stop past
        // the last is not read.
        double share = (position - stop - 0.5) / DitheredShare + 0.5;
        return stops[share > Threshold(spot) ? stop + 1 : stop](spot);
    };

    public static Paint Tile(Bitmap pattern) =>
        spot => pattern[(spot.X - spot.Shape.X) % pattern.Width, (spot.Y - spot.Shape.Y) % pattern.Height].Over(spot.Below);

    public static Paint Step(Palette palette, int tones) => spot => palette.Step(spot.Below, tones);

    /// <summary>
    /// Thresholds run from 1/32 to 31/32, so a share of 0 never takes the second paint and a share
    /// of 1 always does.
    /// </summary>
    private static double Threshold(Spot spot) => (Bayer[(spot.CanvasY & 3) * 4 + (spot.CanvasX & 3)] + 0.5) / Bayer.Length;
}
