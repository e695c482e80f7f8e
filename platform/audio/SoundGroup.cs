namespace Kaltmere.Platform;

/// <summary>One volume over all the sources routed to it.</summary>
public sealed class SoundGroup : Asset
{
    public float Volume { get; set; } = 1;
    public SoundGroup? Parent { get; init; }

    internal float Gain => Volume * (Parent?.Gain ?? 1);
}
