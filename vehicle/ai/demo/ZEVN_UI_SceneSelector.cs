/*
 * Turns a click into a scene load: OnClick finds the scene registry, PathIn picks the path for
 * demoScene, and the launcher loads it. Without a launcher, or for a value that has no path, the
 * click does nothing.
 */
namespace Kaltmere.Vehicles;

/// <summary>A button that has the launcher load one of the demo scenes.</summary>
public sealed class ZEVN_UI_SceneSelector : ZEVN_UIComponent
{
    public DemoScene demoScene;

    /// <summary>The values 9 to 16 are kept for add-on packages, and load nothing.</summary>
    public enum DemoScene
    {
        AIO,
        City,
        CitySelectVehicle,
        Damage,
        Transport,
        Blank,
        BlankAPI,
        BlankCustomization,
        BlankOverrideInputs,
        /// <summary>
        /// The names above count from 0 to 8, and StabilityTest follows as 18. Inserting a name
        /// higher up would renumber those after it, up to this explicit value.
        /// </summary>
        CityAI = 17,
        StabilityTest,
    }

    public void OnClick()
    {
        if (ZEVN_DemoScenes.Instance is not { } scenes)
            Log.Error(
                "ZEVN_DemoScenes registry not found. Import the Demo Content package (Welcome Window > Demos) before using the scene selector."
            );
        else if (PathIn(scenes) is { } path)
            ZEVN_DemoAIO.Instance?.LoadScene(path);
    }

    /// <summary>
    /// The names do not always match: Blank leads to path_demo_BlankMobile, for one. A value
    /// without an arm, such as 12, gives null, so a new member needs its own arm here.
    /// </summary>
    private string? PathIn(ZEVN_DemoScenes scenes) =>
        demoScene switch
        {
            DemoScene.AIO => scenes.path_city_AIO,
            DemoScene.City => scenes.path_demo_City,
            DemoScene.CitySelectVehicle => scenes.path_demo_CarSelection,
            DemoScene.Damage => scenes.path_demo_Damage,
            DemoScene.Transport => scenes.path_demo_Transport,
            DemoScene.Blank => scenes.path_demo_BlankMobile,
            DemoScene.BlankAPI => scenes.path_demo_APIBlank,
            DemoScene.BlankCustomization => scenes.path_demo_Customization,
            DemoScene.BlankOverrideInputs => scenes.path_demo_OverrideInputs,
            DemoScene.CityAI => scenes.path_demo_CityWithAI,
            DemoScene.StabilityTest => scenes.path_demo_StabilityTest,
            _ => null,
        };
}
