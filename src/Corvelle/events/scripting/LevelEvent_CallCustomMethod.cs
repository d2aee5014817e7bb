/*
 * Holds the script line together with the settings for when it runs. Preparing the event copies
 * levelEventExecution and sortOffset to the event's execution time and sort order.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Runs one line of script: a call, an assignment, an increment or a decrement.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_CallCustomMethod : LevelEvent_Base
{
    [JsonProperty, InputField(characterLimit: 999, autocomplete: true, multiline: true)]
    public string methodName { get; set; } = "";

    [JsonProperty("executionTime")]
    public LevelEventExecutionTime levelEventExecution { get; set; } = LevelEventExecutionTime.OnBar;

    [JsonProperty]
    public int sortOffset { get; set; }

    /// <summary>
    /// Carries no data: it exists for its attribute, and is enabled only in advanced mode.
    /// </summary>
    [JsonProperty(enableIf: nameof(EnableDescIf)), Description("editor.help.title", height: 64, padding: 3, Anchor.UpperCenter)]
    public bool description => false;

    public bool EnableDescIf() => CVBase.isAdvanced;
}
