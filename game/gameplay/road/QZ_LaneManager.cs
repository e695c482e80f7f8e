/*
 * Holds the scene's lanes and answers questions about them: the nearest point, the nearest lane,
 * and a point some way ahead. Events from the road drive the waypoints: they are created when all
 * roads are aligned, and moved when a single piece is. The lanes array has to be filled before the
 * first of these events, by CreateLanes or GetLanes, since the loops here visit what it lists and
 * nothing else.
 */
namespace Kaltmere;

/// <summary>Keeps the lanes beside the centre path. Its priority lets the path hear of a moved piece first.</summary>
[Priority(-10)]
public sealed class QZ_LaneManager : Component
{
    /// <summary>
    /// A leg no longer than this gives no direction, which also keeps the division by its length
    /// away from zero.
    /// </summary>
    private const float ShortestLeg = 1e-4f;

    public Lane[] lanes = [];

    public static QZ_LaneManager? Instance => Scenes.Sole<QZ_LaneManager>();

    public static Vector3 ProjectPointOnLineSegment(Vector3 pointA, Vector3 pointB, Vector3 point) =>
        Vector3.ClosestOnSegment(pointA, pointB, point);

    /// <summary>Replaces the lanes by an oncoming one and one of the player's direction.</summary>
    public void CreateLanes(float offset = 1.61f)
    {
        // The old lanes must be gone before GetLanes searches the children, or they would be
        // listed beside the new ones.
        foreach (QZ_Lane lane in Node.GetAllInChildren<QZ_Lane>(includeInactive: true))
            lane.Node.DestroyNow();
        // No initialDistance is given, so each lane takes it from its own world x when its first
        // waypoint is made.
        Node.AddChild("Lane_Left", Vector3.Left * offset).Add(new QZ_Lane { leftSide = true });
        Node.AddChild("Lane_Right", Vector3.Right * offset).Add<QZ_Lane>();
        GetLanes();
    }

    public void GetLanes() =>
        lanes = [.. Node.GetAllInChildren<QZ_Lane>(includeInactive: true).Select(lane => new Lane { lane = lane })];

    /// <summary>
    /// Appends one waypoint for each live path point, so the path must already hold the bones of
    /// the roads.
    /// </summary>
    public void CreateWaypoints()
    {
        foreach (Lane entry in lanes)
            entry.lane?.CreateWaypoints(QZ_PathManager.Instance.pathPoints);
    }

    /// <summary>
    /// Moves existing waypoints and adds none. Waypoint i goes beside path point i, so the lanes
    /// take on the path's order after it has been sorted.
    /// </summary>
    public void UpdateWaypoints()
    {
        foreach (Lane entry in lanes)
            entry.lane?.UpdateWaypoints();
    }

    /// <summary>The origin, with direction +z, for a lane that is not one of <see cref="lanes"/>.</summary>
    public Vector3 FindClosestPointOnLane(QZ_Lane lane, Vector3 targetPosition, out Vector3 pathDirection)
    {
        foreach (Lane entry in lanes)
        {
            if (entry.lane == lane)
                return lane.FindClosestPointOnPath(targetPosition, out pathDirection);
        }
        pathDirection = Vector3.Forward;
        return Vector3.Zero;
    }

    /// <summary>The lane that passes nearest to a position; the earlier one on a tie.</summary>
    public QZ_Lane? FindClosestLane(Vector3 position)
    {
        // Stays null when no entry holds a lane.
        QZ_Lane? closest = null;
        float least = float.PositiveInfinity;
        foreach (Lane entry in lanes)
        {
            if (entry.lane is not { } lane)
                continue;
            float distance = Vector3.Distance(position, lane.FindClosestPointOnPath(position, out _));
            if (distance < least)
                (least, closest) = (distance, lane);
        }
        return closest;
    }

    /// <summary>Walks a level distance along a lane in the direction of travel, and straight on past its end.</summary>
    public Vector3 FindPointAheadOnLane(
        QZ_Lane? lane,
        Vector3 fromPos,
        float lookAhead,
        Vector3 travelDir,
        out bool valid
    )
    {
        valid = false;
        // The origin returned here is no place on the road, so callers must test valid first.
        if (lane is null || NodeLine.Nearest(lane.points, fromPos, ignoreHeight: true) is not { } start)
            return Vector3.Zero;
        valid = true;

        Vector3 segment = start.Direction.Flat();
        // Points are ordered toward +z, so a car that travels against the segment walks down the
        // list.
        int step = Vector3.Dot(travelDir, segment) < 0f ? -1 : 1;
        // Serves until a leg is long enough to set its own heading; a segment without length falls
        // back on the direction of travel.
        Vector3 heading = (segment.LengthSquared() > 1e-6f ? segment * step : travelDir.Flat()).Normalised();
        Vector3 point = start.Point;
        float remaining = MathF.Max(lookAhead, 0f);
        // From segment 4 the first point to reach is 5 going up, but 4 itself going down.
        for (
            int next = step < 0 ? start.Segment : start.Segment + 1;
            next >= 0 && next < lane.points.Count && lane.points[next].IsAlive();
            next += step
        )
        {
            Vector3 leg = (lane.points[next].Position - point).Flat();
            float length = leg.Length();
            if (length > ShortestLeg)
                heading = leg / length;
            // Tested after the heading is set, so that the last stretch runs along this leg. With
            // 10 to go and legs of 4, 3 and 8, the walk stops in the third with 3 left.
            if (remaining <= length)
                break;
            point += leg;
            remaining -= length;
        }
        // Past the end of the lane, what remains is laid along the last heading. Legs are level,
        // so the height stays that of the starting point.
        return point + heading * remaining;
    }

    protected override void OnEnabled()
    {
        QZ_CurvedRoadManager.OnAllRoadsAligned += OnAllRoadsAligned;
        QZ_CurvedRoadManager.OnRoadAligned += OnRoadAligned;
    }

    /// <summary>
    /// The events are static and would go on calling a disabled manager if the handlers were not
    /// removed.
    /// </summary>
    protected override void OnDisabled()
    {
        QZ_CurvedRoadManager.OnAllRoadsAligned -= OnAllRoadsAligned;
        QZ_CurvedRoadManager.OnRoadAligned -= OnRoadAligned;
    }

    private void OnAllRoadsAligned(List<QZ_CurvedRoad> allRoads) => CreateWaypoints();

    private void OnRoadAligned(QZ_CurvedRoad road) => UpdateWaypoints();

    public sealed class Lane
    {
        public QZ_Lane? lane;
    }
}
