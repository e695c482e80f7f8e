namespace Kaltmere.Vehicles;

/// <summary>Passes on the share of the engine's torque for which it is engaged.</summary>
[Priority(-6)]
public class ZEVN_Clutch : ZEVN_Component
{
    private const float HandbrakeThatDeclutches = 0.75f;

    public bool overrideClutch;

    /// <summary>0 is engaged, 1 fully pressed.</summary>
    public float clutchInput = 1f;

    /// <summary>The automatic clutch's position before it snaps to either end.</summary>
    public float clutchInputRaw = 1f;

    /// <summary>0..1; the higher, the more slowly the automatic clutch moves.</summary>
    public float clutchInertia = 0.35f;

    /// <summary>When off, the clutch follows the driver's pedal.</summary>
    public bool automaticClutch = true;
    public bool forceToPressClutch;
    public bool pressClutchWhileShiftingGears = true;
    public bool pressClutchWhileHandbraking = true;

    /// <summary>Below this engine speed the automatic clutch slips more.</summary>
    public float engageRPM = 1200f;
    public float receivedTorqueAsNM;
    public float producedTorqueAsNM;
    public ZEVN_Event_Output outputEvent = new();
    public ZEVN_Output output = new();

    /// <summary>The position as the engine, which runs first, should see it: a press that is due counts already.</summary>
    public float EffectiveInput =>
        forceToPressClutch || (CarController is { } car && IsPressDue(car)) ? 1f : Maths.Clamp01(clutchInput);

    public void ReceiveOutput(ZEVN_Output output) => receivedTorqueAsNM = output.NM;

    public void OverrideInput(float targetInput)
    {
        clutchInput = clutchInputRaw = targetInput;
        overrideClutch = true;
    }

    public void DisableOverride() => overrideClutch = false;

    public override void Reload()
    {
        clutchInput = clutchInputRaw = 1f;
        receivedTorqueAsNM = producedTorqueAsNM = 0f;
    }

    protected override void Attach(ZEVN_CarController car) => car.Clutch = this;

    protected override void OnPhysicsStep()
    {
        if (!overrideClutch && CarController is { } car)
            Move(car);

        output.NM = producedTorqueAsNM = receivedTorqueAsNM * (1f - clutchInput);
        outputEvent.Invoke(output);
    }

    private void Move(ZEVN_CarController car)
    {
        if (forceToPressClutch || (automaticClutch && IsPressDue(car)))
        {
            clutchInput = clutchInputRaw = 1f;
        }
        else if (automaticClutch)
        {
            clutchInputRaw = Maths.MoveTowards(
                clutchInputRaw,
                AutomaticTarget(car),
                2f * (1f - clutchInertia) * Clock.StepLength
            );
            clutchInput = clutchInputRaw switch
            {
                > 0.98f => 1f,
                < 0.02f => 0f,
                _ => clutchInputRaw,
            };
        }
        else
        {
            clutchInput = clutchInputRaw = Maths.Clamp01(car.clutchInput_P);
        }
    }

    private float AutomaticTarget(ZEVN_CarController car)
    {
        var target =
            (1f - Maths.Clamp01(10f * car.throttleInput_P)) * (1f - Maths.InverseLerp(5f, 15f, car.absoluteSpeed));
        if (car.throttleInput_P > 0.1f)
            target += 0.25f * Maths.Clamp01((engageRPM - car.engineRPM) / 100f);
        return Maths.Clamp01(target);
    }

    private bool IsPressDue(ZEVN_CarController car) =>
        (pressClutchWhileShiftingGears && car.shiftingNow)
        || (
            pressClutchWhileHandbraking
            && MathF.Max(car.handbrakeInput_P, car.handbrakeInput_V) >= HandbrakeThatDeclutches
        );
}
