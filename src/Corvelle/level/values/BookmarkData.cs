
namespace Corvelle.Levels;

/// <summary>A coloured mark on the editor's timeline.</summary>
public record struct BookmarkData(BarAndBeat barAndBeat, int colorIndex)
{
    private const string ColorKey = "color";

    public static BookmarkData Decode(Dictionary<string, object?> dict) => new(
        new BarAndBeat(
            CVEditorUtils.DecodeExactInt(dict[LevelEvent_Base.barKey]), CVEditorUtils.DecodeFloat(dict[LevelEvent_Base.beatKey])),
        CVEditorUtils.DecodeExactInt(dict[ColorKey]));

    public readonly string Encode() =>
        CVEditorUtils.EncodeInt(LevelEvent_Base.barKey, barAndBeat.bar)
        + CVEditorUtils.EncodeFloat(LevelEvent_Base.beatKey, barAndBeat.beat)
        + CVEditorUtils.EncodeInt(ColorKey, colorIndex);

    public override readonly string ToString() => $"{barAndBeat}, color: {colorIndex}";
}
