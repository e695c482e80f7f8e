namespace Kaltmere.Vehicles;

/// <summary>A closed loop for AI drivers: the waypoints below it, in order.</summary>
public class ZEVN_AIWaypointsContainer : ZEVN_GenericComponent
{
    public List<ZEVN_Waypoint> waypoints = [];

    /// <summary>The points that smoothing makes of each segment; at least 1.</summary>
    public int smoothingSubdivisions = 5;

    /// <summary>The metres above the ground at which waypoints are placed.</summary>
    public float groundOffset = 1f;

    /// <summary>The ground is looked for this many metres above and below a waypoint.</summary>
    public float raycastStartHeight = 0.15f;
    public LayerMask groundLayerMask = Physics.DefaultQueryLayers;

    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        0.5f
        * (
            2f * p1
            + (p2 - p0) * t
            + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t * t
            + (3f * p1 - p0 - 3f * p2 + p3) * t * t * t
        );

    public void GetAllWaypoints() => waypoints = Node.GetAllInChildren<ZEVN_Waypoint>(includeInactive: true);

    /// <summary>Puts a new waypoint at the end of the loop.</summary>
    public void AddWaypoint(Vector3 position)
    {
        Node node = Node.AddChild($"ZEVN_Waypoint_{waypoints.Count.Text()}");
        node.Position = position;
        waypoints.Add(node.Add<ZEVN_Waypoint>());
    }

    /// <summary>Replaces the waypoints with more of them, on a curve through the old ones.</summary>
    public void SmoothWaypoints()
    {
        if (waypoints.Count < 2)
            return;

        Vector3[] points = [.. waypoints.Select(waypoint => waypoint.Node.Position)];
        for (var i = waypoints.Count - 1; i >= 0; i--)
            waypoints[i].Node.DestroyNow();
        waypoints.Clear();

        var steps = Math.Max(1, smoothingSubdivisions);
        for (var i = 0; i < points.Length; i++)
        {
            for (var step = 0; step < steps; step++)
                AddWaypoint(CatmullRom(Point(i - 1), Point(i), Point(i + 1), Point(i + 2), (float)step / steps));
        }

        Vector3 Point(int index) => points[(index + points.Length) % points.Length];
    }

    public void PlaceWaypointsAboveGround()
    {
        foreach (ZEVN_Waypoint waypoint in waypoints)
        {
            Vector3 position = waypoint.Node.Position;
            Vector3 start = position + Vector3.Up * raycastStartHeight;
            if (Physics.Raycast(start, Vector3.Down, out RayHit hit, 2f * raycastStartHeight, groundLayerMask))
                waypoint.Node.Position = position with { Y = hit.Point.Y + groundOffset };
        }
    }

    protected override void OnCreate() => GetAllWaypoints();
}
