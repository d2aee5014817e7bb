namespace Corvelle.Engine.Particles;

/// <summary>Throws out small sprites that fly, turn, change and die. This part says how they look and move.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    // What the quads take from the sprites, read once when they are set rather than for every particle of every drawing.
    private Frame[] frames = [];
    private float farthestCorner;

    /// <summary>
    /// Each particle takes one of these at random or, with <see cref="Animated"/>, runs through them. They are read as they
    /// stand when set: a list changed afterwards must be set again.
    /// </summary>
    public IReadOnlyList<Sprite> Sprites
    {
        get;
        set
        {
            field = value;
            frames = new Frame[value.Count];
            for (int i = 0; i < frames.Length; i++)
                frames[i] = new Frame(value[i]);
            oneTexture = frames.All(frame => frame.Texture == frames[0].Texture);
            shapes = new QuadShape[frames.Length];
            farthestCorner = FarthestCorner(frames);
            BoundsChanged();
        }
    } = [];

    public bool Animated { get; set; }

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Particles thrown at once when playing begins.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds after which the emitter stops by itself.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public int MaxParticles { get; set; } = 1000;

    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Whether it is already in full swing when it starts by itself.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Whether particles stay where they are when the emitter moves.</summary>
    public bool InWorldSpace
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    }

    /// <summary>The speed of the whole simulation.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>The size of the box around the node in which particles are born.</summary>
    public Vector3 Area { get; set; }

    /// <summary>How far from there they are born, along their heading.</summary>
    public Spread Radius { get; set; }

    /// <summary>The heading, in degrees anticlockwise from the x axis.</summary>
    public Spread Direction { get; set; } = (0, 360);

    public Spread Speed { get; set; }

    /// <summary>The speed along z, away from the viewer.</summary>
    public Spread DepthSpeed { get; set; }

    public Spread Lifetime { get; set; } = 1;

    /// <summary>Multiplies the sprite's size.</summary>
    public Spread Size { get; set; } = 1;

    public Spread Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>The colour that particles are born with.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>If there are any, each particle's colour is multiplied by one of them.</summary>
    public IReadOnlyList<Color> Palette { get; set; } = [];

    public Vector3 Gravity { get; set; }

    /// <summary>How quickly particles slow down: 1 leaves about a third of the speed after a second.</summary>
    public float Drag { get; set; }

    /// <summary>How far particles drift to and fro, like falling leaves.</summary>
    public Vector2 Sway
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    }

    /// <summary>Sways a second.</summary>
    public float SwayRate { get; set; } = 0.5f;

    /// <summary>Multiplies the size over a life that runs from 0 to 1.</summary>
    public Curve? SizeOverLife
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    }

    /// <summary>Multiplies the alpha over a life that runs from 0 to 1.</summary>
    public Curve? AlphaOverLife { get; set; }

    /// <summary>Another emitter, which throws its <see cref="Burst"/> wherever a particle of this one dies.</summary>
    public ParticleEmitter? OnDeath { get; set; }

    protected internal override bool IsBlank => particles.Count == 0;

    /// <summary>
    /// Around every particle as it would be drawn now, so that cameras looking elsewhere skip the emitter. Unknown where the
    /// particles live in the world's space, or have left the node's plane, which a turned node could bring into view.
    /// </summary>
    /// <remarks>
    /// It is asked again only after <see cref="Renderer.BoundsChanged"/>: whenever the particles move, are born or are
    /// handed out to be changed, and whenever a setting that it reads is set.
    /// </remarks>
    protected internal override Rect? CullingBounds
    {
        get
        {
            if (InWorldSpace)
                return null;

            if (!extent.IsKnown)
                extent = Extent.Around(Live);
            if (extent.LeavesPlane)
                return null;
            if (extent.IsEmpty)
                return default(Rect);

            // A particle turns, so its sprite reaches as far as its farthest corner from the pivot in every direction.
            float reach = extent.Largest * (SizeOverLife?.Bound() ?? 1) * farthestCorner;
            Vector2 margin = new Vector2(reach) + Vector2.Abs(Sway);
            var bounds = Rect.FromCorners(extent.Min - margin, extent.Max + margin);
            return float.IsFinite(bounds.Width) && float.IsFinite(bounds.Height) ? bounds : null;
        }
    }

    /// <summary>How far from its pivot the farthest corner of any of the sprites lies, at a size of 1.</summary>
    private static float FarthestCorner(ReadOnlySpan<Frame> frames)
    {
        float farthest = 0;
        foreach (ref readonly Frame frame in frames)
        {
            Rect area = frame.Area;
            var corner = new Vector2(
                MathF.Max(MathF.Abs(area.X), MathF.Abs(area.Right)), MathF.Max(MathF.Abs(area.Y), MathF.Abs(area.Top)));
            farthest = MathF.Max(farthest, corner.Length());
        }

        return farthest;
    }
}
