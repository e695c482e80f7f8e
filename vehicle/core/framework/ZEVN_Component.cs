namespace Kaltmere.Vehicles;

/// <summary>The base of a vehicle's parts. A part that overrides a life-cycle step calls the base step first.</summary>
public abstract class ZEVN_Component : ZEVN_GenericComponent, IZEVN_Component
{
    private ZEVN_ChangableWheels? _ZEVNChangableWheels;
    private ZEVN_CarController? _carController;

    /// <summary>The vehicle above this part. The read that finds it also registers the part with it.</summary>
    public ZEVN_CarController? CarController
    {
        get
        {
            if (_carController.IsAlive())
                return _carController;

            _carController = Node.GetInParent<ZEVN_CarController>();
            if (_carController is not null)
                Register(_carController, this);
            return _carController;
        }
        set => _carController = value;
    }

    public ZEVN_ChangableWheels ZEVNChangableWheels =>
        _ZEVNChangableWheels ??= ZEVN_RuntimeSettings.ZEVNChangableWheelsInstance;

    /// <summary>False for a part that may also live outside a vehicle.</summary>
    protected virtual bool NeedsVehicle => true;

    public virtual void Initialize(ZEVN_CarController? connectedCarController)
    {
        _carController = connectedCarController;
        Register(CarController, this);
    }

    public void Register(ZEVN_CarController? carController, IZEVN_Component component)
    {
        var part = component as ZEVN_Component;
        if (!carController.IsAlive())
        {
            Log.Error(
                $"This component named {(part ?? this).Node.Name} is missing ZEVN_CarController on parent. Be sure this component is a child object of the ZEVN_CarController!"
            );
            Enabled = false;
            return;
        }

        _carController = carController;
        part?.Attach(carController);
    }

    /// <summary>What a part does both when it is enabled and when it is disabled.</summary>
    public void CheckOnEnableDisable() => Reload();

    /// <summary>Restores the run-time state to its start values.</summary>
    public virtual void Reload() { }

    /// <summary>Puts this part into its place on the vehicle. May run more than once.</summary>
    protected virtual void Attach(ZEVN_CarController car) { }

    protected override void OnCreate()
    {
        if (CarController is not null || !NeedsVehicle)
            return;

        Log.Error($"Couldn't find ZEVN_CarController in parent, this component named {Node.Name} is disabled!");
        Enabled = false;
    }

    protected override void OnEnabled() => CheckOnEnableDisable();

    protected override void OnDisabled() => CheckOnEnableDisable();
}
