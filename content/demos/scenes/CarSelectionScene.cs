/*
 * Sets up a showroom in the town where the player steps through the vehicles and drives one away.
 * Build makes the camera, town and stand first, then the driving canvas, and last the chooser,
 * whose buttons call the showroom component directly. The screen has two states, choosing and
 * driving, and Choosing switches between them.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>Every demo vehicle in turn on the park's plaza, to choose and drive away.</summary>
public static class CarSelectionScene
{
    public const string Name = nameof(ZEVN_DemoScenes.demo_CarSelection);

    private const float ShowroomFieldOfView = 42f;

    public static void Build(Node scene)
    {
        ZEVN_Camera rig = DemoStage.Begin(scene, TownPlan.Plaza, startsWithoutCar: true);
        Town.Build(scene);
        Node stand = scene.AddChild("Stand").Placed(TownPlan.Plaza, 180f);
        rig.Node.Rotation = Quaternion.Euler(0f, 170f, 0f);
        rig.Node.Add(
            new ZEVN_CameraCarSelection
            {
                target = stand.AddChild("Target", Vector3.Up * 0.9f),
                distance = 9.5f,
                angle = 7f,
            }
        );
        DemoStage.AddDrivingCanvas(scene);
        // Has to follow the driving canvas, since it searches the scene for the dashboard and does
        // nothing if it finds none.
        RemoveVehicleSwap(scene);
        AddScreen(scene, stand.Add(new ZEVN_CarSelectionExample { spawnPosition = stand }), rig);
    }

    /// <summary>A swap would destroy one of the showroom's own vehicles.</summary>
    private static void RemoveVehicleSwap(Node scene)
    {
        ZEVN_UIManager? dashboard = scene.GetInChildren<ZEVN_UIManager>();
        // Switched off before the reference is cleared, because the next line drops the only
        // handle used here to reach it.
        dashboard?.spawnVehicles?.Active = false;
        dashboard?.spawnVehicles = null;
    }

    private static void AddScreen(Node scene, ZEVN_CarSelectionExample showroom, ZEVN_Camera rig)
    {
        Canvas canvas = Kit.NewCanvas("Car Selection", DemoCard.Order);
        StackLayout chooser = canvas
            .Row()
            .Padded(24, 20)
            .Backed(Theme.Panel, Theme.PanelRadius)
            .At(Anchor.Bottom, 0, Theme.Margin);
        Button change = canvas
            .Button("CHANGE CAR", showroom.DeSelectVehicle, Icons.Car)
            .At(Anchor.TopLeft, DrivingCanvas.Margin, DrivingCanvas.TopMargin);
        change.Clicked += () => Choosing(true);

        chooser.IconButton("Previous", Icons.Left, showroom.PreviousVehicle);
        Label name = chooser.Label("", TextLook.Title).Aligned(TextAlign.Centre).Wide(340);
        // Attached in a statement of its own because the caption needs the finished label, which
        // starts out blank.
        name.With(new SelectedCarCaption(showroom, name));
        chooser.IconButton("Next", Icons.Right, showroom.NextVehicle);
        chooser.Space(8);
        chooser.PrimaryButton("DRIVE", showroom.SelectVehicle, Icons.Play).Clicked += () => Choosing(false);
        // Sets the opening state, with the chooser shown and the change button hidden.
        Choosing(true);
        scene.AddChild(canvas.Node);

        // Exactly one of the chooser and the change button is active at a time. The field of view
        // is set on each return to choosing, and left alone when driving starts.
        void Choosing(bool state)
        {
            (chooser.Node.Active, change.Node.Active) = (state, !state);
            if (state)
                rig.Node.GetInChildren<Camera>()?.FieldOfView = ShowroomFieldOfView;
        }
    }
}
