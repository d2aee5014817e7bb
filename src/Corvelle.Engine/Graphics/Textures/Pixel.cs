/*
 * Converts a texture's four-byte colour to and from Color, and scales its channels by alpha and
 * back in rounded integers, which can lose detail.
 */
namespace Corvelle.Engine.Graphics;

/// <summary>A colour at eight bits a channel, as textures keep it. Alpha is straight, not premultiplied.</summary>
public readonly record struct Pixel(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color(Pixel pixel) => Color.FromBytes(pixel.R, pixel.G, pixel.B, pixel.A);

    public static implicit operator Pixel(Color color) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A));

    internal Pixel Premultiplied() => A == 255 ? this : new(Multiply(R, A), Multiply(G, A), Multiply(B, A), A);

    /// <summary>
    /// Alpha 0 must skip Divide, which would divide by zero.
    /// </summary>
    internal Pixel Unpremultiplied() => A is 0 or 255 ? this : new(Divide(R, A), Divide(G, A), Divide(B, A), A);

    /// <summary>
    /// Adding 127 rounds to nearest: 200 at alpha 128 gives 100.
    /// </summary>
    private static byte Multiply(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);

    /// <summary>
    /// Capped because a channel above its alpha would wrap in the cast; 100 at alpha 128 gives 199.
    /// </summary>
    private static byte Divide(byte channel, byte alpha) => (byte)Math.Min(255, (channel * 255 + alpha / 2) / alpha);
}
