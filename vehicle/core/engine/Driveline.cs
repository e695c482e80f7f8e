namespace Kaltmere.Vehicles;

/// <summary>What an engine feels of the rest of its vehicle in one physics step.</summary>
/// <param name="Car">The vehicle.</param>
/// <param name="Clutch">0 is engaged, 1 fully pressed.</param>
/// <param name="GearRatio">Without its sign; 0 out of gear.</param>
/// <param name="WheelsRpm">The engine speed that matches the driven wheels'; 0 out of gear.</param>
internal readonly record struct Driveline(ZEVN_CarController Car, float Clutch, float GearRatio, float WheelsRpm)
{
    public bool InGear => GearRatio > 0f;

    public float Throttle => Car.throttleInput_P;

    public static Driveline Of(ZEVN_CarController car)
    {
        var ratio = car.Gearbox is { gearInput: > 0f } gearbox ? MathF.Abs(gearbox.CurrentGearRatio) : 0f;
        return new Driveline(car, car.Clutch?.EffectiveInput ?? 0f, ratio, car.GetAverageDrivenWheelEngineRPM(ratio));
    }
}
