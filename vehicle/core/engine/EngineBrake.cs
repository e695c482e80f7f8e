/*
 * Apply works out a braking torque at the crank from the throttle, the engine speed and the
 * wheels' speed, then spreads it over the wheels of the powered axles. It bypasses the clutch,
 * gearbox and differential stages, so their effects are multiplied in here.
 */
namespace Kaltmere.Vehicles;

/// <summary>The drag of an engine off the throttle, put straight onto the driven wheels.</summary>
internal static class EngineBrake
{
    public static void Apply(ZEVN_Engine engine, in Driveline driveline)
    {
        ZEVN_CarController car = driveline.Car;
        // Driveline reports a missing clutch as engaged, hence the separate null check.
        if (car.Clutch is null || driveline.Clutch >= 0.9f || !driveline.InGear)
            return;

        var torque = TorqueAtCrank(engine, driveline);
        if (torque <= 0f)
            return;

        List<ZEVN_Axle> axles = car.PoweredAxles;
        var wheels = EnabledWheels(axles);
        // Keeps the division below from dividing by zero.
        if (wheels == 0)
            return;

        // A crank torque of 30 Nm over four wheels, in a 4.35 gear with a 3.73 final drive, gives
        // each about 122 Nm.
        foreach (ZEVN_Axle axle in axles)
        foreach (ZEVN_WheelCollider wheel in axle.Wheels)
            wheel.AddEngineBrakeTorque(torque / wheels * driveline.GearRatio * FinalDrive(car, axle));
    }

    private static float TorqueAtCrank(ZEVN_Engine engine, in Driveline driveline)
    {
        var redline = engine.maxEngineRPM;
        var cutoff = engine.engineBrakingThrottleCutoff;
        // With a cutoff of 0.05, a throttle of 0.02 leaves 0.6 of the braking. A cutoff of 0
        // brakes only with the throttle fully closed.
        var lift =
            cutoff > 0f ? Maths.Clamp01(1f - driveline.Throttle / cutoff)
            : driveline.Throttle <= 0f ? 1f
            : 0f;
        // Capped at the redline so that the range below cannot run backwards.
        var onset = MathF.Min(engine.engineBrakingMinRPMFactor * redline, redline);
        var revs = Maths.InverseLerp(onset, redline, engine.engineRPM);
        // Wheels that force the engine to 9800 RPM against a 7000 redline are halfway to 1.8 times
        // it, so a multiplier of 2.5 counts as 1.75.
        var overRev = Maths.Lerp(
            1f,
            MathF.Max(engine.overRevEngineBrakingMultiplier, 1f),
            Maths.InverseLerp(redline, 1.8f * redline, driveline.WheelsRpm)
        );
        return (1f - driveline.Clutch)
            * lift
            * revs
            * overRev
            * engine.engineBrakingCoefficient
            * engine.maximumTorqueAsNM;
    }

    private static int EnabledWheels(List<ZEVN_Axle> axles)
    {
        var count = 0;
        foreach (ZEVN_Axle axle in axles)
        foreach (ZEVN_WheelCollider wheel in axle.Wheels)
        {
            if (wheel.Enabled)
                count++;
        }
        return count;
    }

    /// <summary>
    /// The first match with a positive ratio wins; an axle without one gets the gearbox ratio
    /// alone.
    /// </summary>
    private static float FinalDrive(ZEVN_CarController car, ZEVN_Axle axle)
    {
        foreach (ZEVN_Differential differential in car.Differentials)
        {
            if (differential.connectedAxle == axle && differential.finalDriveRatio > 0f)
                return differential.finalDriveRatio;
        }
        return 1f;
    }
}
