/*
 * Places the rig for the chase views. TPS damps each Euler angle by itself, while TPS2 and
 * TRUCKTRAILER work out a look direction and share Follow, which blends whole rotations. Both
 * paths go through StandBehind, which sets the pose, gives way to walls and stores
 * TPSLastRotation, and then Finish, which lays pitch, tilt and shake on top. That order matters,
 * because the next frame starts from TPSLastRotation and must not see what Finish added.
 */
namespace Kaltmere.Vehicles;

// The views from behind the vehicle.
public sealed partial class ZEVN_Camera
{
    /// <summary>The km/h at which field of view and shake are at their greatest.</summary>
    private const float FullSpeed = 260f;
    private const float FullDriftSpeed = 100f;

    /// <summary>A car dropped into a new scene is not yet falling.</summary>
    private const float SettlingSeconds = 1f;
    private const float AirborneSmoothTime = 11f;
    private const float OrbitSmoothTime = 0.025f;
    private const float TurnRatePerDamping = 5f;
    private const float OffsetRate = 5f;
    private const float AirborneOffsetRate = 10f;
    private const float JoltDecay = 5f;
    private const float TowingJoltDecay = 10f;
    private const float SwayReach = 2f;
    private const float SurgePitchTps1 = -10f;
    private const float SurgePitchTps2 = -6f;
    private const float ShakeMetres = 0.1f;
    private const float ShakeFrequency = 3f;
    private const float ShakeRollPerMetre = 4f;

    private Quaternion TPSLastRotation = Quaternion.Identity;
    private Vector3 _TPSOffset;
    /// <summary>
    /// SmoothDampAngle keeps its rate of turn here between frames, one field for each axis.
    /// </summary>
    private float xVelocity;
    private float yVelocity;
    private float zVelocity;

    private void TPS(ZEVN_CarController car)
    {
        Vector3 angles = SmoothAngles(car);
        // A bad angle skips the whole frame, so it never gets into TPSLastRotation, from which
        // later frames would inherit it.
        if (!angles.IsFinite())
            return;
        StandBehind(car, GetPlayerPosition + GetPlayerRotation * TPSOffset, Quaternion.Euler(angles), JoltDecay);
        // Squared with its sign kept, a slide of 0.5 m/s gives 0.25 / 250 = 0.001; from 1 m/s the
        // tilt stays at 0.004.
        float slide = Maths.Clamp(LocalVelocity(car).X, -1f, 1f);
        Finish(car, SurgePitchTps1, tilt: slide * MathF.Abs(slide) / 250f);
    }

    private void TPS2(ZEVN_CarController car)
    {
        Vector3 look = Heading(car);
        if (IsDrifting(car))
        {
            // The blend comes to look + travel * share, so at 50 km/h half the travel velocity is
            // added to the heading and the view swings towards the slide.
            Vector3 travel = car.Node.DirectionToWorld(LocalVelocity(car).Flat());
            look = Vector3.Blend(look, travel + look, car.absoluteSpeed / FullDriftSpeed);
        }
        Follow(car, GetPlayerPosition, look, JoltDecay);
    }

    private void TRUCKTRAILER(ZEVN_CarController car)
    {
        if (car.ConnectedTrailer is { } trailer)
        {
            Follow(car, (car.Node.Position + trailer.CenterPosition) / 2f, Heading(car), TowingJoltDecay);
            return;
        }
        // With no trailer left, this frame places nothing; the view goes on as TPS.
        SetTarget(car);
        ChangeCamera(CameraMode.TPS);
    }

    private static bool IsDrifting(ZEVN_CarController car)
    {
        // A single wheel in drift mode is enough.
        foreach (ZEVN_WheelCollider wheel in car.AllWheelColliders)
            if (wheel.driftMode)
                return true;
        return false;
    }

    private bool IsFalling(ZEVN_CarController car) => TPSFreeFall && Clock.Now >= SettlingSeconds && !car.IsGrounded;

    /// <summary>The way the driver looks: backwards when reversing or looking back, but not both.</summary>
    private Vector3 Heading(ZEVN_CarController car) =>
        car.Node.Forward * ((TPSAutoReverse ? car.direction : 1) * (lookBackNow ? -1 : 1));

    private Vector3 SmoothAngles(ZEVN_CarController car)
    {
        Vector3 current = TPSLastRotation.ToEuler();
        Vector3 vehicle = car.Node.EulerAngles;
        bool backwards = lookBackNow || (TPSAutoReverse && car.direction != 1);
        // Falling is tested first, so it outranks looking back, and its 11 seconds all but freeze
        // the view. Looking back takes no time, and otherwise a damping of 0.75 gives 0.25
        // seconds.
        float time =
            IsFalling(car) ? AirborneSmoothTime
            : lookBackNow ? 0f
            : 1f - TPSRotationDamping;
        // An axis that is neither locked nor orbited ends at zero, unlike in TurnTowards, where X
        // and Y keep their current angle.
        Vector3 angles = Vector3.Zero;

        if (TPSLockX)
            angles.X = Maths.SmoothDampAngle(
                current.X,
                backwards ? -vehicle.X : vehicle.X,
                ref xVelocity,
                time,
                Clock.Delta
            );
        // Orbit replaces the damped pitch outright, as orbitY_Smoothed is used without more
        // damping.
        if (useOrbitInTPSCameraMode && orbitY != 0f)
            angles.X = orbitY_Smoothed;

        // While orbiting sideways, the orbit angle is added to the vehicle's yaw, and the half
        // turn for going backwards is left out.
        if (useOrbitInTPSCameraMode && orbitX != 0f)
            angles.Y = Maths.SmoothDampAngle(
                current.Y,
                (TPSLockY ? vehicle.Y : 0f) + orbitX_Smoothed,
                ref yVelocity,
                OrbitSmoothTime,
                Clock.Delta
            );
        else if (TPSLockY)
            angles.Y = Maths.SmoothDampAngle(
                current.Y,
                vehicle.Y + (backwards ? 180f : 0f),
                ref yVelocity,
                time,
                Clock.Delta
            );

        if (TPSLockZ)
            angles.Z = Maths.SmoothDampAngle(current.Z, vehicle.Z, ref zVelocity, time, Clock.Delta);
        return angles;
    }

    private void Follow(ZEVN_CarController car, Vector3 subject, Vector3 look, float joltDecay)
    {
        bool falling = IsFalling(car);
        // In the air the last rotation is held and the offset shrinks to zero; on the ground both
        // ease back to their usual goals.
        Quaternion rotation = falling ? TPSLastRotation : TurnTowards(car, look);
        _TPSOffset = falling
            ? Vector3.Blend(_TPSOffset, Vector3.Zero, Maths.ApproachShare(AirborneOffsetRate, Clock.Delta))
            : Vector3.Blend(_TPSOffset, TPSOffset, Maths.ApproachShare(OffsetRate, Clock.Delta));
        StandBehind(car, subject + GetPlayerRotation * _TPSOffset, WithOrbit(rotation), joltDecay);
        Finish(car, SurgePitchTps2, tilt: Maths.Clamp(LocalVelocity(car).X, -10f, 10f) * 0.04f);
    }

    private Quaternion TurnTowards(ZEVN_CarController car, Vector3 look)
    {
        Vector3 current = TPSLastRotation.ToEuler();
        Vector3 wanted = Quaternion.Facing(look).ToEuler();
        var goal = Quaternion.Euler(
            TPSLockX ? wanted.X : current.X,
            TPSLockY ? wanted.Y : current.Y,
            TPSLockZ ? car.Node.EulerAngles.Z : 0f
        );
        // The share follows from damping times 5, so a damping of 0.5 closes the gap at a rate of
        // 2.5 per second.
        return Quaternion.Blend(
            TPSLastRotation,
            goal,
            Maths.ApproachShare(TPSRotationDamping * TurnRatePerDamping, Clock.Delta)
        );
    }

    private Quaternion WithOrbit(Quaternion rotation)
    {
        if (!useOrbitInTPSCameraMode || (orbitX == 0f && orbitY == 0f))
            return rotation;
        Vector3 angles = rotation.ToEuler();
        // Orbit angles replace the followed ones instead of adding to them, so they count from the
        // world's axes. An axis whose orbit is zero keeps its followed angle.
        return Quaternion.Euler(
            orbitY != 0f ? orbitY_Smoothed : angles.X,
            orbitX != 0f ? orbitX_Smoothed : angles.Y,
            0f
        );
    }

    private void StandBehind(ZEVN_CarController car, Vector3 subject, Quaternion rotation, float joltDecay)
    {
        Vector3 behind = rotation * Vector3.Back * (TPSDistance + zoomScroll);
        Vector3 sway = GetPlayerRotation * (SwayReach * _sway.Offset);
        // The whole pose is set first; a clear spot from OccludeRay then overrides the position
        // and leaves the rotation alone.
        Node.SetPose(subject + behind + Vector3.Up * TPSHeight - sway, rotation);
        if (OccludeRay(car) is { } clearSpot)
            Node.Position = clearSpot;
        // Stored before Finish runs; if pitch, tilt and shake were included, they would pile up
        // frame after frame.
        TPSLastRotation = rotation;
        if (pivot.IsAlive())
            _jolt.Carry(pivot, joltDecay);
    }

    /// <summary>What is laid over the followed rotation, and not carried into the next frame.</summary>
    private void Finish(ZEVN_CarController car, float surgePitch, float tilt)
    {
        // At 130 km/h the pace is 0.5, which puts the field of view halfway and the shake size at
        // 0.05 m.
        float pace = Maths.Clamp01(car.absoluteSpeed / FullSpeed);
        targetFieldOfView = Maths.Lerp(TPSMinimumFOV, TPSMaximumFOV, pace);
        Node.Rotation *= Quaternion.Euler(
            TPSPitch + surgePitch * _sway.Offset.Z,
            0f,
            TPSYaw + TPSTiltMaximum * TPSTiltMultiplier * tilt
        );
        if (TPSShake)
            Shake(pace * ShakeMetres);
    }

    private void Shake(float size)
    {
        float time = Clock.Now * ShakeFrequency;
        // Each motion samples the noise along its own line, so sideways, upward and roll movement
        // do not run in step.
        var wander = new Vector3(Noise.Perlin(time, 0f) - 0.5f, Noise.Perlin(0f, time) - 0.5f, 0f);
        Node.Position += Node.DirectionToWorld(wander * size);
        Node.Rotation *= Quaternion.Euler(0f, 0f, (Noise.Perlin(time, time) - 0.5f) * size * ShakeRollPerMetre);
    }
}
