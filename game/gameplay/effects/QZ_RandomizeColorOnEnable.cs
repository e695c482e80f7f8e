/*
 * Gives each listed material its own random colour whenever the component is enabled. Colours are
 * drawn again until one is neither near magenta nor too bright.
 */
namespace Kaltmere;

/// <summary>Repaints meshes each time their node appears.</summary>
public sealed class QZ_RandomizeColorOnEnable : Component
{
    public PaintableRenderer[] paintableRenderers = [];

    public static Colour GetRandomColor()
    {
        while (true)
        {
            var colour = new Colour(Rng.Value(), Rng.Value(), Rng.Value());
            // For example, (0.9, 0.1, 0.8) is refused as magenta and (0.8, 0.7, 0.6) for its mean
            // of 0.7, while (0.2, 0.5, 0.3) passes.
            if (!IsColorCloseToMagenta(colour) && !IsColorTooBright(colour))
                return colour;
        }
    }

    public static bool IsColorCloseToMagenta(Colour colour) => colour is { R: > 0.5f, B: > 0.5f, G: < 0.3f };

    public static bool IsColorTooBright(Colour colour) => (colour.R + colour.G + colour.B) / 3f > 0.65f;

    protected override void OnEnabled()
    {
        // An entry without a renderer is skipped; otherwise materialIndex must lie within that
        // renderer's materials.
        foreach (PaintableRenderer entry in paintableRenderers)
            entry.meshRenderer?.OwnMaterials()[entry.materialIndex].SetColour(entry.shaderKeyword, GetRandomColor());
    }

    public sealed class PaintableRenderer
    {
        public MeshRenderer? meshRenderer;
        public int materialIndex;

        /// <summary>The name of the material's colour to set.</summary>
        public string shaderKeyword = "_BaseColor";
    }
}
