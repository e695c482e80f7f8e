using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The launcher's menu, over a car that the camera circles.</summary>
public static class LauncherScene
{
    public const string Name = nameof(ZEVN_DemoScenes.city_AIO);

    public static void Build(Node scene)
    {
        ProvingGround.Build(scene);
        scene.AddChild("Camera", new Vector3(0f, 2f, -30f)).Add<Camera>();
        LauncherScreen.AddTo(scene);
    }
}
