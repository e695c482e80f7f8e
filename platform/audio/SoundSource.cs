namespace Kaltmere.Platform;

/// <summary>Plays one clip from its node. It ignores the time scale, and stops when it is disabled.</summary>
public sealed class SoundSource : Component
{
    private const float HighestPitch = 8;

    [Transient]
    private int _playbackId;

    [Transient]
    private double _time;

    [Transient]
    private Acoustics _acoustics;

    /// <summary>Setting another clip stops the source.</summary>
    public Sound? Clip
    {
        get;
        set
        {
            if (value != field)
                Stop();
            field = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get;
        set => field = Acoustics.Level(value);
    } = 1;

    /// <summary>Playing speed: 1 as made, 2 an octave up, 0 standing still.</summary>
    public float Pitch
    {
        get;
        set => field = value > 0 ? Math.Min(value, HighestPitch) : 0;
    } = 1;

    public bool Loop { get; set; }
    public bool PlaysWhenEnabled { get; set; }
    public SoundGroup? Group { get; set; }
    public bool IgnoresListenerPause { get; set; }
    public bool IgnoresListenerVolume { get; set; }

    /// <summary>0 is heard alike everywhere; 1 is placed in the world.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Metres within which it is heard at full volume.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>Metres beyond which it dies away twice as fast.</summary>
    public float MaxDistance { get; set; } = 500;

    /// <summary>0 for no Doppler shift, 1 for the natural one.</summary>
    public float DopplerLevel { get; set; } = 1;

    /// <summary>Hertz; 0 for no filter.</summary>
    public float LowPassCutoff { get; set; }

    /// <summary>Hertz; 0 for no filter.</summary>
    public float HighPassCutoff { get; set; }

    /// <summary>1 is flat; more rings at the cut-off.</summary>
    public float HighPassResonance { get; set; } = 1;

    /// <summary>Also true while the listener's pause holds it.</summary>
    public bool IsPlaying => _playbackId != 0;

    /// <summary>Seconds into the clip.</summary>
    public float Time => (float)_time;

    internal int PlaybackId => _playbackId;

    /// <summary>Starts from the beginning. Does nothing without a clip, or while disabled or inactive.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsRunning)
            _playbackId = SoundStage.Current.Start(this);
    }

    public void Stop()
    {
        _playbackId = 0;
        _time = 0;
        _acoustics = default;
    }

    protected override void OnEnabled()
    {
        if (PlaysWhenEnabled)
            Play();
    }

    protected override void OnDisabled() => Stop();

    // A source only plays while it has a clip.
    private Sound PlayingClip => Clip!;

    internal void Advance(float seconds)
    {
        _time += seconds * Pitch;
        if (_time < PlayingClip.Length)
            return;
        if (Loop)
            _time %= PlayingClip.Length;
        else
            Stop();
    }

    internal VoiceOrder Order(Vector3 ears, Vector3 right, float listenerVolume, bool paused, float seconds)
    {
        var gain = new Vector2(Volume * (Group?.Gain ?? 1) * (IgnoresListenerVolume ? 1 : listenerVolume));
        float pitch = Pitch;
        if (SpatialBlend > 0)
        {
            Vector3 offset = Node.Position - ears;
            float distance = offset.Length();
            if (float.IsFinite(distance))
            {
                float blend = Math.Min(SpatialBlend, 1);
                Vector2 placed = Acoustics.Pan(offset, right) * Acoustics.RollOff(distance, MinDistance, MaxDistance);
                gain *= Vector2.Lerp(Vector2.One, placed, blend);
                pitch *= _acoustics.Doppler(distance, DopplerLevel * blend, seconds);
            }
            else
                gain = Vector2.Zero;
        }
        return new(
            _playbackId,
            PlayingClip,
            Time,
            gain,
            pitch,
            Loop,
            paused,
            LowPassCutoff,
            HighPassCutoff,
            HighPassResonance
        );
    }
}
