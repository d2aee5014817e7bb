using static Corvelle.Core.Swatches;

namespace Corvelle.Gameplay;

/// <summary>The particle emitters of a row.</summary>
public static class RowParticles
{
    private static readonly Curve BurnsOut = Curve.Linear((0, 1), (0.6f, 1), (1, 0));

    /// <summary>The glitter of a hit: a ring that bursts from the player box and hangs for a moment.</summary>
    public static ParticleEmitter CreateHitBurst(Node node)
    {
        ParticleEmitter burst = node.Add(new ParticleEmitter
        {
            Sprites = RowArt.Sheet("Glitter").Frames,
            PlaysOnEnable = false,
            Radius = (14, 17),
            Speed = (120, 330),
            Drag = 9,
            Gravity = new Vector3(0, -70, 0),
            Lifetime = (0.05f, 0.38f),
            AlphaOverLife = BurnsOut,
        });
        RowArt.DrawPlainWithTrace(burst);
        return burst;
    }

    /// <summary>
    /// The embers of a burning one-shot, rising from an area. They are off until they first burn, so that the many rows that
    /// never burn give the frame and its cameras three emitters fewer each.
    /// </summary>
    public static ParticleEmitter CreateEmbers(Node node, Vector2 area, float rate) => node.Add(new ParticleEmitter
    {
        Enabled = false,
        Sprites = RowArt.Sheet("Ember").Frames,
        Animated = true,
        PlaysOnEnable = false,
        SortingOrder = RowArt.SparkOrder,
        Area = area.WithZ(0),
        Rate = rate,
        Direction = (60, 120),
        Speed = (15, 55),
        Gravity = new Vector3(0, 40, 0),
        Lifetime = (0.25f, 0.55f),
        Palette = [Color.White, Gold4],
    });
}
