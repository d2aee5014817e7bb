using Corvelle.Core;

namespace Corvelle.Timing;

/// <summary>One half of the keyboard and one mouse button as the main button, and the whole keyboard's menu keys.</summary>
public class CVInputType_Keyboard(int schemeIndex) : CVInputType(schemeIndex)
{
    private static readonly Key[] MainScheme2 =
    [
        Key.Q, Key.W, Key.E, Key.R, Key.T,
        Key.CapsLock, Key.A, Key.S, Key.D, Key.F, Key.G,
        Key.LeftShift, Key.Z, Key.X, Key.C, Key.V, Key.B,
    ];

    private static readonly Key[] MainScheme1 =
    [
        Key.Y, Key.U, Key.I, Key.O, Key.P, Key.LeftBracket, Key.RightBracket,
        Key.H, Key.J, Key.K, Key.L, Key.Semicolon, Key.Quote,
        Key.N, Key.M, Key.Comma, Key.Period, Key.Slash, Key.RightShift,
        Key.Return, Key.Space,
    ];

    private static readonly Key[] FinerControlKeys = [Key.LeftShift, Key.RightShift];

    /// <summary>The keyboard's left face button; it is also one of the left-hand scheme's main keys.</summary>
    public const Key FaceLeftKey = Key.A;

    /// <summary>The editor's shortcuts during play-testing, which must not count as presses.</summary>
    private static readonly Key[] EditorKeys = [Key.F, Key.A, Key.M, Key.N, Key.O, Key.S, Key.P];

    public ReadOnlySpan<Key> currentMainKeys => schemeIndex == 0 ? MainScheme1 : MainScheme2;

    public MouseButton currentMouseKey => schemeIndex == 0 ? MouseButton.Left : MouseButton.Right;

    /// <summary>The mouse is a main button only where there is nothing to click on.</summary>
    public static bool mouseButtonsAvailable =>
        IPlayedScene.current?.mouseIsMainButton == true || PlaySession.inkEditorVisible;

    public override bool Main(CVButtonState state)
    {
        if (CVInput.editorMode && (CVInput.CheckForStateInKeys(EditorKeys, state) || StrikesAnEditorShortcut(state)))
            return false;

        MouseButton button = currentMouseKey;
        bool mouse = state.Matches(Mouse.Pressed(button), Mouse.Held(button), Mouse.Released(button));
        return (mouse && mouseButtonsAvailable) || CVInput.CheckForStateInKeys(currentMainKeys, state);
    }

    /// <summary>
    /// In the editor a key struck with Control (Command on a Mac) held is a shortcut such as undo or paste: it must not
    /// start the resting preview, nor count as a hit while the level is tried out.
    /// </summary>
    private static bool StrikesAnEditorShortcut(CVButtonState state) =>
        state == CVButtonState.WentDown && (Keyboard.Control || Keyboard.Command);

    public override double MainTime(CVButtonState state)
    {
        if (!Main(state))
            return double.NaN;

        MouseButton button = currentMouseKey;
        double time = mouseButtonsAvailable && state.Matches(Mouse.Pressed(button), Mouse.Held(button), Mouse.Released(button))
            ? Mouse.ChangeTime(button)
            : double.NaN;
        foreach (Key key in currentMainKeys)
        {
            if (state.Matches(Keyboard.Pressed(key), Keyboard.Held(key), Keyboard.Released(key)))
                time = CVInput.Earlier(time, Keyboard.ChangeTime(key));
        }

        return time;
    }

    public override bool Restart() => CVInput.CheckForStateInKey(Key.R, CVButtonState.WentDown);
    public override bool Skip() => CVInput.CheckForStateInKey(Key.S, CVButtonState.WentDown);
    public override bool Quit() => CVInput.CheckForStateInKey(Key.Q, CVButtonState.WentDown);
    public override bool Cancel(CVButtonState state) => CVInput.CheckForStateInKey(Key.Escape, state);
    public override bool Left(CVButtonState state) => CVInput.CheckForStateInKey(Key.LeftArrow, state);
    public override bool Right(CVButtonState state) => CVInput.CheckForStateInKey(Key.RightArrow, state);
    public override bool Up(CVButtonState state) => CVInput.CheckForStateInKey(Key.UpArrow, state);
    public override bool Down(CVButtonState state) => CVInput.CheckForStateInKey(Key.DownArrow, state);
    public override bool FinerControl(CVButtonState state) => CVInput.CheckForStateInKeys(FinerControlKeys, state);
    public override bool FaceLeft(CVButtonState state) => CVInput.CheckForStateInKey(FaceLeftKey, state);
    public override bool FaceUp(CVButtonState state) => false;
    public override bool Select(CVButtonState state) => false;
}
