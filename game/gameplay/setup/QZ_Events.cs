/*
 * Carries game events from the code that raises them to the code that listens, so that neither
 * needs a reference to the other. Subscribing to a static event adds the handler to the current
 * world's Listeners, and the matching Event_ method invokes what is stored there. Handlers run at
 * once, in the order in which they subscribed, before the raising call returns. An exception in
 * one keeps the later ones from running.
 */
namespace Kaltmere;

/// <summary>The game's events. Listeners are kept per world.</summary>
public sealed class QZ_Events
{
    /// <summary>
    /// The delegate types begin with a small letter and the events with a capital, so the two names
    /// differ in case alone; OptionsChanged breaks the pattern.
    /// </summary>
    public delegate void onCountDownStarted();

    public delegate void onRaceStarted();

    public delegate void onPlayerSpawned(QZ_Player player);

    /// <summary><paramref name="scores"/> holds the money for overtakes, near misses and distance, in that order.</summary>
    public delegate void onPlayerDied(QZ_Player player, int[] scores);

    public delegate void onPaused();

    public delegate void onResumed();

    public delegate void onVehicleChanged(int carIndex);

    public delegate void OptionsChanged();

    /// <summary>
    /// The accessors store nothing themselves, so a handler has to be removed in the same world in
    /// which it was added.
    /// </summary>
    public static event onCountDownStarted? OnCountDownStarted
    {
        add => Hub.CountDownStarted += value;
        remove => Hub.CountDownStarted -= value;
    }

    public static event onRaceStarted? OnRaceStarted
    {
        add => Hub.RaceStarted += value;
        remove => Hub.RaceStarted -= value;
    }

    public static event onPlayerSpawned? OnPlayerSpawned
    {
        add => Hub.PlayerSpawned += value;
        remove => Hub.PlayerSpawned -= value;
    }

    public static event onPlayerDied? OnPlayerDied
    {
        add => Hub.PlayerDied += value;
        remove => Hub.PlayerDied -= value;
    }

    public static event onPaused? OnPaused
    {
        add => Hub.Paused += value;
        remove => Hub.Paused -= value;
    }

    public static event onResumed? OnResumed
    {
        add => Hub.Resumed += value;
        remove => Hub.Resumed -= value;
    }

    public static event onVehicleChanged? OnVehicleChanged
    {
        add => Hub.VehicleChanged += value;
        remove => Hub.VehicleChanged -= value;
    }

    public static event OptionsChanged? OnOptionsChanged
    {
        add => Hub.OptionsChanged += value;
        remove => Hub.OptionsChanged -= value;
    }

    /// <summary>
    /// Looked up at each use and not kept in a static field, which would mix the listeners of
    /// different worlds.
    /// </summary>
    private static Listeners Hub => PerWorld<Listeners>.Value;

    /// <summary>
    /// With no listeners the delegate is null, and raising the event does nothing.
    /// </summary>
    public static void Event_OnCountDownStarted() => Hub.CountDownStarted?.Invoke();

    public static void Event_OnRaceStarted() => Hub.RaceStarted?.Invoke();

    public static void Event_OnPlayerSpawned(QZ_Player player) => Hub.PlayerSpawned?.Invoke(player);

    /// <summary>
    /// Every listener gets the same array, so one that writes to it changes what the later ones
    /// read.
    /// </summary>
    public static void Event_OnPlayerDied(QZ_Player player, int[] scores) => Hub.PlayerDied?.Invoke(player, scores);

    public static void Event_OnPaused() => Hub.Paused?.Invoke();

    public static void Event_OnResumed() => Hub.Resumed?.Invoke();

    public static void Event_OnVehicleChanged(int carIndex) => Hub.VehicleChanged?.Invoke(carIndex);

    public static void Event_OnOptionsChanged() => Hub.OptionsChanged?.Invoke();

    /// <summary>
    /// These are plain fields because an event could be invoked only from inside this class, not by
    /// the Event_ methods outside it.
    /// </summary>
    private sealed class Listeners
    {
        public onCountDownStarted? CountDownStarted;
        public onRaceStarted? RaceStarted;
        public onPlayerSpawned? PlayerSpawned;
        public onPlayerDied? PlayerDied;
        public onPaused? Paused;
        public onResumed? Resumed;
        public onVehicleChanged? VehicleChanged;
        public OptionsChanged? OptionsChanged;
    }
}
