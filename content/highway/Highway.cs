namespace Kaltmere.Content;

/// <summary>The highway's measurements, in metres. Widths count from the centre line.</summary>
public static class Highway
{
    public const float BoneSpacing = 10f;
    public const float LaneCentre = 1.75f;
    public const float EdgeLine = 3.5f;
    public const float AsphaltHalfWidth = 5.2f;

    /// <summary>The face of the guard rail.</summary>
    public const float Rail = 5.5f;

    /// <summary>The chain of pieces. The first never bends, because nobody steers during the countdown.</summary>
    public static IReadOnlyList<float> PieceLengths { get; } = [200f, 400f, 400f, 400f, 400f];
}
