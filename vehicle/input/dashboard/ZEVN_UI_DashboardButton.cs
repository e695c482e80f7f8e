/*
 * Turns a click into a driving command and shows the state of the feature behind it. The
 * buttonType drives two switches: Command picks the method to call, mostly on ZEVN_InputManager,
 * and StateOf reads the matching flag from the player's vehicle. OnPointerClick runs the first and
 * then CheckImage, which uses the second. While enabled, the component also runs CheckImage when
 * ZEVN_Events.OnVehicleChanged is raised, so imageOn follows a change of vehicle.
 */
using static Kaltmere.Vehicles.ZEVN_Gearbox;

namespace Kaltmere.Vehicles;

/// <summary>A button that gives the same command as a key, and may show whether its feature is on.</summary>
public sealed class ZEVN_UI_DashboardButton : ZEVN_UIComponent, IClickListener
{
    /// <summary>
    /// A new type needs an arm in Command to act and one in StateOf to drive imageOn; without them
    /// the default arms give null.
    /// </summary>
    public enum ButtonType
    {
        StartEngine,
        StopEngine,
        ABS,
        ESP,
        TCS,
        Headlights,
        LeftIndicator,
        RightIndicator,
        Low,
        Med,
        High,
        SH,
        GearUp,
        GearDown,
        HazardLights,
        ChangeCamera,
        SteeringHelper,
        TractionHelper,
        AngularDragHelper,
        TurnHelper,
        TrailAttachDetach,
        GearToggle,
        AutomaticGear_D,
        AutomaticGear_N,
        AutomaticGear_R,
        AutomaticGear_P,
        GearToggleAutomatic,
        GearToggleDNRP,
        GearToggleManual,
        Options,
    }

    public ButtonType buttonType = ButtonType.ChangeCamera;

    /// <summary>Shown while the feature is on.</summary>
    public Node? imageOn;

    public void OnPointerClick(PointerEvent pointer)
    {
        // The command goes first: its event reaches the listeners before Invoke returns, so
        // CheckImage reads the state they left.
        Command(ZEVN_InputManager.Instance)?.Invoke();
        CheckImage();
    }

    /// <summary>
    /// Leaves the image untouched when StateOf gives null, so a missing part is not shown as
    /// switched off.
    /// </summary>
    public void CheckImage()
    {
        if (imageOn is not null && PlayerVehicle is { } car && StateOf(car) is { } isOn)
            imageOn.Active = isOn;
    }

    protected override void OnEnabled()
    {
        ZEVN_Events.OnVehicleChanged += CheckImage;
        // Reads the state at once, as the vehicle may have changed while the button was disabled
        // and not subscribed.
        CheckImage();
    }

    protected override void OnDisabled() => ZEVN_Events.OnVehicleChanged -= CheckImage;

    /// <summary>
    /// GearToggle and GearToggleAutomatic give the same command, but StateOf has an arm for the
    /// second alone, so a GearToggle button leaves its image as it is.
    /// </summary>
    private Action? Command(ZEVN_InputManager input) =>
        buttonType switch
        {
            ButtonType.StartEngine => input.StartEngine,
            ButtonType.StopEngine => input.StopEngine,
            ButtonType.ABS => input.ABS,
            ButtonType.ESP => input.ESP,
            ButtonType.TCS => input.TCS,
            ButtonType.Headlights => input.LowBeamHeadlights,
            ButtonType.LeftIndicator => input.IndicatorLeftlights,
            ButtonType.RightIndicator => input.IndicatorRightlights,
            ButtonType.GearUp => input.GearShiftUp,
            ButtonType.GearDown => input.GearShiftDown,
            ButtonType.HazardLights => input.Indicatorlights,
            ButtonType.ChangeCamera => input.ChangeCamera,
            ButtonType.SteeringHelper => input.SteeringHelper,
            ButtonType.TractionHelper => input.TractionHelper,
            ButtonType.AngularDragHelper => input.AngularDragHelper,
            ButtonType.TrailAttachDetach => DetachTrailer,
            ButtonType.AutomaticGear_D => () => input.AutomaticGear(SemiAutomaticDNRPGear.D),
            ButtonType.AutomaticGear_N => () => input.AutomaticGear(SemiAutomaticDNRPGear.N),
            ButtonType.AutomaticGear_R => () => input.AutomaticGear(SemiAutomaticDNRPGear.R),
            ButtonType.AutomaticGear_P => () => input.AutomaticGear(SemiAutomaticDNRPGear.P),
            ButtonType.GearToggle or ButtonType.GearToggleAutomatic => () =>
                input.ToggleGear(TransmissionType.Automatic),
            ButtonType.GearToggleDNRP => () => input.ToggleGear(TransmissionType.Automatic_DNRP),
            ButtonType.GearToggleManual => () => input.ToggleGear(TransmissionType.Manual),
            ButtonType.Options => input.Options,
            _ => null,
        };

    /// <summary>
    /// Acts on the attached trailer directly and does not raise OnTrailerDetach, unlike the key's
    /// TrailDetach. Without a player vehicle, an addons manager or an attacher the click does
    /// nothing.
    /// </summary>
    private void DetachTrailer() =>
        PlayerVehicle?.OtherAddonsManager?.TrailAttacher?.attachedTrailer.IfAlive()?.DetachTrailer();

    /// <summary>Null for a button without a state, and for a vehicle without the part.</summary>
    private bool? StateOf(ZEVN_CarController car) =>
        buttonType switch
        {
            ButtonType.ABS => car.Stability?.ABS,
            ButtonType.ESP => car.Stability?.ESP,
            ButtonType.TCS => car.Stability?.TCS,
            ButtonType.Headlights => car.Lights?.lowBeamHeadlights,
            ButtonType.SteeringHelper => car.Stability?.steeringHelper,
            ButtonType.TractionHelper => car.Stability?.tractionHelper,
            ButtonType.AngularDragHelper => car.Stability?.angularDragHelper,
            ButtonType.GearToggleAutomatic => Has(car, TransmissionType.Automatic),
            ButtonType.GearToggleDNRP => Has(car, TransmissionType.Automatic_DNRP),
            ButtonType.GearToggleManual => Has(car, TransmissionType.Manual),
            _ => null,
        };

    /// <summary>
    /// On a Manual gearbox a GearToggleManual button gets true and a GearToggleDNRP button false;
    /// with no gearbox both get null.
    /// </summary>
    private static bool? Has(ZEVN_CarController car, TransmissionType transmission) =>
        car.Gearbox is { } gearbox ? gearbox.transmissionType == transmission : null;
}
