namespace Kaltmere.Platform;

/// <summary>What a material does with its <see cref="MaterialNames.BlurIntensity"/>.</summary>
public enum BlurMode
{
    None,

    /// <summary>Smears the texture along v, like a road at speed.</summary>
    Streak,

    /// <summary>Scales alpha, for a surface that is itself a picture of something blurred.</summary>
    Fade,
}
