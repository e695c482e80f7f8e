/*
 * Gives a car whose model has a steering wheel a working dashboard, and leaves any other car
 * untouched. Fit hangs a lamp of zero intensity near the driver's eye, then hands it, the wheel
 * and two needles scaled by Dial to one dashboard addon.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>Brings a cockpit to life, where the model has one.</summary>
internal static class DashboardFitting
{
    /// <summary>A dial's end, as a multiple of the most that the car can do.</summary>
    private const float Headroom = 1.15f;
    private static readonly Vector3 LampFromEye = new(0f, 0f, 0.4f);

    public static void Fit(VehicleAssembly car)
    {
        if (car.Visible.SteeringWheel is not { } steeringWheel)
            return;

        Light lamp = car
            .Visible.Body.AddChild("Instrument lamp", car.Model.Mounts.DriverEye + LampFromEye)
            .Add(
                new Light
                {
                    Kind = LightKind.Point,
                    Colour = Colour.Hex(0xFFD9A0),
                    Range = 0.9f,
                    Intensity = 0f,
                }
            );
        car.AddAddon(
            new ZEVN_Visual_Dashboard
            {
                steeringWheel = steeringWheel,
                rPMDial = Dial(car.Visible.RevNeedle, car.Description.Engine.Redline),
                speedDial = Dial(car.Visible.SpeedNeedle, car.Description.TopSpeed),
                interiorLights = [new() { lightSource = lamp }],
            }
        );
    }

    /// <summary>
    /// The multiplier is degrees per unit of reading, so at a reading of most the needle has turned
    /// 1 / 1.15, about 87%, of Cockpit.DialDegrees. A null needle is passed on as it is.
    /// </summary>
    private static ZEVN_Visual_Dashboard.RPMDial Dial(Node? needle, float most) =>
        new() { dial = needle, multiplier = Cockpit.DialDegrees / (most * Headroom) };
}
