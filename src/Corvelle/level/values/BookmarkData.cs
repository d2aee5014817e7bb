
namespace Corvelle.Levels;

/// <summary>A coloured mark on the editor's timeline.</summary>
public record struct BookmarkData(BarAndBeat barAndBeat, int colorIndex)
{
    private const string ColorKey = "color";

    public static BookmarkData Decode(Dictionary<string, object?> dict) => new(
        new BarAndBeat(CVEditorUtils.DecodeExactInt(Required(dict, LevelEvent_Base.barKey)),
            CVEditorUtils.DecodeFloat(Required(dict, LevelEvent_Base.beatKey))),
        CVEditorUtils.DecodeExactInt(Required(dict, ColorKey)));

    /// <summary>A bookmark has all three members; without one the bookmarks stop being read, in the reader's own words.</summary>
    private static object? Required(Dictionary<string, object?> dict, string key) => dict.TryGetValue(key, out object? value)
        ? value
        : throw new LevelReadingException("level.reading.bookmarkNoKey", $"A bookmark has no \"{key}\".", ("key", key));

    public readonly string Encode() =>
        CVEditorUtils.EncodeInt(LevelEvent_Base.barKey, barAndBeat.bar)
        + CVEditorUtils.EncodeFloat(LevelEvent_Base.beatKey, barAndBeat.beat)
        + CVEditorUtils.EncodeInt(ColorKey, colorIndex);

    public override readonly string ToString() => $"{barAndBeat}, color: {colorIndex}";
}
