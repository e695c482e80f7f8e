/*
 * Each frame sets the smoke first, then the flame, then the flare, which needs the light intensity
 * that the flame step has just set. A flame burns under nitrous or during a backfire; Ignite
 * handles its start, with sound, shake and flash, and Burn runs for as long as it lasts. Two
 * clocks are kept apart: flameTime limits a backfire and goes back to 0 when the throttle opens,
 * while currentFlashTime starts again at each ignition. Without an emitter on its own node the
 * pipe disables itself.
 */
namespace Kaltmere.Vehicles;

/// <summary>One pipe, pointing along its node's forward axis: smoke at low speed, and a flame on backfire or nitrous.</summary>
public class ZEVN_Exhaust : ZEVN_Component
{
    /// <summary>In km/h.</summary>
    private const float FastestSmoke = 25f;
    private const float LiftedThrottle = 0.25f;
    private const float LeastNitrous = 0.75f;
    private const float LongestBackfire = 0.5f;

    /// <summary>Whether lifting the throttle between the two RPMs backfires.</summary>
    public bool flameOnCutOff;
    public float backfireMinRPM = 5000f;
    public float backfireMaxRPM = 5500f;

    public ParticleEmitter? flame;
    public Light? flameLight;
    public LensFlare? lensFlare_SRP;
    public float flareBrightness = 1f;
    public float finalFlareBrightness;

    /// <summary>The seconds of flame since the throttle was last open.</summary>
    public float flameTime;
    public Colour flameColor = Colour.Red;
    public Colour boostFlameColor = Colour.Blue;

    public bool usePixelLight = true;
    public float flameLightRange = 3f;
    public float flameLightIntensityMultiplier = 8f;
    public float flameLightFlashDuration = 0.2f;

    /// <summary>The light's level over the flash, whose time runs from 0 to 1.</summary>
    public Curve flameLightCurve = Curve.Eased((0f, 0f), (0.05f, 1f), (0.2f, 0f));
    public float flameLightBaseIntensity = 0.3f;
    public float flameLightFlicker = 0.1f;
    public float flameLightFlickerFrequency = 15f;

    public bool playBackfireSound = true;

    /// <summary>When empty, the settings' are taken.</summary>
    public Sound[] backfireClips = [];
    public float backfireSoundVolume = 0.5f;
    public float backfireSoundMinDistance = 1f;
    public float backfireSoundMaxDistance = 15f;

    public bool triggerCameraShake = true;
    public float backfireShakeIntensity = 0.5f;
    public float nosIgnitionShakeIntensity = 0.3f;
    public float nosColorTransitionDuration = 0.25f;

    // The ranges of the smoke's rate, size and speed.
    public float minEmission = 5f;
    public float maxEmission = 20f;
    public float minSize = 1f;
    public float maxSize = 4f;
    public float minSpeed = 0.1f;
    public float maxSpeed = 1f;

    /// <summary>Whether a flame is burning.</summary>
    public bool popping;

    private ParticleEmitter? particle;
    private SoundSource? audioSource;
    private float currentFlashTime;
    private float nosActiveTime;
    /// <summary>
    /// A random place in the noise, so that pipes lit together do not flicker alike.
    /// </summary>
    private float noiseOffset;
    private bool wasNosActive;

    protected override void OnFirstFrame()
    {
        particle = Node.Get<ParticleEmitter>();
        if (particle is null)
        {
            Log.Error($"The exhaust {Node.Name} has no particle emitter, and disables itself.");
            Enabled = false;
            return;
        }

        // The light is looked for under the flame emitter, so without a flame there is none and
        // the flare stays dark.
        flameLight = flame?.Node.GetInChildren<Light>();
        flameLight?.Range = flameLightRange;
        flameLight?.Mode = usePixelLight ? LightMode.PerPixel : LightMode.PerVertex;
        noiseOffset = Rng.Range(0f, 1000f);
        if (playBackfireSound)
            CreateAudioSource();
        lensFlare_SRP = Node.GetInChildren<LensFlare>();
    }

    protected override void OnFrame()
    {
        if (particle is null)
            return;

        if (CarController is not { Engine: { } engine } car)
        {
            particle.Emitting = false;
            return;
        }

        Smoke(particle, car, engine.engineRunning);
        if (flame is not null)
            Flame(flame, car, engine.engineRunning);
        if (lensFlare_SRP is not null)
            LensFlare_SRP(lensFlare_SRP);
    }

    private void CreateAudioSource()
    {
        audioSource = Node.Add(
            new SoundSource
            {
                PlaysWhenEnabled = false,
                SpatialBlend = 1f,
                MinDistance = backfireSoundMinDistance,
                MaxDistance = backfireSoundMaxDistance,
                Group = CarController?.Audio?.audioMixer,
            }
        );
        if (backfireClips.Length == 0)
            backfireClips = ZEVNSettings.exhaustFlameClips;
    }

    private void Smoke(ParticleEmitter smoke, ZEVN_CarController car, bool running)
    {
        // The absolute value makes a negative speed count by its size, and exactly 25 still
        // smokes.
        smoke.Emitting = running && MathF.Abs(car.speed) <= FastestSmoke;
        if (!smoke.Emitting)
            return;

        var throttle = car.throttleInput_V;
        // With the defaults, a throttle of 0.5 gives a rate of 10, a speed of 0.5 and a size of 2;
        // at 0.1 the rate of 2 is raised to 5.
        smoke.Rate = Maths.Clamp(maxEmission * throttle, minEmission, maxEmission);
        smoke.StartSpeed = Maths.Clamp(maxSpeed * throttle, minSpeed, maxSpeed);
        smoke.StartSize = Maths.Clamp(maxSize * throttle, minSize, maxSize);
    }

    private void Flame(ParticleEmitter fire, ZEVN_CarController car, bool running)
    {
        // Opening the throttle renews the half second of backfire, and has to come before
        // Backfires reads flameTime. Without it the pipe would stop backfiring for good once that
        // time is spent.
        if (running && car.throttleInput_V >= LiftedThrottle)
            flameTime = 0f;

        var nos = running && car.nosInput_V >= LeastNitrous;
        var wasPopping = popping;
        fire.Emitting = popping = nos || (running && Backfires(car));
        if (popping)
        {
            // Also ignites when nitrous comes in over a burning backfire, but not when nitrous
            // ends and a backfire carries on.
            if (!wasPopping || (nos && !wasNosActive))
                Ignite(fire, car, nos);
            Burn(fire, nos);
        }
        else
        {
            (nosActiveTime, fire.SpeedMultiplier) = (0f, 1f);
            flameLight?.Intensity = 0f;
        }
        // Set only after the ignition test, which needs last frame's value.
        wasNosActive = nos;
    }

    /// <summary>
    /// With flameOnCutOff set and the default range, a lift at 5200 RPM burns until flameTime
    /// passes 0.5 s, then stays out until the throttle opens again.
    /// </summary>
    private bool Backfires(ZEVN_CarController car) =>
        flameOnCutOff
        && car.engineRPM >= backfireMinRPM
        && car.engineRPM <= backfireMaxRPM
        && car.throttleInput_V <= LiftedThrottle
        && flameTime <= LongestBackfire;

    private void Ignite(ParticleEmitter fire, ZEVN_CarController car, bool nos)
    {
        currentFlashTime = 0f;
        if (playBackfireSound && audioSource is not null && backfireClips.Length > 0)
        {
            audioSource.Clip = Rng.Pick(backfireClips);
            (audioSource.Volume, audioSource.Pitch) = (backfireSoundVolume, Rng.Range(0.85f, 1.15f));
            audioSource.Play();
        }
        if (triggerCameraShake)
            TriggerCameraShake(car, nos ? nosIgnitionShakeIntensity : backfireShakeIntensity);
        // Drawn once per ignition and kept until the flame goes out, when Flame sets it back to 1.
        fire.SpeedMultiplier = Rng.Range(0.85f, 1.25f);
    }

    private void Burn(ParticleEmitter fire, bool nos)
    {
        nosActiveTime = nos ? nosActiveTime + Clock.Delta : 0f;
        flameTime += Clock.Delta;
        currentFlashTime += Clock.Delta;

        // With a transition of 0.25 s, 0.125 s of nitrous is halfway to the boost colour. A zero
        // duration takes the full boost at once and avoids a division by zero.
        var boost = nosColorTransitionDuration > 0f ? nosActiveTime / nosColorTransitionDuration : 1f;
        fire.StartColour = nos ? Colour.Blend(flameColor, boostFlameColor, boost) : flameColor;
        flameLight?.Colour = fire.StartColour;
        flameLight?.Intensity = LightLevel() * flameLightIntensityMultiplier;
    }

    /// <summary>
    /// The curve covers the flash, so 0.1 s into a flash of 0.2 s reads it at 0.5. After that,
    /// noise moves the level around the base: a noise of 0.75 gives 0.3 + 0.5 * 0.1 = 0.35, which
    /// Burn multiplies by 8 to 2.8. A zero flash duration goes straight to the noise, so nothing is
    /// divided by zero.
    /// </summary>
    private float LightLevel() =>
        currentFlashTime < flameLightFlashDuration
            ? flameLightCurve.Evaluate(currentFlashTime / flameLightFlashDuration)
            : flameLightBaseIntensity
                + (2f * Noise.Perlin(Clock.Now * flameLightFlickerFrequency, noiseOffset) - 1f) * flameLightFlicker;

    private void TriggerCameraShake(ZEVN_CarController car, float intensity)
    {
        // Other vehicles ignite without shaking the player's view.
        if (ZEVNSceneManager.activePlayerVehicle == car)
            ZEVNSceneManager.activePlayerCamera.IfAlive()?.TriggerCollisionShake(intensity);
    }

    private void LensFlare_SRP(LensFlare flare)
    {
        if (flameLight is not null && Camera.Main is { } mainCam)
            finalFlareBrightness = flare.Shine(Node, mainCam, flareBrightness, flameLight.Intensity);
        else
            finalFlareBrightness = flare.Intensity = 0f;
    }
}
