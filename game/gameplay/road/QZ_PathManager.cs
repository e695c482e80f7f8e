namespace Kaltmere;

/// <summary>The road's centre line: the bones of every piece, in order of world z.</summary>
[Priority(-20)]
public sealed class QZ_PathManager : Component
{
    public QZ_Player? player;
    public List<Node> pathPoints = [];

    /// <summary>The points near and ahead of the player, in the order in which they came into range.</summary>
    public List<Node> closestPathPointsToPlayer = [];

    /// <summary>The start of the segment nearest to the player.</summary>
    public Node? closestPathPointToPlayer;

    /// <summary>Seconds between refreshes.</summary>
    public float interval = 0.5f;
    public float maxCloseDistance = 125f;

    /// <summary>Nearer than this, a point counts as in front wherever it lies.</summary>
    public float minFrontDistance = 20f;

    private float nextTime;

    public static QZ_PathManager Instance => Scenes.SoleOrNew<QZ_PathManager>(nameof(QZ_PathManager));

    public static Vector3 ProjectPointOnLineSegment(Vector3 pointA, Vector3 pointB, Vector3 point) =>
        Vector3.ClosestOnSegment(pointA, pointB, point);

    public void AddPath(QZ_CurvedRoad? curvedRoad)
    {
        foreach (Node bone in curvedRoad?.bones ?? [])
        {
            if (bone.IsAlive() && !pathPoints.Contains(bone))
                pathPoints.Add(bone);
        }
    }

    public void ProcessPath()
    {
        if (pathPoints.Count > 2)
            CheckPathPoints();
        if (player.IsAlive())
            closestPathPointToPlayer = FindClosestPointOnPathWithTransform(player.Node.Position, out _);
        FaceAlongPath(Node);
    }

    /// <summary>Brings the points near the player up to date, and sorts the path.</summary>
    public void CheckPathPoints()
    {
        if (!player.IsAlive())
            return;
        foreach (Node point in pathPoints)
        {
            if (!point.IsAlive())
                continue;
            if (
                Vector3.Distance(point.Position, player.Node.Position) >= maxCloseDistance
                || !IsInFront(player.Node, point)
            )
                closestPathPointsToPlayer.Remove(point);
            else if (!closestPathPointsToPlayer.Contains(point))
                closestPathPointsToPlayer.Add(point);
        }
        SortByZPosition();
    }

    public void SortByZPosition() => NodeLine.SortByZ(pathPoints);

    /// <summary>The direction is not normalised.</summary>
    public Vector3 FindClosestPointOnPath(Vector3 targetPosition, out Vector3 pathDirection) =>
        NodeLine.NearestPoint(pathPoints, targetPosition, out pathDirection);

    /// <summary>The point that starts the nearest segment.</summary>
    public Node? FindClosestPointOnPathWithTransform(Vector3 targetPosition, out Vector3 pathDirection)
    {
        PolylinePlace? place = NodeLine.Nearest(pathPoints, targetPosition);
        pathDirection = place?.Direction ?? Vector3.Forward;
        return place is { } found ? pathPoints[found.Segment] : null;
    }

    /// <summary>Searches the points near the player, or the whole path when there are too few of them.</summary>
    public Vector3 FindClosestPointOnPathNearPlayer(Vector3 targetPosition, out Vector3 pathDirection, out bool valid)
    {
        List<Node> points = closestPathPointsToPlayer.Count > 1 ? closestPathPointsToPlayer : pathPoints;
        valid = points.Count > 1;
        return NodeLine.NearestPoint(points, targetPosition, out pathDirection);
    }

    public Node? GetFirstClosestPoint() => closestPathPointsToPlayer.Find(static point => point.IsAlive());

    /// <summary>The near point a third of the way from <paramref name="target"/> to the last one.</summary>
    public Node? GetMiddleClosestPoint(Node? target)
    {
        int index = target.IsAlive() ? closestPathPointsToPlayer.IndexOf(target) : -1;
        return index < 0 ? null : closestPathPointsToPlayer[index + (closestPathPointsToPlayer.Count - index - 1) / 3];
    }

    /// <summary>The road's direction near the player, not normalised; zero when it is not known.</summary>
    public Vector3 GetPathAngle() =>
        GetFirstClosestPoint() is { } first && GetMiddleClosestPoint(first).IfAlive() is { } middle
            ? middle.Position - first.Position
            : Vector3.Zero;

    public bool IsInFront(Node target, Node other)
    {
        Vector3 offset = other.Position - target.Position;
        return offset.Length() < minFrontDistance || Vector3.Dot(offset, target.Forward) > 0f;
    }

    public QZ_CurvedRoad? FindRoadByTransform(Node? point)
    {
        if (!point.IsAlive() || QZ_CurvedRoadManager.Instance is not { } chain)
            return null;
        foreach (QZ_CurvedRoad road in chain.spawnedRoads)
        {
            if (point.IsWithin(road.Node))
                return road;
        }
        return null;
    }

    public QZ_CurvedRoad? FindRoadByPlayer() => FindRoadByTransform(closestPathPointToPlayer);

    internal void FaceAlongPath(Node node)
    {
        Vector3 direction = GetPathAngle();
        if (direction.LengthSquared() > 1e-4f)
            node.Rotation = Quaternion.Facing(direction);
    }

    protected override void OnEnabled()
    {
        QZ_CurvedRoadManager.OnAllRoadsAligned += OnAllRoadsAligned;
        QZ_CurvedRoadManager.OnRoadAligned += OnRoadAligned;
        QZ_Events.OnPlayerSpawned += OnPlayerSpawned;
    }

    protected override void OnDisabled()
    {
        QZ_CurvedRoadManager.OnAllRoadsAligned -= OnAllRoadsAligned;
        QZ_CurvedRoadManager.OnRoadAligned -= OnRoadAligned;
        QZ_Events.OnPlayerSpawned -= OnPlayerSpawned;
    }

    protected override void OnFrame()
    {
        if (Clock.Now < nextTime)
            return;
        nextTime += interval;
        ProcessPath();
    }

    private void OnAllRoadsAligned(List<QZ_CurvedRoad> allRoads) => allRoads.ForEach(AddPath);

    private void OnRoadAligned(QZ_CurvedRoad road) => ProcessPath();

    private void OnPlayerSpawned(QZ_Player spawned) => player = spawned;
}
