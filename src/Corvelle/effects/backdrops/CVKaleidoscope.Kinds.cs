/*
 * Builds the three kinds of kaleidoscope. Each factory makes its emitters with Stream, turns some
 * of them aside with Drifting, and hands them to Assemble, which joins camera, emitters, mirror
 * and bloom; only then can the factory set colours. The order of the emitters in the array
 * matters, because SetColor and SyncSeed go by position.
 */
using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Effects;

// The three kinds of kaleidoscope.
public sealed partial class CVKaleidoscope
{
    /// <summary>
    /// The kinds stand 1000 units apart in height, far more than the 200 units a backdrop's camera
    /// sees, so none films another's particles. A new backdrop needs a free height too; the
    /// rotating voxel has 8000.
    /// </summary>
    private const float PlainY = 5000;
    private const float CrossY = 6000;
    private const float EmbersY = 7000;
    private const float StreamSpeed = 6;

    /// <summary>
    /// Over a life of four seconds a particle brightens for 0.8, holds until 3 and is gone at 4, so
    /// it neither pops in nor vanishes at full strength.
    /// </summary>
    private static readonly Curve FadeInAndOut = Curve.Linear((0, 0), (0.2f, 1), (0.75f, 1), (1, 0));

    /// <summary>Shards in two colours, seen through the mirror.</summary>
    public static CVKaleidoscope Create(Node parent)
    {
        CVKaleidoscope made = Assemble("Kaleidoscope", parent, PlainY, [Stream("shard", rate: 55, size: 0.12f), Stream("shard", 55, 0.12f)]);
        // Assemble leaves the mirror off, and the other two kinds keep it so until SetRepeat is
        // called.
        made.mirrorComp.Enabled = true;
        made.SetColor(0, made.colorA, 1);
        made.SetColor(1, made.colorB, 1);
        return made;
    }

    /// <summary>Crosses that come straight on, crosses that fall, sparks and falling cubes. Each is hidden until asked for.</summary>
    public static CVKaleidoscope CreateCross(Node parent)
    {
        // Without angle and spin these crosses stay upright, where Stream would turn each at
        // random.
        ParticleEmitter straight = Stream("cross", rate: 26, size: 0.1f);
        (straight.Angle, straight.Spin) = (0, 0);
        // The cubes trade the emissive screen-blended material for a plain one and take their
        // colours from a palette, which is why no SetColor follows for index 3.
        ParticleEmitter cubes = Drifting(Stream("cube", rate: 16, size: 0.14f), heading: 270);
        (cubes.Material, cubes.Palette) = (new Material(), [Swatches.Teal3, Swatches.Teal4, Swatches.Blue3, Swatches.Blue4]);

        CVKaleidoscope made = Assemble(
            "KaleidoscopeCross", parent, CrossY, [straight, Drifting(Stream("cross", 26, 0.1f), 270), Stream("spark", 40, 0.06f), cubes]);
        made.SetColor(0, Swatches.Teal3, 1);
        made.SetColor(1, Swatches.Red2, 1);
        made.SetColor(2, Swatches.Gold4, 1);
        // Hides the systems one by one rather than the whole kaleidoscope, so that each can be
        // shown by itself.
        foreach (ParticleEmitter system in made.particleSystems)
            system.Node.Active = false;

        return made;
    }

    /// <summary>Sparks that rise as if from a fire.</summary>
    public static CVKaleidoscope CreateEmbers(Node parent)
    {
        // The headings lie on either side of straight up, 90: the sparks spread over 72 to 88 and
        // 92 to 108.
        CVKaleidoscope made = Assemble(
            "Embers", parent, EmbersY, [Drifting(Stream("spark", rate: 45, size: 0.07f), 80), Drifting(Stream("spark", 25, 0.04f), 100)]);
        // One step lower puts this camera before the other backdrops' cameras, which OnLateUpdate
        // relies on when it lets the embers show through.
        made.kaleidoCam.Depth--;
        made.SetColor(0, Swatches.Orange2, 4);
        made.SetColor(1, Swatches.Gold3, 4);
        made.Node.Active = false;
        return made;
    }

    private static CVKaleidoscope Assemble(string name, Node parent, float y, ParticleEmitter[] systems) => Node.Build(name, parent, node =>
    {
        Camera camera = AddCamera(node, y);
        // Each emitter sits as far in front of the camera as its area is deep, 26 units for those
        // Stream makes.
        foreach (ParticleEmitter system in systems)
            camera.Node.AddChild("Particles", z: system.Area.Z).Add(system);

        // Has to follow the adding of the emitters to reach their nodes too, as the camera films
        // this layer alone.
        node.SetLayerDeep(CVLayer.Backdrop);
        KaleidoscopeMirror mirror = camera.Node.Add(new KaleidoscopeMirror { Enabled = false });
        camera.Node.Add(new VideoBloom { Enabled = false });
        return node.Add(new CVKaleidoscope { kaleidoCam = camera, particleSystems = systems, mirrorComp = mirror, speed = StreamSpeed });
    });

    /// <summary>
    /// Each call makes its own material, so colouring one system leaves the others alone. A size of
    /// 0.1 spreads from 0.06 to 0.14, and at speed 6 a particle covers 24 units in its life.
    /// </summary>
    private static ParticleEmitter Stream(string picture, float rate, float size) => new()
    {
        Sprites = AssetStore.Sheet("Sprites/Effects/" + picture).Frames,
        Material = new Material("Shaders/Effects/Emissive") { Blend = BlendState.Screen },
        Prewarm = true,
        Rate = rate,
        Area = new Vector3(56, 40, 26),
        DepthSpeed = -StreamSpeed,
        Lifetime = 4,
        Size = (size * 0.6f, size * 1.4f),
        Angle = (0, 360),
        Spin = (-SpinSpeed, SpinSpeed),
        AlphaOverLife = FadeInAndOut,
    };

    /// <summary>
    /// Changes the given emitter in place and returns it. The flight towards the camera gives way
    /// to one across the picture: heading 270 becomes 262 to 278, which is downwards.
    /// </summary>
    private static ParticleEmitter Drifting(ParticleEmitter system, float heading)
    {
        (system.Direction, system.Speed, system.DepthSpeed) = ((heading - 8, heading + 8), (2, 5), 0);
        system.Sway = new Vector2(0.3f, 0);
        return system;
    }
}
