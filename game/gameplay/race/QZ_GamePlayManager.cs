/*
 * Takes a race from the spawn to the stored score. The first frame reads the chosen car from the
 * store, spawns it at speed but out of the player's control, and starts the countdown, whose end
 * sets gameStarted, hands over control and lets OnFrame read the keys. CrashedPlayer clears the
 * flag, announces the death and has the best score stored a second later. The customization
 * methods reach the car through player, so they do nothing until SpawnPlayer has set it.
 */
using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>Runs one race: spawns the chosen car, counts down, reads the keys and ends the run at the crash.</summary>
public sealed class QZ_GamePlayManager : Component
{
    public const float CountdownSeconds = 4f;
    public const string SelectedCarKey = "SelectedPlayerCarIndex";
    private const string SpawnLocationName = "QZ_SpawnLocation";
    private const float FadeInSeconds = 2f;
    private const float FadeInRate = 3f;

    public enum DayOrNight
    {
        Day,
        Night,
    }

    public enum Mode
    {
        Overtake,
    }

    /// <summary>True from the end of the countdown until the crash.</summary>
    public bool gameStarted;
    /// <summary>
    /// Null until SpawnPlayer succeeds; OnFirstFrame starts no countdown without it.
    /// </summary>
    public QZ_Player? player;
    public DayOrNight dayOrNight;
    public Mode mode;
    public Node? spawnLocation;
    /// <summary>
    /// OnFirstFrame overwrites this from the store just before it spawns the car, so a value set
    /// earlier is lost.
    /// </summary>
    public int selectedCarIndex;
    public bool paused;

    /// <summary>km/h.</summary>
    public float minimumSpeedAtStart = 90f;

    public static QZ_GamePlayManager? Instance => Scenes.Sole<QZ_GamePlayManager>();

    /// <summary>The selected car; the first when the stored index lies outside the roster.</summary>
    internal static int StoredCarIndex =>
        Prefs.GetInt(SelectedCarKey) is >= 0 and int stored && stored < QZ_PlayerCars.Instance.cars.Length ? stored : 0;

    /// <summary>
    /// In metres per second: 90 km/h gives 25.
    /// </summary>
    private float StartSpeed => minimumSpeedAtStart / Maths.MpsToKph;

    public void SpawnPlayer()
    {
        spawnLocation ??= Scenes.FindNode(SpawnLocationName) ?? CreateSpawnLocation();
        // An index outside the roster, or an entry without a car, gives a null template. When no
        // car comes back, player is left as it was.
        ZEVN_CarController? template = QZ_PlayerCars
            .Instance.cars.ElementAtOrDefault(selectedCarIndex)
            ?.playerCar?.Get<ZEVN_CarController>();
        if (
            ZEVN.SpawnVUX(
                template,
                spawnLocation.Position,
                spawnLocation.Rotation,
                registerAsPlayerVehicle: true,
                isControllable: false,
                isEngineRunning: true
            )
            is not { } car
        )
            return;

        // Set before FitLoadout, whose loading and saving look the car up through this field.
        player = car.Node.Require<QZ_Player>();
        player.canCrash = true;
        player.Rigid.Velocity = Vector3.Forward * StartSpeed;
        StartRoutine(CheckDayTime(car));
        FitLoadout(car);
        if (car.Node.Get<QZ_PlayerStabilizer>() is { } stabilizer)
            stabilizer.Enabled = stabilizer.stabilityOnly = true;
        QZ_OvertakeAI.TakeAuthority(car);
        car.Node.GetOrAdd<QZ_OvertakeAI>();
        // Announced after FitLoadout has run, so listeners do not meet a car still waiting for its
        // loadout.
        QZ_Events.Event_OnPlayerSpawned(player);
    }

    /// <summary>Flips the pause and announces it. Stopping time and sound is left to the listeners.</summary>
    public void Paused()
    {
        paused = !paused;
        if (paused)
            QZ_Events.Event_OnPaused();
        else
            QZ_Events.Event_OnResumed();
    }

    public void CrashedPlayer(QZ_Player player, int[] scores)
    {
        // Cleared before the event, so listeners already see the race as over.
        gameStarted = false;
        QZ_Events.Event_OnPlayerDied(player, scores);
        StartRoutine(FinishRaceDelayed(1f));
    }

    /// <summary>Stores the score if it is the best so far.</summary>
    public void FinishRace() =>
        Prefs.SetInt(QZ_API.BestScoreKey, Math.Max(Prefs.GetInt(QZ_API.BestScoreKey), (int)(player?.score ?? 0f)));

    public void MainMenu() => QZ_API.MainMenu();

    public void RestartGame() => QZ_API.RestartGame();

    public void SaveCustomization() => PlayerCustomizer()?.Save();

    public void LoadCustomization() => PlayerCustomizer()?.Load();

    public void ApplyCustomization() => PlayerCustomizer()?.Initialize();

    protected override void OnCreate()
    {
        Clock.Scale = 1f;
        Sounds.Paused = false;
        QZ_UIOptionsManager.Instance?.Refresh();
    }

    protected override void OnFirstFrame()
    {
        Clock.Scale = 1f;
        Sounds.Volume = 0f;
        Sounds.Paused = false;
        gameStarted = false;
        selectedCarIndex = StoredCarIndex;
        mode = Mode.Overtake;
        SpawnPlayer();
        if (player is not null)
            StartRoutine(StartRaceDelayed(player));
        StartRoutine(AdjustAudioOnStart());
    }

    protected override void OnFrame()
    {
        // The flag stays true during a pause, so Tab can also resume.
        if (!gameStarted)
            return;
        if (Keyboard.WasPressed(Key.C))
            Scenes.Sole<QZ_Camera>()?.ChangeCameraMode();
        if (Keyboard.WasPressed(Key.Tab))
            Paused();
    }

    // The money is paid at the crash; closing the window before the results must not lose the score that earned it.
    protected override void OnAppQuit()
    {
        // FinishRaceDelayed may have stored the score already; a second call changes nothing, as
        // FinishRace keeps the larger value.
        if (player is { crashed: true })
            FinishRace();
    }

    private static Node CreateSpawnLocation() =>
        new Node(SpawnLocationName) { LocalPosition = new Vector3(1.8f, 1f, 10f) }.AddToScene();

    private static IEnumerator<Wait> AdjustAudioOnStart()
    {
        // At a rate of 3 a second the volume climbs from 0 to 1 in a third of a second; the rest
        // of the two seconds follows changes to the option.
        for (float timer = FadeInSeconds; timer > 0f; )
        {
            timer -= Clock.Delta;
            Sounds.Volume = Maths.MoveTowards(Sounds.Volume, QZ_API.GetAudioVolume(), FadeInRate * Clock.Delta);
            yield return Wait.NextFrame;
        }
        Sounds.Volume = QZ_API.GetAudioVolume();
    }

    private ZEVN_Customizer? PlayerCustomizer() =>
        player.IsAlive() ? Loadouts.CustomizerOf(player.CarController) : null;

    /// <summary>
    /// A car without a customizer counts as not stored, so it goes to SaveCustomization, which only
    /// logs the warning.
    /// </summary>
    private void FitLoadout(ZEVN_CarController car)
    {
        if (Loadouts.IsStoredFor(car))
        {
            LoadCustomization();
            ApplyCustomization();
        }
        else
            SaveCustomization();
    }

    private IEnumerator<Wait> StartRaceDelayed(QZ_Player racer)
    {
        QZ_Events.Event_OnCountDownStarted();
        yield return Wait.Seconds(CountdownSeconds);
        gameStarted = true;
        // Sets the speed again after the wait, this time along the car's own heading rather than
        // the world's forward axis.
        racer.Rigid.Velocity = racer.Node.Forward * StartSpeed;
        ZEVN.SetControl(racer.CarController, true);
        QZ_Events.Event_OnRaceStarted();
    }

    /// <summary>
    /// The headlights follow dayOrNight as it stands after the physics step, not at the spawn; a
    /// car without lights ends the routine at once.
    /// </summary>
    private IEnumerator<Wait> CheckDayTime(ZEVN_CarController car)
    {
        if (car.Lights is not { } lights)
            yield break;
        yield return Wait.PhysicsStep;
        lights.lowBeamHeadlights = dayOrNight == DayOrNight.Night;
    }

    private IEnumerator<Wait> FinishRaceDelayed(float delayTime)
    {
        yield return Wait.RealSeconds(delayTime);
        FinishRace();
    }
}
