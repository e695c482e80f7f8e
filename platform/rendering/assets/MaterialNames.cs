namespace Kaltmere.Platform;

/// <summary>The properties and keywords that change how a material is drawn.</summary>
public static class MaterialNames
{
    public const string BaseColour = "_BaseColor";

    /// <summary>Counts only while <see cref="EmissionKeyword"/> is enabled.</summary>
    public const string EmissionColour = "_EmissionColor";

    /// <summary>A sheen where a glossy surface turns away from the eye.</summary>
    public const string RimColour = "_RimColor";
    public const string Smoothness = "_Smoothness";
    public const string Metallic = "_Metallic";
    public const string BlurIntensity = "_BlurIntensity";
    public const string EmissionKeyword = "_EMISSION";
}
