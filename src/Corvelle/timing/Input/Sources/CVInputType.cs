
namespace Corvelle.Timing;

/// <summary>One device of one player, which tells whether each action is in a given state in this frame.</summary>
public abstract class CVInputType(int schemeIndex)
{
    /// <summary>0 for the right-hand side (keys, mouse button, stereo side and arm), 1 for the left.</summary>
    public int schemeIndex { get; private set; } = schemeIndex;

    public abstract bool Main(CVButtonState state);
    public abstract bool Restart();
    public abstract bool Skip();
    public abstract bool Cancel(CVButtonState state);
    public abstract bool Quit();
    public abstract bool Left(CVButtonState state);
    public abstract bool Right(CVButtonState state);
    public abstract bool Up(CVButtonState state);
    public abstract bool Down(CVButtonState state);
    public abstract bool FinerControl(CVButtonState state);
    public abstract bool FaceLeft(CVButtonState state);
    public abstract bool FaceUp(CVButtonState state);
    public abstract bool Select(CVButtonState state);

    /// <summary>
    /// When the main button went down or up in this frame (for <see cref="CVButtonState.WentDown"/> or
    /// <see cref="CVButtonState.WentUp"/>), in seconds of real time as the system told it; NaN when it did not, or when the
    /// device gives no moment.
    /// </summary>
    public virtual double MainTime(CVButtonState state) => double.NaN;

    /// <summary>Called before each poll.</summary>
    public virtual void Update()
    {
    }

    public virtual void SwapSchemeIndex() => schemeIndex = 1 - schemeIndex;

    /// <summary>Skip, Restart and Quit only ever tell that they went down, whatever the state asked for.</summary>
    public bool Get(CVInputAction action, CVButtonState state) => action switch
    {
        CVInputAction.Main => Main(state),
        CVInputAction.Cancel => Cancel(state),
        CVInputAction.Left => Left(state),
        CVInputAction.Right => Right(state),
        CVInputAction.Up => Up(state),
        CVInputAction.Down => Down(state),
        CVInputAction.Skip => Skip(),
        CVInputAction.Restart => Restart(),
        CVInputAction.Quit => Quit(),
        CVInputAction.FinerControl => FinerControl(state),
        CVInputAction.FaceLeft => FaceLeft(state),
        CVInputAction.FaceUp => FaceUp(state),
        CVInputAction.Select => Select(state),
        _ => false,
    };
}
