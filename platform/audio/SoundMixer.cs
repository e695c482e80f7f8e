using System.Runtime.InteropServices;

namespace Kaltmere.Platform;

/// <summary>
/// Turns a world's playing sources into samples. The world hands over its orders once a frame; one other thread may
/// <see cref="Render"/> at its own pace, and goes on playing the last orders while a frame is late.
/// </summary>
public sealed class SoundMixer
{
    private const int BlockFrames = 128;

    private readonly Lock _handOver = new();
    private readonly List<VoiceOrder> _orders = [];
    private readonly HashSet<Sound> _reportedFaults = [];
    private bool _hasNewOrders;

    private readonly List<Voice> _voices = new(256);
    private readonly Vector2[] _block = new Vector2[BlockFrames];
    private readonly PeakLimiter _limiter = new(BlockFrames);
    private int _framesRead = BlockFrames;

    /// <summary>
    /// Holds up the frame until each clip is made, so that a recording is the same every time. Otherwise a clip starts
    /// once it is ready.
    /// </summary>
    public bool WaitsForClips { get; init; }

    /// <summary>Fills the buffer with left and right samples in turn, at <see cref="Sound.SampleRate"/>.</summary>
    public void Render(Span<float> stereo)
    {
        foreach (ref Vector2 frame in MemoryMarshal.Cast<float, Vector2>(stereo))
        {
            if (_framesRead == BlockFrames)
                MixBlock();
            frame = _block[_framesRead++];
        }
    }

    /// <summary>Replaces all orders: a voice that is not among them is released.</summary>
    internal void HandOver(List<VoiceOrder> orders)
    {
        foreach (VoiceOrder order in orders)
            Prepare(order.Clip);

        lock (_handOver)
        {
            _orders.Clear();
            _orders.AddRange(orders);
            _hasNewOrders = true;
        }
    }

    private void Prepare(Sound clip)
    {
        Task<Recording> making = clip.Prepare();
        if (WaitsForClips && !making.IsCompleted)
            Task.WaitAny(making);
        if (making.Exception is { } fault && _reportedFaults.Add(clip))
            Log.Error($"The sound {clip.Name} could not be made: {fault.InnerException}");
    }

    private void MixBlock()
    {
        TakeOrders();
        Array.Clear(_block);
        foreach (ref Voice voice in CollectionsMarshal.AsSpan(_voices))
            voice.AddTo(_block);
        _voices.RemoveAll(static voice => voice.IsFinished);
        _limiter.Apply(_block);
        _framesRead = 0;
    }

    // Orders and voices are both in rising order of id, so one walk pairs them.
    private void TakeOrders()
    {
        lock (_handOver)
        {
            if (!_hasNewOrders)
                return;
            _hasNewOrders = false;

            int next = 0;
            foreach (ref Voice voice in CollectionsMarshal.AsSpan(_voices))
            {
                if (next < _orders.Count && _orders[next].Id == voice.Id)
                    voice.Follow(_orders[next++]);
                else
                    voice.Release();
            }
            for (; next < _orders.Count; next++)
                _voices.Add(new Voice(_orders[next]));
        }
    }
}
