using SkiaSharp;

namespace Corvelle.Engine.Backends;

/// <summary>The picture codecs. Skia counts rows from the top, textures from the bottom.</summary>
internal sealed unsafe class SkiaPictures : IPictureCodec
{
    // Old GIFs ask for no delay at all and expect what browsers give them.
    private const int ShortestDelayMilliseconds = 20;
    private const int FallbackDelayMilliseconds = 100;

    // From this size on, a still picture is decoded a band at a time whenever its pixels are needed, and never held whole
    // unless they are read: the graphics card's copy is then the only whole one, and the card keeps the large ones within
    // what they may fill of it together.
    private const long BandedFromPixels = 1 << 22;

    // What one band of such a picture holds at most while it is decoded.
    private const int BandPixels = 1 << 18;

    public static SkiaPictures Instance { get; } = new();

    public PictureResult Decode(ReadOnlySpan<byte> file, string name, bool animated, PixelBudget? budget, bool surveyWhenSent = false)
    {
        if (file.IsEmpty)
            return PictureResult.Failed(PictureError.Empty);
        if (!HasKnownSignature(file))
            return PictureResult.Failed(PictureError.UnknownFormat);

        using var data = SKData.CreateCopy(file);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and int width, Height: > 0 and int height } })
            return PictureResult.Failed(PictureError.Damaged);

        int frameCount = animated ? Math.Max(1, codec.FrameCount) : 1;
        if (Math.Max(width, height) > Texture.MaxSize
            || frameCount > Pictures.MaxFrames
            || (long)width * height * frameCount > Math.Min(Pictures.MaxPixels, budget?.Capacity ?? long.MaxValue))
            return PictureResult.Failed(PictureError.TooLarge) with { StatedSize = (width, height) };
        if (budget is not null && !budget.TryTake((long)width * height * frameCount))
            return PictureResult.Failed(PictureError.OverBudget);

        if (frameCount == 1 && (long)width * height >= BandedFromPixels && BandReader(file, codec) is { } reader)
            return Banded(file.ToArray(), width, height, name, budget, reader, surveyWhenSent);

        var frames = new List<PictureFrame>(frameCount);
        while (frames.Count < frameCount)
        {
            if (DecodeNext(codec, frames, name) is not { } frame)
                return PictureResult.Failed(PictureError.Damaged);
            frames.Add(frame);
        }

        return new PictureResult(frames);
    }

    public byte[] EncodePng(Texture texture)
    {
        Pixel[] pixels = PixelRows.TopRowFirst(texture);
        fixed (Pixel* start = pixels)
        {
            using var pixmap = new SKPixmap(Layout(texture.Width, texture.Height), (nint)start);
            using SKData png = pixmap.Encode(SKEncodedImageFormat.Png, quality: 100)
                ?? throw new InvalidOperationException($"{texture} could not be encoded.");
            return png.ToArray();
        }
    }

    /// <summary>What reads a still picture's rows a band at a time, and how many channels its pixels need; null for none.</summary>
    private static BandReading? BandReader(ReadOnlySpan<byte> file, SKCodec codec)
    {
        if (PngBands.CanRead(file))
        {
            // Skia reads a PNG of sixteen bits a sample with its own rounding; within the banded size it still does.
            bool wide = file[24] == 16;
            return new BandReading(PngBands.Read, PngBands.Channels(file), WholeFromBands: wide);
        }

        if (JpegBands.CanRead(file))
            return new BandReading(JpegBands.Read, JpegBands.Channels(codec), WholeFromBands: false);
        return GifBands.CanRead(file) ? new BandReading(GifBands.Read, 4, WholeFromBands: true) : null;
    }

    /// <summary>
    /// A large still picture, decoded once band by band to see that all of it can be read, where it is not transparent and how
    /// it covers what lies under it, then kept as its file: its pixels are decoded again, whole when they are read, a band at a
    /// time when they are sent to the card or searched. Where it is looked through as it is sent, it is not decoded here.
    /// </summary>
    private static PictureResult Banded(
        byte[] file, int width, int height, string name, PixelBudget? budget, BandReading reader, bool surveyWhenSent)
    {
        void Bands(Pixel[] into, Texture.RowsReady ready)
        {
            if (!reader.Read(file, into, ready))
                throw new InvalidDataException($"The picture \"{name}\" could not be read.");
        }

        Func<Pixel[]> whole = reader.WholeFromBands ? () => WholeFromBands(width, height, Bands) : () => DecodeWhole(file, width, height);
        var texture = new Texture(width, height, whole, Bands, reader.Channels) { Name = name };
        if (surveyWhenSent)
        {
            texture.AwaitsSurvey = true;
            return new PictureResult([new PictureFrame(texture, FallbackDelayMilliseconds / 1000f)]);
        }

        try
        {
            texture.Survey();
        }
        catch (InvalidDataException)
        {
            budget?.Return((long)width * height);
            return PictureResult.Failed(PictureError.Damaged);
        }

        return new PictureResult([new PictureFrame(texture, FallbackDelayMilliseconds / 1000f)]);
    }

    /// <summary>Every pixel, bottom row first, put together from the bands, so that they are those that the card is sent.</summary>
    private static Pixel[] WholeFromBands(int width, int height, Action<Pixel[], Texture.RowsReady> bands)
    {
        var pixels = new Pixel[width * height];
        var band = new Pixel[Math.Max(width, BandPixels / width * width)];
        bands(band, (first, rows) => band.AsSpan(0, rows * width).CopyTo(pixels.AsSpan(first * width)));
        return pixels;
    }

    private static Pixel[] DecodeWhole(byte[] file, int width, int height)
    {
        using var data = SKData.CreateCopy(file);
        using SKCodec? codec = SKCodec.Create(data);
        var pixels = new Pixel[width * height];
        fixed (Pixel* start = pixels)
        {
            if (codec is null || codec.GetPixels(Layout(width, height), (nint)start) != SKCodecResult.Success)
                throw new InvalidDataException("A picture that was read once could not be read again.");
        }

        PixelRows.Flip(pixels, width);
        return pixels;
    }

    private static bool HasKnownSignature(ReadOnlySpan<byte> file) =>
        file is [0x89, (byte)'P', (byte)'N', (byte)'G', ..] or [0xFF, 0xD8, ..] or [(byte)'G', (byte)'I', (byte)'F', ..];

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static PictureFrame? DecodeNext(SKCodec codec, List<PictureFrame> earlier, string name)
    {
        (int width, int height) = (codec.Info.Width, codec.Info.Height);

        // A frame of an animation may be a patch on an earlier one.
        bool timed = codec.GetFrameInfo(earlier.Count, out SKCodecFrameInfo info);
        int basis = timed ? info.RequiredFrame : -1;
        Pixel[] pixels = basis >= 0 ? PixelRows.TopRowFirst(earlier[basis].Texture) : new Pixel[width * height];
        fixed (Pixel* start = pixels)
        {
            var options = new SKCodecOptions(earlier.Count, basis);
            if (codec.GetPixels(Layout(width, height), (nint)start, options) != SKCodecResult.Success)
                return null;
        }

        PixelRows.Flip(pixels, width);
        int delay = timed && info.Duration >= ShortestDelayMilliseconds ? info.Duration : FallbackDelayMilliseconds;
        return new PictureFrame(new Texture(width, height, pixels) { Name = name }, delay / 1000f);
    }

    /// <summary>Reads a picture's rows a band at a time; whether its whole pixels are put together from those bands too.</summary>
    private sealed record BandReading(Func<byte[], Pixel[], Texture.RowsReady, bool> Read, int Channels, bool WholeFromBands);
}
