/*
 * Drives a stepped host with simulated keys, text, mouse, touches and pads, and checks what the
 * input classes report frame by frame. Changes are queued through the host or pushed straight onto
 * InputQueue, and show up only once a step runs a frame. Watch steps and reads in turn, giving one
 * value a frame. The expected lists rest on one rule: a press and its release never share a frame,
 * so changes queued together spread over the frames that follow.
 */
using static Corvelle.Engine.Input.InputEvent;

namespace Corvelle.Engine.Tests.Input;

public class InputTests
{
    private readonly SteppedHost host = SteppedHost.Start();

    /// <summary>What a reading gives in each of the next frames.</summary>
    private List<T> Watch<T>(int frames, Func<T> read) => [.. Enumerable.Range(0, frames).Select(_ =>
    {
        // The step comes before the reading, so the first value belongs to the first frame after
        // the changes were queued. The spread runs the lazy query at once, so the frames have
        // passed when Watch returns.
        host.Step();
        return read();
    })];

    /// <summary>
    /// A frame with a press gives "PH", a later one "H", the release "R" and a key at rest "".
    /// </summary>
    private static string Describe(bool pressed, bool held, bool released) =>
        (pressed ? "P" : "") + (held ? "H" : "") + (released ? "R" : "");

    private static string StateOf(Key key) => Describe(Keyboard.Pressed(key), Keyboard.Held(key), Keyboard.Released(key));

    [Fact]
    public void AHeldKeyIsPressedOnceHoweverOftenItRepeats()
    {
        host.KeyDown(Key.LeftShift);
        Assert.Equal(["PH", "H"], Watch(2, () => StateOf(Key.LeftShift)));
        Assert.False(Keyboard.Held(Key.RightShift));

        // A second key down without a key up is a repeat: Repeated is true for one frame, and
        // Pressed stays false.
        host.KeyDown(Key.LeftShift);
        Assert.Equal([("H", true), ("H", false)], Watch(2, () => (StateOf(Key.LeftShift), Keyboard.Repeated(Key.LeftShift))));

        host.KeyUp(Key.LeftShift);
        Assert.Equal(["R", ""], Watch(2, () => StateOf(Key.LeftShift)));
    }

    [Fact]
    public void TapsWithinOneFrameAreAllSeenAndDelayNoOtherKey()
    {
        // The second tap of the space bar waits for frames three and four, while A is pressed in
        // frame one beside the first tap.
        host.Tap(Key.Space, Key.Space, Key.A);

        Assert.Equal(["PH PH", "R R", "PH ", "R ", " "], Watch(5, () => $"{StateOf(Key.Space)} {StateOf(Key.A)}"));
    }

    [Fact]
    public void AChangeKeepsItsOwnMomentAndWaitsForTheFirstFrameThatBeginsAfterIt()
    {
        host.Step();
        double start = host.RealTime;
        double frame = host.FrameSeconds;
        // Moments count from now, and the next frames begin at 1, 2 and 3 frames. The press at 0.3
        // shows in the first; the release at 0.6 must wait for the second, where A's press at 1.5
        // also falls due.
        host.KeyDown(Key.Space, 0.3 * frame);
        host.KeyUp(Key.Space, 0.6 * frame);
        host.KeyDown(Key.A, 1.5 * frame);

        Assert.Equal(["PH ", "R PH", " H"], Watch(3, () => $"{StateOf(Key.Space)} {StateOf(Key.A)}"));
        Assert.Equal(start + (0.6 * frame), Keyboard.ChangeTime(Key.Space), 1e-9);
        Assert.Equal(start + (1.5 * frame), Keyboard.ChangeTime(Key.A), 1e-9);

        // The audio clock ran with real time in those frames.
        Assert.Equal(host.AudioTime - (1.5 * frame), Clock.AudioAt(Keyboard.ChangeTime(Key.A)), 1e-9);
        // Three frames have passed since start, so the release at 0.6 lies 3 - 0.6 = 2.4 frames
        // back, and A's press 3 - 1.5 = 1.5.
        Assert.Equal(host.AudioTime - (2.4 * frame), Clock.AudioAt(Keyboard.ChangeTime(Key.Space)), 1e-9);

        // A change of no moment of its own happened when the frame that shows it began.
        host.KeyDown(Key.B);
        host.Step();
        Assert.Equal(host.RealTime, Keyboard.ChangeTime(Key.B));
    }

    [Fact]
    public void TypingKeepsItsOrderAmongEditingKeys()
    {
        host.Type("ab");
        host.Tap(Key.Backspace, Key.Backspace);
        InputQueue.Push(new TextComposed("ni"));
        host.Type("你");
        host.Step();

        var strokes = Keyboard.Strokes.ToArray().Select(stroke => stroke.Key == Key.None ? stroke.Text : $"{stroke.Key}");
        Assert.Equal(["ab", "Backspace", "Backspace", "你"], strokes);
        // The backspaces are strokes only and take nothing from Typed, and the committed text
        // leaves no composition behind.
        Assert.Equal(("ab你", ""), (TextInput.Typed, TextInput.Composition));
        host.Step();
        Assert.Equal(("", 0), (TextInput.Typed, Keyboard.Strokes.Length));
    }

    [Fact]
    public void QuickClicksAreSeenWhereTheyHappened()
    {
        host.Click(10, 0);
        host.Click(50, 0);

        // Both clicks are queued already, yet the position stays at 10.5 until the frame that
        // shows the second press.
        var seen = Watch(4, () => (Mouse.Position.X, Mouse.Pressed(MouseButton.Left), Mouse.Released(MouseButton.Left)));

        Assert.Equal([(10.5f, true, false), (10.5f, false, true), (50.5f, true, false), (50.5f, false, true)], seen);
        Assert.Equal(395.5f, Mouse.Position.Y);
    }

    [Fact]
    public void AClickReportedTwiceInOneInstantIsOneClick()
    {
        host.QuickClick(10, 0);
        Assert.Equal([(true, false), (false, true), (false, false)],
            Watch(3, () => (Mouse.Pressed(MouseButton.Left), Mouse.Released(MouseButton.Left))));

        // With the system's moments: a repeat closer than a hand can click, then a real second click.
        host.Step();
        // The second press comes 0.1 ms after the first release and is dropped with its own
        // release; the third comes 57.8 ms after that and counts.
        double start = host.RealTime;
        (double After, bool Down)[] changes = [(0.001, true), (0.002, false), (0.0021, true), (0.0022, false), (0.060, true), (0.061, false)];
        foreach (var (after, down) in changes)
            host.SetMouseButton(MouseButton.Left, down, after);
        // Frames without a press give -1, which the filter removes.
        var presses = Watch(20, () => Mouse.Pressed(MouseButton.Left) ? Mouse.ChangeTime(MouseButton.Left) - start : -1)
            .Where(time => time >= 0);
        Assert.Equal([0.001, 0.060], presses.Select(time => Math.Round(time, 4)));
    }

    [Fact]
    public void AQuickTouchBeginsAndEndsWhileAnotherFingerRests()
    {
        InputQueue.Push(new Touched(new Touch(1, Vector2.Zero, TouchPhase.Began)));
        InputQueue.Push(new Touched(new Touch(2, Vector2.Zero, TouchPhase.Began)));
        InputQueue.Push(new Touched(new Touch(2, Vector2.One, TouchPhase.Moved)));
        InputQueue.Push(new Touched(new Touch(2, Vector2.One, TouchPhase.Ended)));

        // Finger 2 ends one frame after it began, its move absorbed by the end, and is gone in the
        // third frame.
        var seen = Watch(3, () => string.Join(" ", Touches.All.ToArray().Select(touch => touch.Phase)));

        Assert.Equal(["Began Began", "Stationary Ended", "Stationary"], seen);
    }

    [Fact]
    public void AStickPressesItsDirectionWithoutChatter()
    {
        host.PlugPad(7);
        var held = new List<bool>();
        // The value -0.45 appears twice with different results: not held on the way out, still
        // held on the way back from -0.55. Only -0.3 lets go.
        foreach (float x in new[] { -0.1f, -0.45f, -0.55f, -0.45f, -0.3f })
        {
            InputQueue.Push(new PadAxisMoved(7, PadAxis.LeftX, x));
            host.Step();
            held.Add(Gamepads.All[0].Held(PadButton.LeftStickLeft));
        }

        Assert.Equal([false, false, true, true, false], held);
        // The amount follows the stick even when the direction is no longer held.
        Assert.Equal(0.3f, Gamepads.All[0].Amount(PadButton.LeftStickLeft));
        Assert.Equal(0f, Gamepads.All[0].Amount(PadButton.LeftStickRight));
    }

    [Fact]
    public void TheLastActivePadFollowsPressesAndUnplugging()
    {
        // The exception must end up in the log without keeping the pad from becoming the last
        // active one.
        Gamepads.Connected += _ => throw new InvalidOperationException("A faulty listener");
        host.Tap(3, PadButton.South);
        host.DrainInput();
        Assert.Equal(3, Gamepads.LastActive?.Id);
        Assert.True(host.HasLogged("A faulty listener"));

        host.Press(Key.A);
        Assert.Null(Gamepads.LastActive);

        // The pad is made active again first, so that the null below comes from unplugging and not
        // from the key.
        host.Tap(3, PadButton.South);
        host.DrainInput();
        host.UnplugPad(3);
        host.Step();
        Assert.Null(Gamepads.LastActive);
        Assert.True(Gamepads.All.IsEmpty);
    }
}
