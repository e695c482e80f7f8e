/*
 * Names the action maps and actions that the input manager looks up in the loaded action set. The
 * texts must match the names in that set: a missing map is logged as an error, while a missing
 * action is passed over without a message.
 */
namespace Kaltmere.Vehicles;

public sealed partial class ZEVN_InputManager
{
    public const string DRIVING_MAP_NAME = "Vehicle";
    public const string CAMERA_MAP_NAME = "Camera";
    public const string REPLAY_MAP_NAME = "Optional";

    public const string ACTION_THROTTLE = "Throttle";
    public const string ACTION_BRAKE = "Brake";
    public const string ACTION_STEER = "Steering";
    public const string ACTION_HANDBRAKE = "Handbrake";
    public const string ACTION_NOS = "NOS";
    public const string ACTION_CLUTCH = "Clutch";
    /// <summary>
    /// One action covers both words of its name, and it is linked to StartEngine.
    /// </summary>
    public const string ACTION_START_ENGINE = "Start/Stop Engine";
    public const string ACTION_LOW_BEAM = "Low Beam Lights";
    public const string ACTION_HIGH_BEAM = "High Beam Lights";
    public const string ACTION_INDICATOR_RIGHT = "Indicator Right";
    public const string ACTION_INDICATOR_LEFT = "Indicator Left";
    public const string ACTION_INDICATORS = "Indicator Hazard";
    public const string ACTION_GEAR_SHIFT_UP = "Gear Shift Up";
    public const string ACTION_GEAR_SHIFT_DOWN = "Gear Shift Down";
    public const string ACTION_TRAIL_DETACH = "Trail Detach";
    /// <summary>
    /// The numbered names count from 1, whereas the gear index sent with them counts from 0; Gear_N
    /// sends no index.
    /// </summary>
    public const string ACTION_N_GEAR = "Gear_N";
    public const string ACTION_1ST_GEAR = "Gear_1";
    public const string ACTION_2ND_GEAR = "Gear_2";
    public const string ACTION_3RD_GEAR = "Gear_3";
    public const string ACTION_4TH_GEAR = "Gear_4";
    public const string ACTION_5TH_GEAR = "Gear_5";
    public const string ACTION_6TH_GEAR = "Gear_6";
    public const string ACTION_R_GEAR = "Gear_R";

    /// <summary>
    /// This and the next three are looked up in the camera map, so "Hold" need not be unique across
    /// maps.
    /// </summary>
    public const string ACTION_MOUSE_INPUT = "MouseInput";
    public const string ACTION_CHANGE_CAMERA = "Change Camera";
    public const string ACTION_LOOK_BACK = "Look Back";
    public const string ACTION_ORBIT_CAMERA_HOLD = "Hold";

    public const string ACTION_RECORD = "Record";
    public const string ACTION_REPLAY = "Replay";
}
