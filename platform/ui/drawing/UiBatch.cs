namespace Kaltmere.Platform;

/// <summary>A run of vertices drawn with one texture, or with the atlas when there is none.</summary>
public record struct UiBatch(Texture? Texture, int First, int Count);
