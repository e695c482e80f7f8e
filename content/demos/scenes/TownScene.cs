/*
 * Builds the town, then adds this scene's own extras to it: a paint shop zone, a slow zone, crates
 * and a loose trailer, before the player's car and the card.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The town to drive round, with all of its stations working.</summary>
public static class TownScene
{
    public const string Name = nameof(ZEVN_DemoScenes.demo_City);

    private const float StartingFuel = 0.4f;

    /// <summary>
    /// Works out as (48, 0, -54): the right-hand lane of the avenue at x = 45 for a car heading
    /// along +z, with the yard on its right.
    /// </summary>
    private static readonly Vector3 Start = new(TownPlan.Avenues[2] + TownPlan.LaneCentre, 0f, -54f);

    public static void Build(Node scene)
    {
        DemoStage.Begin(scene, Start);
        Town.Build(scene);
        Stations.Zone(scene, new ZEVN_CustomizationStation(), Stations.ShedFloor).Node.Placed(TownYard.PaintShop);
        Stations.SlowZone(scene).Placed(new Vector3(0f, 0f, TownPlan.Streets[2]), 90f);
        CrashMachines.Crates(scene, across: 4).Placed(new Vector3(70f, 0f, -58f), 90f);
        scene.AddChild(Lorry.Trailer().Node).Placed(TownYard.LorryPark + Vector3.Right * 10f, -90f);

        ZEVN_CarController car = DemoStage.AddPlayer(scene, DemoVehicles.Template(DemoVehicles.Tourer.Name), Start);
        // Set on the car that AddPlayer returns, not on the template. A car without a tank is left
        // alone.
        car.Node.GetInChildren<ZEVN_FuelTank>()?.fuelTankFillAmount = StartingFuel;
        DemoStage.AddDrivingCanvas(scene);
        DemoCard.Add(
            scene,
            "THE TOWN",
            "The yard on your right has fuel, repairs, a paint shop and a trailer for the lorry. The red road behind the park slows you down."
        );
    }
}
