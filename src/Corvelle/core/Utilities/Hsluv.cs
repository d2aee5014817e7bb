
namespace Corvelle.Core;

/// <summary>A colour in HSLuv, where equal steps of lightness look equal: hue in degrees, the others 0 to 100.</summary>
public readonly record struct Hsluv(double Hue, double Saturation, double Lightness)
{
    // The CIE constants for the straight foot of the lightness curve, and the chromaticity of the D65 white point.
    private const double Epsilon = 216.0 / 24389;
    private const double Kappa = 24389.0 / 27;
    private const double WhiteU = 0.19783000664283;
    private const double WhiteV = 0.46831999493879;
    private const double Tiny = 1e-6;

    /// <summary>For each linear sRGB channel, its weights of X, Y and Z.</summary>
    private static readonly (double X, double Y, double Z)[] Channels =
    [
        (3.240969941904521, -1.537383177570093, -0.498610760293),
        (-0.96924363628087, 1.87596750150772, 0.041555057407175),
        (0.055630079696993, -0.20397695888897, 1.056971514242878),
    ];

    public static Hsluv FromColor(Color color)
    {
        (double r, double g, double b) = (ToLinear(color.R), ToLinear(color.G), ToLinear(color.B));
        double x = 0.41239079926595 * r + 0.35758433938387 * g + 0.18048078840183 * b;
        double y = 0.21263900587151 * r + 0.71516867876775 * g + 0.072192315360733 * b;
        double z = 0.019330818715591 * r + 0.11919477979462 * g + 0.95053215224966 * b;
        double lightness = y <= Epsilon ? y * Kappa : 116 * Math.Cbrt(y) - 16;
        if (lightness is < Tiny or > 100 - Tiny)
        {
            return new Hsluv(0, 0, lightness);
        }

        double scale = x + 15 * y + 3 * z;
        (double du, double dv) = (4 * x / scale - WhiteU, 9 * y / scale - WhiteV);
        double angle = Math.Atan2(dv, du);
        double saturation = 100 * double.Hypot(du, dv) / DistanceToGamutEdge(y, angle);
        return new Hsluv((double.RadiansToDegrees(angle) + 360) % 360, saturation, lightness);
    }

    public Color ToColor(float alpha = 1)
    {
        if (Lightness is < Tiny or > 100 - Tiny)
        {
            float grey = Lightness < Tiny ? 0 : 1;
            return new Color(grey, grey, grey, alpha);
        }

        double y = Lightness <= Epsilon * Kappa ? Lightness / Kappa : Math.Pow((Lightness + 16) / 116, 3);
        double angle = double.DegreesToRadians(Hue);
        double distance = Saturation / 100 * DistanceToGamutEdge(y, angle);
        (double u, double v) = (WhiteU + distance * Math.Cos(angle), WhiteV + distance * Math.Sin(angle));
        (double x, double z) = (y * 9 * u / (4 * v), y * (12 - 3 * u - 20 * v) / (4 * v));
        return new Color(Channel(0), Channel(1), Channel(2), alpha);

        float Channel(int index) => FromLinear(Channels[index].X * x + Channels[index].Y * y + Channels[index].Z * z);
    }

    /// <summary>How far from white the chromaticity can go in a direction before a channel reaches 0 or 1.</summary>
    private static double DistanceToGamutEdge(double luminance, double angle)
    {
        double nearest = double.MaxValue;
        foreach ((double wx, double wy, double wz) in Channels)
        {
            for (int limit = 0; limit <= 1; limit++)
            {
                // The chromaticities at which this channel is at the limit form the line a·u + b·v + c = 0.
                double a = luminance * (9 * wx - 3 * wz);
                double b = luminance * (4 * wy - 20 * wz) - 4 * limit;
                double c = luminance * 12 * wz;
                double distance = -(a * WhiteU + b * WhiteV + c) / (a * Math.Cos(angle) + b * Math.Sin(angle));
                nearest = distance >= 0 ? Math.Min(nearest, distance) : nearest;
            }
        }

        return nearest;
    }

    private static double ToLinear(double channel) =>
        channel > 0.04045 ? Math.Pow((channel + 0.055) / 1.055, 2.4) : channel / 12.92;

    private static float FromLinear(double channel) =>
        (float)Math.Clamp(channel > 0.0031308 ? 1.055 * Math.Pow(channel, 1 / 2.4) - 0.055 : 12.92 * channel, 0, 1);
}
