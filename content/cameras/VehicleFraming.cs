using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>Stands the chase and cinematic views back from a vehicle that is taller than a car.</summary>
internal sealed class VehicleFraming(ZEVN_Camera rig, ZEVN_FOVForCinematicCamera cinematic) : Component
{
    private const float TallestCar = 2.8f;

    public static readonly View Car = new(new(4.2f, 1.1f, 2.6f), new(0f, 0.6f, 10.3f), 28f, new(0f, 0f, 0.2f));
    private static readonly View Lorry = new(new(8f, 1.5f, -2f), new(0f, 1.8f, 11.5f), 32f, new(0f, 0f, -2.6f));

    private ZEVN_CarController? _framed;

    protected override void OnFrame()
    {
        if (rig.Vehicle is not { } vehicle || vehicle == _framed)
            return;
        _framed = vehicle;
        View view = ZEVN_GetBounds.Of(vehicle.Node).Size.Y > TallestCar ? Lorry : Car;
        view.ApplyTo(cinematic);
        rig.TPSOffset = view.ChaseOffset;
    }

    /// <summary>The seat and its aim are in the cinematic camera's frame, which has the vehicle 10 m along z.</summary>
    public sealed record View(Vector3 Seat, Vector3 Aim, float FieldOfView, Vector3 ChaseOffset)
    {
        public void ApplyTo(ZEVN_FOVForCinematicCamera pivot)
        {
            pivot.Node.SetLocalPose(Seat, Quaternion.Facing(Aim - Seat));
            pivot.FOV = FieldOfView;
        }
    }
}
