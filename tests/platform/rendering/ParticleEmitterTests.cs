/*
 * Runs ParticleEmitter on a TestHost and checks how many particles live, where they are and how
 * fast they move. Each test adds an emitter to a new node, lets the host advance time and reads
 * Count and Particles. Variation is set to 0 where a result depends on exact speeds or lifetimes.
 */
namespace Kaltmere.Platform.Tests;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_billowing_cloud_swells_upward_from_where_it_was_born()
    {
        ParticleEmitter cloud = Node.Create("Cloud")
            .Add(
                new ParticleEmitter
                {
                    Burst = 50,
                    Rate = 0,
                    ConeAngle = 180,
                    Growth = 5,
                    Billows = true,
                }
            );
        _host.Run(0.5f);

        Assert.Equal(50, cloud.Count);
        // The cone sends particles in all directions, also down, yet each must have risen by more
        // than a quarter of what it has grown since birth.
        Assert.All(
            cloud.Particles.ToArray(),
            puff => Assert.True(puff.Position.Y > (cloud.SizeOf(puff) - puff.Size) / 4)
        );
    }

    [Fact]
    public void DragSlowsAParticleAsGravityPullsItDownAndTheMultiplierScalesTheRate()
    {
        ParticleEmitter spark = Node.Create("Spark")
            .Add(
                new ParticleEmitter
                {
                    Burst = 1,
                    Rate = 10,
                    RateMultiplier = 3,
                    StartSpeed = 8,
                    ConeAngle = 0,
                    Variation = 0,
                    Lifetime = 10,
                    Drag = 1,
                    Gravity = 10,
                }
            );
        _host.Step();
        // The reading after one step is the baseline, so that the vertical check below compares
        // only what one further second adds.
        Vector3 start = spark.Particles[0].Velocity;
        _host.Run(1f);

        Vector3 velocity = spark.Particles[0].Velocity;
        // A drag of 1 leaves 1/e of the speed after one second: 8 becomes 2.94. Gravity against
        // the same drag tends to a fall of 10, of which 1 - 1/e, or 6.32, is reached by then.
        Assert.Equal(8f / MathF.E, Vector3.Dot(velocity, Vector3.Forward), 0.05f);
        Assert.Equal(-10f * (1f - 1f / MathF.E), velocity.Y - start.Y, 0.15f);
        // One from the burst plus 10 × 3 in a second makes 31, with one either way for timing.
        Assert.InRange(spark.Count, 30, 32);
    }

    [Theory]
    [InlineData(15f)]
    [InlineData(144f)]
    public void AMovingEmitterLaysAnEvenTrailAtAnyFrameRate(float frameRate)
    {
        _host.FrameRate = frameRate;
        ParticleEmitter smoke = Node.Create("Smoke")
            .Add(
                new ParticleEmitter
                {
                    Rate = 40.5f,
                    StartSpeed = 0,
                    Lifetime = 10,
                }
            );
        for (int frame = 0; frame < frameRate; frame++)
        {
            // The node covers 40.5 m in the second and emits 40.5 particles, so they lie 1 m
            // apart. At 15 frames it jumps 2.7 m a frame, so births must be spread along the way
            // between two frames.
            smoke.Node.Position += Vector3.Forward * (40.5f / frameRate);
            _host.Step();
        }
        // Particle i was born at i + 1 metres, and the shift of -100 makes that i - 99.
        ParticleEmitter.ShiftAll(new Vector3(0, 0, -100));

        Assert.Equal(40, smoke.Count);
        for (int i = 0; i < smoke.Count; i++)
            Assert.Equal(i - 99, smoke.Particles[i].Position.Z, 0.01f);
    }

    [Fact]
    public void AOneShotPlaysUntilItsLastParticleDiesAndCanPlayAgain()
    {
        ParticleEmitter sparks = Node.Create("Sparks")
            .Add(
                new ParticleEmitter
                {
                    PlayOnEnable = false,
                    Looping = false,
                    Duration = 0.2f,
                    Burst = 5,
                    Rate = 1e6f,
                    MaxParticles = 30,
                    Variation = 0,
                }
            );
        Assert.False(sparks.IsPlaying);
        for (int round = 0; round < 2; round++)
        {
            sparks.Play();
            // The burst is there as soon as Play returns, and a count of exactly 5 in the second
            // round shows that nothing was left from the first.
            Assert.Equal(5, sparks.Count);
            _host.Run(0.5f);
            // The huge rate fills the emitter to MaxParticles. Its 0.2 s of emission are over by
            // now, yet it still counts as playing while these particles live.
            Assert.Equal(30, sparks.Count);
            Assert.InRange(_host.RunUntil(() => !sparks.IsPlaying), 0.45f, 0.6f);
        }
    }

    [Fact]
    public void SwitchingEmissionOffLetsTheParticlesLiveOnAndOwesNoneAfterwards()
    {
        ParticleEmitter smoke = Node.Create("Smoke").Add(new ParticleEmitter { Rate = 60, Variation = 0 });
        _host.Run(0.5f);
        smoke.Emitting = false;
        _host.Run(0.3f);
        Assert.InRange(smoke.Count, 29, 30);

        _host.Run(2);
        smoke.Emitting = true;
        _host.Step(3);
        // At 60 a second three steps bring about 3 particles; had the 2.3 s without emission been
        // owed, some 138 more would appear at once.
        Assert.InRange(smoke.Count, 2, 3);
    }
}
