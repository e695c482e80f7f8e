namespace Kaltmere.Content;

/// <summary>Rings of far hills and towers for <see cref="Atmosphere.Skyline"/>. Add the farthest first.</summary>
public static class Skylines
{
    private const float Radius = 100f;
    private const int Steps = 180;

    extension(MeshBuilder builder)
    {
        /// <summary>A ridge that fades into the haze at its foot.</summary>
        /// <param name="colour">Its alpha is how clearly the crest shows.</param>
        /// <param name="degreesHigh">The height of the tallest peaks above the horizon.</param>
        /// <param name="peaks">About how many go round the ring.</param>
        /// <param name="shape">Turns noise in 0..1 into a height in 0..1.</param>
        public MeshBuilder Ridge(Colour colour, float degreesHigh, float peaks, Func<float, float> shape)
        {
            for (int step = 0; step < Steps; step++)
            {
                (float from, float to) = (360f * step / Steps, 360f * (step + 1) / Steps);
                Slice(
                    builder,
                    colour,
                    from,
                    to,
                    degreesHigh * shape(Relief(from, peaks)),
                    degreesHigh * shape(Relief(to, peaks)),
                    degreesHigh
                );
            }
            return builder;
        }

        /// <summary>A ring of towers, with a sprinkling of lit windows.</summary>
        public MeshBuilder Towers(Colour colour, Colour windows, float degreesHigh, int seed)
        {
            const float WindowDegrees = 0.22f;
            var random = new RandomSource(seed);
            for (float from = 0f; from < 360f; )
            {
                float width = random.Range(1f, 2.6f);
                float height =
                    degreesHigh * random.Range(0.3f, 1f) * Maths.InverseLerp(0.1f, 0.7f, Relief(from, 7f + seed));
                Slice(builder, colour, from, from + width, height, height, degreesHigh * 0.5f);
                for (int left = (int)(height * width * 2.2f); left > 0; left--)
                {
                    float x = from + WindowDegrees * random.Range(1, (int)(width / WindowDegrees));
                    float y = WindowDegrees * random.Range(1, (int)(height / WindowDegrees));
                    builder.Tint(windows.WithAlpha(windows.A * random.Range(0.3f, 1f) * Maths.Clamp01(y / 2f)));
                    builder.Quad(Point(x, y), Point(x, y + 0.1f), Point(x + 0.13f, y + 0.1f), Point(x + 0.13f, y));
                }
                from += width + random.Range(0f, 0.5f);
            }
            return builder;
        }
    }

    private static void Slice(
        MeshBuilder builder,
        Colour colour,
        float from,
        float to,
        float fromHigh,
        float toHigh,
        float clearFrom
    )
    {
        MeshBuilder slice = new MeshBuilder().Quad(
            Point(from, 0f),
            Point(from, fromHigh),
            Point(to, toHigh),
            Point(to, 0f)
        );
        float clearHeight = Point(0f, clearFrom).Y;
        builder.Append(
            slice.Recolour((point, _) => colour.WithAlpha(colour.A * MathF.Sqrt(Maths.Clamp01(point.Y / clearHeight))))
        );
    }

    /// <summary>Noise that closes on itself round the ring.</summary>
    private static float Relief(float bearing, float peaks)
    {
        Vector3 at = Point(bearing, 0f) / Radius * (peaks / MathF.PI) + new Vector3(peaks * 3.7f);
        return Noise.Perlin(at.X, at.Z) + 0.35f * (Noise.Perlin(at.X * 2.7f, at.Z * 2.7f) - 0.5f);
    }

    private static Vector3 Point(float bearing, float degreesHigh) =>
        Quaternion.Euler(0f, bearing, 0f) * new Vector3(0f, Radius * MathF.Tan(degreesHigh * Maths.DegToRad), Radius);
}
