/*
 * Counts a run and ends it. While racing, each frame advances distance, score, high-speed time and
 * the combo, and each physics step reads the car's speed, looks for passes and updates the horn.
 * PassDetector calls back into RegisterNearMiss and RegisterOvertake, and CrashRules into
 * GameOver, so the public fields are shared with these helpers. Setting crashed makes IsRacing
 * false, which stops the counting, the passes and the judging of further hits.
 */
using Kaltmere.Vehicles;
using Side = Kaltmere.QZ_UI_DynamicScoreDisplayer.Side;

namespace Kaltmere;

/// <summary>The state of a run, on the player's car: its score, its damage and, at the end, its pay.</summary>
public sealed class QZ_Player : Component
{
    public const float FatalDamage = 100f;
    private const float ComboSeconds = 2f;
    private const float NearMissPoints = 100f;
    private const float CombosPerNearMissStep = 1.5f;
    private const float MostNearMissSteps = 20f;

    public bool canCrash = true;

    /// <summary>0..100.</summary>
    public float damage;
    public bool crashed;
    public float score;
    public int combo;
    public int maxCombo;
    public int overtakes;

    /// <summary>km/h; it reads 0 in frames before and after the race.</summary>
    public float speed;

    /// <summary>A car no faster than this many km/h for this many seconds is put back on the road.</summary>
    public float lowSpeedResetThreshold = 10f,
        lowSpeedResetDelay = 3f;

    /// <summary>Kilometres.</summary>
    public float distance;

    /// <summary>Seconds at high speed: without a break, and in all.</summary>
    public float highSpeedCurrent,
        highSpeedTotal;
    public int nearMisses;

    /// <summary>Seconds since the last overtake or near miss.</summary>
    public float comboTime;

    /// <summary>A car is overtaken when it goes from this far ahead to this far behind while within the gate.</summary>
    public float overtakeAheadThreshold = 5f,
        overtakeBehindThreshold = 5f,
        overtakeLateralGate = 5f;

    /// <summary>Whether the nearest lane is the oncoming one.</summary>
    public bool oppositeDirection;

    /// <summary>
    /// The helpers keep timers and remembered cars between steps, so they live as long as the
    /// player.
    /// </summary>
    private readonly PassDetector _passes = new();
    private readonly RoadKeeper _roadKeeper = new();
    private readonly PlayerSignals _signals = new();
    private ZEVN_CarController? carController;
    private Body? rigid;
    private QZ_OvertakeAI? overtakeAI;
    private Vector3 previousPosition;

    public delegate void onNearMiss(QZ_Player player, int score, Side side);

    /// <summary>Raised with the points of each near miss and, with the centre as its side, of each overtake.</summary>
    public static event onNearMiss? OnNearMiss
    {
        // Handlers are kept in the PerWorld hub, not in a static field of this class, and Award
        // raises them from there.
        add => Hub.NearMiss += value;
        remove => Hub.NearMiss -= value;
    }

    public ZEVN_CarController CarController => carController ??= Node.Require<ZEVN_CarController>();
    public Body Rigid => rigid ??= Node.Require<Body>();
    /// <summary>
    /// Looked up again when the kept one is no longer alive, or when none was found before.
    /// </summary>
    public QZ_OvertakeAI? OvertakeAI => overtakeAI = overtakeAI.IfAlive() ?? Node.Get<QZ_OvertakeAI>();
    public QZ_Settings Settings => QZ_Settings.InstanceOrDefaults;
    public QZ_GamePlayManager? GameplayManager => QZ_GamePlayManager.Instance;
    public QZ_PathManager PathManager => QZ_PathManager.Instance;
    public QZ_LaneManager? LaneManager => QZ_LaneManager.Instance;
    public int MinimumSpeedToScore => Settings.minimumSpeedForGainScore;
    public int MinimumSpeedToHighSpeed => Settings.minimumSpeedForHighSpeed;
    public int TotalDistanceMoneyMP => Settings.totalDistanceMoneyMP;
    public int TotalNearMissMoneyMP => Settings.totalNearMissMoneyMP;
    public int TotalOverspeedMoneyMP => Settings.totalOverspeedMoneyMP;

    internal bool IsRacing => !crashed && GameplayManager is { gameStarted: true };

    private static Listeners Hub => PerWorld<Listeners>.Value;

    /// <summary>Ends the run and pays for it, once.</summary>
    public void GameOver()
    {
        if (crashed)
            return;
        // Set before anything is paid, so a second call returns above and cannot pay again.
        crashed = true;
        CarController.canControl = false;
        CarController.KillEngine();
        _signals.StopHorn();
        // These stay lit, since UpdateIndicators is not called once the run has ended.
        CarController.Lights?.indicatorsAll = true;
        if (CarController.Inputs is { } inputs)
            inputs.applyBrakeOnDisable = inputs.applyHandBrakeOnDisable = true;

        // Overtakes, near misses and distance, in the order that CrashedPlayer receives them. Only
        // distance needs rounding: 2.75 km at 50 per km pays 137.
        int[] scores =
        [
            overtakes * Settings.overtakeMoneyMP,
            nearMisses * TotalNearMissMoneyMP,
            Maths.FloorToInt(distance * TotalDistanceMoneyMP),
        ];
        foreach (int money in scores)
            QZ_API.AddCurrency(money);
        GameplayManager?.CrashedPlayer(this, scores);
    }

    /// <summary>Keeps a shift of the world from counting as distance driven.</summary>
    public void OnFloatingOriginShift(Vector3 offset) => previousPosition -= offset;

    internal void RegisterNearMiss(QZ_TrafficCar car, Side side)
    {
        // Near misses count only while the autopilot is overtaking or returning; without an
        // OvertakeAI the state is null and none count.
        if (OvertakeAI?.state is not (QZ_OvertakeAI.DriveState.Overtaking or QZ_OvertakeAI.DriveState.Returning))
            return;
        nearMisses++;
        // Extended before the points are worked out, so this near miss already counts in its own
        // combo.
        ExtendCombo();
        // An oncoming multiplier set below 1 is treated as 1.
        float multiplier = car.oppositeDirection ? MathF.Max(Settings.oncomingNearMissMultiplier, 1f) : 1f;
        // A combo of 1 gives 1 step and 100 points, 3 gives 2 steps and 200, and from 30 on it
        // stays at 20 steps and 2000, all before the multiplier.
        float steps = Maths.Clamp(combo / CombosPerNearMissStep, 1f, MostNearMissSteps);
        Award((int)(multiplier * (steps * NearMissPoints)), side);
    }

    internal void RegisterOvertake()
    {
        overtakes++;
        ExtendCombo();
        // Near misses lengthen the same combo. With a cap of 5, a combo of 7 pays five times
        // overtakePoints; a cap below 1 counts as 1, which keeps the clamp's range valid.
        Award(Settings.overtakePoints * Maths.Clamp(combo, 1, Math.Max(Settings.overtakeChainCap, 1)), Side.Center);
    }

    protected override void OnCreate() => _signals.CreateHorn(this);

    protected override void OnEnabled()
    {
        PlaceOnGround();
        foreach (Wheel wheel in Node.GetAllInChildren<Wheel>(includeInactive: true))
            wheel.ForcePointHeight = 0f;
    }

    protected override void OnFrame()
    {
        if (IsRacing)
            CountFrame();
        else
            (speed, highSpeedCurrent, combo, comboTime) = (0f, 0f, 0, ComboSeconds);
        // Updated outside the race too, so that movement before the start is not added to the
        // first racing frame.
        previousPosition = Node.Position;
    }

    protected override void OnPhysicsStep()
    {
        if (GameplayManager is null)
            return;
        // Refreshed before the checks below, because the pass detector and the road keeper both
        // read it.
        speed = CarController.speed;
        if (crashed)
            return;
        if (IsRacing)
        {
            _passes.CheckNearMisses(this);
            _signals.UpdateHorn(this);
            _passes.CheckOvertakes(this);
        }
        // Runs before the start as well, but not after a crash, so a wreck is not put back on the
        // road.
        _roadKeeper.Keep(this);
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (IsRacing && canCrash)
            CrashRules.Judge(this, contact);
    }

    private void CountFrame()
    {
        // Positions are in metres, so a frame that moves 0.5 m adds 0.0005 km.
        distance += Vector3.Distance(Node.Position, previousPosition) / 1000f;
        // At a rate of 1, 100 km/h earns 100 points a second, whatever the frame rate.
        if (speed >= MinimumSpeedToScore)
            score += CarController.speed * Settings.passiveScoreRate * Clock.Delta;

        bool fast = speed >= MinimumSpeedToHighSpeed;
        // One slow frame ends the unbroken stretch, while the total is kept.
        highSpeedCurrent = fast ? highSpeedCurrent + Clock.Delta : 0f;
        highSpeedTotal += fast ? Clock.Delta : 0f;
        oppositeDirection = LaneManager?.FindClosestLane(Node.Position) is { leftSide: true };

        comboTime += Clock.Delta;
        // A pass 1.9 s after the last one extends the combo; after 2.1 s it starts again at 1.
        if (comboTime >= ComboSeconds)
            combo = 0;
        _signals.UpdateIndicators(this);
    }

    private void ExtendCombo()
    {
        combo++;
        comboTime = 0f;
        maxCombo = Math.Max(maxCombo, combo);
    }

    private void Award(int points, Side side)
    {
        // Added before the event is raised, so handlers see a score that includes these points.
        score += points;
        Hub.NearMiss?.Invoke(this, points, side);
    }

    /// <summary>
    /// Sets the car's height so that its first wheel rests on what lies below it. If there is no
    /// wheel, or no ground within reach, the car stays where it is.
    /// </summary>
    private void PlaceOnGround()
    {
        const float reach = 10f;
        if (Node.GetInChildren<Wheel>() is not { } wheel)
            return;
        var hits = new RayHit[8];
        int count = Physics.RaycastAll(wheel.Node.Position, Vector3.Down, hits, reach, triggers: false);
        foreach (RayHit hit in hits.AsSpan(0, count))
        {
            // The ray starts inside the car, so its own colliders must be passed over.
            if (hit.Collider.Node.IsWithin(Node))
                continue;
            // Negative for a car whose origin lies at the ground.
            float aboveWheel = Node.Position.Y - wheel.Node.Position.Y;
            // With ground at 0, an origin 0.4 below the wheel, a radius of 0.35 and a suspension
            // of 0.2, Y becomes 0.05. The wheel's centre is then at 0.45, its radius plus half the
            // suspension.
            Node.Position = Node.Position with
            {
                Y = hit.Point.Y + aboveWheel + wheel.Radius + wheel.SuspensionDistance / 2f,
            };
            return;
        }
    }

    private sealed class Listeners
    {
        public onNearMiss? NearMiss;
    }
}
