using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>An empty proving ground, and buttons that spawn a car and hand it to the player step by step.</summary>
public static class ScriptingScene
{
    public const string Name = nameof(ZEVN_DemoScenes.demo_APIBlank);

    /// <summary>A car is spawned where the camera is, so the camera then makes way.</summary>
    private static readonly Vector3 StepBack = new(-1.5f, 0f, -8f);

    public static void Build(Node scene)
    {
        ZEVN_Camera rig = DemoStage.Begin(scene, ProvingGround.Start + Vector3.Forward * 14f, startsWithoutCar: true);
        ProvingGround.Build(scene);
        DemoStage.AddDrivingCanvas(scene);

        StackLayout card = DemoCard.Add(
            scene,
            "SCRIPTING",
            "Each control is one call to the package. Spawn a car, then switch on all three to drive it."
        );
        ZEVN_UI_APITest test = card.Node.Add(
            new ZEVN_UI_APITest { spawnableVehicle = VehicleBuilder.Build(DemoVehicles.Police) }
        );
        Button spawn = card.Button("SPAWN", icon: Icons.Plus);
        Toggle[] steps =
        [
            card.Line("Player's car").Toggle(onChange: test.Register),
            card.Line("Controllable").Toggle(onChange: test.SetCanControl),
            card.Line("Engine running").Toggle(onChange: test.SetEngine),
        ];
        Array.ForEach(steps, step => step.Interactable = false);

        spawn.Clicked += () =>
        {
            foreach (Toggle step in steps)
                (step.IsOn, step.Interactable) = (false, true);
            test.SpawnVUX();
            rig.Node.Position += Quaternion.Euler(0f, rig.Node.EulerAngles.Y, 0f) * StepBack;
        };
    }
}
