using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>The author's note on any tab of the timeline. A text that begins with "()=>" is a command.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_Comment : LevelEvent_Base
{
    private const int DefaultColorIndex = 10;

    [JsonProperty, InputField(lineType: FieldLines.Many, characterLimit: 900, inputFieldHeight: 84, multiline: true)]
    public string text { get; set; } = "";

    [JsonProperty, ColorInfo(hasAlpha: false)]
    public ColorOrPalette color { get; set; } = CVConstants.data.colorPalette[DefaultColorIndex];

    /// <summary>The editor shows the note on its beat while the level is tried out.</summary>
    [JsonProperty, Checkbox]
    public bool show { get; set; }

    public override string CustomControlName() => "Comment";

    public override string? Encode()
    {
        // On the Sprites tab the target decides the lane.
        usesY = tab != Tab.Sprites;
        return base.Encode();
    }
}
