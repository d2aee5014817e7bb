/*
 * Checks the painter's pointer rules without a game or scene. Move turns arrows, mouse or axes
 * into a position on the canvas, Track reports what lies under the pointer and lights or resets
 * buttons, and Press passes clicks on to whatever Track found last. Track therefore has to run
 * before Press, with its result handed over. A recording Control stands in for buttons and
 * targets, so the tests compare exact sequences of calls.
 */
using Corvelle.Minigames;

namespace Corvelle.Tests;

public class SleevePointerLogicTests
{
    /// <summary>
    /// The screen is three times the canvas on both axes, so three screen pixels make one canvas
    /// unit.
    /// </summary>
    private static readonly Vector2 Screen = new(1056, 594), Canvas = new(352, 198);
    private static readonly (bool, bool, bool, bool) NoArrows = (false, false, false, false);

    /// <summary>
    /// Limits x to 6 through 346 and y to 6 through 192, and moves 2 units a frame.
    /// </summary>
    private static SleevePointerLogic Pointer() => new(6, 346, 6, 192, 2) { currentPosition = new(100, 100) };

    [Theory]
    [InlineData(true, true, false, false, 102, 100)]
    [InlineData(false, false, true, true, 100, 102)]
    [InlineData(false, true, false, true, 98, 98)]
    public void ArrowsMoveByFrames_RightAndUpWinningTies(bool right, bool left, bool up, bool down, float x, float y)
    {
        SleevePointerLogic pointer = Pointer();

        // Equal mouse positions mean a still mouse. The axes are pushed too, yet a held arrow
        // overrides them, even on the axis it does not move.
        pointer.Move(Vector2.One, Vector2.One, Screen, Canvas, (right, left, up, down), new Vector2(1, 1));

        Assert.Equal(new Vector2(x, y), pointer.currentPosition);
    }

    [Fact]
    public void AMovingMouseJumpsThePointer_AStillOneLeavesItToTheAxes_AndTheLimitsHold()
    {
        SleevePointerLogic pointer = Pointer();

        pointer.Move(Vector2.One, Vector2.One, Screen, Canvas, NoArrows, new Vector2(1, -1));
        Assert.Equal(new Vector2(102, 98), pointer.currentPosition);

        pointer.Move(Vector2.One, new Vector2(528, 297), Screen, Canvas, NoArrows, Vector2.Zero);
        // 528 / 3 = 176 and 297 / 3 = 99, each less an offset of 3. ScreenPosition adds the offset
        // back.
        Assert.Equal(new Vector2(176 - 3, 99 - 3), pointer.currentPosition);
        Assert.Equal(new Vector2(528, 297), pointer.ScreenPosition(Screen, Canvas));

        pointer.Move(Vector2.One, new Vector2(-500, 5000), Screen, Canvas, NoArrows, Vector2.Zero);
        Assert.Equal(new Vector2(6, 192), pointer.currentPosition);
        // Crossing from x 6 to 346 takes 170 frames at 2 a frame, so 400 push well past both
        // limits.
        for (int i = 0; i < 400; i++)
            pointer.Move(Vector2.One, Vector2.One, Screen, Canvas, (true, false, false, true), Vector2.Zero);

        Assert.Equal(new Vector2(346, 6), pointer.currentPosition);
    }

    [Fact]
    public void FromAButtonStraightOntoATarget_APressReachesTheTarget()
    {
        var (button, target) = (new Control(), new Control());
        SleevePointerLogic pointer = Pointer();
        Assert.True(pointer.Track([(button, null)]));

        bool found = pointer.Track([(null, target)]);
        pointer.Press(found, pressed: true, released: false, undoKeyDown: false);

        Assert.Equal(["highlight", "normal"], button.Seen);
        Assert.Equal(["down"], target.Seen);
    }

    [Fact]
    public void FromOneButtonStraightOntoTheNext_OnlyTheNextStaysLit()
    {
        var (first, next) = (new Control(), new Control());
        SleevePointerLogic pointer = Pointer();

        pointer.Track([(first, null)]);
        pointer.Track([(next, null)]);

        Assert.Equal(["highlight", "normal"], first.Seen);
        Assert.Equal(["highlight"], next.Seen);
    }

    [Fact]
    public void ATargetReleasedElsewhereGetsNoPointerUp_AndZPressesNothing()
    {
        var (button, target, wall) = (new Control(), new Control(), new Control());
        SleevePointerLogic pointer = Pointer();

        pointer.Press(pointer.Track([(null, target)]), pressed: true, released: false, undoKeyDown: false);
        // The empty first hit is skipped, so the wall behind it gets the release; the earlier
        // target is not remembered.
        pointer.Press(pointer.Track([(null, null), (null, wall)]), pressed: false, released: true, undoKeyDown: false);
        pointer.Press(pointer.Track([(button, null)]), pressed: true, released: false, undoKeyDown: true);

        Assert.Equal(["down"], target.Seen);
        Assert.Equal(["up"], wall.Seen);
        Assert.Equal(["highlight"], button.Seen);

        pointer.Press(pointer.Track([(button, null)]), pressed: true, released: false, undoKeyDown: false);
        // Tracking the same button again does not light it twice.
        Assert.Equal(["highlight", "click"], button.Seen);
    }

    /// <summary>
    /// Records calls in order and serves as both button and target, so a call of the wrong kind
    /// shows up too.
    /// </summary>
    private sealed class Control : IPointerButton, IPointerTarget
    {
        public List<string> Seen { get; } = [];

        public void Highlight() => Seen.Add("highlight");

        public void ReturnToNormal() => Seen.Add("normal");

        public void Click() => Seen.Add("click");

        public void PointerDown() => Seen.Add("down");

        public void PointerUp() => Seen.Add("up");
    }
}
