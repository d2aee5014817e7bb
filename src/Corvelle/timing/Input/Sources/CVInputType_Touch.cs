/*
 * Answers the menu actions from on-screen buttons and, apart from those, tells what a player's
 * finger is doing. The buttons are static, so the sources of both schemes read the same presses,
 * which VirtualTouchControls records. The main button is always false here; touches are asked for
 * through the GetTouch methods, which take a player's number and do not use the scheme.
 */
using GC = Corvelle.Core.GC;

namespace Corvelle.Timing;

/// <summary>The on-screen buttons, which both players share, and questions about a player's finger.</summary>
public sealed class CVInputType_Touch(int schemeIndex) : CVInputType(schemeIndex)
{
    /// <summary>
    /// What a scene's FingerOf gives for a player with no finger down; null means instead that the
    /// scene does not tell fingers apart.
    /// </summary>
    private const int NoFinger = -1;

    public static VirtualButton virtualButtonLeft { get; } = new();
    public static VirtualButton virtualButtonUp { get; } = new();
    public static VirtualButton virtualButtonRight { get; } = new();
    public static VirtualButton virtualButtonDown { get; } = new();
    public static VirtualButton virtualButtonCancel { get; } = new();
    public static VirtualButton virtualButtonFaceLeft { get; } = new();
    public static VirtualButton virtualButtonFaceUp { get; } = new();
    public static VirtualButton virtualButtonSelect { get; } = new();

    /// <summary>
    /// Checked by GetTouch and GetTouchForPhase, but not by the on-screen buttons' actions or
    /// IsTouchPressed.
    /// </summary>
    public static bool blocked => CVInput.touchBlocked || IPlayedScene.current?.touchesPaused == true;

    /// <summary>
    /// A press with no release reads as held in every later frame until this forgets it. A new
    /// button has to be added here too.
    /// </summary>
    public static void ResetAllVirtualButtons()
    {
        virtualButtonLeft.Reset();
        virtualButtonUp.Reset();
        virtualButtonRight.Reset();
        virtualButtonDown.Reset();
        virtualButtonCancel.Reset();
        virtualButtonFaceLeft.Reset();
        virtualButtonFaceUp.Reset();
        virtualButtonSelect.Reset();
    }

    public override bool Main(CVButtonState state) => false;
    public override bool Restart() => false;
    public override bool Skip() => false;
    public override bool Quit() => false;
    public override bool FinerControl(CVButtonState state) => false;
    public override bool Left(CVButtonState state) => virtualButtonLeft.Is(state);
    public override bool Up(CVButtonState state) => virtualButtonUp.Is(state);
    public override bool Right(CVButtonState state) => virtualButtonRight.Is(state);
    public override bool Down(CVButtonState state) => virtualButtonDown.Is(state);
    public override bool Cancel(CVButtonState state) => virtualButtonCancel.Is(state);
    public override bool FaceLeft(CVButtonState state) => virtualButtonFaceLeft.Is(state);
    public override bool FaceUp(CVButtonState state) => virtualButtonFaceUp.Is(state);
    public override bool Select(CVButtonState state) => virtualButtonSelect.Is(state);

    /// <summary>In a two-player level this follows the player's own finger; elsewhere the first one down.</summary>
    public bool GetTouchForPhase(int player, TouchPhase phase)
    {
        if (blocked)
            return false;

        // Null makes the loop below take the first touch in the list, whatever its finger.
        int? ownFinger = GC.twoPlayerMode ? IPlayedScene.current?.FingerOf(player) : null;
        foreach (Touch touch in Touches.All)
        {
            // The chosen touch settles the answer either way. With no finger of the player's own,
            // a second touch that has just begun is not noticed while the first in the list is
            // merely held.
            if (ownFinger is not { } finger || touch.FingerId == finger)
                return touch.Phase == phase;
        }

        return false;
    }

    public bool GetTouchDown(int player) => GetTouchForPhase(player, TouchPhase.Began);

    public bool GetTouchUp(int player) => GetTouchForPhase(player, TouchPhase.Ended);

    /// <summary>
    /// Unlike the phase questions, this uses the scene's finger even outside two-player mode. A
    /// finger of -1 gives false though others touch the screen; null accepts any touch.
    /// </summary>
    public bool IsTouchPressed(int player) =>
        IPlayedScene.current?.FingerOf(player) is { } finger ? finger != NoFinger : !Touches.All.IsEmpty;

    public bool GetTouch(int player) => !blocked && IsTouchPressed(player);
}
