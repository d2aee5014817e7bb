/*
 * Holds the name of the clip that the event plays on its decoration, and labels the event with it
 * in the editor.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Plays one of the clips of a decoration's character.</summary>
[LevelEventInfo(usesTargetId: true)]
public sealed partial class LevelEvent_PlayAnimation : LevelEvent_Base
{
    [JsonProperty, Dropdown]
    public string expression { get; set; } = "";

    /// <summary>
    /// A name without localized text is shown as it is written.
    /// </summary>
    public override string GetTooltipText() =>
        CVString.GetWithCheck("editor.expression." + expression, out bool exists) is var text && exists ? text : expression;
}
