/*
 * Mixes one playback into the mixer's blocks. The mixer makes a voice from an order, passes newer
 * ones to Follow, calls Release when the id is gone, and calls AddTo for each block until
 * IsFinished. AddTo glides gain and pitch toward the order, then skips ahead in silence or plays
 * the clip through its filters. The struct changes in place, so it must be used by reference: a
 * copy would take the new position with it.
 */
namespace Kaltmere.Platform;

/// <summary>One clip being played by the mixer. It glides toward its latest order, so that no change clicks.</summary>
internal struct Voice
{
    // The share of the way to the target covered in one block: about 10 ms for gain, and 25 ms for pitch, which is
    // slow enough to hide the steps of a low frame rate.
    private const float GainGlide = 0.25f;
    private const float PitchGlide = 0.11f;
    private const float Inaudible = 1e-4f;

    // The mixer runs a little behind the world, so a clip that has ended there may still have this much to play.
    private const float PlayOutFrames = 0.15f * Sound.SampleRate;

    private VoiceOrder _order;
    /// <summary>
    /// Counted in clip frames, with a fraction. Follow leaves it alone, as the times in later
    /// orders are not read.
    /// </summary>
    private double _position;
    private Vector2 _gain;
    private float _pitch;
    private bool _released;
    private ChannelFilters _left,
        _right;

    public Voice(in VoiceOrder order)
    {
        _position = order.Time * (double)Sound.SampleRate;
        _pitch = order.Pitch;
        // A one-shot from its very start begins at full gain, or its first instant would be
        // dulled; anything else fades in from zero, as it may enter mid-wave and click.
        bool keepsItsAttack = !order.Loop && !order.Paused && order.Time == 0;
        _gain = keepsItsAttack ? order.Gain : Vector2.Zero;
        Follow(order);
    }

    public readonly int Id => _order.Id;

    /// <summary>Released and no longer heard.</summary>
    public readonly bool IsFinished => _released && (HasEnded || IsSilent);

    private readonly bool HasEnded => !_order.Loop && _position >= _order.Clip.Frames;
    private readonly bool IsSilent => Math.Max(_gain.X, _gain.Y) < Inaudible;

    /// <summary>
    /// The limit is 6615 frames: a 2 s one-shot (88200 frames) released at 82000 has 6200 left and
    /// plays to its end, but at 80000 it starts to fade.
    /// </summary>
    private readonly bool PlaysOut =>
        !_order.Loop && _order.Pitch > 0 && _order.Clip.Frames - _position < PlayOutFrames;

    public void Follow(in VoiceOrder order)
    {
        _order = order;
        _left.Tune(order);
        _right.Tune(order);
    }

    public void Release() => _released = true;

    public void AddTo(Span<Vector2> block)
    {
        (Vector2 gain, float pitch) = (_gain, _pitch);
        bool fadesOut = _order.Paused || _order.Pitch == 0 || (_released && !PlaysOut);
        bool wasSilent = IsSilent;
        // A quarter of the way each block: from 1 toward 0 it goes 0.75, 0.5625 and so on, and is
        // under Inaudible after 33 blocks.
        _gain = Vector2.Lerp(gain, fadesOut ? Vector2.Zero : _order.Gain, GainGlide);
        _pitch += (_order.Pitch - pitch) * PitchGlide;

        // While the clip is being made, a one-shot keeps its position and so starts late; a loop's
        // gain returns to zero, to fade in once ready.
        Task<Recording> making = _order.Clip.Prepare();
        // Silent before and after the glide, so no samples are mixed, but the position still moves
        // on unless paused.
        if (wasSilent && IsSilent)
        {
            _gain = Vector2.Zero;
            if (!_order.Paused)
                Skip((pitch + _pitch) / 2 * block.Length);
        }
        else if (making.IsCompletedSuccessfully)
            Play(block, making.Result, gain, pitch);
        else if (_order.Loop || making.IsFaulted)
            _gain = Vector2.Zero;
    }

    private void Skip(float frames)
    {
        _position += frames;
        if (_order.Loop)
            _position %= _order.Clip.Frames;
    }

    private void Play(Span<Vector2> block, Recording samples, Vector2 gain, float pitch)
    {
        (int frames, int channels, bool loop) = (_order.Clip.Frames, _order.Clip.Channels, _order.Loop);
        Vector2 gainStep = (_gain - gain) / block.Length;
        float pitchStep = (_pitch - pitch) / block.Length;
        double position = _position;

        foreach (ref Vector2 output in block)
        {
            if (position >= frames)
            {
                if (!loop)
                    break;
                // The remainder keeps the fraction: 1000.4 in a 1000-frame loop becomes 0.4.
                position %= frames;
            }

            int frame = (int)position;
            int next =
                frame + 1 < frames ? frame + 1
                : loop ? 0
                : frame;
            float between = (float)(position - frame);
            float left = _left.Next(float.Lerp(samples[frame * channels], samples[next * channels], between));
            float right =
                channels == 1 ? left : _right.Next(float.Lerp(samples[frame * 2 + 1], samples[next * 2 + 1], between));

            output += new Vector2(left, right) * gain;
            position += pitch;
            gain += gainStep;
            pitch += pitchStep;
        }
        _position = position;
    }

    private struct ChannelFilters
    {
        private Biquad _lowPass,
            _highPass;
        private bool _hasLowPass,
            _hasHighPass;

        public void Tune(in VoiceOrder order)
        {
            _hasLowPass = order.LowPassCutoff > 0;
            _hasHighPass = order.HighPassCutoff > 0;
            if (_hasLowPass)
                _lowPass.TuneLowPass(order.LowPassCutoff);
            if (_hasHighPass)
                _highPass.TuneHighPass(order.HighPassCutoff, order.HighPassResonance * Biquad.Flat);
        }

        public float Next(float sample)
        {
            if (_hasLowPass)
                sample = _lowPass.Next(sample);
            return _hasHighPass ? _highPass.Next(sample) : sample;
        }
    }
}
