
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
    public static object? Deserialize(string? text) => text is null ? null : new JsonReader(text.AsMemory()).ReadDocument();

    /// <summary>Reads a document whose root must be an object; anything else gives null.</summary>
    public static Dictionary<string, object?>? DeserializeObject(string? text) =>
        Deserialize(text) as Dictionary<string, object?>;

    /// <summary>Reads a document whose root must be an object, and names the keys that the root holds more than once.</summary>
    public static Dictionary<string, object?>? DeserializeObject(string text, out IReadOnlySet<string> repeatedKeys)
    {
        var reader = new JsonReader(text.AsMemory());
        repeatedKeys = reader.repeatedRootKeys;
        return reader.ReadDocument() as Dictionary<string, object?>;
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
        DeserializeObject(text.AsMemory(), mostValues, streamedKeys);

    /// <inheritdoc cref="DeserializeObject(string, int, string[])"/>
    /// <remarks>The streamed arrays read from <paramref name="text"/> as they are enumerated, so it must stay unchanged until then.</remarks>
    public static Dictionary<string, object?>? DeserializeObject(ReadOnlyMemory<char> text, int mostValues, params string[] streamedKeys) =>
        new JsonReader(text, streamedKeys, mostValues, bounded: true).ReadDocument() as Dictionary<string, object?>;

    /// <summary>Writes compact JSON that holds only ASCII.</summary>
    public static string Serialize(object? value) => JsonWriter.Write(value);
}
