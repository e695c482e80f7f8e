using Kaltmere.Content;
using Kaltmere.Testing;
using State = Kaltmere.QZ_OvertakeAI.DriveState;

namespace Kaltmere.Game.Tests;

public sealed class AutopilotTests
{
    /// <summary>
    /// One press of the pedals from rest: the acceleration wanted, in speed mode toward the state's own target or in gap
    /// mode behind a lead, clamped to what the car may ask, and which pedal that moves.
    /// </summary>
    [Theory]
    [InlineData(State.Cruise, false, 100f, 0f, 0f, 2.778f, 1)]
    [InlineData(State.Cruise, false, 140f, 0f, 0f, -2.778f, -1)]
    [InlineData(State.Overtaking, false, 140f, 0f, 0f, 1.389f, 1)]
    [InlineData(State.Overtaking, false, 60f, 0f, 0f, 4f, 1)]
    [InlineData(State.Following, true, 100f, 20f, 90f, 1.156f, 1)]
    [InlineData(State.Following, true, 100f, 10f, 100f, 0.155f, 0)]
    [InlineData(State.Following, true, 100f, 2f, 60f, -7f, -1)]
    [InlineData(State.Returning, true, 100f, 9.556f, 90f, -2.5f, -1)]
    public void PedalsAskForTheRightAccelerationAndPressOnlyItsPedal(
        State state,
        bool keepGap,
        float speedKmh,
        float leadGap,
        float leadSpeedKmh,
        float wanted,
        int pedal
    )
    {
        using var host = new TestHost();
        host.Step();
        var pilot = new QZ_OvertakeAI
        {
            state = state,
            mySpeedKmh = speedKmh,
            leadGap = leadGap,
            leadSpeedKmh = leadSpeedKmh,
        };
        new AutopilotPedals().Press(pilot, keepGap);
        Assert.Equal(wanted, pilot.aCmd, 0.02f);
        Assert.Equal((pedal > 0, pedal < 0), (pilot.throttleOut > 0f, pilot.brakeOut > 0f));
    }

    /// <summary>
    /// The pedals move at their slew rates, per second; the one being let go while the other is pressed moves twice as
    /// fast, and inside the dead band both are let go at their own rates.
    /// </summary>
    [Theory]
    [InlineData(140f, 1f, 0f, -6f, 4f)]
    [InlineData(100f, 0f, 1f, 3f, -8f)]
    [InlineData(120f, 1f, 1f, -3f, -4f)]
    public void APedalIsLetGoTwiceAsFastAsTheOtherIsPressed(
        float speedKmh,
        float throttle,
        float brake,
        float throttleRate,
        float brakeRate
    )
    {
        using var host = new TestHost();
        host.Step();
        var pilot = new QZ_OvertakeAI
        {
            mySpeedKmh = speedKmh,
            throttleOut = throttle,
            brakeOut = brake,
        };
        new AutopilotPedals().Press(pilot, keepGap: false);
        Assert.Equal(throttleRate, (pilot.throttleOut - throttle) / Clock.Delta, 0.01f);
        Assert.Equal(brakeRate, (pilot.brakeOut - brake) / Clock.Delta, 0.01f);
    }

    /// <summary>
    /// One step of steering on a straight road: the pull toward the commanded line turns against the side the car is
    /// off it, and however far off the aim lies the output moves by no more than its rate allows.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, -0.02f)]
    [InlineData(0f, -1f, 0.02f)]
    [InlineData(20f, 0f, 0.2f)]
    [InlineData(-20f, 0f, -0.2f)]
    public void SteeringPullsTowardTheLineAndMovesNoFasterThanItsRate(float aimSide, float offLine, float steer)
    {
        using var host = new TestHost();
        host.Step();
        List<Node> road =
        [
            .. Enumerable
                .Range(0, 10)
                .Select(i => new Node($"Point {i}") { LocalPosition = new Vector3(0f, 0f, 10f * i) }),
        ];
        QZ_OvertakeAI pilot = new Node("Car").Add(
            new QZ_OvertakeAI
            {
                oCmd = aimSide,
                pathValid = true,
                laneLateralError = offLine,
            }
        );
        new AutopilotSteering().Steer(pilot, road, Vector3.Forward);
        Assert.Equal(steer, pilot.steerOut, 0.001f);
    }

    /// <summary>
    /// The lateral ramp is critically damped at any frame rate: a time t after the change (1 + ωt)·e^(−ωt) of the way
    /// is left, with ω = 2 / smooth time; it never passes the target, and once there it stays.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheLaneRampEasesCriticallyDampedAndStaysAtItsTarget(int framesPerSecond)
    {
        const float From = 1.4f,
            To = -1.4f,
            SmoothTime = 0.15f;
        var ramp = new LateralRamp();
        (float line, float dt) = (From, 1f / framesPerSecond);
        int frames = (int)MathF.Round(SmoothTime * framesPerSecond);
        for (int frame = 0; frame < frames; frame++)
            line = ramp.Follow(line, To, SmoothTime, 100f, dt);
        float omegaT = 2f / SmoothTime * frames * dt;
        Assert.Equal((1f + omegaT) * MathF.Exp(-omegaT), (line - To) / (From - To), 0.02f);
        for (int frame = 0; frame < 2 * framesPerSecond; frame++)
        {
            line = ramp.Follow(line, To, SmoothTime, 100f, dt);
            Assert.True(line >= To, $"The ramp passed its target, to {line}.");
        }
        Assert.Equal(To, line, 0.0001f);
    }

    /// <summary>Oncoming cars sound their horns and flash only at an overtake, which alone fires the nitrous.</summary>
    [Fact]
    public void OnlyAnOvertakeFiresTheNitrousAndSetsOncomingHornsOff()
    {
        using Run run = new Run().ClearRoad().Start();
        QZ_TrafficCar oncoming = run.PlaceCar(ahead: 150f, speed: 20f, oncoming: true);
        float brightest = 0f;
        run.Host.Run(2.5f, () => brightest = MathF.Max(brightest, oncoming.headLights[0].Intensity));
        Assert.InRange(oncoming.Node.Position.Z - run.Player.Node.Position.Z, 20f, 80f);
        Assert.Equal((0f, 0f), (brightest, run.Pilot.nosOut));

        run.HoldOvertake(true);
        run.Host.RunUntil(() => oncoming.headLights[0].Intensity > 2f, within: 0.6f);
        SoundSource? horn = oncoming.Node.Descendant("Horn")?.Get<SoundSource>();
        Assert.Equal((GameSounds.TrafficHonk, true), (horn?.Clip, horn?.IsPlaying));
        Assert.Equal(1f, run.Pilot.nosOut);
        run.HoldOvertake(false);
        run.Host.Step(3);
        Assert.Equal((State.Returning, 0f), (run.Pilot.state, run.Pilot.nosOut));
    }

    /// <summary>
    /// An oncoming car honks and flashes once while it is overtaken, however long it stays in reach, and each car's horn
    /// is tuned within 8 % of its clip when it is placed.
    /// </summary>
    [Fact]
    public void AnOncomingCarHonksOnlyOnceAPlacement()
    {
        using Run run = new Run().ClearRoad().Start();
        QZ_TrafficCar parked = run.PlaceCar(ahead: 150f, speed: 20f, oncoming: true);
        SoundSource horn = parked.Node.Descendant("Horn")?.Get<SoundSource>() ?? throw new TestFailure("No horn.");
        (int honks, int flashes, float heard, float light) = (0, 0, 0f, 0f);
        void Count()
        {
            honks += horn.IsPlaying && horn.Time < heard ? 1 : 0;
            flashes += parked.headLights[0].Intensity > light + 1f ? 1 : 0;
            (heard, light) = (horn.IsPlaying ? horn.Time : float.PositiveInfinity, parked.headLights[0].Intensity);
        }
        run.Host.Run(1.5f, Count);
        run.HoldOvertake(true);
        run.Host.Run(1.2f, Count);
        run.HoldOvertake(false);
        run.Host.Run(1f, Count);
        Assert.Equal((1, 1), (honks, flashes));

        float[] tunings =
        [
            .. run.Traffic.spawnedTrafficCars.Select(car => car.Node.Descendant("Horn")!.Get<SoundSource>()!.Pitch),
        ];
        Assert.All(tunings, pitch => Assert.InRange(pitch, 0.92f, 1.08f));
        Assert.True(tunings.Distinct().Count() > 1);
    }

    /// <summary>
    /// An oncoming car is rated by its time to contact, level = 1 − time / threat time, and only within the scan range;
    /// the warning is on whenever the level is. A standing car approached from 300 m, with a threat time of 12 s and a
    /// scan range of 250 m.
    /// </summary>
    [Fact]
    public void AnOncomingCarIsRatedByItsTimeToContactOnlyWithinTheScanRange()
    {
        using Run run = new Run().ClearRoad().Start();
        QZ_OvertakeAI pilot = run.Pilot;
        (pilot.oncomingThreatTime, pilot.oncomingScanRange) = (12f, 250f);
        run.PlaceCar(ahead: 300f, speed: 0f, oncoming: true);
        (float Nearest, float Farthest) rated = (float.PositiveInfinity, 0f);
        float farthestUnrated = 0f;
        run.Host.Run(
            6f,
            () =>
            {
                float level = 0f;
                if (pilot.oncomingDistance <= pilot.oncomingScanRange)
                {
                    level = Maths.Clamp01(1f - pilot.oncomingDistance / pilot.Speed / pilot.oncomingThreatTime);
                    rated = (
                        MathF.Min(rated.Nearest, pilot.oncomingDistance),
                        MathF.Max(rated.Farthest, pilot.oncomingDistance)
                    );
                }
                else
                    farthestUnrated = MathF.Max(farthestUnrated, pilot.oncomingDistance);
                Assert.Equal(level, pilot.oncomingThreatLevel, 0.001f);
                Assert.Equal(level > 0f, pilot.oncomingThreat);
            }
        );
        Assert.InRange(farthestUnrated, 280f, 310f);
        Assert.InRange(rated.Farthest, 245f, 250f);
        Assert.InRange(rated.Nearest, 100f, 160f);
    }

    /// <summary>A car ahead in the lane is followed only while it is nearer than the follow range.</summary>
    [Fact]
    public void ACarAheadIsFollowedOnlyWithinTheFollowRange()
    {
        using Run run = new Run().ClearRoad().Start();
        QZ_OvertakeAI pilot = run.Pilot;
        run.PlaceCar(ahead: 140f, speed: 0f);
        (bool cruised, bool followed) = (false, false);
        run.Host.Run(
            4f,
            () =>
            {
                Assert.Equal(pilot.leadGap < pilot.followDetectRange ? State.Following : State.Cruise, pilot.state);
                (cruised, followed) = (
                    cruised || pilot.state == State.Cruise,
                    followed || pilot.state == State.Following
                );
            }
        );
        Assert.True(cruised && followed);
    }

    /// <summary>The heading error is positive when the road points to the right of the car.</summary>
    [Fact]
    public void TheHeadingErrorIsPositiveWhenTheRoadPointsRightOfTheCar()
    {
        using Run run = new Run().ClearRoad().Start();
        foreach (float roadRightOfCarDeg in (float[])[10f, -10f])
        {
            float yaw = -roadRightOfCarDeg * Maths.DegToRad;
            run.Player.Node.Rotation = Quaternion.Facing(new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)));
            run.Host.Step();
            Assert.Equal(roadRightOfCarDeg, run.Pilot.headingErrDeg, 1.5f);
        }
    }
}
