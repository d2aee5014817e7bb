using System.Buffers.Binary;
using System.IO.Compression;

namespace Corvelle.Engine.Backends;

/// <summary>
/// Reads the rows of a PNG that is not interlaced from the top, a band at a time, as the picture codec gives them: unpremultiplied,
/// with no colour conversion. It lets a picture far larger than the stage be sent to the card without being held whole.
/// </summary>
internal static class PngBands
{
    /// <summary>Whether the file is a PNG that this reads: rows in order, eight bits a sample or fewer.</summary>
    public static bool CanRead(ReadOnlySpan<byte> file) =>
        file.Length > 28 && file[..8].SequenceEqual((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10])
        && file[12..16].SequenceEqual("IHDR"u8) && file[24] <= 8 && file[26] == 0 && file[27] == 0 && file[28] == 0;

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
        for (int at = 8; at + 12 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file[at..]);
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
        int channels = kind switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0 || width <= 0 || height <= 0 || band.Length < width || (kind is 2 or 4 or 6 && depth != 8))
            return false;

        var palette = new Pixel[256];
        int? transparentGrey = null;
        (int R, int G, int B)? transparentColour = null;
        using var compressed = new MemoryStream();
        for (int at = 8; at + 12 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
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
        int stride = (width * channels * depth + 7) / 8, step = Math.Max(1, channels * depth / 8);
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
                return false;
            }

            Span<byte> row = line.AsSpan(1);
            if (!Unfilter(line[0], row, above, step))
                return false;
            Expand(row, band.AsSpan(inBand * width, width), kind, depth, palette, transparentGrey, transparentColour);
            row.CopyTo(above);
            if (++inBand == perBand || y == height - 1)
            {
                PixelRows.Flip(band.AsSpan(0, inBand * width), width);
                ready(height - 1 - y, inBand);
                inBand = 0;
            }
        }

        return true;
    }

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

    private static int Paeth(int left, int up, int corner)
    {
        int guess = left + up - corner;
        (int toLeft, int toUp, int toCorner) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - corner));
        return toLeft <= toUp && toLeft <= toCorner ? left : toUp <= toCorner ? up : corner;
    }

    private static void Expand(
        ReadOnlySpan<byte> row, Span<Pixel> into, int kind, int depth, Pixel[] palette, int? transparentGrey,
        (int R, int G, int B)? transparentColour)
    {
        int mask = (1 << depth) - 1, scale = 255 / mask;
        for (int x = 0; x < into.Length; x++)
        {
            into[x] = kind switch
            {
                0 => Grey(Sample(row, x, depth, mask)),
                3 => palette[Sample(row, x, depth, mask)],
                2 => Colour(row[x * 3], row[x * 3 + 1], row[x * 3 + 2]),
                4 => new Pixel(row[x * 2], row[x * 2], row[x * 2], row[x * 2 + 1]),
                _ => new Pixel(row[x * 4], row[x * 4 + 1], row[x * 4 + 2], row[x * 4 + 3]),
            };
        }

        Pixel Grey(int sample)
        {
            byte level = (byte)(sample * scale);
            return new Pixel(level, level, level, sample == transparentGrey ? (byte)0 : (byte)255);
        }

        Pixel Colour(byte r, byte g, byte b) =>
            new(r, g, b, transparentColour == (r, g, b) ? (byte)0 : (byte)255);
    }

    private static int Sample(ReadOnlySpan<byte> row, int x, int depth, int mask) =>
        depth == 8 ? row[x] : (row[x * depth / 8] >> (8 - depth - x * depth % 8)) & mask;
}
