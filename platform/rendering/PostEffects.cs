namespace Kaltmere.Platform;

/// <summary>Bloom, tone mapping and a vignette over the picture, while it is enabled anywhere in the scene.</summary>
public sealed class PostEffects : Visual<PostEffects>
{
    public float Bloom { get; set; } = 0.6f;

    /// <summary>The brightness at which things begin to bloom; 1 is white.</summary>
    public float BloomThreshold { get; set; } = 0.95f;
    public float Exposure { get; set; } = 1f;

    /// <summary>0..1: how much darker the corners are.</summary>
    public float Vignette { get; set; } = 0.3f;
}
