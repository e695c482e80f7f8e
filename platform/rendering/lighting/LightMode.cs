namespace Kaltmere.Platform;

/// <summary>A lamp's claim on a frame's limited number of lights: per-pixel lamps are kept longest, per-vertex ones go first.</summary>
public enum LightMode
{
    Automatic,
    PerPixel,
    PerVertex,
}
