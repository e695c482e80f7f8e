/*
 * Computes soft sprites and a cloud picture from formulas, in static initialisers. Round turns a
 * function of position and radius into the alpha of a white texture, while Clouds puts two
 * densities into colour channels; both go through Paint. Puff and Clouds get their texture from
 * Billows, which blends values of one shared lattice.
 */
namespace Kaltmere.Desktop;

/// <summary>The pictures that drawing itself needs.</summary>
internal static class BuiltInTextures
{
    private const int LatticeSize = 64;

    /// <summary>
    /// Static initialisers run in the order they are written, so the lattice has to stand above the
    /// textures whose painting reads it.
    /// </summary>
    private static readonly float[] Lattice = MakeLattice();

    public static Texture Dot { get; } = Round("Dot", 32, (_, _, radius) => Falloff(radius));

    public static Texture Puff { get; } =
        Round(
            "Puff",
            64,
            (x, y, radius) => Falloff(radius) * (0.2f + 1.5f * Billows(0.5f + x * 0.4f, 0.5f + y * 0.4f, octaves: 3))
        );

    /// <summary>A hot core, a wide halo and a level streak.</summary>
    public static Texture Flare { get; } =
        Round(
            "Flare",
            128,
            (x, y, radius) =>
                Falloff(radius)
                * (
                    MathF.Exp(-radius * radius * 70f)
                    + 0.75f * MathF.Exp(-radius * 4f)
                    + 0.4f * MathF.Exp(-MathF.Abs(y) * 45f - MathF.Abs(x) * 1.5f)
                )
        );

    /// <summary>Red is the clouds' density, and green a smoother density that shades them.</summary>
    public static Texture Clouds { get; } =
        Paint(
            new Texture(256, 256, "Clouds") { Mipmaps = false },
            (u, v) => new Colour(Billows(u, v, octaves: 5), Billows(u, v, octaves: 3), 0f)
        );

    /// <summary>
    /// Gives 1 at the centre, 0.5625 at half the radius and 0 at the rim, where the slope is 0 too,
    /// so no edge shows. Without the test it would rise again towards the square's corners.
    /// </summary>
    private static float Falloff(float radius) => radius < 1f ? (1f - radius * radius) * (1f - radius * radius) : 0f;

    /// <summary>White, with an alpha that depends on x and y in -1..1 and on the radius.</summary>
    private static Texture Round(string name, int size, Func<float, float, float, float> alphaAt) =>
        Paint(
            new Texture(size, size, name) { Repeat = false, Mipmaps = false },
            (u, v) => Colour.White.WithAlpha(alphaAt(2f * u - 1f, 2f * v - 1f, float.Hypot(2f * u - 1f, 2f * v - 1f)))
        );

    private static Texture Paint(Texture texture, Func<float, float, Colour> colourAt)
    {
        texture.SetPixels(colourAt);
        return texture;
    }

    /// <summary>Value noise in 0..1 that tiles over the unit square.</summary>
    private static float Billows(float u, float v, int octaves)
    {
        float sum = 0f;
        float total = 0f;
        float weight = 1f;
        // A step of 1 in u moves x by exactly the number of cells, which At wraps away, so the
        // noise tiles. The casts below round down only while u and v are not negative.
        for (int octave = 0, cells = 6; octave < octaves; octave++, cells *= 2, weight *= 0.52f)
        {
            (float x, float y) = (u * cells + octave * 0.37f, v * cells + octave * 0.61f);
            (int left, int bottom) = ((int)x, (int)y);
            float below = Maths.SmoothStep(At(left, bottom, cells), At(left + 1, bottom, cells), x - left);
            float above = Maths.SmoothStep(At(left, bottom + 1, cells), At(left + 1, bottom + 1, cells), x - left);
            sum += weight * Maths.SmoothStep(below, above, y - bottom);
            total += weight;
        }
        // Dividing by the summed weights, 1 + 0.52 + 0.2704 = 1.7904 for three octaves, keeps the
        // result within the lattice's range.
        return sum / total;

        // The fifth octave has 96 cells, more than a lattice row holds, so its index runs on into
        // later rows and the last remainder brings it back into the table.
        static float At(int x, int y, int cells) =>
            Lattice[(y % cells * LatticeSize + x % cells + cells * 7) % Lattice.Length];
    }

    private static float[] MakeLattice()
    {
        var random = new RandomSource(11);
        return [.. Enumerable.Range(0, LatticeSize * LatticeSize).Select(_ => random.Value())];
    }
}
