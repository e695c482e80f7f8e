namespace Kaltmere.Vehicles;

// Flat tyres and lost wheels.
public partial class ZEVN_WheelCollider
{
    private const float NoRadius = -1f;
    private const int LooseWheelSides = 11;

    /// <summary>The greatest sideways jolt of a bursting tyre, in m/s².</summary>
    private const float BurstJolt = 25f;

    public bool deflated;
    public float deflatedRadiusMultiplier = 0.8f;
    public float deflatedStiffnessMultiplier = 0.25f;

    /// <summary>The radius before the tyre went flat; −1 when none is recorded.</summary>
    public float defRadius = NoRadius;

    /// <summary>The radius with air in the tyre. A flat tyre stays flat when it is set.</summary>
    public float InflatedRadius
    {
        get => deflated && defRadius != NoRadius ? defRadius : WheelCollider.Radius;
        set
        {
            defRadius = deflated ? value : NoRadius;
            WheelCollider.Radius = deflated ? value * deflatedRadiusMultiplier : value;
        }
    }

    public void Deflate()
    {
        if (!IsUsable || deflated)
            return;

        deflated = true;
        if (defRadius == NoRadius)
            defRadius = WheelCollider.Radius;
        WheelCollider.Radius = defRadius * deflatedRadiusMultiplier;

        if (CarController is not { } car)
            return;

        car.Rigid.AddForceAt(Node.Right * (BurstJolt * Rng.Range(-1f, 1f)), Node.Position, Push.Acceleration);
        car.OnWheelDeflated();
        car.Damage?.repaired = false;
    }

    public void Inflate()
    {
        if (!IsUsable || !deflated)
            return;

        deflated = false;
        if (defRadius != NoRadius)
            WheelCollider.Radius = defRadius;
        CarController?.OnWheelInflated();
    }

    /// <summary>Takes the wheel off the vehicle, and leaves a loose copy of its model in its place.</summary>
    public void DetachWheel()
    {
        if (!IsUsable || wheelModel is { Active: false })
            return;

        if (wheelModel.IsAlive())
            DropCopyOf(wheelModel);
        WheelCollider.Enabled = false;

        // No step runs from here on, so the last slip and its screech would stay.
        isGrounded = isSkidding = false;
        EndSkid();
    }

    /// <summary>Puts a detached wheel back.</summary>
    public void OnRepair()
    {
        if (IsUsable)
            return;

        WheelCollider.Enabled = true;
        wheelModel?.Active = true;
        Inflate();
    }

    /// <summary>A wheel's outermost points on both shoulders. The hull of all its points is slow to build and to collide.</summary>
    private static Mesh OutlineOf(Mesh wheel, Quaternion wheelToMesh)
    {
        Span<Vector3> points = stackalloc Vector3[2 * LooseWheelSides];
        for (var i = 0; i < points.Length; i++)
        {
            (float sin, float cos) = MathF.SinCos(i / 2 * MathF.Tau / LooseWheelSides);
            Vector3 direction = wheelToMesh * new Vector3(i % 2 == 0 ? -1f : 1f, cos, sin);
            var farthest = float.NegativeInfinity;
            foreach (Vector3 vertex in wheel.Vertices)
            {
                var reach = Vector3.Dot(vertex, direction);
                if (reach > farthest)
                    (farthest, points[i]) = (reach, vertex);
            }
        }
        return new Mesh(wheel.Name) { Vertices = points };
    }

    private void DropCopyOf(Node model)
    {
        Node loose = model.Copy();
        loose.SetPose(model.Position, model.Rotation);
        loose.Add<Body>();

        Node shape = loose.AddChild("Mesh Collider");
        VehicleLayers.Set(shape, ZEVNSettings.ZEVNDetachablePartLayer);
        if (ZEVN_GetBounds.GetBiggestMesh(loose) is { Mesh: { } mesh } biggest)
        {
            shape.SetPose(ZEVN_GetBounds.GetBoundsCenter(loose), biggest.Node.Rotation);
            shape.LocalScale = biggest.Node.Scale / loose.Scale;
            shape.Add(
                new MeshCollider
                {
                    Convex = true,
                    Mesh = OutlineOf(mesh, biggest.Node.Rotation.Inverted() * loose.Rotation),
                }
            );
        }
        loose.AddToScene();
    }
}
