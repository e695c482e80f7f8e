namespace Kaltmere.Desktop;

/// <summary>What a variant of a shader pays for. Each is defined in its source under its name in capitals.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Textured = 1 << 0,
    Cutout = 1 << 1,
    Streak = 1 << 2,
    Lit = 1 << 3,
    Sheen = 1 << 4,
    Mirror = 1 << 5,
    Shadowed = 1 << 6,
    SoftShadow = 1 << 7,
    Decal = 1 << 8,
    Clouds = 1 << 9,
    Stars = 1 << 10,
    Smoothed = 1 << 11,
    Graded = 1 << 12,
    Mottled = 1 << 13,
    Cirrus = 1 << 14,
}
