using static Kaltmere.QZ_CartItem;

namespace Kaltmere.Content;

/// <summary>What the garage asks. A new player's money buys two first upgrades, or a few parts.</summary>
internal static class Prices
{
    /// <summary>Of an upgrade's fourth level; the first costs a quarter of it.</summary>
    public const int Upgrade = 14_000;
    public const int Tuning = 12_000;

    /// <param name="type">The kind of goods.</param>
    /// <param name="rank">Its place on the shelf, from 0 for the plainest.</param>
    public static int Of(CartItemType type, int rank) =>
        type switch
        {
            CartItemType.Paint => 1_200,
            CartItemType.Wheel => 2_000 + 500 * rank,
            CartItemType.Spoiler => 2_500 + 1_500 * rank,
            CartItemType.Decal => 800 + 200 * rank,
            CartItemType.Neon => 4_000,
            _ => 9_000,
        };
}
