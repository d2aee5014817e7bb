/*
 * Holds the wanted state of a window, where a null transparency or frame leaves that side of the
 * window alone.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Shows or hides the window on whose lane it sits, and sets its transparency and frame.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_HideWindow : LevelEvent_Base
{
    /// <summary>
    /// Off by default, so a new event hides its window.
    /// </summary>
    [JsonProperty, ToggleGroup(customLocalizationKey: "editor.SetVisible.visible")]
    public bool show { get; set; }

    [JsonProperty(enableIf: nameof(EnableTransparentIf)), Off]
    public bool? transparent { get; set; } = false;

    [JsonProperty(enableIf: nameof(EnableFramelessIf)), Off]
    public bool? frameless { get; set; } = false;

    /// <summary>
    /// A value that is already set keeps the field enabled when isAdvanced is off.
    /// </summary>
    public bool EnableTransparentIf() => CVBase.isAdvanced || transparent.HasValue;

    public bool EnableFramelessIf() => CVBase.isAdvanced || frameless.HasValue;

    public override string GetTooltipText() => CVString.Get(show ? "editor.SetVisible.show" : "editor.SetVisible.hide");
}
