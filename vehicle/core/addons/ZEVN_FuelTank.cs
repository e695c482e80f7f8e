namespace Kaltmere.Vehicles;

/// <summary>Burns fuel by throttle and engine speed, and stops the engine when it runs dry.</summary>
public class ZEVN_FuelTank : ZEVN_Addon
{
    private const float SecondsPerHour = 3600f;

    /// <summary>The litres in the tank; in a template, the size of the tank.</summary>
    public float fuelTankCapacity = 60f;

    /// <summary>0..1; in a template, how full the tank starts.</summary>
    public float fuelTankFillAmount = 1f;
    public bool stopEngine = true;

    /// <summary>The litres of a full tank.</summary>
    public float fuelTankCapacityDefault = 60f;
    public float baseLitersPerHour = 1f;
    public float maxLitersPerHour = 25f;
    public float minimalIdleThrottle = 0.05f;
    public float currentLitersPerHour;

    private bool _fuelEmptyFired;

    public void Refill()
    {
        fuelTankCapacity = fuelTankCapacityDefault;
        _fuelEmptyFired = false;
    }

    /// <summary>Call in every frame of refuelling, with the litres a second.</summary>
    public void Refill(float amountOfFuel)
    {
        fuelTankCapacity = MathF.Min(fuelTankCapacity + amountOfFuel * Clock.Delta, fuelTankCapacityDefault);
        if (fuelTankCapacity > 0f)
            _fuelEmptyFired = false;
    }

    protected override void AttachTo(ZEVN_OtherAddons addons) => addons.FuelTank = this;

    protected override void OnFirstFrame()
    {
        fuelTankCapacityDefault = fuelTankCapacity;
        fuelTankFillAmount = Maths.Clamp01(fuelTankFillAmount);
        fuelTankCapacity *= fuelTankFillAmount;
    }

    protected override void OnFrame()
    {
        fuelTankFillAmount = Maths.InverseLerp(0f, fuelTankCapacityDefault, fuelTankCapacity);
        if (CarController is not { Engine: { engineRunning: true } engine } car)
            return;

        var throttle =
            engine.engineRPM > 100f ? MathF.Max(car.throttleInput_V, minimalIdleThrottle) : car.throttleInput_V;
        var revs = Maths.InverseLerp(0f, engine.maxEngineRPM > 1000f ? car.maxEngineRPM : 6000f, engine.engineRPM);
        currentLitersPerHour = Maths.Lerp(baseLitersPerHour, maxLitersPerHour, throttle * revs);
        fuelTankCapacity -= Clock.Delta * currentLitersPerHour / SecondsPerHour;
        if (fuelTankCapacity <= 0f)
            RunDry(car, engine);
    }

    private void RunDry(ZEVN_CarController car, ZEVN_Engine engine)
    {
        fuelTankCapacity = 0f;
        if (!_fuelEmptyFired)
        {
            _fuelEmptyFired = true;
            ZEVN_Events.Event_OnZEVNFuelEmpty(car);
        }
        if (stopEngine)
            engine.StopEngine();
    }
}
