namespace Corvelle.Engine.Tests;

public class ParticleTests
{
    private readonly SteppedHost host = SteppedHost.Start();

    [Fact]
    public void SeededEmittersSimulatedAheadAreInFullSwingAndAlike()
    {
        (ParticleEmitter first, ParticleEmitter second) = (Snow(), Snow());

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
        var sparks = new Node("sparks").Add(new ParticleEmitter { Burst = 5, PlaysOnEnable = false });
        var rocket = new Node("rocket") { LocalX = 100 }
            .Add(new ParticleEmitter { Burst = 1, Direction = 90, Speed = 40, Lifetime = 0.5f, OnDeath = sparks });

        host.Wait(0.6);

        Assert.Equal((0, 5), (rocket.Particles.Length, sparks.Particles.Length));
        Assert.True(Vector3.Distance(new(100, 20, 0), sparks.Particles[0].Position) < 0.5f);
    }

    [Fact]
    public void APausedEmitterHoldsItsParticlesAndBearsNoneUntilItPlaysAgain()
    {
        ParticleEmitter bubbles = new Node("bubbles").Add(new ParticleEmitter { Rate = 20, Lifetime = 5, Direction = 90, Speed = 10 });
        host.Wait(1);
        bubbles.Pause();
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
}
