/*
 * Adds what a moving car shows beyond its body: particles, exhaust pipes, blurred wheels and
 * calipers. Fit pairs calipers with car.Wheels, so the wheels must be in place first, and
 * AddExhausts does its work only where the settings hold an exhaust template.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>Sparks and tyre smoke, exhausts, wheel blur and calipers.</summary>
internal static class EffectFitting
{
    private const float RimShareOfTyre = 0.76f;
    private const float DiscClearance = 0.006f;

    // Where lifting the throttle backfires, as shares of the redline.
    private const float BackfireFrom = 0.76f;
    private const float BackfireTo = 0.84f;

    public static void Fit(VehicleAssembly car)
    {
        car.AddPart(ZEVN_Particles.FromSettings(car.Settings));
        AddExhausts(car);

        WheelPlace tyre = car.Model.Wheels[0];
        // The first wheel sizes the blur for the whole car. The offset is half the tyre's width
        // plus a small gap, which keeps the disc clear of the tyre's side.
        car.AddAddon(
            new ZEVN_WheelBlur
            {
                offset = Vector3.Right * (tyre.Width / 2f + DiscClearance),
                scale = tyre.Radius * RimShareOfTyre / BlurDisc.Radius,
            }
        );
        // Pairs go by position, so both lists need the same wheel order; Zip stops at the shorter.
        foreach ((Node caliper, ZEVN_WheelCollider wheel) in car.Visible.Calipers.Zip(car.Wheels))
            caliper.Add(new ZEVN_Caliper { wheelCollider = wheel });
    }

    private static void AddExhausts(VehicleAssembly car)
    {
        if (car.Settings.exhaustGas is not { } template)
            return;

        Node pipes = car.AddAddon(new ZEVN_Exhausts()).Node;
        float redline = car.Description.Engine.Redline;
        foreach ((int index, Vector3 mouth) in car.Model.Mounts.Exhausts.Index())
        {
            Node pipe = pipes.AddChild(template.Copy());
            pipe.SetLocalPose(mouth, Quaternion.Facing(Vector3.Back));
            ZEVN_Exhaust exhaust = pipe.Require<ZEVN_Exhaust>();
            (exhaust.backfireMinRPM, exhaust.backfireMaxRPM) = (redline * BackfireFrom, redline * BackfireTo);
            // Only the first pipe sounds and shakes the camera, so twin pipes do not double
            // either.
            exhaust.playBackfireSound = exhaust.triggerCameraShake = index == 0;
        }
    }
}
