/*
 * Holds which hands move, how, and how quickly, with the rules for which editor fields are
 * enabled. The settings are read when the event runs, where the action also selects the length of
 * the move.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Shows, hides, raises or lowers the hands.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed partial class LevelEvent_ShowHands : LevelEvent_Base
{
    [JsonProperty, Hand]
    public Hand hand { get; set; } = Hand.Right;

    [JsonProperty, Dropdown(multiline: true)]
    public HandAction action { get; set; } = HandAction.Show;

    [JsonProperty(enableIf: nameof(EnableExtentIf)), ToggleGroup(multiline: true)]
    public HandExtent extent { get; set; } = HandExtent.Full;

    [JsonProperty(enableIf: nameof(EnableForceRaiseIf)), Checkbox]
    public bool forceRaise { get; set; } = true;

    /// <summary>The hands keep to the part of their room that is on screen.</summary>
    [JsonProperty("align"), ToggleGroup(multiline: true)]
    public bool alignVisibleArea { get; set; }

    /// <summary>
    /// Makes the move take 0 instead of the length that belongs to the action.
    /// </summary>
    [JsonProperty(customLocalizationKey: "editor.ShowHands.transition")]
    [ToggleGroup(customLocalizationKey: "editor.ShowHands.instant", multiline: true)]
    public bool instant { get; set; }

    /// <summary>
    /// Extent is a choice only when a single hand is shown, because two hands are always made
    /// short.
    /// </summary>
    public bool EnableExtentIf() => action == HandAction.Show && hand != Hand.Both;

    /// <summary>
    /// This governs the editor field only: the flag is passed to the arms for every action.
    /// </summary>
    public bool EnableForceRaiseIf() => action is HandAction.Show or HandAction.Hide;

    public override string GetTooltipText() => $"{CVString.GetEnumValue(hand)}\n{CVString.GetEnumValue(action)}";
}
