using System.Buffers;

namespace Corvelle.Core;

/// <summary>
/// Turns JSON text into plain values and back. An object is a <c>Dictionary&lt;string, object?&gt;</c>, an array a
/// <c>List&lt;object?&gt;</c>, a number an <c>int</c>, or a <c>double</c> when it has a point or an exponent.
/// </summary>
public static class Json
{
    /// <summary>How deep objects and arrays may nest, so that no file can exhaust the stack.</summary>
    public const int MaxDepth = 128;

    /// <summary>Reads leniently and never throws: text that does not close, or nests too deeply, gives null.</summary>
    public static object? Deserialize(string? text) => text is null ? null : ReadLent(text, reader => reader.ReadDocument());

    /// <summary>Reads a document whose root must be an object; anything else gives null.</summary>
    public static Dictionary<string, object?>? DeserializeObject(string? text) =>
        Deserialize(text) as Dictionary<string, object?>;

    /// <summary>Reads a document whose root must be an object, and names the keys that the root holds more than once.</summary>
    public static Dictionary<string, object?>? DeserializeObject(string text, out IReadOnlySet<string> repeatedKeys)
    {
        IReadOnlySet<string>? repeated = null;
        object? document = ReadLent(text, reader =>
        {
            repeated = reader.repeatedRootKeys;
            return reader.ReadDocument();
        });
        repeatedKeys = repeated!;
        return document as Dictionary<string, object?>;
    }

    /// <summary>
    /// Reads an object with very long arrays under the streamed keys, each given as an <c>IEnumerable&lt;object?&gt;</c> that
    /// parses an entry as it is reached and throws <see cref="JsonRefusedException"/> on a malformed one. Entries that are
    /// dropped one by one spare the collector most of its work, and a reader that counts them can stop early. No more than
    /// <paramref name="mostValues"/> values are held at once, outside those arrays and in any one of their entries; past that,
    /// the reading throws <see cref="JsonRefusedException"/> as soon as it meets one more. A whole number too large for an int
    /// is read as the nearest int, so that the bounds the reader then checks refuse it.
    /// </summary>
    public static Dictionary<string, object?>? DeserializeObject(string text, int mostValues, params string[] streamedKeys) =>
        DeserializeObject(text.ToCharArray(), text.Length, mostValues, streamedKeys);

    /// <inheritdoc cref="DeserializeObject(string, int, string[])"/>
    /// <remarks>
    /// Reads the first <paramref name="length"/> characters of <paramref name="text"/>. The streamed arrays read from it as they
    /// are enumerated, so it must stay unchanged until then.
    /// </remarks>
    public static Dictionary<string, object?>? DeserializeObject(char[] text, int length, int mostValues, params string[] streamedKeys) =>
        new JsonReader(text, length, streamedKeys, mostValues, bounded: true).ReadDocument() as Dictionary<string, object?>;

    /// <summary>Reads a text from a copy lent for the reading, which ends before the copy is given back.</summary>
    private static T ReadLent<T>(string text, Func<JsonReader, T> read)
    {
        char[] lent = ArrayPool<char>.Shared.Rent(text.Length);
        try
        {
            text.CopyTo(lent);
            return read(new JsonReader(lent, text.Length));
        }
        finally
        {
            ArrayPool<char>.Shared.Return(lent);
        }
    }

    /// <summary>Writes compact JSON that holds only ASCII.</summary>
    public static string Serialize(object? value) => JsonWriter.Write(value);
}
