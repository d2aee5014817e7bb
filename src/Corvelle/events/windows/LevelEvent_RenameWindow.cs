using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Sets, extends or resets the title of the window on whose lane it sits.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_RenameWindow : LevelEvent_Base
{
    [JsonProperty, ToggleGroup(multiline: true)]
    public WindowNameAction action { get; set; } = WindowNameAction.Set;

    [JsonProperty(enableIf: nameof(EnableTextIf)), InputField(characterLimit: 200, multiline: true)]
    public string text { get; set; } = "";

    public bool EnableTextIf() => action != WindowNameAction.Reset;

    public override string GetTooltipText() => action switch
    {
        WindowNameAction.Reset => "",
        WindowNameAction.Append => "+" + text,
        _ => text,
    };
}
