namespace Kaltmere.Vehicles;

/// <summary>Holds the vehicle to a speed for each gear, by pushing against it.</summary>
[Priority(-8)]
public class ZEVN_Limiter : ZEVN_Addon
{
    /// <summary>In km/h; 0 or less is no limit. First gear's also holds in reverse.</summary>
    public float[] limitSpeedAtGear = [];

    /// <summary>Whether the limits are the gearbox's target speeds.</summary>
    public bool autoSet;
    public bool limitingNow;
    public bool applyDownhillForce = true;

    /// <summary>In m/s².</summary>
    public float downhillForceStrength = 20f;

    /// <summary>For a new template: gives each gear an entry without a limit.</summary>
    public void SetUp()
    {
        if (Node.GetInParent<ZEVN_CarController>() is not { } car)
            return;

        if (car.Node.GetInChildren<ZEVN_Gearbox>(includeInactive: true) is { } gearbox)
        {
            limitSpeedAtGear = [.. gearbox.gearRatios.Select(_ => -1f)];
            return;
        }

        Log.Error("No ZEVN_Gearbox found on this vehicle. ZEVN_Limiter requires a gearbox to limit speed by gear.");
        Enabled = false;
    }

    /// <summary>Brakes the body while it is faster than this many km/h.</summary>
    public void ApplyDownhillForce(float limit)
    {
        if (CarController?.Rigid is { } body && body.Velocity.Length() * Maths.MpsToKph > limit)
            body.AddForce(-body.Velocity.Normalised() * (downhillForceStrength * body.Mass));
    }

    public override void Reload() => limitingNow = false;

    protected override void AttachTo(ZEVN_OtherAddons addons) => addons.Limiter = this;

    protected override void OnPhysicsStep()
    {
        if (CarController is not { Gearbox: { currentGear: var gear } gearbox } car)
            return;

        if (autoSet)
            limitSpeedAtGear = gearbox.TargetSpeeds;

        var limit = gear >= 0 && gear < limitSpeedAtGear.Length ? limitSpeedAtGear[gear] : float.PositiveInfinity;
        if (limitSpeedAtGear.Length == 0 || limit <= 0f)
            return;

        limitingNow = car.absoluteSpeed > limit;
        car.Engine?.cutFuel = limitingNow;
        if (limitingNow && applyDownhillForce)
            ApplyDownhillForce(limit);
    }
}
