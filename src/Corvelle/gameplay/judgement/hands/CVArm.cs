using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Stages;
using static Corvelle.Timing.CVInput;
using GC = Corvelle.Core.GC;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.Gameplay;

/// <summary>One arm and its button. Its x is counted from the stage's left edge, its y is that of the button's foot.</summary>
public partial class CVArm : CVBase
{
    public const string PressAnimation = "press";
    public const string NotPressAnimation = "notpress";
    public const float HandButtonDiffY = 6;

    /// <summary>How far the arm reaches in from its own edge of the stage.</summary>
    public const float OnePlayerX = 282, TwoPlayerX = 200, HiddenX = -20;

    /// <summary>Seconds for which a tap keeps the hand down when only taps are heard.</summary>
    private const float TapDuration = 0.05f;

    private const float ButtonRiseDuration = 0.5f;

    public CVPlayer player;

    /// <summary>The move last asked for, which is made again once the level has started.</summary>
    public HandAction lastAction = HandAction.Unset;

    public float lastDuration;
    public bool lastTogglingBothHands;
    public HandAction currentAction = HandAction.Hide;
    public bool handPressed;
    public float holdTime;
    public bool isRaised;
    public bool isShown;
    public bool cpuCanUse = true;
    public bool playerCanUse = true;

    /// <summary>The character whose CPU rows press this hand; Dode for none.</summary>
    public Character cpuOwner = Character.Dode;

    public bool moveButtonWithArm = true;

    private Tween? xTween, yTween;
    private bool setup;

    public required scrHandController controller { get; init; }

    public float onePlayerX => ProcessXOffset(OnePlayerX);

    public float twoPlayerX => ProcessXOffset(TwoPlayerX);

    public float hiddenX => ProcessXOffset(HiddenX);

    private static bool levelIsStarting => game.handControllerOnTop.startingAnimation;

    private bool buttonIsInReach => !controller.slidingIn && !game.handControllerOnTop.slidingIn;

    /// <summary>The x that lies so far in from this arm's edge of the stage, however wide its room is drawn.</summary>
    public float ProcessXOffset(float offset)
    {
        float scale = controller.isOnTop
            ? DanceCamera.ScaleOfWindow(0).X
            : game.rooms.ElementAtOrDefault(controller.room)?.cvCamera.customScale.X ?? 1;
        float overhang = scrVfxControl.CVWidth * (scale - 1) / 2;
        return Node.LocalScale.X < 0 ? offset - overhang : scrVfxControl.CVWidth + overhang - offset;
    }

    /// <summary>Slides the arm in or out, or raises or lowers it.</summary>
    /// <param name="togglingBothHands">Stop short, to leave room for the other hand.</param>
    /// <param name="forceRaise">An arm that slides in is raised first.</param>
    public void Toggle(HandAction action, float duration, bool togglingBothHands = false, bool forceRaise = true)
    {
        EnsureSetup();
        (lastAction, lastDuration, lastTogglingBothHands) = (action, duration, togglingBothHands);
        if (levelIsStarting && !controller.isOnTop)
            return;

        foreach (Entity part in allSprites)
            part.sprite.KillTweens();
        KillMovementTweens();
        switch (action)
        {
            case HandAction.Show:
                SlideIn(togglingBothHands ? twoPlayerX : onePlayerX, duration, forceRaise);
                break;
            case HandAction.Hide:
                AfterMove(DOMoveX(hiddenX, duration).Eased(Ease.OutExpo), () => isShown = false);
                break;
            case HandAction.Raise:
                DOMoveY(controller.currentVisibleY, duration);
                isRaised = true;
                UpdateVisibility();
                break;
            case HandAction.Lower:
                AfterMove(DOMoveY(scrHandController.HiddenY, duration).Unscaled(levelIsStarting), () => isRaised = false);
                break;
        }

        currentAction = action;
    }

    public void ToggleLast()
    {
        if (lastAction != HandAction.Unset)
            Toggle(lastAction, lastDuration, lastTogglingBothHands);
    }

    public void UnsetLast() => lastAction = HandAction.Unset;

    public void HideInstant()
    {
        KillMovementTweens();
        Toggle(HandAction.Hide, 0);
    }

    public void KillMovementTweens()
    {
        xTween?.Kill();
        yTween?.Kill();
    }

    public void SetX(float x)
    {
        this.x = x;
        if (moveButtonWithArm)
            button.x = x;
    }

    public void SetY(float y)
    {
        this.y = y - HandButtonDiffY;
        if (moveButtonWithArm)
            button.y = y;
    }

    public Tween DOMoveX(float xTarget, float duration) => xTween = Tween.To(() => x, SetX, xTarget, duration).WithTarget(this);

    public Tween DOMoveY(float yTarget, float duration) =>
        yTween = Tween.To(() => y + HandButtonDiffY, SetY, yTarget, duration).WithTarget(this);

    /// <summary>Raises the button alone at a place.</summary>
    public void ShowHandButtons(float x)
    {
        EnsureSetup();
        button.Node.LocalXY = new Vector2(x, scrHandController.HiddenY);
        button.Node.TweenLocalY(controller.currentVisibleY, ButtonRiseDuration);
    }

    public void SetVisible(bool visible, bool force = false)
    {
        if (force)
            isShown = isRaised = visible;
        Node.Active = visible;
        if (moveButtonWithArm)
            button.Node.Active = visible;
    }

    public void UpdateVisibility() => SetVisible(isRaised && isShown);

    public bool IsPressedBy(Character cpuRowOwner) => cpuCanUse && cpuOwner != Character.Dode && cpuOwner == cpuRowOwner;

    public void Press()
    {
        (handPressed, holdTime) = (true, TapDuration);
        Pose(PressAnimation);
        if (!buttonIsInReach)
            return;

        button.PlayAnim(PressAnimation, shouldReset: true);
        buttonEffect.PlayAnim(PressAnimation, shouldReset: true);
    }

    /// <summary>Lets the button go.</summary>
    public void Depress()
    {
        if (!handPressed)
            return;

        (handPressed, holdTime) = (false, 0);
        Pose(NotPressAnimation);
        if (buttonIsInReach)
            button.PlayAnim(NotPressAnimation, shouldReset: true);
    }

    /// <summary>Presses, and lets go after so many seconds.</summary>
    public void Tap(float duration)
    {
        Press();
        Timer.Add(Depress, duration);
    }

    /// <summary>Hides the arm and gives it its player's looks, the first time that anything is asked of it.</summary>
    internal void EnsureSetup()
    {
        if (setup)
            return;

        setup = true;
        lastAction = HandAction.Hide;
        SetX(hiddenX);
        UpdateVisibility();
        SetSkin(skinOfPlayer);
        SetDefibMode(scnGame.DefibModeOf(player));
    }

    protected override void OnUpdate()
    {
        if (!playerCanUse || game.paused || !(game.receptive || game.levelFinishedLoading))
            return;

        holdTime = Math.Max(holdTime - Clock.UnscaledDelta, 0);
        if (IsOwnButton(p1Press, p2Press, PlayerEmuKey.Down) && !handPressed)
            Press();
        else if ((IsOwnButton(p1Release, p2Release, PlayerEmuKey.Up) || (scnGame.tapsOnly && holdTime <= 0)) && !IsHoldAssisted())
            Depress();
    }

    private static bool IsHoldAssisted() => Array.Exists(game.rows, static row => row.playerBox is { holdAssist: true });

    /// <summary>Someone who plays alone may use either player's button.</summary>
    private bool IsOwnButton(bool ofP1, bool ofP2, PlayerEmuKey emulated) => player == CVPlayer.P2
        ? (GC.twoPlayerMode && ofP2) || emuStates[(int)CVPlayer.P2].GetKey(emulated)
        : ofP1 || (!GC.twoPlayerMode && ofP2);

    private void SlideIn(float target, float duration, bool forceRaise)
    {
        if (currentAction is HandAction.Hide or HandAction.Lower)
        {
            SetX(hiddenX);
            isRaised |= forceRaise;
            if (forceRaise)
                SetY(controller.currentVisibleY);
        }

        DOMoveX(target, duration).Eased(Ease.OutExpo);
        isShown = true;
        UpdateVisibility();
    }

    private void AfterMove(Tween move, Action note)
    {
        if (move.Duration > 0)
            move.OnComplete(Arrive);
        else
            Arrive();

        void Arrive()
        {
            note();
            UpdateVisibility();
        }
    }
}
