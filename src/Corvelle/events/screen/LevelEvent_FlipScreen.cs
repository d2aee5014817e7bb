/*
 * Holds the two mirror flags and maps them between one array in memory and two separate keys in
 * the level file.
 */
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Sets whether rooms are mirrored, sideways and upside down.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed partial class LevelEvent_FlipScreen : LevelEvent_Base
{
    private const string FlipXKey = "flipX";
    private const string FlipYKey = "flipY";

    /// <summary>Horizontally, then vertically. The file has a key for each.</summary>
    [JsonProperty, FlipScreen]
    public bool[] flip { get; set; } = [true, false];

    public override void Decode(LevelEntry dict)
    {
        base.Decode(dict);
        // Both keys must be present; otherwise the array is kept, cut or padded with false to two
        // entries, so [true] becomes [true, false].
        flip = dict.TryGetValue(FlipXKey, out object? flipX) && dict.TryGetValue(FlipYKey, out object? flipY)
            ? [CVEditorUtils.DecodeBoolOrText(flipX), CVEditorUtils.DecodeBoolOrText(flipY)]
            : [flip.ElementAtOrDefault(0), flip.ElementAtOrDefault(1)];
    }

    /// <summary>
    /// Writes both keys, whichever property is passed in.
    /// </summary>
    protected override string EncodeProperty(BasePropertyInfo property) =>
        CVEditorUtils.EncodeBool(FlipXKey, flip[0]) + CVEditorUtils.EncodeBool(FlipYKey, flip[1]);
}
