namespace Corvelle.Engine.Input;

/// <summary>
/// Per-frame state of numbered buttons. A button changes at most once a frame and further changes follow in the next frames,
/// so a tap shorter than a frame is still seen as a press and then a release.
/// </summary>
internal sealed class ButtonSet(int count)
{
    private readonly State[] states = new State[count];

    public bool AnyPressed { get; private set; }

    public bool AnyChanged { get; private set; }

    public bool AnyHeld => Array.Exists(states, static state => state.Held);

    public bool HasBacklog => Array.Exists(states, static state => state.Backlog > 0);

    public bool Pressed(int button) => Of(button) is { Changed: true, Held: true };

    public bool Held(int button) => Of(button).Held;

    public bool Released(int button) => Of(button) is { Changed: true, Held: false };

    public void BeginFrame()
    {
        AnyPressed = false;
        AnyChanged = false;
        foreach (ref var state in states.AsSpan())
        {
            state.Changed = false;
            if (state.Backlog > 0)
            {
                state.Backlog--;
                Flip(ref state);
            }
        }
    }

    public void Set(int button, bool down)
    {
        if ((uint)button >= states.Length || WillBeHeld(button) == down)
        {
            return;
        }

        ref var state = ref states[button];
        if (state.Changed)
        {
            state.Backlog++;
        }
        else
        {
            Flip(ref state);
        }
    }

    /// <summary>Whether the button is down once its waiting changes are through.</summary>
    public bool WillBeHeld(int button) => Of(button).Held ^ int.IsOddInteger(Of(button).Backlog);

    private State Of(int button) => (uint)button < states.Length ? states[button] : default;

    private void Flip(ref State state)
    {
        state.Held = !state.Held;
        state.Changed = true;
        AnyChanged = true;
        AnyPressed |= state.Held;
    }

    private record struct State(bool Held, bool Changed, int Backlog);
}
