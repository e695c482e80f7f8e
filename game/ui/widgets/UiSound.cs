namespace Kaltmere;

/// <summary>The sounds of the screens: heard alike everywhere, and while the game is paused.</summary>
internal static class UiSound
{
    /// <summary>Plays a clip once, on the given node or else on the main camera.</summary>
    public static SoundSource? Play(Sound? clip, float volume, Node? on = null) =>
        Create(clip, on, volume, loop: false, playNow: true);

    /// <summary>The scene's emitter of a clip, so that widgets which sound together sound once.</summary>
    public static SoundSource? Shared(Sound? clip, bool loop) =>
        clip is null
            ? null
            : Scenes.FindNode(clip.Name)?.Get<SoundSource>() ?? Create(clip, null, 1, loop, playNow: loop);

    /// <summary>Starts a shared emitter unless it plays. An emitter lasts for one length of its clip, and is then replaced.</summary>
    public static void KeepPlaying(ref SoundSource? source, Sound? clip, bool loop)
    {
        source = source.IfAlive() ?? Shared(clip, loop);
        if (source is { IsPlaying: false })
            source.Play();
    }

    private static SoundSource? Create(Sound? clip, Node? on, float volume, bool loop, bool playNow)
    {
        if (clip is null || (on ?? Camera.Main?.Node) is not { } node)
            return null;
        SoundSource source = QZ_CreateAudioSource.NewAudioSource(
            node,
            clip.Name,
            0,
            0,
            volume,
            clip,
            loop,
            playNow,
            true
        );
        source.IgnoresListenerPause = true;
        return source;
    }
}
