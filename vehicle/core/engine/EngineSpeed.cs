/*
 * MeterFuel must run before Advance, which burns the fuel it leaves in fuelInput. The limiter, the
 * fuel balance and the pull of the wheels change wantedEngineRPMRaw, and engineRPM only follows
 * that through smoothing. All state lives on the engine, so these methods keep none between steps.
 */
namespace Kaltmere.Vehicles;

/// <summary>The stages of an engine's step that settle its fuel and its speed.</summary>
internal static class EngineSpeed
{
    /// <summary>How far below the redline the limiter starts, and how far above it the engine may go, in RPM.</summary>
    private const float RedlineBand = 100f;
    /// <summary>
    /// At 15 cuts a second, a period lasts about 67 ms and the fuel is off for the first 20 ms.
    /// </summary>
    private const float ShareOfPeriodCut = 0.3f;

    // In RPM a second.
    private const float LimiterDrop = 20000f;
    private const float RunDown = 5000f;

    public static void MeterFuel(ZEVN_Engine engine, in Driveline driveline)
    {
        // Keeps the engine turning without throttle: at a 750 RPM idle this is 1 up to 675 RPM,
        // 0.5 at 750 and 0 from 825.
        engine.idleInput =
            1f - Maths.InverseLerp(0.9f * engine.minEngineRPM, 1.1f * engine.minEngineRPM, engine.engineRPM);
        engine.fuelInput = Maths.Clamp01(driveline.Throttle + engine.idleInput);
        // Comes after the sum above, because a cut has to take away the idle fuel as well.
        LimitRevs(engine, driveline);
        if (!engine.engineRunning)
            engine.fuelInput = engine.idleInput = 0f;
    }

    public static void Advance(ZEVN_Engine engine, in Driveline driveline)
    {
        // Uses the load of the previous step, since MeasureLoad runs further down.
        var strain = Maths.Clamp01(0.7f * engine.RpmFraction + 0.3f * Maths.Clamp01(engine.engineLoad));
        engine.sensitiveEngineInertia = engine.engineInertia * (1f - 0.25f * strain);
        // Must come before Knock, which reads engineLoad, and before Burn, which uses the
        // acceleration rate that may be set here.
        MeasureLoad(engine, driveline);
        engine.knockFactor = engine.enableKnockDetection ? Knock(engine) : 0f;

        if (engine.engineRunning)
        {
            Burn(engine, driveline);
            CoupleToWheels(engine, driveline);
        }
        else
        {
            engine.wantedEngineRPMRaw -= RunDown * Clock.StepLength;
        }

        // Without this bound the raw speed could wind up far past the redline, and engineRPM would
        // lag in coming back.
        engine.wantedEngineRPMRaw = Maths.Clamp(engine.wantedEngineRPMRaw, 0f, engine.maxEngineRPM + RedlineBand);
        engine.engineRPM = Maths.SmoothDamp(
            engine.engineRPM,
            engine.wantedEngineRPMRaw,
            ref engine.engineVelocity,
            0.35f * engine.sensitiveEngineInertia,
            Clock.StepLength
        );
    }

    private static void LimitRevs(ZEVN_Engine engine, in Driveline driveline)
    {
        // When the wheels themselves hold the engine at the redline, pulsed cuts would not slow
        // it, so fuel stays off throughout.
        var overrun = driveline.InGear && driveline.WheelsRpm >= engine.maxEngineRPM;
        if (engine.engineRevLimiter && !overrun && engine.engineRPM >= engine.maxEngineRPM - RedlineBand)
        {
            engine.revLimiterTimer += Clock.StepLength;
            var period = 1f / engine.revLimiterCutFrequency;
            engine.cutFuel = engine.revLimiterTimer % period < ShareOfPeriodCut * period;
            // Reads fuelInput before it is zeroed below. At a step of 0.02 s the drop is 400 RPM.
            if (engine.cutFuel && engine.fuelInput >= 0.5f)
                engine.wantedEngineRPMRaw -= LimiterDrop * Clock.StepLength;
        }
        else
        {
            engine.revLimiterTimer = 0f;
            engine.cutFuel = engine.engineRevLimiter && overrun;
        }

        if (engine.cutFuel)
            engine.fuelInput = 0f;
    }

    private static void MeasureLoad(ZEVN_Engine engine, in Driveline driveline)
    {
        // An engaged clutch adds 0.3 to the load and one at 0.4 adds 0.18. A missing clutch reads
        // as 0, so it is ruled out by name.
        var drag = driveline.Car.Clutch is not null && driveline.Clutch < 0.5f ? 0.3f * (1f - driveline.Clutch) : 0f;
        engine.engineLoad = Maths.Clamp01(driveline.Throttle + drag);
        // Scales from the separate base rate, so the factor, 1.2 unloaded to 0.7 at full load,
        // does not compound from step to step.
        if (engine.enableDynamicAcceleration)
            engine.engineAccelerationRate = (1.2f - 0.5f * engine.engineLoad) * engine.baseEngineAccelerationRate;
    }

    private static float Knock(ZEVN_Engine engine)
    {
        // At a 7000 redline this is 1 up to 2100 RPM and 0 from 4200.
        var labouring =
            1f - Maths.InverseLerp(0.3f * engine.maxEngineRPM, 0.6f * engine.maxEngineRPM, engine.engineRPM);
        return Maths.Clamp01(labouring * engine.engineLoad * 0.8f + EngineHeat.Knock(engine));
    }

    private static void Burn(ZEVN_Engine engine, in Driveline driveline)
    {
        var friction = (engine.engineFriction + 0.3f * engine.RpmFraction) * EngineHeat.FrictionFactor(engine);
        // Blends in from clutch 0.85 to 0.95, so an unloaded engine gains and loses speed far
        // faster without a jump at one pedal position.
        var freeRevving = Maths.SmoothStep(0f, 1f, Maths.InverseLerp(0.85f, 0.95f, driveline.Clutch));

        // At full fuel and a rate of 0.75 the gain is 750 RPM a second in gear, and 6375 when
        // revving freely.
        var gain = engine.fuelInput * (1f + 7.5f * freeRevving) * engine.engineAccelerationRate * 1000f;
        var loss = friction * (1f + 6.2f * freeRevving) * engine.engineDecelerationRate * 1000f;
        if (engine.fuelInput <= 0.1f)
            loss += freeRevving * 200f * engine.RpmFraction;
        engine.wantedEngineRPMRaw += (gain - loss) * Clock.StepLength;
    }

    private static void CoupleToWheels(ZEVN_Engine engine, in Driveline driveline)
    {
        // A launch is left uncoupled, or wheels near standstill would drag the engine down as the
        // driver pulls away.
        var launching = driveline.WheelsRpm <= engine.minEngineRPM && driveline.Throttle > 0.5f;
        if (driveline.Clutch >= 0.95f || driveline.WheelsRpm <= 0f || launching)
            return;

        ZEVN_CarController car = driveline.Car;
        var spin = car.GetAverageWheelSlip(car.PoweredAxles) * car.throttleInput_V;
        // Slipping wheels hold the engine more loosely: the first factor falls from 2.7 without
        // spin to 1.85 at a spin of 0.5, and to 1 from about 0.71.
        var rate =
            (2.7f - 1.7f * Maths.Clamp01(2f * spin * spin))
            * (1f - driveline.Clutch)
            * engine.engineCouplingToWheelsRate;
        engine.wantedEngineRPMRaw = Maths.Ease(engine.wantedEngineRPMRaw, driveline.WheelsRpm, rate, Clock.StepLength);
    }
}
