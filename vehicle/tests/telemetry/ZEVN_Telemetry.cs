/*
 * Writes the active player vehicle's figures into optional labels once a frame. OnFrame looks the
 * vehicle up, has StartOn drop the old texts when it has changed, and then refreshes wheels,
 * driver aids, drivetrain and inputs. The cached arrays share the row index of wheelInfos and
 * belong to the vehicle in cachedTelemetryController, so they are cleared together when that
 * changes. Without a vehicle nothing is written and the last figures stay.
 */
namespace Kaltmere.Vehicles;

/// <summary>A panel of live figures from the player's vehicle.</summary>
public sealed class ZEVN_Telemetry : ZEVN_GenericComponent
{
    private const int WheelRows = 4;
    /// <summary>
    /// Both the prefix of a ground name and the whole text for a wheel in the air.
    /// </summary>
    private const string NoHit = "Hit: ";

    /// <summary>
    /// Overwritten in each frame from the scene manager, so a value set elsewhere does not last.
    /// </summary>
    public ZEVN_CarController? carController;

    /// <summary>For the vehicle's first four wheels. A row without a wheel is blank.</summary>
    public WheelInfo[] wheelInfos = [];

    public Label? ABS;
    public Label? ESP;
    public Label? TCS;
    public Label? wheelSpeed;
    public Label? physicalSpeed;
    public Label? engineRPM;
    public Label? gear;
    public Label? finalTorque;
    public Label? controllable;

    public Label? throttle_P;
    public Label? steer_P;
    public Label? brake_P;
    public Label? handbrake_P;
    public Label? clutch_P;
    public Label? throttle_V;
    public Label? steer_V;
    public Label? brake_V;
    public Label? handbrake_V;
    public Label? clutch_V;

    private readonly string?[] cachedWheelNameText = new string?[WheelRows];
    private readonly Collider?[] cachedHitColliders = new Collider?[WheelRows];
    private readonly string?[] cachedHitText = new string?[WheelRows];
    /// <summary>
    /// Kept while no vehicle is active, so coming back to the same one does not count as a change.
    /// </summary>
    private ZEVN_CarController? cachedTelemetryController;

    protected override void OnFrame()
    {
        carController = ZEVNSceneManager.activePlayerVehicle.IfAlive();
        if (carController is not { } car)
            return;

        if (car != cachedTelemetryController)
            StartOn(car);
        // The smallest of the three counts keeps each index in range: six wheels and four infos
        // fill four rows, while two wheels fill two and leave the others blank.
        int rows = Math.Min(WheelRows, Math.Min(wheelInfos.Length, car.AllWheelColliders.Length));
        for (int row = 0; row < rows; row++)
            ShowWheel(row, car.AllWheelColliders[row]);
        ShowAssists(car.Stability);
        ShowDrivetrain(car);
        ShowInputs(car);
    }

    private void StartOn(ZEVN_CarController car)
    {
        cachedTelemetryController = car;
        Array.Clear(cachedWheelNameText);
        Array.Clear(cachedHitColliders);
        Array.Clear(cachedHitText);
        // Rows beyond the new vehicle's wheel count are not written again, so old figures would
        // stay in them without this. Entries must not be null, though their labels may be.
        foreach (WheelInfo info in wheelInfos)
            info.Blank();
    }

    private void ShowWheel(int row, ZEVN_WheelCollider wheel)
    {
        WheelInfo info = wheelInfos[row];
        Wheel physics = wheel.WheelCollider;
        // The name is read once per vehicle and row; a node renamed later keeps its old text here.
        info.wheelName?.Text = cachedWheelNameText[row] ??= "Name: " + physics.Node.Name;
        info.RPM_Wheel?.SetNumber(physics.Rpm, 0, "RPM: ");
        info.Torque_Wheel?.SetNumber(physics.MotorTorque, 0, "Torque: ");
        info.Brake_Wheel?.SetNumber(physics.BrakeTorque, 0, "Brake: ");
        info.Force_Wheel?.SetNumber(wheel.bumpForce, 0, "Force: ");
        info.Angle_Wheel?.SetNumber(physics.SteerAngle, 0, "Angle: ");
        info.Sideways_Wheel?.SetNumber(wheel.SidewaysSlip, 2, "Slip_Sd: ");
        info.Forward_Wheel?.SetNumber(wheel.ForwardSlip, 2, "Slip_Fwd: ");

        // The text is built just when the collider differs from the last one, which spares a new
        // string in each frame. A null collider leaves the last name in place, so landing on the
        // same ground reuses it.
        if (wheel.wheelHit.Collider is { } ground && ground != cachedHitColliders[row])
            (cachedHitColliders[row], cachedHitText[row]) = (ground, NoHit + ground.Node.Name);
        // Until the first contact there is no text, and the label stays blank.
        if (cachedHitText[row] is { } hit)
            info.GroundHit_Wheel?.Text = wheel.isGrounded ? hit : NoHit;
    }

    private void ShowAssists(ZEVN_Stability? stability)
    {
        ABS?.Text = Pick(stability?.ABSEngaged, "ABS: Engaged", "ABS: Not Engaged", "ABS: Not Equipped");
        ESP?.Text = Pick(stability?.ESPEngaged, "ESP: Engaged", "ESP: Not Engaged", "ESP: Not Equipped");
        TCS?.Text = Pick(stability?.TCSEngaged, "TCS: Engaged", "TCS: Not Engaged", "TCS: Not Equipped");

        // The flag is null when the vehicle has no stability component, which is why there are
        // three outcomes.
        static string Pick(bool? isEngaged, string engaged, string idle, string missing) =>
            isEngaged switch
            {
                true => engaged,
                false => idle,
                null => missing,
            };
    }

    private void ShowDrivetrain(ZEVN_CarController car)
    {
        wheelSpeed?.SetNumber(car.wheelRPM2Speed, 0, "Wheel Speed Average: ");
        physicalSpeed?.SetNumber(car.speed, 0, "Speed: ");
        engineRPM?.SetNumber(car.engineRPM, 0, "Engine RPM: ");
        finalTorque?.SetNumber(car.producedDifferentialTorque, 0, "Final Torque: ");
        // Direction is tested first, so it wins over neutral. A currentGear of 0 reads as 1.
        if (car.direction != 1)
            gear?.Text = "Gear: R";
        else if (car.NGearNow)
            gear?.Text = "Gear: N";
        else
            gear?.SetNumber(car.currentGear + 1, 0, "Gear: ");
    }

    /// <summary>
    /// Shows each input from both its _P and its _V field, so that a difference between the two can
    /// be seen.
    /// </summary>
    private void ShowInputs(ZEVN_CarController car)
    {
        controllable?.Text = car.IsControllableByPlayer() ? "Controllable: True" : "Controllable: False";
        throttle_P?.SetNumber(car.throttleInput_P, 2, "Player Throttle: ");
        steer_P?.SetNumber(car.steerInput_P, 2, "Player Steer: ");
        brake_P?.SetNumber(car.brakeInput_P, 2, "Player Brake: ");
        handbrake_P?.SetNumber(car.handbrakeInput_P, 2, "Player Handbrake: ");
        clutch_P?.SetNumber(car.clutchInput_P, 2, "Player Clutch: ");
        throttle_V?.SetNumber(car.throttleInput_V, 2, "Vehicle Throttle: ");
        steer_V?.SetNumber(car.steerInput_V, 2, "Vehicle Steer: ");
        brake_V?.SetNumber(car.brakeInput_V, 2, "Vehicle Brake: ");
        handbrake_V?.SetNumber(car.handbrakeInput_V, 2, "Vehicle Handbrake: ");
        clutch_V?.SetNumber(car.clutchInput_V, 2, "Vehicle Clutch: ");
    }

    public sealed class WheelInfo
    {
        public Label? wheelName;
        public Label? RPM_Wheel;
        public Label? Torque_Wheel;
        public Label? Brake_Wheel;
        public Label? Force_Wheel;
        public Label? Angle_Wheel;
        public Label? Sideways_Wheel;
        public Label? Forward_Wheel;
        public Label? GroundHit_Wheel;

        internal void Blank()
        {
            // A label added to this class has to be listed here too, or it could keep the previous
            // vehicle's text.
            Label?[] labels =
            [
                wheelName,
                RPM_Wheel,
                Torque_Wheel,
                Brake_Wheel,
                Force_Wheel,
                Angle_Wheel,
                Sideways_Wheel,
                Forward_Wheel,
                GroundHit_Wheel,
            ];
            foreach (Label? label in labels)
                label?.Text = "";
        }
    }
}
