using Kaltmere.Vehicles;
using Side = Kaltmere.QZ_UI_DynamicScoreDisplayer.Side;

namespace Kaltmere;

/// <summary>The run's chase camera. This node follows the road behind the car; the camera below it shakes and kicks.</summary>
public sealed class QZ_Camera : Component
{
    private const float FollowRate = 5f;
    private const float ShortestFrame = 1e-5f;
    private const float BonnetLeanPerYawRate = 6f;
    private const float CrashRoll = -10f;
    private const float BackAwayRate = 1.3f;
    private const float CrashZoom = 0.75f;

    /// <summary>How fast, per real second, the crash view turns the wreck aside to the free part of the screen.</summary>
    private const float AsideRate = 3f;

    /// <summary>Metres from the middle of a car to its side, with some road beside it.</summary>
    private const float CarHalfWidth = 1.3f;

    /// <summary>Metres from the middle of a wreck to its farthest corner, however it lies, with some road round it.</summary>
    private const float WreckRadius = 2.8f;

    public enum CameraMode
    {
        Top,
        TPS,
        TPS_Fixed,
        FPS,
    }

    public QZ_Player? player;
    public Camera? actualCamera;
    public CameraMode cameraMode;
    public float height_Top = 2.5f;
    public float distance_Top = 8.5f;
    public Quaternion rotation_Top = Quaternion.Identity;
    public float height_TPS = 2.5f;
    public float distance_TPS = 8.5f;
    public Quaternion rotation_TPS = Quaternion.Identity;

    /// <summary>Where the bonnet view sits: above the car's origin, and ahead of it.</summary>
    public float height_FPS = 0.6f,
        distance_FPS = 1.5f;

    /// <summary>Without this the rig stays where it was at the crash.</summary>
    public bool backsAwayFromWreck;

    /// <summary>The least that a rig which backs away wants to be above and behind the wreck.</summary>
    public float height_Crash = 5f,
        distance_Crash = 18f;

    /// <summary>
    /// Units of the canvas at the right edge of the screen that the results cover. The crash view turns so that the wreck
    /// sits in the middle of the rest.
    /// </summary>
    public float resultsWidth;
    public float rotationSpeed = 2f;

    /// <summary>Whether the rig rolls into bends, and by how many degrees for each degree that it has yet to turn.</summary>
    public bool tilt = true;
    public float tiltMultiplier = 4f;
    public CameraFeelSettings feel = new();

    private readonly CrashSlowMotion _slowMotion = new();
    private CameraReactions _reactions;
    private Vector3 targetPosition;
    private Quaternion targetRotation = Quaternion.Identity;
    private bool firstFrame = true;
    private float aside;

    /// <summary>Metres from the camera to the wreck, and the tangent of half the view, as the crash began; 0 before.</summary>
    private float crashDistance,
        crashHalfView;

    public QZ_Camera() => _reactions = new CameraReactions(this);

    public int CameraModeIndex => Enum.IsDefined(cameraMode) ? (int)cameraMode : 0;

    /// <summary>The scale of every effect.</summary>
    public float Master => MathF.Max(feel.masterIntensity, 0f);

    /// <summary>The scale of the shake, which grows with the combo.</summary>
    public float Reactive => _reactions.ComboIntensity * Master;

    public void ChangeCameraMode() =>
        cameraMode = cameraMode switch
        {
            CameraMode.TPS => CameraMode.TPS_Fixed,
            CameraMode.TPS_Fixed => CameraMode.FPS,
            CameraMode.FPS => CameraMode.Top,
            _ => CameraMode.TPS,
        };

    /// <summary>Gives back the time scale and the traffic's volume after a crash.</summary>
    public void ClearCrashFreeze() => _slowMotion.ClearFreeze();

    protected override void OnCreate() => actualCamera ??= Node.GetInChildren<Camera>();

    protected override void OnEnabled()
    {
        QZ_Events.OnPlayerSpawned += OnPlayerSpawned;
        QZ_Events.OnPlayerDied += OnPlayerDied;
        QZ_Events.OnRaceStarted += OnRaceStarted;
        QZ_Player.OnNearMiss += OnNearMiss;
        ZEVN_InputManager.OnChangedCamera += ChangeCameraMode;
    }

    protected override void OnDisabled()
    {
        QZ_Events.OnPlayerSpawned -= OnPlayerSpawned;
        QZ_Events.OnPlayerDied -= OnPlayerDied;
        QZ_Events.OnRaceStarted -= OnRaceStarted;
        QZ_Player.OnNearMiss -= OnNearMiss;
        ZEVN_InputManager.OnChangedCamera -= ChangeCameraMode;
        _slowMotion.Cancel();
    }

    protected override void OnFrame() => _slowMotion.Update(feel);

    protected override void OnAfterFrame()
    {
        if (!player.IsAlive())
            return;
        float seconds = MathF.Max(Clock.Delta, ShortestFrame);
        _reactions.DecayKicks(MathF.Max(Clock.RealDelta, ShortestFrame));
        _reactions.UpdateReactiveSmoothers(player, seconds);
        if (player.crashed)
            CrashCamera(player);
        else if (!Chase(player, seconds))
            return;
        if (actualCamera is not null)
            _reactions.ApplyChildOffsets(
                actualCamera.Node,
                kicksOnly: player.crashed || Clock.Scale <= CrashSlowMotion.StoppedScale
            );
    }

    /// <summary>False when there is no road to follow.</summary>
    private bool Chase(QZ_Player car, float seconds)
    {
        Vector3 point = car.PathManager.FindClosestPointOnPathNearPlayer(
            car.Node.Position,
            out Vector3 direction,
            out bool valid
        );
        if (!valid)
            return false;
        Aim(car, point, direction);

        float turnToCome = Vector3.SignedAngle(
            Node.Forward.Flat(),
            (targetRotation * Vector3.Forward).Flat(),
            Vector3.Up
        );
        _reactions.UpdateOvertakeBank(car.OvertakeAI, seconds);
        float roll = -_reactions.BankRoll - (tilt ? turnToCome : 0f) * tiltMultiplier;
        if (actualCamera is not null)
            _reactions.ApplyDynamicFov(actualCamera, seconds);
        MoveTo(targetPosition, targetRotation * Quaternion.Euler(0f, 0f, roll));
        return true;
    }

    private void Aim(QZ_Player car, Vector3 roadPoint, Vector3 roadDirection)
    {
        Quaternion alongRoad = Quaternion.Facing(roadDirection);
        switch (cameraMode)
        {
            case CameraMode.Top:
                (targetPosition, targetRotation) = (
                    InFrame(Behind(distance_Top, height_Top), car, roadDirection, distance_Top),
                    alongRoad * rotation_Top
                );
                break;
            case CameraMode.TPS:
                (targetPosition, targetRotation) = (
                    InFrame(Behind(distance_TPS, height_TPS), car, roadDirection, distance_TPS),
                    alongRoad * rotation_TPS
                );
                break;
            case CameraMode.TPS_Fixed:
                (targetPosition, targetRotation) = (
                    Behind(distance_TPS, height_TPS) with
                    {
                        X = car.Node.Position.X,
                    },
                    alongRoad * rotation_TPS
                );
                break;
            case CameraMode.FPS:
                float lean = BonnetLeanPerYawRate * Vector3.Dot(car.Rigid.AngularVelocity, car.Node.Up);
                targetPosition = car.Node.Position + Vector3.Up * height_FPS + car.Node.Forward * distance_FPS;
                targetRotation = alongRoad * Quaternion.Euler(0f, lean, -lean);
                break;
        }

        Vector3 Behind(float distance, float height) =>
            (roadPoint - roadDirection.Normalised() * (distance - _reactions.PullIn)) with
            {
                Y = height - _reactions.Drop + car.Node.Position.Y,
            };
    }

    /// <summary>
    /// Moves a place on the centre line sideways towards the car, as far as a narrow screen needs to show the whole car
    /// from there. A wide screen shows the car in either lane, and leaves the place alone.
    /// </summary>
    private Vector3 InFrame(Vector3 place, QZ_Player car, Vector3 roadDirection, float distance)
    {
        if (actualCamera is null)
            return place;
        Vector3 across = Vector3.Cross(Vector3.Up, roadDirection.Flat()).Normalised();
        float seen = actualCamera.HalfViewAt(MathF.Max(distance - _reactions.PullIn, 0f)).X - CarHalfWidth;
        float offset = Vector3.Dot(car.Node.Position - place, across);
        float beyond = MathF.Abs(offset) - MathF.Max(seen, 0f);
        return beyond > 0f ? place + across * (MathF.Sign(offset) * beyond) : place;
    }

    private void MoveTo(Vector3 position, Quaternion rotation)
    {
        if (!firstFrame)
        {
            if (cameraMode != CameraMode.FPS)
                position = Vector3.Blend(Node.Position, position, Maths.ApproachShare(FollowRate, Clock.Delta)) with
                {
                    Z = position.Z,
                };
            rotation = Quaternion.Blend(Node.Rotation, rotation, Maths.ApproachShare(rotationSpeed, Clock.Delta));
        }
        firstFrame = false;
        Node.SetPose(position, rotation);
    }

    private void CrashCamera(QZ_Player car)
    {
        Vector3 wreck = car.Node.Position;
        if (crashDistance == 0f)
            (crashDistance, crashHalfView) = (
                MathF.Max(Vector3.Distance(Node.Position, wreck), ShortestFrame),
                MathF.Tan(_reactions.EasedFov * 0.5f * Maths.DegToRad)
            );
        if (backsAwayFromWreck)
            BackAwayFrom(wreck);
        Node.LookAt(wreck);

        // As the rig backs away the view narrows too, so that the wreck keeps the size that it had at the impact.
        float kept =
            2f * Maths.RadToDeg * MathF.Atan(crashHalfView * crashDistance / Vector3.Distance(Node.Position, wreck));
        float zoomed = MathF.Min(_reactions.EasedFov * (1f - CrashZoom * _slowMotion.CrashSlowMoProgress(feel)), kept);

        // Never so narrow that the wreck overflows what the results leave free, as it would on a tall screen.
        float fieldOfView = _reactions.Bounded(MathF.Max(zoomed, Fitting(Vector3.Distance(Node.Position, wreck))));
        actualCamera?.FieldOfView = fieldOfView;
        Node.Rotation *= Quaternion.Euler(0f, 0f, CrashRoll) * Quaternion.Euler(0f, Aside(fieldOfView), 0f);
    }

    /// <summary>Degrees to turn right so that the wreck moves left, into the middle of what the results leave free.</summary>
    private float Aside(float fieldOfView)
    {
        aside = Maths.Approach(aside, 1f, AsideRate, MathF.Max(Clock.RealDelta, 0f));
        if (actualCamera is null)
            return 0f;
        float halfWidth = actualCamera.Aspect * MathF.Tan(fieldOfView * 0.5f * Maths.DegToRad);
        return aside * Maths.RadToDeg * MathF.Atan(Covered() * halfWidth);
    }

    /// <summary>Degrees of view in which a wreck this many metres away fits whole into what the results leave free.</summary>
    private float Fitting(float distance)
    {
        float free = actualCamera is null ? 0f : (1f - Covered()) * actualCamera.Aspect;
        return free <= 0f
            ? 0f
            : 2f * Maths.RadToDeg * MathF.Atan(WreckRadius / (MathF.Max(distance, ShortestFrame) * free));
    }

    /// <summary>The share of the screen's width that the results cover at its right.</summary>
    private float Covered() =>
        Screen.Width <= 0f ? 0f : Maths.Clamp01(resultsWidth * Canvas.PixelsPerUnit / Screen.Width);

    /// <summary>A head-on crash throws the wreck back at the camera, which would otherwise end up inside it.</summary>
    private void BackAwayFrom(Vector3 wreck)
    {
        Vector3 position = Node.Position;
        Vector3 clear = position with
        {
            Y = MathF.Max(position.Y, wreck.Y + height_Crash),
            Z = MathF.Min(position.Z, wreck.Z - distance_Crash),
        };
        Node.Position = Vector3.Blend(position, clear, Maths.ApproachShare(BackAwayRate, Clock.Delta));
    }

    private void OnPlayerSpawned(QZ_Player spawned)
    {
        player = spawned;
        firstFrame = true;
        (aside, crashDistance) = (0f, 0f);
        _reactions = new CameraReactions(this);
        _slowMotion.Cancel();
    }

    private void OnRaceStarted() => _reactions.KickForStart();

    private void OnNearMiss(QZ_Player scorer, int points, Side side)
    {
        if (player.IsAlive() && !player.crashed)
            _reactions.KickForPass(points, side);
    }

    private void OnPlayerDied(QZ_Player wreck, int[] scores)
    {
        _reactions.KickForCrash();
        _slowMotion.Begin(feel);
    }

    /// <summary>How strongly the camera reacts. Speeds are in km/h, lengths in metres, angles in degrees, times in seconds.</summary>
    public sealed class CameraFeelSettings
    {
        public float masterIntensity = 1f;

        public float fovBase = 60f;
        public float fovSpeedBonus = 18f;
        public float fovOvertakeBonus = 6f;
        public float fovMax = 86f;
        public float fovSpeedLow = 70f;
        public float fovSpeedHigh = 210f;
        public float fovResponse = 3.5f;
        public float fovFpsScale = 0.5f;

        public float dollyAccelGain = 0.06f;
        public float dollyBackMax = 0.35f;
        public float dollyPushMax = 0.15f;
        public float pitchAccelGain = 0.4f;
        public float pitchMax = 2.5f;
        public float dollySmoothTime = 0.18f;

        public float shakeSpeedLow = 120f;
        public float shakeSpeedHigh = 240f;
        public float shakeMaxPos = 0.06f;
        public float shakeMaxRoll = 0.6f;
        public float shakeFreq = 12f;
        public float shakeOvertakeMult = 0.5f;
        public float shakeThreatMult = 1f;

        public float bankMaxDeg = 4f;
        public float bankLateralMax = 0.4f;
        public float yawLeadGain = 0.2f;
        public float bankSmoothTime = 0.12f;

        public float followTighten = 0.4f;
        public float followFovDrop = 2f;
        public float overtakeHeightDrop = 0.3f;
        public float overtakeDistancePull = 0.5f;
        public float stateBlendSmoothTime = 0.3f;

        public float kickDecay = 6f;
        public float kickNearMissRoll = 2.5f;
        public float fovKickNearMiss = 3f;
        public float fovKickOvertake = 4f;
        public float overtakeDollyIn = 0.15f;
        public float scoreRef = 1500f;

        public float fovThreatPinch = 3f;
        public float threatSmoothTime = 0.15f;

        public float crashHitStopScale = 0.35f;
        public float crashHitStopDur = 0.12f;
        public float crashKickRoll = 6f;
        public float crashKickPos = 0.3f;
        public float crashFreezeDelay = 2f;
        public float crashFreezeRampDur = 1f;
        public float crashFreezeMinScale = 0.05f;
        public float crashFreezeEngineVolume = 0.15f;

        public float comboForMax = 10f;
        public float comboBoostMax = 0.5f;
        public float comboSmoothTime = 0.4f;
        public float fpsFeelScale = 0.5f;
    }
}
