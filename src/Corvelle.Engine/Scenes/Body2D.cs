namespace Corvelle.Engine.Scenes;

/// <summary>Whether a body moves by itself or holds still where it is put.</summary>
public enum BodyKind
{
    Dynamic,
    Static,
}

/// <summary>
/// A small flat body that moves its node: gravity pulls it, an optional spring draws it to a point of the world, and
/// damping calms it. A static body stays where it is put and forgets its speed, so that it starts again from rest.
/// </summary>
public sealed class Body2D : Component
{
    /// <summary>Steps longer than this are split, so that a stiff spring stays steady on a slow frame.</summary>
    private const float LongestStep = 1 / 120f;

    public BodyKind Kind
    {
        get;
        set
        {
            field = value;
            if (value == BodyKind.Static)
                Velocity = Vector2.Zero;
        }
    }

    /// <summary>Acceleration in units a second squared; down is negative.</summary>
    public Vector2 Gravity { get; set; } = new(0, -400);

    /// <summary>Units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>The world point the spring draws the body towards; none for a free body.</summary>
    public Vector2? SpringAnchor { get; set; }

    /// <summary>Acceleration per unit of distance from the anchor.</summary>
    public float Stiffness { get; set; } = 200;

    /// <summary>The share of its speed the body loses in a second, from 0 (none) upwards.</summary>
    public float Damping { get; set; } = 8;

    /// <summary>Advances the body by a time step; the frame does this with the scaled frame time.</summary>
    public void Step(float seconds)
    {
        if (Kind == BodyKind.Static || seconds <= 0)
            return;
        Vector2 position = Node.Position.XY();
        while (seconds > 0)
        {
            float step = MathF.Min(seconds, LongestStep);
            Vector2 acceleration = Gravity;
            if (SpringAnchor is { } anchor)
                acceleration += (anchor - position) * Stiffness;
            Velocity = (Velocity + (acceleration * step)) * MathF.Max(0, 1 - (Damping * step));
            position += Velocity * step;
            seconds -= step;
        }

        Node.Position = position.WithZ(Node.Position.Z);
    }

    protected internal override void OnUpdate() => Step(Clock.Delta);
}
