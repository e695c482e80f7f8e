using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>Settings of the stability program. Gains that suit one car can make another's brakes chatter.</summary>
public static class EspCalibrations
{
    /// <summary>Steps in late and gently, which any car can bear. It expects grippy, quick tyres.</summary>
    public static void Relaxed(ZEVN_Stability esp)
    {
        esp.estimatedMu = 1.2f;
        esp.understeerGradient = 0.005f;
        esp.yawRateTimeConstant = 0.05f;
        esp.sideslipMaxAngle = 6f;
        esp.sideslipMaxRate = 25f;
        esp.espDeadband = 4f;
        esp.espDeactivationDeadband = 0.4f;
        esp.espModeCommitTime = 0.02f;
        esp.ESPIntensity = 0.6f;
        esp.espPGain = 6f;
        esp.espBrakeSmoothing = 4f;
    }

    /// <summary>
    /// Steps in early and holds on, for a light front-driven car. Fitted to the hatchback on the ESP and stability
    /// rigs: run both after changing it, that car or the Race preset's tyres.
    /// </summary>
    public static void Watchful(ZEVN_Stability esp)
    {
        esp.estimatedMu = 1f;
        esp.understeerGradient = 0.00293f;
        esp.yawRateTimeConstant = 0.185f;
        esp.sideslipMaxAngle = 3.86f;
        esp.sideslipMaxRate = 17.1f;
        esp.espDeadband = 1.39f;
        esp.espDeactivationDeadband = 0.292f;

        // Shorter than the yaw's overshoot on turning in (0.38 s). The commitment runs down only while its verdict
        // is true, so a longer one would go on braking against oversteer for the whole bend.
        esp.espModeCommitTime = 0.3f;

        esp.ESPIntensity = 0.676f;
        esp.espPGain = 8.2f;
        esp.espDGain = 0.65f;
        esp.espBrakeSmoothing = 3.91f;
        esp.espMinInterventionTime = 0.284f;
    }
}
