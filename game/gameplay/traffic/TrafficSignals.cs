/*
 * Drives the lamps and sounds of one traffic car from the state that the car holds. Create builds
 * the engine and horn sources, Reset clears the timers and re-arms the horn, and Update then
 * derives pitch and lamp intensities each frame. The last values written are remembered so that
 * lamps and engine pitch are touched only on a change.
 */
namespace Kaltmere;

/// <summary>What a traffic car shows and sounds: its lamps, its engine and its horn.</summary>
internal sealed class TrafficSignals
{
    private const float honkFlashDuration = 0.4f;
    private const float honkFlashPeak = 3f;
    private const float TailLampIntensity = 0.6f;
    /// <summary>
    /// Lies outside the range of real pitches and intensities, so the first Update after a reset
    /// writes them all, even a 0.
    /// </summary>
    private const float NotApplied = -1f;

    private SoundSource? engineSoundSource;
    private SoundSource? honkSource;
    private bool honkArmed = true;
    private float honkFlashTimer;
    private float signalTimer;
    private float lastEnginePitch,
        lastSignalIntensity,
        lastHeadlightIntensity,
        lastBrakeIntensity;

    public void Create(QZ_TrafficCar car)
    {
        foreach (Light lamp in car.Node.GetAllInChildren<Light>())
            lamp.Mode = LightMode.PerVertex;
        engineSoundSource = QZ_CreateAudioSource.NewAudioSource(
            car.Node,
            "Engine Sound",
            2f,
            5f,
            1f,
            car.engineSound,
            loop: true,
            playNow: true,
            destroyAfterFinished: false
        );
        engineSoundSource.Pitch = 1.5f;
        honkSource = QZ_CreateAudioSource.NewAudioSource(
            car.Node,
            "Horn",
            10f,
            100f,
            1f,
            QZ_Settings.Instance?.trafficHonkClip,
            loop: false,
            playNow: false,
            destroyAfterFinished: false
        );
    }

    public void Reset()
    {
        honkArmed = true;
        honkFlashTimer = signalTimer = 0f;
        lastEnginePitch = lastSignalIntensity = lastHeadlightIntensity = lastBrakeIntensity = NotApplied;
        honkSource?.Pitch = Rng.Range(0.92f, 1.08f);
    }

    public void SetEngineVolume(float volume) => engineSoundSource?.Volume = volume;

    /// <summary>Sounds the horn and flashes the headlamps, unless it has done so since the last reset.</summary>
    public void HonkOnce()
    {
        if (!honkArmed)
            return;
        honkArmed = false;
        honkFlashTimer = honkFlashDuration;
        honkSource?.Play();
    }

    public void Update(QZ_TrafficCar car)
    {
        // Guards the division below. At half of its maximum speed a car gets a pitch of 1.2.
        if (car.maximumSpeed > 0f)
        {
            float pitch = Maths.Lerp(0.8f, 1.6f, car.CurrentSpeed / car.maximumSpeed);
            // Compares with the last pitch written, not the last computed, so a slow drift still
            // gets through once it adds up to more than 0.01.
            if (MathF.Abs(pitch - lastEnginePitch) > 0.01f)
                engineSoundSource?.Pitch = lastEnginePitch = pitch;
        }

        signalTimer += Clock.Delta;
        // Restarts the blink cycle each second; a crashed car's signals are lit for the first half
        // of it.
        if (signalTimer >= 1f)
            signalTimer = 0f;
        honkFlashTimer = MathF.Max(honkFlashTimer - Clock.Delta, 0f);
        float tail = car.headlightsOn ? TailLampIntensity : 0f;
        Show(car.signalLights, car.crashed && signalTimer < 0.5f ? 1f : 0f, ref lastSignalIntensity);
        // The flash adds to the normal light and fades evenly: with headlights on, intensity runs
        // from 4 through 2.5 at 0.2 s back to 1.
        Show(
            car.headLights,
            (car.headlightsOn ? 1f : 0f) + honkFlashPeak * honkFlashTimer / honkFlashDuration,
            ref lastHeadlightIntensity
        );
        // Braking overrides the tail light, which shares these lamps.
        Show(car.brakeLights, car.brakingOn ? 1f : tail, ref lastBrakeIntensity);
    }

    /// <summary>
    /// Exact comparison works because shown holds the very value last assigned. A lamp changed
    /// elsewhere keeps that change until the intensity differs.
    /// </summary>
    private static void Show(Light[] lamps, float intensity, ref float shown)
    {
        if (intensity == shown)
            return;
        shown = intensity;
        foreach (Light lamp in lamps)
            lamp.Intensity = intensity;
    }
}
