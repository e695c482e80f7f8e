/*
 * Passes news of vehicles, cameras and the dashboard between components that need no reference to
 * each other. Each public event stores nothing itself: its accessors change the delegate field of
 * the same name in the Listeners object that Current fetches, and the matching Event_ method
 * invokes that field. Raiser and listener must therefore be in the same world to meet. Raising an
 * event without listeners does nothing, and nothing is replayed for a late subscriber, so a
 * component has to subscribe before the news that it needs.
 */
namespace Kaltmere.Vehicles;

/// <summary>The package's events. Listeners are called at once, in the order in which they subscribed.</summary>
public static class ZEVN_Events
{
    public delegate void onZEVNSpawned(ZEVN_CarController zevn);
    public delegate void onZEVNDestroyed(ZEVN_CarController zevn);
    public delegate void onZEVNAISpawned(ZEVN_CarController zevn);
    public delegate void onZEVNAIDestroyed(ZEVN_CarController zevn);
    public delegate void onZEVNCollision(ZEVN_CarController zevn, Contact collision);
    public delegate void onZEVNCameraSpawned(ZEVN_Camera cam);
    public delegate void onZEVNUISpawned(ZEVN_UIManager UI);
    public delegate void onZEVNUIDestroyed(ZEVN_UIManager UI);
    public delegate void onZEVNUIInformer(string text);
    public delegate void onBehaviorChanged();
    public delegate void onVehicleChanged();
    /// <summary>
    /// The vehicle is null when ZEVN_SceneManager.DeRegisterPlayer leaves no player, so a listener
    /// must test it before use.
    /// </summary>
    public delegate void onVehicleChangedToVehicle(ZEVN_CarController? carController);
    public delegate void onZEVNImpact(ZEVN_CarController zevn, float impulse);
    public delegate void onZEVNRepaired(ZEVN_CarController zevn);
    public delegate void onZEVNDamaged(ZEVN_CarController zevn);
    public delegate void onZEVNFuelEmpty(ZEVN_CarController zevn);
    public delegate void onZEVNNosEmpty(ZEVN_CarController zevn);

    /// <summary>A vehicle without an AI driver was enabled.</summary>
    public static event onZEVNSpawned? OnZEVNSpawned
    {
        // The += builds a new combined delegate, so a handler that is added twice is called twice
        // and has to be removed twice.
        add => Current.OnZEVNSpawned += value;
        // Removal matches on target and method, so a listener must pass the same method of the
        // same object that it added. Removing a handler that was not added has no effect.
        remove => Current.OnZEVNSpawned -= value;
    }

    /// <summary>A vehicle without an AI driver was disabled.</summary>
    public static event onZEVNDestroyed? OnZEVNDestroyed
    {
        add => Current.OnZEVNDestroyed += value;
        remove => Current.OnZEVNDestroyed -= value;
    }

    /// <summary>
    /// ZEVN_SceneManager lists vehicles from this event and from OnZEVNSpawned, but considers only
    /// the latter for the player.
    /// </summary>
    public static event onZEVNAISpawned? OnZEVNAISpawned
    {
        add => Current.OnZEVNAISpawned += value;
        remove => Current.OnZEVNAISpawned -= value;
    }

    /// <summary>
    /// ZEVN_SceneManager handles this and OnZEVNDestroyed with one method, so a vehicle leaves its
    /// list whichever of the two is raised.
    /// </summary>
    public static event onZEVNAIDestroyed? OnZEVNAIDestroyed
    {
        add => Current.OnZEVNAIDestroyed += value;
        remove => Current.OnZEVNAIDestroyed -= value;
    }

    /// <summary>A contact began, or lasted another step.</summary>
    public static event onZEVNCollision? OnZEVNCollision
    {
        add => Current.OnZEVNCollision += value;
        remove => Current.OnZEVNCollision -= value;
    }

    /// <summary>
    /// The scene manager answers by handing the camera the player's vehicle, which covers a camera
    /// that comes after its vehicle.
    /// </summary>
    public static event onZEVNCameraSpawned? OnZEVNCameraSpawned
    {
        add => Current.OnZEVNCameraSpawned += value;
        remove => Current.OnZEVNCameraSpawned -= value;
    }

    public static event onZEVNUISpawned? OnZEVNUISpawned
    {
        add => Current.OnZEVNUISpawned += value;
        remove => Current.OnZEVNUISpawned -= value;
    }

    public static event onZEVNUIDestroyed? OnZEVNUIDestroyed
    {
        add => Current.OnZEVNUIDestroyed += value;
        remove => Current.OnZEVNUIDestroyed -= value;
    }

    /// <summary>A short text for the driver.</summary>
    public static event onZEVNUIInformer? OnZEVNUIInformer
    {
        add => Current.OnZEVNUIInformer += value;
        remove => Current.OnZEVNUIInformer -= value;
    }

    /// <summary>
    /// Carries no data: ZEVN_SceneManager changes the settings before it raises this, so a listener
    /// reads the selected preset from them.
    /// </summary>
    public static event onBehaviorChanged? OnBehaviorChanged
    {
        add => Current.OnBehaviorChanged += value;
        remove => Current.OnBehaviorChanged -= value;
    }

    /// <summary>The player's vehicle changed.</summary>
    public static event onVehicleChanged? OnVehicleChanged
    {
        add => Current.OnVehicleChanged += value;
        remove => Current.OnVehicleChanged -= value;
    }

    /// <summary>
    /// The scene manager raises this right after OnVehicleChanged, for listeners that want the
    /// vehicle itself.
    /// </summary>
    public static event onVehicleChangedToVehicle? OnVehicleChangedToVehicle
    {
        add => Current.OnVehicleChangedToVehicle += value;
        remove => Current.OnVehicleChangedToVehicle -= value;
    }

    /// <summary>A contact began that was hard enough, and long enough after the last.</summary>
    public static event onZEVNImpact? OnZEVNImpact
    {
        add => Current.OnZEVNImpact += value;
        remove => Current.OnZEVNImpact -= value;
    }

    public static event onZEVNRepaired? OnZEVNRepaired
    {
        add => Current.OnZEVNRepaired += value;
        remove => Current.OnZEVNRepaired -= value;
    }

    public static event onZEVNDamaged? OnZEVNDamaged
    {
        add => Current.OnZEVNDamaged += value;
        remove => Current.OnZEVNDamaged -= value;
    }

    public static event onZEVNFuelEmpty? OnZEVNFuelEmpty
    {
        add => Current.OnZEVNFuelEmpty += value;
        remove => Current.OnZEVNFuelEmpty -= value;
    }

    public static event onZEVNNosEmpty? OnZEVNNosEmpty
    {
        add => Current.OnZEVNNosEmpty += value;
        remove => Current.OnZEVNNosEmpty -= value;
    }

    /// <summary>
    /// Looked up on each use; a copy cached in a static field would tie one world's listeners to
    /// another.
    /// </summary>
    private static Listeners Current => PerWorld<Listeners>.Value;

    /// <summary>
    /// The ?. reads the delegate once and delegates are immutable, so a listener that subscribes or
    /// unsubscribes during the call changes only later raises. An exception in a listener reaches
    /// the raiser and keeps the later listeners from running.
    /// </summary>
    public static void Event_OnZEVNSpawned(ZEVN_CarController zevn) => Current.OnZEVNSpawned?.Invoke(zevn);

    public static void Event_OnZEVNDestroyed(ZEVN_CarController zevn) => Current.OnZEVNDestroyed?.Invoke(zevn);

    public static void Event_OnZEVNAISpawned(ZEVN_CarController AI) => Current.OnZEVNAISpawned?.Invoke(AI);

    public static void Event_OnZEVNAIDestroyed(ZEVN_CarController AI) => Current.OnZEVNAIDestroyed?.Invoke(AI);

    public static void Event_OnZEVNCollision(ZEVN_CarController zevn, Contact collision) =>
        Current.OnZEVNCollision?.Invoke(zevn, collision);

    public static void Event_OnZEVNCameraSpawned(ZEVN_Camera cam) => Current.OnZEVNCameraSpawned?.Invoke(cam);

    public static void Event_OnZEVNUISpawned(ZEVN_UIManager UI) => Current.OnZEVNUISpawned?.Invoke(UI);

    public static void Event_OnZEVNUIDestroyed(ZEVN_UIManager UI) => Current.OnZEVNUIDestroyed?.Invoke(UI);

    public static void Event_OnZEVNUIInformer(string info) => Current.OnZEVNUIInformer?.Invoke(info);

    public static void Event_OnBehaviorChanged() => Current.OnBehaviorChanged?.Invoke();

    public static void Event_OnVehicleChanged() => Current.OnVehicleChanged?.Invoke();

    public static void Event_OnVehicleChangedToVehicle(ZEVN_CarController? carController) =>
        Current.OnVehicleChangedToVehicle?.Invoke(carController);

    public static void Event_OnZEVNImpact(ZEVN_CarController zevn, float impulse) =>
        Current.OnZEVNImpact?.Invoke(zevn, impulse);

    public static void Event_OnZEVNRepaired(ZEVN_CarController zevn) => Current.OnZEVNRepaired?.Invoke(zevn);

    public static void Event_OnZEVNDamaged(ZEVN_CarController zevn) => Current.OnZEVNDamaged?.Invoke(zevn);

    public static void Event_OnZEVNFuelEmpty(ZEVN_CarController zevn) => Current.OnZEVNFuelEmpty?.Invoke(zevn);

    public static void Event_OnZEVNNosEmpty(ZEVN_CarController zevn) => Current.OnZEVNNosEmpty?.Invoke(zevn);

    /// <summary>
    /// One object holds the listeners of one world. A new event needs a field here, an accessor
    /// pair and an Event_ method.
    /// </summary>
    private sealed class Listeners
    {
        /// <summary>
        /// These are plain delegate fields because the outer class has to invoke them, and an event
        /// can be raised only inside the type that declares it. Null stands for no listeners.
        /// </summary>
        public onZEVNSpawned? OnZEVNSpawned;
        public onZEVNDestroyed? OnZEVNDestroyed;
        public onZEVNAISpawned? OnZEVNAISpawned;
        public onZEVNAIDestroyed? OnZEVNAIDestroyed;
        public onZEVNCollision? OnZEVNCollision;
        public onZEVNCameraSpawned? OnZEVNCameraSpawned;
        public onZEVNUISpawned? OnZEVNUISpawned;
        public onZEVNUIDestroyed? OnZEVNUIDestroyed;
        public onZEVNUIInformer? OnZEVNUIInformer;
        public onBehaviorChanged? OnBehaviorChanged;
        public onVehicleChanged? OnVehicleChanged;
        public onVehicleChangedToVehicle? OnVehicleChangedToVehicle;
        public onZEVNImpact? OnZEVNImpact;
        public onZEVNRepaired? OnZEVNRepaired;
        public onZEVNDamaged? OnZEVNDamaged;
        public onZEVNFuelEmpty? OnZEVNFuelEmpty;
        public onZEVNNosEmpty? OnZEVNNosEmpty;
    }
}
