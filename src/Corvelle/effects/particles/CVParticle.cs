/*
 * Moves, turns and ages one sprite until it leaves the view or outlives its lifetime, then drops
 * out of its system's list and destroys its node. Setup must come before the first update, since
 * both the motion and Kill go through the system.
 */
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>One sprite of a <see cref="CVParticleSystem"/>.</summary>
public sealed class CVParticle : Entity
{
    public float lifetime;
    public bool diesWhenPassingScreen;
    public bool isDead;

    /// <summary>Units a second to the right.</summary>
    public float speed;

    /// <summary>Degrees a second.</summary>
    public float angularSpeed;

    private CVParticleSystem mSystem = null!;
    private float mTimeElapsed;

    public string spriteName { set => sprite.Sprite = Vfx.scLevelElements.FindSprite(value); }

    public void Setup(string animationSheet, CVParticleSystem system)
    {
        mSystem = system;
        if (animationSheet.Length > 0)
            animator.library = new SpriteCollection(animationSheet);
    }

    public void SetColor(Color color) => SetOverlayColor(color);

    /// <summary>
    /// The sign of the speed picks the edge to test; a particle with speed 0 is tested against the
    /// left one.
    /// </summary>
    public bool HasPassedScreen() => speed > 0 ? x > Stage.Width + sprite.width : x < -sprite.width;

    public void Kill()
    {
        (isDead, Node.Active) = (true, false);
        // KillAllParticles loops until the list is empty, so it relies on this removal to end.
        mSystem.Forget(this);
        Node.Destroy();
    }

    protected override void OnUpdate()
    {
        x += Clock.Delta * speed * mSystem.speedMultiplier;
        Node.LocalAngle += angularSpeed * Clock.Delta;
        mTimeElapsed += Clock.Delta;
        if (diesWhenPassingScreen ? HasPassedScreen() : mTimeElapsed > lifetime)
            Kill();
    }
}
