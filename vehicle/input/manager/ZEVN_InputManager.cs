/*
 * Gathers the driver's input from one of three sources. OnEnabled runs Connect, which takes the
 * shared action set, finds its maps, enables it and links key presses to the command methods;
 * OnDisabled undoes this. Held controls take another path: OnFrame copies touch values or action
 * values into inputs, which consumers fetch through GetInputs. While overrideInputs is set, the
 * record belongs to the caller who supplied it and the devices leave it alone, though key presses
 * still raise their events.
 */
namespace Kaltmere.Vehicles;

/// <summary>Fills the shared driver input record in every frame, and turns key presses into driving events.</summary>
[Priority(-50)]
public sealed partial class ZEVN_InputManager : ZEVN_Singleton<ZEVN_InputManager>
{
    /// <summary>Take it anew in every frame: an override replaces the record.</summary>
    public ZEVN_Inputs inputs = new();
    /// <summary>
    /// The very set that ZEVN_InputActions holds, not a copy, so overrides loaded by
    /// ZEVN_RebindSaveLoad apply here without reconnecting.
    /// </summary>
    public ActionSet? inputActionsInstance;
    public bool overrideInputs;
    public ActionMap? drivingMap;
    public ActionMap? cameraMap;
    public ActionMap? replayMap;

    /// <summary>
    /// One entry per map, kept so that OnDisabled can remove the same delegates that Connect
    /// attached.
    /// </summary>
    private ActionLinks[] _links = [];

    public ZEVN_Inputs GetInputs() => inputs;

    public void OverrideInputs(ZEVN_Inputs? overriddenInputs)
    {
        if (overriddenInputs is null)
        {
            Log.Warning("Cannot override inputs with null value", Node);
            return;
        }
        // Keeps the caller's object itself, so the caller can go on changing its fields to steer
        // the vehicle.
        inputs = overriddenInputs;
        overrideInputs = true;
    }

    /// <summary>The record that was handed in stays, and the devices write into it again.</summary>
    public void DisableOverrideInputs() => overrideInputs = false;

    protected override void OnCreate()
    {
        // A second manager stops here, so it is not kept alive across scene loads beside the
        // first.
        if (Instance != this)
            return;
        inputs = new ZEVN_Inputs();
        Node.SurvivesSceneLoads = true;
    }

    protected override void OnEnabled() => Attempt(Connect, "Failed to initialize input system: ");

    protected override void OnFrame()
    {
        if (overrideInputs)
            return;
        if (ZEVNSettings.mobileControllerEnabled)
            ReadTouch();
        else
            ReadActions();
    }

    protected override void OnAppPauseChanged()
    {
        if (!overrideInputs)
            Attempt(FollowPause, "ZEVN_InputManager: Error handling application pause: ");
    }

    protected override void OnDisabled()
    {
        // Detaching comes before the links are dropped, as they hold the sole record of the
        // attached lambdas. Without it, enabling the component again would make each key press
        // raise its event twice.
        foreach (ActionLinks links in _links)
            links.Detach();
        _links = [];
        inputActionsInstance?.Disable();
        drivingMap = cameraMap = replayMap = null;
    }

    private void Connect()
    {
        if (ZEVN_InputActions.Instance is not { } asset)
        {
            Log.Warning("ZEVN_InputActions.Instance is null. Input system will not be initialized.", Node);
            return;
        }
        inputActionsInstance = asset.inputActions;
        if (inputActionsInstance is not { } actions)
        {
            Log.Warning("InputActions asset is null in ZEVN_InputActions.Instance", Node);
            return;
        }
        // The maps must be found before the Link methods run, since those read the map fields. A
        // missing map leaves a null, whose links are then skipped.
        drivingMap = FindMap(actions, DRIVING_MAP_NAME);
        cameraMap = FindMap(actions, CAMERA_MAP_NAME);
        replayMap = FindMap(actions, REPLAY_MAP_NAME);
        actions.Enable();
        _links = [LinkDriving(), LinkCamera(), LinkReplay()];
    }

    private ActionMap? FindMap(ActionSet actions, string name)
    {
        ActionMap? map = actions.FindMap(name);
        if (map is null)
            Log.Error($"Could not find action map: {name}", Node);
        return map;
    }

    private ActionLinks LinkDriving() =>
        new ActionLinks(drivingMap)
            .OnPress(ACTION_START_ENGINE, StartEngine)
            .OnPress(ACTION_LOW_BEAM, LowBeamHeadlights)
            .OnPress(ACTION_HIGH_BEAM, HighBeamHeadlights)
            .OnPress(ACTION_INDICATOR_RIGHT, IndicatorRightlights)
            .OnPress(ACTION_INDICATOR_LEFT, IndicatorLeftlights)
            .OnPress(ACTION_INDICATORS, Indicatorlights)
            .OnPress(ACTION_GEAR_SHIFT_UP, GearShiftUp)
            .OnPress(ACTION_GEAR_SHIFT_DOWN, GearShiftDown)
            .OnPress(ACTION_TRAIL_DETACH, TrailDetach)
            .OnPress(ACTION_N_GEAR, GearShiftToN)
            .OnPress(ACTION_1ST_GEAR, () => GearShiftTo(0))
            .OnPress(ACTION_2ND_GEAR, () => GearShiftTo(1))
            .OnPress(ACTION_3RD_GEAR, () => GearShiftTo(2))
            .OnPress(ACTION_4TH_GEAR, () => GearShiftTo(3))
            .OnPress(ACTION_5TH_GEAR, () => GearShiftTo(4))
            .OnPress(ACTION_6TH_GEAR, () => GearShiftTo(5))
            .OnPress(ACTION_R_GEAR, () => GearShiftTo(-1));

    private ActionLinks LinkCamera() =>
        new ActionLinks(cameraMap)
            .OnPress(ACTION_CHANGE_CAMERA, ChangeCamera)
            .WhileHeld(ACTION_LOOK_BACK, LookBackCamera)
            .WhileHeld(ACTION_ORBIT_CAMERA_HOLD, HoldOrbitCamera);

    private ActionLinks LinkReplay() =>
        new ActionLinks(replayMap).OnPress(ACTION_RECORD, Record).OnPress(ACTION_REPLAY, Replay);

    /// <summary>
    /// Touch controls supply neither clutch nor mouse values, so those two fields keep what they
    /// last held.
    /// </summary>
    private void ReadTouch()
    {
        if (ZEVN_MobileInputs.Instance is not { } touch)
            return;
        inputs.throttleInput = touch.throttleInput;
        inputs.brakeInput = touch.brakeInput;
        inputs.steerInput = touch.steerInput;
        inputs.handbrakeInput = touch.ebrakeInput;
        inputs.nosInput = touch.nosInput;
    }

    private void ReadActions()
    {
        // Both maps are required: without the camera map the driving axes are not read either. The
        // replay map plays no part here.
        if (drivingMap is null || cameraMap is null)
            return;
        ReadAxis(ACTION_THROTTLE, ref inputs.throttleInput);
        ReadAxis(ACTION_BRAKE, ref inputs.brakeInput);
        ReadAxis(ACTION_STEER, ref inputs.steerInput);
        ReadAxis(ACTION_HANDBRAKE, ref inputs.handbrakeInput);
        ReadAxis(ACTION_NOS, ref inputs.nosInput);
        ReadAxis(ACTION_CLUTCH, ref inputs.clutchInput);
        if (cameraMap.Find(ACTION_MOUSE_INPUT) is { Enabled: true } look)
            inputs.mouseInput = look.ReadVector();
    }

    /// <summary>A missing or disabled action leaves the last value.</summary>
    private void ReadAxis(string actionName, ref float value)
    {
        if (drivingMap?.Find(actionName) is { Enabled: true } action)
            value = action.ReadValue();
    }

    /// <summary>
    /// Pausing disables the actions and clears the record. The zeros are needed because ReadAxis
    /// keeps the last value of a disabled action: a throttle held at 1 would otherwise stay at 1
    /// throughout the pause. A repeated pause notice finds the set disabled and changes nothing.
    /// </summary>
    private void FollowPause()
    {
        if (inputActionsInstance is not { } actions)
            return;
        if (!App.IsPaused)
        {
            actions.Enable();
        }
        else if (actions.Enabled)
        {
            actions.Disable();
            inputs.throttleInput = inputs.brakeInput = inputs.steerInput = 0;
            inputs.handbrakeInput = inputs.clutchInput = inputs.nosInput = 0;
            inputs.mouseInput = Vector2.Zero;
        }
    }

    /// <summary>
    /// Logs an exception instead of passing it on, so a failed step does not break the caller. What
    /// the step did before failing is not rolled back.
    /// </summary>
    private void Attempt(Action step, string failure)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Log.Error(failure + exception.Message, Node);
        }
    }
}
