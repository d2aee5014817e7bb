namespace Corvelle;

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

    /// <summary>The way it points, in units; the nudge goes that way.</summary>
    public Vector2 direction = Vector2.UnitX;

    private Vector2 rest = new(float.NaN);
    private double pulsedAt = double.NegativeInfinity;

    public static MovingArrow Create(RectNode parent, Sprite sprite, Vector2 direction)
    {
        Image image = parent.AddImage(sprite).Named("MovingArrow");
        image.CatchesPointer = false;
        MovingArrow arrow = image.Node.Add<MovingArrow>();
        arrow.direction = direction;
        return arrow;
    }

    /// <summary>Throws the arrow out and lets it come back.</summary>
    public void Pulse() => pulsedAt = Clock.UnscaledTime;

    /// <summary>How far out it is now, in whole units.</summary>
    public float Offset
    {
        get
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
