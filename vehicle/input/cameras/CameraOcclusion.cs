namespace Kaltmere.Vehicles;

/// <summary>Finds walls between a vehicle and its camera. Vehicles, props and loose panels do not count.</summary>
internal sealed class CameraOcclusion
{
    private const float Clearance = 0.2f;
    private const float ShortestSightLine = 0.01f;

    private readonly RayHit[] occlusionHits = new RayHit[16];
    private LayerMask? _seenThrough;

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
            ? wall.Point + wall.Normal * Clearance
            : null;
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
