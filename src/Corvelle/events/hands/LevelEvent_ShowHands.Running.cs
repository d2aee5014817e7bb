/*
 * Moves the hands in each of the event's rooms on its beat. The other arm's current action can
 * widen the move to both.
 */
using Corvelle.Gameplay;

namespace Corvelle.Events;

public sealed partial class LevelEvent_ShowHands
{
    public override void Run() => RunOnBeat(() =>
    {
        foreach (int index in rooms)
            Move(game.GetHandControllerFromInt(index));
    });

    private void Move(scrHandController hands)
    {
        float duration = instant ? 0
            : action is HandAction.Show or HandAction.Hide ? scrHandController.MoveTime : scrHandController.ChangeYDuration;
        hands.lastHandAction = action;
        hands.ToggleAlignWithRoomComp(alignVisibleArea);

        // A hand that comes out beside the other makes it give way.
        CVArm other = scrHandController.DoesEnumTargetLeftHand(hand) ? hands.rightArm : hands.leftArm;
        // Showing the left hand while the right one is shown toggles both arms, and both are then
        // short, whatever extent says.
        bool both = hand == Hand.Both || (action == HandAction.Show && other.currentAction == HandAction.Show);
        bool isShort = both || (action == HandAction.Show && extent == HandExtent.Short);
        foreach (CVArm arm in hands.ArmsOf(both ? Hand.Both : hand))
            arm.Toggle(action, duration, isShort, forceRaise);
    }
}
