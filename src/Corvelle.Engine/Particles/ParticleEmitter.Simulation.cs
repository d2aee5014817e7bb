using System.Runtime.InteropServices;

namespace Corvelle.Engine.Particles;

public sealed partial class ParticleEmitter
{
    private const float SimulationStep = 1f / 30;

    /// <summary>The numbers a particle draws from the seed at its birth, besides the one for its colour.</summary>
    private const int DrawsAtBirth = 12;

    private readonly List<Particle> particles = [];
    private SeededRandom random = null!;
    private int seed;

    /// <summary>How many particles have been drawn from the seed.</summary>
    private int born;

    private float playTime;
    private float owed;

    public ParticleEmitter()
    {
        Seed(Dice.Range(0, int.MaxValue));
        Sprites = [Sprite.White];
        TellsBoundsChanges = true;
    }

    /// <summary>Whether new particles are being born.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Whether the particles stand still where they are, and none are born, until it plays again.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The live particles, which may be changed in place.</summary>
    public Span<Particle> Particles
    {
        get
        {
            // Whoever takes them may move them, so the box around them is worked out afresh when next asked for.
            ForgetExtent();
            return Live;
        }
    }

    private Span<Particle> Live => CollectionsMarshal.AsSpan(particles);

    /// <summary>Makes all that follows repeatable.</summary>
    public void Seed(int seed) => (this.seed, random, born) = (seed, new SeededRandom(seed), 0);

    /// <summary>Runs again from its seed up to where it is, so that its particles are drawn anew with its present settings.</summary>
    public void Replay()
    {
        float time = playTime;
        Seed(seed);
        Simulate(time);
    }

    /// <summary>Begins emitting, unless it already is, and goes on after a pause.</summary>
    public void Play()
    {
        IsPaused = false;
        if (IsPlaying)
            return;

        (IsPlaying, playTime) = (true, 0);
        Wake();
        Emit(Burst);
    }

    /// <summary>Holds everything as it is until <see cref="Play"/>.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Stops emitting. The live particles finish their lives unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear && particles.Count > 0)
        {
            particles.Clear();
            ForgetExtent();
        }
    }

    /// <summary>Makes room for so many particles ahead of time, so that the first burst of that size allocates nothing.</summary>
    public void Reserve(int count) => particles.EnsureCapacity(Math.Clamp(count, 0, MaxParticles));

    /// <summary>Throws particles now, playing or not, around a point in the emitter's space.</summary>
    public void Emit(int count, Vector3 origin = default)
    {
        // Room for the whole burst at once, and each particle written in its place rather than added.
        int first = particles.Count;
        int added = Math.Max(0, Math.Min(count, MaxParticles - first));
        if (added == 0)
            return;

        Wake();
        CollectionsMarshal.SetCount(particles, first + added);
        foreach (ref Particle particle in Live[first..])
        {
            Bear(ref particle, origin);
            extent.Add(particle);
        }

        BoundsChanged();
    }

    /// <summary>Starts over and runs ahead, so that the effect appears in full swing.</summary>
    public void Simulate(float seconds)
    {
        Stop(clear: true);
        Play();

        // Whatever was born more than a lifetime before the end would be gone by then.
        playTime = MathF.Max(0, seconds - Lifetime.Max - (OnDeath?.Lifetime.Max ?? 0));
        for (float left = seconds - playTime; left > 0; left -= SimulationStep)
        {
            Advance(MathF.Min(left, SimulationStep));
            OnDeath?.Advance(MathF.Min(left, SimulationStep));
        }
    }

    /// <summary>Takes another emitter's particles and progress. With the same settings, the two stay alike from then on.</summary>
    public void SyncWith(ParticleEmitter other)
    {
        if (other == this)
            return;

        particles.Clear();
        particles.AddRange(other.particles);
        ForgetExtent();
        (IsPlaying, playTime, owed) = (other.IsPlaying, other.playTime, other.owed);
        Wake();
        Seed(other.seed);
        Particle skipped = default;
        while (born < other.born)
            Bear(ref skipped, default);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable && Prewarm)
            Simulate(Lifetime.Max);
        else if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop(clear: true);
    }

    protected internal override void OnUpdate()
    {
        // An emitter that has nothing alive and bears nothing, such as a burst waiting for its next hit, waits without a turn.
        if (!IsPlaying && particles.Count == 0)
        {
            Rest();
            return;
        }

        if (!IsPaused)
            Advance(Clock.Delta * TimeScale);
    }

    private void Advance(float seconds)
    {
        if (!(seconds > 0))
            return;

        MoveParticles(seconds);
        if (!IsPlaying)
            return;

        owed += Math.Clamp(Rate * MathF.Min(seconds, Duration - playTime), 0, MaxParticles);
        Emit((int)owed);
        owed %= 1;
        playTime += seconds;
        IsPlaying = playTime < Duration;
    }

    private void MoveParticles(float seconds)
    {
        if (particles.Count == 0)
            return;

        // The box around the survivors is worked out as they move, so that the cameras need not go over them again.
        BoundsChanged();
        Extent box = Extent.None;
        float slowing = MathF.Exp(-Drag * seconds);
        Vector3 pull = Gravity * seconds;
        Span<Particle> all = Live;
        int alive = 0;
        for (int i = 0; i < all.Length; i++)
        {
            // Once some have died, each particle is moved down to its place before it is changed: copied whole and then
            // changed in part, rather than the other way round, which would have the copy wait for the changes.
            ref Particle particle = ref all[alive];
            if (alive != i)
                particle = all[i];
            // Worked out in locals and written once, since writing each through the reference makes it read back.
            float age = particle.Age + seconds;
            Vector3 velocity = (particle.Velocity + pull) * slowing;
            Vector3 position = particle.Position + velocity * seconds;
            (particle.Age, particle.Velocity, particle.Position) = (age, velocity, position);
            particle.Angle += particle.Spin * seconds;
            if (age < particle.Lifetime)
            {
                alive++;
                box.Add(position, particle.Size);
            }
            else
                OnDeath?.Emit(OnDeath.Burst, OnDeath.Node.ToLocal(InWorldSpace ? particle.Position : Node.ToWorld(particle.Position)));
        }

        extent = box;
        particles.RemoveRange(alive, particles.Count - alive);
    }

    /// <summary>
    /// Writes a new particle in place, from the numbers it draws from the seed in their order: its heading, three for where it
    /// is in the area, how far out, its speed and its speed along z; with a palette, which of its colours; then its size,
    /// angle, spin, lifetime and variety.
    /// </summary>
    private void Bear(ref Particle particle, Vector3 origin)
    {
        born++;
        int colours = Palette.Count;
        Span<double> drawn = stackalloc double[DrawsAtBirth + 1];
        random.Fill(drawn[..(colours > 0 ? DrawsAtBirth + 1 : DrawsAtBirth)]);
        Vector2 heading = MathEx.Direction(Direction.At((float)drawn[0]));
        Vector3 inArea = Area * (new Vector3((float)drawn[1], (float)drawn[2], (float)drawn[3]) - new Vector3(0.5f));
        Vector3 position = origin + inArea + (heading * Radius.At((float)drawn[4])).WithZ(0);
        Vector3 velocity = (heading * Speed.At((float)drawn[5])).WithZ(DepthSpeed.At((float)drawn[6]));
        int rest = colours > 0 ? 8 : 7;

        // Field by field, where a whole new particle would be made aside and then copied over.
        particle.Position = InWorldSpace ? Node.ToWorld(position) : position;
        particle.Velocity = InWorldSpace ? Vector3.TransformNormal(velocity, Node.WorldMatrix) : velocity;
        particle.Color = colours > 0 ? Color * Palette[(int)(drawn[7] * colours)] : Color;
        particle.Size = Size.At((float)drawn[rest]);
        particle.Angle = Angle.At((float)drawn[rest + 1]);
        particle.Spin = Spin.At((float)drawn[rest + 2]);
        particle.Age = 0;
        particle.Lifetime = MathF.Max(Lifetime.At((float)drawn[rest + 3]), float.Epsilon);
        particle.Variety = (float)drawn[rest + 4];
    }
}
