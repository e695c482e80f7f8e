/*
 * Writes each setting into the vehicle first and then, by RecordIf, into customizationData.
 * Initialize waits for the end of the frame, captures the vehicle's own values in
 * customizationDataDefault, adopts the loadout's data and applies it. Restore sends the defaults
 * through the same setters, so the current data takes on those values too. The defaults have to be
 * captured before anything is applied, or tuned values would pass for the vehicle's own.
 */
namespace Kaltmere.Vehicles;

/// <summary>
/// Tunes the suspension, the camber and the colours of the headlamps and tyre smoke. A setter does nothing on a vehicle
/// that lacks what it changes.
/// </summary>
public class ZEVN_VehicleUpgrade_CustomizationManager : ZEVN_UpgradeComponent
{
    // In metres.
    private const float TooShortATravel = 0.01f;
    private const float FallbackTravel = 0.05f;

    /// <summary>Once initialised, the very record that the loadout holds.</summary>
    public ZEVN_CustomizationData customizationData = new();

    /// <summary>The vehicle's own values, taken once and never stored.</summary>
    public ZEVN_CustomizationData customizationDataDefault = new();

    private ZEVN_Axle? Front => CarController?.FrontAxle;
    private ZEVN_Axle? Rear => CarController?.RearAxle;
    private ZEVN_Particles.WheelParticles[] TyreSmoke => CarController?.Particles?.wheelParticles ?? [];

    /// <summary>Applies the loadout's tuning at the end of the frame.</summary>
    public void Initialize() => StartRoutine(InitializeDelayed());

    public void Restore()
    {
        // Does nothing once the defaults are filled; it matters when Restore runs before the
        // delayed initialisation has.
        CaptureOnce(customizationDataDefault);
        Apply(customizationDataDefault);
        AdoptLoadout();
    }

    public void Repair() => CarController?.Damage?.repairNow = true;

    public void SetHeadlightsColor(Colour color)
    {
        if (CarController?.Lights is not { } lights)
            return;

        foreach (ZEVN_Light lamp in lights.Headlights)
            lamp.SetLightColor(color);
        // Passes true because a vehicle without lights has already returned above.
        RecordIf(true, ref customizationData.headlightColor, color);
    }

    public void SetSmokeColor(Colour color)
    {
        foreach (ZEVN_WheelSlipParticles? smoke in TyreSmoke.SelectMany(wheel => wheel.allWheelParticles))
            smoke?.WheelParticles?.StartColour = color;
        RecordIf(TyreSmoke.Length > 0, ref customizationData.wheelSmokeColor, color);
    }

    /// <summary>
    /// The arguments are evaluated from left to right, so the axle is written first and its answer
    /// decides whether the value is recorded. A missing axle gives false, and the stored camber
    /// stays.
    /// </summary>
    public void SetFrontCambers(float degrees) =>
        RecordIf(AxleTuning.SetCamber(Front, degrees), ref customizationData.cambersFront, degrees);

    public void SetRearCambers(float degrees) =>
        RecordIf(AxleTuning.SetCamber(Rear, degrees), ref customizationData.cambersRear, degrees);

    /// <summary>0 rests fully extended, 1 fully compressed.</summary>
    public void SetFrontSuspensionsTargetPos(float target)
    {
        // Clamped before both uses, so 1.3 is written and recorded as 1. The wheel gets the
        // reverse of the target: 0.3 becomes a TargetPosition of 0.7.
        target = Maths.Clamp01(target);
        RecordIf(AxleTuning.SetRestCompression(Front, target), ref customizationData.suspensionTargetFront, target);
    }

    /// <summary>0 rests fully extended, 1 fully compressed.</summary>
    public void SetRearSuspensionsTargetPos(float target)
    {
        target = Maths.Clamp01(target);
        RecordIf(AxleTuning.SetRestCompression(Rear, target), ref customizationData.suspensionTargetRear, target);
    }

    public void SetAllSuspensionsTargetPos(float target)
    {
        SetFrontSuspensionsTargetPos(target);
        SetRearSuspensionsTargetPos(target);
    }

    public void SetFrontSuspensionsDistances(float metres)
    {
        // Replaced before both uses, so the record holds the travel that the wheels really got.
        metres = UsableTravel(metres);
        RecordIf(AxleTuning.SetTravel(Front, metres), ref customizationData.suspensionDistanceFront, metres);
    }

    public void SetRearSuspensionsDistances(float metres)
    {
        metres = UsableTravel(metres);
        RecordIf(AxleTuning.SetTravel(Rear, metres), ref customizationData.suspensionDistanceRear, metres);
    }

    /// <summary>
    /// SetSpring needs both wheels of the axle. Besides the force, it copies the left wheel's
    /// damper and rest position to the right one.
    /// </summary>
    public void SetFrontSuspensionsSpringForce(float force) =>
        RecordIf(AxleTuning.SetSpring(Front, force: force), ref customizationData.suspensionSpringForceFront, force);

    public void SetRearSuspensionsSpringForce(float force) =>
        RecordIf(AxleTuning.SetSpring(Rear, force: force), ref customizationData.suspensionSpringForceRear, force);

    /// <summary>
    /// The force is left out, so both wheels get the left one's present force along with the new
    /// damper.
    /// </summary>
    public void SetFrontSuspensionsSpringDamper(float damper) =>
        RecordIf(AxleTuning.SetSpring(Front, damper: damper), ref customizationData.suspensionDamperFront, damper);

    public void SetRearSuspensionsSpringDamper(float damper) =>
        RecordIf(AxleTuning.SetSpring(Rear, damper: damper), ref customizationData.suspensionDamperRear, damper);

    /// <summary>
    /// Zero and negative travel count as too short as well: 0.01 becomes 0.05, while 0.02 passes
    /// unchanged.
    /// </summary>
    private static float UsableTravel(float metres) => metres <= TooShortATravel ? FallbackTravel : metres;

    /// <summary>
    /// Takes the setting by reference, so that one method can store both colours and numbers. When
    /// nothing was applied, neither the setting nor the record is touched.
    /// </summary>
    private void RecordIf<T>(bool applied, ref T setting, T value)
    {
        if (!applied)
            return;

        setting = value;
        Record();
    }

    private IEnumerator<Wait> InitializeDelayed()
    {
        // The vehicle's values are read only after this wait, so changes that other code makes to
        // them earlier in the frame count as its own.
        yield return Wait.EndOfFrame;
        CaptureOnce(customizationDataDefault);
        AdoptLoadout();
        Apply(customizationData);
    }

    private void AdoptLoadout()
    {
        // Without a loadout the present record stays in use. A loadout record that was never
        // initialised is filled from the vehicle, so Apply then writes the vehicle's own values
        // and not unset fields.
        customizationData = Loadout?.customizationData ?? customizationData;
        CaptureOnce(customizationData);
    }

    /// <summary>
    /// Goes through the public setters, so each setting that is applied is also recorded. When data
    /// is customizationData itself, each value returns to the field it came from, after any
    /// clamping.
    /// </summary>
    private void Apply(ZEVN_CustomizationData data)
    {
        SetHeadlightsColor(data.headlightColor);
        SetSmokeColor(data.wheelSmokeColor);
        SetFrontCambers(data.cambersFront);
        SetRearCambers(data.cambersRear);
        SetFrontSuspensionsTargetPos(data.suspensionTargetFront);
        SetRearSuspensionsTargetPos(data.suspensionTargetRear);
        SetFrontSuspensionsDistances(data.suspensionDistanceFront);
        SetRearSuspensionsDistances(data.suspensionDistanceRear);
        SetFrontSuspensionsSpringForce(data.suspensionSpringForceFront);
        SetRearSuspensionsSpringForce(data.suspensionSpringForceRear);
        SetFrontSuspensionsSpringDamper(data.suspensionDamperFront);
        SetRearSuspensionsSpringDamper(data.suspensionDamperRear);
    }

    /// <summary>Fills a record that is not yet initialised with the vehicle's present values.</summary>
    private void CaptureOnce(ZEVN_CustomizationData data)
    {
        if (data.initialized)
            return;

        // The left wheel speaks for its whole axle. Without it the axle's fields keep what the
        // record already held.
        if (Front?.leftWheelCollider.IfAlive() is { } front)
        {
            data.cambersFront = front.camber;
            // Turned round to match the setters: a TargetPosition of 0.4 is kept as 0.6, which
            // SetRestCompression turns back into 0.4.
            data.suspensionTargetFront = 1f - front.WheelCollider.TargetPosition;
            data.suspensionDistanceFront = front.WheelCollider.SuspensionDistance;
            data.suspensionSpringForceFront = front.WheelCollider.Spring;
            data.suspensionDamperFront = front.WheelCollider.Damper;
        }
        if (Rear?.leftWheelCollider.IfAlive() is { } rear)
        {
            data.cambersRear = rear.camber;
            data.suspensionTargetRear = 1f - rear.WheelCollider.TargetPosition;
            data.suspensionDistanceRear = rear.WheelCollider.SuspensionDistance;
            data.suspensionSpringForceRear = rear.WheelCollider.Spring;
            data.suspensionDamperRear = rear.WheelCollider.Damper;
        }
        if (CarController?.Lights?.Headlights is [var headlamp, ..])
            data.headlightColor = headlamp.GetLightColor();
        // Reads the first emitter of the last entry in TyreSmoke. With an empty array the pattern
        // simply doesn't match, and the colour stays as it was.
        if (TyreSmoke is [.., { allWheelParticles: [{ WheelParticles: { } smoke }, ..] }])
            data.wheelSmokeColor = smoke.StartColour;
        // Set even when some parts were missing, so a later call does not read the vehicle again.
        data.initialized = true;
    }
}
