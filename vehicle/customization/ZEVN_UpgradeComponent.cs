namespace Kaltmere.Vehicles;

/// <summary>
/// The base of the customizer's managers. A change is applied to the vehicle, copied into the loadout, and saved if
/// auto-save is on; an operation whose name ends in <c>WithoutSave</c> only applies it.
/// </summary>
public abstract class ZEVN_UpgradeComponent : ZEVN_Component, IZEVN_UpgradeComponent
{
    protected const int None = ZEVN_CustomizationLoadout.None;

    public ZEVN_CustomizationLoadout? Loadout => RequiredCustomizer()?.GetLoadout();

    public void Save() => RequiredCustomizer()?.Save();

    public void Load() => RequiredCustomizer()?.Load();

    /// <summary>Copies a manager's state into the loadout.</summary>
    public void Refresh(Component? component) => (Loadout as IZEVN_LoadoutComponent)?.UpdateLoadout(component);

    /// <summary>Ends a change: refreshes the loadout, and saves it if auto-save is on.</summary>
    protected void Record()
    {
        Refresh(this);
        if (CarController?.Customizer is { autoSave: true })
            Save();
    }

    private ZEVN_Customizer? RequiredCustomizer()
    {
        ZEVN_Customizer? customizer = CarController?.Customizer;
        if (customizer is null)
            Log.Error($"Customizer component couldn't found on the {(CarController?.Node ?? Node.Root).Name}!");
        return customizer;
    }
}
