/*
 * Builds a new skidmark template per call, as a renderer and a ZEVN_Skidmarks on one node. The
 * texture is white and varies only in alpha, while the colour goes to the component; u runs across
 * the mark and v along it.
 */
using Kaltmere.Vehicles;

namespace Kaltmere.Content;

/// <summary>The templates of the marks that each ground takes.</summary>
internal static class TyreMarks
{
    private const float Grooves = 4f;

    public static ZEVN_Skidmarks Rubber() => Template("Rubber", Colour.Black, 2048, (u, _) => 0.85f - 0.3f * Groove(u));

    public static ZEVN_Skidmarks Ruts() =>
        Template("Ruts", Colour.Hex(0x4A3319), 1024, (u, v) => 0.7f + 0.5f * Noise.Perlin(u * 6f, v * 3f));

    /// <summary>
    /// The distance from the midline shifts the grooves along v, which bends them into chevrons.
    /// Halving leaves two whole grooves per texture length, so the pattern repeats without a seam.
    /// </summary>
    public static ZEVN_Skidmarks Furrows() =>
        Template("Furrows", Colour.Hex(0x8A6E42), 1024, (u, v) => 0.9f - 0.4f * Groove((v + MathF.Abs(u - 0.5f)) / 2f));

    /// <summary>
    /// Swings between 1 and 0, four times per unit: 1 at 0, 0 at 0.125, 1 again at 0.25.
    /// </summary>
    private static float Groove(float along) => 0.5f + 0.5f * MathF.Cos(along * Grooves * MathF.Tau);

    private static ZEVN_Skidmarks Template(string name, Colour colour, int sections, Func<float, float, float> opacity)
    {
        var node = new Node(name);
        node.Add(
            new MeshRenderer
            {
                CastsShadows = false,
                Material = new Material(name)
                {
                    Blend = BlendMode.Alpha,
                    Overlay = true,
                    ReceivesDecals = false,
                    Texture = Texture.Paint(32, 16, (u, v) => Colour.White.WithAlpha(opacity(u, v) * SoftEdge(u))),
                },
            }
        );
        return node.Add(new ZEVN_Skidmarks { colour = colour, maxMarks = sections });
    }

    /// <summary>
    /// Opacity is full from 0.12 inside either edge; at u = 0.06 it is one half.
    /// </summary>
    private static float SoftEdge(float u) => Maths.SmoothStep(0f, 1f, MathF.Min(u, 1f - u) / 0.12f);
}
