namespace Kaltmere;

/// <summary>A row of waypoints that keeps a fixed distance along world x from the centre path.</summary>
public sealed class QZ_Lane : Component
{
    private const float NotSet = -1f;

    public List<Node> points = [];

    /// <summary>The offset along world x; at −1 it is taken from the lane's own position.</summary>
    public float initialDistance = NotSet;

    /// <summary>Whether it carries oncoming traffic.</summary>
    public bool leftSide;

    public static Vector3 ProjectPointOnLineSegment(Vector3 pointA, Vector3 pointB, Vector3 point) =>
        Vector3.ClosestOnSegment(pointA, pointB, point);

    public void CreateWaypoints(List<Node> pathPoints)
    {
        for (int i = 0; i < pathPoints.Count; i++)
        {
            if (!pathPoints[i].IsAlive())
                continue;
            if (initialDistance == NotSet)
                initialDistance = Node.Position.X;
            points.Add(Node.AddChild($"Waypoint_{i}"));
            PlaceBeside(points[^1], pathPoints[i]);
        }
    }

    public void UpdateWaypoints()
    {
        List<Node> pathPoints = QZ_PathManager.Instance.pathPoints;
        for (int i = 0; i < Math.Min(points.Count, pathPoints.Count); i++)
        {
            if (pathPoints[i].IsAlive())
                PlaceBeside(points[i], pathPoints[i]);
        }
    }

    /// <summary>The direction is not normalised, and points toward +z in either lane.</summary>
    public Vector3 FindClosestPointOnPath(Vector3 targetPosition, out Vector3 pathDirection) =>
        NodeLine.NearestPoint(points, targetPosition, out pathDirection);

    private void PlaceBeside(Node waypoint, Node pathPoint) =>
        waypoint.SetPose(pathPoint.Position + Vector3.Right * initialDistance, pathPoint.Rotation);
}
