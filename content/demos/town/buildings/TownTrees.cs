/*
 * Builds the town's plants once as shared lists, with a broadleaf and a bush for each leaf colour;
 * initialisers run in order, so Leaves must stay above the lists.
 */
namespace Kaltmere.Content;

/// <summary>The kinds of tree and shrub that the town is planted with.</summary>
internal static class TownTrees
{
    public static readonly Colour Hedge = Colour.Hex(0x437F38);

    private static readonly Colour[] Leaves =
    [
        .. new[] { 0x4F9638, 0x6CAA3A, 0x3F8840, 0x93B53C, 0x5FA23C, 0xF0A9BC }.Select(rgb => Colour.Hex(rgb)),
    ];

    public static IReadOnlyList<Prop> Round { get; } = [.. Leaves.Select(Plants.Broadleaf)];
    /// <summary>
    /// Holds the same props as Round, not copies, followed by the pine and the poplar.
    /// </summary>
    public static IReadOnlyList<Prop> All { get; } =
    [.. Round, Plants.Pine(Colour.Hex(0x2F7348)), Plants.Poplar(Leaves[1], seed: 3)];
    public static IReadOnlyList<Prop> Bushes { get; } = [.. Leaves.Select(Plants.Bush)];
}
