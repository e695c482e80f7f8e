using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The assets that the vehicle package loads by name.</summary>
public static class VehicleAssets
{
    /// <param name="catalogue">A program's content.</param>
    /// <param name="adjust">Changes the stored settings to suit that program.</param>
    public static Catalogue Register(Catalogue catalogue, Action<ZEVN_Settings>? adjust = null) =>
        catalogue
            .AddAsset("ZEVN_GroundMaterials", Surfaces.GroundMaterials)
            .AddAsset(
                "ZEVN_Settings",
                () =>
                {
                    ZEVN_Settings settings = Settings();
                    adjust?.Invoke(settings);
                    return settings;
                }
            )
            .AddSetUp(DefineLayers);

    private static ZEVN_Settings Settings() =>
        new()
        {
            behaviorTypes = DrivingPresets.All,
            defaultSteeringCurve = DrivingPresets.Race.steeringCurve,
            verboseLog = false,
            vehicleColliderMaterial = Surfaces.Bodywork,
        };

    private static void DefineLayers()
    {
        var names = new ZEVN_Settings();
        foreach (
            string name in (string[])
                [
                    names.ZEVNLayer,
                    names.ZEVNWheelColliderLayer,
                    names.ZEVNDetachablePartLayer,
                    names.ZEVNPropLayer,
                    names.ZEVNObstacleLayer,
                ]
        )
            Layers.Define(name);
    }
}
