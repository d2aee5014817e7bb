/*
 * Checks where a WindowDancer puts its window for each kind of motion, with no game running.
 * Dancing builds a dancer on a fixed area and a plain in-memory window, the test sets the static
 * clock value, and UpdatePreset then returns the window's centre and view size in pixels.
 * Positions and amplitudes are fractions of the area, so expected values are those fractions of
 * 1920 and 1080. The constructor swaps in the test's clock and Dispose puts the old one back,
 * because WindowDancer.levelClock is shared by all dancers.
 */
using Corvelle.Levels;
using Corvelle.Platforms;
using Corvelle.WindowDance;

namespace Corvelle.Tests;

/// <summary>The motions of a dancer over a dance area of 1920 by 1080, on a clock the test moves.</summary>
public class WindowDancerTests : IDisposable
{
    private static float now;

    /// <summary>
    /// A field initializer runs before the constructor's body, so this holds the clock from before
    /// the swap.
    /// </summary>
    private readonly Func<float> clock = WindowDancer.levelClock;

    public WindowDancerTests()
    {
        // The value is static and keeps what the previous test left, so each test has to start it
        // at 0 again.
        now = 0;
        WindowDancer.levelClock = () => now;
    }

    public void Dispose() => WindowDancer.levelClock = clock;

    /// <summary>
    /// Angle 0 runs along the width and a quarter turn along the height. In the third row the angle
    /// is atan(1080 / 1920), so the line is the square root of 1920² + 1080², about 2202.9.
    /// </summary>
    [Theory]
    [InlineData(0, 1920)]
    [InlineData(MathF.PI / 2, 1080)]
    [InlineData(0.51238946f, 2202.9071f)] // the rectangle's own diagonal
    public void DiagonalIsTheLineAcrossTheArea(float angle, float length) =>
        Assert.Equal(length, WindowDancer.Diagonal(angle, new Vector2(1920, 1080)), 0.05f);

    [Fact]
    public void EllipseTurnsAroundItsPlace()
    {
        WindowDancer dancer = Dancing(new() { preset = WindowDancePreset.Ellipse, pos = new(0.5f), amplitude = new(0.25f), speed = 1 });

        // The ellipse starts at its right end: 960 + 0.25 * 1920 = 1440. At speed 1 a quarter
        // second is a quarter turn, which gives 540 - 0.25 * 1080 = 270 for y.
        Assert.Equal((1440, 540), dancer.UpdatePreset().center);
        now = 0.25f;
        Assert.Equal((960, 270), dancer.UpdatePreset().center);
    }

    [Theory]
    [InlineData(EasingType.Repeat, 0.5f, 0.5f)]
    [InlineData(EasingType.Repeat, 1.25f, 0.75f)]
    [InlineData(EasingType.Mirror, 1.25f, 0.5625f)] // in-quadratic, the forward curve at 0.75
    public void SwayReturnsByItsEaseType(EasingType type, float time, float progress)
    {
        // Mirror gets a curve that is not linear so that the way back can be told apart: 0.75² =
        // 0.5625, or pixel 1080 of 1920, where a linear curve would give 1440.
        Ease ease = type == EasingType.Mirror ? Ease.InQuad : Ease.Linear;
        WindowDancer dancer = Dancing(new()
        {
            preset = WindowDancePreset.Sway,
            pos = new(0, 0.5f),
            amplitude = new(1, 0),
            frequency = 1,
            easeType = type,
            subEase = ease,
        });

        now = time;
        Assert.Equal(MathF.Round(1920 * progress), dancer.UpdatePreset().center.x);
    }

    [Fact]
    public void WrapLeavesOneSideWhollyBeforeComingBackOnTheOther()
    {
        WindowDancer dancer = Dancing(new() { preset = WindowDancePreset.Wrap, pos = new(0.5f), speed = 1 });

        now = 0.4f;
        // 2624 is the area's 1920 plus the window's 704, the way needed to leave one side fully.
        // At 0.4 the centre is near 2010, past the edge, but the window is still partly in view
        // and must not jump.
        Assert.Equal(960 + 2624 * 0.4f, dancer.UpdatePreset().center.x, 1f);
        now = 0.6f;
        // Unwrapped, the centre would be near 2534, beyond 1920 + 352 = 2272 where the window is
        // wholly out, so one full way is taken off and it comes back at about -90.
        Assert.Equal(960 + 2624 * 0.6f - 2624, dancer.UpdatePreset().center.x, 1f);

        dancer.forceNoXWrap = true;
        Assert.Equal(960 + 2624 * 0.6f, dancer.UpdatePreset().center.x, 1f);
    }

    [Fact]
    public void KeepingTheSamePresetKeepsItsSpeedAndItsTime()
    {
        var ellipse = new WindowDancePresetInfo { preset = WindowDancePreset.Ellipse, pos = new(0.5f), amplitude = new(0.25f), speed = 1 };
        WindowDancer dancer = Dancing(ellipse);
        now = 0.25f;

        // The new speed of 3 must be ignored: Keep leaves the running motion as it is, with the
        // quarter second it has already spent. Reset, below, takes the new speed and starts again
        // from 0.
        dancer.ChangePreset(ellipse with { samePresetBehavior = SamePresetBehavior.Keep, speed = 3 }, false, false, false, false, false);
        Assert.Equal((1f, 0.25f), (dancer.speed, dancer.timeSpentOnCurrentPreset));

        dancer.ChangePreset(ellipse with { samePresetBehavior = SamePresetBehavior.Reset, speed = 3 }, false, false, false, false, false);
        Assert.Equal((3f, 0f), (dancer.speed, dancer.timeSpentOnCurrentPreset));
    }

    [Fact]
    public void MovingHalfwayBetweenPixelsRoundsToEven()
    {
        WindowDancer dancer = Dancing(WindowDancePresetInfo.Default);

        // Two halves are needed to tell the rounding rule: 960.5 goes down to 960 and 961.5 goes
        // up to 962. Rounding halves up would give 961 for the first.
        dancer.position = new Vector2(960.5f / 1920, 0.5f);
        Assert.Equal(960, dancer.UpdatePreset().center.x);
        dancer.position = new Vector2(961.5f / 1920, 0.5f);
        Assert.Equal(962, dancer.UpdatePreset().center.x);
    }

    [Theory]
    [InlineData(PivotAnchorType.RightEdge, 2, 0.75f, 1312)]
    [InlineData(PivotAnchorType.LeftEdge, 2, 0.25f, 608)]
    [InlineData(PivotAnchorType.RightEdge, 0, 0.5f, 960)] // nothing to keep in place: the pivot stays, and finite
    public void AnAnchoredScaleKeepsItsEdgeInPlace(PivotAnchorType anchor, float scale, float pivot, int edge)
    {
        WindowDancer dancer = Dancing(WindowDancePresetInfo.Default);

        // A duration of 0 applies the scale at once, so the pivot can be read before any update.
        // Unscaled, the window spans 608 to 1312 around 960. At scale 2 it is 1408 wide, and pivot
        // 0.75 moves the centre by 0.25 * 1408 = 352 to 608, which keeps the right edge at 608 +
        // 704 = 1312.
        dancer.SetScale(new Float2(scale, null), 0, Ease.Linear, anchor);

        Assert.Equal(pivot, dancer.pivot.X, 0.0001f);
        ((int x, int y) center, (int x, int y) view) = dancer.UpdatePreset();
        Assert.Equal(edge, anchor == PivotAnchorType.RightEdge ? center.x + view.x / 2 : center.x - view.x / 2);
    }

    [Fact]
    public void ShakeWithoutAPeriodMovesAtOnceAndWithoutAFrequencyNeverMoves()
    {
        WindowDancer dancer = Dancing(new() { preset = WindowDancePreset.ShakePer, pos = new(0.5f), amplitude = new(0.1f), frequency = 0 });
        // Both ends of the shake are the same offset, so the result does not depend on how far the
        // motion is between them: 0.1 * 1920 = 192 to the right. A new target drawn within the ten
        // seconds would show as another place.
        dancer.lastShakeOffset = dancer.currentShakeTarget = new Vector2(1, 0);

        now = 10;
        Assert.Equal((960 + 192, 540), dancer.UpdatePreset().center);
    }

    /// <summary>A dancer already past its first preparation, on its new preset from time 0.</summary>
    private static WindowDancer Dancing(WindowDancePresetInfo info)
    {
        var choreographer = new FixedChoreographer((1920, 1080));
        var window = new PlainWindow();
        var dancer = new WindowDancer(window, choreographer) { currentPresetInfo = info, presetChanged = false };
        // The defaults are filled in first and the preset's own position, amplitude and angle are
        // written after them, so the test's values are the ones that stand.
        dancer.CheckDefaultValues(setup: true);
        (dancer.position, dancer.amplitude, dancer.angle) = (info.pos, info.amplitude, info.angle);
        return dancer;
    }
}

/// <summary>A choreographer of a fixed dance area, with nothing to set up.</summary>
internal sealed class FixedChoreographer((int x, int y) area) : WindowChoreographer
{
    public override (int x, int y) WindowDanceResolution => area;

    /// <summary>
    /// As an iterator it runs its body only when it is walked through, so the flag is not set by
    /// the call alone. It ends without a single wait.
    /// </summary>
    public override IEnumerable<Wait> Setup(int dancerCount)
    {
        setup = true;
        yield break;
    }

    public override IEnumerable<Wait> PrepareForDancing()
    {
        preparedFirstTime = true;
        yield break;
    }
}

/// <summary>A window that only remembers its frame, with a border of (4, 14) and the raises it got.</summary>
internal sealed class PlainWindow() : Window(0, null)
{
    public (int x, int y) position, view = (704, 396);
    /// <summary>
    /// Holds the window's index once per raise, in the order of the calls.
    /// </summary>
    public readonly List<int> raised = [];
    public bool shown;

    public override bool Validate() => true;

    public override (int x, int y) GetBorderSize() => (4, 14);

    public override (int x, int y) GetSize() => (view.x + 4, view.y + 14);

    public override (int x, int y) GetViewSize() => view;

    /// <summary>
    /// Only the size changes; the position stays, so the centre moves with it.
    /// </summary>
    public override void SetViewSize((int x, int y) viewSize) => view = viewSize;

    /// <summary>
    /// The parameter hides the field of the same name, hence "this". The position is that of the
    /// outer frame, the size that of the view inside it.
    /// </summary>
    public override void SetFrame((int x, int y) position, (int x, int y) viewSize) => (this.position, view) = (position, viewSize);

    public override void SetPosition((int x, int y) position, bool takesTaskbarIntoAccount = false) => this.position = position;

    /// <summary>
    /// The border counts here: a 704 by 396 view makes a 708 by 410 frame, so the centre (960, 540)
    /// gives the position (606, 335). GetCenter adds the same halves, so a centre that is set reads
    /// back unchanged while the size stays the same.
    /// </summary>
    public override void SetCenter((int x, int y) center) => position = (center.x - GetSize().x / 2, center.y - GetSize().y / 2);

    public override void ShowOnTop() => raised.Add(index);

    public override void Show(bool show) => shown = show;

    public override (int x, int y) GetPosition() => position;

    public override (int x, int y) GetCenter() => (position.x + GetSize().x / 2, position.y + GetSize().y / 2);

    public override bool IsInWindowDanceRect() => true;

    protected override void DisplayTitle(string text)
    {
    }
}
