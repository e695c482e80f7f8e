/*
 * Advance moves the temperature once a physics step, and the other methods turn it into factors
 * for friction, torque and knock without changing it.
 */
namespace Kaltmere.Vehicles;

/// <summary>An engine's temperature and what it costs. An engine that does not simulate it pays nothing.</summary>
internal static class EngineHeat
{
    private const float Hottest = 150f;

    // In °C a second.
    private const float RunningRate = 2f;
    private const float CoolingRate = 5f;

    /// <summary>
    /// With an ambient 20 °C, a running engine heads for 85 °C unloaded and 115 °C at full load; a
    /// stopped one falls back to ambient.
    /// </summary>
    public static void Advance(ZEVN_Engine engine)
    {
        (float rise, float rate) = engine.engineRunning
            ? (65f + 30f * engine.engineLoad, RunningRate)
            : (0f, CoolingRate);
        var temperature = Maths.MoveTowards(
            engine.engineTemperature,
            engine.ambientTemperature + rise,
            rate * Clock.StepLength
        );
        engine.engineTemperature = Maths.Clamp(temperature, engine.ambientTemperature, Hottest);
    }

    /// <summary>
    /// With the optimum at 85 °C, friction is 1.5 times normal at ambient, normal from 85 to 105
    /// °C, and 1.3 times at 150 °C.
    /// </summary>
    public static float FrictionFactor(ZEVN_Engine engine) =>
        engine.simulateEngineTemperature ? 1f + 0.5f * Coldness(engine) + 0.3f * Overheating(engine, margin: 20f) : 1f;

    public static float TorqueFactor(ZEVN_Engine engine) =>
        engine.simulateEngineTemperature ? 1f - 0.15f * Coldness(engine) - 0.3f * Overheating(engine, margin: 15f) : 1f;

    /// <summary>
    /// Can exceed 1 (1.375 at 150 °C with an optimum of 85); EngineSpeed clamps the sum it goes
    /// into.
    /// </summary>
    public static float Knock(ZEVN_Engine engine) =>
        engine.simulateEngineTemperature
            ? MathF.Max(engine.engineTemperature - engine.optimalTemperature - 10f, 0f) / 40f
            : 0f;

    private static float Coldness(ZEVN_Engine engine) =>
        engine.engineTemperature < engine.optimalTemperature
            ? 1f - Maths.InverseLerp(engine.ambientTemperature, engine.optimalTemperature, engine.engineTemperature)
            : 0f;

    private static float Overheating(ZEVN_Engine engine, float margin) =>
        Maths.InverseLerp(engine.optimalTemperature + margin, Hottest, engine.engineTemperature);
}
