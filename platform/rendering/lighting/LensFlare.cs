namespace Kaltmere.Platform;

/// <summary>The glare around a lamp. It takes on the colour of a light on the same node.</summary>
public sealed class LensFlare : Visual<LensFlare>
{
    public float Intensity { get; set; } = 1f;
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>A factor on its size on screen, which otherwise follows the intensity alone.</summary>
    public float Size { get; set; } = 1f;

    /// <summary>Whether it fades as the camera leaves the cone of its spot light.</summary>
    public bool AttenuateByLightShape { get; set; } = true;
}
