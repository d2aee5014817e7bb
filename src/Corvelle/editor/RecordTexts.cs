using System.Text;

namespace Corvelle.Editor;

/// <summary>
/// The texts of the editor's history by key, kept as UTF-8: a level's text is nearly all ASCII, so they take half the room
/// of strings, and a long level keeps one for each of its events.
/// </summary>
internal sealed class RecordTexts
{
    private readonly Dictionary<int, byte[]> texts;

    public RecordTexts() => texts = [];

    private RecordTexts(Dictionary<int, byte[]> texts) => this.texts = texts;

    /// <summary>Another store with the same texts; a text set in one later is not seen by the other.</summary>
    public RecordTexts Copy() => new(new Dictionary<int, byte[]>(texts));

    public IEnumerable<int> Keys => texts.Keys;

    public bool ContainsKey(int key) => texts.ContainsKey(key);

    /// <summary>The text of a key, or null when it has none.</summary>
    public string? Get(int key) => texts.TryGetValue(key, out byte[]? bytes) ? Encoding.UTF8.GetString(bytes) : null;

    public void Set(int key, string text) => texts[key] = Encoding.UTF8.GetBytes(text);

    public void Remove(int key) => texts.Remove(key);

    /// <summary>Forgets every text, and the room a longer level needed for them.</summary>
    public void Clear()
    {
        texts.Clear();
        texts.TrimExcess();
    }

    /// <summary>Makes room for that many texts at once, where growing one by one would leave up to twice the room.</summary>
    public void EnsureCapacity(int count) => texts.EnsureCapacity(count);

    /// <summary>Whether the key holds this text; null stands for no text.</summary>
    public bool Holds(int key, string? text)
    {
        if (!texts.TryGetValue(key, out byte[]? bytes))
            return text is null;

        return text is not null && Encoding.UTF8.GetByteCount(text) == bytes.Length && Encoding.UTF8.GetString(bytes) == text;
    }
}
