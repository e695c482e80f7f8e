/*
 * Lists the demo scenes with what the launcher needs to show and start each one. LauncherScreen
 * reads All, splits it by Group, and makes a tile from each entry. Names come from the scenes' own
 * constants, so a tile and its scene cannot drift apart in spelling. An entry's Selection decides
 * how its tile starts the scene.
 */
using static Kaltmere.Vehicles.ZEVN_UI_SceneSelector;

namespace Kaltmere.Content;

/// <summary>What the launcher offers, in the order of its tiles.</summary>
public static class DemoList
{
    /// <summary>
    /// Each read builds a new list with new entries, so keep the result if you need the same
    /// objects twice. Entries that set no Group fall under Demos, the enum's zero value. Grouping
    /// keeps this order, so moving an entry moves its tile within its own section only.
    /// </summary>
    public static IReadOnlyList<DemoEntry> All =>
        [
            new(TownScene.Name, "THE TOWN", "Streets, fuel, repairs and paint.", Icons.Home, TownScene.Build)
            {
                // With a Selection, the tile goes through a ZEVN_UI_SceneSelector; without one, as
                // for the proving ground, the launcher loads the scene by Name. Set it only where
                // the selector's enum has a value for the scene.
                Selection = DemoScene.City,
            },
            new(
                CarSelectionScene.Name,
                "CAR SELECTION",
                "Choose a vehicle and drive away.",
                Icons.Car,
                CarSelectionScene.Build
            )
            {
                Selection = DemoScene.CitySelectVehicle,
            },
            new(
                CustomizationScene.Name,
                "CUSTOMIZATION",
                "Paint, wheels, neon and tuning.",
                Icons.Paint,
                CustomizationScene.Build
            )
            {
                Selection = DemoScene.BlankCustomization,
            },
            new(DamageScene.Name, "DAMAGE", "A hammer, a press and a shredder.", Icons.Warning, DamageScene.Build)
            {
                Selection = DemoScene.Damage,
            },
            new(TransportScene.Name, "TRANSPORT", "A lorry, a trailer and teleports.", Icons.Road, TransportScene.Build)
            {
                Selection = DemoScene.Transport,
            },
            new(
                TownTrafficScene.Name,
                "TOWN TRAFFIC",
                "Cars that lap, follow and chase.",
                Icons.Overtake,
                TownTrafficScene.Build
            )
            {
                Selection = DemoScene.CityAI,
            },
            new(
                PrototypeScene.Name,
                "PROVING GROUND",
                "Ramps, sand, hills and a straight.",
                Icons.Flag,
                PrototypeScene.Build
            ),
            new(
                TouchScene.Name,
                "TOUCH CONTROLS",
                "Buttons, tilt, wheel or stick.",
                Icons.SteeringWheel,
                TouchScene.Build
            )
            {
                Selection = DemoScene.Blank,
            },
            new(ScriptingScene.Name, "SCRIPTING", "Spawn and hand over by code.", Icons.Bolt, ScriptingScene.Build)
            {
                Selection = DemoScene.BlankAPI,
            },
            new(OverrideScene.Name, "OVERRIDE INPUTS", "Drive from sliders.", Icons.Options, OverrideScene.Build)
            {
                Selection = DemoScene.BlankOverrideInputs,
            },
            Rig(
                RigScenes.Behaviour,
                "BEHAVIOUR",
                "Ten trials of race and drift.",
                Icons.SteeringWheel,
                RigScenes.BuildBehaviour
            ),
            Rig(RigScenes.Stability, "STABILITY", "ESP, ABS and TCS, provoked.", Icons.Brake, RigScenes.BuildStability),
            Rig(RigScenes.Esp, "ESP IN DETAIL", "Eight trials, with live graphs.", Icons.Gauge, RigScenes.BuildEsp),
        ];

    /// <summary>
    /// Puts the entry under the "TEST RIGS" heading and leaves Selection null, so rigs such as "ESP
    /// IN DETAIL" are loaded by name.
    /// </summary>
    private static DemoEntry Rig(string name, string title, string blurb, Icon icon, Action<Node> build) =>
        new(name, title, blurb, icon, build) { Group = DemoGroup.Rigs };
}
