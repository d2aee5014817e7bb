using SkiaSharp;

namespace Corvelle.Engine.Backends;

/// <summary>Reads the rows of a JPEG from the top, a band at a time, so that a large one is never held whole.</summary>
internal static unsafe class JpegBands
{
    /// <summary>Whether the file is a JPEG.</summary>
    public static bool CanRead(ReadOnlySpan<byte> file) => file is [0xFF, 0xD8, ..];

    /// <summary>One byte a pixel on the card does for a grey JPEG, which is always opaque.</summary>
    public static int Channels(SKCodec codec) => codec.Info.ColorType == SKColorType.Gray8 ? 1 : 4;

    /// <summary>Hands over every row, top band first, each band turned bottom row first; false where the file ends or is damaged.</summary>
    public static bool Read(byte[] file, Pixel[] band, Texture.RowsReady ready)
    {
        using var data = SKData.CreateCopy(file);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and int width, Height: > 0 and int height } } || band.Length < width)
            return false;

        var layout = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (codec.StartScanlineDecode(layout) != SKCodecResult.Success || codec.ScanlineOrder != SKCodecScanlineOrder.TopDown)
            return false;

        int perBand = band.Length / width;
        fixed (Pixel* start = band)
        {
            for (int y = 0, rows; y < height; y += rows)
            {
                rows = Math.Min(perBand, height - y);
                if (codec.GetScanlines((nint)start, rows, width * sizeof(Pixel)) != rows)
                    return false;
                PixelRows.Flip(band.AsSpan(0, rows * width), width);
                ready(height - y - rows, rows);
            }
        }

        return true;
    }
}
