using Kaltmere.Vehicles;
using static Kaltmere.Content.TownPlan;
using static Kaltmere.Vehicles.ZEVN_AI.BehaviourType;

namespace Kaltmere.Content;

/// <summary>The town's eight AI cars. Nobody gives way at a junction, so no loop crosses another.</summary>
public static class TownTraffic
{
    /// <summary>In km/h, within the ring road.</summary>
    private const float SpeedLimit = 50f;

    /// <summary>For a car that would otherwise outrun its follower, or catch up with the other on its loop.</summary>
    private const float GentleThrottle = 0.48f;

    /// <summary>Short, since the point behind a leader swings out toward the oncoming lane in a bend.</summary>
    private const float FollowersDistance = 8f;

    /// <summary>Toward the crown of the road, so that the East End's cars pass it on the side of the open yard.</summary>
    private static Vector3 Breakdown => Junction(2, 1) + new Vector3(2.2f, 0f, -25f);

    /// <summary>Adds the routes and the cars, and returns the driver of the police car, which starts on patrol.</summary>
    public static ZEVN_AI Add(Node scene)
    {
        Node traffic = scene.AddChild("Traffic");
        traffic.Add(StreetsAndYard());

        ZEVN_AIBrakeZonesContainer zones = traffic.AddChild("Brake Zones").Add<ZEVN_AIBrakeZonesContainer>();
        ZEVN_AIWaypointsContainer ring = new TownLoop(
            "Ring Road",
            70f,
            Junction(0, 0),
            Junction(3, 0),
            Junction(3, 2),
            Junction(0, 2)
        ).Lay(traffic, zones.Node);
        ZEVN_AIWaypointsContainer west = Clockwise("West End", column: 0).Lay(traffic, zones.Node);
        ZEVN_AIWaypointsContainer centre = Clockwise("Town Centre", column: 1).Lay(traffic, zones.Node);
        ZEVN_AIWaypointsContainer east = Clockwise("East End", column: 2).Lay(traffic, zones.Node);
        foreach (Vector3 lane in (Vector3[])[Vector3.Forward * LaneCentre, Vector3.Back * LaneCentre])
            TownLoop.AddZone(
                zones.Node,
                SpeedLimit,
                Junction(0, 1) + lane + Vector3.Right * HalfWidth,
                Junction(3, 1) + lane + Vector3.Left * HalfWidth
            );
        zones.GetAllBrakeZones();
        AddBreakdown(traffic);

        AddCar(traffic, Roster.Vantor, RaceWaypoints, ring, lapShare: 0.1f).maxThrottle = GentleThrottle;
        AddCar(traffic, Roster.Sirrel, RaceWaypoints, ring, lapShare: 0.6f);
        AddCar(traffic, InBackground(Roster.Pipit), FollowWaypoints, west, lapShare: 0.7f);
        AddCar(traffic, InBackground(Roster.Bruin), FollowWaypoints, east, lapShare: 0.13f);
        AddCar(traffic, InBackground(DemoVehicles.Tourer), FollowWaypoints, east, lapShare: 0.63f);
        ZEVN_AI leader = AddCar(traffic, Roster.Aldern, FollowWaypoints, centre, lapShare: 0.58f);
        leader.maxThrottle = GentleThrottle;
        ZEVN_AI follower = AddCar(traffic, Roster.Drover, FollowTarget, centre, lapShare: 0.54f);
        (follower.target, follower.followTargetDistance) = (leader.CarController?.Node, FollowersDistance);
        return AddCar(traffic, DemoVehicles.Police, FollowWaypoints, west, lapShare: 0.2f);
    }

    /// <summary>Its reach is half a block, so that a car which strays into a garden still looks for a way out.</summary>
    private static NavigationArea StreetsAndYard() =>
        new()
        {
            Size = new Vector3(Limits.Width, 60f, Limits.Height),
            KeptOff =
            [
                .. HouseBlocks.Concat(ShopBlocks).Append(Park).Select(block => block.Grown(-PavementWidth / 2f)),
            ],
            Reach = Park.Height / 2f,
        };

    /// <summary>A car that only passes by, and so may lose its detail and its aids when far from the camera.</summary>
    private static CarDescription InBackground(CarDescription car) =>
        car with
        {
            Extras = car.Extras | CarExtras.DetailLevels,
        };

    /// <summary>Round both blocks of a column.</summary>
    private static TownLoop Clockwise(string name, int column) =>
        new(
            name,
            SpeedLimit,
            Junction(column, 2),
            Junction(column + 1, 2),
            Junction(column + 1, 0),
            Junction(column, 0)
        );

    /// <summary>A car with its hazard lamps on, for the others to steer round.</summary>
    private static void AddBreakdown(Node parent)
    {
        ZEVN_CarController car = VehicleBuilder.Build(Roster.Pipit);
        (car.neverAutoRegister, car.canControl) = (true, false);
        car.SetEngine(false);
        car.Lights?.indicatorsAll = true;
        parent.AddChild(car.Node).Placed(Breakdown);
    }

    private static ZEVN_AI AddCar(
        Node parent,
        CarDescription description,
        ZEVN_AI.BehaviourType behaviour,
        ZEVN_AIWaypointsContainer loop,
        float lapShare
    )
    {
        VehicleAssembly car = VehicleBuilder.Assemble(description);
        ZEVN_AI driver = DriverFitting.Fit(car, behaviour);
        driver.waypointsContainer = loop;

        int start = (int)(lapShare * loop.waypoints.Count);
        parent.AddChild(car.Root).Position = loop.waypoints[start].Node.Position;
        car.Root.LookAt(loop.waypoints[start + 1].Node.Position);
        return driver;
    }
}
