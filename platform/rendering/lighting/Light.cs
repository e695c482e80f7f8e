namespace Kaltmere.Platform;

/// <summary>Shines along its node's forward axis. The brightest directional light is the sun, and the next a fill light.</summary>
public sealed class Light : Visual<Light>
{
    public LightKind Kind { get; set; }
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>About 1 for daylight and 2.5 for a headlamp.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Metres at which a point or spot light has faded to nothing.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>The whole width of the cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 30f;
    public LightMode Mode { get; set; }
}
