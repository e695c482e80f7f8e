/*
 * Plants trees over a jittered grid and makes the mesh of the distant hills. AddWoods visits each
 * grid spot, asks a density function for the chance of a tree there, and calls Plant where the
 * draw succeeds. Build passes Density, while Apron passes a rule of its own. The tree meshes are
 * made once per call and shared by the trees.
 */
using static Kaltmere.Content.ProvingGround;

namespace Kaltmere.Content;

/// <summary>The woods in and around the site, and the hills on its horizon.</summary>
internal static class SiteSurroundings
{
    private const float WoodDepth = 110f;
    private const float TreeSpacing = 15f;
    private const float Clearing = 16f;

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay above the lists that use it,
    /// or they would be built with a default colour.
    /// </summary>
    private static readonly Colour Leaves = Colour.Hex(0x5C9A3C);

    public static IReadOnlyList<Prop> Trees { get; } =
    [
        Plants.Pine(Colour.Hex(0x2F6B45)),
        Plants.Pine(Colour.Hex(0x3C7A48)),
        Plants.Broadleaf(Leaves, seed: 1),
        Plants.Broadleaf(Colour.Hex(0x7FA83E), seed: 2),
    ];
    public static IReadOnlyList<Prop> Shrubs { get; } = [Plants.Bush(Leaves, 1), Plants.Bush(Colour.Hex(0x86AE3C), 2)];
    public static IReadOnlyList<Prop> Tufts { get; } =
    [Plants.Tuft(Leaves, Colour.Hex(0xB5D35A)), Plants.Tuft(Leaves, Colour.Hex(0xF2E36A))];

    public static void Build(Node site) => AddWoods(site, Grounds, Density);

    /// <summary>Plants the grounds and a belt round them, by the chance of a tree at each spot.</summary>
    public static void AddWoods(Node site, Rect grounds, Func<Vector2, float> density)
    {
        // Placing, choosing, turning and scaling all draw from this one seeded sequence. A planted
        // tree uses more draws than an empty spot, so a change of density also alters the trees
        // that come after it.
        var random = new RandomSource(7);
        Mesh[] kinds = [.. Trees.Select(tree => tree.Solid.ToMesh("Tree"))];
        Node woods = site.AddChild("Woods");
        for (float x = grounds.Min.X - WoodDepth; x < grounds.Max.X + WoodDepth; x += TreeSpacing)
        for (float z = grounds.Min.Y - WoodDepth; z < grounds.Max.Y + WoodDepth; z += TreeSpacing)
        {
            // The shift is at most 7.5, half the spacing, and both the density and the solid test
            // use the shifted spot.
            Vector2 spot = new Vector2(x, z) + random.InUnitCircle() * (TreeSpacing / 2);
            if (random.Chance(density(spot)))
                Plant(
                    woods,
                    random.Pick(kinds),
                    new Vector3(spot.X, 0f, spot.Y),
                    random,
                    solid: grounds.Contains(spot)
                );
        }
    }

    public static Mesh Skyline() =>
        new MeshBuilder()
            .Ridge(
                Colour.Hex(0x7F9FC4, 0.8f),
                degreesHigh: 9f,
                peaks: 11f,
                noise => Maths.InverseLerp(0.15f, 0.85f, noise)
            )
            .Ridge(
                Colour.Hex(0x5F8C94, 0.8f),
                degreesHigh: 4.5f,
                peaks: 7f,
                noise => Maths.InverseLerp(0.1f, 0.8f, noise)
            )
            .ToMesh("Hills");

    /// <summary>Thick outside the wall, in copses within it, and none near anything that is driven on.</summary>
    private static float Density(Vector2 spot)
    {
        // Clamping gives the nearest point of each area, so the clearing is rounded at the
        // corners: a spot 10 beyond two sides is 14.1 away and stays bare. Inside an area the
        // distance is 0.
        if (
            new[] { Pad, Straight, TurningArea, SandBed, Hills }.Any(area =>
                Vector2.Distance(spot, Vector2.Clamp(spot, area.Min, area.Max)) < Clearing
            )
        )
            return 0f;
        // Noise of 0.57 gives a copse value of 0.5, and so a chance of 0.35 within the grounds and
        // 0.42 outside.
        float copse = Maths.InverseLerp(0.52f, 0.62f, Noise.Perlin(spot.X / 90f + 40f, spot.Y / 90f + 40f));
        return Grounds.Contains(spot) ? 0.7f * copse : 0.22f + 0.4f * copse;
    }

    public static void Plant(Node woods, Mesh kind, Vector3 foot, RandomSource random, bool solid)
    {
        Node tree = woods.AddChild(kind.Name, foot);
        tree.LocalRotation = Quaternion.Euler(0f, random.Range(0f, 360f), 0f);
        tree.LocalScale = new Vector3(random.Range(1f, 1.7f));
        tree.Show(kind, SitePalette.Matt).DrawDistance = 800f;
        if (solid)
            tree.Add(
                new CapsuleCollider
                {
                    Centre = Vector3.Up * 1.5f,
                    Radius = 0.3f,
                    Height = 4f,
                }
            );
    }
}
