namespace Corvelle;

/// <summary>Shows or hides a decoration.</summary>
[LevelEventInfo(usesTargetId: true)]
public sealed class LevelEvent_SetVisible : LevelEvent_Base
{
    [JsonProperty, ToggleGroup(customLocalizationKey: "editor.SetVisible.visible")]
    public bool visible { get; set; } = true;
}
