/*
 * Splits a point into a whole cell and a fraction, takes at each of the cell's four corners the
 * dot product of a hashed gradient with the offset to the point, and blends the four by an eased
 * fraction.
 */
namespace Kaltmere.Platform;

/// <summary>Smooth noise that depends on its coordinates alone.</summary>
public static class Noise
{
    private const int GradientCount = 16;

    private static readonly Vector2[] Gradients =
    [
        .. Enumerable
            .Range(0, GradientCount)
            .Select(i => (i + 0.5f) * MathF.Tau / GradientCount)
            .Select(angle => new Vector2(MathF.Cos(angle), MathF.Sin(angle))),
    ];

    /// <summary>Perlin noise in 0..1, with features about one unit apart; 0.5 at whole coordinates.</summary>
    public static float Perlin(float x, float y)
    {
        int column = Maths.FloorToInt(x);
        int row = Maths.FloorToInt(y);
        float u = x - column;
        float v = y - row;
        float low = Maths.Lerp(Corner(column, row, u, v), Corner(column + 1, row, u - 1f, v), Fade(u));
        float high = Maths.Lerp(
            Corner(column, row + 1, u, v - 1f),
            Corner(column + 1, row + 1, u - 1f, v - 1f),
            Fade(u)
        );

        // Unit gradients reach ±√½.
        return Maths.Clamp01(0.5f + Maths.Lerp(low, high, Fade(v)) * MathF.Sqrt(0.5f));
    }

    private static float Corner(int column, int row, float x, float y)
    {
        // The casts to uint let negative cells keep distinct bits. Without the XOR, cell (0, 0)
        // would hand Scramble a 0, which it returns unchanged.
        ulong hash = RandomSource.Scramble((ulong)(uint)column << 32 ^ (uint)row ^ RandomSource.Stride);
        return Vector2.Dot(Gradients[hash % GradientCount], new Vector2(x, y));
    }

    /// <summary>
    /// The slope is 0 at both ends, so neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);
}
