using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The three test rigs, each alone on the apron.</summary>
public static class RigScenes
{
    public const string Behaviour = "demo_BehaviorTest";
    public const string Stability = nameof(ZEVN_DemoScenes.demo_StabilityTest);
    public const string Esp = "demo_ESPDetailedTest";

    /// <summary>Our vehicles have their origin on the ground, so they need less of the lift that a rig gives them.</summary>
    private const float SpawnDepth = TestRig.SpawnLift - 0.05f;

    public static void BuildBehaviour(Node scene) => Build(scene, "BEHAVIOUR  RIG", new ZEVN_BehaviorTest());

    public static void BuildStability(Node scene) => Build(scene, "STABILITY  RIG", new ZEVN_StabilityTest());

    public static void BuildEsp(Node scene) => Build(scene, "ESP  RIG", new ZEVN_ESPDetailedTest());

    private static void Build(Node scene, string title, TestRig rig)
    {
        ClearThePanels(DemoStage.Begin(scene, Apron.Start));
        Apron.Build(scene, title);
        scene.AddChild(TestRig.SpawnPointName, Apron.Start + Vector3.Down * SpawnDepth);
        scene.AddChild("Preset").Add(new ScenePreset(DrivingPresets.Race.behaviorName));
        scene.AddChild(rig.GetType().Name).Add(rig);
    }

    /// <summary>Frames the car low and to the right.</summary>
    private static void ClearThePanels(ZEVN_Camera camera)
    {
        camera.TPSAutoFocus = false;
        camera.TPSDistance = 11f;
        camera.TPSHeight = 3.6f;
        camera.TPSPitch = 5.5f;
        camera.TPSOffset = new Vector3(-2.5f, 0f, 0f);
    }
}
