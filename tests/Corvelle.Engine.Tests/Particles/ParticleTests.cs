/*
 * Tests particle emitters by stepping a host through time and reading their live particles, and
 * pins seeded results by digest. The drawing test puts in a desktop whose device records vertices,
 * steps frame by frame and hashes what each frame drew. Seeding comes before emitting wherever a
 * result must repeat, since the seed decides the numbers that the particles are born with.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Corvelle.Engine.Tests;

public class ParticleTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case starts a host before its body
    /// runs.
    /// </summary>
    private readonly SteppedHost host = SteppedHost.Start();

    [Fact]
    public void SeededEmittersSimulatedAheadAreInFullSwingAndAlike()
    {
        (ParticleEmitter first, ParticleEmitter second) = (Snow(), Snow());

        // A rate of 50 with a lifetime of 2 keeps about 100 alive once births and deaths balance;
        // the range leaves room for where the last step falls.
        Assert.InRange(first.Particles.Length, 98, 101);
        Assert.Equal(first.Particles.ToArray(), second.Particles.ToArray());

        static ParticleEmitter Snow()
        {
            ParticleEmitter snow = new Node("snow").Add(new ParticleEmitter { Rate = 50, Lifetime = 2, Speed = (5, 20) });
            snow.Seed(7);
            snow.Simulate(200);
            return snow;
        }
    }

    [Fact]
    public void ADyingParticleSetsOffItsSubEmitterWhereItIs()
    {
        // With PlaysOnEnable off, the sparks can come only from the rocket's death, so finding 5
        // of them shows that it set them off.
        var sparks = new Node("sparks").Add(new ParticleEmitter { Burst = 5, PlaysOnEnable = false });
        var rocket = new Node("rocket") { LocalX = 100 }
            .Add(new ParticleEmitter { Burst = 1, Direction = 90, Speed = 40, Lifetime = 0.5f, OnDeath = sparks });

        host.Wait(0.6);

        Assert.Equal((0, 5), (rocket.Particles.Length, sparks.Particles.Length));
        // The rocket starts at x 100 and climbs at 40 for its 0.5 of life, so it dies near (100,
        // 20).
        Assert.True(Vector3.Distance(new(100, 20, 0), sparks.Particles[0].Position) < 0.5f);
    }

    [Fact]
    public void AnEmitterWithNothingAliveRestsUntilItThrowsOrPlays()
    {
        ParticleEmitter glitter = new Node("glitter").Add(new ParticleEmitter { PlaysOnEnable = false, Lifetime = 0.2f, Speed = 10 });
        host.Step(2);
        Assert.True(glitter.IsResting);

        // Emit has to wake the resting emitter, or the particles would stay at age 0. They live
        // 0.2, so they are there after 0.1 and gone after 0.4, when the emitter rests again.
        glitter.Emit(3);
        host.Wait(0.1);
        Assert.True(glitter.Particles[0].Age > 0);
        host.Wait(0.3);
        Assert.Equal((0, true), (glitter.Particles.Length, glitter.IsResting));

        glitter.Burst = 2;
        glitter.Play();
        host.Wait(0.1);
        Assert.Equal((2, false), (glitter.Particles.Length, glitter.IsResting));
        Assert.True(glitter.Particles[0].Age > 0);
    }

    [Fact]
    public void APausedEmitterHoldsItsParticlesAndBearsNoneUntilItPlaysAgain()
    {
        // The lifetime of 5 outlasts the 2.5 that the test runs, so no particle dies. The count
        // can then only grow, and index 0 is the same particle before and after the pause.
        ParticleEmitter bubbles = new Node("bubbles").Add(new ParticleEmitter { Rate = 20, Lifetime = 5, Direction = 90, Speed = 10 });
        host.Wait(1);
        bubbles.Pause();
        // A copy is taken, because the emitter's own particles move on once it plays again.
        Particle[] held = bubbles.Particles.ToArray();
        host.Wait(1);

        Assert.True(bubbles.IsPaused);
        Assert.Equal(held, bubbles.Particles.ToArray());
        bubbles.Play();
        host.Wait(0.5);
        Assert.False(bubbles.IsPaused);
        Assert.True(bubbles.Particles.Length > held.Length);
        Assert.True(bubbles.Particles[0].Position.Y > held[0].Position.Y);
    }

    /// <summary>
    /// Every number of a seeded burst, born and then moved, is pinned: a cheaper birth or step must give these particles
    /// bit for bit, or seeded effects and the pictures made of them would change.
    /// </summary>
    [Theory]
    [InlineData(false, "26F8C8C9B305849F/200", "B6B3AC8718B8DB22/189")]
    [InlineData(true, "4FD0B920E1A6C68F/200", "10904217E571C736/189")]
    public void ASeededBurstGivesTheSameParticlesBitForBit(bool inWorldSpace, string born, string moved)
    {
        // The node is both moved and turned, so particles kept in its own space and in the world's
        // get different numbers and need a digest each.
        var node = new Node("burst") { LocalPosition = new Vector3(40, -12, 0), LocalAngle = 30 };
        ParticleEmitter burst = node.Add(new ParticleEmitter
        {
            PlaysOnEnable = false,
            InWorldSpace = inWorldSpace,
            Area = new Vector3(10, 6, 2),
            Radius = (1, 5),
            Speed = (5, 50),
            DepthSpeed = (-1, 1),
            Lifetime = (0.2f, 1),
            Size = (0.5f, 2),
            Angle = (0, 90),
            Spin = (-30, 30),
            Color = new Color(1, 0.5f, 0.25f),
            Palette = [Color.White, new Color(0.2f, 0.9f, 0.4f), new Color(0.7f, 0.1f, 0.8f, 0.5f)],
            Gravity = new Vector3(0, -70, 0),
            Drag = 9,
        });
        burst.Seed(1234);
        burst.Emit(200, new Vector3(3, 4, 0));
        string atBirth = Digest(burst.Particles);
        // Lifetimes run from 0.2 to 1, so this wait outlasts the shortest of them: 11 of the 200
        // die and 189 are left. The second digest thus covers the removal of dead particles as
        // well as movement, drag and spin.
        host.Wait(0.25);

        Assert.Equal((born, moved), (atBirth, Digest(burst.Particles)));

        // Sixteen hex digits are the first 8 bytes of the hash. It is taken over the raw memory of
        // the structs, so changing the fields of Particle or their order changes the digest even
        // when the particles behave the same.
        static string Digest(ReadOnlySpan<Particle> particles) =>
            Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(particles)))[..16] + $"/{particles.Length}";
    }

    /// <summary>
    /// Every corner that a seeded burst's quads are drawn with is pinned, in the emitter's space under a turned and scaled
    /// node and in the world's, over sprites of several pivots in two textures, with curves, sway and spin: a cheaper way of
    /// drawing them must give these vertices bit for bit, or the pictures made of them would change.
    /// </summary>
    [Theory]
    [InlineData("glitter", "ACE469D8C336FEB8/13680")]
    [InlineData("in the world", "0F864A62CA026ACA/13758")]
    [InlineData("animated", "48E6C1C1EC55D8C7/13680")]
    public void ASeededBurstIsDrawnWithTheSameCornersBitForBit(string kind, string drawn)
    {
        var device = new RecordingDevice();
        // The recording desktop takes the place of the real one, so the frames drawn by host.Step
        // end up in device.Drawn.
        Screen.Desktop = new RecordingDesktop(device);
        (Rendering.IsDryRun, Rendering.DrawsEveryFrame) = (true, true);
        Screen.SetResolution(64, 36);
        // The camera stands at the middle of the 64 by 36 screen, and its size of 18 is half the
        // height.
        new Node("Camera") { LocalPosition = new Vector3(32, 18, -10) }.Add(new Camera { OrthographicSize = 18 });
        Texture sheet = new(8, 8, new Pixel[64]);
        Texture other = new(4, 4, new Pixel[16]);
        // Only the animated case mixes two textures; the other two cut all their sprites from one
        // sheet.
        Sprite[] sprites = kind == "animated"
            ? [new Sprite(sheet, new Rect(0, 0, 4, 4)), new Sprite(other, new Vector2(0.2f, 0.9f)), new Sprite(sheet, new Rect(4, 2, 3, 6), new Vector2(1, 0))]
            : [new Sprite(sheet, new Rect(0, 0, 4, 4)), new Sprite(sheet, new Rect(4, 0, 4, 3), new Vector2(0.25f, 0.75f)), new Sprite(sheet, new Rect(0, 4, 2, 4), Vector2.Zero)];
        // The negative y scale mirrors the burst, so the corners are also pinned for a flipped
        // node.
        var node = new Node("burst") { LocalPosition = new Vector3(30, 15, 0), LocalAngle = 20, LocalScale = new Vector3(1.5f, -0.75f, 1) };
        ParticleEmitter burst = node.Add(new ParticleEmitter
        {
            Sprites = sprites,
            PlaysOnEnable = false,
            InWorldSpace = kind == "in the world",
            Animated = kind == "animated",
            Radius = (2, 5),
            Speed = (20, 60),
            Drag = 9,
            Gravity = new Vector3(0, -70, 0),
            Lifetime = (0.05f, 0.38f),
            Palette = kind == "in the world" ? [Color.White, new Color(0.2f, 0.9f, 0.4f, 0.5f)] : [],
            AlphaOverLife = Curve.Linear((0, 1), (0.6f, 1), (1, 0)),
        });
        if (kind == "animated")
        {
            (burst.Size, burst.Angle, burst.Spin) = ((0.5f, 2), (0, 90), (-90, 90));
            (burst.SizeOverLife, burst.Sway, burst.SwayRate) = (Curve.Smooth((0, 0.5f), (0.5f, 1.5f), (1, 1)), new Vector2(2, 1), 3);
        }

        burst.Seed(99);
        burst.Emit(200);
        var hash = new IncrementalHash();
        for (int frame = 0; frame < 12; frame++)
        {
            host.Step();
            hash.Add(device.Drawn);
            // Each frame's calls are cleared once hashed, or the next pass would add them again.
            device.Drawn.Clear();
        }

        Assert.Equal(drawn, hash.Digest);
    }

    /// <summary>
    /// The seeds take in zero, a negative number and both ends of the range. int.MinValue is a case
    /// of its own, as its absolute value does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1234)]
    [InlineData(-77)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void TheEmittersGeneratorDrawsWhatTheRuntimesSeededOneDraws(int seed)
    {
        (var ours, var theirs) = (new SeededRandom(seed), new Random(seed));
        // Thirteen is the largest value of i % 14, so the longest fill just fits.
        Span<double> filled = stackalloc double[13];
        for (int i = 0; i < 3000; i++)
        {
            // Both generators must be asked for the same draws in the same order, as each draw
            // moves the state on. Mixing the kinds shows that they use up the sequence alike: at i
            // = 15 that is one single, one integer below 2 and a fill of one double. At i = 0 the
            // fill is empty and must use up nothing.
            Assert.Equal(theirs.NextSingle(), ours.NextSingle());
            Assert.Equal(theirs.Next(i % 7 + 1), ours.Next(i % 7 + 1));
            ours.Fill(filled[..(i % 14)]);
            foreach (double sample in filled[..(i % 14)])
                Assert.Equal(theirs.NextDouble(), sample);
        }
    }

    /// <summary>A digest of the bytes of everything drawn, with how many vertices went into it.</summary>
    private sealed class IncrementalHash
    {
        /// <summary>
        /// The full name is needed because this nested class hides the library's type of the same
        /// name.
        /// </summary>
        private readonly System.Security.Cryptography.IncrementalHash sha = System.Security.Cryptography.IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        private int vertices;

        /// <summary>
        /// GetCurrentHash leaves the running hash as it is, so reading the digest does not end or
        /// reset it.
        /// </summary>
        public string Digest => Convert.ToHexString(sha.GetCurrentHash())[..16] + $"/{vertices}";

        public void Add(List<Vertex[]> calls)
        {
            foreach (Vertex[] call in calls)
            {
                sha.AppendData(MemoryMarshal.AsBytes(call.AsSpan()));
                // The length marks where a call ends, so the same vertices split into other draw
                // calls give another digest.
                sha.AppendData(BitConverter.GetBytes(call.Length));
                vertices += call.Length;
            }
        }
    }

    /// <summary>Keeps the vertices of each draw call, each with the slot of its texture, and draws nothing.</summary>
    private sealed class RecordingDevice : IGraphicsDevice
    {
        public List<Vertex[]> Drawn { get; } = [];

        public int LargestTextureSize => Texture.MaxSize;

        public void Clear(RenderTexture target, PixelRect area, Color? color)
        {
        }

        public void Draw(in DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
        {
            // Vertices are written out in index order, so the digest depends on the corners drawn
            // and not on how they are shared: 4 vertices with indices 0, 1, 2, 0, 2, 3 become 6.
            // The copy is needed because the spans may not be kept after the call.
            var quads = new Vertex[indices.Length];
            for (int i = 0; i < indices.Length; i++)
                quads[i] = vertices[indices[i]];
            Drawn.Add(quads);
        }

        public void Upload(Texture texture)
        {
        }

        public BandSender? SendInBands(Texture texture) => null;

        /// <summary>
        /// Nothing here should read pixels back, so an attempt fails the test instead of giving
        /// blank ones.
        /// </summary>
        public void ReadPixels(RenderTexture source, Span<Pixel> pixels) => throw new NotSupportedException();
    }

    /// <summary>
    /// Windows and displays come from a VirtualDesktop, while both device properties give the one
    /// recorder, so drawing through either lands in the same list.
    /// </summary>
    private sealed class RecordingDesktop(IGraphicsDevice device) : IDesktop
    {
        private readonly VirtualDesktop screens = new();

        public bool ShowsFrames => false;

        public bool PlacesWindows => false;

        public IGraphicsDevice Device => device;

        public IGraphicsDevice IdleDevice => device;

        public OsWindow MainWindow => screens.MainWindow;

        public IReadOnlyList<Display> Displays => screens.Displays;

        public OsWindow OpenWindow(WindowOptions options) => screens.OpenWindow(options);
    }
}
