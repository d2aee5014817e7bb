using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.Gameplay;

/// <summary>The pair of hands of one room, or the pair on top of all rooms. Hands show presses; they judge nothing.</summary>
public class scrHandController : CVBase
{
    public const int OnTopRoomIndex = 4;
    public const float DefaultVisibleY = 50;
    public const float HiddenY = 0;
    public const float MoveTime = 0.75f;
    public const float MoveCrotchets = 4;
    public const float ChangeYDuration = 0.25f;

    /// <summary>The height at which a raised button stands on the bottom edge of the stage.</summary>
    private const float RestY = -DefaultVisibleY;

    private const float RoomSpacing = 3000;
    private const float PlayingZ = -80;

    /// <summary>A sliding hand looks to have arrived this many seconds before its move ends.</summary>
    private const float SettleLead = 0.38f;

    private const float CpuPressDuration = 0.1f;
    private const float VeduzPressDuration = 0.3f;

    public int room;

    /// <summary>While the pair on top has this set, the rooms' hands only note the moves asked of them.</summary>
    public bool startingAnimation = true;

    /// <summary>Presses do not move the button meanwhile.</summary>
    public bool slidingIn;

    public bool shouldShow = true;
    public float currentVisibleY = DefaultVisibleY;
    public bool rightArmIsCPU;
    public HandAction lastHandAction = HandAction.Lower;

    private scrExecuteOnUpdate? alignWithRoomComp;
    private Tween? settleDelayedCall;

    public CVArm leftArm { get; private set; } = null!;

    public CVArm rightArm { get; private set; } = null!;

    public bool moveButtonsWithArms { set => leftArm.moveButtonWithArm = rightArm.moveButtonWithArm = value; }

    public bool isOnTop => room == OnTopRoomIndex;

    private bool isActive => Node.Active;

    /// <summary>A pair of hidden hands, under a parent whose origin is the bottom left of the first room's stage.</summary>
    public static scrHandController Create(int room, Node? parent = null) => Node.Build($"Hands {room}", parent, node =>
    {
        scrHandController hands = node.Add(new scrHandController { room = room });
        node.LocalXY = new Vector2(hands.isOnTop ? 0 : room * RoomSpacing, RestY);
        hands.leftArm = CVArm.Create(hands, CVPlayer.P2, isLeft: true);
        hands.rightArm = CVArm.Create(hands, CVPlayer.P1, isLeft: false);
        hands.SetHandsInFront(hands.isOnTop);
        return hands;
    });

    public static bool DoesEnumTargetLeftHand(Hand handType) => handType switch
    {
        Hand.Left or Hand.Both => true,
        Hand.p1 or Hand.p2 => (handType == Hand.p2) != (GC.twoPlayerMode && CVInput.persistenceSwapped),
        _ => false,
    };

    public static bool DoesEnumTargetRightHand(Hand handType) => handType == Hand.Both || !DoesEnumTargetLeftHand(handType);

    /// <summary>The arms that a choice of hand means, the left one first.</summary>
    public CVArm[] ArmsOf(Hand hand) =>
        hand == Hand.Both ? [leftArm, rightArm] : [DoesEnumTargetLeftHand(hand) ? leftArm : rightArm];

    public void SlideIn(float moveTimeMultiplier = 1)
    {
        if (isActive)
            UpdateHandsPositions(GC.twoPlayerMode ? HandUpdateType.BothHands : HandUpdateType.RightHand, moveTimeMultiplier);
    }

    /// <summary>Slides the named hands in and the other out.</summary>
    public void UpdateHandsPositions(HandUpdateType handType, float moveTimeMultiplier = 1, bool shakeOnSettle = true)
    {
        float duration = MoveTime * moveTimeMultiplier;
        bool onlyLeft = handType is HandUpdateType.LeftHand or HandUpdateType.LeftHandShort;
        bool isShort = handType is not (HandUpdateType.LeftHand or HandUpdateType.RightHand);
        Slide(leftArm, onlyLeft || handType == HandUpdateType.BothHands);
        Slide(rightArm, !onlyLeft);

        slidingIn = true;
        settleDelayedCall?.Kill();
        settleDelayedCall = Tween.After(Math.Max(duration - SettleLead, 0), () => Settle(shakeOnSettle))
            .Unscaled().WithTarget(this);

        void Slide(CVArm arm, bool show) => arm.Toggle(show ? HandAction.Show : HandAction.Hide, duration, show && isShort);
    }

    public void Settle(bool shake)
    {
        if (!isActive)
            return;

        slidingIn = false;
        if (shake && gm.hudCamera is { } camera)
            camera.Node.GetOrAdd<scrThingShake>().activateThingJitter(10, 2);
    }

    /// <summary>Raises or lowers both hands.</summary>
    public void Show(
        bool show, bool instant = false, bool deactivateAfterHiding = false, bool updateHandsAfterHiding = false,
        bool fromCutscene = false)
    {
        if (!isActive || (show && !shouldShow) || yGlobal == (show ? currentVisibleY : HiddenY))
            return;

        float duration = instant ? 0 : ChangeYDuration;
        HandAction action = show ? HandAction.Raise : HandAction.Lower;
        leftArm.Toggle(action, duration);
        rightArm.Toggle(action, duration);
        if (show || !fromCutscene)
            lastHandAction = action;
        if (!show)
            Timer.Add(() => FinishLowering(deactivateAfterHiding, updateHandsAfterHiding), duration);
    }

    public void HideInstant()
    {
        if (!isActive)
            return;

        this.KillTweens();
        slidingIn = false;
        leftArm.HideInstant();
        rightArm.HideInstant();
    }

    public void SetHandsInFront(bool inFront, bool beforeGameStart = false)
    {
        leftArm.SetHandsInFront(inFront, beforeGameStart);
        rightArm.SetHandsInFront(inFront, beforeGameStart);
    }

    /// <summary>Raises the buttons alone, where the hands are going to be.</summary>
    public void ShowHandButtons()
    {
        if (!isActive)
            return;

        leftArm.ShowHandButtons(GC.twoPlayerMode ? leftArm.twoPlayerX : leftArm.hiddenX);
        rightArm.ShowHandButtons(GC.twoPlayerMode ? rightArm.twoPlayerX : rightArm.onePlayerX);
        leftArm.button.Node.Active = GC.twoPlayerMode;
        rightArm.button.Node.Active = true;
    }

    public void cpuHandPress(Character cpuRowOwner = Character.Dode)
    {
        if (!isActive)
            return;

        foreach (CVArm arm in (ReadOnlySpan<CVArm>)[leftArm, rightArm])
        {
            if (arm.IsPressedBy(cpuRowOwner))
                arm.Tap(cpuRowOwner == Character.Veduz ? VeduzPressDuration : CpuPressDuration);
        }
    }

    public void cpuHandHoldDown(Character cpuRowOwner = Character.Dode)
    {
        foreach (CVArm arm in ArmsOf(Hand.Both).Where(arm => isActive && arm.IsPressedBy(cpuRowOwner)))
            arm.Press();
    }

    public void cpuHandRelease(Character cpuRowOwner = Character.Dode)
    {
        foreach (CVArm arm in ArmsOf(Hand.Both).Where(arm => arm.IsPressedBy(cpuRowOwner)))
            arm.Depress();
    }

    /// <summary>Ends the start screen's hold on the hands: each makes the move that was last asked of it.</summary>
    public void OnTopHandForceUpdate()
    {
        startingAnimation = false;
        Node.LocalZ = PlayingZ;
        for (int i = 0; i <= room; i++)
        {
            game.GetHandControllerFromInt(i).leftArm.ToggleLast();
            game.GetHandControllerFromInt(i).rightArm.ToggleLast();
        }
    }

    public void UnsetLastArmActions()
    {
        leftArm.UnsetLast();
        rightArm.UnsetLast();
    }

    /// <summary>Keeps the hands at the bottom of the part of their room that is on screen.</summary>
    public void ToggleAlignWithRoomComp(bool enableAlign)
    {
        if (isOnTop)
            return;

        alignWithRoomComp ??= scrExecuteOnUpdate.Add(AlignWithRoom, lateUpdate: true);
        alignWithRoomComp.enabled = enableAlign;
        if (!enableAlign)
            y = RestY;
    }

    protected override void OnStart()
    {
        leftArm.EnsureSetup();
        rightArm.EnsureSetup();
    }

    private void FinishLowering(bool deactivate, bool updateHands)
    {
        leftArm.Depress();
        rightArm.Depress();
        if (deactivate)
            Node.Active = false;
        else if (updateHands)
            OnTopHandForceUpdate();
    }

    private void AlignWithRoom()
    {
        if (room >= game.rooms.Length
            || game.rooms[room] is not { renderQuadPivot: { } pivot, quadMaterial: { } quad, cvCamera: { zoom: not 0 } camera })
        {
            return;
        }

        float shown = pivot.LocalScale.Y / camera.zoom;
        float scroll = quad.GetFloat(RoomShader.PosY) * scrVfxControl.CVHeight;
        bool isFlipped = camera.Node.Get<LensKit_FlipScreen>() is { flipY: true };
        y = (1 - shown) * scrVfxControl.CVHeight / 2 + (isFlipped ? -scroll : scroll) + RestY;
    }
}
