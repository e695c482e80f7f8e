namespace Kaltmere.Vehicles;

/// <summary>Finds walls between a vehicle and its camera. Vehicles, props and loose panels do not count.</summary>
internal sealed class CameraOcclusion
{
    private const float Clearance = 0.2f;
    private const float ShortestSightLine = 0.01f;

    private readonly RayHit[] occlusionHits = new RayHit[16];
    private LayerMask? _seenThrough;
    private Node? _measured;
    private Bounds _body;

    /// <summary>The spot just in front of the nearest wall, or null when the view is free.</summary>
    public Vector3? FindClearSpot(
        Vector3 subject,
        Vector3 camera,
        Node vehicle,
        LayerMask blockers,
        ZEVN_Settings settings
    )
    {
        float distance = Vector3.Distance(subject, camera);
        if (distance < ShortestSightLine)
            return null;
        _seenThrough ??= LayerMask.Of(settings.ZEVNLayer, settings.ZEVNPropLayer, settings.ZEVNDetachablePartLayer);
        int count = Physics.SphereCastAll(
            subject,
            Clearance,
            (camera - subject) / distance,
            occlusionHits,
            distance,
            blockers & ~_seenThrough.Value,
            triggers: false
        );
        return FirstObstacle(occlusionHits.AsSpan(0, count), vehicle) is { } wall
            ? OutsideBody(wall.Point + wall.Normal * Clearance, vehicle)
            : null;
    }

    /// <summary>
    /// A wall nearer than the vehicle's own end would put the camera inside the body, looking at its seats; the camera
    /// goes up over the roof instead.
    /// </summary>
    private Vector3 OutsideBody(Vector3 spot, Node vehicle)
    {
        if (_measured != vehicle)
            (_measured, _body) = (vehicle, BodyBounds(vehicle));
        Vector3 local = vehicle.ToLocal(spot);
        if (_body.IsEmpty || !_body.Grown(Clearance).Contains(local))
            return spot;
        return vehicle.ToWorld(local with { Y = _body.Max.Y + Clearance });
    }

    /// <summary>The box round the vehicle's meshes in its own axes.</summary>
    private static Bounds BodyBounds(Node vehicle)
    {
        Bounds body = Bounds.Empty;
        foreach (MeshRenderer renderer in vehicle.GetAllInChildren<MeshRenderer>())
        {
            if (renderer.Mesh?.Bounds is not { IsEmpty: false } box)
                continue;
            for (int corner = 0; corner < 8; corner++)
            {
                var point = new Vector3(
                    (corner & 1) == 0 ? box.Min.X : box.Max.X,
                    (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (corner & 4) == 0 ? box.Min.Z : box.Max.Z
                );
                body = body.Including(vehicle.ToLocal(renderer.Node.ToWorld(point)));
            }
        }
        return body;
    }

    /// <summary>The nearest of a query's hits that is not the vehicle itself.</summary>
    public static RayHit? FirstObstacle(ReadOnlySpan<RayHit> hits, Node vehicle)
    {
        foreach (RayHit hit in hits)
            if (!hit.Collider.Node.IsWithin(vehicle))
                return hit;
        return null;
    }
}
