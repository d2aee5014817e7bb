using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.StoryMode;

/// <summary>
/// Director Doruv plays for the ward, nervous at first. The level file moves single hands and their buttons about the
/// stage, plays their animations, makes them shake with nerves and puts the speaker's portrait on either side.
/// Hands are given by room (0 to 3; any other number is the hands on top) and by side.
/// </summary>
public sealed class Level_DoruvPerformance(CVLevelData data) : LevelBase(data)
{
    [Scriptable]
    public CVArm GetArm(int room, bool leftArm)
    {
        scrHandController hands = game.GetHandControllerFromInt(room);
        return leftArm ? hands.leftArm : hands.rightArm;
    }

    [Scriptable]
    public void ShowButton(int room, bool leftArm, bool show)
    {
        CVArm arm = GetArm(room, leftArm);
        arm.button.Node.Active = show;
        arm.moveButtonWithArm = show;
    }

    [Scriptable]
    public void MoveArmX(int room, bool leftArm, float x, float duration, string easeString) =>
        MoveArm(room, leftArm, duration, easeString, arm => arm.TweenLocalX(x, duration));

    [Scriptable]
    public void MoveArmY(int room, bool leftArm, float y, float duration, string easeString) =>
        MoveArm(room, leftArm, duration, easeString, arm => arm.TweenLocalY(y, duration));

    [Scriptable]
    public void MoveButtonX(int room, bool leftArm, int x, float duration, string easeString) =>
        MoveButton(room, leftArm, easeString, button => button.TweenLocalX(x, duration));

    [Scriptable]
    public void MoveButtonY(int room, bool leftArm, int y, float duration, string easeString) =>
        MoveButton(room, leftArm, easeString, button => button.TweenLocalY(y, duration));

    [Scriptable]
    public void PlayArmAnim(int room, bool leftArm, string anim) => GetArm(room, leftArm).hand.PlayAnim(anim, shouldReset: true);

    [Scriptable]
    public void ToggleNervous(int room, bool leftArm, bool on) => GetArm(room, leftArm).ToggleNervous(on);

    [Scriptable]
    public void FlipDialog(bool flip) => ink?.SetPortraitSide(flip ? CVInk.PortraitSide.Right : CVInk.PortraitSide.Left);

    /// <summary>A hand that is told to move shows first; a move still running stops where it is, and the new one goes on from there.</summary>
    private void MoveArm(int room, bool leftArm, float duration, string easeString, Func<Node, Tween> move)
    {
        Ease ease = Level_ZeveveDuet.EaseNamed(easeString);
        CVArm arm = GetArm(room, leftArm);
        arm.SetVisible(true, force: true);
        arm.Node.KillTweens();
        move(arm.Node).Eased(ease);
    }

    private void MoveButton(int room, bool leftArm, string easeString, Func<Node, Tween> move)
    {
        Ease ease = Level_ZeveveDuet.EaseNamed(easeString);
        CVArm arm = GetArm(room, leftArm);
        arm.SetVisible(true, force: true);
        arm.button.Node.KillTweens();
        move(arm.button.Node).Eased(ease);
    }
}
