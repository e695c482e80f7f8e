/*
 * Assembles the catalogue of assets and scenes that the demo program runs on. Assets are added
 * under a name with a function that makes them, the launcher and the entries of DemoList follow as
 * scenes, and InUseScreen registers last. AdjustSettings is handed to VehicleAssets to complete
 * the settings, and SceneRegistry fills the fields of ZEVN_DemoScenes with scenes found by name.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The demo program's catalogue. It opens on the launcher.</summary>
public static class DemoContent
{
    public static Catalogue Create()
    {
        // The functions for ZEVN_DemoContent and ZEVN_DemoScenes read Scenes.All when they run,
        // not while this chain is built, so what they find depends on the scenes known at that
        // moment.
        Catalogue catalogue = VehicleAssets
            .Register(new Catalogue(), AdjustSettings)
            .AddAsset(DrivingControls.AssetName, DrivingControls.Create)
            .AddAsset(nameof(ZEVN_DemoVehicles), () => new ZEVN_DemoVehicles { vehicles = DemoVehicles.All() })
            .AddAsset(
                nameof(ZEVN_PrototypeContent),
                () => new ZEVN_PrototypeContent { vehicles = [DemoVehicles.Equipped(Roster.Sirrel).Controller] }
            )
            .AddAsset(
                nameof(ZEVN_DemoContent),
                () => new ZEVN_DemoContent { content = [.. Scenes.All.Where(scene => scene.Name != InUseScreen.Name)] }
            )
            .AddAsset(nameof(ZEVN_DemoScenes), SceneRegistry)
            .AddScene(LauncherScene.Name, LauncherScene.Build);
        foreach (DemoEntry demo in DemoList.All)
            catalogue.AddScene(demo.Name, demo.Build);
        InUseScreen.Register(catalogue, "Kaltmere Demos");
        return catalogue;
    }

    private static void AdjustSettings(ZEVN_Settings settings)
    {
        settings.useInputDebugger = true;
        // The template that TelemetryPanel.SwitchTo places in a scene; were it null, switching
        // telemetry on would change the setting alone.
        settings.ZEVNTelemetry = TelemetryPanel.Create();
    }

    private static ZEVN_DemoScenes SceneRegistry()
    {
        var registry = new ZEVN_DemoScenes
        {
            demo_protototype = Named(nameof(ZEVN_DemoScenes.demo_protototype)),
            city_AIO = Named(nameof(ZEVN_DemoScenes.city_AIO)),
            demo_City = Named(nameof(ZEVN_DemoScenes.demo_City)),
            demo_CarSelection = Named(nameof(ZEVN_DemoScenes.demo_CarSelection)),
            demo_APIBlank = Named(nameof(ZEVN_DemoScenes.demo_APIBlank)),
            demo_BlankMobile = Named(nameof(ZEVN_DemoScenes.demo_BlankMobile)),
            demo_Damage = Named(nameof(ZEVN_DemoScenes.demo_Damage)),
            demo_Customization = Named(nameof(ZEVN_DemoScenes.demo_Customization)),
            demo_OverrideInputs = Named(nameof(ZEVN_DemoScenes.demo_OverrideInputs)),
            demo_Transport = Named(nameof(ZEVN_DemoScenes.demo_Transport)),
            demo_City_AI = Named(nameof(ZEVN_DemoScenes.demo_City_AI)),
            demo_StabilityTest = Named(nameof(ZEVN_DemoScenes.demo_StabilityTest)),
        };
        registry.GetPaths();
        return registry;

        // Matches the field's own name exactly, so a scene has to be called demo_City to fill
        // demo_City; without a match the field gets null.
        static SceneRecipe? Named(string name) => Scenes.All.FirstOrDefault(scene => scene.Name == name);
    }
}
