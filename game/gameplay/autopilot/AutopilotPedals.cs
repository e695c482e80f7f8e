/*
 * Press turns a wanted acceleration into pedal positions from 0 to 1, once a physics step. ForGap
 * or ForSpeed supplies the acceleration, which is clamped to the car's limits, split into throttle
 * or brake, and approached at a limited rate. The speed integral lasts between steps and stands
 * still while a gap is kept.
 */
namespace Kaltmere;

/// <summary>Works throttle and brake to hold a speed, or a gap to the car ahead.</summary>
internal sealed class AutopilotPedals
{
    /// <summary>How much faster a pedal is released while the other is pressed.</summary>
    private const float ReleaseHaste = 2f;

    private float speedIntegral;

    public void Press(QZ_OvertakeAI pilot, bool keepGap)
    {
        float wanted = pilot.aCmd = Maths.Clamp(
            keepGap ? ForGap(pilot) : ForSpeed(pilot),
            -pilot.decelMax,
            pilot.accelMax
        );
        // Within the deadband both pedals head for zero and the car coasts, so small errors do not
        // make it flick between throttle and brake.
        bool speedUp = wanted > pilot.accelDeadband;
        bool slowDown = wanted < -pilot.accelDeadband;
        float throttle = speedUp ? Maths.Clamp01(wanted / pilot.accelMax) : 0f;
        float brake = slowDown ? Maths.Clamp01(-wanted / pilot.decelMax) : 0f;
        pilot.throttleOut = Maths.MoveTowards(
            pilot.throttleOut,
            throttle,
            pilot.throttleSlew * (slowDown ? ReleaseHaste : 1f) * Clock.Delta
        );
        pilot.brakeOut = Maths.MoveTowards(
            pilot.brakeOut,
            brake,
            pilot.brakeSlew * (speedUp ? ReleaseHaste : 1f) * Clock.Delta
        );
    }

    private static float ForGap(QZ_OvertakeAI pilot)
    {
        // With the default settings at 20 m/s the safe gap is 4 + 0.2 × 20 = 8 m. A lead at equal
        // speed 18 m ahead then asks for 10 × 0.35 = 3.5 m/s².
        float safeGap = pilot.standoff + pilot.timeHeadway * pilot.Speed;
        return (pilot.leadSpeedKmh / Maths.MpsToKph - pilot.Speed) * pilot.closingKp
            + (pilot.leadGap - safeGap) * pilot.gapKp;
    }

    private float ForSpeed(QZ_OvertakeAI pilot)
    {
        float target = pilot.state == QZ_OvertakeAI.DriveState.Overtaking ? pilot.overtakeSpeed : pilot.cruiseSpeed;
        float error = target / Maths.MpsToKph - pilot.Speed;
        // The clamp stops a long climb or blockage from building up a push that overshoots later:
        // by default it adds at most 0.1 × 5 = 0.5 m/s².
        speedIntegral = Maths.Clamp(
            speedIntegral + error * Clock.Delta,
            -pilot.speedIntegralClamp,
            pilot.speedIntegralClamp
        );
        return pilot.speedKp * error + pilot.speedKi * speedIntegral;
    }
}
