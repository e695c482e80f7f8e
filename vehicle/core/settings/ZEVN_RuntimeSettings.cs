namespace Kaltmere.Vehicles;

/// <summary>
/// The copies of the three settings assets that components read and write, so that nothing done while playing alters
/// a stored asset. A missing asset gives a default one.
/// </summary>
public static class ZEVN_RuntimeSettings
{
    public static ZEVN_Settings ZEVNSettingsInstance =>
        PerWorld<Copies>.Value.Settings ??= CopyOf(ZEVN_Settings.Instance);

    public static ZEVN_GroundMaterials ZEVNGroundMaterialsInstance =>
        PerWorld<Copies>.Value.GroundMaterials ??= CopyOf(ZEVN_GroundMaterials.Instance);

    public static ZEVN_ChangableWheels ZEVNChangableWheelsInstance =>
        PerWorld<Copies>.Value.Wheels ??= CopyOf(ZEVN_ChangableWheels.Instance);

    /// <summary>The next reads make new copies. Components keep the ones that they already hold.</summary>
    public static void Clear()
    {
        Copies copies = PerWorld<Copies>.Value;
        (copies.Settings, copies.GroundMaterials, copies.Wheels) = (null, null, null);
    }

    private static T CopyOf<T>(T? stored)
        where T : Asset, new() => stored is null ? new T() : Assets.CopyOf(stored);

    private sealed class Copies
    {
        public ZEVN_Settings? Settings;
        public ZEVN_GroundMaterials? GroundMaterials;
        public ZEVN_ChangableWheels? Wheels;
    }
}
