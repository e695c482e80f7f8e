using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>One car on the proving ground, to drive and to watch through every camera.</summary>
public static class PrototypeScene
{
    public const string Name = nameof(ZEVN_DemoScenes.demo_protototype);

    public static void Build(Node scene)
    {
        DemoStage.Begin(scene, ProvingGround.Start);
        ProvingGround.Build(scene);
        ZEVN_CarController car = Assets.Load<ZEVN_PrototypeContent>(nameof(ZEVN_PrototypeContent)).vehicles[0];
        DemoStage.AddPlayer(scene, car, ProvingGround.Start);
        DemoStage.AddDrivingCanvas(scene);
    }
}
