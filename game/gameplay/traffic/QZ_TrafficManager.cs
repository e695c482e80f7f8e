/*
 * Keeps a pool of traffic cars that is built once in OnFirstFrame and then reused by moving cars
 * instead of creating new ones. Populate sets out the first cars after a short delay, and OnFrame
 * moves those that leave the range around the camera; both go through Place, which picks a lane,
 * poses the car and hides it again if it overlaps another. The two public queries share one scan,
 * NearestAhead, over the same pool. The player's spawn sets playerSpeedScale, which takes effect
 * on a car at its next placement.
 */
namespace Kaltmere;

/// <summary>A fixed pool of traffic cars, each placed far ahead again when the player has left it behind.</summary>
public sealed class QZ_TrafficManager : Component
{
    /// <summary>
    /// Metres along Z. With the camera at Z 1000, a car is moved once its Z is below 900.
    /// </summary>
    private const float RecycleBehind = 100f;
    private const float PopulationDelay = 0.1f;

    public TrafficCars[] trafficCars = [];

    /// <summary>Metres ahead of the camera between which a car is placed. The first cars stand nearer than both.</summary>
    public float minDistance = 300f,
        maxDistance = 600f;

    /// <summary>The least distance of the first cars.</summary>
    public float nearestAtStart = 60f;

    /// <summary>Slows the cars that go the player's way.</summary>
    public float forwardTrafficSpeedScale = 0.6f;

    /// <summary>The player's cruising speed, in km/h, at which traffic drives as fast as its templates say.</summary>
    public float nominalPlayerSpeed = 240f;
    public float playerSpeedScale = 1f;
    /// <summary>
    /// Widest sideways offset, inclusive, that GetNearestCarAhead accepts; the oncoming query takes
    /// its gate from the caller instead.
    /// </summary>
    public float leadQueryLateralGate = 2f;

    /// <summary>The share of the active cars that should be oncoming, 0..1.</summary>
    public float oncomingLaneShare = 0.5f;
    /// <summary>
    /// Inactive cars stay in this list too, so code that reads it has to filter by state itself.
    /// </summary>
    public List<QZ_TrafficCar> spawnedTrafficCars = [];
    public Node? spawnedTrafficCarsContainer;

    public static QZ_TrafficManager? Instance => Scenes.Sole<QZ_TrafficManager>();

    /// <summary>The nearest car going the player's way in the lane ahead, with its distance in metres and speed in km/h.</summary>
    public bool GetNearestCarAhead(
        Vector3 fromPos,
        Vector3 alongDir,
        out QZ_TrafficCar? car,
        out float distance,
        out float speed
    )
    {
        // With no match the distance is positive infinity and the speed 0, so callers should test
        // the result first.
        car = NearestAhead(fromPos, alongDir, leadQueryLateralGate, oncoming: false, out distance);
        speed = car?.CurrentSpeed ?? 0f;
        return car is not null;
    }

    /// <summary>The nearest oncoming car ahead, with its distance in metres and speed in km/h.</summary>
    public bool GetNearestOncomingAhead(
        Vector3 fromPos,
        Vector3 alongDir,
        float lateralGate,
        out QZ_TrafficCar? car,
        out float distance,
        out float speed
    )
    {
        car = NearestAhead(fromPos, alongDir, lateralGate, oncoming: true, out distance);
        speed = car?.CurrentSpeed ?? 0f;
        return car is not null;
    }

    public void SetEngineAudioVolume(float volume)
    {
        foreach (QZ_TrafficCar car in spawnedTrafficCars)
            car.IfAlive()?.SetEngineAudioVolume(volume);
    }

    /// <summary>
    /// Scans the whole pool and keeps the smallest distance along the axis. With a gate of 2, a car
    /// 50 m ahead but 3 m aside loses to one 80 m ahead and 1 m aside.
    /// </summary>
    internal QZ_TrafficCar? NearestAhead(Vector3 from, Vector3 direction, float gate, bool oncoming, out float distance)
    {
        QZ_TrafficCar? nearest = null;
        distance = float.PositiveInfinity;
        // Without a level axis nothing can be measured, so the search ends with null and an
        // infinite distance.
        if (!Bearing.TryLevel(direction, out Vector3 axis))
            return null;
        foreach (QZ_TrafficCar car in spawnedTrafficCars)
        {
            if (!car.IsDriving || car.oppositeDirection != oncoming)
                continue;
            var bearing = Bearing.Of(car.Node.Position, from, axis);
            // A car exactly abreast (Along 0) does not count as ahead, and of two at equal
            // distance the earlier in the list wins.
            if (bearing.Along > 0f && bearing.Lateral <= gate && bearing.Along < distance)
                (nearest, distance) = (car, bearing.Along);
        }
        return nearest;
    }

    protected override void OnEnabled() => QZ_Events.OnPlayerSpawned += MatchPlayersPace;

    protected override void OnDisabled() => QZ_Events.OnPlayerSpawned -= MatchPlayersPace;

    protected override void OnFirstFrame()
    {
        // The container has to exist before AddToPool runs, as the copies are parented to it.
        spawnedTrafficCarsContainer = Node.Create("QZ_TrafficContainer");
        foreach (TrafficCars entry in trafficCars)
        {
            // A missing template or an amount of 0 or less adds no cars.
            for (int i = 0; i < entry.amount && entry.trafficCar.IsAlive(); i++)
                AddToPool(entry.trafficCar);
        }
        StartRoutine(Populate());
    }

    protected override void OnFrame()
    {
        if (QZ_GamePlayManager.Instance is not { gameStarted: true } || Camera.Main is not { } camera)
            return;
        Vector3 viewpoint = camera.Node.Position;
        foreach (QZ_TrafficCar car in spawnedTrafficCars)
        {
            float z = car.Node.Position.Z;
            // Tests position only, so hidden cars are retried as well. With the camera at Z 1000
            // and maxDistance 600, cars below Z 900 or above Z 1600 are placed again.
            if (viewpoint.Z > z + RecycleBehind || viewpoint.Z < z - maxDistance)
                Place(car, viewpoint, minDistance, maxDistance);
        }
    }

    private void AddToPool(QZ_TrafficCar template)
    {
        Node copy = template.Node.Instantiate(Vector3.Zero, Quaternion.Identity, spawnedTrafficCarsContainer);
        spawnedTrafficCars.Add(copy.Require<QZ_TrafficCar>());
        copy.Active = false;
        copy.Position += Vector3.Back * RecycleBehind;
    }

    private IEnumerator<Wait> Populate()
    {
        yield return Wait.Seconds(PopulationDelay);
        // Without a main camera the first placement is skipped, and the cars stay inactive until
        // OnFrame finds them out of range.
        if (Camera.Main is not { } camera)
            yield break;
        foreach (QZ_TrafficCar car in spawnedTrafficCars)
            Place(car, camera.Node.Position, nearestAtStart, minDistance);
    }

    /// <summary>A car that lands on another stays inactive until the camera has passed that spot.</summary>
    private void Place(QZ_TrafficCar car, Vector3 viewpoint, float nearest, float farthest)
    {
        // Hiding the car first keeps it out of the count in IsShortOfOncoming, and leaves it
        // hidden if no lane is found.
        car.Node.Active = false;
        if (PickBalancedLane() is not { } lane)
            return;
        Vector3 point = lane.FindClosestPointOnPath(
            viewpoint + Vector3.Forward * Rng.Range(nearest, farthest),
            out Vector3 direction
        );
        // Cars in left-side lanes face against the direction that the lane's path reports.
        Quaternion facing = Quaternion.Facing(lane.leftSide ? -direction : direction);
        // Lane and pose are set before activation, so the car never becomes active at its old
        // spot.
        car.currentLane = lane;
        car.Node.SetPose(point + facing * Vector3.Up * car.spawnHeight, facing);
        car.Node.Active = true;
        // Left-side lanes skip the forward scale: with playerSpeedScale 0.5 and a forward scale of
        // 0.6, the factor is 0.5 there and 0.3 elsewhere.
        car.maximumSpeed *= (lane.leftSide ? 1f : forwardTrafficSpeedScale) * playerSpeedScale;
        if (OverlapsAnother(car))
            car.Node.Active = false;
    }

    private QZ_Lane? PickBalancedLane()
    {
        if (QZ_LaneManager.Instance is not { lanes: { Length: > 0 } lanes })
            return null;
        bool oncoming = IsShortOfOncoming();
        QZ_Lane? choice = null;
        int matches = 0;
        foreach (QZ_LaneManager.Lane entry in lanes)
        {
            // Picks evenly in one pass: the nth match replaces the choice with a chance of 1 in n,
            // so three matches end at a third each. An entry without a lane compares as null and
            // never matches.
            if (entry.lane?.leftSide == oncoming && Rng.Range(0, ++matches) == 0)
                choice = entry.lane;
        }
        // With no lane on the wanted side, any entry will do; if that one has no lane, the result
        // is null and Place leaves the car hidden.
        return choice ?? Rng.Pick(lanes).lane;
    }

    private bool IsShortOfOncoming()
    {
        int placed = 0,
            oncoming = 0;
        foreach (QZ_TrafficCar car in spawnedTrafficCars)
        {
            if (!car.Node.ActiveInScene || car.currentLane is not { } lane)
                continue;
            placed++;
            oncoming += lane.leftSide ? 1 : 0;
        }
        // The added 1 stands for the car about to be placed. At a share of 0.5 with 3 cars placed,
        // the target is 2, so 1 oncoming car is short and 2 are not. A share of 0 never asks for
        // one.
        return Maths.Clamp01(oncomingLaneShare) * (placed + 1) > oncoming;
    }

    private bool OverlapsAnother(QZ_TrafficCar car)
    {
        // A car without a trigger collider counts as clear of the others.
        if (car.triggerCollider is not { } box)
            return false;
        foreach (QZ_TrafficCar other in spawnedTrafficCars)
        {
            if (
                other != car
                && other is { Node.ActiveInScene: true, triggerCollider: { } otherBox }
                && QZ_BoundsExtension.ContainBounds(box.Node, box.Bounds, otherBox.Bounds)
            )
                return true;
        }
        return false;
    }

    private void MatchPlayersPace(QZ_Player player)
    {
        if (!player.IsAlive())
            return;
        float? autopilotCruise = player.OvertakeAI?.cruiseSpeed;
        // The engine's top speed comes first, then the autopilot's cruise, then the nominal speed,
        // which gives a scale of 1.
        float cruise = player.CarController.Engine?.maximumSpeed ?? autopilotCruise ?? nominalPlayerSpeed;
        // The slower of engine and autopilot decides: 300 and 180 km/h against a nominal 240 give
        // 0.75. A nominal speed of 0 or less gives 1 and avoids the division.
        playerSpeedScale =
            nominalPlayerSpeed > 0f ? MathF.Min(cruise, autopilotCruise ?? cruise) / nominalPlayerSpeed : 1f;
    }

    public sealed class TrafficCars
    {
        public QZ_TrafficCar? trafficCar;
        public int amount = 1;
    }
}
