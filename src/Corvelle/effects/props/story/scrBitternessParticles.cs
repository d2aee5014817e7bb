using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>
/// The rain of the bitterness level over the whole view: a steady drizzle, a harder, faster downpour and the splashes of a
/// sudden burst. The level switches them on and off together.
/// </summary>
public sealed class scrBitternessParticles : Component
{
    private const int DropFrame = 0, StreakFrame = 1, SplashFrame = 2;
    private const int SplashesABurst = 40;
    private const float Slant = 8;

    public ParticleEmitter rainSystem = null!, fastRainSystem = null!, burstSystem = null!;

    /// <summary>Furnishes a node that is not yet active with the three rains, falling from just above the view.</summary>
    public static scrBitternessParticles Assemble(Node node)
    {
        SpriteSheet drops = AssetStore.Sheet("Particles/Raindrop");
        Node top = node.AddChild("Sky", Stage.Width / 2, Stage.Height + 8);
        return node.Add(new scrBitternessParticles
        {
            rainSystem = Rain(top, "Rain", drops[DropFrame], rate: 40, speed: (110, 150), Swatches.Blue3 with { A = 0.55f }),
            fastRainSystem = Rain(top, "Fast rain", drops[StreakFrame], rate: 90, speed: (260, 320), Swatches.Blue4 with { A = 0.7f }),
            burstSystem = top.AddChild("Burst").Add(new ParticleEmitter
            {
                Sprites = [drops[SplashFrame], drops[DropFrame]],
                SortingLayer = nameof(CVSortingLayer.BackgroundParticles),
                Burst = SplashesABurst,
                Duration = 3,
                Area = new Vector3(Stage.Width, 0, 0),
                Direction = (250, 290),
                Speed = (80, 200),
                Lifetime = (1, 1.8f),
                Color = Swatches.Blue4,
                AlphaOverLife = Curve.Linear((0, 1), (0.7f, 0.8f), (1, 0)),
            }),
        });
    }

    public void ToggleAllSystemsActive(bool toggleActive)
    {
        foreach (ParticleEmitter system in (ParticleEmitter[])[rainSystem, fastRainSystem, burstSystem])
            system.Node.Active = toggleActive;
    }

    private static ParticleEmitter Rain(Node parent, string name, Sprite drop, float rate, Spread speed, Color color) =>
        parent.AddChild(name).Add(new ParticleEmitter
        {
            Sprites = [drop],
            SortingLayer = nameof(CVSortingLayer.BackgroundParticles),
            Rate = rate,
            Prewarm = true,
            Area = new Vector3(Stage.Width + 2 * Slant * 3, 0, 0),
            Direction = (270 - Slant, 270 - Slant),
            Speed = speed,
            Lifetime = 2.2f,
            Color = color,
        });
}
