/*
 * Offers two ways to make a sound source on a node, with or without a mixer group. The shorter
 * overload calls the longer one, which hands its arguments unchanged to ZEVN_AudioSource.
 */
using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>Makes the game's emitters, in the same way as <see cref="ZEVN_AudioSource"/> makes a vehicle's.</summary>
public static class QZ_CreateAudioSource
{
    /// <summary>
    /// The arguments go on by position. The three floats and the three flags would still compile if
    /// two of them were swapped, so keep their order in step with ZEVN_AudioSource.
    /// </summary>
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
    ) =>
        ZEVN_AudioSource.NewAudioSource(
            audioMixer,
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
    /// Passes null as the mixer group.
    /// </summary>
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
}
