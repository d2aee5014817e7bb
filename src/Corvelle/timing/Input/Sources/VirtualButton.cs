
namespace Corvelle.Timing;

/// <summary>An on-screen button, kept as the frames of its last press and release.</summary>
public sealed class VirtualButton
{
    private const int NeverPressed = -1;
    private const int NotReleased = int.MaxValue;

    private int wentDownFrame = NeverPressed;
    private int wentUpFrame = NotReleased;

    public void Press() => wentDownFrame = Clock.Frame;

    public void Release() => wentUpFrame = Clock.Frame;

    public void Reset() => (wentDownFrame, wentUpFrame) = (NeverPressed, NotReleased);

    /// <summary>Seeing the press forgets the release before it, so ask for the press first.</summary>
    public bool Is(CVButtonState state)
    {
        int frame = Clock.Frame;
        if (state == CVButtonState.WentDown && frame == wentDownFrame)
            wentUpFrame = NotReleased;

        bool held = wentDownFrame != NeverPressed && frame >= wentDownFrame && frame < wentUpFrame;
        return state.Matches(frame == wentDownFrame, held, frame == wentUpFrame);
    }
}
