using System.Runtime.CompilerServices;

namespace Corvelle.Engine.Particles;

public sealed partial class ParticleEmitter
{
    // Particles go to the batch at most so many at a time, so that no draw call grows past what the batch would give one.
    private const int LongestRun = 1024;

    // Whether all the sprites share a texture, so that a drawing is one run; and the quads of each, by the run they were made in.
    private bool oneTexture;
    private QuadShape[] shapes = [];
    private long runsDrawn;

    protected internal override void Draw(DrawBatch batch)
    {
        if (frames.Length == 0)
            return;
        if (InWorldSpace)
            batch.Transform = Matrix4x4.Identity;

        // A burst is hundreds of particles: what is the same for all of them is read once, and they go to the batch in runs
        // that show one texture, the batch told of each.
        var look = new Look(frames.Length, Animated, AlphaOverLife, SizeOverLife, Sway, SwayRate);
        ReadOnlySpan<Particle> live = Live;
        for (int start = 0; start < live.Length;)
        {
            Texture texture = frames[FrameOf(live[start], look)].Texture;
            int end = Math.Min(live.Length, start + LongestRun);
            if (!oneTexture)
                end = EndOfRun(live, start, end, texture, look);
            batch.Use(Material, texture);
            DrawRun(batch, live[start..end], look);
            start = end;
        }
    }

    /// <summary>Where the particles from <paramref name="start"/> on stop showing the texture, at most at <paramref name="end"/>.</summary>
    private int EndOfRun(ReadOnlySpan<Particle> live, int start, int end, Texture texture, in Look look)
    {
        for (int i = start + 1; i < end; i++)
        {
            if (frames[FrameOf(live[i], look)].Texture != texture)
                return i;
        }

        return end;
    }

    private void DrawRun(DrawBatch batch, ReadOnlySpan<Particle> run, in Look look)
    {
        Span<Vertex> quads = batch.AddQuads(run.Length);
        var place = new Placing(!batch.ShaderPlacesVertices, batch.Transform, ++runsDrawn);
        var corners = new QuadCorners(batch.ShapeData, batch.TextureSlot);
        var facing = new Facing();
        for (int i = 0; i < run.Length; i++)
        {
            ref readonly Particle particle = ref run[i];
            float life = particle.Age / particle.Lifetime;
            int index = FrameOf(particle, life, look);
            Color color = particle.Color.WithAlpha(particle.Color.A * (look.Alpha?.Evaluate(life) ?? 1));
            Vector2 right = facing.Of(particle.Angle) * particle.Size * (look.Size?.Evaluate(life) ?? 1);
            ref readonly QuadShape shape = ref ShapeOf(index, right, place);
            Vector3 center = look.Sway == Vector2.Zero ? particle.Position
                : particle.Position + (look.Sway * MathF.Sin(MathF.Tau * (particle.Age * look.SwayRate + particle.Variety))).WithZ(0);
            Vector3 corner = center + shape.ToCorner;
            if (place.IntoWorld)
                corner = Vector3.Transform(corner, place.Transform);
            ref readonly Frame frame = ref frames[index];
            corners.Write(quads.Slice(i * 4, 4), corner, shape.Across, shape.Up, frame.UvLow, frame.UvHigh, color);
        }
    }

    private static int FrameOf(in Particle particle, in Look look) => FrameOf(particle, particle.Age / particle.Lifetime, look);

    // A particle whose age has been set below 0 shows the first picture.
    private static int FrameOf(in Particle particle, float life, in Look look) =>
        Math.Clamp((int)((look.Animated ? life : particle.Variety) * look.SpriteCount), 0, look.SpriteCount - 1);

    /// <summary>
    /// The quad of a picture at a size and facing, worked out once for every particle of the run that shares both: most
    /// particles neither turn nor grow, so a run needs one for each of its pictures.
    /// </summary>
    private ref readonly QuadShape ShapeOf(int index, Vector2 right, in Placing place)
    {
        ref QuadShape shape = ref shapes[index];
        ulong rightBits = Unsafe.BitCast<Vector2, ulong>(right);
        if (shape.Run == place.Run && shape.RightBits == rightBits)
            return ref shape;

        Rect area = frames[index].Area;
        var up = new Vector2(-right.Y, right.X);
        var across = (right * area.Width).WithZ(0);
        var side = (up * area.Height).WithZ(0);
        shape = new QuadShape
        {
            Run = place.Run,
            RightBits = rightBits,
            ToCorner = (right * area.X + up * area.Y).WithZ(0),
            Across = place.IntoWorld ? Vector3.TransformNormal(across, place.Transform) : across,
            Up = place.IntoWorld ? Vector3.TransformNormal(side, place.Transform) : side,
        };
        return ref shape;
    }

    /// <summary>
    /// The direction of the last angle asked for. Particles that do not turn share one angle, whose sine and cosine are then
    /// worked out once for the whole burst. Angles are told apart by their bits, so that 0 and -0 keep their own signs.
    /// </summary>
    private struct Facing
    {
        private int angleBits;
        private bool known;
        private Vector2 direction;

        public Vector2 Of(float angle)
        {
            int bits = BitConverter.SingleToInt32Bits(angle);
            if (!known || bits != angleBits)
                (angleBits, known, direction) = (bits, true, MathEx.Direction(angle));
            return direction;
        }
    }

    /// <summary>What every particle of one drawing shares.</summary>
    private readonly record struct Look(int SpriteCount, bool Animated, Curve? Alpha, Curve? Size, Vector2 Sway, float SwayRate);

    /// <summary>What a particle's quad takes from its sprite: its texture, its area about the pivot and its corners in the texture.</summary>
    private readonly record struct Frame(Texture Texture, Rect Area, Vector2 UvLow, Vector2 UvHigh)
    {
        public Frame(Sprite sprite)
            : this(sprite.Texture, sprite.Bounds, new Vector2(sprite.Uv.X, sprite.Uv.Y), new Vector2(sprite.Uv.X + sprite.Uv.Width, sprite.Uv.Y + sprite.Uv.Height))
        {
        }
    }

    /// <summary>How a run's corners are placed: into the world by the transform or not.</summary>
    private readonly record struct Placing(bool IntoWorld, Matrix4x4 Transform, long Run);

    /// <summary>A picture's quad at one size and facing, as it is drawn in one run.</summary>
    private struct QuadShape
    {
        /// <summary>The run it was worked out in, since the next may be placed under another transform.</summary>
        public long Run;

        /// <summary>The particle's right, by its bits, so that 0 and -0 are told apart.</summary>
        public ulong RightBits;

        /// <summary>From the particle's centre to the quad's first corner, in the emitter's space.</summary>
        public Vector3 ToCorner;

        /// <summary>The quad's sides, placed as its corners are.</summary>
        public Vector3 Across;

        public Vector3 Up;
    }
}
