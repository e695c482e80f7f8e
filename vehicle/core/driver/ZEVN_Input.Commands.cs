/*
 * Turns the input manager's one-off commands, such as a gear shift or a light switch, into changes
 * on the car this component belongs to. Subscribe hooks the handlers up when the component is
 * enabled, and Unsubscribe takes them off when it is disabled. A handler looks up the part it
 * needs through PlayersCar, does nothing if the car or that part is null, and otherwise acts on it
 * and reports through Inform or Toggle. The handlers keep no state of their own: the result lives
 * in the car's engine, gearbox, stability, lights, recorder or trailer. Pedals and steering don't
 * pass through here but are polled by Process.
 */
namespace Kaltmere.Vehicles;

// The driver's switches. Every vehicle that the player can control obeys them, not only the registered one.
public partial class ZEVN_Input
{
    /// <summary>
    /// Null unless canControl is set and externalControl is not, which makes the handlers' null
    /// checks double as the permission check. It is evaluated anew for each command, so a change of
    /// either flag counts from the next command on.
    /// </summary>
    private ZEVN_CarController? PlayersCar => CarController is { } car && car.IsControllableByPlayer() ? car : null;

    /// <summary>
    /// The events are static and outlive this component, so each line here needs its counterpart in
    /// Unsubscribe. A handler left behind would still run after disabling, and would run twice
    /// after the next enabling: a toggle would then flip twice and end where it began.
    /// </summary>
    private void Subscribe()
    {
        ZEVN_InputManager.OnStartEngine += ZEVN_InputManager_OnStartEngine;
        ZEVN_InputManager.OnStopEngine += ZEVN_InputManager_OnStopEngine;
        ZEVN_InputManager.OnSteeringHelper += ZEVN_InputManager_OnSteeringHelper;
        ZEVN_InputManager.OnTractionHelper += ZEVN_InputManager_OnTractionHelper;
        ZEVN_InputManager.OnAngularDragHelper += ZEVN_InputManager_OnAngularDragHelper;
        ZEVN_InputManager.OnABS += ZEVN_InputManager_OnABS;
        ZEVN_InputManager.OnESP += ZEVN_InputManager_OnESP;
        ZEVN_InputManager.OnTCS += ZEVN_InputManager_OnTCS;
        ZEVN_InputManager.OnRecord += VUX_InputManager_OnRecord;
        ZEVN_InputManager.OnReplay += VUX_InputManager_OnReplay;
        ZEVN_InputManager.OnGearShiftedUp += ZEVN_InputManager_OnGearShiftedUp;
        ZEVN_InputManager.OnGearShiftedDown += ZEVN_InputManager_OnGearShiftedDown;
        ZEVN_InputManager.OnGearShiftedTo += ZEVN_InputManager_OnGearShiftedTo;
        ZEVN_InputManager.OnGearShiftedToN += ZEVN_InputManager_OnGearShiftedToN;
        ZEVN_InputManager.OnGearToggle += ZEVN_InputManager_OnGearToggle;
        ZEVN_InputManager.OnAutomaticGear += ZEVN_InputManager_OnAutomaticGearChanged;
        ZEVN_InputManager.OnPressedLowBeamLights += ZEVN_InputManager_OnPressedLowBeamLights;
        ZEVN_InputManager.OnPressedHighBeamLights += ZEVN_InputManager_OnPressedHighBeamLights;
        ZEVN_InputManager.OnPressedLeftIndicatorLights += ZEVN_InputManager_OnPressedLeftIndicatorLights;
        ZEVN_InputManager.OnPressedRightIndicatorLights += ZEVN_InputManager_OnPressedRightIndicatorLights;
        ZEVN_InputManager.OnPressedIndicatorLights += ZEVN_InputManager_OnPressedIndicatorLights;
        ZEVN_InputManager.OnTrailerDetach += ZEVN_InputManager_OnTrailerDetach;
    }

    private void Unsubscribe()
    {
        ZEVN_InputManager.OnStartEngine -= ZEVN_InputManager_OnStartEngine;
        ZEVN_InputManager.OnStopEngine -= ZEVN_InputManager_OnStopEngine;
        ZEVN_InputManager.OnSteeringHelper -= ZEVN_InputManager_OnSteeringHelper;
        ZEVN_InputManager.OnTractionHelper -= ZEVN_InputManager_OnTractionHelper;
        ZEVN_InputManager.OnAngularDragHelper -= ZEVN_InputManager_OnAngularDragHelper;
        ZEVN_InputManager.OnABS -= ZEVN_InputManager_OnABS;
        ZEVN_InputManager.OnESP -= ZEVN_InputManager_OnESP;
        ZEVN_InputManager.OnTCS -= ZEVN_InputManager_OnTCS;
        ZEVN_InputManager.OnRecord -= VUX_InputManager_OnRecord;
        ZEVN_InputManager.OnReplay -= VUX_InputManager_OnReplay;
        ZEVN_InputManager.OnGearShiftedUp -= ZEVN_InputManager_OnGearShiftedUp;
        ZEVN_InputManager.OnGearShiftedDown -= ZEVN_InputManager_OnGearShiftedDown;
        ZEVN_InputManager.OnGearShiftedTo -= ZEVN_InputManager_OnGearShiftedTo;
        ZEVN_InputManager.OnGearShiftedToN -= ZEVN_InputManager_OnGearShiftedToN;
        ZEVN_InputManager.OnGearToggle -= ZEVN_InputManager_OnGearToggle;
        ZEVN_InputManager.OnAutomaticGear -= ZEVN_InputManager_OnAutomaticGearChanged;
        ZEVN_InputManager.OnPressedLowBeamLights -= ZEVN_InputManager_OnPressedLowBeamLights;
        ZEVN_InputManager.OnPressedHighBeamLights -= ZEVN_InputManager_OnPressedHighBeamLights;
        ZEVN_InputManager.OnPressedLeftIndicatorLights -= ZEVN_InputManager_OnPressedLeftIndicatorLights;
        ZEVN_InputManager.OnPressedRightIndicatorLights -= ZEVN_InputManager_OnPressedRightIndicatorLights;
        ZEVN_InputManager.OnPressedIndicatorLights -= ZEVN_InputManager_OnPressedIndicatorLights;
        ZEVN_InputManager.OnTrailerDetach -= ZEVN_InputManager_OnTrailerDetach;
    }

    /// <summary>
    /// Only the message depends on the debug setting; the command itself has the same effect with
    /// it off.
    /// </summary>
    private void Inform(string text)
    {
        if (ZEVNSettings.useInputDebugger)
            ZEVN_Events.Event_OnZEVNUIInformer(text);
    }

    /// <summary>
    /// Takes the flag by reference so that the component's own field changes, which means it must
    /// be a field and not a property. The flip comes before the message, which therefore names the
    /// new state: ABS going from true to false reads "Switched ABS To False".
    /// </summary>
    private void Toggle(ref bool flag, string name)
    {
        flag = !flag;
        Inform($"Switched {name} To {flag}");
    }

    /// <summary>
    /// Works as a toggle: a running engine is stopped, any other is started.
    /// </summary>
    private void ZEVN_InputManager_OnStartEngine()
    {
        if (PlayersCar?.Engine is not { } engine)
            return;

        // Chosen before the engine is touched, because the calls below may change engineRunning
        // and with it the text.
        Inform(engine.engineRunning ? "Killing Engine" : "Starting Engine");
        if (engine.engineRunning)
            engine.StopEngine();
        else
            engine.StartEngine();
    }

    private void ZEVN_InputManager_OnSteeringHelper()
    {
        if (PlayersCar?.Stability is { } stability)
            Toggle(ref stability.steeringHelper, "Steering Helper");
    }

    private void ZEVN_InputManager_OnTractionHelper()
    {
        if (PlayersCar?.Stability is { } stability)
            Toggle(ref stability.tractionHelper, "Traction Helper");
    }

    private void ZEVN_InputManager_OnAngularDragHelper()
    {
        if (PlayersCar?.Stability is { } stability)
            Toggle(ref stability.angularDragHelper, "Angular Drag Helper");
    }

    private void ZEVN_InputManager_OnABS()
    {
        if (PlayersCar?.Stability is { } stability)
            Toggle(ref stability.ABS, "ABS");
    }

    private void ZEVN_InputManager_OnESP()
    {
        if (PlayersCar?.Stability is { } stability)
            Toggle(ref stability.ESP, "ESP");
    }

    private void ZEVN_InputManager_OnTCS()
    {
        if (PlayersCar?.Stability is { } stability)
            Toggle(ref stability.TCS, "TCS");
    }

    /// <summary>
    /// Unlike the start command this never starts the engine, whatever state it is in.
    /// </summary>
    private void ZEVN_InputManager_OnStopEngine()
    {
        if (PlayersCar?.Engine is not { } engine)
            return;

        engine.StopEngine();
        Inform("Stopped Engine");
    }

    private void VUX_InputManager_OnRecord()
    {
        if (PlayersCar?.OtherAddonsManager?.Recorder is not { } recorder)
            return;

        recorder.Record();
        // The mode is read after the call, so the text tells what the recorder ended up doing; any
        // mode but Record counts as stopped.
        Inform(recorder.mode == ZEVN_Recorder.RecorderMode.Record ? "Recording Started" : "Recording Stopped");
    }

    private void VUX_InputManager_OnReplay()
    {
        if (PlayersCar?.OtherAddonsManager?.Recorder is not { } recorder)
            return;

        recorder.Play();
        Inform(recorder.mode == ZEVN_Recorder.RecorderMode.Play ? "Replaying Started" : "Replaying Stopped");
    }

    private void ZEVN_InputManager_OnGearShiftedUp()
    {
        if (PlayersCar?.Gearbox is not { } gearbox)
            return;

        gearbox.ShiftUp();
        Inform("Shifted Up");
    }

    private void ZEVN_InputManager_OnGearShiftedDown()
    {
        if (PlayersCar?.Gearbox is not { } gearbox)
            return;

        gearbox.ShiftDown();
        Inform("Shifted Down");
    }

    /// <summary>
    /// The index goes to the gearbox and into the message as it came, counted from zero:
    /// ChooseDirection uses 0 to go from reverse to a forward gear.
    /// </summary>
    private void ZEVN_InputManager_OnGearShiftedTo(int gearIndex)
    {
        if (PlayersCar?.Gearbox is not { } gearbox)
            return;

        gearbox.ShiftToGear(gearIndex);
        Inform($"Shifted To: {gearIndex.Text()}");
    }

    private void ZEVN_InputManager_OnGearShiftedToN()
    {
        if (PlayersCar?.Gearbox is not { } gearbox)
            return;

        gearbox.ShiftToN();
        // Read after the shift, since the same command both enters and leaves neutral.
        Inform(gearbox.IsInNeutral ? "Shifted To N" : "Shifted From N");
    }

    /// <summary>
    /// The type also steers Process: only Automatic allows reversing by holding the brake and the
    /// pedal swap that goes with it.
    /// </summary>
    private void ZEVN_InputManager_OnGearToggle(ZEVN_Gearbox.TransmissionType transmissionType)
    {
        if (PlayersCar?.Gearbox is not { } gearbox)
            return;

        gearbox.transmissionType = transmissionType;
        Inform($"Automatic Gearbox = {transmissionType}");
    }

    private void ZEVN_InputManager_OnAutomaticGearChanged(ZEVN_Gearbox.SemiAutomaticDNRPGear selector)
    {
        if (PlayersCar?.Gearbox is not { } gearbox)
            return;

        // Choosing a selector position also switches the transmission type. As this type is not
        // Automatic, a brake input of 0.8 at standstill no longer makes ChooseDirection engage
        // reverse; OnGearToggle can set Automatic again.
        gearbox.transmissionType = ZEVN_Gearbox.TransmissionType.Automatic_DNRP;
        gearbox.automaticGearSelector = selector;
        Inform($"Automatic Gearbox = {selector}");
    }

    /// <summary>
    /// A missing link anywhere between car and trailer ends the command with neither a detach nor a
    /// message.
    /// </summary>
    private void ZEVN_InputManager_OnTrailerDetach()
    {
        if (PlayersCar?.OtherAddonsManager?.TrailAttacher?.attachedTrailer.IfAlive() is not { } trailer)
            return;

        trailer.DetachTrailer();
        Inform("Trailer Detached");
    }

    /// <summary>
    /// Leaves the high beam flag alone, so both beams can be on together.
    /// </summary>
    private void ZEVN_InputManager_OnPressedLowBeamLights()
    {
        if (PlayersCar?.Lights is { } lights)
            Toggle(ref lights.lowBeamHeadlights, "Low Beam Lights");
    }

    private void ZEVN_InputManager_OnPressedHighBeamLights()
    {
        if (PlayersCar?.Lights is { } lights)
            Toggle(ref lights.highBeamHeadlights, "High Beam Lights");
    }

    private void ZEVN_InputManager_OnPressedLeftIndicatorLights()
    {
        if (PlayersCar?.Lights is not { } lights)
            return;

        // Clears the other two flags so that at most one of the three stays on. The left flag is
        // left out on purpose: cleared here, it would always toggle to true and a second press
        // could not switch it off.
        lights.indicatorsRight = lights.indicatorsAll = false;
        Toggle(ref lights.indicatorsLeft, "Left Indicators");
    }

    private void ZEVN_InputManager_OnPressedRightIndicatorLights()
    {
        if (PlayersCar?.Lights is not { } lights)
            return;

        lights.indicatorsLeft = lights.indicatorsAll = false;
        Toggle(ref lights.indicatorsRight, "Right Indicators");
    }

    /// <summary>
    /// With the left indicator on, the first press clears it and turns all on; the second turns all
    /// off and does not bring the left one back.
    /// </summary>
    private void ZEVN_InputManager_OnPressedIndicatorLights()
    {
        if (PlayersCar?.Lights is not { } lights)
            return;

        lights.indicatorsLeft = lights.indicatorsRight = false;
        Toggle(ref lights.indicatorsAll, "All Indicators");
    }
}
