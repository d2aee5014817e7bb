/*
 * Decodes pictures of 2048 by 2048 pixels and checks how many bands a search decodes, how much
 * heap it takes and whether the bands match a plain read. Fixture turns a kind's name into a file,
 * its expected pixels and its channel count, and both theories start from it. JPEG and GIF files
 * get their expectation from ReadWhole, through SkiaSharp's codec, while the PNGs compute theirs
 * as they are written. Files run from the top row down but pixel arrays from the bottom row up, so
 * rows are turned over on the way.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using SkiaSharp;

namespace Corvelle.Engine.Tests;

/// <summary>
/// A large still picture of any format is read band by band: neither decoding it nor searching it holds it whole, and what
/// its bands give the graphics card is the picture as the library reads it.
/// </summary>
public unsafe class LargePictureTests
{
    /// <summary>
    /// At four bytes a pixel this makes 16 MiB, or 16 bands of 1 &lt;&lt; 18 pixels, 128 rows in
    /// each.
    /// </summary>
    private const int Side = 2048;

    /// <summary>
    /// The names are matched by the switch in Fixture; one without a case of its own is made as a
    /// 16-bit PNG, grey for "grey png16" and RGBA otherwise.
    /// </summary>
    public static TheoryData<string> Kinds => ["jpeg", "grey jpeg", "gif", "interlaced gif in part, with a clear colour", "grey png16", "rgba png16"];

    /// <summary>
    /// A cell near the top of a large sheet is searched without decoding the bands below it; one lower down is still found
    /// whole, wherever it lies.
    /// </summary>
    [Fact]
    public void SearchingARegionOfALargePictureDecodesNoBandBelowIt()
    {
        // Pixels left at their default are transparent, so a search can find just the three set
        // below. Row Side - 5 is near the top, as y counts from the bottom.
        var pixels = new Pixel[Side * Side];
        pixels[(Side - 5) * Side + 10] = new Pixel(255, 255, 255);
        pixels[2 * Side + 3] = new Pixel(255, 255, 255);
        pixels[(Side / 2) * Side + 7] = new Pixel(255, 255, 255);
        byte[] file = Pictures.EncodePng(new Texture(Side, Side, pixels));
        Texture picture = Pictures.Decode(file, "sheet").Texture!;
        int before = picture.BandsDecoded;

        // The top cell goes first and its count is taken at once, since the searches further down
        // may decode more bands and would spoil the figure.
        Assert.Equal(new Rect(10, Side - 5, 1, 1), picture.VisibleArea(new Rect(0, Side - 64, 64, 64)));
        int bandsForTheTopCell = picture.BandsDecoded - before;
        int bands = Side * Side / (1 << 18);
        Assert.True(bandsForTheTopCell <= 2, $"{bandsForTheTopCell} of {bands} bands were decoded for a cell in the top one.");

        Assert.Equal(new Rect(7, Side / 2, 1, 1), picture.VisibleArea(new Rect(0, Side / 2 - 32, 64, 64)));
        Assert.Equal(new Rect(3, 2, 1, 1), picture.VisibleArea(new Rect(0, 0, 64, 64)));
        Assert.Equal(new Rect(0, 64, 0, 0), picture.VisibleArea(new Rect(0, 64, 64, 64)));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ALargePictureIsReadBandByBandAsTheLibraryReadsIt(string kind)
    {
        (byte[] file, Pixel[] expected, int channels) = Fixture(kind);

        // The counter covers managed memory of this thread alone, so the fixture has to be built
        // before it is read.
        long before = GC.GetAllocatedBytesForCurrentThread();
        PictureResult decoded = Pictures.Decode(file, kind);
        Assert.True(decoded.Succeeded, decoded.Error.ToString());
        Texture picture = decoded.Texture!;
        picture.VisibleArea(new Rect(0, 0, Side, Side));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The whole picture is four bytes a pixel; the file is kept to decode it again.
        Assert.True(allocated < 2L * Side * Side + file.Length, $"Decoding and searching took {allocated} bytes of the heap.");
        Assert.False(picture.HoldsPixels);
        Assert.Equal(channels, picture.Channels);

        // 61 rows do not divide 2048: 33 bands of 61 make 2013 and leave 35, so a band can fill
        // less than the buffer and the callback copies just the rows it is told of.
        var band = new Pixel[Side * 61];
        var sent = new Pixel[Side * Side];
        picture.ForEachBand(band, (first, rows) => band.AsSpan(0, rows * Side).CopyTo(sent.AsSpan(first * Side)));
        // Premultiplying drops the colour under zero alpha, which two readers may keep differently
        // without the picture looking any different.
        Assert.Equal(Premultiplied(expected), Premultiplied(sent));
        Assert.Equal(Premultiplied(expected), Premultiplied(picture.Pixels.ToArray()));
    }

    // A file cut short is damaged, as it is when it is read whole.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void ALargePictureCutShortIsDamaged(string kind)
    {
        // Two thirds keep the header, so the format is still recognised, and Decode has to report
        // the missing end itself, as no pixel is read afterwards.
        byte[] file = Fixture(kind).File;
        Assert.Equal(PictureError.Damaged, Pictures.Decode(file.AsSpan(0, file.Length * 2 / 3), kind).Error);
    }

    private static (byte[] File, Pixel[] Expected, int Channels) Fixture(string kind)
    {
        static Pixel Colour(int x, int y) => new((byte)(x * 7), (byte)(y * 3), (byte)(x ^ y));
        switch (kind)
        {
            case "jpeg":
            case "grey jpeg":
                {
                    bool grey = kind == "grey jpeg";
                    using var bitmap = new SKBitmap(Side, Side, grey ? SKColorType.Gray8 : SKColorType.Rgba8888, SKAlphaType.Opaque);
                    Span<byte> bytes = bitmap.GetPixelSpan();
                    int size = grey ? 1 : 4;
                    for (int i = 0; i < Side * Side; i++)
                    {
                        Pixel pixel = Colour(i % Side / 16, i / Side / 16);
                        if (grey)
                            bytes[i] = pixel.R;
                        else
                            (bytes[i * size], bytes[i * size + 1], bytes[i * size + 2], bytes[i * size + 3]) = (pixel.R, pixel.G, pixel.B, 255);
                    }

                    using SKData jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
                    byte[] file = jpeg.ToArray();
                    return (file, ReadWhole(file), grey ? 1 : 4);
                }

            case "gif":
                {
                    byte[] file = Gif(Side, Side, (0, 0, Side, Side), interlaced: false, clear: null, (x, y) => (byte)((x * 3 + y * 5) & 255));
                    return (file, ReadWhole(file), 4);
                }

            case "interlaced gif in part, with a clear colour":
                {
                    // The frame leaves a margin on every side, and index 0 is clear inside it too,
                    // as at (5, 1), where 5 + 2 is divisible by 7.
                    byte[] file = Gif(Side, Side, (300, 500, 1200, 1000), interlaced: true, clear: 0, (x, y) => (byte)((x + 2 * y) % 7));
                    return (file, ReadWhole(file), 4);
                }

            default:
                {
                    // Of sixteen bits a sample the high byte is kept.
                    bool grey = kind == "grey png16";
                    (int samples, byte type) = grey ? (1, (byte)0) : (4, (byte)6);
                    var expected = new Pixel[Side * Side];
                    byte[] Row(int y)
                    {
                        // The leading byte is the line's PNG filter and stays 0, for none; each
                        // sample then takes two bytes, high byte first.
                        var line = new byte[1 + Side * samples * 2];
                        for (int x = 0; x < Side; x++)
                        {
                            Pixel pixel = Colour(x, y);
                            byte[] highs = grey ? [pixel.R] : [pixel.R, pixel.G, pixel.B, (byte)(x < 100 ? 0 : 200)];
                            for (int s = 0; s < samples; s++)
                                (line[1 + (x * samples + s) * 2], line[2 + (x * samples + s) * 2]) = (highs[s], (byte)(x + s));
                            expected[(Side - 1 - y) * Side + x] = grey ? new Pixel(pixel.R, pixel.R, pixel.R) : new Pixel(pixel.R, pixel.G, pixel.B, highs[3]);
                        }

                        return line;
                    }

                    return (Png(Side, 16, type, Row), expected, grey ? 1 : 4);
                }
        }
    }

    private static Pixel[] Premultiplied(Pixel[] pixels) => [.. pixels.Select(pixel => pixel.Premultiplied())];

    /// <summary>The picture as the library reads it whole, bottom row first.</summary>
    private static Pixel[] ReadWhole(byte[] file)
    {
        using SKCodec codec = SKCodec.Create(SKData.CreateCopy(file));
        var pixels = new Pixel[Side * Side];
        // The codec writes through a raw pointer, so the array is pinned, and Pixel must be four
        // bytes in the order red, green, blue, alpha.
        fixed (Pixel* start = pixels)
        {
            Assert.Equal(
                SKCodecResult.Success,
                codec.GetPixels(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul), (nint)start));
        }

        for (int low = 0, high = Side - 1; low < high; low++, high--)
        {
            Pixel[] spare = pixels.AsSpan(low * Side, Side).ToArray();
            pixels.AsSpan(high * Side, Side).CopyTo(pixels.AsSpan(low * Side));
            spare.CopyTo(pixels.AsSpan(high * Side));
        }

        return pixels;
    }

    /// <summary>
    /// A GIF whose one frame covers <paramref name="frame"/> of the picture, of a palette of 256 colours, its codes all
    /// single indices, with a clear code often enough that they stay nine bits long.
    /// </summary>
    private static byte[] Gif(
        int width, int height, (int Left, int Top, int Width, int Height) frame, bool interlaced, int? clear, Func<int, int, byte> index)
    {
        using var file = new MemoryStream();
        var writer = new BinaryWriter(file);
        writer.Write("GIF89a"u8);
        writer.Write((ushort)width);
        writer.Write((ushort)height);
        writer.Write([0xF7, 0, 0]);
        for (int i = 0; i < 256; i++)
            writer.Write([(byte)i, (byte)(255 - i), (byte)(i * 7)]);
        writer.Write([0x21, 0xF9, 4, (byte)(clear is null ? 0 : 1), 0, 0, (byte)(clear ?? 0), 0]);
        writer.Write((byte)0x2C);
        writer.Write((ushort)frame.Left);
        writer.Write((ushort)frame.Top);
        writer.Write((ushort)frame.Width);
        writer.Write((ushort)frame.Height);
        writer.Write((byte)(interlaced ? 0x40 : 0));
        writer.Write((byte)8);

        // Interlaced rows come in four passes, and the division rounds up so that no last row is
        // lost: for 1000 rows they take 125, 125, 250 and 500.
        IEnumerable<int> rows = interlaced
            ? new[] { (0, 8), (4, 8), (2, 4), (1, 2) }.SelectMany(pass => Enumerable.Range(0, (frame.Height - pass.Item1 + pass.Item2 - 1) / pass.Item2).Select(i => pass.Item1 + i * pass.Item2))
            : Enumerable.Range(0, frame.Height);
        var packed = new List<byte>();
        (int held, int bits, int sinceClear) = (0, 0, 0);
        // Codes are nine bits, packed from the low bit up. After 256 one bit is left over, with
        // value 1; a following 5 makes 1 | 5 << 1 = 11, which goes out as a byte and leaves two
        // bits.
        void Code(int code)
        {
            held |= code << bits;
            for (bits += 9; bits >= 8; bits -= 8, held >>= 8)
                packed.Add((byte)held);
        }

        Code(256);
        foreach (int y in rows)
        {
            for (int x = 0; x < frame.Width; x++)
            {
                // A decoder adds an entry for each index after the first since a clear, starting
                // at 258. After 250 indices the next free entry is 507, short of 512, where codes
                // would grow to ten bits. The count restarts at 1 for the index about to be
                // written.
                if (sinceClear++ == 250)
                {
                    Code(256);
                    sinceClear = 1;
                }

                Code(index(x, y));
            }
        }

        Code(257);
        if (bits > 0)
            packed.Add((byte)held);
        // GIF data goes in blocks of at most 255 bytes, each behind its length: 600 bytes become
        // 255, 255 and 90.
        for (int at = 0; at < packed.Count; at += 255)
        {
            int length = Math.Min(255, packed.Count - at);
            writer.Write((byte)length);
            writer.Write(packed.GetRange(at, length).ToArray());
        }

        writer.Write([0, 0x3B]);
        return file.ToArray();
    }

    private static byte[] Png(int side, byte depth, byte type, Func<int, byte[]> row)
    {
        using var rows = new MemoryStream();
        // The compressed data is complete once the stream is disposed, so rows is read after this
        // block.
        using (var zipped = new ZLibStream(rows, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (int y = 0; y < side; y++)
                zipped.Write(row(y));
        }

        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, side);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), side);
        (header[8], header[9]) = (depth, type);
        Chunk(file, "IHDR"u8, header);
        Chunk(file, "IDAT"u8, rows.ToArray());
        Chunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, ReadOnlySpan<byte> type, byte[] data)
    {
        // One buffer serves twice, so the length has to be written out before the checksum
        // replaces it. The length counts the data alone, while the checksum takes in the type as
        // well.
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(type);
        file.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(number, PngChunks.Crc([.. type, .. data]));
        file.Write(number);
    }
}
