namespace Kaltmere.Platform;

/// <summary>
/// The simulation's settings and queries. A query sees the simulated poses, with every pose written so far taken in.
/// A null mask means <see cref="DefaultQueryLayers"/>. A cast passes through a collider that it starts inside.
/// </summary>
public static class Physics
{
    public static LayerMask DefaultQueryLayers => ~LayerMask.Of(Layers.IgnoreRaycast);

    /// <summary>In m/s².</summary>
    public static Vector3 Gravity
    {
        get => Simulation.Gravity;
        set
        {
            if (value.IsFinite())
                Simulation.Gravity = value;
            else
                Log.Error("Gravity must be finite.");
        }
    }

    /// <summary>Whether bodies that have come to rest stop being simulated.</summary>
    public static bool AllowsSleep
    {
        get => Simulation.AllowsSleep;
        set => Simulation.AllowsSleep = value;
    }

    private static PhysicsWorld Simulation => PerWorld<PhysicsWorld>.Value;

    private static Queries Queries => Simulation.Sync().Queries;

    /// <summary>Takes in written poses now. Every step and query does so by itself.</summary>
    public static void SyncPoses() => Simulation.Sync();

    /// <summary>All layers collide to begin with. The −1 of an undefined layer is ignored.</summary>
    public static void SetLayersCollide(int a, int b, bool collide) => Simulation.Filter.Set(a, b, collide);

    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RayHit hit,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool triggers = true
    )
    {
        hit = default;
        return RaycastAll(origin, direction, new Span<RayHit>(ref hit), maxDistance, mask, triggers) > 0;
    }

    /// <summary>Fills the buffer with the nearest hits, one per collider and nearest first, and returns their count.</summary>
    public static int RaycastAll(
        Vector3 origin,
        Vector3 direction,
        Span<RayHit> hits,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool triggers = true
    ) => Queries.Cast(new Ray(origin, direction.Normalised()), 0f, maxDistance, Filter(mask, triggers), hits);

    /// <inheritdoc cref="RaycastAll"/>
    public static int SphereCastAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        Span<RayHit> hits,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        bool triggers = true
    ) => Queries.Cast(new Ray(origin, direction.Normalised()), radius, maxDistance, Filter(mask, triggers), hits);

    /// <summary>Returns how many colliders were written to the buffer.</summary>
    public static int OverlapSphere(
        Vector3 centre,
        float radius,
        Span<Collider> results,
        LayerMask? mask = null,
        bool triggers = true
    ) => Queries.OverlapSphere(centre, radius, Filter(mask, triggers), results);

    /// <inheritdoc cref="OverlapSphere"/>
    public static int OverlapBox(
        Vector3 centre,
        Vector3 halfSize,
        Quaternion rotation,
        Span<Collider> results,
        LayerMask? mask = null,
        bool triggers = true
    ) => Queries.OverlapBox(new Pose(centre, rotation), halfSize, Filter(mask, triggers), results);

    /// <summary>Appends the surface of every solid collider that has no body, in world space. Round ones count as boxes.</summary>
    public static void CollectStaticTriangles(List<Triangle> into, LayerMask? mask = null) =>
        Queries.CollectStaticTriangles(Filter(mask ?? LayerMask.All, triggers: false), into);

    private static QueryFilter Filter(LayerMask? mask, bool triggers) => new(mask ?? DefaultQueryLayers, triggers);

    /// <summary>Wraps a hull for nothing, so that its code is compiled before a crash needs it. Safe on any thread.</summary>
    public static void WarmUp() =>
        HullBuilder.Build(
            [.. Enumerable.Range(0, 64).Select(i => Quaternion.Euler(37f * i, 83f * i, 0f) * Vector3.Forward)],
            Vector3.One
        );
}
