/*
 * Holds one switch, on by default, whose value also picks the tooltip: true looks up the key
 * ending in "on", false the one ending in "off".
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Inverts the colours of rooms, or ends the inversion.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed partial class LevelEvent_InvertColors : LevelEvent_Base
{
    [JsonProperty, ToggleGroup(customLocalizationKey: "editor.InvertColors.enable", multiline: true)]
    public bool enable { get; set; } = true;

    public override string GetTooltipText() => CVString.Get("editor.InvertColors.enable." + (enable ? "on" : "off"));
}
