using Kaltmere.Content;

namespace Kaltmere.Game.Tests;

public sealed class TrafficTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void PlacementKeepsTheShareOfOncomingCarsAndScalesTheirSpeeds(float share)
    {
        using var run = new Run();
        run.Traffic.oncomingLaneShare = share;
        run.Host.Run(0.15f);
        QZ_TrafficCar[] placed = [.. run.Traffic.spawnedTrafficCars.Where(car => car.Node.Active)];
        Assert.Equal(MathF.Ceiling(share * placed.Length), placed.Count(car => car.oppositeDirection));
        Assert.All(
            placed,
            car =>
            {
                float template = run
                    .Traffic.trafficCars.Select(entry => entry.trafficCar)
                    .OfType<QZ_TrafficCar>()
                    .Single(kind => kind.Node.Name == car.Node.Name)
                    .maximumSpeed;
                float scale =
                    (car.oppositeDirection ? 1f : run.Traffic.forwardTrafficSpeedScale) * run.Pilot.cruiseSpeed / 240f;
                Assert.InRange(car.maximumSpeed, 0.85f * template * scale, template * scale);
                Assert.Equal(
                    car.oppositeDirection,
                    car.Node.Position.X < run.Player.PathManager.FindClosestPointOnPath(car.Node.Position, out _).X
                );
            }
        );
    }

    [Fact]
    public void ACarQueuesBehindAStandingOneButNotBehindAWreck()
    {
        using Run run = new Run().ClearRoad().Start();
        QZ_TrafficCar standing = run.PlaceCar(ahead: 400f, speed: 0f);
        QZ_TrafficCar follower = run.PlaceCar(ahead: 330f, speed: 60f);
        run.Host.Run(9f);
        Assert.InRange(follower.distance, follower.stopDistance - 2f, follower.stopDistance + 1f);
        Assert.Equal(1f, follower.brakeLights[0].Intensity);

        standing.crashed = true;
        run.Host.RunUntil(() => follower.desiredSpeed == 60f, within: 0.5f);
        run.Host.RunUntil(() => standing.signalLights[0].Intensity == 1f, within: 1f);
    }

    /// <summary>A wreck slows to a stop from the speed that the blow left it, and never drives on into what it hit.</summary>
    [Theory]
    [InlineData(1f, 20f)]
    [InlineData(0f, 0f)]
    public void AWreckOnlySlows(float speedKept, float speedAfterASecond)
    {
        using Run run = new Run().ClearRoad().Start();
        QZ_TrafficCar car = run.PlaceCar(ahead: 100f, speed: 60f);
        run.Host.Run(3f);
        Body body = car.Node.Get<Body>() ?? throw new TestFailure("The car has no body.");
        car.crashed = true;
        body.Velocity *= speedKept;
        run.Host.Run(1f);
        Assert.Equal(speedAfterASecond, car.CurrentSpeed, 3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyCarsGoingThePlayersWayYield(bool oncoming)
    {
        using Run run = new Run().ClearRoad();
        QZ_TrafficCar car = run.PlaceCar(ahead: 100f, speed: 60f, oncoming);
        run.Host.Run(3f, car.RequestYield);
        Assert.Equal(
            oncoming ? -Highway.LaneCentre : Highway.LaneCentre + car.yieldRightShift,
            car.Node.Position.X,
            0.15f
        );
        Assert.Equal(oncoming ? 60f : 60f * car.yieldSpeedFactor, car.desiredSpeed, 0.01f);
    }

    /// <summary>
    /// The autopilot's lead is the nearest driving car ahead in its own lane going its way; the oncoming warning looks
    /// only at oncoming cars within its side gate.
    /// </summary>
    [Fact]
    public void TheNearestCarAheadIsFoundByDirectionGateAndDistance()
    {
        using Run run = new Run().ClearRoad().Start();
        QZ_TrafficCar near = run.PlaceCar(ahead: 40f, speed: 0f);
        QZ_TrafficCar far = run.PlaceCar(ahead: 90f, speed: 0f);
        QZ_TrafficCar behind = run.PlaceCar(ahead: -20f, speed: 0f);
        QZ_TrafficCar oncoming = run.PlaceCar(ahead: 60f, speed: 0f, oncoming: true);
        run.Host.Step();
        Vector3 from = run.Player.Node.Position;
        float Gap(QZ_TrafficCar car) => car.Node.Position.Z - from.Z;

        Assert.True(
            run.Traffic.GetNearestCarAhead(from, Vector3.Forward, out QZ_TrafficCar? lead, out float gap, out _)
        );
        Assert.Equal((near, Gap(near)), (lead, gap));
        near.crashed = true;
        run.Traffic.GetNearestCarAhead(from, Vector3.Forward, out lead, out _, out _);
        Assert.Same(far, lead);
        foreach ((float gate, QZ_TrafficCar? expected) in ((float, QZ_TrafficCar?)[])[(5f, oncoming), (1f, null)])
        {
            run.Traffic.GetNearestOncomingAhead(from, Vector3.Forward, gate, out QZ_TrafficCar? seen, out gap, out _);
            Assert.Same(expected, seen);
            Assert.Equal(expected is null ? float.PositiveInfinity : Gap(oncoming), gap, 0.01f);
        }
        run.Traffic.GetNearestCarAhead(from, Vector3.Back, out lead, out gap, out _);
        Assert.Equal((behind, -Gap(behind)), (lead, gap));
    }

    /// <summary>
    /// By night a car drives with its headlamps lit and its tail lamps dimmed, brakes bright while it gives way, and its
    /// engine's pitch rises from idle at a stand to its top at full speed.
    /// </summary>
    [Fact]
    public void TrafficLampsFollowTheNightAndTheEngineFollowsThePace()
    {
        using Run run = new Run(time: TimeOfDay.Night).ClearRoad().Start();
        QZ_TrafficCar driving = run.PlaceCar(ahead: 100f, speed: 60f);
        float Pitch(QZ_TrafficCar car) =>
            car.Node.GetAllInChildren<SoundSource>().Single(source => source.Node.Name == "Engine Sound").Pitch;
        run.Host.Step();
        Assert.InRange(Pitch(driving), 0.8f, 1f);
        run.Host.Run(3f);
        Assert.Equal((1f, 0.6f), (driving.headLights[0].Intensity, driving.brakeLights[0].Intensity));
        Assert.Equal(0.8f + 0.8f * driving.CurrentSpeed / driving.maximumSpeed, Pitch(driving), 0.02f);
        Assert.InRange(Pitch(driving), 1.4f, 1.6f);

        driving.RequestYield();
        run.Host.Step(3);
        Assert.Equal(1f, driving.brakeLights[0].Intensity);
    }

    /// <summary>
    /// A hit wrecks a car only when it is hard enough, from a layer that may wreck it, and not in the first half second
    /// after the car was placed. The player's car noses into one car after another at a walking pace.
    /// </summary>
    [Fact]
    public void OnlyAHardEnoughHitFromThePlayerWrecksACarOnceItHasSettled()
    {
        using Run run = new Run().ClearRoad().Start();
        (run.Pilot.followDetectRange, run.Pilot.cruiseSpeed) = (0f, 30f);
        run.Host.Run(3f);
        foreach (
            (float ahead, float threshold, bool byPlayer, bool wrecked) in ((float, float, bool, bool)[])
                [(12f, 1f, true, true), (12f, 1e6f, true, false), (7f, 1f, true, false), (12f, 1f, false, false)]
        )
        {
            QZ_TrafficCar car = run.PlaceCar(ahead, speed: 0f);
            (car.crashImpulseThreshold, car.collisionLayer) = (
                threshold,
                byPlayer ? car.collisionLayer : LayerMask.Of(Layers.Default)
            );
            int hits = run.Hits.Count;
            run.Host.RunUntil(() => run.Hits.Count > hits, within: 4f);
            run.Host.Step(2);
            Assert.Equal(wrecked, car.crashed);
            car.Node.Active = false;
            run.Host.Run(1f);
        }
    }

    /// <summary>
    /// With the highway's own threshold, the player running at 120 km/h into the back of a standing car leaves it
    /// driving, while meeting an oncoming car head on wrecks it.
    /// </summary>
    [Fact]
    public void OnTheHighwayAShuntFromBehindLeavesACarDrivingAndAHeadOnHitWrecksIt()
    {
        using Run run = new Run().ClearRoad().Start();
        (run.Pilot.followDetectRange, run.Pilot.cruiseSpeed) = (0f, 120f);
        run.Host.Run(4f);
        foreach ((bool oncoming, bool wrecked) in new[] { (false, false), (true, true) })
        {
            if (oncoming)
            {
                run.Pilot.cruiseSpeed = 90f;
                run.HoldOvertake(true);
                run.Host.Run(1f);
            }
            QZ_TrafficCar car = run.PlaceCar(oncoming ? 150f : 30f, speed: oncoming ? 80f : 0f, oncoming);
            int hits = run.Hits.Count;
            run.Host.RunUntil(() => run.Hits.Count > hits, within: 8f);
            run.Host.Step(2);
            Assert.Equal(wrecked, car.crashed);
            car.Node.Active = false;
        }
    }
}
