/*
 * Builds a flat, see-through mesh from four nested rounded rectangles, each with its own opacity
 * from Falloff. A sheet joins the rings and a face fills the innermost, so the shadow fades from
 * its middle to nothing at the edge.
 */
namespace Kaltmere.Content;

/// <summary>The soft dark patch that grounds a car, with or without real shadows.</summary>
internal static class ShadowModel
{
    private const float Height = 0.03f;

    /// <summary>From the outside in: metres beyond the body, and opacity.</summary>
    private static readonly (float Reach, float Alpha)[] Falloff =
    [
        (0.42f, 0f),
        (0.2f, 0.2f),
        (0.02f, 0.58f),
        (-0.2f, 0.8f),
    ];

    public static Piece Under(Bounds body)
    {
        const float Rounding = 0.3f;
        // The core is the body's footprint drawn in by Rounding, and each ring adds Rounding plus
        // its reach. With a half width of 0.9, the core is 0.6 and the outer ring reaches 0.6 +
        // 0.72 = 1.32.
        Vector3 core = body.HalfSize.Flat() - new Vector3(Rounding, 0f, Rounding),
            centre = body.Centre with { Y = Height };
        Vector3[][] rings = Array.ConvertAll(Falloff, step => Ring(Rounding + step.Reach));
        MeshBuilder shadow = new MeshBuilder().Sheet(rings, closed: true).Face(rings[^1]);
        // Finds a point's ring by exact equality, so the rings must not share points.
        shadow.Recolour(
            (point, _) => Colour.Black.WithAlpha(Falloff[Array.FindIndex(rings, ring => ring.Contains(point))].Alpha)
        );
        return new Piece(shadow.ToMesh("Shadow"), CarMaterials.Shadow) { CastsShadows = false };

        Vector3[] Ring(float radius) =>
            [
                .. from quarter in Enumerable.Range(0, 4)
                from step in Enumerable.Range(0, 3)
                let corner = core * new Vector3(quarter < 2 ? 1f : -1f, 0f, quarter is 0 or 3 ? 1f : -1f)
                select centre
                    + corner
                    + Quaternion.Around(Vector3.Up, quarter * 90f + step * 45f) * Vector3.Forward * radius,
            ];
    }
}
