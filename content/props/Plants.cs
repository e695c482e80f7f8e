/*
 * Builds trees, bushes, grass and cacti as coarse solids around an upright axis. The methods set a
 * tint before adding the shapes it colours, and leave the shading until last because it recolours
 * points already in the mesh; Tuft applies its own gradient instead. Broadleaf, Pine and Poplar
 * share Trunk and hide its top inside the crown. Pine, FarTree and Tuft take no seed, so their
 * shape is fixed for given arguments.
 */
namespace Kaltmere.Content;

/// <summary>Trees and smaller growth. The seed varies the shape.</summary>
public static class Plants
{
    private static readonly Colour Bark = Colour.Hex(0x6B4F3A);

    public static Prop Broadleaf(Colour leaves, int seed)
    {
        var random = new RandomSource(seed);
        var tree = new Prop { ShadeRadius = 3f };
        Trunk(tree, 0.32f, 3.6f);
        tree.Solid.Tint(leaves).Blob(new Vector3(0f, 5.4f, 0f), new Vector3(2.7f, 2.5f, 2.7f), seed, 0.16f);
        for (int i = 0; i < 2; i++)
        {
            // The first bough turns 0 to 50 degrees and the second 170 to 220, so they stay at
            // least 120 degrees apart and never bunch on one side.
            Vector3 bough =
                Quaternion.Euler(0f, 170f * i + random.Range(0f, 50f), 0f)
                * new Vector3(1.9f, random.Range(3.6f, 4.6f), 0f);
            tree.Solid.Tint(leaves.Shaded(random.Range(0.88f, 1.12f)))
                .Blob(bough, new Vector3(1.8f, 1.5f, 1.8f), seed + i + 1, 0.16f);
        }
        return tree.ShadedUpTo(7f);
    }

    public static Prop Pine(Colour needles)
    {
        var tree = new Prop { ShadeRadius = 2.4f };
        Trunk(tree, 0.26f, 2f);
        // One profile of radius and height pairs makes all three tiers: each skirt's edge hangs
        // 0.2 below the point where the profile turns outward, as from (1, 4.4) to (1.8, 4.2).
        tree.Solid.Tint(needles)
            .Lathe([(0f, 1.7f), (2.4f, 1.5f), (1f, 4.4f), (1.8f, 4.2f), (0.6f, 6.9f), (1.2f, 6.7f), (0f, 9.8f)], 6);
        return tree.ShadedUpTo(9f);
    }

    public static Prop Poplar(Colour leaves, int seed)
    {
        var tree = new Prop { ShadeRadius = 1.7f };
        Trunk(tree, 0.22f, 2.4f);
        tree.Solid.Tint(leaves).Blob(new Vector3(0f, 6.6f, 0f), new Vector3(1.4f, 5.2f, 1.4f), seed, 0.1f);
        return tree.ShadedUpTo(11f);
    }

    /// <summary>A crown alone, cheap enough for whole woods on far slopes.</summary>
    public static Prop FarTree(Colour leaves, bool pointed)
    {
        var tree = new Prop();
        tree.Solid.Tint(leaves)
            .Lathe(pointed ? [(2.9f, -0.5f), (0f, 11f)] : [(1.6f, -0.5f), (3.7f, 3.2f), (2.7f, 6.4f), (0f, 7.8f)], 5);
        return tree.ShadedUpTo(8f);
    }

    public static Prop Bush(Colour leaves, int seed)
    {
        var bush = new Prop();
        bush.Solid.Tint(leaves)
            .Blob(new Vector3(0f, 0.35f, 0f), new Vector3(1f, 0.9f, 1f), seed, 0.15f)
            .Blob(new Vector3(0.9f, 0.2f, 0.3f), new Vector3(0.65f), seed + 1, 0.15f);
        return bush.ShadedUpTo(1.1f);
    }

    /// <summary>A fan of blades, seen from along the z axis.</summary>
    public static Prop Tuft(Colour blades, Colour tips)
    {
        var tuft = new Prop();
        for (int blade = -2; blade <= 2; blade++)
        {
            // Odd blades stand 0.04 farther along z, which keeps neighbours out of one plane. The
            // bit test also works for -1, where a remainder would give -1.
            var foot = new Vector3(0.06f * blade, 0f, 0.04f * (blade & 1));
            var tip = new Vector3(0.19f * blade, 0.6f - 0.09f * Math.Abs(blade), 0.3f);
            Vector3 half = Vector3.Right * 0.07f;
            // Normals point straight up rather than out of the blade, so the tuft takes light as
            // level ground does.
            tuft.Solid.Face([
                new Corner(foot - half, Vector3.Up),
                new Corner(tip, Vector3.Up),
                new Corner(foot + half, Vector3.Up),
            ]);
        }
        tuft.Solid.Recolour((point, _) => Colour.Blend(blades, tips, point.Y / 0.5f));
        return tuft;
    }

    public static Prop Cactus(Colour skin, int seed)
    {
        var random = new RandomSource(seed);
        var cactus = new Prop { ShadeRadius = 0.9f };
        MeshBuilder solid = cactus.Solid.Tint(skin);
        Column(Vector3.Down, 6f, 0.36f);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float height = random.Range(1.4f, 2.8f);
            var elbow = new Vector3(side * 1.05f, height + 0.25f, 0f);
            solid.Cylinder(Vector3.Up * height, elbow, 0.22f, 5);
            // Starting 0.2 below the elbow covers the joint. The highest arm ends at 2.8 + 0.05 +
            // 2 = 4.85, under the main column's top at 5.
            Column(elbow + Vector3.Down * 0.2f, random.Range(1.3f, 2f), 0.25f);
        }
        return cactus.ShadedUpTo(5f, 0.75f);

        void Column(Vector3 foot, float height, float radius)
        {
            using (solid.At(foot))
                solid.Lathe(
                    [(0f, 0f), (radius, 0.12f), (radius, height - radius), (0.5f * radius, height), (0f, height)],
                    6
                );
        }
    }

    /// <summary>
    /// Tapers from 1.3 to 0.7 of the radius, starting 1 below ground. The profile never reaches the
    /// axis, so the ends stay open and the crown must cover the top.
    /// </summary>
    private static void Trunk(Prop tree, float radius, float height) =>
        tree.Solid.Tint(Bark).Lathe([(1.3f * radius, -1f), (0.7f * radius, height)], 5);
}
