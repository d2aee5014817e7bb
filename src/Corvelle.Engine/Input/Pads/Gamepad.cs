namespace Corvelle.Engine.Input;

/// <summary>One connected pad in this frame.</summary>
public sealed class Gamepad
{
    public const int RawAxisCount = 32;
    public const int RawButtonCount = 32;

    // The gap between the two keeps a stick that rests on the threshold from chattering.
    private const float PressThreshold = 0.5f;
    private const float ReleaseThreshold = 0.4f;
    private const float DeadZone = 0.15f;

    private static readonly (PadButton Button, PadAxis Axis, int Sign)[] AnalogButtons =
    [
        (PadButton.LeftTrigger, PadAxis.LeftTrigger, 1),
        (PadButton.RightTrigger, PadAxis.RightTrigger, 1),
        (PadButton.LeftStickUp, PadAxis.LeftY, 1),
        (PadButton.LeftStickDown, PadAxis.LeftY, -1),
        (PadButton.LeftStickLeft, PadAxis.LeftX, -1),
        (PadButton.LeftStickRight, PadAxis.LeftX, 1),
        (PadButton.RightStickUp, PadAxis.RightY, 1),
        (PadButton.RightStickDown, PadAxis.RightY, -1),
        (PadButton.RightStickLeft, PadAxis.RightX, -1),
        (PadButton.RightStickRight, PadAxis.RightX, 1),
    ];

    private readonly float[] axes = new float[Enum.GetValues<PadAxis>().Length];
    private readonly float[] rawAxes = new float[RawAxisCount];

    internal Gamepad(int id, PadIdentity identity)
    {
        Id = id;
        Identity = identity;
    }

    /// <summary>Tells the pad from others for as long as it stays plugged in.</summary>
    public int Id { get; }

    public PadIdentity Identity { get; }

    public bool AnyPressed => Buttons.AnyPressed;

    internal ButtonSet Buttons { get; } = new(Enum.GetValues<PadButton>().Length);

    internal ButtonSet RawButtons { get; } = new(RawButtonCount);

    public bool Pressed(PadButton button) => Buttons.Pressed((int)button);

    public bool Held(PadButton button) => Buttons.Held((int)button);

    public bool Released(PadButton button) => Buttons.Released((int)button);

    /// <summary>The axis's position; exactly 0 near its rest.</summary>
    public float Axis(PadAxis axis) => axes[(int)axis];

    /// <summary>How far the control is pushed, from 0 to 1.</summary>
    public float Amount(PadButton button)
    {
        foreach (var analog in AnalogButtons)
        {
            if (analog.Button == button && Axis(analog.Axis) != 0)
            {
                return Math.Max(0, Axis(analog.Axis) * analog.Sign);
            }
        }

        return Held(button) ? 1 : 0;
    }

    /// <summary>An axis by the number that the hardware gives it.</summary>
    public float RawAxis(int number) => (uint)number < RawAxisCount ? rawAxes[number] : 0;

    /// <summary>A button by the number that the hardware gives it.</summary>
    public bool RawHeld(int number) => RawButtons.Held(number);

    public bool RawPressed(int number) => RawButtons.Pressed(number);

    public bool RawReleased(int number) => RawButtons.Released(number);

    /// <summary>When the button last went down or up, in seconds of <see cref="Clock.RealTime"/>; NaN if it never has.</summary>
    public double ChangeTime(PadButton button) => Buttons.ChangeTime((int)button);

    internal void BeginFrame(double now)
    {
        Buttons.BeginFrame(now);
        RawButtons.BeginFrame(now);
    }

    internal void SetAxis(PadAxis axis, float value, double time)
    {
        axes[(int)axis] = WithoutDrift(value);
        foreach (var analog in AnalogButtons)
        {
            if (analog.Axis == axis)
            {
                var threshold = Buttons.WillBeHeld((int)analog.Button) ? ReleaseThreshold : PressThreshold;
                Buttons.Set((int)analog.Button, value * analog.Sign > threshold, time);
            }
        }
    }

    internal void SetRawAxis(int number, float value)
    {
        if ((uint)number < RawAxisCount)
        {
            rawAxes[number] = WithoutDrift(value);
        }
    }

    private static float WithoutDrift(float value) => Math.Abs(value) < DeadZone ? 0 : Math.Clamp(value, -1, 1);
}
