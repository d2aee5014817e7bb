/*
 * Holds the flag that becomes the active state of the decoration's node, and chooses the tooltip's
 * wording by it.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Shows or hides a decoration.</summary>
[LevelEventInfo(usesTargetId: true)]
public sealed partial class LevelEvent_SetVisible : LevelEvent_Base
{
    [JsonProperty, ToggleGroup(customLocalizationKey: "editor.SetVisible.visible")]
    public bool visible { get; set; } = true;

    public override string GetTooltipText() => CVString.Get(visible ? "editor.SetVisible.show" : "editor.SetVisible.hide");
}
