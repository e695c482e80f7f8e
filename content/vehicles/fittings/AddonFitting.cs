/*
 * Adds nitrous to each car and the other add-ons by flag. It has to run before CustomizerFitting,
 * which looks up the body tilt to make its hidden parts lean too.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>Nitrous, and whichever extras the description names.</summary>
internal static class AddonFitting
{
    public static void Fit(VehicleAssembly car)
    {
        CarExtras extras = car.Description.Extras;
        car.AddAddon(new ZEVN_Nos());
        if (extras.HasFlag(CarExtras.FuelTank))
            car.AddAddon(new ZEVN_FuelTank());
        if (extras.HasFlag(CarExtras.Recorder))
            car.AddAddon(new ZEVN_Recorder());
        if (extras.HasFlag(CarExtras.Limiter))
            car.AddAddon(new ZEVN_Limiter { autoSet = true, downhillForceStrength = 4f });
        if (extras.HasFlag(CarExtras.DetailLevels))
            car.AddPart(new ZEVN_Lod());
        if (extras.HasFlag(CarExtras.BodyTilt))
        {
            ZEVN_BodyTilt tilt = car.AddAddon(
                new ZEVN_BodyTilt { tiltTargets = [car.Visible.Body], maxTiltAngle = 2f }
            );
            // Lifts the tilt's node by the radius of the first wheel, so a 0.33 wheel puts it 0.33
            // above its parent's origin.
            tilt.Node.LocalPosition = Vector3.Up * car.Model.Wheels[0].Radius;
        }
    }
}
