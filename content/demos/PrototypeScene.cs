using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>One car on the proving ground, to drive and to watch through every camera.</summary>
public static class PrototypeScene
{
    public const string Name = "demo_protototype";

    public static void Build(Node scene)
    {
        scene.AddChild(nameof(ZEVN_SceneManager)).Add<ZEVN_SceneManager>();
        ProvingGround.Build(scene);
        DrivingCameras.Add(scene, ProvingGround.Start);
        scene.AddChild(VehicleBuilder.Build(Roster.Sirrel).Node).LocalPosition = ProvingGround.Start;
        scene.AddChild(ControlsCard.Create());
    }
}
