/*
 * Adds self-driving cars to the town and a card that orders the police car about or moves the
 * camera from car to car. TownTraffic.Add returns the police driver, which the button handlers
 * keep, while the player's car is looked up at each press.
 */
using Kaltmere.Vehicles;
using static Kaltmere.Vehicles.ZEVN_AI.BehaviourType;

namespace Kaltmere.Content;

/// <summary>The town with cars that drive themselves.</summary>
public static class TownTrafficScene
{
    public const string Name = nameof(ZEVN_DemoScenes.demo_City_AI);

    /// <summary>In the cross street, which no loop uses, facing a busy junction.</summary>
    private static readonly Vector3 Start = TownPlan.Junction(2, 1) + new Vector3(-22f, 0f, -TownPlan.LaneCentre);

    public static void Build(Node scene)
    {
        ZEVN_Camera camera = DemoStage.Begin(scene, Start);
        Town.Build(scene);
        ZEVN_AI police = TownTraffic.Add(scene);
        DemoStage.AddPlayer(scene, DemoVehicles.Template(Roster.Bruin.Name), Start, heading: 90f);
        DemoStage.AddDrivingCanvas(scene);

        StackLayout card = DemoCard.Add(
            scene,
            "TOWN TRAFFIC",
            "Eight cars drive themselves. Park in their way, or give the police car its orders."
        );
        StackLayout pursuit = card.Row();
        pursuit.Button("FOLLOW ME", () => Pursue(police, FollowTarget)).Equal();
        pursuit.Button("CHASE ME", () => Pursue(police, ChaseTarget)).Equal();
        StackLayout others = card.Row();
        others.Button("PATROL", () => Patrol(police)).Equal();
        others.Button("NEXT CAR", () => WatchNext(camera)).Equal();
    }

    /// <summary>
    /// The target is taken once, at the press, and is null if there is no player vehicle then.
    /// </summary>
    private static void Pursue(ZEVN_AI police, ZEVN_AI.BehaviourType behaviour)
    {
        DriverFitting.Order(police, behaviour);
        police.target = ZEVN_SceneManager.Instance.activePlayerVehicle?.Node;
    }

    /// <summary>Puts it back on its loop, since a driver makes straight for a waypoint whatever is in between.</summary>
    private static void Patrol(ZEVN_AI police)
    {
        // Does nothing if the car is already on its loop, so a second press does not move it. It
        // also stops when the container is missing or holds fewer than two waypoints, as the
        // second gives the heading.
        if (
            police.behaviour == FollowWaypoints
            || police.waypointsContainer?.waypoints is not [var first, var second, ..]
        )
            return;

        Vector3 position = first.Node.Position;
        ZEVN.Transport(police.CarController, position, Quaternion.Facing(second.Node.Position - position));
        DriverFitting.Order(police, FollowWaypoints);
    }

    private static void WatchNext(ZEVN_Camera camera)
    {
        List<ZEVN_CarController> cars = ZEVN_SceneManager.Instance.allVehicles.FindAll(car =>
            car.engineRunning || car == ZEVN_SceneManager.Instance.activePlayerVehicle
        );
        // FindIndex gives -1 when the camera's car is not listed, so the sum starts at 0, the
        // first car. After the last of three, (2 + 1) % 3 also returns to 0.
        camera.SetTarget(cars[(cars.FindIndex(car => car == camera.Vehicle) + 1) % cars.Count]);
    }
}
