/*
 * Shows decal materials on the projectors of a vehicle's sides and keeps, for each side, the index
 * of its material in the list on offer. Initialize goes from stored index to material, while
 * Upgrade goes from material to index and then records the result in the loadout. Both end in Fit,
 * and BlankAll does the work of hiding and showing.
 */
namespace Kaltmere.Vehicles;

/// <summary>Fits a decal to each of four sides, which are named by the location constants.</summary>
public class ZEVN_VehicleUpgrade_DecalManager : ZEVN_UpgradeComponent
{
    public const int Front = 0;
    public const int Back = 1;
    public const int Left = 2;
    public const int Right = 3;

    public ZEVN_VehicleUpgrade_Decal? decalFront;
    public ZEVN_VehicleUpgrade_Decal? decalBack;
    public ZEVN_VehicleUpgrade_Decal? decalLeft;
    public ZEVN_VehicleUpgrade_Decal? decalRight;
    public int index_decalFront = None;
    public int index_decalBack = None;
    public int index_decalLeft = None;
    public int index_decalRight = None;

    /// <summary>The materials on offer. Any other can be shown, but is not remembered.</summary>
    public Material[] decals = [];

    /// <summary>A transparent placeholder.</summary>
    public Material? decal_Null;

    /// <summary>The last place of a material in <see cref="decals"/>, or -1.</summary>
    public int FindMaterialIndex(Material? material) => Array.LastIndexOf(decals, material);

    public void Initialize()
    {
        if (Loadout is not { } loadout)
            return;

        // Comes first because FitStored leaves a side untouched when it has no valid index, and an
        // earlier decal would otherwise stay visible.
        DisableAll();
        index_decalFront = FitStored(decalFront, loadout.decalIndexFront);
        index_decalBack = FitStored(decalBack, loadout.decalIndexBack);
        index_decalLeft = FitStored(decalLeft, loadout.decalIndexLeft);
        index_decalRight = FitStored(decalRight, loadout.decalIndexRight);
    }

    public void Upgrade(int location, Material? material)
    {
        UpgradeWithoutSave(location, material);
        Record();
    }

    /// <summary>
    /// An unknown location changes nothing, though Upgrade still records afterwards.
    /// </summary>
    public void UpgradeWithoutSave(int location, Material? material)
    {
        switch (location)
        {
            case Front:
                index_decalFront = Fit(decalFront, material);
                break;
            case Back:
                index_decalBack = Fit(decalBack, material);
                break;
            case Left:
                index_decalLeft = Fit(decalLeft, material);
                break;
            case Right:
                index_decalRight = Fit(decalRight, material);
                break;
        }
    }

    /// <summary>
    /// Leaves the loadout alone; ZEVN_Customizer.Delete replaces that before calling here.
    /// </summary>
    public void Restore()
    {
        DisableAll();
        index_decalFront = index_decalBack = index_decalLeft = index_decalRight = None;
    }

    public void DisableAll() => BlankAll(shown: false);

    public void EnableAll() => BlankAll(shown: true);

    private int FitStored(ZEVN_VehicleUpgrade_Decal? side, int stored)
    {
        // With three decals, a stored 5 becomes None and the side stays hidden. The loadout keeps
        // its 5 until the next Record.
        var index = ZEVN_CustomizationLoadout.Within(stored, decals.Length);
        if (index != None)
            Fit(side, decals[index]);
        // Returns the stored index, not Fit's result, which could differ when a material is listed
        // twice.
        return index;
    }

    private int Fit(ZEVN_VehicleUpgrade_Decal? side, Material? material)
    {
        if (side.IsAlive())
        {
            side.Node.Active = true;
            side.SetDecal(material);
        }
        // The index is found even when the side is missing, so the choice can still be recorded.
        return FindMaterialIndex(material);
    }

    private void BlankAll(bool shown)
    {
        foreach (
            ZEVN_VehicleUpgrade_Decal? side in (ReadOnlySpan<ZEVN_VehicleUpgrade_Decal?>)
                [decalFront, decalBack, decalLeft, decalRight]
        )
        {
            if (!side.IsAlive())
                continue;

            // Without a placeholder the side keeps its material and only its visibility changes.
            if (decal_Null is not null)
                side.SetDecal(decal_Null);
            side.Node.Active = shown;
        }
    }
}
