/*
 * Holds the text to be spoken and the category that decides whether it is heard.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Has the narration speak a text.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_ReadNarration : LevelEvent_Base
{
    [JsonProperty, InputField(lineType: FieldLines.Many, characterLimit: 900, inputFieldHeight: 84, multiline: true)]
    public string text { get; set; } = CVString.Get("editor.ReadNarration.exampleText");

    /// <summary>
    /// The choices are listed by name, so a category renamed elsewhere must be renamed here too.
    /// </summary>
    [JsonProperty, Dropdown(["Notification", "Description", "Subtitles", "Instruction"])]
    public NarrationCategory category { get; set; } = NarrationCategory.Description;
}
