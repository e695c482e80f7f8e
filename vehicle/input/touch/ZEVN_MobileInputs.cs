/*
 * Runs once a frame in a fixed order: the canvas is switched to match the settings, the controls
 * for the chosen mode are shown, and then the pedals and the steering are read into the public
 * fields. Without a canvas, or with touch control switched off, the frame ends early and the input
 * fields keep the values they last had.
 */
using static Kaltmere.Vehicles.ZEVN_Settings;

namespace Kaltmere.Vehicles;

/// <summary>Shows the on-screen controls that the settings choose, and turns them into five driving inputs.</summary>
public sealed class ZEVN_MobileInputs : ZEVN_GenericComponent
{
    public Node? mobileCanvas;
    public ZEVN_UIController? throttle;
    public ZEVN_UIController? brake;
    public ZEVN_UIController? left;
    public ZEVN_UIController? right;
    public ZEVN_UIController? ebrake;
    public ZEVN_UIController? nos;
    public ZEVN_UI_SteeringWheelController? steeringWheel;
    public ZEVN_UI_Joystick? joystick;

    public float throttleInput;

    /// <summary>−1 is full left, 1 full right.</summary>
    public float steerInput;
    public float brakeInput;
    public float ebrakeInput;
    public float nosInput;

    private bool _missingCanvasWarned;

    public static ZEVN_MobileInputs? Instance => Scenes.Sole<ZEVN_MobileInputs>();

    /// <summary>
    /// The choice of tilt in the settings is not enough: without an accelerometer no tilt is read
    /// or added.
    /// </summary>
    private bool SteersByTilt => ZEVNSettings.mobileController == MobileController.Gyro && Accelerometer.IsPresent;

    protected override void OnFrame()
    {
        if (mobileCanvas is null)
        {
            WarnOfMissingCanvas();
            return;
        }

        mobileCanvas.Active = ZEVNSettings.mobileControllerEnabled;
        if (!ZEVNSettings.mobileControllerEnabled)
            return;

        ShowControls(ZEVNSettings.mobileController);
        ReadPedals();
        ReadSteering();
    }

    private void WarnOfMissingCanvas()
    {
        // Stays quiet while touch control is off, when no canvas is needed, and otherwise warns
        // once per component, not on every frame.
        if (!ZEVNSettings.mobileControllerEnabled || _missingCanvasWarned)
            return;

        _missingCanvasWarned = true;
        Log.Warning(
            $"ZEVN: Mobile controller is enabled but no mobile canvas is assigned on '{Node.Name}'. Add the ZEVN UI Canvas to the scene (Tools > Kaltmere > ZEVN > Add to Scene > UI Canvas) so the touch controls appear."
        );
    }

    private void ShowControls(MobileController mode)
    {
        // With no live player vehicle the nos button keeps the visibility it had.
        if (ZEVN_SceneManager.Existing?.activePlayerVehicle.IfAlive() is { } car)
            nos?.Node.Active = car.OtherAddonsManager?.Nos is not null;

        steeringWheel?.Node.Active = mode == MobileController.SteeringWheel;
        joystick?.Node.Active = mode == MobileController.Joystick;
        left?.Node.Active = mode == MobileController.TouchScreen;
        right?.Node.Active = mode == MobileController.TouchScreen;
        if (SteersByTilt)
            Accelerometer.Enabled = true;
    }

    private void ReadPedals()
    {
        // Read before the throttle, which adds this value. A throttle of 0.4 with nos at 0.8 makes
        // 1.2, cut to 1, so nos alone can also drive the car.
        nosInput = Maths.Clamp01(nos?.input ?? 0f);
        throttleInput = Maths.Clamp01((throttle?.input ?? 0f) + nosInput);
        brakeInput = Maths.Clamp01(brake?.input ?? 0f);
        ebrakeInput = Maths.Clamp01(ebrake?.input ?? 0f);
    }

    private void ReadSteering()
    {
        // Counts only when both buttons exist. Holding both fully gives 0; left at 1 and right at
        // 0.25 give −0.75.
        float steer = left is not null && right is not null ? right.input - left.input : 0f;
        steer += steeringWheel?.input ?? 0f;
        steer += joystick?.inputHorizontal ?? 0f;
        if (SteersByTilt)
            steer += Accelerometer.Acceleration.X * ZEVNSettings.gyroSensitivity;
        // The sources are summed, so the total may pass the range: a joystick at 0.7 plus a tilt
        // of 0.6 makes 1.3, which becomes 1.
        steerInput = Maths.Clamp(steer, -1f, 1f);
    }
}
