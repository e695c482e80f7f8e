namespace Kaltmere.Platform;

/// <summary>One volume over all the sources routed to it.</summary>
public sealed class SoundGroup : Asset
{
    /// <summary>0..1.</summary>
    public float Volume
    {
        get;
        set => field = Acoustics.Level(value);
    } = 1;
    public SoundGroup? Parent { get; init; }

    internal float Gain => Volume * (Parent?.Gain ?? 1);
}
