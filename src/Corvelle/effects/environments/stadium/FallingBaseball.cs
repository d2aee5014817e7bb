
/*
 * Moves a falling ball each frame by its own velocity, without a physics engine, and keeps a spin
 * and a ground shadow in step with it. The first time it reaches height 0 it gets a random
 * sideways push and a timed fade that ends by destroying its node, while the bouncing goes on.
 * Destruction calls onDestroy, so an owner can drop its reference.
 */
namespace Corvelle.Effects;

/// <summary>A ball that falls, bounces on the grass, and fades a little after its first bounce.</summary>
public sealed class FallingBaseball : Component
{
    /// <summary>
    /// Velocity is distance per sixtieth of a second, so a velocity of 2 covers 120 a second at any
    /// frame rate.
    /// </summary>
    private const float StepsPerSecond = 60;
    private const float FirstBounceKick = 0.25f;
    private const float FadeDelay = 1, FadeSeconds = 0.5f;
    private const float ShadowFadeHeight = 100;

    public float gravity = 0.35f;
    public float bounciness = 0.55f;
    public required Perspective2DSprite perspective2DSprite { get; init; }
    public Vector3 velocity;
    public float angularVelocity;
    public bool firstBounce;
    public float origShadowAlpha;
    public Action? onDestroy;

    protected override void OnCreate()
    {
        angularVelocity = Dice.Range(0f, 360f);
        origShadowAlpha = perspective2DSprite.shadowColor.A;
    }

    protected override void OnUpdate()
    {
        float dt = Clock.Delta;
        velocity.Y -= gravity * dt;
        Vector3 position = perspective2DSprite.position + velocity * dt * StepsPerSecond;
        if (position.Y <= 0 && velocity.Y < 0)
        {
            if (!firstBounce)
                BounceFirst();

            // A ball landing at -2 leaves at 1.1 and is set at height 1.1, one step clear of the
            // grass.
            velocity.Y = -velocity.Y * bounciness;
            position.Y = velocity.Y;
            angularVelocity *= 1 - bounciness;
        }

        perspective2DSprite.position = position;
        Node.LocalAngle += (velocity.X >= 0 ? -1 : 1) * angularVelocity * dt;
        // The shadow pales with height: half its first alpha at 50, none from 100 up.
        perspective2DSprite.shadowColor.A = origShadowAlpha * Math.Clamp(1 - position.Y / ShadowFadeHeight, 0, 1);
    }

    protected override void OnDestroy() => onDestroy?.Invoke();

    private void BounceFirst()
    {
        float heading = Dice.Range(0f, 360f) * MathEx.DegreesToRadians;
        velocity += new Vector3(FirstBounceKick * MathF.Sin(heading), 0, FirstBounceKick * MathF.Cos(heading));
        firstBounce = true;
        SpriteRenderer sprite = perspective2DSprite.sprite;
        Tween.Sequence().AppendInterval(FadeDelay)
            .Append(Tween.To(() => sprite.Alpha, value => sprite.Alpha = value, 0, FadeSeconds).Eased(Ease.InSine))
            .AppendCall(() => Node.Destroy())
            .WithTarget(this);
    }
}
