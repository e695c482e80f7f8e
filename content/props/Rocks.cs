/*
 * Builds boulders from two overlapping blobs, and buttes by joining rings of points from the
 * buried foot up to the summit. The seed fixes both shapes, and neighbouring blobs use consecutive
 * seeds so that they differ.
 */
namespace Kaltmere.Content;

/// <summary>Boulders and the table mountains of dry country. The seed varies the shape.</summary>
public static class Rocks
{
    public static Prop Boulder(Colour stone, int seed)
    {
        var rock = new Prop { ShadeRadius = 1.3f };
        rock.Solid.Tint(stone)
            .Blob(new Vector3(0f, 0.3f, 0f), new Vector3(1.2f, 0.9f, 1f), seed, 0.25f)
            .Blob(new Vector3(1.1f, 0.1f, -0.5f), new Vector3(0.55f, 0.45f, 0.6f), seed + 1, 0.25f, 5);
        return rock.ShadedUpTo(1.1f, 0.75f);
    }

    /// <summary>Banded cliffs on a cone of scree.</summary>
    public static Prop Butte(float radius, float height, IReadOnlyList<Colour> strata, int seed)
    {
        const int Sides = 11;
        (float Spread, float Level)[] profile =
        [
            (2.1f, -0.25f),
            (1.5f, 0.12f),
            (1.08f, 0.36f),
            (1f, 0.58f),
            (0.9f, 0.62f),
            (0.88f, 0.86f),
            (0.92f, 0.9f),
            (0.84f, 1f),
            (0f, 1.02f),
        ];
        var random = new RandomSource(seed);
        // Stored as an array so the random scaling happens once. Every ring then shares the same
        // bulges, and ridges run up the whole cliff.
        Vector3[] outline =
        [
            .. MeshShapes.Circle(radius, 0f, Sides).Select(point => point * random.Range(0.72f, 1.2f)),
        ];
        // Spread scales the outline and Level the height, with up to 4% jitter. The last spread of
        // 0 gathers the ring into one point, closing the top.
        Vector3[][] rings =
        [
            .. profile.Select(step =>
                outline
                    .Select(point =>
                        point * step.Spread * random.Range(0.96f, 1.04f) + Vector3.Up * height * step.Level
                    )
                    .ToArray()
            ),
        ];

        var butte = new Prop();
        // Adjoining bands share a ring, so no gap opens. Colours repeat from the foot up and
        // strata must not be empty: with 3, bands 1, 4 and 7 match.
        for (int band = 1; band < rings.Length; band++)
            butte.Solid.Tint(strata[(band - 1) % strata.Count]).Sheet([rings[band - 1], rings[band]], closed: true);
        return butte;
    }
}
