/*
 * Drops balls into the park while the rate is above zero. Each update adds the passed time to a
 * timer; when that reaches the gap between balls, the ward makes one ball, which is placed at
 * random in the box and kept in objList. SetStorm changes the look of listed and later balls, and
 * Kill destroys the listed ones.
 */
using Corvelle.Core;

namespace Corvelle.Effects;

/// <summary>Balls that fall on the park from a box of sky, so many a second, and bounce away.</summary>
public sealed class BaseballRainSpawner : CVBase
{
    private const float MostPerSecond = 1000;

    public required CVAthleteWard ward { get; init; }

    public Vector3 boundsMin = new(-200, 250, 60), boundsMax = new(200, 350, 400);
    public float ballsPerSecond;
    public readonly List<FallingBaseball> objList = [];

    private float timer;
    private Color tint = Color.White;
    private bool storm;

    public void Kill()
    {
        // Goes over a copy, because a ball's onDestroy removes it from objList, and changing a
        // list during its own foreach throws.
        foreach (FallingBaseball ball in objList.ToArray())
            ball.Node.IfAlive()?.Destroy();

        objList.Clear();
    }

    public void SetStorm(Color tint, bool storm)
    {
        (this.tint, this.storm) = (tint, storm);
        foreach (FallingBaseball ball in objList)
            Dress(ball);
    }

    protected override void OnUpdate()
    {
        ballsPerSecond = Math.Clamp(ballsPerSecond, 0, MostPerSecond);
        timer += Clock.Delta;
        // At 4 balls a second the gap is 0.25 seconds; an update makes one ball at most.
        if (ballsPerSecond <= 0 || 1 / ballsPerSecond > timer)
            return;

        timer = 0;
        Perspective2DSprite ball = ward.MakeRainBall();
        ball.position = new Vector3(
            Dice.Range(boundsMin.X, boundsMax.X), Dice.Range(boundsMin.Y, boundsMax.Y), Dice.Range(boundsMin.Z, boundsMax.Z));
        FallingBaseball falling = ball.Node.Add(new FallingBaseball { perspective2DSprite = ball });
        falling.onDestroy = () => objList.Remove(falling);
        Dress(falling);
        objList.Add(falling);
    }

    private void Dress(FallingBaseball ball)
    {
        SpriteRenderer sprite = ball.perspective2DSprite.sprite;
        // The tint replaces the colour but keeps the sprite's own alpha.
        sprite.Color = tint with { A = sprite.Color.A };
        ball.perspective2DSprite.renderShadow = !storm;
    }
}
