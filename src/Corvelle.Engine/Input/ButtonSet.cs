namespace Corvelle.Engine.Input;

/// <summary>
/// Per-frame state of numbered buttons. A button changes at most once a frame and further changes follow in the next frames,
/// so a tap shorter than a frame is still seen as a press and then a release. Each change keeps the moment it happened.
/// </summary>
/// <param name="mergesDoubledReports">
/// Whether a press that follows its own release at once is taken for the same click reported twice. Window systems report a
/// quick mouse click or a touchpad tap so, its press and release twice over in one instant; no hand clicks that fast.
/// </param>
internal sealed class ButtonSet(int count, bool mergesDoubledReports = false)
{
    /// <summary>A press closer than this after the button's release is the same click again, in seconds.</summary>
    public const double DoubledReportSeconds = 0.025;

    private readonly State[] states = new State[count];

    // The moments of the changes that wait for a later frame, oldest first. Rare: only a tap shorter than a frame leaves any.
    // With room from the start: an empty list of a struct shares an empty array that the runtime makes, compiled, at start.
    private readonly List<(int Button, double Time)> waiting = new(4);
    private double frameTime;

    public bool AnyPressed { get; private set; }

    public bool AnyChanged { get; private set; }

    public bool AnyHeld => Array.Exists(states, static state => state.Held);

    public bool HasBacklog => Array.Exists(states, static state => state.Backlog > 0);

    public bool Pressed(int button) => Of(button) is { Changed: true, Held: true };

    public bool Held(int button) => Of(button).Held;

    public bool Released(int button) => Of(button) is { Changed: true, Held: false };

    /// <summary>When the button last went down or up, in seconds of real time; NaN if it never has.</summary>
    public double ChangeTime(int button) => (uint)button < states.Length ? states[button].Time : double.NaN;

    /// <param name="now">The real time at which this frame began, which a change of no known moment takes.</param>
    public void BeginFrame(double now)
    {
        frameTime = now;
        AnyPressed = false;
        AnyChanged = false;
        for (int button = 0; button < states.Length; button++)
        {
            ref var state = ref states[button];
            state.Changed = false;
            state.ReleasedInBatch = false;
            if (state.Backlog > 0)
            {
                state.Backlog--;
                Flip(ref state, TakeWaitingTime(button));
            }
        }
    }

    /// <param name="time">When it happened, in seconds of real time; NaN for the start of the frame that shows it.</param>
    public void Set(int button, bool down, double time = double.NaN)
    {
        if ((uint)button >= states.Length)
        {
            return;
        }

        // The release of a press taken for a repeat goes with it.
        if (!down && states[button].DroppedPress)
        {
            states[button].DroppedPress = false;
            return;
        }

        if (WillBeHeld(button) == down)
        {
            return;
        }

        ref var state = ref states[button];
        if (down && IsDoubledReport(state, time))
        {
            state.DroppedPress = true;
            return;
        }

        if (!down)
        {
            state.ReleasedInBatch = true;
            state.ReleaseTime = time;
        }

        if (state.Changed)
        {
            state.Backlog++;
            waiting.Add((button, time));
        }
        else
        {
            Flip(ref state, time);
        }
    }

    // Times that the system gave are compared; without them, a press in the same frame's events as the release is the repeat.
    private bool IsDoubledReport(in State state, double time) =>
        mergesDoubledReports && (double.IsNaN(time) || state.ReleaseTime is not { } released || double.IsNaN(released)
            ? state.ReleasedInBatch
            : time - released < DoubledReportSeconds);

    /// <summary>Whether the button is down once its waiting changes are through.</summary>
    public bool WillBeHeld(int button) => Of(button).Held ^ int.IsOddInteger(Of(button).Backlog);

    private State Of(int button) => (uint)button < states.Length ? states[button] : new State(Time: double.NaN);

    private double TakeWaitingTime(int button)
    {
        int index = waiting.FindIndex(change => change.Button == button);
        double time = waiting[index].Time;
        waiting.RemoveAt(index);
        return time;
    }

    private void Flip(ref State state, double time)
    {
        state.Held = !state.Held;
        state.Changed = true;
        state.Time = double.IsNaN(time) ? frameTime : time;
        AnyChanged = true;
        AnyPressed |= state.Held;
    }

    private record struct State(bool Held = false, bool Changed = false, int Backlog = 0, double Time = double.NaN)
    {
        public bool ReleasedInBatch;
        public bool DroppedPress;
        public double? ReleaseTime;
    }
}
