using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public class AddonTests
{
    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void NitrousMultipliesEveryStepOnce(float frameRate)
    {
        using var track = new TestTrack(frameRate: frameRate);
        track.Part<ZEVN_Nos>().torqueMultiplier = 1.5f;
        track.Gearbox.forceToNGear = true;
        track.Engine.engineRevLimiter = false;
        track.Drive(throttle: 1f, nitrous: 1f);
        track.Host.Run(0.3f);

        ZEVN_Engine engine = track.Engine;
        List<float> boosts = [];
        engine.outputEvent.AddListener(output =>
            boosts.Add(output.NM / engine.NMCurve.Evaluate(engine.engineRPM) / engine.maximumTorqueAsNM)
        );
        track.Host.Run(0.5f);
        Assert.All(boosts, boost => Assert.Equal(1.5f, boost, 0.001f));
    }

    [Fact]
    public void NitrousRunsOutOnceThenRefills()
    {
        using var track = new TestTrack();
        ZEVN_Nos nitrous = track.Part<ZEVN_Nos>();
        int emptied = 0;
        ZEVN_Events.OnZEVNNosEmpty += _ => emptied++;

        track.Drive(throttle: 0.3f, nitrous: 1f);
        track.Host.Run(1f);
        Assert.Equal(1f, nitrous.amount);

        track.Drive(throttle: 1f, nitrous: 1f);
        Assert.InRange(track.Host.RunUntil(() => nitrous.amount == 0f, within: 5f), 3f, 3.5f);
        track.Drive();
        Assert.InRange(track.Host.RunUntil(() => nitrous.amount == 1f, within: 6f), 4.9f, 5.1f);
        Assert.Equal(1, emptied);
    }

    [Fact]
    public void AnEmptyTankStopsTheEngineUntilItIsRefilled()
    {
        using var track = new TestTrack(fit: car => car.AddAddon(new ZEVN_FuelTank { fuelTankFillAmount = 0.0002f }));
        int emptied = 0;
        ZEVN_Events.OnZEVNFuelEmpty += _ => emptied++;

        track.Hold(Key.W);
        track.Host.RunUntil(() => !track.Engine.engineRunning, within: 6f);
        track.Car.StartEngine();
        track.Host.Step();
        Assert.False(track.Engine.engineRunning);

        track.Part<ZEVN_FuelTank>().Refill();
        track.Car.StartEngine();
        track.Host.Run(1f);
        Assert.True(track.Engine.engineRunning);
        Assert.Equal(1, emptied);
    }

    [Fact]
    public void TheLimiterHoldsTheSpeedOfItsGear()
    {
        using var track = new TestTrack(fit: car => car.AddAddon(new ZEVN_Limiter { limitSpeedAtGear = [-1f, 60f] }));
        track.Hold(Key.W);
        track.Host.Run(15f);

        Assert.InRange(track.Car.speed, 58f, 61f);
    }

    [Fact]
    public void TheBodyLeansOutOfACornerAndLeavesItsCollidersBehind()
    {
        using var track = new TestTrack(
            Roster.Pipit with
            {
                Extras = CarExtras.BodyTilt,
            },
            fit: car => car.Visible.Body.Add(new SphereCollider { Centre = Vector3.Up, Radius = 0.3f })
        );
        ZEVN_BodyTilt tilt = track.Part<ZEVN_BodyTilt>();
        track.AccelerateTo(50f);
        track.Hold(Key.W, Key.D);
        track.Host.Run(2f);

        Assert.InRange(tilt._tiltRoot.LocalEulerAngles.Z, 1.5f, tilt.maxTiltAngle + 0.01f);
        Assert.Null(tilt._tiltRoot.GetInChildren<SphereCollider>());
        Near.Equal(track.Car.Node.ToWorld(Vector3.Up), track.Part<SphereCollider>().Node.ToWorld(Vector3.Up), 0.01f);
    }

    [Fact]
    public void DetailFallsWithDistanceFromTheCamera()
    {
        using var track = new TestTrack(Roster.Pipit with { Extras = CarExtras.DetailLevels });
        Node camera = Node.Create("Camera").Add<Camera>().Node;
        foreach ((float distance, int level) in new[] { (70f, 1), (90f, 2), (100f, 3), (60f, 0) })
        {
            camera.Position = Vector3.Back * distance;
            track.Host.Step();
            Assert.Equal((level, level == 0), (track.Part<ZEVN_Lod>().currentLODLevel, track.Stability.Enabled));
        }
    }
}
