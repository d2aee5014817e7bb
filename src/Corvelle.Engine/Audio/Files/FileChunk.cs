using System.Buffers.Binary;
using System.Text;

namespace Corvelle.Engine.Audio;

/// <summary>A named stretch of a WAV or AIFF file; the two share a container and differ in byte order.</summary>
internal readonly record struct FileChunk(long Start, long Length)
{
    private const int HeaderBytes = 8;
    private const int MostChunks = 1024;

    /// <summary>Checks the container's name and lists its chunks. The form says what kind of file it is.</summary>
    public static Dictionary<string, FileChunk> ReadAll(Stream stream, string container, bool bigEndian, out string form)
    {
        Span<byte> header = stackalloc byte[HeaderBytes + 4];
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length || Id(header) != container)
        {
            throw new InvalidDataException($"The file does not begin with \"{container}\".");
        }

        form = Id(header[HeaderBytes..]);
        Dictionary<string, FileChunk> chunks = [];
        for (int i = 0; i < MostChunks && stream.Position + HeaderBytes <= stream.Length; i++)
        {
            stream.ReadExactly(header[..HeaderBytes]);
            long length = bigEndian
                ? BinaryPrimitives.ReadUInt32BigEndian(header[4..])
                : BinaryPrimitives.ReadUInt32LittleEndian(header[4..]);

            // A program that writes to a pipe cannot know the length, and claims about the most there can be.
            const long UnknownLength = 0x7F00_0000;
            long left = stream.Length - stream.Position;
            chunks.TryAdd(Id(header), new FileChunk(stream.Position, length >= UnknownLength ? left : length));
            stream.Position += Math.Min(length + length % 2, left);
        }

        return chunks;
    }

    /// <summary>Moves to the start of a chunk, which must be there in full.</summary>
    public static FileChunk Open(Stream stream, Dictionary<string, FileChunk> chunks, string id)
    {
        if (!chunks.TryGetValue(id, out var chunk) || chunk.Start + chunk.Length > stream.Length)
        {
            throw new InvalidDataException($"The \"{id}\" chunk is missing or cut short.");
        }

        stream.Position = chunk.Start;
        return chunk;
    }

    /// <summary>The first bytes of a chunk, with zeros for those it does not have.</summary>
    public static byte[] ReadStart(Stream stream, Dictionary<string, FileChunk> chunks, string id, int count)
    {
        byte[] bytes = new byte[count];
        stream.ReadExactly(bytes, 0, (int)Math.Min(Open(stream, chunks, id).Length, count));
        return bytes;
    }

    public static string Id(ReadOnlySpan<byte> bytes) => Encoding.Latin1.GetString(bytes[..4]);
}
