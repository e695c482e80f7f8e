using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>Axles, brakes, suspension and tyres, all sized to the car's mass.</summary>
internal static class WheelFitting
{
    private const float Travel = 0.2f;
    private const float RestingExtension = 0.5f;
    private const float BounceHertz = 1.9f;
    private const float DampingRatio = 0.5f;
    private const float AntiRollPerKilogram = 3f;
    private const float UndrivenShare = 0.5f;

    /// <summary>The deceleration that the brakes ask of the tyres, in m/s²: enough to lock them.</summary>
    private const float Braking = 14f;

    /// <summary>The share of the weight that moves to the front axle under that braking.</summary>
    private const float WeightTransfer = 0.14f;
    public const float FullLock = 36f;

    public static void Fit(VehicleAssembly car)
    {
        for (int left = 0; left < car.Model.Wheels.Count; left += 2)
            car.Axles.AddAxle(left == 0 ? "ZEVN_Axle_Front" : "ZEVN_Axle_Rear", Axle(car, left));

        foreach ((int index, ZEVN_WheelCollider wheel) in car.Wheels.Index())
            Mount(car, wheel, index);
    }

    private static ZEVN_Axle Axle(VehicleAssembly car, int leftWheel)
    {
        bool front = leftWheel == 0;
        float frontShare = car.Description.FrontWeight + WeightTransfer;

        // Both axles have the front's rating, as the brake upgrade expects, and the rear brakes at its share of it. At
        // full pull the handbrake asks more of the rear tyres than they can give, so it locks them at once.
        return new ZEVN_Axle
        {
            leftWheelModel = car.Visible.Wheels[leftWheel],
            rightWheelModel = car.Visible.Wheels[leftWheel + 1],
            isSteer = front,
            isBrake = true,
            isHandbrake = !front,
            brakeMultiplier = front ? 1f : (1f - frontShare) / frontShare,
            maxBrakeTorque = frontShare * Braking * car.Description.Mass * car.Model.Wheels[0].Radius,
            maxSteerAngle = FullLock,
            antirollForce = car.Description.Mass * AntiRollPerKilogram * BarShare(car.Description.Drive, front),
        };
    }

    /// <summary>
    /// Of the bars' stiffness, the undriven axle takes the larger share, as on a road car: the driven tyres, which also
    /// carry the drive, then carry less of the weight that moves in a turn, and the car's balance stays near neutral.
    /// </summary>
    private static float BarShare(DriveLayout drive, bool front) =>
        drive switch
        {
            DriveLayout.Front => front ? 1f - UndrivenShare : 1f + UndrivenShare,
            DriveLayout.Rear => front ? 1f + UndrivenShare : 1f - UndrivenShare,
            _ => 1f,
        };

    private static void Mount(VehicleAssembly car, ZEVN_WheelCollider wheel, int index)
    {
        IReadOnlyList<WheelPlace> places = car.Model.Wheels;
        WheelPlace place = places[index];
        wheel.Node.LocalPosition = place.Centre + Vector3.Up * (Travel * RestingExtension);
        wheel.wheelModel = car.Visible.Wheels[index];
        wheel.width = place.Width;
        wheel.grip = car.Description.Grip;
        wheel.wheelbase = places[0].Centre.Z - places[^1].Centre.Z;
        wheel.trackWidth = 2f * MathF.Abs(place.Centre.X);
        wheel.WheelCollider.Radius = place.Radius;
        wheel.WheelCollider.TargetPosition = RestingExtension;

        // Every tyre is rated for an equal share of the car's weight: a heavier end works its tyres past their rating.
        float load = car.Description.Mass / places.Count;
        wheel.WheelCollider.RatedLoad = load * Maths.Gravity;
        float bounce = MathF.Tau * BounceHertz;
        wheel.SetSuspension(load * bounce * bounce, 2f * DampingRatio * load * bounce, Travel);
    }
}
