namespace Corvelle;

/// <summary>Plays an expression on a row's character, or puts it in the place of a standard one.</summary>
[LevelEventInfo(defaultRow: 0)]
public sealed class LevelEvent_PlayExpression : LevelEvent_Base
{
    [JsonProperty, CharacterPicker([], returnsExpression: true, includesNew: true, emptyIsIgnore: true)]
    public string expression { get; set; } = "neutral";

    [JsonProperty, ToggleGroup(customLocalizationKey: "editor.PlayExpression.replace")]
    public bool replace { get; set; }

    [JsonProperty("target", enableIf: nameof(EnableTargetIf))]
    public OverrideExpression targetExpression { get; set; } = OverrideExpression.Neutral;

    public bool EnableTargetIf() => replace;
}
