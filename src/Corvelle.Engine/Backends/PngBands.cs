/*
 * Decodes a PNG held in memory into bands of pixels and passes each band to a callback, reusing
 * one caller-owned array for them. Read gathers the palette, transparency and compressed data from
 * the chunks, inflates the data, undoes each row's filter with Unfilter and makes pixels through
 * Format. An interlaced picture branches off to ReadInterlaced, which unpacks the passes in full
 * before it builds rows from them. Channels and Read take header fields at fixed offsets, so
 * CanRead has to accept the file first.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Corvelle.Engine.Backends;

/// <summary>
/// Reads the rows of a PNG that is not interlaced from the top, a band at a time, as the picture codec gives them: unpremultiplied,
/// with no colour conversion. It lets a picture far larger than the stage be sent to the card without being held whole. Of
/// sixteen bits a sample it keeps the high byte.
/// </summary>
internal static class PngBands
{
    /// <summary>Whether the file is a PNG that this reads: eight bits a sample or fewer, or sixteen.</summary>
    public static bool CanRead(ReadOnlySpan<byte> file) =>
        file.Length > 28 && file[..8].SequenceEqual((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10])
        && file[12..16].SequenceEqual("IHDR"u8) && file[24] is <= 8 or 16 && file[26] == 0 && file[27] == 0 && file[28] <= 1;

    /// <summary>
    /// How many channels the picture's pixels need: 1 for grey without transparency, 2 for grey with it, else 4. A palette
    /// counts as colour.
    /// </summary>
    public static int Channels(ReadOnlySpan<byte> file) => file[25] switch
    {
        0 => HasChunk(file, "tRNS"u8) ? 2 : 1,
        4 => 2,
        _ => 4,
    };

    private static bool HasChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> wanted)
    {
        // Chunks start after the 8-byte signature. Each has 4 bytes of length, 4 of type, the data
        // and a 4-byte checksum, hence the 12 bytes beyond the data.
        for (int at = 8; at + 12 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file[at..]);
            // A PNG puts its transparency chunk before the picture data, so the search can end at
            // the first IDAT.
            if (length < 0 || file[(at + 4)..(at + 8)].SequenceEqual("IDAT"u8))
                return false;
            if (file[(at + 4)..(at + 8)].SequenceEqual(wanted))
                return true;
            at += 12 + length;
        }

        return false;
    }

    /// <summary>Hands over every row, top band first, each band turned bottom row first; false where the file ends or is damaged.</summary>
    public static bool Read(byte[] file, Pixel[] band, Texture.RowsReady ready)
    {
        int width = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(16)), height = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(20));
        (int depth, int kind) = (file[24], file[25]);
        // Samples a pixel as the file stores them, not the card's channels: a palette picture has
        // one, its index. An unknown kind gives 0 and is refused below.
        int channels = kind switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        // A band must hold at least one full row, or perBand further down would be 0.
        if (channels == 0 || width <= 0 || height <= 0 || band.Length < width || (kind is 2 or 4 or 6 && depth is not (8 or 16))
            || (kind == 3 && depth == 16))
            return false;

        // With 256 entries, any index of up to eight bits stays within the array even where the
        // file's palette is shorter.
        var palette = new Pixel[256];
        int? transparentGrey = null;
        (int R, int G, int B)? transparentColour = null;
        // The compressed stream may be cut between IDAT chunks at any byte, so the pieces are
        // joined before inflating.
        using var compressed = new MemoryStream();
        for (int at = 8; at + 12 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            // The sum is made in long, so a huge length is refused here instead of wrapping round.
            if (length < 0 || at + 12L + length > file.Length)
                return false;
            ReadOnlySpan<byte> type = file.AsSpan(at + 4, 4), data = file.AsSpan(at + 8, length);
            if (type.SequenceEqual("PLTE"u8))
            {
                for (int i = 0; i < Math.Min(256, length / 3); i++)
                    palette[i] = new Pixel(data[i * 3], data[i * 3 + 1], data[i * 3 + 2]);
            }
            else if (type.SequenceEqual("tRNS"u8))
            {
                if (kind == 3)
                {
                    // Only alpha changes here, so the colours must have been read from PLTE
                    // already. Entries past the end of this chunk keep the alpha they have.
                    for (int i = 0; i < Math.Min(256, length); i++)
                        palette[i] = palette[i] with { A = data[i] };
                }
                else if (kind == 0 && length >= 2)
                    transparentGrey = BinaryPrimitives.ReadUInt16BigEndian(data);
                else if (kind == 2 && length >= 6)
                    transparentColour = (BinaryPrimitives.ReadUInt16BigEndian(data), BinaryPrimitives.ReadUInt16BigEndian(data[2..]),
                        BinaryPrimitives.ReadUInt16BigEndian(data[4..]));
            }
            else if (type.SequenceEqual("IDAT"u8))
                compressed.Write(data);
            else if (type.SequenceEqual("IEND"u8))
                break;
            at += 12 + length;
        }

        compressed.Position = 0;
        using var rows = new ZLibStream(compressed, CompressionMode.Decompress);
        // A row is rounded up to whole bytes: 10 pixels of 1 bit take (10 + 7) / 8 = 2. The step
        // is the distance in bytes to the same sample one pixel to the left, 6 for three 16-bit
        // samples, and 1 where pixels are smaller than a byte.
        int stride = (width * channels * depth + 7) / 8, step = Math.Max(1, channels * depth / 8);
        var format = new Format(kind, depth, palette, transparentGrey, transparentColour);
        if (file[28] == 1)
            return ReadInterlaced(rows, width, height, channels * depth, format, band, ready);
        // A line is the filter byte followed by the row. The row above the first counts as zeros,
        // which the new array already holds.
        byte[] line = new byte[stride + 1], above = new byte[stride];
        int perBand = band.Length / width, inBand = 0;
        for (int y = 0; y < height; y++)
        {
            try
            {
                rows.ReadExactly(line);
            }
            catch (Exception error) when (error is EndOfStreamException or InvalidDataException)
            {
                // Bands handed over before the damage was met stay handed over; the caller learns
                // of it only from this result.
                return false;
            }

            Span<byte> row = line.AsSpan(1);
            if (!Unfilter(line[0], row, above, step))
                return false;
            Span<Pixel> into = band.AsSpan(inBand * width, width);
            for (int x = 0; x < width; x++)
                into[x] = format.At(row, x);
            // The next row's filter works from the unfiltered bytes, so the copy has to come after
            // Unfilter.
            row.CopyTo(above);
            if (++inBand == perBand || y == height - 1)
            {
                PixelRows.Flip(band.AsSpan(0, inBand * width), width);
                // Rows are counted from the bottom here. With height 10 and 4 rows a band, the
                // calls are (6, 4), (2, 4) and (0, 2). The band is overwritten once the callback
                // returns.
                ready(height - 1 - y, inBand);
                inBand = 0;
            }
        }

        return true;
    }

    /// <summary>
    /// Works in place from left to right, so the bytes to the left are already restored when they
    /// are read. Sums wrap at 256, as the filters require: 250 + 10 gives 4. A filter above 4
    /// leaves the row unchanged and returns false.
    /// </summary>
    private static bool Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above, int step)
    {
        for (int i = 0; i < row.Length; i++)
        {
            int left = i >= step ? row[i - step] : 0, up = above[i], corner = i >= step ? above[i - step] : 0;
            row[i] += filter switch
            {
                0 => 0,
                1 => (byte)left,
                2 => (byte)up,
                3 => (byte)((left + up) / 2),
                4 => (byte)Paeth(left, up, corner),
                _ => 0,
            };
        }

        return filter <= 4;
    }

    /// <summary>
    /// Picks whichever neighbour is nearest to left + up - corner; ties go to left, then up. For
    /// 10, 20 and 12 the guess is 18, the distances are 8, 2 and 6, and up is taken.
    /// </summary>
    private static int Paeth(int left, int up, int corner)
    {
        int guess = left + up - corner;
        (int toLeft, int toUp, int toCorner) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - corner));
        return toLeft <= toUp && toLeft <= toCorner ? left : toUp <= toCorner ? up : corner;
    }

    // Where each of the seven passes of an interlaced picture starts and how far apart its pixels lie: x, y, across, down.
    private static readonly (int X, int Y, int Across, int Down)[] Passes =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    /// <summary>
    /// An interlaced picture's passes are read whole, as the file packs them (a bit a pixel for one of black and white), and
    /// its rows are then put together from them a band at a time.
    /// </summary>
    private static bool ReadInterlaced(
        Stream rows, int width, int height, int bitsAPixel, Format format, Pixel[] band, Texture.RowsReady ready)
    {
        int step = Math.Max(1, bitsAPixel / 8);
        var passes = new (byte[] Rows, int Stride)[Passes.Length];
        for (int pass = 0; pass < Passes.Length; pass++)
        {
            (int x0, int y0, int across, int down) = Passes[pass];
            // Rounds up, so a partly covered last step still counts: width 10 gives the first pass
            // (10 + 7) / 8 = 2 pixels a row, columns 0 and 8. A picture too small to reach the
            // pass's start gives 0.
            int passWidth = width > x0 ? (width - x0 + across - 1) / across : 0, passHeight = height > y0 ? (height - y0 + down - 1) / down : 0;
            int stride = (int)(((long)passWidth * bitsAPixel + 7) / 8);
            byte[] unpacked = new byte[passWidth == 0 ? 0 : (long)passHeight * stride];
            byte[] line = new byte[stride + 1];
            // A pass without columns has no bytes in the stream, not even filter bytes, so nothing
            // may be read for it.
            for (int y = 0; passWidth > 0 && y < passHeight; y++)
            {
                try
                {
                    rows.ReadExactly(line);
                }
                catch (Exception error) when (error is EndOfStreamException or InvalidDataException)
                {
                    return false;
                }

                // Filters do not reach across passes: the first row of each starts from zeros
                // again.
                ReadOnlySpan<byte> above = y == 0 ? new byte[stride] : unpacked.AsSpan((y - 1) * stride, stride);
                if (!Unfilter(line[0], line.AsSpan(1), above, step))
                    return false;
                line.AsSpan(1).CopyTo(unpacked.AsSpan(y * stride));
            }

            passes[pass] = (unpacked, stride);
        }

        int perBand = band.Length / width, inBand = 0;
        // One row mixes several passes (row 0 draws on passes 0, 1, 3 and 5), which is why they
        // were all unpacked first.
        for (int y = 0; y < height; y++)
        {
            Span<Pixel> into = band.AsSpan(inBand * width, width);
            for (int x = 0; x < width; x++)
            {
                int pass = PassOf(x, y);
                (int x0, int y0, int across, int down) = Passes[pass];
                (byte[] passRows, int stride) = passes[pass];
                // Turns the picture's position into one within the pass: x 6, y 4 belongs to pass
                // 3, at row (4 - 0) / 4 = 1 and pixel (6 - 2) / 4 = 1.
                into[x] = format.At(passRows.AsSpan((y - y0) / down * stride, stride), (x - x0) / across);
            }

            if (++inBand == perBand || y == height - 1)
            {
                PixelRows.Flip(band.AsSpan(0, inBand * width), width);
                ready(height - 1 - y, inBand);
                inBand = 0;
            }
        }

        return true;
    }

    /// <summary>
    /// The inverse of Passes, over a pattern that repeats every 8 pixels. The order of the arms
    /// matters: the sixth matches any x, but only odd ones are left by then.
    /// </summary>
    private static int PassOf(int x, int y) => (x % 8, y % 8) switch
    {
        (0, 0) => 0,
        (4, 0) => 1,
        (0 or 4, 4) => 2,
        (2 or 6, 0 or 4) => 3,
        (0 or 2 or 4 or 6, 2 or 6) => 4,
        (_, 0 or 2 or 4 or 6) => 5,
        _ => 6,
    };

    /// <summary>How the samples of a row make pixels.</summary>
    private readonly record struct Format(
        int Kind, int Depth, Pixel[] Palette, int? TransparentGrey, (int R, int G, int B)? TransparentColour)
    {
        public Pixel At(ReadOnlySpan<byte> row, int x)
        {
            // Of a sample of two bytes, the high one comes first; a transparent colour is named in full.
            int wide = Depth == 16 ? 2 : 1;
            switch (Kind)
            {
                case 0 when wide == 2:
                    byte high = row[x * 2];
                    // Two samples can share a high byte and differ in the low one, so transparency
                    // is tested on all 16 bits. Without a transparent grey the comparison with
                    // null is false and the pixel is opaque.
                    int full = (high << 8) | row[x * 2 + 1];
                    return new Pixel(high, high, high, full == TransparentGrey ? (byte)0 : (byte)255);
                case 0:
                    int mask = (1 << Depth) - 1;
                    int sample = Sample(row, x, Depth, mask);
                    // Spreads the sample over 0 to 255; the factor is exact, being 255, 85, 17 or
                    // 1 for 1, 2, 4 or 8 bits. Transparency is compared with the unscaled sample,
                    // as the file names it.
                    byte level = (byte)(sample * (255 / mask));
                    return new Pixel(level, level, level, sample == TransparentGrey ? (byte)0 : (byte)255);
                case 3:
                    return Palette[Sample(row, x, Depth, (1 << Depth) - 1)];
                case 2:
                    int at = x * 3 * wide;
                    (byte r, byte g, byte b) = (row[at], row[at + wide], row[at + 2 * wide]);
                    return new Pixel(r, g, b, TransparentColour == (Full(row, at), Full(row, at + wide), Full(row, at + 2 * wide))
                        ? (byte)0 : (byte)255);
                case 4:
                    return new Pixel(row[x * 2 * wide], row[x * 2 * wide], row[x * 2 * wide], row[(x * 2 + 1) * wide]);
                default:
                    // Only kind 6 gets here, since Read refuses the kinds not listed.
                    return new Pixel(row[x * 4 * wide], row[(x * 4 + 1) * wide], row[(x * 4 + 2) * wide], row[(x * 4 + 3) * wide]);
            }
        }

        private int Full(ReadOnlySpan<byte> row, int at) => Depth == 16 ? (row[at] << 8) | row[at + 1] : row[at];
    }

    /// <summary>
    /// The leftmost pixel sits in a byte's highest bits. For depth 2 and x 5, the byte is 10 / 8 =
    /// 1 and the shift is 8 - 2 - 2 = 4; the mask then drops the pixels to the left.
    /// </summary>
    private static int Sample(ReadOnlySpan<byte> row, int x, int depth, int mask) =>
        depth == 8 ? row[x] : (row[x * depth / 8] >> (8 - depth - x * depth % 8)) & mask;
}
