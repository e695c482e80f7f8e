/*
 * Keeps the list of running playbacks and moves their clocks once per Step. Start appends an entry
 * under a rising id; Step drops entries that are over, sends the rest to the mixer as orders, then
 * advances those not held. The list stays in id order, which the mixer needs to pair orders with
 * its voices.
 */
namespace Kaltmere.Platform;

/// <summary>A world's playing sources. Their clocks run here, by real frame time, whether or not anything is heard.</summary>
internal sealed class SoundStage
{
    private readonly List<Playback> _playbacks = [];
    private readonly List<VoiceOrder> _orders = [];
    private int _lastId;

    public static SoundStage Current => PerWorld<SoundStage>.Value;

    public List<SoundListener> Listeners { get; } = [];
    public float Volume { get; set; } = 1;
    public bool Paused { get; set; }
    public SoundMixer? Output { get; set; }

    /// <summary>Returns the id of the new playback, which is never 0.</summary>
    public int Start(SoundSource source)
    {
        _playbacks.Add(new Playback(++_lastId, source));
        return _lastId;
    }

    public void Step(float realSeconds)
    {
        // A stopped source has id 0 and a restarted one a newer id, so neither matches its old
        // entry.
        _playbacks.RemoveAll(static playback => playback.Id != playback.Source.PlaybackId);
        if (Output is not null)
            HandOver(Output, realSeconds);

        // Runs after the hand-over, so a new source's first order still says time 0 and its voice
        // keeps its attack.
        foreach ((int _, SoundSource? source) in _playbacks)
            if (!Holds(source))
                source.Advance(realSeconds);
    }

    private bool Holds(SoundSource source) => World.Current.IsPaused || (Paused && !source.IgnoresListenerPause);

    private void HandOver(SoundMixer mixer, float realSeconds)
    {
        Node? ears = Listeners.Count > 0 ? Listeners[^1].Node : Camera.Main?.Node;
        Vector3 position = ears?.Position ?? Vector3.Zero;
        Vector3 right = ears?.Right ?? Vector3.UnitX;

        _orders.Clear();
        foreach ((int _, SoundSource? source) in _playbacks)
            _orders.Add(source.Order(position, right, Volume, Holds(source), realSeconds));
        mixer.HandOver(_orders);
    }

    private readonly record struct Playback(int Id, SoundSource Source);
}
