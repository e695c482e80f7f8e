/*
 * Drives the global Clock.Scale and the traffic's engine volume through the stages of a crash.
 * Begin starts the hit-stop and schedules the ramp; Update, called each frame, ends the first and
 * runs the second. The low scale then holds until ClearFreeze or Cancel gives it back.
 */
namespace Kaltmere;

/// <summary>The time scale after a crash: a brief hit-stop, and later a ramp down to a crawl. It runs on real time.</summary>
internal sealed class CrashSlowMotion
{
    /// <summary>At or below this time scale the game counts as paused.</summary>
    public const float StoppedScale = 0.001f;

    private bool hitStopActive;
    private float hitStopEndUnscaled;
    private bool crashFreezeScheduled;
    private bool crashFreezeRamping;
    /// <summary>
    /// Stays true after the ramp ends, so that ClearFreeze knows there is a scale and a volume to
    /// restore.
    /// </summary>
    private bool crashFreezeOwnsTimeScale;
    /// <summary>
    /// Holds the time at which the ramp is due, then the time at which it really began.
    /// </summary>
    private float crashFreezeBeginUnscaled;
    private float crashFreezeFromScale = 1f;

    public void Begin(QZ_Camera.CameraFeelSettings feel)
    {
        StartHitStop(feel);
        (crashFreezeScheduled, crashFreezeRamping, crashFreezeOwnsTimeScale) = (true, false, true);
        crashFreezeBeginUnscaled = Clock.RealNow + MathF.Max(feel.crashFreezeDelay, 0f);
    }

    public void Update(QZ_Camera.CameraFeelSettings feel)
    {
        // Comes before the ramp's start, which records the current scale and should find 1 there,
        // not the hit-stop's.
        if (Clock.RealNow >= hitStopEndUnscaled)
            EndHitStop();
        if (crashFreezeScheduled && Clock.RealNow >= crashFreezeBeginUnscaled)
        {
            (crashFreezeScheduled, crashFreezeRamping) = (false, true);
            (crashFreezeBeginUnscaled, crashFreezeFromScale) = (Clock.RealNow, Clock.Scale);
        }
        if (!crashFreezeRamping)
            return;
        float progress = CrashSlowMoProgress(feel);
        // The frame that reaches 1 still writes the final scale and volume below; later frames
        // return early.
        crashFreezeRamping = progress < 1f;
        SetScaleUnlessPaused(
            crashFreezeRamping
                ? Maths.Lerp(crashFreezeFromScale, feel.crashFreezeMinScale, progress)
                : feel.crashFreezeMinScale
        );
        ApplyCrashFreezeEngineHush(Maths.Lerp(1f, feel.crashFreezeEngineVolume, progress));
    }

    /// <summary>0 until the ramp begins, 1 once it is over.</summary>
    public float CrashSlowMoProgress(QZ_Camera.CameraFeelSettings feel)
    {
        // Progress stays at 1 after the ramp, which keeps the crash view zoomed until the freeze
        // is cleared.
        if (!crashFreezeOwnsTimeScale || crashFreezeScheduled)
            return 0f;
        return Maths.SmoothStep(
            0f,
            1f,
            (Clock.RealNow - crashFreezeBeginUnscaled) / MathF.Max(feel.crashFreezeRampDur, 1e-4f)
        );
    }

    public void Cancel()
    {
        EndHitStop();
        ClearFreeze();
    }

    public void ClearFreeze()
    {
        // Without a crash this does nothing, so a pause set elsewhere survives the call.
        if (crashFreezeOwnsTimeScale)
        {
            Clock.Scale = 1f;
            ApplyCrashFreezeEngineHush(1f);
        }
        crashFreezeScheduled = crashFreezeRamping = crashFreezeOwnsTimeScale = false;
    }

    private static void ApplyCrashFreezeEngineHush(float volume) =>
        QZ_TrafficManager.Instance?.SetEngineAudioVolume(volume);

    private static void SetScaleUnlessPaused(float scale)
    {
        // A scale of zero is a pause, which the slow motion must not lift.
        if (Clock.Scale > 0f)
            Clock.Scale = scale;
    }

    private void StartHitStop(QZ_Camera.CameraFeelSettings feel)
    {
        if (Clock.Scale <= StoppedScale)
            return;
        Clock.Scale = feel.crashHitStopScale;
        (hitStopActive, hitStopEndUnscaled) = (true, Clock.RealNow + feel.crashHitStopDur);
    }

    private void EndHitStop()
    {
        // Update calls this on every frame past the end time; the flag keeps it from forcing the
        // scale to 1 each time.
        if (hitStopActive)
            SetScaleUnlessPaused(1f);
        hitStopActive = false;
    }
}
