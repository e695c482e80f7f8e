namespace Kaltmere.Desktop;

/// <summary>A point or spot light as the shaders take it.</summary>
/// <param name="Power">Linear red, green and blue.</param>
/// <param name="ConeCos">The cosine of half its cone; -1 for a point light.</param>
/// <param name="Rank">How much it matters to the picture.</param>
internal record struct Lamp(Vector3 Position, Vector3 Direction, Vector3 Power, float Range, float ConeCos, float Rank)
{
    /// <summary>The number of vectors that <see cref="Write"/> fills.</summary>
    public const int Vectors = 3;

    public readonly Bounds Reach
    {
        get
        {
            Bounds ball = new Bounds(Position, Position).Grown(Range);
            if (ConeCos <= 0.5f)
                return ball;
            Vector3 end = Position + Direction * Range;
            Vector3 rim =
                Vector3.SquareRoot(Vector3.Max(Vector3.One - Direction * Direction, Vector3.Zero))
                * (Range * MathF.Sqrt(1f - ConeCos * ConeCos) / ConeCos);
            return new Bounds(end - rim, end + rim).Including(Position);
        }
    }

    /// <summary>The shader's cone term is clamp(cosine × scale + offset), which is 1 everywhere for a point light.</summary>
    public readonly void Write(Span<Vector4> into, Vector3 eye)
    {
        float scale = ConeCos > -1f ? 1f / MathF.Max(1f - ConeCos, 1e-4f) : 0f;
        into[0] = new Vector4(Position - eye, 1f / (Range * Range));
        into[1] = new Vector4(Direction * scale, ConeCos > -1f ? -ConeCos * scale : 1f);
        into[2] = new Vector4(Power, 0f);
    }
}
