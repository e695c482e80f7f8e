namespace Kaltmere.Vehicles;

// What one collision does. Impulses here are scaled: 1 is ImpulseUnit.
public partial class ZEVN_Damage
{
    /// <summary>In N·s.</summary>
    public const float ImpulseUnit = 7500f;
    private const float GreatestImpulse = 10f;

    // In metres for each unit of impulse.
    private const float DentDepth = 1f / 10f;
    private const float WheelShift = 1f / 30f;

    /// <summary>The vertex of a mesh that is nearest to a world point, in the space of <paramref name="trans"/>.</summary>
    public static Vector3 NearestVertexRaw(Node trans, MeshRenderer mf, Vector3 point) =>
        NearestSearch.Among(mf.Mesh is { } mesh ? mesh.Vertices : [], trans.ToLocal(point));

    /// <summary><see cref="NearestVertexRaw"/> on the thread pool.</summary>
    public static Task<Vector3> NearestVertex(Node trans, MeshRenderer mf, Vector3 point)
    {
        (Vector3[]? vertices, Vector3 local) = (mf.Mesh?.Vertices.ToArray(), trans.ToLocal(point));
        return Task.Run(() => NearestSearch.Among(vertices, local));
    }

    /// <summary>The undamaged vertex that is nearest to a point in the mesh's space.</summary>
    public Vector3 NearestVertexWithOctree(int meshIndex, Vector3 contactPoint)
    {
        if (octrees.ElementAtOrDefault(meshIndex) is { } octree)
            return octree.FindNearestVertex(contactPoint);

        Log.Warning("Invalid Octree or mesh index.");
        return Vector3.Zero;
    }

    public void OnContact(Contact collision)
    {
        if (collision.Points is [var first, ..] && damageFilter.Contains(collision.Collider.Node.Layer))
            Strike(first, collision.Impulse.Length());
    }

    /// <summary>Does the damage of a blow of so many N·s.</summary>
    public void Strike(ContactPoint point, float newtonSeconds)
    {
        var impulse = newtonSeconds / ImpulseUnit;
        if (!Enabled || impulse <= 0f || impulse < minimumCollisionImpulse)
            return;

        MarkDamaged();
        contactPoint = point;
        if (!initialized || CarController is not { } car)
            return;

        impulse = MathF.Min(impulse, GreatestImpulse);
        if (meshDeformation)
            DamageMesh(car.Node, impulse);
        if (wheelDamage)
            DamageWheel(car.Node, impulse);
        if (partDamage)
            DamagePart(impulse);
        if (lightDamage && car.Lights is { lights.Count: > 0 })
            DamageLight(impulse);
    }

    /// <summary>1 at the point of impact, and a half at the edge of its reach.</summary>
    private static float Falloff(float squaredDistance, float radius) =>
        1f - 0.5f * Maths.InverseLerp(0f, radius * radius, squaredDistance);

    private float SquaredDistanceTo(Vector3 point) => Vector3.DistanceSquared(point, contactPoint.Point);

    private float SquaredDistanceTo(Bounds bounds) => SquaredDistanceTo(bounds.ClosestPoint(contactPoint.Point));

    // The push is the car's, and is turned into each mesh's space, so a panel that hangs open is pushed as the car is.
    // A panel that has come off is no longer part of the car, and keeps the dents it took.
    private void DamageMesh(Node vehicle, float impulse)
    {
        Vector3 push = vehicle.DirectionToWorld(
            -vehicle.ToLocal(contactPoint.Point).Normalised() * (impulse * deformationMultiplier * DentDepth)
        );
        for (var i = 0; i < octrees.Length; i++)
        {
            if (
                meshFilters[i].IfAlive() is not { Mesh: not null, Node.Active: true } renderer
                || !renderer.Node.IsWithin(vehicle)
            )
                continue;

            octrees[i] ??= BuildOctree(renderer, originalMeshData[i].meshVerts);
            Vector3 centre = renderer.Node.ToLocal(contactPoint.Point);
            if (Vector3.Distance(NearestVertexWithOctree(i, centre), centre) <= deformationRadius)
                Dent(
                    damagedMeshData[i].meshVerts,
                    originalMeshData[i].meshVerts,
                    centre,
                    renderer.Node.DirectionToLocal(push)
                );
        }
    }

    private static ZEVN_Octree BuildOctree(MeshRenderer renderer, ReadOnlySpan<Vector3> vertices)
    {
        var octree = new ZEVN_Octree(renderer);
        foreach (Vector3 vertex in vertices)
            octree.Insert(vertex);
        return octree;
    }

    /// <summary>
    /// Pushes the vertices near a point, the nearer the deeper. However hard the blow, it moves a vertex by no more than
    /// the limit scaled by that same share, and takes it no deeper than that unless an earlier blow did: so a dent
    /// slopes from its middle to its rim, and metal crumples into it instead of tearing away at the rim.
    /// </summary>
    private void Dent(Span<Vector3> vertices, ReadOnlySpan<Vector3> undamaged, Vector3 centre, Vector3 push)
    {
        if (maximumDamage > 0f)
            push = push.LimitedTo(maximumDamage);
        for (var i = 0; i < vertices.Length; i++)
        {
            var distance = Vector3.Distance(centre, vertices[i]);
            if (distance >= deformationRadius)
                continue;

            var share = 1f - distance / deformationRadius;
            Vector3 dent = vertices[i] - undamaged[i];
            if (maximumDamage > 0f)
                dent = (dent + push * share).LimitedTo(MathF.Max(maximumDamage * share, dent.Length()));
            else
                dent += push * share;
            vertices[i] = undamaged[i] + dent;
        }
    }

    private void DamageWheel(Node vehicle, float impulse)
    {
        Vector3 outward = (contactPoint.Point - vehicle.Position).Normalised();
        var mayDetach =
            wheelDetachment
            && maximumDamage > 0f
            && (spawnDetachGrace <= 0f || Clock.Now - _spawnTime > spawnDetachGrace);
        for (var i = 0; i < Math.Min(wheels.Length, damagedWheelData.Length); i++)
        {
            if (wheels[i].IfAlive() is not { Node.Active: true } wheel)
                continue;

            var squared = SquaredDistanceTo(wheel.WheelCollider.Bounds);
            if (squared >= wheelDamageRadius * wheelDamageRadius)
                continue;

            var shift = wheelDamageMultiplier * impulse * WheelShift * Falloff(squared, wheelDamageRadius);
            ref Vector3 position = ref damagedWheelData[i].wheelPosition;
            position = vehicle.ToLocal(vehicle.ToWorld(position) - outward * shift);
            if (
                mayDetach
                && wheel.Enabled
                && Vector3.Distance(position, originalWheelData[i].wheelPosition) > maximumDamage
            )
                wheel.DetachWheel();
        }
    }

    private void DamagePart(float impulse)
    {
        var reach = partDamageRadius * partDamageRadius;
        foreach (ZEVN_DetachablePart? part in parts)
        {
            if (!part.IsAlive() || !part.Node.Active)
                continue;

            if (part.partColliders is [var first, ..] && first.IsAlive())
            {
                var squared = SquaredDistanceTo(first.Bounds);
                if (squared <= reach)
                    part.OnHit(partDamageMultiplier * impulse * Falloff(squared, partDamageRadius));
            }
            else if (SquaredDistanceTo(part.Node.Position) < reach)
            {
                part.OnHit(impulse);
            }
        }
    }

    private void DamageLight(float impulse)
    {
        foreach (ZEVN_Light? lamp in lights)
        {
            if (!lamp.IsAlive() || !lamp.Node.Active)
                continue;

            var squared = SquaredDistanceTo(lamp.Node.Position);
            if (squared < lightDamageRadius * lightDamageRadius)
                lamp.OnHit(lightDamageMultiplier * impulse * Falloff(squared, lightDamageRadius));
        }
    }
}
