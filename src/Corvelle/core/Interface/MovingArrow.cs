namespace Corvelle.Core;

/// <summary>
/// A menu arrow that nudges, a pixel at a time, towards where it points and back, in real time; a pulse throws it
/// further for a moment, as a key press answered.
/// </summary>
public sealed class MovingArrow : CVBase
{
    /// <summary>Seconds for one nudge out and back.</summary>
    public const float Period = 0.8f;

    public const float Reach = 1;
    public const float PulseReach = 3;
    public const float PulseSeconds = 0.25f;

    /// <summary>Seconds of one step of a stepping arrow: out for the first half, at rest for the second.</summary>
    public const float StepSeconds = 1;

    /// <summary>The way it points, in units; the nudge goes that way.</summary>
    public Vector2 direction = Vector2.UnitX;

    /// <summary>
    /// Steps a unit out for the first half of every second instead of swinging; a pulse eases back and the steps
    /// wait for the next resting half.
    /// </summary>
    public bool stepsEverySecond;

    private Vector2 rest = new(float.NaN);
    private double pulsedAt = double.NegativeInfinity;
    private double startedAt = double.NaN;
    private bool stepping = true;

    public static MovingArrow Create(RectNode parent, Sprite sprite, Vector2 direction)
    {
        Image image = parent.AddImage(sprite).Named("MovingArrow");
        image.CatchesPointer = false;
        MovingArrow arrow = image.Node.Add<MovingArrow>();
        arrow.direction = direction;
        return arrow;
    }

    /// <summary>Throws the arrow out and lets it come back.</summary>
    public void Pulse()
    {
        pulsedAt = Clock.UnscaledTime;
        stepping = false;
    }

    /// <summary>How far out it is now, in whole units.</summary>
    public float Offset => stepsEverySecond ? SteppedOffset() : SwungOffset();

    private float SwungOffset()
    {
        float phase = (float)(Clock.UnscaledTime % Period) / Period;
        float offset = Reach * MathF.Sin(phase * MathF.PI);
        float sincePulse = (float)(Clock.UnscaledTime - pulsedAt);
        if (sincePulse < PulseSeconds)
        {
            offset = MathF.Max(offset, PulseReach * (1 - sincePulse / PulseSeconds));
        }

        return MathF.Round(offset);
    }

    private float SteppedOffset()
    {
        if (double.IsNaN(startedAt))
        {
            startedAt = Clock.UnscaledTime;
        }

        bool raised = (Clock.UnscaledTime - startedAt) % StepSeconds < StepSeconds / 2;
        float sincePulse = (float)(Clock.UnscaledTime - pulsedAt);
        bool pulsing = sincePulse < PulseSeconds;
        if (!raised && !pulsing)
        {
            stepping = true;
        }

        if (stepping)
            return raised ? Reach : 0;

        return pulsing ? PulseReach * (1 - Ease.OutCubic.Evaluate(sincePulse / PulseSeconds)) : 0;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // An arrow on the stage moves its node; one in the interface moves its box.
        if (Node is not RectNode rect)
        {
            if (float.IsNaN(rest.X))
            {
                rest = Node.LocalXY;
            }

            Node.LocalXY = rest + direction * Offset;
            return;
        }

        if (float.IsNaN(rest.X))
        {
            rest = rect.AnchoredPosition;
        }

        rect.AnchoredPosition = rest + direction * Offset;
    }
}
