/*
 * Maps preset names to functions that lay out a node and return the emitter for it. Create looks
 * up the name, builds the node and adds what the function returns. The functions start from
 * Emitter, which loads the frames and picks the layer, and share helpers for things that fall,
 * that fill the view or that are paper. Positions have their origin at the view's lower left
 * corner, with y upwards, and directions are in degrees anticlockwise from the right.
 */
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>The particles of the effect presets, each laid out for the first room.</summary>
public static class ParticlePresets
{
    /// <summary>How far outside the view particles are born.</summary>
    private const float Margin = 10;

    /// <summary>
    /// Static fields are set from top to bottom, so FadeAtEnd and PartyColors are still empty while
    /// this runs. That is harmless only as long as ListMakers stores the functions without calling
    /// them.
    /// </summary>
    private static readonly Dictionary<string, Func<Node, ParticleEmitter>> Makers = ListMakers();
    private static readonly Curve FadeAtEnd = Curve.Linear((0, 1), (0.75f, 1), (1, 0));

    /// <summary>The bright tones of the game's palette.</summary>
    public static IReadOnlyList<Color> PartyColors { get; } =
        Core.CVUtils.FromRgb([0xF5654F, 0xFFD454, 0x45C4AE, 0x66B4F5, 0xFF85B3, 0xA37CE8]);

    public static IEnumerable<string> Names => Makers.Keys;

    /// <summary>An emitter for the first room. Unless it is a burst, it is playing.</summary>
    public static ParticleEmitter Create(string name, Node? parent) => Makers.TryGetValue(name, out Func<Node, ParticleEmitter>? make)
        ? Node.Build(name, parent, node => node.Add(make(node)))
        : throw new ArgumentException($"There is no particle preset named \"{name}\".", nameof(name));

    /// <summary>An emitter of the frames of a picture, drawn in front of the rows or behind them.</summary>
    public static ParticleEmitter Emitter(string picture, bool inFront) => new()
    {
        Sprites = AssetStore.Sheet("Particles/" + picture).Frames,
        SortingLayer = inFront ? nameof(CVSortingLayer.ForegroundParticles) : nameof(CVSortingLayer.BackgroundParticles),
    };

    private static Dictionary<string, Func<Node, ParticleEmitter>> ListMakers()
    {
        Dictionary<string, Func<Node, ParticleEmitter>> makers = new()
        {
            ["snow"] = Snow,
            ["confetti"] = Confetti,
            ["confettiBurstL"] = node => ConfettiCannon(node, x: 0, aim: 58),
            ["confettiBurstR"] = node => ConfettiCannon(node, Stage.Width, aim: 122),
            ["embersVFX"] = Embers,
            ["diamonds"] = Diamonds,
        };
        // Each turn of the loop has its own layer variable, so the stored functions keep 1, 2 and
        // 3 apart.
        foreach (int layer in Enumerable.Range(1, 3))
        {
            makers[$"petals{layer}"] = node => Drifting(node, "Petal", layer, rate: 9, speed: 22, slant: -28);
            makers[$"petalsSnow{layer}"] = node => Drifting(node, "Flake", layer, rate: 14, speed: 20, slant: -12);
            makers[$"leaves{layer}"] = node => Drifting(node, "Leaf", layer, rate: 5, speed: 19, slant: 24);
        }

        return makers;
    }

    /// <summary>Things that fall in three layers. Those nearer are larger, faster and fewer, so that they hide little of the rows.</summary>
    private static ParticleEmitter Drifting(Node node, string picture, int layer, float rate, float speed, float slant)
    {
        // The speed factor is 1, 1.3 and 1.6 for layers 1 to 3, so petals fall at 22, 28.6 and
        // 35.2 at the slowest. The layer is also part of the picture's name, and just the third is
        // drawn in front of the rows.
        ParticleEmitter emitter = Falling(node, Emitter(picture + layer, inFront: layer == 3), speed * (0.7f + 0.3f * layer), slant);
        // Dividing by the square thins the near layers quickly: petals come at 13.5, 3.375 and
        // 1.5.
        emitter.Rate = rate / (layer * layer) * 1.5f;
        emitter.Sway = new Vector2(3, 1) * layer;
        emitter.SwayRate = 0.35f;
        emitter.Color = Color.White.WithAlpha(0.4f + 0.2f * layer);
        if (picture != "Flake")
            (emitter.Angle, emitter.Spin) = ((0, 360), (-70, 70));

        return emitter;
    }

    /// <summary>Lets particles fall through the whole view, so many degrees off the vertical.</summary>
    private static ParticleEmitter Falling(Node node, ParticleEmitter emitter, float speed, float slant)
    {
        float height = Stage.Height + 2 * Margin;
        // The sideways distance covered on the way down, negative to the left. On a stage 198
        // tall, a slant of -28 gives 218 * tan(-28°), about -116.
        float drift = height * MathF.Tan(slant * MathEx.DegreesToRadians);
        // Shifted by half the drift against the wind, so that the paths are centred on the view
        // halfway down.
        node.LocalXY = new Vector2((Stage.Width - drift) / 2, Stage.Height + Margin);
        // Widened by the drift, so that the slanted fall still reaches both the upper corner on
        // the windward side and the lower one on the other.
        emitter.Area = new Vector3(Stage.Width + MathF.Abs(drift) + 2 * Margin, 0, 0);
        // Straight down is -90, so this is the slant with 8 degrees of spread to either side: -28
        // gives -126 to -110.
        emitter.Direction = (slant - 98, slant - 82);
        emitter.Speed = (speed, speed * 1.6f);
        // Long enough for the slowest to cover the slanted path: about 247 / 22, or 11.2 seconds,
        // in the example above. Faster ones are out of view before they die.
        emitter.Lifetime = new Vector2(drift, height).Length() / speed;
        return emitter;
    }

    /// <summary>Flakes that fade in anywhere, so that the snow begins everywhere at once.</summary>
    private static ParticleEmitter Snow(Node node)
    {
        ParticleEmitter emitter = FillingView(node, Emitter("Snow", inFront: true));
        (emitter.Rate, emitter.Lifetime, emitter.Speed, emitter.Direction) = (70, (2.5f, 4), (14, 34), (-110, -85));
        emitter.Sway = new Vector2(4, 0);
        emitter.AlphaOverLife = Curve.Linear((0, 0), (0.15f, 1), (0.8f, 1), (1, 0));
        return emitter;
    }

    private static ParticleEmitter FillingView(Node node, ParticleEmitter emitter)
    {
        node.LocalXY = Stage.Size / 2;
        // Reaches 40 beyond each edge, so that particles also drift in from outside.
        emitter.Area = (Stage.Size + new Vector2(8 * Margin)).WithZ(0);
        return emitter;
    }

    /// <summary>
    /// The look that the steady fall and the cannons share; the caller still sets place, direction,
    /// speed and lifetime.
    /// </summary>
    private static ParticleEmitter Paper()
    {
        ParticleEmitter emitter = Emitter("Confetti", inFront: true);
        (emitter.Palette, emitter.Animated, emitter.Angle, emitter.Spin) = (PartyColors, true, (0, 360), (-220, 220));
        emitter.Sway = new Vector2(3, 0);
        emitter.SwayRate = 0.9f;

        // Each scrap flips over and over in its life.
        emitter.Sprites = [.. Enumerable.Repeat(emitter.Sprites, 8).SelectMany(frames => frames)];
        return emitter;
    }

    private static ParticleEmitter Confetti(Node node)
    {
        ParticleEmitter emitter = Falling(node, Paper(), speed: 36, slant: 0);
        emitter.Rate = 32;
        return emitter;
    }

    /// <summary>
    /// Fires 90 scraps at once from just below the view, within 22 degrees of the aim. The left
    /// cannon's 58 and the right one's 122 mirror each other about the vertical. It does not play
    /// on enable, so the caller has to set it off.
    /// </summary>
    private static ParticleEmitter ConfettiCannon(Node node, float x, float aim)
    {
        node.LocalXY = new Vector2(x, -Margin);
        ParticleEmitter emitter = Paper();
        (emitter.Burst, emitter.Duration, emitter.PlaysOnEnable) = (90, 0, false);
        (emitter.Direction, emitter.Speed, emitter.Lifetime) = ((aim - 22, aim + 22), (180, 720), (2.8f, 4.2f));
        (emitter.Gravity, emitter.Drag, emitter.AlphaOverLife) = (new Vector3(0, -120, 0), 2.8f, FadeAtEnd);
        return emitter;
    }

    private static ParticleEmitter Embers(Node node)
    {
        node.LocalXY = new Vector2(Stage.Width / 2, -Margin);
        ParticleEmitter emitter = Emitter("Ember", inFront: true);
        // Reaches 60 past each side of the view, as embers drift sideways while they rise.
        emitter.Area = new Vector3(Stage.Width + 12 * Margin, 0, 0);
        emitter.Material = new Material { Blend = BlendState.Additive };
        (emitter.Direction, emitter.Speed, emitter.Lifetime, emitter.Gravity) = ((65, 105), (22, 70), (1.5f, 4), new Vector3(5, 4, 0));
        (emitter.Animated, emitter.Sway, emitter.MaxParticles) = (true, new Vector2(4, 0), 2000);
        // The dips at 0.3 and 0.6 of the life make each ember flicker before it goes out.
        emitter.AlphaOverLife = Curve.Linear((0, 1), (0.3f, 0.6f), (0.4f, 1), (0.6f, 0.55f), (0.7f, 0.9f), (1, 0));
        return emitter;
    }

    /// <summary>Unseen seeds all over the view, from each of which a few diamonds drift apart.</summary>
    private static ParticleEmitter Diamonds(Node node)
    {
        // Sits on a child node, apart from the seeds' emitter, and does not play by itself: it is
        // set off by the death of a seed.
        ParticleEmitter diamonds = node.AddChild("Diamonds").Add(Emitter("Diamond", inFront: false));
        (diamonds.Burst, diamonds.PlaysOnEnable, diamonds.Speed, diamonds.Lifetime) = (2, false, (8, 26), (1.6f, 3));
        diamonds.Animated = true;
        diamonds.AlphaOverLife = Curve.Linear((0, 0.5f), (0.3f, 0.85f), (0.7f, 0.85f), (1, 0.3f));
        // The seeds are clear and die after 0.05 seconds, each setting off two diamonds where it
        // was. This emitter, not the diamonds', is the one that Create returns.
        return FillingView(node, new ParticleEmitter { Color = Color.Clear, Lifetime = 0.05f, OnDeath = diamonds });
    }
}
