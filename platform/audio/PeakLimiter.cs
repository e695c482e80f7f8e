/*
 * Holds peaks at 0.95 by playing each block one call late, with a gain that already allows for the
 * block after it.
 */
namespace Kaltmere.Platform;

/// <summary>Delays the sound by one block, so that the gain is already down when a peak arrives.</summary>
internal sealed class PeakLimiter(int blockFrames)
{
    private const float Ceiling = 0.95f;
    private const float RecoveryPerBlock = 0.01f;

    private readonly Vector2[] _held = new Vector2[blockFrames];
    private float _heldAllows = 1;
    private float _gain = 1;

    public void Apply(Span<Vector2> block)
    {
        // Starting at the ceiling keeps allows at 1 or below, and silence from dividing by zero.
        var peak = new Vector2(Ceiling);
        foreach (Vector2 frame in block)
            peak = Vector2.Max(peak, Vector2.Abs(frame));
        float allows = Ceiling / Math.Max(peak.X, peak.Y);

        // Recovery closes 1% of the gap to 1 per block, but both the block going out and the one
        // coming in cap it: a peak of 1.9 allows 0.5.
        float target = Math.Min(_gain + (1 - _gain) * RecoveryPerBlock, Math.Min(allows, _heldAllows));
        for (int i = 0; i < block.Length; i++)
            (block[i], _held[i]) = (_held[i] * float.Lerp(_gain, target, i / (float)block.Length), block[i]);

        _gain = target;
        _heldAllows = allows;
    }
}
