using System.Buffers.Binary;

namespace Corvelle.Engine.Backends;

/// <summary>
/// Reads the first frame of a GIF from the top, a band at a time, as the picture codec gives it: unpremultiplied, transparent
/// outside the frame and where the frame says so. It lets a still GIF far larger than the stage be sent to the card without
/// being held whole; an interlaced one holds its colour indices, a byte a pixel, while it is read.
/// </summary>
internal static class GifBands
{
    private const int MostCodes = 4096;

    /// <summary>Whether the file is a GIF.</summary>
    public static bool CanRead(ReadOnlySpan<byte> file) => file.Length > 13 && file[..3].SequenceEqual("GIF"u8);

    /// <summary>Hands over every row, top band first, each band turned bottom row first; false where the file ends or is damaged.</summary>
    public static bool Read(byte[] file, Pixel[] band, Texture.RowsReady ready)
    {
        if (!CanRead(file))
            return false;

        int width = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(6)), height = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(8));
        if (width == 0 || height == 0 || band.Length < width)
            return false;

        int at = 13;
        Pixel[]? palette = null;
        if ((file[10] & 0x80) != 0)
            palette = ReadPalette(file, ref at, file[10]);
        int? transparent = null;
        while (true)
        {
            if (at >= file.Length)
                return false;
            byte kind = file[at++];
            if (kind == 0x21)
            {
                if (at + 1 > file.Length)
                    return false;
                byte label = file[at++];
                if (label == 0xF9 && at + 5 <= file.Length && file[at] >= 4)
                    transparent = (file[at + 1] & 1) != 0 ? file[at + 4] : null;
                if (!SkipBlocks(file, ref at))
                    return false;
            }
            else if (kind == 0x2C)
            {
                break;
            }
            else
            {
                // The file ends, or is something else, before its first frame.
                return false;
            }
        }

        if (at + 9 > file.Length)
            return false;
        ReadOnlySpan<byte> descriptor = file.AsSpan(at, 9);
        int left = BinaryPrimitives.ReadUInt16LittleEndian(descriptor), top = BinaryPrimitives.ReadUInt16LittleEndian(descriptor[2..]);
        int frameWidth = BinaryPrimitives.ReadUInt16LittleEndian(descriptor[4..]), frameHeight = BinaryPrimitives.ReadUInt16LittleEndian(descriptor[6..]);
        bool interlaced = (descriptor[8] & 0x40) != 0;
        at += 9;
        if ((descriptor[8] & 0x80) != 0)
            palette = ReadPalette(file, ref at, descriptor[8]);
        if (palette is null || at >= file.Length)
            return false;
        palette = [.. palette, .. new Pixel[256 - Math.Min(256, palette.Length)]];
        if (transparent is int clear)
            palette[clear] = default;

        var codes = new Codes(file, at);
        if (!codes.Start())
            return false;

        // The part of the frame that lies on the picture.
        int shownLeft = Math.Min(left, width), shownRight = Math.Min(left + frameWidth, width);
        var frame = new FrameRows(width, height, top, frameWidth, frameHeight, shownLeft, shownRight, palette);
        if (!interlaced)
            return frame.Stream(codes, band, ready);

        // Only what lies on the picture is kept of the frame's rows, however large the frame says it is.
        int shownWidth = shownRight - shownLeft, shownRows = Math.Clamp(height - top, 0, frameHeight);
        byte[] indices = new byte[shownWidth * shownRows];
        var line = new byte[frameWidth];
        foreach (int row in InterlacedOrder(frameHeight))
        {
            if (!codes.Fill(line))
                return false;
            if (row < shownRows)
                line.AsSpan(shownLeft - left, shownWidth).CopyTo(indices.AsSpan(row * shownWidth));
        }

        return frame.FromIndices(indices, band, ready);
    }

    private static Pixel[]? ReadPalette(byte[] file, ref int at, byte packed)
    {
        int count = 2 << (packed & 7);
        if (at + 3 * count > file.Length)
        {
            at = file.Length;
            return null;
        }

        var palette = new Pixel[count];
        for (int i = 0; i < count; i++)
            palette[i] = new Pixel(file[at + 3 * i], file[at + 3 * i + 1], file[at + 3 * i + 2]);
        at += 3 * count;
        return palette;
    }

    private static bool SkipBlocks(byte[] file, ref int at)
    {
        while (at < file.Length)
        {
            int length = file[at++];
            if (length == 0)
                return true;
            at += length;
        }

        return false;
    }

    /// <summary>The rows of an interlaced frame in the order the file gives them: every eighth from 0 and from 4, every fourth from 2, every other from 1.</summary>
    private static int[] InterlacedOrder(int height)
    {
        var order = new List<int>(height);
        foreach ((int first, int step) in (ReadOnlySpan<(int, int)>)[(0, 8), (4, 8), (2, 4), (1, 2)])
        {
            for (int row = first; row < height; row += step)
                order.Add(row);
        }

        return [.. order];
    }

    /// <summary>Lays the frame's rows of colour indices on the picture, a band at a time.</summary>
    private sealed class FrameRows(
        int width, int height, int top, int frameWidth, int frameHeight, int shownLeft, int shownRight, Pixel[] palette)
    {
        public bool Stream(Codes codes, Pixel[] band, Texture.RowsReady ready)
        {
            var line = new byte[frameWidth];
            int read = 0;
            return Bands(band, ready, (y, into) =>
            {
                // Rows above the frame come first; the frame's own rows come from the file in order.
                if (y < top || y >= top + frameHeight)
                    return true;
                for (; read <= y - top; read++)
                {
                    if (!codes.Fill(line))
                        return false;
                }

                Lay(line, into);
                return true;
            });
        }

        /// <summary>The rows from the indices of the frame's part that lies on the picture.</summary>
        public bool FromIndices(byte[] indices, Pixel[] band, Texture.RowsReady ready) => Bands(band, ready, (y, into) =>
        {
            int shownWidth = shownRight - shownLeft;
            if (y >= top && y < top + frameHeight)
            {
                ReadOnlySpan<byte> line = indices.AsSpan((y - top) * shownWidth, shownWidth);
                for (int x = 0; x < shownWidth; x++)
                    into[shownLeft + x] = palette[line[x]];
            }

            return true;
        });

        // Where any of the frame lies on the picture, it starts at the frame's own left edge.
        private void Lay(ReadOnlySpan<byte> line, Span<Pixel> into)
        {
            for (int x = shownLeft; x < shownRight; x++)
                into[x] = palette[line[x - shownLeft]];
        }

        private bool Bands(Pixel[] band, Texture.RowsReady ready, Func<int, Span<Pixel>, bool> fill)
        {
            int perBand = band.Length / width, inBand = 0;
            for (int y = 0; y < height; y++)
            {
                Span<Pixel> into = band.AsSpan(inBand * width, width);
                into.Clear();
                if (!fill(y, into))
                    return false;
                if (++inBand == perBand || y == height - 1)
                {
                    PixelRows.Flip(band.AsSpan(0, inBand * width), width);
                    ready(height - 1 - y, inBand);
                    inBand = 0;
                }
            }

            return true;
        }
    }

    /// <summary>The frame's colour indices, unpacked from the variable-length codes in the file's blocks.</summary>
    private sealed class Codes(byte[] file, int at)
    {
        private readonly short[] prefix = new short[MostCodes];
        private readonly byte[] suffix = new byte[MostCodes];
        private readonly byte[] firstOf = new byte[MostCodes];
        private readonly byte[] stack = new byte[MostCodes + 1];
        private int stacked;

        private int rootBits, clear, end, next, bits, previous = -1;
        private int blockLeft;
        private int held, heldBits;
        private bool ended;

        public bool Start()
        {
            rootBits = file[at++];
            if (rootBits is < 1 or > 11)
                return false;
            (clear, end) = (1 << rootBits, (1 << rootBits) + 1);
            Reset();
            return true;
        }

        private void Reset() => (next, bits, previous) = (end + 1, rootBits + 1, -1);

        /// <summary>Fills the line with the next indices; false where the file runs out first.</summary>
        public bool Fill(Span<byte> line)
        {
            for (int x = 0; x < line.Length;)
            {
                if (stacked > 0)
                {
                    line[x++] = stack[--stacked];
                    continue;
                }

                if (!Unpack())
                    return false;
            }

            return true;
        }

        /// <summary>Reads one code and stacks the indices it stands for, last first.</summary>
        private bool Unpack()
        {
            while (true)
            {
                if (ended || NextCode() is not int code)
                    return false;
                if (code == clear)
                {
                    Reset();
                    continue;
                }

                if (code == end)
                {
                    ended = true;
                    return false;
                }

                if (previous < 0)
                {
                    if (code >= clear)
                        return false;
                    stack[stacked++] = (byte)code;
                    previous = code;
                    firstOf[code] = (byte)code;
                    return true;
                }

                int walked = code;
                byte first;
                if (code < next)
                {
                    first = FirstOf(code);
                }
                else if (code == next)
                {
                    // The code being made: the previous string and its own first index.
                    first = FirstOf(previous);
                    stack[stacked++] = first;
                    walked = previous;
                }
                else
                {
                    return false;
                }

                for (int walk = walked; ; walk = prefix[walk])
                {
                    if (walk < clear)
                    {
                        stack[stacked++] = (byte)walk;
                        break;
                    }

                    stack[stacked++] = suffix[walk];
                }

                if (next < MostCodes)
                {
                    (prefix[next], suffix[next], firstOf[next]) = ((short)previous, first, FirstOf(previous));
                    next++;
                    if (next == 1 << bits && bits < 12)
                        bits++;
                }

                previous = code;
                return true;
            }
        }

        private byte FirstOf(int code) => code < clear ? (byte)code : firstOf[code];

        private int? NextCode()
        {
            while (heldBits < bits)
            {
                if (blockLeft == 0)
                {
                    if (at >= file.Length || file[at] == 0)
                        return null;
                    blockLeft = file[at++];
                }

                if (at >= file.Length)
                    return null;
                held |= file[at++] << heldBits;
                heldBits += 8;
                blockLeft--;
            }

            int code = held & ((1 << bits) - 1);
            (held, heldBits) = (held >> bits, heldBits - bits);
            return code;
        }
    }
}
