/*
 * Connects whoever issues a driving command with whoever carries it out, without either knowing
 * the other. Listeners subscribe to the static events; keys, dashboard buttons and the gear slider
 * call the instance methods, which invoke the subscribers directly. Both sides meet in the nested
 * Listeners class, which holds one delegate chain per event type and per world. Nothing is queued
 * or remembered: a command raised before anyone subscribes is lost, and what a command changes is
 * up to its listeners.
 */
namespace Kaltmere.Vehicles;

// The driver's discrete commands. A key and a dashboard button call the same method, which raises the event.
public sealed partial class ZEVN_InputManager
{
    /// <summary>
    /// The delegate type is the key under which Listeners stores subscribers, so each event needs a
    /// type of its own, even where the signatures are equal. Two events declared with one type
    /// would share their listeners.
    /// </summary>
    public delegate void onGearShiftedUp();
    public delegate void onGearShiftedDown();

    /// <summary>0 is first gear and −1 reverse.</summary>
    public delegate void onGearShiftedTo(int gearIndex);
    /// <summary>
    /// Neutral has an event of its own because onGearShiftedTo has no index for it: 0 already means
    /// first gear.
    /// </summary>
    public delegate void onGearShiftedToN();
    /// <summary>
    /// Carries the transmission type to change to, so the listener need not work out the next one.
    /// </summary>
    public delegate void onGearToggle(ZEVN_Gearbox.TransmissionType transmissionType);
    public delegate void onAutomaticGear(ZEVN_Gearbox.SemiAutomaticDNRPGear semiAutomaticDNRPGear);
    public delegate void onChangedCamera();
    /// <summary>
    /// The state is true when the key goes down and false when it is released, so a listener gets
    /// both ends of the hold.
    /// </summary>
    public delegate void onLookBackCamera(bool state);
    public delegate void onHoldOrbitCamera(bool state);
    public delegate void onPressedLowBeamLights();
    public delegate void onPressedHighBeamLights();
    public delegate void onPressedLeftIndicatorLights();
    public delegate void onPressedRightIndicatorLights();
    public delegate void onPressedIndicatorLights();
    public delegate void onStartEngine();
    public delegate void onStopEngine();
    public delegate void onSteeringHelper();
    public delegate void onTractionHelper();
    public delegate void onAngularDragHelper();
    public delegate void onABS();
    public delegate void onESP();
    public delegate void onTCS();
    public delegate void onRecord();
    public delegate void onReplay();
    public delegate void onTrailerDetach();
    public delegate void onOptions();

    /// <summary>
    /// The accessors, here and below, forward to the current world's chain, so a listener must
    /// unsubscribe in the world where it subscribed. They combine delegates with a plain read and
    /// write, without the interlocked exchange of a field-like event, and so rely on subscribers
    /// keeping to one thread.
    /// </summary>
    public static event onGearShiftedUp? OnGearShiftedUp
    {
        add => Listeners<onGearShiftedUp>.All += value;
        remove => Listeners<onGearShiftedUp>.All -= value;
    }
    public static event onGearShiftedDown? OnGearShiftedDown
    {
        add => Listeners<onGearShiftedDown>.All += value;
        remove => Listeners<onGearShiftedDown>.All -= value;
    }
    public static event onGearShiftedTo? OnGearShiftedTo
    {
        add => Listeners<onGearShiftedTo>.All += value;
        remove => Listeners<onGearShiftedTo>.All -= value;
    }
    public static event onGearShiftedToN? OnGearShiftedToN
    {
        add => Listeners<onGearShiftedToN>.All += value;
        remove => Listeners<onGearShiftedToN>.All -= value;
    }
    public static event onGearToggle? OnGearToggle
    {
        add => Listeners<onGearToggle>.All += value;
        remove => Listeners<onGearToggle>.All -= value;
    }
    public static event onAutomaticGear? OnAutomaticGear
    {
        add => Listeners<onAutomaticGear>.All += value;
        remove => Listeners<onAutomaticGear>.All -= value;
    }
    public static event onChangedCamera? OnChangedCamera
    {
        add => Listeners<onChangedCamera>.All += value;
        remove => Listeners<onChangedCamera>.All -= value;
    }
    public static event onLookBackCamera? OnLookBackCamera
    {
        add => Listeners<onLookBackCamera>.All += value;
        remove => Listeners<onLookBackCamera>.All -= value;
    }
    public static event onHoldOrbitCamera? OnHoldOrbitCamera
    {
        add => Listeners<onHoldOrbitCamera>.All += value;
        remove => Listeners<onHoldOrbitCamera>.All -= value;
    }
    public static event onPressedLowBeamLights? OnPressedLowBeamLights
    {
        add => Listeners<onPressedLowBeamLights>.All += value;
        remove => Listeners<onPressedLowBeamLights>.All -= value;
    }
    public static event onPressedHighBeamLights? OnPressedHighBeamLights
    {
        add => Listeners<onPressedHighBeamLights>.All += value;
        remove => Listeners<onPressedHighBeamLights>.All -= value;
    }
    public static event onPressedLeftIndicatorLights? OnPressedLeftIndicatorLights
    {
        add => Listeners<onPressedLeftIndicatorLights>.All += value;
        remove => Listeners<onPressedLeftIndicatorLights>.All -= value;
    }
    public static event onPressedRightIndicatorLights? OnPressedRightIndicatorLights
    {
        add => Listeners<onPressedRightIndicatorLights>.All += value;
        remove => Listeners<onPressedRightIndicatorLights>.All -= value;
    }
    public static event onPressedIndicatorLights? OnPressedIndicatorLights
    {
        add => Listeners<onPressedIndicatorLights>.All += value;
        remove => Listeners<onPressedIndicatorLights>.All -= value;
    }
    public static event onStartEngine? OnStartEngine
    {
        add => Listeners<onStartEngine>.All += value;
        remove => Listeners<onStartEngine>.All -= value;
    }
    public static event onStopEngine? OnStopEngine
    {
        add => Listeners<onStopEngine>.All += value;
        remove => Listeners<onStopEngine>.All -= value;
    }
    public static event onSteeringHelper? OnSteeringHelper
    {
        add => Listeners<onSteeringHelper>.All += value;
        remove => Listeners<onSteeringHelper>.All -= value;
    }
    public static event onTractionHelper? OnTractionHelper
    {
        add => Listeners<onTractionHelper>.All += value;
        remove => Listeners<onTractionHelper>.All -= value;
    }
    public static event onAngularDragHelper? OnAngularDragHelper
    {
        add => Listeners<onAngularDragHelper>.All += value;
        remove => Listeners<onAngularDragHelper>.All -= value;
    }
    public static event onABS? OnABS
    {
        add => Listeners<onABS>.All += value;
        remove => Listeners<onABS>.All -= value;
    }
    public static event onESP? OnESP
    {
        add => Listeners<onESP>.All += value;
        remove => Listeners<onESP>.All -= value;
    }
    public static event onTCS? OnTCS
    {
        add => Listeners<onTCS>.All += value;
        remove => Listeners<onTCS>.All -= value;
    }
    public static event onRecord? OnRecord
    {
        add => Listeners<onRecord>.All += value;
        remove => Listeners<onRecord>.All -= value;
    }
    public static event onReplay? OnReplay
    {
        add => Listeners<onReplay>.All += value;
        remove => Listeners<onReplay>.All -= value;
    }
    public static event onTrailerDetach? OnTrailerDetach
    {
        add => Listeners<onTrailerDetach>.All += value;
        remove => Listeners<onTrailerDetach>.All -= value;
    }
    public static event onOptions? OnOptions
    {
        add => Listeners<onOptions>.All += value;
        remove => Listeners<onOptions>.All -= value;
    }

    /// <summary>
    /// Runs the listeners in order of subscription before it returns, and does nothing when there
    /// are none. An exception in one listener skips the rest and reaches the caller; this holds for
    /// the methods below too.
    /// </summary>
    public void GearShiftUp() => Listeners<onGearShiftedUp>.All?.Invoke();

    public void GearShiftDown() => Listeners<onGearShiftedDown>.All?.Invoke();

    /// <summary>
    /// The numbered gear keys call this with the gear less one, so Gear_3 passes 2, and Gear_R
    /// passes −1. The range is therefore −1 to 5, whatever number of gears the vehicle has.
    /// </summary>
    private void GearShiftTo(int gearIndex) => Listeners<onGearShiftedTo>.All?.Invoke(gearIndex);

    public void GearShiftToN() => Listeners<onGearShiftedToN>.All?.Invoke();

    public void ToggleGear(ZEVN_Gearbox.TransmissionType transmissionType) =>
        Listeners<onGearToggle>.All?.Invoke(transmissionType);

    /// <summary>
    /// Reached from the four AutomaticGear buttons and from the slider, which passes defined gears
    /// alone.
    /// </summary>
    public void AutomaticGear(ZEVN_Gearbox.SemiAutomaticDNRPGear semiAutomaticDNRPGear) =>
        Listeners<onAutomaticGear>.All?.Invoke(semiAutomaticDNRPGear);

    public void ChangeCamera() => Listeners<onChangedCamera>.All?.Invoke();

    /// <summary>
    /// WhileHeld supplies the state: true from the action's Performed event, false from Cancelled.
    /// </summary>
    public void LookBackCamera(bool state) => Listeners<onLookBackCamera>.All?.Invoke(state);

    public void HoldOrbitCamera(bool state) => Listeners<onHoldOrbitCamera>.All?.Invoke(state);

    public void LowBeamHeadlights() => Listeners<onPressedLowBeamLights>.All?.Invoke();

    public void HighBeamHeadlights() => Listeners<onPressedHighBeamLights>.All?.Invoke();

    public void IndicatorLeftlights() => Listeners<onPressedLeftIndicatorLights>.All?.Invoke();

    public void IndicatorRightlights() => Listeners<onPressedRightIndicatorLights>.All?.Invoke();

    /// <summary>
    /// Raises the hazard event by itself and does not go through the left and right indicator
    /// events.
    /// </summary>
    public void Indicatorlights() => Listeners<onPressedIndicatorLights>.All?.Invoke();

    /// <summary>
    /// The key action named "Start/Stop Engine" ends here as well, so a listener gets OnStartEngine
    /// at each press of it, whether the engine runs or not.
    /// </summary>
    public void StartEngine() => Listeners<onStartEngine>.All?.Invoke();

    /// <summary>
    /// Called by the StopEngine button; no key action is linked to it.
    /// </summary>
    public void StopEngine() => Listeners<onStopEngine>.All?.Invoke();

    public void SteeringHelper() => Listeners<onSteeringHelper>.All?.Invoke();

    public void TractionHelper() => Listeners<onTractionHelper>.All?.Invoke();

    public void AngularDragHelper() => Listeners<onAngularDragHelper>.All?.Invoke();

    public void ABS() => Listeners<onABS>.All?.Invoke();

    public void ESP() => Listeners<onESP>.All?.Invoke();

    public void TCS() => Listeners<onTCS>.All?.Invoke();

    public void Record() => Listeners<onRecord>.All?.Invoke();

    public void Replay() => Listeners<onReplay>.All?.Invoke();

    /// <summary>
    /// Linked to the trailer key. The dashboard's TrailAttachDetach button goes to the trailer
    /// itself, so this event does not report its clicks.
    /// </summary>
    public void TrailDetach() => Listeners<onTrailerDetach>.All?.Invoke();

    public void Options() => Listeners<onOptions>.All?.Invoke();

    /// <summary>Who listens, in this world, to the one event of the given type.</summary>
    private sealed class Listeners<T>
        where T : Delegate
    {
        /// <summary>
        /// Null until the first listener is added, and null again once the last one is removed,
        /// hence the ?. in front of each Invoke.
        /// </summary>
        private T? _all;

        /// <summary>
        /// Returned by reference so that += and −= in the accessors store the combined delegate
        /// back into this world's field. A plain value could be read but not assigned.
        /// </summary>
        public static ref T? All => ref PerWorld<Listeners<T>>.Value._all;
    }
}
