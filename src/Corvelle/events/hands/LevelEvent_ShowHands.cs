using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Shows, hides, raises or lowers the hands.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed class LevelEvent_ShowHands : LevelEvent_Base
{
    [JsonProperty, Hand]
    public Hand hand { get; set; } = Hand.Right;

    [JsonProperty, Dropdown(multiline: true)]
    public HandAction action { get; set; } = HandAction.Show;

    [JsonProperty(enableIf: nameof(EnableExtentIf)), ToggleGroup]
    public HandExtent extent { get; set; } = HandExtent.Full;

    [JsonProperty(enableIf: nameof(EnableForceRaiseIf)), Checkbox]
    public bool forceRaise { get; set; } = true;

    /// <summary>The hands keep to the part of their room that is on screen.</summary>
    [JsonProperty("align")]
    public bool alignVisibleArea { get; set; }

    [JsonProperty(customLocalizationKey: "editor.ShowHands.transition")]
    [ToggleGroup(customLocalizationKey: "editor.ShowHands.instant")]
    public bool instant { get; set; }

    public bool EnableExtentIf() => action == HandAction.Show && hand != Hand.Both;

    public bool EnableForceRaiseIf() => action is HandAction.Show or HandAction.Hide;

    public override void Run() => RunOnBeat(() =>
    {
        foreach (int index in rooms)
            Move(game.GetHandControllerFromInt(index));
    });

    public override string GetTooltipText() => $"{CVString.GetEnumValue(hand)}\n{CVString.GetEnumValue(action)}";

    private void Move(scrHandController hands)
    {
        float duration = instant ? 0
            : action is HandAction.Show or HandAction.Hide ? scrHandController.MoveTime : scrHandController.ChangeYDuration;
        hands.lastHandAction = action;
        hands.ToggleAlignWithRoomComp(alignVisibleArea);

        // A hand that comes out beside the other makes it give way.
        CVArm other = scrHandController.DoesEnumTargetLeftHand(hand) ? hands.rightArm : hands.leftArm;
        bool both = hand == Hand.Both || (action == HandAction.Show && other.currentAction == HandAction.Show);
        bool isShort = both || (action == HandAction.Show && extent == HandExtent.Short);
        foreach (CVArm arm in hands.ArmsOf(both ? Hand.Both : hand))
            arm.Toggle(action, duration, isShort, forceRaise);
    }
}
