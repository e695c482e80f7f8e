using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The town with cars that drive themselves.</summary>
public static class TownTrafficScene
{
    public const string Name = nameof(ZEVN_DemoScenes.demo_City_AI);

    public static void Build(Node scene)
    {
        DemoStage.Begin(scene, TownPlan.Start);
        Town.Build(scene);
        DemoStage.AddPlayer(scene, DemoVehicles.Template(Roster.Bruin.Name), TownPlan.Start);
        DemoStage.AddDrivingCanvas(scene);
    }
}
