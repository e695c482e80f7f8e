/*
 * Picks the siren to show by its index in sirens: Initialize takes the loadout's choice, Upgrade
 * also records a new one, and Restore goes back to None without recording.
 */
namespace Kaltmere.Vehicles;

/// <summary>Shows at most one of a vehicle's sirens.</summary>
public class ZEVN_VehicleUpgrade_SirenManager : ZEVN_UpgradeComponent
{
    public ZEVN_VehicleUpgrade_Siren?[] sirens = [];
    public int sirenIndex = None;

    public void GetAllSirens() => sirens = [.. Node.GetAllInChildren<ZEVN_VehicleUpgrade_Siren>(includeInactive: true)];

    public void Initialize()
    {
        if (sirens.Length > 0 && Loadout is { } loadout)
            UpgradeWithoutSave(ZEVN_CustomizationLoadout.Within(loadout.siren, sirens.Length));
    }

    /// <summary>-1 takes the siren off, which is recorded like any other choice.</summary>
    public void Upgrade(int index)
    {
        // Checked here as well as in UpgradeWithoutSave, so that an index which is not offered is
        // never recorded.
        if (!Shelf.Offers(sirens, index))
            return;

        UpgradeWithoutSave(index);
        Record();
    }

    public void UpgradeWithoutSave(int index)
    {
        if (Shelf.Offers(sirens, index))
            Shelf.ShowOnly(sirens, sirenIndex = index);
    }

    public void Restore() => UpgradeWithoutSave(None);

    /// <summary>
    /// Leaves sirenIndex as it was, whereas Restore sets it to None.
    /// </summary>
    public void DisableAll() => Shelf.ShowOnly(sirens, None);

    public void EnableAll() => Shelf.ShowAll(sirens);
}
