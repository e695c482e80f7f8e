/*
 * Builds each emitter as a new named child under a container node, which the first call for a
 * given node adds and later calls find by name. The overload without a mixer group forwards to the
 * full one with null, and the two filter methods then adjust an emitter that has been made.
 */
namespace Kaltmere.Vehicles;

/// <summary>Makes emitters, gathered under one child of the node that they sound from.</summary>
public static class ZEVN_AudioSource
{
    private const string ContainerName = "All Audio Sources";
    private const float DopplerLevel = 0.5f;

    /// <summary>With both distances 0 the emitter is heard alike everywhere.</summary>
    public static SoundSource NewAudioSource(
        SoundGroup? audioMixer,
        Node go,
        string audioName,
        float minDistance,
        float maxDistance,
        float volume,
        Sound? audioClip,
        bool loop,
        bool playNow,
        bool destroyAfterFinished
    )
    {
        Node node = (go.Child(ContainerName) ?? go.AddChild(ContainerName)).AddChild(audioName);
        // The emitter starts at the position and rotation of the node it sounds from, whatever the
        // pose of the container.
        node.SetPose(go.Position, go.Rotation);
        // Only the emitter's own node goes after one clip length; the container stays for later
        // emitters. Without a clip the time is 0.
        if (destroyAfterFinished)
            node.Destroy(audioClip?.Length ?? 0f);

        return node.Add(
            new SoundSource
            {
                Group = audioMixer,
                MinDistance = minDistance,
                MaxDistance = maxDistance,
                Volume = volume,
                Clip = audioClip,
                Loop = loop,
                DopplerLevel = DopplerLevel,
                SpatialBlend = minDistance == 0f && maxDistance == 0f ? 0f : 1f,
                PlaysWhenEnabled = playNow,
            }
        );
    }

    public static SoundSource NewAudioSource(
        Node go,
        string audioName,
        float minDistance,
        float maxDistance,
        float volume,
        Sound? audioClip,
        bool loop,
        bool playNow,
        bool destroyAfterFinished
    ) =>
        NewAudioSource(
            null,
            go,
            audioName,
            minDistance,
            maxDistance,
            volume,
            audioClip,
            loop,
            playNow,
            destroyAfterFinished
        );

    /// <summary>
    /// A null source is passed over silently, so callers need not check that the emitter was made.
    /// </summary>
    public static void NewHighPassFilter(SoundSource? source, float freq, int level)
    {
        source?.HighPassCutoff = freq;
        source?.HighPassResonance = level;
    }

    public static void NewLowPassFilter(SoundSource? source, float freq) => source?.LowPassCutoff = freq;
}
