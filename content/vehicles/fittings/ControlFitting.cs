/*
 * Adds the input, set up at once, and the stability aids, whose fixed thresholds are in place
 * before EspCalibrations receives them together with the car's description.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The driver's controls and aids.</summary>
internal static class ControlFitting
{
    public static void Fit(VehicleAssembly car)
    {
        car.AddPart(new ZEVN_Input()).SetUp();
        ZEVN_Stability aids = car.AddPart(
            new ZEVN_Stability
            {
                engageABSThreshold = 0.2f,
                engageTCSThreshold = 0.15f,
                TCSIntensity = 1f,
            }
        );
        EspCalibrations.Calibrate(aids, car.Description);
    }
}
