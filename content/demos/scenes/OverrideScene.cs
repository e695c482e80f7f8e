/*
 * Puts a car on the proving ground and a card of sliders beside it, wired to a
 * ZEVN_UI_OverrideVehicleExample panel. The sliders are made while the panel's initialiser runs,
 * so the card must exist first, and their order there is their order on the card. The toggle in
 * the last row only turns the panel's override on or off.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The proving ground, with sliders that take the controls from the player.</summary>
public static class OverrideScene
{
    public const string Name = nameof(ZEVN_DemoScenes.demo_OverrideInputs);

    public static void Build(Node scene)
    {
        DemoStage.Begin(scene, ProvingGround.Start);
        ProvingGround.Build(scene);
        DemoStage.AddPlayer(scene, DemoVehicles.Template(Roster.Drover.Name), ProvingGround.Start);
        DemoStage.AddDrivingCanvas(scene);

        StackLayout card = DemoCard.Add(
            scene,
            "OVERRIDE INPUTS",
            "While the override is on, these sliders drive the car."
        );
        ZEVN_UI_OverrideVehicleExample panel = card.Node.Add(
            new ZEVN_UI_OverrideVehicleExample
            {
                throttle = Input("Throttle"),
                brake = Input("Brake"),
                steering = Input("Steering", least: -1f),
                handbrake = Input("Handbrake"),
                nos = Input("Nitrous"),
            }
        );
        StackLayout status = card.Row().Named("Override").Tall(48);
        panel.statusText = status.Label("", TextLook.Action.In(Theme.Accent)).Growing();
        status.Toggle(onChange: isOn =>
        {
            if (isOn)
                panel.EnableOverride();
            else
                panel.DisableOverride();
        });

        // Adds a named row to the card and returns its slider. Pedals, handbrake and nitrous run
        // from 0 to 1, while steering passes -1 to reach both ways.
        Slider Input(string name, float least = 0f) => card.Line(name).Slider(least, 1f).Wide(230);
    }
}
