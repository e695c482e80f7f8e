/*
 * Checks the optional parts of a car: nitrous, fuel tank, speed limiter, body tilt and levels of
 * detail. Each test builds its own track, fits or fetches one part, sets inputs or body motion
 * directly and steps the host before reading the part's state. Tables of cases often run on one
 * car, so a row starts from what the row before left behind. RunUntil returns the seconds it took,
 * which the nitrous tests use to time burning and refilling.
 */
using Kaltmere.Content;

namespace Kaltmere.Vehicles.Tests;

public class AddonTests
{
    /// <summary>
    /// Two frame rates are used because a boost applied per frame instead of per step would show up
    /// as a different multiple.
    /// </summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void NitrousMultipliesEveryStepOnce(float frameRate)
    {
        using var track = new TestTrack(frameRate: frameRate);
        track.Part<ZEVN_Nos>().torqueMultiplier = 1.5f;
        // In neutral and without the rev limiter, the engine can rev freely, so neither load nor a
        // cut in torque disturbs the measured output.
        track.Gearbox.forceToNGear = true;
        track.Engine.engineRevLimiter = false;
        track.Drive(throttle: 1f, nitrous: 1f);
        track.Host.Run(0.3f);

        ZEVN_Engine engine = track.Engine;
        List<float> boosts = [];
        // Dividing the output by the curve at the present revs and by the peak torque leaves only
        // the boost. With a curve value of 0.8 and a peak of 200 Nm, an output of 240 Nm gives
        // 1.5; a boost applied twice would give 2.25.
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

        // A throttle of 0.3 is below the half that nitrous needs, so a second of asking for it
        // must leave the bottle exactly full.
        track.Drive(throttle: 0.3f, nitrous: 1f);
        track.Host.Run(1f);
        Assert.Equal(1f, nitrous.amount);

        track.Drive(throttle: 1f, nitrous: 1f);
        Assert.InRange(track.Host.RunUntil(() => nitrous.amount == 0f, within: 5f), 3f, 3.5f);
        track.Drive();
        Assert.InRange(track.Host.RunUntil(() => nitrous.amount == 1f, within: 6f), 4.9f, 5.1f);
        // The event fires on running dry, not on every step spent empty, and refilling does not
        // raise it.
        Assert.Equal(1, emptied);
    }

    [Fact]
    public void NitrousNeedsARunningEngineAndHalfThrottleAndFiresAgainAfterARefill()
    {
        using var track = new TestTrack();
        // Short times keep the test quick: half a second of boost, a wait of 0.2 s, then a refill
        // at twice the burning rate.
        ZEVN_Nos nitrous = track.Part<ZEVN_Nos>();
        (nitrous.durationTime, nitrous.regenerateTime, nitrous.regenerateRate) = (0.5f, 0.2f, 2f);
        nitrous.Reload();
        int emptied = 0;
        ZEVN_Events.OnZEVNNosEmpty += _ => emptied++;

        // The first three rows each lack one condition: a running engine, enough throttle or
        // enough boost. The row that meets them all comes last, so the nitrous is still burning
        // when the test goes on to empty it.
        foreach (
            (float throttle, float boost, bool running, bool used) in new[]
            {
                (1f, 1f, false, false),
                (0.4f, 1f, true, false),
                (1f, 0.4f, true, false),
                (1f, 1f, true, true),
            }
        )
        {
            track.Engine.engineRunning = running;
            track.Drive(throttle: throttle, nitrous: boost);
            track.Host.Run(0.06f);
            Assert.Equal(used, nitrous.nosInUse);
        }

        track.Host.RunUntil(() => nitrous.amount == 0f, within: 1f);
        // The refill should take 0.2 + 0.5 / 2 = 0.45 s, the middle of the range allowed below.
        track.Drive();
        // Refilling starts 0.2 s after the boost is let go, at two seconds of boost a second.
        Assert.InRange(track.Host.RunUntil(() => nitrous.amount == 1f, within: 2f), 0.4f, 0.5f);
        track.Drive(throttle: 1f, nitrous: 1f);
        track.Host.RunUntil(() => nitrous.amount == 0f, within: 1f);
        // The second emptying is reported too, so a refill makes the event ready to fire again.
        Assert.Equal(2, emptied);
    }

    [Fact]
    public void AnEmptyTankStopsTheEngineUntilItIsRefilled()
    {
        // The tank starts almost empty so that it runs dry within seconds of driving.
        using var track = new TestTrack(fit: car => car.AddAddon(new ZEVN_FuelTank { fuelTankFillAmount = 0.0002f }));
        int emptied = 0;
        ZEVN_Events.OnZEVNFuelEmpty += _ => emptied++;

        track.Hold(Key.W);
        track.Host.RunUntil(() => !track.Engine.engineRunning, within: 6f);
        // Starting on an empty tank must fail, and the count checked further down shows that the
        // failed attempt does not report the tank empty again.
        track.Car.StartEngine();
        track.Host.Step();
        Assert.False(track.Engine.engineRunning);

        track.Part<ZEVN_FuelTank>().Refill();
        track.Car.StartEngine();
        track.Host.Run(1f);
        Assert.True(track.Engine.engineRunning);
        Assert.Equal(1, emptied);

        // This sets the litres left, not the size of the tank. At the full burn of 25 l/h, 0.0001
        // l lasts about 0.014 s.
        track.Part<ZEVN_FuelTank>().fuelTankCapacity = 0.0001f;
        track.Host.RunUntil(() => !track.Engine.engineRunning, within: 6f);
        track.Part<ZEVN_FuelTank>().Refill(0.01f);
        track.Car.StartEngine();
        track.Host.RunUntil(() => track.Engine.engineRunning, within: 2f);
        track.Host.RunUntil(() => !track.Engine.engineRunning, within: 6f);
        // One report came from the first tank, one from the cut to 0.0001 l and one from the
        // partial refill running out.
        Assert.Equal(3, emptied);
    }

    [Fact]
    public void FuelBurnsByThrottleAndEngineSpeed()
    {
        using var track = new TestTrack(fit: car => car.AddAddon(new ZEVN_FuelTank { fuelTankCapacity = 1f }));
        ZEVN_FuelTank tank = track.Part<ZEVN_FuelTank>();
        // Revs are set as a share of this, so the cases hold for whatever redline the car has.
        float redline = track.Car.maxEngineRPM;
        // The load is the throttle times the fraction of the redline, each held to 0..1, and a turning engine counts
        // as at least 5 % throttle; it takes the burn from 1 l/h to 25 l/h.
        foreach (
            (float throttle, float revs, float floor) in new[] { (0f, 0.5f, 0.05f), (0.5f, 0.5f, 0f), (1f, 1.2f, 0f) }
        )
        {
            track.Drive(throttle: throttle);
            track.Engine.OverrideRPM(revs * redline);
            track.Host.Run(0.1f);
            // The expected load uses the throttle the car really applies, not the one asked for.
            // The rows give loads of 0.025, 0.25 and 1, which burn 1.6, 7 and 25 l/h.
            float load = MathF.Max(track.Car.throttleInput_V, floor) * MathF.Min(revs, 1f);
            Assert.Equal(1f + 24f * load, tank.currentLitersPerHour, 0.01f);
        }
        Assert.Equal(25f, tank.currentLitersPerHour, 0.01f);

        float before = tank.fuelTankCapacity;
        track.Host.Run(2f);
        // Two seconds at 25 l/h use 50 / 3600, about 0.0139 l. The field falls as fuel burns, so
        // the difference is the fuel used.
        Assert.Equal(2f * 25f / 3600f, before - tank.fuelTankCapacity, 0.0002f);
        track.Engine.StopEngine();
        before = tank.fuelTankCapacity;
        track.Host.Run(1f);
        // With the engine stopped even the base burn of 1 l/h must end, so the amounts are
        // compared without a tolerance.
        Assert.Equal(before, tank.fuelTankCapacity);
    }

    [Fact]
    public void TheLimiterHoldsTheSpeedOfItsGear()
    {
        // The table is indexed by gear from 0, so first gear is free and second is held to 60
        // km/h. Third has no entry and would let the car go faster.
        using var track = new TestTrack(fit: car => car.AddAddon(new ZEVN_Limiter { limitSpeedAtGear = [-1f, 60f] }));
        track.Hold(Key.W);
        track.Host.Run(15f);

        Assert.InRange(track.Car.speed, 58f, 61f);
    }

    [Fact]
    public void TheLimiterActsOnlyInAGearWithAPositiveLimit()
    {
        // Only the middle gear has a limit, 40 km/h. The rows depend on their order: gear 0 at 60
        // km/h keeps limiting after a limited row and stays free after a free one.
        using var track = new TestTrack(fit: car =>
            car.AddAddon(new ZEVN_Limiter { limitSpeedAtGear = [0f, 40f, -1f] })
        );
        ZEVN_Limiter limiter = track.Part<ZEVN_Limiter>();
        // A limit of 0 or less leaves the state as it was; a gear past the table, or below first, releases.
        foreach (
            (int gear, float speed, bool limiting) in new[]
            {
                (1, 60f, true),
                (0, 60f, true),
                (1, 30f, false),
                (0, 60f, false),
                (1, 60f, true),
                (2, 60f, true),
                (3, 60f, false),
                (1, 60f, true),
                (-1, 60f, false),
            }
        )
        {
            track.Gearbox.OverrideGear(gear, 1f, ZEVN_Gearbox.CurrentGearState.GearState.InForwardGear);
            // The speed is set on the body directly, so one step is enough to test a gear and
            // speed together without driving up to them.
            track.Body.Velocity = track.Car.Node.Forward * (speed / Maths.MpsToKph);
            track.Host.Step();
            Assert.Equal(limiting, limiter.limitingNow);
        }
    }

    [Fact]
    public void TheBodyLeansOutOfACornerAndLeavesItsCollidersBehind()
    {
        // The extra sphere hangs on the visible body, the part that tilts, so the test can see
        // whether colliders are taken out of it.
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
        // The sphere must still sit where it was in the car's own frame; tilting with the body
        // would move it away.
        Near.Equal(track.Car.Node.ToWorld(Vector3.Up), track.Part<SphereCollider>().Node.ToWorld(Vector3.Up), 0.01f);
    }

    [Fact]
    public void TheBodyPitchesAndRollsWithItsTurningRates()
    {
        using var track = new TestTrack(Roster.Pipit with { Extras = CarExtras.BodyTilt });
        // This fetches the part whose limit and smoothing are changed next; with a smoothing of 0
        // the lean reaches its target in the single step that each row runs.
        ZEVN_BodyTilt tilt = track.Part<ZEVN_BodyTilt>();
        (tilt.maxTiltAngle, tilt.tiltSmoothSpeed) = (7f, 0f);
        // Damping would slow the spin within the step, and the lean would then answer to a smaller
        // rate than the row gives.
        track.Body.AngularDamping = 0f;
        // Pitch is 17.5° per rad/s of pitching, within half the 7° limit; roll is 3.75° per rad/s of yaw, within the
        // limit, and mirrored when reversing.
        foreach (
            (Vector3 spin, float speed, float pitch, float roll) in new[]
            {
                (new Vector3(0.1f, 0f, 0f), 10f, 1.75f, 0f),
                (new Vector3(-0.1f, 0f, 0f), 10f, -1.75f, 0f),
                (new Vector3(1f, 0f, 0f), 10f, 3.5f, 0f),
                (new Vector3(0f, 0.5f, 0f), 10f, 0f, 1.875f),
                (new Vector3(0f, 0.5f, 0f), -10f, 0f, -1.875f),
                (new Vector3(0f, -5f, 0f), 10f, 0f, -7f),
            }
        )
        {
            // Fifty metres up, the wheels touch nothing that could alter the spin, and the fresh
            // pose wipes out the turn made by the row before. A pitch rate of 1 asks for 17.5° and
            // is held to 3.5°; a yaw rate of -5 asks for -18.75° and is held to -7°.
            track.Car.Node.SetPose(Vector3.Up * 50f, Quaternion.Identity);
            track.Body.Velocity = Vector3.Forward * speed;
            track.Body.AngularVelocity = spin;
            track.Host.Step();
            Vector3 lean = tilt._tiltRoot.LocalEulerAngles;
            // Taking the difference from 0 brings an angle that reads as 358.25° back to -1.75°,
            // so leans to either side compare directly.
            Assert.Equal(pitch, Maths.DeltaAngle(0f, lean.X), 0.1f);
            Assert.Equal(roll, Maths.DeltaAngle(0f, lean.Z), 0.1f);
        }
    }

    /// <summary>
    /// A level begins at 50, 60 and 75 m times a factor that runs from 0.5 at a setting of 0.1 or less to 1.5 at 1, so
    /// the rows stand 2 % to either side of each edge.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 1.2778f)]
    [InlineData(0.55f, 1f)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 1.5f)]
    public void DetailFallsWithDistanceFromTheCamera(float lodFactor, float scale)
    {
        using var track = new TestTrack(Roster.Pipit with { Extras = CarExtras.DetailLevels });
        ZEVN_Lod lod = track.Part<ZEVN_Lod>();
        lod.lodFactor = lodFactor;
        Node camera = Node.Create("Camera").Add<Camera>().Node;
        // The distances are for a factor of 1 and are scaled when the camera is placed. At a
        // setting of 0.8 the factor is 0.5 + 0.7 / 0.9 = 1.2778, so the 51 m row lies at 65.2 m,
        // just past the edge at 63.9 m. The rows go out and back in, so the level must follow the
        // distance and not the level before.
        foreach (
            (float metres, int level) in new[]
            {
                (55f, 1),
                (70f, 2),
                (80f, 3),
                (49f, 0),
                (51f, 1),
                (58.8f, 1),
                (61.2f, 2),
                (73.5f, 2),
                (76.5f, 3),
                (30f, 0),
            }
        )
        {
            camera.Position = lod.Node.Position + Vector3.Back * (metres * scale);
            track.Host.Step();
            Assert.Equal(level, lod.currentLODLevel);
            AssertDetail(track.Car, level);
        }
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void TheForcedLevelsOutrankTheCameraAndAReloadBringsBackFullDetail(float frameRate)
    {
        using var track = new TestTrack(Roster.Pipit with { Extras = CarExtras.DetailLevels }, frameRate: frameRate);
        // The setting for distance is left at its default here. The 65 m row is level 1 only while
        // the factor lies between about 1.08 and 1.3.
        ZEVN_Lod lod = track.Part<ZEVN_Lod>();
        Node camera = Node.Create("Camera").Add<Camera>().Node;
        // Each row: camera distance, first-level flag, last-level flag, the level that follows.
        foreach (
            (float metres, bool first, bool last, int level) in new[]
            {
                (200f, false, false, 3),
                (200f, true, false, 0),
                (200f, true, true, 0),
                (5f, false, true, 3),
                (5f, false, false, 0),
                (65f, false, false, 1),
            }
        )
        {
            camera.Position = lod.Node.Position + Vector3.Back * metres;
            (lod.forceToFirstLevel, lod.forceToLatestLevel) = (first, last);
            track.Host.Step();
            Assert.Equal(level, lod.currentLODLevel);
            AssertDetail(track.Car, level);
        }

        // The car is first put at a far level, so that the return to full detail can be seen.
        camera.Position = lod.Node.Position + Vector3.Back * 200f;
        track.Host.Step();
        // No step follows before the checks, so switching the part off must itself restore the
        // level and the parts at once.
        lod.Enabled = false;
        Assert.Equal(0, lod.currentLODLevel);
        AssertDetail(track.Car, 0);

        lod.Enabled = true;
        // With the camera gone there is no distance to judge by, and the car must keep full
        // detail.
        camera.Destroy();
        track.Host.Step(3);
        Assert.Equal(0, lod.currentLODLevel);
        AssertDetail(track.Car, 0);
    }

    /// <summary>Only the nearest level keeps the costly parts; the sound carries one level farther.</summary>
    private static void AssertDetail(ZEVN_CarController car, int level)
    {
        // A part the car lacks reads as null, which matches neither true nor false, so the
        // comparison also proves that all these parts are fitted.
        bool near = level == 0;
        Assert.Equal(
            (near, near, near, near, near, near, level <= 1),
            (
                car.Lights?.Enabled,
                car.AeroDynamics?.Enabled,
                car.Stability?.Enabled,
                car.Damage?.Enabled,
                car.Particles?.Enabled,
                car.OtherAddonsManager?.WheelBlur?.Enabled,
                car.Audio?.Enabled
            )
        );
        Assert.All(car.AllWheelColliders, wheel => Assert.Equal((near, near), (wheel.alignWheels, wheel.drawSkid)));
    }
}
