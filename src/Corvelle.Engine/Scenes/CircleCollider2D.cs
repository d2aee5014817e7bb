namespace Corvelle.Engine.Scenes;

/// <summary>A disc about its middle.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    protected override bool Contains(Vector2 point) => point.LengthSquared() <= Radius * Radius;
}
