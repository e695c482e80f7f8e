/*
 * Plays a random track from the list that suits the current scene: one list for the main menu, the
 * other for the rest. The first instance registers itself in the PerWorld store and survives scene
 * loads, and later ones remove themselves. OnFrame picks a track whenever the current clip is not
 * in the scene's list, which covers both the start and a change of scene.
 */
using Kaltmere.Vehicles;

namespace Kaltmere;

/// <summary>The one music player, which outlives scenes and changes track when the kind of scene changes.</summary>
public sealed class QZ_SoundtrackManager : Component
{
    public Sound[] showroomSoundtracks = [];
    public Sound[] gameplaySoundtracks = [];

    /// <summary>Whether the music plays on while the game is paused.</summary>
    public bool ignorePause;
    public float maximumVolume = 1f;

    private SoundSource? soundtrackSource;

    public static QZ_SoundtrackManager? Instance => PerWorld<Survivor>.Value.Player.IfAlive();

    /// <summary>
    /// Made on first use: the node's own source if it has one, otherwise a new looping one.
    /// </summary>
    public SoundSource SoundtrackSource =>
        soundtrackSource ??=
            Node.Get<SoundSource>()
            ?? ZEVN_AudioSource.NewAudioSource(
                Node,
                "QZ_SountrackSource",
                0f,
                0f,
                QZ_Settings.InstanceOrDefaults.defaultMusicVolume,
                null,
                loop: true,
                playNow: false,
                destroyAfterFinished: false
            );

    public void Stop()
    {
        // A null clip is what makes OnFrame choose a new track.
        SoundtrackSource.Clip = null;
        SoundtrackSource.Stop();
    }

    public void SetMusicVolume(float newVolume) => SoundtrackSource.Volume = newVolume;

    public void PlayClip(Sound newClip)
    {
        SoundtrackSource.Clip = newClip;
        SoundtrackSource.Play();
    }

    protected override void OnCreate()
    {
        // A duplicate must leave before it registers, or it would take the place of the player
        // that is already running.
        if (Instance is not null)
        {
            Enabled = false;
            Node.Destroy();
            return;
        }
        PerWorld<Survivor>.Value.Player = this;
        Node.SurvivesSceneLoads = true;
        SoundtrackSource.IgnoresListenerPause = ignorePause;
        Stop();
        ApplyStoredVolume();
    }

    protected override void OnEnabled() => QZ_Events.OnOptionsChanged += ApplyStoredVolume;

    protected override void OnDisabled() => QZ_Events.OnOptionsChanged -= ApplyStoredVolume;

    protected override void OnFrame()
    {
        // Applied each frame, so a stored volume above the maximum is brought down again after
        // each options change.
        SetMusicVolume(MathF.Min(SoundtrackSource.Volume, maximumVolume));
        Sound[] tracks =
            Scenes.CurrentIndex == QZ_Settings.InstanceOrDefaults.mainMenuSceneIndex
                ? showroomSoundtracks
                : gameplaySoundtracks;
        // A track that is in both lists plays on across the scene change, and an empty list leaves
        // the current clip alone.
        if (tracks.Length > 0 && Array.IndexOf(tracks, SoundtrackSource.Clip) < 0)
            PlayClip(Rng.Pick(tracks));
    }

    private void ApplyStoredVolume() => SetMusicVolume(QZ_API.GetMusicVolume());

    private sealed class Survivor
    {
        public QZ_SoundtrackManager? Player;
    }
}
