/*
 * Holds the demos as one ordered list of entries, each pairing texts and an icon with the method
 * that builds its scene. DemoContent adds a scene for each entry, so an entry here is enough to
 * register a new demo.
 */
using static Kaltmere.Vehicles.ZEVN_UI_SceneSelector;

namespace Kaltmere.Content;

/// <summary>What the launcher offers, in the order of its tiles.</summary>
public static class DemoList
{
    /// <summary>
    /// Built anew at each read, so hold on to one result where the same entries are needed twice.
    /// </summary>
    public static IReadOnlyList<DemoEntry> All =>
        [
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
    /// Puts the entry in the Rigs group; entries made with new directly keep the default group.
    /// </summary>
    private static DemoEntry Rig(string name, string title, string blurb, Icon icon, Action<Node> build) =>
        new(name, title, blurb, icon, build) { Group = DemoGroup.Rigs };
}
