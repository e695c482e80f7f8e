/*
 * Sets up a drive on the proving ground with touch controls switched on, and a card of four
 * buttons to choose between their modes. The TouchControlsSwitch goes in ahead of the stage,
 * player and canvas, and puts the earlier setting back when it is disabled.
 */
using Kaltmere.Vehicles;
using static Kaltmere.Vehicles.ZEVN_Settings;

namespace Kaltmere.Content;

/// <summary>The proving ground, driven by the controls on the screen.</summary>
public static class TouchScene
{
    public const string Name = nameof(ZEVN_DemoScenes.demo_BlankMobile);

    public static void Build(Node scene)
    {
        scene.AddChild("Touch Controls").Add<TouchControlsSwitch>();
        DemoStage.Begin(scene, ProvingGround.Start);
        ProvingGround.Build(scene);
        DemoStage.AddPlayer(scene, DemoVehicles.Template(Roster.Pipit.Name), ProvingGround.Start);
        DemoStage.AddDrivingCanvas(scene);

        GridLayout modes = DemoCard
            .Add(scene, "TOUCH CONTROLS", "The mouse stands in for a finger. Tilt needs a motion sensor.")
            .Grid(columns: 2, 0, 52, spacing: 8);
        Offer("BUTTONS", MobileController.TouchScreen);
        Offer("TILT", MobileController.Gyro);
        Offer("WHEEL", MobileController.SteeringWheel);
        Offer("STICK", MobileController.Joystick);

        // Each call has its own mode parameter, so each button's handler keeps the mode it was
        // offered with.
        void Offer(string name, MobileController mode) => modes.Button(name, () => ZEVN.SetMobileController(mode));
    }
}
