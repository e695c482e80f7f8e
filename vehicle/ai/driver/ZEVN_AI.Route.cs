/*
 * Chooses where the driver heads, and finds the points and the bend radius to drive by. In a
 * physics step UpdateDestination runs before the controls are computed: it moves
 * currentWaypointIndex past reached waypoints, or aims behind or ahead of the target, and hands
 * the result to the path agent. The look-ahead points start from that index or from the agent's
 * corners. Following a target and finishing a route also write stopNow, which the whole driver
 * shares.
 */
using System.Runtime.InteropServices;

namespace Kaltmere.Vehicles;

// Where to go, and what lies on the way.
public partial class ZEVN_AI
{
    /// <summary>The radius that stands for a straight road, in metres.</summary>
    private const float StraightRadius = 1000f;
    private const float ShortestLeg = 0.1f;

    /// <summary>In radians.</summary>
    private const float SlightestTurn = 0.01f;

    /// <summary>
    /// A missing container gives an empty span. The span views the list's own storage, so the list
    /// must not change size while one is held.
    /// </summary>
    private ReadOnlySpan<ZEVN_Waypoint> Waypoints => CollectionsMarshal.AsSpan(waypointsContainer.IfAlive()?.waypoints);

    /// <summary>The vehicle's node.</summary>
    private Node Car => CarController?.Node ?? Node;

    /// <summary>The nearest waypoint ahead of the car, or the nearest of all when none is ahead.</summary>
    public int GetClosestWaypoint()
    {
        (int closest, (bool IsBehind, float Distance) best) = (0, (IsBehind: true, Distance: float.MaxValue));
        for (var i = 0; i < Waypoints.Length; i++)
        {
            if (!Waypoints[i].IsAlive())
                continue;

            Vector3 offset = Waypoints[i].Node.Position - Car.Position;
            (bool, float) rank = (Vector3.Dot(Car.Forward, offset) <= 0f, offset.LengthSquared());
            // Tuples compare their first items first, and false sorts before true: a waypoint 30 m
            // ahead, (false, 900), beats one 5 m behind, (true, 25).
            if (rank.CompareTo(best) < 0)
                (closest, best) = (i, rank);
        }
        return closest;
    }

    public Vector3 GetSteeringLookAheadPoint(float distance) =>
        UsesWaypoints ? GetWaypointLookAheadPoint(distance) : GetPathLookAheadPoint(distance);

    /// <summary>The point so many metres on through the coming waypoints, but no further than one lap.</summary>
    public Vector3 GetWaypointLookAheadPoint(float distance)
    {
        Vector3 reached = Car.Position;
        if (Waypoints.IsEmpty)
            return reached + Car.Forward * distance;

        // The first leg starts at the car, so closing the lap takes one leg more than there are
        // waypoints. Looking 36 m ahead over legs of 20 m and 40 m ends 16 / 40 of the way along
        // the second.
        for (var i = 0; i <= Waypoints.Length && distance > 0f; i++)
        {
            Vector3 next = WaypointAt(currentWaypointIndex + i);
            var length = Vector3.Distance(reached, next);
            reached = length > distance ? Vector3.Blend(reached, next, distance / length) : next;
            distance -= length;
        }
        return reached;
    }

    public Vector3 GetPathLookAheadPoint(float distance) =>
        Agent.Corners is { Length: >= 2 } corners
            ? Polyline.Ahead(corners, corners[0], distance)?.Point ?? corners[0]
            : Car.Position + Car.Forward * distance;

    /// <summary>In metres, among the planned path's corners within a distance.</summary>
    public float GetTightestRadiusAhead(float scanDist)
    {
        ReadOnlySpan<Vector3> corners = Agent.Corners;
        (float tightest, float scanned) = (float.PositiveInfinity, 0f);
        for (var i = 1; i < corners.Length - 1; i++)
        {
            (Vector3 arriving, Vector3 leaving) = (corners[i] - corners[i - 1], corners[i + 1] - corners[i]);
            scanned += arriving.Length();
            if (scanned > scanDist)
                break;

            var shortest = MathF.Min(MathF.Min(arriving.Length(), leaving.Length()), (arriving + leaving).Length());
            var turn = Vector3.Angle(arriving, leaving) * Maths.DegToRad;
            // The arriving leg counts as a chord of the bend's circle: 10 m and a quarter turn
            // give 10 / (2 sin 45°), about 7.1 m. A turn near zero would divide by almost nothing.
            if (shortest > ShortestLeg && turn > SlightestTurn)
                tightest = MathF.Min(tightest, arriving.Length() / (2f * MathF.Sin(turn / 2f)));
        }
        return float.IsFinite(tightest) ? tightest : StraightRadius;
    }

    /// <summary>
    /// Wraps past the last waypoint to the first; callers must rule out an empty loop, where the
    /// remainder would throw.
    /// </summary>
    private Vector3 WaypointAt(int index) => Waypoints[index % Waypoints.Length].Node.Position;

    /// <summary>Without waypoints or a target, the last destination stands.</summary>
    private void UpdateDestination()
    {
        if (UsesWaypoints)
            UpdateWaypointDestination(useRaceLookAhead: behaviour == BehaviourType.RaceWaypoints);
        else if (target.IsAlive())
            Agent.Destination = behaviour == BehaviourType.FollowTarget ? Follow(target) : Intercept(target);
        Agent.Position = Node.Position;
    }

    private void UpdateWaypointDestination(bool useRaceLookAhead)
    {
        var count = Waypoints.Length;
        if (count == 0)
            return;

        // The count ends the loop after one lap, even when all the waypoints lie within reach at
        // once.
        for (var passed = 0; passed < count && HasReached(WaypointAt(currentWaypointIndex)); passed++)
        {
            if (stopAtEnd && currentWaypointIndex >= count - 1)
            {
                stopNow = true;
                break;
            }
            currentWaypointIndex = (currentWaypointIndex + 1) % count;
        }
        Agent.Destination = useRaceLookAhead
            ? GetWaypointLookAheadPoint(raceLookAhead)
            : WaypointAt(currentWaypointIndex);
    }

    private bool HasReached(Vector3 waypoint) =>
        Vector3.DistanceSquared(Car.Position, waypoint) < waypointReachThreshold * waypointReachThreshold;

    private Vector3 Follow(Node leader)
    {
        Vector3 behind = leader.Position - leader.Forward * followTargetDistance;
        // Written both ways on each call, so the car sets off again once the leader draws away.
        stopNow = Vector3.Distance(Car.Position, behind) < followTargetDistance;
        return behind;
    }

    private Vector3 Intercept(Node quarry)
    {
        // With an agent speed of 60, a quarry 30 m off that moves at 20 m/s is led by 0.5 s, or 10
        // m. A speed of zero gives no lead.
        var seconds = Agent.Speed > 0f ? Vector3.Distance(Node.Position, quarry.Position) / Agent.Speed : 0f;
        Vector3 velocity = quarry.Get<Body>()?.Velocity ?? Vector3.Zero;
        return quarry.Position + velocity * Maths.Clamp(seconds, 0f, chasePredictionTime);
    }
}
