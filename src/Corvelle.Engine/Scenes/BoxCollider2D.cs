namespace Corvelle.Engine.Scenes;

/// <summary>A rectangle about its middle.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    protected override bool Contains(Vector2 point) => MathF.Abs(point.X) <= Size.X / 2 && MathF.Abs(point.Y) <= Size.Y / 2;
}
