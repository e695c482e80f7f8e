namespace Kaltmere.Vehicles;

/// <summary>A vehicle. Each physics step it gathers the driver's inputs and the drivetrain's state for all to read.</summary>
[Priority(-10)]
public partial class ZEVN_CarController : ZEVN_MainComponent
{
    public bool canControl = true;

    /// <summary>Driven by something other than the player, whose devices are then ignored.</summary>
    public bool externalControl;

    /// <summary>Keeps the registry from making this the player's vehicle when it is enabled.</summary>
    public bool neverAutoRegister;

    /// <summary>The least impulse that counts as an impact, in N·s.</summary>
    public float impactMinImpulse = 1f;

    /// <summary>The least time between two impacts, in seconds.</summary>
    public float impactCooldown = 0.5f;

    /// <summary>No preset is applied to this vehicle, not even its own.</summary>
    public bool ineffectiveBehavior;
    public bool useCustomBehavior;
    public int customBehaviorIndex = -1;
    public bool overrideWheelSubstepProfile;
    public ZEVN_WheelSubstepProfile wheelSubstepProfile = ZEVN_WheelSubstepProfile.Realistic;

    private float _lastImpactTime = -999f;

    /// <summary>Handed to the next vehicle that is enabled, as its <see cref="neverAutoRegister"/>.</summary>
    public static bool pendingNeverAutoRegister => PerWorld<NextVehicle>.Value.NeverAutoRegister;

    public bool IsGrounded
    {
        get
        {
            foreach (ZEVN_Axle axle in AllAxles)
            {
                if (axle.isGrounded)
                    return true;
            }
            return false;
        }
    }

    /// <summary>The trailer that is being towed.</summary>
    public ZEVN_TrailerController? ConnectedTrailer =>
        OtherAddonsManager?.TrailAttacher?.attachedTrailer.IfAlive() is { attached: true } trailer ? trailer : null;

    public static void SetPendingNeverAutoRegister(bool value) => PerWorld<NextVehicle>.Value.NeverAutoRegister = value;

    public static void ResetPendingNeverAutoRegister() => SetPendingNeverAutoRegister(false);

    /// <summary>The sub-steps of a <see cref="ZEVN_WheelSubstepProfile"/>; the threshold is in m/s.</summary>
    public static void GetWheelSubstepValues(
        int profile,
        out float speedThreshold,
        out int stepsBelowThreshold,
        out int stepsAboveThreshold
    ) =>
        (speedThreshold, stepsBelowThreshold, stepsAboveThreshold) = (ZEVN_WheelSubstepProfile)profile switch
        {
            ZEVN_WheelSubstepProfile.Arcade => (20f, 10, 6),
            ZEVN_WheelSubstepProfile.OffRoad => (10f, 14, 10),
            ZEVN_WheelSubstepProfile.HighSpeed => (30f, 22, 16),
            _ => (10f, 12, 8),
        };

    public bool IsControllableByPlayer() => canControl && !externalControl;

    public void SetCanControl(bool state) => canControl = state;

    public void StartEngine() => SetEngine(true);

    public void KillEngine() => SetEngine(false);

    /// <summary>Takes effect at once, without the engine's start sequence.</summary>
    public void SetEngine(bool state) => Engine?.engineRunning = state;

    /// <summary>This vehicle's own preset if it has a valid one, else the one selected for all.</summary>
    public ZEVN_Settings.BehaviorType? GetVehicleBehaviorType() =>
        (useCustomBehavior ? ZEVNSettings.BehaviorAt(customBehaviorIndex) : null) ?? ZEVNSettings.SelectedBehaviorType;

    /// <summary>Applies the preset in force after the next physics step.</summary>
    public void CheckBehavior()
    {
        if (!ineffectiveBehavior && GetVehicleBehaviorType() is not null)
            StartRoutine(ApplyBehaviorAfterStep());
    }

    public void ConfigureWheelSubsteps()
    {
        ZEVN_WheelSubstepProfile profile = overrideWheelSubstepProfile
            ? wheelSubstepProfile
            : GetVehicleBehaviorType()?.wheelSubstepProfile ?? ZEVN_WheelSubstepProfile.Realistic;
        GetWheelSubstepValues((int)profile, out var threshold, out var below, out var above);
        Array.Find(AllWheelColliders, wheel => wheel.IsUsable)?.WheelCollider.SetSubSteps(threshold, below, above);
    }

    public void OnWheelDeflated() => Audio?.DeflateWheel();

    public void OnWheelInflated() => Audio?.InflateWheel();

    protected override void OnEnabled()
    {
        neverAutoRegister |= pendingNeverAutoRegister;
        ResetPendingNeverAutoRegister();

        if (OtherAddonsManager?.AI is null)
            ZEVN_Events.Event_OnZEVNSpawned(this);
        else
            ZEVN_Events.Event_OnZEVNAISpawned(this);
        ZEVN_Events.OnBehaviorChanged += CheckBehavior;
        CheckBehavior();
        ResetVehicle();
    }

    protected override void OnFirstFrame()
    {
        if (ZEVNSettings.useFixedWheelColliders)
            ConfigureWheelSubsteps();

        CheckTorqueLink(Engine?.outputEvent, "Engine", "Clutch");
        CheckTorqueLink(Clutch?.outputEvent, "Clutch", "Gearbox");
        CheckTorqueLink(Gearbox?.outputEvent, "Gearbox", "Differential");
    }

    protected override void OnPhysicsStep()
    {
        Inputs?.Process();
        ReadPlayerInputs();
        ReadRealizedInputs();
        ReadDrivetrain();
    }

    protected override void OnDisabled()
    {
        if (OtherAddonsManager?.AI is null)
            ZEVN_Events.Event_OnZEVNDestroyed(this);
        else
            ZEVN_Events.Event_OnZEVNAIDestroyed(this);
        ZEVN_Events.OnBehaviorChanged -= CheckBehavior;
    }

    protected override void OnContactBegin(Contact contact)
    {
        ZEVN_Events.Event_OnZEVNCollision(this, contact);

        var impulse = contact.Impulse.Length();
        if (impulse >= impactMinImpulse && Clock.Now - _lastImpactTime >= impactCooldown)
        {
            _lastImpactTime = Clock.Now;
            ZEVN_Events.Event_OnZEVNImpact(this, impulse);
        }

        Damage?.OnContact(contact);
        Particles?.OnContact(contact);
        Audio?.OnContact(contact);
    }

    protected override void OnContactStay(Contact contact)
    {
        ZEVN_Events.Event_OnZEVNCollision(this, contact);
        Particles?.OnContactStay(contact);
    }

    protected override void OnContactEnd(Contact contact) => Particles?.OnContactEnd(contact);

    private IEnumerator<Wait> ApplyBehaviorAfterStep()
    {
        yield return Wait.PhysicsStep;
        if (GetVehicleBehaviorType() is { } preset)
            PresetApplication.Apply(preset, this);
    }

    private void CheckTorqueLink(ZEVN_Event_Output? link, string from, string to)
    {
        if (link is { ListenerCount: 0 })
            Log.Warning(
                $"ZEVN: {from}→{to} torque link is not wired on '{Node.Name}'. The drivetrain will deliver no torque to the wheels. Re-run the Setup Wizard or wire {from}.outputEvent → {to}.ReceiveOutput."
            );
    }

    private sealed class NextVehicle
    {
        public bool NeverAutoRegister;
    }
}
