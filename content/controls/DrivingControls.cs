/*
 * Builds the action sets that vehicle input is read from, with one map each for driving, the
 * camera and replays. Create fills the maps, with the three Bind methods sharing out the driving
 * map, while CreateForAutopilot adds the same three maps but binds a single camera action. The
 * on-screen key hints and the rebinding panel look these actions up by name and read their
 * bindings by position, so the order of the arguments here matters as well as their values.
 */
using Kaltmere.Vehicles;
using static Kaltmere.Vehicles.ZEVN_InputManager;

namespace Kaltmere.Content;

/// <summary>The keyboard, mouse and gamepad bindings.</summary>
public static class DrivingControls
{
    public const string AssetName = "ZEVN_InputActions";

    /// <summary>
    /// Mouse movement is a distance already covered, so it is scaled per pixel; a stick is a
    /// position that is held, so it is scaled per second. A mouse move of 1000 pixels gives 1000 *
    /// 0.15 = 150 degrees, as much as one second of full stick.
    /// </summary>
    private const float OrbitDegreesPerPixel = 0.15f;
    private const float OrbitDegreesPerSecondAtFullStick = 150f;

    /// <summary>Every control of a car that a person drives.</summary>
    public static ZEVN_InputActions Create()
    {
        var actions = new ActionSet();
        ActionMap vehicle = actions.AddMap(DRIVING_MAP_NAME);
        BindDriving(vehicle);
        BindGears(vehicle);
        BindLamps(vehicle);

        ActionMap camera = actions.AddMap(CAMERA_MAP_NAME);
        camera.Add(ACTION_CHANGE_CAMERA, Key.C, GamepadButton.North);
        camera.Add(ACTION_LOOK_BACK, Key.B, GamepadButton.RightStickPress);
        camera.Add(ACTION_ORBIT_CAMERA_HOLD, MouseButton.Right);
        camera
            .Add(ACTION_MOUSE_INPUT)
            .Bind(Controls.MouseMovement, OrbitDegreesPerPixel)
            .BindPerSecond(Controls.RightStick, OrbitDegreesPerSecondAtFullStick);

        ActionMap replay = actions.AddMap(REPLAY_MAP_NAME);
        replay.Add(ACTION_RECORD, Key.R);
        replay.Add(ACTION_REPLAY, Key.P);
        return new ZEVN_InputActions { inputActions = actions };
    }

    /// <summary>
    /// For the game, where the autopilot drives: no key can stall the car, and the camera key is left to the race
    /// manager.
    /// </summary>
    public static ZEVN_InputActions CreateForAutopilot()
    {
        var actions = new ActionSet();
        // The driving and replay maps stay empty, so DashboardKit.FindAction returns null for
        // their actions, and the hints and the rebinding panel leave those out.
        actions.AddMap(DRIVING_MAP_NAME);
        actions.AddMap(CAMERA_MAP_NAME).Add(ACTION_CHANGE_CAMERA, GamepadButton.North);
        actions.AddMap(REPLAY_MAP_NAME);
        return new ZEVN_InputActions { inputActions = actions };
    }

    private static void BindDriving(ActionMap vehicle)
    {
        // The main key comes first in each call: KeyHints and RebindingPanel take Bindings[0] as
        // the keyboard control. A second key, such as Up here, still works but has no cell of its
        // own.
        vehicle.Add(ACTION_THROTTLE, Key.W, Key.Up, Controls.RightTrigger);
        vehicle.Add(ACTION_BRAKE, Key.S, Key.Down, Controls.LeftTrigger);
        // A with D makes up one binding, so Bindings[0] covers both directions of steering.
        vehicle.Add(ACTION_STEER).BindAxis(Key.A, Key.D).BindAxis(Key.Left, Key.Right).Bind(Controls.LeftStickX);
        vehicle.Add(ACTION_HANDBRAKE, Key.Space, GamepadButton.East);
        vehicle.Add(ACTION_NOS, Key.F, GamepadButton.South);
        vehicle.Add(ACTION_CLUTCH, Key.V, GamepadButton.West);
        vehicle.Add(ACTION_START_ENGINE, Key.I, GamepadButton.Select);
        vehicle.Add(ACTION_TRAIL_DETACH, Key.T);
    }

    private static void BindGears(ActionMap vehicle)
    {
        vehicle.Add(ACTION_GEAR_SHIFT_UP, Key.LeftShift, GamepadButton.RightShoulder);
        vehicle.Add(ACTION_GEAR_SHIFT_DOWN, Key.LeftControl, GamepadButton.LeftShoulder);
        vehicle.Add(ACTION_N_GEAR, Key.N);
        vehicle.Add(ACTION_1ST_GEAR, Key.Digit1);
        vehicle.Add(ACTION_2ND_GEAR, Key.Digit2);
        vehicle.Add(ACTION_3RD_GEAR, Key.Digit3);
        vehicle.Add(ACTION_4TH_GEAR, Key.Digit4);
        vehicle.Add(ACTION_5TH_GEAR, Key.Digit5);
        vehicle.Add(ACTION_6TH_GEAR, Key.Digit6);
        vehicle.Add(ACTION_R_GEAR, Key.Digit0);
    }

    private static void BindLamps(ActionMap vehicle)
    {
        vehicle.Add(ACTION_LOW_BEAM, Key.L, GamepadButton.DpadUp);
        vehicle.Add(ACTION_HIGH_BEAM, Key.K, GamepadButton.LeftStickPress);
        vehicle.Add(ACTION_INDICATOR_LEFT, Key.Q, GamepadButton.DpadLeft);
        vehicle.Add(ACTION_INDICATOR_RIGHT, Key.E, GamepadButton.DpadRight);
        vehicle.Add(ACTION_INDICATORS, Key.Z, GamepadButton.DpadDown);
    }
}
