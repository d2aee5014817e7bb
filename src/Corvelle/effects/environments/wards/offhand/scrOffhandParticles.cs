using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>
/// The music that pours out of Tavo's songs: two swarms that move alike above and below the rows, a rain of notes and spirals
/// that turn in the middle. A story level gives the swarms their symbols one by one and at last lets them drop.
/// </summary>
public sealed class scrOffhandParticles : Component
{
    private const string Folder = "Environments/HoodieBoyWard";
    private const int SwarmSeeds = 50, Symbols = 6, Spirals = 2;
    private const float DriftX = 40, StartingKick = 40, SpiralDegreesPerSecond = 45;
    private static readonly Color UpperColor = Swatches.Pink3, LowerColor = Swatches.Teal3, RainColor = Swatches.Gold3;

    public ParticleEmitter upperSystem = null!, lowerSystem = null!, rainSystem = null!;
    public ParticleEmitter[] spiralSystems = [];
    public Node spiralTrans = null!;
    public Sprite[] musicSprites = [];

    /// <summary>The swarms and the rest, in the middle of the parent, all emitting.</summary>
    public static scrOffhandParticles Create(Node parent)
    {
        var node = new Node("Offhand music", parent, active: false);
        scrOffhandParticles particles = Assemble(node);
        node.Active = true;
        return particles;
    }

    /// <summary>Furnishes a node that is not yet active with the swarms and the rest, about its middle.</summary>
    public static scrOffhandParticles Assemble(Node node)
    {
        SpriteSheet symbols = AssetStore.Sheet($"{Folder}/Offhand_Music");
        Sprite[] music = [.. Enumerable.Range(0, Symbols).Select(i => symbols[i])];
        Sprite[] dots = [.. Enumerable.Repeat(music[0], Symbols)];
        Node spirals = node.AddChild("Spirals");
        scrOffhandParticles particles = node.Add(new scrOffhandParticles
        {
            musicSprites = music,
            upperSystem = Swarm(node, "Upper", 60, UpperColor, dots),
            lowerSystem = Swarm(node, "Lower", -60, LowerColor, dots),
            rainSystem = node.AddChild("Rain", 0, Stage.Height / 2 + 10).Add(new ParticleEmitter
            {
                Sprites = music[1..],
                Rate = 6,
                Area = new Vector3(Stage.Width, 0, 0),
                Direction = (265, 275),
                Speed = (30, 50),
                Lifetime = 7,
                Color = RainColor with { A = 0.45f },
            }),
            spiralTrans = spirals,
            spiralSystems = [.. Enumerable.Range(0, Spirals).Select(i => spirals.AddChild($"Spiral {i}").Add(new ParticleEmitter
            {
                Sprites = music[1..],
                Rate = 3,
                InWorldSpace = true,
                Direction = (i * 180, i * 180),
                Speed = 30,
                Lifetime = 4,
                Spin = (-90, 90),
                AlphaOverLife = Curve.Linear((0, 1), (1, 0)),
                Color = (i == 0 ? UpperColor : LowerColor) with { A = 0.5f },
            }))],
        });
        return particles;
    }

    /// <summary>Both swarms show the symbol of that number where they showed a dot.</summary>
    public void ReplaceSwarmSprite(int index)
    {
        if ((uint)index >= (uint)musicSprites.Length)
            return;

        foreach (ParticleEmitter swarm in Swarms)
        {
            Sprite[] sprites = [.. swarm.Sprites];
            sprites[index] = musicSprites[index];
            swarm.Sprites = sprites;
            swarm.Replay();
            swarm.Play();
        }
    }

    /// <summary>Both swarms stop and fall, faster and faster up to finalSpeed units a second, and are gone after duration.</summary>
    public void DropSwarm(float finalSpeed, float duration)
    {
        foreach (ParticleEmitter swarm in Swarms)
        {
            swarm.Stop();
            bool kicked = false;
            Tween.To(() => 0f, t =>
            {
                Fall(swarm, finalSpeed * t, kick: !kicked);
                kicked = true;
            }, 1f, duration)
                .OnComplete(() => swarm.Node.Active = false).WithTarget(swarm);
        }
    }

    public void ToggleAllSystemsActive(bool toggleActive)
    {
        foreach (ParticleEmitter system in (ParticleEmitter[])[upperSystem, lowerSystem, rainSystem, .. spiralSystems])
            system.Node.Active = toggleActive;
    }

    protected override void OnCreate()
    {
        int seed = Dice.Range(0, SwarmSeeds);
        foreach (ParticleEmitter swarm in Swarms)
            swarm.Seed(seed);
    }

    protected override void OnUpdate() => spiralTrans.LocalAngles += new Vector3(0, 0, SpiralDegreesPerSecond * Clock.Delta);

    private ParticleEmitter[] Swarms => [upperSystem, lowerSystem];

    private static ParticleEmitter Swarm(Node parent, string name, float y, Color color, Sprite[] sprites) =>
        parent.AddChild(name, -Stage.Width / 2 - 10, y).Add(new ParticleEmitter
        {
            Sprites = sprites,
            Rate = 10,
            Area = new Vector3(0, 30, 0),
            Direction = (-10, 10),
            Speed = DriftX,
            Lifetime = 10,
            Sway = new Vector2(0, 6),
            Color = color,
        });

    private static void Fall(ParticleEmitter swarm, float downwards, bool kick)
    {
        foreach (ref Particle particle in swarm.Particles)
        {
            particle.Velocity.Y = -downwards;
            if (kick)
                particle.Velocity.X += Dice.Range(-StartingKick, StartingKick);
        }
    }
}
