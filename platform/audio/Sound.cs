namespace Kaltmere.Platform;

/// <summary>
/// A clip. Its length is known at once; its samples are made on the thread pool when a mixer first needs them, so a
/// world that nobody listens to never pays for them.
/// </summary>
public sealed class Sound : Asset
{
    public const int SampleRate = 44100;

    private readonly Lazy<Task<Recording>> _samples;

    /// <param name="make">Returns <see cref="FramesIn"/> of the length for each channel, interleaved.</param>
    public Sound(string name, float seconds, Func<float[]> make, bool stereo = false)
        : base(name)
    {
        Frames = FramesIn(seconds);
        Channels = stereo ? 2 : 1;
        _samples = new(() => Task.Run(() => new Recording(Checked(make()))));
    }

    public int Frames { get; }
    public int Channels { get; }

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>A copy. Waits until they are made.</summary>
    public float[] Samples => _samples.Value.GetAwaiter().GetResult().ToArray();

    public static int FramesIn(float seconds) => Math.Max(1, (int)MathF.Round(seconds * SampleRate));

    /// <summary>Starts making the samples, unless that has begun already.</summary>
    internal Task<Recording> Prepare() => _samples.Value;

    private float[] Checked(float[] samples) =>
        samples.Length == Frames * Channels
            ? samples
            : throw new InvalidOperationException($"{Name} has {samples.Length} samples, not {Frames * Channels}.");
}
