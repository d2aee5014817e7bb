using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Runs, enables or disables the events that carry a tag.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_TagAction : LevelEvent_Base
{
    [JsonProperty("Action"), Dropdown(multiline: true)]
    public TagAction action { get; set; } = TagAction.Run;

    [JsonProperty("Tag"), InputField(characterLimit: 40, multiline: true)]
    public string tagName { get; set; } = "";
}
