namespace Corvelle;

/// <summary>Has the narration speak a text.</summary>
[LevelEventInfo]
public sealed class LevelEvent_ReadNarration : LevelEvent_Base
{
    [JsonProperty, InputField(lineType: FieldLines.Many, characterLimit: 900, inputFieldHeight: 84, multiline: true)]
    public string text { get; set; } = CVString.Get("editor.ReadNarration.exampleText");

    [JsonProperty, Dropdown(["Notification", "Description", "Subtitles", "Instruction"])]
    public NarrationCategory category { get; set; } = NarrationCategory.Description;
}
