namespace Corvelle.Engine.Particles;

public sealed partial class ParticleEmitter
{
    // The box around the live particles, kept up as they move and are born, so that the culling bounds need not go over
    // them again. Forgotten when they are handed out, since they may then be changed in place.
    private Extent extent = Extent.None;

    private void ForgetExtent()
    {
        extent = default;
        BoundsChanged();
    }

    /// <summary>Where the particles' centres lie in the node's plane, and the largest of their sizes.</summary>
    private struct Extent
    {
        public static Extent None => new() { Min = new Vector2(float.MaxValue), Max = new Vector2(float.MinValue), IsKnown = true };

        public Vector2 Min;
        public Vector2 Max;
        public float Largest;

        /// <summary>Whether some particle has left the node's plane, so that no box in it holds them all.</summary>
        public bool LeavesPlane;

        /// <summary>Whether it is kept up; when it is not, it must be worked out again from the particles.</summary>
        public bool IsKnown;

        public readonly bool IsEmpty => Min.X > Max.X;

        public static Extent Around(ReadOnlySpan<Particle> particles)
        {
            Extent extent = None;
            foreach (ref readonly Particle particle in particles)
                extent.Add(particle);
            return extent;
        }

        public void Add(in Particle particle) => Add(particle.Position, particle.Size);

        public void Add(Vector3 position, float size)
        {
            LeavesPlane |= position.Z != 0;
            (Min, Max) = (Vector2.Min(Min, position.XY()), Vector2.Max(Max, position.XY()));
            Largest = MathF.Max(Largest, MathF.Abs(size));
        }
    }
}
