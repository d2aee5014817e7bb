
namespace Corvelle.Stages;

/// <summary>Scrolls a tiled sprite that hangs on a background, wrapping it by its own size.</summary>
public sealed class BackgroundAddon : Component
{
    /// <summary>In sprite sizes a second.</summary>
    public Vector2 velocity;

    protected override void OnUpdate()
    {
        if (Node.Get<SpriteRenderer>()?.Sprite is not { Size: var size })
            return;

        var wrapped = new Vector2(MathEx.Repeat(Node.LocalX, size.X), MathEx.Repeat(Node.LocalY, size.Y));
        Node.LocalPosition = (wrapped + (size * velocity * Clock.Delta).Rotated(Node.LocalAngle)).WithZ(0);
    }
}
