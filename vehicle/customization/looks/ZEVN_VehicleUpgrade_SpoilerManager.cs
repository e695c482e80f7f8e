namespace Kaltmere.Vehicles;

/// <summary>Shows at most one of a vehicle's spoilers, in the body's colour.</summary>
public class ZEVN_VehicleUpgrade_SpoilerManager : ZEVN_UpgradeComponent
{
    public ZEVN_VehicleUpgrade_Spoiler?[] spoilers = [];
    public int spoilerIndex = None;

    /// <summary>Has no effect: each spoiler's own <c>index</c> decides.</summary>
    public bool paintSpoilers = true;

    public void GetAllSpoilers() =>
        spoilers = [.. Node.GetAllInChildren<ZEVN_VehicleUpgrade_Spoiler>(includeInactive: true)];

    public void Initialize()
    {
        if (spoilers.Length == 0 || Loadout is not { } loadout)
            return;

        Show(ZEVN_CustomizationLoadout.Within(loadout.spoiler, spoilers.Length));
        if (loadout.HasPaint)
            Paint(loadout.paint);
    }

    /// <summary>-1 takes the spoiler off, and leaves the loadout as it is.</summary>
    public void Upgrade(int index)
    {
        UpgradeWithoutSave(index);
        if (index != None && Shelf.Offers(spoilers, index))
            Record();
    }

    public void UpgradeWithoutSave(int index)
    {
        if (!Shelf.Offers(spoilers, index))
            return;

        Show(index);
        if (index != None && spoilers[index]?.bodyRenderer is not null && Loadout is { HasPaint: true } loadout)
            Paint(loadout.paint);
    }

    /// <summary>Paints every spoiler, provided that one is fitted.</summary>
    public void Paint(Colour newColor)
    {
        if (spoilerIndex == None)
            return;

        foreach (ZEVN_VehicleUpgrade_Spoiler? spoiler in spoilers)
            spoiler.IfAlive()?.UpdatePaint(newColor);
    }

    public void Restore() => Show(None);

    public void DisableAll() => Shelf.ShowOnly(spoilers, None);

    public void EnableAll() => Shelf.ShowAll(spoilers);

    private void Show(int index) => Shelf.ShowOnly(spoilers, spoilerIndex = index);
}
