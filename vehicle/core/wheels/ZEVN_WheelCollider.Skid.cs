/*
 * Leaves marks and plays a screech while a tyre's total slip exceeds the slip value of the ground
 * it is on. Each physics step runs SkidMarks, if drawSkid is set, and then Audio, after
 * GroundMaterial has refreshed the contact and groundIndex they rely on. The sound source comes
 * from a routine started on the first frame, and Audio does nothing until it exists. EndSkid
 * clears both effects at once, on a reload or when the wheel comes off.
 */
namespace Kaltmere.Vehicles;

// The sound and the marks of a sliding tyre.
public partial class ZEVN_WheelCollider
{
    private const float SoundEaseRate = 10f;
    private const float FaintestSkid = 0.02f;
    private const float SkidStopVolume = 0.05f;

    /// <summary>In m/s.</summary>
    private const float SlowestMark = 0.1f;

    /// <summary>The metres round the world's origin in which no mark is left.</summary>
    private const float MarkFreeRadius = 0.1f;

    /// <summary>Of the skidmark, in metres.</summary>
    public float width = 0.25f;

    public bool drawSkid = true;
    public SoundSource? skidAudioSource;
    public Sound? skidClip;
    public float skidVolume;

    private ZEVN_SkidmarksManager? cachedSkidmarksManager;
    /// <summary>
    /// What AddSkidMark last returned, passed back on the next step so that marks join up; NoMark
    /// begins a new trail.
    /// </summary>
    private int lastSkidmark = ZEVN_Skidmarks.NoMark;

    private IEnumerator<Wait> CreateAudioSourceSoon()
    {
        yield return Wait.Seconds(0.02f);
        CreateAudioSource();
    }

    private void CreateAudioSource()
    {
        // A source that is already assigned is kept.
        if (skidAudioSource.IsAlive() || CarController is not { } car)
            return;

        skidAudioSource = ZEVN_AudioSource.NewAudioSource(
            car.Audio?.audioMixer,
            car.Node,
            "Skid Sound Source",
            3f,
            50f,
            0f,
            null,
            loop: true,
            playNow: true,
            destroyAfterFinished: false
        );
        if (car.Audio?.Node is { } sounds)
            skidAudioSource.Node.SetParent(sounds.Children.Count > 0 ? sounds.Children[0] : sounds);
    }

    private void EndSkid()
    {
        lastSkidmark = ZEVN_Skidmarks.NoMark;
        skidVolume = 0f;
        if (skidAudioSource.IsAlive())
            (skidAudioSource.Volume, skidAudioSource.Pitch) = (0f, 1f);
    }

    private void SkidMarks(ZEVN_GroundMaterials.GroundMaterialFrictions ground)
    {
        var intensity = TotalSlip - ground.slip;
        Vector3 velocity = CarController?.Rigid.Velocity ?? Vector3.Zero;
        // Carries the contact point on by the body's travel in one Clock.Delta: 0.4 m at 20 m/s
        // and 0.02 s.
        Vector3 point = wheelHit.Point + velocity * Clock.Delta;
        // One failed condition gives NoMark, so a tyre that lands after a hop does not draw a line
        // across the gap.
        lastSkidmark =
            intensity > 0f
            && isGrounded
            && velocity.Length() > SlowestMark
            && point.Length() > MarkFreeRadius
            && cachedSkidmarksManager.IsAlive()
                ? cachedSkidmarksManager.AddSkidMark(
                    point,
                    wheelHit.Normal,
                    intensity,
                    width,
                    lastSkidmark,
                    groundIndex
                )
                : ZEVN_Skidmarks.NoMark;
    }

    private void Audio(ZEVN_GroundMaterials.GroundMaterialFrictions ground)
    {
        if (skidAudioSource.IfAlive() is not { } source || CarController is not { } car)
            return;

        // With a total slip of 0.8 on ground whose slip is 0.3, excess is 0.5: half the ground's
        // volume, at a pitch of 0.85.
        var excess = Maths.Clamp01(TotalSlip - ground.slip);
        (float volume, float pitch) = (0f, 1f);
        // Without excess the clip stays as it was, so the last ground's sound is the one that
        // fades out.
        if (excess > 0f)
        {
            (skidClip, skidVolume) = (ground.groundSound, ground.volume);
            if (source.Clip != skidClip)
                source.Clip = skidClip;
            if (!source.IsPlaying)
                source.Play();
            if (car.Rigid.Velocity.Length() > 0.1f)
                (volume, pitch) = (skidVolume * excess, 0.7f + 0.3f * excess);
        }

        source.Volume = Maths.Ease(source.Volume, volume, SoundEaseRate, Clock.StepLength);
        source.Pitch = Maths.Ease(source.Pitch, pitch, SoundEaseRate, Clock.StepLength);
        // Stops only after the fade has brought the volume down to 0.05, not as soon as the slide
        // ends.
        if (excess <= 0f && source.Volume <= SkidStopVolume && source.IsPlaying)
            source.Stop();
        if (source.Volume < FaintestSkid)
            source.Volume = 0f;
    }
}
