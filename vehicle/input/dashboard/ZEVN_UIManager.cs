/*
 * Copies the state of the player's vehicle onto the canvas after each frame, pulling the values
 * afresh instead of waiting for change events. OnAfterFrame fetches the vehicle and sets the
 * panels first, then stops if there is none; otherwise it updates needle, lamps, readouts, add-on
 * gauges and gear controls in turn. Widgets are optional, and one that is not assigned is skipped.
 * The settings panel is toggled separately, by an input event attached while the canvas is
 * enabled.
 */
using static Kaltmere.Vehicles.ZEVN_Gearbox;

namespace Kaltmere.Vehicles;

/// <summary>The driving canvas: shows the state of the player's vehicle, and holds the panels.</summary>
public sealed class ZEVN_UIManager : ZEVN_UIComponent
{
    private const float MilesPerKilometre = 0.6213709712f;
    private static readonly Colour Lit = Colour.White;
    private static readonly Colour Unlit = Colour.Black.WithAlpha(0.2f);

    public ZEVN_CarController? carController;

    public Node? dashboard;
    public Node? mobileControllers;
    public Node? customization;
    public Node? settings;
    public Node? rebindInputs;
    public Node? spawnVehicles;
    public Node? spawnPrototypeVehicles;

    public Node? dnrp;
    public Node? gearUp;
    public Node? gearDown;

    public SpeedOMeter speedometer = new();
    public UiImage? left;
    public UiImage? right;
    public UiImage? headlights;
    public UiImage? ESP;
    public UiImage? ABS;
    public UiImage? TCS;
    public UiImage? NOS;
    public UiImage? gas;
    public Label? speedText;
    public Label? speedUnitText;
    public Label? RPMText;
    public Label? gearText;
    public Node? recording;
    public Node? replaying;
    public Button? rebindInputsButton;

    public static ZEVN_UIManager? Instance => Scenes.Sole<ZEVN_UIManager>();

    protected override void OnCreate()
    {
        if (spawnVehicles is null)
            return;

        spawnVehicles.Active = true;
        spawnPrototypeVehicles?.Active = false;
    }

    protected override void OnEnabled()
    {
        ZEVN_Events.Event_OnZEVNUISpawned(this);
        ZEVN_InputManager.OnOptions += ToggleSettings;
    }

    protected override void OnAfterFrame()
    {
        carController = PlayerVehicle;
        // Comes before the early return, since the panels must also be hidden when there is no
        // vehicle.
        ShowPanels(hasVehicle: carController is not null);
        if (carController is not { } car)
            return;

        speedometer.Operate(car.engineRPM);
        ShowLamps(car);
        ShowReadouts(car);
        ShowAddons(car.OtherAddonsManager);
        ShowGearControls(car.Gearbox?.transmissionType);
    }

    protected override void OnDisabled()
    {
        ZEVN_Events.Event_OnZEVNUIDestroyed(this);
        ZEVN_InputManager.OnOptions -= ToggleSettings;
    }

    private static void Light(UiImage? lamp, bool isLit) => lamp?.Colour = isLit ? Lit : Unlit;

    private void ToggleSettings()
    {
        if (settings is null)
            return;

        settings.Active = !settings.Active;
        // Closing the settings closes customization with them; opening them leaves it as it was.
        if (!settings.Active)
            customization?.Active = false;
    }

    private void ShowPanels(bool hasVehicle)
    {
        // Without this option the panels are left alone, so other code may switch them freely.
        if (ZEVNSceneManager.disableUIWhenNoPlayerVehicle)
        {
            if (ZEVNSettings.mobileControllerEnabled)
                mobileControllers?.Active = hasVehicle;
            dashboard?.Active = hasVehicle;
        }
        rebindInputsButton?.Interactable = !ZEVNSettings.mobileControllerEnabled;
    }

    private void ShowLamps(ZEVN_CarController car)
    {
        // A car without this part leaves the three lamps as they are.
        if (car.Stability is { } stability)
        {
            Light(ESP, stability.ESPIndicatorEngaged);
            Light(ABS, stability.ABSEngaged);
            Light(TCS, stability.TCSEngaged);
        }
        if (car.Lights is { } lights)
        {
            Light(headlights, lights.lowBeamHeadlights);
            Light(left, lights.indicatorsLeft);
            Light(right, lights.indicatorsRight);
        }
    }

    private void ShowReadouts(ZEVN_CarController car)
    {
        // Speed is held in km/h and converted only for display: 100 shows as about 62 in miles.
        speedText?.SetNumber(car.absoluteSpeed * (ZEVNSettings.useMPH ? MilesPerKilometre : 1f));
        speedUnitText?.Text = ZEVNSettings.useMPH ? "MPH" : "KMH";
        RPMText?.SetNumber(car.engineRPM);
        // Direction is tested first, so R wins over N. Gears count from 0, hence currentGear 0
        // shows as 1.
        if (car.direction != 1)
            gearText?.Text = "R";
        else if (car.NGearNow)
            gearText?.Text = "N";
        else
            gearText?.SetNumber(car.currentGear + 1);
    }

    private void ShowAddons(ZEVN_OtherAddons? addons)
    {
        // A missing add-on reads as an empty gauge.
        NOS?.Fill = addons?.Nos?.amount ?? 0f;
        gas?.Fill = addons?.FuelTank?.fuelTankFillAmount ?? 0f;
        if (addons?.Recorder is not { } recorder)
            return;

        recording?.Active = recorder.mode == ZEVN_Recorder.RecorderMode.Record;
        replaying?.Active = recorder.mode == ZEVN_Recorder.RecorderMode.Play;
    }

    /// <summary>
    /// Without a gearbox the type is null, which equals neither case, so all three controls are
    /// hidden.
    /// </summary>
    private void ShowGearControls(TransmissionType? transmission)
    {
        gearUp?.Active = transmission == TransmissionType.Manual;
        gearDown?.Active = transmission == TransmissionType.Manual;
        dnrp?.Active = transmission == TransmissionType.Automatic_DNRP;
    }

    /// <summary>A needle that turns from the angle at which it was built.</summary>
    public sealed class SpeedOMeter
    {
        /// <summary>
        /// The order matters: Operate uses the value as an index into the needle's angles, with X
        /// as 0 and Z as 2.
        /// </summary>
        public enum TurnAxis
        {
            X,
            Y,
            Z,
        }

        /// <summary>
        /// Marks a rest angle not yet measured. Any other value set in defRotation beforehand is
        /// used as the rest angle instead.
        /// </summary>
        private const float NotTaken = -1f;

        public Node? needle;
        public TurnAxis turnAxis = TurnAxis.Z;

        /// <summary>Degrees for each unit of input; negative is clockwise.</summary>
        public float multiplierRotation = -0.0245f;
        public float defRotation = NotTaken;
        public float currentRotation;
        public float input;

        /// <summary>
        /// Turns the needle from its rest angle, not from its present one, so repeated calls do not
        /// add up. With a rest angle of 0 and the default multiplier, an input of 3000 gives -73.5
        /// degrees.
        /// </summary>
        public void Operate(float input)
        {
            if (needle is null)
                return;

            Vector3 angles = needle.LocalRotation.ToEuler();
            // Taken on the first call only, before the needle has been turned; later the node's
            // angle already includes the input.
            if (defRotation == NotTaken)
                defRotation = angles[(int)turnAxis];

            this.input = input;
            angles[(int)turnAxis] = currentRotation = defRotation + multiplierRotation * input;
            needle.LocalRotation = Quaternion.Euler(angles.X, angles.Y, angles.Z);
        }
    }
}
