/*
 * Holds the text and the look of the burst, from which the run sets up its crowd of copies in each
 * room.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Sends a burst of copies of a text across rooms.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRooms)]
public sealed partial class LevelEvent_TextExplosion : LevelEvent_Base
{
    [JsonProperty, InputField(multiline: true)]
    public string text { get; set; } = CVString.Get("editor.TextExplosion.exampleText");

    /// <summary>
    /// The run sets alpha to 1, so an alpha given here has no effect.
    /// </summary>
    [JsonProperty, ColorInfo(hasAlpha: false)]
    public ColorOrPalette color { get; set; } = Color.Black;

    [JsonProperty, ToggleGroup(multiline: true)]
    public TextExplosionMode mode { get; set; } = TextExplosionMode.OneColor;

    /// <summary>
    /// Right plays the burst in reverse, and Left is the plain way.
    /// </summary>
    [JsonProperty, ToggleGroup(multiline: true)]
    public TextExplosionDirection direction { get; set; } = TextExplosionDirection.Left;

    [JsonProperty, FloatInfo(1, 1000), InputField("%")]
    public float speed { get; set; } = 100;

    [JsonProperty]
    public Ease ease { get; set; } = Ease.Linear;

    public override string GetTooltipText() => text;
}
