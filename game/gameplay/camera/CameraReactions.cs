/*
 * Turns the car's motion, the pilot's state, the combo and single events into a field of view, a
 * local pose for the camera node and values that the rig reads for its own place and roll. On a
 * driving frame QZ_Camera decays the kicks, updates the smoothers, then the bank, applies the view
 * and last the child offsets, so the later steps read values already eased. After a crash only the
 * kicks still reach the pose. Kicks fade on real time while the smoothers run on game time. Each
 * spawned player gets a new instance, which resets all of this state.
 */
using DriveState = Kaltmere.QZ_OvertakeAI.DriveState;
using Side = Kaltmere.QZ_UI_DynamicScoreDisplayer.Side;

namespace Kaltmere;

/// <summary>How the chase camera answers the run: field of view, dolly, bank, shake and kicks.</summary>
internal sealed class CameraReactions(QZ_Camera rig)
{
    private const float NarrowestView = 40f;
    /// <summary>
    /// Degrees by which a kick may widen the view past fovMax; the eased view alone stops at
    /// fovMax.
    /// </summary>
    private const float KickHeadroom = 8f;
    private const float MostHeadingError = 15f;
    private const float WeakestKick = 0.3f;
    private const float StartKickShare = 0.6f;
    private const float SecondNoiseRow = 5.2f;

    private float curAbsSpeed;
    /// <summary>
    /// Starts at the base view, so that a new run does not widen from zero.
    /// </summary>
    private float easedFov = rig.feel.fovBase;
    private float prevSignedMS;
    /// <summary>
    /// In each of these pairs the second field is the rate that SmoothDamp carries from frame to
    /// frame; nothing else should write it.
    /// </summary>
    private float accelSmoothed,
        accelVel;
    private float overtakeBlend,
        overtakeBlendVel;
    private float followBlend,
        followBlendVel;
    private float threatSmoothed,
        threatVel;
    /// <summary>
    /// Rests at 1, not 0, because it multiplies the shake.
    /// </summary>
    private float comboIntensity = 1f,
        comboVel;
    private float bankRollSmoothed,
        bankRollVel;
    private float bankLateralSmoothed,
        bankLateralVel;
    private float yawLead;
    private Vector3 kickPos;
    private Vector3 kickEuler;
    private float kickFov;

    public float EasedFov => easedFov;
    public float ComboIntensity => comboIntensity;
    public float BankRoll => bankRollSmoothed;

    /// <summary>Metres by which the rig comes nearer to the car.</summary>
    public float PullIn => Master * (followBlend * Feel.followTighten + overtakeBlend * Feel.overtakeDistancePull);

    /// <summary>Metres by which the rig sinks.</summary>
    public float Drop => Master * overtakeBlend * Feel.overtakeHeightDrop;

    private QZ_Camera.CameraFeelSettings Feel => rig.feel;
    private float Master => rig.Master;
    private bool IsOnBonnet => rig.cameraMode == QZ_Camera.CameraMode.FPS;

    public void KickForStart() => kickFov += Feel.fovKickOvertake * StartKickShare * Master;

    public void KickForPass(int points, Side side)
    {
        // A centre pass widens the view and pushes the camera forward at full strength whatever
        // its points; a pass on one side rolls it instead.
        if (side == Side.Center)
        {
            kickFov += Feel.fovKickOvertake * Master;
            kickPos.Z += Feel.overtakeDollyIn * Master;
            return;
        }
        // With scoreRef at 1500, 750 points give half strength, 100 points are raised to 0.3 and
        // 3000 are held at 1.
        float strength = Master * Maths.Clamp(points / MathF.Max(Feel.scoreRef, 1f), WeakestKick, 1f);
        float roll = (side == Side.Right ? 1f : -1f) * Feel.kickNearMissRoll * strength;
        kickEuler += new Vector3(0f, roll / 2f, roll);
        kickFov += Feel.fovKickNearMiss * strength;
    }

    public void KickForCrash()
    {
        kickEuler += Rng.InUnitSphere() * Feel.crashKickRoll * Master;
        kickPos += Rng.InUnitSphere() * Feel.crashKickPos * Master;
    }

    public void DecayKicks(float realSeconds)
    {
        // Exponential decay leaves the same share at any frame rate: with kickDecay at 6, about 5%
        // remains after half a second.
        float kept = MathF.Exp(-Feel.kickDecay * realSeconds);
        kickPos *= kept;
        kickEuler *= kept;
        kickFov *= kept;
    }

    public void UpdateReactiveSmoothers(QZ_Player player, float seconds)
    {
        curAbsSpeed = player.CarController.absoluteSpeed;
        float speed = player.CarController.speed / Maths.MpsToKph;
        // The change of speed over the frame is the acceleration in m/s². The caller keeps seconds
        // above zero, which this division needs.
        accelSmoothed = Maths.SmoothDamp(
            accelSmoothed,
            (speed - prevSignedMS) / seconds,
            ref accelVel,
            Feel.dollySmoothTime,
            seconds
        );
        // Stored only after the difference is taken, or the acceleration would always be zero.
        prevSignedMS = speed;

        QZ_OvertakeAI? pilot = player.OvertakeAI;
        float overtaking = pilot is { state: DriveState.Overtaking } ? 1f : 0f;
        float following = pilot is { state: DriveState.Following, hasLead: true } ? 1f : 0f;
        float threat = Maths.Clamp01(pilot?.oncomingThreatLevel ?? 0f);
        // A combo of 5 with comboForMax at 10 and comboBoostMax at 0.5 aims for 1.25.
        float intensity = 1f + Feel.comboBoostMax * Maths.Clamp01(player.combo / MathF.Max(Feel.comboForMax, 1f));
        overtakeBlend = Maths.SmoothDamp(
            overtakeBlend,
            overtaking,
            ref overtakeBlendVel,
            Feel.stateBlendSmoothTime,
            seconds
        );
        followBlend = Maths.SmoothDamp(followBlend, following, ref followBlendVel, Feel.stateBlendSmoothTime, seconds);
        threatSmoothed = Maths.SmoothDamp(threatSmoothed, threat, ref threatVel, Feel.threatSmoothTime, seconds);
        comboIntensity = Maths.SmoothDamp(comboIntensity, intensity, ref comboVel, Feel.comboSmoothTime, seconds);
    }

    public void UpdateOvertakeBank(QZ_OvertakeAI? pilot, float seconds)
    {
        // An oCmd of +laneHalf gives 0, the middle 0.5 and -laneHalf 1. The floor on laneHalf
        // avoids a division by zero.
        float inOncomingLane = pilot is null
            ? 0f
            : Maths.InverseLerp(1f, -1f, pilot.oCmd / MathF.Max(pilot.laneHalf, 0.01f));
        yawLead =
            Master * Feel.yawLeadGain * Maths.Clamp(pilot?.headingErrDeg ?? 0f, -MostHeadingError, MostHeadingError);
        // Master is already in both bank targets, so readers of the smoothed values must not apply
        // it again.
        bankRollSmoothed = Maths.SmoothDamp(
            bankRollSmoothed,
            Feel.bankMaxDeg * inOncomingLane * Master,
            ref bankRollVel,
            Feel.bankSmoothTime,
            seconds
        );
        bankLateralSmoothed = Maths.SmoothDamp(
            bankLateralSmoothed,
            Feel.bankLateralMax * inOncomingLane * Master,
            ref bankLateralVel,
            Feel.bankSmoothTime,
            seconds
        );
    }

    public void ApplyDynamicFov(Camera camera, float seconds)
    {
        float pace = Maths.InverseLerp(Feel.fovSpeedLow, Feel.fovSpeedHigh, curAbsSpeed);
        // At full pace in a full overtake the default bonus is 18 + 6 = 24 degrees, for a target
        // of 84, or 72 on the bonnet.
        float bonus =
            overtakeBlend * Feel.fovOvertakeBonus
            + Maths.SmoothStep(0f, Feel.fovSpeedBonus, pace)
            - followBlend * Feel.followFovDrop
            - threatSmoothed * Feel.fovThreatPinch;
        float target = Feel.fovBase + bonus * Master * (IsOnBonnet ? Feel.fovFpsScale : 1f);
        easedFov = Maths.Approach(easedFov, MathF.Min(target, Feel.fovMax), Feel.fovResponse, seconds);
        // The kick is added after the easing, so it shows at once and stays out of EasedFov, from
        // which the crash view is worked out.
        camera.FieldOfView = Bounded(easedFov + kickFov);
    }

    /// <summary>Degrees of view kept within the range that every view of the run keeps to, the crash's included.</summary>
    public float Bounded(float fieldOfView) => Maths.Clamp(fieldOfView, NarrowestView, Feel.fovMax + KickHeadroom);

    public void ApplyChildOffsets(Node camera, bool kicksOnly)
    {
        (Vector3 position, Vector3 angles) = kicksOnly ? default : DrivingOffsets();
        // The pose is replaced, not added to, so the camera settles back as the kicks fade.
        camera.SetLocalPose(position + kickPos, Quaternion.Euler(angles + kickEuler));
    }

    private static float Wobble(float x, float y) => 2f * Noise.Perlin(x, y) - 1f;

    private (Vector3 Position, Vector3 Angles) DrivingOffsets()
    {
        float viewScale = IsOnBonnet ? Feel.fpsFeelScale : 1f;
        // Fades the dolly and pitch out at a standstill; at 35 km/h with fovSpeedLow at 70 they
        // have half their strength.
        float accelFade = Maths.Clamp01(curAbsSpeed / MathF.Max(Feel.fovSpeedLow, 1f));
        float surge = accelFade * viewScale * Master;
        // Gaining speed moves the camera back and braking moves it forward, each with its own
        // limit: 5 m/s² at a gain of 0.06 gives 0.3 m back.
        float dolly = -surge * Maths.Clamp(accelSmoothed * Feel.dollyAccelGain, -Feel.dollyPushMax, Feel.dollyBackMax);
        float pitch = -surge * Maths.Clamp(accelSmoothed * Feel.pitchAccelGain, -Feel.pitchMax, Feel.pitchMax);

        float excitement = 1f + overtakeBlend * Feel.shakeOvertakeMult + threatSmoothed * Feel.shakeThreatMult;
        // Reactive already holds Master and the combo, so neither is multiplied in here.
        float shake =
            viewScale
            * Maths.InverseLerp(Feel.shakeSpeedLow, Feel.shakeSpeedHigh, curAbsSpeed)
            * excitement
            * rig.Reactive;
        (float shift, float turn) = (shake * Feel.shakeMaxPos, shake * Feel.shakeMaxRoll);
        float t = Clock.RealNow * Feel.shakeFreq;
        // Each wobble reads the noise at different coordinates, so that the axes do not move in
        // step.
        return (
            new Vector3(shift * Wobble(t, 0f) - bankLateralSmoothed, shift * Wobble(0f, t), dolly),
            new Vector3(pitch + turn * Wobble(SecondNoiseRow, t), yawLead, turn * Wobble(t, SecondNoiseRow))
        );
    }
}
