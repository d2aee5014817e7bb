/*
 * Encodes a bitmap as a PNG of three chunks, header, one block of compressed rows and end mark,
 * and decodes that same layout. Decode finds the parts at fixed offsets instead of walking the
 * chunks, so a change to what Encode writes, or to its order, must be matched there. Both
 * directions reach the pixels through Row.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Corvelle.Content.Pictures;

/// <summary>Writes bitmaps as unfiltered 32-bit PNG files, and reads those same files back.</summary>
public static class Png
{
    private const int BytesPerPixel = 4;
    /// <summary>
    /// Four bytes each for a chunk's length, type and checksum.
    /// </summary>
    private const int ChunkOverhead = 12;
    private const int HeaderLength = 13;

    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(CrcOfByte)];

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10];

    /// <summary>Eight bits a channel, RGBA, deflate, standard filtering, no interlace.</summary>
    private static ReadOnlySpan<byte> Format => [8, 6, 0, 0, 0];

    public static byte[] Encode(Bitmap bitmap)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        BinaryPrimitives.WriteInt32BigEndian(header, bitmap.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], bitmap.Height);
        Format.CopyTo(header[8..]);

        using var file = new MemoryStream();
        file.Write(Signature);
        WriteChunk(file, "IHDR"u8, header);
        WriteChunk(file, "IDAT"u8, Compress(bitmap));
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    /// <summary>Reads a file that <see cref="Encode"/> wrote.</summary>
    public static Bitmap Decode(byte[] file)
    {
        // The header's data follows the signature and the chunk's own length and type, which take
        // 8 bytes.
        ReadOnlySpan<byte> header = file.AsSpan(Signature.Length + 8, HeaderLength);
        if (!file.AsSpan().StartsWith(Signature) || !header.EndsWith(Format))
        {
            throw new InvalidDataException("Not a baked picture.");
        }

        var bitmap = new Bitmap(BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
        // Skips the signature (8), the whole header chunk (12 + 13) and the length and type of the
        // data chunk (8), which gives 41. The compressed stream marks its own end, so the checksum
        // and end chunk behind it do no harm.
        int start = Signature.Length + ChunkOverhead + HeaderLength + 8;
        using var rows = new ZLibStream(new MemoryStream(file, start, file.Length - start), CompressionMode.Decompress);
        for (int y = 0; y < bitmap.Height; y++)
        {
            // Drops the filter byte, which Compress leaves at 0, so the row's bytes are the pixels
            // themselves.
            rows.ReadByte();
            rows.ReadExactly(Row(bitmap, y));
        }

        return bitmap;
    }

    /// <summary>
    /// A view into the bitmap's pixels, not a copy: Decode fills the bitmap by reading into it.
    /// Pixels must therefore lie in memory as four bytes in the order R, G, B, A.
    /// </summary>
    private static Span<byte> Row(Bitmap bitmap, int y) =>
        MemoryMarshal.AsBytes(bitmap.Pixels.AsSpan(y * bitmap.Width, bitmap.Width));

    private static byte[] Compress(Bitmap bitmap)
    {
        // Each row is preceded by its filter type, which stays 0.
        int stride = 1 + bitmap.Width * BytesPerPixel;
        byte[] rows = new byte[stride * bitmap.Height];
        for (int y = 0; y < bitmap.Height; y++)
        {
            Row(bitmap, y).CopyTo(rows.AsSpan(y * stride + 1));
        }

        using var packed = new MemoryStream();
        // Must be closed before the packed bytes are taken, since closing writes the last block
        // and the checksum.
        using (var deflate = new ZLibStream(packed, CompressionLevel.Optimal))
        {
            deflate.Write(rows);
        }

        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        file.Write(type);
        file.Write(data);
        // The checksum covers type and data but not the length. It starts with all bits set, runs
        // on from one span to the next and is inverted at the end.
        BinaryPrimitives.WriteUInt32BigEndian(word, ~Crc(Crc(uint.MaxValue, type), data));
        file.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte value in bytes)
        {
            crc = CrcTable[(byte)(crc ^ value)] ^ (crc >> 8);
        }

        return crc;
    }

    /// <summary>
    /// Works out one entry of the CRC-32 table, lowest bit first. For 128, seven shifts leave 1,
    /// and the eighth gives 0xEDB88320.
    /// </summary>
    private static uint CrcOfByte(int value)
    {
        uint crc = (uint)value;
        for (int bit = 0; bit < 8; bit++)
        {
            crc = (crc & 1) == 1 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }

        return crc;
    }
}
