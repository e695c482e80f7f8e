using static Kaltmere.Vehicles.ZEVN_UI_SceneSelector;

namespace Kaltmere.Content;

/// <summary>What the launcher offers, in the order of its tiles.</summary>
public static class DemoList
{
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
        ];
}
