/*
 * Spawns sprites at one edge of a room's view, singly on request or as a timed stream, and keeps a
 * list of those alive. Setup comes first and ties the system to the room's camera; StartStream
 * then lets OnUpdate spawn whenever an interval has passed. Each spawn goes through SpawnParticle,
 * which builds the particle, lets Launch place it and Paint colour it, and lists it. From then on
 * the particle moves itself, and calls Forget when it dies.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;
using Range = Corvelle.Levels.Range;

namespace Corvelle.Effects;

/// <summary>Sends stage sprites across a room's view. Larger ones are nearer and faster.</summary>
public sealed class CVParticleSystem : CVBase
{
    /// <summary>In place of an interval: the one already set.</summary>
    private const float SameInterval = -1;

    /// <summary>
    /// Keeps the division in OnUpdate from dividing by 0 when the interval is 0.
    /// </summary>
    private const float ShortestInterval = 0.001f;
    private const float OrdersPerScale = 1000;
    private const float Distance = 100;

    public float durationBetweenSpawns = 0.5f;
    public bool isStreaming;

    /// <summary>How many are still to come; 0 streams without end.</summary>
    public float streamSpawnCount;

    /// <summary>Counts only for particles that do not die at the edge.</summary>
    public float particleLifetime = 5;

    public bool diesWhenPassingScreen = true;
    public float baseSpeed;

    /// <summary>Scales both the spawning and the motion.</summary>
    public float speedMultiplier = 1;

    public bool parallax;
    public float parallaxPower;
    public Range yPosition, scale, angularSpeed;
    public Range startAngle = new(0, 360);
    public string sortingLayer = nameof(CVSortingLayer.BackgroundParticles);
    public int sortingOrder = 11;
    public bool startFromRight, randomColors, tintVertexes, negativeSortingOrder;
    public bool sortingOrderFollowsScale = true;
    public float alpha = 1;

    private readonly List<CVParticle> mParticles = [];
    private int mParticlesSpawned;
    private float mTimeElapsed;
    private string? mSpriteName;
    private string mAnimationName = "", mAnimationSheetName = "";

    /// <summary>The live particles.</summary>
    public IReadOnlyList<CVParticle> particles => mParticles;

    /// <param name="animationSheet">The content folder that holds the clip <paramref name="animationName"/>.</param>
    public CVParticleSystem Setup(string? spriteName, int room, string animationSheet = "", string animationName = "", float baseSpeed = 150)
    {
        (mSpriteName, mAnimationSheetName, mAnimationName, this.baseSpeed) = (spriteName, animationSheet, animationName, baseSpeed);
        (parallax, parallaxPower) = (true, 2.5f);
        (yPosition, scale) = (new Range(-Stage.Height / 2, Stage.Height / 2), new Range(1, 2));
        Node.SetParent(Vfx.GetCamera(room).Node);
        // Puts the origin at the middle of the view's left edge: x runs from 0 to Stage.Width, as
        // Launch and HasPassedScreen expect, and y from minus half the height to plus half.
        Node.LocalPosition = new Vector3(-Stage.Width / 2, 0, Distance);
        return this;
    }

    public void StartStream(float durationBetweenSpawns = SameInterval, float count = 0)
    {
        (isStreaming, streamSpawnCount) = (true, count);
        if (durationBetweenSpawns != SameInterval)
            this.durationBetweenSpawns = durationBetweenSpawns;
    }

    /// <summary>
    /// The count has to be cleared as well, because a count above 0 turns streaming on again at the
    /// next update.
    /// </summary>
    public void StopStream() => (isStreaming, streamSpawnCount) = (false, 0);

    public void SpawnParticles(int count)
    {
        for (int i = 0; i < count; i++)
            SpawnParticle();
    }

    public void SpawnParticle()
    {
        CVParticle particle = new Node(mSpriteName ?? mAnimationName, Node).Add<CVParticle>();
        // Comes before Play, as this gives the animator the library that holds the clip.
        particle.Setup(mAnimationSheetName, this);
        if (!string.IsNullOrEmpty(mSpriteName))
            particle.spriteName = mSpriteName;

        if (mAnimationName.Length > 0)
            particle.animator.Play(mAnimationName, loop: true);

        // Launch reads the sprite's width to start it outside the view, so the picture must be set
        // by now.
        Launch(particle, scale.RandomValue());
        Paint(particle);
        mParticles.Add(particle);
        mParticlesSpawned++;
    }

    public void KillAllParticles()
    {
        // Each Kill takes the particle out of this very list through Forget, which would break a
        // foreach; taking the last one until none is left does not mind.
        while (mParticles is [.., var last])
            last.Kill();
    }

    internal void Forget(CVParticle particle) => mParticles.Remove(particle);

    protected override void OnUpdate()
    {
        // Setting a count above 0 is enough to start a stream, even without StartStream.
        isStreaming |= streamSpawnCount > 0;
        if (!isStreaming)
            return;

        // At a multiplier of 2, an interval of 0.5 passes in a quarter of a second.
        mTimeElapsed += Clock.Delta * speedMultiplier;
        // Particle n is due once n intervals have passed: at 0.5 the first comes just after 0.5
        // seconds, the second just after 1. One update spawns at most one, so a backlog is worked
        // off over the following updates.
        if (mTimeElapsed / MathF.Max(durationBetweenSpawns, ShortestInterval) <= mParticlesSpawned + 1)
            return;

        SpawnParticle();
        // A count of 3 ends the stream with the third particle. An endless stream has a count of
        // 0, which skips the countdown.
        if (streamSpawnCount > 0 && --streamSpawnCount <= 0)
            StopStream();
    }

    private void Launch(CVParticle particle, float size)
    {
        QuillSprite sprite = particle.sprite;
        sprite.Scale = new Vector2(size);
        float startX = startFromRight ? Stage.Width + sprite.width / 2 : -sprite.width / 2;
        particle.Node.LocalPosition = new Vector3(startX, yPosition.RandomValue(), -size);
        particle.Node.LocalAngle = startAngle.RandomValue();
        particle.angularSpeed = angularSpeed.RandomValue();
        // With a power of 2.5 and a base speed of 150, size 1 moves at 150 and size 2 at about
        // 849. The sign also tells HasPassedScreen which edge is the far one.
        particle.speed = baseSpeed * (parallax ? MathF.Pow(size, parallaxPower) : 1) * (startFromRight ? -1 : 1);
        (particle.diesWhenPassingScreen, particle.lifetime) = (diesWhenPassingScreen, particleLifetime);

        int nearness = MathEx.FloorToInt(size * OrdersPerScale);
        sprite.SortingLayer = sortingLayer;
        // Size 1.5 gives order 1500, or -1500 with negativeSortingOrder, which wins over the other
        // flag. The fixed sortingOrder counts only when both flags are off.
        sprite.SortingOrder = negativeSortingOrder ? -nearness : sortingOrderFollowsScale ? nearness : sortingOrder;
    }

    private void Paint(CVParticle particle)
    {
        if (randomColors)
            particle.SetColor(particle.sprite.Color = Vfx.GetRandomColor());

        particle.sprite.Alpha = alpha;
        if (!tintVertexes)
            particle.UpdateGraphics();

        particle.isTintable = false;
    }
}
