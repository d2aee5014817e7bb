namespace Corvelle.Engine.Tests;

/// <summary>What the pictures that tests write as PNG files need of the format.</summary>
internal static class PngChunks
{
    /// <summary>The check that ends each chunk, over its type and data.</summary>
    public static uint Crc(byte[] bytes)
    {
        uint crc = uint.MaxValue;
        foreach (byte value in bytes)
        {
            crc ^= value;
            for (int bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }

        return ~crc;
    }
}
