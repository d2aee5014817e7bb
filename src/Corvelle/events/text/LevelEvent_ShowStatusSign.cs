/*
 * Holds the message, its length and whether it is narrated, and fits older files to the narrate
 * setting.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Shows a message on the status sign.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_ShowStatusSign : LevelEvent_Base, IDurationHaver
{
    [JsonProperty, InputField(lineType: FieldLines.Many, characterLimit: 200, inputFieldHeight: 32, multiline: true)]
    public string text { get; set; } = "";

    /// <summary>In beats, or without <see cref="useBeats"/> in seconds.</summary>
    [JsonProperty, FloatInfo(min: 0), InputField("beats")]
    public float duration { get; set; } = 4;

    [JsonProperty, Checkbox]
    public bool useBeats { get; set; } = true;

    [JsonProperty(enableIf: nameof(EnableNarrateIf)), Checkbox]
    public bool narrate { get; set; } = true;

    /// <summary>
    /// Where narration is not available, the setting is enabled just while it is off.
    /// </summary>
    public bool EnableNarrateIf() => !narrate || Narration.IsAvailable;

    public override void Decode(LevelEntry dict)
    {
        // Has to be in the entry before base.Decode reads it, and replaces whatever the file says.
        if (fileVersion <= 50)
        {
            dict[nameof(narrate)] = false;
        }
        base.Decode(dict);
    }

    public override string GetTooltipText() => text;
}
