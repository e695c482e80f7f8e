namespace Kaltmere.Vehicles;

/// <summary>An optional part that is kept by the vehicle's add-on registry, and disables itself without one.</summary>
public abstract class ZEVN_Addon : ZEVN_Component
{
    /// <summary>Puts this add-on into its place in the registry.</summary>
    protected abstract void AttachTo(ZEVN_OtherAddons addons);

    protected sealed override void Attach(ZEVN_CarController car)
    {
        if (car.OtherAddonsManager is { } addons)
            AttachTo(addons);
        else
            Enabled = false;
    }
}
