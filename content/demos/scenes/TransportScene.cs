/*
 * Sets a lorry and its trailer between two teleports that form a circuit. From z = 40 the lorry
 * meets the gate at 95 and comes out at 1100, turned round to face -z. It then drives 250 metres
 * back to the gate at 850, which returns it to the proving ground's start, facing +z.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The lorry with its trailer, and gates that carry both to the far end of the straight and back.</summary>
public static class TransportScene
{
    public const string Name = nameof(ZEVN_DemoScenes.demo_Transport);

    private static readonly Vector3 Start = new(0f, 0f, 40f);

    public static void Build(Node scene)
    {
        DemoStage.Begin(scene, Start);
        ProvingGround.Build(scene);
        AddTeleport(scene, "FAR END", SitePalette.Blue, gateZ: 95f, exitZ: 1100f, heading: 180f);
        AddTeleport(scene, "HOME", SitePalette.Accent, gateZ: 850f, exitZ: ProvingGround.Start.Z, heading: 0f);

        ZEVN_TrailerController trailer = Lorry.Trailer();
        // The trailer stands at the coupling distance behind the same Start that the tractor is
        // given, so the two line up.
        scene.AddChild(trailer.Node).Placed(Start + Vector3.Back * Lorry.CoupledOffset);
        ZEVN_CarController tractor = DemoStage.AddPlayer(scene, DemoVehicles.Template(Lorry.Tractor.Name), Start);
        // Needs both vehicles, so it has to follow AddPlayer.
        trailer.Node.Add(new StartsCoupled(trailer, tractor));
        DemoStage.AddDrivingCanvas(scene);
        DemoCard.Add(
            scene,
            "TRANSPORT",
            "The gates teleport the lorry with its trailer. T uncouples; reverse under the trailer to couple again."
        );
    }

    private static void AddTeleport(Node scene, string sign, Colour colour, float gateZ, float exitZ, float heading)
    {
        // The exit ring is also the teleporter's spawn point, so it must be made before the gate.
        Node exit = Stations.Ring(scene, colour, radius: 5f).Placed(Vector3.Forward * exitZ, heading);
        Stations.Zone(exit, new ArrivalBay(), new Vector3(3f));
        Stations.Gate(scene, sign, colour, new ZEVN_Teleporter { spawnPoint = exit }).Placed(Vector3.Forward * gateZ);
    }
}
