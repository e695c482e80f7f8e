namespace Kaltmere.Content;

/// <summary>The town's grid of streets, at y = 0, driven on the right. An area's y is the world's z.</summary>
public static class TownPlan
{
    /// <summary>From a street's centre line to its kerb.</summary>
    public const float HalfWidth = 7f;
    public const float LaneCentre = 3f;
    public const float PavementWidth = 3f;
    public const float KerbHeight = 0.12f;
    public const float KerbRadius = 9f;

    /// <summary>The middle of the round plaza in the park.</summary>
    public static readonly Vector3 Plaza = new(0f, 0f, 34f);

    /// <summary>The x of each street that runs along z.</summary>
    public static IReadOnlyList<float> Avenues { get; } = [-135f, -45f, 45f, 135f];

    /// <summary>The z of each street that runs along x.</summary>
    public static IReadOnlyList<float> Streets { get; } = [-80f, 0f, 80f];

    /// <summary>Within the hedge that closes the town.</summary>
    public static Rect Limits { get; } = new(-172f, -117f, 344f, 234f);

    /// <summary>Within the outer kerb of the ring road.</summary>
    public static Rect Ring =>
        Rect.Between(new(Avenues[0], Streets[0]), new(Avenues[^1], Streets[^1])).Grown(HalfWidth);

    public static IEnumerable<Rect> HouseBlocks => [Block(0, 0), Block(0, 1)];
    public static IEnumerable<Rect> ShopBlocks => [Block(1, 0), Block(2, 1)];
    public static Rect Park => Block(1, 1);
    public static Rect Yard => Block(2, 0);

    public static Vector3 Junction(int avenue, int street) => new(Avenues[avenue], 0f, Streets[street]);

    /// <summary>From kerb to kerb, counted from the south-west.</summary>
    public static Rect Block(int column, int row) =>
        Rect.Between(new(Avenues[column], Streets[row]), new(Avenues[column + 1], Streets[row + 1])).Grown(-HalfWidth);
}
