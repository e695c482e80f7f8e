namespace Kaltmere.Platform;

/// <summary>A colour as a display shows it (sRGB), with straight alpha. Channels are 0..1, or more for something that glows.</summary>
public record struct Colour(float R, float G, float B, float A = 1f)
{
    public static Colour Clear => default;
    public static Colour Black => new(0f, 0f, 0f);
    public static Colour Grey => new(0.5f, 0.5f, 0.5f);
    public static Colour White => new(1f, 1f, 1f);
    public static Colour Red => new(1f, 0f, 0f);
    public static Colour Green => new(0f, 1f, 0f);
    public static Colour Blue => new(0f, 0f, 1f);
    public static Colour Cyan => new(0f, 1f, 1f);
    public static Colour Magenta => new(1f, 0f, 1f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Colour Hex(int rgb, float alpha = 1f) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>From hue, saturation and value, each 0..1.</summary>
    public static Colour FromHsv(float hue, float saturation, float value)
    {
        return new Colour(Channel(5f), Channel(3f), Channel(1f));

        float Channel(float offset)
        {
            float sector = Maths.Repeat(offset + hue * 6f, 6f);
            return value * (1f - saturation * Maths.Clamp01(MathF.Min(sector, 4f - sector)));
        }
    }

    public static Colour FromVector(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    public static Colour Blend(Colour from, Colour to, float fraction) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(fraction)));

    /// <summary>Scales all four channels; <see cref="Shaded"/> keeps alpha.</summary>
    public static Colour operator *(Colour colour, float factor) => FromVector(colour.ToVector() * factor);

    public static Colour operator *(Colour a, Colour b) => FromVector(a.ToVector() * b.ToVector());

    public static Colour operator +(Colour a, Colour b) => FromVector(a.ToVector() + b.ToVector());

    public readonly Colour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Darker for a factor below 1, lighter above.</summary>
    public readonly Colour Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>Equal but for rounding, in all four channels.</summary>
    public readonly bool Matches(Colour other) => Vector4.DistanceSquared(ToVector(), other.ToVector()) < 1e-10f;

    public readonly Vector4 ToVector() => new(R, G, B, A);
}
