namespace Kaltmere.Vehicles;

/// <summary>Chooses the glow under a vehicle.</summary>
public class ZEVN_VehicleUpgrade_NeonManager : ZEVN_UpgradeComponent
{
    public int index = None;

    /// <summary>The materials on offer. Any other can be shown, but is not remembered.</summary>
    public Material[] neons = [];

    /// <summary>A transparent placeholder.</summary>
    public Material? neon_Null;

    private ZEVN_VehicleUpgrade_Neon? _neon;

    /// <summary>Made when it is first asked for, if the vehicle has none.</summary>
    public ZEVN_VehicleUpgrade_Neon Neon => Descendants.Cached(Node, ref _neon) ?? (_neon = CreateNeon());

    /// <summary>The last place of a material in <see cref="neons"/>, or -1.</summary>
    public int FindMaterialIndex(Material? material) => Array.LastIndexOf(neons, material);

    public void Initialize()
    {
        if (Loadout is not { } loadout)
            return;

        Neon.SetNeonMaterial(neon_Null);
        index = ZEVN_CustomizationLoadout.Within(loadout.neonIndex, neons.Length);
        if (index != None)
            Set(neons[index], shown: true);
    }

    public void Upgrade(Material? material)
    {
        UpgradeWithoutSave(material);
        Record();
    }

    public void UpgradeWithoutSave(Material? material)
    {
        Set(material, shown: true);
        index = FindMaterialIndex(material);
    }

    /// <summary>Does nothing without a placeholder.</summary>
    public void Restore()
    {
        if (neon_Null is not null)
            DisableAll();
    }

    public void DisableAll() => Set(neon_Null, shown: false);

    public void EnableAll() => Set(neon_Null, shown: true);

    private void Set(Material? material, bool shown)
    {
        Neon.SetNeonMaterial(material);
        Neon.Node.Active = shown;
    }

    private ZEVN_VehicleUpgrade_Neon CreateNeon()
    {
        ZEVN_VehicleUpgrade_Neon neon = Node.AddChild("Neon").Add<ZEVN_VehicleUpgrade_Neon>();
        neon.SetUp();
        return neon;
    }
}
