/*
 * Each frame first drops lamps that are gone from the list, then takes the brake and reverse
 * switches from the car, and last moves the blink clock on. Beam and indicator switches are only
 * read here, so they keep what other code sets. Lamps add themselves through RegisterLight when
 * they attach, which also notes whether the vehicle has a high beam or a tail lamp. One clock
 * serves all indicators, so they blink in step.
 */
namespace Kaltmere.Vehicles;

/// <summary>The switches of a vehicle's lamps. Each <see cref="ZEVN_Light"/> reads them every frame.</summary>
[Priority(-5)]
public class ZEVN_Lights : ZEVN_Component
{
    private const float BrakeThreshold = 0.1f;
    private const float BlinkPeriod = 1f;

    public List<ZEVN_Light> lights = [];
    public bool lowBeamHeadlights;
    public bool highBeamHeadlights;
    public bool brakeLights;
    public bool reverseLights;
    public bool indicatorsLeft;
    public bool indicatorsRight;
    public bool indicatorsAll;

    /// <summary>Seconds into the present blink.</summary>
    public float indicatorTimer;
    public bool tailLightFound;
    public bool highBeamLightFound;
    public bool highBeamWithLowBeamOnly;

    public ZEVN_Light[] Headlights =>
        OfType(ZEVN_Light.LightType.Headlight_LowBeam, ZEVN_Light.LightType.Headlight_HighBeam);
    public ZEVN_Light[] Brakelights => OfType(ZEVN_Light.LightType.Brakelight, ZEVN_Light.LightType.Taillight);
    public ZEVN_Light[] Reverselights => OfType(ZEVN_Light.LightType.Reverselight);
    public ZEVN_Light[] Indicatorlights =>
        OfType(ZEVN_Light.LightType.IndicatorLeftLight, ZEVN_Light.LightType.IndicatorRightLight);

    /// <summary>
    /// Lit for the first half of the one-second blink: at 0.3 s yes, at 0.7 s no.
    /// </summary>
    internal bool BlinkIsLit => indicatorTimer < BlinkPeriod / 2f;

    public void RegisterLight(ZEVN_Light newLight)
    {
        if (!lights.Contains(newLight))
            lights.Add(newLight);
        highBeamLightFound |= newLight.lightType == ZEVN_Light.LightType.Headlight_HighBeam;
        tailLightFound |= newLight.lightType == ZEVN_Light.LightType.Taillight;
    }

    /// <summary>
    /// Replaces the list without going through RegisterLight, so the two found flags stay as they
    /// were.
    /// </summary>
    public void GetAllLights() => lights = Node.GetAllInChildren<ZEVN_Light>(includeInactive: true);

    public override void Reload() => indicatorTimer = 0f;

    protected override void Attach(ZEVN_CarController car) => car.Lights = this;

    protected override void OnFrame()
    {
        CheckLights();
        Inputs();
        IndicatorTimer();
    }

    private void CheckLights() => lights.RemoveAll(static lamp => !lamp.IsAlive());

    private void Inputs()
    {
        if (CarController is not { } car)
            return;
        brakeLights = car.brakeInput_V >= BrakeThreshold;
        reverseLights = car.reversingNow;
    }

    private void IndicatorTimer()
    {
        indicatorTimer += Clock.Delta;
        // Held at 0 while no indicator is on, so the first blink starts lit as soon as one is
        // switched on.
        if (indicatorTimer >= BlinkPeriod || !(indicatorsLeft || indicatorsRight || indicatorsAll))
            indicatorTimer = 0f;
    }

    private ZEVN_Light[] OfType(params ZEVN_Light.LightType[] types) =>
        [.. lights.Where(lamp => lamp.IsAlive() && types.Contains(lamp.lightType))];
}
