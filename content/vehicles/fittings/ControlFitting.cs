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
                understeerGradient = 0.0017f,
                yawRateTimeConstant = 0.065f,
                sideslipMaxAngle = 10f,
                sideslipMaxRate = 27f,
                espDeadband = 1.5f,
                espDeactivationDeadband = 0.22f,
                espModeCommitTime = 0.23f,
                ESPIntensity = 0.8f,
                espPGain = 8f,
                espDGain = 1.1f,
                espMinInterventionTime = 0.14f,
                espBrakeSmoothing = 2.1f,
            }
        );
    }
}
