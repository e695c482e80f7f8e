using Kaltmere.Content;
using static Kaltmere.Testing.PhysicsProps;

namespace Kaltmere.Vehicles.Tests;

/// <summary>A town driver in a Bruin setting off from rest behind another Bruin parked on its line, at any frame rate.</summary>
public sealed class PullingOutTests
{
    /// <summary>
    /// Too close to swerve round the parked car, the driver brakes up behind it and then pulls out round it at full lock
    /// without stopping short of the car's straight-ahead. A driver that turned its wheels back toward its line each time
    /// it slowed to a crawl would stop and go in front of the parked car's bumper until it stood against it, and get past
    /// only after backing off.
    /// </summary>
    [Theory]
    [InlineData(30f, 9f)]
    [InlineData(60f, 9f)]
    [InlineData(144f, 9f)]
    [InlineData(30f, 15f)]
    [InlineData(60f, 15f)]
    [InlineData(144f, 15f)]
    public void FromCloseBehindAParkedCarItPullsOutAndGetsPastWithoutBackingOff(float frameRate, float parkedAt)
    {
        using var track = new TestTrack(TestTrack.Named(Roster.Bruin.Name), frameRate: frameRate);
        ZEVN.Transport(new Vector3(500f, 0f, 0f), Quaternion.Identity);
        Node.Create("Area").Add(new NavigationArea { Size = new Vector3(120f, 40f, 700f) });
        int impacts = 0;
        ZEVN_Events.OnZEVNImpact += (_, _) => impacts++;
        ZEVN_CarController parked = track.Spawn(new Vector3(0f, 0f, parkedAt));
        BoxCollider zone = Block(Vector3.Forward * 145f, new Vector3(20f, 6f, 310f));
        zone.IsTrigger = true;
        zone.Node.Add(new ZEVN_AIBrakeZone { targetSpeed = 30f });
        VehicleAssembly car = VehicleBuilder.Assemble(TestTrack.Named(Roster.Bruin.Name));
        ZEVN_AI driver = DriverFitting.Fit(car, ZEVN_AI.BehaviourType.FollowWaypoints);
        ZEVN_AIWaypointsContainer loop = Node.Create("Loop").Add<ZEVN_AIWaypointsContainer>();
        foreach (int step in Enumerable.Range(1, 60))
            loop.AddWaypoint(Vector3.Forward * (5f * step));
        car.Root.AddToScene();
        Vector3 standing = parked.Node.Position;

        track.Host.RunUntil(
            () =>
            {
                Assert.False(driver.reverseNow, $"It backed off at z = {car.Controller.Node.Position.Z}.");
                return car.Controller.Node.Position.Z > parkedAt + 5f;
            },
            within: 12f
        );
        Assert.Equal(0, impacts);
        Near.Equal(standing.Flat(), parked.Node.Position.Flat(), 0.05f);
    }
}
