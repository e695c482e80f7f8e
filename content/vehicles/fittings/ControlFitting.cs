using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The driver's controls and aids.</summary>
internal static class ControlFitting
{
    public static void Fit(VehicleAssembly car)
    {
        car.AddPart(new ZEVN_Input()).SetUp();
        car.AddPart(
            new ZEVN_Stability
            {
                engageABSThreshold = 0.2f,
                engageTCSThreshold = 0.15f,
                TCSIntensity = 1f,

                // The tyres are grippier and quicker than the stability program assumes by default.
                estimatedMu = 1.2f,
                understeerGradient = 0.005f,
                yawRateTimeConstant = 0.05f,
                sideslipMaxAngle = 6f,
                sideslipMaxRate = 25f,
                espDeadband = 4f,
                espDeactivationDeadband = 0.4f,
                espModeCommitTime = 0.02f,
                ESPIntensity = 0.6f,
                espPGain = 6f,
                espBrakeSmoothing = 4f,
            }
        );
    }
}
