/*
 * Copies the sliders into newInputs each frame and, while overrideNow is set, hands them to the
 * target's inputs. EnableOverride and DisableOverride set that flag and also act on the current
 * target at once.
 */
namespace Kaltmere.Vehicles;

/// <summary>Drives a vehicle from sliders, in place of the player's inputs.</summary>
public sealed class ZEVN_UI_OverrideVehicleExample : ZEVN_UIComponent
{
    public ZEVN_CarController? targetVehicle;
    public bool takePlayerVehicle = true;
    public ZEVN_Inputs newInputs = new();
    public bool overrideNow;
    public Label? statusText;
    public Slider? throttle;
    public Slider? brake;
    public Slider? steering;
    public Slider? handbrake;
    public Slider? nos;

    private ZEVN_Input? TargetInputs => targetVehicle.IfAlive()?.Inputs;

    public void EnableOverride()
    {
        overrideNow = true;
        TargetInputs?.OverrideInputs(newInputs);
    }

    public void DisableOverride()
    {
        overrideNow = false;
        TargetInputs?.DisableOverrideInputs();
    }

    protected override void OnFrame()
    {
        newInputs.throttleInput = throttle?.Value ?? 0f;
        newInputs.brakeInput = brake?.Value ?? 0f;
        newInputs.steerInput = steering?.Value ?? 0f;
        newInputs.handbrakeInput = handbrake?.Value ?? 0f;
        newInputs.nosInput = nos?.Value ?? 0f;

        // Read anew each frame to follow a change of player vehicle, which overwrites any target
        // assigned by hand.
        if (takePlayerVehicle)
            targetVehicle = PlayerVehicle;
        // Repeated each frame, so a target picked up just above is overridden too.
        if (overrideNow)
            TargetInputs?.OverrideInputs(newInputs);

        // Shows what the target reports, not overrideNow. "Disabled" means that there is no
        // target.
        statusText?.Text = TargetInputs switch
        {
            null => "Status: Disabled",
            { overridePlayerInputs: true } => "Status: Enabled",
            _ => "Status: False",
        };
    }
}
