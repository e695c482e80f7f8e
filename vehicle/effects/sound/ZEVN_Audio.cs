/*
 * Turns the car's state into sound in every frame, and plays one-shots for crashes and tyre
 * changes when told to. OnFrame hands the car to one method for each group of sounds. Lasting
 * sounds go through Looping, which makes or reuses the emitter in the sound's slot and keeps it
 * playing, while the caller sets its volume, usually from a Share between 0 and 1. Sounds with
 * several takes reuse one emitter through PlayAnyTake, except crashes, which get a new emitter
 * each and are limited by a queue. Disabling switches off the emitters under the node, and
 * enabling restores the state each had.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kaltmere.Vehicles;

/// <summary>Makes the sounds of one car. Each emitter is made when it is first needed.</summary>
public partial class ZEVN_Audio : ZEVN_Component
{
    private const float AUDIO_DEADZONE = 0.04f;
    private const float PITCH_DEADZONE = 0.04f;
    private const float VolumeRate = 80f;
    private const float PitchRate = 60f;
    private const float LoudestReverseSpeed = 40f;
    private const float LoudestWindSpeed = 200f;
    private const float WindShare = 0.2f;
    private const float LoudestBrakeWheelRpm = 50f;
    private const float LoudestFlatTyreRpm = 1000f;
    private const float LoudestCrashImpulse = 20000f;
    private const int MostCrashesAtOnce = 5;

    public SoundGroup? audioMixer;
    /// <summary>
    /// Entries may be null, and are skipped wherever the layers are walked.
    /// </summary>
    public EngineSound?[] engineSounds = new EngineSound?[4];
    public EngineStart engineStart = new();
    public GearboxSound gearboxSound = new();
    public CrashSound crashSound = new();
    public ReverseSound reverseSound = new();
    public WindSound windSound = new();
    public BrakeSound brakeSound = new();
    public NosSound nosSound = new();
    public TurboSound turboSound = new();
    public ExhaustFlameSound exhaustFlameSound = new();
    public BlowSound blowSound = new();
    public DeflateSound wheelDeflateSound = new();
    public InflateSound wheelInflateSound = new();
    public FlatSound wheelFlatSound = new();

    /// <summary>
    /// Oldest first, so that the crash to cut off is at the front.
    /// </summary>
    private readonly Queue<SoundSource> crashAudioSources = [];
    /// <summary>
    /// This and the array below are a pair matched by index, filled when the component is disabled.
    /// Both are empty before that, so the first enabling restores nothing.
    /// </summary>
    private SoundSource[] allAudioSources = [];
    private bool[] audioStatesBeforeDisabling = [];
    private int lastGear;

    /// <summary>Eases an engine layer's emitter toward a volume and a pitch for one frame.</summary>
    public static void LerpSource(SoundSource? src, float targetVol, float targetPitch)
    {
        // This also covers a layer that lacks one of its clips, for which Looping returns null.
        if (src?.Clip is null)
            return;
        src.Volume = GatedVolume(Maths.Approach(src.Volume, GatedVolume(targetVol), VolumeRate, Clock.Delta));
        src.Pitch = GatedPitch(Maths.Approach(src.Pitch, GatedPitch(targetPitch), PitchRate, Clock.Delta));
    }

    public void OnContact(Contact collision)
    {
        // Crash emitters destroy themselves when they finish but stay in the queue. Unless they
        // were dropped here, finished ones at the front would count toward the limit.
        while (crashAudioSources.TryPeek(out SoundSource? oldest) && !oldest.IsAlive())
            crashAudioSources.Dequeue();

        // With a maxVolume of 1, an impulse of 5000 plays at 0.25, and one of 600 gives 0.03,
        // which is too faint to be worth an emitter.
        float volume = Share(collision.Impulse.Length(), LoudestCrashImpulse) * crashSound.maxVolume;
        if (crashSound.audioClips.Length == 0 || volume <= AUDIO_DEADZONE)
            return;

        // The oldest crash is cut short to make room, so a new blow is heard even in a pile-up.
        if (crashAudioSources.Count >= MostCrashesAtOnce)
            crashAudioSources.Dequeue().IfAlive()?.Node.Destroy();

        SoundSource source = crashSound.audioSource = OneShot(crashSound, Rng.Pick(crashSound.audioClips));
        source.Volume = volume;
        source.Node.Position = collision.Points[0].Point;
        crashAudioSources.Enqueue(source);
    }

    public void DeflateWheel() => PlayOnce(wheelDeflateSound);

    public void InflateWheel() => PlayOnce(wheelInflateSound);

    /// <summary>Silences the engine layers for good.</summary>
    public void DisableEngineSounds()
    {
        foreach (EngineSound? layer in engineSounds)
        {
            layer?.audioSourceOn.IfAlive()?.Node.Destroy();
            layer?.audioSourceOff.IfAlive()?.Node.Destroy();
        }
        // Emptying the array is what makes the silence last. If the layers stayed, the next frame
        // would find their emitters dead and make new ones.
        engineSounds = [];
    }

    protected override void Attach(ZEVN_CarController car) => car.Audio = this;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // One-shots may be gone by now, hence the check that each is alive. Emitters that were
        // inactive before the disabling stay inactive.
        for (int i = 0; i < allAudioSources.Length; i++)
            allAudioSources[i].IfAlive()?.Node.Active = audioStatesBeforeDisabling[i];
    }

    protected override void OnFrame()
    {
        if (CarController is not { } car)
            return;
        Engine(car);
        Gearbox(car);
        Wheel(car);
        Exhaust(car);
        Others(car);
    }

    // The emitters are gathered now, because one left out would drone on at its last volume and pitch.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        allAudioSources = [.. Node.GetAllInChildren<SoundSource>(includeInactive: true)];
        // The states must be read before the loop below, which would otherwise leave only false to
        // remember.
        audioStatesBeforeDisabling = Array.ConvertAll(allAudioSources, source => source.Node.Active);
        foreach (SoundSource source in allAudioSources)
            source.Node.Active = false;
    }

    /// <summary>
    /// A volume of 0.03 becomes 0, while 0.05 passes unchanged.
    /// </summary>
    private static float GatedVolume(float volume) => volume < AUDIO_DEADZONE ? 0f : volume;

    private static float GatedPitch(float pitch) => pitch < PITCH_DEADZONE ? 0f : pitch;

    /// <summary>
    /// With a full value of 40, 10 gives 0.25, 60 gives 1 and -5 gives 0. A full value of zero or
    /// less gives 0 instead of a division by zero, as for an axle whose maxBrakeTorque is 0.
    /// </summary>
    private static float Share(float value, float full) => full > 0f ? Maths.Clamp01(value / full) : 0f;

    private void Engine(ZEVN_CarController car)
    {
        if (car.Engine is not { } engine)
            return;

        // This runs in every frame of the start, so a clip shorter than the start is played again.
        if (engine.engineStarting && engineStart.audioClips is { } starter)
            PlayUnlessPlaying(Emitter(ref engineStart.audioSource, engineStart, starter, loop: false));

        EngineLayers(car.engineRPM, car.throttleInput_V);
        if (!engine.turboCharged)
            return;

        Sustain(turboSound, Share(engine.turboChargePsi, engine.maxTurboChargePsi));
        // While the flag stays set, a new take begins only after the last one has ended. The first
        // clip serves just to create the emitter.
        if (engine.turboBlowOut && blowSound.audioClips is [var first, ..])
            PlayAnyTake(Emitter(ref blowSound.audioSource, blowSound, first, loop: false), blowSound);
    }

    private void EngineLayers(float rpm, float throttle)
    {
        // The top layer has no other to take over from it at high RPM, so VolumeAt must know which
        // it is. Of layers with equal maxRPM, the first wins.
        EngineSound? top = null;
        foreach (EngineSound? layer in engineSounds)
            if (layer is not null && (top is null || layer.maxRPM > top.maxRPM))
                top = layer;

        foreach (EngineSound? layer in engineSounds)
        {
            if (layer is null)
                continue;
            float volume = layer.VolumeAt(rpm, layer == top);
            float pitch = layer.PitchAt(rpm);
            // The throttle divides the layer's volume between its two emitters. At a throttle of
            // 0.7 and a volume of 0.5, the on clip aims for 0.35 and the off clip for 0.15, both
            // at the same pitch.
            LerpSource(Looping(ref layer.audioSourceOn, layer, layer.audioClipOn), throttle * volume, pitch);
            LerpSource(Looping(ref layer.audioSourceOff, layer, layer.audioClipOff), (1f - throttle) * volume, pitch);
        }
    }

    private void Gearbox(ZEVN_CarController car)
    {
        if (car.Gearbox is null || gearboxSound.audioClips.Length == 0)
            return;

        // One emitter serves every shift, so that driving allocates nothing.
        if (car.currentGear != lastGear)
        {
            SoundSource shift = Emitter(
                ref gearboxSound.audioSource,
                gearboxSound,
                gearboxSound.audioClips[0],
                loop: false
            );
            // PlayAnyTake leaves a playing emitter alone, so without this stop a second shift made
            // during the first one's sound would go unheard.
            shift.Stop();
            PlayAnyTake(shift, gearboxSound);
        }
        lastGear = car.currentGear;

        // Speed is negative in reverse, so driving forward gives 0. At -10 the share is 0.25,
        // which with the default settings means a volume of 0.2 and a pitch of 0.85.
        float reversing = Share(-car.speed, LoudestReverseSpeed);
        Sustain(reverseSound, reversing);
        reverseSound
            .audioSource
            ?.Pitch = GatedPitch(Maths.Lerp(reverseSound.minPitch, reverseSound.maxPitch, reversing));
    }

    private void Wheel(ZEVN_CarController car)
    {
        if (
            car.FrontAxle is
            { leftWheelCollider.WheelCollider: { } left, rightWheelCollider.WheelCollider: { } right } axle
        )
        {
            // The two wheels' torques are measured against twice the limit for one. With a limit
            // of 2000 and 1000 on each wheel, the share is 0.5.
            float braking = Share(left.BrakeTorque + right.BrakeTorque, 2f * axle.maxBrakeTorque);
            // The wheels' mean RPM scales the braking, so the sound dies away as they stop, even
            // with the brakes held. Half braking at a mean of 25 RPM gives 0.25 of the greatest
            // volume.
            Sustain(brakeSound, braking * Share((Math.Abs(left.Rpm) + Math.Abs(right.Rpm)) / 2f, LoudestBrakeWheelRpm));
        }

        // One emitter serves all flat tyres. In the air it keeps looping at volume 0, and it stops
        // only when no tyre is deflated.
        if (Array.Exists(car.AllWheelColliders, static wheel => wheel.deflated))
            Sustain(
                wheelFlatSound,
                car.IsGrounded ? Share(Math.Abs(car.tractionWheelRPM2EngineRPM), LoudestFlatTyreRpm) : 0f
            );
        else
            wheelFlatSound.audioSource?.Stop();
    }

    private void Exhaust(ZEVN_CarController car)
    {
        if (car.OtherAddonsManager?.Nos is { } nos)
            Sustain(nosSound, nos.nosInUse ? 1f : 0f);
        // The pattern asks for at least one pipe, because Pops reads the first.
        if (car.OtherAddonsManager?.Exhausts?.Exhaust is [_, ..] pipes && exhaustFlameSound.audioClips.Length > 0)
            Pops(pipes);
    }

    /// <summary>Pops for pipes that play no sound of their own.</summary>
    private void Pops(ZEVN_Exhaust[] pipes)
    {
        SoundSource source = Emitter(
            ref exhaustFlameSound.audioSource,
            exhaustFlameSound,
            exhaustFlameSound.audioClips[0],
            loop: true
        );
        // The first pipe's popping stands for all of them. The take loops until that ends, and the
        // next bout picks a new one.
        if (pipes[0].popping && !Array.Exists(pipes, static pipe => pipe.playBackfireSound))
            PlayAnyTake(source, exhaustFlameSound);
        else if (source.IsPlaying)
            source.Stop();
    }

    private void Others(ZEVN_CarController car) =>
        Sustain(windSound, Share(Math.Abs(car.speed), LoudestWindSpeed) * WindShare);

    /// <summary>Keeps a sound looping at a share of its greatest volume.</summary>
    private void Sustain(SingleSound sound, float share) =>
        Looping(ref sound.audioSource, sound, sound.audioClips)?.Volume = GatedVolume(sound.maxVolume * share);

    /// <summary>
    /// Each call makes a new emitter, so calls in quick succession overlap rather than cut each
    /// other off. Without a clip nothing happens.
    /// </summary>
    private void PlayOnce(SingleSound sound)
    {
        if (sound.audioClips is { } clip)
            sound.audioSource = OneShot(sound, clip);
    }

    private static void PlayAnyTake(SoundSource source, VariedSound sound)
    {
        if (source.IsPlaying)
            return;
        // The clip and volume are set at each play, since the emitter was made with the first clip
        // and, if it loops, at volume 0.
        source.Clip = Rng.Pick(sound.audioClips);
        source.Volume = sound.maxVolume;
        source.Play();
    }

    private static void PlayUnlessPlaying(SoundSource source)
    {
        if (!source.IsPlaying)
            source.Play();
    }

    /// <summary>
    /// Returns null without a clip, so callers must allow for that. The slot is passed by reference
    /// so that a new emitter is stored in it and found again in the next frame.
    /// </summary>
    private SoundSource? Looping(ref SoundSource? source, PlacedSound sound, Sound? clip)
    {
        if (clip is null)
            return null;
        PlayUnlessPlaying(Emitter(ref source, sound, clip, loop: true));
        return source;
    }

    /// <summary>The emitter kept in a slot. A new one is not playing, and is silent if it loops.</summary>
    private SoundSource Emitter([NotNull] ref SoundSource? source, PlacedSound sound, Sound clip, bool loop) =>
        source.IsAlive() ? source : source = NewEmitter(sound, clip, loop ? 0f : sound.maxVolume, loop, once: false);

    /// <summary>
    /// These start at once and destroy themselves when finished, so they are never taken from a
    /// slot for reuse.
    /// </summary>
    private SoundSource OneShot(PlacedSound sound, Sound clip) =>
        NewEmitter(sound, clip, sound.maxVolume, loop: false, once: true);

    private SoundSource NewEmitter(PlacedSound sound, Sound clip, float volume, bool loop, bool once)
    {
        SoundSource source = ZEVN_AudioSource.NewAudioSource(
            audioMixer,
            Node,
            clip.Name,
            sound.minDistance,
            sound.maxDistance,
            volume,
            clip,
            loop,
            playNow: once,
            destroyAfterFinished: once
        );
        source.Node.LocalPosition = sound.localPosition;
        return source;
    }
}
