namespace Kaltmere.Platform;

/// <summary>How a box looks. Lengths are in canvas units.</summary>
public readonly record struct BoxStyle(Colour Colour, float Radius = 0)
{
    /// <summary>Above 0, only a frame of this thickness is drawn.</summary>
    public float Border { get; init; }

    /// <summary>The width over which the edge fades, for shadows and glows.</summary>
    public float Softness { get; init; }

    /// <summary>How far the sides lean right per unit of height.</summary>
    public float Slant { get; init; }

    public UiGradient? Gradient { get; init; }
    public Texture? Texture { get; init; }
}
