/*
 * Provokes sparks, exhaust flames and tyre smoke on a TestTrack car and reads the emitters' state
 * back from its parts. Most effects are tested both ways: the cause has to start them, and its
 * end, or a cause too weak, has to leave them off. Walls for the collision tests come from
 * AddWall, and the exhaust tests sample on each frame because a flame or sound may be over before
 * the run ends.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public class ParticleTests
{
    [Theory]
    [InlineData(4f, 0)]
    [InlineData(7f, 1)]
    public void OnlyAFastBlowStrikesSparks(float speed, int showers)
    {
        using var track = new TestTrack();
        // The wall is 1 deep, so its near face stands at Z 2.5. At a speed of 4 the car covers at
        // most 1.4 in the 0.35 s run.
        AddWall(new Vector3(0f, 1f, 3f), new Vector3(20f, 4f, 1f));
        track.Body.Velocity = Vector3.Forward * speed;
        track.Host.Run(0.35f);

        // Proves that the car did hit the wall; otherwise a miss would pass as a blow without
        // sparks.
        Assert.True(track.Car.speed < 3f);
        // Counts emitters with live particles, not particles, so one blow may use only one emitter
        // of the pool.
        Assert.Equal(showers, track.Part<ZEVN_Particles>().contactSparkeList.Count(sparks => sparks.Count > 0));
    }

    [Fact]
    public void AScrapeSparksForAsLongAsItLasts()
    {
        using var track = new TestTrack();
        List<ParticleEmitter> pool = track.Part<ZEVN_Particles>().scratchSparkeList;
        track.AccelerateTo(40f);
        // The near face is 1.5 to the right of the body, and the wall runs along Z, so steering
        // right presses the car along it.
        Node wall = AddWall(track.Body.Position + new Vector3(2f, 1f, 0f), new Vector3(1f, 4f, 200f));

        track.Drive(throttle: 0.5f, steer: 0.3f);
        // Waiting for particles makes sure that the scrape has begun before the wall goes; an idle
        // pool would pass the last check.
        track.Host.RunUntil(() => pool.Sum(sparks => sparks.Count) > 20, within: 4f);
        wall.Destroy();
        track.Host.Run(1f);

        Assert.DoesNotContain(pool, sparks => sparks.IsPlaying);
    }

    [Fact]
    public void AFlatTyreSparksAtSpeedUntilItIsRepaired()
    {
        using var track = new TestTrack();
        List<ParticleEmitter> rims = track.Part<ZEVN_Particles>().wheelSparkleList;
        track.Car.AllWheelColliders[2].Deflate();

        track.AccelerateTo(18f);
        Assert.DoesNotContain(rims, sparks => sparks.Emitting);
        track.AccelerateTo(40f);
        Assert.Equal([false, false, true, false], rims.Select(sparks => sparks.Emitting));
        ZEVN.Repair();
        // Two steps hardly slow the car, so it is the repair that stops the sparks, not a drop in
        // speed.
        track.Host.Step(2);
        Assert.DoesNotContain(rims, sparks => sparks.Emitting);
    }

    [Fact]
    public void AnExhaustSmokesAtIdleAndBurnsBlueOnNitrous()
    {
        using var track = new TestTrack(Roster.Sirrel);
        ZEVN_Exhaust pipe = track.Part<ZEVN_Exhaust>();
        ParticleEmitter smoke = pipe.Node.Require<ParticleEmitter>();
        Assert.True(smoke.Emitting && !pipe.popping);

        track.AccelerateTo(60f);
        track.Drive(throttle: 1f, nitrous: 1f);
        track.Host.RunUntil(() => pipe.popping, within: 2f);
        // The flame begins in another colour and has to turn to the boost colour within the next
        // 0.3 s.
        Assert.NotEqual(pipe.boostFlameColor, pipe.flame?.StartColour);
        track.Host.Run(0.3f);
        Assert.Equal(pipe.boostFlameColor, pipe.flame?.StartColour);
        Assert.True(pipe is { flame.Count: > 0, flameLight.Intensity: > 0f } && !smoke.Emitting);

        track.Drive(throttle: 1f);
        track.Host.Run(0.3f);
        Assert.True(pipe is { popping: false, flame.Count: 0, flameLight.Intensity: 0f });
    }

    [Theory]
    [InlineData(2000f, true, 0.5f)]
    [InlineData(2000f, false, 0.5f)]
    [InlineData(8000f, true, 0f)]
    public void LiftingOffBackfiresOnceAndOneSourcePlaysIt(float leastRpm, bool ownSound, float seconds)
    {
        using var track = new TestTrack(Roster.Sirrel);
        track.AccelerateTo(60f);
        ZEVN_Exhaust[] pipes = track.Part<ZEVN_Exhausts>().Exhaust;
        // Lift-off revs lie between 2000 and 9000 but below 8000, so the third case must not
        // backfire.
        foreach (ZEVN_Exhaust pipe in pipes)
            (pipe.backfireMinRPM, pipe.backfireMaxRPM, pipe.playBackfireSound) = (leastRpm, 9000f, ownSound);
        (float burnt, bool carPopped, bool pipePopped) = (0f, false, false);

        track.Hold();
        track.Host.Run(
            2f,
            () =>
            {
                // Adds up the time spent burning over the whole 2 s, so a second backfire would
                // overshoot the expected 0.5 s.
                burnt += pipes[0].popping ? Clock.Delta : 0f;
                carPopped |= track.Part<ZEVN_Audio>().exhaustFlameSound.audioSource is { IsPlaying: true };
                pipePopped |= pipes[0].Node.Require<SoundSource>().IsPlaying;
            }
        );

        Assert.Equal(seconds, burnt, 0.05f);
        // With a backfire exactly one source plays: the pipe's if ownSound is set, the car's if
        // not. Without one, both stay silent.
        Assert.Equal((seconds > 0f && ownSound, seconds > 0f && !ownSound), (pipePopped, carPopped));
    }

    [Fact]
    public void TuningColoursTheSmokeUntilItIsRestored()
    {
        using var track = new TestTrack(Roster.Pipit with { Customizing = Customizing.AutoSaved });
        ZEVN_VehicleUpgrade_CustomizationManager tuning = track.Part<ZEVN_VehicleUpgrade_CustomizationManager>();
        List<ZEVN_WheelSlipParticles> smoke = track.Car.Node.GetAllInChildren<ZEVN_WheelSlipParticles>();
        // Assert.All passes on an empty list, so the count is checked first.
        Assert.Equal(12, smoke.Count);

        tuning.SetSmokeColor(Colour.Red);
        Assert.All(smoke, spray => Assert.Equal(Colour.Red, spray.WheelParticles?.StartColour));
        tuning.Restore();
        Assert.All(smoke, spray => Assert.Equal(Colour.White, spray.WheelParticles?.StartColour));
    }

    private static Node AddWall(Vector3 centre, Vector3 size) =>
        Node.Create("Wall").Add(new BoxCollider { Centre = centre, Size = size }).Node;
}
