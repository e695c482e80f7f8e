using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The launcher's menu, beside a car in the park that the camera circles.</summary>
public static class LauncherScene
{
    public const string Name = nameof(ZEVN_DemoScenes.city_AIO);

    public static void Build(Node scene)
    {
        Town.Build(scene);
        CarModels.Vantor.Build(scene.AddChild("Car").Placed(TownPlan.Plaza, 200f));
        DemoStage.AddShowroomCamera(scene, TownPlan.Plaza, distance: 10.5f, carToRight: 3.9f, yaw: 52f);
        LauncherScreen.AddTo(scene);
    }
}
