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
}
