/*
 * Answers one player's actions from the pads that PadPlayer holds for the same scheme. The scene
 * that is up decides, at each call, whether the main button and cancel use their playing or their
 * menu bindings. With no scene answering, the menu bindings apply.
 */
namespace Corvelle.Timing;

/// <summary>The pads of one scheme.</summary>
public sealed class CVInputType_Joystick(int schemeIndex) : CVInputType(schemeIndex)
{
    /// <summary>Presses are hits, not choices in a menu.</summary>
    public static bool gameplay => IPlayedScene.current?.padPressesAreHits == true;

    /// <summary>Only the pause button cancels, so that a slipped thumb does not stop the song.</summary>
    public static bool gameplayCancel => IPlayedScene.current?.padCancelIsPause == true;

    /// <summary>
    /// Looked up at each read, since the name here means the inherited property and not the
    /// constructor's parameter. Swapping the schemes thus changes the pads at once.
    /// </summary>
    public PadPlayer player => PadPlayer.All[schemeIndex];

    /// <summary>
    /// Left and down are negated to give signed axes: a left push of 0.4 reads as -0.4.
    /// </summary>
    public float LeftAxis => -player.Amount(PadAction.Left);
    public float RightAxis => player.Amount(PadAction.Right);
    public float UpAxis => player.Amount(PadAction.Up);
    public float DownAxis => -player.Amount(PadAction.Down);

    public bool GetActionState(CVButtonState state, PadAction actionId) => player.Has(actionId, state);

    public override bool Main(CVButtonState state) => GetActionState(state, gameplay ? PadAction.Hit : PadAction.MenuConfirm);
    /// <summary>
    /// Must choose the same action as Main, or the moment would belong to a different control from
    /// the press.
    /// </summary>
    public override double MainTime(CVButtonState state) =>
        player.ChangeTime(gameplay ? PadAction.Hit : PadAction.MenuConfirm, state);

    /// <summary>
    /// PadAction has no entry for restart, skip or quit, so a pad never reports them.
    /// </summary>
    public override bool Restart() => false;
    public override bool Skip() => false;
    public override bool Quit() => false;
    /// <summary>
    /// Chosen separately from the main button, so a scene can count presses as hits while the
    /// menu's cancel buttons still work.
    /// </summary>
    public override bool Cancel(CVButtonState state) =>
        GetActionState(state, gameplayCancel ? PadAction.Pause : PadAction.MenuCancel);
    public override bool Left(CVButtonState state) => GetActionState(state, PadAction.Left);
    public override bool Right(CVButtonState state) => GetActionState(state, PadAction.Right);
    public override bool Up(CVButtonState state) => GetActionState(state, PadAction.Up);
    public override bool Down(CVButtonState state) => GetActionState(state, PadAction.Down);
    public override bool FinerControl(CVButtonState state) => GetActionState(state, PadAction.FinerControl);
    public override bool FaceLeft(CVButtonState state) => GetActionState(state, PadAction.FaceLeft);
    public override bool FaceUp(CVButtonState state) => GetActionState(state, PadAction.FaceUp);
    public override bool Select(CVButtonState state) => false;
}
