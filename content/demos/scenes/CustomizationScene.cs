/*
 * Sets up a street start, a glowing trigger ahead of the car and a showroom on the plaza with its
 * own camera and panel. The driving view is live at first: the showroom camera is inactive and the
 * panel hidden. ZEVN_CustomizationDemo holds the references to both cameras, the stand and the
 * panel, and the trigger at the entrance marks where the visit begins.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>A marker in the street that takes the car to the park's plaza, to be dressed and tuned.</summary>
public static class CustomizationScene
{
    public const string Name = nameof(ZEVN_DemoScenes.demo_Customization);

    private static readonly Vector3 Start = new(-22f, 0f, -TownPlan.LaneCentre);
    /// <summary>
    /// Lies 18 along +x, straight ahead of a car that starts facing East. It reads Start, so it
    /// must be declared after it.
    /// </summary>
    private static readonly Vector3 Marker = Start + Vector3.Right * 18f;

    public static void Build(Node scene)
    {
        const float East = 90f;
        ZEVN_Camera rig = DemoStage.Begin(scene, Start);
        Town.Build(scene);
        DemoStage.AddPlayer(scene, DemoVehicles.Template(Roster.Sirrel.Name), Start, East);

        // Below the rig, these two are hidden with it while the car is on show.
        DemoStage.AddDrivingCanvas(rig.Node);
        DemoCard.Add(
            rig.Node,
            "CUSTOMIZATION",
            "Drive into the glowing ring to paint, dress and tune the car. Every change is saved."
        );

        ZEVN_CustomizationDemo demo = scene
            .AddChild("Showroom")
            .Add(
                new ZEVN_CustomizationDemo
                {
                    VUXCamera = rig,
                    showroomCamera = DemoStage.AddShowroomCamera(
                        scene,
                        TownPlan.Plaza,
                        distance: 8f,
                        carToRight: 1.8f,
                        yaw: 35f
                    ),
                    location = scene.AddChild("Stand").Placed(TownPlan.Plaza, 180f),
                }
            );
        demo.showroomCamera?.Node.Active = false;
        AddStandLight(scene);

        // The panel's exit needs the demo, and the demo needs the panel's canvas. So the demo is
        // made first and given its canvas here afterwards.
        Canvas canvas = Kit.NewCanvas("Modification", DemoCard.Order + 1).Hidden();
        CustomizationPanel.AddTo(canvas, demo.DisableCustomization);
        demo.modificationCanvas = scene.AddChild(canvas.Node);

        // The marker is the trigger's own volume, so a hidden marker cannot fire. The body hears for it.
        Node entrance = scene.AddChild("Entrance", Marker);
        entrance.Add(new Body { Kinematic = true, UsesGravity = false });
        Node ring = Stations.Ring(entrance, Theme.Accent, radius: 2.8f);
        // The box reaches 1.5 from the middle along the street, well inside the ring's radius of
        // 2.8, so a car crosses the ring's edge before it touches the trigger.
        ring.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Centre = Vector3.Up,
                Size = new Vector3(3f, 2f, 5f),
            }
        );
        Signboard.AddFloating(ring, "CUSTOMIZE", height: 3f);
        entrance.Add(new ZEVN_CustomizationTrigger { trigger = ring });
    }

    private static void AddStandLight(Node scene)
    {
        Mesh ring = new MeshBuilder().Ring(Vector2.Zero, radius: 4f, width: 0.14f).ToMesh("Stand Light");
        var glow = new Material("Stand light") { BaseColour = Colour.White.Shaded(0.2f), Overlay = true };
        // The target is given by the mesh's name, "Stand Light", and not the material's, which
        // differs in case. The ring lies 0.02 above the plaza to keep clear of its surface.
        new Piece(ring, glow) { CastsShadows = false }
            .AddTo(scene, TownPlan.Plaza + Vector3.Up * 0.02f)
            .Node.Add(new ZEVN_RainbowEmission { targetName = ring.Name, cycleSpeed = 0.08f });
    }
}
