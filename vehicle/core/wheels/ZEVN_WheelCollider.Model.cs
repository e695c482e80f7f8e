namespace Kaltmere.Vehicles;

// The visible wheel.
public partial class ZEVN_WheelCollider
{
    private const float DegreesPerSecondAtOneRpm = 6f;

    /// <summary>Required. Before the first frame it is replaced by a pivot at the model's centre.</summary>
    public Node? wheelModel;
    public bool alignWheels = true;

    /// <summary>How far the model has spun, in degrees.</summary>
    public float wheelRotation;

    // For the eye alone: degrees, degrees, and metres inward.
    public float camber;
    public float caster;
    public float offset;

    /// <summary>For a template: takes the place and the radius from the model, and rises by half the suspension.</summary>
    public void AlignWheel()
    {
        if (!IsUsable || !wheelModel.IsAlive())
            return;

        Vector3 centre = ZEVN_GetBounds.GetBoundsCenter(wheelModel);
        if (Vector3.DistanceSquared(Node.Position, centre) >= 1e-6f)
            Node.Position = centre;

        if (Node.Scale.Y != 0f)
        {
            var radius = ZEVN_GetBounds.MaxBoundsExtent(wheelModel) / MathF.Abs(Node.Scale.Y);
            if (MathF.Abs(radius - WheelCollider.Radius) >= 0.0005f)
                WheelCollider.Radius = radius;
        }

        Node.Position += Node.Up * Maths.Clamp(WheelCollider.SuspensionDistance, 0.001f, 1f) * 0.5f;
    }

    private void CreatePivot()
    {
        if (!wheelModel.IsAlive())
            return;

        var pivot = Node.Create("Pivot_" + wheelModel.Name);
        Bounds bounds = ZEVN_GetBounds.Of(wheelModel);
        pivot.Layer = wheelModel.Layer;
        pivot.SetPose(bounds.IsEmpty ? wheelModel.Position : bounds.Centre, Node.Rotation);
        pivot.SetParent(wheelModel.Parent);
        wheelModel.SetParent(pivot);
        wheelModel = pivot;
    }

    private void WheelAlign()
    {
        if (!wheelModel.IsAlive())
            return;

        wheelModel.Active = IsUsable;
        if (!IsUsable)
            return;

        WheelCollider.GetWorldPose(out Vector3 hub, out _);
        wheelRotation = (wheelRotation + WheelRPM * DegreesPerSecondAtOneRpm * Clock.Delta) % 360f;

        var rotation = Quaternion.Euler(wheelRotation, WheelCollider.SteerAngle, 0f);
        if (camber != 0f || caster != 0f)
            rotation =
                Quaternion.Around(Vector3.Right, Side * caster)
                * Quaternion.Around(Vector3.Forward, Side * camber)
                * rotation;
        wheelModel.SetPose(hub - Node.Right * (Side * offset), Node.Rotation * rotation);
    }
}
