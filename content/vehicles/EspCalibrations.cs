using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>
/// Settings of the stability program, all from one rule. What differs from car to car follows from its tyres, its
/// weight split and its grip; the rest, the bands, the gains and the timings, is shared, since the braking demand already
/// grows with the car's mass.
/// </summary>
public static class EspCalibrations
{
    /// <summary>
    /// Half the yaw error, in degrees a second, at which ESP steps in. Twice this, 2.8°/s, is what a car shows at
    /// 120 km/h when it corners a sixth of a g short of what its tyres promise.
    /// </summary>
    private const float Deadband = 1.4f;

    /// <summary>The body slip angle, in degrees, past which the car is sliding: under half the rear tyres' peak of 7.4°.</summary>
    private const float SlideAngle = 3f;

    /// <summary>The tyres that the program is set for: those of the one preset that has it on.</summary>
    private static ZEVN_Settings.BehaviorType Tyres => DrivingPresets.Race;

    public static void Calibrate(ZEVN_Stability esp, CarDescription car)
    {
        var tyres = Tyres;
        float frontPeak = tyres.sidewaysExtremumValue_F * car.Grip;
        float rearPeak = tyres.sidewaysExtremumValue_R * car.Grip;

        // The most that the four tyres can give together, each at the peak of its curve under its share of the weight.
        // A car that turns less at the limit is let down by one end, in a road car by its front: that is understeer.
        esp.estimatedMu = car.FrontWeight * frontPeak + (1f - car.FrontWeight) * rearPeak;

        // The bicycle model's gradient: each axle slips by its peak slip angle to give its peak grip, so in the linear
        // range the steering needed grows with the lateral acceleration by the front's slip per g less the rear's.
        esp.understeerGradient = MathF.Max(
            0f,
            (tyres.sidewaysExtremumSlip_F / frontPeak - tyres.sidewaysExtremumSlip_R / rearPeak) / Maths.Gravity
        );

        // Shared by every car: once in, ESP stays until the error is nearly gone, holds a verdict for 0.3 s, follows the
        // steering about as fast as a car's yaw builds, and its brakes build in an eighth of a second.
        esp.espDeadband = Deadband;
        esp.espDeactivationDeadband = 0.3f;
        esp.sideslipMaxAngle = SlideAngle;
        esp.sideslipMaxRate = 17f;
        esp.yawRateTimeConstant = 0.185f;
        esp.espModeCommitTime = 0.3f;
        esp.espMinInterventionTime = 0.28f;
        esp.ESPIntensity = 0.68f;
        esp.espPGain = 8.2f;
        esp.espDGain = 0.65f;
        esp.espBrakeSmoothing = 8f;
    }
}
