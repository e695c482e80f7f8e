namespace Kaltmere.Content;

/// <summary>The asphalt and its markings.</summary>
public static class RoadSurface
{
    /// <summary>Metres of road in one repeat of the texture, and in a dash with its gap.</summary>
    private const float Repeat = Highway.BoneSpacing;
    private const float Width = 2f * Highway.AsphaltHalfWidth;
    private const float LineWidth = 0.17f;
    private const float DashLength = 4.2f;
    private const float WheelTrack = 0.8f;

    private static readonly Colour EdgePaint = Colour.Hex(0xEDEDE6);

    /// <summary>Two parts, for the two <see cref="Materials"/>.</summary>
    public static Mesh Mesh(Landscape landscape, float length)
    {
        (MeshBuilder asphalt, MeshBuilder lines) = (new(), new());
        for (float z = 0f; z < length; z += Repeat)
        {
            Strip(asphalt, 0f, Width, z, Repeat);
            Strip(lines.Tint(landscape.CentreLine), 0f, LineWidth, z, DashLength);
            Strip(lines.Tint(EdgePaint), -Highway.EdgeLine, LineWidth, z, Repeat);
            Strip(lines, Highway.EdgeLine, LineWidth, z, Repeat);
        }
        return MeshBuilder.Combine("Road", asphalt, lines);
    }

    public static Material[] Materials(Landscape landscape)
    {
        Texture asphalt = new TexturePainter(512, 256, landscape.Asphalt)
            .Shade((u, _) => Wear(landscape, MathF.Abs(u - 0.5f) * Width))
            .Mottle(0.03f, 6)
            .Mottle(0.035f, 48, seed: 1)
            .Grain(0.08f)
            .ToTexture("Asphalt");
        return
        [
            new("Asphalt")
            {
                Texture = asphalt,
                Blur = BlurMode.Streak,
                Smoothness = 0.3f,
            },
            new("Road paint") { Overlay = true },
        ];
    }

    /// <summary>A rectangle lying on the ground, showing the whole of a texture.</summary>
    public static void Strip(MeshBuilder builder, float x, float width, float z, float length, float height = 0f)
    {
        (float left, float right) = (x - 0.5f * width, x + 0.5f * width);
        builder.Picture(
            new(left, height, z),
            new(left, height, z + length),
            new(right, height, z + length),
            new(right, height, z)
        );
    }

    /// <summary>Tyres darken two tracks in each lane, and dust gathers on the shoulder.</summary>
    private static Colour Wear(Landscape landscape, float fromCentre)
    {
        if (fromCentre > Highway.EdgeLine)
            return landscape.Verge.WithAlpha(
                0.1f + 0.3f * MathF.Pow(Maths.InverseLerp(Highway.EdgeLine, Highway.AsphaltHalfWidth, fromCentre), 4f)
            );
        float offTrack = MathF.Abs(MathF.Abs(fromCentre - Highway.LaneCentre) - WheelTrack);
        return Colour.Black.WithAlpha(Maths.SmoothStep(0.13f, 0f, offTrack / 0.55f));
    }
}
