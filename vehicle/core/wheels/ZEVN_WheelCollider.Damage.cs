namespace Kaltmere.Vehicles;

// Flat tyres and lost wheels.
public partial class ZEVN_WheelCollider
{
    private const float NoRadius = -1f;

    /// <summary>The greatest sideways jolt of a bursting tyre, in m/s².</summary>
    private const float BurstJolt = 25f;

    public bool deflated;
    public float deflatedRadiusMultiplier = 0.8f;
    public float deflatedStiffnessMultiplier = 0.25f;

    /// <summary>The radius before the tyre went flat; −1 when none is recorded.</summary>
    public float defRadius = NoRadius;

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

    private void DropCopyOf(Node model)
    {
        var loose = model.Copy();
        loose.SetPose(model.Position, model.Rotation);
        loose.Add<Body>();

        var shape = loose.AddChild("Mesh Collider");
        VehicleLayers.Set(shape, ZEVNSettings.ZEVNDetachablePartLayer);
        if (ZEVN_GetBounds.GetBiggestMesh(loose) is { } biggest)
        {
            shape.SetPose(ZEVN_GetBounds.GetBoundsCenter(loose), biggest.Node.Rotation);
            shape.LocalScale = biggest.Node.Scale / loose.Scale;
            shape.Add(new MeshCollider { Convex = true, Mesh = biggest.Mesh });
        }
        loose.AddToScene();
    }
}
