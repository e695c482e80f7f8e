/*
 * Pairs each demo scene with a path string that the launcher and the scene selector read. The
 * paths are copies: after a scene reference changes, its path stays as it was until GetPaths runs
 * again. A new scene needs a field, a path, a line in GetPaths and a place in Clean.
 */
namespace Kaltmere.Vehicles;

/// <summary>The demo scenes, and the paths that they are loaded by. A scene's path is its name in the catalogue.</summary>
public sealed class ZEVN_DemoScenes : Asset
{
    public SceneRecipe? demo_protototype;
    public SceneRecipe? city_AIO;
    public SceneRecipe? demo_City;
    public SceneRecipe? demo_CarSelection;
    public SceneRecipe? demo_APIBlank;
    public SceneRecipe? demo_BlankMobile;
    public SceneRecipe? demo_Damage;
    public SceneRecipe? demo_Customization;
    public SceneRecipe? demo_OverrideInputs;
    public SceneRecipe? demo_Transport;
    public SceneRecipe? demo_City_AI;
    public SceneRecipe? demo_StabilityTest;

    public string path_demo_protototype = "";
    public string path_city_AIO = "";
    public string path_demo_City = "";
    public string path_demo_CarSelection = "";
    public string path_demo_APIBlank = "";
    public string path_demo_BlankMobile = "";
    public string path_demo_Damage = "";
    public string path_demo_Customization = "";
    public string path_demo_OverrideInputs = "";
    public string path_demo_Transport = "";
    /// <summary>
    /// Filled from demo_City_AI, whose name is worded differently.
    /// </summary>
    public string path_demo_CityWithAI = "";
    public string path_demo_StabilityTest = "";

    /// <summary>
    /// Looked up by asset name on each access. Callers have to handle null.
    /// </summary>
    public static ZEVN_DemoScenes? Instance => Assets.Find<ZEVN_DemoScenes>("ZEVN_DemoScenes");

    /// <summary>Writes each path from its scene; that of a missing scene is empty.</summary>
    public void GetPaths()
    {
        path_demo_protototype = PathOf(demo_protototype);
        path_city_AIO = PathOf(city_AIO);
        path_demo_City = PathOf(demo_City);
        path_demo_CarSelection = PathOf(demo_CarSelection);
        path_demo_APIBlank = PathOf(demo_APIBlank);
        path_demo_BlankMobile = PathOf(demo_BlankMobile);
        path_demo_Damage = PathOf(demo_Damage);
        path_demo_Customization = PathOf(demo_Customization);
        path_demo_OverrideInputs = PathOf(demo_OverrideInputs);
        path_demo_Transport = PathOf(demo_Transport);
        path_demo_CityWithAI = PathOf(demo_City_AI);
        path_demo_StabilityTest = PathOf(demo_StabilityTest);
    }

    /// <summary>Forgets every path, and every scene but the prototype.</summary>
    public void Clean()
    {
        // The scenes go first, because GetPaths derives the paths from them: each scene set to
        // null here gets an empty path below.
        city_AIO = demo_City = demo_CarSelection = demo_APIBlank = demo_BlankMobile = demo_Damage = null;
        demo_Customization = demo_OverrideInputs = demo_Transport = demo_City_AI = demo_StabilityTest = null;
        GetPaths();
        // The prototype scene is kept, so GetPaths has just written its name here. Clearing it has
        // to come after that call, and a later GetPaths brings it back.
        path_demo_protototype = "";
    }

    /// <summary>
    /// Turns a missing scene into an empty string, so that GetPaths does not write null into a
    /// path.
    /// </summary>
    private static string PathOf(SceneRecipe? scene) => scene?.Name ?? "";
}
