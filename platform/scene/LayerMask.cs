/*
 * Keeps a set of layers in the bits of a uint, bit n standing for layer n, so sets combine with
 * plain bitwise operators. Every lookup goes through Of, which turns an index outside 0..31 into
 * the empty set.
 */
namespace Kaltmere.Platform;

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask None => default;
    public static LayerMask All => new(uint.MaxValue);

    /// <summary>Empty for the −1 of an undefined layer.</summary>
    public static LayerMask Of(int layer) => layer is >= 0 and < Layers.Count ? new LayerMask(1u << layer) : None;

    /// <summary>Names that are not defined add nothing.</summary>
    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        LayerMask mask = None;
        foreach (string name in names)
            mask |= Of(Layers.IndexOf(name));
        return mask;
    }

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    /// <summary>
    /// Layer 3 is tested against bit value 8. An index out of range gives no bits to test, so even
    /// All does not contain it.
    /// </summary>
    public bool Contains(int layer) => (Bits & Of(layer).Bits) != 0;
}
