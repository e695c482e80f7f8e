namespace Kaltmere.Platform;

/// <summary>What holds for every sound of the world, across scenes.</summary>
public static class Sounds
{
    /// <summary>The listener's volume, 0..1.</summary>
    public static float Volume
    {
        get => SoundStage.Current.Volume;
        set => SoundStage.Current.Volume = Acoustics.Level(value);
    }

    /// <summary>Holds every source where it is, but those that ignore the pause.</summary>
    public static bool Paused
    {
        get => SoundStage.Current.Paused;
        set => SoundStage.Current.Paused = value;
    }

    /// <summary>Where the sound goes. With none, sources still play and end on time.</summary>
    public static SoundMixer? Output
    {
        get => SoundStage.Current.Output;
        set => SoundStage.Current.Output = value;
    }
}
